using System.Collections.Frozen;
using System.Xml.Linq;

namespace Pimbel.Engine;

// What goes on one object: its components, and the member that each attribute sets.
internal sealed partial class TemplateExpander
{
    private static readonly FrozenDictionary<string, string> ObjectMembers = new Dictionary<string, string>
    {
        ["at"] = nameof(SceneObject.LocalPosition),
        ["scale"] = nameof(SceneObject.LocalScale),
        ["rotate"] = nameof(SceneObject.LocalRotation),
        ["active"] = nameof(SceneObject.ActiveSelf),
        ["tag"] = nameof(SceneObject.Tag),
        ["renderLayer"] = nameof(SceneObject.RenderLayer),
    }.ToFrozenDictionary();

    private static ComponentPlan NewComponent(string typeName) => ComponentTypes.Find(typeName) is { } type
        ? new(type)
        : throw new TemplateException($"Expected a template or a component, but there is no \"{typeName}\".");

    /// <summary>Naming a subclass of a component that the node already has upgrades that component and keeps its settings.</summary>
    private static ComponentPlan EnsureComponent(Blueprint node, string typeName)
    {
        var plan = NewComponent(typeName);
        if (node.Components.Find(existing => existing.Type.IsAssignableTo(plan.Type)) is { } same)
            return same;

        int ancestor = node.Components.FindIndex(existing => plan.Type.IsSubclassOf(existing.Type));
        if (ancestor < 0)
        {
            node.Components.Add(plan);
            return plan;
        }
        plan.Settings.AddRange(node.Components[ancestor].Settings);
        return node.Components[ancestor] = plan;
    }

    private static void AddComponent(Blueprint node, XElement element, TemplateScope scope)
    {
        var plan = NewComponent(Read(element, "type", scope) ?? throw new TemplateException("Expected a \"type\" on <With>."));
        node.Components.Add(plan);
        ReadSettings(element, "type", plan.Type, scope).ForEach(plan.Set);
    }

    private static void AddItem(Blueprint node, XElement element, TemplateScope scope)
    {
        var (plan, member) = FindMember(node, Read(element, "of", scope) ?? throw new TemplateException("Expected an \"of\" on <Item>."));
        plan.Set(new Setting(member, "", element, ReadSettings(element, "of", Values.ElementType(member.Type) ?? member.Type, scope)));
    }

    private static List<Setting> ReadSettings(XElement element, string except, Type type, TemplateScope scope)
    {
        List<Setting> settings = [];
        foreach (var attribute in element.Attributes().Where(IsSetting))
            Apply(attribute, scope, value => settings.Add(new Setting(MemberNamed(attribute.Name.LocalName), value, attribute)));
        return settings;

        bool IsSetting(XAttribute attribute) => attribute.Name != except && (attribute.Name == "name" || !IsDirective(attribute));

        Member MemberNamed(string name) =>
            Member.Find(type, name) ?? throw new TemplateException($"Expected a member of {type.Name}, not \"{name}\".");
    }

    // A parameter that was left empty sets nothing, which is how a kit part makes its features optional.
    private static void Apply(XAttribute attribute, TemplateScope scope, Action<string> set) => Reporting(attribute, () =>
    {
        string value = scope.Substitute(attribute.Value);
        if (value.Length > 0 || attribute.Value.Length == 0)
            set(value);
    });

    private static void SetOnNode(Blueprint node, XAttribute attribute, string value)
    {
        string name = attribute.Name.LocalName;
        if (ObjectMembers.TryGetValue(name, out string? own))
        {
            string text = name == "scale" ? Values.WidenScale(value) : value;
            node.Settings.Add(new Setting(Member.Find(typeof(SceneObject), own)!, text, attribute));
        }
        else if (name == "hit")
        {
            var area = EnsureComponent(node, nameof(HitArea));
            area.Set(new Setting(Member.Find(area.Type, nameof(HitArea.Size))!, value == "true" ? "0,0" : value, attribute));
        }
        else
        {
            var (plan, member) = FindMember(node, name);
            plan.Set(new Setting(member, value, attribute));
        }
    }

    /// <summary>"Member" goes to the first component that has it; "Component.Member" says which.</summary>
    private static (ComponentPlan, Member) FindMember(Blueprint node, string name)
    {
        var candidates = name.Split('.') is [var typeName, _] ? [EnsureComponent(node, typeName)] : node.Components;
        foreach (var plan in candidates)
        {
            if (Member.Find(plan.Type, name[(name.IndexOf('.') + 1)..]) is { } member)
                return (plan, member);
        }
        string owners = candidates.Count == 0
            ? "a component, but the object has none"
            : string.Join(" or ", candidates.Select(plan => plan.Type.Name));
        throw new TemplateException($"Expected \"{name}\" to be a member of {owners}.");
    }
}
