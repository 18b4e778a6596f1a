using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>A figure's bones, skins and animations, shared by every <see cref="Skeleton"/> that shows it.</summary>
public sealed class SkeletonData
{
    private const string RootBone = "root";

    /// <summary>The root's own attributes, which are no variables.</summary>
    private const string FilledAttributes = "name start skin scale at";

    private readonly XElement source;
    private readonly List<Bone> bones = [];
    private readonly Dictionary<string, SlotLook[]> skins = [];
    private readonly RigAnimations? rigAnimations;
    private readonly string[] animationSprites;
    private readonly string[] unskinnedSprites;

    private SkeletonData(XElement element)
    {
        SkeletonData? rig = null;
        source = Inheritance.Resolve(element, name => (rig = Assets.Find<SkeletonData>(name))?.source);
        // A figure that writes no animations or motions of its own has its rig's, and only fills in its names.
        bool takesRigAnimations = !WritesAnimations(element) && rig?.rigAnimations is not null;
        XElement filled = takesRigAnimations
            ? Inheritance.FillVariables(source, $"{FilledAttributes} {rig!.rigAnimations!.VariableNames}", "Motion Anim")
            : Inheritance.FillVariables(source, FilledAttributes);
        filled.AllowChildren("Bone Skin Motion Anim");
        Name = filled.Text("name") ?? "";

        bones.Add(new Bone(RootBone, Bone.NoParent)
        {
            Position = filled.Read("at", Notation.Pair, Vector2.Zero),
            Scale = filled.Read("scale", Notation.Pair, Vector2.One),
        });
        ReadBones(filled, parent: 0);
        DrawOrder = [.. Enumerable.Range(0, bones.Count).OrderBy(index => bones[index].Z)];

        foreach (XElement skin in filled.Elements("Skin"))
            skins[skin.Required("name")] = ReadSkin(skin);
        rigAnimations = (takesRigAnimations ? rig!.rigAnimations : null) ?? RigAnimations.Read(source, bones, GetTarget);
        (Animations, animationSprites) = rigAnimations?.FillFor(source, bones)
            ?? ReadAnimations(takesRigAnimations ? Inheritance.FillVariables(source, FilledAttributes) : filled);
        unskinnedSprites = [.. SpritesWith([])];
        DefaultSkin = filled.Text("skin");
        StartAnimation = filled.Text("start");
        if (DefaultSkin != null && !skins.ContainsKey(DefaultSkin))
            throw new FormatException($"No skin is called \"{DefaultSkin}\".");
        if (StartAnimation != null && FindAnimation(StartAnimation) == null)
            throw new FormatException($"No animation \"{StartAnimation}\" to start with.");
    }

    public string Name { get; }

    /// <summary>The skeleton's own animations as written, then those that it inherits.</summary>
    public IReadOnlyList<Timeline> Animations { get; }

    /// <summary>The animation that plays by itself when the component names none.</summary>
    public string? StartAnimation { get; }

    public string? DefaultSkin { get; }

    public IEnumerable<string> SkinNames => skins.Keys;

    /// <summary>Every sprite that it can show, for the content check.</summary>
    public IEnumerable<string> SpriteNames => SpritesWith(skins.Values.SelectMany(looks => looks));

    /// <summary>Parents come before their children.</summary>
    internal IReadOnlyList<Bone> Bones => bones;

    internal int[] DrawOrder { get; }

    /// <exception cref="FormatException">The element holds a mistake, which the message names.</exception>
    public static SkeletonData Read(XElement element) => Inheritance.Reading(element, () => new SkeletonData(element));

    public Timeline? FindAnimation(string name) => Animations.FirstOrDefault(animation => animation.Name == name);

    internal SlotLook[]? FindSkin(string name) => skins.GetValueOrDefault(name);

    /// <summary>The bone's index, or -1.</summary>
    internal int FindBone(string name) => bones.FindIndex(bone => bone.Name == name);

    /// <summary>So that the first blink or smile need not wait for its picture.</summary>
    internal void PrefetchPictures()
    {
        foreach (string name in WarmUp.IsOn ? unskinnedSprites : [])
            Assets.Find<Picture>(name)?.Prefetch();
    }

    private static bool WritesAnimations(XElement element) =>
        element.Descendants().Any(child => child.Name.LocalName is "Anim" or "Motion" or "Key");

    private (Timeline[] Animations, string[] Sprites) ReadAnimations(XElement filled)
    {
        Timeline[] animations = new TimelineReader(filled, GetTarget).ReadAll();
        return (animations, [.. RigAnimations.SpritesOf(animations)]);
    }

    private IEnumerable<string> SpritesWith(IEnumerable<SlotLook> looks) => bones.Select(bone => bone.Look.Sprite)
        .Concat(looks.Select(look => look.Sprite))
        .Concat(animationSprites)
        .OfType<string>()
        .Where(name => name != Pose.NoSprite)
        .Distinct();

    private int GetTarget(string? name) => GetBone(name ?? RootBone);

    private int GetBone(string name) => FindBone(name) is >= 0 and var index
        ? index
        : throw new FormatException($"No bone is called \"{name}\"; there are: {string.Join(", ", bones.Select(bone => bone.Name))}.");

    private void ReadBones(XElement holder, int parent)
    {
        foreach (XElement element in holder.Elements("Bone"))
        {
            int owner = element.Text("parent") is { } name ? GetBone(name) : parent;
            bones.Add(Bone.Read(element, owner, bones[owner]));
            ReadBones(element, bones.Count - 1);
        }
    }

    /// <summary>Each attribute names a bone and gives it a sprite, a #colour or both.</summary>
    private SlotLook[] ReadSkin(XElement skin)
    {
        SlotLook[] looks = [.. bones.Select(bone => bone.Look)];
        foreach (XAttribute attribute in skin.Attributes().Where(attribute => attribute.Name != "name"))
        {
            ref SlotLook look = ref looks[GetBone(attribute.Name.LocalName)];
            foreach (string word in Notation.Words(attribute.Value))
                look = word.StartsWith('#') ? look with { Tint = Notation.Tint(word) } : look with { Sprite = word };
        }

        return looks;
    }
}
