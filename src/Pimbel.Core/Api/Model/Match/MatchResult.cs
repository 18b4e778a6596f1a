/*
 * Carries the data around a match: its key and stage maps at the start, then the players' records,
 * gains and rewards at the end. MatchResult holds the same kind of standing twice, pastParam for
 * before the match and currentParam for after it, so that a change of grade, level or experience
 * can be read by comparing them.
 */
namespace Pimbel.Model;

public class MatchStartResult
{
    public string? matchKey { get; set; }
    public bool matchMode { get; set; }
    public List<PlayMap>? stagesInfo { get; set; }
}

public class MatchResult
{
    public List<UserMatchRecord>? userMatchRecords { get; set; }
    public MatchResultParam? currentParam { get; set; }
    public MatchResultParam? pastParam { get; set; }
    public bool levelUp { get; set; }
    public List<Goods>? levelUpRewards { get; set; }
}

/// <summary>How one player fared in a match.</summary>
public class UserMatchRecord
{
    public UserMatch? userMatch { get; set; }
    public int gainExp { get; set; }
    public int gainPetBonusExp { get; set; }
    public int remainBlocks { get; set; }
    public bool winner { get; set; }
    public int gainTreasureBonusExp { get; set; }
}

/// <summary>The player's standing before or after a match.</summary>
public class MatchResultParam
{
    public MatchGrade grade { get; set; }
    public int level { get; set; }
    public int relativeExp { get; set; }
    public int levelExp { get; set; }
    public MatchGrade nextGrade { get; set; }
    public int nextLevel { get; set; }
}
