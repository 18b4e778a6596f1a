namespace Pimbel;

/// <summary>
/// A prize wheel on a hinge motor: it speeds up, runs, slows down and comes to rest with a chosen slot under the pointer at the top.
/// The stop is aimed once, from the angle left to turn, and then the motor is simply slowed at an even rate: the wheel is never steered.
/// </summary>
public static class RouletteWheel
{
    /// <summary>Negative speeds turn the wheel's angle up, which carries the slots anticlockwise past the pointer.</summary>
    public const float TopSpeed = -400;
    public const float CruiseSpeed = -100;
    private const float SpeedUpRate = 200;
    private const float SlowDownRate = 100;
    private const float SecondsAtTopSpeed = 1;

    /// <summary>The wheel's angle at which a slot of that local rotation stands under the pointer.</summary>
    public static float TargetOf(float slotRotation) => 90 - slotRotation;

    /// <summary>How far the wheel has yet to turn, the way it turns, to reach <paramref name="target"/>: 0 up to 360.</summary>
    public static float AngleLeft(float from, float target)
    {
        var shortest = MathF.IEEERemainder(target - from, 360);
        return shortest < 0 ? shortest + 360 : shortest;
    }

    /// <summary>The even deceleration that brings <paramref name="speed"/> to rest after <paramref name="angle"/> degrees.</summary>
    public static float StoppingRate(float speed, float angle) => angle <= 0 ? float.PositiveInfinity : speed / (angle * 2 / speed);

    /// <summary>Turns the wheel from its motor's present speed and stops it at <paramref name="target"/> degrees.</summary>
    public static IEnumerator Turn(HingeJoint hinge, Body wheel, float target)
    {
        wheel.FreezeRotation = false;
        hinge.UseMotor = true;
        var speed = hinge.MotorSpeed;
        while (speed > TopSpeed)
        {
            speed = Maths.MoveTowards(speed, TopSpeed, SpeedUpRate * GameTime.Delta);
            hinge.MotorSpeed = speed;
            yield return null;
        }

        yield return Wait.Seconds(SecondsAtTopSpeed);
        while (speed < CruiseSpeed)
        {
            speed = Maths.MoveTowards(speed, CruiseSpeed, SlowDownRate * GameTime.Delta);
            hinge.MotorSpeed = speed;
            yield return null;
        }

        speed = CruiseSpeed;
        hinge.MotorSpeed = speed;
        var rate = StoppingRate(speed, AngleLeft(wheel.Object.Rotation, target));
        while (speed < 0)
        {
            speed = Maths.MoveTowards(speed, 0, rate * GameTime.Delta);
            hinge.MotorSpeed = speed;
            yield return null;
        }

        hinge.MotorSpeed = 0;
        yield return null;
        hinge.UseMotor = false;
    }
}

/// <summary>
/// The sixteen lamps around a wheel, each with a soft picture "2" and a bright one "3". Each board has lamps of its own, so a
/// screen that holds two boards keeps one of these for each.
/// </summary>
public sealed class RouletteLamps
{
    public const int Count = 16;
    private const float FlashSeconds = 0.2f;

    public readonly SceneObject[] on;
    public readonly SceneObject[] off;

    /// <summary>Takes the lamps of <paramref name="dots"/>; a board with other than sixteen is made wrong.</summary>
    public RouletteLamps(SceneObject dots)
    {
        var lamps = dots.Children.ToList();
        if (lamps.Count != Count)
            throw new InvalidOperationException("18");

        on = [.. lamps.Select(lamp => lamp.Get("2"))];
        off = [.. lamps.Select(lamp => lamp.Get("3"))];
    }

    /// <summary>0 lights the soft pictures, above 0 the bright ones, and -1 leaves every lamp dark.</summary>
    public void Dots(int mode)
    {
        for (var i = 0; i < Count; i++)
        {
            on[i].SetActive(mode == 0);
            off[i].SetActive(mode > 0);
        }
    }

    /// <summary>Bright and soft in turn, bright first, until stopped.</summary>
    public IEnumerator FlashDots()
    {
        for (var n = 1; ; n++)
        {
            Dots(n % 2);
            yield return Wait.Seconds(FlashSeconds);
        }
    }
}
