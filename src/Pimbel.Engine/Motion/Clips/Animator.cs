namespace Pimbel.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationClip"/> on the objects below it. Keys are relative to where each object stood when it was
/// first animated. An event calls the method of its name, as in "OnDone" or "OnSound(2)", on the components of the animator's object.
/// </summary>
public class Animator : Component, IPlaybackListener
{
    private Playback? playback;
    private AnimatedObject?[] targets = [];
    private Pose[] poses = [];

    public AnimationClip? Clip
    {
        get;
        set
        {
            field = value;
            Stop();
            targets = new AnimatedObject?[value?.Paths.Count ?? 0];
            poses = new Pose[targets.Length];
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>The state that is playing, or has finished and holds its last pose.</summary>
    public string? State => playback?.Name;

    /// <summary>How many times the state has played through: 0.5 halfway, and on past 1 after its end.</summary>
    public float NormalizedTime => playback switch
    {
        null => 0,
        { Animation.Duration: > 0 } => playback.Laps + playback.Time / playback.Animation.Duration,
        _ => 1,
    };

    /// <summary>Starts a state afresh. An unknown name is a fault, and plays as an empty state.</summary>
    public Playback Play(string state, float normalizedTime = 0)
    {
        Timeline? timeline = Clip?.FindState(state);
        if (timeline == null && !IsDestroyed)
            Faults.Report($"The clip \"{Clip?.Name}\" on {Object.Path} has no state \"{state}\".");

        Stop();
        timeline ??= Timeline.Empty(state);
        var started = new Playback(timeline, track: 0, timeline.Loops) { Time = normalizedTime * timeline.Duration };
        playback = started;
        Pose();
        return started;
    }

    /// <summary>Leaves the objects as they stand.</summary>
    public void Stop()
    {
        playback?.Drop();
        playback = null;
    }

    void IPlaybackListener.OnEvent(Playback source, TimelineEvent moment)
    {
        string[] call = moment.Name.TrimEnd(')').Split('(', 2);
        object?[] readings = call is [_, { Length: > 0 } argument] ? [.. Readings(argument)] : [null];
        if (!readings.Any(reading => Object.Send(call[0], reading)))
            Faults.Report($"Nothing on {Object.Path} answers the animation event {moment.Name}.");
    }

    void IPlaybackListener.OnAdvanced(Playback source)
    {
    }

    void IPlaybackListener.OnCompleted(Playback source)
    {
        if (source.Animation.Next is { } next)
            Play(next);
    }

    protected override void OnEnabled()
    {
        if (playback == null && Clip?.StartState is { } state)
            Play(state);
    }

    // Hiding the object rewinds it; merely disabling the component pauses it.
    protected override void OnDisabled()
    {
        if (Enabled)
            Stop();
    }

    protected override void OnUpdate()
    {
        if (playback is not { } current)
            return;

        // Once a state is over, its objects are free for code and tweens to move.
        bool isHolding = current is { IsComplete: true, Loop: false };
        current.Advance(GameTime.Delta * Speed, this);
        if (!isHolding)
            Pose();
    }

    /// <summary>An event's argument as each type that it could be, the narrowest first.</summary>
    private static IEnumerable<object> Readings(string argument)
    {
        if (int.TryParse(argument, out int whole))
            yield return whole;
        if (float.TryParse(argument, out float number))
            yield return number;
        if (bool.TryParse(argument, out bool flag))
            yield return flag;

        yield return argument;
    }

    private void Pose()
    {
        if (playback == null)
            return;

        poses.AsSpan().Fill(Engine.Pose.Rest);
        playback.Animation.AddTo(poses, playback.PoseTime);
        for (int index = 0; index < poses.Length; index++)
        {
            if (poses[index].IsAnimated)
                targets[index] ??= new AnimatedObject(Get(Clip!.Paths[index]));

            targets[index]?.Show(poses[index]);
        }
    }
}
