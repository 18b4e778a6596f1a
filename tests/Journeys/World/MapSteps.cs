using Pimbel.World;

namespace Pimbel.Headless.Journeys;

internal static class MapSteps
{
    public const string StageScreen = "StageInfo_Layer";

    /// <summary>A player whose active stage is a board of a few tiles.</summary>
    public static Preset AboutToClear(int stage) => Preset.AtStage(stage).WithStage(stage, "tiny");

    /// <summary>Clears the active stage and leaves for the map, without waiting for the result's screens.</summary>
    public static Game ClearAndReturn(this Game game, bool playsOn = false)
    {
        StageResultBook.NoteForMap(game.PlayStage(game.User.activeStage).SolveBoard().WaitForStageResult());
        SharedData.instance.isPlayNextStage = playsOn;
        game.Stage.MoveToWorld();
        return game.WaitForScene("World");
    }

    /// <summary>Clears the active stage, taps Next and each result's way on, and comes back to the map, where the walk begins.</summary>
    public static Game ClearAndTapNext(this Game game)
    {
        game.PlayStage(game.User.activeStage).SolveBoard();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Tap("Center/button");
        string[] waysOn = ["WorldBestRankingChangeLayer/ConfirmButton", "WorldBestRankingRewardLayer/TouchButton", "RewardWindow/ok",
            "ResultRankChangeLayer/Close", "ResultStageCatchupLayer/Close"];
        while (PimbelUtils.CurrentSceneIsIngame())
        {
            if (waysOn.FirstOrDefault(game.CanTap) is { } wayOn)
                game.Tap(wayOn);
            game.Step();
        }

        return game.WaitForScene("World");
    }

    /// <summary>The stage whose gate the player's Mopple stands on, once a walk that a window held up has come to its end.</summary>
    public static int StandingOn(this Game game)
    {
        static bool IsStandingOn(StageGate gate, Game game) => gate.myProfile is { ActiveSelf: true }
            && gate.Character is { Object.ActiveSelf: true } character
            && character.Object.Parent == gate.Object
            && character.MoppleId == game.User.GetEquipPet()!.moppleId;

        game.WaitUntil(() => SceneObject.FindAllOfType<StageGate>().Any(gate => IsStandingOn(gate, game)), 10, "the player on a gate");
        return Assert.Single(SceneObject.FindAllOfType<StageGate>(), gate => IsStandingOn(gate, game)).stageNum;
    }
}
