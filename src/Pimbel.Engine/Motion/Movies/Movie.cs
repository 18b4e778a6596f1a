using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>A run of shots, each a skeleton on a stage of 720 by 1280 units that plays its first animation once.</summary>
public sealed class Movie
{
    private Movie(XElement element)
    {
        element.Allow($"name music {Inheritance.SourceAttribute}");
        element.AllowChildren("Shot");
        Music = element.Text("music");
        Shots = [.. element.Elements().Select(ReadShot)];
        if (Shots.Count == 0)
            throw new FormatException("A movie needs a <Shot>.");
    }

    public string? Music { get; }

    public IReadOnlyList<MovieShot> Shots { get; }

    public float Duration => Shots.Sum(shot => shot.Animation.Duration);

    /// <exception cref="FormatException">The element holds a mistake, which the message names.</exception>
    public static Movie Read(XElement element) => Inheritance.Reading(element, () => new Movie(element));

    private static MovieShot ReadShot(XElement shot)
    {
        var stage = new XElement("Skeleton", shot.Attributes().Where(attribute => attribute.Name != "background"), shot.Elements());
        SkeletonData data = SkeletonData.Read(stage);
        return data.Animations.Count > 0
            ? new MovieShot(data, shot.Read("background", Notation.Tint, Vector4.Zero).ToColor())
            : throw new FormatException("A <Shot> needs an <Anim>.");
    }
}

public sealed record MovieShot(SkeletonData Stage, Color Background)
{
    /// <summary>Its events are the names of the sounds to play.</summary>
    public Timeline Animation => Stage.Animations[0];
}
