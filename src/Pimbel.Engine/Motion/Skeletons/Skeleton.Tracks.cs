namespace Pimbel.Engine;

public partial class Skeleton : IPlaybackListener
{
    public const int TrackCount = 2;

    private readonly Playback?[] tracks = new Playback?[TrackCount];
    private bool wasDirected;

    /// <summary>Raised when an animation begins: inside <see cref="Play"/>, or when its turn in the queue comes.</summary>
    public event Action<Playback>? Started;

    /// <summary>Raised for each event of an animation. The playback's time is at or past the event's.</summary>
    public event Action<Playback, TimelineEvent>? EventFired;

    /// <summary>Raised at the end of an animation, and of each lap of a looping one.</summary>
    public event Action<Playback>? Completed;

    /// <summary>The animation that starts by itself, in place of the data's, unless code has played one by then.</summary>
    public string? Animation { get; set; }

    /// <summary>Whether <see cref="Animation"/> repeats; null leaves it to the animation.</summary>
    public bool? Loop { get; set; }

    /// <summary>Whether the animation that starts by itself does so each time the object is shown, not only the first time.</summary>
    public bool ReplayOnEnable { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>What the track plays, or has finished and holds the last pose of.</summary>
    public Playback? Current(int track = 0) => tracks[track];

    /// <summary>Replaces whatever the track plays and has queued. An unknown name is a fault, and plays as an empty animation.</summary>
    public Playback Play(string animation, bool loop = false, int track = 0)
    {
        var playback = new Playback(GetAnimation(animation), track, loop);
        tracks[track]?.Drop();
        Begin(playback);
        return playback;
    }

    /// <summary>Plays an animation <paramref name="delay"/> seconds after the last one on the track ends, or ends its lap.</summary>
    public Playback Queue(string animation, bool loop = false, int track = 0, float delay = 0)
    {
        if (tracks[track] == null && delay <= 0)
            return Play(animation, loop, track);

        Playback last = tracks[track] ??= new Playback(Timeline.Empty(""), track, loop: false);
        while (last.Next != null)
            last = last.Next;

        wasDirected = true;
        return last.Next = new Playback(GetAnimation(animation), track, loop) { Delay = delay };
    }

    /// <summary>Stops the track and leaves the figure as it stands.</summary>
    public void ClearTrack(int track)
    {
        if (tracks[track] is not { } playback)
            return;

        playback.Drop();
        figure?.StopEmitting(playback.Animation);
        tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (int track = 0; track < TrackCount; track++)
            ClearTrack(track);
    }

    /// <summary>Plays the animation that starts by itself from its beginning, as it does when the skeleton starts.</summary>
    public void PlayStartAnimation() => PlayOwnAnimation();

    void IPlaybackListener.OnEvent(Playback playback, TimelineEvent moment) => EventFired?.Invoke(playback, moment);

    void IPlaybackListener.OnCompleted(Playback playback) => Completed?.Invoke(playback);

    void IPlaybackListener.OnAdvanced(Playback playback)
    {
        Figure?.Emit(playback.Animation, playback.EmittedUntil, playback.Time);
        playback.EmittedUntil = playback.Time;
    }

    protected override void OnStarted()
    {
        if (!wasDirected)
            PlayOwnAnimation();
    }

    protected override void OnEnabled()
    {
        if (HasStarted && ReplayOnEnable)
            PlayOwnAnimation();
    }

    protected override void OnDisabled() => figure?.ClearEffects();

    protected override void OnDestroyed() => ClearTracks();

    protected override void OnUpdate()
    {
        float seconds = GameTime.Delta * TimeScale;
        for (int track = 0; track < TrackCount; track++)
        {
            if (tracks[track] is not { } playback)
                continue;

            playback.Advance(seconds, this);
            if (tracks[track] == playback && playback.Next is { } next && playback.Time >= playback.Animation.Duration + next.Delay)
                Begin(next);
        }

        Pose();
        Figure?.Step(seconds);
    }

    private void PlayOwnAnimation()
    {
        if ((Animation ?? Data?.StartAnimation) is not { } name)
            return;

        Timeline first = Play(name).Animation;
        Current()?.Loop = Loop ?? first.Loops;
        if (first.Next is { } next && Loop != true)
            Queue(next, GetAnimation(next).Loops);
    }

    private void Begin(Playback playback)
    {
        if (tracks[playback.Track] is { } previous && previous.Animation != playback.Animation)
            figure?.StopEmitting(previous.Animation);

        wasDirected = true;
        tracks[playback.Track] = playback;
        Pose();
        Started?.Invoke(playback);
    }

    private void Pose()
    {
        if (Array.TrueForAll(tracks, static playback => playback == null) || Figure is not { } posed)
            return;

        posed.Rest();
        foreach (Playback? playback in tracks)
        {
            if (playback != null)
                posed.Add(playback.Animation, playback.PoseTime);
        }
    }

    private Timeline GetAnimation(string name)
    {
        if (Data?.FindAnimation(name) is { } animation)
            return animation;

        ReportMissing("animation", name);
        return Timeline.Empty(name);
    }
}
