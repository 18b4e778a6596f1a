/*
 * Looks a posted code up in the coupon table and posts its rewards to the player as gifts,
 * answering Unknown, Used or Redeemed.
 */
using Pimbel.Server.Social;

namespace Pimbel.Server;

public sealed class RedeemedCoupons : IPlayerSection
{
    public HashSet<string> Codes { get; set; } = [];
}

/// <summary>Codes that each player can exchange once for a gift.</summary>
public sealed class CouponFeature : Feature
{
    private const int MaxCodeLength = 64;

    private static Dictionary<string, Reward[]> Coupons => DataFiles.Load<Dictionary<string, Reward[]>>("Platform/coupons.json");

    public override void Register(FeatureSetup on) => on.Post("/platform/coupon", call => new { outcome = Redeem(call) });

    private static string Redeem(Call call)
    {
        Refusal.Unless(call.HasPlayer, ErrorCode.NO_SUCH_USER);
        // Typed as " abc1 ", a code is looked up as ABC1, so the table's keys must be in upper
        // case.
        var code = call.Text("code", maxLength: MaxCodeLength).Trim().ToUpperInvariant();
        if (!Coupons.TryGetValue(code, out var gift))
        {
            return "Unknown";
        }

        // Add both tests and records the code: it returns false if the set already holds it.
        if (!call.Section<RedeemedCoupons>().Codes.Add(code))
        {
            return "Used";
        }

        foreach (var reward in gift)
        {
            call.PostGift("Text.Post.Coupon", reward);
        }

        return "Redeemed";
    }
}
