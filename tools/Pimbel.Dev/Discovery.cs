using System.Reflection;

namespace Pimbel.Headless.Dev;

/// <summary>Shots, steps and bench cases are found by their attributes, so that a feature adds a file and edits no list.</summary>
internal static class Discovery
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Type[] Types => typeof(Discovery).Assembly.GetTypes();

    public static IEnumerable<(MethodInfo Method, T Mark)> Methods<T>() where T : Attribute =>
        from type in Types
        from method in type.GetMethods(AnyStatic)
        from mark in method.GetCustomAttributes<T>()
        select (method, mark);

    /// <summary>Calls a static method, and waits for it if it is asynchronous.</summary>
    public static async Task<object?> Call(MethodInfo method, params object?[] arguments)
    {
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        if (result is Task task)
            await task;
        return result;
    }

    /// <summary>The driver's own failures explain themselves; anything else needs its stack.</summary>
    public static string Explain(Exception failure) => failure is DriverException or FormatException ? failure.Message : failure.ToString();
}
