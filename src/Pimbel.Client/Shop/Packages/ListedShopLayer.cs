namespace Pimbel;

/// <summary>
/// A shop that asks for its list as it opens and after each purchase, and shows once the list is in. A refusal, or a reply with
/// nothing to show, closes it; so may the back key and its close button, once it is free.
/// </summary>
public abstract class ListedShopLayer : WindowBase
{
    public override bool Closeable => !IsLocked;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        CallServerAPI();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!Closeable)
            return;

        CloseSelf(AfterClosing);
    }

    protected override void CloseWithNothingToShow() => CloseSelf(AfterClosing);

    /// <summary>Asks for the list; the reply goes to <see cref="Take"/> by way of <see cref="AskForList"/>.</summary>
    public abstract void CallServerAPI();

    /// <summary>Shows the list that came.</summary>
    protected abstract IEnumerator Play();

    /// <summary>Runs once the shop has left the stack.</summary>
    protected virtual void AfterClosing() { }

    /// <summary>Asks for the list again and shows it once it comes.</summary>
    protected void Reload() => CallServerAPI();

    /// <summary>Sends the catalogue request of <paramref name="saleType"/>. <paramref name="take"/> keeps the reply, and says whether it is enough to show.</summary>
    protected void AskForList<TReply>(string saleType, Func<TReply, bool> take) where TReply : ApiResult, new()
    {
        var request = ApiRequest<TReply>.Shop(saleType);

        // The shop shows its frame once its list is in, and stays locked while it fills its cards unseen as it fades in.
        if (IsOpening)
        {
            Ask(request, _ => ShowAndFill(), isEmpty: reply => !take(reply));
            return;
        }

        Lock();
        Send(request, reply =>
        {
            if (take(reply))
                StartRoutine(Play());
            else
                Close();
        }, _ => Close());
    }

    private void ShowAndFill()
    {
        Lock();
        Show(() => StartRoutine(Play()), withAnimation: false);
    }
}
