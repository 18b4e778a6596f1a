using System.Reflection;
using Pimbel.Server;
using static Pimbel.Headless.Journeys.WindowSweep;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every window that asks the server for something as it opens is opened again with that answer gone wrong in each way, with its
/// frames drawn: it closes, or shows its empty state, and the stack is free.
/// </summary>
public sealed class WindowLifeJourneys
{
    /// <summary>
    /// Windows that ask only within their event, for a player that the event's own presets make: the event windows' sweep opens
    /// them in each of these ways (EventWindowFaultJourneys).
    /// </summary>
    private static readonly Type[] SweptWithTheirEvents = [typeof(CollectMopplePowerLayer), typeof(PuzzleWindow<>)];

    [Fact]
    public async Task EveryWindowThatAsksClosesOrShowsItsEmptyStateWhateverItsAnswerAndLeavesTheStackFree()
    {
        var game = await Game.StartBare(Preset.Veteran);

        // Opened bare, a window may miss what its own road would have given it; only the stack's freedom counts here.
        game.CollectsFaults = true;
        var (asking, locked, swept) = (new List<string>(), new List<string>(), new List<Type>());
        foreach (var name in SceneManager.mopplePopupInfo.Keys.Where(IsBuilt).Order(StringComparer.Ordinal))
        {
            var (asked, type) = AsksAsItOpens(game, name);
            if (!asked || type is null)
                continue;

            swept.Add(type);
            asking.Add(name);
            foreach (var way in Ways)
            {
                if (OpenGoneWrong(game, name, way) is { } lockedBy)
                    locked.Add($"{name} ({way}): {lockedBy}");
            }
        }

        Assert.True(asking.Count > 20, $"Only {asking.Count} windows that ask as they open were found.");
        Assert.True(locked.Count == 0, $"Left the stack locked or the window unseen:\n{string.Join('\n', locked)}");

        // Whatever window asks with the base's Ask is found in the code: one that the catalogue cannot open bare, or that asks for
        // nothing so opened, would pass unswept.
        var unswept = WindowsThatAsk()
            .Where(type => !swept.Concat(SweptWithTheirEvents).Any(done => IsOrDerives(done, type)))
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
        Assert.True(!unswept.Any(), $"Ask as they open, yet were not swept: {string.Join(", ", unswept)}");
    }

    private static bool IsOrDerives(Type type, Type from) => from.IsGenericTypeDefinition
        ? type == from || (type.BaseType is { } parent && IsOrDerives(parent.IsGenericType ? parent.GetGenericTypeDefinition() : parent, from))
        : from.IsAssignableFrom(type);

    /// <summary>The window classes whose code, lambdas and routines included, calls the base's <c>Ask</c>, which a window uses as it opens.</summary>
    private static IEnumerable<Type> WindowsThatAsk()
    {
        var asks = typeof(WindowBase).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic).Where(method => method.Name == "Ask").ToHashSet();
        return GameAssemblies.Types
            .Where(type => type.IsSubclassOf(typeof(WindowBase)) && ThisAndNested(type).Any(part => Calls(part, asks)));
    }

    /// <summary>Whether the window sends a request between its opening and its settling, and its class.</summary>
    private static (bool Asked, Type? Type) AsksAsItOpens(Game game, string name)
    {
        CloseAll(game);
        var before = game.Server.RequestCount;
        var layer = SceneManager.instance.ShowLayer(name, param: Parameters.GetValueOrDefault(name)?.Invoke());
        var type = layer?.GetType();
        game.TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
        var asked = game.Server.RequestCount > before;
        CloseAll(game);
        return (asked, type);
    }

    /// <summary>Opens the window with its first answer gone wrong; what keeps the stack locked, or null when all is well.</summary>
    private static string? OpenGoneWrong(Game game, string name, string way)
    {
        WindowBase? layer = null;
        switch (way)
        {
            case "refusal":
                game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR));
                break;
            case "error":
                game.Server.Faults.Add(ServerFault.Http500);
                break;
            case "empty":
                Game.Tampering = (window, _, part) => window == layer && part == WindowBase.AnswerPart.Emptiness;
                game.Server.Faults.Add(ServerFault.EmptyResult);
                break;
            case "throw":
                Game.Tampering = (window, _, part) =>
                    window == layer && part == WindowBase.AnswerPart.Handler ? throw new InvalidOperationException("A handler that throws") : false;
                break;
        }

        CloseAll(game);
        using var drawn = game.DrawFrames();
        try
        {
            layer = SceneManager.instance.ShowLayer(name, param: Parameters.GetValueOrDefault(name)?.Invoke());
            game.TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
            game.Wait(1).CloseHelp();

            // The common popup of a failure lies over the window. Its button leads on: after a refusal, to the window's own handling;
            // after a failed exchange, to a new start, which the popup taking the tap is enough to show here.
            if (game.TopLayer is PopupLayer popup && popup != layer)
            {
                if (!game.TryWaitUntil(() => game.CanTap(ErrorOk), Settling))
                    return $"the error's popup takes no tap: {string.Join(", ", game.LayerNames)}";
                if (way == "error")
                    return null;
                game.Tap(ErrorOk).TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
                game.Wait(1).CloseHelp();
            }

            if (layer is { IsOpening: true, IsClosed: false, IsDestroyed: false })
                return $"still opening: {string.Join(", ", game.LayerNames)}; {string.Join(" | ", Faults.Take())}";
            if (SceneManager.instance.onPlayAnim)
                return "the stack is still locked";
            if (!game.TryWaitUntil(() => game.TakesInput, Settling))
                return "touch stayed off";
            if (SceneManager.instance.ShowGeneralPopup("Free") is not { } free)
                return "no popup opens over it";
            free.CloseSelf();
            return null;
        }
        finally
        {
            Game.Tampering = null;
            game.Server.Faults.Clear();
            CloseAll(game);
        }
    }
}
