namespace Pimbel;

// What the timed buttons share.
public sealed partial class Menu
{
    /// <summary>Counts a number of seconds down on a label.</summary>
    private static IEnumerator CountDown(Label? label, long seconds) => Watch(label, () => seconds, () => seconds--);

    /// <summary>Keeps a time on a label for as long as there is any. <paramref name="tick"/> runs after each step.</summary>
    private static IEnumerator Watch(Label? label, Func<long> secondsLeft, Action? tick = null, float step = 1)
    {
        while (secondsLeft() is > 0 and var left)
        {
            label?.Text = Readout.HoursMinutesSeconds(left);
            yield return Wait.Seconds(step);
            tick?.Invoke();
        }
    }

    /// <summary>Starts a countdown in place of the one of that name.</summary>
    private void Restart(string name, IEnumerator countdown)
    {
        StopRoutine(name);
        StartRoutine(countdown);
    }
}
