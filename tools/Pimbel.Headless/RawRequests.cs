namespace Pimbel.Headless;

/// <summary>
/// A test sends a request as the shell does, straight to the server and past every window: the game's own code cannot, since the
/// shell keeps its raw call to itself, but a journey that tries the wire or the replies' order needs it.
/// </summary>
public static class RawRequests
{
    /// <summary>Sends <paramref name="request"/> as it stands; a reply without a result gives the callback an empty one.</summary>
    public static void Call(this ApiRequest request, Action<Result>? onSuccess, Action<ApiErrorType>? onError = null) =>
        request.Call(onSuccess, onError);

    /// <summary>Sends a typed <paramref name="request"/> as it stands.</summary>
    public static void Call<T>(this ApiRequest<T> request, Action<T>? onSuccess, Action<ApiErrorType>? onError = null)
        where T : ApiResult, new() =>
        request.Call(onSuccess, onError);
}
