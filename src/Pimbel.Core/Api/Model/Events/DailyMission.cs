/*
 * Holds one daily mission's progress and reward, with the numbers that name its type.
 */
namespace Pimbel.Model;

public class DailyMission
{
    /// <summary>The number of a <see cref="DailyMissionType"/>.</summary>
    public int dailyMissionType { get; set; }

    public int progress { get; set; }
    public int maxProgress { get; set; }
    public bool rewardExists { get; set; }
    public GoodsType rewardGoodsType { get; set; }
    public int rewardAmount { get; set; }
}

/// <summary>
/// DailyMission carries these as a plain int, so 5 means COMBO and renumbering a member changes its
/// meaning.
/// </summary>
public enum DailyMissionType
{
    NONE = 0,
    HEART_SEND = 1,
    GAME_PLAY = 2,
    NEW_STAGE_CLEAR = 3,
    HINT_ITEM_USE = 4,
    COMBO = 5,
    GAIN_STAR = 6,
    BONUS_STAGE_PLAY = 7,
    ALL_CLEAR = 99,
}
