namespace Pimbel;

/// <summary>A remaining time on a label, as a clock shows it, for as long as there is any.</summary>
public static class CountdownLabel
{
    /// <summary>Counts a number of seconds down on a label.</summary>
    public static IEnumerator CountDown(Label? label, long seconds) => Watch(label, () => seconds, () => seconds--);

    /// <summary>Keeps a time on a label while there is any left. <paramref name="tick"/> runs after each step.</summary>
    /// <param name="label">None, to wait out the time unseen.</param>
    public static IEnumerator Watch(Label? label, Func<double> secondsLeft, Action? tick = null, float step = 1)
    {
        while (secondsLeft() is > 0 and var left)
        {
            label?.Text = Readout.HoursMinutesSeconds(left);
            yield return Wait.Seconds(step);
            tick?.Invoke();
        }
    }
}
