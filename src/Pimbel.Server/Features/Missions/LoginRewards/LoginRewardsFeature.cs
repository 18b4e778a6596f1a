namespace Pimbel.Server.Missions.LoginRewards;

/// <summary>What the month's board has paid, and when the lobby last showed it.</summary>
public sealed class MonthlyAttendance : IPlayerSection
{
    /// <summary>The day whose login was last paid.</summary>
    public DateOnly? PaidDay { get; set; }

    public DateOnly? ShownDay { get; set; }
}

/// <summary>A returning player's first days back.</summary>
public sealed class Comeback : IPlayerSection
{
    /// <summary>The day of the return; none when the player has never been away long.</summary>
    public DateOnly? Since { get; set; }

    /// <summary>Days logged in since the return, each paid at its login.</summary>
    public int Days { get; set; }

    public DateOnly? ShownDay { get; set; }
}

/// <summary>
/// The month's attendance board and the comeback days: each first login of a day pays the day's reward, and the lobby's first
/// visit of the day tells the player in its popups, which send nothing back.
/// </summary>
public sealed class LoginRewardsFeature : Feature
{
    private sealed record Rules(Reward[] Monthly, int DaysAwayToReturn, int ComebackDays, Reward[][] Comeback);

    public const string MonthlyEvent = "monthly-attendance";
    public const string ComebackEvent = "comeback-rewards";

    private static Rules Table => DataFiles.Load<Rules>("Missions/LoginRewards/login-rewards.json");

    public override void Register(FeatureSetup on)
    {
        on.Event<LoggedIn>(PayLogin);
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.User(call => new { comebackUserLoginDays = RunningComeback(call)?.Days ?? 0 });
        on.Preset("monthly-attendance", Preset.AtStage(20).WithEvent(MonthlyEvent));
        on.Preset("comeback", Preset.AtStage(20).WithEvent(MonthlyEvent).WithEvent(ComebackEvent));
    }

    private static void PayLogin(Call call, LoggedIn login)
    {
        if (!login.IsFirstToday)
        {
            return;
        }

        var board = call.Section<MonthlyAttendance>();
        var day = call.Section<Membership>().LoginDaysThisMonth;
        if (call.Calendar.IsRunning(MonthlyEvent) && board.PaidDay != call.Today && day >= 1 && day <= DaysInMonth(call))
        {
            board.PaidDay = call.Today;
            call.Grant(Table.Monthly[day - 1]);
        }

        if (call.Section<Membership>().IsGuest || !call.Calendar.IsRunning(ComebackEvent))
        {
            return;
        }

        var comeback = call.Section<Comeback>();
        if (login.DaysAway >= Table.DaysAwayToReturn)
        {
            (comeback.Since, comeback.Days, comeback.ShownDay) = (call.Today, 0, null);
        }

        if (RunningComeback(call) is { } running && running.Days < Table.Comeback.Length)
        {
            running.Days++;
            call.Grant(Table.Comeback[running.Days - 1]);
        }
    }

    /// <summary>The comeback while it runs: from the day of the return for its days.</summary>
    private static Comeback? RunningComeback(Call call)
    {
        var comeback = call.Section<Comeback>();
        return comeback.Since is { } since && call.Today < since.AddDays(Table.ComebackDays) ? comeback : null;
    }

    private static int DaysInMonth(Call call) => DateTime.DaysInMonth(call.Today.Year, call.Today.Month);

    private static object Describe(Call call)
    {
        var board = call.Section<MonthlyAttendance>();
        object? monthly = null;
        if (board.ShownDay != call.Today && board.PaidDay == call.Today)
        {
            board.ShownDay = call.Today;
            monthly = new
            {
                cumulativeLoginRewards = Table.Monthly.Take(DaysInMonth(call)).Select((reward, index) => new
                {
                    day = index + 1,
                    reward = Reward.ToEventReward(reward),
                }),
            };
        }

        object? comebackDays = null, comebackEvent = null;
        if (RunningComeback(call) is { Days: > 0 } comeback && comeback.ShownDay != call.Today)
        {
            comeback.ShownDay = call.Today;
            comebackDays = Table.Comeback.SelectMany((rewards, index) => rewards.Select(reward => new
            {
                day = index + 1,
                reward = Reward.ToEventReward(reward),
            }));
            var end = call.StartOf(comeback.Since!.Value.AddDays(Table.ComebackDays));
            comebackEvent = new
            {
                begin = call.StartOf(comeback.Since.Value),
                end,
                active = true,
                remainSeconds = call.SecondsUntil(end),
                attendanceDay = comeback.Days,
            };
        }

        return new { cumulativeLoginRewardInfo = monthly, userComeback = comebackDays, userComebackEvent = comebackEvent };
    }
}
