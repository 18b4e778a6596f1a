using Orsolo.Http;

namespace Pimbel.Support;

/// <summary>A small file on its way from the web into memory. A routine can wait for it.</summary>
public sealed class WebFile : Wait
{
    private HttpRequest? request;

    private WebFile()
    {
    }

    /// <summary>Null until it has arrived, and after any failure.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>Whether the server said anything, even a refusal.</summary>
    public bool WasAnswered { get; private set; }

    public float Progress => request == null ? 1 : ProgressOf(request) ?? 0;

    public override bool IsDone => request == null;

    /// <summary><paramref name="onEnd"/> runs once, whatever scene is current by then; at once for an address that is none.</summary>
    public static WebFile Fetch(string? address, Action<byte[]?>? onEnd = null)
    {
        var file = new WebFile();
        if (ParseAddress(address) is not { } uri)
        {
            DebugLogger.LogError($"'{address}' is no web address.");
            onEnd?.Invoke(null);
            return file;
        }

        file.request = HttpRequestFactory.Open("GET", uri.AbsoluteUri);
        file.request.OnStateChange += sender =>
        {
            if (!sender.State.IsFinal())
                return;

            file.request = null;
            file.WasAnswered = sender.StatusCode > 0;
            file.Bytes = sender.ResultState.IsOK() ? sender.ResponseBytes : null;
            Faults.Guard(() => onEnd?.Invoke(file.Bytes));
        };
        file.request.Send();
        return file;
    }

    public static string Join(string root, string path) => root.EndsWith('/') ? root + path : $"{root}/{path}";

    internal static Uri? ParseAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>Null while the length is not known.</summary>
    internal static float? ProgressOf(HttpRequest request) =>
        request.ExpectedResponseLength is > 0 and var length ? Maths.Clamp01((float)request.TotalRead / length) : null;
}
