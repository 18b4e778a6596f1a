using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;

namespace Pimbel.Server;

/// <summary>A running server. What it offers beyond <see cref="Address"/> is for tests and tools, and is not reachable over HTTP.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly GameService game;
    private readonly RequestJournal journal;
    private readonly WebApplication web;
    private bool disposed;

    private LocalServer(ServerOptions options, GameService game)
    {
        this.game = game;
        journal = new RequestJournal(options.Log);
        web = WebListener.Start(options, new RequestPipeline(game, Faults, journal, options.SlowestAnswer).Handle);
        Address = web.Urls.First();
    }

    /// <summary>Scheme, host and port, without a closing slash. The game is under /api, the platform /platform, content /cdn.</summary>
    public string Address { get; }

    public InjectedFaults Faults { get; } = new();

    public ContentHost Content => game.Content;

    /// <summary>The latest requests, oldest first, as "GET /api/world/stages".</summary>
    public IReadOnlyList<string> Requests => journal.Requests;

    /// <summary>How many requests have come in all, where <see cref="Requests"/> keeps only the latest.</summary>
    public long RequestCount => journal.RequestCount;

    /// <summary>The latest successes of the routes, oldest first, with the sections of their results that were not null.</summary>
    public IReadOnlyList<AnsweredSections> Answers => journal.Answers;

    /// <summary>Requests for which there was no route. A missing file under /cdn is an ordinary 404 and is not listed.</summary>
    public IReadOnlyList<string> UnroutedRequests => journal.Unrouted;

    /// <summary>Exceptions that escaped from a route. Refusals are not among them.</summary>
    public IReadOnlyList<string> Errors => journal.Errors;

    public bool HasPlayer => game.Run(call => call.TryResumeLatestPlayer());

    /// <summary>A copy of the record of whoever logged in last. Use <see cref="Edit"/> to change it.</summary>
    public PlayerRecord Player => game.Run(call => ResumePlayer(call).Player);

    public static LocalServer Start(ServerOptions options)
    {
        var game = new GameService(options);
        try
        {
            return new LocalServer(options, game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Runs a change for whoever logged in last. The client sees it with its next user record.</summary>
    public void Edit(Action<Call> change) => Ask(call =>
    {
        change(call);
        return true;
    });

    /// <summary>As <see cref="Edit"/>, with an answer.</summary>
    public T Ask<T>(Func<Call, T> question) => game.Run(call =>
    {
        ResumePlayer(call).Raise(new RequestBegan());
        var answer = question(call);
        call.SavePlayer();
        return answer;
    });

    /// <summary>The user record as the client would be sent it now.</summary>
    public JsonObject User() => Ask(call => call.DescribeUser());

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        WebListener.Stop(web);
        game.Dispose();
    }

    private static Call ResumePlayer(Call call) =>
        call.TryResumeLatestPlayer() ? call : throw new InvalidOperationException("Nobody has logged in yet; use Preset.With instead.");
}
