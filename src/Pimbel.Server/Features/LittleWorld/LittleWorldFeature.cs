namespace Pimbel.Server.LittleWorld;

/// <summary>One attraction of the week: its board and the gimmick that its ride lays on it.</summary>
public sealed record Attraction(string Map, LittleWorldGimmick Gimmick, int GimmickCount);

/// <summary>What the ride lays on the board, as the client numbers it.</summary>
public enum LittleWorldGimmick
{
    NONE = 0,
    BUBBLE = 1,
    FLIP = 2,
    FLOWER_POT = 3,
    SPIDER = 4,
}

public sealed record LittleWorldRules(
    int FirstStage, int ClearsADay, int Passes, int PassSeconds, string[] Characters, Attraction[] Attractions, Reward[] Stamps)
{
    public static LittleWorldRules Current => DataFiles.Load<LittleWorldRules>("LittleWorld/little-world.json");

    public int StageOf(int day) => FirstStage + day - 1;

    /// <summary>The day whose attraction a stage is, or 0 for a stage that is none.</summary>
    public int DayOf(int stage) => stage >= FirstStage && stage < FirstStage + Attractions.Length ? stage - FirstStage + 1 : 0;
}

/// <summary>The player's week in the little world. A new run starts it afresh.</summary>
public sealed class LittleWorldVisit : IPlayerSection
{
    public string? Run { get; set; }

    /// <summary>Clears by the day's number, written in decimal as the client keys them.</summary>
    public Dictionary<string, int> ClearMap { get; init; } = [];

    public string? LittleMoppleId { get; set; }

    /// <summary>When the running hour of recharge began; none while the passes are full.</summary>
    public DateTimeOffset? ChargingSince { get; set; }

    public DateTimeOffset JoinedAt { get; set; }

    /// <summary>The last day on which the player looked in, for the lobby's mark.</summary>
    public DateOnly? VisitedOn { get; set; }

    public int ClearsOn(int day) => ClearMap.GetValueOrDefault($"{day}");
}

/// <summary>
/// The little world: a week of seven attractions, one a day from the run's first midnight, ridden with boarding passes.
/// The passes fill back one an hour up to three; ten clears close the day's attraction until midnight, each stamping a
/// card that pays.
/// </summary>
public sealed class LittleWorldFeature : Feature
{
    public const string Code = "little-world";

    private const int PotMatches = 4;
    private const int SpiderMatches = 3;

    private static LittleWorldRules Rules => LittleWorldRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/littleWorld", call => Describe(call, Visit(call), visiting: true));
        on.Get("/api/littleWorld/userLittleWorld", call => new { userLittleWorld = DescribeVisitor(call, Visit(call)) });
        on.Get("/api/littleWorld/setBasicLittleMopple", ChooseCharacter);
        on.Post("/api/littleWorld/stageDetail", ViewToday);
        on.Get("/api/littleWorld/start", Plays.Start);
        on.Post("/api/littleWorld/save", Plays.Save);
        on.Mode(new LittleWorldStages());
        on.Event<PlayAllowance>(AllowWanderers);
        on.Reply<StageStarted>((call, started) => started.Mode is LittleWorldStages ? new { userLittleWorld = DescribeVisitor(call, Visit(call)) } : null);
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(Code) is { } run ? new { littleWorld = DescribeRun(call, run), littleWorldNewIcon = IsNewToday(call) } : null);
        on.Preset(Code, Preset.AtStage(61).WithEvent(Code));
        on.Preset("little-world-rider", Preset.AtStage(61).WithEvent(Code).With(call => Visit(call).LittleMoppleId = "LB-1"));
    }

    /// <summary>The player's part in the running week; a request outside one is refused.</summary>
    internal static LittleWorldVisit Visit(Call call)
    {
        var run = call.Calendar.Require(Code);
        var visit = call.Section<LittleWorldVisit>();
        if (visit.Run != run.Key)
        {
            // The character stays chosen from one week to the next; the passes start full.
            (visit.Run, visit.ChargingSince, visit.JoinedAt) = (run.Key, null, call.Now);
            visit.ClearMap.Clear();
            call.Wallet.Set(GoodsKind.LITTLE_WORLD_BOARDING_PASS, Math.Max(Rules.Passes, call.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS)));
        }

        Recharge(call, visit);
        return visit;
    }

    /// <summary>The day of the week, 1 on the run's first, turning at local midnight.</summary>
    internal static int DayOf(Call call, EventRun run) => call.Today.DayNumber - DateOnly.FromDateTime(run.Begin.DateTime).DayNumber + 1;

    internal static int Today(Call call) => DayOf(call, call.Calendar.Require(Code));

    /// <summary>One pass for every whole hour since the recharge began, up to the most that recharge reaches.</summary>
    internal static void Recharge(Call call, LittleWorldVisit visit)
    {
        var held = call.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS);
        if (held >= Rules.Passes)
        {
            visit.ChargingSince = null;
            return;
        }

        var since = visit.ChargingSince ??= call.Now;
        var hours = (int)Math.Floor((call.Now - since).TotalSeconds / Rules.PassSeconds);
        var gained = Math.Min(hours, Rules.Passes - held);
        call.Wallet.Add(GoodsKind.LITTLE_WORLD_BOARDING_PASS, gained);
        visit.ChargingSince = held + gained >= Rules.Passes ? null : since.AddSeconds(hours * (double)Rules.PassSeconds);
    }

    /// <summary>Takes a pass, and starts the hour of recharge when the passes drop below the full count.</summary>
    internal static void SpendPass(Call call)
    {
        var visit = Visit(call);
        call.Wallet.Spend(GoodsKind.LITTLE_WORLD_BOARDING_PASS);
        if (call.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS) < Rules.Passes)
        {
            visit.ChargingSince ??= call.Now;
        }
    }

    /// <summary>Counts a clear of the day's attraction and pays its stamp.</summary>
    internal static void Clear(Call call, int day)
    {
        // A play saved after its week ended is still settled, with nothing left to stamp.
        if (!call.Calendar.IsRunning(Code))
        {
            return;
        }

        var visit = Visit(call);
        var stamp = visit.ClearsOn(day);
        visit.ClearMap[$"{day}"] = stamp + 1;
        var paid = stamp < Rules.Stamps.Length ? call.Grant([Rules.Stamps[stamp]]).ToCommonResults() : [];
        call.Reply.Add(new { userLittleWorld = DescribeVisitor(call, visit), rewardResults = paid });
    }

    /// <summary>Matches that the pots (four) or the spiders (three) take, which the client lays on empty cells beside the map's tiles.</summary>
    private static void AllowWanderers(Call call, PlayAllowance allowance)
    {
        if (Rules.DayOf(allowance.Play.Stage) is not (> 0 and var day))
        {
            return;
        }

        allowance.ExtraPairs += Rules.Attractions[day - 1].Gimmick switch
        {
            LittleWorldGimmick.FLOWER_POT => PotMatches,
            LittleWorldGimmick.SPIDER => SpiderMatches,
            _ => 0,
        };
    }

    private static bool IsNewToday(Call call) => call.Section<LittleWorldVisit>().VisitedOn != call.Today;

    private static object Describe(Call call, LittleWorldVisit visit, bool visiting)
    {
        if (visiting)
        {
            visit.VisitedOn = call.Today;
        }

        return new { littleWorld = DescribeRun(call, call.Calendar.Require(Code)), userLittleWorld = DescribeVisitor(call, visit) };
    }

    private static object DescribeRun(Call call, EventRun run) => new
    {
        id = DateOnly.FromDateTime(run.Begin.DateTime).DayNumber,
        createDtm = run.Begin.ToUnixTimeMilliseconds(),
        beginDtm = run.Begin.ToUnixTimeMilliseconds(),
        endDtm = run.End.ToUnixTimeMilliseconds(),
        duration = Rules.Attractions.Length,
        rewardType = 1,
        stageType = 1,
        day = DayOf(call, run),
        remainSeconds = run.RemainSeconds,
    };

    private static object DescribeVisitor(Call call, LittleWorldVisit visit)
    {
        var held = call.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS);
        var charging = visit.ChargingSince ?? call.Now;
        return new
        {
            mid = call.Player.Mid,
            boardingPassCnt = held,
            curBoardingPassCnt = held,
            clearMap = visit.ClearMap,
            littleMoppleId = visit.LittleMoppleId ?? "",
            boardingPassDtm = charging.ToUnixTimeMilliseconds(),
            curBoardingPassDtm = charging.ToUnixTimeMilliseconds(),
            createDtm = visit.JoinedAt.ToUnixTimeMilliseconds(),
            visitDtm = call.Now.ToUnixTimeMilliseconds(),
        };
    }

    /// <summary>Only one of the seven little characters may be chosen; asking again keeps the first choice.</summary>
    private static object ChooseCharacter(Call call)
    {
        var id = call.Text("id", maxLength: 8);
        Refusal.Unless(Rules.Characters.Contains(id), ErrorCode.PARAMETER_VALIDATION_FAILED);
        var visit = Visit(call);
        visit.LittleMoppleId ??= id;
        return new { userLittleWorld = DescribeVisitor(call, visit) };
    }

    private static void ViewToday(Call call)
    {
        var day = Today(call);
        var stage = Rules.StageOf(day);
        var mode = StageMode.OfOpen(call, stage);
        StageItems.ChargeUnattended(call);

        var attraction = Rules.Attractions[day - 1];
        var map = mode.MapOf(call, stage);
        call.Reply.Add(new
        {
            playMap = map.ToPlayMap(stage),
            stageNum = stage,
            productsMap = StageItems.ProductsMap(),
            littleWorldGimmick = (int)attraction.Gimmick,
            littleWorldGimmickCount = attraction.GimmickCount,
        });
        call.Reply.Add(StageItems.ProductsDuringPlay());
        call.Raise(new StageViewed(mode, map, 0));
    }
}

/// <summary>The seven attractions, one stage each, open on their own day until ten clears close it.</summary>
internal sealed class LittleWorldStages : StageMode
{
    private static LittleWorldRules Rules => LittleWorldRules.Current;

    public override bool Owns(int stage) => Rules.DayOf(stage) > 0;

    public override StageMap MapOf(Call call, int stage) => StageLibrary.Named(Rules.Attractions[Rules.DayOf(stage) - 1].Map);

    /// <summary>Yesterday's stage, asked for after midnight, is refused: the client then tells the player that the day has turned.</summary>
    public override bool IsOpen(Call call, int stage) =>
        call.Calendar.IsRunning(LittleWorldFeature.Code)
        && Rules.DayOf(stage) == LittleWorldFeature.Today(call)
        && LittleWorldFeature.Visit(call).ClearsOn(Rules.DayOf(stage)) < Rules.ClearsADay;

    public override int BestGrade(Call call, int stage) => 0;

    public override void ChargeEntry(Call call, StagePlay play) => LittleWorldFeature.SpendPass(call);

    public override void RecordClear(Call call, StageOutcome outcome)
    {
        call.Reply.Add(new { gameResult = new { nextStageOpen = false } });
        LittleWorldFeature.Clear(call, Rules.DayOf(outcome.Stage));
    }
}
