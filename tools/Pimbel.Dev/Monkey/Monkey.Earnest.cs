namespace Pimbel.Headless.Dev;

// In earnest it plays as a hasty person would: it matches pairs, and takes the way on without waiting for anything to settle.
internal sealed partial class Monkey
{
    private const double SlipChance = 0.1;

    /// <summary>The buttons that lead to the next stage, best first.</summary>
    private static readonly string[] WaysOn =
    [
        "NewbieTutorial/1/Ready", "NewbieTutorial/2/Start", "Child/Ready", "StageReady_Layer/Start", "OpenCoin/Button", "WorldGate",
        "PauseLayer/Resume", "ResultClearLayer/CloseButton", "RewardWindow/buttons/ok/Ok", "bottom/ok", "bottom/next", "Login/Start",
    ];

    private bool IsOnBoard =>
        BoardController.IsInstanceExists && game.Stage.IsPlaying && game.TopLayer == null && !SceneManager.instance.IsLeaving;

    private bool TryEarnestMove()
    {
        if (Chance(SlipChance))
            return false;

        if (IsOnBoard)
        {
            Note("match a pair");
            return game.TryMatchAtOnce(pace: 0.2f);
        }

        if ((game.FirstTappable(WaysOn) is { } path ? game.Find(path) : NextStageGate()) is not { } way)
            return false;

        Tap(way.Path, Game.PointOf(way));
        return true;
    }

    private SceneObject? NextStageGate()
    {
        if (game.TopLayer != null || PimbelUtils.User is not { } user)
            return null;

        if (WorldInitializer.instance?.FindStageGate(user.activeStage) is not { } gate)
            return null;

        float height = Game.PointOf(gate.Object).Y;
        float reach = UiRoot.DesignSize.Y / 4;
        if (Math.Abs(height) <= reach)
            return gate.Object;

        Drag(new Vector2(0, Math.Sign(height) * reach), Vector2.Zero);
        return null;
    }
}
