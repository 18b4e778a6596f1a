/*
 * Collects what the features declare and passes raised events to their handlers. The constructor
 * creates the features found in the assembly, adds the extras and lets each one fill the
 * collections through FeatureSetup; Raise then looks handlers up by event type.
 */
namespace Pimbel.Server;

/// <summary>What the features of one server have declared.</summary>
internal sealed class FeatureRegistry
{
    private static readonly Lazy<Type[]> FeatureTypes = new(Discover);

    private readonly Dictionary<Type, Delegate> subscribers = [];

    public FeatureRegistry(IEnumerable<Feature> extras)
    {
        var setup = new FeatureSetup(this);
        var features = FeatureTypes.Value.Select(type => (Feature)Activator.CreateInstance(type)!).Concat(extras);
        // The sort is stable, so features of equal order keep the name order from Discover, with
        // extras after them. Handlers and added fields follow this order too.
        foreach (var feature in features.OrderBy(feature => feature.Order))
        {
            feature.Register(setup);
        }
    }

    public RouteTable Routes { get; } = new();

    public List<Func<Call, object?>> UserFields { get; } = [];

    public List<Func<Call, object?>> ProfileFields { get; } = [];

    public List<Func<Call, string, object?>> OwnedMoppleFields { get; } = [];

    public Dictionary<GoodsKind, Action<Call, Grant>> GoodsGivers { get; } = [];

    public Dictionary<RewardKind, RewardOwner> RewardOwners { get; } = [];

    public List<StageMode> Modes { get; } = [];

    public Dictionary<string, Preset> Presets { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Subscribe<T>(Action<Call, T> handler) =>
        subscribers[typeof(T)] = Delegate.Combine(subscribers.GetValueOrDefault(typeof(T)), handler);

    /// <summary>
    /// The lookup uses the compile-time type, so an event raised as IGameEvent misses the handlers
    /// of its own class. Without handlers nothing happens; an exception in one keeps the later ones
    /// from running.
    /// </summary>
    public void Raise<T>(Call call, T raised) => ((Action<Call, T>?)subscribers.GetValueOrDefault(typeof(T)))?.Invoke(call, raised);

    /// <summary>
    /// Runs once per process, as FeatureTypes keeps the result.
    /// </summary>
    private static Type[] Discover()
    {
        var types = typeof(Feature).Assembly.GetTypes().Where(type => !type.IsAbstract).ToArray();
        var sectionNames = types.Where(type => type.IsAssignableTo(typeof(IPlayerSection))).GroupBy(type => type.Name);
        if (sectionNames.FirstOrDefault(name => name.Count() > 1) is { } shared)
        {
            throw new InvalidOperationException($"Two player sections are named {shared.Key} and would overwrite each other.");
        }

        return [.. types.Where(type => type.IsSubclassOf(typeof(Feature))).OrderBy(type => type.Name, StringComparer.Ordinal)];
    }
}
