/*
 * Runs expeditions on two records that must agree: a slot for each kind in ExploreSlots, and an
 * entry for each Mopple in MoppleDuties. Start checks the whole party and then fills both. A
 * finished slot stays occupied until TakeReward grants the goods and sends the Mopples to rest,
 * while Stop frees a running slot without reward or rest. FinishNow moves the end time in both
 * records, and BuyPlace raises the number of Mopples that a slot accepts.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Explore;

/// <summary>An expedition came home and its reward was taken.</summary>
public sealed record ExpeditionRewarded(ExploreKind Kind, int Minutes) : IGameEvent;

/// <summary>
/// Expeditions: Mopples are sent away for a while on one of three kinds of trip, bring back goods by their luck, and then rest.
/// </summary>
public sealed class ExploreFeature : Feature
{
    private const string SlotType = "exploreSlotType";

    // The client's number for the lobby's expedition button among the icons with news.
    private const int ExploreIcon = 0;

    public override void Register(FeatureSetup on)
    {
        // The lobby does not open until it has this list.
        on.Get("/api/explore/metas", _ => Metas());
        on.Get("/api/explore", call => Reply(call, new { products = ExploreRules.PlaceOffers.Select(offer => offer.ToProduct()) }));
        on.Post("/api/explore/start", Start);
        on.Get("/api/explore/stop", Stop);
        on.Get("/api/explore/giveReward", TakeReward);
        on.Get("/api/explore/buyMoppleSlot", BuyPlace);
        // Adds nothing to the reply, through null, unless a finished expedition still has its
        // reward to take.
        on.Reply<NewIconsPolled>((call, _) => RewardWaits(call) ? new { newIcons = new[] { ExploreIcon } } : null);
        on.Get("/api/explore/mopplesOnBreak", call => new
        {
            mopplesOnBreak = call.Section<MoppleRoster>().Levels.Keys
                .Where(id => call.Section<MoppleDuties>().IsResting(id, call.Now))
                .Select(id => OwnedMopples.Describe(call, id)),
        });
    }

    /// <summary>Brings the expedition of a kind to its end now, as a juice does. Refuses with <paramref name="none"/> when none is under way.</summary>
    internal static void FinishNow(Call call, ExploreKind kind, ErrorCode none)
    {
        var slot = call.Section<ExploreSlots>()[kind];
        Refusal.Unless(slot.RemainAt(call.Now) > 0, none);
        // Only the end time moves. The slot keeps its Mopples and luck, so the reward must still
        // be taken through TakeReward.
        slot.Ends = call.Now;
        foreach (var id in slot.Sent)
        {
            // The Mopple's own entry gets the same end as the slot; otherwise the two records
            // would disagree on when it is back.
            call.Section<MoppleDuties>().Expeditions[id] = call.Section<MoppleDuties>().Expeditions[id] with { Ends = call.Now };
        }
    }

    /// <summary>
    /// A remaining time of 0 is not enough by itself: the idle check leaves out slots with nobody
    /// sent.
    /// </summary>
    private static bool RewardWaits(Call call) =>
        call.Section<ExploreSlots>().Slots.Values.Any(slot => !slot.IsIdle && slot.RemainAt(call.Now) == 0);

    /// <summary>
    /// Place offers are numbered from 2, so the first id in Places (index 0) is sold as place 2.
    /// Each luck bracket is sent with its slot type, because the brackets of the kinds are
    /// flattened into one list.
    /// </summary>
    private static object Metas() => new
    {
        exploreMeta = ExploreRules.Table.Kinds.Select(kind => new
        {
            slotType = kind.SlotType,
            kind.Minute,
            kind.BreakMinute,
            moppleGrades = kind.Grades,
            slotPrices = kind.Places.Select((id, index) => new { no = index + 2, productId = id }),
        }),
        exploreReward = ExploreRules.Table.Kinds.SelectMany(kind => kind.Brackets.Select(bracket => new
        {
            slotType = kind.SlotType,
            bracket.Id,
            bracket.MinLucky,
            bracket.MaxLucky,
            rewardProb = bracket.Rewards.Select(reward => new
            {
                goodsType = reward.Goods,
                minAmount = reward.Min,
                maxAmount = reward.Max,
                prob = reward.Prob,
            }),
        })),
    };

    private static object Reply(Call call, object? more = null)
    {
        call.Reply.IncludeUser();
        return WireObject.Of(new { userExplore = Describe(call) }, more);
    }

    /// <summary>
    /// Lists a row for each kind and place, filled or not. With 2 places opened and 1 Mopple sent,
    /// row 1 has its id, row 2 is purchased with an empty id, and later rows are empty and not
    /// purchased.
    /// </summary>
    private static object Describe(Call call)
    {
        var slots = call.Section<ExploreSlots>();
        var (gold, silver, bronze) = (slots[ExploreKind.Gold], slots[ExploreKind.Silver], slots[ExploreKind.Bronze]);
        return new
        {
            goldRemainTime = gold.RemainAt(call.Now),
            silverRemainTime = silver.RemainAt(call.Now),
            bronzeRemainTime = bronze.RemainAt(call.Now),
            goldLucky = gold.Luck,
            silverLucky = silver.Luck,
            bronzeLucky = bronze.Luck,
            userExploreMopples = Enum.GetValues<ExploreKind>().SelectMany(kind => Enumerable.Range(1, ExploreRules.Places).Select(no => new
            {
                slotType = kind,
                no,
                moppleId = slots[kind].Sent.ElementAtOrDefault(no - 1) ?? "",
                purchased = no <= slots[kind].Opened,
            })),
        };
    }

    private static ExploreKind KindAsked(Call call)
    {
        // The range has to be asked for here, since a cast to an enum accepts any number.
        var kind = (ExploreKind)call.Int(SlotType, min: 1, max: 3);
        return kind;
    }

    /// <summary>
    /// Every check on the party comes before the first change, so a refusal at the last Mopple
    /// leaves the slot and the duties as they were.
    /// </summary>
    private static object Start(Call call)
    {
        var kind = KindAsked(call);
        var rules = ExploreRules.Of(kind);
        var slot = call.Section<ExploreSlots>()[kind];
        var ids = call.Texts("moppleIds");
        Refusal.Unless(slot.IsIdle, ErrorCode.EXPLORE_NOT_END);
        Refusal.Unless(ids.Count > 0, ErrorCode.EXPLORE_MOPPLE_NOT_SET);
        // The same id twice would count its luck twice and take two places.
        Refusal.Unless(ids.Distinct().Count() == ids.Count, ErrorCode.EXPLORE_MOPPLE_ALREADY_SET);
        Refusal.Unless(ids.Count <= slot.Opened, ErrorCode.EXPLORE_SLOT_NOT_PURCHASED);

        var (roster, duties) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>());
        var luck = 0;
        foreach (var id in ids)
        {
            Refusal.Unless(roster.Levels.ContainsKey(id), ErrorCode.EXPLORE_MOPPLE_NOT_SET);
            var sheet = Cast.Mopple(id);
            // The Mopple who plays the stages stays at home too.
            Refusal.Unless(!duties.IsExploring(id) && roster.Equipped != id, ErrorCode.EXPLORE_MOPPLE_ALREADY_SET);
            Refusal.Unless(!duties.IsResting(id, call.Now), ErrorCode.EXPLORE_MOPPLE_BREAK_TIME);

            // A Mopple that makes goods stays at home to make them.
            Refusal.Unless(rules.Takes(sheet.Stars) && sheet.Produces is null && !sheet.IsLittle, ErrorCode.EXPLORE_INVALID_MOPPLE_GRADE);
            // The party's luck is the sum over its Mopples; TakeReward later uses it to choose the
            // bracket.
            luck += ExploreRules.LuckOf(sheet.Stars, roster.LevelOf(id));
        }

        var ends = call.Now.AddMinutes(rules.Minute);
        // The ids are appended, not assigned, which is why the slot had to be idle above.
        slot.Sent.AddRange(ids);
        (slot.Luck, slot.Ends) = (luck, ends);
        foreach (var id in ids)
        {
            // Uses the same end as the slot. FinishNow looks these entries up by the ids in Sent,
            // so each Mopple sent needs one.
            duties.Expeditions[id] = new Expedition((int)kind, call.Now, ends);
        }

        return Reply(call);
    }

    // Called back early, the Mopples come home with nothing, and need no rest.
    private static object Stop(Call call)
    {
        var kind = KindAsked(call);
        var slot = call.Section<ExploreSlots>()[kind];
        // Only a running expedition can be called back; once its time is up, the way to free the
        // slot is TakeReward.
        Refusal.Unless(slot.RemainAt(call.Now) > 0, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD);
        SendHome(call, slot, rest: null);
        return Reply(call);
    }

    private static object TakeReward(Call call)
    {
        var kind = KindAsked(call);
        var rules = ExploreRules.Of(kind);
        var slot = call.Section<ExploreSlots>()[kind];
        Refusal.Unless(!slot.IsIdle, ErrorCode.HAVE_NO_SUCH_EXPLORE_REWARD);
        Refusal.Unless(slot.RemainAt(call.Now) == 0, ErrorCode.EXPLORE_NOT_END);

        // Luck that fits no bracket falls back to the first one in the table.
        var bracket = rules.BracketFor(slot.Luck) ?? rules.Brackets[0];
        var pick = call.Random.PickWeighted(bracket.Rewards, reward => reward.Prob);
        // The upper bound of Next is exclusive, hence the 1 added: Min 5 and Max 8 give 5, 6, 7 or
        // 8. The reply shows the first goods of the grant, which for a box is what came out and
        // not the box.
        var goods = call.Grant(pick.Goods, call.Random.Next(pick.Min, pick.Max + 1)).Goods[0];
        // Comes after the draw because it clears the slot, whose luck chose the bracket.
        SendHome(call, slot, rest: TimeSpan.FromMinutes(rules.BreakMinute));
        call.Raise(new ExpeditionRewarded(kind, rules.Minute));
        return Reply(call, new { exploreRewardResult = new { exploreSlotType = kind, goods } });
    }

    private static void SendHome(Call call, ExploreSlot slot, TimeSpan? rest)
    {
        var duties = call.Section<MoppleDuties>();
        foreach (var id in slot.Sent)
        {
            duties.Expeditions.Remove(id);
            if (rest is { } time)
            {
                // Rest counts from the moment the reward is taken, not from the end of the trip:
                // with a break of 30 minutes, a reward taken at 12:00 means rest until 12:30.
                duties.RestsUntil[id] = call.Now + time;
            }
        }

        // Cleared last, since the loop above reads the slot's Mopples.
        slot.Clear();
    }

    // Places open in turn, each once; the server counts them from 1.
    private static object BuyPlace(Call call)
    {
        var kind = KindAsked(call);
        var no = call.Int("no", min: 1, max: ExploreRules.Places);
        var slot = call.Section<ExploreSlots>()[kind];
        // With 2 places opened, asking for 1 or 2 is refused here and 4 by the next check, so only
        // 3 can be bought.
        Refusal.Unless(no > slot.Opened, ErrorCode.EXPLORE_MOPPLE_SLOT_ALREADY_PURCHASED);
        Refusal.Unless(no == slot.Opened + 1, ErrorCode.EXPLORE_MOPPLE_SLOT_NOT_PURCHASED);
        // Charges but grants nothing, so the place is opened by hand below. A refused payment
        // stops before that and leaves the count alone.
        call.BuyAndUse(ExploreRules.PlaceOffer(kind, no));
        slot.Opened = no;
        return Reply(call);
    }
}
