/*
 * Describes the attendance and comeback rewards as nested records without logic, most of which
 * lead to an EventReward for what is actually given. Lists and rewards are null when the data
 * lacks them.
 */
namespace Pimbel.Model;

public class AttendReward
{
    public List<AttendRewardItem>? rewards { get; set; }
    public List<Vector3>? mascotPositions { get; set; }
    public int maxContinueAttendCount { get; set; }
    public int maxCumulativeAttendCount { get; set; }
}

public class AttendRewardItem
{
    public GoodsType goodsType { get; set; }
    public string? iconName { get; set; }
    public int amount { get; set; }
    public double scaleX { get; set; }
    public double scaleY { get; set; }
    public int commentIndex { get; set; }
}

public class CumulativeAttendRewards
{
    public EventReward? reward { get; set; }
    public List<CumulativeAttendRewardsItem>? cumulativeLoginRewards { get; set; }
}

public class CumulativeAttendRewardsItem
{
    /// <summary>
    /// The entry names its own day, and nothing here sorts the list or rejects gaps and duplicates,
    /// so find a day by this value and not by its index.
    /// </summary>
    public int day { get; set; }
    public EventReward? reward { get; set; }
}

public class NewUserCumulativeLoginRewards
{
    public List<NewUserAttendRewardItem>? newUserCumulativeLoginRewards { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
}

public class NewUserAttendRewardItem
{
    public int day { get; set; }
    public EventReward? reward { get; set; }
}

public class ComebackReward
{
    public int currentDay { get; set; }
    public List<DayReward>? dayRewards { get; set; }
}

/// <summary>One day of a returning player's rewards.</summary>
public class DayReward
{
    public int day { get; set; }
    public EventReward? reward { get; set; }
    /// <summary>
    /// Stands beside the single reward above, and nothing here merges the two or keeps them
    /// exclusive; either may be null.
    /// </summary>
    public List<EventReward>? rewards { get; set; }
}
