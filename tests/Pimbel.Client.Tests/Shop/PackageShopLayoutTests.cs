/*
 * Checks the sums behind the package shop's layout and the text of an icon's countdown, through
 * static methods that need no game started.
 */
using Pimbel.World;

namespace Pimbel.Client.Tests;

public sealed class PackageShopLayoutTests
{
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { -15, 15 })]
    [InlineData(3, new[] { -30, 0, 30 })]
    [InlineData(4, new[] { -45, -15, 15, 45 })]
    public void ThePageDotsAreCentred(int count, int[] xs)
    {
        // Dots stand 30 apart around 0: four begin at -45 and end at -45 + 3 * 30 = 45.
        var first = PackageShopLayer.FirstDotX(count);
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => first + (i * 30)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    public void AHeapOfGemsHasItsPicture(int gems, int tier) => Assert.Equal(tier, PackageGoodsItem.GemTierOf(gems));

    /// <summary>
    /// A width of 600 is shared among the cells, except that two cells get 200 each, as three do.
    /// </summary>
    [Theory]
    [InlineData(1, 600, 1)]
    [InlineData(2, 200, 1)]
    [InlineData(3, 200, 1)]
    [InlineData(4, 150, 0.9f)]
    [InlineData(6, 100, 0.9f)]
    public void ASeasonalCardSpreadsItsGroups(int cells, float width, float scale) =>
        Assert.Equal((width, scale), SeasonalShopProduct.Layout(cells));

    /// <summary>
    /// Hours run on past 24, so a day and three hours reads 27.
    /// </summary>
    [Theory]
    [InlineData(27 * 3600 + 5 * 60 + 9, "27:05:09")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void AnIconCountsTheHoursWithTheDaysIn(double seconds, string shown) =>
        Assert.Equal(shown, Readout.HoursMinutesSeconds(seconds));
}
