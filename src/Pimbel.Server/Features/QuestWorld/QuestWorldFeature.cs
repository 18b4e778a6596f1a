namespace Pimbel.Server.QuestWorld;

/// <summary>
/// The quest world: a season map of fifteen gates in a NORMAL and, mostly, an EASY world. The player chooses one, clears its
/// gates in order for stars and gifts, and is paid the world's clear reward once, and its crown bonus once every gate is crowned.
/// </summary>
public sealed class QuestWorldFeature : Feature
{
    public const string Code = "quest-world";
    public const string Easy = "EASY";
    public const string Normal = "NORMAL";

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/world/quest", OpenQuestWorld);
        on.Get("/api/world/quest/difficulty/change", ChangeDifficulty);
        on.Get("/api/world/quest/bonus", QuestWorldLucky.Open);
        on.Mode(new QuestStages());
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.User(call => new
        {
            questWorld = call.Calendar.IsRunning(Code),
            questWorldPlayableActiveStage = EventSchedule.Get(Code).MinStage - 1,
        });
        on.Preset(Code, Preset.AtStage(21).WithEvent(Code));
        on.Preset("quest-world-easy", Preset.AtStage(21).WithEvent(Code).With(call => Visit(call)!.Difficulty = Easy));
    }

    /// <summary>The player's part in the running season, begun afresh for a new one; none while no season runs.</summary>
    public static QuestWorldVisit? Visit(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var visit = call.Section<QuestWorldVisit>();
        if (visit.Run != run.Key)
        {
            (visit.Run, visit.Difficulty, visit.NormalGrades, visit.EasyGrades, visit.NormalCrownPaid, visit.EasyCrownPaid) =
                (run.Key, "", [], [], false, false);
            (visit.LuckyTicket, visit.LuckyTicketAt, visit.LuckyPaid, visit.LuckySeen) = (0, null, false, false);
        }

        // A season without an EASY world cannot be played as one.
        if (visit.Difficulty == Easy && QuestSeasons.Of(run).Easy is null)
        {
            visit.Difficulty = "";
        }

        return visit;
    }

    internal static QuestSeason? Season(Call call) => call.Calendar.Find(Code) is { } run ? QuestSeasons.Of(run) : null;

    internal static QuestWorldRules? World(Call call, bool easy) => Season(call) is { } season ? easy ? season.Easy : season.Normal : null;

    /// <summary>The quest map's own reply, which stands in for the lobby's: so it carries the lobby's events and the user too.</summary>
    private static void OpenQuestWorld(Call call)
    {
        call.Reply.Add(new { currentMillis = call.Now, todayRemainSeconds = call.SecondsUntil(call.EndOfToday) });
        call.Reply.IncludeUser();
        call.Raise(new LobbyOpened());
    }

    // Every difficulty that the client offers is taken: it has no way to show a refusal here.
    private static void ChangeDifficulty(Call call)
    {
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var easy = call.Flag("isSubMode") && Season(call)!.Easy is not null;
        visit.Difficulty = easy ? Easy : Normal;
        call.Reply.IncludeUser();
        call.Reply.Add(new { userQuestDifficulty = visit.Difficulty });
    }

    private static object? Describe(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run || Visit(call) is not { } visit)
        {
            return null;
        }

        var season = QuestSeasons.Of(run);
        var easy = visit.Difficulty == Easy;
        var chosen = easy ? season.Easy! : season.Normal;
        var normal = Record(call, run, season, season.Normal, QuestSeasons.NormalBase, chosen, visit.Grades(easy));
        var sub = season.Easy is { } easyWorld ? Record(call, run, season, easyWorld, QuestSeasons.EasyBase, easyWorld, visit.EasyGrades) : null;
        if (sub is not null)
        {
            normal["subQuestWorld"] = sub.DeepClone();
        }

        // The lobby reads the EASY world beside the record, the quest map inside it.
        return new
        {
            questWorld = normal,
            subQuestWorld = sub,
            userQuestDifficulty = visit.Difficulty,
            isAllClearUserQuestWorld = visit.NormalGrades.Count >= QuestSeasons.Gates,
            isAllClearUserSubQuestWorld = visit.EasyGrades.Count >= QuestSeasons.Gates,
            existQuestWorldLuckyEvent = QuestWorldLucky.HasEnded(call, run),
            remainQuestWorldLuckyEventSeconds = QuestWorldLucky.HasEnded(call, run) ? run.RemainSeconds : 0,
            isNewQuestWorldLuckyEvent = QuestWorldLucky.HasEnded(call, run) && visit.LuckyTicket > 0 && !visit.LuckySeen,
        };
    }

    /// <summary>
    /// A world's record. Its own ids, map and first stage, but the grades, gifts and stars of <paramref name="shown"/>, the world
    /// being played, which the client keeps from the top-level record whichever difficulty is on screen.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Record(
        Call call, EventRun run, QuestSeason season, QuestWorldRules world, int stageBase, QuestWorldRules shown, List<int> grades) =>
        WireObject.Of(new
        {
            world.Id,
            world.QuestMapId,
            world.RewardType,
            minStageNum = stageBase + 1,
            begin = run.Begin.ToUnixTimeMilliseconds(),
            end = run.End.ToUnixTimeMilliseconds(),
            run.RemainSeconds,
            available = true,
            description = call.PrefersKorean ? season.Description.Ko : season.Description.En,
            clearRewardGoodsType = world.FreePass,
            clearGrades = grades,
            totalStar = grades.Sum(grade => Math.Min(grade, QuestSeasons.StarsEach)),
            specialGifts = shown.Gifts
                .Where(gift => gift.Key > grades.Count)
                .Select(gift => Reward.Parse(gift.Value) is var reward ? new { stageNum = gift.Key, goodsType = reward.Goods, reward.Amount } : null),
            crownGoods = shown.CrownReward?.ToGoods(),
            rewardMoppleBalls = shown.MoppleBalls?.Select(step => new
            {
                requireStarAmount = step.Stars,
                desc = call.PrefersKorean ? step.Desc.Ko : step.Desc.En,
            }),
            // The lucky event lasts the whole season: its tickets first, then its results.
            luckyEvent = true,
        });
}
