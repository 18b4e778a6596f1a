namespace Pimbel.Headless.Journeys;

public class StageInfoJourneys
{
    private static readonly Vector2 MapFrame = new(224, 264);

    /// <summary>While the cast's events run, the stage's screen marks that treasures and balls drop more often.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task TheCastsRateUpsAreMarkedWhileTheyRun(bool treasures, bool balls)
    {
        var game = await Game.Start(Preset.Stage14);
        (MoppleState.Session.treasureRateUp, MoppleState.Session.moppleBallRateUp) = (treasures, balls);

        var info = game.OpenStageInfo(14);
        Assert.Equal(treasures, info.Get("Child/Top/Stage/Event/TreasureRateUpSprite").ActiveSelf);
        Assert.Equal(balls, info.Get("Child/Top/Stage/Event/MoppleBallRateUpSprite").ActiveSelf);
    }

    /// <summary>
    /// The treasures' rate-up runs a weekend in four and the balls' another: on the calendar's own days, and whenever a preset runs one, the
    /// lobby's reply brings it and the stage's screen marks it; on a day of neither, neither is marked.
    /// </summary>
    [Theory]
    [InlineData("treasure-rate-up", null, true, false)]
    [InlineData("mopple-ball-rate-up", null, false, true)]
    [InlineData(null, 28, true, false)]
    [InlineData(null, 14, false, true)]
    [InlineData(null, null, false, false)]
    public async Task TheCastsRateUpsComeByTheCalendarAndByPresets(string? preset, int? marchDay, bool treasures, bool balls)
    {
        var game = marchDay is { } day
            ? await Game.Start(Preset.AtStage(25), new() { Date = new(2026, 3, day, 10, 0, 0, TimeSpan.Zero) })
            : await Game.Start(preset is null ? Preset.AtStage(25) : Preset.Named(preset));
        game.CloseLobbyPopups();

        var info = game.OpenStageInfo(preset is null ? 25 : 14);
        Assert.Equal(treasures, info.Get("Child/Top/Stage/Event/TreasureRateUpSprite").ActiveSelf);
        Assert.Equal(balls, info.Get("Child/Top/Stage/Event/MoppleBallRateUpSprite").ActiveSelf);
    }

    /// <summary>Stage 2 is a small board, and stage 14 of this showcase is a walled one.</summary>
    [Theory]
    [InlineData("stage2", 2, true)]
    [InlineData("showcase-outer-wall", 14, false)]
    public async Task TheMinimapShowsTheWholeBoardAsLargeAsItsFrameAllows(string preset, int stage, bool enlarged)
    {
        var game = await Game.Start(Preset.Named(preset));
        game.OpenStageInfo(stage);
        var minimap = game.Get<TextureWidget>("Map/Minimap");
        game.WaitUntil(() => minimap.Picture != null);
        var picture = Assert.IsType<Texture>(minimap.Picture);

        Assert.True(minimap.Size.X <= MapFrame.X && minimap.Size.Y <= MapFrame.Y, $"The minimap of {minimap.Size} leaves its frame.");
        Assert.Equal(enlarged, minimap.Size.X > picture.Size.X * minimap.Uv.Width * 1.5f);

        // Nothing that was drawn is cut off.
        var shown = minimap.Uv;
        for (int y = 0; y < picture.PixelSize.Y; y += 2)
        {
            for (int x = 0; x < picture.PixelSize.X; x += 2)
            {
                var at = new Vector2(x, y) / picture.PixelSize;
                Assert.True(picture.GetPixel(x, y).A == 0 || shown.Contains(at), $"The minimap cuts off its pixel at {x}, {y}.");
            }
        }
    }
}
