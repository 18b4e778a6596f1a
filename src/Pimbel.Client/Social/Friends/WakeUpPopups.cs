namespace Pimbel;

/// <summary>Asks whether to ask a friend back. Parameters: the friend, and what to do with their member and messenger ids.</summary>
public sealed class WakeUpConfirmLayer : CloseableWindowBase
{
    private WakeUpGameFriend? friend;
    private Action<string?, string?>? confirm;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        friend = GetParameter<WakeUpGameFriend>(0, param);
        confirm = GetParameter<Action<string?, string?>>(1, param);
        Show();
        if (friend is null)
        {
            CloseSelf();
            return;
        }

        Get<Label>("DescLabel").Text = Localization.Format("Text.WakeUp.Confirm", PimbelUtils.DisplayNickname(friend.nickname, 0));
    }

    public void OnClickConfirm()
    {
        var (mid, velmarId, then) = (friend?.mid, friend?.velmarId, confirm);
        CloseSelf(() => then?.Invoke(mid, velmarId));
    }

    public void Close() => CloseByButton();
}

/// <summary>Says how asking a friend back went. Parameters: the <see cref="WakeUpResultType"/>, and what to do once it closes.</summary>
public sealed class WakeUpResultLayer : CloseableWindowBase
{
    private Action? afterClose;

    public enum WakeUpResultType
    {
        SUCCESS = 0,
        DAY_LIMIT = 1,
        BLOCK = 2,
    }

    public WakeUpResultType Shown { get; private set; }

    public static void Open(WakeUpResultType type, Action? afterClose) =>
        SceneManager.instance.ShowLayer("WakeUpResultLayer", param: [type, afterClose]);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Shown = GetParameter<WakeUpResultType>(0, param);
        afterClose = GetParameter<Action>(1, param);
        Get("SendSuccess").SetActive(Shown == WakeUpResultType.SUCCESS);
        Get("WakeUpLimit").SetActive(Shown == WakeUpResultType.DAY_LIMIT);
        Get("MessageBlock").SetActive(Shown == WakeUpResultType.BLOCK);
        SoundManager.instance.PlaySound(Shown == WakeUpResultType.SUCCESS ? "se_return_message_send" : "se_return_message_fail");
        Show();
    }

    public void Close() => CloseByButton();

    public override void CloseByButton()
    {
        if (Closeable)
            CloseSelf(afterClose);
    }
}

/// <summary>The wake-up page alone, over whatever is open, filled from the wake-up state that the last reply left.</summary>
public sealed class WakeUpFriendWindow : CloseableWindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Get("2").EnsureComponent<WakeUpFriendLayer>().Initialize(null);
        Show();
    }

    public void Close() => CloseByButton();
}
