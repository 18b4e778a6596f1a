/*
 * Rewrites content elements into plain ones by running the macros among them. Learn must have seen
 * all files before Expand is called, as it fills the definitions and lists that Use and Each look
 * up. Expand then walks an element recursively and builds new nodes, leaving the source untouched
 * so that a Define can be expanded again. A Context goes down with the walk and holds the
 * variables, the children handed to the current Use and the depth of nested uses.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Scope = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Pimbel.Packer;

/// <summary>Expands Use, Each, If and Family, at any depth. Definitions and lists are shared by all files.</summary>
internal sealed partial class Macros
{
    /// <summary>
    /// Counts Uses inside Uses, not nested elements. Without a limit, a Define that uses itself
    /// would expand forever.
    /// </summary>
    private const int DeepestUse = 32;

    private readonly Dictionary<string, XElement> definitions = [];
    private readonly Dictionary<string, XElement> lists = [];

    /// <summary>Takes the Define and List elements out of a file.</summary>
    public void Learn(XElement file)
    {
        // ToList takes a snapshot, because the loop removes elements from the file it walks.
        foreach (XElement element in file.Elements().Where(child => child.Name == "Define" || child.Name == "List").ToList())
        {
            Dictionary<string, XElement> known = element.Name == "Define" ? definitions : lists;
            string name = element.Required("name");
            if (!known.TryAdd(name, element))
                throw element.Mistake($"<{element.Name}> '{name}' is already at {known[name].Place()}");
            element.Remove();
        }
    }

    /// <summary>
    /// Spreading into a list runs the lazy expansion here, so mistakes surface in this call. Text
    /// left at the top level is dropped.
    /// </summary>
    public List<XElement> Expand(XElement element) => [.. Expand(element, new Context(Scope.Empty, [], 0)).OfType<XElement>()];

    /// <summary>
    /// Comments and other nodes vanish. Outside a Define, at depth 0, Children is copied like any
    /// ordinary element.
    /// </summary>
    private IEnumerable<XNode> Expand(XNode node, Context context) => node switch
    {
        XText text => [new XText(Placeholders.Fill(text.Value, context.Scope, text.Parent!))],
        XElement element => element.Name.LocalName switch
        {
            "Each" => Rows(element, context).SelectMany(row => ExpandInside(element, row)),
            "Family" => Rows(element, context).Select(row => FamilyMember(element, row)),
            "If" => Holds(element, context) ? ExpandInside(element, context) : [],
            "Use" => Use(element, context),
            "Children" when context.Depth > 0 => context.Children.Select(Clone),
            _ => [Copy(element, context)],
        },
        _ => [],
    };

    private IEnumerable<XNode> ExpandInside(XElement element, Context context) => element.Nodes().SelectMany(node => Expand(node, context));

    private XElement Copy(XElement element, Context context)
    {
        XElement copy = Filled(element, context);
        copy.Add(ExpandInside(element, context));
        return copy;
    }

    /// <summary>The element with its attributes filled in, and without its children.</summary>
    private static XElement Filled(XElement element, Context context)
    {
        var copy = new XElement(element.Name);
        copy.AddAnnotation(element.Place());
        foreach (XAttribute attribute in element.Attributes())
            copy.Add(new XAttribute(attribute.Name, Placeholders.Fill(attribute.Value, context.Scope, element)));
        return copy;
    }

    /// <summary>
    /// Gives every &lt;Children/&gt; nodes of its own. The cast holds because the children were
    /// expanded first, which leaves only elements and text.
    /// </summary>
    private static XNode Clone(XNode node)
    {
        if (node is not XElement element)
            return new XText((XText)node);

        var copy = new XElement(element.Name, element.Attributes(), element.Nodes().Select(Clone));
        copy.AddAnnotation(element.Place());
        return copy;
    }

    /// <summary>
    /// Each repeats its contents, while Family repeats itself: var="c" in="red blue" name="gem-{c}"
    /// gives the sprites gem-red and gem-blue. The loop's attributes go, as they are no part of a
    /// sprite.
    /// </summary>
    private XElement FamilyMember(XElement family, Context row)
    {
        XElement sprite = Copy(family, row);
        sprite.Name = "Sprite";
        sprite.Attributes().Where(attribute => attribute.Name.LocalName is "var" or "in" or "index").Remove();
        return sprite;
    }

    private static bool Holds(XElement condition, Context context)
    {
        XElement test = Filled(condition, context);
        test.AllowOnly(["value", "is", "not", "least"]);
        // The tests are tried in the order least, is, not, and the first one present decides. With
        // none of them, any value but an empty one or 'false' holds.
        string value = test.Text("value") ?? "";
        if (test.Text("least") is not null)
            return test.Number("value", 0) >= test.Number("least", 0);
        if (test.Text("is") is not null)
            return test.Words("is").Contains(value);
        return test.Text("not") is not null ? !test.Words("not").Contains(value) : value is not ("" or "false");
    }

    private IEnumerable<XNode> Use(XElement element, Context context)
    {
        XElement use = Filled(element, context);
        string name = use.Required("define");
        XElement definition = definitions.GetValueOrDefault(name) ?? throw use.Mistake($"there is no <Define> named '{name}'");
        if (context.Depth >= DeepestUse)
            throw use.Mistake($"'{name}' uses itself without end");

        var scope = new Dictionary<string, string>();
        // With params="size=40 tint", size may be left out and tint may not. The attribute is read
        // directly, not through Text, so an empty one overrides the default.
        foreach (string parameter in Items(definition.Text("params") ?? ""))
        {
            string[] parts = parameter.Split('=', 2);
            scope[parts[0]] = use.Attribute(parts[0])?.Value
                ?? (parts.Length == 2 ? parts[1] : throw use.Mistake($"'{name}' needs '{parts[0]}'"));
        }

        use.AllowOnly(["define", .. scope.Keys]);
        // Children are expanded in the caller's scope, while the definition's body sees only its
        // own parameters.
        XNode[] children = [.. ExpandInside(element, context)];
        return ExpandInside(definition, new Context(scope.ToImmutableDictionary(), children, context.Depth + 1));
    }

    /// <summary>
    /// Deals the values out in rows: var="x y" in="1 2 3 4" gives (1,2) and (3,4), and an empty
    /// 'in' gives no rows. With index="n=5", n counts the rows from 5; a bare "n" starts at 0.
    /// </summary>
    private IEnumerable<Context> Rows(XElement element, Context context)
    {
        XElement loop = Filled(element, context);
        string[] variables = Elements.Words(loop.Required("var"));
        string[] values = [.. Items(loop.Text("in") ?? "").SelectMany(item => Unfold(item, loop))];
        if (values.Length % variables.Length != 0)
            throw loop.Mistake($"'in' holds {values.Length} values, which do not make rows of {variables.Length}");

        string[]? counter = loop.Text("index")?.Split('=', 2);
        int index = counter is [_, var first] ? (int)loop.ToNumber("index", first) : 0;
        foreach (string[] row in values.Chunk(variables.Length))
        {
            Scope scope = context.Scope.SetItems(variables.Zip(row, KeyValuePair.Create));
            yield return context with { Scope = counter is null ? scope : scope.SetItem(counter[0], $"{index++}") };
        }
    }

    private IEnumerable<string> Unfold(string item, XElement loop)
    {
        if (item.StartsWith('@'))
            return Items(loop.Choose("<List>", item[1..], lists).Value);
        if (Range().Match(item) is not { Success: true } range)
            return [item];

        int from = int.Parse(range.Groups[1].Value);
        int to = int.Parse(range.Groups[2].Value);
        return Enumerable.Range(from, Math.Max(0, to - from + 1)).Select(number => $"{number}");
    }

    /// <summary>Items part at spaces and semicolons; single quotes keep spaces in, and '' is an empty item.</summary>
    private static IEnumerable<string> Items(string text) => Item().Matches(text).Select(match => match.Value.Replace("'", ""));

    /// <summary>
    /// Quotes may open mid-item: label='Big one';x makes the items 'label=Big one' and 'x'. Commas
    /// do not part items here, unlike in Elements.Words.
    /// </summary>
    [GeneratedRegex(@"(?:'[^']*'|[^\s;'])+")]
    private static partial Regex Item();

    [GeneratedRegex(@"^(-?\d{1,6})\.\.(-?\d{1,6})$")]
    private static partial Regex Range();

    private sealed record Context(Scope Scope, XNode[] Children, int Depth);
}
