/*
 * Draws one card of the star shop and carries its product from the first tap to the reward.
 * Initialize must come first, since it stores the product and the callback that the rest relies
 * on, and it settles the card's kind, price and visible parts. A tap runs OnBuy, which opens a
 * confirming screen; that screen calls back OnStarBuy, which checks level and stars and sends the
 * request, and the answer ends in OnBought or OnError. Meanwhile OnUpdate counts an event product
 * down. A purchase and a run-out time both end in onBuyCallback, through which StarShopLayer lays
 * its grids out again.
 */
namespace Pimbel;

/// <summary>
/// One product of the star shop on its card: a Mopple, goods, a frame or a picture, with its star price and sale. It buys its product
/// itself, after the player has confirmed, and hides for good when an event product's time is up.
/// </summary>
public sealed class StarShopItem : Component
{
    /// <summary>
    /// An id can be missing in two ways, as this word or as an empty or null string. Names rejects
    /// both, and MoppleId turns the empty one into this word, so later code need only compare with
    /// Nothing.
    /// </summary>
    private const string Nothing = "NONE";
    private const float MoppleScale = 0.65f;
    private const float GradeScale = 0.9f;
    private const float IconScale = 0.7f;
    private const float FrameScale = 0.6f;
    private const string CardSound = "se_popup_completion";

    /// <summary>
    /// Null until Initialize has run, which is why the price, the clock and the purchase steps each
    /// test it. The object is the one in the shop's list, so changes to buyCount and remainSeconds
    /// made here are seen there too.
    /// </summary>
    private StarProduct? product;
    private Mopple? moppleObject;
    private Label? dateLabel;
    private Action? onBuyCallback;
    /// <summary>
    /// Seconds gathered since the last tick of the clock, with the fraction beyond a whole second
    /// carried over.
    /// </summary>
    private float updateTime;

    /// <summary>
    /// Frames have no kind of their own: they are Goods, and saleType tells them apart where it
    /// matters. A product sold as a Mopple or a picture but without a usable id also falls back to
    /// Goods.
    /// </summary>
    private enum CardKind
    {
        Goods,
        Mopple,
        ProfilePicture,
    }

    public StarProduct? StarProduct => product;

    private CardKind Kind => product switch
    {
        { saleType: "MOPPLES" } when Names(product.moppleId) => CardKind.Mopple,
        { saleType: "PROFILE_PICTURES" } when Names(product.profilePictureId) => CardKind.ProfilePicture,
        _ => CardKind.Goods,
    };

    private bool SaleActive => product?.starShopSaleInfo is { saleActive: true };

    /// <summary>
    /// The sale price counts only while the sale is active; otherwise the plain price does. The
    /// label and the check in OnStarBuy both read it here, so the two follow the same rule.
    /// </summary>
    private int Price => product is null ? 0 : SaleActive ? product.starShopSaleInfo!.salePrice : product.price;

    /// <summary>The records may leave the id empty where they mean none.</summary>
    private string MoppleId => product?.moppleId is { Length: > 0 } id ? id : Nothing;

    public void Initialize(StarProduct product, string? sortingLayerName, int sortingOrder, Action? onBuyCallback)
    {
        (this.product, this.onBuyCallback) = (product, onBuyCallback);
        dateLabel = Find<Label>("date/p/label");
        var kind = Kind;
        var isEvent = product.isEvent;
        var sale = SaleActive;

        // Only an event's Mopple goes without the card's own background, because its floor brings
        // a decorated one (see SetFloor in StarShopLayer).
        this.ShowPart("bg", !(isEvent && kind == CardKind.Mopple));
        Get<Sprite>("bg").SpriteName = isEvent ? "starshop_inframe_bg2" : "starshop_inframe_bg1";

        // The plate's rule takes "NONE" for an id, as the records have always had it.
        Get<Sprite>("plate").SpriteName = isEvent ? "starshop_inframe_plate2"
            : product.saleType == "MOPPLES" || product.moppleId is { Length: > 0 } ? "starshop_inframe_plate1" : "starshop_inframe_plate3";
        this.ShowPart("new", product.isNew);

        // During a sale Price is already the reduced one, so the plain price goes along as the
        // third argument; without a sale that argument is null.
        Get<CenterAlign>("button/p").ShowPrice(GoodsType.STAR, Price, sale ? product.price : null);
        // Without sale data the text comes out as a bare "%", which nobody sees, as the next line
        // hides the part unless the sale is active.
        this.SetText("button/discount/Rate", $"{product.starShopSaleInfo?.saleRate}%");
        this.ShowPart("button/discount", sale);

        // An event's Mopple shows no date of its own, since its floor carries one clock for the
        // whole row.
        var dated = isEvent && kind != CardKind.Mopple;
        Object.SetPartsActive(dated, "event", "date");
        if (isEvent && Find<AlphaTween>("light/l") is { } light)
        {
            (light.From, light.To) = (0.7f, 1);
            light.Restart();
        }

        if (dateLabel is not null)
        {
            dateLabel.LetterSpacing = -1;
            dateLabel.Object.LocalScale = new Vector3(0.95f, 1, 1);
        }

        // At most one of these four parts is shown. A picture product without a usable id is of
        // kind Goods yet is excluded here by its saleType, so it shows none of them.
        this.ShowPart("item", kind == CardKind.Goods && product.saleType is not ("FRAMES" or "PROFILE_PICTURES"));
        this.ShowPart("frame", kind == CardKind.Goods && product.saleType == "FRAMES");
        this.ShowPart("profilePicture", kind == CardKind.ProfilePicture);
        this.ShowPart("p", kind == CardKind.Mopple);
        // Writes the date at once; otherwise the label would keep its old text until the first
        // full second had passed in OnUpdate.
        if (dated)
            UpdateTime();

        if (kind == CardKind.Mopple)
            CreateMopples(sortingLayerName, sortingOrder);
        else
            CreateItemObject();
    }

    public void OnClickBuy() => OnBuy();

    public void UpdateTime()
    {
        if (product is null || dateLabel is null)
            return;

        // Clamped at zero so that a time already over reads as zero and not as a negative span.
        var left = TimeSpan.FromSeconds(Math.Max(0, product.RemainSeconds));
        dateLabel.Text = $"{PimbelUtils.TimeSpanToString2(left)} ";
        this.Recenter("date/p");
    }

    protected override void OnUpdate()
    {
        // Products outside an event, and those whose time is already spent, have no clock to run.
        // An event's Mopple passes this test too: it shows no date, but must still vanish when its
        // time is up.
        if (product is not { isEvent: true, remainSeconds: > 0 })
            return;

        updateTime += GameTime.Delta;
        if (updateTime < 1)
            return;

        // Subtracting 1 instead of resetting keeps the remainder: frames of 0.4 s add up to 1.2,
        // the clock ticks, and 0.2 stays for the next second. One tick a frame is enough, because
        // the text is read from RemainSeconds and not counted here.
        updateTime -= 1;
        UpdateTime();
        if (product.RemainSeconds > 0)
            return;

        // Zero closes the guard at the top of OnUpdate, so the callback runs once for the expiry,
        // even if something turns the card on again. The card is hidden before the callback, so
        // that it is already gone when the shop lays out its grids.
        product.remainSeconds = 0;
        Object.SetActive(false);
        onBuyCallback?.Invoke();
    }

    private static bool Names(string? id) => id is { Length: > 0 } && id != Nothing;

    private static SceneManager Scene => SceneManager.instance;

    private void CreateMopples(string? sortingLayerName, int sortingOrder)
    {
        // Create may yield nothing, and then the card simply stays without a figure. The sorting
        // order comes from the shop as the panel's order plus one, which puts the figure above the
        // panel's own drawing.
        if ((moppleObject = Mopple.Create(MoppleId, Get("p"))) is { } mopple)
        {
            if (sortingLayerName is not null)
                mopple.SetSortingLayer(sortingLayerName);
            mopple.SetSortingOrder(sortingOrder);
            mopple.ChangePivotPoint(bottom: true);
            mopple.Object.SetScale(MoppleScale);
        }

        if (Find<Sprite>("p/GradePanel/GradeSprite") is { } grade)
        {
            grade.SpriteName = PetInspector.instance.GetGradeSpriteName(MoppleId, useMoppleGradeFive: true);
            grade.UseNaturalSize();
            grade.Object.SetScale(GradeScale);
        }
    }

    private void CreateItemObject()
    {
        // Initialize has set the product before it calls this. The branches are tried in order: a
        // picture first, then goods with a real type and an amount above zero, then a frame; a
        // product that fits none leaves the card's content untouched.
        var shown = product!;
        if (shown.saleType == "PROFILE_PICTURES")
        {
            ProfilePhotoManager.instance.LoadProfilePicture(shown.profilePictureId, Get<TextureWidget>("profilePicture/texture"));
        }
        else if (shown.goods is { goodsType: not GoodsType.NONE, amount: > 0 } goods)
        {
            var icon = Get<Sprite>("item/icon");
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
            // The usual sprite was set just above, so null from SpecialIcon means that it stays
            // and is only scaled down to IconScale.
            if (SpecialIcon(goods.goodsType, shown.iconType) is { } special)
            {
                // A heap of hearts or coins, drawn at its own size, as on the large item icons ("ItemIcons2").
                icon.SpriteName = special;
                icon.UseNaturalSize();
            }
            else
            {
                icon.UseNaturalSize();
                icon.Object.SetScale(IconScale);
            }

            this.SetText("item/amount/label", Readout.Amount(goods.amount));
            this.ShowPart("item/amount", goods.amount > 0);
        }
        else if (shown.saleType == "FRAMES")
        {
            ProfileFrameLoader.LoadProfileFrame(shown.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, Get<Sprite>("frame/p"));
        }
    }

    private static string? SpecialIcon(GoodsType type, StarProduct.IconType icon) => (type, icon) switch
    {
        (GoodsType.HEART, StarProduct.IconType.LARGE) => "item33_heart_02",
        (GoodsType.HEART, StarProduct.IconType.MEDIUM) => "item33_heart_01",
        (GoodsType.COIN, StarProduct.IconType.LARGE) => "item32_coin_02",
        (GoodsType.COIN, StarProduct.IconType.MEDIUM) => "item32_coin_01",
        _ => null,
    };

    private void OnBuy()
    {
        if (product is null)
            return;

        // Works on the local count: with a limit of 3 and 3 bought, 0 are left and the popup reads
        // 0/3, without any request.
        if (product.sellLimitCount - product.buyCount < 1)
        {
            ShowLimit(product.sellLimitCount - product.buyCount, product.sellLimitCount);
            return;
        }

        // Both confirming screens receive OnStarBuy as the action for yes, so nothing is sent from
        // here.
        if (MoppleId == Nothing)
        {
            Scene.ShowLayer("ItemBuyConfirm_Layer", param: [product, (Action)OnStarBuy]);
            return;
        }

        // A character is bought only once the player has seen it on its own screen and confirmed there.
        var pet = PetInspector.instance.GetPetInfo(MoppleId);
        Scene.ShowLayer("PetInfoLayer", param: [pet, PET_INFO_CALL_TYPE.BUY_MOPPLE, product, (Action)OnStarBuy]);
    }

    /// <summary>The popup that says no more can be bought, with the count under its message.</summary>
    internal static void ShowLimit(int left, int limit)
    {
        object?[] param = [Localization.Get("Text.StarShop.BuyCountMax"), PopupLayer.PopupType.GENERAL, null, null, Pivot.Center, null, null, null, true];
        Scene.ShowLayer<PopupLayer>(Constant.LayerName.POPUP_LAYER, param: param)
            ?.AdditionalText(45, 1, 1, 1, 1, string.Format("[D13025FF]{0}[-][725E3DFF]/{1}[-]", left, limit));
    }

    private void OnStarBuy()
    {
        if (product is null)
            return;

        // Checked after the confirmation and before the stars, so a player whose Mopple is at its
        // top level is told that, even when the stars would not suffice either.
        if (MoppleId != Nothing && PetInspector.instance.IsMaxLevel(MoppleId))
        {
            Scene.ShowLayer("MoppleMaxLayer", SceneManager.HidePrevLayerType.ONE, [null, MoppleMaxLayerShowType.SPECIFIC_MOPPLE]);
            return;
        }

        var stars = PimbelUtils.User?.star ?? 0;
        if (stars < Price)
        {
            var lack = Scene.ShowLayer("StarShopFailLayer", SceneManager.HidePrevLayerType.ONE);
            lack?.SetText("Content/BuyCount/RemainCount", $"{product.sellLimitCount - product.buyCount}");
            lack?.SetText("Content/BuyCount/TotalCount", $"/{product.sellLimitCount}");
            lack?.SetText("Content/Desc/UseInfo/Count", $"{stars}");
            return;
        }

        // Asked through the screen on which the player confirmed, the shop or a character's page over it: it holds touch until the
        // answer, so the purchase goes once, and an answer that finds it closed is dropped.
        var confirming = Scene.GetToppestLayer() ?? WindowBase.Of(this)!;
        // Only the product's id is sent, not the price or the star count that were checked above.
        var request = ShopRequests.BuyStarShopItem<StarShopBuyResult>(new() { ["starShopId"] = product.id });
        request.SetHandleError();
        confirming.Send(request, OnBought, OnError);
    }

    private void OnBought(StarShopBuyResult result)
    {
        var shown = product!;
        // Counted locally so that OnBuy sees the new remainder at the next tap without the list
        // being loaded again.
        shown.buyCount++;
        var goodsType = shown.goods?.goodsType ?? GoodsType.NONE;
        // The reward window is tried for a Mopple, then for the contents of a fortune cookie. If
        // neither applies, or the window does not open, the plain popup confirms the purchase.
        if (MoppleId != Nothing && Scene.ShowLayer<RewardWindow>(nameof(RewardWindow), SceneManager.HidePrevLayerType.ONE) is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.None, null, MoppleId);
            window.Present();
        }
        else if (goodsType == GoodsType.RBOX_FORTUNE_COOKIE && result.starShopOrder?.rewardResult?.goodsList is { } cookies
            && Scene.ShowLayer<RewardWindow>(nameof(RewardWindow), SceneManager.HidePrevLayerType.ONE) is { } cookieWindow)
        {
            cookieWindow.InitializeWindow(RewardWindow.RewardFrom.FortuneCookie, null, cookies.ToArray());
            cookieWindow.Present();
        }
        else
        {
            Scene.ShowPopup(PopupLayer.PopupType.GENERAL, SceneManager.HidePrevLayerType.ONE, Localization.Get("Text.StarShop.Buy.Done"));
        }

        // Coins, diamonds and hearts play the lobby menu's receiving animation instead of the card
        // sound. Other goods and frames get the sound, while a Mopple or picture without goods
        // gets neither.
        if (goodsType is GoodsType.COIN or GoodsType.DIAMOND or GoodsType.HEART)
            Scene.FindSceneObject(nameof(Menu))?.FindComponent<Menu>()?.PlayReceiveAnim(goodsType);
        else if (goodsType != GoodsType.NONE || shown.saleType == "FRAMES")
            SoundManager.instance.PlaySound(CardSound);

        onBuyCallback?.Invoke();
    }

    // Any other refusal is shown by its code's name, read as every refusal's name is read: in words where the table has them.
    private void OnError(ApiErrorType error)
    {
        var message = error is ApiErrorType.ALREADY_OWN_FRAME or ApiErrorType.ALREADY_OWN_PROFILE_PICTURE
            ? Localization.Get("Text.Error.ALREADY_OWN_ITEM")
            : ApiRequest.Explain($"{error}");
        Scene.ShowGeneralPopup(message);
    }
}
