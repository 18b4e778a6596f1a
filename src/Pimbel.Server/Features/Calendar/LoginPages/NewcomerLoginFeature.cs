namespace Pimbel.Server.Calendar;

/// <summary>The days of the newcomers' login calendar that have been paid.</summary>
public sealed class NewcomerLoginPages : IPlayerSection
{
    /// <summary>Set for a player whom the newcomers' calendar welcomes: every account that starts from the first stage.</summary>
    public bool Enrolled { get; set; }

    public SortedSet<int> Paid { get; init; } = [];
}

/// <summary>
/// A new player's first days: each login day pays that day's page of a fixed calendar. The pages are paid and shown on the lobby's first
/// visit after the first stage is cleared, so a day spent on the first stage is paid the moment the lobby can show it.
/// </summary>
public sealed class NewcomerLoginFeature : Feature
{
    private sealed record Page(int Day, Reward[] Reward);

    private static Page[] Calendar => DataFiles.Load<Page[]>("Calendar/LoginPages/newcomer-login.json");

    public override void Register(FeatureSetup on)
    {
        on.Event<PlayerCreated>((call, _) => call.Section<NewcomerLoginPages>().Enrolled = !call.Preset.HasPlayed);
        on.Reply<LobbyOpened>((call, _) => new { newUserCumulativeLoginRewards = PayToday(call) });
        on.Preset("newcomer-login", Preset.AtStage(2).With(call => call.Section<NewcomerLoginPages>().Enrolled = true));
    }

    private static object? PayToday(Call call)
    {
        var loginDays = call.Section<Membership>().LoginDays;
        var pages = call.Section<NewcomerLoginPages>();
        var paid = pages.Paid;
        if (!pages.Enrolled || call.Player.MaxClearedStage < 1 || paid.Count >= Calendar.Length)
        {
            return null;
        }

        var due = Calendar.Where(page => page.Day <= loginDays && !paid.Contains(page.Day)).ToList();
        if (due.Count == 0)
        {
            return null;
        }

        foreach (var page in due)
        {
            paid.Add(page.Day);
            call.Grant(page.Reward);
        }

        var first = call.StartOf(call.Today.AddDays(1 - loginDays));
        return new
        {
            newUserCumulativeLoginRewards = Calendar.Select(page => new { page.Day, reward = Reward.ToEventReward(page.Reward) }),
            begin = first,
            end = call.StartOf(call.Today.AddDays(Calendar.Length - loginDays + 1)),
        };
    }

    /// <summary>The calendar covers days 1 to n with no gaps, or the pages would not line up with the login days.</summary>
    public static bool IsWhole() => Calendar.Select(page => page.Day).SequenceEqual(Enumerable.Range(1, Calendar.Length));
}
