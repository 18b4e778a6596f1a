/*
 * Creates requests, prepares them and, for the verb methods, sends them. Open<T> does the
 * preparation, and the overloads without a type parameter choose AndroidHttpRequest as the
 * transport. Get, Delete, Put and Post pass through Send and return a request that has already
 * been started, which the caller may yield or subscribe to.
 */
namespace Orsolo.Http;

/// <summary>Opens requests with the application's header rules and defaults.</summary>
public static partial class HttpRequestFactory
{
    public delegate void RequestHandler(HttpRequest sender);

    /// <summary>Sees every request before it is sent, and may adjust it.</summary>
    public static event RequestHandler? OnOpenRequest;

    /// <summary>
    /// The defaults are copied in Open&lt;T&gt;, so a change affects only requests opened later.
    /// </summary>
    public static bool KeepAlive { get; set; } = true;

    public static bool UseCaches { get; set; } = true;

    public static int Timeout { get; set; } = HttpRequest.DefaultTimeout;

    public static int MaxRetry { get; set; } = HttpRequest.DefaultMaxRetry;

    public static T Open<T>(string method, Uri uri, object? tag = null)
        where T : HttpRequest, new()
    {
        var request = new T();
        // Must come first: SetRequestHeader, KeepAlive and UseCaches throw unless the state is
        // Opened.
        request.Open(method, uri);
        // A rule named "Connection" would throw here, as that header is governed by KeepAlive.
        foreach (var (name, value) in GetHeaders(uri))
            request.SetRequestHeader(name, value);

        request.KeepAlive = KeepAlive;
        request.UseCaches = UseCaches;
        request.Timeout = Timeout;
        request.MaxRetry = MaxRetry;
        request.Tag = tag;
        // Comes after the defaults so that a handler's changes prevail; its exceptions reach the
        // caller.
        OnOpenRequest?.Invoke(request);
        return request;
    }

    public static T Open<T>(string method, string url, object? tag = null)
        where T : HttpRequest, new() => Open<T>(method, new Uri(url), tag);

    public static HttpRequest Open(string method, Uri uri, object? tag = null) => Open<AndroidHttpRequest>(method, uri, tag);

    public static HttpRequest Open(string method, string url, object? tag = null) => Open(method, new Uri(url), tag);

    public static HttpRequest Get(Uri uri, object? tag = null) => Send("GET", uri, null, tag);

    public static HttpRequest Get(string url, object? tag = null) => Get(new Uri(url), tag);

    public static HttpRequest Delete(Uri uri, object? tag = null) => Send("DELETE", uri, null, tag);

    public static HttpRequest Delete(string url, object? tag = null) => Delete(new Uri(url), tag);

    public static HttpRequest Put(Uri uri, object? data, object? tag = null) => Send("PUT", uri, data, tag);

    public static HttpRequest Put(string url, object? data, object? tag = null) => Put(new Uri(url), data, tag);

    public static HttpRequest Post(Uri uri, object? data, object? tag = null) => Send("POST", uri, data, tag);

    public static HttpRequest Post(string url, object? data, object? tag = null) => Post(new Uri(url), data, tag);

    private static HttpRequest Send(string method, Uri uri, object? data, object? tag)
    {
        var request = Open(method, uri, tag);
        // The type of the data picks the format: null sends no body, an HttpForm goes URL-encoded,
        // anything else, even a string, as JSON.
        request.SendObject(data);
        return request;
    }
}
