namespace Pimbel.Server.Tests;

/// <summary>What a cheating client sends: a request made up from the routes alone, which must leave the player as they were.</summary>
public static class Forgery
{
    /// <summary>
    /// Sends "GET /path?query" or "POST /path" with a body, and fails unless the player's whole record, wallet and rankings
    /// included, is just as before. Returns the refusal, or null for a request that was answered and changed nothing.
    /// </summary>
    public static async Task<ErrorCode?> Forge(
        this TestServer test, TestClient client, string request, object? body = null, string? requestKey = null)
    {
        var (method, path) = request.Split(' ', 2) switch
        {
            ["GET", var rest] => (HttpMethod.Get, rest),
            ["POST", var rest] => (HttpMethod.Post, rest),
            _ => throw new ArgumentException($"'{request}' is no GET or POST.", nameof(request)),
        };
        var before = test.Player.ToString();
        var reply = await client.Send(method, path, body, requestKey);
        Assert.Equal(before, test.Player.ToString());
        return reply.Error;
    }
}
