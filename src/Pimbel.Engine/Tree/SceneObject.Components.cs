namespace Pimbel.Engine;

// "Find" may give null. "Get" is for what must be there: a miss is a fault, and gives a destroyed stand-in so that play goes on.
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of the type on an active object, anywhere.</summary>
    public static T? FindOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in roots)
            root.FindAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>On an active object, the component is created and enabled before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => Attach(new T());

    /// <summary>As <see cref="AddComponent{T}()"/>, with <paramref name="setUp"/> run before any hook.</summary>
    public T AddComponent<T>(Action<T> setUp) where T : Component, new() => Attach(new T(), setUp);

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T EnsureComponent<T>() where T : Component, new() => FindComponent<T>() ?? AddComponent<T>();

    public T? FindComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A new list, so that the caller may add and remove components as it goes.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        List<T> found = [];
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        return found;
    }

    public T GetComponent<T>() where T : Component
    {
        if (FindComponent<T>() is { } found)
            return found;
        if (!IsDestroyed)
            Faults.Report($"{Path} has no {typeof(T).Name}.");
        return typeof(T).IsAbstract ? null! : (T)StandIn(Name).AddComponent(typeof(T));
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInTree)
            return null;
        if (FindComponent<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = true) where T : class
    {
        List<T> found = [];
        FindAllInChildren(found, includeInactive);
        return found;
    }

    public void FindAllInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInTree)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in children)
            child.FindAllInChildren(into, includeInactive);
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? FindInParents<T>() where T : class => FindComponent<T>() ?? Parent?.FindInParents<T>();

    internal void Remove(Component component) => components.Remove(component);

    private static SceneObject StandIn(string name)
    {
        var standIn = CreateDormant(name, parent: null);
        standIn.DestroyNow();
        return standIn;
    }

    private T Attach<T>(T component, Action<T>? setUp = null) where T : Component
    {
        component.Object = this;
        components.Add(component);
        setUp?.Invoke(component);
        if (IsDestroyed)
            component.MarkDestroyed();
        else
            component.Refresh();
        return component;
    }
}
