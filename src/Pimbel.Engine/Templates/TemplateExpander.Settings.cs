/*
 * Decides what the attributes of a template element set on a Blueprint node. SetOnNode tries the
 * object's own members first, then the hit area, then the node's components through FindMember.
 * AddComponent and AddItem serve the With and Item children, whose attributes ReadSettings gathers
 * into a list. The outcome is ComponentPlan and Setting entries on the node, so a component has to
 * be there before an undotted attribute can find its member. ReadSettings and Substitute report a
 * mistake and go on; the other methods throw a TemplateException, which Fill or Expand catches and
 * reports.
 */
using System.Collections.Frozen;
using System.Xml.Linq;

namespace Pimbel.Engine;

// What goes on one object: its components, and the member that each attribute sets.
internal sealed partial class TemplateExpander
{
    /// <summary>
    /// Keys match by exact case and are tried before the components, so "tag" means the object's,
    /// and a component's own needs the dotted "Component.tag".
    /// </summary>
    private static readonly FrozenDictionary<string, string> ObjectMembers = new Dictionary<string, string>
    {
        ["at"] = nameof(SceneObject.LocalPosition),
        ["scale"] = nameof(SceneObject.LocalScale),
        ["rotate"] = nameof(SceneObject.LocalRotation),
        ["active"] = nameof(SceneObject.ActiveSelf),
        ["tag"] = nameof(SceneObject.Tag),
        ["renderLayer"] = nameof(SceneObject.RenderLayer),
    }.ToFrozenDictionary();

    private static Type ComponentType(string typeName) => ComponentTypes.Find(typeName)
        ?? throw new TemplateException($"Expected a template or a component, but there is no \"{typeName}\".");

    /// <summary>Naming a subclass of a component that the node already has upgrades that component and keeps its settings.</summary>
    private static ComponentPlan EnsureComponent(Blueprint node, string typeName)
    {
        var type = ComponentType(typeName);
        var components = node.Components;
        // A component of this type or of a subclass serves as it stands, so asking twice adds
        // nothing.
        foreach (var existing in components)
        {
            if (existing.Type.IsAssignableTo(type))
                return existing;
        }

        var plan = new ComponentPlan(type);
        // The upgrade takes the old plan's place in the list, which keeps the order that
        // FindMember searches in. If B derives from A, asking for B turns [A, C] into [B, C]. The
        // A plan is then detached, and settings added to it later would not reach the node.
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsSubclassOf(components[i].Type))
            {
                plan.Settings.AddRange(components[i].Settings);
                return components[i] = plan;
            }
        }
        components.Add(plan);
        return plan;
    }

    private static void AddComponent(Blueprint node, XElement element, TemplateScope scope)
    {
        // Unlike EnsureComponent, this adds a component even where the node has one of the same
        // type.
        var plan = new ComponentPlan(ComponentType(Read(element, Type, scope) ?? throw new TemplateException("Expected a \"type\" on <With>.")));
        node.Components.Add(plan);
        foreach (var setting in ReadSettings(element, Type, plan.Type, scope))
            plan.Set(setting);
    }

    private static void AddItem(Blueprint node, XElement element, TemplateScope scope)
    {
        var (plan, member) = FindMember(node, Read(element, Of, scope) ?? throw new TemplateException("Expected an \"of\" on <Item>."));
        // The item has no text of its own: its attributes are members of the list's element type,
        // or of the member's type where there is no element type.
        plan.Set(new Setting(member, "", element, ReadSettings(element, Of, Values.ElementType(member.Type) ?? member.Type, scope)));
    }

    private static List<Setting> ReadSettings(XElement element, XName except, Type type, TemplateScope scope)
    {
        List<Setting> settings = [];
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            // Here "name" sets a member, although it is a directive on an element that makes an
            // object. The caller has already read the excepted attribute.
            bool isSetting = attribute.Name != except && (attribute.Name == NameAttribute || !IsDirective(attribute));
            if (!isSetting || Substitute(attribute, scope) is not { } value)
                continue;

            string name = attribute.Name.LocalName;
            if (Member.Find(type, name) is { } member)
                settings.Add(new Setting(member, value, attribute));
            else
                TemplateException.Report(attribute, $"Expected a member of {type.Name}, not \"{name}\".");
        }
        return settings;
    }

    /// <summary>The attribute's value with its parameters filled in; null for a mistake, which is reported.</summary>
    /// <remarks>A parameter that was left empty sets nothing, which is how a kit part makes its features optional.</remarks>
    private static string? Substitute(XAttribute attribute, TemplateScope scope)
    {
        try
        {
            string value = scope.Substitute(attribute.Value);
            // An attribute written as "" still sets the empty text; one that only became empty
            // through its parameters gives null and is skipped.
            return value.Length > 0 || attribute.Value.Length == 0 ? value : null;
        }
        catch (TemplateException mistake)
        {
            TemplateException.Report(attribute, mistake.Message);
            return null;
        }
    }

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
            // Adds a HitArea where there is none. "true" is stored as the size "0,0", while any
            // other value is passed on as the size itself.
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
        // Only a single dot names a component: "Label.Text" has its dot at 5, giving "Label" and
        // "Text". EnsureComponent then adds a Label if the node lacks one, whereas an undotted
        // name searches just the components already there.
        int dot = name.IndexOf('.');
        bool named = dot >= 0 && name.IndexOf('.', dot + 1) < 0;
        var candidates = named ? [EnsureComponent(node, name[..dot])] : node.Components;
        string memberName = dot < 0 ? name : name[(dot + 1)..];
        foreach (var plan in candidates)
        {
            if (Member.Find(plan.Type, memberName) is { } member)
                return (plan, member);
        }
        string owners = candidates.Count == 0
            ? "a component, but the object has none"
            : string.Join(" or ", candidates.Select(plan => plan.Type.Name));
        throw new TemplateException($"Expected \"{name}\" to be a member of {owners}.");
    }
}
