/*
 * Runs the tower from the lobby's icon to the record of a finished play. Its state lies in two
 * sections of the player, TowerStanding for the season and TowerParty for the seated Mopples, and
 * Refresh must run before either is read, since it closes a season that is over and wakes the
 * party. A play carries its season, bonus and seconds as promises; when it ends, Record scores its
 * reported counts and updates the standing, from which the level and floor rewards, the rankings
 * and the lobby's marks are then worked out. Rewards that are tower buffs come back through
 * GiveBuff into the same standing.
 */
using System.Globalization;
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tower;

/// <summary>The monster tower: its seasons and leagues, the party, the record of each play, and the level's and floors' rewards.</summary>
public sealed class TowerFeature : Feature
{
    // The party's seats, in the order of the tower's row.
    private const string SeatOrder = "RGFZTPB";

    // Taking part gives this much experience even without a cleared floor.
    private const int PlayExp = 10;

    // The experience item adds half of a play's own.
    private const int ItemExpPercent = 50;

    public override void Register(FeatureSetup on)
    {
        on.Mode(TowerStageMode.Instance);
        on.Get("/api/tower", Describe);
        on.Post("/api/tower/stageDetail", StageDetail);
        on.Get("/api/tower/expedition", call => new { userTowerExpedition = PartyOf(call, Refresh(call).Party), towerExpeditionBuffs = TowerRules.PartyBuffs.Select(buff => buff.ToWire()) });
        on.Post("/api/tower/expedition/addMopple", Seat);
        on.Get("/api/tower/expedition/removeMopple", Unseat);
        on.Get("/api/tower/giveLevelReward", GiveLevelReward);
        on.Get("/api/tower/giveMiddleReward", GiveFloorReward);
        on.Get("/api/tower/currentMyRanking", call => new { towerRankings = Ranking(call, around: true) });
        on.Get("/api/tower/currentTopRanking", call => new { towerRankings = Ranking(call, around: false) });

        TowerRecovery.Register(on);
        TowerPastSeasons.Register(on);
        // Any grant of this kind ends up in GiveBuff, so call.Grant in GiveLevelReward can change
        // the standing's buffs.
        on.Reward(RewardKind.TowerBuff, GiveBuff);
        // The event comes for plays of other modes too, and only a tower play may touch the
        // standing.
        on.Event<StageEnded>((call, ended) =>
        {
            if (ended.Outcome.Mode is TowerStageMode)
            {
                Record(call, ended.Outcome);
            }
        });
        on.Event<PlayAllowance>(AllowTowerSeconds);
        on.Reply<StageStarted>((call, started) => started.Mode is TowerStageMode ? new { gameStartResult = new { waterBombCounts = BombCounts(call, started.Map) } } : null);
        on.Reply<LobbyOpened>((call, _) => Lobby(call));
        on.Preset("tower", Preset.AtStage(30).With(GoodsKind.STAR, 40).With(GoodsKind.TOWER_ENERGY_DRINK, 3));
    }

    /// <summary>Moves the player into the current season, wakes rested Mopples and starts a new day's count.</summary>
    internal static (TowerSeason Season, TowerStanding Standing, TowerParty Party) Refresh(Call call)
    {
        var season = TowerSeason.Current(call);
        var standing = call.Section<TowerStanding>();
        // Once the numbers match, further calls within the season leave the standing alone, so
        // handlers may call this as often as they like.
        if (standing.SeasonNum != season.Number)
        {
            Close(standing, season.Number);
        }

        var party = call.Section<TowerParty>();
        party.Wake(call.Now);
        return (season, standing, party);
    }

    // The season just over is kept with its rank, and its best go up a league.
    private static void Close(TowerStanding standing, int season)
    {
        // A standing without a season or without a counted play leaves nothing to keep, so it
        // earns no past season and no reward. The rank has to be taken here, while the old league
        // and best score are still in place.
        if (standing.SeasonNum > 0 && standing.Plays > 0)
        {
            var rank = TowerRanks.RankOf(standing.SeasonNum, standing.League, standing.BestScore);
            standing.Past.Add(new PastSeason(standing.SeasonNum, standing.League, standing.BestScore, standing.BestFloor, rank)
            {
                Level = standing.Level,
                AllCleared = standing.AllCleared,
            });
            // Rank 0 means no rank and never promotes. The past season was added above with the
            // old league, so its reward and hall of fame still refer to the league that was
            // played.
            if (rank is > 0 && rank <= TowerRules.Current.PromotedRanks && standing.League < TowerLeague.CONQUEROR)
            {
                standing.League++;
            }
        }

        // From here the standing belongs to the new season. League and Past are the parts that
        // carry over; levels, best scores, taken rewards and buffs start again, so a reward not
        // claimed by now is gone.
        standing.SeasonNum = season;
        standing.BestScore = standing.BestFloor = standing.HighestFloor = standing.Plays = standing.Exp = 0;
        standing.Level = 1;
        standing.AllCleared = false;
        standing.LevelRewardsTaken.Clear();
        standing.FloorRewardsTaken.Clear();
        standing.Buffs.Clear();
    }

    /// <summary>
    /// The gate for requests that make sense only while the season runs. The level and floor
    /// rewards call Refresh instead, so they can still be claimed after the season's end, until the
    /// next one resets the standing.
    /// </summary>
    private static TowerSeason Running(Call call)
    {
        var refreshed = Refresh(call);
        Refusal.Unless(refreshed.Season.IsRunning(call), ErrorCode.TOWER_NOT_AVAILABLE);
        return refreshed.Season;
    }

    private static object Lobby(Call call)
    {
        // A player who has not reached the tower's first stage gets zero seconds, and the standing
        // is not refreshed or created for them.
        if (call.Player.ActiveStage < TowerRules.Current.MinStage)
        {
            return new { towerRemainSeconds = 0, towerRewardRemainSeconds = 0 };
        }

        var (season, standing, _) = Refresh(call);
        return new
        {
            towerRemainSeconds = season.IsRunning(call) ? call.SecondsUntil(season.End) : 0,
            // The settling follows the season, so the icon counts on to it after the season's own end.
            towerRewardRemainSeconds = call.SecondsUntil(season.RewardEnd),
            isNewLevelReward = LevelRewardWaits(standing),
            isExistTowerLastSeasonReward = standing.Past.Any(past => !past.RewardTaken),
        };
    }

    private static object Describe(Call call)
    {
        // Has to come before the sections are read: it closes an old season, so what follows
        // describes the current one.
        var season = Running(call);
        var (standing, party) = (call.Section<TowerStanding>(), call.Section<TowerParty>());
        var rules = TowerRules.Current;
        return new
        {
            towerSeason = season.ToWire(call),
            userTowerRecordInfo = RecordOf(call, standing),
            isNewLevelReward = LevelRewardWaits(standing),
            userTowerExpedition = PartyOf(call, party),
            towerEmptyEnergyMopples = party.Exhausted,
            towerTopRankings = Ranking(call, around: false).Take(3),
            towerLevelRewardInfos = LevelRewards(call, standing),
            towerRewardInfos = rules.RankRewards.Select((band, index) => RankReward(call, band, index)),
            towerMiddleRewardInfos = FloorRewards(call, standing),
            towerMaxFloor = TowerStageMode.FloorsOf(TowerStageMode.Map).Count,
        };
    }

    // The start's reply brings the offers during play, and the main map's extras have no place here.
    private static void StageDetail(Call call)
    {
        var season = Running(call);
        var (standing, party) = (call.Section<TowerStanding>(), call.Section<TowerParty>());
        var rules = TowerRules.Current;
        StageItems.ChargeUnattended(call);

        var map = TowerStageMode.Map;
        // A join is free while today's joins are below the daily count: with a count of 1, the
        // first is free and the second is not.
        call.Reply.Add(new
        {
            playMap = map.ToPlayMap(rules.Stage),
            productsMap = StageItems.ProductsMap(),
            towerSeason = season.ToWire(call),
            userTowerExpedition = PartyOf(call, party),
            isTowerFreeJoin = standing.JoinsOn(call.Today) < rules.DayFreeJoinCount,
            towerExtraScore = rules.ExtraScore.ToWire(),
            userTowerRecordInfo = RecordOf(call, standing),
            userTowerBuffs = BuffsOf(standing),
            towerEmptyEnergyMopples = party.Exhausted,
        });
    }

    private static object Seat(Call call)
    {
        Running(call);
        var party = call.Section<TowerParty>();
        foreach (var id in call.Texts("moppleIds"))
        {
            // The first letter of a Mopple's id names its group and so its seat. An empty id gives
            // the null character, which is no seat, and is refused below.
            var letter = char.ToUpperInvariant(id.FirstOrDefault());
            var isSeatable = SeatOrder.Contains(letter) && call.Section<MoppleRoster>().LevelOf(id) > 0;
            // The Mopple must be in the player's roster with a level above 0, and must not be
            // resting.
            Refusal.Unless(isSeatable && !party.RestsUntil.ContainsKey(id), ErrorCode.PARAMETER_VALIDATION_FAILED);
            // Naming the Mopple that already holds the seat is accepted and changes nothing;
            // another one of its group has to wait until the seat is emptied by Unseat.
            Refusal.Unless(!party.Seats.ContainsKey(letter) || party.Seats[letter] == id, ErrorCode.TOWER_GROUP_SEAT_TAKEN);
            party.Seats[letter] = id;
        }

        call.Reply.IncludeUser();
        return new { userTowerExpedition = PartyOf(call, party) };
    }

    private static object Unseat(Call call)
    {
        Running(call);
        var party = call.Section<TowerParty>();
        var id = call.Text("moppleId");
        // When no seat holds the id, this is a default pair with a null Value, so the check
        // refuses it before its key could be used.
        var seat = party.Seats.FirstOrDefault(entry => entry.Value == id);
        Refusal.Unless(seat.Value == id, ErrorCode.PARAMETER_VALIDATION_FAILED);
        party.Seats.Remove(seat.Key);
        call.Reply.IncludeUser();
        return new { userTowerExpedition = PartyOf(call, party) };
    }

    private static object GiveLevelReward(Call call)
    {
        var (_, standing, _) = Refresh(call);
        var level = call.Int("level");
        var rules = TowerRules.Current;
        // Levels is indexed from 0, so level 5 reads entry 4. Level 1 is where everybody starts
        // and is never claimed. The upper limit is the level reached this season, and a level
        // without rewards is refused too.
        var isDue = level >= 2 && level <= standing.Level && rules.Levels[level - 1].Rewards.Length > 0;
        // Add returns false for a level already taken, which refuses a second claim. It runs only
        // when the level is due, so a refused request never marks a level as taken.
        Refusal.Unless(isDue && standing.LevelRewardsTaken.Add(level), ErrorCode.PARAMETER_VALIDATION_FAILED);

        // The screen shows each buff's rise from what was held before.
        var before = BuffsOf(standing);
        // Must follow the line above: a buff among the rewards is added to the standing during
        // this call, while the array in before already holds the old values.
        var grants = call.Grant(rules.Levels[level - 1].Rewards);
        return new { towerLevelRewardInfos = LevelRewards(call, standing), towerLevelRewardResult = grants.ToCommonResults(), userTowerBuffs = before };
    }

    private static object GiveFloorReward(Call call)
    {
        var (_, standing, _) = Refresh(call);
        var floor = call.Int("floor");
        var reward = TowerRules.Current.FloorRewards.FirstOrDefault(entry => entry.Floor == floor);
        // HighestFloor counts, not the floor of the best score. As with levels, Add stands last so
        // that only a floor with a reward, and one already climbed, is marked as taken.
        Refusal.Unless(reward is not null && floor <= standing.HighestFloor && standing.FloorRewardsTaken.Add(floor), ErrorCode.PARAMETER_VALIDATION_FAILED);
        var grants = call.Grant(reward!.Rewards);
        return new { towerMiddleRewardResults = grants.ToCommonResults(), towerMiddleRewardInfos = FloorRewards(call, standing) };
    }

    private static void GiveBuff(Call call, Grant grant)
    {
        // For this kind of reward the id is the number of the buff's kind, written as text.
        var kind = (TowerBuffKind)int.Parse(grant.Reward.Id, CultureInfo.InvariantCulture);
        var buffs = call.Section<TowerStanding>().Buffs;
        var old = buffs.GetValueOrDefault(kind);
        // Amounts of the same kind add up over the season: 5 held and 3 given make 8, reported
        // with an old value of 5.
        buffs[kind] = old + grant.Reward.Amount;
        grant.TowerBuff = new { towerBuffType = kind, buffVal = buffs[kind], oldValue = old };
    }

    /// <summary>The counts that a tower save reports in place of a score; the floor that it ended on is one of its floors.</summary>
    internal static TowerCounts CountsOf(Call call, IReadOnlyList<TowerStageMode.Floor> floors)
    {
        // The words form the request's field names, such as oneComboCount, and their order is the
        // order of the combo steps. TowerBounds compares each step with the one before it, so it
        // must not change.
        string[] combos = ["one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];
        int Count(string name) => call.Int(name, orElse: 0, max: PlayReportMax);
        return new TowerCounts(
            [.. combos.Select(word => Count($"{word}ComboCount"))], Count("useComboHammerCount"), Count("killedTowerMonsterCount"),
            Count("clearedBombBlockCount"), call.Int("towerFinalFloor", orElse: 0, max: floors.Count));
    }

    /// <summary>Scores the play from its counts as the client does, and keeps the best, the floors, the experience and the rank.</summary>
    private static void Record(Call call, StageOutcome outcome)
    {
        // A play can end after its season has; the standing read here is then already that of the
        // new season, which is why the promised season is checked below.
        var (season, standing, _) = Refresh(call);
        var (play, map) = (outcome.Play, outcome.Map);
        var floors = TowerStageMode.FloorsOf(map);
        var counts = CountsOf(call, floors);
        var finalFloor = counts.FinalFloor;
        // The bonus is the one promised to this play, not one worked out from the party as it
        // stands now. A play without the promise gets 0.
        var bonus = double.Parse(play.Promises.GetValueOrDefault(TowerStageMode.BonusPromise, "0"), CultureInfo.InvariantCulture);
        var score = TowerScore.Of(
            TowerRules.Current.ExtraScore, counts, [.. floors.Select(floor => floor.ClearScore)], outcome.Cleared, outcome.Report.SecondsLeft, bonus);

        var (exp, itemExp, firstAllClear) = (0, 0, false);
        // A play promised to another season, or to none, is still scored in the reply but leaves
        // the standing alone and earns no experience.
        if (play.Promises.GetValueOrDefault(TowerStageMode.SeasonPromise) == $"{season.Number}")
        {
            standing.Plays++;
            // BestFloor belongs to the best score, not to the highest climb: 900 points on floor 6
            // and then 800 on floor 8 leave BestFloor at 6 and HighestFloor at 8. An equal score
            // changes nothing.
            if (score.Total > standing.BestScore)
            {
                (standing.BestScore, standing.BestFloor) = (score.Total, finalFloor);
            }

            standing.HighestFloor = Math.Max(standing.HighestFloor, finalFloor);
            // Two cleared floors worth 20 and 30 give 10 + 50 = 60, and the item adds 30 more. The
            // item's half is rounded down, so 45 would bring 22.
            exp = PlayExp + floors.Take(finalFloor).Sum(floor => floor.Exp);
            itemExp = play.Boosters.Contains(GoodsKind.TOWER_EXP_UP) ? exp * ItemExpPercent / 100 : 0;
            standing.Gain(exp + itemExp);
            // Has to be read before the next line sets AllCleared, or no clear would ever count as
            // the first.
            firstAllClear = outcome.Cleared && !standing.AllCleared;
            standing.AllCleared |= outcome.Cleared;
        }

        // The rank is that of the season's best score after this play, not of the play itself, so
        // a weak play still shows the standing rank.
        call.Reply.Add(new
        {
            gameResult = new
            {
                score = score.Total,
                score.RemainSecondsScore,
                score.BuffScore,
                bonusFactor = 0,
                scoreBallScore = 0,
                towerRank = TowerRanks.RankOf(season.Number, standing.League, standing.BestScore),
                towerExp = exp,
                towerItemExp = itemExp,
                towerAllClearMemberCount = firstAllClear ? TowerRanks.AllClearedCount(season.Number, standing.League, player: true) : 0,
            },
        });
    }

    private const int PlayReportMax = 10_000;

    // Each whale of a floor sprays two to four bombs.
    private static int[][] BombCounts(Call call, StageMap map) =>
        [.. TowerStageMode.FloorsOf(map).Select(floor => Enumerable.Range(0, floor.Whales).Select(_ => call.Random.Next(2, 5)).ToArray())];

    // The tower's own seconds: the league's, the party's and the level buff's, and what each cleared floor adds.
    private static void AllowTowerSeconds(Call call, PlayAllowance allowance)
    {
        // The event is raised for other kinds of stage as well, and their allowance must stay as
        // it is.
        if (allowance.Map.Kind != StageKind.TOWER)
        {
            return;
        }

        var given = double.Parse(allowance.Play.Promises.GetValueOrDefault(TowerStageMode.SecondsPromise, "0"), CultureInfo.InvariantCulture);
        var floors = TowerStageMode.FloorsOf(allowance.Map);
        // Part seconds are rounded up, and each floor counts whether it was cleared or not, with
        // one second more. A promise of 12.3 and two floors of 5 seconds give 13 + 6 + 6 = 25.
        allowance.ExtraSeconds += (int)Math.Ceiling(given) + floors.Sum(floor => floor.ClearSeconds + 1);
    }

    /// <summary>What the party's buffs add to the score, in percent, and to the clock.</summary>
    internal static (double Percent, double Seconds) PartyBonus(TowerParty party)
    {
        // Buffs of one kind are added, not multiplied: 5 and 3 percent make 8. Kinds other than
        // these two add nothing here.
        var (percent, seconds) = (0.0, 0.0);
        foreach (var buff in BroughtBy(party))
        {
            percent += buff.Kind == ExpeditionBuffKind.INCREASE_BONUS_SCORE ? buff.Value : 0;
            seconds += buff.Kind == ExpeditionBuffKind.INCREASE_STAGE_TIME ? buff.Value : 0;
        }

        return (percent, seconds);
    }

    /// <summary>Whether the party can take a plain pair off each floor as it begins, which no match counts.</summary>
    internal static bool TakesPairs(TowerParty party) => BroughtBy(party).Any(buff => buff.Kind == ExpeditionBuffKind.REMOVE_NORMAL_BLOCK);

    // Each seated Mopple brings its group's own buff and those of the grades up to its stars.
    private static IEnumerable<PartyBuff> BroughtBy(TowerParty party) => party.Seats.Values.SelectMany(id => TowerRules.PartyBuffs.Where(buff =>
        buff.Group == char.ToUpperInvariant(id[0]) && (buff.Grade == PartyBuff.Exclusive ? StarsOf(id) >= 1 : buff.Grade <= StarsOf(id))));

    /// <summary>A Mopple's stars, 0 for one that the cast does not know.</summary>
    internal static int StarsOf(string id) => Cast.Mopples.FirstOrDefault(sheet => sheet.Id == id)?.Stars ?? 0;

    /// <summary>The client's grade: 1 is five stars.</summary>
    internal static int GradeOf(string id) => StarsOf(id) is > 0 and var stars ? CharacterSheet.TopStars + 1 - stars : CharacterSheet.TopStars;

    /// <summary>The party's seats in the row's order, the empty ones too.</summary>
    internal static object[] PartyOf(Call call) => PartyOf(call, call.Section<TowerParty>());

    /// <summary>
    /// Gives one entry for each letter of SeatOrder, whatever the party holds. Both shapes need the
    /// same names and types in the same order, as the conditional must yield a single type.
    /// </summary>
    private static object[] PartyOf(Call call, TowerParty party) => [.. SeatOrder.Select(letter => party.Seats.TryGetValue(letter, out var id)
        ? new { moppleGroup = $"{letter}", moppleId = id, energy = party.EnergyOf(id) }
        : new { moppleGroup = $"{letter}", moppleId = "", energy = 0 })];

    /// <summary>
    /// The old value equals the current one, so these rows show no rise by themselves;
    /// GiveLevelReward sends a list made before its grant for that. Sorting by kind keeps the order
    /// steady.
    /// </summary>
    private static object[] BuffsOf(TowerStanding standing) => [.. standing.Buffs.OrderBy(buff => buff.Key)
        .Select(buff => new { towerBuffType = buff.Key, buffVal = buff.Value, oldValue = buff.Value })];

    /// <summary>
    /// The rank is worked out anew from the best score at each call, and today's joins from the day
    /// of the call, so neither is stored.
    /// </summary>
    private static object RecordOf(Call call, TowerStanding standing)
    {
        var party = call.Section<TowerParty>();
        var rules = TowerRules.Current;
        return new
        {
            seasonNum = standing.SeasonNum,
            towerLeagueType = standing.League,
            rank = TowerRanks.RankOf(standing.SeasonNum, standing.League, standing.BestScore),
            finalScore = standing.BestScore,
            finalFloor = standing.BestFloor,
            standing.Level,
            standing.Exp,
            standing.NextExp,
            expeditionTotalGrade = party.Seats.Values.Sum(StarsOf),
            maxExpeditionGrade = MaxPartyStars,
            todayJoinCount = standing.JoinsOn(call.Today),
            gameProfile = call.DescribeProfile(),
            allCleared = standing.AllCleared,
            confirmed = true,
            userTowerExpeditions = PartyOf(call, party),
        };
    }

    /// <summary>
    /// The range covers levels 2 up to the current one: level 4 checks 2, 3 and 4, and level 1
    /// checks none. Max keeps the count from going negative, which Range would throw on.
    /// </summary>
    private static bool LevelRewardWaits(TowerStanding standing) => Enumerable.Range(2, Math.Max(0, standing.Level - 1))
        .Any(level => TowerRules.Current.Levels[level - 1].Rewards.Length > 0 && !standing.LevelRewardsTaken.Contains(level));

    /// <summary>
    /// Skips the entry of level 1. Index counts from 0, so entry 1 is level 2, and seq is the level
    /// that GiveLevelReward expects back.
    /// </summary>
    private static object[] LevelRewards(Call call, TowerStanding standing) => [.. TowerRules.Current.Levels.Index().Skip(1)
        .Select(entry => new
        {
            seq = entry.Index + 1,
            exp = entry.Item.Exp,
            rewardViews = entry.Item.Rewards.Select(call.ViewOf),
            received = standing.LevelRewardsTaken.Contains(entry.Index + 1),
        })];

    /// <summary>
    /// Lists every floor reward, also those not yet reached; only the taken ones are marked, and
    /// GiveFloorReward decides whether one is due.
    /// </summary>
    private static object[] FloorRewards(Call call, TowerStanding standing) => [.. TowerRules.Current.FloorRewards.Select(reward => new
    {
        reward.Floor,
        rewardViews = reward.Rewards.Select(call.ViewOf),
        isReceived = standing.FloorRewardsTaken.Contains(reward.Floor),
    })];

    /// <summary>
    /// The number is the band's place in RankRewards counted from 1, so callers must pass its index
    /// in that whole list, as TowerPastSeasons does.
    /// </summary>
    internal static object RankReward(Call call, RankBand band, int index) =>
        new { seq = index + 1, band.MinRank, band.MaxRank, rewardViews = band.Rewards.Select(call.ViewOf) };

    // The top of the league, or the rows about the player's own.
    private static object[] Ranking(Call call, bool around)
    {
        const int Shown = 20;
        var (season, standing, _) = Refresh(call);
        // A player without a score gets no row. A null rival is what marks a row as the player's
        // own, here and in RowOf.
        var own = standing.BestScore > 0 ? new TowerRow(null, standing.BestScore, standing.BestFloor, standing.Level) : null;
        var table = TowerRanks.Table(season.Number, standing.League, own);
        var mine = table.ToList().FindIndex(row => row.Rival is null);
        // With the player at index 25 the rows from 15 to 34 are shown; at index 4 the list starts
        // at the top. A player without a row sees the top in either case.
        var first = around && mine >= 0 ? Math.Max(0, mine - (Shown / 2)) : 0;
        return [.. table.Skip(first).Take(Shown).Select(row => RowOf(call, season.Number, standing.League, row))];
    }

    /// <summary>
    /// The player's own row shows the stars of the party as it is seated now, also when the row
    /// comes from a past season, because a past season keeps no party.
    /// </summary>
    internal static object RowOf(Call call, int season, TowerLeague league, TowerRow row) => new
    {
        seasonNum = season,
        towerLeagueType = league,
        row.Rank,
        finalScore = row.Score,
        finalFloor = row.Floor,
        row.Level,
        expeditionTotalGrade = row.Rival is null ? call.Section<TowerParty>().Seats.Values.Sum(StarsOf) : RivalPartyStars(row),
        maxExpeditionGrade = MaxPartyStars,
        gameProfile = row.Rival?.ToGameFriend(call) ?? call.DescribeProfile(),
        userTowerExpeditions = Array.Empty<object>(),
    };

    private static int MaxPartyStars => SeatOrder.Length * CharacterSheet.TopStars;

    // A rival's party grows with its level and the floors that it climbs.
    private static int RivalPartyStars(TowerRow row) => Math.Min(MaxPartyStars, (3 * row.Level) + row.Floor);
}
