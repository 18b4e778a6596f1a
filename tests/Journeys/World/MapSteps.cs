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

    /// <summary>The stage whose gate the player's Mopple stands on.</summary>
    public static int StandingOn(this Game game) =>
        Assert.Single(SceneObject.FindAllOfType<StageGate>(), gate => gate.myProfile is { ActiveSelf: true }
            && gate.Character is { Object.ActiveSelf: true } character
            && character.Object.Parent == gate.Object
            && character.MoppleId == game.User.GetEquipPet()!.moppleId).stageNum;
}
