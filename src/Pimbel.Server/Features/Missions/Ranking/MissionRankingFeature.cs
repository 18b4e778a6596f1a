using System.Text.Json.Nodes;
using Pimbel.Server.Mopples;
using Pimbel.Server.Shop;

namespace Pimbel.Server.Missions;

/// <summary>A week of the trophy ranking: its trophies are earned until <paramref name="RankingEnd"/>, and it is worked out by <paramref name="End"/>.</summary>
public sealed record RankingSeason(int Num, DateTimeOffset Begin, DateTimeOffset RankingEnd, DateTimeOffset End);

/// <summary>
/// The trophy season: a player who opens its screen joins a group of simulated members for the week, earns trophies with up to
/// five missions at a time, may shuffle them, and after the week is paid the reward of the final rank once.
/// </summary>
public sealed class MissionRankingFeature : Feature
{
    private const string TrophyBuffPrefix = "MISSION_RANKING_TROPHY_PLUS_";

    /// <summary>A little past the stage that opens the mission ranking.</summary>
    private const int PresetStage = 24;

    public override void Register(FeatureSetup on)
    {
        on.Post("/api/mission-ranking", Open);
        on.Post("/api/mission-ranking/missions/shuffle", Shuffle);
        on.Post("/api/mission-ranking/missions/{missionId}/reward", Claim);
        on.Get("/api/mission-ranking/missions/rankReward", PayResult);
        on.Get("/api/mission-ranking/rewards", _ => new { missionRankingRewards = DescribeTiers() });

        on.Event<Progressed>(Advance);

        // Before the lobby pays the day's login trophies, which belong to the season that runs.
        on.Event<RequestBegan>((call, _) =>
        {
            if (call.HasPlayer)
            {
                Settle(call);
            }
        });
        on.Reply<LobbyOpened>((call, _) => DescribeForLobby(call));
        on.Reply<StageStarted>((call, _) => Entered(call) is { } state
            ? new { gameStartResult = new { missionRankingMissions = state.Missions.Where(mission => !mission.Achieved).Select(Describe) } }
            : null);
        on.Preset("mission-ranking", Preset.AtStage(PresetStage).With(call => EnterWith(call, MissionDeed.HINT_ITEM_USE, MissionDeed.NEW_STAGE_CLEAR)));
        on.Preset("mission-ranking-50", Preset.AtStage(PresetStage).With(call => EnterWith(call, groupSize: 50)));
    }

    /// <summary>The season that runs now, or none before the player may take part.</summary>
    public static RankingSeason? SeasonNow(Call call)
    {
        if (call.Calendar.Find(RankingRules.SeasonEvent) is not { } run)
        {
            return null;
        }

        var num = ((DateOnly.FromDateTime(run.Begin.DateTime).DayNumber - run.Schedule.From.DayNumber) / run.Schedule.EveryDays) + 1;
        return new RankingSeason(num, run.Begin, run.End.AddHours(-RankingRules.Current.SettleHours), run.End);
    }

    /// <summary>The player's state when they are in the season that runs now, with its trophies still open.</summary>
    private static RankingState? Entered(Call call)
    {
        Settle(call);
        var state = call.Section<RankingState>();
        return SeasonNow(call) is { } season && state.Season == season.Num && call.Now < season.RankingEnd ? state : null;
    }

    private static object Open(Call call)
    {
        ProgressFeature.TakeRecords(call);
        Settle(call);
        var season = SeasonNow(call);
        Refusal.Unless(season is not null && call.Now < season.RankingEnd && !call.Section<Membership>().IsGuest, ErrorCode.MISSION_RANKING_NOT_AVAILABLE);
        Enter(call, season!);

        var state = call.Section<RankingState>();
        return WireObject.Of(
            new
            {
                missionRankingSeason = DescribeSeason(season!, state.Members.Count + 1),
                missionRankingMissions = state.Missions.Select(Describe),
                missionRankingRankings = DescribeGroup(call, season!),
                missionRankingRewards = DescribeTiers(),
            },
            DescribeShuffles(call));
    }

    private static object Shuffle(Call call)
    {
        var state = Entered(call) ?? throw new Refusal(ErrorCode.MISSION_RANKING_NOT_AVAILABLE);
        var shuffles = RankingRules.Shuffles;
        var offer = Array.Find(shuffles, shuffle => shuffle.Id == call.Text("productId")) ?? throw new Refusal(ErrorCode.NO_SUCH_PRODUCT);
        var isGold = offer == shuffles[1];

        // The client sends the same product for a free shuffle as for a paid one, so what is free is decided here.
        if (isGold || !TakeFreeShuffle(call, state))
        {
            call.BuyAndUse(offer);
        }

        state.Missions.Clear();
        DrawMissions(call, state, isGold ? RankingRules.Current.GoldShuffleGolds : 0);
        call.Reply.IncludeUser();
        return WireObject.Of(new { missionRankingMissions = state.Missions.Select(Describe) }, DescribeShuffles(call));
    }

    private static object Claim(Call call)
    {
        var state = Entered(call) ?? throw new Refusal(ErrorCode.MISSION_RANKING_NOT_AVAILABLE);
        var id = call.Int("missionId");
        var mission = state.Missions.Find(mission => mission.Id == id) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(mission.IsClaimable, ErrorCode.ALREADY_PURCHASED);

        mission.Confirmed = true;
        call.Section<MissionStanding>().TotalTrophy += mission.Worth;
        call.Grant(mission.Goods);
        if (state.Missions.All(each => each.Confirmed))
        {
            state.Missions.Clear();
            DrawMissions(call, state, golds: 0);
        }

        call.Reply.IncludeUser();
        return new
        {
            missionRankingMissions = state.Missions.Select(Describe),
            missionRankingRankings = DescribeGroup(call, SeasonNow(call)!),
        };
    }

    private static object PayResult(Call call)
    {
        Settle(call);
        var result = call.Section<RankingState>().LastResult;
        Refusal.Unless(result is { EarnsReward: true, Paid: false }, ErrorCode.MISSION_RANKING_NOT_AVAILABLE);
        result!.Paid = true;
        var rewards = RankingRules.Current.TierOf(result.Rank)?.Rewards ?? [];
        call.Grant(rewards);
        call.Reply.IncludeUser();
        return new { rewardResult = new { goodsList = rewards.Select(reward => reward.ToGoods()) } };
    }

    /// <summary>Counts a deed towards every open mission that asks for it.</summary>
    private static void Advance(Call call, Progressed progressed)
    {
        if (progressed.Board == MissionBoard.Special || Entered(call) is not { } state)
        {
            return;
        }

        foreach (var mission in state.Missions.Where(mission => !mission.Achieved && IsAskedFor(mission, progressed)))
        {
            mission.Current = Math.Min(mission.Achieve, mission.Current + progressed.Amount);
            if (mission.Current >= mission.Achieve)
            {
                mission.Achieved = true;
                mission.BuffTrophy = BuffTrophies(call);
                mission.BonusTrophy = MoppleTrophies(call);
                mission.PetBonusTrophy = TolmoTrophies(call);
            }
        }
    }

    // The board's record names its missions by id; it can advance only those that the board counts, never a clear or a heart.
    private static bool IsAskedFor(RankingMissionSlot mission, Progressed progressed) => progressed.Board == MissionBoard.Ranking
        ? mission.Id == progressed.MissionId && ProgressFeature.IsCountedOnTheBoard(mission.Deed)
        : mission.Deed == progressed.Deed && (mission.Extra is null || mission.Extra == progressed.Detail);

    // The trophy skill works in every stage and beside any Mopple: it counts the deed, not the board it was done on.
    private static int MoppleTrophies(Call call)
    {
        var mopples = call.Section<MoppleRoster>();
        return mopples.Equipped is { } id
            ? Whole(Cast.Mopple(id).Skills.ValueOf(MoppleSkill.TROPHY_BONUS, mopples.LevelOf(id) + JuicesFeature.SkillLevels(call, id, call.Now)))
            : 0;
    }

    private static int TolmoTrophies(Call call)
    {
        var tolmos = call.Section<TolmoRoster>();
        return tolmos.Equipped is { } id
            ? Whole(Cast.Tolmo(id).Skills.ValueOf(MoppleSkill.TROPHY_BONUS, tolmos.LevelOf(id)))
            : 0;
    }

    private static int Whole(double trophies) => (int)Math.Ceiling(trophies);

    private static int BuffTrophies(Call call)
    {
        var effects = DataFiles.Load<Dictionary<string, JuiceEffect>>("Shop/juices.json");
        return (int)Math.Ceiling(call.Section<JuiceBuffs>().At(call.Now)
            .Where(buff => buff.BuffId.StartsWith(TrophyBuffPrefix, StringComparison.Ordinal))
            .Sum(buff => effects.GetValueOrDefault(buff.BuffId)?.Value ?? 0));
    }

    private static void Enter(Call call, RankingSeason season)
    {
        var state = call.Section<RankingState>();
        if (state.Season == season.Num)
        {
            return;
        }

        var rules = RankingRules.Current;
        EnterGroup(call, state, season, rules.GroupSize);
        state.Missions.Clear();
        DrawMissions(call, state, golds: 0);
    }

    private static void EnterGroup(Call call, RankingState state, RankingSeason season, int groupSize)
    {
        state.Season = season.Num;
        state.FreeShuffleTaken = false;
        state.Members.Clear();
        state.Members.AddRange(Population.Everyone
            .Where(person => person.Tie != PersonTie.Acquaintance)
            .OrderBy(person => person.Luck($"ranking group {season.Num} {call.Player.Mid}"))
            .Take(groupSize - 1)
            .Select(person => person.Mid));

        // Login trophies paid before a player joins count for the season that they join.
        var standing = call.Section<MissionStanding>();
        if (!standing.Entered)
        {
            standing.TotalTrophy = 0;
        }

        standing.Entered = true;
    }

    private static void DrawMissions(Call call, RankingState state, int golds)
    {
        var rules = RankingRules.Current;
        var drawn = rules.Missions.OrderBy(_ => call.Random.Next()).Take(rules.MissionCount).ToList();
        for (var slot = 0; slot < drawn.Count; slot++)
        {
            var template = drawn[slot];
            var epic = slot < golds || call.Random.NextDouble() < rules.GoldChance;
            state.Missions.Add(NewMission(state, slot, template, epic, template.Extras is { Length: > 0 } extras ? extras[call.Random.Next(extras.Length)] : null));
        }
    }

    private static RankingMissionSlot NewMission(RankingState state, int slot, MissionTemplate template, bool epic, string? extra) => new()
    {
        Id = state.NextMissionId++,
        Slot = slot,
        Deed = template.Deed,
        Difficulty = template.Difficulty,
        Epic = epic,
        Achieve = template.Achieve,
        Trophy = template.Trophy * (epic ? RankingRules.GoldTrophyFactor : 1),
        Goods = template.Goods,
        Extra = extra,
    };

    /// <summary>A season's closing: the player's place is kept for the lobby's result, and they are out until they open the screen again.</summary>
    private static void Settle(Call call)
    {
        var state = call.Section<RankingState>();
        if (state.Season == 0 || SeasonNow(call) is { } now && now.Num == state.Season && call.Now < now.RankingEnd)
        {
            return;
        }

        var season = SeasonOf(state.Season, call);
        var rows = GroupRows(call, state, season);
        var own = rows.Find(row => row.Mid is null)!;
        state.LastResult = new RankingResult
        {
            Season = state.Season,
            Rank = own.Rank,
            Trophy = own.Trophy,
            MinTrophyLimit = RankingRules.Current.MinTrophyLimit,
            Rows = rows,
        };
        state.Season = 0;
        state.Missions.Clear();
        var standing = call.Section<MissionStanding>();
        (standing.Entered, standing.TotalTrophy) = (false, 0);
    }

    private static RankingSeason SeasonOf(int num, Call call)
    {
        var schedule = EventSchedule.Get(RankingRules.SeasonEvent);
        var begin = call.StartOf(schedule.From.AddDays((num - 1) * schedule.EveryDays));
        var end = begin.AddDays(schedule.EveryDays);
        return new RankingSeason(num, begin, end.AddHours(-RankingRules.Current.SettleHours), end);
    }

    /// <summary>The group by trophies, best first; members with as many trophies share a rank, and the player comes first among them.</summary>
    private static List<FinalRow> GroupRows(Call call, RankingState state, RankingSeason season)
    {
        var until = call.Now < season.RankingEnd ? call.Now : season.RankingEnd;
        var hours = Math.Max(0, (until - season.Begin).TotalHours);
        var (least, most) = (RankingRules.Current.MemberTrophiesPerHour[0], RankingRules.Current.MemberTrophiesPerHour[1]);
        var trophies = state.Members
            .Select(mid => (Mid: (string?)mid, Trophy: MemberTrophies(mid, season, hours, least, most)))
            .Append((Mid: null, Trophy: call.Section<MissionStanding>().TotalTrophy))
            .OrderByDescending(row => row.Trophy)
            .ThenBy(row => row.Mid is null ? 0 : 1)
            .ThenBy(row => row.Mid, StringComparer.Ordinal)
            .ToList();
        return trophies.ConvertAll(row => new FinalRow(row.Mid, 1 + trophies.Count(other => other.Trophy > row.Trophy), row.Trophy));
    }

    /// <summary>A simulated member earns at a pace of their own each season, by the hour.</summary>
    internal static int MemberTrophies(string mid, RankingSeason season, double hours, double least, double most) =>
        Population.Find(mid) is { } person ? (int)(hours * (least + ((most - least) * person.Luck($"ranking pace {season.Num}")))) : 0;

    private static IEnumerable<object> DescribeRows(Call call, IEnumerable<FinalRow> rows) => rows.Select(row => new
    {
        profile = row.Mid is null ? call.DescribeProfile() : Population.Find(row.Mid)?.ToGameFriend(call) ?? new JsonObject(),
        row.Rank,
        row.Trophy,
        rewards = (RankingRules.Current.TierOf(row.Rank)?.Rewards ?? []).Select(reward => reward.ToGoods()),
    });

    private static IEnumerable<object> DescribeGroup(Call call, RankingSeason season) =>
        DescribeRows(call, GroupRows(call, call.Section<RankingState>(), season));

    private static object DescribeSeason(RankingSeason season, int groupSize) => new
    {
        season.Num,
        beginDtm = season.Begin,
        endDtm = season.RankingEnd,
        frameBeginDtm = season.Begin,
        frameEndDtm = season.End,
        groupMemberCount = groupSize,
        RankingRules.Current.MinTrophyLimit,
    };

    private static Dictionary<string, object> DescribeTiers() => RankingRules.Current.RankRewards
        .ToDictionary(tier => tier.Key, tier => (object)new { rewards = tier.Rewards.Select(reward => reward.ToGoods()) });

    private static object Describe(RankingMissionSlot mission) => new
    {
        mission.Id,
        mission.Slot,
        currentValue = mission.Current,
        mission.Achieved,
        mission.Confirmed,
        bonusTrophy = mission.BonusTrophy,
        petBonusTrophy = mission.PetBonusTrophy,
        mission.BuffTrophy,
        mission = new
        {
            mission.Epic,
            type = mission.Deed,
            mission.Difficulty,
            achieveValue = mission.Achieve,
            rewardTrophy = mission.Trophy,
            extraInfo = mission.Extra,
            rewardGoodsType = mission.Goods.GoodsType,
            rewardGoodsAmount = mission.Goods.Amount,
        },
    };

    /// <summary>The two shuffle products and what of the normal one is free now. An offer that has run out is left out.</summary>
    private static object DescribeShuffles(Call call)
    {
        var state = call.Section<RankingState>();
        var offer = FreeOffer(call, state);
        var left = offer is null ? 0 : RankingRules.Current.FreeShufflesPerOffer - state.OfferShufflesTaken;
        return new
        {
            missionRankingShuffleProducts = RankingRules.Shuffles.Select(shuffle => shuffle.ToProduct()),
            missionRankingShuffleFree = !state.FreeShuffleTaken,
            missionRankingFreeShuffleEvent = left > 0 ? offer!.ToEvent(new { freeShuffleCount = RankingRules.Current.FreeShufflesPerOffer }) : null,
            missionRankingFreeShuffleEventRemainCount = Math.Max(0, left),
        };
    }

    private static EventRun? FreeOffer(Call call, RankingState state)
    {
        if (call.Calendar.Find(RankingRules.FreeShuffleEvent) is not { } run)
        {
            return null;
        }

        if (state.OfferRun != run.Key)
        {
            (state.OfferRun, state.OfferShufflesTaken) = (run.Key, 0);
        }

        return run;
    }

    private static bool TakeFreeShuffle(Call call, RankingState state)
    {
        if (FreeOffer(call, state) is not null && state.OfferShufflesTaken < RankingRules.Current.FreeShufflesPerOffer)
        {
            state.OfferShufflesTaken++;
            return true;
        }

        if (state.FreeShuffleTaken)
        {
            return false;
        }

        state.FreeShuffleTaken = true;
        return true;
    }

    private static object? DescribeForLobby(Call call)
    {
        if (call.Section<Membership>().IsGuest)
        {
            return null;
        }

        Settle(call);
        var state = call.Section<RankingState>();
        var season = SeasonNow(call);
        var open = season is not null && call.Now < season.RankingEnd;
        var entered = open && state.Season == season!.Num;
        var offerLeft = entered && FreeOffer(call, state) is not null && state.OfferShufflesTaken < RankingRules.Current.FreeShufflesPerOffer;
        return WireObject.Of(
            season is null
                ? null
                : new
                {
                    missionRankingRemainSeconds = Math.Max(open ? 1 : 0, call.SecondsUntil(season.RankingEnd)),
                    missionRankingRewardRemainSeconds = Math.Max(1, call.SecondsUntil(season.End)),
                    isMissionRankingEvent = offerLeft || RankingRules.Shuffles.Any(shuffle => shuffle.DiscountRate > 0),
                    missionRankingNewReward = entered && state.Missions.Any(mission => mission.IsClaimable),
                },
            TellResult(call, state));
    }

    // A result that pays is told until it is paid; one that pays nothing is told once, since the client never answers it.
    private static object? TellResult(Call call, RankingState state)
    {
        if (state.LastResult is not { } result || result.Paid || (result.Told && !result.EarnsReward))
        {
            return null;
        }

        result.Told = true;
        return new { missionRankingRankings = DescribeRows(call, result.Rows), lastMissionRankingMinTrophyLimit = result.MinTrophyLimit };
    }

    /// <summary>A preset's entry into the season, with the first missions of its choosing and a group of the size given.</summary>
    private static void EnterWith(Call call, params MissionDeed[] deeds) => EnterWith(call, RankingRules.Current.GroupSize, deeds);

    private static void EnterWith(Call call, int groupSize, params MissionDeed[] deeds)
    {
        if (SeasonNow(call) is not { } season)
        {
            return;
        }

        var state = call.Section<RankingState>();
        EnterGroup(call, state, season, groupSize);
        state.Missions.Clear();
        DrawMissions(call, state, golds: 0);
        var templates = RankingRules.Current.Missions;
        for (var slot = 0; slot < deeds.Length && slot < state.Missions.Count; slot++)
        {
            var template = Array.Find(templates, each => each.Deed == deeds[slot])!;
            state.Missions[slot] = NewMission(state, slot, template, epic: false, template.Extras?[0]);
        }
    }
}
