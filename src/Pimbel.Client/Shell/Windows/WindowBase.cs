namespace Pimbel.Support;

/// <summary>
/// A screen on the layer stack. It reads its parameters in <see cref="Initialize"/>, fills itself, and then either calls
/// <see cref="Show"/> or gives up with <see cref="CloseSelf"/>. Until it does one of the two, no other layer opens or closes.
/// </summary>
public partial class WindowBase : Component
{
    public const float width = Constant.SCREEN_WIDTH;
    public const float height = Constant.SCREEN_HEIGHT;

    private const float OpeningSeconds = 0.2f;
    private const float OpeningScale = 0.7f;

    /// <summary>The frames that a popping window may wait unseen beyond its first two, while what it hides is still getting ready.</summary>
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

    private AlphaTween? ownFade;

    // The band of the draw order that the layer was given. The "Max" values are the first free ones above it.
    public string SortingLayerName { get; internal set; } = PopupManager.TopLayer;

    public int SortingOrderMin { get; internal set; }

    public int SortingOrderMax { get; internal set; }

    public int DepthMax { get; internal set; }

    public int PanelDepth => RootPanel?.Depth ?? 0;

    /// <summary>On the stack, but not shown yet.</summary>
    public bool IsOpening { get; private set; }

    public bool IsClosed { get; private set; }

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

    /// <summary>Brings the layer into view, frees the stack, and then runs <paramref name="action"/>.</summary>
    public void Show(Action? action = null, bool withAnimation = true)
    {
        if (IsClosed)
            return;

        if (withAnimation && RootPanel is { } panel)
        {
            SetActive(true);
            StartRoutine(PopIn(panel, action));
            return;
        }

        // A fade that the template brings is the screen's own entrance.
        if (FindComponent<AlphaTween>() is not { } fade || fade == ownFade)
            FadeIn();
        OnCompleteShow(action);
    }

    /// <summary>
    /// Shows the layer at the start of the next frame, unless it has closed by then, so that what it filled in this one is lettered
    /// while it is still unseen. Until then it is still opening, as nothing of it can be seen or tapped.
    /// </summary>
    protected void ShowAtNextFrame(bool withAnimation = true, Action? action = null) => GameLoop.Post(() =>
    {
        if (!IsDestroyed && !IsClosed)
            Show(action, withAnimation);
    });

    /// <summary>
    /// Shows the layer from the next frame, unless it has closed by then, or up to a few frames later while what it filled in this one is
    /// still getting ready unseen: its labels lettered, and then its pictures and figures readied, which the frame that builds or fills a
    /// window leaves for the frames after it. Until then it is still opening, as nothing of it can be seen or tapped. A popping window
    /// waits so in its pop already, and one that shows already, as after a refresh, shows again at once.
    /// </summary>
    protected void ShowWhenReady(bool withAnimation = true, Action? action = null)
    {
        if (RootPanel is { Alpha: 0 } panel)
            ShowWhenReady(withAnimation, action, panel.GettingReadyFromNow(), waited: 0);
        else
            Show(action, withAnimation);
    }

    private void ShowWhenReady(bool withAnimation, Action? action, Func<bool> gettingReady, int waited) => GameLoop.Post(() =>
    {
        if (IsDestroyed || IsClosed)
            return;
        if (!withAnimation && waited < MostFramesReadying && gettingReady())
            ShowWhenReady(withAnimation, action, gettingReady, waited + 1);
        else
            Show(action, withAnimation);
    });

    /// <summary>
    /// Runs <paramref name="fill"/> while <paramref name="group"/> is clear, so that what it builds is lettered and got ready unseen,
    /// and brings the group back from a later frame: the next one, or up to a few more while its pictures are still getting ready.
    /// </summary>
    protected IEnumerator FillUnseen(DrawGroup group, Action fill) => FillUnseen(group, Once(fill));

    /// <summary>
    /// As <see cref="FillUnseen(DrawGroup, Action)"/>, with a fill that takes a frame for each of its steps; the group comes back only
    /// after the last, so that what each step made is got ready unseen in the frame after it.
    /// </summary>
    protected IEnumerator FillUnseen(DrawGroup group, IEnumerator fill)
    {
        var alpha = group.Alpha;
        group.Alpha = 0;
        group.ReadiesUnseen = Readying.AsItStands;
        while (fill.MoveNext() && !IsDestroyed)
            yield return fill.Current;
        yield return null;
        for (int waited = 0; waited < MostFramesReadying && group.IsGettingReady && !IsDestroyed; waited++)
            yield return null;
        group.Alpha = alpha;
    }

    private static IEnumerator Once(Action fill)
    {
        fill();
        yield break;
    }

    /// <summary>Frees the stack. <see cref="Show"/> calls it; so does a screen that plays an entrance of its own.</summary>
    public void OnCompleteShow(Action? action = null)
    {
        if (IsClosed)
            return;

        IsOpening = false;
        if (SceneManager.Exists)
            SceneManager.instance.onPlayAnim = false;
        action?.Invoke();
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
        (IsOpening, IsClosed) = (false, true);
        if (IsLocked)
            Release();
        RemoveObject();

        action?.Invoke();
        OnActivatedFromBack?.Invoke();
        OnActivatedFromBack2?.Invoke(param);
        OnClose?.Invoke();
    }

    /// <summary>Called by the stack once the layer is on top.</summary>
    internal void Open(object?[]? parameters)
    {
        (IsOpening, IsClosed) = (true, false);
        try
        {
            Initialize(parameters);
        }
        catch (Exception exception)
        {
            // A screen that cannot fill itself must not leave the stack locked.
            Faults.Report(exception);
            CloseSelf();
        }
    }

    private IEnumerator PopIn(DrawGroup panel, Action? action)
    {
        // Two frames out of sight let lists and labels settle. The layer keeps the place that it took as it filled itself. It waits
        // at the scale it pops from, so that its labels letter themselves ahead at the size at which they grow.
        Object.SetScale(OpeningScale);
        panel.Alpha = 0;
        panel.ReadiesUnseen = Readying.ToGrow;
        yield return null;
        yield return Wait.EndOfFrame;

        // A window with much to letter, or pictures to make smaller copies of, gets them ready within a few milliseconds a frame, so
        // it may wait a few frames more; its first frame in sight then draws no more than the frames of its growth that follow.
        for (int waited = 0; waited < MostFramesReadying && panel.IsGettingReady; waited++)
            yield return null;

        panel.ReadiesUnseen = Readying.AsItStands;
        FadeIn();
        ScaleTween.Begin(Object, OpeningSeconds, Vector3.One).Ease = Ease.Out;
        OnCompleteShow(action);
    }

    private void FadeIn()
    {
        ownFade = AlphaTween.Begin(Object, OpeningSeconds, 1);
        ownFade.Ease = Ease.Out;
        ownFade.RealTime = true;
    }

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
