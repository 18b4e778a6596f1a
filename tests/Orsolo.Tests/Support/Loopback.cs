/*
 * Runs a real web server inside the test process, so that client code meets true HTTP. The
 * constructor returns only once the server listens; each request is then numbered and passed to
 * the handler, which can use IsFirst and Stall to treat the first attempt differently from a
 * retry.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Orsolo.Tests;

/// <summary>Kestrel on a free port, answering every request with one handler.</summary>
public sealed class Loopback : IDisposable
{
    private readonly WebApplication app;
    private int hits;

    public Loopback(RequestDelegate handler, X509Certificate2? certificate = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system choose a free port, which Url gives after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listener =>
        {
            if (certificate != null)
                listener.UseHttps(certificate);
        }));
        app = builder.Build();
        app.UseWebSockets();
        app.Run(context =>
        {
            // Handlers may run in parallel, hence the atomic count.
            context.Items[nameof(Hits)] = Interlocked.Increment(ref hits);
            return handler(context);
        });
        app.StartAsync().Wait();
    }

    public string Url => app.Urls.Single();

    public int Hits => hits;

    public static bool IsFirst(HttpContext context) => context.Items[nameof(Hits)] is 1;

    /// <summary>Says nothing more until the client gives up.</summary>
    public static Task Stall(HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public void Dispose()
    {
        // The cancelled token asks for a stop without waiting for requests still open, such as a
        // stalled one.
        app.StopAsync(new CancellationToken(canceled: true)).Wait();
        app.DisposeAsync().AsTask().Wait();
    }
}
