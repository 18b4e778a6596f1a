namespace Pimbel;

/// <summary>
/// The stack of a scene's open screens, and the way to the next scene. It sits on the scene's "UI Root".
/// While one layer is opening, requests to open or close another wait, and run in turn once it shows or closes.
/// </summary>
public sealed partial class SceneManager : Component
{
    /// <summary>A layer placed in the scene that opens by itself.</summary>
    public SceneObject? initLayer;

    public SceneObject? layerParent;
    public SceneObject? loading;

    /// <summary>Set in the lobby only.</summary>
    public Menu? menu;

    /// <summary>A layer is opening or closing. Only the stack and its windows set it.</summary>
    public bool onPlayAnim { get; private set; }

    public bool isProcessLogin;

    /// <summary>How many open layers close before a new one opens.</summary>
    public enum HidePrevLayerType
    {
        NONE,
        ONE,
        TWO,
        THREE,
        ALL,
    }

    /// <summary>The current scene's manager. Code that can run between scenes asks <see cref="Exists"/> first.</summary>
    public static SceneManager instance { get; private set; } = null!;

    public static bool Exists => instance != null;

    public Menu? Menu => menu;

    public bool LoadingEnabled => loading != null && loading.ActiveSelf;

    public void ShowLoading() => loading?.SetActive(true);

    public void HideLoading() => loading?.SetActive(false);

    public void SetIsProcessLogin() => isProcessLogin = true;

    public void SetIsNotProcessLogin() => isProcessLogin = false;

    public SceneObject? FindSceneObject(string path) => Find(path);

    protected override void OnCreated()
    {
        instance = this;
        TouchGate.Install();
        PutOwnSceneFirst();
        BeginFadeIn();
        if (initLayer != null)
            ShowLayer(initLayer.Name, HidePrevLayerType.ONE);
    }

    protected override void OnStarted()
    {
        InitializeScreen();
        CountKeepAwake();
    }

    protected override void OnUpdate() => AdvanceFade();

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null!;
    }
}
