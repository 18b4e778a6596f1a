/*
 * Gathers costume pieces from stage clears and pays the costume's reward as soon as the last piece
 * arrives, with no separate claim. Running picks the costume and its event run, and Of binds the
 * player's saved section to that run, emptying it when the run changes. The lobby reply, the
 * window and the save reply all go through these two, and the last two share ResultOf, so the
 * client reads the same record from both. Collect is the only step in play that adds pieces or
 * grants the reward.
 */
namespace Pimbel.Server.Collecting;

/// <summary>The player's pieces of the running costume.</summary>
public sealed class CostumePieces : IPlayerSection
{
    /// <summary>
    /// Key of the run the amounts belong to. Both costumes share this one section, so moving from
    /// one event to the other also starts from nothing.
    /// </summary>
    public string Run { get; set; } = "";

    /// <summary>
    /// Pieces held by garment type; a type without an entry counts as zero, which is why reads use
    /// GetValueOrDefault.
    /// </summary>
    public Dictionary<int, int> Amounts { get; init; } = [];

    public bool Rewarded { get; set; }

    public bool Seen { get; set; }
}

/// <summary>
/// A costume gathered piece by piece: a clear may bring a piece of a garment that is not yet whole, and the whole costume pays its
/// character once. Every save during the event says what it brought, nothing included.
/// </summary>
public sealed class SeasonalCollectionFeature : Feature
{
    private const string Code = "seasonal-collection";
    private const string NewbieCode = "seasonal-collection-newbie";
    /// <summary>
    /// Reported as the gained type when a save brought nothing, so no garment in the data may use 0
    /// as its type.
    /// </summary>
    private const int NoPart = 0;

    /// <summary>
    /// Pieces is the amount needed of each garment, not of the whole costume: three types at 5
    /// pieces take 15 in all. Chance is compared with a draw from 0 up to but not including 1, so 1
    /// always gives a piece and 0 never does.
    /// </summary>
    private sealed record Costume(int[] Types, int Pieces, double Chance, Reward Reward);

    private sealed record Rules(Costume Seasonal, Costume Newbie);

    private static Rules Table => DataFiles.Load<Rules>("Collecting/seasonal.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/materialCollectionEvent", Describe);
        on.Reply<LobbyOpened>((call, _) => Announce(call));
        on.Reply<StageEnded>((call, ended) => Collect(call, ended.Outcome));
        on.Preset(Code, Preset.AtStage(20).WithEvent(Code));
        on.Preset("seasonal-collection-last", Preset.AtStage(20).WithEvent(Code).With(call => AllButOne(call)));
    }

    /// <summary>
    /// The newbie event wins when both run, and the seasonal costume is then neither shown nor
    /// collected.
    /// </summary>
    private static (Costume Costume, EventRun Run, bool IsNewbie)? Running(Call call) =>
        call.Calendar.Find(NewbieCode) is { } newbie ? (Table.Newbie, newbie, true)
        : call.Calendar.Find(Code) is { } run ? (Table.Seasonal, run, false)
        : null;

    private static CostumePieces Of(Call call, EventRun run)
    {
        var pieces = call.Section<CostumePieces>();
        if (pieces.Run != run.Key)
        {
            (pieces.Run, pieces.Rewarded, pieces.Seen) = (run.Key, false, false);
            pieces.Amounts.Clear();
        }

        return pieces;
    }

    private static object? Announce(Call call)
    {
        if (Running(call) is not var (costume, run, isNewbie))
        {
            return null;
        }

        var pieces = Of(call, run);
        var reward = RewardOf(costume.Reward);
        // Read before the flag is set on the next line, so the lobby reports the event as new once
        // per run.
        var isNew = !pieces.Seen;
        pieces.Seen = true;
        return new
        {
            materialCollectionEvent = run.ToEvent(new
            {
                materialCollectionReward = isNewbie ? null : reward,
                materialCollectionNewUserReward = isNewbie ? reward : null,
                materialCollections = costume.Types.Select(type => PartOf(costume, type)),
            }),
            materialCollectionEventComplete = pieces.Rewarded,
            isNewMaterialCollectionEvent = isNew,
        };
    }

    private static object Describe(Call call)
    {
        var (costume, run, isNewbie) = Running(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        return new { materialCollectionEventResult = ResultOf(call, costume, run, isNewbie, NoPart) };
    }

    private static object? Collect(Call call, StageOutcome outcome)
    {
        if (Running(call) is not var (costume, run, isNewbie))
        {
            return null;
        }

        var pieces = Of(call, run);
        var gained = NoPart;
        object? rewardResult = null;
        // Only garments still short of pieces can be drawn, so in play no amount passes the
        // maximum and no gain is wasted on a whole one.
        var open = costume.Types.Where(type => pieces.Amounts.GetValueOrDefault(type) < costume.Pieces).ToList();
        // Chance decides whether a piece comes at all; the draw below then picks evenly among the
        // open garments, however many pieces each still needs.
        if (outcome.Cleared && !pieces.Rewarded && open.Count > 0 && call.Random.NextDouble() < costume.Chance)
        {
            gained = open[call.Random.Next(open.Count)];
            pieces.Amounts[gained] = pieces.Amounts.GetValueOrDefault(gained) + 1;
            // Checked after the new piece is added, so the clear that completes the costume also
            // pays it. Rewarded then stops later clears from drawing or paying again.
            if (costume.Types.All(type => pieces.Amounts.GetValueOrDefault(type) >= costume.Pieces))
            {
                pieces.Rewarded = true;
                var grant = call.Grant(costume.Reward);
                // The goods list comes from what the grant returned rather than from the table,
                // and is null when the grant gave no goods.
                rewardResult = WireObject.Of(Reward.ToEventReward(costume.Reward), new { goodsList = grant.Goods.Count > 0 ? grant.Goods : null });
            }
        }

        return new
        {
            gameResult = new
            {
                materialCollectionEventResult = ResultOf(call, costume, run, isNewbie, gained),
                materialCollectionEventRewardResult = rewardResult,
            },
        };
    }

    /// <summary>
    /// Called after Collect has stored its gain, so the amounts and the reward flag already include
    /// this save's piece.
    /// </summary>
    private static object ResultOf(Call call, Costume costume, EventRun run, bool isNewbie, int gained)
    {
        var pieces = Of(call, run);
        return new
        {
            materialCollections = costume.Types.Select(type => WireObject.Of(PartOf(costume, type), new
            {
                amount = pieces.Amounts.GetValueOrDefault(type),
                isClear = pieces.Amounts.GetValueOrDefault(type) >= costume.Pieces,
            })),
            materialCollectionReward = RewardOf(costume.Reward),
            isReward = pieces.Rewarded,
            isNewUser = isNewbie,
            materialCollectionType = gained,
        };
    }

    private static object PartOf(Costume costume, int type) =>
        new { materialCollectionGroup = 1, materialCollectionType = type, probability = costume.Chance, maxAmount = costume.Pieces };

    /// <summary>
    /// At most one of the two ids is filled, by the reward's kind; the other is an empty string,
    /// not null.
    /// </summary>
    private static object RewardOf(Reward reward) => new
    {
        moppleId = reward.Kind == RewardKind.Mopple ? reward.Id : "",
        petId = reward.Kind == RewardKind.Tolmo ? reward.Id : "",
        amount = reward.Amount,
    };

    private static void AllButOne(Call call)
    {
        var (costume, run, _) = Running(call)!.Value;
        var pieces = Of(call, run);
        foreach (var type in costume.Types)
        {
            pieces.Amounts[type] = costume.Pieces;
        }

        // Overwrites the last garment's full amount. With three types at 5 pieces the player holds
        // 5, 5 and 4, so the next clear that wins the chance draw must bring the missing piece and
        // pay the costume.
        pieces.Amounts[costume.Types[^1]] = costume.Pieces - 1;
    }
}
