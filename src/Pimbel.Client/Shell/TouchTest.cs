namespace Pimbel;

/// <summary>
/// A scene that proves the window, the mouse and the sound device work: the star stands still until it is touched,
/// and then chimes and changes colour. Reach it with <c>--set game.first-scene=TouchTest</c>.
/// </summary>
public sealed class TouchTest : Component
{
    public SpriteRenderer star = null!;
    public AudioClip? sound;

    public bool IsLit => star.GreyAmount == 0;

    protected override void OnUpdate()
    {
        if (!Input.MousePressed || HitArea.Pick(Input.MousePosition)?.Object != star.Object)
            return;

        star.GreyAmount = IsLit ? 1 : 0;
        Object.EnsureComponent<AudioSource>().PlayOneShot(sound);
    }
}
