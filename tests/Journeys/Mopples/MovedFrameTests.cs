namespace Pimbel.Headless.Journeys;

/// <summary>The windows that resize their frame in code, set against the same window as its template draws it.</summary>
public sealed class MovedFrameTests
{
    /// <summary>Where the frame's top edge is in the window, and how far under it the ribbon and the close button stand.</summary>
    private sealed record Seat(float Top, float Ribbon, float? Close);

    [Theory]
    [InlineData("MoppleSelectLayer", "Title", "CloseButton")]
    [InlineData("TolmoSelectLayer", "Title", null)]
    [InlineData("MoppleMaxLayer", "Ribbon", "Close")]
    public async Task AResizedFrameKeepsItsRibbonAndCloseButtonWhereTheTemplateSeatsThem(string layer, string ribbon, string? close)
    {
        using var game = await Game.StartBare(Preset.Veteran);
        var (asDrawn, moved) = Openings(layer);

        var before = SeatIn(game, layer, asDrawn, ribbon, close);
        var after = SeatIn(game, layer, moved, ribbon, close);

        Assert.True(Math.Abs(before.Top - after.Top) > 1, $"{layer} kept its frame's top edge at {after.Top}.");
        Assert.Equal(before.Ribbon, after.Ribbon, 0.5f);
        if (close is not null)
            Assert.Equal(before.Close!.Value, after.Close!.Value, 0.5f);
    }

    // The first opening draws the frame at the template's size; the second resizes it. Once resized, the Tolmo list hides its close
    // button, so only its ribbon is compared.
    private static (object?[] AsDrawn, object?[] Moved) Openings(string layer) => layer switch
    {
        "MoppleSelectLayer" => ([MoppleSelectMode.EQUIP], [MoppleSelectMode.TOWERMONSTER]),
        "TolmoSelectLayer" => ([TolmoSelectMode.EQUIP, Owned()], [TolmoSelectMode.LEVEL_UP_RESOURCE, Owned(), new List<Goods>()]),
        _ => (["TP002", MoppleMaxLayerShowType.NORMAL], [null, MoppleMaxLayerShowType.SPECIFIC_MOPPLE]),
    };

    private static List<Tolmo> Owned() => TolmoInspector.instance.GetOwnedTolmoList();

    private static Seat SeatIn(Game game, string layer, object?[] param, string ribbon, string? close)
    {
        var window = game.ShowLayer(layer, param);
        game.Wait(0.5f);
        var top = window.Get<Widget>("Frame").WorldCorners.Max(corner => Height(corner));
        var seat = new Seat(top, top - Height(window.Get(ribbon).Position.XY()), close is null ? null : top - Height(window.Get(close).Position.XY()));
        window.CloseSelf();
        game.WaitForNoLayer();
        return seat;

        float Height(Vector2 world) => window.Object.ToLocal(world).Y;
    }
}
