using System.Reflection;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// The records of the wire: every reply of the core and the features, the features' sections of them, and every type of the game that
/// their properties hold, however deep.
/// </summary>
internal static class ReplyRecords
{
    private static readonly Lazy<HashSet<Type>> OfTheGame = new(() => Of(Game));

    /// <summary>The core's assembly and the features'.</summary>
    public static IReadOnlyCollection<Assembly> Game => [.. GameAssemblies.All];

    public static HashSet<Type> All => OfTheGame.Value;

    /// <summary>The records of the wire that <paramref name="game"/> declares.</summary>
    public static HashSet<Type> Of(IReadOnlyCollection<Assembly> game)
    {
        var parts = new HashSet<Type>();
        var due = new Queue<Type>(game.SelectMany(assembly => assembly.GetTypes()).Where(type =>
            type.IsSubclassOf(typeof(ApiResult)) || type == typeof(ApiResult) || (!type.IsInterface && type.IsAssignableTo(typeof(IReplySection)))));
        while (due.TryDequeue(out var type))
        {
            if (!parts.Add(type))
                continue;

            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                foreach (var held in Named(property.PropertyType).Where(held => game.Contains(held.Assembly) && !held.IsEnum))
                    due.Enqueue(held);
            }
        }

        return parts;
    }

    /// <summary>The type and those that it is made of: its element, its type arguments, the value under a nullable; nothing of a function.</summary>
    public static IEnumerable<Type> Named(Type type)
    {
        // A function is code, whatever it is given.
        if (type.IsSubclassOf(typeof(Delegate)))
            yield break;

        yield return type;
        if (type.HasElementType)
        {
            foreach (var inner in Named(type.GetElementType()!))
                yield return inner;
        }

        foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
        {
            foreach (var inner in Named(argument))
                yield return inner;
        }
    }
}
