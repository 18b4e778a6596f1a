/*
 * A component that becomes live is enlisted here, queued to start and added to a list for each
 * per-frame hook its type overrides. Run starts whatever is queued, then calls one hook down its
 * list and drops the components that are no longer live. Each component's Listed flags mirror the
 * lists it is in, so the two must change together. Destruction is separate: Doom notes a due time
 * and DestroyDue carries it out.
 */
using System.Reflection;

namespace Pimbel.Engine;

[Flags]
internal enum Hooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

/// <summary>Who is due to start, to be updated and to be destroyed. Components are updated in the order they were enabled.</summary>
internal static class Lifecycle
{
    [ProcessWide]
    private static readonly Dictionary<Type, Hooks> hooksByType = [];

    private static readonly Queue<Component> starting = [];
    private static readonly List<Component> updating = [];
    private static readonly List<Component> lateUpdating = [];
    private static readonly List<Component> fixedUpdating = [];
    private static readonly List<(EngineObject Target, double Due)> doomed = [];

    public static void Enlist(Component component)
    {
        // A component switched off and on before it starts is queued twice, which does no harm
        // because StartIfDue checks HasStarted.
        if (!component.HasStarted)
            starting.Enqueue(component);

        // One switched off and on between two runs is still listed, so it is not added again and
        // keeps its place.
        var missing = HooksOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var hook in (ReadOnlySpan<Hooks>)[Hooks.Update, Hooks.LateUpdate, Hooks.FixedUpdate])
        {
            if ((missing & hook) != 0)
                ListOf(hook).Add(component);
        }
    }

    public static void StartPending()
    {
        // Components enabled by a start hook join the queue and start in this same loop.
        while (starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    public static void Run(Hooks hook)
    {
        StartPending();
        var list = ListOf(hook);
        int kept = 0;
        // The count is fixed first, so components enlisted by a hook wait for the next run. With
        // [a, b, c], b off and d added meanwhile, only one slot is removed and [a, c, d] remains.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                // Without clearing the flag, Enlist would think it still listed and it would get
                // no more updates.
                component.Listed &= ~hook;
                continue;
            }
            list[kept++] = component;
            if (component.HasStarted)
                component.Run(hook);
        }
        list.RemoveRange(kept, count - kept);
    }

    public static void Doom(EngineObject target, float delay)
    {
        if (!target.IsDestroyed)
            doomed.Add((target, GameTime.Exact + delay));
    }

    public static void DestroyDue()
    {
        // A destroyed hook may doom more; those go in this same pass.
        int kept = 0;
        for (int i = 0; i < doomed.Count; i++)
        {
            var (target, due) = doomed[i];
            // The tolerance lets a due time a hair past the clock count as reached.
            if (due <= GameTime.Exact + GameTime.Tolerance)
                target.DestroyNow();
            else if (!target.IsDestroyed)
                doomed[kept++] = doomed[i];
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    private static List<Component> ListOf(Hooks hook) => hook switch
    {
        Hooks.Update => updating,
        Hooks.LateUpdate => lateUpdating,
        _ => fixedUpdating,
    };

    // Only components that override a per-frame hook are listed for it, so a still scene costs nothing.
    private static Hooks HooksOf(Type type)
    {
        if (hooksByType.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var (name, hook) in Component.PerFrameHooks)
        {
            // An override is declared by a class below Component, so a type that inherits one from
            // a class in between is listed too.
            if (type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return hooksByType[type] = hooks;
    }
}
