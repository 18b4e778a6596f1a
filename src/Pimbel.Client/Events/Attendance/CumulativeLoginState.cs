namespace Pimbel;

/// <summary>The cumulative login rewards that the lobby offers; their screen clears them once shown.</summary>
public sealed class CumulativeLoginState : FeatureState
{
    public static CumulativeLoginState Session => SharedData.instance.StateOf<CumulativeLoginState>();

    public CumulativeAttendRewards? cumulativeLoginEvent { get; set; }
}
