namespace Pimbel;

// The game's own coupon codes, beside the publisher's coupon page.
public sealed partial class SettingLayer
{
    private void ShowCouponEntry() => SceneManager.instance.ShowLayer("CouponLayer");
}
