/*
 * Holds the state of the draw: its time limits, the player's ticket, the prizes, and the people
 * ranked or drawn. Rankers wrap a friend together with a rank, while winners are bare friends
 * without an order number. The remaining seconds are stored apart for gold and silver and do not
 * tick.
 */
namespace Pimbel.Model;

/// <summary>The quest world's draw among those who won a ticket by finishing it.</summary>
public class QuestWorldLuckyEvent
{
    public long beginDtm { get; set; }
    public long goldTicketLimitDtm { get; set; }
    public bool end { get; set; }
    public long goldTicketRemainSeconds { get; set; }
    public long silverTicketRemainSeconds { get; set; }
    public List<Goods>? rankingRewards { get; set; }
    public int rankingRewardLimit { get; set; }
    public Goods? luckyReward { get; set; }
    public int winnerCount { get; set; }
    public QuestWorldLuckyTicketType ticketType { get; set; }
    public List<QuestWorldLuckyEventRanker>? rankers { get; set; }
    public List<GameFriend>? winners { get; set; }
}

public class QuestWorldLuckyEventRanker
{
    public int rank { get; set; }
    public GameFriend? profile { get; set; }
}

/// <summary>
/// NONE is 0, so a ticketType that is never set reads as holding no ticket.
/// </summary>
public enum QuestWorldLuckyTicketType
{
    NONE = 0,
    SILVER = 1,
    GOLD = 2,
}
