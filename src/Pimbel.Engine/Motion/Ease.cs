namespace Pimbel.Engine;

/// <summary>How a movement spends its time between start and end.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,

    /// <summary>Starts and ends slowly.</summary>
    InOut,

    /// <summary>Arrives early and bounces off the end until it rests there.</summary>
    BounceIn,

    /// <summary>Bounces off the start before it leaves.</summary>
    BounceOut,

    /// <summary>Shoots past the end and comes back.</summary>
    Back,

    /// <summary>Draws back before it leaves.</summary>
    WindUp,

    /// <summary>Stays at the start, then jumps to the end.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the way covered when the share <paramref name="t"/> of the time has passed. Both ends are exact.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);

        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            Ease.BounceIn => Bounce(t),
            Ease.BounceOut => 1 - Bounce(1 - t),
            Ease.Back => 1 - WindUp(1 - t),
            Ease.WindUp => WindUp(t),
            Ease.Step => 0,
            _ => t,
        };
    }

    private static float WindUp(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    /// <summary>A dropped ball: one fall, then three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        const float WholeTimeInFalls = 2.75f;
        float time = t * WholeTimeInFalls;
        if (time < 1)
            return time * time;

        time -= 1;
        float hop = 1;
        while (time > hop && hop > 0.25f)
        {
            time -= hop;
            hop /= 2;
        }

        return 1 - time * (hop - time);
    }
}
