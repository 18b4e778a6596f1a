/*
 * Checks when touch input is on and who is named as holding it, in a game started anew for each
 * test. The theory looks a case up by name in a table; the case's delegate acts on the game and
 * returns the holders it expects, which are then compared with TouchGate.Holders and
 * TouchGate.IsOpen. The other tests follow changes over time: requests being answered, a held back
 * key, and a popup's states from readying to closed. The game must be started and the window shown
 * before a case acts, since the cases reach the running game through static members.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Tests.Shell;

/// <summary>
/// Touch is on only while nothing holds it: no hold of the scene's, nothing of the top window's (its holds, its requests in flight,
/// its opening) and no fading out. Each case sets a game up and says whether touch is on, and what the holders are then.
/// </summary>
public sealed class TouchRuleTests : FreshGame
{
    /// <summary>
    /// The name both opens the window and begins its holders' texts, as in
    /// "MissionRankingBonusGuideLayer: the spin". A scene's hold is listed by its reason alone.
    /// </summary>
    private const string Lower = nameof(MissionRankingBonusGuideLayer);

    /// <summary>
    /// Evaluated at each read, and so only after Setups is filled. A static field initialised here,
    /// above Setups, would find it null.
    /// </summary>
    public static TheoryData<string> Cases => [.. Setups.Keys];

    /// <summary>Each case: what it does to a game with one window shown, and the holders that it leaves, none meaning touch is on.</summary>
    private static readonly Dictionary<string, Func<Game, WindowBase, string[]>> Setups = new()
    {
        ["nothing held"] = (_, _) => [],
        ["a hold of the scene's"] = (_, _) =>
        {
            TouchGate.Hold("the walk");
            return ["the walk"];
        },
        ["a hold of the scene's, ended"] = (_, _) =>
        {
            TouchGate.Hold("the walk").End();
            return [];
        },
        ["a hold of the top window's"] = (_, window) =>
        {
            window.HoldTouch("the spin");
            return [$"{Lower}: the spin"];
        },
        ["a hold ended twice, which ends nobody else's"] = (_, window) =>
        {
            var spin = window.HoldTouch("the spin");
            window.HoldTouch("the choice");
            var walk = TouchGate.Hold("the walk");
            TouchGate.Hold("the intro");
            // The second End on each hold must do nothing. If End merely lowered a count or
            // dropped the latest hold, these would take away "the choice" and "the intro", which
            // others still hold.
            spin.End();
            spin.End();
            walk.End();
            walk.End();
            return ["the intro", $"{Lower}: the choice"];
        },
        ["a request of the top window's in flight"] = (_, window) =>
        {
            // No step of the game is run after sending, so the request is still unanswered when
            // the holders are read.
            window.Send(SocialRequests.Posts(), _ => { });
            return [$"{Lower}: a request in flight"];
        },
        ["a window opening"] = (_, _) =>
        {
            // The popup is now the top window and no step is run, so the holder is its own opening
            // and carries its name, not the lower window's.
            SceneManager.instance.ShowGeneralPopup("Over it", null);
            return ["PopupLayer opening"];
        },
        ["the scene fading out"] = (_, _) =>
        {
            SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
            return ["the scene fading out"];
        },
        ["a hold of a lower window's"] = (game, window) =>
        {
            window.HoldTouch("the spin");
            var popup = SceneManager.instance.ShowGeneralPopup("Over it", null)!;
            // Once the popup has opened nothing of its own holds touch, and the spin below, though
            // never ended, no longer counts.
            game.WaitUntil(() => !popup.IsOpening, what: "the popup to show");
            return [];
        },
        ["a window opened over a hold of the scene's, as a failed save's popup"] = (game, _) =>
        {
            // Held before the popup opens, so the popup lies over it and can be touched although
            // the hold is never ended. The next case turns the order round, and there the hold
            // counts.
            TouchGate.Hold("the save");
            var popup = SceneManager.instance.ShowGeneralPopup("The save failed", null)!;
            game.WaitUntil(() => !popup.IsOpening, what: "the popup to show");
            return [];
        },
        ["a hold of the scene's taken over a window that opened before it"] = (game, _) =>
        {
            var popup = SceneManager.instance.ShowGeneralPopup("Over it", null)!;
            game.WaitUntil(() => !popup.IsOpening, what: "the popup to show");
            TouchGate.Hold("the walk");
            return ["the walk"];
        },
        ["a hold of a closed window's, and one taken after it closed"] = (game, window) =>
        {
            var spin = window.HoldTouch("the spin");
            window.CloseSelf();
            game.Step();
            // A hold taken on a closed window must not count, and ending one that went with its
            // window must do no harm.
            window.HoldTouch("the late spin");
            spin.End();
            return [];
        },
        ["the scene's holds, gone with the scene"] = (game, _) =>
        {
            var walk = TouchGate.Hold("the walk");
            Enter(game, Constant.SCENE_NAME_WORLD);
            TouchGate.Hold("the next walk");
            // This hold belonged to the scene that is gone, so ending it must leave the new
            // scene's hold in place.
            walk.End();
            return ["the next walk"];
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task TouchIsOnOnlyWhileNothingHoldsIt(string setup)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        // The "nothing held" case relies on the window having finished opening by the time this
        // returns; otherwise its opening would be listed as a holder.
        var window = game.ShowLayer(Lower);

        var holders = Setups[setup](game, window);

        Assert.Equal(holders, TouchGate.Holders);
        Assert.Equal(holders.Length == 0, TouchGate.IsOpen);
    }

    [Fact]
    public async Task EachRequestHoldsTouchApartUntilItsAnswerIsHandled()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var window = game.ShowLayer(Lower);
        var (handled, openBeforeHandled) = (0, false);
        var (spin, turn) = (window.HoldTouch("the spin"), window.HoldTouch("the turn"));

        window.Send(SocialRequests.Posts(), _ => handled++);
        window.Send(SocialRequests.Posts(), _ => handled++);
        spin.End();
        // The condition records as well as waits: if touch is on at any look before both answers
        // are handled, the flag stays set, the wait ends at once and the assertion below fails.
        game.WaitUntil(() => (openBeforeHandled |= handled < 2 && TouchGate.IsOpen) || handled == 2, what: "both answers");

        // Neither answer gave back what the other request, or the window's own hold, held.
        Assert.False(openBeforeHandled);
        Assert.Equal([$"{Lower}: the turn"], TouchGate.Holders);
        turn.End();
        Assert.True(TouchGate.IsOpen && !window.HoldsTouch);
    }

    [Fact]
    public async Task AHeldBackKeyLeavesTouchOnAndKeepsTheWindowOpenUntilTheHoldEnds()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var window = game.ShowLayer(nameof(StarShopFailLayer));
        Assert.IsAssignableFrom<CloseableWindowBase>(window);

        // Holding the back key is apart from holding touch: it makes Closeable false and adds
        // nothing that turns touch off.
        var guide = window.HoldBackKey("the guide");
        game.Back().Wait(1);
        Assert.True(TouchGate.IsOpen && !window.Closeable && !window.IsClosed);

        guide.End();
        game.Back().Wait(1);
        Assert.True(window.IsClosed);
    }

    [Fact]
    public async Task AWindowMovesThroughItsLifeByItsBaseAlone()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var seen = new List<WindowState>();
        var popup = SceneManager.instance.ShowGeneralPopup("Over it", null)!;
        Watch();
        game.WaitUntil(() => Watch() == WindowState.Shown, what: "the popup to show");
        // Showing a shown popup, and later closing or showing a closed one, must change nothing. A
        // state gone back to would be a further entry in seen.
        popup.Show();
        Watch();
        // No step is run from here on, so Closing and Closed must both come about within these
        // calls; the callback adds a look at the state when CloseSelf calls it.
        popup.CloseSelf(() => Watch());
        Watch();
        popup.CloseSelf();
        popup.Show();
        Watch();

        // Built and filled within the stack's call, it readies unseen, shows, and closes once.
        Assert.Equal([WindowState.Readying, WindowState.Shown, WindowState.Closing, WindowState.Closed], seen);
        Assert.True(popup.IsClosed && !popup.IsOpening);

        // Adds a state only when it differs from the last one seen, so repeated looks leave one
        // entry, and returns it so that the wait can poll through it.
        WindowState Watch()
        {
            if (seen is [] || seen[^1] != popup.Life)
                seen.Add(popup.Life);
            return popup.Life;
        }
    }

    // Only the scene's name counts here, so the bare scene can stand in for any.
    private static void Enter(Game game, string scene)
    {
        // The template must be there under the scene's name before Load asks for it, and the wait
        // lets the change finish before the case takes its next hold.
        Assets.Supply($"Scenes/{scene}", Assets.Get<Template>("Scenes/Bare")!);
        Scenes.Load(scene);
        game.WaitForScene(scene);
    }
}
