/*
 * Expands a template's XML into a Blueprint tree, from which instances can be built without
 * reading the XML again. Expand starts at the root with UseTemplate, which works out the
 * parameters and hands the template's root element to Fill. Fill applies used templates,
 * components, attributes and children in that order, and each child passes through AddRepeated and
 * Add, which lead back to Fill for the objects below. Scopes carry parameter and loop values down,
 * while inUse records the templates being expanded. Mistakes travel as TemplateException to the
 * nearest attribute, child or root, where they are reported and the work goes on.
 */
using System.Collections.Frozen;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>Works a template's reuse, parameters and repetition out into a blueprint. A mistake is reported and the rest is kept.</summary>
internal sealed partial class TemplateExpander
{
    /// <summary>
    /// Attributes that steer the expansion and so are not set as members by Fill. The match is by
    /// exact case.
    /// </summary>
    private static readonly FrozenSet<string> Directives =
        FrozenSet.Create("name", "use", "with", "params", "source", "bundle", "repeat", "each", "var", "from", "if", "unless");

    // Made once: a name given as a string is looked up in the table of names each time.
    private static readonly XName NameAttribute = "name", Use = "use", With = "with", Repeat = "repeat", Each = "each", Var = "var",
        From = "from", If = "if", Unless = "unless", Type = "type", Of = "of";

    /// <summary>
    /// The templates now being expanded, innermost on top. Build takes a name found here as a
    /// component, which keeps a template from expanding itself without end.
    /// </summary>
    private readonly Stack<Template> inUse = [];

    public static Blueprint Expand(Template template)
    {
        // "Kit/Button" names its root "Button"; without a slash LastIndexOf gives -1, so the whole
        // name is kept.
        var root = new Blueprint(template.Name[(template.Name.LastIndexOf('/') + 1)..]);
        try
        {
            new TemplateExpander().UseTemplate(template, root, caller: null, new TemplateScope());
        }
        catch (TemplateException mistake)
        {
            // Reached by mistakes that Fill does not tie to an attribute or a child, such as an
            // unknown component in the root's "with". What was built before it stays in the
            // blueprint.
            TemplateException.Report(template.Root, mistake.Message);
        }
        return root;
    }

    /// <summary>
    /// Null means that the attribute is absent, which callers replace with a default; one that is
    /// present but empty gives a text and so overrides the default.
    /// </summary>
    private static string? Read(XElement element, XName attribute, TemplateScope scope) =>
        element.Attribute(attribute) is { } found ? scope.Substitute(found.Value) : null;

    private static string[] Words(string? text) => text?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Builds <paramref name="template"/> into the node, and gives the parameters that it declares.</summary>
    private TemplateScope UseTemplate(Template template, Blueprint node, XElement? caller, TemplateScope callerScope)
    {
        // The template starts from an empty scope, so it sees its caller's values only through the
        // parameters it declares.
        var parameters = new TemplateScope();
        foreach (var (name, fallback) in template.Parameters)
        {
            string? given = caller is null ? null : Read(caller, name, callerScope);
            // What the caller gives is read in the caller's scope, but a fallback is filled in
            // from this template's own parameters, so it can build on those declared before it.
            parameters.Set(name, given ?? parameters.Substitute(fallback));
        }

        inUse.Push(template);
        try
        {
            Fill(node, template.Root, parameters);
        }
        finally
        {
            // Popped even when Fill throws, as the expansion may go on with the next child, where
            // a leftover entry would make Build take this template's name for a component.
            inUse.Pop();
        }
        return parameters;
    }

    private void Fill(Blueprint node, XElement element, TemplateScope scope)
    {
        string tag = element.Name.LocalName;
        string[] used = Words(Read(element, Use, scope));
        List<TemplateScope>? parameters = null;
        // The tag is built first and the "use" names after it, in their written order. These three
        // tags name no template or component.
        if (tag is not ("Template" or "Node" or "Edit"))
            Build(node, element, tag, scope, ref parameters);
        foreach (string kind in used)
            Build(node, element, kind, scope, ref parameters);

        foreach (string component in Words(Read(element, With, scope)))
            EnsureComponent(node, component);
        // Attributes come after the templates and components, so that they can find the members
        // those bring. One that a used template declares as a parameter has been consumed by it
        // and is not set again here.
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            if (IsDirective(attribute) || Declares(parameters, attribute.Name.LocalName) || Substitute(attribute, scope) is not { } value)
                continue;

            try
            {
                SetOnNode(node, attribute, value);
            }
            catch (TemplateException mistake)
            {
                TemplateException.Report(attribute, mistake.Message);
            }
        }
        // Children come last, so that Edit and Remove can reach the objects that the used
        // templates made.
        foreach (var child in element.Elements())
        {
            try
            {
                AddRepeated(node, child, scope);
            }
            catch (TemplateException mistake)
            {
                TemplateException.Report(child, mistake.Message);
            }
        }
    }

    /// <summary>Builds the template of that name into the node, or else gives it the component.</summary>
    private void Build(Blueprint node, XElement element, string kind, TemplateScope scope, ref List<TemplateScope>? parameters)
    {
        // A kit part may share its name with the component that it wraps; within the part, the name means the component.
        if ((Assets.FindInOpen(typeof(Template), kind) ?? FindElsewhere(kind)) is Template template && !inUse.Contains(template))
            (parameters ??= []).Add(UseTemplate(template, node, element, scope));
        else
            EnsureComponent(node, kind);
    }

    private static bool Declares(List<TemplateScope>? parameters, string name) =>
        parameters is not null && parameters.Exists(declared => declared.Declares(name));

    // A miss may open every bundle there is, which a mere <Sprite> must not set off.
    private static Template? FindElsewhere(string kind) =>
        ComponentTypes.Find(kind)?.Assembly == typeof(Component).Assembly ? null : Assets.Find<Template>(kind);

    // Tweens have a "from" of their own; it only counts the loop where there is a loop.
    private static bool IsDirective(XAttribute attribute) =>
        attribute.Name == From
            ? attribute.Parent!.Attribute(Repeat) is not null || attribute.Parent.Attribute(Each) is not null
            : Directives.Contains(attribute.Name.LocalName);

    private void AddRepeated(Blueprint parent, XElement element, TemplateScope scope)
    {
        string? repeat = Read(element, Repeat, scope);
        // An absent "each" must stay apart from an empty one: the first leaves a single plain
        // child, the second makes none.
        string[]? items = element.Attribute(Each) is null ? null : Words(Read(element, Each, scope));
        if (repeat is null && items is null)
        {
            Add(parent, element, scope);
            return;
        }

        int first = Values.Parse<int>(Read(element, From, scope) ?? "0");
        // The items decide the count when both attributes are given. A count of zero makes
        // nothing.
        int count = items?.Length ?? Values.Parse<int>(repeat!);
        string? variable = Read(element, Var, scope);
        for (int i = 0; i < count; i++)
        {
            var turn = new TemplateScope(scope);
            // With repeat="3" from="2", "i" is 2, 3 and 4. With each="red blue" var="c", "i" is 0
            // and 1 while "c" is "red" and "blue".
            turn.Set(items is null ? variable ?? "i" : "i", (first + i).ToString());
            if (items is not null)
                turn.Set(variable ?? "item", items[i]);
            // Conditions and names are read inside Add, so they can depend on the turn. A mistake
            // that escapes Add ends the remaining turns too.
            Add(parent, element, turn);
        }
    }

    private void Add(Blueprint parent, XElement element, TemplateScope scope)
    {
        // An absent "if" counts as true and an absent "unless" as empty, which does not hold, so a
        // plain element is added.
        if (!Holds(Read(element, If, scope) ?? "true") || Holds(Read(element, Unless, scope) ?? ""))
            return;

        string tag = element.Name.LocalName;
        string name = Read(element, NameAttribute, scope) ?? tag;
        switch (tag)
        {
            case "With":
                AddComponent(parent, element, scope);
                break;
            case "Item":
                AddItem(parent, element, scope);
                break;
            case "Edit":
                Fill(Existing(parent, name), element, scope);
                break;
            case "Remove":
                // For "a/b" the parent path is "a"; for "b" LastIndexOf gives -1, and the empty
                // path means the parent itself.
                Existing(parent, name[..Math.Max(0, name.LastIndexOf('/'))]).Children.Remove(Existing(parent, name));
                break;
            default:
                Fill(Place(parent, name), element, scope);
                break;
        }
    }

    /// <summary>
    /// "a=a" holds and "a=b" does not, with case and spaces counted. Text without "=" holds unless
    /// it is empty, "false" or "0".
    /// </summary>
    private static bool Holds(string condition) =>
        condition.Split('=') is [var left, var right] ? left == right : condition is not ("" or "false" or "0");

    /// <summary>
    /// An empty path has no steps and gives the parent back. A missing step throws.
    /// </summary>
    private static Blueprint Existing(Blueprint parent, string path)
    {
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            parent = parent.Find(step) ?? throw new TemplateException($"Expected an object at \"{path}\", but there is no \"{step}\".");
        return parent;
    }

    private static Blueprint Place(Blueprint parent, string path)
    {
        int last = path.LastIndexOf('/');
        if (last >= 0)
        {
            foreach (string step in path[..last].Split('/'))
                parent = parent.Find(step) ?? Append(parent, new Blueprint(step) { IsImplied = true });
        }

        string name = last < 0 ? path : path[(last + 1)..];
        // Only an implied node is taken over; otherwise a new one is appended, even beside a
        // namesake. After "panel/title" has implied "panel", an element named "panel" fills that
        // same node and keeps its title, and the next "panel" becomes a second object.
        var node = parent.Find(name) is { IsImplied: true } implied ? implied : Append(parent, new Blueprint(name));
        node.IsImplied = false;
        return node;

        static Blueprint Append(Blueprint parent, Blueprint child)
        {
            parent.Children.Add(child);
            return child;
        }
    }
}
