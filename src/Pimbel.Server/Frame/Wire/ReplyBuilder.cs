using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>The result of the request in hand. A field's mere presence can open a popup, so leave out (or null) what is not due.</summary>
public sealed class ReplyBuilder
{
    public JsonObject Fields { get; } = [];

    internal bool IncludesUser { get; private set; }

    /// <summary>Adds the fields of an object: records merge, lists grow, other values are replaced.</summary>
    public void Add(object? fields) => WireObject.Merge(Fields, fields);

    /// <summary>Replaces whatever stands at a dotted path such as "gameResult.friendRankings"; null removes it.</summary>
    public void Set(string path, object? value)
    {
        var names = path.Split('.');
        var record = names[..^1].Aggregate(Fields, (parent, name) => (parent[name] ??= new JsonObject()).AsObject());
        record[names[^1]] = WireObject.ToNode(value);
    }

    /// <summary>Sends the user record even if nothing changed. A request that changes the player sends it anyway.</summary>
    public void IncludeUser() => IncludesUser = true;
}
