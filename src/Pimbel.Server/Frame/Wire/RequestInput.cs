using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Pimbel.Server;

/// <summary>A request's headers and parameters. The client often sends numbers and flags as text, so all are kept so.</summary>
internal sealed class RequestInput
{
    public Dictionary<string, string> Values { get; } = [];

    /// <summary>The body's lists, each item as it came, so that one of the wrong JSON type can be refused.</summary>
    public Dictionary<string, JsonElement[]> Lists { get; } = [];

    /// <summary>The body's fields that came as a list or an object, which no name or number is.</summary>
    public HashSet<string> Structured { get; } = [];

    public IHeaderDictionary Headers { get; private init; } = new HeaderDictionary();

    public string Origin { get; private init; } = "";

    /// <summary>Who the request seems to come from, before anything is checked: the player's id, or else the account's token.</summary>
    public string Sender =>
        Headers["X-Pimbel-Mid"] is [{ Length: > 0 } mid, ..] ? mid
        : Values.GetValueOrDefault("mid") ?? (Headers.Authorization is [{ } authorization, ..] ? authorization : "");

    public static async Task<RequestInput> Read(HttpRequest request, IReadOnlyDictionary<string, string> pathValues)
    {
        var input = new RequestInput { Headers = request.Headers, Origin = $"{request.Scheme}://{request.Host}" };
        foreach (var (name, values) in request.Query)
        {
            input.Values[name] = values[0] ?? "";
        }

        try
        {
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            input.AddBody(body.ToArray());
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or BadHttpRequestException)
        {
            throw new Refusal(ErrorCode.PARAMETER_TYPE_MISMATCH);
        }

        foreach (var (name, value) in pathValues)
        {
            input.Values[name] = value;
            input.Structured.Remove(name);
        }

        return input;
    }

    private void AddBody(byte[] body)
    {
        if (body.Length == 0)
        {
            return;
        }

        using var document = JsonDocument.Parse(body);
        foreach (var field in document.RootElement.EnumerateObject().Where(field => field.Value.ValueKind != JsonValueKind.Null))
        {
            Values[field.Name] = field.Value.ToString();
            if (field.Value.ValueKind is JsonValueKind.Array or JsonValueKind.Object)
            {
                Structured.Add(field.Name);
            }

            if (field.Value.ValueKind == JsonValueKind.Array)
            {
                Lists[field.Name] = [.. field.Value.EnumerateArray().Select(item => item.Clone())];
            }
        }
    }
}
