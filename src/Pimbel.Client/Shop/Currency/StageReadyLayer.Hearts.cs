namespace Pimbel;

// The hearts window, which the ready screen opens when its start finds no heart, and the mailbox that holds a heart from an ad.
public sealed partial class StageReadyLayer
{
    private partial bool OfferHearts()
    {
        if (Scene.ShowLayer<NeedHeartLayer>(nameof(NeedHeartLayer)) is not { } window)
            return false;

        // The refusal is answered here, and the start called off until the player chooses again.
        CallOffStart();
        window.OnRetryStart = watchAd =>
        {
            if (watchAd)
                WatchAd(AdType.HEART);
            else
                CallStartApi(isTutorial: false);
        };
        return true;
    }

    private partial void ShowHeartInMailbox() => HeartSources.OpenMailbox();
}
