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
}
