/*
 * Holds the explore event's data: the player's score and previous score between a begin and an
 * end, and rewards that each pair a goal and its goods with whether they were received.
 */
namespace Pimbel;

/// <summary>The player's points in the explore event.</summary>
public class UserExplorerBurningResult
{
    public long begin { get; set; }
    public long end { get; set; }
    public int score { get; set; }
    public int prevScore { get; set; }
    public List<UserExplorerBurningReward>? userExplorerBurningRewards { get; set; }
}

public class UserExplorerBurningReward
{
    public ExplorerBurningReward? explorerBurningReward { get; set; }
    public bool receivedReward { get; set; }
}

public class ExplorerBurningReward
{
    public int stage { get; set; }
    public int goal { get; set; }
    public List<Goods>? goodsList { get; set; }
}
