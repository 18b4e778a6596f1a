using System.Reflection;

namespace Pimbel.Engine;

/// <summary>
/// A template's call of a method by name. The method takes nothing, the event's arguments, the sender (its object or
/// one of its components), or the value written in brackets.
/// </summary>
internal sealed partial record Handler(Member Member, Component Sender, Component? Receiver, string MethodName, string? Literal)
{
    [ProcessWide]
    private static readonly Dictionary<Type, MethodInfo> raisers = [];

    // Stands for a receiver that is gone: it hears nothing.
    private static readonly Action Nothing = static () => { };

    // The first call binds the method it chose as a delegate, since calling through reflection is slow without generated code and
    // slower still the first time for each method. A null delegate means the choice depends on what is raised, and reflection
    // makes it at each call. A copy made by `with` keeps these, so they count only for the receiver and the sender they were made for.
    private Component? boundTo;
    private Component? boundFrom;
    private Delegate? bound;

    /// <summary>Looks for the method on <paramref name="start"/> and up its ancestors; "?Method" looks only when it is called.</summary>
    public static Handler Resolve(Member member, Component sender, SceneObject start, string call)
    {
        string[] parts = call.TrimStart('?').Split('(', ')');
        var handler = new Handler(member, sender, null, parts[0], parts.ElementAtOrDefault(1));
        return call.StartsWith('?') ? handler : handler with { Receiver = handler.FindReceiver(start) };
    }

    public void Attach(object target)
    {
        Member.AddHandler(target, RaiserFor(Member.Type).CreateDelegate(Member.Type, this));
        if (ReferenceEquals(target, Sender))
            (Sender.Handlers ??= []).Add(this);
    }

    public void Raise()
    {
        var receiver = Receiver ?? FindReceiver(Sender.Object);
        if (!CallBound(receiver, Bound(receiver, [], typeof(Action), typeof(Func<object?>))))
            Call(receiver, []);
    }

    public void Raise<T>(T argument)
    {
        var receiver = Receiver ?? FindReceiver(Sender.Object);
        switch (Bound(receiver, [typeof(T)], typeof(Action<T>), typeof(Func<T, object?>)))
        {
            case Action<T> action:
                action(argument);
                break;
            case Func<T, object?> function:
                Start(receiver, function(argument));
                break;
            case var other when !CallBound(receiver, other):
                Call(receiver, [argument]);
                break;
        }
    }

    public void Raise<T1, T2>(T1 first, T2 second)
    {
        var receiver = Receiver ?? FindReceiver(Sender.Object);
        switch (Bound(receiver, [typeof(T1), typeof(T2)], typeof(Action<T1, T2>), typeof(Func<T1, T2, object?>)))
        {
            case Action<T1, T2> action:
                action(first, second);
                break;
            case Func<T1, T2, object?> function:
                Start(receiver, function(first, second));
                break;
            case var other when !CallBound(receiver, other):
                Call(receiver, [first, second]);
                break;
        }
    }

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

    /// <summary>Null when the method is found from the sender's place now, else why not.</summary>
    public string? Unresolved()
    {
        if (Receiver != null)
            return null;
        try
        {
            FindReceiver(Sender.Object);
            return null;
        }
        catch (TemplateException missing)
        {
            return missing.Message;
        }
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

    /// <summary>Calls a delegate that takes nothing; false for none, which leaves the call to reflection.</summary>
    private static bool CallBound(Component receiver, Delegate? bound)
    {
        switch (bound)
        {
            case Action action:
                action();
                return true;
            case Func<object?> function:
                Start(receiver, function());
                return true;
            default:
                return false;
        }
    }

    private static void Start(Component receiver, object? result)
    {
        if (result is IEnumerator steps)
            receiver.StartRoutine(steps);
    }

    private Delegate? Bound(Component receiver, Type[] raised, Type action, Type function)
    {
        if (receiver.IsDestroyed)
            return Nothing;
        if (ReferenceEquals(receiver, boundTo) && ReferenceEquals(Sender, boundFrom))
            return bound;

        // A literal that cannot be read throws before anything is kept, as it does at each call on the reflective way.
        bound = Bind(receiver, raised, action, function);
        (boundTo, boundFrom) = (receiver, Sender);
        return bound;
    }

    private void Call(Component receiver, object?[] raised)
    {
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
