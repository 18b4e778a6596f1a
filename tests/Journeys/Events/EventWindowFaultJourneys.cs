namespace Pimbel.Headless.Journeys;

/// <summary>
/// Each event window that asks the server as it opens, with that ask refused, broken, answered empty, or answered to a handler that
/// throws, every frame drawn: the window ends closed, or in its empty state, which here closes with its word, and the stack is free,
/// so the window opens at once when it is tapped again.
/// </summary>
public sealed class EventWindowFaultJourneys
{
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["emoticon"] = Window.Of<EmoticonEventLayer>("emoticon", "Right/EmoticonEventWorldIcon", "/api/emoticon"),

        // The lobby's icon reads the road itself; the window asks for it when it comes back from the expeditions.
        ["expedition rush"] = Window.Of<ExploreBurningEventLayer>(
            "explore-burning", "Left/ExploreBurningWorldIcon", "/api/exploreBurning", game => SceneManager.instance.ShowLayer("ExploreBurningEventLayer")),
        ["gem pot"] = Window.Of<GemPotLayer>("gem-pot", "Bottom/grid/GemPotWorldIcon", "/api/event/waterFlowers"),
        ["level pass"] = Window.Of<DuruVoreTicketLayer>("level-pass", "Right/DuruVoreTicket", "/api/levelItem"),
        ["arrival bags"] = Window.Of<TiffoStageRewardLayer>("arrival-bags", "Left/TiffoRewardWorldIcon", "/api/event/arrivedStage2"),
        ["social power"] = Window.Of<CollectMopplePowerLayer>("social-power", "Left/EventReady", "/api/socialPowerEvent"),
        ["seasonal collection"] = Window.Of<SeasonalCollectionMainLayer>("seasonal-collection", "Left/SeasonalCollectionWorldIcon", "/api/materialCollectionEvent"),
        ["letters"] = Window.Of<EventAlphabetLayer>("collect-letters", "EventProgress", "/api/puzzleEvent"),
        ["jigsaw"] = Window.Of<EventPuzzleLayer2>("collect-jigsaw-2-last", "EventProgress", "/api/puzzleEvent2"),
    };

    public static IEnumerable<object[]> Cases => Game.WithEveryAskFault(Windows.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AFailedAskLeavesTheWindowClosedAndTheStackFree(string name, AskFault fault)
    {
        var window = Windows[name];
        var game = await Game.Start(Preset.Named(window.Preset));
        game.CloseLobbyPopups();

        window.OpenFailing(game, fault);
        Assert.False(game.Layers.Any(window.Is), $"The {name} window stayed open.");
        Assert.Null(game.TopLayer);
        Assert.False(SceneManager.instance.onPlayAnim);
        Assert.True(TouchGate.IsOpen);

        game.Tap(window.Button);
        game.WaitUntil(() => game.Layers.Any(layer => window.Is(layer) && !layer.IsOpening), what: name);
    }

    private sealed record Window(string Preset, string Button, Func<WindowBase, bool> Is, Action<Game, AskFault> OpenFailing)
    {
        /// <summary>A window that its button opens, or, where the button does not ask, <paramref name="open"/>.</summary>
        public static Window Of<T>(string preset, string button, string path, Action<Game>? open = null) where T : WindowBase =>
            new(preset, button, layer => layer is T, (game, fault) => game.OpenWithFailedAsk<T>(fault, path, open ?? (played => played.Tap(button))));
    }
}
