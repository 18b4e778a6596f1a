using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// What the three emoticon windows share: one read to open, a count towards a goal, and one give once the goal is reached. A reply
/// that lacks the records, or a read that fails, closes the window.
/// </summary>
public abstract class EmoticonWindow : WindowBase
{
    public static readonly Color ReceivableEdge = Color.FromBytes(201, 117, 28);
    public static readonly Color GreyEdge = Color.FromBytes(103, 103, 103);

    /// <summary>The count has reached the goal and the emoticon is not yet received.</summary>
    public bool receivable { get; protected set; }

    public abstract int Count { get; }

    public abstract int Goal { get; }

    public abstract bool Received { get; }

    protected abstract string ButtonPath { get; }

    protected abstract string ErrorText { get; }

    /// <summary>What a failed give logs; the read's text unless the event has its own.</summary>
    protected virtual string GiveErrorText => ErrorText;

    protected abstract ApiRequest ReadRequest();

    protected abstract ApiRequest GiveRequest();

    /// <summary>Takes the event and the user record from the reply; false when either is missing.</summary>
    protected abstract bool Take(Result reply);

    public abstract void InitializeEventInfo();

    /// <summary>The server names an emoticon in English; the table gives the name that the player's language uses, where it has one.</summary>
    protected static string TitleOf(string? title) =>
        string.IsNullOrEmpty(title) ? "" : Localization.Exists(title) ? Localization.Get(title) : title;

    protected abstract void MarkReceived();

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        var request = ReadRequest();
        request.Failed += () => DebugLogger.LogWarning(ErrorText);
        Ask(request, _ => Fill(), isEmpty: Lacks);
    }

    private bool Lacks(Result reply)
    {
        if (Take(reply))
            return false;

        DebugLogger.LogWarning(ErrorText);
        return true;
    }

    private void Fill()
    {
        receivable = Count >= Goal && !Received;
        Opened();
        InitializeEventInfo();
    }

    /// <summary>After the read, before the window shows.</summary>
    protected virtual void Opened() { }

    public void onClickReceive()
    {
        if (Count < Goal)
            return;

        if (!receivable)
        {
            SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.EmoticonEvent.Popup.Desc1"));
            return;
        }

        Send(GiveRequest(), OnGiven, error => DebugLogger.LogWarning($"{GiveErrorText} {error}"));
    }

    private void OnGiven(Result reply)
    {
        if (!reply.success)
        {
            SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.EmoticonEvent.Popup.Desc3"));
            return;
        }

        receivable = false;
        MarkReceived();
        DrawButton();
        VelmarPixelManager.instance.SendSignUpEvent(VelmarPixelManager.SignUp.Subscription);
        SceneManager.instance.ShowPopup(
            PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.EmoticonEvent.Popup.Desc2"), okCallback: () => CloseSelf());
    }

    public override void CloseByButton() => CloseSelf();

    /// <summary>The receive button: yellow while receivable, else grey.</summary>
    protected virtual void DrawButton()
    {
        if (Find(ButtonPath) is not { } button)
            return;

        button.FindComponent<Sprite>()?.SpriteName = receivable ? "emoticon_btn_yellow" : "emoticon_btn_grey";
        button.Find<Label>("Label")?.OutlineColor = receivable ? ReceivableEdge : GreyEdge;
    }

    /// <summary>"{month}/{day} ~ {month}/{day}" of the event, in local time.</summary>
    protected static string Period(Event e)
    {
        var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(e.begin), PimbelUtils.JavaTimeStampToDateTime(e.end));
        return Readout.Period("Text.EmoticonEvent.Time", begin, end);
    }

    protected void SetText(string path, string text)
    {
        if (Find<Label>(path) is { } label)
            label.Text = text;
    }
}
