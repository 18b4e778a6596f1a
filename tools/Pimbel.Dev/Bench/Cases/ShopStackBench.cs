using static Pimbel.OneStoreLayer;

namespace Pimbel.Headless.Dev;

internal static class ShopStackBench
{
    /// <summary>How often the player goes from the shop to each heart source and back by the top bar, before the frames are timed.</summary>
    private const int Rounds = 10;

    /// <summary>A turn of the tab takes a few frames, and the page then rests.</summary>
    private const int FramesPerTab = 60;

    private static readonly string[] Sources = ["Request", "Post", "Invite"];

    /// <summary>The total shop after a long while of going round it and the heart sources it opens, turning its tabs.</summary>
    [Bench("shop-round")]
    private static async Task Round(Bench bench)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups().OpenShop(OneStoreIconType.Hearts);
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var source in Sources)
            {
                game.Tap($"heart/Buttons/{source}").WaitUntilIdle();
                game.Tap("Top/Coin/Plus").WaitForShop();
                game.OpenShop(OneStoreIconType.Hearts);
            }
        }

        Console.WriteLine($"{game.LayerNames.Count()} layers: {string.Join(' ', game.LayerNames)}");
        var shop = game.WaitForLayer<OneStoreLayer>();
        bench.Frames(game, frame =>
        {
            if (frame % FramesPerTab == 0)
                shop.ChangeTab(frame / FramesPerTab % 2 == 0 ? OneStoreIconType.Coin : OneStoreIconType.Hearts);
            return false;
        });
    }
}
