namespace Pimbel.Support;

/// <summary>
/// A screen on the layer stack. It reads its parameters in <see cref="Initialize"/> and fills itself, at once, from a reply, or a step a
/// frame (<see cref="FillInSteps"/>), and then either calls <see cref="Show"/>, which waits by itself while what it filled gets ready
/// unseen, or gives up with <see cref="CloseSelf"/>. Until it shows or closes, no other layer opens or closes.
/// </summary>
public partial class WindowBase : Component
{
    public const float width = Constant.SCREEN_WIDTH;
    public const float height = Constant.SCREEN_HEIGHT;

    private const float OpeningSeconds = 0.2f;
    private const float OpeningScale = 0.7f;

    /// <summary>The frames that a window may wait unseen beyond the first, while what it hides is still getting ready.</summary>
    private const int MostFramesReadying = 4;

    // How far under the frame's top edge the ribbon and the close button hang. These match the kit's Window template; change both together.
    private const float RibbonBelowTop = 12;
    private const float CloseBelowTop = 28;

    /// <summary>The screen's result, such as a chosen id, for <see cref="OnActivatedFromBack2"/>.</summary>
    public delegate void DelegateActivated();

    public delegate void DelegateActivated2(string? sParam);

    public string? param;

    /// <summary>Raised when this layer closes, and also when the one above it does.</summary>
    public DelegateActivated? OnActivatedFromBack;

    /// <summary>Raised with <see cref="param"/> when this layer closes.</summary>
    public DelegateActivated2? OnActivatedFromBack2;

    /// <summary>Raised when the layer above this one closes.</summary>
    public Action? OnActivatedFromHide;

    /// <summary>Raised when another layer opens over this one.</summary>
    public Action? OnDeactivated;

    /// <summary>Raised last when this layer closes.</summary>
    public Action? OnClose;

    // The band of the draw order that the layer was given. The "Max" values are the first free ones above it.
    public string SortingLayerName { get; internal set; } = PopupManager.TopLayer;

    public int SortingOrderMin { get; internal set; }

    public int SortingOrderMax { get; internal set; }

    public int DepthMax { get; internal set; }

    public int PanelDepth => RootPanel?.Depth ?? 0;

    /// <summary>
    /// Where the window is in its life; only the base moves it on. A window that the stack never opened, as one that a test shows by
    /// hand, counts as shown.
    /// </summary>
    public WindowState Life { get; private set; } = WindowState.Shown;

    /// <summary>On the stack, but not shown yet.</summary>
    public bool IsOpening => Life is WindowState.Opening or WindowState.Asking or WindowState.Filling or WindowState.Readying;

    /// <summary>Closing or closed: taken off the stack, and nothing of it runs on.</summary>
    public bool IsClosed => Life is WindowState.Closing or WindowState.Closed;

    /// <summary>Where the window's opening falls among the scene's holds on touch (<see cref="TouchGate"/>).</summary>
    internal long OpenedAfter { get; private set; }

    /// <summary>Whether the back key may call <see cref="CloseByButton"/> now.</summary>
    public virtual bool Closeable => false;

    private DrawGroup? RootPanel => FindComponent<DrawGroup>();

    /// <summary>The parameter at that place, or the default when it is missing or of another type.</summary>
    public static T? GetParameter<T>(int index, object?[]? param) => param?.ElementAtOrDefault(index) is T value ? value : default;

    /// <summary>Leaves the layer active but invisible.</summary>
    public virtual void Initialize(object?[]? param)
    {
        GetRefObject();
        SetActiveStatus();
        RootPanel?.Alpha = 0;

        // While it waits for its reply, and in the frame in which its fade begins, it letters what it will show.
        RootPanel?.ReadiesUnseen = Readying.AsItStands;
        SetActive(true);
    }

    /// <summary>
    /// Gives the window's <c>Frame</c> a new height and a new place up or down the screen, and brings the ribbon and the close button, which
    /// stand beside it, under its new top edge as the kit's Window template seats them. Where that edge lies follows from the frame's pivot.
    /// </summary>
    protected void ReseatFrame(float height, float y, string ribbon = "Ribbon", string close = "Close")
    {
        var frame = Get<Widget>("Frame");
        (frame.Height, frame.Object.LocalY) = (height, y);
        var top = y + height * (1 - frame.Pivot.Fraction().Y);
        Get(ribbon).LocalY = top - RibbonBelowTop;

        // The kit's window may go without a close button.
        Find(close)?.LocalY = top - CloseBelowTop;
    }

    /// <summary>The place to look children up, for those that the template does not bind.</summary>
    public virtual void GetRefObject() { }

    /// <summary>The place to choose which children show at first.</summary>
    public virtual void SetActiveStatus() { }

    /// <summary>Called by the stack to take the layer away. An override must call the base at once.</summary>
    public virtual void Release(Action? action) => Hide(action);

    /// <summary>The back key.</summary>
    public virtual void CloseByButton() { }

    /// <summary>
    /// Frees the stack, and with it touch, unless the window holds it. <see cref="Show"/> calls it; so does a screen that plays an
    /// entrance of its own.
    /// </summary>
    public void OnCompleteShow(Action? action = null)
    {
        if (IsClosed)
            return;

        var wasOpening = IsOpening;
        Life = WindowState.Shown;
        if (SceneManager.Exists)
            SceneManager.instance.OpeningEnded();
        Guarded(action);
        if (wasOpening)
            Shown();
    }

    /// <summary>
    /// Closes this layer whatever the stack is doing: while it is still opening, or under an error popup. It frees the stack,
    /// runs <paramref name="action"/> and raises the close events. A second call does nothing.
    /// </summary>
    public void CloseSelf(Action? action = null)
    {
        if (IsClosed || IsDestroyed)
            return;

        if (SceneManager.Exists)
            SceneManager.instance.CloseLayer(this, action);
        else
            Release(action);
    }

    /// <summary>The last step of closing. It does not take the layer off the stack: screens call <see cref="CloseSelf"/>.</summary>
    public void Hide(Action? action)
    {
        Life = WindowState.Closing;
        DropHolds();
        RemoveObject();

        try
        {
            action?.Invoke();
            OnActivatedFromBack?.Invoke();
            OnActivatedFromBack2?.Invoke(param);
            OnClose?.Invoke();
        }
        finally
        {
            // A callback may have opened the same layer again, as the intro's are used again.
            if (Life == WindowState.Closing)
                Life = WindowState.Closed;
        }
    }

    /// <summary>Called by the stack once the layer is on top.</summary>
    internal void Open(object?[]? parameters)
    {
        Life = WindowState.Opening;
        OpenedAfter = TouchGate.Now();
        ForgetLastOpening();
        Guarded(() =>
        {
            ResetForOpening();
            Initialize(parameters);
        });
    }

    /// <summary>
    /// Puts back what the window keeps between taps, before each opening: a layer kept out of the stack and opened again begins
    /// afresh. An override calls the base.
    /// </summary>
    protected virtual void ResetForOpening() { }

    private void RemoveObject()
    {
        // The intro's layers lie in its scene, and are used again.
        if (Scenes.Current == Constant.SCENE_NAME_INTRO)
        {
            SetActive(false);
            return;
        }

        // Out of the tree at once: a close callback may open the same layer again, and must not be handed this dying one.
        Object.SetParent(null, keepWorldPlace: true);
        Object.Destroy();
    }
}

/// <summary>The steps of a window's life, in their order. A window moves on by the base alone.</summary>
public enum WindowState
{
    /// <summary>On the stack: it reads its parameters and fills itself from what it has.</summary>
    Opening,

    /// <summary>Still opening, and waiting for the answer to what it asked for as it opens.</summary>
    Asking,

    /// <summary>Still opening, and filling itself from that answer, at once or a step a frame.</summary>
    Filling,

    /// <summary>Shown by its code, and waiting unseen a frame or a few while what it shows gets ready.</summary>
    Readying,

    /// <summary>In sight, and the stack is free.</summary>
    Shown,

    /// <summary>Off the stack and out of the scene, its close callbacks running.</summary>
    Closing,

    Closed,
}
