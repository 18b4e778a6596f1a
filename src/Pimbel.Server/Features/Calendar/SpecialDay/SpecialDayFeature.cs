namespace Pimbel.Server.Calendar;

/// <summary>A player's points on one run of the special day, and the goals claimed on each row.</summary>
public sealed class SpecialDayPoints : IPlayerSection
{
    public string Run { get; set; } = "";

    public int Point { get; set; }

    public SortedSet<int> Normal { get; init; } = [];

    public SortedSet<int> Pass { get; init; } = [];
}

/// <summary>
/// The special day: the stages cleared while it runs earn points, a point for each star, and every goal that the points reach is claimed
/// once on its row. A pass event has a second row of rewards for the same goals. While it runs it holds the lobby's progress icon, and
/// the collections rest.
/// </summary>
public sealed class SpecialDayFeature : Feature
{
    public const string Code = "special-day";
    private const string Normal = "NORMAL";
    private const string Pass = "BATTLE_PASS";

    private sealed record Rules(string Theme, string RewardType, Dictionary<string, Reward> Normal, Dictionary<string, Reward>? Pass);

    private static Rules Table => DataFiles.Load<Rules>("Calendar/SpecialDay/special-day.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/specialDay2Event", Describe);
        on.Get("/api/specialDay2Event/giveReward", Claim);
        on.Event<StageCleared>(Earn);
        on.Reply<LobbyOpened>((call, _) => Points(call) is { } points ? new
        {
            specialDay2Event = Event(call),
            specialDay2NewIcon = Claimable(points).Any(),
        } : null);
        on.Preset("special-day", Preset.AtStage(20).WithEvent(Code).With(call => Points(call)!.Point = 8));
    }

    public static bool IsRunning(Call call) => call.Calendar.IsRunning(Code);

    private static SpecialDayPoints? Points(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var points = call.Section<SpecialDayPoints>();
        if (points.Run != run.Key)
        {
            (points.Run, points.Point) = (run.Key, 0);
            points.Normal.Clear();
            points.Pass.Clear();
        }

        return points;
    }

    private static bool HasPass => Table.RewardType == Pass && Table.Pass != null;

    private static IEnumerable<int> Goals => Table.Normal.Keys.Select(int.Parse).Order();

    private static IEnumerable<int> Claimable(SpecialDayPoints points) =>
        Goals.Where(goal => goal <= points.Point && (!points.Normal.Contains(goal) || (HasPass && !points.Pass.Contains(goal))));

    private static object Event(Call call) => call.Calendar.Find(Code)!.ToEvent(new
    {
        sd2_assetTheme = Table.Theme,
        sd2_rewardType = Table.RewardType == Pass ? 2 : 1,
        sd2_categoryType = 0,
        sd2_gainProb = 1.0,
        sd2_alreadyGainProb = 0.0,
    });

    private static void Earn(Call call, StageCleared cleared)
    {
        if (!cleared.Outcome.IsOnMainMap || Points(call) is not { } points)
        {
            return;
        }

        var gained = cleared.Outcome.Grade;
        points.Point += gained;
        call.Reply.Set("gameResult.specialDay2EventResult", new System.Text.Json.Nodes.JsonObject { ["gainVal"] = gained });
    }

    private static object Describe(Call call)
    {
        var points = Points(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return new
        {
            specialDay2Event = Event(call),
            specialDay2Reward = new
            {
                normalRewardMap = Table.Normal.ToDictionary(goal => goal.Key, goal => call.ViewOf(goal.Value)),
                battlepassRewardMap = HasPass ? Table.Pass!.ToDictionary(goal => goal.Key, goal => call.ViewOf(goal.Value)) : null,
            },
            specialDay2Progress = new
            {
                point = points.Point,
                normalReceiveRewardStepData = points.Normal.Select(goal => $"{goal}"),
                battlepassReceiveRewardStepData = points.Pass.Select(goal => $"{goal}"),
            },
        };
    }

    /// <summary>A goal reached and not yet claimed on its row pays its goods once.</summary>
    private static object Claim(Call call)
    {
        var points = Points(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var row = call.Text("rewardType");
        var goal = call.Int("goal");
        var table = row == Normal ? Table.Normal : row == Pass && HasPass ? Table.Pass! : null;
        Refusal.Unless(table != null && table.TryGetValue($"{goal}", out _) && goal <= points.Point, ErrorCode.GENERAL_ERROR);
        Refusal.Unless((row == Normal ? points.Normal : points.Pass).Add(goal), ErrorCode.GENERAL_ERROR);
        var grant = call.Grant(table![$"{goal}"]);
        call.Reply.IncludeUser();
        return new { rewardResult = new[] { grant }.ToRewardResult() };
    }
}
