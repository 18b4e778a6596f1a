namespace Pimbel;

/// <summary>The login pages: the new player's page of login rewards greets them in the lobby while it runs.</summary>
internal sealed class LoginPagesFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.SceneLayers("NewbieAttendanceRewards_Layer");
        // A reply that leaves the rewards out keeps those not yet shown.
        on.Reply(
            ReplyKind.World,
            result => LoginPagesState.Session.newUserCumulativeLoginRewards = result.Events().newUserCumulativeLoginRewards ?? LoginPagesState.Session.newUserCumulativeLoginRewards);
        on.Greeting(300, "NewbieAttendanceRewards_Layer", _ => LoginPagesState.Session.HoldTodaysGiftIfDue());
    }
}
