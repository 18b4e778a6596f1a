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

    /// <summary>Undoes <see cref="Lock"/>. Closing the window does so too.</summary>
    public void Release()
    {
        IsLocked = false;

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
        LockUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(WhileOpen(onReply), WhileOpen(onError));
    }

    /// <inheritdoc cref="Send(ApiRequest, Action{Result}, Action{ApiErrorType})"/>
    protected void Send<T>(ApiRequest<T> request, Action<T> onReply, Action<ApiErrorType>? onError = null) where T : ApiResult, new()
    {
        LockUntilAnswered(request, closeOnFailure: onError == null);
        request.Call(WhileOpen(onReply), WhileOpen(onError));
    }

    private void LockUntilAnswered(ApiRequest request, bool closeOnFailure)
    {
        Lock();
        request.SetShowLoading();
        request.Answered += () =>
        {
            if (IsLocked && !IsDestroyed)
                Release();
        };
        request.Failed += () =>
        {
            if (closeOnFailure && IsOpening)
                CloseSelf();
        };
    }

    private Action<T>? WhileOpen<T>(Action<T>? callback) => callback == null ? null : value =>
    {
        if (!IsClosed && !IsDestroyed)
            callback(value);
    };
}
