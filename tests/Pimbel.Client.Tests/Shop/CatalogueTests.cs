/*
 * Checks how OneStoreCatalogue turns the shop's reply into tabs and cards. Each test fills a
 * OneStoreApiResult with only what it needs, sets the player's place or the lobby's sales on the
 * catalogue where they matter, and reads the tabs that Build() returns in order. The helpers at
 * the end make small products and sales, with an id and the seconds left.
 */
using static Pimbel.OneStoreLayer.OneStoreIconType;

namespace Pimbel.Client.Tests;

public sealed class CatalogueTests
{
    private const long Day = 24 * 3600;

    [Theory]
    [InlineData("SP001 SP014 HP003", "SP014 SP001 HP003")]
    [InlineData("SP001 SP014 HP003!", "SP014 HP003 SP001")]
    [InlineData("C A B!", "B A C")]
    public void CardsStandByWeightPromotionAndId(string listed, string shown)
    {
        // A "!" after an id marks a promotion. It lifts HP003 over SP001 but not over SP014, so
        // weight goes before promotion; A and C, alike in both, stand by id.
        var products = listed.Split(' ').Select(id => new Product { productId = id.TrimEnd('!'), promotionApplied = id.EndsWith('!') });
        var shop = new OneStoreCatalogue(new() { productsMap = new() { ["COIN"] = [.. products] } }).Build().Single();
        Assert.Equal(shown.Split(' '), shop.products.Select(card => card.Id));
    }

    [Fact]
    public void TheTabsDependOnWhereThePlayerIsAndWhatIsOpen()
    {
        // Empty product lists still make their tabs, but the big sale makes none in any of the
        // cases, as its event has no seconds left.
        var reply = new OneStoreApiResult
        {
            productsMap = new() { ["HEART"] = [], ["COIN"] = [], ["LITTLE_WORLD_BOARDING_PASS"] = [] },
            specialShops = [new() { productId = "PC001" }],
            petShopSales = [new() { product = Product("PC001") }],
            tolmoShopEvent = new() { remainSeconds = Day },
            bigSales = [new() { product = Product("BS001") }],
            bigSaleEvent = new() { remainSeconds = 0 },
        };

        Assert.Equal([Hearts, Coin], Tabs(new(reply)));
        Assert.Equal([Recommend, PET_SHOP, Hearts, Coin], Tabs(new(reply) { IsTolmoOpen = true }));
        Assert.Equal([LittleWorldBoardingPass, Coin], Tabs(new(reply) { IsTolmoOpen = true, InLittleWorld = true }));

        static IEnumerable<OneStoreLayer.OneStoreIconType> Tabs(OneStoreCatalogue catalogue) =>
            catalogue.Build().Select(shop => shop.iconType);
    }

    [Fact]
    public void ARecommendationBecomesALargeCopyOfItsCardOrAHiddenSale()
    {
        var shops = new OneStoreCatalogue(new()
        {
            specialShops = [new() { productId = "CP001" }, new() { productId = "HS001" }, new() { productId = "gone" }],
            productsMap = new() { ["COIN"] = [Product("CP001")] },
            hiddenShopSales = [new() { productId = "HS001", product = Product("HS001"), limitBuyCount = 2 }],
        }).Build();

        // The recommendation that matches no product keeps its place as a card without an id. The
        // coin tab's own card stays small, which shows that the large one is a copy.
        Assert.Equal([("CP001", false, 0), ("HS001", false, 2), (null, false, 0)],
            shops[0].products.Select(c => (c.Id, c.smallPanel, c.buyLimit)));
        Assert.True(shops[1].products[0].smallPanel);
    }

    [Fact]
    public void TheLobbysSalesGiveWayToTheReplys()
    {
        var reply = new OneStoreApiResult { limitedSales = [Sale("A", Day)] };
        var shop = new OneStoreCatalogue(reply) { LobbySales = [Sale("A", 5), Sale("B", 5)] }.Build().Single();
        // A is in both lists and the reply's wins: its buyLimit is 0, where the lobby's B has 1,
        // and the tab counts down the reply's day, not 5 seconds.
        Assert.Equal([("B", 1), ("A", 0)], shop.products.Select(card => (card.Id, card.buyLimit)));
        Assert.Equal(Day, shop.remainTime);
    }

    /// <summary>
    /// An hour is taken off, so 7200 shows 3600 and 3600 shows 0. Eight days is over a week and
    /// shows 0 too.
    /// </summary>
    [Theory]
    [InlineData(3600, 0)]
    [InlineData(7200, 3600)]
    [InlineData(8 * Day, 0)]
    public void TheDailyTabCountsDownAnHourEarlyAndNotOverAWeek(long seconds, float shown) =>
        Assert.Equal(shown, new OneStoreCatalogue(new() { specialSales = [Sale("SP001", seconds)] }).Build().Single().remainTime);

    private static Product Product(string id) => new() { productId = id };

    private static LimitedSale Sale(string id, long seconds) => new() { productId = id, product = Product(id), remainSeconds = seconds };
}
