using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimbel.Engine;

/// <summary>
/// Starts a fresh game in a process that has already run one. It remembers every static field as its initialiser left it,
/// with the contents of the collections and of our own objects that it holds, and puts all of that back.
/// Caches opt out with <see cref="ProcessWideAttribute"/>.
/// </summary>
[ProcessWide]
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int FirstTypeSpecToken = 0x1B000001;

    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly HashSet<Type> capturedTypes = [];
    private static readonly ObjectSnapshot snapshot = new(IsOurs);

    /// <summary>Raised before a reset, while the old game can still be ended in good order.</summary>
    public static event Action? Resetting;

    /// <summary>Remembers the engine and whichever of a program's libraries are built on it. Call it before any of them has run.</summary>
    public static void Capture(Assembly program)
    {
        var added = new List<Assembly>();
        AddLibraries(program, added);

        var types = added.SelectMany(TypesUsedBy).Where(type => HoldsGameState(type) && capturedTypes.Add(type)).ToList();

        // One initialiser may register with another class, so all of them run before anything is read.
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        foreach (var field in types.SelectMany(type => type.GetFields(Statics)).Where(HoldsGameState))
            snapshot.AddStatic(field);
    }

    /// <summary>Puts back what was captured.</summary>
    public static void Reset()
    {
        if (assemblies.Count == 0)
            throw new InvalidOperationException($"Call {nameof(StaticState)}.{nameof(Capture)} before the first game.");
        Resetting?.Invoke();
        snapshot.Restore();
    }

    private static void AddLibraries(Assembly user, List<Assembly> added)
    {
        var engine = typeof(StaticState).Assembly;
        var besideProgram = user.GetReferencedAssemblies()
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")))
            .Select(Assembly.Load)
            .Where(library => library.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name));

        foreach (var library in besideProgram.Prepend(engine))
        {
            if (!assemblies.Add(library))
                continue;
            added.Add(library);
            AddLibraries(library, added);
        }
    }

    /// <summary>
    /// A generic class has statics for each set of arguments; those that the code spells out or inherits from can be found.
    /// </summary>
    private static IEnumerable<Type> TypesUsedBy(Assembly assembly)
    {
        foreach (var used in assembly.GetTypes().Concat(ConstructedTypes(assembly.ManifestModule)))
        {
            for (var type = used; type != null; type = type.BaseType)
                yield return type;
        }
    }

    private static List<Type> ConstructedTypes(Module module)
    {
        // Stand-ins for open arguments, which resolve without an exception and are filtered out later.
        var open = typeof(Func<,,,,,,,>).GetGenericArguments();
        var types = new List<Type>();
        for (var token = FirstTypeSpecToken; ; token++)
        {
            try
            {
                types.Add(module.ResolveType(token, open, open));
            }
            catch (ArgumentOutOfRangeException)
            {
                return types;
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException)
            {
                // The stand-ins broke a constraint, so the type was an open one.
            }
        }
    }

    private static bool IsOurs(Type type) => assemblies.Contains(type.Assembly);

    private static bool HoldsGameState(Type type) =>
        IsOurs(type)
        && type is { ContainsGenericParameters: false, IsEnum: false, HasElementType: false }
        && !IsGenerated(type)
        && !type.IsDefined(typeof(ProcessWideAttribute), inherit: false)
        && type.GetFields(Statics).Any(HoldsGameState);

    private static bool IsGenerated(Type type) => type.Name.StartsWith('<') || (type.DeclaringType is { } outer && IsGenerated(outer));

    private static bool HoldsGameState(FieldInfo field) =>
        !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)) && !field.IsDefined(typeof(ThreadStaticAttribute));
}
