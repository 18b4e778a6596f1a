using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every window that asks the server for something as it opens is opened again with that answer gone wrong in each way, with its
/// frames drawn: it closes, or shows its empty state, and the stack is free.
/// </summary>
public sealed class WindowLifeJourneys
{
    private const float Settling = 3;
    private const string ErrorOk = "PopupLayer/General/Ok";

    private static readonly string[] Ways = ["refusal", "error", "empty", "throw"];

    [Fact]
    public async Task EveryWindowThatAsksClosesOrShowsItsEmptyStateWhateverItsAnswerAndLeavesTheStackFree()
    {
        var game = await Game.StartBare(Preset.Veteran);

        // Opened bare, a window may miss what its own road would have given it; only the stack's freedom counts here.
        game.CollectsFaults = true;
        var (asking, locked) = (new List<string>(), new List<string>());
        foreach (var name in SceneManager.mopplePopupInfo.Keys.Where(IsBuilt).Order(StringComparer.Ordinal))
        {
            var (asked, _) = AsksAsItOpens(game, name);
            if (!asked)
                continue;

            asking.Add(name);
            foreach (var way in Ways)
            {
                if (OpenGoneWrong(game, name, way) is { } lockedBy)
                    locked.Add($"{name} ({way}): {lockedBy}");
            }
        }

        Assert.True(asking.Count > 20, $"Only {asking.Count} windows that ask as they open were found.");
        Assert.True(locked.Count == 0, $"Left the stack locked or the window unseen:\n{string.Join('\n', locked)}");
    }

    /// <summary>Whether the window sends a request between its opening and its settling, and its class.</summary>
    private static (bool Asked, string Type) AsksAsItOpens(Game game, string name)
    {
        CloseAll(game);
        var before = game.Server.Requests.Count;
        var layer = SceneManager.instance.ShowLayer(name);
        var type = layer?.GetType().Name ?? "";
        game.TryWaitUntil(() => layer is null || !layer.IsOpening || layer.IsClosed, Settling);
        var asked = game.Server.Requests.Count > before;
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
                WindowBase.Tampering = (window, _, part) => window == layer && part == WindowBase.AnswerPart.Emptiness;
                game.Server.Faults.Add(ServerFault.EmptyResult);
                break;
            case "throw":
                WindowBase.Tampering = (window, _, part) =>
                    window == layer && part == WindowBase.AnswerPart.Handler ? throw new InvalidOperationException("A handler that throws") : false;
                break;
        }

        CloseAll(game);
        using var drawn = game.DrawFrames();
        try
        {
            layer = SceneManager.instance.ShowLayer(name);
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
            WindowBase.Tampering = null;
            game.Server.Faults.Clear();
            CloseAll(game);
        }
    }

    private static bool IsBuilt(string layer) =>
        (AssetBundleManager.instance.Find<Template>(SceneManager.mopplePopupInfo[layer], layer) ?? BuiltInAssets.Load<Template>(layer)) != null;

    private static void CloseAll(Game game)
    {
        for (var left = 10; left > 0 && game.TopLayer is { } top; left--)
        {
            top.CloseSelf();
            game.Step(3);
        }

        // So may a page of the publisher's that one of them opened.
        for (var left = 3; left > 0 && Pimbel.Vendors.VendorScreen.Front is { } page; left--)
        {
            page.Dismiss();
            game.Step(3);
        }

        SceneManager.IsTouchActive = true;
        Faults.Take();
    }
}
