namespace Pimbel.Server.Tests;

/// <summary>A real server on a clock that the test moves. An exception in a route, or a request without one, fails the test.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ServerOptions options;

    public TestServer(Preset? preset = null, params Feature[] extraFeatures)
        : this(new ServerOptions { Preset = preset ?? Preset.New, ExtraFeatures = extraFeatures })
    {
    }

    public TestServer(ServerOptions options)
    {
        this.options = options with { Clock = Clock, Seed = 1 };
        Server = LocalServer.Start(this.options);
    }

    public TestClock Clock { get; } = new();

    public LocalServer Server { get; private set; }

    public PlayerRecord Player => Server.Player;

    public bool ExpectsErrors { get; init; }

    public TestClient Connect() => new(() => Server.Address) { Pass = Pass };

    public async Task<TestClient> LogIn(string deviceId = "test-device")
    {
        var client = Connect();
        await client.SignIn(deviceId);
        await client.LogIn();
        return client;
    }

    /// <summary>Moves the clock on, as a play takes time.</summary>
    public Task Pass(TimeSpan time)
    {
        Clock.Now += time;
        return Task.CompletedTask;
    }

    public void Restart()
    {
        Dispose();
        Server = LocalServer.Start(options);
    }

    public void Dispose()
    {
        Server.Dispose();
        if (!ExpectsErrors && Server.Errors.Concat(Server.UnroutedRequests).ToArray() is [_, ..] trouble)
        {
            Assert.Fail(string.Join('\n', trouble));
        }
    }
}
