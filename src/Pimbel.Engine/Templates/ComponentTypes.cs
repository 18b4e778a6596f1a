using System.Reflection;

namespace Pimbel.Engine;

/// <summary>The types that a template may name: components, and nothing else, of the engine and of what is built on it.</summary>
[ProcessWide]
public static class ComponentTypes
{
    private static readonly HashSet<Assembly> seen = [];
    private static readonly Dictionary<string, Type> byName = [];

    /// <summary>By the class's simple name, or by its full name where two share one.</summary>
    public static Type? Find(string name)
    {
        if (!byName.ContainsKey(name))
            ScanLoadedAssemblies();
        return byName.GetValueOrDefault(name);
    }

    /// <summary>Only needed for an assembly that no code has touched yet.</summary>
    public static void Register(Assembly assembly)
    {
        var engine = typeof(Component).Assembly;
        if (!seen.Add(assembly) || assembly.IsDynamic)
            return;
        if (assembly != engine && !assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine.GetName().Name))
            return;

        foreach (var type in assembly.GetTypes().Where(IsComponent))
        {
            byName[type.FullName!] = type;
            byName.TryAdd(type.Name, type);
        }
    }

    private static void ScanLoadedAssemblies()
    {
        Register(typeof(Component).Assembly);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Register(assembly);
    }

    private static bool IsComponent(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsGenericType;
}
