namespace Pimbel;

/// <summary>The comeback rewards that the lobby offers; their screen clears them once taken.</summary>
public sealed class ComebackState : FeatureState
{
    public static ComebackState Session => SharedData.instance.StateOf<ComebackState>();

    public List<DayReward>? comeBackRewards { get; set; }
}
