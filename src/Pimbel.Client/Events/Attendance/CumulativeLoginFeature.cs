namespace Pimbel;

/// <summary>The screens of the cumulative login rewards.</summary>
internal sealed class CumulativeLoginFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.SceneLayers("CumulativeAttendanceRewards_Layer");
        on.CoverMenu("CumulativeAttendanceRewards_Layer");
        on.Greeting(400, "CumulativeAttendanceRewards_Layer", _ => SharedData.instance.cumulativeLoginEvent != null);
    }
}
