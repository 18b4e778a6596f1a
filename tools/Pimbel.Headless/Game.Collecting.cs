namespace Pimbel.Headless;

// The collection events' pieces after a stage.
public sealed partial class Game
{
    private const float LongestWayToThePiece = 30;

    /// <summary>Taps through the rewards that come before it, and gives the animation of the stage's piece.</summary>
    public T WaitForPiece<T>() where T : CollectResultAnimation
    {
        for (var end = GameTime.RealNow + LongestWayToThePiece; ; Wait(0.1f))
        {
            if (SceneObject.FindOfType<T>() is { } animation)
                return animation;
            if (GameTime.RealNow > end || !PimbelUtils.CurrentSceneIsIngame())
                throw Failure($"No {typeof(T).Name} came.");
            if (TopLayer is RewardWindow && TakesInput)
                TapThroughRewards();
        }
    }
}
