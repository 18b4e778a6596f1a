namespace Pimbel;

/// <summary>Moves its object sideways until the widgets under it are centred on its parent, as for an icon beside a number.</summary>
public sealed class CenterAlign : Component
{
    public bool RecenterOnUpdate;

    /// <summary>For how many more seconds it centres in every frame.</summary>
    public float ContinuesUpdateDuration;

    public void Center() => Object.LocalPosition = new Vector3(-Object.WidgetBounds().Center.X * Object.LocalScale.X, Object.LocalY, 0);

    public void Recenter() => Center();

    protected override void OnEnabled() => Center();

    protected override void OnUpdate()
    {
        if (!RecenterOnUpdate && ContinuesUpdateDuration <= 0)
            return;

        RecenterOnUpdate = false;
        ContinuesUpdateDuration -= GameTime.Delta;
        Center();
    }
}
