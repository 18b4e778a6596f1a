namespace Pimbel.Server;

/// <summary>A row of an events.json file. An event repeats: it runs for so many days out of every so many, from midnight.</summary>
public sealed record EventSchedule
{
    private static readonly Lazy<Dictionary<string, EventSchedule>> ByCode =
        new(() => DataFiles.LoadAll<EventSchedule>("events.json").ToDictionary(schedule => schedule.Code));

    public static IEnumerable<EventSchedule> All => ByCode.Value.Values;

    public required string Code { get; init; }

    /// <summary>Events with a kind are listed in the login reply.</summary>
    public EventKind Kind { get; init; }

    /// <summary>The first day of any one run. The default is a Monday.</summary>
    public DateOnly From { get; init; } = new(2024, 1, 1);

    public int EveryDays { get; init; } = 7;

    /// <summary>Left out, each run lasts until the next; 0 keeps the event off unless a preset forces it.</summary>
    public int? ForDays { get; init; }

    /// <summary>Set, the event runs for whole calendar months, these ones (1 to 12), and the day counts above are not used.</summary>
    public int[]? Months { get; init; }

    /// <summary>The active stage from which a player sees it.</summary>
    public int MinStage { get; init; }

    public GoodsAmount? Goods { get; init; }

    public static EventSchedule Get(string code) =>
        ByCode.Value.GetValueOrDefault(code) ?? throw new ArgumentException($"No events.json lists '{code}'.");

    /// <summary>The day on which the latest run began, whether or not that run has ended.</summary>
    public DateOnly LatestStart(DateOnly today)
    {
        if (Months is not null)
        {
            return new DateOnly(today.Year, today.Month, 1);
        }

        var daysIn = (((today.DayNumber - From.DayNumber) % EveryDays) + EveryDays) % EveryDays;
        return today.AddDays(-daysIn);
    }

    /// <summary>The days from the start of the latest run to the start of the next.</summary>
    public int CycleDays(DateOnly today) => Months is null ? EveryDays : DateTime.DaysInMonth(today.Year, today.Month);

    /// <summary>The days that the latest run lasts when no preset forces it either way.</summary>
    public int ScheduledDays(DateOnly today) => Months is null ? ForDays ?? EveryDays : Months.Contains(today.Month) ? CycleDays(today) : 0;
}
