using System.IO.Enumeration;
using System.Numerics;
using Pimbel.Engine;
using Pimbel.Support;

namespace Pimbel.Desktop.Tests;

/// <summary>
/// Looks over the player's shoulder from inside the real game, and prints where to click next. It touches nothing:
/// every click comes back through the X server.
/// </summary>
internal static class Onlooker
{
    public const string Click = "click";
    public const string Cleared = "cleared";
    public const string Fault = "fault";

    private const float SecondsBetweenClicks = 0.5f;

    /// <summary>The ends of the paths of what leads on, the most pressing first.</summary>
    private static readonly string[] WaysOn =
    [
        "VendorChoice*/Yes", "VendorPrompt*/Submit", "Vendor*/Close", "PopupLayer*/Ok", "Login*/Start",
        "AgeGateLayer*/Ok", "AgeGateLayer*/Bar", "WelcomeLayer*/confirm/ok", "WelcomeLayer*/mopples/0*",
        "Tutorial*/bottom/ok", "Tutorial*/bottom/next", "Tutorial*/Touch", "Tutorial*/t?",
        "RewardWindow*/Ok", "RewardWindow*/touch", "NewbieTutorial/*", "StageReady_Layer*/Start", "StageInfo_Layer*/Ready",
        "ResultClearLayer*/child/Center/button",
        "Notice*/Close", "RacingCompetitionLayer/Close",

        // Last of all, whatever window is left open is closed, as a player in a hurry would.
        "Layer*/Accept", "Layer*/Confirm", "Layer*/Ok", "Layer*/Close", "Layer*/CloseButton",
    ];

    private static float nextLook;

    public static void Look()
    {
        if (Tour.IsOn)
        {
            Tour.Look();
            return;
        }

        if (GameTime.RealNow < nextLook)
            return;

        nextLook = GameTime.RealNow + SecondsBetweenClicks;
        foreach (string fault in Faults.Take())
            Console.WriteLine($"{Fault} {fault.ReplaceLineEndings(" ")}");

        if (SceneObject.FindOfType<ResultClearLayer>() != null && PimbelUtils.User?.maxClearedStage == 1)
            Console.WriteLine(Cleared);
        else if (NextClick() is var (point, what))
            Console.WriteLine($"{Click} {point.X:0} {Screen.Height - point.Y:0} {what}");
        else
            Console.WriteLine($"waiting in {Scenes.Current} {string.Join(' ', OpenLayers())}");
    }

    internal static IEnumerable<string> OpenLayers() => SceneObject.FindAllOfType<WindowBase>().Select(layer => layer.Object.Name);

    /// <param name="leaving">A layer to leave open: none of its ways on is clicked.</param>
    internal static (Vector2, string)? NextClick(string? leaving = null)
    {
        if (MoviePlayer.IsPlaying)
            return (Screen.Size / 2, "the movie");
        if (BoardController.IsInstanceExists && BoardController.instance.IsPlaying)
            return NextTile() is { } tile ? (Camera.ScreenPointOf(tile.Position.XY()), "a tile") : null;

        var reachable = Reachable().Where(spot => leaving == null || !spot.Area.Object.Path.Contains($"/{leaving}/", StringComparison.Ordinal));
        return WaysOn
            .SelectMany(way => reachable.Where(spot => FileSystemName.MatchesSimpleExpression($"*{way}", spot.Area.Object.Path)))
            .Select(spot => ((Vector2, string)?)(spot.Point, spot.Area.Object.Path))
            .FirstOrDefault();
    }

    /// <summary>The hit areas that a click at their centre would reach, with that centre in screen pixels, y up.</summary>
    internal static List<(HitArea Area, Vector2 Point)> Reachable()
    {
        var sight = HitArea.TakeSnapshot();
        return SceneObject.FindAllOfType<HitArea>()
            .Where(sight.Holds)
            .Select(area => (Area: area, Point: Camera.ScreenPointOf(area.Object.ToWorld(area.LocalBounds.Center))))
            .Where(spot => sight.Pick(spot.Point) == spot.Area && spot.Area.FindComponent<TapButton>() is not { Interactable: false })
            .ToList();
    }

    private static IBlock? NextTile()
    {
        var open = BlockManager.instance.All(block => !block.IsDead && block.MatchableBlocks is { Count: > 0 }).ToList();
        return open.Find(block => block.IsSelected)?.MatchableBlocks?[0] ?? open.FirstOrDefault();
    }
}
