using static Pimbel.Constant;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The buttons that lead to another mode: they check the player's progress, or play an animation first.
public sealed partial class Menu
{
    private const string ClickAnimation = "animation";
    private const float HomeAnimationSeconds = 1;
    private const float HomeSeconds = 0.1f;

    public SceneObject? home;

    /// <summary>The way to the little world, which its feature shows and counts down while the world runs.</summary>
    public SceneObject? littleWorldEvent;

    // Each way to another scene holds touch until the scene has changed, when its hold goes with it.
    public void GoToWorld()
    {
        TouchGate.Hold("the way home");
        var figure = home?.Find("spine");
        figure?.FindComponent<Skeleton>()?.Play(ClickAnimation);
        CallLater(MoveToWorld, figure != null ? HomeAnimationSeconds : HomeSeconds);
    }

    public void MoveToWorld() => SceneManager.instance.GoToScene(SCENE_NAME_WORLD);

    public void MoveToBattleMode() => SceneManager.instance.GoToScene(SCENE_NAME_BATTLE);

    public void OnClickLittleWorldEvent()
    {
        TouchGate.Hold("the way to the little world");
        SceneManager.instance.GoToScene(SCENE_NAME_LITTLE_WORLD);
    }
}
