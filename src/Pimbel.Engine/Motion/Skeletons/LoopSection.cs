namespace Pimbel.Engine;

/// <summary>Repeats the part of an animation that lies between two of its events, until told to leave it.</summary>
public sealed class LoopSection
{
    private readonly Playback playback;
    private bool isLeft;

    private LoopSection(Skeleton skeleton, Playback playback, string start, string end)
    {
        this.playback = playback;
        skeleton.EventFired += (fired, moment) =>
        {
            if (fired == playback && moment.Name == end && !isLeft && playback.Animation.FindEvent(start) is { } loopStart)
                playback.Time = loopStart.Time;
        };
    }

    /// <summary>Plays the animation, or with <paramref name="queued"/> lets it follow the one that is playing.</summary>
    public static LoopSection Play(
        Skeleton skeleton, string animation, string start = "loop_start", string end = "loop_end", bool queued = false) =>
        new(skeleton, queued ? skeleton.Queue(animation) : skeleton.Play(animation), start, end);

    /// <summary>Jumps to an event and plays on from there.</summary>
    public void LeaveAt(string eventName)
    {
        isLeft = true;
        if (playback.Animation.FindEvent(eventName) is { } exit)
            playback.Time = exit.Time;
    }
}
