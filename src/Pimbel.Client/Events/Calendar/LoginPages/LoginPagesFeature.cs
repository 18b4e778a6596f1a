namespace Pimbel;

/// <summary>The login pages: the new player's page of login rewards greets them in the lobby while it runs.</summary>
internal sealed class LoginPagesFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.SceneLayers("NewbieAttendanceRewards_Layer");
        on.Greeting(300, "NewbieAttendanceRewards_Layer", _ => SharedData.instance.newUserCumulativeLoginRewards != null);
    }
}
