/*
 * Checks how input fed between steps is handed out by Input.Latch, one step at a time. Events that
 * would hide each other, such as two clicks of one finger, are spread over successive steps, while
 * moves are merged. The tests feed everything first, then let Steps latch and describe each step
 * in turn.
 */
namespace Pimbel.Engine.Tests;

public class InputTests : FreshGame
{
    [Fact]
    public void TwoClicksWithinOneStepAreBothSeenWhereTheyLanded()
    {
        foreach (var x in new[] { 10, 20 })
        {
            Input.FeedTouch(0, TouchPhase.Began, new Vector2(x, 0));
            Input.FeedTouch(0, TouchPhase.Ended, new Vector2(x, 0));
        }

        Assert.Equal(["Began 10 0", "Ended 10 0", "Began 20 0", "Ended 20 0", ""], Steps(5, DescribeTouches));
    }

    [Fact]
    public void MovesWithinAStepAddUpAndNeverShiftThePress()
    {
        Input.FeedTouch(0, TouchPhase.Began, new Vector2(10, 0));
        Input.FeedTouch(0, TouchPhase.Moved, new Vector2(15, 0));
        Input.FeedTouch(0, TouchPhase.Moved, new Vector2(40, 0));

        // The delta is 30, from the press at 10 to the last move at 40; the move to 15 leaves no
        // step of its own.
        Assert.Equal(["Began 10 0", "Moved 40 30", "Stationary 40 0"], Steps(3, DescribeTouches));
        Assert.True(Input.MouseHeld);
    }

    [Fact]
    public void ASixthFingerIsIgnored()
    {
        for (var finger = 0; finger < 6; finger++)
            Input.FeedTouch(finger, TouchPhase.Began, Vector2.Zero);
        // The sixth finger's release must not disturb the five that are held.
        Input.FeedTouch(5, TouchPhase.Ended, Vector2.Zero);
        Input.Latch();

        Assert.Equal([0, 1, 2, 3, 4], Input.Touches.ToArray().Select(touch => touch.FingerId));
    }

    [Fact]
    public void TextAndEditingKeysKeepTheirOrderAndARepeatIsNoNewPress()
    {
        Input.FeedText("a");
        Input.FeedKey(Key.Backspace, down: true);
        // A second down with no up between counts as a repeat.
        Input.FeedKey(Key.Backspace, down: true);
        Input.FeedText("한");

        var steps = Steps(4, () =>
            Input.TypedText + (Input.WasPressed(Key.Backspace) ? "press" : Input.WasTyped(Key.Backspace) ? "repeat" : ""));

        Assert.Equal(["a", "press", "repeat", "한"], steps);
    }

    private static string DescribeTouches() =>
        string.Concat(Input.Touches.ToArray().Select(touch => $"{touch.Phase} {touch.Position.X} {touch.Delta.X}"));

    private static List<string> Steps(int count, Func<string> describe) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            // Latching comes first, as it brings in the step that is then described.
            Input.Latch();
            return describe();
        }),
    ];
}
