using Pimbel.Server.Missions;

namespace Pimbel.Server.Coop;

/// <summary>A member's mood, as the client names it.</summary>
public enum EmoticonType
{
    NONE = 0,
    HAPPY = 1,
    FUN = 2,
    SAD = 3,
    ANGRY = 4,
    COOL = 5,
    HATE = 6,
    LIKE = 7,
    SHAME = 8,
    BEST = 9,
    CHEER_UP = 10,
    DISAPPOINT = 11,
    SCARED = 12,
}

public sealed record CoopStep(int StarCount, Reward[] Rewards);

public sealed record CoopBand(int Min, int Max, Reward[] Rewards);

public sealed record CoopRules(
    int PlayDays, int RewardLimitStar, int SendLimitCount, int SendLimitHour, int Members, int[] MemberStarsADay, CoopStep[] Steps, CoopBand[] Bands)
{
    public static CoopRules Current => DataFiles.Load<CoopRules>("Coop/coop.json");
}

/// <summary>The player's part in the running season. A new season starts it afresh.</summary>
public sealed class CoopMembership : IPlayerSection
{
    public string? Season { get; set; }

    public int Stars { get; set; }

    public int StarsToday { get; set; }

    public DateOnly StarsDay { get; set; }

    public EmoticonType Mood { get; set; }

    public bool Opened { get; set; }

    public bool Claimed { get; set; }

    public DateOnly HeartsDay { get; set; }

    public int HeartsToday { get; set; }

    /// <summary>When a heart was last sent to each member, by member id.</summary>
    public Dictionary<string, DateTimeOffset> HeartSentAt { get; init; } = [];
}

/// <summary>One member of the group as the season stands now.</summary>
internal sealed record CoopMember(string Mid, int Stars, Func<object> Profile, EmoticonType Mood, bool IsPlayer);

/// <summary>
/// The co-op missions: a week's season in which the player and five simulated members gather stars for their group through five
/// steps. Members may send each other a heart now and then and show a mood; once the steps are done or the play is over, each
/// member with enough stars of their own takes the reward once.
/// </summary>
public sealed class CoopFeature : Feature
{
    public const string Code = "coop-mission";

    private static CoopRules Rules => CoopRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/cooperation", Describe);
        on.Get("/api/cooperation/saveEmoticon", SaveMood);
        on.Get("/api/cooperation/giveReward", GiveReward);
        on.Get("/api/post/cooperation/send/heart", SendHeart);
        on.Event<StageCleared>(CountStars);
        on.Reply<LobbyOpened>((call, _) => DescribeForLobby(call));
        on.Preset(Code, Preset.AtStage(20).WithEvent(Code));
    }

    /// <summary>The player's part in the running season, or none while no season runs.</summary>
    internal static CoopMembership? Membership(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var mine = call.Section<CoopMembership>();
        if (mine.Season != run.Key)
        {
            (mine.Season, mine.Stars, mine.StarsToday, mine.Mood, mine.Opened, mine.Claimed, mine.HeartsToday) =
                (run.Key, 0, 0, EmoticonType.NONE, false, false, 0);
            mine.HeartSentAt.Clear();
        }

        return mine;
    }

    internal static DateTimeOffset PlayEnd(EventRun run) => run.Begin.AddDays(Rules.PlayDays);

    private static bool IsPlaying(Call call, EventRun run) => call.Now < PlayEnd(run);

    /// <summary>Each simulated member earns stars at a pace of their own, hour by hour, until the play is over.</summary>
    internal static int SimulatedStars(Call call, EventRun run, Person person)
    {
        var (least, most) = (Rules.MemberStarsADay[0], Rules.MemberStarsADay[1]);
        var perDay = least + (person.Luck($"coop/{run.Key}") * (most - least));
        var played = (Min(call.Now, PlayEnd(run)) - run.Begin).TotalDays;
        return (int)Math.Floor(Math.Max(0, played) * perDay);
    }

    private static DateTimeOffset Min(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;

    /// <summary>
    /// The season's members in luck order, those whose picture or photo the group has not shown yet first, so that the list reads as
    /// different people while the population has looks enough.
    /// </summary>
    private static IEnumerable<Person> Others(EventRun run)
    {
        var drawn = Population.Rivals.OrderBy(person => person.Luck($"coop-group/{run.Key}")).ToList();
        return drawn.DistinctBy(person => person.Look).Concat(drawn).DistinctBy(person => person.Mid).Take(Rules.Members);
    }

    private static List<CoopMember> Group(Call call, EventRun run, CoopMembership mine)
    {
        List<CoopMember> group = [new(call.Player.Mid, mine.Stars, () => call.DescribeProfile(), mine.Mood, IsPlayer: true)];
        foreach (var person in Others(run))
        {
            var mood = (EmoticonType)(1 + (int)(person.Luck($"coop-mood/{run.Key}") * 12));
            group.Add(new(person.Mid, SimulatedStars(call, run, person), () => person.ToGameFriend(call), mood, IsPlayer: false));
        }

        return group;
    }

    /// <summary>The step under way, 6 once all five are done, and the stars gathered towards it.</summary>
    public static (int Step, int Gathered) StepOf(int total)
    {
        var step = 1;
        foreach (var target in Rules.Steps.Select(step => step.StarCount))
        {
            if (total < target)
            {
                return (step, total);
            }

            (step, total) = (step + 1, total - target);
        }

        return (step, total);
    }

    private static void CountStars(Call call, StageCleared cleared)
    {
        if (!cleared.Outcome.IsOnMainMap || call.Calendar.Find(Code) is not { } run || !IsPlaying(call, run) || Membership(call) is not { } mine)
        {
            return;
        }

        var stars = Math.Min(StageOutcome.ThreeStars, cleared.Outcome.Grade);
        mine.Stars += stars;
        if (mine.StarsDay != call.Today)
        {
            (mine.StarsDay, mine.StarsToday) = (call.Today, 0);
        }

        mine.StarsToday += stars;
        var total = Group(call, run, mine).Sum(member => member.Stars);
        call.Reply.Add(new { gameResult = new { cooperationMissionGivedStars = stars, cooperationMissionGroupTotalStars = total } });
    }

    private static object? DescribeForLobby(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run || Membership(call) is not { Claimed: false } mine)
        {
            return null;
        }

        // The first lobby of a day tells of the stars that the player's clears of the days before gave the group, once.
        if (mine.StarsDay < call.Today && mine.StarsToday > 0)
        {
            call.Section<MissionStanding>().UntoldStarReward += mine.StarsToday;
            mine.StarsToday = 0;
        }

        return new { cooperationMissionSeason = DescribeSeason(call, run), isCooperationMissionNew = !mine.Opened };
    }

    private static object DescribeSeason(Call call, EventRun run) => run.ToEvent(new
    {
        end = PlayEnd(run),
        remainSeconds = call.SecondsUntil(PlayEnd(run)),
        seasonNum = run.Begin.DayNumberOfSeason(),
        Rules.RewardLimitStar,
        remainRewardSeconds = run.RemainSeconds,
        Rules.SendLimitCount,
        Rules.SendLimitHour,
    });

    private static (EventRun Run, CoopMembership Mine) Running(Call call)
    {
        var run = call.Calendar.Require(Code);
        return (run, Membership(call)!);
    }

    private static object Describe(Call call)
    {
        var (run, mine) = Running(call);
        mine.Opened = true;
        var group = Group(call, run, mine);
        var total = group.Sum(member => member.Stars);
        var (step, gathered) = StepOf(total);
        return new
        {
            userCooperationMissionInfo = DescribeMember(call, run, mine, group, group[0]),
            userCooperationMissionInfos = DescribeMembers(call, run, mine, group),
            cooperationMissionRewards = Rules.Steps.Select((bag, index) => new
            {
                step = index + 1,
                bag.StarCount,
                commonRewardViews = bag.Rewards.Select(call.ViewOf),
            }),
            cooperationMissionContributionsRewards = Rules.Bands.Select((band, index) => new
            {
                seq = index + 1,
                contributionsMin = band.Min,
                contributionsMax = band.Max,
                commonRewardViews = band.Rewards.Select(call.ViewOf),
            }),
            cooperationMissionGroupStep = step,
            cooperationMissionGroupCurrLimitStarAmount = step <= Rules.Steps.Length ? Rules.Steps[step - 1].StarCount : Rules.Steps[^1].StarCount,
            cooperationMissionGroupTotalStarAmount = total,
            cooperationMissionGroupCurrStarAmount = step <= Rules.Steps.Length ? gathered : Rules.Steps[^1].StarCount,
            cooperationMissionSeason = mine.Claimed ? null : DescribeSeason(call, run),
            cooperationMissionRecommendStageNum = ProposedStage(call, run),
            userCooperationMissionTodayHeartSendCount = HeartsToday(call, mine),
        };
    }

    /// <summary>
    /// While the season runs, the earliest cleared stage of the map that still lacks a star, where a replay earns the group the most;
    /// 0 when every cleared stage has all three, so the player goes on at the stage under way.
    /// </summary>
    internal static int ProposedStage(Call call, EventRun run)
    {
        if (!IsPlaying(call, run))
        {
            return 0;
        }

        var progress = call.Player.Progress;
        var stage = Enumerable.Range(1, Math.Max(0, progress.ActiveStage - 1))
            .FirstOrDefault(stage => progress.GradeOf(stage) is > 0 and < StageOutcome.ThreeStars);
        return stage;
    }

    private static int HeartsToday(Call call, CoopMembership mine) => mine.HeartsDay == call.Today ? mine.HeartsToday : 0;

    private static IEnumerable<object> DescribeMembers(Call call, EventRun run, CoopMembership mine, List<CoopMember> group) =>
        group.OrderByDescending(member => member.Stars).Select(member => DescribeMember(call, run, mine, group, member));

    private static object DescribeMember(Call call, EventRun run, CoopMembership mine, List<CoopMember> group, CoopMember member)
    {
        var total = Math.Max(1, group.Sum(each => each.Stars));
        var rank = 1 + group.Count(other => other.Stars > member.Stars);
        var wait = member.IsPlayer ? 0 : HeartWait(call, mine, member.Mid);
        return new
        {
            starCount = member.Stars,
            rank,
            contributions = member.Stars * 100 / total,
            profile = member.Profile(),
            enableHeartSend = !member.IsPlayer && IsPlaying(call, run) && wait == 0 && HeartsToday(call, mine) < Rules.SendLimitCount,
            confirmed = true,
            remainHeartSendSeconds = wait,
            emoticonType = member.Mood.ToString(),
        };
    }

    private static int HeartWait(Call call, CoopMembership mine, string mid) =>
        mine.HeartSentAt.TryGetValue(mid, out var sent) ? call.SecondsUntil(sent.AddHours(Rules.SendLimitHour)) : 0;

    private static object SaveMood(Call call)
    {
        var (run, mine) = Running(call);
        mine.Mood = call.Choice<EmoticonType>("emoticonType");
        Refusal.Unless(mine.Mood != EmoticonType.NONE, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return DescribeGroup(call, run, mine);
    }

    /// <summary>A heart goes only to another member of the player's own group, within the day's limit and each member's wait.</summary>
    private static object SendHeart(Call call)
    {
        var (run, mine) = Running(call);
        var group = Group(call, run, mine);
        var receiver = call.Text("receiverMid", maxLength: 32);
        Refusal.Unless(group.Exists(member => !member.IsPlayer && member.Mid == receiver), ErrorCode.NO_SUCH_USER);
        Refusal.Unless(IsPlaying(call, run), ErrorCode.EVENT_NOT_AVAILABLE);
        Refusal.Unless(HeartsToday(call, mine) < Rules.SendLimitCount && HeartWait(call, mine, receiver) == 0, ErrorCode.EXCEED_HEART_LIMIT);

        (mine.HeartsDay, mine.HeartsToday) = (call.Today, HeartsToday(call, mine) + 1);
        mine.HeartSentAt[receiver] = call.Now;
        return DescribeGroup(call, run, mine);
    }

    private static object DescribeGroup(Call call, EventRun run, CoopMembership mine)
    {
        var group = Group(call, run, mine);
        return new
        {
            userCooperationMissionInfo = DescribeMember(call, run, mine, group, group[0]),
            userCooperationMissionInfos = DescribeMembers(call, run, mine, group),
        };
    }

    /// <summary>Once the steps are done or the play is over, the bag of the highest step done and the band of the player's share.</summary>
    private static object GiveReward(Call call)
    {
        var (run, mine) = Running(call);
        Refusal.Unless(!mine.Claimed, ErrorCode.ALREADY_PURCHASED);
        var group = Group(call, run, mine);
        var total = group.Sum(member => member.Stars);
        var (step, _) = StepOf(total);
        var due = step > Rules.Steps.Length || (!IsPlaying(call, run) && step > 1);
        Refusal.Unless(due && mine.Stars >= Rules.RewardLimitStar, ErrorCode.EVENT_NOT_AVAILABLE);

        mine.Claimed = true;
        var bag = Rules.Steps[step - 2];
        var share = mine.Stars * 100 / Math.Max(1, total);
        var band = Array.Find(Rules.Bands, band => share >= band.Min && share <= band.Max);
        call.Reply.IncludeUser();
        return new
        {
            cooperationMissionReward = new { step = step - 1, bag.StarCount, commonRewardViews = bag.Rewards.Select(call.ViewOf) },
            cooperationMissionRewardResults = call.Grant(bag.Rewards).ToCommonResults(),
            cooperationMissionContributionsReward = band is null ? null : new
            {
                contributionsMin = band.Min,
                contributionsMax = band.Max,
                commonRewardViews = band.Rewards.Select(call.ViewOf),
            },
            cooperationMissionContributionsRewardResults = band is null ? [] : call.Grant(band.Rewards).ToCommonResults(),
        };
    }
}

internal static class SeasonNumbers
{
    /// <summary>Seasons are numbered by the weeks since the calendar's first.</summary>
    public static int DayNumberOfSeason(this DateTimeOffset begin) => (DateOnly.FromDateTime(begin.DateTime).DayNumber / 7) + 1;
}
