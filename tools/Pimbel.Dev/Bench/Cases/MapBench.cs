namespace Pimbel.Headless.Dev;

internal static class MapBench
{
    /// <summary>A hard flick, kept up through most of a sector.</summary>
    private const float UnitsPerFrame = 25;

    [Bench("lobby-at-rest")]
    private static async Task AtRest(Bench bench) => bench.Frames(await Game.Start(Preset.Stage14));

    /// <summary>A reward window's rays, glows and confetti, over the dimmed lobby.</summary>
    [Bench("reward-window")]
    private static async Task RewardOverTheLobby(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        game.ShowReward(RewardWindow.RewardFrom.Box, "2", RewardCellShots.SomeGoods(3));
        bench.Frames(game);
    }

    [Bench("lobby-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        bench.Frames(game, _ =>
        {
            game.Lobby.panelScrollView.Momentum = new Vector2(0, -UnitsPerFrame * GameTime.StepsPerSecond);
            return false;
        });
    }
}
