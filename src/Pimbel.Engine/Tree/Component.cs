namespace Pimbel.Engine;

/// <summary>Behaviour attached to a scene object. An exception in a hook is reported and the frame goes on.</summary>
public abstract partial class Component : EngineObject
{
    [ProcessWide]
    internal static readonly (string Name, Hooks Hook)[] PerFrameHooks =
        [(nameof(OnUpdate), Hooks.Update), (nameof(OnLateUpdate), Hooks.LateUpdate), (nameof(OnFixedUpdate), Hooks.FixedUpdate)];

    private bool enabled = true;
    private bool created;
    private bool dying;

    /// <summary>The object that carries this component. Not yet set while the constructor runs.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    public bool HasStarted { get; private set; }

    internal Hooks Listed { get; set; }

    /// <summary>What a template set here, which a clone must get too.</summary>
    internal ComponentPlan? Plan { get; set; }

    internal List<Handler>? Handlers { get; set; }

    public void SetActive(bool active) => Object.SetActive(active);

    public T? FindComponent<T>() where T : class => Object.FindComponent<T>();

    public T GetComponent<T>() where T : Component => Object.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.Find(string)"/>
    public SceneObject? Find(string path) => Object.Find(path);

    public T? Find<T>(string path) where T : class => Object.Find<T>(path);

    /// <inheritdoc cref="SceneObject.Get(string)"/>
    public SceneObject Get(string path) => Object.Get(path);

    public T Get<T>(string path) where T : Component => Object.Get<T>(path);

    public override void DestroyNow()
    {
        if (dying)
            return;
        Retire();
        Object.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>Once, when the object is first active, even if the component is disabled. A template's values are set by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationPaused(bool paused) { }

    /// <summary>Brings the hooks in line with the object's and the component's switches.</summary>
    internal void Refresh()
    {
        if (Object is null)
            return;
        if (!Object.ActiveInTree)
            StopAllRoutines();
        else if (!created && !dying)
            Create();

        bool live = enabled && !dying && Object.ActiveInTree;
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        if (live)
        {
            Lifecycle.Enlist(this);
            Guard(static component => component.OnEnabled());
        }
        else
        {
            Guard(static component => component.OnDisabled());
        }
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Guard(static component => component.OnStarted());
    }

    internal void Run(Hooks hook) => Guard(hook switch
    {
        Hooks.Update => static component => component.OnUpdate(),
        Hooks.LateUpdate => static component => component.OnLateUpdate(),
        _ => static component => component.OnFixedUpdate(),
    });

    internal void NotifyPaused(bool paused)
    {
        if (IsActiveAndEnabled)
            Faults.Guard(() => OnApplicationPaused(paused));
    }

    /// <summary>Runs the last hooks, while the component still counts as alive.</summary>
    internal void Retire()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        if (created)
            Guard(static component => component.OnDestroyed());
        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private void Create()
    {
        created = true;
        Guard(static component => component.OnCreated());
    }

    private void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }
}
