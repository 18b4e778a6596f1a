/*
 * Holds one Mopple and moves it with tweens. Hold comes first and makes it invisible; Appear then
 * drops it, squashes it and leaves it breathing, and Select and Deselect switch the mark. A seat
 * ends with Confirm if chosen and with Leave if not. If no Mopple could be made, Appear and Leave
 * do nothing. The curves come from the window above, so a seat must sit inside a WindowBase.
 */
namespace Pimbel.Tutorial;

/// <summary>The place of one Mopple on offer, with its shadow and the mark that shows it chosen.</summary>
public sealed class WelcomeSeat : Component
{
    private const float RestScale = 0.7f;
    private const float DropHeight = 64;
    private const float DropSeconds = 0.4f;
    private const float SquashSeconds = 0.2f;
    private const float BreathSeconds = 2;
    private const float LongestBreathDelay = 0.5f;
    private const float LeaveSeconds = 0.5f;

    // The curves that the layer carries.
    private const int ThereAndBackCurve = 0;
    private const int FallCurve = 1;

    private static readonly Vector3 Squashed = new(0.8f, 0.6f, 1);
    /// <summary>
    /// As wide as RestScale but 3% taller (0.7 × 1.03 = 0.721), so only the height breathes.
    /// </summary>
    private static readonly Vector3 BreathedIn = new(0.7f, 0.721f, 1);
    private static readonly Vector3 Sunken = new(0, -85, 0);

    // Bound by the template.
    private SceneObject shadow = null!;
    private Skeleton selection = null!;

    public Mopple? Mopple { get; private set; }

    /// <summary>Makes the Mopple, still unseen.</summary>
    public void Hold(string id, int sortingOrder)
    {
        Mopple = Mopple.Create(id, Object);
        Mopple?.Scale = RestScale;
        Mopple?.Alpha = 0;
        Mopple?.SetSortingLayer(PopupManager.TopLayer);
        Mopple?.SetSortingOrder(sortingOrder);
    }

    public void Appear()
    {
        if (Mopple != null)
            StartRoutine(Land(Mopple));
    }

    public void Select()
    {
        selection.SetActive(true);
        selection.Play("start");
        selection.Queue("idle", loop: true);
    }

    public void Deselect()
    {
        // The pose is reset before hiding, so that no half-played frame is left for the next
        // Select.
        selection.SetToSetupPose();
        selection.SetActive(false);
    }

    /// <summary>The Mopple goes ahead to the map, in a flash.</summary>
    public void Confirm()
    {
        selection.SetActive(true);
        selection.Play("click");
        Mopple?.SetActive(false);
        shadow.SetActive(false);
    }

    public void Leave()
    {
        if (Mopple == null)
            return;

        foreach (var part in (SceneObject[])[Mopple.Object, shadow])
            PositionTween.Begin(part, LeaveSeconds, Sunken).Curve = CurveAt(FallCurve);
        AlphaTween.Begin(shadow, LeaveSeconds, 0).Curve = CurveAt(FallCurve);
        StartRoutine(FadeOut(Mopple));
    }

    private static IEnumerator FadeOut(Mopple mopple)
    {
        // Each frame takes off its share of LeaveSeconds: 0.1 seconds takes 0.1 / 0.5 = 0.2, so a
        // full fade lasts as long as the sinking. MoveTowards stops at 0, which ends the loop.
        while ((mopple.Alpha = Maths.MoveTowards(mopple.Alpha, 0, GameTime.Delta / LeaveSeconds)) > 0)
            yield return null;
    }

    private Curve? CurveAt(int index) => AnimationCurveProperty.GetAnimationCurve(Object.FindInParents<WindowBase>()!.Object, index);

    private IEnumerator Land(Mopple mopple)
    {
        shadow.SetActive(true);
        mopple.Object.LocalY = DropHeight;
        PositionTween.Begin(mopple.Object, DropSeconds, Vector3.Zero).Curve = CurveAt(FallCurve);
        mopple.AppearSmoothly(1 / DropSeconds);
        yield return Wait.Seconds(DropSeconds);

        var scale = ScaleTween.Begin(mopple.Object, SquashSeconds, Squashed);
        scale.Curve = CurveAt(ThereAndBackCurve);
        yield return Wait.Seconds(SquashSeconds);

        (scale.To, scale.Duration, scale.Style) = (BreathedIn, BreathSeconds, TweenStyle.Loop);
        // A random delay for each seat keeps neighbours from breathing in step. The squash tween
        // is used again here, with its curve unchanged.
        scale.Delay = Rng.Value * LongestBreathDelay;
        scale.Restart();
    }
}
