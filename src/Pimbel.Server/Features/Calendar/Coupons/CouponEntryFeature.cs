namespace Pimbel.Server.Calendar;

/// <summary>The codes that a player has exchanged in the game's own coupon window.</summary>
public sealed class EnteredCoupons : IPlayerSection
{
    public HashSet<string> Codes { get; init; } = [];
}

/// <summary>
/// The coupon window of the game: a code pays its gift at once, once for each player. A refusal is an answer with its message, so that the
/// window tells the player why and leaves them where they were.
/// </summary>
public sealed class CouponEntryFeature : Feature
{
    private const int MaxCodeLength = 32;
    private const string Redeemed = "Text.Coupon.Entry.Redeemed";
    private const string Used = "Text.Coupon.Entry.Used";
    private const string Unknown = "Text.Coupon.Entry.Unknown";

    private static Dictionary<string, Reward[]> Codes => DataFiles.Load<Dictionary<string, Reward[]>>("Calendar/Coupons/coupons.json");

    public override void Register(FeatureSetup on) => on.Post("/api/coupon/{code}/redeem", Redeem);

    private static object Redeem(Call call)
    {
        var code = Normalise(call.Text("code", maxLength: MaxCodeLength));
        if (!Codes.TryGetValue(code, out var gift))
        {
            return new { couponMsg = Unknown };
        }

        if (!call.Section<EnteredCoupons>().Codes.Add(code))
        {
            return new { couponMsg = Used };
        }

        var grants = call.Grant(gift);
        call.Reply.IncludeUser();
        return new { couponMsg = Redeemed, rewardResults = grants.ToCommonResults() };
    }

    /// <summary>The client sends codes cleaned already; one sent by hand is read the same way.</summary>
    public static string Normalise(string code) =>
        new([.. code.Trim().ToUpperInvariant().Where(c => c is (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-')]);
}
