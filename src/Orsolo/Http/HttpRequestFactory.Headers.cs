/*
 * Holds the application's header rules and works out which of them apply to an address. The
 * SetHeader overloads all build a Header and end in the one that edits the list. GetHeaders goes
 * through that list in order and writes the matching rules into a dictionary, from which Open
 * fills a new request.
 */
namespace Orsolo.Http;

public static partial class HttpRequestFactory
{
    private static readonly List<Header> headers = [];

    /// <summary>Stores a rule in place of the one for the same host, port and name. A rule without a value removes it.</summary>
    public static void SetHeader(Header header)
    {
        // The value is not compared, and a replacement keeps its place in the list, which decides
        // who wins in GetHeaders.
        var index = headers.FindIndex(header.Matches);
        if (index >= 0 && header.HasValue)
            headers[index] = header;
        else if (index >= 0)
            headers.RemoveAt(index);
        else if (header.HasValue)
            headers.Add(header);
    }

    public static void SetHeader(string? hostName, int? port, string headerName, string? headerValue) =>
        SetHeader(new Header(hostName, port, headerName, headerValue, null));

    public static void SetHeader(string? hostName, int? port, string headerName, Func<string>? headerValueFunc) =>
        SetHeader(new Header(hostName, port, headerName, null, headerValueFunc));

    /// <param name="hostName">"host", or "host:port".</param>
    public static void SetHeader(string? hostName, string headerName, string? headerValue) =>
        SetHeader(HostOf(hostName), PortOf(hostName), headerName, headerValue);

    public static void SetHeader(string? hostName, string headerName, Func<string>? headerValueFunc) =>
        SetHeader(HostOf(hostName), PortOf(hostName), headerName, headerValueFunc);

    public static void SetHeader(string headerName, string? headerValue) => SetHeader(null, null, headerName, headerValue);

    public static void SetHeader(string headerName, Func<string>? headerValueFunc) => SetHeader(null, null, headerName, headerValueFunc);

    public static Dictionary<string, string> GetHeaders(Uri uri)
    {
        var matching = new Dictionary<string, string>();
        GetHeaders(uri, matching);
        return matching;
    }

    public static void GetHeaders(string url, IDictionary<string, string> into) => GetHeaders(new Uri(url), into);

    public static void GetHeaders(Uri uri, IDictionary<string, string> into)
    {
        // Of two matching rules with the same name the later one wins, even if it is less
        // specific: after host "api" with 1, then any host with 2, "api" gets 2. FindAll makes a
        // new list, so a value function may call SetHeader meanwhile.
        foreach (var rule in headers.FindAll(rule => rule.Matches(uri)))
            into[rule.headerName] = rule.HeaderValue;
    }

    private static string? HostOf(string? authority) => authority?.Split(':', 2)[0];

    /// <summary>
    /// "api:8080" gives 8080; "api" gives null, hence any port. A port that is not a number throws.
    /// </summary>
    private static int? PortOf(string? authority) => authority?.Split(':', 2) is [_, var port] ? int.Parse(port) : null;

    /// <summary>A header for every request to a host and port; null stands for any.</summary>
    public sealed record Header(string? hostName, int? port, string headerName, string? headerValue, Func<string>? headerValueFunc)
    {
        public bool HasValue => headerValue != null || headerValueFunc != null;

        /// <summary>
        /// The function runs at each read, so every request gets a current value.
        /// </summary>
        public string HeaderValue => headerValue ?? headerValueFunc?.Invoke() ?? "";

        /// <summary>
        /// Uri gives the host in lower case and, where the address names no port, the scheme's
        /// default, such as 443 for https.
        /// </summary>
        public bool Matches(Uri uri) => (hostName == null || hostName == uri.Host) && (port == null || port == uri.Port);

        public bool Matches(Header other) => (hostName, port, headerName) == (other.hostName, other.port, other.headerName);
    }
}
