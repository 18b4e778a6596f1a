using System.Collections.Frozen;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>Works a template's reuse, parameters and repetition out into a blueprint. A mistake is reported and the rest is kept.</summary>
internal sealed partial class TemplateExpander
{
    private static readonly FrozenSet<string> Directives =
        FrozenSet.Create("name", "use", "with", "params", "source", "bundle", "repeat", "each", "var", "from", "if", "unless");

    private readonly Stack<Template> inUse = [];

    public static Blueprint Expand(Template template)
    {
        var root = new Blueprint(template.Name[(template.Name.LastIndexOf('/') + 1)..]);
        Reporting(template.Root, () => new TemplateExpander().Use(template, root, caller: null, new TemplateScope()));
        return root;
    }

    private static void Reporting(XObject origin, Action step)
    {
        try
        {
            step();
        }
        catch (TemplateException mistake)
        {
            TemplateException.Report(origin, mistake.Message);
        }
    }

    private static string? Read(XElement element, string attribute, TemplateScope scope) =>
        element.Attribute(attribute) is { } found ? scope.Substitute(found.Value) : null;

    private static string[] Words(string? text) => text?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Builds <paramref name="template"/> into the node, and gives the parameters that it declares.</summary>
    private TemplateScope Use(Template template, Blueprint node, XElement? caller, TemplateScope callerScope)
    {
        var parameters = new TemplateScope();
        foreach (string declaration in Words(template.Root.Attribute("params")?.Value))
        {
            string[] parts = declaration.Split('=', 2);
            string? given = caller is null ? null : Read(caller, parts[0], callerScope);
            parameters.Set(parts[0], given ?? parameters.Substitute(parts.ElementAtOrDefault(1) ?? ""));
        }

        inUse.Push(template);
        try
        {
            Fill(node, template.Root, parameters);
        }
        finally
        {
            inUse.Pop();
        }
        return parameters;
    }

    private void Fill(Blueprint node, XElement element, TemplateScope scope)
    {
        string tag = element.Name.LocalName;
        string[] used = Words(Read(element, "use", scope));
        List<TemplateScope> parameters = [];
        foreach (string kind in tag is "Template" or "Node" or "Edit" ? used : [tag, .. used])
        {
            // A kit part may share its name with the component that it wraps; within the part, the name means the component.
            if ((Assets.FindInOpen(typeof(Template), kind) ?? FindElsewhere(kind)) is Template template && !inUse.Contains(template))
                parameters.Add(Use(template, node, element, scope));
            else
                EnsureComponent(node, kind);
        }

        foreach (string component in Words(Read(element, "with", scope)))
            EnsureComponent(node, component);
        foreach (var attribute in element.Attributes().Where(attribute => !IsDirective(attribute)))
        {
            if (!parameters.Exists(declared => declared.Declares(attribute.Name.LocalName)))
                Apply(attribute, scope, value => SetOnNode(node, attribute, value));
        }
        foreach (var child in element.Elements())
            Reporting(child, () => AddRepeated(node, child, scope));
    }

    // A miss may open every bundle there is, which a mere <Sprite> must not set off.
    private static Template? FindElsewhere(string kind) =>
        ComponentTypes.Find(kind)?.Assembly == typeof(Component).Assembly ? null : Assets.Find<Template>(kind);

    // Tweens have a "from" of their own; it only counts the loop where there is a loop.
    private static bool IsDirective(XAttribute attribute) =>
        attribute.Name == "from"
            ? attribute.Parent!.Attribute("repeat") is not null || attribute.Parent.Attribute("each") is not null
            : Directives.Contains(attribute.Name.LocalName);

    private void AddRepeated(Blueprint parent, XElement element, TemplateScope scope)
    {
        string? repeat = Read(element, "repeat", scope);
        string[]? items = element.Attribute("each") is null ? null : Words(Read(element, "each", scope));
        if (repeat is null && items is null)
        {
            Add(parent, element, scope);
            return;
        }

        int first = Values.Parse<int>(Read(element, "from", scope) ?? "0");
        int count = items?.Length ?? Values.Parse<int>(repeat!);
        string? variable = Read(element, "var", scope);
        for (int i = 0; i < count; i++)
        {
            var turn = new TemplateScope(scope);
            turn.Set(items is null ? variable ?? "i" : "i", (first + i).ToString());
            if (items is not null)
                turn.Set(variable ?? "item", items[i]);
            Add(parent, element, turn);
        }
    }

    private void Add(Blueprint parent, XElement element, TemplateScope scope)
    {
        if (!Holds(Read(element, "if", scope) ?? "true") || Holds(Read(element, "unless", scope) ?? ""))
            return;

        string tag = element.Name.LocalName;
        string name = Read(element, "name", scope) ?? tag;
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
                Existing(parent, name[..Math.Max(0, name.LastIndexOf('/'))]).Children.Remove(Existing(parent, name));
                break;
            default:
                Fill(Place(parent, name), element, scope);
                break;
        }
    }

    private static bool Holds(string condition) =>
        condition.Split('=') is [var left, var right] ? left == right : condition is not ("" or "false" or "0");

    private static Blueprint Existing(Blueprint parent, string path)
    {
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            parent = parent.Find(step) ?? throw new TemplateException($"Expected an object at \"{path}\", but there is no \"{step}\".");
        return parent;
    }

    private static Blueprint Place(Blueprint parent, string path)
    {
        string[] steps = path.Split('/');
        foreach (string step in steps[..^1])
            parent = parent.Find(step) ?? Append(parent, new Blueprint(step) { IsImplied = true });

        var node = parent.Find(steps[^1]) is { IsImplied: true } implied ? implied : Append(parent, new Blueprint(steps[^1]));
        node.IsImplied = false;
        return node;

        static Blueprint Append(Blueprint parent, Blueprint child)
        {
            parent.Children.Add(child);
            return child;
        }
    }
}
