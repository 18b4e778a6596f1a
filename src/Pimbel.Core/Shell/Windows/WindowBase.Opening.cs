namespace Pimbel.Support;

// A window's opening is one sequence: it is built, filled, in steps where a fill is large, got ready unseen, and shown. The frame that
// builds or fills a window draws it clear, lettering its labels unseen, so the window shows from a later frame, or a few later while
// what it hides is still getting ready; until then it is still opening, and nothing of it can be seen or tapped.
public partial class WindowBase
{
    /// <summary>The fade that the window begins itself, told apart from one that its template brings.</summary>
    private AlphaTween? ownFade;

    /// <summary>What waits for the frame after the window's first in sight.</summary>
    private Action? afterFirstSight;

    /// <summary>What the waiting show runs once the window is in sight; a second show while it readies only adds its action.</summary>
    private Action? onShown;

    /// <summary>
    /// A window that shows already and shows itself again, as after a refresh, readies unseen as an opening one does, and stays shown
    /// meanwhile: that is no step of its life.
    /// </summary>
    private bool showsAgain;

    /// <summary>
    /// Counts the openings, so that what one left waiting does nothing in the next. It is no state: it tells one opening of the same
    /// window from the next.
    /// </summary>
    private int openings;

    /// <summary>
    /// Brings the layer into view, frees the stack, and then runs <paramref name="action"/>. A window that is still opening was built or
    /// filled in this frame, so it shows from the start of the next, or of one a few frames later while what it hides is still getting
    /// ready, unless it has closed by then; one that shows already, as after a refresh, shows again at once.
    /// </summary>
    public void Show(Action? action = null, bool withAnimation = true)
    {
        if (IsClosed)
            return;

        if (Life == WindowState.Readying || showsAgain)
        {
            onShown += action;
            return;
        }

        if (RootPanel is not { } panel)
        {
            Appear(action, withAnimation: false);
            return;
        }

        if (withAnimation)
        {
            // It waits at the scale it pops from, so that its labels letter themselves ahead at the size at which they grow. The
            // layer keeps the place that it took as it filled itself.
            SetActive(true);
            Object.SetScale(OpeningScale);
            panel.Alpha = 0;
            panel.ReadiesUnseen = Readying.ToGrow;
        }
        else if (!IsOpening)
        {
            Appear(action, withAnimation: false);
            return;
        }

        if (IsOpening)
            Life = WindowState.Readying;
        else
            showsAgain = true;
        onShown = action;
        var ready = panel.GettingReadyFromNow();
        AfterThisFrame(() => AppearWhenReady(panel, ready, withAnimation, waited: 0));
    }

    /// <summary>
    /// Fills the window a step a frame while it is still unseen: the first step at the start of the frame after this one, each next one
    /// at the start of the frame after its own, so that what each step made is lettered unseen in the frame that made it. The steps stop
    /// when the window closes. A window that is opening shows after the last, unless that one showed it, closed it or asked for more.
    /// </summary>
    protected void FillInSteps(params Action[] steps) => FillInSteps(steps, next: 0, ownsShow: Life == WindowState.Filling);

    /// <summary>
    /// Fills a part of a window that shows already while the part is clear: the first step now, and each next one at the start of the
    /// frame after its own. The part comes back from a later frame than the last step's, or a few later while what it hides is still
    /// getting ready, and then <paramref name="then"/> runs. With no steps, the part only gets ready unseen what this frame put under it.
    /// </summary>
    protected void FillUnseenInSteps(DrawGroup part, Action? then, params Action[] steps)
    {
        var alpha = part.Alpha;
        part.Alpha = 0;
        part.ReadiesUnseen = Readying.AsItStands;
        if (steps.Length == 0)
        {
            Reveal();
            return;
        }

        steps[0]();
        FillInSteps([.. steps[1..], Reveal], next: 0, ownsShow: false);

        void Reveal()
        {
            var ready = part.GettingReadyFromNow();
            AfterThisFrame(() => RevealWhenReady(ready, waited: 0));
        }

        void RevealWhenReady(Func<bool> gettingReady, int waited)
        {
            if (waited < MostFramesReadying && gettingReady())
            {
                NextFrame(() => RevealWhenReady(gettingReady, waited + 1));
                return;
            }

            part.Alpha = alpha;
            then?.Invoke();
        }
    }

    /// <summary>
    /// Runs <paramref name="next"/> at the start of the frame after the window's first in sight, as a first visit's help page opens, so
    /// that its build and its shade's copy of the window do not share the window's first drawing. For a window that shows already, as
    /// when a page of it has just been filled, that is the frame after this one.
    /// </summary>
    public void AfterFirstSight(Action next)
    {
        if (IsOpening)
            afterFirstSight += next;
        else
            AfterThisFrame(next);
    }

    /// <summary>A layer that the intro keeps and opens again begins its opening afresh, whatever its last one left waiting.</summary>
    private void ForgetLastOpening()
    {
        (onShown, showsAgain, afterFirstSight, openings, stepsQueued, requestsInFlight) = (null, false, null, openings + 1, 0, 0);
        DropHolds();
    }

    private void FillInSteps(Action[] steps, int next, bool ownsShow)
    {
        if (next == 0)
            stepsQueued += steps.Length;
        if (next < steps.Length)
            AfterThisFrame(() =>
            {
                stepsQueued--;
                var failed = false;
                Guarded(() =>
                {
                    failed = true;
                    steps[next]();
                    failed = false;
                });
                if (!failed)
                    FillInSteps(steps, next + 1, ownsShow);
            });
        else if (ownsShow)
            ShowIfFilled();
    }

    /// <summary>
    /// Runs <paramref name="step"/> at the start of the frame after the one that is being made: this one within a frame, and between two
    /// frames the one to come, which carries what is done meanwhile. Nothing runs for a window that has closed by then.
    /// </summary>
    private void AfterThisFrame(Action step)
    {
        var opened = WhileOpen(step);
        GameLoop.Post(GameLoop.InStep ? opened : () => GameLoop.Post(opened));
    }

    /// <summary>Runs <paramref name="step"/> at the start of the next frame, unless the window has closed by then.</summary>
    private void NextFrame(Action step) => GameLoop.Post(WhileOpen(step));

    private Action WhileOpen(Action step)
    {
        var opening = openings;
        return () =>
        {
            if (!IsDestroyed && !IsClosed && opening == openings)
                step();
        };
    }

    private void AppearWhenReady(DrawGroup panel, Func<bool> gettingReady, bool withAnimation, int waited)
    {
        // A window with much to letter, or pictures to make smaller copies of, gets them ready within a few milliseconds a frame, so
        // it may wait a few frames more; its first frame in sight then draws no more than the frames that follow.
        if (waited < MostFramesReadying && gettingReady())
        {
            NextFrame(() => AppearWhenReady(panel, gettingReady, withAnimation, waited + 1));
            return;
        }

        panel.ReadiesUnseen = Readying.AsItStands;
        // The window stays readying until it appears: the opening ends there.
        var action = onShown;
        (onShown, showsAgain) = (null, false);
        Appear(action, withAnimation);
    }

    private void Appear(Action? action, bool withAnimation)
    {
        // A fade that the template brings is the screen's own entrance.
        if (withAnimation || FindComponent<AlphaTween>() is not { } fade || fade == ownFade)
            FadeIn();
        if (withAnimation)
            ScaleTween.Begin(Object, OpeningSeconds, Vector3.One).Ease = Ease.Out;

        OnCompleteShow(action);
    }

    /// <summary>Lets what waits for the window's first sight go on, from the frame after its first in sight.</summary>
    private void Shown()
    {
        if (afterFirstSight is { } next)
        {
            afterFirstSight = null;
            AfterThisFrame(next);
        }
    }

    private void FadeIn()
    {
        ownFade = AlphaTween.Begin(Object, OpeningSeconds, 1);
        ownFade.Ease = Ease.Out;
        ownFade.RealTime = true;
    }
}
