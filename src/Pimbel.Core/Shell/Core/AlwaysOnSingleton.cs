/*
 * Keeps one instance for each type T, found in the scene or built on first request. The getter and
 * OnCreated can each come first; both end in Initialize, whose flag lets the set-up run once.
 * Destroying the held instance clears the field, so the next request looks or builds again.
 */
namespace Pimbel;

/// <summary>A service that is created on first request and then outlives every scene.</summary>
public abstract class AlwaysOnSingleton<T> : Component where T : AlwaysOnSingleton<T>
{
    private static T? _instance;

    private bool initialized;

    public static T instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindOfType<T>() ?? Create();
                _instance.Initialize();
            }

            return _instance;
        }
    }

    private static T Create()
    {
        Teardown.RefuseToCreate(typeof(T));
        return (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T));
    }

    /// <summary>Runs once, before the instance is first handed out.</summary>
    protected virtual void OnInitializeSingleton() { }

    protected sealed override void OnCreated()
    {
        if (_instance != null && _instance != this)
        {
            Object.Destroy();
            return;
        }

        _instance = (T)this;
        Initialize();
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed by OnCreated also comes through here, and must not clear the
        // survivor's reference.
        if (_instance == this)
            _instance = null;
    }

    private void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        Object.KeepAcrossScenes();
        OnInitializeSingleton();
    }
}
