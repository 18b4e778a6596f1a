using Pimbel.Server;
using Pimbel.Server.Tower;
using static Pimbel.BoardController;

namespace Pimbel.Headless.Journeys;

/// <summary>A tower floor played by taps: its monsters, its boss, and a score that the server counts as the client did.</summary>
public class TowerStageJourneys
{
    [Fact]
    public async Task TwoFloorsClimbedAndTheTimeRunsOutOnTheThirdWithTheScoreAgreed()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2"]));
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        game.EnterTowerFloor(GoodsType.TOWER_EXP_UP);

        // The experience booster is announced before play.
        game.WaitUntil(() => game.Find("IngameExpupItemIcon") is { ActiveInTree: true }, 8, "the booster's icon");
        game.WaitForPlay();
        var tower = MonsterTowerIngameController.instance;

        // The road names its phases floors, as the shield does, and shows only the flags that fit before the leaf.
        Assert.Equal(("Floor 1/15", "1 2 3 4 5"), Phases(game));

        // The party's time: G-3 brings 3 s of its own and 2 s of its first grade; the league gives 20.
        Assert.Equal(5, tower.BonusSeconds);
        Assert.InRange(IngameTimeManager.instance.RemainTime, 90 + 20 + 5 - 2, 90 + 20 + 5);

        // The first floor's monster comes at its third second: two taps send it off, and it scores once.
        game.WaitUntil(() => game.Monsters.Count > 0, 6, "the first monster");
        var monster = game.Monsters[0];
        Assert.Equal(MonsterTowerMonster.MonsterType.Hit, monster.monsterType);

        // A frozen monster stands still, and walks again of itself a second later.
        monster.Freeze(autoUnfreeze: true);
        var stands = monster.Object.LocalPosition;
        game.Wait(0.5f);
        Assert.Equal((false, stands), (monster.moving, monster.Object.LocalPosition));
        game.Wait(0.7f);
        Assert.True(monster.moving);
        monster.Freeze(autoUnfreeze: false);
        game.Wait(1.5f);
        Assert.False(monster.moving);
        monster.Unfreeze();
        // The first tap makes it wince, leaves it at half its health and paints a quarter of red over its figure, which then walks on.
        var skin = monster.Figure!;
        game.Wait(0.5f).Tap(monster.Object).Wait(0.1f);
        Assert.Equal("hit", skin.Current()?.Name);
        game.Wait(0.5f);
        Assert.Equal((1, 0.25f, MonsterTowerMonster.HurtColor), (monster.health, skin.FillAmount, skin.FillColor));
        Assert.Equal(("idle", true), (skin.Current()?.Name, skin.Current()?.Loop));
        game.Tap(monster.Object).Wait(0.5f);
        Assert.Equal(1, tower.GetScore("Monster"));

        // Fewer than 40 % of the tiles left bring the whale and its bombs.
        game.SolveBoard(until: () => game.Board.WhaleBubble is { playing: true });
        game.WaitUntil(() => game.Board.WhaleBubble!.targetBlocks.Count > 0, 4, "the water bombs");
        Assert.Equal(0, game.Board.WhaleBubble!.whaleCount);

        // The whale of that size of bomb blows as they land, and floats on after.
        var shown = game.Board.WhaleBubble.Get("a/whale").Children.Single(whale => whale.ActiveSelf);
        var colour = new[] { "black", "blue", "violet" }[int.Parse(shown.Name) - 1];
        var whale = shown.FindComponent<Skeleton>()!;
        Assert.Equal("action_" + colour, whale.Current()?.Name);
        game.Wait(1);
        Assert.Equal(("idle_" + colour, true), (whale.Current()?.Name, whale.Current()?.Loop));

        // The boss guards the second floor. It stands above the board's top row and below the score plaques, and covers no tile.
        game.MeetTheBoss().Wait(1);
        var figure = game.Get<Sprite>("boss/ap/boss/boss/figure").WorldCorners;
        Assert.True(figure.Min(corner => corner.Y) >= BlockManager.instance.TopOfTiles(), "The boss stands over the board's top row.");
        Assert.True(figure.Max(corner => corner.Y) <= game.Get<Sprite>("now").WorldCorners.Min(corner => corner.Y), "The boss stands over the score.");

        // Leaving it waits for a tap.
        game.SolveBoard(until: () => game.Find("buttons/touch") is { ActiveInTree: true });
        game.Tap("buttons/touch");
        game.WaitUntil(() => MapData.instance.CurrentPhase == 2 && game.Stage.IsPlaying, 10, "the third floor");

        // On the third floor the road has moved on by one flag, so that the runner's next flag is still in sight.
        game.WaitUntil(() => Phases(game).Title == "Floor 3/15", 10, "the third floor's title");
        Assert.Equal("2 3 4 5 6", Phases(game).Flags);

        // The third floor's time runs out.
        game.WaitForLayer<TimeOverLayer>(200);
        var counted = tower.CurrentScore;
        var bonus = tower.BonusScore;
        game.Tap("TowerTimeOverLayer/Close");
        var result = game.WaitForStageResult();

        Assert.Equal(counted, result.score - result.remainSecondsScore - result.buffScore);
        Assert.Equal(bonus, result.buffScore);
        var standing = game.Server.Ask(call => call.Section<TowerStanding>());
        Assert.Equal((2, result.score, 1), (standing.BestFloor, standing.BestScore, standing.TodayJoins));
        Assert.Equal((10 + 20 + 30, 30), (result.towerExp, result.towerItemExp));
        Assert.Equal((1, 90), (standing.Level, standing.Exp));
        Assert.Equal((2, 2), game.Server.Ask(call => (call.Section<TowerParty>().EnergyOf("G-3"), call.Section<TowerParty>().EnergyOf("P-2"))));
    }

    // In Korean too the road counts floors, in the shield's word.
    [Fact]
    public async Task TheKoreanRoadCountsFloorsAsTheShieldDoes()
    {
        var game = await Game.StartBare(Preset.Named("tower"), new() { Language = SystemLanguage.Korean });
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3", "P-2"]));
        game.PlayTowerFloor();

        Assert.Equal("1/15층", Phases(game).Title);
        Assert.Contains("층", game.Texts());
    }

    private static (string Title, string Flags) Phases(Game game)
    {
        var flags = game.Get("StageProgress/Flags").Children.Where(flag => flag.ActiveSelf);
        return (game.Text("StageProgress/Title"), string.Join(' ', flags.Select(flag => flag.Get<Label>("label").Text)));
    }
}
