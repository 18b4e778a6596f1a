/*
 * Builds the requests for the shops, the item gacha and rewarded ads; a caller such as
 * WorldAdvertiseLayer hands the result to Send together with its reply handlers. The plain class
 * and the generic one each hold factories, and the generic ones let the caller name the reply type
 * T. Every request here is a GET, even those that buy or claim something, and their arguments
 * travel in a table. All ask for the loading display except the two gacha requests.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// Shops, the item gacha and rewarded ads.
public partial class ApiRequest
{
    /// <summary>
    /// The type becomes part of the path, so it goes through Segment first.
    /// </summary>
    public static ApiRequest Shop(string type) =>
        new($"/api/shop/product/{Segment(type)}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest SpecialShop() =>
        new("/api/shop/product/specialSales", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest PetSlot() =>
        new("/api/shop/product/moppleslot", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest Purchase(Table? reqParams) =>
        new("/api/shop/purchase", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// ShopCounter.Purchase picks this address when its limited flag is true, and Purchase
    /// otherwise, with the same table for both.
    /// </summary>
    public static ApiRequest PurchaseLimited(Table? reqParams) =>
        new("/api/shop/purchaseLimited", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest MoppleShop() =>
        new("/api/moppleShop/", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MoppleShopBuy(Table? reqParams) =>
        new("/api/moppleShop/buy", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest FreeItemGacha() =>
        new("/api/gacha/useFreeGacha", HttpMethod.Get, null, showLoading: false);
}

public sealed partial class ApiRequest<T>
{
    /// <summary>
    /// Marked new because it hides the plain factory of the same name and differs only in the type
    /// it returns.
    /// </summary>
    public static new ApiRequest<T> Shop(string type) =>
        new($"/api/shop/product/{Segment(type)}", HttpMethod.Get, null, showLoading: true);

    public static new ApiRequest<T> Purchase(Table? reqParams) =>
        new("/api/shop/purchase", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>The total shop's content.</summary>
    public static ApiRequest<T> OneStore() =>
        new("/api/shop", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Needs holds the test for a whole reply: it passes only for a StarShopApiResult whose
    /// starShop is not null, so any other T fails it.
    /// </summary>
    public static ApiRequest<T> StarShop() =>
        new("/api/starShop/", HttpMethod.Get, null, showLoading: true) { Needs = WholeReplies.StarShop };

    public static ApiRequest<T> BuyStarShopItem(Table? reqParams) =>
        new("/api/starShop/buy", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest<T> MagicJuiceShop() =>
        new("/api/magicJuice/", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> MagicJuiceShopBuy(string? magicJuiceId, string? moppleId) =>
        new("/api/magicJuice/buy", HttpMethod.Get, new() { ["magicJuiceId"] = magicJuiceId, ["moppleId"] = moppleId }, showLoading: true);

    public static ApiRequest<T> ItemGachaProduct() =>
        new("/api/gacha", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// The lobby's ad layer calls this once its ad is complete, with the reward's own adType and
    /// step 0.
    /// </summary>
    public static ApiRequest<T> AdmobRequestReward(AdType adType, int step) =>
        new("/api/event/advertise/giveReward", HttpMethod.Get, new() { ["adType"] = adType, ["step"] = step }, showLoading: true);

    public static ApiRequest<T> AdmobReceivePostReward() =>
        new("/api/event/advertise/givePostReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> AdmobReceiveHeartReward() =>
        new("/api/event/advertise/giveHeartReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> AdmobReceiveGameReward() =>
        new("/api/event/advertise/giveGameReward", HttpMethod.Get, null, showLoading: true);
}
