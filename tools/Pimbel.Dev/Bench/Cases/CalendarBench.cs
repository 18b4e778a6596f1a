namespace Pimbel.Headless.Dev;

internal static class CalendarBench
{
    [Bench("explore-rush")]
    private static async Task RushWalk(Bench bench)
    {
        // Every goal reached since the last visit: Bruko walks the whole road, stopping at each step.
        var game = await Game.StartBare(Preset.Named("explore-burning"));
        game.SetExploreBurningScore(1500);
        game.ShowLayer("ExploreBurningEventLayer");
        bench.Frames(game);
    }
}
