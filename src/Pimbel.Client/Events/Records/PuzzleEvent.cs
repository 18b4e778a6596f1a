/*
 * Carries the state of a letter or jigsaw event, the rewards it offers and what a stage brought
 * in. Two values are worked on rather than just stored: assigning socialPowerRemainSeconds starts
 * a new Countdown that IsShowingSocialPower then reads, and displayWords is upper-cased on the way
 * in, with words derived from it on each read.
 */
namespace Pimbel;

/// <summary>Letters or jigsaw pieces to collect from the stages.</summary>
public partial class PuzzleEvent : Event
{
    private Countdown socialPower;

    /// <summary>
    /// False both for a session without a puzzle event and for one whose IsOK is false, so no null
    /// check is needed before it.
    /// </summary>
    public static bool EventIsHolding => CollectingState.Session.puzzleEvent is { IsOK: true };

    public long socialPowerEnd { get; set; }
    public long displaySocialPowerEnd { get; set; }
    public long displaySocialPowerRemainSeconds { get; set; }
    public int rewardCount { get; set; }
    public int puzzleEventProgress { get; set; }
    public PuzzleType puzzleType { get; set; }
    public List<PuzzleReward>? puzzleRewards { get; set; }
    public List<int>? puzzles { get; set; }
    public string? jigsawPuzzleType { get; set; }

    /// <summary>The second-generation record that this one wraps, if it does.</summary>
    public PuzzleEvent2? puzzleEvent2 { get; set; }

    public long socialPowerRemainSeconds
    {
        get => socialPower.StoredSeconds;
        set => socialPower = new Countdown(value);
    }

    public bool IsShowingSocialPower => socialPower.IsRunning;

    /// <summary>
    /// "ice tea" is stored as "ICE TEA" and words gives "ICETEA", so a place in one is not a place
    /// in the other.
    /// </summary>
    public string? displayWords { get; set => field = value?.ToUpperInvariant(); }

    /// <summary>The letters to collect.</summary>
    public string? words => displayWords?.Replace(" ", "");
}

public class PuzzleReward
{
    public int count { get; set; }
    public EventReward? reward { get; set; }
}

public class PuzzleEventResult
{
    public List<int>? gainPuzzles { get; set; }

    /// <summary>The piece gained in this stage; negative for none.</summary>
    public int gainVal { get; set; }

    public int gainRewardCount { get; set; }
    public EventReward? reward { get; set; }
}

public class SocialPowerEvent : Event
{
    public bool isNew { get; set; }
    public EventReward? eventReward { get; set; }
}
