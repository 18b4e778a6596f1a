using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pimbel.Server;

/// <summary>Bare Kestrel with one handler: without routing, configuration or logging it starts in a few milliseconds.</summary>
internal static class WebListener
{
    private const int MaxBodyBytes = 256 * 1024;

    // Far beyond any query that the server takes, so that an over-long one reaches it and is refused in the envelope. Only a line
    // longer still is answered by Kestrel itself, with a bare 414.
    private const int MaxRequestLineBytes = 1024 * 1024;

    public static WebApplication Start(ServerOptions options, RequestDelegate handler)
    {
        var urls = options.Urls.Split(';', StringSplitOptions.TrimEntries);
        foreach (var url in urls)
        {
            CheckAddress(url, options);
        }

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestBufferSize = MaxRequestLineBytes;
            kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = options.Certificate);
        });

        var web = builder.Build();
        web.Run(handler);
        try
        {
            Block(() => web.StartAsync());
            return web;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Stop(web);
            throw new ServerStartException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }
    }

    /// <summary>Does not wait for open connections: whatever was answered is committed already.</summary>
    public static void Stop(WebApplication web) => Block(async () =>
    {
        await web.StopAsync(new CancellationToken(canceled: true));
        await web.DisposeAsync();
    });

    private static void CheckAddress(string url, ServerOptions options)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            throw new ServerStartException($"'{url}' is not an http or https address.");
        }

        if (address.Scheme == "http" && !address.IsLoopback)
        {
            throw new ServerStartException($"Plain HTTP is for loopback only; use https for {url}.");
        }

        if (address.Scheme == "https" && options.Certificate is null)
        {
            throw new ServerStartException($"{url} needs a certificate.");
        }
    }

    // On the pool, so that a caller's synchronisation context cannot deadlock the wait.
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the process that hosts us.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
