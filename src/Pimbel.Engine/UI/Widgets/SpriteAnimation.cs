namespace Pimbel.Engine;

/// <summary>Shows a run of pictures, one after the other, on the sprite of its object.</summary>
public class SpriteAnimation : Component
{
    private float elapsed;

    /// <summary>The sprite names in order. Left empty, they are all the pictures named <see cref="Prefix"/> and a number.</summary>
    public List<string> Frames { get; set; } = [];

    public string Prefix { get; set; } = "";

    public float FramesPerSecond { get; set; } = 30;

    public bool Loop { get; set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public int FrameIndex { get; private set; }

    /// <summary>Goes on from the present frame.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Shows the first frame and plays.</summary>
    public void Restart()
    {
        elapsed = 0;
        IsPlaying = true;
        Show(0);
    }

    protected override void OnStarted()
    {
        if (Frames.Count == 0 && Prefix.Length > 0)
            Frames = FindFrames();
        if (Frames.Count == 0)
            Faults.Report($"The sprite animation of {Object.Path} has no frames.");
        Show(FrameIndex);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Frames.Count == 0)
            return;

        elapsed += GameTime.Delta * FramesPerSecond;
        var next = FrameIndex + (int)elapsed;
        elapsed %= 1;
        IsPlaying = Loop || next < Frames.Count;
        Show(IsPlaying ? next % Frames.Count : Frames.Count - 1);
    }

    private void Show(int index)
    {
        FrameIndex = index;
        if (index < Frames.Count)
            GetComponent<Sprite>().SpriteName = Frames[index];
    }

    private List<string> FindFrames()
    {
        const int HighestFirstNumber = 1;
        var sprite = GetComponent<Sprite>();
        foreach (var digits in (string[])["0", "00", "000"])
        {
            for (var first = 0; first <= HighestFirstNumber; first++)
            {
                var names = Enumerable.Range(first, short.MaxValue).Select(number => Prefix + number.ToString(digits));
                if (names.TakeWhile(sprite.CanShow).ToList() is { Count: > 0 } frames)
                    return frames;
            }
        }

        return [];
    }
}
