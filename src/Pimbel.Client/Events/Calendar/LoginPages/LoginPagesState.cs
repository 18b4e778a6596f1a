namespace Pimbel;

/// <summary>The new player's login rewards that the lobby offers; their page clears them once shown.</summary>
public sealed class LoginPagesState : FeatureState
{
    public static LoginPagesState Session => SharedData.instance.StateOf<LoginPagesState>();

    public NewUserCumulativeLoginRewards? newUserCumulativeLoginRewards { get; set; }
}
