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
}
