namespace Pimbel.Headless.Dev;

internal static class RosterBench
{
    private const int Mopples = 60;

    /// <summary>A hard flick, turned round at either end.</summary>
    private const float UnitsPerFrame = 25;

    [Bench("roster-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        var catalogue = PetInspector.instance.GetEnablePetList();
        var roster = Enumerable.Range(0, Mopples).Select(i => catalogue[i % catalogue.Count]).ToList();
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.EXPLORE, roster]);
        var list = game.WaitForLayer<MoppleSelectLayer>().ListUI;
        var view = list.moppleListView.m_ScrollView;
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
