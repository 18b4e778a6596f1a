/*
 * Runs the three-tab shop window, whose rows are ShopItem components. The first Initialize
 * requests the catalogue; Fill then stores the products, removes goods foreign to each tab,
 * attaches the rows and picks the starting tab before showing the window. Later calls just switch
 * the tab. Choosing a tab goes through its radio button to OnTab and SelectTab, and because one
 * number indexes Tabs, tabButtons and listPanels, the three must keep the same order. Rows come
 * back through Buy, which passes the purchase to CoinManager.
 */
namespace Pimbel;

/// <summary>The plain shop of hearts, gems and coins. Parameters: the product group to show, and perhaps a close action.</summary>
public sealed class ShopLayer : CloseableWindowBase
{
    private const string RadioGroup = "shop";
    private const float CharacterX = -174;
    private const float CharacterBreath = 10;

    /// <summary>By <see cref="ShopTabType"/>.</summary>
    private static readonly (ProductGroup Group, GoodsType Goods, float CharacterY)[] Tabs =
    [
        (ProductGroup.HEART, GoodsType.HEART, -100),
        (ProductGroup.DIAMOND, GoodsType.DIAMOND, -120),
        (ProductGroup.COIN, GoodsType.COIN, -135),
    ];

    // Bound by the template.
    private RadioButton[] tabButtons = [];
    private SceneObject[] listPanels = [];
    private SceneObject tipButton = null!;
    private Label tipDesc = null!;
    private Sprite bannerCharacter = null!;
    private Label bannerDescNormal = null!;
    private SceneObject bannerDescSpecial = null!;
    private SceneObject heartButtons = null!;

    private ProductGroup productGroup;
    /// <summary>
    /// Keyed by the name of the product group, as AttachProduct looks lists up with the group
    /// formatted as text.
    /// </summary>
    private Dictionary<string, List<Product>> productsMap = [];
    private Action? closeAction;
    private bool initialized;

    public enum ShopTabType
    {
        Heart = 0,
        Gem = 1,
        Coin = 2,
        Max = 3,
    }

    /// <summary>
    /// A group without a tab gives Max, which Choose turns into the first tab.
    /// </summary>
    public static ShopTabType GetTabType(ProductGroup group) =>
        Array.FindIndex(Tabs, tab => tab.Group == group) is >= 0 and var index ? (ShopTabType)index : ShopTabType.Max;

    /// <summary>
    /// A tab outside the table, such as Max, yields the default value of ProductGroup rather than
    /// an exception.
    /// </summary>
    public static ProductGroup GetProductType(ShopTabType tab) => Tabs.ElementAtOrDefault((int)tab).Group;

    /// <summary>
    /// Relies on rows being named by product id, as ShopItem.Init does. Products without a row in
    /// the panel are passed over.
    /// </summary>
    public static void DestoryOldProduct(IEnumerable<Product> products, SceneObject panel)
    {
        foreach (var product in products)
            panel.Find(product.productId ?? "")?.DestroyNow();
    }

    public override void Initialize(object?[]? param)
    {
        productGroup = GetParameter<ProductGroup>(0, param);
        // The window is already filled, so it changes tab without another request and without
        // subscribing to the buttons again, which would run OnTab twice for a click.
        if (initialized)
        {
            Choose(GetTabType(productGroup));
            OnCompleteShow();
            return;
        }

        base.Initialize(param);
        initialized = true;
        closeAction = GetParameter<Action>(1, param);
        MGRRadioButtons.SetGroup(RadioGroup, tabButtons);
        foreach (var button in tabButtons)
            button.OnMouseClick += OnTab;

        var request = ShopRequests.OneStore<OneStoreApiResult>();
        // A failed request closes the window, which has not been shown yet at this point; Fill
        // shows it on success.
        request.Failed += Close;
        Send(request, Fill);
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf(closeAction);

    public void SetCloseAction(Action? action) => closeAction = action;

    public void OnTab(int index) => SelectTab((ShopTabType)index);

    public void ShowGemShop() => Choose(ShopTabType.Gem);

    /// <summary>Adds the rows that the list lacks.</summary>
    public void AttachProduct(ProductGroup group, SceneObject panel)
    {
        // The index counts the whole product list, including rows that already exist. If row 0 is
        // present and row 1 is missing, the new row still gets index 1, and with it the right
        // shading and gem pile.
        foreach (var (index, product) in (productsMap.GetValueOrDefault($"{group}") ?? []).Index())
        {
            if (panel.Find(product.productId ?? "") == null)
                AssetBundleManager.instance.Instantiate<ShopItem>(ASSET_BUNDLES.WORLD_SHOP, panel)?.Init(product, this, index);
        }

        panel.GetComponent<Grid>().Reposition();
    }

    /// <summary>An empty message buys without asking.</summary>
    public void Buy(Product product, string message) => CoinManager.instance?.BuyProduct(this, product, message, successCallback: null);

    public void RequestHeart() => HeartSources.AskFriends();

    public void InviteFriends() => HeartSources.Invite();

    public void OnPost() => HeartSources.OpenMailbox();

    public void OnTip() => SceneManager.instance.ShowLayer(nameof(ShopTipLayer));

    /// <summary>
    /// The "or" belongs to the type pattern, so the group must match for both DISCOUNT and BONUS.
    /// Without promotion data the comparison with true gives false.
    /// </summary>
    private static bool IsPromotion(ProductGroup group) => SharedData.instance.promotionInfos?.Any(promotion =>
        promotion.productGroup == group && promotion.promotionType is PromotionType.DISCOUNT or PromotionType.BONUS) == true;

    private void Fill(OneStoreApiResult catalogue)
    {
        productsMap = catalogue.productsMap ?? [];
        foreach (var (tab, list) in Tabs.Zip(listPanels))
        {
            // A row can show its tab's own goods and the one pass, and nothing else.
            catalogue.ProductsOf(tab.Group)
                ?.RemoveAll(product => product.goodsType != tab.Goods && product.productId != ShopItem.HeartPassId);
            AttachProduct(tab.Group, list.Get("Grid"));
        }

        // The rows must be in place first, because SelectTab counts the grid's children to decide
        // whether to show the empty notice.
        Choose(GetTabType(productGroup));
        Show();
    }

    /// <summary>
    /// Clicks the button instead of calling SelectTab, so that the radio group's marked button and
    /// the visible list change together.
    /// </summary>
    private void Choose(ShopTabType tab) => tabButtons[tab == ShopTabType.Max ? 0 : (int)tab].OnClick();

    private void SelectTab(ShopTabType tab)
    {
        foreach (var (index, list) in listPanels.Index())
            list.SetActive(index == (int)tab);
        // Done after the loop has activated the list, so each visit to a tab starts from the reset
        // scroll position.
        listPanels[(int)tab].GetComponent<ScrollView>().ResetPosition();

        ShowBanner(tab);
        heartButtons.SetActive(tab == ShopTabType.Heart);
        this.ShowPart("Body/List/Empty", listPanels[(int)tab].Get("Grid").Children.Count == 0);
        tipButton.SetActive(tab == ShopTabType.Gem);
        tipDesc.Text = Localization.Get($"Text.Shop.Tip.{tab}");
    }

    private void ShowBanner(ShopTabType tab)
    {
        // Picture names count from 1 while tabs count from 0: Heart uses "shop_title_char_01" and
        // Coin "shop_title_char_03".
        bannerCharacter.SpriteName = $"shop_title_char_0{(int)tab + 1}";
        bannerCharacter.UseNaturalSize();
        bannerCharacter.Object.LocalXY = new Vector2(CharacterX, Tabs[(int)tab].CharacterY);
        // The tween's bounds come from the new picture's natural height, so this must follow
        // UseNaturalSize. A picture 200 high breathes between 200 and 210.
        var breathing = bannerCharacter.GetComponent<HeightTween>();
        (breathing.From, breathing.To) = (bannerCharacter.Height, bannerCharacter.Height + CharacterBreath);

        var isPromoted = IsPromotion(GetProductType(tab));
        bannerDescNormal.Text = Localization.Get($"Text.Shop.Desc.{tab}");
        bannerDescNormal.SetActive(!isPromoted);
        bannerDescSpecial.SetActive(isPromoted);
    }
}

/// <summary>Says how to come by gems.</summary>
public sealed class ShopTipLayer : CloseableWindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public void Close() => CloseSelf();
}
