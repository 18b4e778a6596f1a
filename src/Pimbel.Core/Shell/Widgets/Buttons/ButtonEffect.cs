/*
 * Runs a repeating show, started on enabling, in which Play opens each round. The end of the first
 * twinkles calls OnCompleteTween1, which starts the sweep; OnUpdate then steps its frames and
 * finally sets off twinkle3, which OnCompleteTween3 hides. StopShining cancels only the coming
 * rounds, so a sweep under way still finishes.
 */
namespace Pimbel;

/// <summary>
/// Draws the eye to a button now and then: two twinkles, a sweep of light, and a last twinkle. The template ends each step.
/// </summary>
public sealed class ButtonEffect : Component
{
    private const int LastFrame = 9;
    private const float FirstShineAfter = 0.3f;

    public Sprite shine = null!;
    public SceneObject twinkle1 = null!;
    public SceneObject twinkle2 = null!;
    public SceneObject twinkle3 = null!;
    public float fps = 28;
    public float delay = 2.5f;

    /// <summary>
    /// The frame to show next, already one past the frame on screen.
    /// </summary>
    private int index = LastFrame;
    private float deltaTime;
    private bool isPlaying;

    public void StartShining()
    {
        // Cancelling first keeps repeated calls from stacking several repeats.
        StopShining();
        CallRepeating(Play, FirstShineAfter, delay);
    }

    public void StopShining() => CancelCall(nameof(Play));

    public void Play()
    {
        (deltaTime, index) = (0, 1);
        twinkle3.SetActive(false);
        Twinkle(twinkle1);
        Twinkle(twinkle2);
    }

    public void OnCompleteTween1()
    {
        twinkle1.SetActive(false);
        twinkle2.SetActive(false);
        ShowNextFrame();
        shine.SetActive(true);
        isPlaying = true;
    }

    public void OnCompleteTween3() => twinkle3.SetActive(false);

    protected override void OnCreated()
    {
        foreach (var part in (SceneObject[])[shine.Object, twinkle1, twinkle2, twinkle3])
            part.SetActive(false);
    }

    protected override void OnEnabled() => StartShining();

    protected override void OnUpdate()
    {
        // At 28 fps a frame is due after about 0.036 s, so with updates 0.017 s apart it changes
        // on every third one.
        if (!isPlaying || (deltaTime += GameTime.Delta) <= 1 / fps)
            return;

        deltaTime = 0;
        ShowNextFrame();
        // Showing frame 9 raises index to 10, which ends the sweep in the same update.
        if (index <= LastFrame)
            return;

        isPlaying = false;
        shine.SetActive(false);
        Twinkle(twinkle3);
    }

    private static void Twinkle(SceneObject twinkle)
    {
        twinkle.SetActive(true);
        twinkle.ResetPlayTweeners();
    }

    private void ShowNextFrame() => shine.SpriteName = string.Format("ef_scenebutton_right_{0}", Math.Min(index++, LastFrame));
}
