using System.Reflection;

namespace Pimbel;

/// <summary>
/// The assemblies that the game is made of: the core's own, and the features' that the host hands in before the first game
/// (<see cref="Join"/>). The core knows no feature by name, so it finds their registrations, windows, components and sections of
/// the replies here.
/// </summary>
public static class GameAssemblies
{
    [ProcessWide]
    private static readonly List<Assembly> all = [typeof(GameAssemblies).Assembly];

    [ProcessWide]
    private static volatile bool looked;

    /// <summary>The core's first, then the features' in the order they joined.</summary>
    public static IReadOnlyList<Assembly> All
    {
        get
        {
            looked = true;
            return all;
        }
    }

    public static IEnumerable<Type> Types => All.SelectMany(assembly => assembly.GetTypes());

    /// <summary>Hands in an assembly of features, once the host has loaded it and before anything has looked for them.</summary>
    public static void Join(Assembly features)
    {
        if (all.Contains(features))
            return;
        if (looked)
            throw new InvalidOperationException($"{features.GetName().Name} joins the game after the game has looked for its features.");
        all.Add(features);
    }
}
