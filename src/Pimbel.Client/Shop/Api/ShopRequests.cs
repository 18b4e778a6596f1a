/*
 * Builds shop, gacha and rewarded-ad requests as static factories outside the request classes. The
 * generic methods take the reply type on the method itself, so a caller writes
 * ShopRequests.OneStore<OneStoreApiResult>(), as NeedHeartLayer does. T must be an ApiResult with
 * a parameterless constructor. Building a request only fixes its path, method, table and loading
 * display; the caller sends it.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>Shops, the item gacha and rewarded ads.</summary>
[RequestFactories]
public static class ShopRequests
{
    /// <summary>
    /// Segment is called by its class name here, since this class is not part of ApiRequest.
    /// </summary>
    public static ApiRequest Shop(string type) =>
        new($"/api/shop/product/{ApiRequest.Segment(type)}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest SpecialShop() =>
        new("/api/shop/product/specialSales", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest PetSlot() =>
        new("/api/shop/product/moppleslot", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MoppleShop() =>
        new("/api/moppleShop/", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MoppleShopBuy(Table? reqParams) =>
        new("/api/moppleShop/buy", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Asks for no loading display, like ItemGachaProduct, while the other factories here do.
    /// </summary>
    public static ApiRequest FreeItemGacha() =>
        new("/api/gacha/useFreeGacha", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest<T> Shop<T>(string type)
        where T : ApiResult, new() =>
        new($"/api/shop/product/{ApiRequest.Segment(type)}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The table is passed on as it stands, and null stands for a purchase without parameters.
    /// </summary>
    public static ApiRequest<T> Purchase<T>(Table? reqParams)
        where T : ApiResult, new() =>
        new("/api/shop/purchase", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>The total shop's content.</summary>
    public static ApiRequest<T> OneStore<T>()
        where T : ApiResult, new() =>
        new("/api/shop", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The reply is tested by ShopReplySections.StarShop, which looks for a StarShopApiResult with
    /// a non-null starShop. Choosing another T compiles, but its replies cannot pass that test.
    /// </summary>
    public static ApiRequest<T> StarShop<T>()
        where T : ApiResult, new() =>
        new("/api/starShop/", HttpMethod.Get, null, showLoading: true) { Needs = ShopReplySections.StarShop };

    public static ApiRequest<T> BuyStarShopItem<T>(Table? reqParams)
        where T : ApiResult, new() =>
        new("/api/starShop/buy", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Both keys are put in the table even when an id is null.
    /// </summary>
    public static ApiRequest<T> MagicJuiceShopBuy<T>(string? magicJuiceId, string? moppleId)
        where T : ApiResult, new() =>
        new("/api/magicJuice/buy", HttpMethod.Get, new() { ["magicJuiceId"] = magicJuiceId, ["moppleId"] = moppleId }, showLoading: true);

    public static ApiRequest<T> ItemGachaProduct<T>()
        where T : ApiResult, new() =>
        new("/api/gacha", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest<T> AdmobReceivePostReward<T>()
        where T : ApiResult, new() =>
        new("/api/event/advertise/givePostReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> AdmobReceiveHeartReward<T>()
        where T : ApiResult, new() =>
        new("/api/event/advertise/giveHeartReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> AdmobReceiveGameReward<T>()
        where T : ApiResult, new() =>
        new("/api/event/advertise/giveGameReward", HttpMethod.Get, null, showLoading: true);
}
