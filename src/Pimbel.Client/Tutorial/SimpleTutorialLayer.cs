namespace Pimbel;

/// <summary>
/// Explains a rule or a feature: in the pages of a template, or else on a help page of the publisher's. It stays invisible until one
/// of its <c>Show…</c> methods fills it. A first showing is remembered when it closes; a replay leaves no trace.
/// </summary>
public sealed partial class SimpleTutorialLayer : WindowBase, IHelpPage
{
    private const string LayerName = nameof(SimpleTutorialLayer);

    /// <summary>The side of a square that covers any screen. The reveal grows to it in a second.</summary>
    private const float RevealedSize = 1700;

    /// <summary>
    /// The share of the growing square's side over which each edge fades in. A hard edge would cut a bare rectangle out of the
    /// page's middle, tiles and all, over the board that waits face down beneath it.
    /// </summary>
    private const float RevealSoftness = 0.3f;

    /// <summary>Under the dim, so that a scripted tutorial looks alike with and without its backdrop.</summary>
    private const int ScriptBackdropOrder = -50;

    /// <summary>Raised once the layer is gone, and never before the call that filled it has returned.</summary>
    public OnCloseLayerDelegate? OnCloseLayer;

    private bool isReplay;
    private bool isClosing;
    private bool changedMusic;

    /// <summary>What to remember as seen.</summary>
    private TutorialType currentTutorialType = TutorialType.NONE;

    public delegate void OnCloseLayerDelegate();

    /// <summary>The tutorials of one showing.</summary>
    private sealed record Lesson(TutorialType[] Types, bool IsReplay, bool HideBackground, bool Scripted);

    /// <summary>
    /// Opens the layer over the stack. Several types play in a row, always as a replay. Null while another layer opens: this one then
    /// opens, with the same tutorials, once that one shows or closes.
    /// </summary>
    public static SimpleTutorialLayer? ShowTutorial(bool isReplay, TutorialType[] types) =>
        Open(new Lesson(types, isReplay, HideBackground: false, Scripted: types is [TutorialType.NORMAL]));

    /// <summary>Opens the layer over the stack with one tutorial, its backdrop hidden if asked. Null while another layer opens, as above.</summary>
    public static SimpleTutorialLayer? OpenTutorial(TutorialType type, bool isReplay, bool hideBackground) =>
        Open(new Lesson([type], isReplay, hideBackground, Scripted: false));

    // What to show goes with the opening, so that an opening that waits for another layer's still knows it.
    private static SimpleTutorialLayer? Open(Lesson lesson) =>
        SceneManager.instance.ShowLayer<SimpleTutorialLayer>(LayerName, param: [lesson]);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<Lesson>(0, param) is not { } lesson)
            return;

        if (lesson.Types is not [var type])
            ShowTutorials(lesson.Types);
        else if (lesson.Scripted)
            ShowScriptTutorial(type, lesson.IsReplay);
        else
            ShowTutorial(type, lesson.IsReplay, lesson.HideBackground);
    }

    /// <summary>Each opening begins with nothing shown yet and nothing closing.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (isReplay, isClosing, currentTutorialType, showButtons) = (false, false, TutorialType.NONE, true);
    }

    public void ShowTutorial(TutorialType type, bool isReplay, bool hideBackground)
    {
        this.isReplay = isReplay;
        if (!isReplay)
            currentTutorialType = type;

        if (!templateNames.ContainsKey(type))
        {
            ShowHelpPage(type);
            return;
        }

        SetBackground(!hideBackground);
        ShowPages([type]);
    }

    /// <summary>Shows a tutorial whose template turns its own pages.</summary>
    public void ShowScriptTutorial(TutorialType type, bool isReplay)
    {
        this.isReplay = isReplay;
        showButtons = false;
        if (ShowPages([type]) && !isReplay)
            currentTutorialType = type;
        Get<Panel>("bg").SortingOrder = ScriptBackdropOrder;
    }

    /// <summary>Replays those of the types that have a template.</summary>
    public void ShowTutorials(TutorialType[] types)
    {
        isReplay = true;
        ShowPages(types);
    }

    /// <summary>A replay always has its backdrop.</summary>
    public void SetBackground(bool visible)
    {
        if (!isReplay)
            Get("bg").SetActive(visible);
    }

    /// <summary>Remembers a first showing, tells the server of those that it tracks, and closes.</summary>
    public void Close()
    {
        if (isClosing || IsClosed)
            return;

        isClosing = true;
        if (isReplay || currentTutorialType == TutorialType.NONE || PimbelUtils.User is not { } user)
        {
            CloseLayer();
            return;
        }

        PimbelUtils.SetTutorialShown(currentTutorialType);
        var step = (int)currentTutorialType;
        if (currentTutorialType is >= TutorialType.NORMAL and <= TutorialType.BOSS && user.tutorialStep < step)
            Send(ApiRequest.CompleteTutorial(step), _ => CloseLayer(), _ => CloseLayer());
        else
            CloseLayer();
    }

    public void CloseLayer() => CloseSelf(() => OnCloseLayer?.Invoke());

    // Here, so that the music comes back even when the stack is cleared from outside.
    public override void Release(Action? action)
    {
        if (changedMusic)
            SoundManager.instance.PlayBgmBefore();
        changedMusic = false;
        base.Release(action);
    }

    /// <summary>False when there is nothing to show, and the layer is about to close.</summary>
    private bool ShowPages(TutorialType[] types)
    {
        if (!CreateTemplateObjects(types))
        {
            ShowBlank(then: Close);
            return false;
        }

        ShowNextPage(skip: false);
        TakeOver();

        // The pages are copied in this frame, and their labels lettered while the layer is still unseen, so that copying them and
        // drawing them first share no frame.
        Show(() => StartRoutine(ShowAnimation()), withAnimation: false);
        return true;
    }

    private void ShowHelpPage(TutorialType type)
    {
        TakeOver();
        // The screen that shows its help on a first visit has just been built: it draws its first frame alone, as the blank layer
        // shows from a later one, and the page comes then, so that building and drawing both share no frame.
        ShowBlank(then: () => SdkManager.instance.OpenWebViewForOptionKey(type.ToString(), Close));
    }

    // What follows may close the layer at once, and the caller has yet to set OnCloseLayer: it comes after the first frame in sight.
    private void ShowBlank(Action then)
    {
        Show(withAnimation: false);
        AfterFirstSight(then);
    }

    // Touch comes on as the layer shows, whatever the screen under it had locked.
    private void TakeOver()
    {
        // Asking for the track that is playing adds nothing to the history, so there is nothing to go back to either.
        changedMusic |= SoundManager.instance.currentBgmClipName != SoundFileName.BGM_TUTORIAL;
        SoundManager.instance.PlayBGM(SoundFileName.BGM_TUTORIAL, saveHistory: true);
    }

    private IEnumerator ShowAnimation()
    {
        var panel = GetComponent<Panel>();
        for (var side = 1f; side < RevealedSize;)
        {
            side += GameTime.Delta * RevealedSize;
            panel.ClipSize = new Vector2(side, side);
            panel.ClipSoftness = new Vector2(side * RevealSoftness);
            yield return null;
        }

        panel.ClipSize = Vector2.Zero;
        panel.ClipSoftness = Vector2.Zero;
        Get<Sprite>("bg/b").Enabled = true;
        Get<Sprite>("bg/t").Enabled = true;
    }
}
