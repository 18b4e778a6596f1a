/*
 * Checks the lobby's sale icons: how their remaining time is written, and that an icon hides once
 * its sale has run out and works again when initialized anew. Icons hang in the lobby scene, so
 * one test starts a full game to get them and another a bare game to get null.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class PackageShopIconJourneys
{
    /// <summary>
    /// Hours run past 24 without wrapping, fractions of a second are cut off, and a negative time
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(27 * 3600 + 5 * 60 + 9, "27:05:09")]
    [InlineData(59, "00:00:59")]
    [InlineData(59.7, "00:00:59")]
    [InlineData(-3, "00:00:00")]
    public void TheCountdownCountsTheDaysIntoTheHours(double seconds, string shown) =>
        Assert.Equal(shown, Readout.HoursMinutesSeconds(seconds));

    [Fact]
    public async Task AnIconCountsDownUnderTheMenuAndGoesWhenItsSaleEnds()
    {
        var game = await Game.Start(Preset.Stage14);
        var icon = FrameShopWorldIcon.AttachIcon()!;
        Assert.Equal("Right", icon.Object.Parent!.Name);

        // After 1.2 of the 3 seconds 1.8 are left, cut to 00:00:01.
        icon.Initialize(new BigSaleEvent { remainSeconds = 3, maxBonusRate = 0 });
        game.Wait(1.2f);
        Assert.Equal("00:00:01", game.Text("FrameShopWorldIcon/timer"));
        Assert.False(icon.Get("label").ActiveSelf);

        game.Wait(3);
        Assert.False(icon.Object.ActiveSelf);
        Assert.Equal("00:00:00", icon.Get<Label>("timer").Text);

        icon.Initialize(new BigSaleEvent { remainSeconds = 600, maxBonusRate = 40 });
        game.Wait(1.2f);
        Assert.Equal(("40", "00:09:58"), (game.Text("label/c/discount"), game.Text("FrameShopWorldIcon/timer")));
        Assert.NotNull(SeasonalShopWorldIcon.AttachIcon());
    }

    [Fact]
    public async Task NoIconIsMadeOutsideTheLobby()
    {
        await Game.StartBare(Preset.Stage14);
        Assert.Null(FrameShopWorldIcon.AttachIcon());
        Assert.Null(SeasonalShopWorldIcon.GetIconInstance());
    }
}
