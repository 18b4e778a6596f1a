using System.Text.Json.Serialization;

namespace Pimbel.Server.Missions.Periods;

/// <summary>One mission of a set: how far it has come, and whether it was claimed.</summary>
public sealed class MissionEntry
{
    public int Id { get; set; }

    public int Progress { get; set; }

    public bool Claimed { get; set; }
}

/// <summary>A set of missions that starts again at its period's end.</summary>
public sealed class MissionSet
{
    public string Period { get; set; } = "";

    public List<MissionEntry> Missions { get; init; } = [];

    public bool AllClearPaid { get; set; }
}

/// <summary>The player's daily set and period sets, by the key of the period they belong to.</summary>
public sealed class PeriodMissionBook : IPlayerSection
{
    public MissionSet Daily { get; set; } = new();

    public Dictionary<string, MissionSet> Periods { get; init; } = [];
}

/// <summary>
/// The daily missions and the period missions of the week and of the month. They count what the one progress road raises, restart at
/// the end of their day, week or month, and pay each mission once when claimed; the set's all-clear comes with its last claim.
/// </summary>
public sealed class PeriodMissionsFeature : Feature
{
    public const int AllClearType = 99;
    public const string LegacyDaily = "DAILY_OLD";

    public sealed record Mission(int Type, int Id, MissionDeed Deed, int Target, Reward Reward)
    {
        [JsonIgnore]
        public int Key => Id > 0 ? Id : Type;
    }

    public sealed record PeriodRules(string PeriodType, string BoxType, Reward[] AllClear, Mission[] Missions);

    public sealed record Rules(Mission[] Daily, Reward DailyAllClear, PeriodRules[] Periods);

    public static Rules Table => DataFiles.Load<Rules>("Missions/Periods/periods.json");

    public override void Register(FeatureSetup on)
    {
        on.Post("/api/dailymission/list", ListDaily);
        on.Get("/api/dailymission/reward", ClaimDaily);
        on.Get("/api/periodMission", ListPeriods);
        on.Get("/api/periodMission/reward", ClaimPeriod);
        on.Event<Progressed>(Advance);
        on.User(call => new { hasNewDailyMissionReward = HasReward(call) });
        on.Reply<LobbyOpened>((call, _) => new { periodEventRemainSeconds = call.SecondsUntil(PeriodEnd(call, "WEEKLY")) });

        // Under way: a heart sent today and three new stages this week, so that a daily and a weekly mission wait to be claimed.
        on.Preset("period-missions", Preset.AtStage(20).With(call =>
        {
            ProgressFeature.Count(call, MissionDeed.HEART_SEND);
            ProgressFeature.Count(call, MissionDeed.NEW_STAGE_CLEAR, 3);
        }));
    }

    /// <summary>When a period's set starts again: the coming midnight, Monday or first of the month.</summary>
    public static DateTimeOffset PeriodEnd(Call call, string period) => period switch
    {
        "WEEKLY" => call.StartOf(call.Today.AddDays(((8 - (int)call.Today.DayOfWeek) % 7) is 0 ? 7 : (8 - (int)call.Today.DayOfWeek) % 7)),
        "MONTHLY" => call.StartOf(new DateOnly(call.Today.Year, call.Today.Month, 1).AddMonths(1)),
        _ => call.EndOfToday,
    };

    private static string PeriodKey(Call call, string period) => PeriodEnd(call, period).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The daily set of today; a new day starts it afresh.</summary>
    public static MissionSet Daily(Call call)
    {
        var book = call.Section<PeriodMissionBook>();
        var key = PeriodKey(call, "DAILY");
        if (book.Daily.Period != key)
        {
            book.Daily = new MissionSet { Period = key, Missions = [.. Table.Daily.Select(mission => new MissionEntry { Id = mission.Key })] };
        }

        return book.Daily;
    }

    private static MissionSet Period(Call call, PeriodRules rules)
    {
        var book = call.Section<PeriodMissionBook>();
        var key = PeriodKey(call, rules.PeriodType);
        if (!book.Periods.TryGetValue(rules.PeriodType, out var set) || set.Period != key)
        {
            book.Periods[rules.PeriodType] = set = new MissionSet
            {
                Period = key,
                Missions = [.. rules.Missions.Select(mission => new MissionEntry { Id = mission.Key })],
            };
        }

        return set;
    }

    private static void Advance(Call call, Progressed deed)
    {
        if (deed.Board != MissionBoard.None || !call.HasPlayer)
        {
            return;
        }

        CountInto(Daily(call), Table.Daily, deed);
        foreach (var rules in Table.Periods)
        {
            CountInto(Period(call, rules), rules.Missions, deed);
        }
    }

    /// <summary>
    /// A chain's tiers count the same deeds from the period's start, and each tier waits at nothing until the tier before it is
    /// reached: so "Clear new stages" reads 3/3 and then 8/10 after eight new stages, and the list shows the later tier locked till then.
    /// </summary>
    private static void CountInto(MissionSet set, Mission[] missions, Progressed deed)
    {
        // What the tier before counted, had it no target: the chain's whole count, with which a tier that opens now begins.
        var (before, beforeTarget, beforeWasReached) = (0, 0, true);
        for (int i = 0; i < missions.Length && i < set.Missions.Count; i++)
        {
            if (missions[i].Deed != deed.Deed)
            {
                continue;
            }

            var entry = set.Missions[i];
            int counted;
            if (beforeWasReached)
            {
                counted = entry.Progress + deed.Amount;
            }
            else if (before >= beforeTarget)
            {
                counted = before;
            }
            else
            {
                break;
            }

            (before, beforeTarget, beforeWasReached) = (counted, missions[i].Target, entry.Progress >= missions[i].Target);
            entry.Progress = Math.Min(missions[i].Target, counted);
        }
    }

    /// <summary>Read only: a set of a past period holds nothing to claim, and describing the user changes nothing.</summary>
    private static bool HasReward(Call call)
    {
        var book = call.Section<PeriodMissionBook>();
        bool Current(MissionSet? set, string period) => set is not null && set.Period == PeriodKey(call, period);
        return (Current(book.Daily, "DAILY") && IsClaimable(book.Daily, Table.Daily))
            || Table.Periods.Any(rules => book.Periods.GetValueOrDefault(rules.PeriodType) is { } set && Current(set, rules.PeriodType) && IsClaimable(set, rules.Missions));
    }

    private static bool IsClaimable(MissionSet set, Mission[] missions) =>
        missions.Where((mission, i) => i < set.Missions.Count && set.Missions[i] is { Claimed: false } entry && entry.Progress >= mission.Target).Any();

    /// <summary>Claims one mission of a set, once; the claim that completes the set also pays its all-clear.</summary>
    private static (Grant Reward, IReadOnlyList<Grant> AllClear) Claim(Call call, MissionSet set, Mission[] missions, int key, Reward[] allClear)
    {
        int index = Array.FindIndex(missions, mission => mission.Key == key);
        Refusal.Unless(index >= 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var entry = set.Missions[index];
        Refusal.Unless(!entry.Claimed && entry.Progress >= missions[index].Target, ErrorCode.GENERAL_ERROR);
        entry.Claimed = true;
        var reward = call.Grant(missions[index].Reward);
        IReadOnlyList<Grant> cleared = [];
        if (!set.AllClearPaid && set.Missions.All(each => each.Claimed))
        {
            set.AllClearPaid = true;
            cleared = call.Grant(allClear);
        }

        call.Reply.IncludeUser();
        return (reward, cleared);
    }

    private static object ListDaily(Call call)
    {
        ProgressFeature.TakeRecords(call);
        return DescribeDaily(call);
    }

    private static object ClaimDaily(Call call)
    {
        var type = call.Int("dailyMissionType");
        Refusal.Unless(type != AllClearType, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var (_, allClear) = Claim(call, Daily(call), Table.Daily, type, [Table.DailyAllClear]);
        if (allClear.Count > 0)
        {
            ProgressFeature.Count(call, MissionDeed.DAILY_MISSION_ALL_CLEAR);
        }

        return DescribeDaily(call);
    }

    private static object ListPeriods(Call call)
    {
        ProgressFeature.TakeRecords(call);
        return WireObject.Of(new { periodMission = DescribePeriods(call) }, DescribeDaily(call));
    }

    private static object ClaimPeriod(Call call)
    {
        var periodType = call.Text("periodType");
        var rules = Array.Find(Table.Periods, rules => rules.PeriodType == periodType) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
        var (reward, allClear) = Claim(call, Period(call, rules), rules.Missions, call.Int("missionId"), rules.AllClear);
        return WireObject.Of(
            new
            {
                periodMission = DescribePeriods(call),
                periodMissionReward = new { reward = reward.ToCommonResult(), allClearReward = allClear.ToCommonResults() },
            },
            DescribeDaily(call));
    }

    private static object DescribeDaily(Call call)
    {
        var set = Daily(call);
        var rows = Table.Daily.Select((mission, i) => new
        {
            dailyMissionType = mission.Type,
            progress = set.Missions[i].Claimed ? -1 : set.Missions[i].Progress,
            maxProgress = mission.Target,
            rewardExists = !set.Missions[i].Claimed,
            rewardGoodsType = mission.Reward.Goods,
            rewardAmount = mission.Reward.Amount,
        }).ToList<object>();

        // The all-clear row counts the claims; once it is paid it stays full.
        rows.Add(new
        {
            dailyMissionType = AllClearType,
            progress = set.AllClearPaid ? set.Missions.Count : set.Missions.Count(entry => entry.Claimed),
            maxProgress = set.Missions.Count,
            rewardExists = !set.AllClearPaid,
            rewardGoodsType = Table.DailyAllClear.Goods,
            rewardAmount = Table.DailyAllClear.Amount,
        });
        return new { dailyMissions = rows, dailyMissionResetRemainSeconds = call.SecondsUntil(call.EndOfToday) };
    }

    private static object[] DescribePeriods(Call call) => [.. Table.Periods.Select(rules =>
    {
        var set = Period(call, rules);
        return (object)new
        {
            periodType = rules.PeriodType,
            rewardBoxType = rules.BoxType,
            currentValue = set.Missions.Count(entry => entry.Claimed),
            achieveValue = set.Missions.Count,
            missionList = rules.Missions.Select((mission, i) => new
            {
                missionId = mission.Key,
                missionType = mission.Deed.ToString(),
                currentValue = set.Missions[i].Progress,
                achieveValue = mission.Target,
                goods = mission.Reward.ToGoods(),
                isAchieved = set.Missions[i].Progress >= mission.Target,
                isRewarded = set.Missions[i].Claimed,
            }),
            rewardList = rules.AllClear.Select(call.ViewOf),
            isNewTag = IsClaimable(set, rules.Missions),
            isAllClearRewarded = set.AllClearPaid,
            remainSeconds = call.SecondsUntil(PeriodEnd(call, rules.PeriodType)),
        };
    })];
}
