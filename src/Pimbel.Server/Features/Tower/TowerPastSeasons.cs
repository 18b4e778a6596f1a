/*
 * Serves what remains of a season after TowerFeature has closed it. Closing appends an entry to
 * the standing's Past, and each request here calls Refresh first so that a season that has just
 * ended is already among them. Describe shows the oldest entry whose reward waits and Give pays
 * that same one, both working out its rewards through Rewards. The hall of fame and the final
 * rankings build their tables again through Top, which puts the player's kept result among the
 * rivals.
 */
namespace Pimbel.Server.Tower;

/// <summary>The seasons gone by: the reward of each that the player took part in, taken once, and the hall of fame of every league.</summary>
internal static class TowerPastSeasons
{
    private const int TopShown = 3;
    private const int FinalShown = 20;
    private const int SeasonsShown = 5;

    public static void Register(FeatureSetup on)
    {
        on.Get("/api/tower/lastSeasonReward", Describe);
        on.Get("/api/tower/giveLastSeasonReward", Give);
        on.Get("/api/tower/lastSeasonRankings", HallOfFame);
        on.Get("/api/tower/lastRankings", FinalRanking);
    }

    // The oldest season whose reward waits, else the last one played.
    private static PastSeason? Waiting(TowerStanding standing) =>
        standing.Past.FirstOrDefault(past => !past.RewardTaken) ?? standing.Past.LastOrDefault();

    private static (RankBand? Rank, RankBand? Taking, bool AllClear) Rewards(PastSeason past)
    {
        var bands = TowerRules.Current.RankRewards;
        // Both ends of a band belong to it, so rank 10 falls into a band from 4 to 10. Bands that
        // start at 0 are left out here, since the one from 0 to 0 is the reward for taking part.
        var rank = past.Rank > 0 ? bands.FirstOrDefault(band => band.MinRank > 0 && past.Rank >= band.MinRank && past.Rank <= band.MaxRank) : null;
        // Only who falls into no band gets this one, so a season pays a rank or the participation,
        // never both. The all-clear reward comes on top of either.
        var taking = rank is null ? bands.FirstOrDefault(band => band is { MinRank: 0, MaxRank: 0 }) : null;
        return (rank, taking, past.AllCleared);
    }

    private static object Describe(Call call)
    {
        var (_, standing, _) = TowerFeature.Refresh(call);
        // Without a past season the reply is an empty object, not a refusal.
        if (Waiting(standing) is not { } past)
        {
            return new { };
        }

        // A season already taken is still described with its record and rankings, but with no
        // rewards to offer.
        var (rank, taking, allClear) = past.RewardTaken ? (null, null, false) : Rewards(past);
        var bands = TowerRules.Current.RankRewards.ToList();
        return new
        {
            towerSeason = TowerSeason.Numbered(call, past.SeasonNum).ToWire(call),
            towerTopRankingsByLeague = Enum.GetValues<TowerLeague>().Where(league => league != TowerLeague.None)
                .ToDictionary(league => $"{league}", league => Top(call, past.SeasonNum, league, standing, TopShown)),
            userTowerRecordInfo = new
            {
                seasonNum = past.SeasonNum,
                towerLeagueType = past.League,
                rank = past.Rank,
                finalScore = past.Score,
                finalFloor = past.Floor,
                level = past.Level,
                gameProfile = call.DescribeProfile(),
                allCleared = past.AllCleared,
            },
            towerFinalRewardInfo = rank is null ? null : TowerFeature.RankReward(call, rank, bands.IndexOf(rank)),
            towerParticipationRewardInfo = taking is null ? null : TowerFeature.RankReward(call, taking, bands.IndexOf(taking)),
            towerAllClearRewardInfo = allClear
                ? new { seq = 0, minRank = 0, maxRank = 0, rewardViews = TowerRules.Current.AllClearRewards.Select(call.ViewOf) }
                : null,
        };
    }

    /// <summary>Gives the waiting season's rewards once; a season already taken, or none, is refused.</summary>
    private static object Give(Call call)
    {
        var (_, standing, _) = TowerFeature.Refresh(call);
        // Close adds seasons at the end, so the first one not taken is the oldest, the same that
        // Describe shows. Several waiting seasons are paid one request at a time.
        var past = standing.Past.FirstOrDefault(season => !season.RewardTaken);
        Refusal.Unless(past is not null, ErrorCode.PARAMETER_VALIDATION_FAILED);
        past!.RewardTaken = true;
        var (rank, taking, allClear) = Rewards(past);
        // OfType drops the rewards that do not apply, which are null, and empty lists are left out
        // before granting.
        var rewards = new[] { rank?.Rewards, taking?.Rewards, allClear ? TowerRules.Current.AllClearRewards : null }
            .OfType<Reward[]>().Where(list => list.Length > 0);
        return new { towerFinalRewardResult = rewards.Select(list => call.Grant(list).ToCommonResults()).SelectMany(results => results) };
    }

    private static object HallOfFame(Call call)
    {
        var (season, standing, _) = TowerFeature.Refresh(call);
        var league = call.Has("towerLeagueType") ? call.Choice<TowerLeague>("towerLeagueType") : standing.League;
        // In season 8 this gives 3, so seasons 7 down to 3 are listed; the current one is left
        // out. In season 1 the list is empty.
        var first = Math.Max(1, season.Number - SeasonsShown);
        return new
        {
            towerLeagueType = league,
            towerSeasonTopRankings = Enumerable.Range(first, season.Number - first).Reverse().Select(number => new
            {
                towerSeason = TowerSeason.Numbered(call, number).ToWire(call),
                rankings = Top(call, number, league, standing, TopShown),
            }),
        };
    }

    private static object FinalRanking(Call call)
    {
        var (season, standing, _) = TowerFeature.Refresh(call);
        var league = call.Choice<TowerLeague>("towerLeagueType");
        // The current season may be asked for too, but as it is not yet among the past ones, its
        // table comes without the player's row.
        var number = call.Int("seasonNum", min: 1, max: Math.Max(1, season.Number));
        return new { towerRankings = Top(call, number, league, standing, FinalShown) };
    }

    // The player's row stands among the rivals in a season and league that they played.
    private static object[] Top(Call call, int season, TowerLeague league, TowerStanding standing, int count)
    {
        // Both must match: in a league that the player was not in that season, only the rivals are
        // listed. A kept score of 0 gives no row either.
        var played = standing.Past.FirstOrDefault(past => past.SeasonNum == season && past.League == league);
        var own = played is { Score: > 0 } ? new TowerRow(null, played.Score, played.Floor, played.Level) : null;
        return [.. TowerRanks.Table(season, league, own).Take(count).Select(row => TowerFeature.RowOf(call, season, league, row))];
    }
}
