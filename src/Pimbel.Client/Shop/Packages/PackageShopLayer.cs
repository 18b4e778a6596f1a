/*
 * Runs the window of the character package shop. Initialize asks for the catalogue, and Fill
 * builds a card and a page dot for each package before the window is shown. Cards, dots and
 * packages are matched by index, and centerObj marks the card that the price panel and the
 * purchase refer to. UpdatePrice fills that panel and restarts the countdown, which runs on
 * productRemainSeconds. After a purchase, UpdateItems rebuilds it all from the new catalogue.
 */
namespace Pimbel.World;

/// <summary>
/// The character package shop: packages side by side, a page each, each opening into a Mopple of the grades on its card. The buy
/// button, the limit, the tag and the time left follow the centred card. It has its own catalogue and its own purchase, and shows the
/// Mopple that came in the reward window.
/// </summary>
public sealed partial class PackageShopLayer : WindowBase, ICountdownWindow
{
    /// <summary>
    /// This and Coin are compared with the number of the product's purchase method when BuyItem
    /// decides which balance to check.
    /// </summary>
    private const int Diamond = 2;
    private const int Coin = 3;
    /// <summary>
    /// The countdown is stopped by name, so the name is taken from the method itself and follows
    /// any renaming.
    /// </summary>
    private const string TimerRoutine = nameof(PlayPacakgeEventTimer);
    private const string TimerFormat = "{0} [FDCC05FF]{1:D2}:{2:D2}:{3:D2}";
    private const string LimitFormat = "구매제한 : [ffff00]{0}[-]/{1}";
    private const float PageStep = 535;

    /// <summary>Character 1 of the seventh group, for a reply that names none.</summary>
    private const string DefaultMoppleId = "F-1";

    /// <summary>
    /// Written in upper case, because the id is raised to upper case before it is looked up here.
    /// </summary>
    private static readonly string[] LimitedIds = ["MS002", "MS003"];

    private readonly int pageWidth = 30;
    private SceneObject packageShopItemObj = null!;
    private SceneObject packageShopPagerObj = null!;
    private Label timer = null!;
    private Grid grid = null!;
    private ScrollView panelScroll = null!;
    private CenterOnChild centerOnChild = null!;
    /// <summary>
    /// The card in the middle. It is set on a rebuild, after a drag and after a slide, and is read
    /// by the paging, by BuyItem and by Centred.
    /// </summary>
    private SceneObject? centerObj;
    private SceneObject page = null!;
    private SceneObject particle = null!;
    private SceneObject nextBtn = null!, prevBtn = null!;
    private TapButton? nextBoxCollider, prevBoxCollider;
    private SceneObject normalBuyButton = null!;
    private Sprite normalPayTypeIcon = null!, normalPayTypeShadow = null!;
    private Label normalOriginalPrice = null!, normalSalePrice = null!;
    private SceneObject saleTag = null!;
    private Label salePercent = null!;
    /// <summary>
    /// After a purchase this is replaced at once, while the cards and dots stay as they were until
    /// UpdateItems rebuilds them.
    /// </summary>
    private List<PackageShopProduct>? packageProducts;
    private readonly List<SceneObject> pages = [];
    private readonly List<PackageShopItem> items = [];
    private long productRemainSeconds;
    private string currentProductId = "";
    /// <summary>
    /// True from the tap on buy until the purchase is refused, fails or is answered; BuyItem does
    /// nothing meanwhile.
    /// </summary>
    private bool invoked;

    public override bool Closeable => true;

    public IReadOnlyList<PackageShopItem> Items => items;

    public PackageShopItem? Centred => items.Find(item => item.Object == centerObj);

    public long RemainSeconds => productRemainSeconds;

    public bool IsBuying => invoked;

    public override void Initialize(object?[]? param)
    {
        Get("Front").SetActive(false);
        base.Initialize(param);
        // The component is put on the template so that each clone carries it; InitPackageShop
        // fetches it from the copies without adding it. The template comes from GetRefObject,
        // which must have run by now.
        packageShopItemObj.EnsureComponent<PackageShopItem>();
        centerOnChild = grid.Object.GetComponent<CenterOnChild>();
        centerOnChild.OnCenter = DragFinished;
        centerOnChild.OnFinished = OnFinished;
        // Nothing to sell is a shop that has closed.
        Ask(ShopRequests.MoppleShop(), Fill, isEmpty: result => result.Shop().moppleShop is not { Count: > 0 });
    }

    /// <summary>Each opening begins with no purchase pending, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        invoked = false;
    }

    public override void GetRefObject()
    {
        packageShopItemObj = Get("Body/Item/Grid/PackageShopItem");
        packageShopPagerObj = Get("Body/Page/Pager");
        timer = Get<Label>("Front/TitleBg/Timer/Time");
        grid = Get<Grid>("Body/Item/Grid");
        panelScroll = Get<ScrollView>("Body/Item");
        page = Get("Body/Page");
        particle = Get("Background/Particle");
        nextBtn = Get("Body/Next");
        prevBtn = Get("Body/Prev");
        // The two arrows' tap areas are looked up with Find and may be missing, which is why the
        // paging code treats them as nullable.
        nextBoxCollider = Find<TapButton>("Body/Next/Arrow");
        prevBoxCollider = Find<TapButton>("Body/Prev/Arrow");
        normalBuyButton = Get("Button/BuyButton/Normal");
        normalPayTypeIcon = Get<Sprite>("Button/BuyButton/Normal/Icon");
        normalPayTypeShadow = Get<Sprite>("Button/BuyButton/Normal/Icon/Shadow");
        normalOriginalPrice = Get<Label>("Button/BuyButton/Normal/OriginalPrice");
        normalSalePrice = Get<Label>("Button/BuyButton/Normal/SalePrice");
        saleTag = Get("Button/BuyButton/Sale");
        salePercent = Get<Label>("Button/BuyButton/Sale/Rate");
    }

    public override void CloseByButton() => Close();

    // The shop may close before it has shown itself, when there is nothing to sell.
    public void Close() => CloseSelf();

    /// <summary>
    /// Relies on a catalogue with at least one package, as _initialize goes straight to an item by
    /// index; the empty reply is sorted out by the test given to Ask. The front parts, hidden in
    /// Initialize, return in the callback of Show.
    /// </summary>
    private void Fill(Result result)
    {
        packageProducts = result.Shop().moppleShop;
        _initialize(null);
        Show(() =>
        {
            Get("Front").SetActive(true);
            particle.SetActive(true);
        });
    }

    public void UpdateItems(string? packageId)
    {
        // An empty catalogue would leave _initialize with no card to centre, so it is passed over.
        if (packageProducts is { Count: > 0 })
            _initialize(packageId);
    }

    /// <summary>
    /// Builds the cards anew and centres the one with the given id. The cards must exist before
    /// they are filled, and one must be chosen before the dots, arrows and price can follow it.
    /// </summary>
    private void _initialize(string? packageId)
    {
        var packages = packageProducts!;
        grid.Reposition();
        InitPackageShop();
        grid.Reposition();
        panelScroll.ResetPosition();
        // Each Init also writes the shared price panel, so after this loop it shows the last
        // package until the chosen one is set below.
        for (var i = 0; i < packages.Count; i++)
            items[i].Init(packages[i], this, pages[i]);

        // No id, or one no longer in the list, gives -1 and so the first card. That is the case
        // after buying the last of a limited package, which has been taken out as sold out.
        var index = string.IsNullOrEmpty(packageId) ? -1 : packages.FindIndex(package => package.id == packageId);
        index = Math.Max(0, index);
        items[index].UpdatePrice();
        items[index].PageOn();
        centerObj = items[index].Object;
        UpdatePage();
        UpdatePrice(packages[index]);
        grid.Reposition();
        panelScroll.ResetPosition();
        grid.Reposition();

        var strength = centerOnChild.Strength;
        // The strength is changed for this one jump and put back, so later drags keep their usual
        // pull.
        centerOnChild.Strength = 300;
        centerOnChild.CenterOn(centerObj, instant: true);
        centerOnChild.Strength = strength;
    }

    /// <summary>The x of the first of so many page dots, so that the row of them is centred.</summary>
    public static int FirstDotX(int count, int width = 30) =>
        count % 2 == 1 ? -width * (count / 2) : (-width / 2) - (width * ((count / 2) - 1));

    private void InitPackageShop()
    {
        var count = packageProducts?.Count ?? 0;
        // Three dots start at -30 and stand at -30, 0 and 30; four start at -45 and stand at -45,
        // -15, 15 and 45.
        var startX = FirstDotX(count, pageWidth);
        foreach (var item in items)
        {
            // Hidden as well as destroyed, so an old card is out of sight whenever its removal
            // takes effect.
            item.Object.SetActive(false);
            item.Object.Destroy();
        }

        foreach (var dot in pages)
        {
            dot.SetActive(false);
            dot.Destroy();
        }

        items.Clear();
        pages.Clear();
        // Both templates are on while they are copied and off again afterwards, so that they don't
        // show among the copies.
        packageShopItemObj.SetActive(true);
        packageShopPagerObj.SetActive(true);
        // A dot and a card are added in the same turn, which keeps pages[i] and items[i] on the
        // same package. The dots are placed by hand, the cards by the grid.
        for (var i = 0; i < count; i++)
        {
            var dot = packageShopPagerObj.Clone(page);
            dot.LocalPosition = new Vector3(startX + (i * pageWidth), 0, 0);
            dot.Name = string.Format("item{0}", i);
            dot.SetActive(true);
            pages.Add(dot);

            var card = packageShopItemObj.Clone(grid.Object);
            card.Name = $"{i}";
            card.SetActive(true);
            items.Add(card.GetComponent<PackageShopItem>());
        }

        packageShopItemObj.SetActive(false);
        packageShopPagerObj.SetActive(false);
        grid.Reposition();
    }

    /// <summary>The buy button, the limit, the tag and the time left of the package that is centred.</summary>
    public void UpdatePrice(PackageShopProduct? packageProduct)
    {
        // Without a product the panel and the countdown stay with the package shown before.
        if (packageProduct?.product is null)
            return;

        ShowNormalButton(packageProduct);
        productRemainSeconds = packageProduct.remainSeconds;
        currentProductId = packageProduct.id ?? "";
        // The session's entry for the same id wins over the package's own seconds, since the cards
        // may hold an older figure.
        if (ShopState.Session.packageShopProductForTimeSync?.Find(synced => synced.id == packageProduct.id) is { } same)
            productRemainSeconds = same.remainSeconds;

        var limit = Get<Label>("Body/Tags/purchaseLimit");
        limit.Object.SetActive(packageProduct.purchaseMaxCount > 0);
        // Tells how many are left, not how many were bought: a maximum of 5 with 2 bought reads
        // 3/5.
        limit.Text = Localization.Format(LimitFormat, packageProduct.purchaseMaxCount - packageProduct.purchaseCount, packageProduct.purchaseMaxCount);
        if (Find("Body/Tags/Limited") is { } tag)
            tag.SetActive(LimitedIds.Contains(currentProductId.ToUpperInvariant()) || packageProduct.limited);

        // The old countdown has to stop first. Two at once would both take from
        // productRemainSeconds, and the time would run at double speed.
        StopRoutine(TimerRoutine);
        StartRoutine(PlayPacakgeEventTimer());
    }

    private void ShowNormalButton(PackageShopProduct packageProduct)
    {
        var product = packageProduct.product!;
        var goodsType = ItemTypeUtil.GetPurchaseGoodsType(product.purchaseMethod);
        normalSalePrice.Text = $"{Readout.Amount(product.salePrice)}  ";
        PimbelUtils.SetGoodsSprite(goodsType, normalPayTypeIcon);
        normalPayTypeShadow.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(goodsType);
        normalOriginalPrice.Object.SetActive(product.discountRate > 0);
        normalOriginalPrice.Text = $"{Readout.Amount(product.originalPrice)}  ";
        // With a discount the sale price moves down to -16 to make room for the original price;
        // without one it stands at 0.
        normalSalePrice.Object.LocalY = product.discountRate < 1 ? 0 : -16;
        saleTag.SetActive(product.discountRate > 0);
        salePercent.Text = $"{product.discountRate}%";
        // The prices have just changed and with them the width of the labels, so the button's
        // contents need centring again.
        normalBuyButton.GetComponent<CenterAlign>().RecenterOnUpdate = true;
    }

    /// <summary>
    /// Shows the time, takes a second off and waits. From 2 it shows 2, then 1, then the time-over
    /// text. The field is one behind the label during the wait, so BuyItem already finds 0 while 1
    /// is on show.
    /// </summary>
    public IEnumerator PlayPacakgeEventTimer()
    {
        while (Object.ActiveInTree && productRemainSeconds > 0)
        {
            timer.Text = TimeText(productRemainSeconds);
            productRemainSeconds--;
            yield return Wait.Seconds(1);
        }

        timer.Text = Localization.Get("Text.TimeOver");
        yield return null;
    }

    /// <summary>The time left with the days counted into the hours.</summary>
    public static string TimeText(long seconds)
    {
        // 90061 seconds is a day, an hour, a minute and a second, and reads 25:01:01.
        var left = TimeSpan.FromSeconds(seconds);
        return Localization.Format(TimerFormat, Localization.Get("Text.RemainTime"), (left.Days * 24) + left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>After the game comes back from the background: the time left as the lobby now has it.</summary>
    public void UpdateTime()
    {
        // Where the session has no entry for the package on show, the countdown goes on from its
        // own figure.
        if (ShopState.Session.packageShopProductForTimeSync?.Find(synced => synced.id == currentProductId) is not { } same)
            return;

        // A running countdown reads this field at each turn, so it carries on from the new value
        // without a restart; the label is written at once to spare the wait for that turn.
        productRemainSeconds = same.remainSeconds;
        timer.Text = TimeText(productRemainSeconds);
    }
}
