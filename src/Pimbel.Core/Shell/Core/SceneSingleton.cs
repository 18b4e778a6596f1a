namespace Pimbel;

/// <summary>
/// A service that exists once. It is found in the scene or created on first request, and dies with its scene unless it
/// calls <see cref="KeepAcrossScenes"/>.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? _instance;

    private readonly List<Component> childControllers = [];

    public static T instance
    {
        get
        {
            if (_instance == null)
                _instance = SceneObject.FindOfType<T>();
            if (_instance == null)
            {
                Teardown.RefuseToCreate(typeof(T));
                _instance = (T)new SceneObject("_" + typeof(T).FullName).AddComponent(typeof(T));
            }

            return _instance;
        }
    }

    /// <summary>Never creates the instance.</summary>
    public static bool IsInstanceExists => _instance != null;

    /// <summary>Whether another component already is the instance.</summary>
    protected bool IsDuplicate => _instance != null && _instance != this;

    public static T Create(SceneObject? parent)
    {
        var created = instance;
        if (parent != null)
            created.Object.SetParent(parent);
        return created;
    }

    public static T Attach(SceneObject obj) => Attach<T>(obj);

    /// <summary>Installs a variant as the instance, in place of any earlier one.</summary>
    public static TVariant Attach<TVariant>(SceneObject obj) where TVariant : T
    {
        // Forgotten first, or the newcomer would take itself for a duplicate.
        _instance = null;
        var attached = (TVariant)obj.AddComponent(typeof(TVariant));
        _instance = attached;
        return attached;
    }

    public void DestroyMyself() => Object.Destroy();

    public TChild CreateChildController<TChild>() where TChild : SceneSingleton<TChild>
    {
        var child = SceneSingleton<TChild>.Create(Object);
        if (!childControllers.Contains(child))
            childControllers.Add(child);
        return child;
    }

    public bool HasChildController<TChild>() => childControllers.OfType<TChild>().Any();

    /// <summary>Forgets the controller without destroying it.</summary>
    public void RemoveChildController<TChild>() => childControllers.RemoveAll(child => child is TChild);

    protected void KeepAcrossScenes() => Object.KeepAcrossScenes();

    protected override void OnEnabled()
    {
        if (IsDuplicate)
            Destroy();
    }
}
