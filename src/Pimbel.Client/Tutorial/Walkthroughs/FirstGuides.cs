namespace Pimbel;

/// <summary>The walks that the lobby offers a player who has just been given the first draw's coupon, or the Tolmos.</summary>
internal static class FirstGuides
{
    public static void Offer(LobbyGuidesDue due)
    {
        // The walk of a first draw stands under the UI root, where the hub and its list find it.
        if (due.User.IsMoppleSpinCoupon)
            GachaTutorial.Open(due.Lobby.Object.Parent);

        if (!due.User.IsTolmoOpen || TolmoInspector.instance.GetOwnedTolmoList().Count != 0)
            return;

        SharedData.instance.NextStageOpened();
        MopplesRequests.SetBasicTolmo().SendInScene(_ =>
        {
            if (!due.Lobby.IsDestroyed)
                TolmoTutorial.Open(SceneManager.instance.layerParent);
        });
    }
}
