namespace Pimbel.Engine;

/// <summary>Draws its object to a position, quickly at first and ever more gently, and disables itself there.</summary>
public class SpringPosition : Component
{
    /// <summary>In interface units: nearer than this, the rest of the way cannot be seen.</summary>
    private const float Arrived = 0.2f;

    public Vector3 Target { get; set; }

    /// <summary>At 10 nearly all of the way takes half a second.</summary>
    public float Strength { get; set; } = 10;

    public bool WorldSpace { get; set; }

    public bool RealTime { get; set; }

    public Action? Finished { get; set; }

    /// <summary>Aims the object's spring anew, forgetting its listeners.</summary>
    public static SpringPosition Begin(SceneObject target, Vector3 position, float strength)
    {
        SpringPosition spring = target.EnsureComponent<SpringPosition>();
        spring.Target = position;
        spring.Strength = strength;
        spring.Finished = null;
        spring.Enabled = true;
        return spring;
    }

    protected override void OnUpdate()
    {
        float share = Smooth.SpringShare(Strength, RealTime ? GameTime.RealDelta : GameTime.Delta);
        Vector3 next = Vector3.Lerp(WorldSpace ? Object.Position : Object.LocalPosition, Target, share);
        bool isThere = Vector3.Distance(next, Target) * (WorldSpace ? Screen.UnitsPerWorldUnit : 1) < Arrived;
        if (WorldSpace)
            Object.Position = isThere ? Target : next;
        else
            Object.LocalPosition = isThere ? Target : next;

        if (isThere)
        {
            Enabled = false;
            Finished?.Invoke();
        }
    }
}
