namespace Pimbel.Support;

// A window that is busy, with a request, an animation or a choice, takes no input. What holds its touch says so by name, and the
// base holds it apart for each request in flight: touch comes back once the window holds nothing and waits for no answer.
public partial class WindowBase
{
    private readonly List<TouchHold> holds = [];

    /// <summary>What holds the back key alone, with touch left on.</summary>
    private readonly List<TouchHold> backKeyHolds = [];

    /// <summary>Whether the window holds touch: by a hold of its own, or with a request in flight.</summary>
    public bool HoldsTouch => holds.Count > 0 || requestsInFlight > 0;

    /// <summary>What holds this window's touch, for a test's or a log's message.</summary>
    internal IEnumerable<string> TouchHolders =>
        holds.Select(hold => hold.Why).Concat(Enumerable.Repeat("a request in flight", requestsInFlight));

    /// <summary>
    /// Holds touch off while the window is on top, until the hold is ended or the window closes: an animation of its own, a choice
    /// that it waits for, a turn. Each hold counts apart, and touch comes back once none is left and no request is in flight.
    /// </summary>
    public TouchHold HoldTouch(string why)
    {
        // A callback may outlive its window, and a hold of a closed window holds nothing.
        if (IsClosed || IsDestroyed)
            return TouchHold.None(why);

        var hold = new TouchHold(why, ended => holds.Remove(ended));
        holds.Add(hold);
        return hold;
    }

    /// <summary>Whether something holds the back key off this window, while touch stays on (<see cref="HoldBackKey"/>).</summary>
    public bool HoldsBackKey => backKeyHolds.Count > 0;

    /// <summary>
    /// Keeps the back key from closing the window, leaving touch on, until the hold is ended or the window closes: a guide that lies
    /// over the window and leads the player's taps, say. Each hold counts apart.
    /// </summary>
    public TouchHold HoldBackKey(string why)
    {
        if (IsClosed || IsDestroyed)
            return TouchHold.None(why);

        var hold = new TouchHold(why, ended => backKeyHolds.Remove(ended));
        backKeyHolds.Add(hold);
        return hold;
    }

    /// <summary>A closing window, or one that opens afresh, holds nothing.</summary>
    private void DropHolds()
    {
        foreach (var hold in holds.Concat(backKeyHolds))
            hold.Drop();
        holds.Clear();
        backKeyHolds.Clear();
    }

    /// <summary>
    /// Sends a request with the window's touch held and the indicator showing until it is answered. <paramref name="onReply"/> runs
    /// only if the window is still open by then. Errors get the common popup; a window that was waiting for this reply in order to open
    /// closes itself first, unless it brings an <paramref name="onError"/>, which must then show or close it. A row, a tab or a helper
    /// of the window asks through it, and shares its holds and its giving up.
    /// </summary>
    public void Send(ApiRequest request, Action<Result> onReply, Action<ApiErrorType>? onError = null)
    {
        var inFlight = HoldUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(Heard(inFlight, onReply)!, Heard(inFlight, onError));
    }

    /// <inheritdoc cref="Send(ApiRequest, Action{Result}, Action{ApiErrorType})"/>
    public void Send<T>(ApiRequest<T> request, Action<T> onReply, Action<ApiErrorType>? onError = null) where T : ApiResult, new()
    {
        var inFlight = HoldUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(Heard(inFlight, onReply)!, Heard(inFlight, onError));
    }

    /// <summary>The window that <paramref name="part"/> lies in, for a row, a tab or a page that asks through it.</summary>
    public static WindowBase? Of(Component part) => part as WindowBase ?? part.Object.FindInParents<WindowBase>();

    private InFlight HoldUntilAnswered(ApiRequest request, bool closeOnFailure)
    {
        var inFlight = new InFlight(this, request);
        request.SetShowLoading();
        request.Failed += () =>
        {
            inFlight.End();
            if (closeOnFailure && IsOpening && !IsClosed)
                CloseWithNothingToShow();
        };
        return inFlight;
    }

    /// <summary>
    /// The reply's handler, run only while the window is open, and guarded: a fault in it closes the window, and an opening that it
    /// leaves with nothing to wait for gives up.
    /// </summary>
    private Action<T>? Heard<T>(InFlight inFlight, Action<T>? callback) => callback == null ? null : value =>
    {
        inFlight.End();
        if (IsClosed || IsDestroyed)
            return;

        Guarded(() =>
        {
            Tampering?.Invoke(this, inFlight.Request, AnswerPart.Handler);
            callback(value);
        });
    };
}
