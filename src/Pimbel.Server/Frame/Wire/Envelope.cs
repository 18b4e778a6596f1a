/*
 * Renders the body of an answer as UTF-8 JSON. For picks one of two shared instances by path,
 * which differ only in the aliases they hold; Succeed and Refuse then both go through Wrap, and
 * Write walks the tree, renaming keys on the way. A refusal travels with HTTP status 200 too, its
 * error code standing in the body.
 */
using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>Wraps every answer in code, msg, errorAction and result. Only the game's replies shorten their keys.</summary>
internal sealed class Envelope(IReadOnlyDictionary<string, string> aliases)
{
    private const int Success = 200;

    private static readonly Envelope Game = new(DataFiles.Load<Dictionary<string, string>>("aliases.json"));
    private static readonly Envelope Platform = new(new Dictionary<string, string>());

    public static Envelope For(string path) => Route.IsPlatformPath(path) ? Platform : Game;

    public HttpAnswer Succeed(JsonObject result) => Wrap(Success, "SUCCESS", ErrorAction.NONE, result);

    public HttpAnswer Refuse(Refusal refusal) => Wrap((int)refusal.Code, refusal.Message, refusal.Action, null);

    private HttpAnswer Wrap(int code, string message, ErrorAction action, JsonObject? result)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer has to be disposed, and so flushed, before the buffer is read below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            // These four keys pass through the aliases like any other. A refusal's null result is
            // left out by Write.
            Write(writer, new JsonObject { ["code"] = code, ["msg"] = message, ["errorAction"] = action.ToString(), ["result"] = result });
        }

        return HttpAnswer.Json(buffer.WrittenSpan.ToArray());
    }

    private void Write(Utf8JsonWriter writer, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject fields:
                writer.WriteStartObject();
                foreach (var (name, value) in fields.Where(field => field.Value is not null))
                {
                    writer.WritePropertyName(aliases.GetValueOrDefault(name, name));
                    Write(writer, value);
                }

                writer.WriteEndObject();
                break;
            case JsonArray items:
                writer.WriteStartArray();
                // A null item is written as null, since dropping it would shift the items after
                // it.
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            case null:
                writer.WriteNullValue();
                break;
            default:
                node.WriteTo(writer);
                break;
        }
    }
}
