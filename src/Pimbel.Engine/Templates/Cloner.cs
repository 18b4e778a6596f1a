/*
 * Works in passes over one map from each source object and component to its copy, so an instance
 * serves a single clone. CopyTree builds the dormant tree and fills the map, CopyMembers then
 * looks references up in it, and CopyPlace sets the transforms. The copy gets its parent and wakes
 * only after that.
 */
using System.Reflection;

namespace Pimbel.Engine;

/// <summary>
/// Copies a live subtree. A copy gets the public members, whatever a template set and the template's handlers, all
/// re-pointed into the copy. Private running state and handlers added by code are left for its own hooks to set up.
/// </summary>
internal sealed class Cloner
{
    private static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Dictionary<EngineObject, EngineObject> copies = [];

    public static SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var cloner = new Cloner();
        var clone = cloner.CopyTree(source, SceneObject.CreateDormant(source.Name, parent: null));
        // Members wait for the full map, since a component may refer to one that the walk reaches
        // later.
        foreach (var (from, to) in cloner.copies)
        {
            if (from is Component component)
                cloner.CopyMembers(component, (Component)to);
        }
        // Places follow the members, so the source's values replace whatever a member's setter did
        // to them.
        foreach (var (from, to) in cloner.copies)
        {
            if (from is SceneObject node)
                CopyPlace(node, (SceneObject)to);
        }

        clone.SetParent(parent);
        clone.Wake();
        return clone;
    }

    private static void CopyPlace(SceneObject from, SceneObject to) =>
        (to.LocalPosition, to.LocalScale, to.LocalAngles) = (from.LocalPosition, from.LocalScale, from.LocalAngles);

    private SceneObject CopyTree(SceneObject source, SceneObject copy)
    {
        copies[source] = copy;
        (copy.Tag, copy.RenderLayer) = (source.Tag, source.RenderLayer);
        copy.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
            copies[component] = copy.AddComponent(component.GetType());
        foreach (var child in source.Children)
            CopyTree(child, new SceneObject(child.Name, copy));
        return copy;
    }

    private void CopyMembers(Component from, Component to)
    {
        to.Plan = from.Plan;
        foreach (var member in Member.AuthorableOf(from.GetType()))
        {
            // What the template set is copied even if the member is not otherwise cloned, and its
            // records are duplicated instead of shared.
            bool authored = from.Plan?.Sets(member) == true;
            if (!member.IsCloned && !authored)
                continue;

            object? value = Repoint(member.Get(from), ownsRecords: authored);
            if (!Equals(value, member.Get(to)))
                member.Set(to, value);
        }
        // A null receiver stays null, so the method is looked up from the copy's own place when
        // the event is raised.
        foreach (var handler in from.Handlers ?? [])
            (handler with { Sender = to, Receiver = (Component?)Repoint(handler.Receiver, ownsRecords: false) }).Attach(to);
    }

    /// <summary>
    /// A reference into the subtree becomes its copy; one to an object outside has no entry in the
    /// map and stays as it is.
    /// </summary>
    private object? Repoint(object? value, bool ownsRecords) => value switch
    {
        null or string or ValueType => value,
        EngineObject reference => copies.GetValueOrDefault(reference, reference),
        IList list when Values.ElementType(list.GetType()) is not null => CopyList(list, ownsRecords),
        _ when ownsRecords && !AssetTypes.IsAsset(value.GetType()) => CopyRecord(value),
        _ => value,
    };

    private object CopyList(IList list, bool ownsRecords) =>
        Values.MakeList(list.GetType(), [.. list.Cast<object?>().Select(item => Repoint(item, ownsRecords))]);

    /// <summary>
    /// The shallow copy brings private fields along. Records nested in this one stay shared,
    /// because ownsRecords is false from here on.
    /// </summary>
    private object CopyRecord(object record)
    {
        object copy = ShallowCopy.Invoke(record, null)!;
        foreach (var member in Member.AllOf(record.GetType()).Where(member => member.CanWrite && !member.IsHandler))
            member.Set(copy, Repoint(member.Get(record), ownsRecords: false));
        return copy;
    }
}
