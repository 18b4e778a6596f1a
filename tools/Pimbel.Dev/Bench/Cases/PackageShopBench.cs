/*
 * Keeps two shops moving while their frames are timed: the seasonal shop's items by a flick pushed
 * in each frame, the package shop by a page turn at a fixed interval. Each case waits for its shop
 * to be ready before the frames begin.
 */
using Pimbel.World;

namespace Pimbel.Headless.Dev;

internal static class PackageShopBench
{
    /// <summary>Frames between two turns of the character package shop's pages.</summary>
    private const int FramesPerPage = 45;

    [Bench("seasonal-shop-scrolling")]
    private static async Task SeasonalScrolling(Bench bench)
    {
        var game = await Game.Start(Preset.Named("package-sales"));
        game.WaitForLobby().Tap("Right/SeasonalShopWorldIcon");
        var shop = game.WaitForLayer<SeasonalShopLayer>();
        game.WaitUntil(() => !shop.HoldsTouch);
        var view = game.Get<ScrollView>("items");
        var flick = new Flick(vertical: true);
        bench.Frames(game, _ =>
        {
            flick.Push(view);
            return false;
        });
    }

    [Bench("package-shop-paging")]
    private static async Task PackagePaging(Bench bench)
    {
        var game = await Game.Start(Preset.Named("mopple-shop"));
        game.WaitForLobby().ShowLayer("PackageShopLayer");
        var shop = game.WaitForLayer<PackageShopLayer>();
        game.WaitUntil(() => shop.Items.Count > 0);
        var frame = 0;
        var forward = true;
        bench.Frames(game, _ =>
        {
            if (++frame % FramesPerPage == 0)
            {
                var index = shop.Centred is { } centred ? shop.Items.ToList().IndexOf(centred) : 0;
                // Keeps its direction until the end page is centred, then turns back: with three
                // items the indexes run 0, 1, 2, 1, 0. With no item centred the index counts as 0,
                // which leads forward if there are two or more.
                forward = forward ? index < shop.Items.Count - 1 : index == 0;
                if (forward)
                    shop.MoveNextPage();
                else
                    shop.MovePrevPage();
            }

            return false;
        });
    }
}
