using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>What a bone's slot shows at rest. The tint colours this picture alone, not the bones below.</summary>
internal readonly record struct SlotLook(string? Sprite, Vector4 Tint);

/// <summary>A joint of a skeleton in its set-up pose. Each bone is also a slot, which may carry one picture.</summary>
internal sealed record Bone(string Name, int Parent)
{
    public const int NoParent = -1;

    public Vector2 Position { get; init; }

    public float Turn { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Alpha { get; init; } = 1;

    public SlotLook Look { get; init; } = new(null, Vector4.One);

    /// <summary>The box that the picture is drawn in, or zero for its natural size.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Whether the picture keeps its proportions inside <see cref="Size"/>.</summary>
    public bool Fits { get; init; }

    /// <summary>From the joint to the middle of the picture.</summary>
    public Vector2 Offset { get; init; }

    public int Z { get; init; }

    /// <summary>Which <see cref="SkeletonPart"/> draws it.</summary>
    public int Part { get; init; }

    public bool IsAdditive { get; init; }

    /// <summary>Shown, with the bones below it, only by an animation that names it.</summary>
    public bool IsHidden { get; init; }

    /// <summary>Another skeleton that rides on this bone.</summary>
    public SkeletonData? Rider { get; init; }

    public Timeline? RiderAnimation { get; init; }

    public static Bone Read(XElement element, int parentIndex, Bone parent)
    {
        element.Allow("name parent at turn scale alpha sprite color size offset z part additive hidden skeleton anim");
        element.AllowChildren("Bone");
        SkeletonData? rider = element.Read<SkeletonData?>(
            "skeleton", name => Assets.Find<SkeletonData>(name) ?? throw new FormatException($"No skeleton is called \"{name}\"."), null);
        string? riderAnimation = element.Text("anim") ?? rider?.StartAnimation;

        return new Bone(element.Text("name") ?? "", parentIndex)
        {
            Position = element.Read("at", Notation.Pair, Vector2.Zero),
            Turn = element.Read("turn", Notation.Number, 0),
            Scale = element.Read("scale", Notation.Pair, Vector2.One),
            Alpha = element.Read("alpha", Notation.Number, 1),
            Look = new SlotLook(element.Text("sprite"), element.Read("color", Notation.Tint, Vector4.One)),
            Size = element.Read("size", Notation.Pair, Vector2.Zero),
            Fits = element.Text("size")?.Contains(',') == false,
            Offset = element.Read("offset", Notation.Pair, Vector2.Zero),
            Z = (int)element.Read("z", Notation.Number, parent.Z),
            Part = (int)element.Read("part", Notation.Number, parent.Part),
            IsAdditive = element.Read("additive", Notation.Flag, false),
            IsHidden = element.Read("hidden", Notation.Flag, false),
            Rider = rider,
            RiderAnimation = riderAnimation == null
                ? null
                : rider?.FindAnimation(riderAnimation) ?? throw new FormatException($"The bone's skeleton has no \"{riderAnimation}\"."),
        };
    }
}
