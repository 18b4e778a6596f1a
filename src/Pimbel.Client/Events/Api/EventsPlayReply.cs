namespace Pimbel.Model;

/// <summary>What the puzzle events put on a play's board, and the time event's extra seconds, read from the play's start by the events alone.</summary>
public sealed class EventsStart : IReplySection
{
    public PuzzleType puzzleType { get; set; }
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }

    /// <summary>The seconds that the time event adds to each size of time extension in this play.</summary>
    public TimeExtendAddEvent? timeExtendAddEvent { get; set; }
}

/// <summary>The ranking missions and the special missions that a play counts towards, which the stage's counters read.</summary>
public sealed class MissionsStart : IReplySection
{
    public List<RankingMissionProgress>? missionRankingMissions { get; set; }
    public List<SpecialMission>? specialMissions { get; set; }
}

/// <summary>What a finished play earned in the puzzle events and the seasonal collection.</summary>
public sealed class EventsEarned : IReplySection
{
    public PuzzleEventResult? puzzleEventResult { get; set; }
    public MaterialCollectionEventResult? materialCollectionEventResult { get; set; }
    public PuzzleEvent2Result? puzzleEvent2Result { get; set; }
}

/// <summary>The kind of puzzle whose points a play earned on the special day.</summary>
public sealed class SpecialDayPuzzle : IReplySection
{
    public PuzzleType puzzleType { get; set; }
}

/// <summary>The events' way to their sections of a play's start and of its result.</summary>
public static class EventsPlaySections
{
    public static EventsStart Events(this GameStartResult start) => start.Section<EventsStart>();

    public static MissionsStart Missions(this GameStartResult start) => start.Section<MissionsStart>();

    public static EventsEarned Events(this GameResult result) => result.Section<EventsEarned>();
}
