/*
 * Repeats Play on a timer while the component is enabled; Play shows the first frame, and OnUpdate
 * then steps the frame number down until it passes zero. At that point the gleam gives way to the
 * twinkle, which stays until OnCompleteTween or the next Play hides it.
 */
namespace Pimbel;

/// <summary>Sweeps a gleam over a menu button every few seconds, and ends it with a twinkle.</summary>
public sealed class ShineMenuIcon : Component
{
    private const int FirstFrame = 6;
    private const float ShortestDelay = 3;
    private const float LongestDelay = 5;

    public Sprite shine = null!;
    public SceneObject twinkle = null!;
    public bool randomDelay = true;
    public float fps = 25;
    public float delay = 4;

    private float deltaTime;
    private bool isPlaying;
    private int index = FirstFrame;

    public void StartShining()
    {
        if (randomDelay)
            delay = Rng.CosmeticRange(ShortestDelay, LongestDelay);
        // Without this a second start would leave two timers running.
        StopShining();
        CallRepeating(Play, delay, delay);
    }

    public void StopShining() => CancelCall(nameof(Play));

    public void Play()
    {
        (deltaTime, index, isPlaying) = (0, FirstFrame, true);
        twinkle.SetActive(false);
        ShowNextFrame();
        shine.SetActive(true);
    }

    public void OnCompleteTween() => twinkle.SetActive(false);

    protected override void OnCreated()
    {
        shine.SetActive(false);
        twinkle.SetActive(false);
    }

    protected override void OnEnabled() => StartShining();

    protected override void OnDisabled() => StopShining();

    protected override void OnUpdate()
    {
        deltaTime += GameTime.Delta;
        if (!isPlaying || deltaTime <= 1 / fps)
            return;

        // Takes off one frame's time and not the whole sum, so the remainder counts toward the
        // next frame.
        deltaTime -= 1 / fps;
        ShowNextFrame();
        if (index >= 0)
            return;

        isPlaying = false;
        shine.SetActive(false);
        twinkle.SetActive(true);
        twinkle.ResetPlayTweeners();
    }

    /// <summary>
    /// Names the frame before counting down: index 6 gives wm_ub_ef_06 and becomes 5. After 00 it
    /// is -1, which ends the sweep in OnUpdate.
    /// </summary>
    private void ShowNextFrame() => shine.SpriteName = $"wm_ub_ef_{index--:D2}";
}
