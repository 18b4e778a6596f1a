namespace Pimbel.Headless;

// The side lands: a hidden land's stage, reached the way its screen reaches it.
public sealed partial class Game
{
    /// <summary>Goes to the first frame of a land's stage through its stage-detail and start requests, as its button and the ready screen send them.</summary>
    public Game EnterHiddenLand(string land)
    {
        var shared = SharedData.instance;
        shared.beforeWorldSceneName ??= Constant.SCENE_NAME_WORLD;
        shared.isGameTestMode = true;
        var detail = Call(MiniGamesRequests.AlbaLandStageDetail(new() { ["albaLandStageType"] = land }));
        MapData.instance.ResetLocalValues();
        AlbaLand.SetAlbaLandStageDetail(detail);
        Call(ApiRequest.StartGame(new() { ["stageNum"] = shared.stage }));

        var before = BoardController.IsInstanceExists ? Stage : null;
        Scenes.Load(Constant.SCENE_NAME_INGAME);
        return WaitUntil(() => BoardController.IsInstanceExists && !ReferenceEquals(Stage, before), what: "the land's stage to be set up");
    }

    /// <summary>Goes to the first frame of one of the coin world's stages, by its index from 0, with the coin world as its screen loads it.</summary>
    public Game EnterCoinStage(int index)
    {
        var world = Call(MiniGamesRequests.QuibWorld()).Modes().coinWorld ?? throw Failure("The coin world is not running.");
        CoinWorldState.Session.quibWorld = world;
        return EnterStage(world.minStageNum + index);
    }
}
