namespace Pimbel.Server.Calendar;

/// <summary>The bags laid for a player on one run of the arrival event, and those received.</summary>
public sealed class StageBags : IPlayerSection
{
    public string Run { get; set; } = "";

    /// <summary>The active stage when the run first saw the player: the strip starts there, and the bags lie ahead of it.</summary>
    public int StartStage { get; set; }

    public Dictionary<int, List<GrantedResult>> Received { get; init; } = [];
}

/// <summary>What a bag gave, kept as the client was told it, so that a received bag shows what it really held.</summary>
public sealed class GrantedResult
{
    public string Json { get; set; } = "";
}

/// <summary>
/// The arrival event: bags of rewards lie on the stages ahead of the player, and each is received once the active stage has reached it.
/// Tiffo walks the strip of stages to the player's stage in the window; the lobby's gates carry the bags not yet received.
/// </summary>
public sealed class StageBagsFeature : Feature
{
    private const string Code = "arrival-bags";

    private sealed record Bag(int Ahead, Reward[] Rewards, bool Blind = false);

    private static Bag[] Table => DataFiles.Load<Bag[]>("Calendar/StageBags/stage-bags.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/event/arrivedStage2", Describe);
        on.Get("/api/event/giveArrivedStage2Reward", Claim);
        on.Reply<LobbyOpened>((call, _) => Lobby(call));
        on.Preset("arrival-bags", Preset.AtStage(21).WithEvent(Code));
    }

    /// <summary>The bags of the run that is on, laid the first time that the run sees the player.</summary>
    private static StageBags? Bags(Call call)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var bags = call.Section<StageBags>();
        if (bags.Run != run.Key)
        {
            (bags.Run, bags.StartStage) = (run.Key, call.Player.ActiveStage);
            bags.Received.Clear();
        }

        return bags;
    }

    private static int StageOf(StageBags bags, int seq) => bags.StartStage + Table[seq - 1].Ahead;

    private static bool IsClaimable(Call call, StageBags bags, int seq) =>
        !bags.Received.ContainsKey(seq) && StageOf(bags, seq) <= call.Player.ActiveStage;

    private static IEnumerable<object> Infos(Call call, StageBags bags) => Table.Select((bag, index) =>
    {
        var seq = index + 1;
        return new
        {
            seq,
            blind = bag.Blind,
            stageNum = StageOf(bags, seq),
            commonRewardViewList = bag.Rewards.Select(call.ViewOf),
            confirmed = bags.Received.ContainsKey(seq),
            receivedRewardResults = bags.Received.TryGetValue(seq, out var got)
                ? got.Select(result => System.Text.Json.Nodes.JsonNode.Parse(result.Json))
                : null,
        };
    });

    private static object Lobby(Call call)
    {
        if (Bags(call) is not { } bags)
        {
            return new { };
        }

        var run = call.Calendar.Find(Code)!;
        return new
        {
            arrivedStage2Event = run.ToEvent(),
            arrivedStage2RewardInfos = Infos(call, bags),
            isNewArrivedStage2 = Table.Select((_, index) => index + 1).Any(seq => IsClaimable(call, bags, seq)),
        };
    }

    private static object Describe(Call call)
    {
        var bags = Bags(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return new { userArrivedStage2 = new { startStageNum = bags.StartStage }, arrivedStage2RewardInfos = Infos(call, bags) };
    }

    /// <summary>A bag on a stage that the player has reached pays once; one on a stage ahead is refused.</summary>
    private static object Claim(Call call)
    {
        var bags = Bags(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        var seq = call.Int("seq");
        Refusal.Unless(seq >= 1 && seq <= Table.Length && IsClaimable(call, bags, seq), ErrorCode.GENERAL_ERROR);
        var results = call.Grant(Table[seq - 1].Rewards).ToCommonResults();
        bags.Received[seq] = [.. results.Select(result => new GrantedResult { Json = WireObject.Of(result).ToJsonString() })];
        call.Reply.IncludeUser();
        return new { rewardResults = results };
    }
}
