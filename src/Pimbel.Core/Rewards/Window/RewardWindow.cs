namespace Pimbel;

/// <summary>
/// Presents what the player has just received. Each queued reward plays an intro for where it came from and then a view of what it is.
/// A caller opens the layer, queues with <see cref="InitializeWindow"/> or <see cref="InitializeByCommonRewardResult"/>, and calls
/// <see cref="Present"/>.
/// </summary>
public sealed partial class RewardWindow : WindowBase, IFilledByItsCaller
{
    private const float RecenterSeconds = 0.2f;
    private const float RetireSeconds = 0.15f;

    /// <summary>Runs when the window has closed.</summary>
    public Action? onClose;

    /// <summary>Asked before closing; false keeps the window open.</summary>
    public Func<bool>? onCloseFunc;

    private readonly Dictionary<RewardWindowButton, SceneObject> buttons = [];

    /// <summary>The product of the shop's draw that the window shows, which its retry buttons draw again.</summary>
    private string? retriedProduct;

    private readonly List<RewardDisplayInfo> rewards = [];
    private RewardDisplayInfo? prevRewardInfo;
    private RewardDisplayInfo? currentRewardInfo;
    private RewardDisplayInfo? onScreen;
    private SceneObject buttonRow = null!;
    private SceneObject touch = null!;
    private float buttonRestY;
    private bool buttonClicked;
    private bool fading;
    private bool buildingQueue;
    private object? optionalParameter;

    // From an intro's first frame to the moment the player is let in: a tap to go on, or the view's buttons.
    private TouchHold? presenting;

    public delegate void OnClickTouchDelegate();

    /// <summary>Raised by a tap anywhere while an intro shows the touch catcher.</summary>
    public event OnClickTouchDelegate? OnClickTouch;

    /// <summary>An option for the goods view, set before queuing: "bonus", or how many of the goods are not bonus goods.</summary>
    public object? Tag
    {
        get => optionalParameter;
        set => optionalParameter = value;
    }

    /// <summary>Whether an intro or a view holds touch while it plays.</summary>
    public bool IsPresenting => presenting is { IsHeld: true };

    /// <summary>Holds touch while the reward plays, until <see cref="LetPlayerIn"/>; a second call while held does nothing.</summary>
    public void HoldWhilePresenting()
    {
        if (!IsPresenting)
            presenting = HoldTouch("the reward playing");
    }

    /// <summary>The reward waits for the player: a tap to go on, or its buttons.</summary>
    public void LetPlayerIn() => presenting?.End();

    /// <summary>The reward on screen; before <see cref="Present"/>, the one queued last.</summary>
    public RewardDisplayInfo? CurrentInfo => currentRewardInfo;

    /// <summary>The view of the first reward that is still waiting, built now if it was still to be.</summary>
    public IRewardObject? CurrentRewardObject
    {
        get
        {
            rewards.FirstOrDefault()?.EnsureBuilt();
            return rewards.FirstOrDefault()?.rewardObjectInstance;
        }
    }

    public override bool Closeable => TouchGate.IsOpen && buttons[RewardWindowButton.Ok].ActiveSelf;

    /// <summary>Opens the layer, ready for queuing. Null while another layer is opening.</summary>
    public static RewardWindow? Open(Action? onClose = null)
    {
        var window = SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow));
        window?.onClose = onClose;
        return window;
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);

        // The stack is freed at once, as callers queue and open more in the frame that opens the window, and the window shows from
        // the next frame, or from the one after it while the first frame of the show builds what was queued (see BuildThenPresent).
        // Unseen, the window letters its labels in the frames before, and building the window and copying its intros and views share
        // no frame.
        OnCompleteShow();
        FillInSteps(() =>
        {
            if (!buildingQueue)
                FadeIn();
        });
    }

    // A window kept by the intro and opened again starts with an empty queue, whatever the last one left.
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (onClose, onCloseFunc, OnClickTouch, optionalParameter, retriedProduct) = (null, null, null, null, null);
        rewards.Clear();
        (prevRewardInfo, currentRewardInfo, onScreen) = (null, null, null);
        (buttonClicked, fading, buildingQueue) = (false, false, false);
    }

    private void FadeIn()
    {
        if (fading)
            return;

        fading = true;
        Show(withAnimation: false);
    }

    public override void GetRefObject()
    {
        touch = Get("touch");
        buttonRow = Get("buttons");
        buttonRestY = buttonRow.LocalY;
        buttons[RewardWindowButton.Ok] = Get("buttons/ok");
        buttons[RewardWindowButton.RetryPetSpin] = Get("buttons/retry");
    }

    /// <summary>Plays the queue, or closes at once if it is empty.</summary>
    public void Present()
    {
        // The last reward's routines must not reach into the next one, however quickly OK was pressed.
        StopAllRoutines();
        BuildThenPresent();
    }

    public void SetPostDesc(bool active) => ChangeView(view => view.SetPostDesc(active));

    public void SetReplaceRewardDesc(bool active, ReplaceRewardType kind) => ChangeView(view => view.SetReplaceRewardDesc(active, kind));

    /// <summary>Changes the current reward's view, or has it changed as soon as it is built.</summary>
    private void ChangeView(Action<IRewardObject> change)
    {
        if (currentRewardInfo is { IsBuilt: false } waiting)
            waiting.Changes.Add(change);
        else if (currentRewardInfo?.rewardObjectInstance is { } view)
            change(view);
    }

    /// <summary>An intro hands over to the view. A reward without one goes on as if OK had been pressed.</summary>
    public void ShowReward()
    {
        if (currentRewardInfo is not { rewardObjectInstance: not null } current)
            CloseByButton();
        else if (!current.shownReward)
            StartView(current);
    }

    public void ShowButtons(RewardWindowButton shown)
    {
        foreach (var (kind, button) in buttons)
            button.SetActive(shown.HasFlag(kind));

        buttonRow.SetActive(shown != RewardWindowButton.None);
        buttonRow.GetComponent<Grid>().Reposition();
        var centring = buttonRow.GetComponent<CenterAlign>();
        centring.Center();
        centring.ContinuesUpdateDuration = RecenterSeconds;
        buttonClicked = false;
    }

    /// <summary>Makes room above the buttons for as long as the current reward shows.</summary>
    public void SetButtonPosition(float y)
    {
        currentRewardInfo?.ButtonY = y;
        if (currentRewardInfo == onScreen)
            buttonRow.LocalY = y;
    }

    public void ShowTouch(bool shown) => touch.SetActive(shown);

    public void HideRewardFrom() => currentRewardInfo?.rewardFromInstance?.Hide();

    public void HidePrevReward()
    {
        if (prevRewardInfo is not { } previous)
            return;

        prevRewardInfo = null;
        previous.rewardFromInstance?.Destroy();
        previous.rewardObjectInstance?.Hide();

        // A banner, or a view that has no exit of its own, goes with the holder.
        AlphaTween.Begin(previous.Holder, RetireSeconds, 0).Finished = () => previous.Holder.Destroy();
    }

    /// <summary>Lets the current reward count as seen, so that OK skips its view.</summary>
    public void ClearReward()
    {
        if (currentRewardInfo is { rewardObjectInstance: not null } current)
            current.shownReward = true;
    }

    public void OnClickBox()
    {
        if (!touch.ActiveInTree || OnClickTouch is null)
            return;

        SoundManager.instance.PlaySound("se_select_button");
        OnClickTouch();
    }

    public void OnClickCloseReward()
    {
        if (buttonClicked)
            return;

        buttonClicked = true;
        if (currentRewardInfo is { rewardObjectInstance: not null, shownReward: false } current)
        {
            HideRewardFrom();
            ShowButtons(RewardWindowButton.None);
            StartView(current);
        }
        else if (rewards.Count > 0)
        {
            ShowButtons(RewardWindowButton.None);
            Present();
        }
        else
        {
            Close();
        }
    }

    public override void CloseByButton() => OnClickCloseReward();

    public void Close()
    {
        if (onCloseFunc?.Invoke() != false)
            CloseSelf(onClose);
    }

    /// <summary>
    /// While the window is still clear, what was queued is built in a frame of its own, and the fade begins in the next; once it shows,
    /// what is queued later is built as its turn comes.
    /// </summary>
    private void BuildThenPresent()
    {
        // The frame that builds the queue presents it, however often the show was asked for meanwhile.
        if (buildingQueue)
            return;

        if (fading || rewards.TrueForAll(record => record.IsBuilt))
        {
            BuildQueue();
            StartRoutine(cShow());
            return;
        }

        buildingQueue = true;
        FillInSteps(
            () =>
            {
                buildingQueue = false;
                BuildQueue();
                StartRoutine(cShow());
            },
            FadeIn);
    }

    private void BuildQueue()
    {
        foreach (var record in rewards.ToArray())
            record.EnsureBuilt();
    }

    private IEnumerator cShow()
    {
        rewards.RemoveAll(record => record.IsEmpty);
        if (rewards.Count == 0)
        {
            // An empty queue closes once the code that presented it has run: that code may still set what the closing calls.
            GameLoop.Post(() =>
            {
                if (!IsClosed && !IsDestroyed)
                    Close();
            });
            yield break;
        }

        var next = rewards[0];
        rewards.RemoveAt(0);
        (prevRewardInfo, currentRewardInfo, onScreen) = (onScreen, next, next);
        HidePrevReward();
        buttonRow.LocalY = next.ButtonY ?? buttonRestY;
        next.Holder.SetActive(true);

        if (next.rewardFromInstance is { } intro)
            yield return intro.Show();
        else
            StartView(next);
    }

    private void StartView(RewardDisplayInfo record)
    {
        record.shownReward = true;
        StartRoutine(record.rewardObjectInstance!.Show());
    }
}
