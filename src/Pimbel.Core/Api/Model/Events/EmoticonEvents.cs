/*
 * Holds three kinds of emoticon event and, for each, a user's count and whether the reward was
 * received. The events inherit their countdown from Event, where setting remainSeconds starts it.
 * Nothing here compares a count with its goal, so that is left to the callers.
 */
namespace Pimbel.Model;

/// <summary>An emoticon for clearing stages.</summary>
public class EmoticonEvent : Event
{
    public EventReward? reward { get; set; }
    public double probability { get; set; }
    public string? emoticonTitle { get; set; }
    public int emoticonGoal { get; set; }
}

public class UserEmoticon
{
    public int clearCnt { get; set; }
    public bool received { get; set; }
}

public class YearEndEmoticonEvent : Event
{
    public EventReward? reward { get; set; }
    public double probability { get; set; }
    public string? yearEndTitle { get; set; }
    public int goal { get; set; }
    public string? eventUrl { get; set; }
}

/// <summary>
/// Keeps only the user's side; the goal stands in YearEndEmoticonEvent, so both records are needed
/// to show progress.
/// </summary>
public class UserYearEndEmoticon
{
    public int heartCnt { get; set; }
    public bool received { get; set; }
}

/// <summary>An emoticon event shared with two other apps, A and B.</summary>
public class ExternalLinkedEmoticonEvent : Event
{
    public EventReward? reward { get; set; }
    public double probability { get; set; }
    public string? yearEndTitle { get; set; }
    public int goal { get; set; }
    public string? appleUrlA { get; set; }
    public string? googleUrlA { get; set; }
    public string? appleUrlB { get; set; }
    public string? googleUrlB { get; set; }
    public string? eventCode { get; set; }
}

public class UserEventEmoticon
{
    public int heartCnt { get; set; }
    public bool received { get; set; }
}
