using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>The dock's buttons that open the friends' windows: the invitations, and the hearts to send and to ask for. A guest signs in first.</summary>
public sealed class FriendsDockButton : Component
{
    public void ShowInvite() => UnlessGuest(() => Open(SocialLayerName.SARVO_FRIEND, NONE));

    public void ShowHeart() => UnlessGuest(() => Open(SocialLayerName.GAME_FRIEND, ONE, [GAMEFRIENDLAYER_TYPE.SEND_GIFT]));

    public void ShowRequestHeart() => UnlessGuest(() => Open(SocialLayerName.GAME_FRIEND, NONE, [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));

    internal static void UnlessGuest(Action action) => SarvoGameManager.instance.SwitchSarvoUserIfGuest(action);

    internal static void Open(string layer, SceneManager.HidePrevLayerType hide, object?[]? param = null) =>
        SceneManager.instance.ShowLayer(layer, hide, param);
}
