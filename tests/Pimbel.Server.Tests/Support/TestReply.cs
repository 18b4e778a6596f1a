/*
 * Parses a reply once, puts full names in place of its short keys, and answers each lookup by
 * walking a dotted path down from the envelope's "result".
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server.Tests;

/// <summary>A reply with its keys spelt out. Paths lead into the result: "gameResult.score", "posts.0.title".</summary>
public sealed class TestReply(string text)
{
    /// <summary>
    /// aliases.json leads from full name to short key, so it is turned round here; two names
    /// sharing a key would throw.
    /// </summary>
    private static readonly Dictionary<string, string> FullNames =
        DataFiles.Load<Dictionary<string, string>>("aliases.json").ToDictionary(entry => entry.Value, entry => entry.Key);

    private readonly JsonNode envelope = Expand(JsonNode.Parse(text))!;

    /// <summary>As it was on the wire.</summary>
    public string Raw => text;

    /// <summary>Null for a success.</summary>
    public ErrorCode? Error => (int)envelope["code"]! is var code and not 200 ? (ErrorCode)code : null;

    public string? ErrorAction => (string?)envelope["errorAction"];

    public JsonNode this[string path] => Find(path) ?? throw new KeyNotFoundException($"No {path} in {envelope.ToJsonString()}");

    public bool Has(string path) => Find(path) is not null;

    public int Int(string path) => (int)this[path];

    public bool Flag(string path) => (bool)this[path];

    public string Text(string path) => (string)this[path]!;

    public JsonArray List(string path) => this[path].AsArray();

    /// <summary>
    /// A step into an array is an index. A missing field or index gives null, which the later steps
    /// carry through.
    /// </summary>
    private JsonNode? Find(string path) => path.Split('.')
        .Aggregate(envelope["result"], (node, step) => node is JsonArray list ? list.ElementAtOrDefault(int.Parse(step)) : node?[step]);

    /// <summary>
    /// A node can have only one parent, so values are cloned before they join the new tree.
    /// </summary>
    private static JsonNode? Expand(JsonNode? node) => node switch
    {
        JsonObject fields => new JsonObject(fields.ToDictionary(
            field => FullNames.GetValueOrDefault(field.Key, field.Key),
            field => Expand(field.Value))),
        JsonArray items => new JsonArray([.. items.Select(Expand)]),
        _ => node?.DeepClone(),
    };
}
