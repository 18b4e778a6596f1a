namespace Pimbel;

/// <summary>The gem pot's day states, apart from the window.</summary>
public static class GemPotRules
{
    public const int FlowerSlots = 10;
    public const int BonusSlots = 3;

    /// <summary>A pot with a second or less left is over, and the window shows its intro again.</summary>
    public static bool IsJoined(UserWaterFlowers? pot) => pot is { remainSeconds: > 1 };

    /// <summary>Which of the three buttons a day shows: 1 waters, 2 counts down to tomorrow, 3 says the period is over.</summary>
    public static int Button(UserWaterFlowers pot, int days) => (pot.todayGiven, pot.currentDay) switch
    {
        (false, var day) when day <= days => 1,
        (false, _) => 3,
        (true, var day) when day < days => 2,
        _ => 3,
    };

    public static bool IsFinished(UserWaterFlowers? pot, int days) =>
        pot != null && ((pot.currentDay == days && pot.todayGiven) || pot.currentDay > days);

    public static GemPotCalendar.Status StatusOf(UserWaterFlowers pot, int seq) =>
        pot.receiveSeq?.Contains(seq) == true ? GemPotCalendar.Status.Complete
        : pot.currentDay < seq ? GemPotCalendar.Status.Deactive
        : seq < pot.currentDay ? GemPotCalendar.Status.Failed
        : GemPotCalendar.Status.Active;

    /// <summary>The flower of a day's reward or bonus: pink or violet, and its heart by the goods.</summary>
    public static string FlowerAnimation(bool isBonus, GoodsType goods) =>
        $"{(isBonus ? "violet" : "pink")}_{goods switch { GoodsType.COIN => "coin", GoodsType.DIAMOND => "gem", _ => "star" }}";

    /// <summary>The text and the shop tab of the intro's hint, by the product that it recommends.</summary>
    public static (string Key, OneStoreLayer.OneStoreIconType? Tab) ShopHint(string? productId) => productId switch
    {
        "DP003" => ("GemPot.Desc2", OneStoreLayer.OneStoreIconType.Diamond),
        "CP003" => ("GemPot.Desc3", OneStoreLayer.OneStoreIconType.Coin),
        "SP016" => ("GemPot.Desc5", OneStoreLayer.OneStoreIconType.Normal),
        "HS004" or "HS005" => ("GemPot.Desc4", OneStoreLayer.OneStoreIconType.Recommend),
        _ => ("", null),
    };
}
