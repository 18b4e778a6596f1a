namespace Pimbel.Server.Missions;

/// <summary>What racing.json explains.</summary>
public sealed record RacingRules(int Stages, int[] MinutesPerStage, string[] Groups, Reward[] TurnedRewards, Dictionary<string, Reward[]> FinishRewards)
{
    public const string Event = "racing-competition";

    public static RacingRules Current => DataFiles.Load<RacingRules>("Missions/Racing/racing.json");
}

/// <summary>A computer driver: its slot, its Mopple group, when it completes each stage of the course, and what overtaking it pays.</summary>
public sealed class RacingDriver
{
    public required string Slot { get; init; }

    public required string Group { get; init; }

    /// <summary>When it completes each stage of the course, in course order.</summary>
    public List<DateTimeOffset> Completions { get; init; } = [];

    public Reward? TurnedReward { get; set; }

    /// <summary>The course stage that it is on at <paramref name="now"/>, and whether it has finished.</summary>
    public (int Stage, bool Finished) At(DateTimeOffset now, int startStage)
    {
        var done = Completions.Count(completion => completion <= now);
        return done >= Completions.Count ? (startStage + Completions.Count - 1, true) : (startStage + done, false);
    }
}

/// <summary>The player's race of the week.</summary>
public sealed class RacingState : IPlayerSection
{
    /// <summary>The run of the event that the race belongs to; none before the first entry of a run.</summary>
    public string? Run { get; set; }

    public int Id { get; set; }

    public int StartStage { get; set; }

    /// <summary>The course stage that the player is to clear next.</summary>
    public int CurrentStage { get; set; }

    public DateTimeOffset StartedAt { get; set; }

    public DateTimeOffset EndsAt { get; set; }

    public DateTimeOffset? FinishedAt { get; set; }

    public List<RacingDriver> Drivers { get; init; } = [];

    /// <summary>The race is over and paid; its result waits for the lobby until told.</summary>
    public bool Settled { get; set; }

    public bool ResultTold { get; set; }

    public int ShownRank { get; set; }

    public List<FinalRacer> FinalRanking { get; init; } = [];

    public List<Reward> FinalRewards { get; init; } = [];
}

public sealed record FinalRacer(string Slot, string? Group, int Rank, int Stage, bool Finished, DateTimeOffset? FinishedAt);

/// <summary>
/// The racing competition: at the first visit of a week's run the player races three drivers over the fifteen stages ahead. The drivers
/// keep a timetable; the player moves by clearing the stage that they stand on; passing a driver pays what it carries once; and the
/// race's end pays the rank's reward once, which the lobby then tells once.
/// </summary>
public sealed class RacingFeature : Feature
{
    private const string Player = "USER";
    private static readonly string[] Slots = ["NPC_SLOT_A", "NPC_SLOT_B", "NPC_SLOT_C"];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/racingcompetition/", Describe);
        on.Event<StageCleared>((call, cleared) => Advance(call, cleared.Outcome));
        on.Event<RequestBegan>((call, _) =>
        {
            if (call.HasPlayer)
            {
                Settle(call);
            }
        });
        on.Reply<LobbyOpened>((call, _) => DescribeForLobby(call));
        on.Preset("racing", Preset.AtStage(24).WithEvent(RacingRules.Event));
    }

    /// <summary>The racers ranked by the rule the board shows: stage, then finishing, then finishing time; the player after drivers alike.</summary>
    public static List<FinalRacer> Rank(IEnumerable<FinalRacer> racers)
    {
        var sorted = racers
            .OrderByDescending(racer => racer.Stage)
            .ThenByDescending(racer => racer.Finished)
            .ThenBy(racer => racer.FinishedAt ?? DateTimeOffset.MaxValue)
            .ThenBy(racer => racer.Slot == Player ? 1 : 0)
            .ToList();
        List<FinalRacer> ranked = [];
        var (tied, previous) = (0, -1);
        for (var place = 1; place <= sorted.Count; place++)
        {
            var racer = sorted[place - 1];
            tied = racer.Stage == previous ? tied + (racer.Finished ? 0 : 1) : 0;
            ranked.Add(racer with { Rank = place - tied });
            previous = racer.Stage;
        }

        return ranked;
    }

    private static object? Describe(Call call)
    {
        var run = call.Calendar.Require(RacingRules.Event);
        var state = call.Section<RacingState>();
        if (state.Run != run.Key)
        {
            Start(call, state, run);
        }

        var rules = RacingRules.Current;
        var ranking = Racers(call, state);
        state.ShownRank = ranking.Find(racer => racer.Slot == Player)!.Rank;
        return new
        {
            userRacingCompetition = new
            {
                state.Id,
                startStageNum = state.StartStage,
                endStageNum = EndStage(state),
                currStageNum = state.CurrentStage,
                startDateTime = state.StartedAt,
                endDateTime = state.EndsAt,
                ranking = state.ShownRank,
                finished = state.FinishedAt is not null,
                givedReward = state.Settled,
                remainSeconds = call.SecondsUntil(state.EndsAt),
                npcRacers = state.Drivers.Select(driver => DescribeDriver(call, state, driver)),
            },
            racingCompetitionFinishRewards = rules.FinishRewards.ToDictionary(entry => entry.Key, entry => entry.Value.Select(reward => reward.ToGoods())),
        };
    }

    private static void Start(Call call, RacingState state, EventRun run)
    {
        var rules = RacingRules.Current;
        state.Run = run.Key;
        state.Id++;
        state.StartStage = state.CurrentStage = call.Player.ActiveStage;
        state.StartedAt = call.Now;
        state.EndsAt = run.End;
        state.FinishedAt = null;
        (state.Settled, state.ResultTold) = (false, false);
        state.FinalRanking.Clear();
        state.FinalRewards.Clear();
        state.Drivers.Clear();
        var groups = rules.Groups.OrderBy(_ => call.Random.Next()).ToArray();
        for (var i = 0; i < Slots.Length; i++)
        {
            var at = call.Now;
            List<DateTimeOffset> completions = [];
            for (var stage = 0; stage < rules.Stages; stage++)
            {
                at = at.AddMinutes(call.Random.Next(rules.MinutesPerStage[0], rules.MinutesPerStage[1] + 1));
                completions.Add(at);
            }

            state.Drivers.Add(new RacingDriver
            {
                Slot = Slots[i],
                Group = $"{groups[i]}-1",
                Completions = completions,
                TurnedReward = rules.TurnedRewards[i % rules.TurnedRewards.Length],
            });
        }
    }

    private static int EndStage(RacingState state) => state.StartStage + RacingRules.Current.Stages - 1;

    private static bool IsRacing(Call call, RacingState state) =>
        state.Run is not null && !state.Settled && call.Calendar.Find(RacingRules.Event) is { } run && run.Key == state.Run;

    private static object DescribeDriver(Call call, RacingState state, RacingDriver driver)
    {
        var (stage, finished) = driver.At(call.Now, state.StartStage);
        return new
        {
            npcSlot = driver.Slot,
            moppleGroup = driver.Group,
            currStageNum = stage,
            finished,
            finishedDateTime = finished ? driver.Completions[^1] : (DateTimeOffset?)null,
            turnedReward = driver.TurnedReward?.ToGoods(),
            npcStages = driver.Completions.Select((completion, index) => new
            {
                stageNum = state.StartStage + index,

                // At least one second while it is ahead, so that a client never waits on a time already run out.
                remainSeconds = Math.Max(completion > call.Now ? 1 : 0, call.SecondsUntil(completion)),
            }),
            ranking = Racers(call, state).Find(racer => racer.Slot == driver.Slot)!.Rank,
        };
    }

    private static List<FinalRacer> Racers(Call call, RacingState state) => Rank(state.Drivers
        .Select(driver => (driver, place: driver.At(Min(call.Now, state.EndsAt), state.StartStage)))
        .Select(entry => new FinalRacer(entry.driver.Slot, entry.driver.Group, 0, entry.place.Stage, entry.place.Finished,
            entry.place.Finished ? entry.driver.Completions[^1] : null))
        .Append(new FinalRacer(Player, null, 0, state.CurrentStage, state.FinishedAt is not null, state.FinishedAt)));

    private static DateTimeOffset Min(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;

    /// <summary>A clear of the stage the player stands on moves them on; passing a driver pays what it carries, once.</summary>
    private static void Advance(Call call, StageOutcome outcome)
    {
        var state = call.Section<RacingState>();
        if (!outcome.IsOnMainMap || !IsRacing(call, state) || state.FinishedAt is not null || outcome.Stage != state.CurrentStage || call.Now >= state.EndsAt)
        {
            return;
        }

        var before = state.CurrentStage;
        if (state.CurrentStage == EndStage(state))
        {
            state.FinishedAt = call.Now;
        }
        else
        {
            state.CurrentStage++;
        }

        List<Reward> turned = [];
        foreach (var driver in state.Drivers.Where(driver => driver.TurnedReward is not null))
        {
            var (stage, finished) = driver.At(call.Now, state.StartStage);
            var passed = !finished && stage <= before && (state.CurrentStage > stage || state.FinishedAt is not null);
            if (passed && stage >= before)
            {
                turned.Add(driver.TurnedReward!);
                driver.TurnedReward = null;
            }
        }

        if (turned.Count > 0)
        {
            call.Grant(turned);
            call.Reply.Add(new { gameResult = new { racingCompetitionTurnedReward = turned[0].ToGoods() } });
        }

        if (state.FinishedAt is not null)
        {
            Settle(call);
        }
    }

    /// <summary>The race ends when the player finishes or its time is up: the rank's reward is paid then, once.</summary>
    private static void Settle(Call call)
    {
        var state = call.Section<RacingState>();
        if (state.Run is null || state.Settled || (state.FinishedAt is null && call.Now < state.EndsAt))
        {
            return;
        }

        state.Settled = true;
        state.FinalRanking.Clear();
        state.FinalRanking.AddRange(Racers(call, state));
        var rank = state.FinalRanking.Find(racer => racer.Slot == Player)!.Rank;
        state.FinalRewards.Clear();
        state.FinalRewards.AddRange(RacingRules.Current.FinishRewards.GetValueOrDefault($"{rank}") ?? []);
        call.Grant(state.FinalRewards);
    }

    private static object? DescribeForLobby(Call call)
    {
        var state = call.Section<RacingState>();
        object? result = null;
        if (state.Settled && !state.ResultTold)
        {
            state.ResultTold = true;
            result = new
            {
                racingCompetitionFinishResult = new
                {
                    rankings = state.FinalRanking.Select(racer => new
                    {
                        ranking = racer.Rank,
                        npcSlot = racer.Slot,
                        moppleGroup = racer.Group,
                        finished = racer.Finished,
                        currStageNum = racer.Stage,
                        finishedDateTime = racer.FinishedAt,
                        finishRewards = racer.Slot == Player ? state.FinalRewards.Select(reward => reward.ToGoods()) : null,
                    }),
                    finishRewards = state.FinalRewards.Select(reward => reward.ToGoods()),
                },
            };
        }

        // The icon shows while the week's race can still be run: not once this run's race is over.
        if (call.Calendar.Find(RacingRules.Event) is not { } run || (state.Run == run.Key && state.Settled))
        {
            return result;
        }

        var entered = state.Run == run.Key;
        var changed = entered && Racers(call, state).Find(racer => racer.Slot == Player)!.Rank != state.ShownRank;
        return WireObject.Of(
            result,
            new
            {
                racingCompetitionEvent = new { run.Begin, run.End, remainSeconds = entered ? call.SecondsUntil(state.EndsAt) : run.RemainSeconds },
                isRacingCompetitionFirst = !entered,
                isRacingCompetitionRankingChanged = changed,
            });
    }
}
