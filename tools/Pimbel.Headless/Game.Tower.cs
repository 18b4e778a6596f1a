namespace Pimbel.Headless;

// The monster tower.
public sealed partial class Game
{
    /// <summary>Goes into the tower's stage through its detail and start requests, and waits until the board takes touches.</summary>
    /// <param name="boosters">They are given to the player, and equipped.</param>
    public Game PlayTowerFloor(params GoodsType[] boosters) => EnterTowerFloor(boosters).WaitForPlay();

    /// <summary>Goes into the tower's stage through its detail and start requests, and stops at its first frame.</summary>
    /// <param name="boosters">They are given to the player, and equipped.</param>
    public Game EnterTowerFloor(params GoodsType[] boosters)
    {
        var detail = Call(TowerRequests.TowerStageDetail<TowerStageDetailApiResult>(new(PendingProgress.All.ToTable())));
        PendingProgress.All.Delete();
        var shared = SharedData.instance;
        shared.stage = detail.playMap?.stageNum ?? Constant.TOWER_STAGE_NUM;
        shared.isGameTestMode = true;
        shared.beforeWorldSceneName ??= Constant.SCENE_NAME_WORLD;
        MapData.instance.ResetLocalValues();
        if (!MapData.instance.LoadMapData(detail.playMap))
            throw Failure("The client refused the tower's map.");

        Equip(boosters);
        Call(ApiRequest.StartGame(new() { ["stageNum"] = shared.stage }));
        var before = BoardController.IsInstanceExists ? Stage : null;
        Scenes.Load(Constant.SCENE_NAME_INGAME);
        return WaitUntil(() => BoardController.IsInstanceExists && !ReferenceEquals(Stage, before), what: "the tower's stage to be set up");
    }

    /// <summary>Clears the first floor, meets the boss who guards the second, clears that too and lets the boss go with a tap, and waits until the third floor plays.</summary>
    public Game ClimbPastTheBoss()
    {
        MeetTheBoss();
        SolveBoard(until: () => Find("buttons/touch") is { ActiveInTree: true });
        Tap("buttons/touch");
        return WaitUntil(() => MapData.instance.CurrentPhase == 2 && Stage.IsPlaying, 10, "the third floor");
    }

    /// <summary>Clears the first floor, and waits until the boss who guards the second has come in.</summary>
    public Game MeetTheBoss()
    {
        var tower = MonsterTowerIngameController.instance;
        SolveBoard(until: () => MapData.instance.CurrentPhase == 1);
        return WaitUntil(() => tower.BossShown, 10, "the boss");
    }

    /// <summary>The monsters on the board now.</summary>
    public IReadOnlyList<MonsterTowerMonster> Monsters => MonsterTowerIngameController.IsInstanceExists ? MonsterTowerIngameController.instance.currentMonsters : [];
}
