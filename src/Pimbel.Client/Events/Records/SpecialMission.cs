/*
 * Carries special missions with their progress, the event that rewards them, and the enums that
 * sort them by type, category and status. The amount reached in the running stage is kept in
 * archivedInPlaying, apart from completedValue.
 */
namespace Pimbel;

public partial class SpecialMission
{
    public SpecialMissionType missionType { get; set; }
    public SpecialMissionCategory missionCategory { get; set; }
    public int achieveValue { get; set; }

    /// <summary>The shape's number, for the block missions.</summary>
    public string? extraInfo { get; set; }

    public int completedValue { get; set; }
    public SpecialMissionStatus specialMissionStatus { get; set; }

    /// <summary>The amount reached in the running stage.</summary>
    public int archivedInPlaying { get; set; }
}

public class SpecialMissionEvent : Event
{
    public EventReward? specialMissionRewards { get; set; }
    public bool isNewTag { get; set; }
}

/// <summary>
/// Shares names with RankingMissionType but not numbers: NEW_STAGE_CLEAR is 3 here and 1 there,
/// HEART_SEND 17 and 5. Convert between the two by name, since a cast would give another mission.
/// </summary>
public enum SpecialMissionType
{
    NONE = 0,
    HEART_USE = 1,
    GAIN_QUIB = 2,
    NEW_STAGE_CLEAR = 3,
    COMBO_CLEAR = 4,
    BROWN_BLOCK_CLEAR = 5,
    DARKBROWN_BLOCK_CLEAR = 6,
    RED_BLOCK_CLEAR = 7,
    PINK_BLOCK_CLEAR = 8,
    YELLOW_BLOCK_CLEAR = 9,
    BLUE_BLOCK_CLEAR = 10,
    GREEN_BLOCK_CLEAR = 11,
    PURPLE_BLOCK_CLEAR = 12,
    ALBA_STAGE_CLEAR = 13,
    GAIN_MISSION_TROPHY = 14,
    ITEM_GACHA = 15,
    JUICE_USE = 16,
    HEART_SEND = 17,
    HEART_REQUEST = 18,
    INVITE = 19,
}

public enum SpecialMissionCategory
{
    PLAY = 0,
    RANKING = 1,
    ITEM = 2,
    JUICE = 3,
    SOCIAL = 4,
}

public enum SpecialMissionStatus
{
    PROGRESS = 0,
    ACHIEVED = 1,
    CONFIRMED = 2,
}
