namespace Pimbel;

internal static class LoadingDots
{
    private const int Most = 3;
    private const float StepSeconds = 0.6f;

    /// <summary>Shows one dot, two, three and none, for ever.</summary>
    public static IEnumerator Count(Action<string> show)
    {
        for (var count = 1; ; count = (count + 1) % (Most + 1))
        {
            show(new string('.', count));
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
