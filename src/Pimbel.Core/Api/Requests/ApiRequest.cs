using System.Text;

namespace Pimbel.Support;

/// <summary>
/// One call of the game server. A factory builds it, the caller sets its switches, and <see cref="Call"/> sends it:
/// <code>ApiRequest.CheckService().SetHandleError().Call(Proceed, ShowError);</code>
/// </summary>
public partial class ApiRequest
{
    private const int StatusOk = 200;

    private readonly HttpExchange request;
    private readonly PendingProgress? carried;
    private readonly bool isLoginRequest;
    private readonly bool isServiceCheckRequest;
    private readonly double requestTimeout;
    private int timeoutRetry;
    private bool showLoading;

    private Action<Result>? _successCallback;
    private Action<ApiErrorType>? _errorCallback;
    private Func<ApiErrorType, string, bool>? _serverErrorCallback;
    private Action<string>? _setbackCallback;
    private bool ignoreError;
    private bool ignoreNetworkError;
    private bool hasErrorHandler;

    /// <summary>The parameters go into the query of a GET, or of a PUT unless told otherwise, and else into a JSON body.</summary>
    public ApiRequest(
        string apiPath, HttpMethod method, Dictionary<string, object?>? reqParams, bool showLoading, bool inbodyWhenMethodPUT = false)
    {
        var limits = TimeoutManager.instance.LimitsOf(apiPath);
        requestTimeout = limits.timeout;
        timeoutRetry = limits.retry;
        isLoginRequest = apiPath == "/api/login";
        isServiceCheckRequest = apiPath == "/api/service/check";
        this.showLoading = showLoading;

        carried = PendingProgress.CarriedBy(reqParams);
        var address = Constant.GAME_SERVER_HOST + apiPath;
        var query = reqParams is null ? "" : makeQueryString(reqParams);
        var inQuery = method == HttpMethod.Get || (method == HttpMethod.Put && !inbodyWhenMethodPUT);
        request = new HttpExchange(inQuery ? address + query : address, method, onRequestFinished);
        if (reqParams is not null && !inQuery)
        {
            var body = GameJson.Write(reqParams);
            SetRawData(body);
            ApiLog.Json(body);
        }

        ApiLog.Address(address + query);
        setRequestHeader();
    }

    /// <summary>Raised each time the request comes back, with a reply or without, before anything else hears of it.</summary>
    public event Action? Answered;

    /// <summary>Raised for a refusal or an HTTP failure, before it is handled. A time-out is none: it may be tried again.</summary>
    public event Action? Failed;

    /// <summary>Raised once a success has been applied to the session, before the caller hears of it, and whether or not anyone does.</summary>
    public event Action? Succeeded;

    /// <summary>Overrules the endpoint on whether the loading indicator shows.</summary>
    public void SetShowLoading(bool show = true) => showLoading = show;

    /// <summary>Asks the callback about a refusal first. The common popup follows only if it answers true.</summary>
    public ApiRequest SetServerErrorCallback(Func<ApiErrorType, string, bool>? callback)
    {
        _serverErrorCallback = callback;
        return this;
    }

    /// <summary>
    /// For a stage's result, which must get through: hands over, with its explanation and without a popup, every failure that another
    /// try might cure. A time-out, a refusal that calls for a new start and one that condemns what was sent keep their common handling.
    /// </summary>
    public ApiRequest SetSetbackCallback(Action<string> callback)
    {
        _setbackCallback = callback;
        return this;
    }

    /// <summary>Drops a refusal silently.</summary>
    public ApiRequest SetIgnoreError(bool ignore = true)
    {
        ignoreError = ignore;
        return this;
    }

    /// <summary>Hands a refusal straight to the error callback, without a popup.</summary>
    public ApiRequest SetHandleError(bool ignore = true)
    {
        hasErrorHandler = ignore;
        return this;
    }

    /// <summary>Drops an HTTP failure silently. A time-out still shows its popup.</summary>
    public void SetIgnoreNetworkError(bool ignore = true) => ignoreNetworkError = ignore;

    /// <summary>Replaces the body, as when a stored result is sent again.</summary>
    public ApiRequest SetRawData(string datas)
    {
        request.Body = Encoding.UTF8.GetBytes(datas);
        return this;
    }

    /// <summary>Sends the request. A reply without a result gives the success callback an empty one.</summary>
    internal void Call(Action<Result>? successCallback, Action<ApiErrorType>? errorCallback = null)
    {
        // The compiler falls back to this overload when a callback does not fit a typed request's result.
        if (successCallback is not null && GetType() != typeof(ApiRequest))
            throw new ArgumentException("A typed request needs a callback that takes its own result.", nameof(successCallback));

        _successCallback = successCallback ?? _successCallback;
        _errorCallback = errorCallback ?? _errorCallback;
        Send();
    }

    /// <summary>Sends the very same request once more, when the player asks for it after a time-out.</summary>
    internal void RequestAgain() => Send();

    /// <summary>Makes one path segment of a text, whatever it holds.</summary>
    public static string Segment(string text) =>
        // Dots are resolved as steps in the path even when escaped, so they are escaped twice.
        text is "." or ".." ? text.Replace(".", "%252E") : Uri.EscapeDataString(text);

    private static string makeQueryString(Dictionary<string, object?> reqParams) =>
        "?" + string.Concat(reqParams.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString($"{pair.Value}")}&"));

    private void Send()
    {
        if (showLoading && SceneManager.Exists)
            SceneManager.instance.ShowLoading();

        request.Send(TimeSpan.FromSeconds(TimeoutManager.instance.connectTimeout), TimeSpan.FromSeconds(requestTimeout));
    }

    private void onRequestFinished(HttpOutcome outcome)
    {
        if (showLoading && SceneManager.Exists)
            SceneManager.instance.HideLoading();

        Answered?.Invoke();
        if (outcome.Status is not { } status)
        {
            if (outcome.TimedOut && timeoutRetry >= 0)
                timeoutRetry--;

            ShowTimeoutPopUp();
            return;
        }

        timeoutRetry = 0;
        if (status == StatusOk)
        {
            ApiLog.Json(outcome.Text);
            ParseApiResult(outcome.Text);
        }
        else
        {
            OnHttpFailure(status, ReadEnvelope<Result>(outcome.Text));
        }
    }
}
