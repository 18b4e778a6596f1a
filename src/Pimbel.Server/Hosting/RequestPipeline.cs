/*
 * Turns each HTTP request into at most one answer. Handle asks for an injected fault first, then
 * either makes up the answer from it or lets Answer serve content or run a game route, and finally
 * writes the bytes. Errors thrown while a route runs come back as refusals in the envelope,
 * whereas cancellation by the client leaves through Handle. Requests share the journal and the
 * wrong-key counts.
 */
using Microsoft.AspNetCore.Http;

namespace Pimbel.Server;

/// <summary>Takes an HTTP request to the content host or to a route, and lets an injected fault spoil it on the way.</summary>
internal sealed class RequestPipeline(GameService game, InjectedFaults faults, RequestJournal journal, TimeSpan slowestAnswer)
{
    /// <summary>
    /// Lives as long as the pipeline, because the counts are kept in it: one made per request would
    /// stay at a count of one.
    /// </summary>
    private readonly WrongKeys wrongKeys = new(TimeProvider.System);

    private const string ContentPrefix = "/cdn/";

    // As long as the longest text that a parameter may hold.
    private const int MaxQueryLength = 8192;

    public async Task Handle(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "/";
        var label = $"{http.Request.Method} {http.Request.Path.ToUriComponent()}";
        journal.Received(label);

        var fault = faults.Take(path);
        if (fault?.Kind == ServerFaultKind.Delay)
        {
            await Task.Delay(fault.Duration, http.RequestAborted);
        }

        // Only Drop yields null, and like the other kinds listed here it skips the game. Delay,
        // LoseReply, Truncate and Partial fall to the last arm, so those requests are carried out.
        var answer = fault?.Kind switch
        {
            ServerFaultKind.Drop => null,
            ServerFaultKind.Http500 => HttpAnswer.Empty(StatusCodes.Status500InternalServerError),
            ServerFaultKind.BadJson => HttpAnswer.Json("{\"cod\":200,\"rst\":{\""u8.ToArray()),
            ServerFaultKind.EmptyResult => Envelope.For(path).Succeed([]),
            ServerFaultKind.Refuse => Envelope.For(path).Refuse(new Refusal(fault.Code, fault.Action)),
            _ => await Answer(http.Request, path, label, fault?.Kind == ServerFaultKind.Partial ? fault.Section : null),
        };

        if (answer is null || fault?.Kind == ServerFaultKind.LoseReply)
        {
            http.Abort();
            return;
        }

        // Committed already: only the hearing is late, by a wait that no seed decides, as a machine's load is no part of the game.
        if (slowestAnswer > TimeSpan.Zero)
        {
            await Task.Delay(slowestAnswer * Random.Shared.NextDouble(), http.RequestAborted);
        }

        // The content length is taken from the cut body, so a truncated answer arrives as a
        // complete one: of 101 bytes, 50 are announced and sent.
        var body = answer.Body.AsMemory(0, fault?.Kind == ServerFaultKind.Truncate ? answer.Body.Length / 2 : answer.Body.Length);
        http.Response.StatusCode = answer.Status;
        http.Response.ContentType = answer.ContentType;
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, http.RequestAborted);
    }

    private async Task<HttpAnswer> Answer(HttpRequest request, string path, string label, string? leftOut)
    {
        // The length counts the leading '?', so up to 8191 characters may follow it. A null value
        // compares as false and passes.
        if (request.QueryString.Value?.Length > MaxQueryLength)
        {
            return Envelope.For(path).Refuse(new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED));
        }

        if (path.StartsWith(ContentPrefix, StringComparison.Ordinal) && request.Method is "GET" or "HEAD")
        {
            return await game.Content.Read(path[ContentPrefix.Length..]);
        }

        var envelope = Envelope.For(path);
        if (game.Features.Routes.Find(request.Method, path) is not { } match)
        {
            journal.FoundNoRoute(label);
            return envelope.Refuse(new Refusal(ErrorCode.GENERAL_ERROR));
        }

        try
        {
            var input = await RequestInput.Read(request, match.PathValues);
            var result = game.Answer(match.Route, input);
            if (leftOut is not null)
            {
                result.Remove(leftOut);
            }

            journal.Answered(path, result.Where(section => section.Value is not null).Select(section => section.Key));

            return envelope.Succeed(result);
        }
        catch (Refusal refusal)
        {
            // Past eight wrong keys counted in one second, each refusal waits 250 ms. Without the
            // header nothing is counted or held back.
            if (refusal.Code == ErrorCode.INVALID_SESSIONKEY && request.Headers["X-Pimbel-Mid"] is [{ } mid, ..]
                && wrongKeys.Count(mid) is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait, request.HttpContext.RequestAborted);
            }

            return envelope.Refuse(refusal);
        }
        catch (Exception error) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            journal.Failed(label, error);
            return envelope.Refuse(new Refusal(ErrorCode.GENERAL_ERROR));
        }
    }
}
