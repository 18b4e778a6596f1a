/*
 * Carries the data for setting up and entering a match: the match itself, an invitation to one and
 * the token for joining it. The matchKey in all three classes tells which match a record belongs
 * to. The classes only hold values and check nothing, and their strings may be null.
 */
namespace Pimbel.Model;

/// <summary>A match as created or found.</summary>
public class Match
{
    public string? matchKey { get; set; }
    public string? uri { get; set; }
    public MatchType matchType { get; set; }
    public MatchDifficulty difficulty { get; set; }
    public string? inviterMid { get; set; }
    public int numUser { get; set; }
    public int timeLimit { get; set; }
    public int removableBlocks { get; set; }
}

public class MatchInvitation
{
    public string? matchKey { get; set; }
    public MatchDifficulty difficulty { get; set; }
    public string? inviterMid { get; set; }
    public string? inviteeMid { get; set; }
    public double timeout { get; set; }
    public string? denyReason { get; set; }
    public bool accepted { get; set; }
    public string? inviterDisplayName { get; set; }
    public string? inviterPictureUrl { get; set; }
}

/// <summary>The credentials for joining a match.</summary>
public class MatchJoinToken
{
    public string? matchKey { get; set; }
    public string? uri { get; set; }
    public string? token { get; set; }
    public string? key { get; set; }
}

public enum MatchDifficulty
{
    EASY = 1,
    NORMAL = 2,
    HARD = 3,
}

/// <summary>
/// An unset matchType is 0 and so reads as INVITATION_MATCH.
/// </summary>
public enum MatchType
{
    INVITATION_MATCH = 0,
    MATCH_MAKING = 1,
}
