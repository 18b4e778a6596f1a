/*
 * Drives the running game to the special shop, its package window and two stage screens with
 * boosters. Carousel and Package put the server's sales in SharedData before they show a layer, so
 * that order must stay. The iterator methods yield a name once the state is on screen, and the
 * steps between two yields prepare the later name.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The special shop's carousel, the premium package and the booster badges that timed events put on the item slots.</summary>
internal static class SpecialShopShots
{
    [Shot("SpecialShopLayer", From = StartAt.Lobby, Preset = "veteran")]
    private static IEnumerable<string> Carousel(Game game)
    {
        SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
        game.ShowLayer("SpecialShopLayer");
        game.WaitUntilIdle();
        yield return "HeartExtender";

        game.Tap("SpecialShopLayer/Next").Wait(1);
        yield return "GameFreezer";

        game.Tap("SpecialShopLayer/Next").Wait(1);
        yield return "Premium";

        game.Tap("SpecialShopLayer/Next").Wait(1);
        yield return "Characters";
    }

    // Over the special shop, whose card opens it.
    [Shot("SpecialShopPackageLayer", From = StartAt.Lobby, Preset = "veteran", Settle = 1.5f)]
    private static IEnumerable<string> Package(Game game)
    {
        game.CloseLobbyPopups();
        var sales = SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
        game.ShowLayer("SpecialShopLayer");
        game.WaitUntilIdle();
        // Takes the first sale that carries a bundle; the preset must make the server offer at
        // least one.
        game.ShowLayer("SpecialShopPackageLayer", sales!.Find(sale => sale.specialBundle is not null)!);
        yield return "Contents";

        game.Tap("SpecialShopPackageLayer/BuyButton").Tap("PopupLayer/Confirm/Ok").WaitForLayer<RewardWindow>();
        yield return "Reward";

        // The reward window closes in its own time, so its absence is polled for up to 60 seconds
        // before the final wait.
        game.WaitUntil(() => game.Find("RewardWindow") is null, seconds: 60).Wait(2);
        yield return "Revealed";
    }

    [Shot("StageReady_Layer.Boosters", From = StartAt.Lobby, Preset = "booster-events", Settle = 1)]
    private static void Boosters(Game game)
    {
        game.OpenStageInfo(20);
        game.Tap("Child/Ready");
    }

    [Shot("Ingame.HintBoost", From = StartAt.Lobby, Preset = "booster-events", Settle = 1)]
    private static void InPlay(Game game)
    {
        game.OpenStageInfo(20);
        // A tutorial layer comes up at the start of this stage and has to be skipped before play
        // can be awaited.
        game.Tap("Child/Ready").Tap("Child/Start").WaitForLayer("SimpleTutorialLayer");
        game.Tap("SimpleTutorialLayer/skip").WaitForPlay();
    }
}
