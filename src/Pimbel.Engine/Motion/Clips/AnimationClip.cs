using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>The named states that an <see cref="Animator"/> plays on the objects below it.</summary>
public sealed class AnimationClip
{
    /// <summary>The path of the animator's own object.</summary>
    internal const string Self = ".";

    private readonly XElement source;
    private readonly List<string> paths = [];

    private AnimationClip(XElement element)
    {
        source = Inheritance.Resolve(element, name => Assets.Find<AnimationClip>(name)?.source);
        XElement filled = Inheritance.FillVariables(source, "name start");
        filled.AllowChildren("Motion Anim");
        Name = filled.Text("name") ?? "";

        var reader = new TimelineReader(filled, NumberPath);
        Motions = reader.Motions;
        States = reader.ReadAll();
        StartState = filled.Text("start");
        if (StartState != null && FindState(StartState) == null)
            throw new FormatException($"No animation \"{StartState}\" to start with.");
        if (States.Any(state => state.Emissions.Length > 0))
            throw new FormatException("Only skeletons emit particles; in a clip, show an object that carries them.");
    }

    public string Name { get; }

    public IReadOnlyList<Timeline> States { get; }

    /// <summary>The state that plays by itself when the animator is enabled.</summary>
    public string? StartState { get; }

    /// <summary>The objects that it moves, as paths from the animator's object.</summary>
    public IReadOnlyList<string> Paths => paths;

    internal IReadOnlyDictionary<string, KeyedMotion> Motions { get; }

    /// <exception cref="FormatException">The element holds a mistake, which the message names.</exception>
    public static AnimationClip Read(XElement element) => Inheritance.Reading(element, () => new AnimationClip(element));

    public Timeline? FindState(string name) => States.FirstOrDefault(state => state.Name == name);

    private int NumberPath(string? path)
    {
        path ??= Self;
        if (!paths.Contains(path))
            paths.Add(path);

        return paths.IndexOf(path);
    }
}
