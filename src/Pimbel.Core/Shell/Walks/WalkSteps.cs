namespace Pimbel;

/// <summary>
/// A walk's steps, one at a time: what every walk does between its taps, written once. A step holds touch from the tap that led to it
/// until its panel has settled; it waits for its screen no longer than <see cref="ScreenSeconds"/>, and then stands on that screen, so
/// that where the screen is closed by any way (its own button, the back key, a reply) or never comes, the walk ends and gives touch back.
/// Each step runs as one routine, stopped when the next begins: nothing started for one step can end another's hold. Between two steps
/// the dim of the last rests, without its hint, hand or copy, so that no tap reaches the screen under it. A popup over the walk's screen,
/// as the one of a request that failed, is the player's to answer: while it stands, nothing of the walk covers it or holds touch.
/// </summary>
/// <remarks>
/// The panels are the walk's children named by step number, each with a "Dim", a "Hint", a "Hand" and a "Copy" to hold the copy of the
/// button to press. A walk whose panels are of another shape uses the steps alone and shows its own.
/// </remarks>
public sealed class WalkSteps
{
    /// <summary>How long a step's panel stands before touch comes back, so that a tap meant for the last screen does not land on it.</summary>
    public const float SettleSeconds = 1;

    /// <summary>How long a step waits for its screen, beyond any help page of the screen's own that the player is reading.</summary>
    public const float ScreenSeconds = 10;

    private readonly Component walk;
    private readonly string name;
    private readonly Action? onHide;

    private Routine? running;
    private TouchHold? hold;

    // What the walk has put away for a popup over it: the hold that it gave back, and the panel that it hid.
    private bool heldAside;
    private SceneObject? hiddenAside;
    private SceneObject? copy;
    private int resting;

    // What the step stands on, and whether it has been seen there since the step began.
    private Func<bool>? screen;
    private bool seen;
    private double waitingSince;

    /// <param name="walk">The walk, whose routines the steps are, and whose children are the panels.</param>
    /// <param name="name">How the walk's hold of touch is named in a message: "the first draw's walk".</param>
    /// <param name="onHide">What the walk puts back besides whenever its panel goes, as what a step lifted over the dim.</param>
    public WalkSteps(Component walk, string name, Action? onHide = null) => (this.walk, this.name, this.onHide) = (walk, name, onHide);

    /// <summary>What stays of the last step's panel while the next one comes.</summary>
    public enum Resting
    {
        /// <summary>Its dim, which darkens the screen and stops every tap.</summary>
        Dimmed,

        /// <summary>A clear cover that stops every tap, over a screen that plays something of its own to be watched.</summary>
        Clear,
    }

    /// <summary>The step whose panel shows, 0 when none does.</summary>
    public int Shown { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>Whether the walk holds touch now, or would but for a popup over it.</summary>
    public bool HoldsTouch => hold is not null || heldAside;

    /// <summary>Whether a popup stands over the walk's screen, which the walk leaves to the player.</summary>
    public static bool IsInterrupted => Top is PopupLayer or UpdatePopupLayer;

    private static WindowBase? Top => SceneManager.instance.GetToppestLayer();

    /// <summary>
    /// A tap has led on: the last step stops where it is, its dim rests as <paramref name="rest"/> says, touch is held unless
    /// <paramref name="holds"/> is false, and <paramref name="step"/> runs.
    /// </summary>
    public Routine? Next(IEnumerator step, Resting rest = Resting.Dimmed, bool holds = true)
    {
        if (HasEnded)
            return null;

        running?.Stop();
        screen = null;
        Rest(rest);
        if (holds)
            Hold();

        running = walk.StartRoutine(step);
        return running;
    }

    /// <summary>
    /// The screen about to open plays a guide of its own before it calls the walk back, and that guide takes the taps: the last step
    /// stops, its panel goes, and touch is given back. The walk still ends if <paramref name="opening"/> never shows or closes meanwhile.
    /// </summary>
    public void HandOver(Func<bool> opening)
    {
        running?.Stop();
        running = null;
        HidePanel();
        Release();
        StandOn(opening);
    }

    /// <summary>
    /// The step stands on what <paramref name="there"/> tells: from now until the next step, the walk ends when it stops being there,
    /// or when it has not come within <see cref="ScreenSeconds"/>.
    /// </summary>
    public void StandOn(Func<bool> there)
    {
        (screen, seen, waitingSince) = (there, false, GameTime.Exact);
    }

    /// <summary>Whether a layer of that kind is on the stack and not closing. Asked every frame, so it walks the stack by hand.</summary>
    public static bool Stacked<T>() where T : WindowBase
    {
        var stack = SceneManager.instance.layerManagerHistories;
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i] is T { IsClosed: false })
                return true;
        }

        return false;
    }

    /// <summary>Called by the walk every frame: a step whose screen has gone ends the walk, and a popup over it is left to the player.</summary>
    public void Watch()
    {
        if (HasEnded)
            return;

        GiveWayToPopups();
        if (screen is null)
            return;

        if (screen())
        {
            seen = true;
            return;
        }

        if (seen || GameTime.Exact - waitingSince > ScreenSeconds)
            End(seen ? "its screen closed" : "its screen never came");
    }

    /// <summary>
    /// Until the top layer is what the step stands on, shown, with no help page of its own over it. The time spent reading such a page
    /// does not count; past the deadline the walk ends. A resting dim gives way to a help page, which it would cover.
    /// </summary>
    public IEnumerator UntilOnTop(Func<WindowBase, bool> isIt, float seconds = ScreenSeconds) =>
        Until(() => Top is { IsOpening: false } top && isIt(top), seconds);

    /// <summary>Until <paramref name="ready"/>, as <see cref="UntilOnTop"/> waits; the time that a popup stands over it does not count either.</summary>
    public IEnumerator Until(Func<bool> ready, float seconds = ScreenSeconds)
    {
        var left = seconds;
        while (!ready())
        {
            if (Top is IHelpPage)
                EndRest();
            else if (!IsInterrupted)
                left -= GameTime.Delta;

            if (left < 0)
            {
                End($"what it waits for did not come within {seconds} s");
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>The panel stands for a second, and then touch comes back. Only this step's routine can run it, so it ends only its own hold.</summary>
    public IEnumerator Settle()
    {
        yield return Wait.Seconds(SettleSeconds);
        Release();
    }

    /// <summary>Gives touch back before the step's panel has stood its second, for a step that has none to stand.</summary>
    public void LetGo() => Release();

    /// <summary>
    /// Shows the step's panel with its copy of <paramref name="button"/>, whose tap goes to <paramref name="handler"/>. A step whose button
    /// is not there could never be finished, so the walk ends instead, and the player goes on by the screen's own buttons.
    /// </summary>
    public bool Show(int step, SceneObject? button, string handler)
    {
        if (button is not { ActiveInTree: true })
        {
            End($"there is no button for its step {step}");
            return false;
        }

        ShowPanel(step);
        copy = WalkButtonCopy.Make(button, walk.Get($"{step}/Copy"), walk.Get($"{step}/Hand"), walk.Object, handler);
        return true;
    }

    /// <summary>The step's panel without a copy: the player taps through it to the screen's own button.</summary>
    public void ShowPanel(int step)
    {
        EndRest();
        hiddenAside = null;
        Shown = step;
        walk.Get($"{step}").SetActive(true);
    }

    /// <summary>The copy of the step's button, once shown.</summary>
    public SceneObject? Copy => copy;

    /// <summary>Hides whatever of the walk shows, the resting dim too.</summary>
    public void HidePanel()
    {
        EndRest();
        hiddenAside = null;
        if (copy != null)
            copy.Destroy();

        copy = null;
        if (Shown > 0)
            walk.Get($"{Shown}").SetActive(false);

        Shown = 0;
        onHide?.Invoke();
    }

    /// <summary>
    /// The walk goes, giving touch back, and nothing of it stays: it could go no further (<paramref name="why"/> says why, for the log),
    /// or it is done when <paramref name="why"/> is null.
    /// </summary>
    public void End(string? why = null)
    {
        if (HasEnded)
            return;

        HasEnded = true;
        if (why is not null)
            EngineLog.Warning($"{char.ToUpperInvariant(name[0])}{name[1..]} ends at its step {Shown}: {why}.");

        running?.Stop();
        running = null;
        screen = null;
        HidePanel();
        Release();
        walk.Object.Destroy();
    }

    /// <summary>The walk was destroyed with its scene, or by its own last step: its hold goes with it.</summary>
    public void Dispose()
    {
        HasEnded = true;
        running?.Stop();
        Release();
    }

    private void Hold()
    {
        hold?.End();
        hold = null;

        // A hold taken under a popup would hold the popup too: it is taken once the popup has gone.
        heldAside = IsInterrupted;
        if (!heldAside)
            hold = TouchGate.Hold(name);
    }

    private void Release()
    {
        hold?.End();
        hold = null;
        heldAside = false;
    }

    // The panel or resting dim draws over every window, and the hold would keep the popup's buttons from the player.
    private void GiveWayToPopups()
    {
        if (IsInterrupted)
        {
            if (hold is not null)
            {
                hold.End();
                (hold, heldAside) = (null, true);
            }

            var shown = resting > 0 ? resting : Shown;
            if (hiddenAside is null && shown > 0 && walk.Find($"{shown}") is { ActiveSelf: true } panel)
            {
                panel.SetActive(false);
                hiddenAside = panel;
            }
        }
        else
        {
            ComeBack();
            if (heldAside)
                Hold();
        }
    }

    private void ComeBack()
    {
        if (hiddenAside != null)
            hiddenAside.SetActive(true);
        hiddenAside = null;
    }

    /// <summary>The dim of the step just done stays, without its hint, hand or copy, until the next step shows.</summary>
    private void Rest(Resting rest)
    {
        var step = Shown;
        HidePanel();
        if (step == 0 || walk.Find($"{step}/Dim") is null)
            return;

        resting = step;
        walk.Get($"{step}").SetActive(true);
        walk.Get($"{step}/Dim").SetActive(rest == Resting.Dimmed);
        walk.Get($"{step}/Hint").SetActive(false);
        walk.Get($"{step}/Hand").SetActive(false);
    }

    private void EndRest()
    {
        if (resting == 0)
            return;

        walk.Get($"{resting}").SetActive(false);
        foreach (var part in (ReadOnlySpan<string>)["Dim", "Hint", "Hand"])
            walk.Get($"{resting}/{part}").SetActive(true);

        resting = 0;
    }
}
