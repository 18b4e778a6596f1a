namespace Pimbel;

/// <summary>Sends a band of light across its object's picture now and then.</summary>
public sealed class FrameShine : Component
{
    private const float SweepSeconds = 0.6f;
    private const float Period = 2.4f;

    protected override void OnUpdate() => GetComponent<SpriteRenderer>().Shine = GameTime.Now % Period / SweepSeconds;

    protected override void OnDisabled() => FindComponent<SpriteRenderer>()?.Shine = 0;
}
