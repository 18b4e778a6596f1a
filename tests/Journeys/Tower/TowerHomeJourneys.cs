using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The tower's home as it comes into sight, with every frame drawn as in play.</summary>
public class TowerHomeJourneys
{
    // The gauge is set where its replay begins while the home is still unseen, so its first frame in sight already shows the level
    // and what the next one brings.
    [Fact]
    public async Task TheGaugeShowsItsLevelAndNextRewardInTheFirstFrameInSight()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        using var drawn = game.DrawFrames();
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        (string Level, bool Max, bool Next)? first = null;
        game.FrameEnded += () =>
        {
            if (first is null && game.Layers.OfType<MonsterTowerLayer>().FirstOrDefault() is { IsOpening: false, IsClosed: false } home)
                first = (home.Get<Label>("_t/levelGauge/lv").Text, home.Get("_t/levelGauge/next/max").ActiveSelf,
                    home.Get("_t/levelGauge/next/products").ActiveSelf);
        };

        game.ShowLayer(nameof(MonsterTowerLayer));
        game.WaitUntil(() => first is not null).WaitUntilIdle();
        Assert.Equal(("Lv.1", false, true), first);
        Assert.Equal("Lv.1", game.Text("_t/levelGauge/lv"));
    }

    // A window as tall as the tower's screen covers the screen's close with its own, so that one close shows, where the player met it.
    [Theory]
    [InlineData("_t/exp/grid/Seat1/btn", nameof(MonsterTowerPartyLayer))]
    [InlineData("side/rank", nameof(MonsterTowerRankLayer))]
    [InlineData("side/hall", nameof(MonsterTowerHallOfFameLayer))]
    public async Task ATallWindowOverTheTowerShowsOneClose(string button, string window)
    {
        var game = await Game.Start(Preset.Named("tower"));
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        Prefs.SetInt(MonsterTowerWorldIcon.IntroKey, 1);
        var home = game.Tap("Left/MonsterTowerWorldIcon").WaitForLayer<MonsterTowerLayer>();
        var over = game.WaitUntilIdle().Tap($"MonsterTowerLayer/{button}").WaitForLayer(window);
        game.WaitUntil(() => !over.IsOpening, what: "the window to open").WaitUntilIdle();

        // Each is measured in its own screen's units, both screens filling the window, so a window still popping in measures true.
        var (below, above) = (home.Get("Close").WidgetBounds(home.Object), over.Get("Close").WidgetBounds(over.Object));
        Assert.True(Vector2.Distance(below.Center, above.Center) < 4, $"the window's close stands at {above.Center}, the tower's at {below.Center}");
        Assert.True(above.Width >= below.Width - 2 && above.Height >= below.Height - 2, $"the window's close is {above.Size}, the tower's {below.Size}");
    }
}
