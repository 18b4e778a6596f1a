using Pimbel.Server.Explore;

namespace Pimbel.Server.Calendar;

/// <summary>A player's points on one run of the expedition rush, the points last shown, and the steps received.</summary>
public sealed class ExploreBurning : IPlayerSection
{
    public string Run { get; set; } = "";

    public DateTimeOffset End { get; set; }

    public int Score { get; set; }

    /// <summary>The points that the window showed last: its walk starts there.</summary>
    public int Shown { get; set; }

    public SortedSet<int> Received { get; init; } = [];

    /// <summary>Reached steps of an ended run that were not received; the lobby pays them once.</summary>
    public bool Settled { get; set; }
}

/// <summary>
/// The expedition rush: while it runs, every finished expedition brings points, and a road of steps pays each once its goal is reached
/// and the player collects it. Steps reached but not collected when the run ends are paid into the wallet and told of once in the lobby.
/// </summary>
public sealed class ExploreBurningFeature : Feature
{
    private const string Code = "explore-burning";
    private const int MostSteps = 5;

    private sealed record Step(int Goal, Reward[] Rewards);

    private sealed record Rules(int PointsPerMinute, Step[] Steps);

    private static Rules Table
    {
        get
        {
            var rules = DataFiles.Load<Rules>("Calendar/ExploreBurning/explore-burning.json");
            if (rules.Steps.Length is 0 or > MostSteps || rules.Steps.Zip(rules.Steps.Skip(1)).Any(pair => pair.First.Goal >= pair.Second.Goal))
            {
                throw new InvalidDataException($"The expedition rush needs 1 to {MostSteps} steps in rising goals.");
            }

            return rules;
        }
    }

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/exploreBurning", Describe);
        on.Get("/api/exploreBurning/reward", Collect);
        on.Event<ExpeditionRewarded>(Earn);
        on.Reply<LobbyOpened>((call, _) => Lobby(call));
        on.Preset("explore-burning", Preset.AtStage(30).WithEvent(Code));
    }

    /// <summary>The player's points on the run that is on, started afresh with each run; none while it is off.</summary>
    private static ExploreBurning? Points(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var points = call.Section<ExploreBurning>();
        if (points.Run != run.Key)
        {
            Settle(call, points);
            (points.Run, points.End, points.Score, points.Shown, points.Settled) = (run.Key, run.End, 0, 0, false);
            points.Received.Clear();
        }

        return points;
    }

    private static bool IsReachable(ExploreBurning points, int index) => points.Score >= Table.Steps[index].Goal && !points.Received.Contains(index + 1);

    private static bool HasNews(ExploreBurning points) => Table.Steps.Select((_, index) => index).Any(index => IsReachable(points, index));

    private static void Earn(Call call, ExpeditionRewarded done)
    {
        if (Points(call) is not { } points)
        {
            return;
        }

        points.Score += done.Minutes * Table.PointsPerMinute;
        call.Reply.Set("explorerBurningNewMark", HasNews(points));
    }

    private static object Record(Call call, EventRun run, ExploreBurning points) => new
    {
        run.Begin,
        run.End,
        score = points.Score,
        prevScore = points.Shown,
        userExplorerBurningRewards = Table.Steps.Select((step, index) => new
        {
            explorerBurningReward = StepRecord(step, index),
            receivedReward = points.Received.Contains(index + 1),
        }),
    };

    private static object StepRecord(Step step, int index) => new
    {
        stage = index + 1,
        step.Goal,
        goodsList = step.Rewards.Select(reward => reward.ToGoods()),
    };

    /// <summary>The record, with the points last shown; reading it moves them on, so the next window walks only what was new.</summary>
    private static object Describe(Call call)
    {
        var points = Points(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var record = Record(call, call.Calendar.Find(Code)!, points);
        points.Shown = points.Score;
        return new { userExplorerBurningResult = record, explorerNewMark = RewardWaits(call) };
    }

    // The window's expedition button tells of an expedition that has come home.
    private static bool RewardWaits(Call call) =>
        call.Section<ExploreSlots>().Slots.Values.Any(slot => !slot.IsIdle && slot.RemainAt(call.Now) == 0);

    private static object Collect(Call call)
    {
        var points = Points(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var stage = call.Int("stage");
        Refusal.Unless(stage >= 1 && stage <= Table.Steps.Length && IsReachable(points, stage - 1), ErrorCode.GENERAL_ERROR);
        points.Received.Add(stage);
        var grants = call.Grant(Table.Steps[stage - 1].Rewards);
        call.Reply.IncludeUser();
        return new { rewardResults = grants.ToCommonResults(), explorerBurningNewMark = HasNews(points) };
    }

    /// <summary>Pays the steps reached but not received on a run that has ended, once; returns them for the lobby to tell of.</summary>
    private static List<Step> Settle(Call call, ExploreBurning points)
    {
        if (points.Run.Length == 0 || points.Settled || call.Now < points.End)
        {
            return [];
        }

        points.Settled = true;
        var left = Table.Steps.Where((_, index) => IsReachable(points, index)).ToList();
        foreach (var step in left)
        {
            points.Received.Add(Array.IndexOf(Table.Steps, step) + 1);
            call.Grant(step.Rewards);
        }

        return left;
    }

    private static object Lobby(Call call)
    {
        var section = call.Section<ExploreBurning>();
        var paid = Settle(call, section);
        var running = Points(call);
        return new
        {
            explorerBurningRemainingTime = running is null ? 0 : call.SecondsUntil(section.End),
            explorerBurningNewMark = running is not null && HasNews(running),
            explorerBurningUserRewards = paid.Count == 0 ? null : paid.Select(step => StepRecord(step, Array.IndexOf(Table.Steps, step))).ToList(),
        };
    }
}
