namespace Pimbel;

/// <summary>Destroys its object a while after it was shown, or puts it back on the pile that made it.</summary>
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

    // Each showing counts afresh, so that a copy kept on a pile is not put away early by the count of its last showing.
    protected override void OnEnabled()
    {
        CancelCall(nameof(DestroyObject));
        CallLater(DestroyObject, defaultDelay);
    }

    private void DestroyObject() => Object.PutAway();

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
