namespace Pimbel.Server.Calendar;

/// <summary>The milestones received on each run of a level pass.</summary>
public sealed class LevelPassClaims : IPlayerSection
{
    public Dictionary<string, SortedSet<int>> Received { get; init; } = [];
}

/// <summary>
/// The level pass: stage milestones, each paid once when the highest cleared stage reaches it. There are two passes, the regular one and the
/// new players'; a player holds one at a time, the new players' first, and a pass whose milestones are all received is over.
/// </summary>
public sealed class LevelPassFeature : Feature
{
    private const string Regular = "level-pass";
    private const string Newcomers = "level-pass-npu";

    private sealed record Milestone(int Stage, Reward Reward);

    private static Dictionary<string, Milestone[]> Table => DataFiles.Load<Dictionary<string, Milestone[]>>("Calendar/LevelPass/level-pass.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/levelItem", call => Describe(call, Regular));
        on.Get("/api/levelItem/npu", call => Describe(call, Newcomers));
        on.Get("/api/levelItem/receive", call => Receive(call, Regular));
        on.Get("/api/levelItem/receive/npu", call => Receive(call, Newcomers));
        on.Reply<LobbyOpened>((call, _) => new
        {
            levelItemDisplay = Holds(call) == Regular ? Display(call, Regular) : null,
            levelItemNpuDisplay = Holds(call) == Newcomers ? Display(call, Newcomers) : null,
        });
        on.Preset("level-pass", Preset.AtStage(12).WithEvent(Regular).WithEvent(Newcomers, false));
    }

    /// <summary>The pass that the player holds now, if any: the new players' while it runs and is not done, else the regular one.</summary>
    private static string? Holds(Call call) => new[] { Newcomers, Regular }.FirstOrDefault(code => Run(call, code) is { } run && !IsDone(call, code, run));

    private static EventRun? Run(Call call, string code) => call.Calendar.Find(code);

    private static SortedSet<int> Received(Call call, EventRun run)
    {
        var all = call.Section<LevelPassClaims>().Received;
        return all.TryGetValue(run.Key, out var mine) ? mine : all[run.Key] = [];
    }

    private static bool IsDone(Call call, string code, EventRun run) => Table[code].All(milestone => Received(call, run).Contains(milestone.Stage));

    private static object Display(Call call, string code)
    {
        var run = Run(call, code)!;
        var received = Received(call, run);
        var cleared = call.Player.MaxClearedStage;
        return new
        {
            newReward = Table[code].Any(milestone => milestone.Stage <= cleared && !received.Contains(milestone.Stage)),
            purchased = true,
            discountRate = 0,
        };
    }

    private static EventRun RequireHeld(Call call, string code)
    {
        Refusal.Unless(Holds(call) == code, ErrorCode.EVENT_NOT_AVAILABLE);
        return Run(call, code)!;
    }

    private static object Describe(Call call, string code)
    {
        var run = RequireHeld(call, code);
        var received = Received(call, run);
        return new
        {
            levelItemEvent = Table[code].Select(milestone => new
            {
                stage = milestone.Stage,
                rewardGoodsType = milestone.Reward.Kind == RewardKind.Goods ? milestone.Reward.Goods : GoodsKind.NONE,
                rewardAmount = milestone.Reward.Amount,
                rewardMoppleId = milestone.Reward.Kind == RewardKind.Mopple ? milestone.Reward.Id : "",
                rewardSubGoodsType = GoodsKind.NONE,
                rewardSubAmount = 0,
                receive = received.Contains(milestone.Stage),
            }),
        };
    }

    /// <summary>A milestone reached and not yet received pays once; every answer of success carries the reward.</summary>
    private static object Receive(Call call, string code)
    {
        var run = RequireHeld(call, code);
        var stage = call.Int("stageNum");
        var milestone = Table[code].FirstOrDefault(each => each.Stage == stage);
        Refusal.Unless(milestone is not null && stage <= call.Player.MaxClearedStage, ErrorCode.GENERAL_ERROR);
        Refusal.Unless(Received(call, run).Add(stage), ErrorCode.GENERAL_ERROR);
        var grant = call.Grant(milestone!.Reward);
        call.Reply.IncludeUser();
        return new { rewardResult = new[] { grant }.ToRewardResult() };
    }
}
