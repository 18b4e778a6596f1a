namespace Pimbel;

/// <summary>The level passes that the lobby's reply offers, the usual one and the new player's.</summary>
public sealed class LevelPassState : FeatureState
{
    public static LevelPassState Session => SharedData.instance.StateOf<LevelPassState>();

    public AchieveIAPEventDisplay? levelItemDisplay { get; set; }
    public AchieveIAPEventDisplay? levelItemNpuDisplay { get; set; }
}
