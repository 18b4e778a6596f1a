using System.Text.Json.Nodes;

namespace Pimbel.Server.BonusGame;

/// <summary>Today's bonus games: those played or turned down, and the best score ever.</summary>
public sealed class BonusGames : IPlayerSection
{
    public DateOnly Day { get; set; }

    public int Today { get; set; }

    public int TopScore { get; set; }

    /// <summary>The game key of the latest start of the game that is due: the one play whose save is paid.</summary>
    public string? DueKey { get; set; }
}

/// <summary>
/// The whack-a-mole bonus game: every tenth heart spent in a day earns one, twice a day. It is played as stage 30001, which starts
/// for free and is saved through its own route, or turned down; either way it is used up.
/// </summary>
public sealed class BonusGameFeature : Feature
{
    public const int Stage = 30001;
    public const int GamesPerDay = 2;

    private const string MapName = "bonus-moles";

    // The quickest field makes four moles every half second; a few more cover a slow start.
    private const int MolesPerSecond = 8;
    private const int SpareMoles = 20;

    // No count of a game can be larger than this, so that sums and scores of counts are safe in 64 bits.
    private const int MostCount = 100_000;

    public override void Register(FeatureSetup on)
    {
        on.Mode(new BonusGameMode());
        on.Get("/api/world/playMap", PlayMap);
        on.Post("/api/game/bonusSave", Save);
        on.Get("/api/game/dismissBunusStage", Dismiss);
        on.Event<StageStarted>((call, started) =>
        {
            if (started.Mode is BonusGameMode)
                call.Section<BonusGames>().DueKey = started.Play.Key;
        });
        on.Reply<StageViewed>((call, _) => new
        {
            bonusStage = new { maxBonusStageCount = GamesPerDay },
            userBonusStage = new { bonusStageCount = PlayedToday(call), topScore = call.Section<BonusGames>().TopScore },
        });
        on.User(call => new { bonusStagePlayable = IsPlayable(call) });
        on.Preset("bonus-due", Preset.Stage14.With(call => FillMileage(call)));
    }

    /// <summary>A full gauge that has not been used yet, within the day's games.</summary>
    public static bool IsPlayable(Call call)
    {
        var (mileage, played) = (SpentHeartsFeature.MileageOf(call), PlayedToday(call));
        const int required = SpentHeartsFeature.MileagePerBonusGame;
        return mileage > 0 && mileage % required == 0 && played < mileage / required && played < GamesPerDay;
    }

    internal static StageMap Map => StageLibrary.Named(MapName);

    private static int PlayedToday(Call call) => call.Section<BonusGames>() is var games && games.Day >= call.Today ? games.Today : 0;

    internal static void UseUp(Call call)
    {
        var games = call.Section<BonusGames>();
        (games.Today, games.Day, games.DueKey) = (PlayedToday(call) + 1, call.Today, null);
    }

    private static void FillMileage(Call call)
    {
        var spent = call.Section<SpentHearts>();
        (spent.Today, spent.Day) = (SpentHeartsFeature.MileagePerBonusGame, call.Today);
    }

    private static void PlayMap(Call call)
    {
        var stage = call.Int("stageNum");
        Refusal.Unless(stage == Stage, ErrorCode.UNAVAILABLE_STAGE);
        call.Reply.Add(new { playMap = Map.ToPlayMap(stage) });
    }

    private static void Dismiss(Call call)
    {
        call.Reply.IncludeUser();
        if (IsPlayable(call))
        {
            UseUp(call);
        }
    }

    private static void Save(Call call)
    {
        var key = call.Text("gamekey");
        var play = call.Section<PlayHistory>().Plays.Find(play => play.Key == key) ?? throw new Refusal(ErrorCode.NO_SUCH_GAMEKEY_EXISTS);
        Refusal.Unless(play.Stage == Stage && call.Int("stageNum") == Stage, ErrorCode.INVALID_GAMEKEY);
        call.Reply.IncludeUser();
        if (AnsweredRequests.SaveOf(call, play) is { } saved)
        {
            call.Reply.Add(saved);
            return;
        }

        Settle(call, play);
        AnsweredRequests.KeepSave(call, play, call.Reply.Fields);
    }

    // A start uses nothing up, so the earned game can be started more than once; only its latest start is paid, and once.
    private static void Settle(Call call, StagePlay play)
    {
        Refusal.Unless(call.Section<BonusGames>().DueKey == play.Key, ErrorCode.INVALID_GAMEKEY);
        var rules = MoleRules.Of(Map);
        int Count(string name) => call.Int(name, max: MostCount);
        var kills = new MoleKills(
            Count("normalMoleCount"), Count("fastMoleCount"), Count("helmetMoleCount"), Count("coinMoleCount"), Count("bombMoleCount"));
        var (score, coins) = (call.Int("score"), Count("coinCount"));
        Refusal.Unless(
            kills.Total <= MostMoles(call, play) && coins <= kills.Coin && score <= rules.MostScore(kills),
            ErrorCode.PARAMETER_CHECKSUM_FAILED);

        var grade = rules.GradeOf(score);
        var star2 = grade >= 2 ? call.Grant(rules.Star2) : null;
        var star3 = grade >= 3 ? call.Grant(rules.Star3) : null;
        if (coins > 0)
        {
            call.Grant(GoodsKind.COIN, coins);
        }

        UseUp(call);
        var games = call.Section<BonusGames>();
        games.TopScore = Math.Max(games.TopScore, score);
        call.Reply.Add(new
        {
            bonusGameResult = new
            {
                bestScore = games.TopScore,
                score,
                coinCount = coins,
                clearGrade = grade,
                star2Reward = rules.Star2,
                star3Reward = rules.Star3,
                gainStar2Reward = Gained(star2, rules.Star2),
                gainStar3Reward = Gained(star3, rules.Star3),
            },
        });
    }

    // The game lasts the map's time however long ago it was started, and no treasure of ours lengthens it.
    private static long MostMoles(Call call, StagePlay play)
    {
        var seconds = play.StartedAt is { } started ? Math.Clamp((call.Now - started).TotalSeconds, 0, Map.Time) : Map.Time;
        return (long)Math.Ceiling(seconds * MolesPerSecond) + SpareMoles;
    }

    // What a box held; a reward that was not reached is shown as it would have been.
    private static GoodsAmount Gained(Grant? grant, GoodsAmount reward) => grant?.Goods.FirstOrDefault() ?? reward;
}

/// <summary>The moles that a game reports as hit.</summary>
public sealed record MoleKills(int Normal, int Fast, int Helmet, int Coin, int Bomb)
{
    public long Total => (long)Normal + Fast + Helmet + Coin + Bomb;
}

/// <summary>The points and rewards that the bonus map sets.</summary>
public sealed record MoleRules(int Normal, int Fast, int Helmet, int Coin, int Star2Score, int Star3Score, GoodsAmount Star2, GoodsAmount Star3)
{
    public static MoleRules Of(StageMap map)
    {
        var info = map.ToPlayMap(BonusGameFeature.Stage)["bonusStageInfo"]!.AsObject();
        return new MoleRules(
            Int(info, "normalMoleScore"), Int(info, "fastMoleScore"), Int(info, "helmetMoleScore"), Int(info, "coinMoleScore"),
            Int(info, "star2RewardScore"), Int(info, "star3RewardScore"),
            new GoodsAmount((GoodsKind)Int(info, "star2BonusReward"), Math.Max(1, Int(info, "star2BonusRewardAmount"))),
            new GoodsAmount((GoodsKind)Int(info, "star3BonusReward"), Math.Max(1, Int(info, "star3BonusRewardAmount"))));
    }

    /// <summary>One star for playing, one more for each threshold reached.</summary>
    public int GradeOf(int score) => 1 + (score >= Star2Score ? 1 : 0) + (score >= Star3Score ? 1 : 0);

    /// <summary>The score of every reported hit with none lost to bombs.</summary>
    public long MostScore(MoleKills kills) =>
        ((long)kills.Normal * Normal) + ((long)kills.Fast * Fast) + ((long)kills.Helmet * Helmet) + ((long)kills.Coin * Coin);

    private static int Int(JsonObject info, string name) => (int?)info[name] ?? 0;
}

/// <summary>Stage 30001: the moles of the bonus map, open while a bonus game is due, and free.</summary>
public sealed class BonusGameMode : StageMode
{
    public override bool Owns(int stage) => stage == BonusGameFeature.Stage;

    public override StageMap MapOf(Call call, int stage) => BonusGameFeature.Map;

    public override bool IsOpen(Call call, int stage) => BonusGameFeature.IsPlayable(call);

    public override int BestGrade(Call call, int stage) => 0;

    // The game is saved through its own route, never as a stage.
    public override void RecordClear(Call call, StageOutcome outcome) => throw new Refusal(ErrorCode.INVALID_GAMEKEY);

    public override void ChargeEntry(Call call, StagePlay play)
    {
    }
}
