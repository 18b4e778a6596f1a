namespace Pimbel;

/// <summary>Destroys its object a while after it was shown.</summary>
public sealed class SelfDestroyObject : Component
{
    public float defaultDelay = 1;

    /// <summary>Counts only the time in which the stage is being played.</summary>
    public bool OnlyPlaying;

    public void ResetTimer(float delay)
    {
        CancelAllCalls();
        StopAllRoutines();
        if (OnlyPlaying)
            StartRoutine(CountPlayTime(delay));
        else
            CallLater(DestroyObject, delay);
    }

    protected override void OnEnabled() => CallLater(DestroyObject, defaultDelay);

    private void DestroyObject() => Object.Destroy();

    private IEnumerator CountPlayTime(float left)
    {
        while (left > 0 && BoardController.IsInstanceExists)
        {
            if (BoardController.instance.IsPlaying)
                left -= GameTime.Delta;
            yield return null;
        }
        DestroyObject();
    }
}
