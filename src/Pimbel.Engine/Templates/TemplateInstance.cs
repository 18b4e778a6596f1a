/*
 * Build walks each blueprint tree twice with one short-lived instance. Create makes the objects
 * and components and notes each pair in built, then Configure goes through that list and sets
 * members, reading text through ValueOf or wiring calls through Wire. Since nothing is set until
 * every root is in roots, Locate can find objects that come later in the blueprints and knows
 * where to stop climbing. A setting that fails is reported by itself and the next one is tried.
 */
namespace Pimbel.Engine;

/// <summary>
/// Turns blueprints into dormant objects: first the whole tree, then the values, so that a path may point anywhere in it.
/// </summary>
internal sealed class TemplateInstance
{
    private readonly List<SceneObject> roots = [];
    private readonly List<(Blueprint Blueprint, SceneObject Object)> built = [];

    public static List<SceneObject> Build(IEnumerable<Blueprint> blueprints, SceneObject? parent)
    {
        var instance = new TemplateInstance();
        foreach (var blueprint in blueprints)
            instance.roots.Add(instance.Create(blueprint, SceneObject.CreateDormant(blueprint.Name, parent)));
        foreach (var (blueprint, node) in instance.built)
            instance.Configure(blueprint, node);
        return instance.roots;
    }

    private SceneObject Create(Blueprint blueprint, SceneObject node)
    {
        // Parents are noted before their children, so Configure runs from the top of each tree
        // down.
        built.Add((blueprint, node));
        foreach (var plan in blueprint.Components)
            node.AddComponent(plan.Type).Plan = plan;
        foreach (var child in blueprint.Children)
            Create(child, new SceneObject(child.Name, node));
        return node;
    }

    private void Configure(Blueprint blueprint, SceneObject node)
    {
        // Settings and components are paired by index alone, so this relies on the node holding
        // its components in the order Create added them.
        for (int i = 0; i < blueprint.Components.Count; i++)
            Apply(blueprint.Components[i].Settings, node.Components[i], node.Components[i]);

        // The place comes last, because setting a widget's pivot may move its object.
        Apply(blueprint.Settings, node, owner: null);
    }

    private void Apply(List<Setting> settings, object target, Component? owner)
    {
        // Handlers come last, so that a control's starting value is not reported as a change.
        Apply(settings, target, owner, handlers: false);
        Apply(settings, target, owner, handlers: true);
    }

    private void Apply(List<Setting> settings, object target, Component? owner, bool handlers)
    {
        foreach (var setting in settings)
        {
            if (setting.Member.IsHandler != handlers)
                continue;

            // The try is inside the loop so that one bad setting costs only itself. A
            // TemplateException is reported by its message, any other exception with its stack
            // trace.
            try
            {
                if (handlers)
                    Wire(setting, target, owner!);
                else if (setting.Fields is null)
                    setting.Member.Set(target, ValueOf(setting, owner?.Object));
                else
                    setting.Member.Set(target, WithItem(setting, target, owner!));
            }
            catch (Exception exception)
            {
                TemplateException.Report(setting.Origin, exception is TemplateException ? exception.Message : exception.ToString());
            }
        }
    }

    /// <summary>
    /// Builds the object that a setting with nested fields describes, filling it before it is
    /// assigned. For a list member the item is appended to a new list: a member holding [a] ends
    /// with [a, b], so several such settings add up.
    /// </summary>
    private object WithItem(Setting setting, object target, Component owner)
    {
        var element = Values.ElementType(setting.Member.Type);
        object item = Activator.CreateInstance(element ?? setting.Member.Type, nonPublic: true)!;
        Apply(setting.Fields!, item, owner);
        var earlier = setting.Member.Get(target) as IEnumerable ?? Array.Empty<object>();
        return element is null ? item : Values.MakeList(setting.Member.Type, [.. earlier, item]);
    }

    private object? ValueOf(Setting setting, SceneObject? from)
    {
        // Shared holds a value read for an earlier instance. Only value types and strings are kept
        // there. Lists are built anew, object references belong to one instance, and localized
        // text is looked up each time.
        if (setting.Shared is { } shared)
            return shared;

        var type = setting.Member.Type;
        if (Values.ElementType(type) is { } element)
            return ReadList(type, element, setting.Text, from!);
        if (type == typeof(string) && setting.Member.Name == "Text")
            return Localization.Get(Values.Parse<string>(setting.Text));

        object? value = Read(type, setting.Text, from!);
        if (type.IsValueType || value is string)
            setting.Shared = value;
        return value;
    }

    private object ReadList(Type type, Type element, string text, SceneObject from) =>
        Values.MakeList(type, [.. SplitList(text, element).SelectMany(item => ReadItems(element, item, from))]);

    private static string[] SplitList(string text, Type element)
    {
        // Structs such as vectors use commas inside one item, so "1,2;3,4" is two Vector2 items.
        // Other elements split at commas unless a semicolon appears: "a,b" is two strings, but
        // "a,b;c" is "a,b" and "c".
        bool holdsCommas = element.IsValueType && !element.IsPrimitive && !element.IsEnum && element != typeof(Color);
        char separator = holdsCommas || text.Contains(';') ? ';' : ',';
        return text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Interfaces count as references to components. ValueOf tests for lists first, so a list
    /// interface does not end up here.
    /// </summary>
    private static bool IsReference(Type type) => type.IsSubclassOf(typeof(EngineObject)) || type.IsInterface;

    private IEnumerable<object?> ReadItems(Type element, string text, SceneObject from)
    {
        // A wildcard passes over children that lack the wanted component, while an item named
        // outright goes to Read, which throws if it is missing.
        if (!IsReference(element) || !text.EndsWith('*'))
            return [Read(element, text, from)];

        // "Stars/*" is every child, and "Stars/star*" those whose names begin so.
        int slash = text.LastIndexOf('/');
        var parent = slash < 0 ? from : Locate(text[..slash], from);
        return parent.Children.Where(child => child.Name.StartsWith(text[(slash + 1)..^1], StringComparison.Ordinal))
            .Select(child => As(element, child)).Where(found => found is not null);
    }

    private object? Read(Type type, string text, SceneObject from)
    {
        bool named = IsReference(type) || AssetTypes.IsAsset(type);
        if (!named)
            return Values.Parse(type, text);
        // Only references and assets can be null this way. For a string member, "null" stays a
        // plain word.
        if (text is "" or "null")
            return null;
        if (AssetTypes.IsAsset(type))
            return Assets.Find(type, text) ?? throw new TemplateException($"Expected a {type.Name}, but there is none called \"{text}\".");
        return As(type, Locate(text, from)) ?? throw new TemplateException($"Expected a {type.Name} on \"{text}\".");
    }

    private static object? As(Type type, SceneObject node) =>
        type == typeof(SceneObject) ? node : node.Components.FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// The nearest object whose path ends so: under <paramref name="from"/> first, then under each ancestor in the instance.
    /// </summary>
    private SceneObject Locate(string path, SceneObject from)
    {
        // The climb ends at a root of this instance, so the objects above it are not searched from
        // here.
        for (var node = from; node is not null; node = roots.Contains(node) ? null : node.Parent)
        {
            if (node.FindDescendant(path) is { } found)
                return found;
        }
        // Tried when the climb finds nothing, or at once when from is null, as it is for an
        // object's own settings. The "../" form asks from one level above the root, where a search
        // among its descendants would not look.
        return roots.Select(root => root.Find($"../{path}") ?? root.FindDescendant(path)).FirstOrDefault(found => found is not null)
            ?? throw new TemplateException($"Expected an object at \"{path}\".");
    }

    private void Wire(Setting setting, object target, Component owner)
    {
        foreach (string call in setting.Text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Only a colon before the first bracket marks a path, so "Panel:Show(a:b)" calls
            // Show(a:b) starting from Panel. Without one, colon is -1, the slice below takes the
            // whole call, and the start is the owner's object.
            int colon = call.Split('(')[0].IndexOf(':');
            var start = colon < 0 ? owner.Object : Locate(call[..colon], owner.Object);
            Handler.Resolve(setting.Member, owner, start, call[(colon + 1)..]).Attach(target);
        }
    }
}
