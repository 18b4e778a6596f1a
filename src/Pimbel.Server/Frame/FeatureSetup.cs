namespace Pimbel.Server;

/// <summary>All that a feature can declare. A route returns the fields of its result, usually as an anonymous object.</summary>
public sealed class FeatureSetup
{
    private readonly FeatureRegistry registry;

    internal FeatureSetup(FeatureRegistry registry) => this.registry = registry;

    /// <summary>A segment of the path in braces is a parameter: "/api/coupon/{code}/redeem".</summary>
    public void Get(string path, Func<Call, object?> answer, RouteAccess? access = null) => Map("GET", path, answer, access);

    public void Get(string path, Action<Call> act, RouteAccess? access = null) => Get(path, Silent(act), access);

    public void Post(string path, Func<Call, object?> answer, RouteAccess? access = null) => Map("POST", path, answer, access);

    public void Post(string path, Action<Call> act, RouteAccess? access = null) => Post(path, Silent(act), access);

    public void Put(string path, Func<Call, object?> answer, RouteAccess? access = null) => Map("PUT", path, answer, access);

    public void Put(string path, Action<Call> act, RouteAccess? access = null) => Put(path, Silent(act), access);

    /// <summary>Subscribes to what another feature raises. The handler runs inside that request and may add to its reply.</summary>
    public void Event<T>(Action<Call, T> handler)
        where T : IGameEvent =>
        registry.Subscribe(handler);

    /// <summary>Adds fields to the reply during which <typeparamref name="T"/> is raised.</summary>
    public void Reply<T>(Func<Call, T, object?> fields)
        where T : IGameEvent =>
        Event<T>((call, raised) => call.Reply.Add(fields(call, raised)));

    /// <summary>Adds fields to the user record. This must only read: the player has been saved by then.</summary>
    public void User(Func<Call, object?> fields) => registry.UserFields.Add(fields);

    /// <summary>Adds fields to the friend record that shows the player in rankings.</summary>
    public void Profile(Func<Call, object?> fields) => registry.ProfileFields.Add(fields);

    /// <summary>Adds fields to each owned Mopple as the client sees it, given its id.</summary>
    public void OwnedMopple(Func<Call, string, object?> fields) => registry.OwnedMoppleFields.Add(fields);

    /// <summary>Takes over the granting of a kind of goods, which would otherwise go into the wallet or be opened as a box.</summary>
    public void Goods(GoodsKind kind, Action<Call, Grant> give) => registry.GoodsGivers.Add(kind, give);

    /// <summary>Says how a kind of reward is given and, if its id alone will not do, what to add to its view.</summary>
    public void Reward(RewardKind kind, Action<Call, Grant> give, Func<Reward, object>? view = null) =>
        registry.RewardOwners.Add(kind, new RewardOwner(give, view));

    /// <summary>Adds a range of stages that is played through the common detail, start and save requests.</summary>
    public void Mode(StageMode mode) => registry.Modes.Add(mode);

    /// <summary>Makes a preset known to <see cref="Server.Preset.Named"/>.</summary>
    public void Preset(string name, Preset preset) => registry.Presets.Add(name, preset with { Name = name });

    private static Func<Call, object?> Silent(Action<Call> act) => call =>
    {
        act(call);
        return null;
    };

    private void Map(string method, string path, Func<Call, object?> answer, RouteAccess? access) =>
        registry.Routes.Add(new Route(method, path, access ?? Route.UsualAccess(path), answer));
}
