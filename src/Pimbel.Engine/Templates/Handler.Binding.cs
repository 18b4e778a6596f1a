using System.Reflection;

namespace Pimbel.Engine;

// What a handler's first call binds: the overload that reflection would choose, as a delegate of the raiser's own shape.
internal sealed partial record Handler
{
    private enum Fit
    {
        Never,
        Always,
        ByWhatIsRaised,
    }

    private enum Shape
    {
        Reflected,
        Bare,
        Raised,
        Written,
        Sender,
    }

    /// <summary>How to call a receiver of one type, the same for every handler of that method, literal and raiser.</summary>
    private sealed record Plan(string? Literal, Type Raiser, MethodInfo? Method, Shape Shape, object? Value = null);

    // Every button of a kind calls the same method, so what its first call works out is kept for the next one. The key is of a type
    // that the other look-ups use too: a new one costs the first call that meets it more than the plan saves.
    [ProcessWide]
    private static readonly Dictionary<(Type, string), List<Plan>> plans = [];

    /// <summary>
    /// The delegate for the overload that <see cref="ArgumentsFor"/> would choose whatever is raised, or null when what is raised decides
    /// or no delegate can call it.
    /// </summary>
    private Delegate? Bind(Component receiver, Type[] raised, Type action, Type function)
    {
        if (!plans.TryGetValue((receiver.GetType(), MethodName), out var known))
            plans[(receiver.GetType(), MethodName)] = known = [];
        if (known.Find(plan => plan.Literal == Literal && plan.Raiser == action) is not { } plan)
            known.Add(plan = PlanFor(receiver.GetType(), raised, action));

        var method = plan.Method!;
        return plan.Shape switch
        {
            Shape.Bare => Make(method, receiver, method.ReturnType == typeof(void) ? typeof(Action) : typeof(Func<object?>)),
            Shape.Raised => Make(method, receiver, method.ReturnType == typeof(void) ? action : function),
            Shape.Written => WithValue(method, receiver, plan.Value!),
            Shape.Sender => WithValue(method, receiver, Sender.Object),
            _ => null,
        };
    }

    // A literal that cannot be read throws, and nothing is kept.
    private Plan PlanFor(Type receiver, Type[] raised, Type raiser)
    {
        foreach (var method in Messages.Overloads(receiver, MethodName))
        {
            var parameters = method.GetParameters();
            switch (FitOf(parameters, raised))
            {
                case Fit.Never:
                    continue;
                case Fit.ByWhatIsRaised:
                    return new Plan(Literal, raiser, null, Shape.Reflected);
            }

            if (method.ContainsGenericParameters || !(method.ReturnType == typeof(void) || !method.ReturnType.IsValueType))
                return new Plan(Literal, raiser, null, Shape.Reflected);
            if (Literal is { Length: > 0 })
                return new Plan(Literal, raiser, method, Shape.Written, Values.Parse(parameters[0].ParameterType, Literal));
            if (parameters.Length == 0)
                return new Plan(Literal, raiser, method, Shape.Bare);
            if (parameters.Length == raised.Length && parameters.Zip(raised).All(pair => Passes(pair.Second, pair.First.ParameterType)))
                return new Plan(Literal, raiser, method, Shape.Raised);
            if (Array.TrueForAll(parameters, parameter => parameter.IsOptional))
                return new Plan(Literal, raiser, null, Shape.Reflected);
            return parameters is [{ ParameterType: var type }] && type == typeof(SceneObject) ? new Plan(Literal, raiser, method, Shape.Sender) : new Plan(Literal, raiser, null, Shape.Reflected);
        }
        return new Plan(Literal, raiser, null, Shape.Reflected);
    }

    /// <summary>Whether <see cref="ArgumentsFor"/> takes the overload whatever is raised, never does, or decides by what is raised.</summary>
    private Fit FitOf(ParameterInfo[] parameters, Type[] raised)
    {
        if (Literal is { Length: > 0 })
            return parameters.Length == 1 ? Fit.Always : Fit.Never;
        if (parameters.Length == raised.Length && raised.Length > 0)
        {
            var slots = parameters.Zip(raised, (parameter, type) => (Parameter: parameter.ParameterType, Raised: type)).ToArray();
            if (Array.TrueForAll(slots, slot => slot.Parameter.IsAssignableFrom(slot.Raised)))
                return Fit.Always;

            // A value of a reference type may be null, which any slot takes, or of a type that this one does take.
            if (Array.TrueForAll(slots, slot => slot.Parameter.IsAssignableFrom(slot.Raised) || !slot.Raised.IsValueType))
                return Fit.ByWhatIsRaised;
        }
        if (Array.TrueForAll(parameters, parameter => parameter.IsOptional))
            return Fit.Always;
        if (parameters is not [{ ParameterType: var type }])
            return Fit.Never;
        return type == typeof(SceneObject) ? Fit.Always : Fit.ByWhatIsRaised;
    }

    // A delegate may take a slot's value as a wider type only when both are references: a number is boxed, and a delegate cannot box.
    private static bool Passes(Type raised, Type parameter) =>
        raised == parameter || (!raised.IsValueType && !parameter.IsValueType && parameter.IsAssignableFrom(raised));

    private static Delegate? Make(MethodInfo method, Component receiver, Type delegateType)
    {
        try
        {
            return method.CreateDelegate(delegateType, receiver);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static Delegate? Plain(MethodInfo method, Component receiver) =>
        Make(method, receiver, method.ReturnType == typeof(void) ? typeof(Action) : typeof(Func<object?>));

    /// <summary>A delegate that calls the method with a value read once, for the types a template writes in brackets.</summary>
    private static Delegate? WithValue(MethodInfo method, Component receiver, object value) => value switch
    {
        string text => WithValue(method, receiver, text),
        int number => WithValue(method, receiver, number),
        float number => WithValue(method, receiver, number),
        bool flag => WithValue(method, receiver, flag),
        SceneObject sender => WithValue(method, receiver, sender),
        _ => null,
    };

    private static Delegate? WithValue<T>(MethodInfo method, Component receiver, T value)
    {
        if (method.GetParameters() is not [{ ParameterType: var type }] || type != typeof(T))
            return null;
        return Make(method, receiver, method.ReturnType == typeof(void) ? typeof(Action<T>) : typeof(Func<T, object?>)) switch
        {
            Action<T> action => () => action(value),
            Func<T, object?> function => () => function(value),
            _ => null,
        };
    }
}
