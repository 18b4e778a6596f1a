using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the attendance books.</summary>
internal sealed class AttendanceBookFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._2_8, "ChainAttendanceBookLayer", "ChainAttendanceBookFailLayer", "AttendanceBookLayer");
        on.CoverMenu("AttendanceBookLayer");
        on.Greeting(500, "AttendanceBookLayer", _ => AttendanceBookLayer.IsDue(SharedData.instance));
        on.Greeting(700, "ChainAttendanceBookLayer", _ => TakeChainAttendance());
    }

    private const string ChainAttendanceKey = "ContinuousAttendanceEvent";

    /// <summary>The chain's book greets once for each run of the event.</summary>
    private static bool TakeChainAttendance()
    {
        if (SharedData.instance.continuousAttendanceEvent is not { IsOK: true } running)
            return false;

        var firstDay = $"{PimbelUtils.JavaTimeStampToDateTime(running.begin).DayOfYear}";
        if (Prefs.GetString(ChainAttendanceKey) == firstDay)
            return false;

        Prefs.SetString(ChainAttendanceKey, firstDay);
        return true;
    }
}
