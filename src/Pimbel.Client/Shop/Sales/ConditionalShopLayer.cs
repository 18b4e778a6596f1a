/*
 * Sells the one or two products of a ConditionalSale in a layout picked by their number.
 * Initialize stores the sale, UpdateProductCountType settles the layout,
 * SetRefObjectByProductCountType binds its parts and buttons, and InitializeProduct fills them;
 * each step reads what the one before it set. A tap goes through OnClickBuy and Purchase to
 * CoinManager, and OnPurchased then disables the button or closes the layer. The ids in
 * purchasedProductIds decide both that choice and whether CloseByButton asks first.
 */
using System.Globalization;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// A sale of one or two products that the server attaches to a stage. Each is bought once in an opening, the last purchase closes
/// the layer, and leaving with one unbought asks first. Parameters: the <see cref="ConditionalSale"/>, and what runs once it has closed.
/// </summary>
public sealed class ConditionalShopLayer : WindowBase
{
    private const int OneFrameHeight = 850;
    private const int DoubleFrameHeight = 815;

    /// <summary>
    /// The member names double as the names of the layouts' scene objects, so renaming one breaks
    /// the lookup in SetRefObjectByProductCountType.
    /// </summary>
    public enum ProductCountType
    {
        NONE = 0,
        ONE = 1,
        DOUBLE = 2,
    }

    /// <summary>
    /// Width of the backing by the number of goods shown. InitializeProduct clamps the count to 1
    /// to 3, so the lookup can't miss a key.
    /// </summary>
    private static readonly Dictionary<int, int> goodsBgWidthDic = new() { [1] = 188, [2] = 385, [3] = 567 };

    private ProductCountType productCountType;
    private Sprite frameSprite = null!;
    private SceneObject? talkBoxObject;
    private Label titleLabel = null!;
    private Sprite bannerSprite = null!;
    private Grid goodsGrid = null!;
    private List<GoodsItemUI> goodsUIList = [];
    private Grid? divisionGrid;
    private List<SceneObject> divisions = [];
    private Sprite? goodsBgSprite;
    /// <summary>
    /// Button i sells Products[i]; the click handlers and DisableBuyButton both rely on this shared
    /// order.
    /// </summary>
    private readonly List<SceneObject> buyButtons = [];
    private Label descLabel = null!;
    private ConditionalSale? conditionalSale;
    /// <summary>
    /// Filled by OnPurchased and kept only in this layer, so a new layer starts with nothing
    /// bought. A null id is stored as an empty string, the same form that RemainPurchasableProduct
    /// compares.
    /// </summary>
    private readonly List<string> purchasedProductIds = [];
    private Action? onClose;
    private bool existHeartFreeTicket;

    public override bool Closeable => true;

    private List<Product> Products => conditionalSale?.products ?? [];

    private string Title => Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.ConditionalShop.Title.{0}", conditionalSale?.type));

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<ConditionalSale>(0, param) is { } sale)
        {
            conditionalSale = sale;
            UpdateProductCountType();
            SetRefObjectByProductCountType();
            if (productCountType != ProductCountType.NONE)
                InitializeProduct();
        }

        onClose = GetParameter<Action>(1, param);
        Show(withAnimation: false);
        SoundManager.instance.PlaySound("se_condition_popup");
        // With a null or empty product list nothing is left to buy, so this closes without a
        // question. It has to come after onClose is read, or the caller's follow-up would be lost.
        if (productCountType == ProductCountType.NONE)
            CloseByButton();
    }

    public static bool IsFreeTicket(GoodsType type) =>
        type is GoodsType.HEART_FREE_PASS or GoodsType.ADHOC_HEART_FREE_PASS_30 or GoodsType.ADHOC_HEART_FREE_PASS_90 or GoodsType.ADHOC_HEART_FREE_PASS_60;

    /// <summary>The main goods, then those that come with it.</summary>
    public static List<Goods> GetDisplayGoodsList(Product product) =>
        [Goods.Of(product.goodsType, (int)product.totalGoodsAmount), .. product.additionalGoods ?? []];

    /// <summary>The topic particle after a title: "은" after a final consonant, as after most other characters, else "는".</summary>
    public static string TopicParticle(string title) => title.Length > 0 && (title[^1] - 0xAC00) % 28 != 0 ? "은" : "는";

    public override void CloseByButton()
    {
        if (!RemainPurchasableProduct())
        {
            Close();
            return;
        }

        var question = Localization.Format("Text.Conditional.Warn.Once", Title, ShopTexts.InKorean(TopicParticle(Title)));
        SceneManager.instance.ShowConfirmPopup(question, Close);
    }

    public void Close() => CloseSelf(onClose);

    public void OnClickBuy(int index)
    {
        if (Products.ElementAtOrDefault(index) is { } product)
            Purchase(product);
    }

    public bool RemainPurchasableProduct() => Products.Exists(product => !purchasedProductIds.Contains(product.productId ?? ""));

    private void UpdateProductCountType()
    {
        productCountType = conditionalSale?.products?.Count switch
        {
            1 => ProductCountType.ONE,
            2 => ProductCountType.DOUBLE,
            _ => ProductCountType.NONE,
        };
        // A free ticket counts whether it is the main goods or one of the additional ones;
        // InitializeProduct picks the warning text by this flag.
        existHeartFreeTicket = Products.Exists(product =>
            IsFreeTicket(product.goodsType) || product.additionalGoods?.Exists(goods => IsFreeTicket(goods.goodsType)) == true);
    }

    private void SetRefObjectByProductCountType()
    {
        if (productCountType == ProductCountType.NONE || Find($"{productCountType}") is not { } layout)
            return;

        layout.SetActive(true);
        frameSprite = layout.Get<Sprite>("FrameSprite");
        titleLabel = layout.Get<Label>("TitleLabel");
        bannerSprite = layout.Get<Sprite>("BannerSprite");
        descLabel = layout.Get<Label>("DescLabel");
        goodsGrid = layout.Get<Grid>("GoodsGrid");
        // Cells without a GoodsItemUI are dropped, so the list's length is the number of goods
        // that the row can hold.
        goodsUIList = [.. goodsGrid.Object.Children.Select(cell => cell.FindInChildren<GoodsItemUI>()).OfType<GoodsItemUI>()];
        if (productCountType == ProductCountType.DOUBLE)
        {
            talkBoxObject = layout.Get("TalkBox");
            buyButtons.AddRange(goodsGrid.Object.Children.Select(cell => cell.Get("BuyButton")));
        }
        else
        {
            divisionGrid = layout.Get<Grid>("DivisionGrid");
            divisions = [layout.Get("DivisionGrid/Division1"), layout.Get("DivisionGrid/Division2")];
            goodsBgSprite = layout.Get<Sprite>("ItemBgSprite");
            buyButtons.Add(layout.Get("BuyButton"));
        }

        for (var i = 0; i < buyButtons.Count; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so without the
            // copy each button would pass the final count, which matches no product.
            var index = i;
            buyButtons[i].GetComponent<TapButton>().OnClick = () => OnClickBuy(index);
        }
    }

    private void InitializeProduct()
    {
        titleLabel.Text = Title;
        descLabel.Text = Localization.Get(existHeartFreeTicket ? "Text.ConditionalShop.Warn.Desc.HeartFreeTicket" : "Text.ConditionalShop.Warn.Desc");
        bannerSprite.SpriteName = conditionalSale?.type ?? "";
        if (productCountType == ProductCountType.DOUBLE)
        {
            talkBoxObject!.Get<Label>("LoopTween/DescLabel").Text = Localization.Get("Text.ConditionalShop.TalkBox.1");
            talkBoxObject.SetActive(true);
            // With two products, each cell shows just the main goods, the first entry of the
            // display list; additional goods have no place in this layout.
            for (var i = 0; i < goodsUIList.Count && i < Products.Count; i++)
                goodsUIList[i].Initialize(GetDisplayGoodsList(Products[i])[0], usePouch: true);
            goodsGrid.Reposition();
            UpdateBuyButton(buyButtons[0], Products[0]);
            UpdateBuyButton(buyButtons[1], Products[1]);
            frameSprite.Size = frameSprite.Size with { Y = DoubleFrameHeight };
            return;
        }

        // A product with more goods than the row holds shows its first three, spread as three.
        var goods = GetDisplayGoodsList(Products[0]).Take(goodsUIList.Count).ToList();
        // Cells past the last goods are hidden: with two goods in a row of three, the third goes
        // dark.
        for (var i = 0; i < goodsUIList.Count; i++)
        {
            goodsUIList[i].SetActive(i < goods.Count);
            if (i < goods.Count)
                goodsUIList[i].Initialize(goods[i], usePouch: true);
        }

        // Two goods give a width of 385; an empty list would be clamped to 1 and give 188.
        goodsBgSprite!.Size = goodsBgSprite.Size with { X = goodsBgWidthDic[Math.Clamp(goods.Count, 1, 3)] };
        goodsGrid.Reposition();
        // Dividers stand between goods, so there is one fewer: three goods show both, two show the
        // first, one shows none.
        for (var i = 0; i < divisions.Count; i++)
            divisions[i].SetActive(i < goods.Count - 1);
        divisionGrid!.Reposition();
        UpdateBuyButton(buyButtons[0], Products[0]);
        frameSprite.Size = frameSprite.Size with { Y = OneFrameHeight };
    }

    private static void UpdateBuyButton(SceneObject button, Product product)
    {
        button.Get("NormalButton").SetActive(true);
        SaleBuyButton.Show(button, product);
    }

    private void Purchase(Product product)
    {
        var priceType = Localization.Get($"Text.Buy.Price.Type.{(int)product.purchaseMethod}");
        // The price is written out just for gems and coins; for other methods the question gets an
        // empty price beside the name of the price type.
        var price = product.purchaseMethod is PurchaseMethod.DIAMOND or PurchaseMethod.COIN ? Readout.Amount(product.salePrice) : "";
        var name = Localization.Get($"Text.ConditionalShop.Product.{product.productId}");
        var question = Localization.Format("Text.Question.BuyItem", product.totalGoodsAmount, name, price, priceType);
        CoinManager.instance?.BuyProduct(this, product, question, _ => OnPurchased(product), useDefaultConfirm: true);
    }

    private void OnPurchased(Product product)
    {
        // The id must be added before the check below, or the last purchase would still count as
        // open and the layer would not close. After the first of two, only that product's button
        // is disabled.
        purchasedProductIds.Add(product.productId ?? "");
        if (RemainPurchasableProduct())
            DisableBuyButton(product);
        else
            Close();
    }

    private void DisableBuyButton(Product product)
    {
        // An unknown id gives -1, for which ElementAtOrDefault returns null, so the method ends
        // without touching a button.
        var index = Products.FindIndex(known => known.productId == product.productId);
        if (buyButtons.ElementAtOrDefault(index) is not { } button)
            return;

        button.Get("Sale").SetActive(false);
        button.Get("NormalButton").SetActive(false);
        button.GetComponent<Sprite>().SpriteName = "ui_btn_disable_m";
        button.GetComponent<TapButton>().Enabled = false;
        button.Get("CompleteLabel").SetActive(true);
    }
}
