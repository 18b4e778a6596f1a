namespace Pimbel;

/// <summary>The ways to hearts that cost nothing, which every screen that sells hearts also offers.</summary>
internal static class HeartSources
{
    public static void AskFriends(Action? onClose = null) =>
        SarvoGameManager.instance.SwitchSarvoUserIfGuest(() => Open("GameFriendLayer", [GAMEFRIENDLAYER_TYPE.REQUEST_HEART], onClose));

    public static void Invite(Action? onClose = null) =>
        SarvoGameManager.instance.SwitchSarvoUserIfGuest(() => Open("SarvoFriendLayer", null, onClose));

    public static void OpenMailbox(Action? onClose = null) => Open("PostLayer", [true], onClose);

    private static void Open(string layer, object?[]? param, Action? onClose) =>
        SceneManager.instance.ShowLayer(layer, param: param)?.OnClose += onClose;
}
