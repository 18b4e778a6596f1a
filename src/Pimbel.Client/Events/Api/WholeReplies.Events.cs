namespace Pimbel.Support;

// What the events' replies must carry for the windows that lay them out.
public static partial class WholeReplies
{
    /// <summary>The missions' board with its slots.</summary>
    public static bool QuestMissions(ApiResult reply) => reply is Result { userQuestMissions: not null };

    /// <summary>The player's race, with its rivals.</summary>
    public static bool Race(ApiResult reply) => reply is Result { userRacingCompetition: not null };

    /// <summary>The special day's event, whose goals the window lays out.</summary>
    public static bool SpecialDay(ApiResult reply) => reply is Result { specialDay2Event: not null };

    /// <summary>The day's missions come with the time to their reset, which the window counts down; none at all is the window's own empty case.</summary>
    public static bool DailyMissions(ApiResult reply) =>
        reply is Result { dailyMissions: null } or Result { dailyMissionResetRemainSeconds: not null };
}
