namespace Pimbel.Headless.Dev;

internal static class ExploreBench
{
    /// <summary>How often the screen turns to the next slot, in frames, so that panes slide in and out.</summary>
    private const int FramesEachSlot = 180;

    [Bench("explore")]
    private static async Task Expeditions(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        var layer = game.OpenExplore();

        // One expedition under way, so that its tab counts and its pane tells its story, and the others idle with their bubbles.
        game.Tap("buttons/button/auto").Wait(1).Tap("buttons/button/start").Tap("PopupLayer/Ok").WaitUntilIdle().Wait(1);
        ExploreSlotType[] order = [ExploreSlotType.Silver, ExploreSlotType.Gold, ExploreSlotType.Bronze];
        var frame = 0;
        bench.Frames(game, _ =>
        {
            if (++frame % FramesEachSlot == 0)
                layer.OnSelectExploreSlot(order[frame / FramesEachSlot % order.Length]);
            return false;
        });
    }
}
