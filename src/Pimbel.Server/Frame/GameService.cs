using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>
/// Runs calls, each of whose changes are committed before anything is answered. A player's calls take turns; those of
/// different players run side by side on a saved game, and one that read what another has changed meanwhile runs again.
/// </summary>
internal sealed class GameService(ServerOptions options) : IDisposable
{
    // Players share a turn now and then, which costs only a little waiting.
    private const int Turns = 1024;

    private readonly Lock[] turns = [.. Enumerable.Range(0, Turns).Select(_ => new Lock())];

    public ServerOptions Options => options;

    public FeatureRegistry Features { get; } = new(options.ExtraFeatures);

    public ContentHost Content { get; } = new(options.ContentFolder);

    public Random Random { get; } = options.Seed is { } seed ? new SharedRandom(seed) : Random.Shared;

    public Database Database { get; } = Database.Open(options.DataFolder);

    public T Run<T>(Func<Call, T> work, RequestInput? input = null)
    {
        input ??= new RequestInput();
        lock (TurnOf(input))
        {
            while (true)
            {
                using var session = Database.BeginSession();
                var outcome = work(new Call(this, input, session));
                if (session.TryCommit())
                    return outcome;
            }
        }
    }

    public JsonObject Answer(Route route, RequestInput input) => Run(call => Answer(route, call), input);

    public void Dispose() => Database.Dispose();

    // A database in memory has one connection, so everything takes the same turn there.
    private Lock TurnOf(RequestInput input) => turns[Database.IsShared ? (uint)input.Sender.GetHashCode() % Turns : 0];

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
