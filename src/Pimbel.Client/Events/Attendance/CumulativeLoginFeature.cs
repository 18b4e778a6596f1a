namespace Pimbel;

/// <summary>The screens of the cumulative login rewards.</summary>
internal sealed class CumulativeLoginFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.SceneLayers("CumulativeAttendanceRewards_Layer");
        on.CoverMenu("CumulativeAttendanceRewards_Layer");
        // A reply that leaves the rewards out keeps those not yet shown.
        on.Reply(ReplyKind.World, result => CumulativeLoginState.Session.cumulativeLoginEvent = result.Events().cumulativeLoginRewardInfo ?? CumulativeLoginState.Session.cumulativeLoginEvent);
        on.Greeting(400, "CumulativeAttendanceRewards_Layer", _ => CumulativeLoginState.Session.cumulativeLoginEvent != null);
    }
}
