/*
 * Describes results in the match mode for a player, for a friend and for a friend's profile, which
 * has a stage half as well. UserMatch and FriendUserMatch hold matchGrade as a plain int, while
 * MatchModeProfile holds the enum, so comparing them takes a cast.
 */
namespace Pimbel.Model;

/// <summary>A player's standing in the match mode.</summary>
public class UserMatch
{
    public MatchRanking? matchRanking { get; set; }
    public int win { get; set; }
    public int lose { get; set; }
    public int exp { get; set; }
    public int matchGrade { get; set; }
    public int level { get; set; }
    /// <summary>
    /// Starts at -1, so a record whose state was not set differs from one with state 0. In
    /// FriendUserMatch both read 0.
    /// </summary>
    public int state { get; set; } = -1;
}

public class FriendUserMatch
{
    public MatchRanking? matchRanking { get; set; }
    public int win { get; set; }
    public int lose { get; set; }
    public int exp { get; set; }
    public int matchGrade { get; set; }
    public int level { get; set; }
    public int state { get; set; }
}

public enum MatchGrade
{
    NONE = 0,
    ROOKIE = 1,
    BRONZE = 2,
    SILVER = 3,
    GOLD = 4,
    PLATINUM = 5,
    DIAMOND = 6,
    ACE = 7,
    CHALLENGER = 8,
    MASTER = 9,
    CHAMPION = 10,
    HERO = 11,
    GOD = 12,
}

/// <summary>The match half of a friend's profile.</summary>
public class MatchModeProfile
{
    public int win { get; set; }
    public int lose { get; set; }
    public MatchGrade matchGrade { get; set; }
    public int level { get; set; }
    public List<UserPet>? activePet { get; set; }
}

/// <summary>The stage half of a friend's profile.</summary>
public class AdventureModeProfile
{
    public int activeStage { get; set; }
    public int star { get; set; }
}
