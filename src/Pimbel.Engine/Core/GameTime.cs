namespace Pimbel.Engine;

/// <summary>Game time follows <see cref="Scale"/>; real time does not. Both move only when the loop steps.</summary>
public static class GameTime
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Sums of sixtieths are never exact, so a wait counts as over this much early.</summary>
    internal const double Tolerance = 1e-5;

    private static float frameDelta;

    public static long Frame { get; private set; }

    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    public static float FixedDelta { get; set => field = Math.Max(1e-4f, value); } = 0.02f;

    public static float Now => (float)Exact;

    public static float RealNow => (float)RealExact;

    public static double Exact { get; private set; }

    public static double RealExact { get; private set; }

    /// <summary>Game seconds since the last frame; inside a fixed update, the fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }

    internal static bool InFixedStep { get; set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        frameDelta = realSeconds * Scale;
        RealExact += realSeconds;
        Exact += frameDelta;
    }

    /// <summary>Lets real time pass without a frame, as it does while the application is paused.</summary>
    public static void SkipRealTime(double seconds) => RealExact += seconds;
}
