using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class TimeBonusJourneys
{
    // A day of the calendar's weekend of longer extensions.
    private static readonly DateTimeOffset InARun = new(2026, 3, 7, 10, 0, 0, TimeSpan.Zero);

    // The week's cookie and collection add gifts and seconds of their own to a play; they are left to their journeys.
    private static Preset ShortClock => Preset.Showcase("short-clock").With(GoodsKind.DIAMOND, 50)
        .WithEvent("fortune-cookie", running: false).WithEvent("collect-jigsaw", running: false);

    [Fact]
    public async Task AnExtensionBringsTheEventsSecondsAndAResultWithThemIsTakenButNotOneWithMore()
    {
        var game = (await Game.StartBare(ShortClock, new() { Date = InARun })).PlayStage(Preset.ShowcaseStage);
        game.WaitForLayer<TimeOverLayer>();
        game.WaitUntilIdle();
        Assert.Equal(("15", "30"), (game.Text("Item1/additionalTime/t"), game.Text("Item2/additionalTime/t")));
        game.Tap("Item2/Buy").Tap("General/Ok").WaitForPlay();
        Assert.Equal(30, IngameTimeManager.instance.RemainTime);

        // Cleared at once, it keeps more seconds than the stage's 5 and a plain extension's 20 and 1 could leave.
        game.SolveBoard();
        var left = IngameTimeManager.instance.RemainTime;
        Assert.InRange(left, 27, 30);
        game.WaitForStageResult();
        Assert.Equal(Preset.ShowcaseStage + 1, game.Server.Player.ActiveStage);

        // A clock wound on by hand claims more than the event gives, and the clear is not taken.
        game.TapThroughResults().PlayStage(Preset.ShowcaseStage).WaitForLayer<TimeOverLayer>();
        game.Tap("Item2/Buy").Tap("General/Ok").WaitForPlay();
        IngameTimeManager.instance.AddRemainTime(10);
        game.SolveBoard().WaitForText("The result couldn't be verified.").Tap("PopupLayer/Ok").WaitForScene(Constant.SCENE_NAME_WORLD);
        var play = game.Server.Ask(call => call.Section<PlayHistory>().Latest(Preset.ShowcaseStage)!);
        Assert.False(play.IsSaved);
        Assert.Single(play.Extensions);
    }

    // An ad watched at the time-out gives 8 s, which the clock may round up to 9. A quick player clears the board with all of them left,
    // or with the last of them, and the server takes either; the ad counts for this play, once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnAdsSecondsAreTakenToTheLastOfThem(bool atTheLastSecond)
    {
        const float QuickPace = 0.3f;
        var game = (await Game.Start(ShortClock.WithEvent("time-extension-bonus", running: false))).StartStage(Preset.ShowcaseStage);
        game.WaitForLayer<TimeOverLayer>();
        game.Tap("bonusTime/ok").Tap("Skip").Tap("General/Ok").WaitForPlay();
        Assert.InRange(IngameTimeManager.instance.RemainTime, 8, 9);

        if (atTheLastSecond)
            game.WaitUntil(() => IngameTimeManager.instance.RemainTime <= 2, seconds: 10, what: "the last seconds");
        var left = IngameTimeManager.instance.RemainTime;
        var result = game.SolveBoard(QuickPace).WaitForStageResult();

        Assert.True(result.cleared);
        Assert.InRange(IngameTimeManager.instance.RemainTime, left - 2, left);
        var play = game.Server.Ask(call => call.Section<PlayHistory>().Latest(Preset.ShowcaseStage)!);
        Assert.True(play.IsSaved);
        Assert.Empty(play.Extensions);
        Assert.Equal(Preset.ShowcaseStage + 1, game.Server.Player.ActiveStage);
    }
}
