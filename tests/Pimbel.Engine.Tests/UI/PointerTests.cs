/*
 * Feeds a finger's touches to small interfaces and checks which notices come back and in what
 * order. Listen subscribes to a target and writes each notice as a word into heard, which the
 * tests compare with the words they expect. Press, Move and Release each run frames, so a change
 * made between two of them takes effect in mid-gesture. UiEvents.TakesInput is static, so the test
 * that sets it puts it back to null.
 */
namespace Pimbel.Engine.Tests;

public class PointerTests : UiTest
{
    private const string Pad = """<Widget name="Pad" size="400,400" with="UiListener"/>""";

    /// <summary>
    /// xUnit builds a new instance for each case, so this starts empty; a test that expects the
    /// same gesture twice clears it in between.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// By 30 units a drag has started but the click still counts; by 50 the click is lost.
    /// </summary>
    [Theory]
    [InlineData(0, "down up click")]
    [InlineData(30, "down start end up click")]
    [InlineData(50, "down start end up")]
    public void TravelDecidesBetweenDragAndClickAtAnyWindowSize(float travel, string notices)
    {
        Screen.Resize(360, 640);
        var dragged = 0f;
        Listen(Show(Pad).Get("Pad")).OnDrag += (_, delta) => dragged += delta.X;

        Press(0, 0);
        Move(travel, 0);
        Release();

        Assert.Equal(notices, string.Join(' ', heard));
        // The deltas add up to the whole travel in interface units, including the stretch before
        // the drag started.
        Assert.Equal(travel, dragged, 0.01f);
    }

    [Fact]
    public void TheLockRefusesNewTouchesAndCancelsOneUnderWay()
    {
        Listen(Show(Pad).Get("Pad"));
        UiEvents.TakesInput = () => false;
        // A touch that began under the lock stays unheard, although the lock is gone by the time
        // it lifts.
        Press(0, 0);
        UiEvents.TakesInput = null;
        Release();
        Assert.Empty(heard);

        Press(0, 0);
        UiEvents.TakesInput = () => false;
        // The frame run under the lock cancels the touch, and its later release adds neither "up"
        // nor "click".
        Step();
        UiEvents.TakesInput = null;
        Release();
        Assert.Equal(["down", "cancel"], heard);
    }

    [Fact]
    public void WhatIsClippedCoveredOrSwitchedOffTakesNoTap()
    {
        // The panel shows the pad from -100 to 100 and the widget covers 40 to 80, so 150 is
        // clipped and 60 is covered.
        var root = Show($"""<Panel name="Clip" clipSize="200,200">{Pad}</Panel><Widget size="40,40" at="60,0" hit="true"/>""");
        var pad = Listen(root.Get("Clip/Pad"));

        Tap(150, 0);
        Tap(60, 0);
        pad.GetComponent<HitArea>().Enabled = false;
        Tap(0, 0);
        Assert.Empty(heard);

        pad.GetComponent<HitArea>().Enabled = true;
        // Moved by 100, the clip reaches from 0 to 200 and lets 150 through.
        root.Get<Panel>("Clip").ClipOffset = new Vector2(100, 0);
        Tap(150, 0);
        Assert.Contains("click", heard);
    }

    [Fact]
    public void AnAreaTakesTapsWhereItHasMovedToAndOnceItsWindowShowsAgain()
    {
        var window = Show($"""<Node name="Window">{Pad}</Node>""").Get("Window");
        var pad = window.Get("Pad");
        Listen(pad);

        pad.LocalX = 300;
        Tap(0, 0);
        Assert.Empty(heard);
        Tap(300, 0);
        Assert.Equal(["down", "up", "click"], heard);

        heard.Clear();
        window.SetActive(false);
        Tap(300, 0);
        Assert.Empty(heard);
        window.SetActive(true);
        Tap(300, 0);
        Assert.Equal(["down", "up", "click"], heard);
    }

    [Fact]
    public void AButtonSquashesComesBackAndCanBeRetargetedOrDisabled()
    {
        var root = Show("""<Node name="Go" with="TapButton" scale="2"><Sprite sprite="white"/></Node>""");
        var button = root.Get<TapButton>("Go");
        var receiver = root.AddComponent<Receiver>();
        button.OnClick += () => heard.Add("old");
        // Bind replaces the handler added above, so "old" must never be heard.
        button.Bind(root, nameof(Receiver.Choose));

        Press(30, 0);
        Step(10);
        // The squash is a share of the button's own scale of 2, and the button must return to 2,
        // not to 1.
        Assert.InRange(button.Object.LocalScale.X, 1.8f, 1.9f);
        Release();
        Settle();
        Assert.Equal(2, button.Object.LocalScale.X);

        button.Interactable = false;
        Tap(0, 0);
        Assert.Equal([button.Object], receiver.Chosen);
        Assert.Empty(heard);
        Assert.True(root.FindInChildren<Sprite>()!.Grey);
    }

    private UiListener Listen(SceneObject target)
    {
        var listener = UiListener.Of(target);
        // OnPress reports a lifted and a cancelled touch alike as not down; the current event
        // tells them apart.
        listener.OnPress += (_, down) => heard.Add(down ? "down" : UiEvents.Current!.IsCancelled ? "cancel" : "up");
        listener.OnClick += _ => heard.Add("click");
        listener.OnDragStart += _ => heard.Add("start");
        listener.OnDragEnd += _ => heard.Add("end");
        return listener;
    }

    private sealed class Receiver : Component
    {
        public List<SceneObject> Chosen { get; } = [];

        public void Choose(SceneObject sender) => Chosen.Add(sender);
    }
}
