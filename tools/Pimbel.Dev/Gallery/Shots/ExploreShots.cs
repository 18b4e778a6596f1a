namespace Pimbel.Headless.Dev;

/// <summary>The expeditions' screen idle, with Mopples placed, under way and back home; its other slots; and the question of a place.</summary>
internal static class ExploreShots
{
    private static ExploreMainLayer Open(Game game, params object?[] parameters) => game.OpenExplore(parameters);

    [Shot("ExploreMainLayer", Preset = "veteran")]
    private static IEnumerable<string> Screen(Game game)
    {
        Open(game);
        yield return "Idle";

        game.Tap("buttons/button/auto").Wait(1.5f);
        yield return "Placed";

        game.Tap("buttons/button/start").Tap("PopupLayer/Ok").Wait(2);
        yield return "Exploring";

        // The phone's note that they are back slides away after a few seconds.
        game.AdvanceClock(TimeSpan.FromMinutes(61));
        game.Wait(5.5f);
        yield return "Complete";

        game.Tap("buttons/button/complete").Wait(2);
        yield return "Reward";
    }

    [Shot("ExploreMainLayer.Gold", Preset = "veteran")]
    private static void Gold(Game game) => Open(game, null, 2);

    [Shot("ExploreMainLayer.Silver", Preset = "veteran")]
    private static void Silver(Game game)
    {
        Open(game, null, 1);
        game.Tap("buttons/button/auto").Wait(1.5f);
    }

    [Shot("ExploreSlotConfirmPurchaseLayer", Preset = "veteran")]
    private static void Purchase(Game game)
    {
        Open(game);
        game.Tap("moppleSlots/2").WaitForLayer("ExploreSlotConfirmPurchaseLayer");
    }

    // The first visit: the guide to the expeditions opens over the screen once its slots have settled.
    [Shot("ExploreMainLayer.Guide", Preset = "veteran")]
    private static void Guide(Game game)
    {
        game.LoadExploreMeta();
        game.ShowLayer("ExploreMainLayer");
        game.WaitForLayer<SimpleTutorialLayer>();
    }
}
