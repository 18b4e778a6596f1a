namespace Pimbel.Headless.Dev;

internal static class TolmoListBench
{
    /// <summary>A hard flick, turned round at either end.</summary>
    private const float UnitsPerFrame = 25;

    [Bench("tolmo-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        game.ShowLayer(nameof(TolmoMainLayer));
        var view = game.WaitForLayer<TolmoMainLayer>().List.ListView.m_ScrollView;
        var direction = -1f;
        bench.Frames(game, _ =>
        {
            var progress = view.Progress.X;
            if ((direction < 0 && progress >= 1) || (direction > 0 && progress <= 0))
                direction = -direction;
            view.Momentum = new Vector2(direction * UnitsPerFrame * GameTime.StepsPerSecond, 0);
            return false;
        });
    }
}
