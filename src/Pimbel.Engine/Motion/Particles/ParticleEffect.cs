using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>The recipe of a particle effect: its main layer, and any further layers drawn over it.</summary>
public sealed class ParticleEffect
{
    private const string EffectAttributes = "name duration loop prewarm trail";

    private readonly XElement source;

    private ParticleEffect(XElement element)
    {
        source = Inheritance.Resolve(element, name => Assets.Find<ParticleEffect>(name)?.source);
        XElement filled = Inheritance.FillVariables(source, $"{EffectAttributes} {ParticleLayer.Attributes}");
        filled.AllowChildren("Layer");
        foreach (XElement layer in filled.Elements())
            layer.Allow($"name {ParticleLayer.Attributes}");

        Name = filled.Text("name") ?? "";
        Duration = filled.Read("duration", Notation.Number, 1);
        Loops = filled.Read("loop", Notation.Flag, false);
        Prewarms = filled.Read("prewarm", Notation.Flag, false);
        Trails = filled.Read("trail", Notation.Flag, false);
        Layers = [.. filled.DescendantsAndSelf().Select(layer => new ParticleLayer(layer))];
        if (Duration <= 0 || Layers.Any(layer => layer.Delay >= Duration))
            throw new FormatException("The duration must be longer than every layer's delay, and than 0.");
        if (Layers.Any(layer => layer.Turns > 1 && layer.Flutter > 0))
            throw new FormatException("A layer whose sprites come turned cannot flutter: its pictures are drawn upright.");
    }

    public string Name { get; }

    /// <summary>How long it emits; a looping effect repeats its bursts this often.</summary>
    public float Duration { get; }

    public bool Loops { get; }

    /// <summary>Every sprite that it can show, for the content check.</summary>
    public IEnumerable<string> SpriteNames => Layers.SelectMany(layer => layer.Sprites).Distinct();

    /// <summary>Whether it starts as if it had been running for a while.</summary>
    internal bool Prewarms { get; }

    /// <summary>Whether particles stay behind when their emitter moves.</summary>
    internal bool Trails { get; }

    internal ParticleLayer[] Layers { get; }

    /// <exception cref="FormatException">The element holds a mistake, which the message names.</exception>
    public static ParticleEffect Read(XElement element) => Inheritance.Reading(element, () => new ParticleEffect(element));
}
