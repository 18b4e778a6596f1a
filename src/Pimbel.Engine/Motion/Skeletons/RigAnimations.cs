using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>
/// A skeleton's animations, read once with the variables in their sprite keys left open, so that a figure built on it only fills
/// in its own names. Every Mopple is such a figure: reading each one's animations anew cost a stage's window a millisecond and
/// 300 KB a figure.
/// </summary>
internal sealed class RigAnimations
{
    private const string SpriteChannel = "sprite";

    private readonly Timeline[] timelines;
    private readonly string[] boneNames;
    private readonly HashSet<KeyedMotion> openMotions;
    private readonly string[] variables;
    private readonly string[] fixedSprites;
    private readonly string[] openSprites;

    /// <summary>
    /// What has been filled in, by the values: figures of one species on a rig have the same animations, and filling them in again
    /// was a fifth of what reading a Mopple's skeleton cost.
    /// </summary>
    private readonly Dictionary<string, (Timeline[] Animations, string[] Sprites)> filledFor = [];

    private RigAnimations(Timeline[] timelines, IEnumerable<Bone> bones, IEnumerable<KeyedMotion> ownMotions, string[] variables)
    {
        this.timelines = timelines;
        this.variables = variables;
        VariableNames = string.Join(' ', variables);
        boneNames = [.. bones.Select(bone => bone.Name)];
        openMotions = new(ownMotions.Where(motion => motion.Keys.Any(keys => keys.HasVariables)), ReferenceEqualityComparer.Instance);
        var motions = timelines.SelectMany(animation => animation.Strands).Select(strand => strand.Motion).ToList();
        fixedSprites = [.. SpritesOf(motions.Where(motion => !openMotions.Contains(motion)))];
        openSprites = [.. SpritesOf(motions.Where(openMotions.Contains))];
    }

    /// <summary>The variables that the animations name, between spaces.</summary>
    public string VariableNames { get; }

    /// <summary>
    /// Reads the animations of a resolved skeleton, or gives null when a variable stands anywhere but in the name of a sprite key:
    /// a number, a bone or a motion can only be read once it is filled in.
    /// </summary>
    /// <param name="source">The skeleton with all that it inherits and its variables still open.</param>
    /// <param name="bones">Its bones, with their variables filled in.</param>
    public static RigAnimations? Read(XElement source, IReadOnlyList<Bone> bones, Func<string?, int> targetOf)
    {
        var variables = new HashSet<string>();
        var animationPart = source.Elements("Motion").Concat(source.Elements("Anim").SelectMany(anim => anim.DescendantsAndSelf()));
        foreach (XAttribute attribute in animationPart.SelectMany(element => element.Attributes()))
        {
            if (!Inheritance.HasVariables(attribute.Value))
                continue;
            if (!NamesSpritesOnly(attribute))
                return null;
            variables.UnionWith(Inheritance.VariablesIn(attribute.Value));
        }

        var reader = new TimelineReader(source, targetOf);
        return new RigAnimations(reader.ReadAll(), bones, reader.OwnMotions, [.. variables]);
    }

    /// <summary>Every sprite that the animations show, once each.</summary>
    public static IEnumerable<string> SpritesOf(IEnumerable<Timeline> animations) =>
        SpritesOf(animations.SelectMany(animation => animation.Strands).Select(strand => strand.Motion));

    /// <summary>
    /// The animations of a figure built on these, with its names filled in and aimed at its own bones, and the sprites that they show;
    /// or null when they would not be what reading its own filled element gives.
    /// </summary>
    /// <param name="source">The figure, resolved, with its variables still open.</param>
    /// <param name="bones">Its bones, which hold all of these animations' bones under the same names.</param>
    public (Timeline[] Animations, string[] Sprites)? FillFor(XElement source, IReadOnlyList<Bone> bones)
    {
        var values = new Dictionary<string, string>();
        foreach (string variable in variables)
        {
            // An empty value, or one with a space or a colon, would change how the keys around it divide.
            if (source.Attribute(variable)?.Value is not { Length: > 0 } value || value.Any(SplitsAKey))
                return null;
            values[variable] = value;
        }

        int[] targets = [.. boneNames.Select(name => IndexOf(bones, name))];
        if (targets.Contains(-1))
            return null;

        bool renumbered = targets.Where((target, index) => target != index).Any();
        string? key = renumbered ? null : string.Join('\n', variables.Select(variable => values[variable]));
        if (key != null && filledFor.TryGetValue(key, out var known))
            return known;

        var filledMotions = new Dictionary<KeyedMotion, KeyedMotion>(ReferenceEqualityComparer.Instance);
        string FillName(string name) => Inheritance.Fill(name, values);

        KeyedMotion Fill(KeyedMotion motion)
        {
            if (!openMotions.Contains(motion))
                return motion;
            if (!filledMotions.TryGetValue(motion, out KeyedMotion? filled))
            {
                KeyList[] keys = [.. motion.Keys.Select(list => list.HasVariables ? list.WithSprites(FillName) : list)];
                filled = filledMotions[motion] = new KeyedMotion(keys, motion.Loops);
            }

            return filled;
        }

        Timeline[] animations =
        [
            .. timelines.Select(animation => !renumbered && !animation.Strands.Any(strand => openMotions.Contains(strand.Motion))
                ? animation
                : animation.With(
                    strand => strand with { Target = targets[strand.Target], Motion = Fill(strand.Motion) },
                    emission => emission with { Target = targets[emission.Target] })),
        ];
        (Timeline[], string[]) filled = (animations, [.. fixedSprites.Union(openSprites.Select(FillName))]);
        if (key != null)
            filledFor[key] = filled;
        return filled;
    }

    private static bool SplitsAKey(char letter) => letter == ':' || char.IsWhiteSpace(letter);

    private static IEnumerable<string> SpritesOf(IEnumerable<KeyedMotion> motions) =>
        motions.SelectMany(motion => motion.Keys).SelectMany(keys => keys.Sprites).Distinct();

    /// <summary>Whether the attribute holds sprite keys whose times and eases are plain, so that variables name only sprites.</summary>
    private static bool NamesSpritesOnly(XAttribute attribute) =>
        attribute.Name == SpriteChannel
        && attribute.Parent?.Name.LocalName is "Motion" or "Key"
        && Notation.Words(attribute.Value).All(word => word.Split(':') switch
        {
            [_] => true,
            [var time, _] => !Inheritance.HasVariables(time),
            [var time, _, var ease] => !Inheritance.HasVariables(time) && !Inheritance.HasVariables(ease),
            _ => false,
        });

    /// <summary>The first bone of that name, as a bone named in an animation is found.</summary>
    private static int IndexOf(IReadOnlyList<Bone> bones, string name)
    {
        for (int index = 0; index < bones.Count; index++)
        {
            if (bones[index].Name == name)
                return index;
        }

        return -1;
    }
}
