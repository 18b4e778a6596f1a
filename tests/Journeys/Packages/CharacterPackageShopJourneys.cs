/*
 * Plays through the character package shop against a running server: a purchase with its reward, a
 * sale that ends while the shop is open, an empty catalogue, and a card that is given a newer
 * record. A test stores its game in the shared field first, since Open, Coins and Bought all work
 * on it. Open brings the shop up from the lobby and waits until it can be used. Coins and
 * purchases are counted on the server, so the checks don't rest on what the screen claims.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Shop;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

/// <summary>The character package shop, which nothing in the lobby opens yet, so a test does.</summary>
public sealed class CharacterPackageShopJourneys
{
    private const string Buy = "Button/BuyButton/Press";

    /// <summary>
    /// Must be assigned before any helper is used. xUnit creates a new instance for each test case,
    /// so no game is carried over from one to the next.
    /// </summary>
    private Game game = null!;

    private int Coins => game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));

    private int Bought(string id) => game.Server.Ask(call => call.TimesBought(Offer.Get(id)).Today);

    [Fact]
    public async Task APackageIsBoughtAndTheRewardShowsTheMoppleItOpenedInto()
    {
        game = await Game.Start(Preset.Named("mopple-shop"));
        var shop = Open();
        Assert.Equal(3, shop.Items.Count);
        // Three packages give three dots, 30 apart and centred on zero.
        Assert.Equal([-30f, 0, 30], game.Get("Body/Page").Children.Where(dot => dot.ActiveSelf).Select(dot => dot.LocalPosition.X));
        Assert.True(shop.Items[0].IsPageOn);
        Assert.False(shop.Object.Get("Body/Prev").ActiveSelf);
        Assert.True(shop.Object.Get("Body/Next").ActiveSelf);
        Assert.Equal((1, 3), (shop.Items[0].MinStars, shop.Items[0].MaxStars));
        // The number before the slash is what is still left to buy: 3 of 3 now, and 2 of 3 after
        // the purchase below.
        Assert.Contains("3[-]/3", Limit(shop));
        Assert.False(shop.Object.Get("Body/Tags/Limited").ActiveSelf);

        // The sum of all levels is taken before the purchase, because a drawn Mopple raises it by
        // one whether it is new or already owned.
        var levels = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum());
        game.Tap(Buy).Tap("Confirm/Ok").WaitForLayer<RewardWindow>();
        var reward = Assert.IsType<MoppleGachaRewardWindowParam>(((RewardWindow)game.TopLayer!).CurrentInfo!.reward);
        var drawn = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum());
        Assert.Contains(Localization.Get($"Text.Pet.{reward.moppleId}.Name"), game.TapThroughRewards());
        // If the sum hasn't risen by one, the reward must hold bonus goods in place of the level.
        Assert.True(drawn == levels + 1 || reward.bonusGoods is { Count: > 0 }, "the Mopple is the one the server gave, or made up for");
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf(reward.moppleId)) > 0);
        Assert.Equal(9000 - 4000, Coins);
        Assert.Equal(1, Bought("MS001"));
        // The label is awaited, not read at once, since the shop's cards are brought up to date
        // after the reward has been shown.
        game.WaitUntil(() => Limit(shop).Contains("2[-]/3"));
        Assert.Same(shop.Items[0].GetProduct(), shop.Centred!.GetProduct());

        // The next page: a limited package, for gems.
        game.Tap("Body/Next/Arrow").WaitUntil(() => shop.Centred == shop.Items[1] && !game.Get<ScrollView>("Body/Item").IsMoving);
        Assert.True(shop.Object.Get("Body/Tags/Limited").ActiveSelf);
        Assert.True(shop.Object.Get("Body/Prev").ActiveSelf);
    }

    [Fact]
    public async Task ASaleThatEndsBlocksEveryPurchase()
    {
        game = await Game.Start(Preset.Named("mopple-shop"));
        var shop = Open();
        // A colon in the timer shows that the clock is running, so the sale is open for the client
        // before the server ends it.
        game.WaitUntil(() => shop.Object.Get<Label>("Front/TitleBg/Timer/Time").Text.Contains(':'));

        // The server has closed the sale while the shop was open: the refusal is told, and stops the clock.
        game.Server.Ask(call =>
        {
            // The sale is closed on the server alone. The client's clock still runs, so the next
            // purchase is sent and refused there.
            call.Calendar.Force(MoppleShopFeature.Sale, false);
            return 0;
        });
        game.Tap(Buy).Tap("Confirm/Ok");
        game.WaitForLayer<PopupLayer>();
        game.WaitForText(Localization.Get("ERROR_PRODUCT_NOT_AVAILABLE"));
        game.Tap("PopupLayer/General/Ok");
        // The refusal must also release the purchase in progress, or the button would stay blocked
        // and couldn't show the message tested next.
        game.WaitUntil(() => shop.RemainSeconds == 0 && !shop.IsBuying);
        game.WaitUntil(() => shop.Object.Get<Label>("Front/TitleBg/Timer/Time").Text == Localization.Get("Text.TimeOver"));

        // Now the button only says that the sale is over.
        game.Tap(Buy).WaitForText(Localization.Get("Text.PackageShop.TimeOver"));
        game.Tap("PopupLayer/General/Ok");
        // Neither the refused purchase nor the blocked one may have counted or cost anything.
        Assert.Equal(0, Bought("MS001"));
        Assert.Equal(9000, Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ACatalogueWithNothingInItClosesTheShop(bool withoutList)
    {
        // There are two ways to an empty shop: the sale is off on the server, or it is on and the
        // reply comes without its list. Both must end alike.
        game = await Game.Start(withoutList ? Preset.Named("mopple-shop") : Preset.Named("mopple-shop").WithEvent(MoppleShopFeature.Sale, false));
        if (withoutList)
            game.Server.Faults.Add(ServerFault.EmptyResult, "/api/moppleShop/");
        game.WaitForLobby();
        SceneManager.instance.ShowLayer("PackageShopLayer");
        // The layer has to be seen before its absence counts; with the second wait alone, the test
        // could pass before the shop had appeared at all.
        game.WaitUntil(() => game.LayerNames.Contains("PackageShopLayer")).WaitUntil(() => !game.LayerNames.Contains("PackageShopLayer") && game.TakesInput);
        Assert.Equal("World", Scenes.Current);
        Assert.DoesNotContain(game.Layers, layer => layer is PopupLayer);
    }

    private static string Limit(PackageShopLayer shop) => shop.Object.Get<Label>("Body/Tags/purchaseLimit").Text;

    // A card handed a newer record of its package shows that record when it is asked for its price.
    [Fact]
    public async Task ACardShowsTheRecordItWasLastHanded()
    {
        game = await Game.Start(Preset.Named("mopple-shop"));
        var shop = Open();
        // The second package is the limited one, so handing its record to the first card makes a
        // visible difference: the Limited tag.
        var (card, limited) = (shop.Items[0], shop.Items[1].GetProduct()!);
        Assert.False(shop.Object.Get("Body/Tags/Limited").ActiveSelf);

        card.UpdateProduct(limited);
        card.UpdatePrice();
        Assert.Same(limited, card.GetProduct());
        Assert.True(shop.Object.Get("Body/Tags/Limited").ActiveSelf);
    }

    /// <summary>
    /// The layer exists before it is usable, so this waits for its cards, for input to be taken and
    /// for the Front part to show.
    /// </summary>
    private PackageShopLayer Open()
    {
        game.WaitForLobby().ShowLayer("PackageShopLayer");
        var shop = game.WaitForLayer<PackageShopLayer>();
        game.WaitUntil(() => shop.Items.Count > 0 && game.TakesInput && game.Find("Front")?.ActiveSelf == true);
        return shop;
    }
}
