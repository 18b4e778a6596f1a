namespace Pimbel;

/// <summary>
/// Keeps its object level however its parents turn, as a prize on a wheel: a label that turned with its slot read sideways at the
/// wheel's sides and upside down at its foot. Only the place moves, so the letters are drawn level in every frame.
/// </summary>
public sealed class Upright : Component
{
    protected override void OnEnabled() => Level();

    protected override void OnLateUpdate() => Level();

    private void Level()
    {
        if (Object.Rotation != 0)
            Object.Rotation = 0;
    }
}
