namespace Pimbel;

internal static class ShopClock
{
    /// <summary>Shows the time left, in whole seconds, at once and then each second, and ends when there is none.</summary>
    /// <param name="end">On the clock of <see cref="GameTime.RealNow"/>.</param>
    public static IEnumerator CountDown(float end, Action<TimeSpan> show)
    {
        while (end - GameTime.RealNow is > 0 and var left)
        {
            show(TimeSpan.FromSeconds(Math.Max(1, MathF.Round(left))));
            yield return Wait.RealSeconds(Math.Min(1, left));
        }
    }
}
