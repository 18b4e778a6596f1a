using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>
/// The player's last few requests that changed something, by the key that the client gave each one. A request sent again with
/// the same key gets the first answer and changes nothing more, so that a purchase or a claim whose reply was lost is paid once.
/// The answers lie beside the player's record, one document each, so that the record itself stays small; so do those of the
/// saves of the player's plays, which are answered once by their game key.
/// </summary>
public sealed class AnsweredRequests : IPlayerSection
{
    /// <summary>The header that carries the key. The client makes one for each request and keeps it when it sends it again.</summary>
    public const string Header = "X-Pimbel-Request-Key";

    private const int Kept = 8;
    private const int MaxKeyLength = 64;

    // The client stamps each copy of a save that it sends with its own clock, which the server never believes.
    private static readonly HashSet<string> ClientStamps = ["startTime", "endTime"];

    public List<AnsweredRequest> Requests { get; init; } = [];

    /// <summary>The request's key and what it asked, or none for a request without a key.</summary>
    internal static RequestKey? KeyOf(Call call, Route route)
    {
        if (call.Header(Header) is not { } key)
        {
            return null;
        }

        Refusal.Unless(key.Length <= MaxKeyLength && key.All(char.IsAsciiLetterOrDigit), ErrorCode.PARAMETER_VALIDATION_FAILED);
        return new RequestKey(key, Fingerprint($"{route.Method} {route.Path}", call.Parameters));
    }

    /// <summary>The first answer to the request, or none if it was never answered. A key is good for one request only.</summary>
    internal static JsonObject? Find(Call call, RequestKey request)
    {
        var answered = call.Section<AnsweredRequests>().Requests.Find(answered => answered.Key == request.Key);
        Refusal.Unless(answered is null || answered.Fingerprint == request.Fingerprint, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return answered is null ? null : call.Store.Find<AnsweredReply>(DocumentKey(call, request.Key))?.Reply;
    }

    internal static void Keep(Call call, RequestKey request, JsonObject reply)
    {
        var requests = call.Section<AnsweredRequests>().Requests;
        requests.Add(new AnsweredRequest { Key = request.Key, Fingerprint = request.Fingerprint });
        call.Store.Put(DocumentKey(call, request.Key), new AnsweredReply { Reply = WireObject.Of(reply) });
        foreach (var forgotten in requests[..Math.Max(0, requests.Count - Kept)])
        {
            call.Store.Delete<AnsweredReply>(DocumentKey(call, forgotten.Key));
        }

        requests.RemoveRange(0, Math.Max(0, requests.Count - Kept));
    }

    /// <summary>
    /// The reply to a play's save, once it was answered. The save is answered once by its game key, so a key of its own adds nothing;
    /// a save of the play that reports anything else is refused, as a request key sent again with other parameters is.
    /// </summary>
    internal static JsonObject? SaveOf(Call call, StagePlay play)
    {
        call.AnswersOnceItself = true;
        var reply = play.SavedReply ?? (play.IsSaved ? call.Store.Find<AnsweredReply>(SaveKey(call, play))?.Reply : null);
        Refusal.Unless(reply is null || play.SavedAs is null || play.SavedAs == SaveFingerprint(call), ErrorCode.PARAMETER_VALIDATION_FAILED);
        return reply;
    }

    internal static void KeepSave(Call call, StagePlay play, JsonObject reply)
    {
        play.IsSaved = true;
        play.SavedAs = SaveFingerprint(call);
        call.Store.Put(SaveKey(call, play), new AnsweredReply { Reply = WireObject.Of(reply) });
    }

    /// <summary>Lets go of the reply to a play that the player's history no longer holds.</summary>
    internal static void ForgetSave(Call call, StagePlay play)
    {
        if (play.IsSaved)
        {
            call.Store.Delete<AnsweredReply>(SaveKey(call, play));
        }
    }

    private static string DocumentKey(Call call, string key) => $"{call.Player.Mid}/{key}";

    // A request's key has letters and digits only, so the two never meet.
    private static string SaveKey(Call call, StagePlay play) => $"{call.Player.Mid}/play.{play.Key}";

    // What a save reports, whichever copy of it came.
    private static string SaveFingerprint(Call call) =>
        Fingerprint("save", call.Parameters.Where(parameter => !ClientStamps.Contains(parameter.Key)));

    // What the request asked, whichever order its parameters came in.
    private static string Fingerprint(string what, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var asked = new StringBuilder(what);
        foreach (var (name, value) in parameters.OrderBy(parameter => parameter.Key, StringComparer.Ordinal))
        {
            asked.Append('\n').Append(name).Append('=').Append(value);
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(asked.ToString())))[..32];
    }
}

/// <summary>A request that was answered: its key, and a hash of its route and parameters, which the same request sent again has too.</summary>
public sealed class AnsweredRequest
{
    public required string Key { get; init; }

    public required string Fingerprint { get; init; }
}

/// <summary>The answer to one of the player's requests, under the player's id and the request's key.</summary>
public sealed class AnsweredReply
{
    public required JsonObject Reply { get; init; }
}

internal sealed record RequestKey(string Key, string Fingerprint);
