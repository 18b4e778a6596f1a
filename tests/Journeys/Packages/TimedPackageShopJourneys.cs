/*
 * Plays the frame and seasonal shops against a running game and its server, from lobby icon to
 * wallet. Each test starts its own game from the same preset and keeps it in a field that the
 * helpers share, so that assignment has to come first. A purchase then follows a fixed path: Open
 * waits until the shop accepts touch, Buy taps as far as the thank-you popup, and Windows drains
 * the reward windows. Only then do the tests wait for the card to change and read balances from
 * the server. The remaining tests break the product list or move the clock, and check that shop or
 * icon goes away.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

/// <summary>The frame and seasonal shops, from their lobby icons while their sales run.</summary>
public sealed class TimedPackageShopJourneys
{
    private const string Thanks = "PopupLayer/General/Ok";
    private const string FrameIcon = "Right/FrameShopWorldIcon";
    private const string SeasonalIcon = "Right/SeasonalShopWorldIcon";

    /// <summary>
    /// Null until a test's first line assigns it, so no helper may run before Game.Start has
    /// returned. xUnit builds a new instance for each test, so nothing carries over.
    /// </summary>
    private Game game = null!;

    /// <summary>
    /// Counts on the server rather than on screen, so a purchase shows here only once the server
    /// has charged it.
    /// </summary>
    private int Gems => game.Server.Ask(call => call.Wallet.Count(GoodsKind.DIAMOND));

    [Fact]
    public async Task TheFrameShopGivesTheFrameTheMoppleAndThePackInTurnAndItsIconGoesWhenAllIsBought()
    {
        game = await Game.Start(Preset.Named("package-sales"));
        Assert.Contains("%", game.Text($"{FrameIcon}/label/c/pc"));
        var shop = Open<FrameShopLayer>(FrameIcon);
        Assert.Equal(["FP001", "FP002"], shop.Products.Select(card => card.Package!.productId));
        Assert.Equal(4, shop.Products[1].Cells.Count());
        Assert.Equal(1155, game.Get<Sprite>("frame/bg/1").Size.Y);

        // A package of two groups grows to fill its card's shelf; one of four already spans it and keeps its size.
        Assert.True(game.Get("FP001/products").LocalScale.X > 1.2f);
        Assert.Equal(1f, game.Get("FP002/products").LocalScale.X);

        Buy("FP002");
        // The order is part of the check: the frame comes first, then the Mopple, and the random
        // pack last.
        var windows = Windows();
        Assert.Equal(3, windows.Count);
        Assert.IsType<ProfileFrame>(windows[0].reward);
        Assert.Equal("Z-2", Assert.IsType<SpecificRewardMoppleParam>(windows[1].reward).moppleId);
        Assert.Equal((RewardWindow.RewardFrom.Package, "MK001"), (windows[2].from, windows[2].rewardFrom));
        // The last reward window closing is not the end of the purchase. The card has still to
        // show its disabled cover and the shop to let go of touch; a cover not found yet counts as
        // not ready.
        game.WaitUntil(() => game.Find("FP002/disabled")?.ActiveInTree == true && !shop.HoldsTouch);
        // The tests reckon from 1000 gems: FP002 costs 30 and leaves 970, and FP001 below costs 30
        // more and leaves 940.
        Assert.Equal(1000 - 30, Gems);
        Assert.Contains("night", game.Server.Ask(call => call.Section<ProfileLooks>().Frames.Owned));
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("Z-2")) > 0);

        // A frame with goods: the frame's window, and the goods go to the wallet without one.
        Buy("FP001");
        Assert.Single(Windows());
        game.WaitUntil(() => game.Find("FP001/disabled")?.ActiveInTree == true && !shop.HoldsTouch);
        Assert.Equal(1000 - 60, Gems);
        // Read while the shop is still open: the icon has to go with the last purchase, not when
        // the shop closes.
        Assert.False(Icon(FrameIcon).ActiveSelf);
        game.Tap("frame/bg/1/Close").WaitUntil(() => !game.LayerNames.Contains("FrameShopLayer"));

        // Bought out, the sale is no longer named to the lobby.
        Assert.False(game.Server.Ask(call => Offer.All.Where(offer => offer.Event == "frame-sale").Any(call.CanBuy)));
    }

    [Fact]
    public async Task TheSeasonalShopShowsTheMoppleEachPackThenEachBoxsGoodsAndCountsTheLimit()
    {
        game = await Game.Start(Preset.Named("package-sales"));
        var shop = Open<SeasonalShopLayer>(SeasonalIcon);
        Assert.Equal(["BS001", "BS002", "BS003", "BS004"], shop.Products.Select(card => card.Package!.productId));
        Assert.Equal(3, shop.Products[3].Cells.Count());
        Assert.Contains("Bought: 0/3", game.Text("BS001/limit"));

        var coins = game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));
        // BS004 is the last card, so the list is scrolled towards it and given time to settle
        // before its button is tapped.
        game.Wheel("items", -5).Wait(2);
        Buy("BS004");
        var windows = Windows();
        // Five windows in a fixed order: index 0 is the named Mopple, 1 and 2 are the packs, 3 and
        // 4 the coin boxes. The slices below rely on this, [1..3] taking the packs and [3..] the
        // boxes.
        Assert.Equal(5, windows.Count);
        Assert.Equal("T-3", Assert.IsType<SpecificRewardMoppleParam>(windows[0].reward).moppleId);
        Assert.All(windows[1..3], window => Assert.Equal((RewardWindow.RewardFrom.Package, "MK001"), (window.from, window.rewardFrom)));
        var boxes = windows[3..].Select(window => Assert.IsType<Goods[]>(window.reward).Single()).ToList();
        Assert.All(boxes, goods => Assert.Equal(GoodsType.COIN, goods.goodsType));
        game.WaitUntil(() => game.Find("BS004/disabled")?.ActiveInTree == true && !shop.HoldsTouch);

        // A Mopple at its top level comes as coins, which its window says.
        var madeUp = windows[..3].Select(window => ((SpecificRewardMoppleParam)window.reward!).replacedReward?.amount ?? 0).Sum();
        // A window without a replaced reward adds 0. Were the boxes to hold 300 and 500 coins and
        // one Mopple to be replaced by 200, the wallet would have to grow by exactly 1000.
        Assert.Equal(coins + boxes.Sum(goods => goods.amount) + madeUp, game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN)));
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("T-3")) > 0);

        // Goods alone bring no window: the shop asks again at once and counts the purchase.
        game.Wheel("BS004", 5).Wait(2);
        Buy("BS001");
        game.WaitUntil(() => game.Text("BS001/limit").Contains("Bought: 1/3") && !shop.HoldsTouch);
        // BS004 took 90 gems and BS001 took 20, which leaves 890.
        Assert.Equal(1000 - 90 - 20, Gems);
        // The icon stays because there is still something to buy: BS001 has two purchases left,
        // and BS002 and BS003 are untouched.
        Assert.True(Icon(SeasonalIcon).ActiveSelf);
    }

    // With every frame drawn, as in play, the shop waits unseen for its list, and one with nothing to show never shows.
    [Theory]
    [InlineData(SeasonalIcon, "/api/shop/product/bigSales", "SeasonalShopLayer", "empty")]
    [InlineData(SeasonalIcon, "/api/shop/product/bigSales", "SeasonalShopLayer", "GENERAL_ERROR")]
    [InlineData(FrameIcon, "/api/shop/product/framePackages", "FrameShopLayer", "empty")]
    [InlineData(FrameIcon, "/api/shop/product/framePackages", "FrameShopLayer", "http-500")]
    public async Task AShopWhoseListIsMissingOrRefusedClosesUnseenAndGivesTouchBack(string icon, string path, string layer, string fault)
    {
        game = await Game.Start(Preset.Named("package-sales"));
        using var drawn = game.DrawFrames();
        // Sampled at the end of each frame, since a shop that flashed up briefly would be gone by
        // the time the final assertions run. A layer that is still opening does not count as seen.
        var seen = false;
        game.FrameEnded += () => seen |= game.Layers.Any(shop => shop.Object.Name == layer && !shop.IsOpening);
        // Planned before the tap, because the tap is what makes the shop ask for its list.
        game.Server.Faults.Add(ServerFault.Parse(fault), path);
        game.WaitForLobby().Tap(icon);
        // A refusal or a server error raises a popup that must be dismissed first. An empty list
        // raises none, so a tap here would find nothing.
        if (fault != "empty")
            game.Tap("PopupLayer/General/Ok");
        game.WaitUntil(() => game.TopLayer is null && game.TakesInput);
        Assert.DoesNotContain(layer, game.LayerNames);
        Assert.False(seen, "The empty shop showed.");
    }

    [Fact]
    public async Task TheIconsGoWhenTheirSalesEnd()
    {
        game = await Game.Start(Preset.Named("package-sales"));
        var left = SharedDataLeft();
        // Five seconds beyond the remaining time puts the clock past the end of the sale. The
        // timer must then stand at zero and not count on below it.
        game.AdvanceClock(TimeSpan.FromSeconds(left + 5)).Wait(2);
        Assert.False(Icon(FrameIcon).ActiveSelf);
        Assert.Equal("00:00:00", Icon(FrameIcon).Get<Label>("timer").Text);

        double SharedDataLeft() => Icon(FrameIcon).GetComponent<FrameShopWorldIcon>().IconEvent!.RealtimeRemainSeconds;
    }

    /// <summary>
    /// Looks under the current scene's menu, so the lobby must be loaded. Hidden icons are found
    /// too, which lets the tests read ActiveSelf as false.
    /// </summary>
    private static SceneObject Icon(string path) => SceneManager.instance.menu!.Object.Get(path);

    // With every frame drawn, as in play, the shop waits unseen for its catalogue, and one that comes back empty or refused never shows.
    [Theory]
    [InlineData("empty")]
    [InlineData("GENERAL_ERROR")]
    public async Task AnEmptyOrRefusedSeasonalCatalogueClosesTheShopUnseenAndFreesTheLobby(string fault)
    {
        game = await Game.Start(Preset.Named("package-sales"));
        using var drawn = game.DrawFrames();
        var seen = false;
        game.FrameEnded += () => seen |= game.Layers.OfType<SeasonalShopLayer>().Any(shop => !shop.IsOpening);
        game.WaitForLobby();
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/shop/product/bigSales");
        game.Tap(SeasonalIcon);
        if (fault != "empty")
            game.Tap("PopupLayer/General/Ok");
        game.WaitUntil(() => game.TopLayer is null && game.TakesInput);
        Assert.False(seen, "The empty shop showed.");
        // The fault has been spent on the first request, so a second tap must open the shop
        // normally. This shows that the failed attempt left nothing behind that blocks the lobby.
        Open<SeasonalShopLayer>(SeasonalIcon);
    }

    private T Open<T>(string icon)
        where T : WindowBase
    {
        game.WaitForLobby().Tap(icon);
        var shop = game.WaitForLayer<T>();
        // The layer exists before it is usable. Returning earlier would let the caller's first tap
        // fall while touch is still held.
        game.WaitUntil(() => !shop.HoldsTouch && game.TakesInput);
        return shop;
    }

    /// <summary>
    /// Returns as soon as the thank-you popup is tapped, without waiting for rewards; callers go on
    /// with Windows or wait for the card to change.
    /// </summary>
    private void Buy(string card) => game.Tap($"{card}/button").Tap("Confirm/Ok").Tap(Thanks);

    /// <summary>Taps through the reward windows that follow one another, and gives what each showed.</summary>
    private List<RewardWindow.RewardDisplayInfo> Windows()
    {
        List<RewardWindow.RewardDisplayInfo> shown = [];
        // Ends when no reward window comes to the top within the limit of 3, so a purchase without
        // windows gives an empty list. The limit also bridges the gap between one window and the
        // next.
        while (game.TryWaitUntil(() => game.TopLayer is RewardWindow, 3))
        {
            // Read before the tap, which moves the window on to its next reward or closes it.
            shown.Add(((RewardWindow)game.TopLayer!).CurrentInfo!);
            game.TapThroughRewards();
        }

        return shown;
    }
}
