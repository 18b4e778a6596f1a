namespace Pimbel.Headless.Dev;

/// <summary>The calendar's smaller events: the coupon entry with a code typed in and after one is redeemed; the newcomers' login pages.</summary>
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

    [Shot("NewbieAttendanceRewards_Layer", Preset = "newcomer-login", From = StartAt.Lobby)]
    private static IEnumerable<string> LoginPages(Game game)
    {
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        var pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
        game.WaitUntil(() => pages.rewardList.ElementAtOrDefault(3)?.IsStamped == true, what: "the stamp").Wait(1.5f);
        yield return "Today";
        game.Tap("Buttons/Accept").Wait(1);
        yield return "Tomorrow";
    }
}
