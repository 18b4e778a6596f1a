namespace Pimbel.Support;

/// <summary>A call whose reply has a record of its own. Only its user and its mission notices go into the session.</summary>
public sealed partial class ApiRequest<T>(
    string apiPath, HttpMethod method, Dictionary<string, object?>? reqParams, bool showLoading, bool inbodyWhenMethodPUT = false)
    : ApiRequest(apiPath, method, reqParams, showLoading, inbodyWhenMethodPUT)
    where T : ApiResult, new()
{
    private Action<T>? _successCallback;
    private bool ignoreUser;

    /// <summary>Keeps the reply's user out of the session.</summary>
    public ApiRequest<T> IgnoreUser(bool ignore)
    {
        ignoreUser = ignore;
        return this;
    }

    /// <inheritdoc cref="ApiRequest.SetServerErrorCallback"/>
    public new ApiRequest<T> SetServerErrorCallback(Func<ApiErrorType, string, bool>? callback) =>
        (ApiRequest<T>)base.SetServerErrorCallback(callback);

    /// <inheritdoc cref="ApiRequest.SetIgnoreError"/>
    public new ApiRequest<T> SetIgnoreError(bool ignore = true) => (ApiRequest<T>)base.SetIgnoreError(ignore);

    /// <inheritdoc cref="ApiRequest.SetHandleError"/>
    public new ApiRequest<T> SetHandleError(bool ignore = true) => (ApiRequest<T>)base.SetHandleError(ignore);

    /// <inheritdoc cref="ApiRequest.Call"/>
    internal void Call(Action<T>? successCallback, Action<ApiErrorType>? errorCallback = null)
    {
        _successCallback = successCallback ?? _successCallback;
        base.Call(null, errorCallback);
    }

    protected override void ParseApiResult(string json) => Deliver(json, Apply, _successCallback);

    private void Apply(T result)
    {
        if (!ignoreUser)
            TakeUser(result);

        AnnounceApplied(result);
    }
}
