/*
 * Runs a result window about one friend, with subclasses supplying the target, the wording, the
 * layout and the server request. Initialize finds the friend and hands over to the subclass's
 * Init, which is expected to call ShowReward and CreateMoppleCharacter. A tap on share leads
 * through a confirmation to SendLinkMessage, then to Report, and last to a popup that closes the
 * window. The fields carry the friend, the reward and the touch hold between these steps.
 */
using static Pimbel.SdkManager;

namespace Pimbel;

/// <summary>
/// Shows the player beside a friend whom they have just passed, and pays coins for telling that friend so.
/// Parameters: the <see cref="GameResult"/> and the close action.
/// </summary>
public abstract class ResultShareLayer : ResultChainWindow
{
    private const string SuccessText = "[c][685739][d97204]{0}[-]님에게\n Velmar 메시지를 보내고\n{1} Quib을 받았어요!";
    /// <summary>
    /// Completes the localization key of the excuse, giving "Text.SendMessage.Error.-530", when the
    /// friend has messages blocked.
    /// </summary>
    private const string MessagesBlocked = "-530";
    private const float MyPairGap = 40;
    private const float FriendPairGap = 30;

    private GameResult? result;
    private Action? CloseAction;
    /// <summary>
    /// Unset until Initialize has found a target, so nothing that runs on the early close may read
    /// it.
    /// </summary>
    private GameFriend friend = null!;
    /// <summary>
    /// Stays 0 until ShowReward runs; the confirmation, the excuse and the success text all quote
    /// it.
    /// </summary>
    private int rewardAmount;

    // From the message handed to the messenger until the server has heard how it went.
    private TouchHold? sending;

    protected static int Stage => SharedData.instance.stage;

    protected static SdkManager Sdk => SdkManager.instance;

    protected abstract LinkMessageType MessageType { get; }

    /// <summary>The question before sending; it takes the friend's name and the reward.</summary>
    protected abstract string ConfirmText { get; }

    /// <summary>The stage that the message speaks of.</summary>
    protected abstract int StageInMessage { get; }

    protected override string[] WaysOn => ["Close"];

    private string targetFriendNickname => PimbelUtils.DisplayNickname(friend.nickname);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        result = GetParameter<GameResult>(0, param);
        CloseAction = GetParameter<Action>(1, param);
        if (param is not { Length: 2 })
            DebugLogger.LogError("Wrong Param");

        // Closing here still invokes the close action, if one was given, so the chain of windows
        // goes on even with nothing to show.
        if (param is not { Length: 2 } || result == null || FindTarget(result) is not { } target)
        {
            Close();
            return;
        }

        // Must come before Init, since CreateMoppleCharacter reads the friend's moppleId from the
        // field.
        friend = target;
        Get<Label>("Title/StageNumBgSprite/StageNumLabel").Text = $"{Stage}";
        Init(result, target);
    }

    public void OnClickShare() =>
        SceneManager.instance.ShowConfirmPopup(Localization.Format(ConfirmText, targetFriendNickname, rewardAmount), SendLinkMessage);

    public void Close() => CloseSelf(() =>
    {
        // The target is cleared before the close action runs, so whatever follows finds this
        // result already dealt with. With no result there is nothing to clear.
        if (result != null)
            ClearTarget(result);
        CloseAction?.Invoke();
    });

    /// <summary>Null when there is nothing to show.</summary>
    protected abstract GameFriend? FindTarget(GameResult result);

    protected abstract void ClearTarget(GameResult result);

    /// <summary>Fills the window and shows it.</summary>
    protected abstract void Init(GameResult result, GameFriend friend);

    /// <summary>
    /// The table arrives with "stageNum" and "sendSuccess" filled in; the subclass picks the
    /// request that carries it.
    /// </summary>
    protected abstract ApiRequest CreateReport(Dictionary<string, object?> table, GameResult result);

    protected void ShowReward(string labelPath, Goods? reward)
    {
        rewardAmount = reward?.amount ?? 0;
        Get<Label>(labelPath).Text = Readout.Amount(rewardAmount);
    }

    protected void CreateMoppleCharacter(SceneObject mine, SceneObject theirs, float scale)
    {
        var myId = PimbelUtils.User?.GetEquipPet()?.moppleId;
        var tolmoId = string.IsNullOrEmpty(myId) ? null : TolmoInspector.instance.GetEquippedTolmoID();
        CreatePair(myId, mine, MyPairGap);
        CreatePair(friend.moppleId, theirs, FriendPairGap);

        void CreatePair(string? id, SceneObject parent, float gap)
        {
            // A player with no pet equipped, or a friend with no moppleId, is drawn with a random
            // default instead of leaving the place empty.
            id = string.IsNullOrEmpty(id) ? Mopple.GetDefaultRandomMoppleId() : id;
            var pair = Mopple.CreatePair(id, tolmoId, parent, gap).Figures;
            foreach (var figure in pair)
            {
                figure.Scale = scale;
                figure.Noise = false;
            }

            // Each pair has its own routine and draws its own waits, so the two sides do not move
            // in step.
            StartRoutine(DoMoppleActions(pair));
        }
    }

    private static IEnumerator DoMoppleActions(List<Mopple> pair)
    {
        yield return Wait.Seconds(Rng.CosmeticRange(1f, 2f));
        // Has no end of its own: the figures of a pair act together, every 1 to 5 seconds, until
        // the routine is stopped.
        while (true)
        {
            pair.ForEach(figure => figure.DoAction());
            yield return Wait.Seconds(Rng.CosmeticRange(1f, 5f));
        }
    }

    private void SendLinkMessage()
    {
        if (Sdk.CanSendMessageFriend(friend.velmarId, MessageType))
        {
            var metaInfo = new Dictionary<string, string>
            {
                ["${sender_nick}"] = Sdk.GetUserNickname(),
                ["${sender_name}"] = Sdk.GetUserNickname(),
                ["${stage_no}"] = $"{StageInMessage}",
            };

            // Closing the window while the message is under way would forfeit its reward.
            sending = HoldTouch("the message under way");
            Sdk.SendMessageComplete(friend.velmarId, MessageType);
            // Both outcomes go to Report. Success passes no excuse, which later selects
            // SuccessText; failure passes the messenger's own message.
            Sdk.SendLinkMessage(MessageType, friend.velmarId, metaInfo, () => Report(true, null), (_, message) => Report(false, message));
        }
        else if (Sdk.GetGameSdkFriend(friend.velmarId) is { } known)
        {
            // The friend is known but cannot be messaged now, so nothing is sent, yet the share is
            // still reported, as unsuccessful and with an excuse.
            var reason = known.messageBlocked ? MessagesBlocked : "OneMinute";
            Report(sendSuccess: false, Localization.Format($"Text.SendMessage.Error.{reason}", rewardAmount));
        }
        else
        {
            // Without a known friend no report is made, so no reward is announced.
            SceneManager.instance.ShowGeneralPopup(Localization.Get("지금은 메시지를 보낼 수 없어요."), Close);
        }
    }

    /// <summary>The reward is for trying, so the server hears of the share whatever became of the message.</summary>
    private void Report(bool sendSuccess, string? excuse) => Send(
        CreateReport(new() { ["stageNum"] = Stage, ["sendSuccess"] = sendSuccess }, result!),
        _ =>
        {
            // Null when no message was sent. The hold ends before the popup opens, because the
            // popup needs the player's touch.
            sending?.End();
            ShowCompleteSendMessage(excuse);
        },
        _ =>
        {
            // The hold must end on failure too, or touch would stay blocked; the window then
            // closes without announcing a reward.
            sending?.End();
            Close();
        });

    private void ShowCompleteSendMessage(string? text)
    {
        SoundManager.instance.PlaySound("se_world_quib");
        // An empty excuse counts as none and gives the success text.
        text = string.IsNullOrEmpty(text) ? Localization.Format(SuccessText, targetFriendNickname, rewardAmount) : text;
        SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, msg: text, okCallback: Close, cancelCallback: Close);
    }
}
