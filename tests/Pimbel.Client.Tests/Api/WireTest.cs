namespace Pimbel.Client.Tests.Api;

/// <summary>The base of a test that talks to a <see cref="ScriptedServer"/>.</summary>
public abstract class WireTest : FreshGame, IDisposable
{
    protected ScriptedServer Server { get; } = new();

    public void Dispose() => Server.Dispose();

    /// <summary>Waits for what is in flight and lets the main thread take it.</summary>
    protected static void Settle()
    {
        Assert.True(SpinWait.SpinUntil(() => !GameLoop.HasBackgroundWork, TimeSpan.FromMinutes(1)));
        GameLoop.Step();
    }

    protected void UseScriptedServer()
    {
        Constant.GAME_SERVER_HOST = Server.Address;

        // A busy machine must not look like a slow server.
        TimeoutManager.instance.connectTimeout = TimeoutManager.instance.requestTimeout = 50;
    }

    protected SeenRequest Send(ApiRequest request)
    {
        request.Call(null);
        Settle();
        return Server.Seen.Last();
    }
}
