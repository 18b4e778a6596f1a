namespace Pimbel.Model;

/// <summary>The quest world's clear rewards of a treasure piece, a frame or a profile picture.</summary>
public sealed class QuestWorldClearPrizes : IReplySection
{
    public TreasurePieceResult? treasure { get; set; }
    public ProfileFrame? frame { get; set; }
    public UserProfilePicture? profilePicture { get; set; }
}

/// <summary>The quest world's way to its section of a clear reward.</summary>
public static class QuestWorldClearPrizesSection
{
    public static QuestWorldClearPrizes Prizes(this QuestWorldClearReward reward) => reward.Section<QuestWorldClearPrizes>();
}
