/*
 * Holds the data of the trophy ranking: a member's rank, trophies and rewards, a season with its
 * two time spans and its limits, and an event that carries a count of free shuffles.
 */
namespace Pimbel;

/// <summary>One member's row in the trophy ranking.</summary>
public class MissionRanking
{
    public GameFriend? profile { get; set; }
    public int rank { get; set; }
    public int trophy { get; set; }
    public List<Goods>? rewards { get; set; }
}

public class RankingSeason
{
    public int num { get; set; }
    public long beginDtm { get; set; }
    public long endDtm { get; set; }
    public long frameBeginDtm { get; set; }
    public long frameEndDtm { get; set; }
    public int groupMemberCount { get; set; }
    public int minTrophyLimit { get; set; }
}

public class RankingReward
{
    public List<Goods>? rewards { get; set; }
}

public class FreeMissionRankingShuffleEvent : Event
{
    public int freeShuffleCount { get; set; }
}
