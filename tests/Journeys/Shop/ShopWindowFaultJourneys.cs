using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// However a shop's list comes back, refused, failed, empty or unreadable to its handler, the shop shows it or gives up, and the
/// stack is free; a purchase that fails leaves the shop answering its buttons and back.
/// </summary>
public sealed class ShopWindowFaultJourneys : IDisposable
{
    private Game game = null!;

    public static TheoryData<string, string, string, bool> Openings => new()
    {
        { nameof(PackageShopLayer), "/api/moppleShop/", "refuse", false },
        { nameof(PackageShopLayer), "/api/moppleShop/", "http-500", false },
        { nameof(PackageShopLayer), "/api/moppleShop/", "empty", false },
        { nameof(PackageShopLayer), "/api/moppleShop/", "throw", false },
        { nameof(SpecialShopLayer), "/api/shop/product/specialSales", "refuse", false },
        { nameof(SpecialShopLayer), "/api/shop/product/specialSales", "http-500", false },

        // Its sales come with the lobby; the answer only counts what was bought, and none is a count of none.
        { nameof(SpecialShopLayer), "/api/shop/product/specialSales", "empty", true },
        { nameof(SpecialShopLayer), "/api/shop/product/specialSales", "throw", false },
        { nameof(ItemGachaLayer), "/api/gacha", "refuse", false },
        { nameof(ItemGachaLayer), "/api/gacha", "http-500", false },
        { nameof(ItemGachaLayer), "/api/gacha", "empty", false },
        { nameof(ItemGachaLayer), "/api/gacha", "throw", false },
    };

    public void Dispose() => Game.Tampering = null;

    [Theory]
    [MemberData(nameof(Openings))]
    public async Task AShopWhoseListFailsGivesUpOrShowsAndTheStackIsFree(string shop, string path, string fault, bool shows)
    {
        game = await Start(shop);
        using var drawn = game.DrawFrames();
        Spoil(shop, path, fault);

        var layer = SceneManager.instance.ShowLayer(shop);
        Assert.NotNull(layer);
        game.WaitUntil(() => !layer.IsOpening, what: $"{shop} to show or give up");
        TapThroughPopups();

        Assert.Equal(!shows, layer.IsClosed);
        if (fault == "throw")
            Assert.Contains(Faults.Take(), fault => fault.Contains(Unreadable, StringComparison.Ordinal));
        Assert.False(SceneManager.instance.onPlayAnim);
        Assert.True(drawn.Count > 0);

        // Free, the stack opens the shop again as it should be, and back closes it.
        if (!shows)
            game.ShowLayer(shop);
        game.WaitUntilIdle().Back().WaitUntil(() => game.Layers.All(open => open.Object.Name != shop), what: $"{shop} to close on back");
    }

    [Fact]
    public async Task ARefusedPackageLeavesTheShopBuyingAndClosing()
    {
        game = await Game.Start(Preset.Named("mopple-shop"));
        using var drawn = game.DrawFrames();
        var shop = OpenPackageShop();
        var coins = game.Server.Player.Coins;
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/moppleShop/buy");

        game.Tap("Button/BuyButton/Press").Tap("Confirm/Ok");
        TapThroughPopups();
        Assert.False(shop.IsBuying);

        // The next purchase goes through, and back closes the shop.
        game.Tap("Button/BuyButton/Press").Tap("Confirm/Ok").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.True(game.Server.Player.Coins < coins, "The second purchase bought nothing.");
        game.WaitUntilIdle().Back().WaitForNoLayer();
    }

    [Theory]
    [InlineData("refuse")]
    [InlineData("throw")]
    public async Task AFailedTurnLeavesNoTurnUnderWayAndTheMachineCloses(string fault)
    {
        game = SawTheMachinesHelp((await Game.Start(Preset.Stage14.With(GoodsKind.COIN, 1000))).WaitForLobby());
        using var drawn = game.DrawFrames();
        game.Tap("Right/ItemGacha");
        var machine = game.WaitForLayer<ItemGachaLayer>();
        game.WaitUntil(() => game.Find("GachaButton") is not null, 20, "the machine's buttons");
        Spoil(nameof(ItemGachaLayer), "/api/shop/purchase", fault);

        game.Tap("GachaButton/QuibButton").Tap("Confirm/Ok");
        TapThroughPopups();
        game.WaitUntil(() => machine.IsClosed, what: "the machine to close after its failed turn");

        // A refused turn took nothing; one whose answer the machine could not read was bought all the same.
        Assert.Equal(fault == "refuse", game.Server.Player.Coins == 1000);

        // The machine opens again with no turn under way, and turns.
        var again = game.WaitUntilIdle().Tap("Right/ItemGacha").WaitForLayer<ItemGachaLayer>();
        game.WaitUntil(() => game.Find("GachaButton") is not null, 20, "the machine's buttons");
        game.Tap("GachaButton/QuibButton").Tap("Confirm/Ok").WaitForLayer<RewardWindow>();
        Assert.True(again.IsPlaying);
    }

    private const string Unreadable = "A handler that cannot read its answer";

    private static async Task<Game> Start(string shop) => shop switch
    {
        nameof(PackageShopLayer) => (await Game.Start(Preset.Named("mopple-shop"))).WaitForLobby(),
        nameof(SpecialShopLayer) => WithSales(await Game.StartBare(Preset.Veteran)),
        _ => SawTheMachinesHelp((await Game.Start(Preset.Stage14)).WaitForLobby()),
    };

    /// <summary>The machine's first-visit help page has been read, so that nothing stands over the machine.</summary>
    private static Game SawTheMachinesHelp(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.ITEM_GACHA);
        return game;
    }

    private static Game WithSales(Game game)
    {
        SharedData.instance.specialSales = game.Call(ShopRequests.SpecialShop()).Shop().specialSales;
        return game;
    }

    /// <summary>The server spoils the next answer on the path, or the shop's handler throws on it.</summary>
    private void Spoil(string shop, string path, string fault)
    {
        if (fault != "throw")
        {
            game.Server.Faults.Add(fault == "refuse" ? ServerFault.Refuse(ErrorCode.GENERAL_ERROR) : ServerFault.Parse(fault), path);
            return;
        }

        game.CollectsFaults = true;
        var thrown = false;
        Game.Tampering = (window, _, part) =>
        {
            if (thrown || part != WindowBase.AnswerPart.Handler || window.Object.Name != shop)
                return false;
            thrown = true;
            throw new InvalidOperationException(Unreadable);
        };
    }

    private void TapThroughPopups()
    {
        for (var popups = 0; popups < 3 && game.WaitUntilIdle().Layers.LastOrDefault() is PopupLayer; popups++)
            game.Tap("PopupLayer/Ok");
    }

    private PackageShopLayer OpenPackageShop()
    {
        game.WaitForLobby().ShowLayer(nameof(PackageShopLayer));
        var shop = game.WaitForLayer<PackageShopLayer>();
        game.WaitUntil(() => shop.Items.Count > 0 && game.TakesInput && game.Find("Front")?.ActiveSelf == true);
        return shop;
    }
}
