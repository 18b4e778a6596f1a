/*
 * Runs the reveal as a routine that pauses in NextEvent until OnFinishAnimation1 clears the shared
 * waiting flag, once for the landscape and once for the logo. A skipped reveal shows both at once
 * and does not turn on the effect.
 */
namespace Pimbel;

/// <summary>Reveals the title picture in three steps, each let go by an animation's event: an effect, the landscape, the logo.</summary>
public sealed class IntroBackground : Component
{
    public SceneObject backgroundLayer = null!;
    public SceneObject effectObject = null!;
    public SceneObject logoObject = null!;

    private bool waiting = true;

    public IEnumerator ShowBackground(bool skipped)
    {
        SetActive(true);
        backgroundLayer.SetActive(skipped);
        logoObject.SetActive(skipped);
        if (skipped)
            yield break;

        effectObject.SetActive(true);
        yield return NextEvent();
        backgroundLayer.SetActive(true);
        yield return NextEvent();
        logoObject.SetActive(true);
    }

    public void OnFinishAnimation1() => waiting = false;

    public void OnFinishAnimation2()
    {
        var bounce = GetComponent<ScaleTween>();
        bounce.Ease = Ease.BounceIn;
        bounce.PlayForward();
    }

    protected override void OnCreated() => new[] { backgroundLayer, effectObject, logoObject }.SetActive(false);

    private Wait NextEvent()
    {
        // Set again before each wait, so the event that let the landscape in cannot let the logo
        // in too.
        waiting = true;
        return Wait.While(() => waiting);
    }
}
