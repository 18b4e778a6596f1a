namespace Pimbel.Server.Gacha;

/// <summary>The Mopple machines' own events, the rate-up and the multi draw, and what each says in the lobby's reply.</summary>
internal static class MachineEvents
{
    public const string RateUp = "mopple-gacha-rate-up";
    public const string Multi = "mopple-gacha-multi";

    private static EventTable Table => DataFiles.Load<EventTable>("Gacha/machine-runs.json");

    /// <summary>The characters that a premium draw favours now, and by how much; none outside the rate-up.</summary>
    public static (IReadOnlySet<string> Mopples, double Times) Favoured(Call call) =>
        call.Calendar.IsRunning(RateUp) ? (Table.RateUp.Mopples.ToHashSet(), Table.RateUp.Times) : (new HashSet<string>(), 1);

    /// <summary>The multi draw's run; otherwise the draw is refused.</summary>
    public static EventRun RequireMulti(Call call) => call.Calendar.Require(Multi);

    public static int MultiLimit => Table.Multi.LimitCount;

    /// <summary>
    /// The rate-up comes with its favoured characters, and marks the premium and multi buttons as it runs; the multi draw comes with its
    /// limit, and marks the lobby's machine button.
    /// </summary>
    public static object? Describe(Call call)
    {
        var rateUp = call.Calendar.Find(RateUp);
        var multi = call.Calendar.Find(Multi);
        if (rateUp is null && multi is null)
        {
            return null;
        }

        var lines = call.PrefersKorean ? Table.RateUp.Ko : Table.RateUp.En;
        return new
        {
            premiumSpinMopplesProbabilityUpEvent = rateUp?.ToEvent(new { mainTextLineOne = lines[0], mainTextLineTwo = lines[1] }),
            premiumSpinMopplesProbabilityUpList = rateUp is null ? null : Table.RateUp.Mopples,
            premiumMoppleSummonEvent = rateUp?.ToEvent(new { eventType = EventKind.PREMIUM_MOPPLE_SUMMON }),
            multiMoppleSummonEvent = multi?.ToEvent(new { limitCount = Table.Multi.LimitCount, probability = 0 }),
            premiumSpinEventTag = multi is null ? (bool?)null : true,
        };
    }

    private sealed record EventTable(RateUpRules RateUp, MultiRules Multi);

    /// <param name="Times">A favoured character's chance against another of its stars.</param>
    private sealed record RateUpRules(string[] Mopples, double Times, string[] En, string[] Ko);

    /// <param name="LimitCount">The multi draws that one run offers.</param>
    private sealed record MultiRules(int LimitCount);
}
