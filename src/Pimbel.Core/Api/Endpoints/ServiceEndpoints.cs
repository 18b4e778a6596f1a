/*
 * Builds requests for login and service checks, the account, push messages, hearts and spades,
 * notices, help questions, coupons and promotions. A method fixes path, verb and loading display;
 * the values come from the caller's table, from typed arguments put into a table or the path, or
 * are left out. Login and the service check also set properties on the request that the other
 * methods leave at their defaults.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// Logging in, the account, notices and the help desk.
public partial class ApiRequest
{
    /// <summary>
    /// Must be raised when a step is added, or CompleteTutorial would report the new step as 4.
    /// </summary>
    private const int LastTutorialStep = 4;

    public static ApiRequest Login(Table? reqParams) =>
        new("/api/login", HttpMethod.Post, reqParams, showLoading: false) { Kind = ReplyKind.Login, Needs = WholeReplies.Login };

    public static ApiRequest CheckService() =>
        new("/api/service/check", HttpMethod.Get, null, showLoading: false) { Needs = WholeReplies.ServiceCheck };

    /// <summary>Takes back a pending withdrawal.</summary>
    public static ApiRequest CancelQuit(Table? reqParams) =>
        new("/api/cancel-withdrawal", HttpMethod.Post, reqParams, showLoading: true);

    /// <summary>Withdraws the account.</summary>
    public static ApiRequest Quit() =>
        new("/api/withdraw", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest Verify(Table? reqParams) =>
        new("/api/user/verify", HttpMethod.Get, reqParams, showLoading: false);

    public static ApiRequest AssetBundleInfo() =>
        new("/api/assetBundle", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest PushToken() =>
        new("/api/push/token", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest PushPing(Table? reqParams) =>
        new("/api/push/ping", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>Asks the server to credit the hearts that have grown back.</summary>
    public static ApiRequest CreateHeart() =>
        new("/api/service/heart", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest CreateSpade() =>
        new("/api/service/spade", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest SaveConfig(Table? reqParams) =>
        new("/api/user/config", HttpMethod.Put, reqParams, showLoading: false);

    /// <summary>
    /// Steps outside 1 to 4 are pulled to the nearest bound, so 0 is sent as 1 and 7 as 4.
    /// </summary>
    public static ApiRequest CompleteTutorial(int step) =>
        new("/api/user/completeTutorial", HttpMethod.Get, new() { ["step"] = Math.Clamp(step, 1, LastTutorialStep) }, showLoading: false);

    /// <summary>
    /// Only agreement can be sent; there is no argument for a refusal.
    /// </summary>
    public static ApiRequest BattlePrivacyAgree() =>
        new("/api/user/agreeTerms", HttpMethod.Get, new() { ["agreed"] = true }, showLoading: true);

    public static ApiRequest NoticeList() =>
        new("/api/notice/list", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest VelmarNoticeList() =>
        new("/api/notice/textList", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Copies five fields by name into the table, so a field added to VelmarHelp reaches the server
    /// only once it is listed here too.
    /// </summary>
    public static ApiRequest VelmarHelpSave(VelmarHelp help)
    {
        var table = new Table
        {
            ["questionType"] = help.questionType,
            ["subject"] = help.subject,
            ["message"] = help.message,
            ["market"] = help.market,
            ["appVersion"] = help.appVersion,
        };
        return new("/api/help/save", HttpMethod.Post, table, showLoading: true);
    }

    public static ApiRequest VelmarHelpList() =>
        new("/api/help/list", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest VelmarHelpView(long id) =>
        new($"/api/help/{id}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The coupon becomes part of the path, so it passes through Segment first; the POST itself
    /// carries no table.
    /// </summary>
    public static ApiRequest RedeemCoupon(string coupon) =>
        new($"/api/coupon/{Segment(coupon)}/redeem", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest MarketReview() =>
        new("/api/event/review", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest ToastPromotion(Table? reqParams) =>
        new("/api/event/toast-on", HttpMethod.Post, reqParams, showLoading: false);
}

public sealed partial class ApiRequest<T>
{
    /// <summary>
    /// Lives on the generic request, so the caller has to name T, unlike with the requests above.
    /// </summary>
    public static ApiRequest<T> NewIcons() =>
        new("/api/notice/newIcons", HttpMethod.Get, null, showLoading: false);
}
