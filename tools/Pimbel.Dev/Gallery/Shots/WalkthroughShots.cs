/*
 * Plays two walkthroughs as a player would: a stage is cleared, and then each step's copy of a
 * button is tapped to reach the next. Step waits until that copy can be tapped, and Settled until
 * the balloons stand still; both return the picture's name for the caller to yield. The steps form
 * one chain, so none can be left out or moved.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The walkthroughs, step by step: the first draw after a first clear of stage 14, and the way to the Tolmos past stage 33.</summary>
internal static class WalkthroughShots
{
    private const string Gacha = "GachaTutorial";

    // The gacha screen's balloons pop in and shrink away in turn, so each picture waits for a moment when none is on its way.
    [Shot("GachaTutorial", From = StartAt.Lobby, Settle = 0)]
    private static IEnumerable<string> Walk(Game game)
    {
        game.PlayStage(14).SolveBoard().TapThroughResults();
        yield return Step(game, 1, "MoppleGacha");
        game.Tap($"{Gacha}/1/Copy/MoppleGacha");
        // The wait stands first in the condition, so the top layer is looked at only once the
        // gacha screen has come. Its tutorial is tapped through only if it is there.
        if (game.WaitForLayer<MoppleGachaLayer>() is not null && game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();

        yield return Step(game, 2, "PremiumGachaButton");
        game.Tap($"{Gacha}/2/Copy/PremiumGachaButton");
        yield return Step(game, 3, "Ok");
        game.Tap($"{Gacha}/3/Copy/Ok");
        yield return Step(game, 4, "ok/Ok");
        game.Tap($"{Gacha}/4/Copy/ok/Ok");
        yield return Step(game, 5, "CloseButton");
        game.Tap($"{Gacha}/5/Copy/CloseButton");
        // Either the hub's tutorial or step 6 may turn up first, so the wait accepts both and the
        // check below tells them apart.
        game.WaitUntil(() => game.TopLayer is SimpleTutorialLayer || game.CanTap($"{Gacha}/6/Copy/EquipButton"), 20, "the hub");
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();

        yield return Step(game, 6, "EquipButton");
        game.Tap($"{Gacha}/6/Copy/EquipButton");
        // This step is recognised by its number and by the game taking input, as the tap that
        // follows goes to a row of the list and not to a copy.
        game.WaitUntil(() => game.TakesInput && game.Get<GachaTutorial>(Gacha).Step == 7, 20, "the pick step");
        yield return Settled(game, "7");
        var list = game.WaitForLayer<MoppleSelectLayer>().ListUI;
        game.Tap(list.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().userMopple is not null));
        yield return Step(game, 8, "MoppleGachaButton");
    }

    [Shot("TolmoTutorial", From = StartAt.Lobby, Preset = "Stage34")]
    private static IEnumerable<string> Tolmos(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.PlayStage(34).SolveBoard().TapThroughResults();

        // The walk stands aside while the lobby's rewards are up.
        for (var answered = 0; !game.CanTap("TolmoTutorial/1/Copy/Pet") && answered < 5; answered++)
        {
            // Up to five rounds, each ending with the panel or a reward window. Rewards are tapped
            // through and the panel is looked for again; if it is ready at the start, no round
            // runs.
            game.WaitUntil(() => game.CanTap("TolmoTutorial/1/Copy/Pet") || game.TopLayer is RewardWindow, 20, "the first panel");
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
        }

        yield return "1";
        game.Tap("TolmoTutorial/1/Copy/Pet");
        game.WaitUntil(() => game.CanTap("TolmoTutorial/2/Copy/Active"), 20, "the second panel");
        yield return "2";
    }

    private static string Step(Game game, int step, string copy)
    {
        game.WaitUntil(() => game.CanTap($"{Gacha}/{step}/Copy/{copy}"), 20, $"step {step}");
        return Settled(game, $"{step}");
    }

    private static string Settled(Game game, string picture)
    {
        // The second gives balloons time to start moving before the check, which takes an empty
        // list from SmallPrint as standing still.
        game.Wait(1).WaitUntil(() => SmallPrint.OnScreen() is [], 3, "the gacha screen's balloons to stand still");
        return picture;
    }
}
