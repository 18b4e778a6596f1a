namespace Pimbel;

/// <summary>The mascot of a three-star clear: four pictures in which it peeps up and cheers, and ducks to do so again.</summary>
public sealed class ResultClearMascot : Component
{
    private const int Frames = 4;

    public float fps = 25;

    // Bound by the template.
    private Sprite body = null!;
    private SceneObject particle = null!;
    private SceneObject[] tweeners = [];

    private float deltaTime;
    private bool isPlaying;
    private bool playDirection = true;

    /// <summary>The next picture, from 1.</summary>
    private int index = 1;

    /// <summary>Backward, it turns round at the first picture and plays forward again.</summary>
    public void PlayAnimation(bool forward)
    {
        (playDirection, isPlaying, deltaTime) = (forward, true, 0);
        index = forward ? 1 : Frames;
        ShowNextFrame();
    }

    public void OnCompleteAnimation()
    {
        particle.SetActive(false);
        PlayAnimation(forward: false);
    }

    protected override void OnEnabled() => PlayAnimation(forward: true);

    protected override void OnUpdate()
    {
        if (!isPlaying)
            return;

        deltaTime += GameTime.Delta;
        if (deltaTime <= 1 / fps)
            return;

        deltaTime -= 1 / fps;
        ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        body.SpriteName = $"cl_pan_ani_{index:D2}";
        playDirection |= index == 1;
        index += playDirection ? 1 : -1;
        if (index <= Frames)
            return;

        isPlaying = false;
        particle.SetActive(true);
        Array.ForEach(tweeners, tweener => tweener.ResetPlayTweeners());
    }
}
