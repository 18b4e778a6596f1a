/*
 * Prepares SVG elements and draws them on a canvas through Svg.Skia. WithPalette returns a copy in
 * which our colour notation has become plain SVG, with blends turned into gradients by Resolve.
 * Draw then measures the viewBox and fits the picture into the caller's box. Draw sets the width
 * and height on the very element it is given.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pimbel.Packer;

/// <summary>Draws SVG. In our own, fills and strokes may be palette colours and blends, and lines are round by default.</summary>
internal static class SvgArt
{
    private static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Goes by the case of the first letter, so SVG inside a recipe needs no namespace:
    /// &lt;path&gt; is SVG, &lt;Layer&gt; is not.
    /// </summary>
    public static bool IsSvg(XElement element) => char.IsLower(element.Name.LocalName[0]);

    public static XElement Parse(XElement where, string text)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException malformed)
        {
            throw where.Mistake($"the SVG is malformed: {malformed.Message}");
        }
    }

    public static XElement WithPalette(XElement where, XElement original)
    {
        var svg = new XElement(original);
        // Copying an XElement leaves its annotations behind, so the place is attached anew.
        svg.AddAnnotation(where.Place());
        svg.SetAttributeValue("stroke-linejoin", svg.Text("stroke-linejoin") ?? "round");
        svg.SetAttributeValue("stroke-linecap", svg.Text("stroke-linecap") ?? "round");

        // Gradients are gathered outside the tree while it is being walked, and added before the
        // renaming below so that they get the SVG namespace as well.
        var gradients = new XElement("defs");
        foreach (XElement element in svg.DescendantsAndSelf())
        {
            Resolve(element, "fill", "fill-opacity", gradients);
            Resolve(element, "stroke", "stroke-opacity", gradients);
            Resolve(element, "stop-color", "stop-opacity", gradients);
        }

        svg.AddFirst(gradients);
        foreach (XElement element in svg.DescendantsAndSelf())
            element.Name = Namespace + element.Name.LocalName;
        return svg;
    }

    public static void Draw(SKCanvas canvas, XElement layer, XElement svg, SKSize box)
    {
        // Width and height must be above zero. Setting them on the element makes the picture as
        // large as its viewBox: "0 0 24 24" gives a 24 by 24 rectangle to fit.
        SKSize size = svg.Numbers("viewBox") is [_, _, > 0 and var width, > 0 and var height]
            ? new SKSize(width, height)
            : throw layer.Mistake("the SVG needs a viewBox of four numbers");
        svg.SetAttributeValue("width", size.Width);
        svg.SetAttributeValue("height", size.Height);

        using var document = new SKSvg();
        SKPicture picture = document.FromSvg(svg.ToString(SaveOptions.DisableFormatting)) ?? throw layer.Mistake("the SVG draws nothing");
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(Shapes.Fit(SKRect.Create(size), box, layer.Flag("stretch")));
        canvas.DrawPicture(picture);
    }

    private static void Resolve(XElement element, string paint, string opacity, XElement gradients)
    {
        // A missing paint, the two keywords and anything with a parenthesis, such as url(#a), stay
        // as written.
        if (element.Text(paint) is not { } text || text is "none" or "currentColor" || text.Contains('('))
            return;

        var fill = Fill.Parse(element, text);
        if (fill.Colours is [var colour])
        {
            element.SetAttributeValue(paint, Fill.SvgColour(colour));
            // Alpha goes into the separate opacity attribute: 128 becomes about 0.502. An opaque
            // colour leaves an opacity already present alone.
            if (colour.Alpha < 255)
                element.SetAttributeValue(opacity, colour.Alpha / 255f);
            return;
        }

        // The number of gradients so far makes the id unique within this drawing: blend0, blend1
        // and so on.
        string id = $"blend{gradients.Elements().Count()}";
        gradients.Add(fill.SvgGradient(id));
        element.SetAttributeValue(paint, $"url(#{id})");
    }
}
