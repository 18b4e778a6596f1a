namespace Pimbel.Server.Missions.Special;

/// <summary>The player's run of the special missions: the step reached and the progress of its missions.</summary>
public sealed class SpecialMissionRun : IPlayerSection
{
    public string Run { get; set; } = "";

    public int Step { get; set; } = 1;

    public List<int> Progress { get; init; } = [];

    /// <summary>The missions whose reaching the screen has shown once; they are shown stamped from then on.</summary>
    public List<bool> Seen { get; init; } = [];
}

/// <summary>
/// The five-step special missions: the missions of the current step are advanced by the one progress road (and by the stage's
/// special board record), and once all are reached the step's reward is claimed; the fifth claim also gives the prize.
/// </summary>
public sealed class SpecialMissionsFeature : Feature
{
    public const string Event = "special-mission";
    public const int Steps = 5;

    public enum SpecialType
    {
        NONE = 0,
        HEART_USE = 1,
        GAIN_QUIB = 2,
        NEW_STAGE_CLEAR = 3,
        COMBO_CLEAR = 4,
        BROWN_BLOCK_CLEAR = 5,
        DARKBROWN_BLOCK_CLEAR = 6,
        RED_BLOCK_CLEAR = 7,
        PINK_BLOCK_CLEAR = 8,
        YELLOW_BLOCK_CLEAR = 9,
        BLUE_BLOCK_CLEAR = 10,
        GREEN_BLOCK_CLEAR = 11,
        PURPLE_BLOCK_CLEAR = 12,
        ALBA_STAGE_CLEAR = 13,
        GAIN_MISSION_TROPHY = 14,
        ITEM_GACHA = 15,
        JUICE_USE = 16,
        HEART_SEND = 17,
        HEART_REQUEST = 18,
        INVITE = 19,
    }

    public enum Category
    {
        PLAY = 0,
        RANKING = 1,
        ITEM = 2,
        JUICE = 3,
        SOCIAL = 4,
    }

    public sealed record Mission(SpecialType MissionType, Category MissionCategory, int AchieveValue, string? ExtraInfo);

    public sealed record Step(Reward Reward, Mission[] Missions);

    public sealed record Rules(Reward Prize, Step[] Steps);

    public static Rules Table => DataFiles.Load<Rules>("Missions/Special/special.json");

    // What the server sees itself, by the special mission type that counts it.
    private static readonly Dictionary<MissionDeed, SpecialType> Deeds = new()
    {
        [MissionDeed.NEW_STAGE_CLEAR] = SpecialType.NEW_STAGE_CLEAR,
        [MissionDeed.HEART_SEND] = SpecialType.HEART_SEND,
        [MissionDeed.HEART_REQUEST] = SpecialType.HEART_REQUEST,
        [MissionDeed.INVITE] = SpecialType.INVITE,
        [MissionDeed.ITEM_GACHA] = SpecialType.ITEM_GACHA,
        [MissionDeed.JUICE_USE] = SpecialType.JUICE_USE,
        [MissionDeed.ALBA_LAND_CLEAR] = SpecialType.ALBA_STAGE_CLEAR,
    };

    public override void Register(FeatureSetup on)
    {
        on.Post("/api/specialMission", List);
        on.Get("/api/specialMission/reward", Claim);
        on.Event<Progressed>(Advance);
        on.Reply<LobbyOpened>((call, _) => RunOf(call) is { } run
            ? new { specialMissionEvent = DescribeEvent(call) }
            : null);
        on.Preset("special-mission", Preset.AtStage(20).WithEvent(Event).With(call => ProgressFeature.Count(call, MissionDeed.NEW_STAGE_CLEAR)));
    }

    /// <summary>The player's run of the event that runs now; a new run starts from the first step.</summary>
    public static SpecialMissionRun? RunOf(Call call)
    {
        if (call.Calendar.Find(Event) is not { } run)
        {
            return null;
        }

        var mine = call.Section<SpecialMissionRun>();
        if (mine.Run != run.Key)
        {
            (mine.Run, mine.Step) = (run.Key, 1);
            Restart(mine);
        }

        return mine;
    }

    private static void Restart(SpecialMissionRun run)
    {
        run.Progress.Clear();
        run.Seen.Clear();
        var count = run.Step <= Steps ? Table.Steps[run.Step - 1].Missions.Length : 0;
        run.Progress.AddRange(Enumerable.Repeat(0, count));
        run.Seen.AddRange(Enumerable.Repeat(false, count));
    }

    // The board counts combos of seven and tiles of a colour; a clear, a heart or a draw is the server's to see.
    private static bool IsCountedOnTheBoard(SpecialType type) => type is SpecialType.COMBO_CLEAR or (>= SpecialType.BROWN_BLOCK_CLEAR and <= SpecialType.PURPLE_BLOCK_CLEAR);

    private static void Advance(Call call, Progressed deed)
    {
        if (!call.HasPlayer || RunOf(call) is not { Step: <= Steps } run)
        {
            return;
        }

        SpecialType? type = deed.Board switch
        {
            MissionBoard.None when Deeds.TryGetValue(deed.Deed, out var mapped) => mapped,
            MissionBoard.Special when IsCountedOnTheBoard((SpecialType)deed.SpecialType) => (SpecialType)deed.SpecialType,
            _ => null,
        };
        var missions = Table.Steps[run.Step - 1].Missions;
        for (int i = 0; type is not null && i < missions.Length; i++)
        {
            if (missions[i].MissionType == type)
            {
                run.Progress[i] = Math.Min(missions[i].AchieveValue, run.Progress[i] + deed.Amount);
            }
        }
    }

    private static object List(Call call)
    {
        ProgressFeature.TakeRecords(call);
        var run = RunOf(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return new { specialMissionEvent = DescribeEvent(call), userSpecialMissionInfo = DescribeRun(run, markSeen: true) };
    }

    private static object Claim(Call call)
    {
        var run = RunOf(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        Refusal.Unless(run.Step <= Steps, ErrorCode.ALREADY_PURCHASED);
        var missions = Table.Steps[run.Step - 1].Missions;
        Refusal.Unless(missions.Select((mission, i) => run.Progress[i] >= mission.AchieveValue).All(reached => reached), ErrorCode.GENERAL_ERROR);

        var rewards = new List<Reward> { Table.Steps[run.Step - 1].Reward };
        if (run.Step == Steps)
        {
            rewards.Add(Table.Prize);
        }

        var grants = call.Grant(rewards);
        run.Step++;
        Restart(run);
        call.Reply.IncludeUser();
        return new { rewardResult = grants.ToRewardResult(), userSpecialMissionInfo = DescribeRun(run, markSeen: true) };
    }

    private static object DescribeEvent(Call call) => call.Calendar.Require(Event).ToEvent(new
    {
        specialMissionRewards = new
        {
            goodsList = Table.Steps.Select(step => step.Reward.ToGoods()),
            moppleId = Table.Prize.Kind == RewardKind.Mopple ? Table.Prize.Id : null,
            petId = Table.Prize.Kind == RewardKind.Tolmo ? Table.Prize.Id : null,
        },
        isNewTag = RunOf(call) is { Step: <= Steps } mine && Table.Steps[mine.Step - 1].Missions.Select((mission, i) => mine.Progress[i] >= mission.AchieveValue && !mine.Seen[i]).Any(fresh => fresh),
    });

    /// <summary>The step's missions and, in the same order, their progress and state: reached ones show their stamp landing once.</summary>
    private static object DescribeRun(SpecialMissionRun run, bool markSeen)
    {
        var missions = run.Step <= Steps ? Table.Steps[run.Step - 1].Missions : [];
        var statuses = missions.Select((mission, i) => run.Progress[i] < mission.AchieveValue ? 0 : run.Seen[i] ? 2 : 1).ToList();
        if (markSeen)
        {
            for (int i = 0; i < missions.Length; i++)
            {
                run.Seen[i] |= run.Progress[i] >= missions[i].AchieveValue;
            }
        }

        return new
        {
            step = run.Step,
            specialMissionList = missions.Select(mission => new
            {
                missionType = mission.MissionType.ToString(),
                missionCategory = mission.MissionCategory.ToString(),
                mission.AchieveValue,
                mission.ExtraInfo,
            }),
            achieveValueList = run.Progress.ToList(),
            achieveStatusList = statuses,
        };
    }
}
