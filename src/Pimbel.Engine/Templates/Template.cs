using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>A tree of objects written in XML (see docs/templates.md), from which any number of instances are made.</summary>
public sealed class Template
{
    private Template(XElement root)
    {
        Root = root;
        Name = root.Attribute("name")?.Value ?? "Template";
    }

    public string Name { get; }

    /// <summary>The names of the templates and components that this one is made of.</summary>
    public IEnumerable<string> Ingredients => Root.DescendantsAndSelf()
        .SelectMany(element => (element.Attribute("use")?.Value.Split(' ') ?? []).Append(element.Name.LocalName))
        .Where(name => name != Name);

    internal XElement Root { get; }

    /// <summary>The parameters that it declares, each with the value that it has when the user gives none.</summary>
    internal (string Name, string Fallback)[] Parameters => field ??=
    [
        .. (Root.Attribute("params")?.Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? [])
            .Select(declaration => declaration.Split('=', 2))
            .Select(parts => (parts[0], parts.ElementAtOrDefault(1) ?? "")),
    ];

    private Blueprint Blueprint => field ??= TemplateExpander.Expand(this);

    public static Template Parse(string xml) => new(XElement.Parse(xml, LoadOptions.SetLineInfo));

    /// <summary>An instance of the template of that name; a missing one is a fault and gives null.</summary>
    public static SceneObject? Instantiate(string name, SceneObject? parent) => Assets.Get<Template>(name)?.Instantiate(parent);

    /// <summary>Makes an instance, named after the template. Its hooks run once the whole tree stands.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = InstantiateDormant(parent);
        instance.Wake();
        return instance;
    }

    /// <summary>Makes an instance and gives the component on its root.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : Component => Instantiate(parent).GetComponent<T>();

    /// <summary>
    /// Builds and binds an instance, under <paramref name="parent"/> if one is given, without running any of its hooks, lets
    /// <paramref name="inspect"/> see it, and destroys it.
    /// </summary>
    public void Check(Action<SceneObject>? inspect = null, SceneObject? parent = null)
    {
        var instance = InstantiateDormant(parent);
        inspect?.Invoke(instance);
        instance.DestroyNow();
    }

    public override string ToString() => Name;

    /// <summary>
    /// Whether an instance of this template is one of <paramref name="other"/> with other values for the attributes named: the same
    /// objects and components, set alike but for those. The templates' own names are not compared.
    /// </summary>
    public bool IsLike(Template other, ReadOnlySpan<string> ignoring) =>
        ReferenceEquals(this, other) || AreLike(Root, other.Root, ignoring, isRoot: true);

    private static bool AreLike(XElement a, XElement b, ReadOnlySpan<string> ignoring, bool isRoot)
    {
        if (a.Name != b.Name || !HaveLikeAttributes(a, b, ignoring, isRoot) || !HaveLikeAttributes(b, a, ignoring, isRoot))
            return false;

        // Walked by hand, as a row of a scrolling list may ask this in a frame.
        XNode? left = a.FirstNode;
        XNode? right = b.FirstNode;
        while (true)
        {
            while (left is not null and not XElement)
                left = left.NextNode;
            while (right is not null and not XElement)
                right = right.NextNode;
            if (left is null || right is null)
                return left is null && right is null;
            if (!AreLike((XElement)left, (XElement)right, ignoring, isRoot: false))
                return false;
            (left, right) = (left.NextNode, right.NextNode);
        }
    }

    /// <summary>Whether each attribute of <paramref name="a"/> that counts has the same value in <paramref name="b"/>.</summary>
    private static bool HaveLikeAttributes(XElement a, XElement b, ReadOnlySpan<string> ignoring, bool isRoot)
    {
        for (var attribute = a.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            var name = attribute.Name.LocalName;
            if ((isRoot && name == "name") || ignoring.Contains(name))
                continue;
            if (b.Attribute(attribute.Name)?.Value != attribute.Value)
                return false;
        }

        return true;
    }

    /// <summary>Does now the work that the first instance would have to. One with parameters may not stand without a user.</summary>
    public void Prepare()
    {
        if (Root.Attribute("params") is null)
            _ = Blueprint;
    }

    internal void InstantiateAsScene() => SceneObject.WakeTogether(TemplateInstance.Build(Blueprint.Children, parent: null));

    private SceneObject InstantiateDormant(SceneObject? parent) => TemplateInstance.Build([Blueprint], parent)[0];
}
