namespace Pimbel;

/// <summary>Passes on the events that a clip on the same object sends as "AnimationTrigger(text)".</summary>
public sealed class AnimationEventReceiver : Component
{
    public event Action<string?>? OnAnimationTrigger;

    public void AnimationTrigger(string? text) => OnAnimationTrigger?.Invoke(text);
}
