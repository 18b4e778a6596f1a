namespace Pimbel;

/// <summary>
/// The way that a scene's own services, outside any window, send: the intro's login, the loading scene's requests, a stage's save, the
/// lobby's own reply, the little and quest worlds' scenes, a stage's detail asked before the stage. The answer reaches the service only
/// in the scene that sent it: one that comes after that scene has gone is dropped, as the service is, and never answers into the next.
/// What the session keeps of a success is kept all the same. A window, and what lives in it, asks through the window instead
/// (<see cref="WindowBase.Send(ApiRequest, Action{Result}, Action{ApiErrorType})"/>).
/// </summary>
public static class SceneRequests
{
    // Counts the scenes gone, so that an answer can tell whether the scene that sent it still stands.
    private static int scenesGone;
    private static bool installed;

    /// <summary>Sends the request for the scene that stands now. A reply without a result gives the success callback an empty one.</summary>
    public static void SendInScene(this ApiRequest request, Action<Result>? successCallback, Action<ApiErrorType>? errorCallback = null)
    {
        var scene = Watch();
        request.AskerGone = () => scene != scenesGone;
        request.Call(InScene(scene, successCallback), InScene(scene, errorCallback));
    }

    /// <inheritdoc cref="SendInScene(ApiRequest, Action{Result}, Action{ApiErrorType})"/>
    public static void SendInScene<T>(this ApiRequest<T> request, Action<T>? successCallback, Action<ApiErrorType>? errorCallback = null)
        where T : ApiResult, new()
    {
        var scene = Watch();
        request.AskerGone = () => scene != scenesGone;
        request.Call(InScene(scene, successCallback), InScene(scene, errorCallback));
    }

    private static int Watch()
    {
        if (!installed)
        {
            installed = true;
            Scenes.Cleared += () => scenesGone++;
        }

        return scenesGone;
    }

    private static Action<T>? InScene<T>(int scene, Action<T>? callback) => callback == null ? null : value =>
    {
        if (scene == scenesGone)
            callback(value);
    };
}
