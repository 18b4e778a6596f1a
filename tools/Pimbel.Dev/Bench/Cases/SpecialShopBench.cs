using Pimbel.World;

namespace Pimbel.Headless.Dev;

internal static class SpecialShopBench
{
    /// <summary>A slide takes six frames and the settling a few more.</summary>
    private const int FramesPerPage = 40;

    [Bench("special-shop-carousel")]
    private static async Task Carousel(Bench bench)
    {
        var game = await Game.StartBare(Preset.Veteran);
        SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
        game.ShowLayer("SpecialShopLayer");
        var shop = game.WaitForLayer<SpecialShopLayer>();
        game.WaitUntilIdle();
        var pages = SharedData.instance.specialSales!.Count;
        bench.Frames(game, frame =>
        {
            if (frame % FramesPerPage == 0)
            {
                // There and back again: forwards for the first round of pages, then back.
                var forwards = frame / FramesPerPage / (pages - 1) % 2 == 0;
                if (forwards)
                    shop.MoveNextPage();
                else
                    shop.MovePrevPage();
            }

            return false;
        });
    }
}
