/*
 * Times the Mopple selection layer in its explore mode while its list is flicked sideways.
 */
namespace Pimbel.Headless.Dev;

internal static class RosterBench
{
    private const int Mopples = 60;

    [Bench("roster-scrolling")]
    private static async Task Scrolling(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        var catalogue = PetInspector.instance.GetEnablePetList();
        // The catalogue repeats to fill the 60 places: with 25 pets, places 0, 25 and 50 hold the
        // same one. An empty catalogue would divide by zero.
        var roster = Enumerable.Range(0, Mopples).Select(i => catalogue[i % catalogue.Count]).ToList();
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.EXPLORE, roster]);
        var list = game.WaitForLayer<MoppleSelectLayer>().ListUI;
        var view = list.moppleListView.m_ScrollView;
        var flick = new Flick(vertical: false);
        bench.Frames(game, _ =>
        {
            flick.Push(view);
            return false;
        });
    }
}
