namespace Pimbel.Engine;

/// <summary>One playing of a timeline: where it stands, how fast it goes, and which of its events are still to come.</summary>
public sealed class Playback
{
    private float time;
    private int nextEvent;
    private int jumps;
    private bool isDropped;

    internal Playback(Timeline animation, int track, bool loop)
    {
        Animation = animation;
        Track = track;
        Loop = loop;
    }

    /// <summary>Raised at the end of the animation, and at the end of each lap of a looping one.</summary>
    public event Action<Playback>? Completed;

    public Timeline Animation { get; }

    public string Name => Animation.Name;

    public int Track { get; }

    /// <summary>Switched off in mid-play, the animation finishes its lap.</summary>
    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Seconds into the current lap. After a jump the events from that time on are due, one at exactly that time included;
    /// those jumped over never fire. An event handler may jump.
    /// </summary>
    public float Time
    {
        get => time;
        set
        {
            time = MathF.Max(value, 0);
            nextEvent = Animation.Events.Count(moment => moment.Time < time);
            EmittedUntil = float.BitDecrement(time);
            IsComplete &= time >= Animation.Duration;
            jumps++;
        }
    }

    /// <summary>Whether it has reached its end at least once.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether it has completed, or never will because it was replaced or cleared.</summary>
    public bool IsOver => IsComplete || isDropped;

    /// <summary>The playback queued behind this one.</summary>
    public Playback? Next { get; internal set; }

    internal int Laps { get; private set; }

    /// <summary>The pause between the end of the playback before and the start of this one.</summary>
    internal float Delay { get; init; }

    internal float EmittedUntil { get; set; } = -1;

    internal float PoseTime => MathF.Min(time, Animation.Duration);

    /// <summary>For a routine to yield: waits until <see cref="IsOver"/>.</summary>
    public IEnumerator WaitUntilOver()
    {
        while (!IsOver)
            yield return null;
    }

    /// <summary>Ends this playback and all that are queued behind it.</summary>
    internal void Drop()
    {
        isDropped = true;
        Next?.Drop();
    }

    internal void Advance(float seconds, IPlaybackListener listener)
    {
        time += seconds * TimeScale;
        while (FireDueEvents(listener) && time >= Animation.Duration)
        {
            bool goesRound = Loop && Next == null && Animation.Duration > 0;
            if (goesRound)
                StartNextLap();
            else if (nextEvent > Animation.Events.Count)
                return;
            else
                nextEvent++; // One past the events marks the end itself as reported.

            int jumpsBefore = jumps;
            IsComplete = true;
            Completed?.Invoke(this);
            listener.OnCompleted(this);
            if (!goesRound || isDropped || jumps != jumpsBefore)
                return;
        }
    }

    private void StartNextLap()
    {
        time = MathF.Min(time - Animation.Duration, Animation.Duration * 2);
        nextEvent = 0;
        EmittedUntil = -1;
        Laps++;
    }

    /// <summary>False when a handler moved or replaced this playback, which ends its step.</summary>
    private bool FireDueEvents(IPlaybackListener listener)
    {
        int jumpsBefore = jumps;
        while (nextEvent < Animation.Events.Count && Animation.Events[nextEvent].Time <= time)
        {
            listener.OnEvent(this, Animation.Events[nextEvent++]);
            if (isDropped || jumps != jumpsBefore)
                return false;
        }

        listener.OnAdvanced(this);
        return true;
    }
}

internal interface IPlaybackListener
{
    void OnEvent(Playback playback, TimelineEvent moment);

    /// <summary>Called with the events up to the playback's time delivered, before a finished lap is wound back.</summary>
    void OnAdvanced(Playback playback);

    void OnCompleted(Playback playback);
}
