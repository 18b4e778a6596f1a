namespace Pimbel;

/// <summary>The page of one tab. It carries out the purchases of its cards.</summary>
public sealed class OneStoreShopPanel : Component
{
    public OneStoreShopTab? tab;

    // Bound by the template.
    private CardRows table = null!;

    private OneStoreLayer layer = null!;
    private OneStoreShop shop = null!;
    private DeferredBuild? pages;
    private List<OneStoreShopItem> items = [];

    /// <summary>The cards; a page that is still waiting for its turn makes them at once.</summary>
    public IReadOnlyList<OneStoreShopItem> Items
    {
        get
        {
            pages?.Finish(Object);
            return items;
        }
    }

    public ScrollView List => Get<ScrollView>("list");

    /// <param name="pages">Given, it makes the cards when the page comes into view or its turn comes; otherwise they are made now.</param>
    public void Initialize(OneStoreLayer layer, OneStoreShop shop, DeferredBuild? pages = null)
    {
        (this.layer, this.shop, this.pages) = (layer, shop, pages);
        Object.Name = $"{(int)shop.iconType}";
        if (pages is null)
            Build();
        else
            pages.Add(Object, Build);
    }

    private void Build()
    {
        if (shop.heartPanel)
            layer.Get("_top/heart").Clone(table.Object).SetActive(true);

        items = table.Fill(layer, shop, OnClickBuy);
    }

    public void OnClickBuy(OneStoreProduct p)
    {
        if (p.product is not { } product)
            return;

        if (p.IsFreePackage)
        {
            layer.ClearFreePackageMarks();
            ShopState.Session.newOneTimeSaleDaily = false;
        }

        var question = HeartNotice(p) + (p.IsFreePackage ? "" : ShopTexts.BuyQuestion(p, product));
        var card = Items.FirstOrDefault(item => item.product == p);
        CoinManager.instance?.BuyProduct_Duplicate(layer, product, question, isDuplicate: false, OnBought, OnRefused);

        void OnBought(List<PurchaseResult>? results)
        {
            card?.ItemPurchased(ppid: null);
            OneStorePurhcaseResultLayer.Open(p, results, OpenGemPotIfJoined);
        }

        void OnRefused(ApiErrorType code)
        {
            if (code == ApiErrorType.ALREADY_OWN_FRAME)
                SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Purchase.Duplicate.Frame"), BuyAllTheSame);
        }

        void BuyAllTheSame() =>
            CoinManager.instance?.BuyProduct_Duplicate(layer, product, "", isDuplicate: true, OnBought, code => DebugLogger.Log($"{code}"));
    }

    // A pass starts at once, and would be wasted while hearts are endless anyway.
    private static string HeartNotice(OneStoreProduct p)
    {
        var holdsPass = p.items?.Exists(item => item.goodsType != GoodsType.HEART && PimbelUtils.IsHeartGoodsType(item.goodsType)) == true;
        var isEndless = SharedData.instance.LastWorldResult is { } world && IUnlimitedHearts.Running?.EventOf(world) is { IsOK: true };
        return holdsPass && isEndless ? Localization.Get("HeartGoodsConfirm.Shop") : "";
    }

    private static void OpenGemPotIfJoined()
    {
        var scene = SceneManager.instance;
        if (ShopState.Session.resultAtPurchase?.Events() is { isNewJoinWaterFlowers: true })
            scene.ClearLayers(() => scene.ShowLayer("GemPotLayer", SceneManager.HidePrevLayerType.ALL));
    }
}
