/*
 * Parses a fill from words and renders it either as a Skia shader for a given box or as an SVG
 * gradient element.
 */
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>One colour, or several that blend from top to bottom; "across" or "radial" in front changes the direction.</summary>
internal sealed record Fill(string Direction, SKColor[] Colours)
{
    public static Fill Parse(XElement where, string text)
    {
        string[] words = Elements.Words(text);
        // A direction counts only with a word after it: "across white blue" has two colours, while
        // "radial" alone is looked up as a colour. Without a direction the fill runs down.
        bool directed = words is ["across" or "radial", _, ..];
        SKColor[] colours = [.. words.Skip(directed ? 1 : 0).Select(word => Palette.Parse(where, word))];
        return colours.Length > 0 ? new Fill(directed ? words[0] : "down", colours) : throw where.Mistake("expected a colour");
    }

    /// <summary>
    /// A single colour is settled first, whatever the direction. The radial gradient is a unit
    /// circle scaled to half the box and moved to its middle, so it becomes an ellipse that touches
    /// the sides, with the first colour in the centre.
    /// </summary>
    public SKShader Shader(SKRect box) => Direction switch
    {
        _ when Colours.Length == 1 => SKShader.CreateColor(Colours[0]),
        "radial" => SKShader.CreateRadialGradient(SKPoint.Empty, 1, Colours, null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY)),
        "across" => SKShader.CreateLinearGradient(box.Location, new SKPoint(box.Right, box.Top), Colours, SKShaderTileMode.Clamp),
        _ => SKShader.CreateLinearGradient(box.Location, new SKPoint(box.Left, box.Bottom), Colours, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Needs at least two colours, since offsets divide by one less than their number: three give
    /// 0, 0.5 and 1. SVG runs a linear gradient from left to right by default, so only "down" needs
    /// end points.
    /// </summary>
    public XElement SvgGradient(string id) => new(
        Direction == "radial" ? "radialGradient" : "linearGradient",
        new XAttribute("id", id),
        Direction == "down" ? new[] { new XAttribute("x2", 0), new XAttribute("y2", 1) } : null,
        Colours.Select((colour, index) => new XElement(
            "stop",
            new XAttribute("offset", index / (Colours.Length - 1f)),
            new XAttribute("stop-color", SvgColour(colour)),
            new XAttribute("stop-opacity", colour.Alpha / 255f))));

    /// <summary>
    /// Leaves alpha out; SvgGradient writes it as stop-opacity.
    /// </summary>
    public static string SvgColour(SKColor colour) => $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}";
}
