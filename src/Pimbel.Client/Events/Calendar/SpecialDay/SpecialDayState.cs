namespace Pimbel;

/// <summary>What the lobby's reply said of the special day.</summary>
public sealed class SpecialDayState : FeatureState
{
    public static SpecialDayState Session => SharedData.instance.StateOf<SpecialDayState>();

    public SpecialDay2Event? specialDay2Event { get; set; }
}
