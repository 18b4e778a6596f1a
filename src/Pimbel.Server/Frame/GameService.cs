using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>Runs calls one at a time, each in a transaction that is committed before anything is answered.</summary>
internal sealed class GameService(ServerOptions options) : IDisposable
{
    private readonly Lock turn = new();

    public ServerOptions Options => options;

    public FeatureRegistry Features { get; } = new(options.ExtraFeatures);

    public ContentHost Content { get; } = new(options.ContentFolder);

    public Random Random { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    public Database Database { get; } = Database.Open(options.DataFolder);

    public T Run<T>(Func<Call, T> work, RequestInput? input = null)
    {
        lock (turn)
        {
            return Database.InTransaction(() => work(new Call(this, input ?? new RequestInput())));
        }
    }

    public JsonObject Answer(Route route, RequestInput input) => Run(call => Answer(route, call), input);

    public void Dispose()
    {
        lock (turn)
        {
            Database.Dispose();
        }
    }

    private static JsonObject Answer(Route route, Call call)
    {
        Admit(call, route.Access);
        call.Reply.Add(route.Answer(call));

        var changed = call.HasPlayer && call.SavePlayer();
        if (call.SessionKey is not null && (changed || call.Reply.IncludesUser))
        {
            call.Reply.Fields["user"] = call.DescribeUser();
        }

        return call.Reply.Fields;
    }

    private static void Admit(Call call, RouteAccess access)
    {
        if (access == RouteAccess.Player)
        {
            Sessions.Resume(call);
        }
        else if (access == RouteAccess.Account)
        {
            call.Account = PlatformAccounts.Authenticate(call, call.BearerToken);
            call.TryLoadPlayer(call.Account.Mid);
        }

        if (call.HasPlayer)
        {
            call.Raise(new RequestBegan());
        }
    }
}
