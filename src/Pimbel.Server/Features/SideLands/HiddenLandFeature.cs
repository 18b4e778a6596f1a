/*
 * Runs the weekly event's screens, join gift, extra draws and the outcome of a cleared land. Visit
 * is the way in to the player's record: it finds the running run and resets the record when the
 * run's key has changed. HiddenLandStages asks IsPlayable whether a land may be entered, charges
 * the tickets, and calls Clear when it is won. Clearing the last land empties the cleared list and
 * draws from HiddenLandMachineStock, whose stored state belongs to the run, not to the player.
 * Info builds the run's description for both the lobby and the event's own screen.
 */
namespace Pimbel.Server.SideLands;

/// <summary>
/// The hidden land: a weekly run of three lands, played in order with resume tickets. Clearing the last of them draws a
/// capsule from a machine that all the run's players share, and the lands start over for the next draw.
/// </summary>
public sealed class HiddenLandFeature : Feature
{
    public const string Code = "hidden-land";

    private static HiddenLandRules Rules => HiddenLandRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/albaland", call => DescribeRun(call, Running(call)));
        on.Get("/api/albaland/products", call => new { products = ResumeOffers(call) });
        on.Get("/api/albaland/giveJoinReward", GiveJoinGift);
        on.Get("/api/albaland/addExtraLimitCount", BuyExtraDraws);
        on.Post("/api/albaland/stageDetail", ViewLand);
        on.Mode(new HiddenLandStages());
        on.Reply<LobbyOpened>((call, _) => DescribeForLobby(call));
        on.Preset(Code, Preset.AtStage(31).WithEvent(Code));
        // Join needs a visit, so this preset depends on the event being set to run before the gift
        // is given.
        on.Preset("hidden-land-joined", Preset.AtStage(31).WithEvent(Code).With(GoodsKind.ALBA_LAND_RESUME, 10).With(Join));
    }

    /// <summary>The player's part in the running run, begun afresh when the run is a new one; none while none runs.</summary>
    internal static HiddenLandVisit? Visit(Call call)
    {
        // Callers must handle null or have made sure of a run first, as those that write
        // Visit(call)! do.
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var visit = call.Section<HiddenLandVisit>();
        // The whole record is reset in one assignment, even when the caller only means to read. A
        // new per-run field has to be added to it, or its value would carry over from one run into
        // the next.
        if (visit.Run != run.Key)
        {
            (visit.Run, visit.Cleared, visit.DrawsMade, visit.DrawsBought, visit.ExtraPurchases, visit.JoinGiftTaken) =
                (run.Key, [], 0, 0, 0, false);
        }

        return visit;
    }

    /// <summary>The first land wants a draw left to play for; each later one, the land before it cleared.</summary>
    internal static bool IsPlayable(HiddenLandVisit visit, HiddenLandRules rules, int land)
    {
        // The range test comes first, since a land that was not found arrives as -1 and would
        // break the index. A land already cleared in this round cannot be played again until the
        // round ends.
        if (land < 0 || land >= rules.Lands.Length || visit.Cleared.Contains(rules.Lands[land].Id))
        {
            return false;
        }

        // With only the first of three lands cleared, land 1 is open while 0 and 2 are closed.
        // Draws are checked only for land 0, so a round that has been started can be finished.
        return land == 0 ? visit.DrawsLeft(rules) > 0 : visit.Cleared.Contains(rules.Lands[land - 1].Id);
    }

    /// <summary>
    /// Expects a valid land index that has passed IsPlayable; it does not check the order of lands
    /// itself.
    /// </summary>
    internal static void Clear(Call call, int land)
    {
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        visit.Cleared.Add(Rules.Lands[land].Id);
        call.Reply.Add(new { gameResult = new { nextStageOpen = false } });
        if (land < Rules.Lands.Length - 1)
        {
            return;
        }

        // The lands start over once the last is cleared, whether or not the machine had a capsule left.
        visit.Cleared.Clear();
        var stock = new HiddenLandMachineStock(call, call.Calendar.Require(Code), Rules);
        // A null draw means an empty machine and fails the pattern, so the method ends with no
        // prize and DrawsMade unchanged. Past this point kind and prize are both set, and the
        // capsule has already been taken out of the stored machine.
        if (stock.Draw() is not var (kind, prize))
        {
            return;
        }

        visit.DrawsMade++;
        // The prize number is an index into Special or Normal depending on the kind, so the two
        // must not be mixed up.
        var won = kind == HiddenLandMachineStock.SpecialCapsule ? Rules.Special[prize].Prize : NormalPrizeOf(call, Rules.Normal[prize]);
        call.Reply.Add(new
        {
            gameResult = new { albaLandCapsuleType = kind, albaLandRewardResultList = new[] { Describe(call.Grant(won)) } },
        });
    }

    /// <summary>
    /// Next leaves out its upper bound, hence the + 1: a Min of 5 and a Max of 10 give 5 to 10,
    /// both included.
    /// </summary>
    private static Reward NormalPrizeOf(Call call, NormalPrize prize) => Reward.Of(prize.Goods, call.Random.Next(prize.Min, prize.Max + 1));

    // A Mopple already owned is paid out in goods; the client then says so.
    private static object Describe(Grant grant) => new
    {
        goods = grant.Goods.FirstOrDefault() ?? (grant.Reward.Kind == RewardKind.Goods ? grant.Reward.ToGoods() : null),
        moppleId = grant.Reward.Kind == RewardKind.Mopple ? grant.Reward.Id : null,
        userMopple = grant.Mopples.FirstOrDefault(),
    };

    private static EventRun Running(Call call) => call.Calendar.Require(Code);

    private static object? DescribeForLobby(Call call)
    {
        var run = call.Calendar.Find(Code);
        // Run and visit are looked up by the same code, so the visit is null only when the run is,
        // which makes visit! below hold. With no run the join reward flag is false.
        var visit = Visit(call);
        return new
        {
            isAlbaLandOn = run is not null,
            isNewAlbaLandJoinReward = visit is { JoinGiftTaken: false },
            albaLandInfo = run is null ? null : Info(call, run, visit!),
            nextAlbaLand = NextInfo(call, run),
        };
    }

    private static object DescribeRun(Call call, EventRun run)
    {
        var visit = Visit(call)!;
        return new
        {
            albaLandInfo = Info(call, run, visit),
            nextAlbaLand = NextInfo(call, run),
            albaLandRefreshSeconds = Math.Max(1, Rules.RefreshSeconds),
            userAlbaLandRemainCount = Math.Max(0, visit.DrawsLeft(Rules)),
            userAlbaLandAddRemainCount = Rules.ExtraDraws.Purchases - visit.ExtraPurchases,
            products = ResumeOffers(call),
        };
    }

    private static object Info(Call call, EventRun run, HiddenLandVisit visit)
    {
        // A single stock serves all the counts below, so the machine's record is loaded once and
        // the totals and each prize's remainder come from the same state.
        var stock = new HiddenLandMachineStock(call, run, Rules);
        return new
        {
            id = run.Begin.ToUnixTimeMilliseconds(),
            limitedCount = Rules.Draws + visit.DrawsBought,
            remainSeconds = run.RemainSeconds,
            available = true,
            begin = run.Begin,
            end = run.End,
            albaLandLevelType = Rules.LevelType,
            addLimitCountGoodsType = Rules.ExtraDraws.Price.GoodsType,
            addLimitCountAmount = Rules.ExtraDraws.Price.Amount,
            addLimitCount = Rules.ExtraDraws.Draws,
            albaLandStageTypeInfoList = Rules.Lands.Select(land => new { land.Id, land.ResumeAmount, cleared = visit.Cleared.Contains(land.Id) }),
            albaLandRewardInfo = new
            {
                totalCapsuleAmount = Rules.TotalCapsules,
                totalCapsuleRemainAmount = stock.TotalLeft,
                normalCapsuleAmount = Rules.NormalCapsules,
                normalCapsuleRemainAmount = stock.NormalLeft,
                specialCapsuleAmount = Rules.SpecialCapsules,
                normalMinAmount = Rules.Normal.Min(prize => prize.Min),
                normalMaxAmount = Rules.Normal.Max(prize => prize.Max),
                albaLandNormalRewardList = Rules.Normal.Select(prize => new { goodsType = prize.Goods, minAmount = prize.Min, maxAmount = prize.Max }),
                albaLandSpecialRewardInfoList = Rules.Special.Select((prize, index) => DescribeSpecial(call, stock, prize, index)),
            },
        };
    }

    private static object DescribeSpecial(Call call, HiddenLandMachineStock stock, SpecialPrize special, int index)
    {
        // WinnersHere holds one player id per win, so a player who won this prize twice is listed
        // twice. Other winners on this server lower remainAmount but are not named in the list.
        var mine = stock.WinnersHere(index).Where(mid => mid == call.Player.Mid).Select(_ => (object)call.DescribeProfile());
        var prize = special.Prize;
        return new
        {
            goodsType = prize.Kind == RewardKind.Goods ? prize.Goods : GoodsKind.NONE,
            goodsAmount = prize.Kind == RewardKind.Goods ? prize.Amount : 0,
            moppleId = prize.Kind == RewardKind.Mopple ? prize.Id : null,
            remainAmount = stock.SpecialLeft(index),
            winners = stock.SimulatedWinners(index).Select(person => (object)person.ToGameFriend(call)).Concat(mine),
        };
    }

    // The next run is shown by its days alone, so it has no machine and no lands yet.
    private static object NextInfo(Call call, EventRun? running)
    {
        var schedule = EventSchedule.Get(Code);
        // If the latest start is day 3, with a run every 7 days that lasts 5, the next begins on
        // day 10 and ends on day 15. Without ForDays it lasts the full 7 days. The seconds sent
        // are those until its end, not its start.
        var begin = call.StartOf(schedule.LatestStart(call.Today).AddDays(schedule.EveryDays));
        var end = begin.AddDays(schedule.ForDays ?? schedule.EveryDays);
        return new { id = begin.ToUnixTimeMilliseconds(), begin, end, remainSeconds = call.SecondsUntil(end), albaLandLevelType = Rules.LevelType, available = running is null };
    }

    private static IEnumerable<object> ResumeOffers(Call call) =>
        Offer.All.Where(offer => offer.Event == Code && offer.Gives[0].Goods == GoodsKind.ALBA_LAND_RESUME).Select(offer => offer.ToProduct());

    private static object GiveJoinGift(Call call)
    {
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        // The flag is checked here and not in Join, so a second request in the same run is refused
        // before anything is granted.
        Refusal.Unless(!visit.JoinGiftTaken, ErrorCode.ALREADY_PURCHASED);
        Join(call);
        call.Reply.IncludeUser();
        return new { albaLandGivedJoinReward = Rules.JoinGift };
    }

    /// <summary>
    /// Shared by the request and the preset. It grants without looking at the flag, so the caller
    /// must check that, and a run must be on.
    /// </summary>
    private static void Join(Call call)
    {
        Visit(call)!.JoinGiftTaken = true;
        call.Grant((Reward)Rules.JoinGift);
    }

    private static object BuyExtraDraws(Call call)
    {
        // Requiring the run first is what lets the next line take the visit as present.
        var run = Running(call);
        var visit = Visit(call)!;
        var extra = Rules.ExtraDraws;
        // Extra draws are sold only once the player has none left. If Purchases is 2, a buyer with
        // ExtraPurchases at 0 or 1 may go on, and one at 2 is refused.
        Refusal.Unless(visit.ExtraPurchases < extra.Purchases && visit.DrawsLeft(Rules) <= 0, ErrorCode.PRODUCT_NOT_AVAILABLE);
        call.Wallet.Spend(extra.Price);
        // The two counters differ: a purchase adds 1 here but a whole pack to DrawsBought, so two
        // packs of 3 leave 2 and 6. Both change before DescribeRun, so the answer shows the new
        // limit.
        visit.ExtraPurchases++;
        visit.DrawsBought += extra.Draws;
        call.Reply.IncludeUser();
        return DescribeRun(call, run);
    }

    private static void ViewLand(Call call)
    {
        // An unknown land type gives -1, which IsPlayable refuses before the index is used below.
        var land = Array.FindIndex(Rules.Lands, land => land.Id == call.Text("albaLandStageType"));
        var visit = Visit(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);
        Refusal.Unless(IsPlayable(visit, Rules, land), ErrorCode.UNAVAILABLE_STAGE);

        var stage = Rules.StageOf(land);
        var map = StageLibrary.Named(Rules.Lands[land].Map);
        // Comes after the refusal, so a closed land charges nothing. The land's resume tickets are
        // not spent here but on entry, in HiddenLandStages.ChargeEntry. The reply can state
        // cleared as false because IsPlayable lets no cleared land through.
        StageItems.ChargeUnattended(call);
        call.Reply.Add(new
        {
            playMap = map.ToPlayMap(stage, isLastInWorld: false),
            stageNum = stage,
            productsMap = StageItems.ProductsMap(),
            albaLandStageTypeInfo = new { Rules.Lands[land].Id, Rules.Lands[land].ResumeAmount, cleared = false },
        });
        call.Reply.Add(StageItems.ProductsDuringPlay());
        call.Raise(new StageViewed(StageMode.Of(call, stage), map, 0));
    }
}
