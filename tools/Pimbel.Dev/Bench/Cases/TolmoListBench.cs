namespace Pimbel.Headless.Dev;

internal static class TolmoListBench
{
    [Bench("tolmo-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        game.ShowLayer(nameof(TolmoMainLayer));
        var view = game.WaitForLayer<TolmoMainLayer>().List.ListView.m_ScrollView;
        var flick = new Flick(vertical: false);
        bench.Frames(game, _ =>
        {
            flick.Push(view);
            return false;
        });
    }
}
