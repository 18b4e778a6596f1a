/*
 * Fire sets the number of rings and makes the first one due at once; updates then send a ring
 * whenever emitTime is reached, until the count is spent. Emit builds one ring and can also be
 * called directly, without touching the count.
 */
namespace Pimbel;

/// <summary>Sends out even rings of the particles beside it.</summary>
public sealed class ZoravCustomizedParticle : Component
{
    private const float FullTurn = 360;
    private const float OwnSpeed = -1;

    public float delay = 1;
    public float amountFrom = 10;
    public float amountTo = 10;

    /// <summary>Turns each ring by a random angle.</summary>
    public bool random;

    public bool playOnAwake;

    /// <summary>Begins with three rings already on their way.</summary>
    public bool prespawn;

    /// <summary>The rings still to come; negative for no end.</summary>
    public int count = -1;

    private bool isFiring;
    private float emitTime;

    private Particles particle => field ??= GetComponent<Particles>();

    /// <summary>
    /// Replaces any run under way; a count of 0 stops the firing.
    /// </summary>
    public void Fire(int fireCount, float fireDelay) =>
        (count, delay, emitTime, isFiring) = (fireCount, fireDelay, GameTime.Now, fireCount != 0);

    public void Emit(float startPositionMul, float baseSpeed, float life)
    {
        float offset = random ? Rng.Cosmetic.Next((int)FullTurn) : 0;
        // An amount of 10 gives steps of 36 degrees, from 0 to 324. The floor of 1 keeps the step
        // positive and finite, without which the loop below might not end.
        float step = FullTurn / Math.Max(1, Rng.CosmeticRange(amountFrom, amountTo));
        float speed = baseSpeed < 0 ? particle.StartSpeed : baseSpeed;
        for (float angle = 0; angle < FullTurn; angle += step)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(offset + angle));
            var start = new Vector2(cos, sin) * startPositionMul;
            // The velocity grows with the starting radius: radius 0.01 and speed 200 give 2.
            particle.Emit(start, start * speed, particle.StartSize, particle.StartLifetime * life, Color.White);
        }
    }

    protected override void OnEnabled()
    {
        if (playOnAwake)
            Fire(count, delay);
        if (!prespawn)
            return;

        // Radius times speed is about 0.1 for all three, so the rings travel outward together and
        // keep their spacing.
        Emit(0.1f, 1, 0.6f);
        Emit(0.2f, 0.5f, 0.55f);
        Emit(0.3f, 0.33f, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (!isFiring || GameTime.Now < emitTime)
            return;

        Emit(0.01f, OwnSpeed, 1);
        emitTime = GameTime.Now + delay;
        // A count of 3 falls to 2, 1 and 0, ending after the third ring; a negative one is left
        // alone.
        if (count >= 1)
            isFiring = --count > 0;
    }
}
