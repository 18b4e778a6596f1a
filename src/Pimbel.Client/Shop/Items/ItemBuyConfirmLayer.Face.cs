/*
 * Fills the dialogue for whichever of product, starProduct and magicJuice Initialize found in its
 * first parameter. TryFill picks the kind, and its result decides whether Initialize shows the
 * window or closes it. Each kind's method writes the question, passes currency and price to
 * ShowPrice, and switches on the parts it needs. Products and star products word their question
 * through Ask, while a juice builds its own.
 */
namespace Pimbel;

// What the dialogue shows for each kind of thing. The template begins with every optional part hidden.
public sealed partial class ItemBuyConfirmLayer
{
    private const float FrameScale = 0.6f;
    private const float JuiceScale = 0.7f;
    private const float DescAboveCapY = 40;

    // Bound by the template.
    private Label desc = null!;
    private SceneObject remainCountObj = null!;
    private Label remainCount = null!;
    private Label totalCount = null!;
    private Sprite itemIcon = null!;
    private Label itemCount = null!;
    private Label costCount = null!;
    private SceneObject eventBonusObj = null!;
    private Label eventBonusCount = null!;
    private SceneObject eventBundleObj = null!;
    private Sprite eventBundleIcon = null!;
    private Label eventBundleCount = null!;
    private SceneObject onBreakMoppleFrame = null!;
    private ItemBuyConfirmMoppleListUI onBreakMoppleListUI = null!;
    private SceneObject buttonDiscount = null!;
    private Label buttonDiscountRate = null!;

    /// <summary>
    /// Null, empty and the word NONE all mean that the star product has no such id.
    /// </summary>
    private static bool Names(string? id) => id is not (null or "" or "NONE");

    /// <summary>
    /// Without a user, or for another currency, the balance reads 0.
    /// </summary>
    private static long BalanceOf(GoodsType currency) => (currency, PimbelUtils.User) switch
    {
        (GoodsType.COIN, { } user) => user.totalCoin,
        (GoodsType.DIAMOND, { } user) => user.totalDiamond,
        (GoodsType.STAR, { } user) => user.star,
        _ => 0,
    };

    private bool TryFill()
    {
        if (product is not null)
            ShowProduct(product);
        else if (starProduct is not null)
            ShowStarProduct(starProduct);
        else if (magicJuice is not null)
            ShowJuice(magicJuice);
        else
            return false;

        return true;
    }

    private void ShowProduct(Product shown)
    {
        var currency = shown.GetPurchaseGoodsType();
        ShowGoods(shown.goodsType, shown.totalGoodsAmount);
        Ask(ItemTypeUtil.GetGoodsName(shown.goodsType), shown.goodsType, shown.totalGoodsAmount, currency, (int)shown.salePrice);
        // A null from StruckPriceOf survives the cast and leaves nothing to strike through.
        ShowPrice(currency, (int)shown.salePrice, (int?)ItemBuyLayer.StruckPriceOf(ItemBuyLayer.LoadListPrices(), shown));

        buttonDiscount.SetActive(shown.discountRate > 0);
        buttonDiscountRate.Text = $"{shown.discountRate}%";
        eventBonusObj.SetActive(shown.bonusAmount > 0);
        eventBonusCount.Text = $"+{shown.bonusAmount}";
        // The pattern fails on null and on an empty list, and only the first bundled goods is
        // shown.
        if (shown.bundleGoods is [var bundled, ..])
        {
            eventBundleObj.SetActive(true);
            eventBundleCount.Text = PimbelUtils.CountText(bundled.amount);
            PimbelUtils.SetGoodsSprite(bundled.goodsType, eventBundleIcon);
        }
    }

    private void ShowStarProduct(StarProduct shown)
    {
        var goods = shown.goods ?? new Goods { amount = 1 };
        var price = shown.starShopSaleInfo is { saleActive: true } sale ? sale.salePrice : shown.price;
        // A frame or a picture comes without a count; it is still one of it that is bought.
        Ask(ShowStarGoods(shown, goods), goods.goodsType, Math.Max(1, goods.amount), GoodsType.STAR, price);
        // With an active sale at 80 on a price of 100, the button asks 80 and gets 100 as the list
        // price; with no sale, or one at the same price, it gets null.
        ShowPrice(GoodsType.STAR, price, price != shown.price ? shown.price : null);
        ShowBuyLimit(shown.sellLimitCount, shown.buyCount);

        this.ShowPart("Button/Buy/discount", price != shown.price);
        this.SetText("Button/Buy/discount/Rate", $"{shown.starShopSaleInfo?.saleRate}%");
    }

    /// <returns>The name of what it shows.</returns>
    private string ShowStarGoods(StarProduct shown, Goods goods)
    {
        // A frame id wins over a picture id, and either wins over the goods, whose icon and count
        // then stay unset.
        if (Names(shown.frameId))
        {
            this.ShowPart("Context/frame");
            var portrait = Get<Sprite>("Context/frame/p");
            ProfileFrameLoader.LoadProfileFrame(shown.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, portrait);
            // Names has ruled out null, and the invariant upper case keeps the key the same in
            // every device language.
            return Localization.Get($"Text.Frame.Name.{shown.frameId!.ToUpperInvariant()}");
        }

        if (Names(shown.profilePictureId))
        {
            this.ShowPart("Context/profilePicture");
            ProfilePhotoManager.instance.LoadProfilePicture(shown.profilePictureId, Get<TextureWidget>("Context/profilePicture/texture"));
            return Localization.Get($"Text.Picture.Name.{shown.profilePictureId}");
        }

        ShowGoods(goods.goodsType, goods.amount);
        return ItemTypeUtil.GetGoodsName(goods.goodsType);
    }

    private void ShowJuice(MagicJuice shown)
    {
        var name = MagicJuice.NameOf(shown.buffId, shown.magicJuiceBuff);
        var particle = ShopTexts.InKorean(PimbelUtils.GetAccusativeString(name));
        var stars = Localization.Get("별") + ShopTexts.InKorean(" ");
        desc.Text = Localization.Format("{0}{1}\n{2}{3}개로 구매할까요?", name, particle, stars, shown.price);
        ShowPrice(GoodsType.STAR, shown.price, listPrice: null);

        // The recovery juice works on a chosen Mopple, so the list takes the place of the bottle
        // and the buy limit. The choice goes to the session field that Initialize emptied.
        if (IsRecoveryJuice)
        {
            onBreakMoppleFrame.SetActive(true);
            onBreakMoppleListUI.OnChosen = id => ShopState.Session.onBreakMoppleId = id;
            onBreakMoppleListUI.UpdateMoppleList(MoppleSelectMode.EXPLORE, onBreakMoppleList.ConvertAll(mopple => mopple.PetInfo));
            return;
        }

        var bottle = Get<Sprite>("Context/Item/juice");
        bottle.SpriteName = $"{shown.buffId}";
        bottle.Object.SetScale(JuiceScale);
        bottle.SetActive(true);
        ShowBuyLimit(shown.sellLimitCount, shown.buyCount);
    }

    private void ShowGoods(GoodsType type, int amount)
    {
        PimbelUtils.SetGoodsSprite(type, itemIcon);
        itemCount.Text = $"x{Readout.Amount(amount)}";
        itemIcon.SetActive(true);
        itemCount.SetActive(true);
        this.ShowPart("Context/tower", type == GoodsType.TOWER_EXP_UP);
    }

    // The template's texts are the formats.
    private void Ask(string name, GoodsType type, int amount, GoodsType currency, int price)
    {
        var overCap = type == GoodsType.TOWER_ENERGY_DRINK && TowerState.Session.season is { } season && PimbelUtils.User is { } user
            ? Math.Max(0, user.GetOwnItemCount(type) + amount - season.maxEnergyDrinkCount)
            : 0;
        // Formatting replaces the label's own text, so it must still hold its placeholders when
        // this runs: {0} the name, {1} the amount within the cap, {2} the currency and {3} the
        // price.
        desc.Text = string.Format(desc.Text, name, amount - overCap, ItemTypeUtil.GetGoodsName(currency), price);
        if (overCap == 0)
            return;

        desc.Object.LocalY = DescAboveCapY;
        this.ShowText("Context/Desc/limit", string.Format(Get<Label>("Context/Desc/limit").Text, overCap));
    }

    /// <summary>
    /// Despite its name, costCount shows the player's balance; the price itself goes on the buy
    /// button.
    /// </summary>
    private void ShowPrice(GoodsType currency, int price, int? listPrice)
    {
        costCount.Text = $"{BalanceOf(currency):N0}";
        this.SetCurrencyIcon("Context/Desc/UseInfo/Icon", currency);
        Get<CenterAlign>("Button/Buy/p").ShowPrice(currency, price, listPrice);
    }

    /// <summary>
    /// A limit below 1 means no limit: the total reads as unlimited and the remainder is blank.
    /// With a limit of 5 and 2 bought, the texts are 3 and /5.
    /// </summary>
    private void ShowBuyLimit(int limit, int bought)
    {
        remainCountObj.SetActive(true);
        totalCount.Text = limit < 1 ? Localization.Get("무제한") : $"/{limit}";
        remainCount.Text = limit < 1 ? "" : $"{limit - bought}";
    }
}
