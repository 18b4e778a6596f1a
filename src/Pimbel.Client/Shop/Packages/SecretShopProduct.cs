namespace Pimbel;

/// <summary>
/// A card of the secret shop: its letter, price, bonus rate, buy limit and what the package holds. A card without a package fills the
/// last page and says that more is to come.
/// </summary>
public sealed class SecretShopProduct : Component
{
    private const string Nothing = "NONE";
    private const float FewBundlesCell = 200;
    private const float ManyBundlesCell = 170;

    // Two bundles get room for a name under each picture; a third squeezes them back together to stay above the price.
    private const float FewBundlesRow = 196;
    private const float ManyBundlesRow = 164;

    private UserSecretShop? package;

    public Action<UserSecretShop>? OnClickButton { get; set; }

    public UserSecretShop? Package => package;

    public void Initialize(int index, UserSecretShop? package)
    {
        this.package = package;
        var soldOut = package?.isSoldOut == true;
        this.ShowPart("not_ready_yet", package is null);
        this.ShowPart("items", package is not null);
        this.ShowPart("disabled", soldOut);
        this.ShowPart("activated", package is not null && !soldOut);
        this.ShowPart("button", package is not null);
        if (package is not null)
        {
            this.SetText("activated/bonus/label", $"{package.bonusRate}%");
            this.ShowPart("activated/bonus", package.bonusRate > 0);
            this.SetText("activated/limit", Localization.Format("구매 제한 : {0}/{1}", package.buyCount, package.limitBuyCount));
            this.ShowPart("activated/limit", package.limitBuyCount > 0);
            this.SetText("activated/no/t", $"{(char)('A' + index)}");
            ShowPrice(this, package.product);
            this.ShowPart("button/d", soldOut);
            CreateItemGroups();
        }

        Object.SetActive(true);
    }

    public void OnClickBuy()
    {
        if (package is not null)
            OnClickButton?.Invoke(package);
    }

    /// <summary>The price on a package card's button, in the currency that pays for it.</summary>
    internal static void ShowPrice(Component card, Product? product)
    {
        if (product is null)
            return;

        // A currency without an icon leaves a missing picture, never an exception, and the price stands all the same.
        PimbelUtils.SetGoodsSprite(PimbelUtils.PurchaseMethodGoodsType(product.purchaseMethod), card.Get<Sprite>("button/c/icon"));
        card.SetText("button/c/price", Readout.Amount(product.salePrice));
        card.Recenter("button/c");
    }

    private void CreateItemGroups()
    {
        if (package?.secretBundles is not { } bundles)
            return;

        var template = Get("items/0");
        template.SetActive(false);
        for (var i = 0; i < bundles.Count; i++)
        {
            var ordinal = i + 1;
            var copy = template.Clone(template.Parent);
            copy.Name = $"{ordinal}";
            copy.SetActive(true);
            if (copy.Find<AlphaTween>("bg2") is { } shade)
                shade.Sample(ordinal % 2 == 1 ? 0.5f : 0);

            var display = copy.GetComponent<DisplaySomething>();
            display.MopplePivot = true;
            display.MoppleGradeScale = 1;
            display.ShowAmount = false;
            var amount = Show(display, bundles[i]);
            copy.SetPartsActive(amount >= 0, "amount");
            if (amount >= 0)
                copy.Get<Label>("amount").Text = Readout.Amount(amount);
        }

        var grid = Get<Grid>("items");
        grid.CellWidth = bundles.Count <= 2 ? FewBundlesCell : ManyBundlesCell;
        grid.CellHeight = bundles.Count <= 2 ? FewBundlesRow : ManyBundlesRow;
        grid.Reposition();
    }

    /// <returns>The amount to show beside the content, or -1 for none.</returns>
    private static int Show(DisplaySomething display, SecretBundle bundle)
    {
        if (bundle.mopple is { id: { Length: > 0 } id } && id != Nothing)
        {
            display.Initialize(id);
            return -1;
        }

        if (bundle.moppleShopPackage is { } pack)
        {
            display.Initialize(pack);
            return 1;
        }

        if (bundle.goodsList is { Count: > 0 } goods)
        {
            display.Initialize(goods);
            return goods.Sum(item => item.amount);
        }

        return -1;
    }
}
