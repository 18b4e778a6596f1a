namespace Pimbel;

/// <summary>Sends a band of light across its object's picture now and then.</summary>
public sealed class FrameShine : Component
{
    private const float SweepSeconds = 0.6f;
    private const float Period = 2.4f;

    private float firstSweep;

    /// <summary>Starts a sweep at once, out of step with the other frames.</summary>
    public void SweepNow() => (firstSweep, Enabled) = (GameTime.Now, true);

    protected override void OnUpdate() => GetComponent<SpriteRenderer>().Shine = (GameTime.Now - firstSweep) % Period / SweepSeconds;

    protected override void OnDisabled() => FindComponent<SpriteRenderer>()?.Shine = 0;
}
