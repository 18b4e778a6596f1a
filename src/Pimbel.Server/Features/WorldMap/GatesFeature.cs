/*
 * Tells the client what the gate ahead of the player asks, and opens it once one of its ways is
 * met. Both routes start from GateAhead, which refuses a player who is not at a gate and settles
 * the terms. FriendlyDeed events add to the player's GateRecord between requests; Open checks the
 * chosen way, charges for it, opens the gate and then empties that record, so the next gate counts
 * from zero.
 */
namespace Pimbel.Server.WorldMap;

/// <summary>The ways through a world's gate. The numbers are the wire values.</summary>
public enum GateWay
{
    NONE = 0,
    COIN = 1,
    TIME = 2,
    STAR = 3,
    INVITE = 4,
    HEART_SEND = 5,
    HEART_REQUEST = 6,
    DIAMOND = 7,
    /// <summary>
    /// Passes only while the free-pass event runs and lists the player's world; Describe does not
    /// offer it.
    /// </summary>
    EVENT = 8,
}

/// <summary>The player invited a friend, sent a heart or asked for one. Whoever carries that out raises it, once for each friend.</summary>
public sealed record FriendlyDeed(GateWay Kind) : IGameEvent;

/// <summary>The third way through a gate: so many stars in its world, or so many friendly deeds while in it.</summary>
public sealed record GateChallenge(GateWay Way, int Amount);

/// <summary>
/// Stars have no entry here, because CountFor sums them from the stage grades.
/// </summary>
public sealed class GateRecord : IPlayerSection
{
    /// <summary>Since the last gate was opened.</summary>
    public Dictionary<GateWay, int> Deeds { get; init; } = [];

    /// <summary>What a preset has put in the place of the next gate's challenge.</summary>
    public GateChallenge? StandIn { get; set; }
}

/// <summary>What each world's gate asks, and opening it.</summary>
public sealed class GatesFeature : Feature
{
    private const int WorldThatAsksForReview = 4;
    private const string FreePass = "gate-free-pass";

    // The client's timer has no days.
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1);

    private static Rules Table => DataFiles.Load<Rules>("WorldMap/gates.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/world/gateOpenCondition", Describe);
        on.Get("/api/world/gateOpen", Open);
        on.Event<FriendlyDeed>((call, deed) => call.Section<GateRecord>().Deeds[deed.Kind] = CountFor(call, deed.Kind) + 1);
        on.Reply<LobbyOpened>((call, _) => new
        {
            worldGateOpenEvent = call.Calendar.Find(FreePass)?.ToEvent(new { worldNumList = Table.FreePassWorlds }),
        });
        // Stage number StagesEach is the last stage of world 1; the preset below uses the last
        // stage of the first sector in the same way.
        on.Preset(FreePass, Preset.AtStage(Worlds.StagesEach)
            .With(call => call.Player.Progress.RecordClear(call.Player.ActiveStage, StageOutcome.ThreeStars, score: 0, call.Now))
            .WithEvent(FreePass));
        on.Preset("at-sector-gate", Preset.AtStage(Worlds.PerSector * Worlds.StagesEach)
            .With(call => call.Player.Progress.RecordClear(call.Player.ActiveStage, StageOutcome.ThreeStars, score: 0, call.Now)));
    }

    private static object Describe(Call call)
    {
        var gate = GateAhead(call);
        (GateWay Way, int Amount)[] ways =
        [
            (GateWay.COIN, gate.Coins),
            (GateWay.TIME, (int)gate.Wait.TotalSeconds),
            (GateWay.DIAMOND, gate.Diamonds),
            (gate.Challenge.Way, gate.Challenge.Amount),
        ];
        return new
        {
            gateOpenCondition = new
            {
                worldNum = call.Player.Progress.ActiveWorld,
                conditions = ways.Select(offer => new { type = offer.Way, offer.Amount }),
                remainTime = SecondsToWait(call, gate),
                gatheredStar = CountFor(call, GateWay.STAR),
                inviteCount = CountFor(call, GateWay.INVITE),
                heartSendCount = CountFor(call, GateWay.HEART_SEND),
                heartRequestCount = CountFor(call, GateWay.HEART_REQUEST),
            },
        };
    }

    private static void Open(Call call)
    {
        var gate = GateAhead(call);
        var way = call.Choice<GateWay>("gateOpenType");
        var isWaitOver = SecondsToWait(call, gate) == 0;
        // COIN and DIAMOND pass here because Charge takes the payment. The last arm is the
        // challenge: if it asks for 3 of INVITE, 2 are refused and 3 pass, while STAR is refused
        // whatever its count.
        var isAllowed = way switch
        {
            GateWay.COIN or GateWay.DIAMOND => true,
            GateWay.TIME => isWaitOver,
            GateWay.EVENT => call.Calendar.IsRunning(FreePass) && Table.FreePassWorlds.Contains(call.Player.Progress.ActiveWorld),
            _ => way == gate.Challenge.Way && CountFor(call, way) >= gate.Challenge.Amount,
        };
        Refusal.Unless(isAllowed, ErrorCode.INVALID_GATE_OPEN_CONDITION);

        // Charged before the gate opens, so an exception while spending leaves the gate shut and
        // the deeds uncleared.
        Charge(call, gate, way, isWaitOver);
        call.Player.Progress.OpenGate();
        var record = call.Section<GateRecord>();
        record.Deeds.Clear();
        record.StandIn = null;
        // ActiveWorld is read after OpenGate, so the world compared is the one that call leaves.
        if (call.Player.Progress.ActiveWorld == WorldThatAsksForReview)
        {
            call.OfferReview();
        }
    }

    private static void Charge(Call call, Gate gate, GateWay way, bool isWaitOver)
    {
        if (way == GateWay.COIN)
        {
            call.Wallet.Spend(GoodsKind.COIN, gate.Coins);
        }

        // A wait that ran out while the player was making up their mind is not charged for.
        if (way == GateWay.DIAMOND && !isWaitOver)
        {
            call.Wallet.Spend(GoodsKind.DIAMOND, gate.Diamonds);
        }
    }

    /// <summary>
    /// Worlds past the end of the table share its last row: with 10 rows, world 12 reads index 9.
    /// The wait is cut to 23:59:59, so 36 hours become 86399 seconds for both the reply and the
    /// check.
    /// </summary>
    private static Gate GateAhead(Call call)
    {
        var progress = call.Player.Progress;
        Refusal.Unless(progress.IsAtGate(), ErrorCode.UNAVAILABLE_WORLD);
        var gate = Table.Gates[Math.Min(progress.ActiveWorld, Table.Gates.Length) - 1];
        return gate with
        {
            Wait = gate.Wait < LongestWait ? gate.Wait : LongestWait,
            Challenge = call.Section<GateRecord>().StandIn ?? gate.Challenge,
        };
    }

    /// <summary>
    /// 0 means the wait is over, as it also is when no arrival time is recorded. SecondsUntil
    /// rounds up, so half a second left counts as 1 and TIME stays shut.
    /// </summary>
    private static int SecondsToWait(Call call, Gate gate) =>
        call.Player.Progress.GateReachedAt is { } reached ? Math.Max(0, call.SecondsUntil(reached + gate.Wait)) : 0;

    /// <summary>
    /// A grade above ThreeStars adds no more than ThreeStars; a deed never done counts as 0.
    /// </summary>
    private static int CountFor(Call call, GateWay way)
    {
        var progress = call.Player.Progress;
        return way == GateWay.STAR
            ? Enumerable.Range(Worlds.FirstStageOf(progress.ActiveWorld), Worlds.StagesEach)
                .Sum(stage => Math.Min(progress.GradeOf(stage), StageOutcome.ThreeStars))
            : call.Section<GateRecord>().Deeds.GetValueOrDefault(way);
    }

    private sealed record Rules(Gate[] Gates, int[] FreePassWorlds);

    private sealed record Gate(int Coins, TimeSpan Wait, int Diamonds, GateChallenge Challenge);
}
