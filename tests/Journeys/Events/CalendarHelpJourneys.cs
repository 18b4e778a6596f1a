/*
 * Takes one window through three steps in a single game, each resting on the one before: a first
 * opening with help, a second without it, and a tap on Help. The theory's rows supply the preset,
 * icon, layer name and tutorial type, so both windows run the same path.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>The calendar's windows explain themselves on the first visit only; their "?" brings the page back.</summary>
public sealed class CalendarHelpJourneys
{
    [Theory]
    [InlineData("gem-pot", "Bottom/grid/GemPotWorldIcon", nameof(GemPotLayer), TutorialType.GemPot)]
    [InlineData("arrival-bags", "Left/TiffoRewardWorldIcon", nameof(TiffoStageRewardLayer), TutorialType.TiffoReward)]
    public async Task TheHelpPageComesOnTheFirstVisitOnlyAndOnTheQuestionMark(string preset, string icon, string window, TutorialType help)
    {
        var game = await Game.Start(Preset.Named(preset));
        game.CloseLobbyPopups();

        game.Tap(icon).WaitForLayer(window);
        game.CloseHelpPage();
        Assert.False(PimbelUtils.CheckTutorial(help));
        Assert.Equal(window, game.TopLayer?.Object.Name);
        game.Tap($"{window}/Close").WaitForNoLayer();

        game.Tap(icon).WaitForLayer(window);
        // An absence proves something only after the page has had time to come, so the check waits
        // on past idle.
        game.WaitUntilIdle().Wait(1);
        Assert.False(game.ShowsHelp, "The help page came again on the second visit.");

        game.Tap($"{window}/Help").CloseHelpPage();
        Assert.Equal(window, game.TopLayer?.Object.Name);
        Assert.False(PimbelUtils.CheckTutorial(help));
    }
}
