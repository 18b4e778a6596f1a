using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>A feature's share of the player: a class with settable properties. It is stored under its name: never rename it.</summary>
public interface IPlayerSection;

/// <summary>All that is known of one player: a JSON document in which each feature has its section.</summary>
public sealed class PlayerRecord
{
    /// <summary>The kind of document that holds a player.</summary>
    internal const string Kind = "Player";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly JsonObject document;
    private readonly Dictionary<Type, object> opened = [];

    internal PlayerRecord(string mid, string json = "{}")
    {
        Mid = mid;
        document = JsonNode.Parse(json)!.AsObject();
    }

    /// <summary>The member id.</summary>
    public string Mid { get; }

    public Wallet Wallet => Section<Wallet>();

    public StageProgress Progress => Section<StageProgress>();

    public int ActiveStage => Progress.ActiveStage;

    public int MaxClearedStage => Progress.MaxClearedStage;

    public int Coins => Wallet.Count(GoodsKind.COIN);

    public int Diamonds => Wallet.Count(GoodsKind.DIAMOND);

    public int Hearts => Wallet.Count(GoodsKind.HEART);

    public int Stars => Wallet.Count(GoodsKind.STAR);

    /// <summary>The section, fresh if the player has none yet. Changes to it are saved when the request succeeds.</summary>
    public T Section<T>()
        where T : class, IPlayerSection, new()
    {
        if (!opened.TryGetValue(typeof(T), out var section))
        {
            opened[typeof(T)] = section = document[typeof(T).Name]?.Deserialize<T>(JsonFormats.Stored) ?? new T();
        }

        return (T)section;
    }

    public override string ToString() => Collect().ToJsonString(Indented);

    internal string ToJson() => Collect().ToJsonString();

    // Sections that nobody opened pass through untouched, so a feature can never lose another's state.
    private JsonObject Collect()
    {
        foreach (var (type, section) in opened)
        {
            document[type.Name] = JsonSerializer.SerializeToNode(section, type, JsonFormats.Stored);
        }

        return document;
    }
}
