/*
 * Presents the reply to the code that made the request. Status, headers and progress are filled in
 * by the worker's reports, so they can be read while the reply is still arriving, and a retry
 * resets them. The body is handed over only when the state becomes Done; until then, and after a
 * failure, the body members return null, false or a default.
 */
namespace Orsolo.Http;

public abstract partial class HttpRequest
{
    private volatile int statusCode;
    private volatile Dictionary<string, string>? responseHeaders;
    private HttpResponseProgress responseProgress = new();

    // Set from Done on, when the worker has let go of it.
    private HttpResponseBody? responseBody;

    /// <summary>The reply's status; 0 until its headers have arrived.</summary>
    public int StatusCode => statusCode;

    /// <summary>
    /// Follows the public state, so a 200 that has arrived still gives NotFinished until Done. A
    /// 404 is OK for DELETE but ClientError for GET.
    /// </summary>
    public HttpResultStates ResultState => state switch
    {
        HttpRequestStates.Done => statusCode switch
        {
            >= 200 and < 300 => HttpResultStates.OK,
            404 when Method == "DELETE" => HttpResultStates.OK,
            >= 300 and < 400 => HttpResultStates.Redirected,
            >= 400 and < 500 => HttpResultStates.ClientError,
            _ => HttpResultStates.ServerError,
        },
        HttpRequestStates.Aborted => HttpResultStates.Aborted,
        HttpRequestStates.Error => HttpResultStates.Exception,
        HttpRequestStates.TimedOut => HttpResultStates.TimedOut,
        _ => HttpResultStates.NotFinished,
    };

    public long ExpectedResponseLength => responseProgress.ExpectedLength;

    public long TotalRead => responseProgress.TotalRead;

    public string? ContentType => GetResponseHeader("Content-Type");

    public string? ContentEncoding => GetResponseHeader("Content-Encoding");

    /// <summary>
    /// -1 tells a missing header from an announced length of 0; text that is not a number throws.
    /// </summary>
    public long ContentLength => GetResponseHeader("Content-Length") is { } length ? long.Parse(length) : -1;

    public string? ResponseHash => responseBody?.ResponseHash;

    public virtual byte[]? ResponseBytes => responseBody?.ResponseBytes;

    public virtual string? ResponseText => responseBody?.ResponseText;

    public virtual Picture? ResponseTexture => responseBody?.ResponseTexture;

    /// <summary>
    /// Whether case matters in the name depends on the dictionary that the transport supplied.
    /// </summary>
    public string? GetResponseHeader(string header) => responseHeaders?.GetValueOrDefault(header);

    public Dictionary<string, string>? GetAllResponseHeaders() => responseHeaders;

    public bool GetResponseTexture(Texture texture) => responseBody?.GetResponseTexture(texture) ?? false;

    public object? ResponseJson(Type type) => responseBody?.ResponseJson(type);

    public T? ResponseJson<T>() => responseBody == null ? default : responseBody.ResponseJson<T>();
}
