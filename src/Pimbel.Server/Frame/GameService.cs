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

    // A clash needs another commit of what the call read within its own few milliseconds; this many in a row is a stampede.
    private const int MostAttempts = 12;

    private readonly Lock[] turns = [.. Enumerable.Range(0, Turns).Select(_ => new Lock())];

    public ServerOptions Options => options;

    public FeatureRegistry Features { get; } = new(options.ExtraFeatures);

    public ContentHost Content { get; } = new(options.ContentFolder);

    public Random Random { get; } = options.Seed is { } seed ? new SharedRandom(seed) : Random.Shared;

    public Database Database { get; } = Database.Open(options.DataFolder);

    public T Run<T>(Func<Call, T> work, RequestInput? input = null)
    {
        input ??= new RequestInput();
        lock (TurnOf(input.Sender))
            return Repeat(work, input);
    }

    /// <summary>
    /// The caller is proven before it takes the turn of the player that it names, so that strangers who name a player are
    /// refused side by side with that player's own calls and hold none of them up. An open route proves its caller itself:
    /// it goes first without a turn, and takes the turn of whoever it names only if it must be answered again.
    /// </summary>
    public JsonObject Answer(Route route, RequestInput input)
    {
        if (!Database.IsShared)
            return Run(call => Answer(route, Admitted(call, route.Access)), input);

        using var first = Database.BeginSession();
        var call = new Call(this, input, first);
        var caller = Admit(call, route.Access);
        if (caller is null && TryAnswer(route, call, first) is { } open)
            return open;

        lock (TurnOf(caller ?? input.Sender))
        {
            return (caller is not null ? TryAnswer(route, call, first) : null)
                ?? Repeat(again => Answer(route, Admitted(again, route.Access)), input);
        }
    }

    public void Dispose() => Database.Dispose();

    /// <summary>
    /// Runs the work until nothing that it read has changed before its commit. A call that clashes time after time is refused
    /// with an offer to send it again, rather than holding its player's turn for ever.
    /// </summary>
    private T Repeat<T>(Func<Call, T> work, RequestInput input)
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            using var session = Database.BeginSession();
            var outcome = work(new Call(this, input, session));
            if (session.TryCommit())
                return outcome;
        }

        throw new Refusal(ErrorCode.GENERAL_ERROR, ErrorAction.TIME_OUT);
    }

    /// <returns>None when something that it read has changed meanwhile.</returns>
    private static JsonObject? TryAnswer(Route route, Call call, DocumentSession session)
    {
        var answer = Answer(route, call);
        return session.TryCommit() ? answer : null;
    }

    // A database in memory has one connection, so everything takes the same turn there.
    private Lock TurnOf(string caller) => turns[Database.IsShared ? (uint)caller.GetHashCode() % Turns : 0];

    private static JsonObject Answer(Route route, Call call)
    {
        var request = call.HasPlayer ? AnsweredRequests.KeyOf(call, route) : null;
        if (request is not null && AnsweredRequests.Find(call, request) is { } first)
        {
            return Repeated(call, first);
        }

        if (call.HasPlayer)
        {
            call.Raise(new RequestBegan());
        }

        call.Reply.Add(route.Answer(call));

        var changed = call.HasPlayer && call.SavePlayer(request);
        if (call.SessionKey is not null && (changed || call.Reply.IncludesUser))
        {
            call.Reply.Fields["user"] = call.DescribeUser();
        }

        return call.Reply.Fields;
    }

    // A request sent again changes nothing: it gets its first answer, with the player as they are now.
    private static JsonObject Repeated(Call call, JsonObject first)
    {
        call.Reply.Add(first);
        if (call.SessionKey is not null)
        {
            call.Reply.Fields["user"] = call.DescribeUser();
        }

        return call.Reply.Fields;
    }

    private static Call Admitted(Call call, RouteAccess access)
    {
        Admit(call, access);
        return call;
    }

    /// <returns>The member id of the caller that was proven, or none for an open route.</returns>
    private static string? Admit(Call call, RouteAccess access)
    {
        if (access == RouteAccess.Player)
        {
            Sessions.Resume(call);
            return call.Player.Mid;
        }

        if (access == RouteAccess.Account)
        {
            call.Account = PlatformAccounts.Authenticate(call, call.BearerToken);
            call.TryLoadPlayer(call.Account.Mid);
            return call.Account.Mid;
        }

        return null;
    }
}
