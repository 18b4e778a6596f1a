using System.Reflection;

namespace Pimbel.Engine;

/// <summary>
/// A template's call of a method by name. The method takes nothing, the event's arguments, the sender (its object or
/// one of its components), or the value written in brackets.
/// </summary>
internal sealed record Handler(Member Member, Component Sender, Component? Receiver, string MethodName, string? Literal)
{
    /// <summary>Looks for the method on <paramref name="start"/> and up its ancestors; "?Method" looks only when it is called.</summary>
    public static Handler Resolve(Member member, Component sender, SceneObject start, string call)
    {
        string[] parts = call.TrimStart('?').Split('(', ')');
        var handler = new Handler(member, sender, null, parts[0], parts.ElementAtOrDefault(1));
        return call.StartsWith('?') ? handler : handler with { Receiver = handler.FindReceiver(start) };
    }

    [ProcessWide]
    private static readonly Dictionary<Type, MethodInfo> raisers = [];

    public void Attach(object target)
    {
        Member.AddHandler(target, RaiserFor(Member.Type).CreateDelegate(Member.Type, this));
        if (ReferenceEquals(target, Sender))
            (Sender.Handlers ??= []).Add(this);
    }

    public void Raise() => Call([]);

    public void Raise<T>(T argument) => Call([argument]);

    public void Raise<T1, T2>(T1 first, T2 second) => Call([first, second]);

    /// <summary>The overload of Raise that a delegate of that type can stand for.</summary>
    private static MethodInfo RaiserFor(Type delegateType)
    {
        if (raisers.TryGetValue(delegateType, out var known))
            return known;

        var arguments = Array.ConvertAll(delegateType.GetMethod(nameof(Action.Invoke))!.GetParameters(), slot => slot.ParameterType);
        var raise = typeof(Handler).GetMethods()
            .Single(method => method.Name == nameof(Raise) && method.GetParameters().Length == arguments.Length);
        return raisers[delegateType] = arguments.Length == 0 ? raise : raise.MakeGenericMethod(arguments);
    }

    // The sender comes last on its own object: a button's own OnClick is not what "OnClick" in a template means.
    private Component FindReceiver(SceneObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.Components.FirstOrDefault(component => !ReferenceEquals(component, Sender) && HasMethod(component)) is { } found)
                return found;
        }
        return HasMethod(Sender) ? Sender : throw new TemplateException($"Expected a method \"{MethodName}\" on {start.Name} or above it.");
    }

    private bool HasMethod(Component component) => Messages.Overloads(component.GetType(), MethodName).Length > 0;

    private void Call(object?[] raised)
    {
        var receiver = Receiver ?? FindReceiver(Sender.Object);
        if (receiver.IsDestroyed)
            return;

        foreach (var method in Messages.Overloads(receiver.GetType(), MethodName))
        {
            if (ArgumentsFor(method.GetParameters(), raised) is { } arguments)
            {
                Messages.Call(receiver, method, arguments);
                return;
            }
        }
        Faults.Report($"{receiver.GetType().Name}.{MethodName} cannot take what {Sender} gives it.");
    }

    private object?[]? ArgumentsFor(ParameterInfo[] parameters, object?[] raised)
    {
        if (Literal is { Length: > 0 })
            return parameters is [var only] ? [Values.Parse(only.ParameterType, Literal)] : null;
        if (parameters.Length == raised.Length && parameters.Zip(raised).All(pair => Takes(pair.First, pair.Second)))
            return raised;
        if (parameters.All(parameter => parameter.IsOptional))
            return [.. parameters.Select(parameter => parameter.DefaultValue)];
        if (parameters is not [{ ParameterType: var type }])
            return null;
        if (type == typeof(SceneObject))
            return [Sender.Object];
        return Sender.Object.Components.FirstOrDefault(type.IsInstanceOfType) is { } own ? [own] : null;
    }

    private static bool Takes(ParameterInfo parameter, object? value) => value is null || parameter.ParameterType.IsInstanceOfType(value);
}
