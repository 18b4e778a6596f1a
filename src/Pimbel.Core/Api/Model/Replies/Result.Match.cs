/*
 * Holds the match mode's share of the single Result that plain requests read into; a field left
 * null, false or 0 may only mean that the reply carried nothing for it.
 */
namespace Pimbel.Model;

// What replies say about the match mode.
public partial class Result
{
    public MatchResult? matchResult { get; set; }
    public bool matchEvent { get; set; }
    public long matchEventRemainSeconds { get; set; }
    public MatchStartResult? matchStartResult { get; set; }
    public long nextMatchRankingRemainSec { get; set; }
    public long nextMatchRankingTimestamp { get; set; }
    public UserMatch? userMatch { get; set; }
    public List<UserMatch>? matchRankings { get; set; }
    public List<UserMatch>? matchFriendRankings { get; set; }
    public PushLoginToken? pushLoginToken { get; set; }
    public MatchJoinToken? matchJoinToken { get; set; }
    public List<Goods>? inviteMatchReward { get; set; }
}
