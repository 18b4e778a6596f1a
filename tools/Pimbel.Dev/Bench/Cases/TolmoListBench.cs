namespace Pimbel.Headless.Dev;

internal static class TolmoListBench
{
    [Bench("tolmo-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        // The screen's first visit opens its help over the list; a player closes it before scrolling.
        var view = TolmoShots.Open(game).WaitForLayer<TolmoMainLayer>().List.ListView.m_ScrollView;
        var flick = new Flick(vertical: false);
        bench.Frames(game, _ =>
        {
            flick.Push(view);
            return false;
        });
    }
}
