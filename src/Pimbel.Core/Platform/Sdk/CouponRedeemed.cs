namespace Pimbel;

/// <summary>The publisher's coupon view has redeemed a coupon, whose goods wait in the player's mail.</summary>
public sealed record CouponRedeemed;
