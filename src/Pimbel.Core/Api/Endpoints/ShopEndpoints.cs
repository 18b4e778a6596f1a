using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// What the base's own screens send to the shop, the juices and the rewarded ads: a purchase, the juice shop, an ad's reward.
public partial class ApiRequest
{
    public static ApiRequest Purchase(Table? reqParams) =>
        new("/api/shop/purchase", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest PurchaseLimited(Table? reqParams) =>
        new("/api/shop/purchaseLimited", HttpMethod.Get, reqParams, showLoading: true);
}

public sealed partial class ApiRequest<T>
{
    public static ApiRequest<T> MagicJuiceShop() =>
        new("/api/magicJuice/", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> AdmobRequestReward(AdType adType, int step) =>
        new("/api/event/advertise/giveReward", HttpMethod.Get, new() { ["adType"] = adType, ["step"] = step }, showLoading: true);
}
