namespace Pimbel.Loading;

/// <summary>A card of a feature's that the loading scene shows before a stage of its kind, in place of the player's equipment.</summary>
public interface ILoadingCard
{
    /// <summary>The card is this stage's.</summary>
    bool Shows(MapData map);

    /// <summary>Shows the card on the loading scene, or the tip where it has nothing to show yet.</summary>
    void Show(LoadingSceneController loading);
}

/// <summary>The request that fetches what a scene of a feature's shows, sent by the loading scene as the scene loads.</summary>
public interface ISceneRequest
{
    /// <summary>The name of the scene.</summary>
    string Scene { get; }

    ApiRequest MainRequest();
}

/// <summary>
/// Something of a feature's that the reply to a scene's request waits for before the scene is given it: the feature calls
/// <c>release</c> once, at once or when what it fetched is in, whichever way that went.
/// </summary>
public interface ISceneReplyHold
{
    void Hold(Result reply, Action release);
}

/// <summary>A scene's request made by a factory of the feature's.</summary>
public sealed record SceneRequest(string Scene, Func<ApiRequest> Make) : ISceneRequest
{
    public ApiRequest MainRequest() => Make();
}
