/*
 * Checks the combo count, which runs on the game's clock and so needs the loop stepped by Pass,
 * and the named timers, which the tests advance by hand.
 */
namespace Pimbel.Client.Tests;

public class CountingTests : FreshGame
{
    [Fact]
    public void TheComboStartsOverAfterTenAndWhenItsWindowCloses()
    {
        var combo = new IngameCombo();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 1, 2, 3, 4, 5], Enumerable.Range(0, 16).Select(_ => combo.AddCombo()));
        Assert.Equal(2, combo.DailyMissionCombos);

        // The delay makes the window longer for the next add only: 2.9 seconds still reach 6, then
        // 2.1 are enough to close it.
        combo.AddComboDelay(1);
        Pass(seconds: 2.9f);
        Assert.Equal(6, combo.AddCombo());
        Pass(seconds: 2.1f);
        Assert.Equal((0, 1), (combo.CurrentCombo, combo.AddCombo()));
    }

    [Theory]
    [InlineData(1, 0, 10, 20)]
    [InlineData(1, 1, 20, 30)]
    [InlineData(2.1f, 5, 72, 93)]
    public void ATimerFiresInWholeTenths(float tick, float delay, int first, int second)
    {
        var (timers, fired, step) = (new NamedTimers(), new List<int>(), 0);
        timers.Add("a", tick, delay, _ => fired.Add(step));
        // The name is taken, so this timer must be ignored; if it ran, -1 would turn up in fired.
        timers.Add("a", 0.1f, 0, _ => fired.Add(-1));

        for (step = 1; fired.Count < 2; step++)
            timers.Advance(0.1f);
        Assert.Equal([first, second], fired);
    }

    [Fact]
    public void ATimerMayReplaceAnotherAsItFires()
    {
        var (timers, fired) = (new NamedTimers(), "");
        timers.Add("a", 0.1f, 0, _ =>
        {
            // Timer b is due in this same advance yet must not fire, and c must wait for the next
            // one, so two advances give a single "c".
            timers.Remove("b");
            timers.Add("c", 0.1f, 0, _ => fired += "c");
        });
        timers.Add("b", 0.1f, 0, _ => fired += "b");

        timers.Advance(0.1f);
        timers.Advance(0.1f);
        Assert.Equal("c", fired);
    }

    private static void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * GameTime.StepsPerSecond; frame++)
            GameLoop.Step();
    }
}
