using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Dev;

/// <summary>The crown event: its window at five and at twelve crowns, the list of its final rewards, and its icon in the menu.</summary>
internal static class CrownEventShots
{
    [Shot("CrownCollectEventLayer", Preset = "crown-collection-five", From = StartAt.Lobby)]
    private static IEnumerable<string> Window(Game game)
    {
        game.ShowLayer("CrownCollectEventLayer");
        yield return "five";
        game.Back().WaitForNoLayer();
        game.Server.Edit(call => call.Section<CrownCollection>().Stages.ForEach(stage => call.Section<CrownCollection>().Cleared.Add(stage)));
        game.ShowLayer("CrownCollectEventLayer");
        yield return "twelve";
    }

    [Shot("CrownCollectRewardLayer", Preset = "crown-collection-five", From = StartAt.Lobby)]
    private static void Rewards(Game game)
    {
        game.ShowLayer("CrownCollectEventLayer");
        game.Tap("Bottom/RewardGauge/Info").WaitForLayer<CrownCollectRewardLayer>();
    }

    // The lobby as a player looks at it a moment after arriving: the co-op icon's note of a new season has gone from over the map.
    [Shot("CrownEventWorldIcon", Preset = "crown-collection-five", From = StartAt.Lobby)]
    private static void Icon(Game game)
    {
        game.WaitFor("Left/CrownEventWorldIcon");
        game.Wait(CoopMissionWorldIcon.NoteSeconds + 0.5f);
    }
}
