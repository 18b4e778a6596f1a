using static Pimbel.Server.GoodsKind;

namespace Pimbel.Server;

/// <summary>The items that are bought for, taken into and used up in a stage.</summary>
public static class StageItems
{
    internal static readonly Booster[] Boosters =
    [
        new(EASY_ITEM, "easyItem", "usedEasyItem"),
        new(PLUS_3_SEC_ITEM, "plus3SecItem", "usedPlus3SecItem"),
        new(LIGHTNING_ITEM, "lightningItem", "usedLightningItem"),
        new(AUTO_HINT_ITEM, "autoHintItem", "usedAutoHintItem"),
        new(SCORE_BALL_ITEM, "scoreBallItem", "usedScoreBallItem"),
        new(TOWER_EXP_UP, "towerExpUpItem", "usedTowerExpUpItem"),
    ];

    private static readonly GoodsKind[] BoardItems = [HINT_ITEM, SHUFFLE_ITEM, HAMMER_ITEM, MISSILE_ITEM];

    private static Offer[] Offers => DataFiles.Load<Offer[]>("Stages/offers.json");

    /// <summary>
    /// The extensions of a stage's clock. Sold only by the time-out, each in its own chance and at that chance's price, so never in the
    /// shop, which sells every offers.json.
    /// </summary>
    public static Offer[] ExtensionOffers => DataFiles.Load<Offer[]>("Stages/time-extensions.json");

    /// <summary>"productsMap": the offers of every board item and booster.</summary>
    public static Dictionary<string, object[]> ProductsMap() => BoardItems.Concat(Boosters.Select(booster => booster.Item))
        .ToDictionary(KeyOf, item => OffersOf(item).Select(offer => offer.ToProduct()).ToArray());

    /// <summary>
    /// Charges the items of a play that was left without a save. The client reports them with its next request for details,
    /// perhaps more than once and perhaps after the save has come through after all.
    /// </summary>
    public static void ChargeUnattended(Call call)
    {
        var used = ParseUsed(call.Text("unattendedItemsStr", orElse: ""));
        if (call.Section<PlayHistory>().Latest(call.Int("unattendedItemsStageNum", orElse: 0)) is { } play)
        {
            Charge(call, play, used);
        }
    }

    internal static IEnumerable<Offer> OffersOf(GoodsKind item) => Offers.Where(offer => offer.Gives[0].Goods == item);

    internal static object ProductsDuringPlay() => new
    {
        inplayProducts = BoardItems.Select(item => OffersOf(item).First().ToProduct()),
        timeExtendProducts = ExtensionOffers.Select(offer => offer.ToProduct()),
    };

    /// <summary>What buys the extension with diamonds at the time-out.</summary>
    internal static Offer ExtensionOffer(GoodsKind extender) => Array.Find(ExtensionOffers, offer => offer.Gives[0].Goods == extender)
        ?? throw new InvalidOperationException($"No offer buys {extender}.");

    /// <summary>Reads a list such as "HINT,HINT,HAMMER".</summary>
    internal static Dictionary<GoodsKind, int> ParseUsed(string list)
    {
        var used = list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .CountBy(word => Array.Find(BoardItems, item => KeyOf(item) == word))
            .ToDictionary();
        Refusal.Unless(!used.ContainsKey(NONE), ErrorCode.PARAMETER_VALIDATION_FAILED);
        return used;
    }

    // Never refused for want of stock: the items are gone already, and a save that cannot succeed would trap the player. But only
    // what the wallet held is taken, and only that was used: a report of items never owned loosens no bound and pays no mission.
    internal static void Charge(Call call, StagePlay play, IReadOnlyDictionary<GoodsKind, int> used)
    {
        foreach (var (item, count) in used)
        {
            var unpaid = count - play.ItemsCharged.GetValueOrDefault(item);
            if (unpaid <= 0)
            {
                continue;
            }

            play.ItemsCharged[item] = count;
            var spent = Math.Min(unpaid, call.Wallet.Count(item));
            if (spent > 0)
            {
                call.Wallet.Spend(item, spent);
                play.ItemsSpent[item] = play.ItemsSpent.GetValueOrDefault(item) + spent;
                call.Raise(new ItemsUsed(item, spent));
            }
        }
    }

    private static string KeyOf(GoodsKind item) => item.ToString().Replace("_ITEM", "");

    internal sealed record Booster(GoodsKind Item, string Parameter, string ReplyFlag);
}
