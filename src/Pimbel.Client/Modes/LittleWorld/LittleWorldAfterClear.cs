/*
 * Shows the stamp card and the day's reward after a clear, both from the session's state. Each
 * step calls onDone when its window closes, or at once when nothing opens, so that whatever waits
 * on it can go on.
 */
namespace Pimbel;

/// <summary>After a clear in the little world: the coupon, then the day's reward.</summary>
internal static class LittleWorldAfterClear
{
    private const int LittleWorldDayGoal = 10;

    public static void ShowCoupon(Action<bool> onDone)
    {
        object?[] param = [true, LittleWorldState.Session.littleWorldRewards is { Count: > 0 }];
        if (SceneManager.instance.ShowLayer("LittleWorldCouponLayer", param: param) is { } coupon)
            coupon.OnClose += () => onDone(true);
        else
            onDone(true);
    }

    public static void ShowReward(Action<bool> onDone)
    {
        // The window is opened only once the pattern has matched, so missing goods open nothing.
        if (LittleWorldState.Session is not { littleWorldRewards: [{ goodsList: [var goods, ..] }, ..], userLittleWorld: { } mine, littleWorld: { } world }
            || RewardWindow.Open(() => onDone(true)) is not { } window)
        {
            onDone(true);
            return;
        }

        // Ten clears today give the other title and no box; nine, or no clear map, give the bronze
        // box.
        var isDayDone = mine.clearMap?.GetValueOrDefault($"{world.day}") == LittleWorldDayGoal;
        var title = Localization.Get(isDayDone ? "Text.LittleWorld.Reward.Title2" : "Text.LittleWorld.Reward.Title");
        object? box = isDayDone ? null : RewardWindow.BoxType.ExplorerBronze;
        window.InitializeWindow(RewardWindow.RewardFrom.Box, box, goods, RewardWindow.TitleRibbonType.BLUE, title);
        window.SetPostDesc(false);
        window.Present();
    }
}
