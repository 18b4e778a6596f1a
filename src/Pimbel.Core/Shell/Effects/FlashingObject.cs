/*
 * One routine shows the two groups in turn, the first one first, and waits for the delay after
 * each switch. It idles frame by frame while either list is null, so flashing may be started
 * before the groups are set.
 */
namespace Pimbel;

/// <summary>Shows two groups of objects by turns.</summary>
public sealed class FlashingObject : Component
{
    /// <summary>
    /// Also keeps the loop going: StartFlash sets it, and clearing it ends the flashing at the next
    /// switch.
    /// </summary>
    public bool playOnAwake;
    public List<SceneObject>? flashObjects_1;
    public List<SceneObject>? flashObjects_2;
    public float delay;

    public void StartFlash(float delay)
    {
        (this.delay, playOnAwake) = (delay, true);
        // Two routines at once would switch the groups against each other.
        StopRoutine(nameof(Flash));
        StartRoutine(Flash());
    }

    public void StartFlash(List<SceneObject> flashObjs_1, List<SceneObject> flashObjs_2, float delay)
    {
        (flashObjects_1, flashObjects_2) = (flashObjs_1, flashObjs_2);
        StartFlash(delay);
    }

    public void StopFlash(bool offAll)
    {
        StopRoutine(nameof(Flash));
        // With offAll both groups are hidden; otherwise the first stays shown.
        Show(first: !offAll, second: false);
    }

    protected override void OnStarted()
    {
        if (playOnAwake)
            StartFlash(delay);
    }

    private IEnumerator Flash()
    {
        while (flashObjects_1 == null || flashObjects_2 == null)
            yield return null;

        for (bool first = true; playOnAwake; first = !first)
        {
            Show(first, !first);
            yield return Wait.Seconds(delay);
        }
    }

    private void Show(bool first, bool second)
    {
        flashObjects_1?.SetActive(first);
        flashObjects_2?.SetActive(second);
    }
}
