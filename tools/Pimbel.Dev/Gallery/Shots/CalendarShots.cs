namespace Pimbel.Headless.Dev;

/// <summary>The calendar's smaller events: the coupon entry with a code typed in, and after one is redeemed.</summary>
[LayerShots("CouponLayer")]
internal static class CalendarShots
{
    [Shot("CouponLayer.Redeemed")]
    private static IEnumerable<string> Coupon(Game game)
    {
        game.ShowLayer("SettingLayer");
        game.Tap("giftcode").WaitForLayer<CouponLayer>();
        game.Tap("CouponLayer/Content/General").Type("pimbel-2027");
        yield return "Typed";
        game.Tap("CouponLayer/OK").WaitForLayer<PopupLayer>();
        yield return "Message";
    }
}
