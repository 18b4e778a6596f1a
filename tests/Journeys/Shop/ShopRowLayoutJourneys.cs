/*
 * Measures the main shop's rows to prove that bonus texts, packed goods, picture and price do not
 * run into each other. One test goes through the rows of the real catalogue, the other fills a
 * single template row with a longer set than usual. Both end in AssertClear, which compares widget
 * bounds, and both run in English and Korean because the texts differ in width.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>The main shop's rows as the catalogue fills them: a bonus, and the goods packed with it, side by side and clear of the price.</summary>
public sealed class ShopRowLayoutJourneys
{
    private static readonly ProductGroup[] Tabs = [ProductGroup.HEART, ProductGroup.DIAMOND, ProductGroup.COIN];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task EveryRowsBonusShowsWholeBesideItsGoodsAndShortOfThePrice(SystemLanguage language)
    {
        var game = await Game.StartBare(Preset.Stage14, new GameOptions { Language = language });
        game.ShowLayer(nameof(ShopLayer), ProductGroup.DIAMOND);
        game.WaitFor("DP005");
        // Inactive rows are included, as only one tab is open at a time.
        var rows = game.Get("ShopLayer/Body/List").FindAllInChildren<ShopItem>(includeInactive: true).Select(item => item.Object).ToList();
        // Rows of different tabs have different parents, so this shows that all three tabs were
        // filled; otherwise the loop below could pass over a missing one.
        Assert.Equal(Tabs.Length, rows.Select(row => row.Parent).Distinct().Count());

        foreach (var row in rows)
            AssertClear(row);

        // The one row that packs goods with its gems writes its bonus in full before them.
        var packed = rows.Single(row => row.Name == "DP005");
        var rate = packed.Get<Label>("Bundle/More");
        Assert.Equal(Localization.Format("Text.Shop.BonusRate", 20), rate.Text);
        Assert.Equal(2, Cells(packed).Count());
    }

    /// <summary>A longer set than a row has room for is drawn smaller, still clear of the price.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task APackedRowWithManyGoodsStillStandsShortOfThePrice(SystemLanguage language)
    {
        var game = await Game.StartBare(Preset.Stage14, new GameOptions { Language = language });
        var row = game.ShowTemplate("ShopItem");
        GoodsType[] packed = [GoodsType.HAMMER_ITEM, GoodsType.MISSILE_ITEM, GoodsType.HINT_ITEM, GoodsType.SHUFFLE_ITEM];
        // The figures agree with each other: 400 gems and 25% more make 500. Four goods of ten
        // each fill the set.
        var product = new Product
        {
            productId = "DP009",
            productGroup = ProductGroup.DIAMOND,
            goodsType = GoodsType.DIAMOND,
            purchaseMethod = PurchaseMethod.COIN,
            salePrice = 90000,
            originalPrice = 90000,
            originalGoodsAmount = 400,
            totalGoodsAmount = 500,
            bonusRate = 25,
            bundleGoods = [.. packed.Select(kind => new Goods { goodsType = kind, amount = 10 })],
        };
        row.GetComponent<ShopItem>()!.Init(product, null!, 4);

        Assert.Equal(packed.Length, Cells(row).Count());
        AssertClear(row);
    }

    /// <summary>
    /// Counts only the cells switched on, since a row may keep unused ones inactive.
    /// </summary>
    private static IEnumerable<SceneObject> Cells(SceneObject row) =>
        row.Get("Bundle/Set").Children.Where(cell => cell.ActiveSelf);

    /// <summary>
    /// Takes bounds in the row's own space, so left and right compare directly whatever the row's
    /// place in the list. The comparisons are strict: parts that merely touch fail too.
    /// </summary>
    private static void AssertClear(SceneObject row)
    {
        var buy = row.Get("Buy").WidgetBounds(row);
        var icon = row.Get("Icons").WidgetBounds(row);
        // A row may show the plain rate, the bundle or neither, and a hidden part takes no room,
        // so only active ones are measured.
        foreach (var part in new[] { "Rate", "Bundle" }.Select(name => row.Get(name)).Where(part => part.ActiveSelf))
        {
            var bounds = part.WidgetBounds(row);
            Assert.True(bounds.Right < buy.Left, $"{row.Name}'s {part.Name} runs under its price");
            Assert.True(bounds.Left > icon.Right, $"{row.Name}'s {part.Name} runs over its picture");
        }

        // The bonus text sits under Label in the plain tag and under More in the bundle.
        var tag = row.Get(row.Get("Rate").ActiveSelf ? "Rate" : "Bundle");
        var rate = tag.Get<Label>(tag.Name == "Rate" ? "Label" : "More");
        // Without a visible bonus text there is nothing left to fit into a tag.
        if (!tag.ActiveSelf || !rate.Object.ActiveSelf)
            return;

        // In the tag's own units, which a long set scales down as a whole.
        var words = rate.Object.WidgetBounds(tag);
        var frame = tag.GetComponent<Sprite>()!.Frame;
        Assert.True(words.Left >= frame.Left && words.Right <= frame.Right, $"{row.Name}'s \"{rate.Text}\" leaves its tag");
        // Only the icon of a cell is tested against the text, not the whole cell.
        foreach (var cell in Cells(row))
            Assert.False(words.Overlaps(cell.Get("Icon").WidgetBounds(tag)), $"{row.Name}'s goods cover \"{rate.Text}\"");
    }
}
