namespace Pimbel.Engine;

/// <summary>A named moment of an animation.</summary>
public sealed record TimelineEvent(string Name, float Time);

/// <summary>One animation of a skeleton or a clip: keys on its targets, and the moments that it reports.</summary>
public sealed class Timeline
{
    internal Timeline()
    {
    }

    public required string Name { get; init; }

    public required float Duration { get; init; }

    /// <summary>In order of time.</summary>
    public required IReadOnlyList<TimelineEvent> Events { get; init; }

    /// <summary>Whether it repeats when it starts by itself or as an animator's state.</summary>
    public bool Loops { get; init; }

    /// <summary>What follows it when it starts by itself or as an animator's state.</summary>
    public string? Next { get; init; }

    internal Strand[] Strands { get; init; } = [];

    internal Emission[] Emissions { get; init; } = [];

    /// <summary>The first event of that name, or null.</summary>
    public TimelineEvent? FindEvent(string name) => Events.FirstOrDefault(moment => moment.Name == name);

    /// <summary>The same animation with each strand and emission changed, say to other targets.</summary>
    internal Timeline With(Func<Strand, Strand> strand, Func<Emission, Emission> emission) => new()
    {
        Name = Name,
        Duration = Duration,
        Events = Events,
        Loops = Loops,
        Next = Next,
        Strands = [.. Strands.Select(strand)],
        Emissions = [.. Emissions.Select(emission)],
    };

    internal static Timeline Empty(string name) => new() { Name = name, Duration = 0, Events = [] };

    internal void AddTo(Span<Pose> poses, float time)
    {
        foreach (Strand strand in Strands)
        {
            ref Pose pose = ref poses[strand.Target];
            pose.IsAnimated = true;
            float keyTime = strand.KeyTime(time);
            foreach (KeyList keys in strand.Motion.Keys)
                pose.Add(keys, keyTime, strand.Strength);
        }
    }
}

/// <summary>Keys that belong to no target yet: a named motion such as "pop", or one &lt;Key&gt; element.</summary>
internal sealed record KeyedMotion(KeyList[] Keys, bool Loops)
{
    public float Length { get; } = Keys.Select(keys => keys.Length).DefaultIfEmpty().Max();
}

/// <summary>A motion at work on one target: from <c>Start</c> it plays <c>Count</c> times, each lasting <c>Period</c>.</summary>
internal sealed record Strand(int Target, KeyedMotion Motion, float Start, float Period, float Count, float Strength)
{
    public float KeyTime(float time)
    {
        float elapsed = time - Start;
        if (elapsed < 0)
            return elapsed;

        float laps = Period > 0 ? elapsed / Period : float.PositiveInfinity;
        return laps >= Count ? Motion.Length : laps % 1 * Motion.Length;
    }
}

/// <summary>A particle effect that an animation sets off at a bone.</summary>
internal sealed record Emission(int Target, ParticleEffect Effect, float Time, float Scale);
