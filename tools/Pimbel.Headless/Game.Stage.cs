using Pimbel.Server;

namespace Pimbel.Headless;

// Into a stage and through it.
public sealed partial class Game
{
    private const float LongestIntro = 30;

    public BoardController Stage => BoardController.IsInstanceExists ? BoardController.instance : throw Failure("No stage is running.");

    /// <summary>A new game without a lobby, in play on the preset's showcase stage.</summary>
    public static async Task<Game> PlayShowcase(Preset preset, params GoodsType[] boosters) =>
        (await StartBare(preset)).PlayStage(Preset.ShowcaseStage, boosters);

    public static Task<Game> PlayShowcase(string name, params GoodsType[] boosters) => PlayShowcase(Preset.Showcase(name), boosters);

    /// <summary>Enters a stage and waits until the board takes touches.</summary>
    /// <inheritdoc cref="EnterStage"/>
    public Game PlayStage(int stage, params GoodsType[] boosters) => EnterStage(stage, boosters).WaitForPlay();

    /// <summary>Enters a stage in its crown mode, which its best grade must have opened, and waits until the board takes touches.</summary>
    public Game PlayCrownStage(int stage) => EnterStage(stage, crown: true, []).WaitForPlay();

    /// <summary>
    /// Goes to a stage's first frame through its detail and start requests, without the windows that send them and without its tutorial.
    /// </summary>
    /// <param name="boosters">They are given to the player, and equipped.</param>
    public Game EnterStage(int stage, params GoodsType[] boosters) => EnterStage(stage, crown: false, boosters);

    private Game EnterStage(int stage, bool crown, GoodsType[] boosters)
    {
        var shared = SharedData.instance;
        shared.stage = stage;
        shared.isGameTestMode = true;
        shared.beforeWorldSceneName ??= Constant.SCENE_NAME_WORLD;

        var detail = Call(ApiRequest.Stage(new(PendingProgress.All.ToTable()) { ["stageNum"] = stage }));
        PendingProgress.All.Delete();

        // The friends' board, which the information window keeps from the same reply for the strip under the stage's windows.
        SdkManager.instance.SetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(stage), detail.stageStatus?.friendRankings);
        MapData.instance.ResetLocalValues();
        if (!MapData.instance.LoadMapData(detail.playMap))
            throw Failure($"The client refused the map of stage {stage}.");

        Equip(boosters);
        Call(ApiRequest.StartGame(new() { ["stageNum"] = stage, ["crownStage"] = crown }));

        var before = BoardController.IsInstanceExists ? Stage : null;
        Scenes.Load(Constant.SCENE_NAME_INGAME);
        return WaitUntil(() => BoardController.IsInstanceExists && !ReferenceEquals(Stage, before), what: "the stage to be set up");
    }

    public Game WaitForPlay(float seconds = LongestIntro) => WaitForStatus(BoardController.BoardStatus.Playing, seconds);

    public Game WaitForStatus(BoardController.BoardStatus status, float seconds = Patience) =>
        WaitUntil(() => BoardController.IsInstanceExists && Stage.boardStatus == status, seconds, $"the stage to be in {status}");

    /// <summary>Waits until the stage has ended and the server has answered its save.</summary>
    public GameResult WaitForStageResult(float seconds = Patience) => WaitFor(() => Stage.apiResult, seconds, "the stage's result");

    /// <summary>Taps an item's button under the board.</summary>
    public Game TapItem(GoodsType item) =>
        Tap(IngameUIManager.instance.GetItemButton(item) ?? throw Failure($"There is no button for {item}."));

    private void Equip(GoodsType[] boosters)
    {
        foreach (var booster in boosters)
            Server.Edit(call => call.Wallet.Add((GoodsKind)booster, 1));

        var shared = SharedData.instance;
        shared.gameStart_EasyItemEquipped = boosters.Contains(GoodsType.EASY_ITEM);
        shared.gameStart_Plus3SecItemEquipped = boosters.Contains(GoodsType.PLUS_3_SEC_ITEM);
        shared.gameStart_LightningItemEquipped = boosters.Contains(GoodsType.LIGHTNING_ITEM);
        shared.gameStart_AutoHintItemEquipped = boosters.Contains(GoodsType.AUTO_HINT_ITEM);
        shared.gameStart_ScoreBallEquipped = boosters.Contains(GoodsType.SCORE_BALL_ITEM);
        shared.gameStart_ExpUpEquipped = boosters.Contains(GoodsType.TOWER_EXP_UP);
    }
}
