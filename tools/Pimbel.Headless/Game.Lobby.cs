using Pimbel.Vendors;
using Pimbel.World;

namespace Pimbel.Headless;

// The map.
public sealed partial class Game
{
    private const float LongestLobbyShow = 40;

    /// <summary>How far from the middle of the screen a gate is clear of the menu.</summary>
    private const float ClearOfMenu = 320;

    public WorldInitializer Lobby => WorldInitializer.instance ?? throw Failure("The lobby is not open.");

    /// <summary>Waits until the lobby takes input, on the map or in a popup of its own. The publisher's views are closed unread.</summary>
    public Game WaitForLobby() => WaitUntil(IsLobbyAtRest, LongestLobbyShow, "the lobby to take input").WaitUntilIdle();

    /// <summary>Scrolls to a stage of the sector that is shown, if need be, and taps its gate.</summary>
    public Game TapStage(int stage) => Tap(ScrollToStage(stage));

    /// <summary>Drags the map until the stage's gate is near the middle of the screen, or the map ends.</summary>
    public StageGate ScrollToStage(int stage)
    {
        WaitForLobby();
        for (float? before = null; before != Lobby.ScrollY;)
        {
            before = Lobby.ScrollY;
            var height = Lobby.FindStageGate(stage) is { } gate ? PointOf(gate.Object).Y : (stage - StageInView()) * ClearOfMenu;
            if (Math.Abs(height) >= ClearOfMenu)
                DragMap(Math.Clamp(-height, -2 * ClearOfMenu, 2 * ClearOfMenu));
        }

        return Lobby.FindStageGate(stage) ?? throw Failure($"Stage {stage} is not in this sector.");
    }

    /// <summary>Moves the map by a finger that comes to rest before it lifts.</summary>
    public Game DragMap(float distance)
    {
        const int moves = 8;
        var (from, to) = (new Vector2(0, -distance / 2), new Vector2(0, distance / 2));
        Press(from);
        for (var move = 1; move <= moves; move++)
            MoveTo(Vector2.Lerp(from, to, (float)move / moves));
        return Wait(0.4f).Release(to).WaitUntil(() => !Lobby.panelScrollView.IsMoving);
    }

    /// <summary>
    /// Opens the gate that the player waits at, and plays on until the next world's first stage is offered. A review is declined.
    /// </summary>
    /// <param name="panel">"OpenCoin", "OpenTime" or "OpenCond".</param>
    public Game OpenGate(string panel = "OpenCoin")
    {
        if (WaitForLobby().TopLayer is not GateLayer)
            Tap("WorldGate");

        Tap($"{panel}/Button").Tap("Confirm/Ok");
        WaitUntil(() => TopLayer is StageInfoLayer or MarketReviewLayer && !TopLayer.IsOpening, LongestLobbyShow, "the next world");
        return TopLayer is MarketReviewLayer review ? Tap(review.Get("Close")) : this;
    }

    private int StageInView() => SceneObject.FindAllOfType<StageGate>().MinBy(gate => Math.Abs(PointOf(gate.Object).Y))!.stageNum;

    private bool IsLobbyAtRest()
    {
        if (VendorScreen.Front != null)
        {
            Back();
            return false;
        }

        return WorldInitializer.instance is { IsTravelling: false } lobby
            && (lobby.Initialized || TopLayer != null)
            && !SceneManager.instance.Fading
            && TakesInput;
    }
}
