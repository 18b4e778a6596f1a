namespace Pimbel.Support;

// A window that is busy, with a request or an animation, takes no input.
public partial class WindowBase
{
    /// <summary>Between <see cref="Lock"/> and <see cref="Release()"/>.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Switches all touch off, and with it the back key.</summary>
    public void Lock()
    {
        // A callback may outlive its window, and then nothing would switch touch on again.
        if (IsClosed || IsDestroyed)
            return;

        IsLocked = true;
        SceneManager.IsTouchActive = false;
    }

    /// <summary>Undoes <see cref="Lock"/>. Closing the window does so too. A window that is still unseen keeps touch off until it shows.</summary>
    public void Release()
    {
        IsLocked = false;
        if (IsOpening && !IsClosed)
            return;

        // A scene that is fading out keeps touch off.
        if (!SceneManager.Exists || !SceneManager.instance.IsLeaving)
            SceneManager.IsTouchActive = true;
    }

    /// <summary>
    /// Sends a request with the window locked and the indicator showing until it is answered. <paramref name="onReply"/> runs only
    /// if the window is still open by then. Errors get the common popup; a window that was waiting for this reply in order to open
    /// closes itself first, unless it brings an <paramref name="onError"/>, which must then show or close it.
    /// </summary>
    protected void Send(ApiRequest request, Action<Result> onReply, Action<ApiErrorType>? onError = null)
    {
        var inFlight = LockUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(Heard(inFlight, onReply)!, Heard(inFlight, onError));
    }

    /// <inheritdoc cref="Send(ApiRequest, Action{Result}, Action{ApiErrorType})"/>
    protected void Send<T>(ApiRequest<T> request, Action<T> onReply, Action<ApiErrorType>? onError = null) where T : ApiResult, new()
    {
        var inFlight = LockUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(Heard(inFlight, onReply)!, Heard(inFlight, onError));
    }

    private InFlight LockUntilAnswered(ApiRequest request, bool closeOnFailure)
    {
        var inFlight = new InFlight(this, request);
        Lock();
        request.SetShowLoading();
        request.Answered += () =>
        {
            if (IsLocked && !IsDestroyed)
                Release();
        };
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
