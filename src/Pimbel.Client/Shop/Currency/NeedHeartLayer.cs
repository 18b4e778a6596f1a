/*
 * Offers hearts for sale, from friends, from the mailbox or for an ad, and closes into another
 * start. Initialize requests the shop's content, and Play fills the window from the reply and
 * shows it. Buying, gaining a heart in a sub-layer and choosing the ad all end in CloseAndRetry,
 * which reports to the opener through OnRetryStart.
 */
namespace Pimbel;

/// <summary>Opens when a stage cannot start for want of a heart, and has the start tried again once there is one.</summary>
public sealed class NeedHeartLayer : CloseableWindowBase
{
    private const float PlainHeight = 590;
    private const float HeightWithAd = 750;
    private const float ProductsUnderAdY = -165;

    /// <summary>Set by the opener. True asks it to play the heart ad instead.</summary>
    public Action<bool>? OnRetryStart;

    // Bound by the template.
    private CardRows rows = null!;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Send(ShopRequests.OneStore<OneStoreApiResult>(), Play);
    }

    public void OnClickBuy(OneStoreProduct p)
    {
        // A card without a product cannot be bought, so the tap is ignored.
        if (p.product is not { } product)
            return;

        CoinManager.instance?.BuyProduct(
            this,
            product,
            ShopTexts.BuyQuestion(p, product),
            results => OneStorePurhcaseResultLayer.Open(p, results, () => CloseAndRetry(watchAd: false)),
            useDefaultConfirm: false);
    }

    public void OnClickAD() => CloseAndRetry(watchAd: true);

    public void OnClickRequestHeart() => HeartSources.AskFriends(OnCloseSubLayer);

    public void OnClickInviteFriends() => HeartSources.Invite(OnCloseSubLayer);

    public void OnClickPost() => HeartSources.OpenMailbox(OnCloseSubLayer);

    /// <summary>
    /// Closing a sub-layer does not prove that a heart came, so the user's total decides. At zero,
    /// or with no user, the window stays open.
    /// </summary>
    public void OnCloseSubLayer()
    {
        if (PimbelUtils.User?.totalHeart > 0)
            CloseAndRetry(watchAd: false);
    }

    /// <summary>
    /// OnRetryStart is read when the close callback runs, so the opener can set it after the window
    /// has opened, as ReadyHearts does.
    /// </summary>
    private void CloseAndRetry(bool watchAd) => CloseSelf(() => OnRetryStart?.Invoke(watchAd));

    private void Play(OneStoreApiResult apiResult)
    {
        apiResult.Publish();
        CreateProducts(OneStoreProduct.FromProduct(apiResult.ProductsOf(ProductGroup.HEART)) ?? []);
        SetupADButton();
        Show(withAnimation: false);
    }

    private void CreateProducts(List<OneStoreProduct> cards)
    {
        // Set before Fill, which receives these same cards.
        cards.ForEach(card => card.smallPanel = true);
        this.ShowPart("heart/Empty", cards.Count == 0);
        rows.Fill(layer: null, new OneStoreShop { iconType = OneStoreIconType.Hearts, products = cards }, OnClickBuy);
    }

    /// <summary>
    /// With an ad the border grows from 590 to 750 and the hearts move to -165 to make room for the
    /// button; without one both return to the plain layout.
    /// </summary>
    private void SetupADButton()
    {
        var offer = AdReward.GetReward(AdType.HEART);
        var hasAd = offer is { Available: true };
        this.ShowPart("buttons/ad", hasAd);
        Get("heart").LocalY = hasAd ? ProductsUnderAdY : 0;
        Get<Sprite>("border/1").Height = hasAd ? HeightWithAd : PlainHeight;
        if (!hasAd)
            return;

        // The offer cannot be null past the return above, but its goods list can be null or empty,
        // and then Initialize receives null.
        Get<GoodsComponent>("buttons/ad/4/GoodsComponent").Initialize(offer!.goodsList?.FirstOrDefault());
        AdMob.instance.PrepareRewardedAD(AdType.HEART);
    }
}
