namespace Pimbel;

/// <summary>Hides its object a while after it was shown.</summary>
public sealed class SelfDeactivateObject : Component
{
    public float defaultDelay = 1;

    public void ResetTimer(float delay)
    {
        CancelCall(nameof(Deactivate));
        CallLater(Deactivate, delay);
    }

    protected override void OnEnabled() => ResetTimer(defaultDelay);

    private void Deactivate() => SetActive(false);
}
