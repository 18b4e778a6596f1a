using System.Reflection;

namespace Pimbel.Engine;

/// <summary>Calls to a component's methods by name, private and inherited ones included.</summary>
public static class Messages
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    private static readonly Dictionary<(Type, string), MethodInfo[]> methods = [];

    /// <summary>Calls the overload that takes <paramref name="argument"/>, else the one that takes nothing. A routine is started.</summary>
    public static bool Send(Component receiver, string methodName, object? argument = null)
    {
        var overloads = Overloads(receiver.GetType(), methodName);
        var bare = Array.Find(overloads, method => method.GetParameters().Length == 0);
        var taking = Array.Find(overloads, method => method.GetParameters() is [var only] && Accepts(only.ParameterType, argument));
        var chosen = argument is null ? bare ?? taking : taking ?? bare;
        if (chosen is null || receiver.IsDestroyed)
            return false;

        Faults.Guard(() => Call(receiver, chosen, chosen == bare ? null : [argument]));
        return true;
    }

    /// <summary>The most derived first.</summary>
    public static MethodInfo[] Overloads(Type type, string methodName)
    {
        if (methods.TryGetValue((type, methodName), out var found))
            return found;

        var inherited = type.BaseType is { } baseType ? Overloads(baseType, methodName) : [];
        // Asked by name, the runtime describes only the methods of that name, not every method of the type, which the first window of a
        // kind would otherwise wait for.
        var declared = type.GetMember(methodName, MemberTypes.Method, Declared);
        return methods[(type, methodName)] = [.. declared.Cast<MethodInfo>(), .. inherited];
    }

    internal static void Call(Component receiver, MethodInfo method, object?[]? arguments)
    {
        if (method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator steps)
            receiver.StartRoutine(steps);
    }

    internal static bool Send(SceneObject target, string methodName, object? argument)
    {
        bool received = false;
        foreach (var component in target.Components.ToArray())
            received |= Send(component, methodName, argument);
        return received;
    }

    internal static Action Bind(Component receiver, string methodName) =>
        Array.Find(Overloads(receiver.GetType(), methodName), method => method.GetParameters().Length == 0)
            ?.CreateDelegate<Action>(receiver)
        ?? throw new MissingMethodException(receiver.GetType().Name, methodName);

    private static bool Accepts(Type type, object? argument) => argument is null ? !type.IsValueType : type.IsInstanceOfType(argument);
}
