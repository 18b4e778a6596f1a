namespace Pimbel.Headless.Journeys;

/// <summary>
/// Each mission window that asks the server as it opens, with that ask refused, broken, answered empty, or answered to a handler
/// that throws, every frame drawn: the window ends closed and the stack is free, so that the window opens at once again.
/// </summary>
public sealed class MissionWindowFaultJourneys
{
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["period missions"] = Window.Of<PeriodMissionLayer>("period-missions", "/api/periodMission", game => game.Tap("Left/PeriodMission")),
        ["daily missions"] = Window.Of<World.DailyMissionLayer>(
            "period-missions", "/api/dailymission/list", _ => SceneManager.instance.ShowLayer("DailyMissionLayer")),
        ["special missions"] = Window.Of<SpecialMissionLayer>(
            "special-mission", "/api/specialMission", _ => MoppleGameController.instance.ProcessDeepLink("specialmission")),
    };

    public static IEnumerable<object[]> Cases => Game.WithEveryAskFault(Windows.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AFailedAskLeavesTheWindowClosedAndTheStackFree(string name, AskFault fault)
    {
        var window = Windows[name];
        var game = await Game.Start(Preset.Named(window.Preset));
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();

        window.OpenFailing(game, fault);
        Assert.False(game.Layers.Any(window.Is), $"The {name} window stayed open.");
        Assert.Null(game.TopLayer);
        Assert.False(SceneManager.instance.onPlayAnim);
        Assert.True(TouchGate.IsOpen);

        window.Open(game);
        game.WaitUntil(() => game.Layers.Any(layer => window.Is(layer) && !layer.IsOpening), what: name);
    }

    private sealed record Window(string Preset, Action<Game> Open, Func<WindowBase, bool> Is, Action<Game, AskFault> OpenFailing)
    {
        public static Window Of<T>(string preset, string path, Action<Game> open) where T : WindowBase =>
            new(preset, open, layer => layer is T, (game, fault) => game.OpenWithFailedAsk<T>(fault, path, open));
    }
}
