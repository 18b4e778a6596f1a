namespace Pimbel;

/// <summary>Brings a screen in: its top drops from above, its bottom rises from below, both bounce, and the centre pops up last.</summary>
public sealed class BounceLayerAnimation : Component
{
    private static readonly Curve Fall = new(new CurveKey(0, 0, 0, 0.36397022f), new CurveKey(1, 1, 2.7474773f));
    private static readonly Curve Squash = Curve.Parse("0:0 0.5:1 1:0");
    private static readonly Curve Stretch = Curve.Parse("0:0 0.33:1 0.66:-0.3 1:0");

    public SceneObject[] topObjects = [];
    public SceneObject[] centerObjects = [];
    public SceneObject[] bottomObjects = [];

    // The heights at which a group starts, lands and comes to rest.
    public Vector3 topBasePosition = new(300, -613, -560);
    public Vector3 bottomBasePosition = new(-1200, -627, -700);

    protected override void OnEnabled()
    {
        foreach (var part in topObjects.Concat(centerObjects).Concat(bottomObjects))
        {
            // Backwards, so that each value is left at the start of its first tween.
            foreach (var tween in Enumerable.Reverse(part.FindComponents<Tween>()))
                tween.Restart();
        }
    }

    protected override void OnStarted()
    {
        Object.FindComponents<PositionTween>().ForEach(tween => tween.DestroyNow());
        foreach (var part in topObjects)
            AddBounce(part, topBasePosition);
        foreach (var part in bottomObjects)
            AddBounce(part, bottomBasePosition);
        foreach (var part in centerObjects)
        {
            part.LocalScale = Vector3.Zero;
            Add<ScaleTween>(part, Vector3.Zero, Vector3.One, delay: 0.6f, seconds: 0.5f).Ease = Ease.BounceIn;
        }
    }

    private static void AddBounce(SceneObject part, Vector3 heights)
    {
        var (start, landing, rest) = (Vector3.UnitY * heights.X, Vector3.UnitY * heights.Y, Vector3.UnitY * heights.Z);
        Add<PositionTween>(part, start, landing, delay: 0, seconds: 0.3f).Curve = Fall;
        Add<ScaleTween>(part, Vector3.One, new Vector3(1, 0.8f, 1), delay: 0.3f, seconds: 0.2f).Curve = Squash;
        Add<PositionTween>(part, landing, rest, delay: 0.5f, seconds: 0.1f);
        Add<ScaleTween>(part, Vector3.One, new Vector3(1, 1.1f, 1), delay: 0.6f, seconds: 0.2f).Curve = Stretch;
    }

    private static T Add<T>(SceneObject part, Vector3 from, Vector3 to, float delay, float seconds) where T : Tween<Vector3>, new() =>
        part.AddComponent<T>(tween => (tween.From, tween.To, tween.Delay, tween.Duration) = (from, to, delay, seconds));
}
