namespace Pimbel.Support;

// A window's life, run by the base: it asks for what it shows, fills itself from the answer, in steps where large, shows, or gives
// up and closes. A fault anywhere on that way closes the window, and an opening left with nothing to wait for gives up, so that the
// stack is never locked by a window that can no longer show.
public partial class WindowBase
{
    /// <summary>The part of an answer's way that <see cref="Tampering"/> is told of.</summary>
    public enum AnswerPart
    {
        /// <summary>The answer has come, and its handler is about to run: a hook may throw here, as a faulty handler would.</summary>
        Handler,

        /// <summary>The answer to <see cref="Ask{T}"/> is about to be read: a hook that answers true makes it an empty one.</summary>
        Emptiness,
    }

    /// <summary>
    /// For the driver alone: told of each answer on its way into a window, so that a journey can make a handler throw or an answer
    /// come back empty. It answers whether to empty the answer. Null in play.
    /// </summary>
    internal static Func<WindowBase, ApiRequest, AnswerPart, bool>? Tampering { get; set; }

    // Beside the state, three counts that are no state of the window's life: how many requests and steps it waits for, and which
    // opening the watch follows. A window asks or fills in steps in any state, several at once.

    /// <summary>The requests that this window sent and that have not been answered yet.</summary>
    private int requestsInFlight;

    /// <summary>The steps of <see cref="FillInSteps"/> that have not run yet.</summary>
    private int stepsQueued;

    /// <summary>The opening that <see cref="WatchOpening"/> follows, or 0.</summary>
    private int watchedOpening;

    /// <summary>Half a second: what a window waits for of its own begins within a frame or two.</summary>
    private const int IdleFramesBeforeGivingUp = 30;

    /// <summary>
    /// Asks for what the window shows as it opens, with the window locked and the indicator showing. The answer goes to
    /// <paramref name="fill"/>, unless <paramref name="isEmpty"/> finds nothing in it: then <paramref name="whenEmpty"/> makes the
    /// window's empty state and the window shows it, or, with none, the window closes. A fill may show the window itself, close it,
    /// or fill in steps; one that does none of these is shown. A refusal gets the common popup and closes the window.
    /// </summary>
    protected void Ask<T>(ApiRequest<T> request, Action<T> fill, Func<T, bool>? isEmpty = null, Action? whenEmpty = null)
        where T : ApiResult, new()
    {
        StartAsking();
        Send(request, answer => Fill(request, answer, fill, isEmpty, whenEmpty));
    }

    /// <inheritdoc cref="Ask{T}(ApiRequest{T}, Action{T}, Func{T, bool}, Action)"/>
    protected void Ask(ApiRequest request, Action<Result> fill, Func<Result, bool>? isEmpty = null, Action? whenEmpty = null)
    {
        StartAsking();
        Send(request, answer => Fill(request, answer, fill, isEmpty, whenEmpty));
    }

    // An opening window waits for what it asked for; one that shows already, asking to refresh, stays shown.
    private void StartAsking()
    {
        if (Life is WindowState.Opening or WindowState.Filling)
            Life = WindowState.Asking;
    }

    private void Fill<T>(ApiRequest request, T answer, Action<T> fill, Func<T, bool>? isEmpty, Action? whenEmpty)
    {
        var empty = Tampering?.Invoke(this, request, AnswerPart.Emptiness) == true || isEmpty?.Invoke(answer) == true;
        if (empty && whenEmpty == null)
        {
            CloseWithNothingToShow();
            return;
        }

        // The fill's steps are the opening's: the base shows the window after them, unless the fill showed it, closed it or asked
        // for more.
        if (Life == WindowState.Asking)
            Life = WindowState.Filling;
        if (empty)
            whenEmpty!();
        else
            fill(answer);

        ShowIfFilled();
    }

    /// <summary>
    /// Closes a window that has nothing to show: its request was refused, or its answer was empty and it has no empty state. A window
    /// that hands on when it closes, as a link of a chain of popups does, says so here.
    /// </summary>
    protected virtual void CloseWithNothingToShow() => CloseSelf();

    /// <summary>Shows a window that is still opening once it waits for nothing more: its answer is in and its steps are done.</summary>
    private void ShowIfFilled()
    {
        if ((Life is WindowState.Opening or WindowState.Asking or WindowState.Filling) && !IsDestroyed && stepsQueued == 0 && requestsInFlight == 0)
            Show();
    }

    /// <summary>
    /// Runs a part of the window's life. A fault in it closes the window; one that is still opening afterwards and waits for nothing
    /// more gives up too.
    /// </summary>
    private void Guarded(Action? part)
    {
        if (part == null)
            return;

        try
        {
            part();
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
            CloseSelf();
            return;
        }

        CheckOpeningGoesOn();
    }

    /// <summary>A routine of the window's that fails closes it, as a fault in any other part of its life does.</summary>
    protected override void OnRoutineFailed(Exception exception)
    {
        base.OnRoutineFailed(exception);
        CloseSelf();
    }

    /// <summary>
    /// An opening that neither shows nor closes, and waits for no answer, step, show, routine, delayed call or motion of its own,
    /// would lock the stack for good. It is given the frame to come, in case what it waits for begins there; one that waits on is
    /// watched a frame at a time until it shows or closes, since the end of a routine or a motion tells nobody.
    /// </summary>
    private void CheckOpeningGoesOn()
    {
        if (!IsOpening || IsClosed || IsDestroyed)
            return;

        if (WaitsForSomething())
        {
            WatchOpening();
            return;
        }

        var opening = openings;
        GameLoop.Post(() =>
        {
            if (opening != openings || !IsOpening || IsClosed || IsDestroyed)
                return;

            if (WaitsForSomething())
                WatchOpening();
            else
                GiveUpOpening();
        });
    }

    /// <summary>
    /// Follows an opening a frame at a time. While the window is on top and waits for nothing of its own, and no work of the game's is
    /// under way on other threads, it is counted idle; an opening idle for <see cref="IdleFramesBeforeGivingUp"/> frames in a row
    /// gives up. A window under another, as under an error's popup, waits for that one.
    /// </summary>
    private void WatchOpening()
    {
        if (watchedOpening == openings)
            return;

        watchedOpening = openings;
        var opening = openings;
        var idleFrames = 0;

        // At the start of each frame, and not as posted work, which would itself count as something under way to whatever waits for
        // the game to settle, a test or another opening.
        GameLoop.FrameBegan += Look;

        void Look()
        {
            if (opening != openings || !IsOpening || IsClosed || IsDestroyed)
            {
                GameLoop.FrameBegan -= Look;
                if (opening == openings)
                    watchedOpening = 0;
                return;
            }

            idleFrames = WaitsForItsOwn() ? 0 : idleFrames + 1;
            if (idleFrames >= IdleFramesBeforeGivingUp)
            {
                GameLoop.FrameBegan -= Look;
                watchedOpening = 0;
                GiveUpOpening();
            }
        }
    }

    private void GiveUpOpening()
    {
        Faults.Report($"{Object.Name} ended its opening neither shown nor closed, with nothing to wait for; it closes.");
        CloseWithNothingToShow();
    }

    private bool WaitsForSomething() =>
        requestsInFlight > 0 || stepsQueued > 0 || Life == WindowState.Readying || showsAgain || GameLoop.HasBackgroundWork || GameLoop.HasPostedWork
        || Object.FindAllInChildren<Component>().Any(BusyWith);

    // What another's posted work may be is unknown; a motion that repeats for ever ends no wait.
    private bool WaitsForItsOwn() =>
        requestsInFlight > 0 || stepsQueued > 0 || Life == WindowState.Readying || showsAgain || GameLoop.HasBackgroundWork
        || (SceneManager.Exists && SceneManager.instance.GetToppestLayer() != this)
        || Object.FindAllInChildren<Component>().Any(component => BusyWith(component) && component is not Tween { Style: not TweenStyle.Once });

    private static bool BusyWith(Component component) =>
        component.HasRoutines || component.HasCallsPending || component is Tween { IsActiveAndEnabled: true };

    /// <summary>A request of this window's from its sending to its answer or failure, ended once.</summary>
    private sealed class InFlight
    {
        private readonly WindowBase window;
        private readonly int opening;
        private bool ended;

        public InFlight(WindowBase window, ApiRequest request)
        {
            (this.window, Request, opening) = (window, request, window.openings);
            window.requestsInFlight++;
        }

        public ApiRequest Request { get; }

        public void End()
        {
            // What an earlier opening sent counts for none of the next one's.
            if (ended || opening != window.openings)
                return;
            ended = true;
            window.requestsInFlight--;
            window.CheckOpeningGoesOn();
        }
    }
}
