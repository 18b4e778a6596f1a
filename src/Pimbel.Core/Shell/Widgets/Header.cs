/*
 * Shows the player's currencies, the spade timer and the promotion badges. The Update methods copy
 * the user record into the labels, and UpdateSpade also starts a countdown for a free pass or for
 * the next spade, which sends a CreateSpade request when it runs out. On start and for the shops
 * it only raises notices and leaves the work to whoever handles them.
 */
namespace Pimbel.Common;

/// <summary>
/// The strip of coins, gems and spades at the top of a screen. It keeps nothing: every refresh reads the player's record.
/// </summary>
public sealed class Header : Component
{
    public const int MAX_COIN = 99999;
    public const int MAX_DIAMOND = 9999;

    /// <summary>
    /// The pass is shown in whole minutes, so a slower tick than the one-second spade countdown is
    /// enough.
    /// </summary>
    private const int FreePassTickSeconds = 30;

    /// <summary>
    /// The running countdown, kept so that the next UpdateSpade can stop it; two at once would both
    /// write lbSpadeTime and both send the request.
    /// </summary>
    private Routine? spadeTimer;

    private Label lbCoin => field ??= Get<Label>("Top/Coin/Coin_Amount");

    private Label lbDiamond => field ??= Get<Label>("Top/Diamond/Gem_Amount");

    private Label lbSpade => field ??= Get<Label>("Top/Spade/Spade_Amount");

    private Label lbSpadeTime => field ??= Get<Label>("Top/Spade/Spade_Time");

    private SceneObject spadeInfinite => field ??= Get("Top/Spade/AmountImage");

    private SceneObject spadeBonusEvent => Get("Top/Spade/Event/Bonus");

    private Label spadeBonusAmount => Get<Label>("Top/Spade/Event/Bonus/Amount");

    private SceneObject spadeDiscountEvent => Get("Top/Spade/Event/Discount");

    private Label spadeDiscountAmount => Get<Label>("Top/Spade/Event/Discount/Amount");

    public void UpdateCoin() => lbCoin.Text = Readout.Capped(PimbelUtils.User?.totalCoin ?? 0, MAX_COIN);

    public void UpdateDiamond() => lbDiamond.Text = Readout.Capped(PimbelUtils.User?.totalDiamond ?? 0, MAX_DIAMOND);

    public void UpdateSpade()
    {
        if (PimbelUtils.User is not { } user)
            return;

        // Stopped before the cases part, because a full or overfull count starts no new countdown
        // and an old one would overwrite "MAX" or "+2".
        StopRoutine(spadeTimer);
        bool freePass = user.spadeFreePassRemainSec >= 1;
        spadeInfinite.SetActive(freePass);
        if (freePass)
        {
            lbSpade.Text = "";
            spadeTimer = StartRoutine(CountDown(user.spadeFreePassRemainSec, FreePassTickSeconds, MinutesOfPass));
            return;
        }

        int most = user.spadeExtended ? SharedData.instance.extendedSpade : SharedData.instance.basicSpade;
        // With a limit of 5, a total of 7 shows "5" and "+2", 5 shows "5" and "MAX", and 3 shows
        // "3" with the time left to the next spade.
        int spare = user.totalSpade - most;
        lbSpade.Text = Math.Min(user.totalSpade, most).ToString();
        lbSpadeTime.Text = spare == 0 ? "MAX" : spare > 0 ? $"+{spare}" : "";
        // A negative remaining time starts no countdown and leaves the time label empty.
        if (spare < 0 && user.spadeGenRemainSeconds >= 0)
            spadeTimer = StartRoutine(CountDown(user.spadeGenRemainSeconds, tickSeconds: 1, Readout.MinutesSeconds));
    }

    public void ShowCoinShop() => Notices.Raise(new CurrencyShopAsked(GoodsType.COIN));

    public void ShowDiamondShop() => Notices.Raise(new CurrencyShopAsked(GoodsType.DIAMOND));

    /// <summary>
    /// Only switches badges on. If two promotions share a badge, the later rate stands.
    /// </summary>
    public void UpdatePromotionInfo(List<WorldPromotionInfo>? promotionInfos)
    {
        foreach (var promotion in promotionInfos ?? [])
        {
            var (badge, amount) = BadgeOf(promotion.productGroup, isBonus: promotion.promotionType == PromotionType.BONUS);
            badge?.SetActive(true);
            amount?.Text = promotion.rate.ToString();
        }
    }

    protected override void OnStarted() => Notices.Raise(new CountersStale());

    /// <summary>
    /// Counts the minute under way: 59 seconds give 1, 60 give 2, and 3600 would give 61 but is
    /// held at 60.
    /// </summary>
    private static string MinutesOfPass(long seconds) => $"{Math.Min(seconds / 60 + 1, 60)}{Localization.Get("Text.Common.Min")}";

    /// <summary>
    /// Other product groups give a pair of nulls, which the caller skips.
    /// </summary>
    private (SceneObject? Badge, Label? Amount) BadgeOf(ProductGroup group, bool isBonus) => (group, isBonus) switch
    {
        (ProductGroup.SPADE, true) => (spadeBonusEvent, spadeBonusAmount),
        (ProductGroup.SPADE, false) => (spadeDiscountEvent, spadeDiscountAmount),
        (ProductGroup.COIN, true) => (Get("Top/Coin/Event/Bonus"), Get<Label>("Top/Coin/Event/Bonus/Amount")),
        (ProductGroup.COIN, false) => (Get("Top/Coin/Event/Discount"), Get<Label>("Top/Coin/Event/Discount/Amount")),
        (ProductGroup.DIAMOND, true) => (Get("Top/Diamond/Event/Bonus"), Get<Label>("Top/Diamond/Event/Bonus/Amount")),
        (ProductGroup.DIAMOND, false) => (Get("Top/Diamond/Event/Discount"), Get<Label>("Top/Diamond/Event/Discount/Amount")),
        _ => default,
    };

    private IEnumerator CountDown(int leftTime, int tickSeconds, Func<long, string> describe)
    {
        // Zero is shown for a full tick too. A pass with 45 seconds left shows at 45 and 15, and
        // the loop ends after 60 seconds.
        for (; leftTime >= 0; leftTime -= tickSeconds)
        {
            lbSpadeTime.Text = describe(leftTime);
            yield return Wait.Seconds(tickSeconds);
        }
        // Reached only when the countdown runs to its end; one stopped by UpdateSpade sends
        // nothing.
        ApiRequest.CreateSpade().Call(null);
    }
}
