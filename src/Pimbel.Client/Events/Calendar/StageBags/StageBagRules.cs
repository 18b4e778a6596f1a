namespace Pimbel;

/// <summary>The arrival event's rules, apart from its screens.</summary>
public static class StageBagRules
{
    public const int ArtCount = 5;

    /// <summary>Bags take turns at five looks.</summary>
    public static int ArtOf(int seq) => ((seq - 1) % ArtCount) + 1;

    public static bool IsClaimable(ArrivedStage2RewardInfo bag, int activeStage) => !bag.confirmed && bag.stageNum <= activeStage;

    /// <summary>Where the walker starts: where it stood last time, within the strip and not past the player.</summary>
    public static int DefaultStage(int stored, int min, int max, int activeStage) =>
        Math.Clamp(Math.Clamp(stored, min, Math.Max(min, max)), 1, Math.Max(1, activeStage));
}
