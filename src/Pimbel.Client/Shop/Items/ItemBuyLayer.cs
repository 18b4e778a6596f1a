/*
 * Fills one window from the item and its first products, and hands each purchase on to
 * ItemBuyConfirmLayer. Initialize reads the parameters, loads the list prices, then writes the
 * booster's header and one button per product. OnBuy passes OnBought along, which closes this
 * window after the purchase and tells the readiness window to refresh. The confirmation also calls
 * LoadListPrices and the static StruckPriceOf, so a change there shows in both windows.
 */
namespace Pimbel;

/// <summary>
/// Offers a booster in up to three sets. Parameters: the <see cref="StageReadyItem"/>, its products, the readiness window to refresh
/// after a purchase (or null), and perhaps a close action.
/// </summary>
public sealed class ItemBuyLayer : CloseableWindowBase
{
    public const int MAX_BUY_SET = 3;

    private const float SetIconScale = 0.5f;

    // Bound by the template.
    private Label title = null!;
    private Label desc = null!;
    private Sprite banner = null!;
    private SceneObject[] buyButtons = [];

    private StageReadyItem stageReadyItem = null!;
    private List<Product> products = [];
    private WindowBase? stageReadyLayer;
    private Action? callbackClose;
    private List<DisplaySalePriceInfo> tableDatas = [];

    private GoodsType Booster => (GoodsType)stageReadyItem.goodsType;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Object.LocalPosition = ItemBuyConfirmLayer.RaisedPlace;
        products = [.. GetParameter<IEnumerable<Product>>(1, param)?.Take(MAX_BUY_SET) ?? []];
        stageReadyLayer = GetParameter<WindowBase>(2, param);
        callbackClose = GetParameter<Action>(3, param);
        // The close action is read before this check, so closing for want of an item still passes
        // it on.
        if (GetParameter<StageReadyItem>(0, param) is not { } item)
        {
            Close();
            return;
        }

        stageReadyItem = item;
        tableDatas = LoadListPrices();
        ShowBooster();
        foreach (var (index, set) in buyButtons.Index())
        {
            // Products and buttons share their index; a button without a product is hidden, so
            // OnBuy gets no index past the list from it.
            set.SetActive(index < products.Count);
            if (index < products.Count)
                ShowSet(set, products[index]);
        }

        Get<Grid>("Button").Reposition();
        Show();
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf(callbackClose);

    /// <summary>
    /// The confirmation tells its callbacks apart by delegate type, so the cast makes this its
    /// onBuy rather than its onBuyList.
    /// </summary>
    public void OnBuy(int index) =>
        SceneManager.instance.ShowLayer(ShopLayerName.ITEM_BUY_CONFIRM_LAYER, param: [products[index], (Action<Product>)OnBought]);

    /// <summary>The list prices that the sets strike through; their confirmation strikes the same.</summary>
    internal static List<DisplaySalePriceInfo> LoadListPrices()
    {
        var asset = AssetBundleManager.instance.LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, nameof(DisplaySalePriceInfo));
        // A missing asset or a JSON null gives an empty table, and StruckPriceOf then goes by the
        // product alone.
        return asset == null ? [] : GameJson.Read<List<DisplaySalePriceInfo>>(asset.Text) ?? [];
    }

    private static void ShowTag(SceneObject tag, Product product)
    {
        var bundled = product.bundleGoods?.FirstOrDefault();
        // One tag at most, in this order: a product with a 20% discount and a bonus of 2 shows
        // Discount only. The names must match those of the tag's children.
        var kind = product.discountRate >= 1 ? "Discount" : product.bonusAmount >= 1 ? "Bonus" : bundled is not null ? "Bundle" : null;
        tag.SetActive(kind is not null);
        foreach (var child in tag.Children)
            child.SetActive(child.Name == kind);

        tag.Get<Label>("Discount/Rate").Text = $"{product.discountRate}%";
        tag.Get<Label>("Bonus/Amount").Text = $"+{product.bonusAmount}";
        if (bundled is not null)
        {
            tag.Get<Label>("Bundle/Amount").Text = PimbelUtils.CountText(bundled.amount);
            PimbelUtils.SetGoodsSprite(bundled.goodsType, tag.Get<Sprite>("Bundle/Icon"));
        }
    }

    private void OnBought(Product product)
    {
        Close();
        stageReadyLayer?.Object.Send(nameof(StageReadyLayer.ShowReadyInfo));
    }

    private void ShowBooster()
    {
        title.Text = ItemTypeUtil.GetGoodsName(Booster);
        desc.Text = Localization.Get($"Text.Item.{(int)Booster}.Desc");
        // The tower part takes the place of the description for this one booster.
        desc.SetActive(Booster != GoodsType.TOWER_EXP_UP);
        this.ShowPart("Context/tower", Booster == GoodsType.TOWER_EXP_UP);
        if (!string.IsNullOrEmpty(stageReadyItem.frame))
        {
            banner.SpriteName = stageReadyItem.frame;
            banner.UseNaturalSize();
        }
    }

    private void ShowSet(SceneObject set, Product product)
    {
        var icon = set.Get<Sprite>("Info/Icon");
        PimbelUtils.SetGoodsSprite(Booster, icon);
        icon.Object.SetScale(SetIconScale);
        set.Get<Label>("Info/Amount").Text = PimbelUtils.CountText(product.goodsPaidAmount);

        // Each method but COIN is shown as diamonds.
        var currency = product.purchaseMethod == PurchaseMethod.COIN ? GoodsType.COIN : GoodsType.DIAMOND;
        set.Get<CenterAlign>("Button/p").ShowPrice(currency, product.salePrice, StruckPriceOf(product));
        ShowTag(set.Get("Event"), product);
    }

    private double? StruckPriceOf(Product product) => StruckPriceOf(tableDatas, product);

    // The table only says what to strike through; a product without a row goes by its own prices.
    internal static double? StruckPriceOf(List<DisplaySalePriceInfo> listPrices, Product product)
    {
        var row = listPrices.Find(row => row.productId == product.productId);
        // A discount of 20 with a row whose sale price is 1000 strikes 1000, not the row's
        // original price.
        if (product.discountRate >= 1)
            return row?.salePrice ?? product.originalPrice;

        // Without a discount, only a row on sale strikes a price; null means that nothing is
        // struck.
        return row is { IsSale: true } ? row.originalPrice : null;
    }
}
