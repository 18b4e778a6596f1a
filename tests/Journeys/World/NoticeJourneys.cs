/*
 * Checks the lobby's notices and event banners: which picture is shown, where a tap leads, and
 * when the button to them goes away. Two of the tests change the lists in SharedData after the
 * start and only then open the window.
 */
using Pimbel.Model;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public class NoticeJourneys
{
    [Theory]
    [InlineData(SystemLanguage.English, "/en/")]
    [InlineData(SystemLanguage.Korean, "/ko/")]
    public async Task ANoticeHiddenForTodayReturnsTomorrow(SystemLanguage language, string folder)
    {
        var game = await Game.Start(Preset.Stage14, new() { Language = language });
        game.Tap("grid/Notice").WaitFor("NoticeTexture");
        Assert.Contains(folder, game.Get<TextureWidget>("NoticeTexture").Picture!.Name);

        game.Tap("DontShow").WaitForNoLayer();
        Assert.Null(game.Find("grid/Notice"));
        Assert.Null(game.Restart().Find("grid/Notice"));
        // The hiding outlasts a restart on the same day and lapses once the clock has moved on by
        // a day.
        Assert.NotNull(game.AdvanceClock(TimeSpan.FromDays(1)).Restart().Find("grid/Notice"));
    }

    [Fact]
    public async Task EachNoticeKeepsItsOwnLinkAndOnlyWebAddressesAreFollowed()
    {
        var game = await Game.Start(Preset.Stage14);
        var shared = SharedData.instance;
        // Pictures and links belong together by position, so leaving out the hidden first notice
        // must not shift the links. The second has file addresses: it shows the default picture,
        // and its tap opens nothing.
        shared.fullNotices = ["hidden", "file:///etc/passwd", shared.fullNotices![0]];
        shared.fullNoticeUrl = ["https://example.org/hidden", "file:///bin/sh", "https://example.org/picnic"];
        PimbelUtils.SetDontShowNotice("hidden");

        game.Tap("grid/Notice").Tap("NoticeTexture");
        Assert.Contains("event_full_default", game.Get<TextureWidget>("NoticeTexture").Picture!.Name);
        game.Back().Wait(1).Tap("NoticeTexture").Tap("Close").WaitForNoLayer();
        Assert.Equal("https://example.org/picnic", $"{Assert.Single(game.Host.OpenedUrls)}");
    }

    [Fact]
    public async Task BannersAreListedInOrderAndUnfoldOneAtATime()
    {
        var game = await Game.Start(Preset.Stage14);
        var banners = SharedData.instance.bannerNotices!;
        // With the list reversed, the right order can only come from sorting by orderId.
        banners.Reverse();
        banners[0].contentTextureName = $"{game.Server.Address}/cdn/notice/gone.png";
        banners.Add(new EventNoticeBanner { orderId = 0, titleTextureName = "file:///etc/passwd", contentTextureName = "" });

        game.Tap("grid/Tips").WaitFor("Banner1/Large");
        Assert.EndsWith("crowns.png", game.Get<TextureWidget>("Banner1/Large").Picture!.Name);
        game.Wait(1).Tap("Banner3/Small").Wait(1);
        // A picture that cannot be loaded gives way to the default one. Finding a single Large
        // shows that opening this banner folded Banner1.
        Assert.Contains("contents_default", Assert.Single(game.FindAll("Large")).GetComponent<TextureWidget>().Picture!.Name);
        Assert.Empty(game.Tap("Banner3/Small").Wait(1).FindAll("Large"));

        game.Tap("Close").WaitForNoLayer();
        Assert.Null(game.Find("grid/Tips"));
    }
}
