namespace Pimbel.Server.Social;

/// <summary>What worldbest.json explains.</summary>
public sealed record WorldBestRules(int SeasonDays, int[] PlacePoints, GoodsAmount[] PlaceRewards, WorldBestRules.PointReward[] PointRewards)
{
    public static WorldBestRules Current => DataFiles.Load<WorldBestRules>("Social/worldbest.json");

    public int Places => PlacePoints.Length;

    public int PointsFor(int place) => place is > 0 && place <= PlacePoints.Length ? PlacePoints[place - 1] : 0;

    public sealed record PointReward(int Point, GoodsAmount Reward);
}

/// <summary>The player's world-best season: points, the rewards already given, and the best of each stage.</summary>
public sealed class WorldBestStanding : IPlayerSection
{
    public long Season { get; set; } = -1;

    public int Points { get; set; }

    /// <summary>The point rewards given, by their points.</summary>
    public HashSet<int> Reached { get; init; } = [];

    /// <summary>Stage to the best place held this season.</summary>
    public Dictionary<int, int> Places { get; init; } = [];

    /// <summary>Stage to the best score this season.</summary>
    public Dictionary<int, int> Scores { get; init; } = [];

    /// <summary>Begins anew when a new season has begun.</summary>
    public WorldBestStanding For(long season)
    {
        if (Season != season)
        {
            (Season, Points) = (season, 0);
            Reached.Clear();
            Places.Clear();
            Scores.Clear();
        }

        return this;
    }
}

/// <summary>The listing of game friends was answered; features may add to it.</summary>
public sealed record GameFriendsListed : IGameEvent;

/// <summary>
/// The three best scores of everyone on each stage of the main map, the places that the player takes from others in a weekly
/// season, the points that places earn, and the rewards for places and points.
/// </summary>
public sealed class WorldBestFeature : Feature
{
    private static WorldBestRules Rules => WorldBestRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/worldBestRankings/{worldNum}", Rankings);
        on.Reply<StageViewed>((call, viewed) => viewed.Mode is MainMapMode ? new { worldBestRankers = Board(call, call.Int("stageNum")) } : null);
        on.Reply<StageEnded>((call, ended) => ended.Outcome.IsOnMainMap
            ? new { gameResult = new { worldBestRankers = Board(call, ended.Outcome.Stage), worldBestAchievement = Achieve(call, ended.Outcome) } }
            : null);
        on.Reply<GameFriendsListed>((call, _) => new { worldBestSeason = Season(call) });
    }

    /// <summary>The season's number, counted in whole seasons since the first Monday of 1970.</summary>
    public static long SeasonOf(DateTimeOffset now) => (long)Math.Floor((now - FirstMonday).TotalDays / Rules.SeasonDays);

    private static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    private static DateTimeOffset StartOfSeason(long season) => FirstMonday.AddDays(season * Rules.SeasonDays);

    private static object Season(Call call)
    {
        var season = SeasonOf(call.Now);
        var (begin, end) = (StartOfSeason(season), StartOfSeason(season + 1));
        return new
        {
            beginDtm = begin.ToUnixTimeMilliseconds(),
            endDtm = end.ToUnixTimeMilliseconds(),
            remainSeconds = (long)(end - call.Now).TotalSeconds,
        };
    }

    private static WorldBestStanding Standing(Call call) => call.Section<WorldBestStanding>().For(SeasonOf(call.Now));

    private static object Rankings(Call call)
    {
        var world = call.Int("worldNum", min: 1, max: Worlds.Count);
        var progress = call.Player.Progress;
        Refusal.Unless(world <= progress.ActiveWorld, ErrorCode.PARAMETER_VALIDATION_FAILED);

        var first = Worlds.FirstStageOf(world);
        var last = Math.Min(first + Worlds.StagesEach - 1, Math.Max(first, progress.ActiveStage));
        var standing = Standing(call);
        return new
        {
            worldBestRankings = Enumerable.Range(first, last - first + 1).Select(stage => new { stageNum = stage, rankers = Board(call, stage) }),
            worldBestRecord = new { call.Player.Mid, point = standing.Points },
            worldBestPointRewards = PointRewards(),
            worldBestSeason = Season(call),
            worldBestRankedWorlds = Enumerable.Range(1, progress.ActiveWorld).Where(one => HoldsAPlace(call, one)),
        };
    }

    private static bool HoldsAPlace(Call call, int world) => Enumerable.Range(Worlds.FirstStageOf(world), Worlds.StagesEach)
        .Any(stage => call.Player.Progress.GradeOf(stage) > 0 && Top(call, stage).Any(row => row.Friend is null));

    private static IEnumerable<StageRanking> Top(Call call, int stage) => StageRanking.Of(call, stage, Population.Everyone).Take(Rules.Places);

    /// <summary>The stage's places, best first; a place that nobody holds yet has only its rank and reward.</summary>
    private static IEnumerable<object> Board(Call call, int stage)
    {
        var held = Top(call, stage).ToList();
        return Enumerable.Range(1, Rules.Places).Select(place => place <= held.Count
            ? (object)new { rank = place, held[place - 1].Score, profile = Profile(call, held[place - 1].Friend), reward = Rules.PlaceRewards[place - 1] }
            : new { rank = place, reward = Rules.PlaceRewards[place - 1] });
    }

    private static object Profile(Call call, Person? holder) => holder?.ToGameFriend(call) ?? call.DescribeProfile();

    private static IEnumerable<object> PointRewards() =>
        Rules.PointRewards.Select(reward => new { reward.Point, reward.Reward.GoodsType, reward.Reward.Amount });

    /// <summary>A cleared stage whose score takes a better place, or renews the player's own, changes the standing and pays for it once.</summary>
    private static object? Achieve(Call call, StageOutcome outcome)
    {
        if (!outcome.Cleared)
        {
            return null;
        }

        var (stage, score, standing) = (outcome.Stage, outcome.Score, Standing(call));
        var others = StageRanking.Of(call, stage, Population.Everyone).Where(row => row.Friend is not null).ToList();

        // Another player keeps a place on an equal score: it was theirs first.
        var rank = 1 + others.Count(row => row.Score >= score);
        if (rank > Rules.Places || score <= standing.Scores.GetValueOrDefault(stage))
        {
            return null;
        }

        standing.Scores[stage] = score;
        var before = standing.Places.GetValueOrDefault(stage);
        var better = before == 0 || rank < before;
        var oldPoint = standing.Points;
        Goods? rankReward = null;
        if (better)
        {
            standing.Places[stage] = rank;
            standing.Points += Rules.PointsFor(rank) - Rules.PointsFor(before);
            var reward = Rules.PlaceRewards[rank - 1];
            call.Grant(reward);
            rankReward = new Goods(reward.GoodsType, reward.Amount);
        }

        foreach (var due in Rules.PointRewards.Where(due => due.Point <= standing.Points && standing.Reached.Add(due.Point)))
        {
            call.Grant(due.Reward);
        }

        return new
        {
            catchupTarget = better ? others.ElementAtOrDefault(rank - 1)?.Friend?.ToGameFriend(call) : null,
            rank,
            rankReward,
            oldPoint,
            newPoint = standing.Points,
            pointRewards = standing.Points > oldPoint ? PointRewards() : null,
        };
    }

    private sealed record Goods(GoodsKind GoodsType, int Amount);
}
