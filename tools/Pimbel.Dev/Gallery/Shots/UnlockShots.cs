/*
 * Pictures unlocking with balls and the guide to those balls. Unlock and Row call GiveBalls first,
 * so that there is something to pay with when Buy is tapped. Unlock opens its windows directly
 * over the hub, while Row goes from the lobby through the filter to the row itself and follows its
 * animation by TouchGate.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Dev;

/// <summary>Unlocking a five-star Mopple and Tolmo with balls, from the roster's row to its animation, and the guide to the balls.</summary>
internal static class UnlockShots
{
    [Shot("MoppleUnlockLayer", Preset = "veteran")]
    private static IEnumerable<string> Unlock(Game game)
    {
        // Over the Mopple hub, whose locked rows open it.
        GiveBalls(game);
        RosterShots.OpenHub(game);
        game.ShowLayer(nameof(MoppleUnlockLayer), "P-5");
        game.Wait(1);
        yield return "Mopple";
        game.Tap("Button/Buy").WaitForLayer<RewardWindow>();
        game.Wait(2);
        yield return "Reward";
        game.Back().WaitUntil(() => game.TopLayer is MoppleMainLayer, what: "the Mopple hub");
        // The extra true goes with the Tolmo, here as in the guide's second picture.
        game.ShowLayer(nameof(MoppleUnlockLayer), "M-6", true);
        game.Wait(1);
        yield return "Tolmo";
    }

    [Shot("MoppleUnlockLayer.Row", From = StartAt.Lobby, Preset = "veteran")]
    private static IEnumerable<string> Row(Game game)
    {
        GiveBalls(game);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.WaitForLobby().Tap("Bottom/Pet");
        var hub = game.WaitForLayer<MoppleMainLayer>();
        game.Wait(1).Tap("FilterButton/Text").Tap("Filter/P").Wait(0.5f);
        // The list reuses pooled rows, so a row has to be active before its id counts. First
        // throws if P-5 has no such row; the filter tapped above brings it into the list's short
        // selection.
        var row = hub.ListUI.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().moppleId == "P-5");
        yield return "Ready";
        game.Tap(row).WaitForLayer<MoppleUnlockLayer>();
        game.Wait(0.5f).Tap("Button/Buy").TapThroughRewards();
        // The gate shuts for the animation and opens after it. Waiting for the shut gate first
        // keeps the later wait from passing before the animation has begun.
        game.WaitUntil(() => !TouchGate.IsOpen, what: "the row's animation").Wait(0.4f);
        yield return "Opening";
        game.WaitUntil(() => TouchGate.IsOpen, what: "the row's animation to end").Wait(1);
        yield return "Unlocked";
    }

    [Shot("MoppleBallGuideLayer", Preset = "veteran", From = StartAt.Lobby)]
    private static IEnumerable<string> Guide(Game game)
    {
        game.CloseLobbyPopups();
        game.ShowLayer(nameof(MoppleBallGuideLayer));
        game.Wait(1);
        yield return "Mopple";
        game.Back().WaitForNoLayer();
        game.ShowLayer(nameof(MoppleBallGuideLayer), true);
        game.Wait(1);
        yield return "Tolmo";
    }

    private static void GiveBalls(Game game)
    {
        game.Server.Edit(call =>
        {
            call.Wallet.Set(GoodsKind.MOPPLE_BALL_PELISA, 130);
            call.Wallet.Set(GoodsKind.PET_BALL_TOLMO, 150);
        });
        // Sent after the edit so that the client takes up the new amounts, 130 and 150; its result
        // is not used.
        game.Call(ApiRequest.CreateHeart());
    }
}
