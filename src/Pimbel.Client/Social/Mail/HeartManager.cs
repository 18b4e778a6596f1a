using static Pimbel.SdkManager;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>
/// The one road of hearts and gifts to a friend: a question, the game server, then a message through the messenger, which also keeps
/// the cool-downs. Each operation takes the window that asks, through which the server is asked, and the finished question. A message
/// that fails is reported as an error, even after a success.
/// </summary>
public sealed class HeartManager : SceneSingleton<HeartManager>
{
    private const string OnceADay = "같은 친구에게 동일한 메시지는 24시간에 한번만 가능합니다.";

    private static SdkManager Sdk => SdkManager.instance;

    public void RequestHeart(WindowBase asker, GameFriend friend, string message, Action? success, Action<ApiErrorType>? error, Action? cancel)
    {
        var errand = new Errand(asker, friend, LinkMessageType.HEART_REQUEST, success, error);
        if (errand.MayMessage)
            Ask(friend, "Text.Question.RequestHeart.Title", message, Request, cancel);
        else if (SceneManager.instance.ShowGeneralPopup(Localization.Get(OnceADay), cancel) == null)
            cancel?.Invoke();

        void Request() => errand.Send(SocialRequests.RequestHeart(WithFriendsPower(errand.Receiver)), errand.MessageAndGoOn);
    }

    public void SendHeart(WindowBase asker, GameFriend friend, string message, Action? success, Action<ApiErrorType>? error, Action? cancel)
    {
        var errand = new Errand(asker, friend, LinkMessageType.HEART_SEND, success, error);

        // The heart has a sound of its own, which the button must not talk over.
        Ask(friend, "Text.Question.SendHeart.Title", message, Send, cancel)?.Find<Button>("BtnOk")?.enable = false;

        void Send()
        {
            SoundManager.instance.PlaySound("se_world_heart");
            errand.Send(SocialRequests.SendHeart(WithFriendsPower(errand.Receiver)), errand.MessageAndGoOn);
        }
    }

    public void SendGift(WindowBase asker, GameFriend friend, string message, Action? success, Action<ApiErrorType>? error, Action? cancel)
    {
        var errand = new Errand(asker, friend, LinkMessageType.ITEM_SEND, success, error);
        var popup = Ask(friend, "Text.Question.SendGift.Title", message, () => errand.Send(SocialRequests.SendGift(errand.Receiver), errand.MessageIfAllowed), cancel);

        // The gift is no heart, and the question shows the gift that the row's button shows.
        (popup as RequestItemPopupLayer)?.ShowSending(GameFriendItem.DrawGift);
    }

    /// <summary>Tells a friend that their request was answered. The server has done its part already.</summary>
    public void SendHeartRequestRewardMessage(
        GameFriend friend, string message, Action? success, Action<ApiErrorType>? error, Action? cancel) =>
        Ask(
            friend,
            "Text.Question.SendHeartRequestReward.Title",
            message,
            new Errand(null, friend, LinkMessageType.HEART_REQUEST_REWARD, success, error).MessageIfAllowed,
            cancel);

    internal static Dictionary<string, string> MessageArguments() =>
        new() { ["${sender_nick}"] = Sdk.GetUserNickname(), ["${sender_name}"] = Sdk.GetUserNickname() };

    /// <summary>A deed counts for the friend-power event when it was begun from that event's screen.</summary>
    internal static Table WithFriendsPower(Table parameters)
    {
        if (SceneManager.instance.layerManagerHistories.Exists(layer => layer.Object.Name
                is Constant.LayerName.COLLECT_FRIEND_POWER_LAYER or EventsLayerName.COLLECT_MOPPLE_POWER_LAYER))
            parameters["friendsPower"] = true;
        return parameters;
    }

    // The caller words the question; the ribbon names the errand, as every other confirmation's does.
    private static WindowBase? Ask(GameFriend friend, string title, string message, Action ok, Action? cancel)
    {
        var popup = SceneManager.instance.ShowLayer(SocialLayerName.REQUEST_ITEM_POPUP_LAYER, param: [friend, message, ok, cancel]);
        popup?.Find<Label>("Ribbon/Title")?.Text = Localization.Get(title);

        // The caller is waiting for one of its callbacks.
        if (popup == null)
            cancel?.Invoke();
        return popup;
    }

    /// <summary>One deed on its way. Several may be under way at once.</summary>
    private sealed class Errand(WindowBase? asker, GameFriend friend, LinkMessageType type, Action? success, Action<ApiErrorType>? error)
    {
        public Table Receiver => new() { ["receiverMid"] = friend.mid };

        public bool MayMessage => Sdk.CanSendMessageFriend(friend.velmarId, type);

        /// <summary>
        /// Asks through the window, which holds touch until the answer and drops one that comes after it closed. A refusal starts the
        /// cool-down too.
        /// </summary>
        public void Send(ApiRequest request, Action then) => asker!.Send(request, _ => then(), code =>
        {
            Sdk.SendMessageComplete(friend.velmarId, type);
            error?.Invoke(code);
        });

        public void MessageAndGoOn()
        {
            Message(delivered: null);
            success?.Invoke();
        }

        public void MessageIfAllowed()
        {
            if (MayMessage)
                Message(() => success?.Invoke());
            else
                success?.Invoke();
        }

        private void Message(OnCompleteDelegate? delivered)
        {
            Sdk.SendMessageComplete(friend.velmarId, type);
            Sdk.SendLinkMessage(
                type, friend.velmarId, MessageArguments(), delivered, (_, _) => error?.Invoke(ApiErrorType.BLOCKED_VELMAR_MESSAGE_USER));
        }
    }
}
