/*
 * Moves a value towards a target one step at a time. The caller keeps velocity between calls and
 * passes it back, since it carries the motion on from the last step.
 */
namespace Pimbel;

/// <summary>A critically damped approach: quick at first, and settling without overshoot.</summary>
public static class Smoothing
{
    public static float Damp(float current, float target, ref float velocity, float smoothSeconds, float maxSpeed, float delta)
    {
        smoothSeconds = Math.Max(0.0001f, smoothSeconds);
        var omega = 2 / smoothSeconds;
        var x = omega * delta;
        // Approximates exp(-x) with a polynomial.
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var most = maxSpeed * smoothSeconds;
        // Limits the distance acted on, which bounds the speed when the target is far off.
        var change = Math.Clamp(current - target, -most, most);
        var goal = current - change;
        var temp = (velocity + (omega * change)) * delta;
        velocity = (velocity - (omega * temp)) * decay;
        var result = goal + ((change + temp) * decay);

        // Never past the target.
        if ((target - current > 0) == (result > target))
        {
            // With result already at the target, the velocity below becomes 0; the floor on delta
            // avoids 0/0.
            result = target;
            velocity = (result - target) / Math.Max(delta, 0.0001f);
        }

        return result;
    }
}
