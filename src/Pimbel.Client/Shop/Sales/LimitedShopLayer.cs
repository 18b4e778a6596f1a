/*
 * Runs the limited sale's popup from its opening to the end of a purchase. Initialize takes the
 * first sale of the session, fills the fixed parts, then clones one cell each for the product, the
 * bundled goods and the distinct packs. BuyItem goes through CoinManager to OnCompletePurchase,
 * which sorts the results; ShowMoppleResult then opens reward windows one after another, each
 * leading to the next as it closes, until LimitedSaleEnding closes the popup. The cell fields are
 * rebound for each cell, and the countdown shares remainSeconds with UpdateTime.
 */
using System.Globalization;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// The lobby's limited-time sale: the first of the lobby's sales, with its goods and packs side by side, its discount or bonus, its
/// countdown and its price. Parameters: those of every lobby popup.
/// </summary>
public partial class LimitedShopLayer : WorldPopupLayer
{
    private const float CellSpacing = 200;
    private const float LightSeconds = 0.15f;
    private const float SmokeSeconds = 0.2f;
    private const float SmokeRestSeconds = 1;
    private const int HighestHours = 99;
    /// <summary>
    /// GetIconIndex treats each value from the second on as the highest amount of the pile before
    /// it; the leading 1 is never compared and only keeps the indexes in step.
    /// </summary>
    private static readonly int[] GemThresholds = [1, 50, 100, 500, 1000];

    public static bool autoDisplayedAtStart;

    /// <summary>
    /// Set only after Initialize has found a sale with a product, which is why later code uses
    /// product without a null check.
    /// </summary>
    private LimitedSale limitedSale = null!;
    private SceneObject lightFirst = null!;
    private SceneObject lightSecond = null!;
    private Sprite tableSmoke = null!;
    private SceneObject particle = null!;
    private Label timeLeft = null!;
    private Sprite timeClock = null!;
    private Sprite timeClockShadow = null!;
    /// <summary>
    /// From here to itemEffect the fields point into the cell that BindCell took last, so a cell
    /// must be filled completely before the next one is bound.
    /// </summary>
    private SceneObject gemIcon = null!;
    private Sprite itemIcon = null!;
    private SceneObject itemDescSingleLine = null!;
    private SceneObject itemDescMultiLine = null!;
    private Label itemDescMultiLineName = null!;
    private CenterAlign itemDescMultiLineAmountObj = null!;
    private Label itemDescMultiLineAmount = null!;
    private SceneObject itemEffect = null!;
    private Label itemComment = null!;
    private SceneObject priceObj = null!;
    private Label priceOriginalText = null!;
    private Label priceSaleText = null!;
    private Label pricePercentText = null!;
    private Sprite priceIcon = null!;
    private Sprite priceIconShadow = null!;
    /// <summary>
    /// Counted down by StartTimer and overwritten by UpdateTime, so both work on the same value.
    /// </summary>
    private long remainSeconds;
    /// <summary>
    /// Keeps UpdateTimer from starting a second countdown, which would make the time run twice as
    /// fast.
    /// </summary>
    private bool isTimerStart;
    /// <summary>
    /// The pack added last, which the help button explains; null while the sale has no pack.
    /// </summary>
    private SpecialShopPackageMopplePackProduct? mopplePack;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // A null list, an empty list and a first sale without a product are treated alike.
        if (ShopState.Session.limitedSales is not [var first, ..] || first.product is null)
        {
            // Nothing is on sale any more: the lobby's chain goes on as if this popup had been seen.
            Close();
            return;
        }

        limitedSale = first;
        // The overload without a parameter fills what the layer has once; the one that takes a
        // cell fills the product's own cell.
        InitLimitedShopInfo();
        var template = Get("Item");
        template.SetActive(false);
        List<SceneObject> cells = [];
        // The template itself stays hidden, so each clone is switched on here and recorded for the
        // spacing below.
        SceneObject NewCell()
        {
            var cell = template.Clone(Object);
            cell.LocalPosition = template.LocalPosition;
            cell.SetActive(true);
            cells.Add(cell);
            return cell;
        }

        InitLimitedShopInfo(NewCell());
        foreach (var goods in limitedSale.bundleGoods ?? [])
            AddItem(NewCell(), goods);
        if (limitedSale.moppleShopPackageList is { } packs)
        {
            // The merged list is written back because OnePerId raises the amounts in the packs
            // themselves. Opening the same sale object again then finds no repeats; with the old
            // list the repeats would be counted once more.
            limitedSale.moppleShopPackageList = OnePerId(packs);
            foreach (var pack in limitedSale.moppleShopPackageList)
                AddItem(NewCell(), pack);
        }

        ShowChildren(cells.Count);
        if (cells.Count > 1)
        {
            // Spreads the cells evenly around 0: two stand at -100 and 100, three at -200, 0 and
            // 200. A single cell keeps the template's position.
            for (var i = 0; i < cells.Count; i++)
                cells[i].LocalX = (CellSpacing * i) - (CellSpacing / 2 * (cells.Count - 1));
        }

        Show();
    }

    /// <summary>
    /// Binds only the parts that exist once in the layer; they must be set before
    /// InitLimitedShopInfo writes to them. The parts of a cell are left to BindCell.
    /// </summary>
    public override void GetRefObject()
    {
        lightFirst = Get("Front/Light0");
        lightSecond = Get("Front/Light1");
        tableSmoke = Get<Sprite>("Background/Smoke");
        particle = Get("Background/Particle");
        timeLeft = Get<Label>("Timer/Time");
        timeClock = Get<Sprite>("Timer/Icon");
        timeClockShadow = Get<Sprite>("Timer/IconShadow");
        itemComment = Get<Label>("Desc/Label");
        priceObj = Get("BuyButton/Price");
        priceOriginalText = Get<Label>("BuyButton/Price/Original/Text");
        priceSaleText = Get<Label>("BuyButton/Price/Sale/Text");
        pricePercentText = Get<Label>("Front/Percent/Text");
        priceIcon = Get<Sprite>("BuyButton/Icon");
        priceIconShadow = Get<Sprite>("BuyButton/Icon/Shadow");
    }

    public override void CloseByButton() => Close();

    /// <summary>After the game comes back from the background: the time that the lobby's last reply gives.</summary>
    public void UpdateTime()
    {
        if (ShopState.Session.limitedSales is not [var first, ..])
            return;

        // A countdown that is still running goes on from this value at its next step, so no new
        // routine is started.
        remainSeconds = first.remainSeconds;
        timeLeft.Text = Readout.HoursMinutesSeconds(remainSeconds);
    }

    public void OnClickHelp()
    {
        if (mopplePack is not null)
            Scene.ShowLayer("MopplePackageInfoLayer", HidePrevLayerType.NONE, [mopplePack, "ShowAlterReward"]);
    }

    public void OnClickBuy() => BuyItem();

    /// <summary>0 for up to 50 gems, and so on up the thresholds, 4 above 1,000.</summary>
    public static int GetIconIndex(int amount)
    {
        // The loop needs no end condition, as the last index always returns. For 100 gems, 50 is
        // too low and 100 is enough, so the result is 1; 101 gems give 2. Zero or less gives 0.
        for (var i = 0; ; i++)
        {
            if (i == GemThresholds.Length - 1 || GemThresholds[i + 1] >= amount)
                return i;
        }
    }

    /// <summary>A pack's picture: the digits of its id, with the second ten folded onto the first.</summary>
    public static string PackSpriteName(string? id)
    {
        // Only ASCII letters are removed, so another sign in the id, such as an underscore, makes
        // the parse fail and the id is returned unchanged. NumberStyles.None also refuses signs
        // and spaces.
        var digits = new string([.. (id ?? "").Where(c => !char.IsAsciiLetter(c))]);
        if (string.IsNullOrEmpty(id) || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return id ?? "";

        // 11 becomes 1 and 20 becomes 10, while 21 stays: "MS015" gives "MS005" and "MS021" gives
        // itself.
        return string.Format(CultureInfo.InvariantCulture, "MS{0:D3}", n is >= 11 and <= 20 ? n - 10 : n);
    }

    /// <summary>One entry for each pack, counting the repeats in the first.</summary>
    public static List<SpecialShopPackageMopplePackProduct> OnePerId(List<SpecialShopPackageMopplePackProduct> packs)
    {
        // Keeps the order of first appearance. For the ids A, B, A the result is A, with its
        // _amount raised by one, and B.
        List<SpecialShopPackageMopplePackProduct> kept = [];
        foreach (var pack in packs)
        {
            if (kept.Find(known => known.id == pack.id) is { } first)
                first._amount++;
            else
                kept.Add(pack);
        }

        return kept;
    }

    private static SceneManager Scene => SceneManager.instance;

    private static string NameOf(GoodsType type) => Localization.Get($"Text.Item.{(int)type}.Name");

    private void ShowChildren(int cells)
    {
        // A sale with no hours has no time limit, so the timer is hidden and the other of the two
        // objects "1" and "2" is shown.
        var timed = limitedSale.salesHour > 0;
        Get("1").SetActive(timed);
        Get("2").SetActive(!timed);
        Get("Timer").SetActive(timed);
        // The character and the description make room only for a single cell; from two cells on
        // they give way to "3".
        Get("Character").SetActive(cells < 2);
        Get("Desc").SetActive(cells < 2);
        Get("3").SetActive(cells > 1);
        Get("5").SetActive(cells < 2 && limitedSale.product?.goodsType == GoodsType.DIAMOND);

        var key = string.Format(CultureInfo.InvariantCulture, "Text.Product.{0}.Desc", limitedSale.productId);
        var desc = Localization.Get(key);
        // A lookup that yields nothing, or hands the key itself back, counts as no description and
        // hides the label.
        Get("4").SetActive(!string.IsNullOrEmpty(desc) && desc != key);
        Get<Label>("4").Text = desc;
    }

    private void InitLimitedShopInfo()
    {
        var product = limitedSale.product!;
        particle.SetActive(true);
        // The price before the discount is worked out backwards from the sale price: 800 at 20%
        // off gives 800 * 100 / 80 = 1,000. Below a rate of 1 the text is left empty, which the
        // next check uses. For other payment methods both labels keep the text they had.
        if (product.purchaseMethod is PurchaseMethod.DIAMOND or PurchaseMethod.COIN)
        {
            priceSaleText.Text = Readout.Amount(product.salePrice);

            // Our product's original price is the one before the discount already, so the discount is taken off the sale price.
            priceOriginalText.Text = limitedSale.discountRate < 1 ? "" : Readout.Amount((int)((float)product.salePrice * 100 / (100 - limitedSale.discountRate)));
        }

        // Without a higher list price to show, its row is hidden and the sale price moves to a
        // place of its own.
        if (priceOriginalText.Text.Length == 0 || priceOriginalText.Text == priceSaleText.Text)
        {
            priceOriginalText.Object.Parent!.SetActive(false);
            priceSaleText.Object.Parent!.LocalY = -10;
        }

        priceObj.LocalPosition = new(25, 0, 0);
        var currency = ItemTypeUtil.GetPurchaseGoodsType(product.purchaseMethod);
        PimbelUtils.SetGoodsSprite(currency, priceIcon);
        priceIconShadow.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(currency);

        // A discount takes precedence: the bonus rate and its caption appear only when the
        // discount is 0.
        var discounted = limitedSale.discountRate > 0;
        pricePercentText.Text = $"{(discounted ? limitedSale.discountRate : limitedSale.bonusRate)}%";
        Get<Label>("Front/Percent/Off").Text = Localization.Get(discounted ? "Text.LimitedShop.Off" : "Text.LimitedShop.Bonus");
        if (limitedSale.salesHour > 0)
            UpdateTimer(limitedSale.remainSeconds);

        StartRoutine(PlayLightAnim());
        StartRoutine(PlaySmokeAnim());
    }

    private void BindCell(SceneObject cell)
    {
        gemIcon = cell.Get("Gem");
        itemIcon = cell.Get<Sprite>("Icon");
        itemDescSingleLine = cell.Get("Desc/SingleLine");
        itemDescMultiLine = cell.Get("Desc/MultiLine");
        itemDescMultiLineName = cell.Get<Label>("Desc/MultiLine/Name");
        itemDescMultiLineAmountObj = cell.Get<CenterAlign>("Desc/MultiLine/Amount");
        itemDescMultiLineAmount = cell.Get<Label>("Desc/MultiLine/Amount/Amount");
        itemEffect = cell.Get("Effect");
    }

    private void InitLimitedShopInfo(SceneObject cell)
    {
        var product = limitedSale.product!;
        BindCell(cell);
        ShowGoods(cell, product.goodsType, (int)product.totalGoodsAmount);
        // Must follow ShowGoods, which fills these lines for any type. Gems in the product's own
        // cell go without name and amount, while gems in a bundled cell keep them.
        itemDescMultiLine.SetActive(product.goodsType != GoodsType.DIAMOND);
    }

    private void AddItem(SceneObject cell, Goods goods)
    {
        BindCell(cell);
        ShowGoods(cell, goods.goodsType, goods.amount);
    }

    private void AddItem(SceneObject cell, SpecialShopPackageMopplePackProduct pack)
    {
        BindCell(cell);
        cell.Get("Amount").SetActive(true);
        gemIcon.SetActive(false);
        itemIcon.SetActive(false);
        cell.Get("Pack").SetActive(true);
        // OnePerId has already added the repeats to _amount, so one cell stands for all copies of
        // the pack.
        cell.Get<Label>("Amount/Count").Text = PimbelUtils.CountText(pack._amount);
        cell.Get<Sprite>("Pack/MopplePack").SpriteName = PackSpriteName(pack.id);
        itemDescSingleLine.SetActive(false);
        itemDescMultiLineName.Text = Localization.Get(pack.id ?? "");
        itemDescMultiLineAmount.Text = PimbelUtils.CountText(pack._amount);
        itemDescMultiLineAmountObj.Center();
        mopplePack = pack;
    }

    private void ShowGoods(SceneObject cell, GoodsType type, int amount)
    {
        var name = NameOf(type);
        cell.Get<Label>("Amount/Count").Text = Readout.Amount(amount);
        itemDescSingleLine.SetActive(false);
        itemDescMultiLineName.Text = name;
        itemDescMultiLineAmount.Text = Readout.Amount(amount);
        itemDescMultiLineAmountObj.Center();
        // This label belongs to the layer, not to the cell, so each call overwrites it. It is
        // visible only when there is a single cell, and then the text is the product's own.
        itemComment.Text = Localization.Format("Text.LimitedShop.Comment", name);
        itemEffect.SetActive(true);
        if (type == GoodsType.DIAMOND)
        {
            gemIcon.SetActive(true);
            itemIcon.SetActive(false);
            // The piles are children named by index, "0" to "4"; all but the matching one are
            // hidden. If there is no such child, the piles stay as they are.
            if (gemIcon.Find($"{GetIconIndex(amount)}") is { } pile)
            {
                foreach (var other in gemIcon.Children)
                    other.SetActive(other == pile);
            }

            // Leaves before the lines below, which would swap the gems for the plain item icon.
            return;
        }

        gemIcon.SetActive(false);
        itemIcon.SetActive(true);
        PimbelUtils.SetGoodsSprite(type, itemIcon);
        itemIcon.Object.LocalScale = new(0.8f, 0.8f, 1);
    }

    private void BuyItem()
    {
        var product = limitedSale.product!;
        var priceType = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        var price = product.purchaseMethod is PurchaseMethod.DIAMOND or PurchaseMethod.COIN ? Readout.Amount(product.salePrice) : "";
        var question = Localization.Format("Text.Question.BuyItem", product.totalGoodsAmount, NameOf(product.goodsType), price, priceType);
        CoinManager.instance?.BuyProduct(this, product, question, OnCompletePurchase, useDefaultConfirm: true);
    }

    private void OnCompletePurchase(List<PurchaseResult>? results)
    {
        var product = limitedSale.product!;
        var bundled = limitedSale.bundleGoods ?? [];
        List<UserPet> characters = [];
        List<Goods> replaced = [];
        // Characters get windows of their own. Of the rest, only goods whose type is neither the
        // product's nor a bundled one are listed: with gems sold and coins bundled, a result in
        // hearts is shown and one in gems or coins is not. Types are compared, not amounts.
        foreach (var result in results ?? [])
        {
            if (result.userMopple is { moppleId.Length: > 0 } mopple)
                characters.Add(mopple);
            else if (result is { goodsType: not GoodsType.NONE, amount: > 0 } && result.goodsType != product.goodsType
                && !bundled.Exists(goods => goods.goodsType == result.goodsType))
                replaced.Add(Goods.Of(result.goodsType, result.amount));
        }

        ShowMoppleResult(characters, replaced);
    }

    private void ShowMoppleResult(List<UserPet> characters, List<Goods> goods)
    {
        // Each call deals with one window and passes itself on as the next step: first the
        // characters, lowest level first, then the other goods together, then the end. An entry is
        // taken out before its window opens, so the chain always gets shorter.
        if (characters.Count > 0)
        {
            var next = characters.OrderBy(mopple => mopple.level).First();
            characters.Remove(next);
            // The first pack's id stands as the source for each character, whichever pack it came
            // from; without packs the window is told of no source.
            var source = limitedSale.moppleShopPackageList is [var pack, ..] ? pack.id : null;
            OpenReward(
                window => window.InitializeWindow(
                    string.IsNullOrEmpty(source) ? RewardWindow.RewardFrom.None : RewardWindow.RewardFrom.Package,
                    source,
                    new SpecificRewardMoppleParam { moppleId = next.moppleId, level = next.level, autoClose = false }),
                () => ShowMoppleResult(characters, goods));
            return;
        }

        if (goods.Count > 0)
        {
            // The copy comes first because the list is emptied right after it. The emptied list
            // makes the next call go on to the end instead of showing the same goods again.
            var shown = goods.ToArray();
            goods.Clear();
            OpenReward(
                window =>
                {
                    window.InitializeWindow(
                        RewardWindow.RewardFrom.None, null, shown, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
                    window.SetReplaceRewardDesc(true, RewardWindow.ReplaceRewardType.MOPPLE);
                },
                () => ShowMoppleResult(characters, goods));
            return;
        }

        OnCompletePurchaseReward();
    }

    private void OpenReward(Action<RewardWindow> fill, Action next)
    {
        // If the window can't be shown, the next step runs at once, so the purchase still reaches
        // its end and the popup doesn't hang.
        if (Scene.ShowLayer<RewardWindow>(nameof(RewardWindow), HidePrevLayerType.NONE) is not { } window)
        {
            next();
            return;
        }

        fill(window);
        window.onClose = next;
        window.Present();
    }

    // A discount may have ended the sale, so the lobby is asked again before the popup goes.
    private void OnCompletePurchaseReward() => LimitedSaleEnding.CloseAfterPurchase(this, limitedSale, Close);

    private void UpdateTimer(long seconds)
    {
        // Called again during a countdown, this only changes the time left.
        remainSeconds = seconds;
        if (!isTimerStart)
            StartRoutine(StartTimer());
    }

    private IEnumerator StartTimer()
    {
        isTimerStart = true;
        while (true)
        {
            // Tests below zero, not at zero, so 00:00:00 stands for a second before the text for
            // the end replaces it. Clearing the flag lets UpdateTimer start a new countdown later.
            if (remainSeconds < 0)
            {
                isTimerStart = false;
                timeLeft.Text = Localization.Get("Text.TimeOver");
                timeLeft.FontSize = 30;
                timeLeft.Object.LocalX = 35;
                Get("Timer/Label").SetActive(false);
                yield break;
            }

            // Only the hours are capped, to keep two digits: 400,000 seconds are 111 hours, 6
            // minutes and 40 seconds, shown as 99:06:40.
            var hours = Math.Min(HighestHours, remainSeconds / 3600);
            timeLeft.Text = $"{hours:D2}:{remainSeconds % 3600 / 60:D2}:{remainSeconds % 60:D2}";
            remainSeconds--;
            yield return Wait.RealSeconds(1);
        }
    }

    private IEnumerator PlayLightAnim()
    {
        while (true)
        {
            lightFirst.SetActive(!lightFirst.ActiveSelf);
            // Reads the first light after its switch, so exactly one of the two is lit.
            lightSecond.SetActive(!lightFirst.ActiveSelf);
            yield return Wait.Seconds(LightSeconds);
        }
    }

    private IEnumerator PlaySmokeAnim()
    {
        while (true)
        {
            // One round lasts about 1.6 seconds: a second without smoke, then three pictures of
            // 0.2 seconds each.
            tableSmoke.SetActive(false);
            yield return Wait.Seconds(SmokeRestSeconds);
            tableSmoke.SetActive(true);
            foreach (var frame in new[] { "limited_effect_coffee_01", "limited_effect_coffee_02", "limited_effect_coffee_03" })
            {
                tableSmoke.SpriteName = frame;
                yield return Wait.Seconds(SmokeSeconds);
            }
        }
    }
}
