/*
 * Drives four on-screen widgets through a headless game: a recycling list, an endless scroll view,
 * a button and a counting label. Each test starts its own bare game, shows a template, sets the
 * widget's callbacks, then moves time and touch on with Drag, Tap, Wait or Step before it asserts.
 * Nothing is shared between the tests, and results are read from the screen's texts or from locals
 * that the callbacks change.
 */
using Pimbel.Common;

namespace Pimbel.Headless.Journeys;

public class WidgetJourneys : FreshGame
{
    [Fact]
    public async Task AThousandRowsScrollOnAFewObjects()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var sheet = game.ShowTemplate("WidgetSheet");
        // The list reads this local through OnGetItemCount, so setting it to 3 further down
        // changes the list's length at the next Refresh.
        int count = 1000;
        var list = new CUIListView
        {
            m_ItemList = sheet.Get("List"),
            m_Item = sheet.Get("ListRow"),
            OnGetItemCount = () => count,
            OnUpdateItem = (index, row) => row.Get<Label>("Number").Text = $"#{index}",
        };
        list.Init();
        Assert.Equal([0, 1, 2, 3, 4], Shown());

        game.Drag("List", new Vector2(0, 380), seconds: 1).Wait(3);
        Assert.Equal(Enumerable.Range(Shown()[0], Shown().Length), Shown());
        Assert.InRange(Shown()[0], 4, 12);

        // Row 999 cannot stand in front with nothing after it, so the list stops at its end and
        // shows the last five rows.
        list.SetFocus(999, focusFront: true);
        game.Wait(3);
        Assert.Equal([995, 996, 997, 998, 999], Shown());
        // Seven children serve a thousand rows, so rows are reused rather than built one for each
        // entry.
        Assert.Equal(7, sheet.Get("List").Children.Count);

        count = 3;
        list.Refresh();
        game.Wait(1);
        Assert.Equal([0, 1, 2], Shown());

        // Sorting drops the order on screen. Any text that starts with '#' is parsed, so one
        // without a number after it would throw.
        int[] Shown() => [.. game.Texts().Where(text => text.StartsWith('#')).Select(text => int.Parse(text[1..])).Order()];
    }

    [Theory]
    [InlineData(40, 12)]
    [InlineData(2, 12)]
    [InlineData(40, 0)]
    public async Task AListScrollsFromItsFirstRowToItsLastAndNoFurther(int count, float gap)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var sheet = game.ShowTemplate("WidgetSheet");
        var list = new CUIListView
        {
            m_ItemList = sheet.Get("List"),
            m_Item = sheet.Get("ListRow"),
            m_ItemPadding = new Vector2(0, gap),
            OnGetItemCount = () => count,
            OnUpdateItem = (_, _) => { },
        };
        list.Init();

        // The bounds must span exactly the contents and begin at the first row's top, both for
        // forty rows and for two.
        var bounds = list.m_ScrollView.ContentBounds!.Value;
        Assert.Equal(list.GetContentsSize(), bounds.Height, 0.01f);
        Assert.Equal(list.m_InitBound, bounds.Top, 0.01f);
        Assert.Equal(list.GetItem(0)!.WidgetBounds(sheet.Get("List")).Top, bounds.Top, 1f);
    }

    [Fact]
    public async Task AnEndlessViewHandsBackTheEntryThatWasTapped()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        game.ShowTemplate("WidgetSheet");
        var view = game.Get<EndlessScrollView>("Endless");
        object? tapped = null;
        view.OnClickItem = item => tapped = item.model;
        // Each entry equals its own index, so the value handed back also tells which position was
        // tapped.
        view.List = [.. Enumerable.Range(0, 50).Cast<object>()];
        view.scrollV = 31;

        view.Refresh(10);
        game.Wait(1).TapAt(232, -190).Step();

        Assert.Equal(31, tapped);
    }

    [Fact]
    public async Task AButtonActsOnceATapAndNotWhenTheLockCutsTheTouchShort()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        game.ShowTemplate("WidgetSheet");
        var button = game.Get<Button>("Shining");
        int clicks = 0;
        button.OnMouseClick = () => clicks++;

        // Two whole taps give two clicks. The third touch is only pressed here, so that the hold
        // below falls between its press and its release.
        game.Tap(button).Tap(button).Wait(0.5f).Press(Game.PointOf(button.Object));
        var hold = TouchGate.Hold("the test");
        game.Step().Release(Game.PointOf(button.Object)).Wait(0.5f);

        hold.End();

        Assert.Equal(2, clicks);
        // The cut-off press must not leave the button at another size.
        Assert.Equal(Vector3.One, button.Object.LocalScale);
    }

    [Theory]
    [InlineData(0, 0, 1, "0")]
    [InlineData(500, 20, 1, "20")]
    [InlineData(0, 1234, 0, "1,234")]
    [InlineData(16_000_000, 16_000_002, 1, "16,000,002")]
    public async Task ACountEndsOnceOnItsTarget(float from, float to, float seconds, string shown)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var counter = game.ShowTemplate("Body").AddComponent<CountingLabel>();
        int ends = 0;
        counter.EndEvent = () => ends++;
        counter.SetValue(from);

        counter.StartLabelCounting(doInitial: false, to, 0, seconds);
        // The longest case counts for one second, so the wait outlasts it and a second EndEvent
        // would show as 2. At 16,000,002 a float still holds every whole number, so the label must
        // match to the last digit.
        game.Wait(1.5f);

        Assert.Equal((1, shown), (ends, counter.label.Text));
    }
}
