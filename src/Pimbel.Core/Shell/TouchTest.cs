namespace Pimbel;

/// <summary>
/// A scene that proves the window, the mouse and the sound device work: the star stands still until it is touched,
/// and then chimes and changes colour. Reach it with <c>--set game.first-scene=TouchTest</c>.
/// </summary>
public sealed class TouchTest : Component
{
    public SpriteRenderer star = null!;
    public AudioClip? sound;

    private readonly FingerReader fingers = new();

    public bool IsLit => star.GreyAmount == 0;

    protected override void OnUpdate()
    {
        // The first finger is the mouse.
        if (fingers.Read(window: null) is not [{ Phase: TouchPhase.Began } first, ..] || HitArea.Pick(first.Position)?.Object != star.Object)
            return;

        star.GreyAmount = IsLit ? 1 : 0;
        Object.EnsureComponent<AudioSource>().PlayOneShot(sound);
    }
}
