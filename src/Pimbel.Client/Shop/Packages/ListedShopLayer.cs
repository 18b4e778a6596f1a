namespace Pimbel;

/// <summary>
/// A shop that asks for its list as it opens and after each purchase, and stays locked until the list is in. A refusal, or a reply
/// with nothing to show, closes it; so may the back key and its close button, once it is free.
/// </summary>
public abstract class ListedShopLayer : WindowBase
{
    public override bool Closeable => !IsLocked;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Lock();
        CallServerAPI();
        Show(() => StartRoutine(Play()), withAnimation: false);
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!Closeable)
            return;

        SceneManager.instance.SetTouchActivate(true);
        SceneManager.instance.HideLayer(AfterClosing);
    }

    /// <summary>Asks for the list; the reply goes to <see cref="Take"/> by way of <see cref="AskForList"/>.</summary>
    public abstract void CallServerAPI();

    /// <summary>Waits for the list, and then shows it.</summary>
    protected abstract IEnumerator Play();

    /// <summary>Runs once the shop has left the stack.</summary>
    protected virtual void AfterClosing() { }

    /// <summary>Asks for the list again and shows it once it comes.</summary>
    protected void Reload()
    {
        CallServerAPI();
        StartRoutine(Play());
    }

    /// <summary>Sends the catalogue request of <paramref name="saleType"/>. <paramref name="take"/> keeps the reply, and says whether it is enough to show.</summary>
    protected void AskForList<TReply>(string saleType, Func<TReply, bool> take) where TReply : ApiResult, new()
    {
        Lock();
        var request = ApiRequest<TReply>.Shop(saleType);
        request.SetServerErrorCallback((_, _) =>
        {
            Release();
            Close();
            return true;
        });
        request.Call(result =>
        {
            if (take(result))
                return;

            Release();
            Close();
        });
    }
}
