/*
 * Keeps one component per type T in a static field, filled by the instance getter or by OnCreated,
 * whichever comes first. Both go through Initialize, whose flag lets OnInitialize run once per
 * object. OnDestroyed empties the field, so a later read of instance finds or creates another.
 */
namespace Orsolo;

/// <summary>A component of which exactly one exists, found or created when it is first asked for.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>, new()
{
    private static T? _instance;

    private bool initialized;

    public static T instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindOfType<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
                _instance.Initialize();
            }

            return _instance;
        }
    }

    public static bool HasInstance => _instance != null;

    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        OnInitialize();
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnSingletonCreated()
    {
    }

    protected virtual void OnSingletonDestroyed()
    {
    }

    protected override void OnCreated()
    {
        // A second copy removes itself before it is initialized or announced.
        if (_instance != null && _instance != this)
        {
            DestroyNow();
            return;
        }

        _instance = (T)this;
        Initialize();
        OnSingletonCreated();
    }

    protected override void OnDestroyed()
    {
        // A rejected duplicate also ends here, and must leave the registered one in place.
        if (!ReferenceEquals(_instance, this))
            return;

        _instance = null;
        OnSingletonDestroyed();
    }
}
