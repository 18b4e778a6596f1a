/*
 * Fills and drives one card of the special shop from a LimitedSale. Init must run first: it finds
 * the child parts, stores the sale, the layer and the purchase count, and picks one of ShowBundle,
 * ShowMopplePackage or ShowSingle, each of which switches the card's parts on or off for its own
 * look. Afterwards PageOn and PageOff mark the card as it enters or leaves the middle,
 * UpdatePurchaseCount redraws a character package's limit, and GetLimitedSale hands the sale to
 * the layer's buying code.
 */
using System.Globalization;
using System.Numerics;
using static Pimbel.AssetBundleManager;

namespace Pimbel.World;

/// <summary>One card of the special shop: a single goods, a box or bundle, the premium package or a character package.</summary>
public sealed class SpecialShopItem : Component
{
    /// <summary>
    /// ShowBundle compares the product's id with these three to choose the box art; an id that
    /// matches none leaves all three pictures off unless the sale carries a specialBundle.
    /// </summary>
    public readonly string productIdMontlyBox = "SP006";
    public readonly string productIdStartBox = "SP008";
    public readonly string productIdPremiumPackage = "SP009";

    private const float IconScale = 0.7f;
    /// <summary>
    /// {0} takes the purchases left, {1} the most allowed.
    /// </summary>
    private const string LimitFormat = "구매 제한 : [FEE525FF]{0}[-]/{1}";

    /// <summary>Where the shown cells of a character package stand, by how many are shown.</summary>
    private static readonly Dictionary<int, List<Vector3>> mopplePackGoodsPosition = new()
    {
        [1] = [new(0, 5, 0)],
        [2] = [new(-64.5f, 5, 0), new(45.5f, 5, 0)],
        [3] = [new(-64.5f, 55.2f, 0), new(45.5f, 55.2f, 0), new(0, -45, 0)],
        [4] = [new(-64.5f, 55.2f, 0), new(45.5f, 55.2f, 0), new(-64.5f, -45, 0), new(45.5f, -45, 0)],
    };

    private Label itemName = null!;
    private Label itemDescription = null!;
    private SceneObject itemInfo = null!;
    private SceneObject boxInfo = null!;
    private SceneObject startBoxInfo = null!;
    private SceneObject premiumPackageInfo = null!;
    private Sprite itemIcon = null!;
    private Sprite monthlyBoxIcon = null!;
    private Sprite startBoxIcon = null!;
    private SceneObject premiumPackageIcon = null!;
    private SceneObject effect = null!;
    private SceneObject amount = null!;
    private Label amountCount = null!;
    private SceneObject bundleItemList = null!;
    private SceneObject mopplePackage = null!;
    /// <summary>
    /// The package's cells in child order, which is also the order of the places in
    /// mopplePackGoodsPosition.
    /// </summary>
    private readonly List<GoodsItemUI> mopplePackItems = [];
    /// <summary>
    /// Stored by Init before the card is filled, because ShowMopplePackage draws the limit from it.
    /// </summary>
    private int purchaseCount;
    private LimitedSale? limitedSale;
    private SpecialShopLayer? specialShopLayer;
    /// <summary>
    /// The lit half of this card's page marker; null when Init got no page, and paging then leaves
    /// the marker alone.
    /// </summary>
    private SceneObject? pageOn;

    /// <summary>Each pack once, with how many times the package holds it, in the order of first appearance.</summary>
    public sealed record MopplePackageGoods(int amount, SpecialShopPackageMopplePackProduct mopplePackageProduct);

    /// <summary>
    /// Packs with ids a, b, a give (2, a), (1, b). A null list gives an empty one, so a package
    /// without packs still shows its product's own goods.
    /// </summary>
    public static List<MopplePackageGoods> GroupPacks(IEnumerable<SpecialShopPackageMopplePackProduct>? packs)
    {
        List<MopplePackageGoods> groups = [];
        foreach (var pack in packs ?? [])
        {
            var index = groups.FindIndex(group => group.mopplePackageProduct.id == pack.id);
            // The record is immutable, so a repeat replaces the entry in place with a copy
            // counting one more, which keeps the order of first appearance.
            if (index >= 0)
                groups[index] = groups[index] with { amount = groups[index].amount + 1 };
            else
                groups.Add(new(1, pack));
        }

        return groups;
    }

    /// <summary>
    /// Any type but "A" and "B", null included, falls to the third box.
    /// </summary>
    public static string GetPremiumPackageBoxSpriteName(string? boxType) => boxType switch
    {
        "A" => "item30_premiumpackage_1",
        "B" => "item30_premiumpackage_2",
        _ => "item30_premiumpackage_3",
    };

    /// <summary>Bundle icons shrink as there are more of them.</summary>
    public static float BundleIconScale(int count) => count switch
    {
        1 => 0.5f,
        2 => 0.45f,
        _ => 0.36f,
    };

    public LimitedSale? GetLimitedSale() => limitedSale;

    /// <summary>
    /// The sale must carry a product. Parts are looked up first because the lines below write to
    /// them, and the package is hidden up front since ShowMopplePackage alone turns it on.
    /// </summary>
    public void Init(LimitedSale sale, SpecialShopLayer layer, SceneObject? page, int count)
    {
        FindParts();
        (limitedSale, specialShopLayer, purchaseCount, pageOn) = (sale, layer, count, page?.Find("On"));
        var product = sale.product!;
        itemName.Text = Localization.Get($"Text.Item.{(int)product.goodsType}.Name");
        itemDescription.Text = Localization.Get($"Text.Item.{(int)product.goodsType}.Desc");
        amountCount.Text = $"x{Readout.Amount(product.totalGoodsAmount)}";
        mopplePackage.SetActive(false);

        // The goods type is tested before the package, so a sale of either bundle type is laid out
        // as a bundle even if it also holds a character package.
        if (product.goodsType is GoodsType.MONTHLY_PREMIUM_PACKAGE or GoodsType.BUNDLE)
            ShowBundle(sale, product);
        else if (sale.specialMoppleShopPackage is { } package)
            ShowMopplePackage(sale, package, product);
        else
            ShowSingle(product);

        // Set after the branch and whatever it chose; the icons inside a bundle are other sprites
        // and keep the scale from BundleIconScale.
        itemIcon.Object.LocalScale = new(IconScale, IconScale, 1);
    }

    public void UpdatePrice() => specialShopLayer?.UpdatePrice(limitedSale);

    /// <summary>
    /// The heart effect belongs to HEART_SAVE goods, so a card of other goods turns it off even in
    /// the middle.
    /// </summary>
    public void PageOn()
    {
        pageOn?.SetActive(true);
        Object.Find("Item/heartEffect")?.SetActive(limitedSale?.product?.goodsType == GoodsType.HEART_SAVE);
    }

    public void PageOff()
    {
        pageOn?.SetActive(false);
        Object.Find("Item/heartEffect")?.SetActive(false);
    }

    /// <summary>
    /// The count is kept for any sale, but the label is written for character packages alone: with
    /// a maximum of 3 and a count of 1 it reads 2/3.
    /// </summary>
    public void UpdatePurchaseCount(int count)
    {
        purchaseCount = count;
        if (limitedSale?.specialMoppleShopPackage is { } package)
            Get<Label>("MopplePackage/Limit/LimitCountLabel").Text = Localization.Format(LimitFormat, package.maxPurchaseCount - purchaseCount, package.maxPurchaseCount);
    }

    /// <summary>
    /// Opens the window with the sale alone; after a purchase the layer opens the same window with
    /// the results as a second parameter.
    /// </summary>
    public void OnClickPremiumPackage() =>
        SceneManager.instance.ShowLayer("SpecialShopPackageLayer", SceneManager.HidePrevLayerType.NONE, [limitedSale]);

    private void FindParts()
    {
        itemName = Get<Label>("Name");
        itemDescription = Get<Label>("Description");
        itemInfo = Get("ItemInfo");
        boxInfo = Get("BoxInfo");
        startBoxInfo = Get("StartBoxInfo");
        premiumPackageInfo = Get("PremiumPackageInfo");
        itemIcon = Get<Sprite>("Item/Icon");
        monthlyBoxIcon = Get<Sprite>("MonthlyBox");
        startBoxIcon = Get<Sprite>("StartBox");
        premiumPackageIcon = Get("PremiumPackage");
        effect = Get("Effect");
        amount = Get("Amount");
        amountCount = Get<Label>("Amount/Count");
        bundleItemList = Get("BundleItemList");
        mopplePackage = Get("MopplePackage");
        // Emptied before the refill, or a second Init would list each cell twice and throw off the
        // count of shown cells.
        mopplePackItems.Clear();
        mopplePackItems.AddRange(Get("MopplePackage/Cells").Children.Select(cell => cell.GetComponent<GoodsItemUI>()));
    }

    /// <summary>
    /// Lays out a sale of several goods: the single item's parts go off, the box art follows the
    /// product id, and the layout made for that number of goods comes on.
    /// </summary>
    private void ShowBundle(LimitedSale sale, Product product)
    {
        itemIcon.SetActive(false);
        amount.SetActive(false);
        itemInfo.SetActive(false);
        itemDescription.SetActive(false);
        bundleItemList.SetActive(true);
        // The sale's own id stands in when the product has none.
        var id = product.productId ?? sale.productId;
        boxInfo.SetActive(id == productIdMontlyBox);
        monthlyBoxIcon.SetActive(id == productIdMontlyBox);
        startBoxInfo.SetActive(id == productIdStartBox);
        startBoxIcon.SetActive(id == productIdStartBox);
        premiumPackageIcon.SetActive(id == productIdPremiumPackage);
        premiumPackageInfo.SetActive(false);

        // The layouts are children named by size, so a bundle of 2 shows "Item2" and hides the
        // rest; a missing bundle counts as 0.
        var bundle = product.bundleGoods ?? [];
        foreach (var layout in bundleItemList.Children)
            layout.SetActive(layout.Name == $"Item{bundle.Count}");
        // An empty bundle, or a size with no layout, has no cells to fill.
        if (bundle.Count > 0 && bundleItemList.Find($"Item{bundle.Count}") is { } shown)
        {
            var scale = BundleIconScale(bundle.Count);
            // The cells are named from 1 while the list counts from 0, so cell "1" takes
            // bundle[0].
            for (var i = 1; i <= bundle.Count; i++)
            {
                if (shown.Find<Sprite>($"{i}/Icon") is { } icon)
                {
                    PimbelUtils.SetGoodsSprite(bundle[i - 1].goodsType, icon);
                    icon.Object.LocalScale = new(scale, scale, 1);
                }

                shown.Find<Label>($"{i}/Amount/Count")?.Text = Readout.Amount(bundle[i - 1].amount);
            }
        }

        // Runs after the id checks on purpose of order: a specialBundle turns the premium picture
        // and its info on whatever the id said, with the box chosen by its type.
        if (sale.specialBundle is { } package)
        {
            amount.SetActive(false);
            premiumPackageInfo.SetActive(true);
            premiumPackageIcon.SetActive(true);
            premiumPackageIcon.Get<Sprite>("Icon").SpriteName = GetPremiumPackageBoxSpriteName(package.monthlyPackageBoxType);
            effect.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Undoes the bundle parts as well as showing its own, so the look doesn't depend on what the
    /// card's parts were set to before.
    /// </summary>
    private void ShowSingle(Product product)
    {
        PimbelUtils.SetGoodsSprite(product.goodsType, itemIcon);
        itemIcon.SetActive(true);
        monthlyBoxIcon.SetActive(false);
        startBoxIcon.SetActive(false);
        premiumPackageIcon.SetActive(false);
        bundleItemList.SetActive(false);
        boxInfo.SetActive(false);
        startBoxInfo.SetActive(false);
        premiumPackageInfo.SetActive(false);
        amount.SetActive(true);
        itemInfo.SetActive(true);
        // The three hearts are drawn above the layer in a fixed order: a SortingOrderMax of 20
        // gives them 25, 26 and 27. With no layer they get 5, 6 and 7 and keep their own sorting
        // layer.
        var top = specialShopLayer?.SortingOrderMax ?? 0;
        string[] hearts = ["Item/heartEffect/p1", "Item/heartEffect/p2", "Item/heartEffect/p3"];
        for (var i = 0; i < hearts.Length; i++)
        {
            if (Object.Find<Sprite>(hearts[i]) is { } renderer)
            {
                renderer.SortingLayer = specialShopLayer?.SortingLayerName ?? renderer.SortingLayer;
                renderer.SortingOrder = top + 5 + i;
            }
        }
    }

    /// <summary>
    /// Swaps the ordinary parts for the package's own block, whose texts are looked up by the
    /// sale's product id, then fills, hides and places its cells.
    /// </summary>
    private void ShowMopplePackage(LimitedSale sale, SpecialMoppleShopPackage package, Product product)
    {
        foreach (var part in new[] { itemIcon.Object, monthlyBoxIcon.Object, startBoxIcon.Object, premiumPackageIcon, amount, bundleItemList,
                     itemInfo, boxInfo, startBoxInfo, premiumPackageInfo, itemName.Object, itemDescription.Object })
            part.SetActive(false);
        effect.LocalScale = Vector3.One;
        effect.SetActive(true);
        mopplePackage.SetActive(true);
        Get<Label>("MopplePackage/NameLabel").Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.SpecialShop.{0}.Name", sale.productId));
        Get<Label>("MopplePackage/DescLabel").Text =
            Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.SpecialShop.{0}.Description", sale.productId));
        // Passes the stored count back in to draw the limit label for the first time.
        UpdatePurchaseCount(purchaseCount);

        // Pack groups take the first cells, the product's own goods the next one, and the rest are
        // hidden. With 2 groups and 4 cells, cells 0 and 1 hold packs, cell 2 the goods, cell 3 is
        // off, and shown ends at 3.
        var groups = GroupPacks(package.moppleShopPackageList);
        var shown = 0;
        for (var k = 0; k < mopplePackItems.Count; k++)
        {
            var cell = mopplePackItems[k];
            if (k < groups.Count)
                cell.Initialize(groups[k].mopplePackageProduct, groups[k].amount);
            else if (k == groups.Count)
                cell.Initialize(product.goodsType, (int)product.totalGoodsAmount, true);
            cell.SetActive(k <= groups.Count);
            shown += k <= groups.Count ? 1 : 0;
        }

        // Each entry holds as many places as its key, so places[k] stays in range; 3 shown cells
        // stand two above and one centred below. A count outside the table leaves the cells where
        // they are.
        if (mopplePackGoodsPosition.TryGetValue(shown, out var places))
        {
            for (var k = 0; k < shown; k++)
                mopplePackItems[k].Object.LocalPosition = places[k];
        }
    }
}
