/*
 * Play picks a clip by name and shows its first frame; each update then counts down that frame's
 * time and moves on, wraps round or stops. ShowFrame sets index, picture and countdown together,
 * so they stay in step. Clips must be set before Play, which otherwise returns without a warning.
 */
namespace Pimbel;

public sealed class SpriteAnimationFrame
{
    public string spriteName = "";

    /// <summary>How long this frame is shown.</summary>
    public float nextFrameDelay;

    /// <summary>Reads "name:seconds".</summary>
    public static SpriteAnimationFrame Parse(string text) => text.Split(':') is [var name, var seconds]
        ? new SpriteAnimationFrame { spriteName = name, nextFrameDelay = Values.Parse<float>(seconds) }
        : throw new FormatException("A frame is written name:seconds.");
}

public sealed class SpriteAnimationData
{
    public string clipName = "";
    public bool loop;
    public List<SpriteAnimationFrame> playSprites = [];
}

/// <summary>Plays named runs of pictures, each with its own time, on its object's sprite.</summary>
public sealed class CustomSpriteAnimation : Component
{
    public List<SpriteAnimationData>? clips;
    public string defaultClipName = "";
    public bool playOnAwake;
    public float playSpeed = 1;
    public bool useMakePixelPerfect = true;

    private SpriteAnimationData? currentClip;
    private int currentClipIndex;
    private float nextFrameDelay;
    private bool play;

    private Sprite sprite => field ??= GetComponent<Sprite>();

    public void Play(string clipName)
    {
        if (clips == null)
            return;

        // An unknown name leaves no current clip: the last picture stays and updates do nothing.
        currentClip = ClipNamed(clipName);
        if (currentClip is { playSprites.Count: > 0 })
            ResetAndPlay();
        else
            EngineLog.Warning("Clip Data is wrong : " + clipName);
    }

    public void ResetAndPlay()
    {
        ShowFrame(0);
        play = true;
    }

    public void Stop() => play = false;

    /// <summary>
    /// Goes on with what was left of the frame's time. After a clip without loop has run out, the
    /// next update just stops it again.
    /// </summary>
    public void Resume() => play = true;

    /// <summary>
    /// The clip under way is kept until the next Play looks its name up in the new list.
    /// </summary>
    public void SetAnimationData(List<SpriteAnimationData> datas) => clips = datas;

    public string GetCurrentClipName() => currentClip?.clipName ?? "";

    protected override void OnCreated()
    {
        // Without playOnAwake the clip is only selected, ready for ResetAndPlay.
        currentClip = ClipNamed(defaultClipName) ?? clips?.FirstOrDefault();
        if (playOnAwake && currentClip != null)
            Play(currentClip.clipName);
    }

    protected override void OnUpdate()
    {
        if (!play || currentClip == null)
            return;

        // Counting down and moving on take separate updates. With 0.1 left, speed 1 and updates of
        // 0.04, the countdown goes 0.06, 0.02, -0.02, and the fourth update changes the picture.
        // Speed 2 halves the time.
        if (nextFrameDelay > 0)
            nextFrameDelay -= GameTime.Delta * playSpeed;
        else if (currentClipIndex + 1 < currentClip.playSprites.Count)
            ShowFrame(currentClipIndex + 1);
        else if (currentClip.loop)
            ShowFrame(0);
        else
            play = false;
    }

    /// <summary>
    /// Where names repeat, the first clip wins.
    /// </summary>
    private SpriteAnimationData? ClipNamed(string name) => clips?.Find(clip => clip.clipName == name);

    private void ShowFrame(int index)
    {
        currentClipIndex = index;
        if (currentClip?.playSprites.ElementAtOrDefault(index) is not { } frame)
            return;

        (sprite.SpriteName, nextFrameDelay) = (frame.spriteName, frame.nextFrameDelay);
        if (useMakePixelPerfect)
            sprite.UseNaturalSize();
    }
}
