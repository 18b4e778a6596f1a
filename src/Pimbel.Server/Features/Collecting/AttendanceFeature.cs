namespace Pimbel.Server.Collecting;

/// <summary>The player's stamps in each attendance book, by the run of its event.</summary>
public sealed class AttendanceStamps : IPlayerSection
{
    public Dictionary<string, List<DateOnly>> Stamped { get; init; } = [];
}

/// <summary>The player's chain of days in a row.</summary>
public sealed class AttendanceChain : IPlayerSection
{
    public string Run { get; set; } = "";

    /// <summary>The current streak.</summary>
    public int Day { get; set; }

    /// <summary>The streak reached before this one; it is not below <see cref="Day"/> only when the chain broke.</summary>
    public int LastAttendanceDay { get; set; }

    public DateOnly? LastDay { get; set; }

    public SortedSet<int> Claimed { get; init; } = [];
}

/// <summary>
/// The attendance books: a day's first visit to the lobby stamps the running books and gives that day's rewards. The chain book counts
/// days in a row; each reached day is claimed from its window, once, and a missed day starts the chain again.
/// </summary>
public sealed class AttendanceFeature : Feature
{
    private const string Normal = "attendance-normal";
    private const string NewUser = "attendance-new-user";
    private const string Chain = "attendance-chain";

    private sealed record BookDay(Reward[] Reward, bool IsSpecial = false, bool IsTag = false);

    private sealed record Rules(int RowCount, BookDay[] Normal, BookDay[] NewUser, Reward[][] Chain);

    private static Rules Table => DataFiles.Load<Rules>("Collecting/attendance.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/event/continuousAttendance", DescribeChain);
        on.Get("/api/event/receiveContinuousAttendanceReward", ClaimChainDay);
        on.Reply<LobbyOpened>((call, _) => Stamp(call));
        on.Preset("attendance", Preset.AtStage(20).WithEvent(Normal).WithEvent(Chain));
        on.Preset("attendance-new-user", Preset.AtStage(3).WithEvent(NewUser));
    }

    private static object Stamp(Call call) => new
    {
        attendanceNormalEvent = Book(call, Normal, Table.Normal, out var normal, out var normalDays),
        userAttendanceNormal = normal,
        attendanceNormalRewards = normalDays,
        attendanceNewUserEvent = Book(call, NewUser, Table.NewUser, out var newUser, out var newUserDays),
        userAttendanceNewUser = newUser,
        attendanceNewUserRewards = newUserDays,
        continuousAttendanceEvent = CountChain(call)?.ToEvent(),
    };

    /// <summary>Stamps today in a running book, paying the day, and describes the book.</summary>
    private static object? Book(Call call, string code, BookDay[] days, out object? progress, out object[]? rewards)
    {
        (progress, rewards) = (null, null);
        if (call.Calendar.Find(code) is not { } run)
        {
            return null;
        }

        var stamped = call.Section<AttendanceStamps>().Stamped;
        var mine = stamped.TryGetValue(run.Key, out var list) ? list : stamped[run.Key] = [];
        foreach (var old in stamped.Keys.Where(key => key != run.Key && key.StartsWith(code + "@", StringComparison.Ordinal)).ToList())
        {
            stamped.Remove(old);
        }

        if (!mine.Contains(call.Today) && mine.Count < days.Length)
        {
            mine.Add(call.Today);
            call.Grant(days[mine.Count - 1].Reward);
        }

        progress = new { step = 1, day = mine.Count, allFinished = mine.Count >= days.Length };
        rewards = [.. days.Select((day, index) => new
        {
            step = 1,
            day = index + 1,
            day.IsSpecial,
            day.IsTag,
            commonRewardViews = day.Reward.Select(call.ViewOf),
            confirmed = index < mine.Count,
        })];
        return run.ToEvent(new { Table.RowCount });
    }

    /// <summary>Counts today into the chain: the day after the last one lengthens it, a later one breaks it.</summary>
    private static EventRun? CountChain(Call call)
    {
        if (call.Calendar.Find(Chain) is not { } run)
        {
            return null;
        }

        var chain = ChainOf(call, run);
        if (chain.LastDay == call.Today)
        {
            return run;
        }

        if (chain.LastDay is { } last && last.AddDays(1) == call.Today && chain.Day < Table.Chain.Length)
        {
            (chain.LastAttendanceDay, chain.Day) = (chain.Day, chain.Day + 1);
        }
        else if (chain.LastDay is not null && chain.Day < Table.Chain.Length)
        {
            // Broken: the old streak is kept to tell the player, and the days are reached again from the first.
            (chain.LastAttendanceDay, chain.Day) = (chain.Day, 1);
            chain.Claimed.Clear();
        }
        else if (chain.LastDay is null)
        {
            (chain.LastAttendanceDay, chain.Day) = (0, 1);
        }

        chain.LastDay = call.Today;
        return run;
    }

    private static AttendanceChain ChainOf(Call call, EventRun run)
    {
        var chain = call.Section<AttendanceChain>();
        if (chain.Run != run.Key)
        {
            (chain.Run, chain.Day, chain.LastAttendanceDay, chain.LastDay) = (run.Key, 0, 0, null);
            chain.Claimed.Clear();
        }

        return chain;
    }

    private static object DescribeChain(Call call)
    {
        var run = CountChain(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var chain = ChainOf(call, run);
        return new
        {
            continuousAttendanceEvent = run.ToEvent(),
            userContinuousAttendanceDay = StreakOf(chain),
            continuousAttendanceRewardViews = Table.Chain.Select((rewards, index) => new
            {
                day = index + 1,
                commonRewardViews = rewards.Select(call.ViewOf),
                confirmed = chain.Claimed.Contains(index + 1),
            }),
        };
    }

    private static object ClaimChainDay(Call call)
    {
        var run = CountChain(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var chain = ChainOf(call, run);
        var day = call.Int("day");
        Refusal.Unless(day >= 1 && day <= chain.Day && day <= Table.Chain.Length, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(chain.Claimed.Add(day), ErrorCode.GENERAL_ERROR);
        call.Reply.IncludeUser();
        return new
        {
            userContinuousAttendanceDay = StreakOf(chain),
            continuousAttendanceEvent = run.ToEvent(),
            continuousAttendanceRewardResults = call.Grant(Table.Chain[day - 1]).ToCommonResults(),
        };
    }

    private static object StreakOf(AttendanceChain chain) => new
    {
        step = 1,
        day = chain.Day,
        chain.LastAttendanceDay,
        allFinished = chain.Day >= Table.Chain.Length && chain.Claimed.Count >= Table.Chain.Length,
    };
}
