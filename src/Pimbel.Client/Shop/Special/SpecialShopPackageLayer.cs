/*
 * Shows a package on sale, sells it, and plays back what the purchase gave. Initialize reads the
 * sale and any results already bought, then ShowContents fills the rows of slots and ShowButtons
 * picks between offer and confirmation. Results come either with the opening or through OnBought,
 * and both lead to ShowPurchaseResult. That method hands itself to each reward window as the
 * callback, so the results are worked through one window at a time. The remaining results, the
 * running index and the last revealed reward are kept in fields between those calls.
 */
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// What a premium package holds: its period, up to three packs with their star ranges, three coupons and three goods. Bought here or
/// in the special shop, it then reveals which character (or which goods in place of one) each pack gave, one reward window at a time.
/// Parameters: the sale, and the purchase results to reveal.
/// </summary>
public sealed partial class SpecialShopPackageLayer : WindowBase
{
    /// <summary>
    /// GetRefObject looks up children numbered 0 to 2 in each row, so a larger number needs more
    /// children there and another width in GetGoodsBgWidth.
    /// </summary>
    private const int Slots = 3;

    private Label durationLabel = null!;
    private Grid mopplePackGrid = null!;
    private Grid ticketGrid = null!;
    private Grid itemGrid = null!;
    private readonly List<SpecialPackageItem> packageItem_mopplePacks = [];
    private readonly List<SpecialPackageItem> packageItem_tickets = [];
    private readonly List<SpecialPackageItem> packageItem_items = [];
    private Sprite ticketBgSprite = null!;
    private Sprite itemBgSprite = null!;
    private SceneObject buyButton = null!;
    private SceneObject confirmButton = null!;
    private SceneObject closeButton = null!;

    private LimitedSale? limitedSale;
    private SpecialShopPackage? specialShopPackage;
    /// <summary>
    /// Null means nothing has been bought yet; any list, even an empty one, means the purchase is
    /// done, and the buy button stays away.
    /// </summary>
    private List<PurchaseResult>? purchaseResults;
    /// <summary>
    /// Both ends of the sale are Unix times in milliseconds.
    /// </summary>
    private long beginDtm;
    private long endDtm;
    /// <summary>
    /// How many results have been taken off the list. While a reward window is up, its pack's slot
    /// is therefore this number less one.
    /// </summary>
    private int packageListIndex;
    private bool isPlayingPurchaseResult;
    /// <summary>
    /// The reward in the window now open, held back until the next call so that the slot does not
    /// give it away early.
    /// </summary>
    private SpecificRewardMoppleParam? specificRewardMoppleParam;
    private bool closeWithSpecialShop;

    public override bool Closeable => !isPlayingPurchaseResult;

    private static SceneManager Scene => SceneManager.instance;

    /// <summary>How wide a row's background is for so many cells.</summary>
    public static int GetGoodsBgWidth(int count) => count switch
    {
        1 => 182,
        2 => 380,
        _ => 573,
    };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        limitedSale = GetParameter<LimitedSale>(0, param);
        if (limitedSale?.specialBundle is { } package)
            (specialShopPackage, beginDtm, endDtm) = (package, limitedSale.begin, limitedSale.end);
        // The opener's own list is kept, not a copy, and RevealNext empties it from the front.
        if (param is { Length: >= 2 } && param[1] is List<PurchaseResult> results)
            purchaseResults = results;

        ShowContents();
        ShowButtons();

        // The window fills itself in this frame while it is still clear, and letters its labels unseen; the window of a purchase's
        // first result opens over it as it shows.
        Show(purchaseResults is not null ? ShowPurchaseResult : null, withAnimation: false);
    }

    /// <summary>What the last opening bought and revealed is not this one's.</summary>
    protected override void ResetForOpening()
    {
        // Clearing the results brings the offer back, and the index has to return to 0 or the
        // first reward would land on a later slot.
        base.ResetForOpening();
        (purchaseResults, packageListIndex, specificRewardMoppleParam, isPlayingPurchaseResult, closeWithSpecialShop) = (null, 0, null, false, false);
    }

    public override void GetRefObject()
    {
        durationLabel = Get<Label>("DurationLabel");
        mopplePackGrid = Get<Grid>("MopplePacks");
        ticketGrid = Get<Grid>("TicketGoods");
        itemGrid = Get<Grid>("ItemGoods");
        // The lists are filled in slot order, which lets ShowContents and RevealNext use a list
        // index as the slot number.
        for (var i = 0; i < Slots; i++)
        {
            packageItem_mopplePacks.Add(Slot("MopplePacks/SpecialPackageItem{0}", i));
            packageItem_tickets.Add(Slot("TicketGoods/SpecialPackageItem{0}", i));
            packageItem_items.Add(Slot("ItemGoods/SpecialPackageItem{0}", i));
        }

        ticketBgSprite = Get<Sprite>("TicketBgSprite");
        itemBgSprite = Get<Sprite>("ItemBgSprite");
        buyButton = Get("BuyButton");
        confirmButton = Get("ConfirmButton");
        closeButton = Get("CloseButton");
    }

    private SpecialPackageItem Slot(string format, int index) =>
        Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, index)).EnsureComponent<SpecialPackageItem>();

    /// <summary>
    /// The special shop is closed in the callback of this window's own closing, and only after a
    /// purchase made here; if no such layer is found, nothing more happens.
    /// </summary>
    public override void CloseByButton() => CloseSelf(() =>
    {
        if (closeWithSpecialShop)
            Scene.GetWindowBase<World.SpecialShopLayer>()?.CloseByButton();
    });

    public void OnClickBuy()
    {
        // The second test stops a second purchase from the same opening once results have come in.
        if (limitedSale?.product is not { } product || purchaseResults is not null)
            return;

        var message = Localization.Format("Text.SpecialShopPackage.Warning01", World.SpecialShopLayer.Question(limitedSale));
        CoinManager.instance?.BuyProduct(this, product, message, OnBought, cancelCallback: Restart, useDefaultConfirm: false);
    }

    private static void Restart() => LimitedSaleEnding.Restart();

    private static string LocalTime(long milliseconds, string format) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(milliseconds), Clock.Zone).ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    private void OnBought(List<PurchaseResult>? results)
    {
        // A missing list becomes an empty one so that the purchase still counts as made; it must
        // be set before ShowButtons, which reads it to swap the buttons.
        purchaseResults = results ?? [];
        ShowButtons();
        ShowPurchaseResult();
        closeWithSpecialShop = true;
        Send(ApiRequest.World(), _ => { }, _ => Restart());
    }

    private void ShowContents()
    {
        if (specialShopPackage is not { } package)
        {
            durationLabel.Text = "";
            foreach (var slot in packageItem_mopplePacks.Concat(packageItem_tickets).Concat(packageItem_items))
                slot.SetActive(false);
            return;
        }

        // Converted to the game clock's zone before the parts are read, since the day and hour
        // depend on it. The minute is padded, so five past shows as 05.
        var (begin, end) = (DateTimeOffset.FromUnixTimeMilliseconds(beginDtm), DateTimeOffset.FromUnixTimeMilliseconds(endDtm));
        (begin, end) = (TimeZoneInfo.ConvertTime(begin, Clock.Zone), TimeZoneInfo.ConvertTime(end, Clock.Zone));
        durationLabel.Text = Localization.Format("Text.Sales.Time", begin.Month, begin.Day, end.Month, end.Day, end.Hour, $"{end.Minute:D2}");

        var packs = package.moppleShopPackageList ?? [];
        for (var i = 0; i < Slots; i++)
        {
            // Slots past the end of the list are hidden, and packs past the third are not
            // displayed.
            packageItem_mopplePacks[i].SetActive(i < packs.Count);
            if (i < packs.Count)
                packageItem_mopplePacks[i].Initialize(packs[i]);
        }

        mopplePackGrid.Reposition();
        FillRow(package.couponList, packageItem_tickets, ticketGrid, ticketBgSprite);
        FillRow(package.goodsList, packageItem_items, itemGrid, itemBgSprite);
    }

    private static void FillRow(List<Goods>? goods, List<SpecialPackageItem> slots, Grid grid, Sprite background)
    {
        goods ??= [];
        for (var i = 0; i < Slots; i++)
        {
            slots[i].SetActive(i < goods.Count);
            if (i < goods.Count)
                slots[i].Initialize(goods[i]);
        }

        grid.Reposition();
        // Only the width changes and the height is kept: two goods give 380, and five give 573,
        // the same as three.
        background.Size = background.Size with { X = GetGoodsBgWidth(Math.Min(goods.Count, Slots)) };
    }

    private void ShowButtons()
    {
        // A sale without a product cannot be bought, so it gets the confirm button just as a
        // finished purchase does.
        var buying = purchaseResults is null && limitedSale?.product is not null;
        buyButton.SetActive(buying);
        closeButton.SetActive(buying);
        confirmButton.SetActive(!buying);
        if (!buying)
            return;

        SaleBuyButton.Show(buyButton, limitedSale!.product!);
    }

    /// <summary>Shows the last window's pack on its slot, and opens the window of the next result.</summary>
    private void ShowPurchaseResult()
    {
        // Whatever befalls the next window, the back key and the buttons answer again afterwards.
        isPlayingPurchaseResult = true;
        try
        {
            RevealNext();
        }
        finally
        {
            isPlayingPurchaseResult = false;
        }
    }

    /// <summary>
    /// With two characters bought, the first call only opens the window for pack 0. The second puts
    /// that reward on slot 0 and opens the window for pack 1, and the third fills slot 1 and finds
    /// the list empty.
    /// </summary>
    private void RevealNext()
    {

        // Only the three slots that exist can show what their pack gave.
        if (specificRewardMoppleParam is { } shown && packageListIndex is > 0 and <= Slots)
            packageItem_mopplePacks[packageListIndex - 1].SetPackageReward(shown);

        if (purchaseResults is [var result, ..])
        {
            var param = new SpecificRewardMoppleParam { autoClose = true };
            RewardWindow.RewardFrom? from = null;
            // A character comes as goods type NONE with userMopple set; an ordinary goods type
            // means goods given in place of one. Anything else leaves from null, and no window
            // opens for it.
            if (result is { goodsType: GoodsType.NONE, userMopple: { } mopple })
            {
                (param.moppleId, param.level) = (mopple.moppleId, mopple.level);
                from = RewardWindow.RewardFrom.Package;
            }
            else if (result.goodsType is not (GoodsType.NONE or GoodsType.BUNDLE or GoodsType.MONTHLY_PREMIUM_PACKAGE))
            {
                param.replacedReward = Goods.Of(result.goodsType, result.amount);
                from = RewardWindow.RewardFrom.MoppleReplaceReward;
            }

            // The pack is looked up before the index moves on. Index, list and held reward are all
            // brought up to date before the window opens, because its callback enters this method
            // again and relies on them.
            var source = World.SpecialShopLayer.PackAt(specialShopPackage?.moppleShopPackageList, packageListIndex);
            packageListIndex++;
            purchaseResults.RemoveAt(0);
            specificRewardMoppleParam = from is null ? null : param;
            if (from is { } kind && RewardWindow.Open(ShowPurchaseResult) is { } window)
            {
                // Past the pack list the window has no pack to come from.
                window.InitializeWindow(source is null ? RewardWindow.RewardFrom.None : kind, source, param);
                window.Present();
            }
        }
    }
}
