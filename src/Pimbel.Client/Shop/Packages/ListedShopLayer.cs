namespace Pimbel;

/// <summary>
/// A shop that asks for its list as it opens and after each purchase, and shows once the list is in. A refusal, or a reply with
/// nothing to show, closes it; so may the back key and its close button, once it is free.
/// </summary>
public abstract class ListedShopLayer : WindowBase
{
    // From the list asked for, or a purchase's question, until the list is laid out again.
    private TouchHold? laying;

    public override bool Closeable => !HoldsTouch;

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
        var request = ShopRequests.Shop<TReply>(saleType);

        // The shop shows its frame once its list is in, and holds touch while it fills its cards unseen as it fades in.
        if (IsOpening)
        {
            Ask(request, _ => ShowAndFill(), isEmpty: reply => !take(reply));
            return;
        }

        HoldUntilLaidOut();
        Send(request, reply =>
        {
            if (take(reply))
                StartRoutine(Play());
            else
                GiveUp();
        }, _ => GiveUp());
    }

    private void ShowAndFill()
    {
        HoldUntilLaidOut();
        Show(() => StartRoutine(Play()), withAnimation: false);
    }

    private void HoldUntilLaidOut()
    {
        if (laying is not { IsHeld: true })
            laying = HoldTouch("the list being laid out");
    }

    /// <summary><see cref="Play"/> calls it once the list stands.</summary>
    protected void LaidOut() => laying?.End();

    private void GiveUp()
    {
        LaidOut();
        Close();
    }

    /// <summary>
    /// Asks whether to buy <paramref name="product"/>, and pays for it. Touch stays held from the question until the list is laid out
    /// again after the purchase's rewards, or until the purchase is called off.
    /// </summary>
    protected void Buy(Product product, string question, Action<List<PurchaseResult>> bought)
    {
        HoldUntilLaidOut();
        PackageSaleIcons.Buy(this, product, question, bought, LaidOut);
    }
}
