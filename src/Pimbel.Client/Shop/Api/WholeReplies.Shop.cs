namespace Pimbel.Support;

// What the shops' replies must carry for their windows.
public static partial class WholeReplies
{
    /// <summary>The star shop's list, which is never empty while the shop is open.</summary>
    public static bool StarShop(ApiResult reply) => reply is StarShopApiResult { starShop: not null };
}
