using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>
/// Lays an element over the one that its <c>base</c> names. This is done on the XML, before anything is interpreted,
/// so a variant may change whatever its base says, including the values of its <c>{variables}</c>.
/// </summary>
internal static partial class Inheritance
{
    /// <summary>Where the packer notes the file and line that an asset came from.</summary>
    public const string SourceAttribute = "source";

    private const string DefaultAnimation = "animation";

    /// <summary>The assets being resolved, to catch a base that leads back to itself.</summary>
    [ThreadStatic]
    [ProcessWide]
    private static HashSet<string>? resolving;

    /// <summary>Runs <paramref name="read"/>, naming the asset in any mistake that it finds.</summary>
    public static T Reading<T>(XElement element, Func<T> read)
    {
        string asset = $"{element.Name} \"{element.Text("name")}\"";
        string place = element.Text(SourceAttribute) is { } source ? $"{source}: " : "";
        if (!(resolving ??= []).Add(asset))
            throw new FormatException($"{asset} is built on itself.");

        try
        {
            return read();
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"{place}{asset}: {mistake.Message}");
        }
        finally
        {
            resolving.Remove(asset);
        }
    }

    /// <summary>The element with all that it inherits. Its variables are still open.</summary>
    public static XElement Resolve(XElement element, Func<string, XElement?> findBase)
    {
        var merged = new XElement(element.Name);
        if (element.Text("base") is { } name)
            merged = new XElement(findBase(name) ?? throw new FormatException($"No base is called \"{name}\"."));

        CopyAttributes(element, merged);
        var ownAnimations = new List<XElement>();
        foreach (XElement child in element.Elements())
        {
            if (child.Name == "Anim")
                ownAnimations.AddRange(ExpandAnimation(child, [.. ownAnimations, .. merged.Elements("Anim")]));
            else
                MergeChild(child, merged, merged);
        }

        // An asset's own animations are stored before the inherited ones: "the first animation" is the one its author wrote first.
        merged.Elements("Anim").Where(old => ownAnimations.Any(own => own.Text("name") == old.Text("name"))).Remove();
        merged.AddFirst(ownAnimations);
        return merged;
    }

    /// <summary>A copy with each <c>{variable}</c> replaced by the root's attribute of that name.</summary>
    /// <param name="merged">A resolved element.</param>
    /// <param name="known">The root's own attributes; any other must be used as a variable.</param>
    /// <param name="known">The root's attributes that are no variables, and the variables that what is left out names.</param>
    /// <param name="leavingOut">The names of children of the root that the copy leaves out, as a figure that has its rig's animations needs none of them.</param>
    public static XElement FillVariables(XElement merged, string known, string? leavingOut = null)
    {
        var filled = leavingOut is null
            ? new XElement(merged)
            : new XElement(merged.Name, merged.Attributes(), merged.Nodes().Where(node => node is not XElement child || !Notation.Words(leavingOut).Contains(child.Name.LocalName)));
        MatchEvaluator valueOf = match =>
        {
            string variable = match.Groups[1].Value;
            known += " " + variable;
            return merged.Attribute(variable)?.Value ?? throw new FormatException($"Nothing sets the variable {match.Value}.");
        };
        foreach (XAttribute attribute in filled.DescendantsAndSelf().Attributes())
        {
            if (attribute.Value.Contains('{'))
                attribute.Value = VariablePattern().Replace(attribute.Value, valueOf);
        }

        filled.Allow(string.Join(' ', Notation.Words(known).Distinct()));
        return filled;
    }

    /// <summary>Whether the text names a <c>{variable}</c>.</summary>
    public static bool HasVariables(string text) => VariablePattern().IsMatch(text);

    public static IEnumerable<string> VariablesIn(string text) => VariablePattern().Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>The text with each <c>{variable}</c> replaced as <see cref="FillVariables"/> does it.</summary>
    /// <param name="values">A value for each variable that the text names.</param>
    public static string Fill(string text, IReadOnlyDictionary<string, string> values) =>
        VariablePattern().Replace(text, match => values[match.Groups[1].Value]);

    /// <summary>A child that shares its name with an inherited one changes that one; any other is added.</summary>
    private static void MergeChild(XElement child, XElement parent, XElement root)
    {
        string? name = child.Text("name");
        XElement? target = name == null ? null : root.Descendants(child.Name).FirstOrDefault(old => old.Text("name") == name);
        if (target == null)
        {
            target = new XElement(child.Name);
            parent.Add(target);
        }
        else if (child.Name == "Motion")
        {
            target.RemoveAttributes();
        }

        CopyAttributes(child, target);
        foreach (XElement grandchild in child.Elements())
            MergeChild(grandchild, target, root);
    }

    /// <summary>One element for each name in the list, each with what the animation that it is built on does.</summary>
    private static List<XElement> ExpandAnimation(XElement anim, XElement[] earlier)
    {
        var whole = new XElement("Anim");
        if (anim.Text("base") is { } name)
        {
            whole = new XElement(earlier.FirstOrDefault(other => other.Text("name") == name)
                ?? throw new FormatException($"No animation \"{name}\" to build \"{anim.Text("name")}\" on."));
        }

        foreach (XAttribute attribute in anim.Attributes().Where(attribute => attribute.Name != "base"))
        {
            string inherited = (attribute.Name.LocalName, whole.Text(attribute.Name.LocalName)) switch
            {
                ("play" or "emit", { } phrases) => phrases + ";",
                ("events", { } events) => events + " ",
                _ => "",
            };
            whole.SetAttributeValue(attribute.Name, inherited + attribute.Value);
        }

        whole.Add(anim.Elements());
        return [.. Notation.List(anim.Text("name") ?? DefaultAnimation, ',').Select(alias =>
        {
            var copy = new XElement(whole);
            copy.SetAttributeValue("name", alias);
            return copy;
        })];
    }

    private static void CopyAttributes(XElement from, XElement to)
    {
        foreach (XAttribute attribute in from.Attributes().Where(attribute => attribute.Name.LocalName is not ("base" or SourceAttribute)))
            to.SetAttributeValue(attribute.Name, attribute.Value);
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex VariablePattern();
}
