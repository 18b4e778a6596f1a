using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>One kind of particle within an effect: how many are born, where, and what becomes of them.</summary>
internal sealed class ParticleLayer(XElement element)
{
    public const string Attributes =
        "sprite turns color additive burst rate delay life size speed angle at area radius gravity drag turn spin align sway flutter grow fade";

    private const string FadeAtTheEnd = "0:1 0.6:1 1:0";

    /// <summary>Each particle takes one of these; with <see cref="Turns"/>, a run of them, the named sprite at each step.</summary>
    public string[] Sprites { get; } = InSteps(Notation.Words(element.Required("sprite")), ReadTurns(element));

    /// <summary>
    /// The steps of a whole turn in which each named sprite comes turned ahead, as "{sprite}_{step}" from 0, upright, turning as <see cref="Turn"/>
    /// does. A particle then shows the step nearest its turn, drawn upright, which costs a third of a turned picture without a GPU.
    /// </summary>
    public int Turns { get; } = ReadTurns(element);

    /// <summary>Each particle takes one of these.</summary>
    public Vector4[] Tints { get; } =
        element.Read<Vector4[]>("color", text => [.. Notation.Words(text).Select(Notation.Tint)], [Vector4.One]);

    public bool IsAdditive { get; } = element.Read("additive", Notation.Flag, false);

    /// <summary>Born at once, after <see cref="Delay"/>.</summary>
    public int Burst { get; } = (int)element.Read("burst", Notation.Number, 0);

    /// <summary>Born each second, after <see cref="Delay"/>.</summary>
    public float Rate { get; } = element.Read("rate", Notation.Number, 0);

    public float Delay { get; } = element.Read("delay", Notation.Number, 0);

    public Spread Life { get; } = element.Read("life", Spread.Parse, new Spread(1, 1));

    /// <summary>The longer side of the picture.</summary>
    public Spread Size { get; } = element.Read("size", Spread.Parse, new Spread(32, 32));

    public Spread Speed { get; } = element.Read("speed", Spread.Parse, default);

    /// <summary>The direction of flight in degrees: 0 is right and 90 up.</summary>
    public Spread Angle { get; } = element.Read("angle", Spread.Parse, new Spread(0, 360));

    public Vector2 Centre { get; } = element.Read("at", Notation.Pair, Vector2.Zero);

    /// <summary>The box around the centre in which particles are born.</summary>
    public Vector2 Area { get; } = element.Read("area", Notation.Pair, Vector2.Zero);

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; } = element.Read("radius", Spread.Parse, default);

    /// <summary>Pulls down; a negative one lifts.</summary>
    public float Gravity { get; } = element.Read("gravity", Notation.Number, 0);

    public float Drag { get; } = element.Read("drag", Notation.Number, 0);

    public Spread Turn { get; } = element.Read("turn", Spread.Parse, default);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; } = element.Read("spin", Spread.Parse, default);

    /// <summary>Whether the top of the picture points along the flight.</summary>
    public bool Aligns { get; } = element.Read("align", Notation.Flag, false);

    /// <summary>How far a particle swings from side to side, like a leaf.</summary>
    public float Sway { get; } = element.Read("sway", Notation.Number, 0);

    /// <summary>How often a second a particle tumbles over, like a scrap of paper.</summary>
    public float Flutter { get; } = element.Read("flutter", Notation.Number, 0);

    /// <summary>The size over a particle's life, which runs from 0 to 1.</summary>
    public KeyList Grow { get; } = ReadOverLife(element, "grow", "1");

    public KeyList Fade { get; } = ReadOverLife(element, "fade", FadeAtTheEnd);

    private static int ReadTurns(XElement element) =>
        element.Read("turns", text => (int)Notation.Number(text) is >= 1 and var turns ? turns : throw new FormatException("turns must be 1 or more."), 1);

    private static string[] InSteps(string[] sprites, int turns) =>
        turns == 1 ? sprites : [.. sprites.SelectMany(sprite => Enumerable.Range(0, turns).Select(step => $"{sprite}_{step}"))];

    private static KeyList ReadOverLife(XElement element, string name, string fallback) =>
        element.Read(name, text => KeyList.Parse(Channel.Alpha, text), KeyList.Parse(Channel.Alpha, fallback));
}

/// <summary>The range that a particle draws a value from, written as "min..max" or as one number.</summary>
internal readonly record struct Spread(float Min, float Max)
{
    public static Spread Parse(string text) => text.Split("..") switch
    {
        [var only] => new Spread(Notation.Number(only), Notation.Number(only)),
        [var min, var max] => new Spread(Notation.Number(min), Notation.Number(max)),
        _ => throw new FormatException($"Expected a number or min..max, not \"{text}\"."),
    };

    public float At(float share) => float.Lerp(Min, Max, share);
}
