/*
 * Writes an element tree as text whose line breaks follow the source file. Of stamps the root with
 * its place and starts the count there, and Write recurses through the children, adding line
 * breaks as it goes. The line field must match what has been written.
 */
using System.Security;
using System.Text;

namespace Pimbel.Packer;

/// <summary>Writes an element that the engine reads for itself, each tag on its own source line so that its errors can name it.</summary>
internal sealed class Markup
{
    private readonly StringBuilder text = new();
    private readonly string file;
    private int line;

    private Markup(Place start) => (file, line) = start;

    public static string Of(XElement root)
    {
        root.SetAttributeValue("source", root.Place());
        var markup = new Markup(root.Place());
        markup.Write(root);
        return markup.text.ToString();
    }

    private void Write(XElement element)
    {
        Place place = element.Place();
        if (place.File == file && place.Line > line)
        {
            text.Append('\n', place.Line - line);
            line = place.Line;
        }

        text.Append('<').Append(element.Name.LocalName);
        foreach (XAttribute attribute in element.Attributes())
            text.Append($" {attribute.Name.LocalName}=\"{SecurityElement.Escape(attribute.Value).Replace("\n", "&#10;")}\"");
        text.Append('>');

        foreach (XNode node in element.Nodes())
        {
            if (node is XElement child)
            {
                Write(child);
            }
            else if (node is XText words)
            {
                text.Append(SecurityElement.Escape(words.Value));
                line += words.Value.Count('\n');
            }
        }

        text.Append("</").Append(element.Name.LocalName).Append('>');
    }
}
