namespace Pimbel.Engine;

/// <summary>Steps that bring a value towards a target which may itself be moving.</summary>
public static class Smooth
{
    /// <summary>
    /// One step of a critically damped spring, which covers most of the way in <paramref name="smoothTime"/> and never overshoots.
    /// Keep <paramref name="velocity"/> between the calls.
    /// </summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * seconds);
        float gap = current - target;
        float push = (velocity + stiffness * gap) * seconds;
        float newGap = (gap + push) * decay;
        if (gap * newGap < 0)
        {
            velocity = 0;
            return target;
        }

        velocity = (velocity - stiffness * push) * decay;
        return target + newGap;
    }

    public static Vector2 Damp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float seconds) => new(
        Damp(current.X, target.X, ref velocity.X, smoothTime, seconds),
        Damp(current.Y, target.Y, ref velocity.Y, smoothTime, seconds));

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float seconds) => new(
        Damp(current.X, target.X, ref velocity.X, smoothTime, seconds),
        Damp(current.Y, target.Y, ref velocity.Y, smoothTime, seconds),
        Damp(current.Z, target.Z, ref velocity.Z, smoothTime, seconds));

    /// <summary>The share of the remaining way that a spring of this strength covers in the given time.</summary>
    public static float SpringShare(float strength, float seconds) => 1 - MathF.Exp(-strength * seconds);
}
