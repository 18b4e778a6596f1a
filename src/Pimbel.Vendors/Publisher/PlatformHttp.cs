using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Pimbel.Vendors;

/// <summary>The platform's requests. They go to the game's own server and nowhere else, and are answered on the main thread.</summary>
internal sealed class PlatformHttp
{
    private const int InvalidTokenCode = 26100;
    private const int MaxReplyLength = 1024 * 1024;

    [ProcessWide]
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
    {
        Timeout = TimeSpan.FromSeconds(8),
        MaxResponseContentBufferSize = MaxReplyLength,
    };

    private static readonly VendorResult Unreadable = new(VendorResult.GeneralError, "The platform's reply cannot be read.");

    // Dropped when a fresh game starts in this process, which silences the requests of the old one.
    private static PlatformHttp? current;

    /// <summary>Held in memory only; every start asks for a new one.</summary>
    public static string AccessToken { get; set; } = "";

    private static string LanguageCode => Localization.Language == Language.Korean ? "ko" : "en";

    /// <param name="answer">Its reply is null exactly when the result is a failure.</param>
    public static void Get<T>(string route, Action<VendorResult, T?> answer)
        where T : class => Call(HttpMethod.Get, route, null, answer);

    /// <inheritdoc cref="Get"/>
    public static void Post<T>(string route, object body, Action<VendorResult, T?> answer)
        where T : class => Call(HttpMethod.Post, route, body, answer);

    public static void Post(string route, object body, Action<VendorResult> answer) =>
        Post<object>(route, body, (result, _) => answer(result));

    /// <summary>Fetches a document of the server's, as a browser would, without the token.</summary>
    public static void Fetch(Uri address, Action<VendorResult, string> answer) =>
        Send(new HttpRequestMessage(HttpMethod.Get, address), answer);

    public static T? Unwrap<T>(string json, out VendorResult result)
        where T : class
    {
        Envelope<T>? envelope;
        try
        {
            envelope = JsonSerializer.Deserialize<Envelope<T>>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            envelope = null;
        }

        result = envelope switch
        {
            null or { Code: VendorResult.Success, Result: null } => Unreadable,
            { Code: InvalidTokenCode } => new(VendorResult.AuthenticationFailed, envelope.Msg ?? ""),
            _ => new(envelope.Code, envelope.Msg ?? ""),
        };
        return result.IsSuccess ? envelope!.Result : null;
    }

    private static void Call<T>(HttpMethod method, string route, object? body, Action<VendorResult, T?> answer)
        where T : class
    {
        var request = new HttpRequestMessage(method, VendorSettings.Resolve($"/platform/{route}"));
        if (AccessToken.Length > 0)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AccessToken);
        if (body != null)
            request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");

        Send(request, (result, text) =>
        {
            var reply = result.IsSuccess ? Unwrap<T>(text, out result) : null;
            answer(result, reply);
        });
    }

    private static void Send(HttpRequestMessage request, Action<VendorResult, string> answer)
    {
        request.Headers.AcceptLanguage.ParseAdd(LanguageCode);
        var sender = current ??= new PlatformHttp();
        var online = Device.IsOnline;
        var work = GameLoop.BeginBackgroundWork($"{request.Method} {(request.RequestUri is { IsAbsoluteUri: true } uri ? uri.AbsolutePath : "")}");
        Task.Run(async () =>
        {
            using (work)
            using (request)
            {
                // Under a test, the server hears these among the game's own requests in the order they were sent.
                await work.Turn;
                var (result, text) = online ? await Exchange(request) : (new(VendorResult.NetworkError, "The device is offline."), "");
                work.Answer(() =>
                {
                    if (sender == current)
                        answer(result, text);
                });
            }
        });
    }

    private static async Task<(VendorResult, string)> Exchange(HttpRequestMessage request)
    {
        try
        {
            using var response = await Client.SendAsync(request);
            return (VendorResult.Ok, await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for an answer.
            return (new(VendorResult.NetworkError, error.Message), "");
        }
    }

    private sealed record Envelope<T>(int Code, string? Msg, T? Result);
}
