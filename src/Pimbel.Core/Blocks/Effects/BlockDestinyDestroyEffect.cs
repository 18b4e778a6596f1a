/*
 * Shows either the good or the bad pictures and destroys its object one second after the alpha
 * tween ends, which is hooked up before the object is activated.
 */
namespace Pimbel;

/// <summary>The picture of the fate, where the machine stood.</summary>
public sealed class BlockDestinyDestroyEffect : Component
{
    private const float AfterglowSeconds = 1;

    public SceneObject[] good = [];
    public SceneObject[] bad = [];

    public void ShowAnimation(bool isGood)
    {
        good.SetActive(isGood);
        bad.SetActive(!isGood);
        Object.FindInChildren<AlphaTween>()?.WhenFinished(OnFinishTweenAlpha);
        SetActive(true);
    }

    private void OnFinishTweenAlpha() => Object.Destroy(AfterglowSeconds);
}
