using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimbel.Engine;

/// <summary>Does ahead of time what would otherwise hold up the frame that first needs it.</summary>
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>What is larger is music or a backdrop, and waits until it is wanted.</summary>
    private const int LargestAssetBytes = 256 * 1024;

    private const int LoadingMillisecondsPerFrame = 10;

    /// <summary>Set by a host that draws its frames for somebody. A test would only be slowed down.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Whether a loading screen reads the open bundles ahead (<see cref="LoadAssets"/>) while it is on.</summary>
    public static bool ReadsAhead { get; set; } = true;

    /// <summary>Has the runtime load and link the methods of the engine, the game and the physics. Callable from any thread.</summary>
    public static void PrepareCode(params IEnumerable<Assembly> game)
    {
        Assembly[] assemblies = [typeof(WarmUp).Assembly, .. game, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly];
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
            PrepareMethods(type);
    }

    /// <summary>
    /// A routine for a loading screen: it reads the open bundles' assets, short of their pixels, and expands the templates.
    /// </summary>
    public static IEnumerator LoadAssets()
    {
        var slice = Stopwatch.StartNew();

        // By index, because a template may have further bundles opened.
        for (int i = 0; i < Assets.OpenBundles.Count; i++)
        {
            var bundle = Assets.OpenBundles[i];
            foreach (var (type, name) in bundle.Unloaded(LargestAssetBytes))
            {
                (bundle.Load(type, name) as Template)?.Prepare();
                if (slice.ElapsedMilliseconds < LoadingMillisecondsPerFrame)
                    continue;

                yield return null;
                slice.Restart();
            }
        }
    }

    private static void PrepareMethods(Type type)
    {
        if (type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)))
            return;

        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
