using static Pimbel.MonsterTowerMonster;

namespace Pimbel.Headless.Dev;

internal static class TowerBench
{
    // The whale comes back as soon as it has gone.
    private const int FramesPerWhale = 330;

    [Bench("tower-floor")]
    private static async Task Floor(Bench bench)
    {
        var game = await Game.Start(Preset.Named("tower"));
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2", "T-1"]));
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        game.PlayTowerFloor();

        // Two of each kind walking over the board, besides the floor's own.
        var tower = MonsterTowerIngameController.instance;
        foreach (var (index, type) in new[] { MonsterType.Hit, MonsterType.Slice, MonsterType.Split, MonsterType.Balloon, MonsterType.Hit, MonsterType.Slice, MonsterType.Split, MonsterType.Balloon }.Index())
            tower.SplitMonster(100 + index, type, 3, 1, new Vector3(-240 + (index * 60), -200 + (index % 3 * 120), 0));

        bench.Frames(game, frame =>
        {
            if (frame % FramesPerWhale == 0)
                game.Board.WhaleBubble?.Show(2, 4, 2);
            return false;
        });
    }
}
