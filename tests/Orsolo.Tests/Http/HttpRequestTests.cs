/*
 * Drives HttpRequest over real connections: Loopback serves ordinary answers, and RawPeer plays
 * peers that break off. The transfer runs in the background while its results are taken up in
 * GameLoop.Step, so a test must pump the loop with Finish or RunUntil before it reads a result.
 * Headers, timeout, retries and caching are set on the static HttpRequestFactory, ahead of the
 * request they are meant for. Downloads are gathered under HttpRequest.TemporaryPath, and the
 * tests check that a failed or aborted one leaves nothing there.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Orsolo.Http;
using static Orsolo.Http.HttpRequestStates;
using HttpRequest = Orsolo.Http.HttpRequest;

namespace Orsolo.Tests;

public class HttpRequestTests : NetworkTest
{
    /// <summary>
    /// The Korean word makes bytes and characters differ: 58,890 bytes in UTF-8 for 38,890
    /// characters. A mix-up of the two counts, or a character cut between two reads, would show.
    /// </summary>
    private static readonly string Text = string.Concat(Enumerable.Range(0, 5000).Select(n => $"{n} 타일\n"));

    private readonly string target = Path.Combine(AppPaths.Data, "bundle");

    /// <summary>
    /// The packed rows announce gzip in three ways: by Content-Encoding, by Content-Type, and by
    /// the ending of the path, whatever its case.
    /// </summary>
    [Theory]
    [InlineData("/plain", false)]
    [InlineData("/chunked", false)]
    [InlineData("/encoded", true)]
    [InlineData("/typed", true)]
    [InlineData("/file.GZ", true)]
    public void EveryKindOfBodyArrivesWholeAndIsAnnouncedOnTheMainThread(string path, bool packed)
    {
        var plain = Encoding.UTF8.GetBytes(Text);
        var wire = packed ? Pack(plain) : plain;
        using var server = new Loopback(async context =>
        {
            // Without a length Kestrel sends the body in chunks, so the client cannot know its
            // size beforehand.
            context.Response.ContentLength = path == "/chunked" ? null : wire.Length;
            context.Response.ContentType = path == "/typed" ? "application/gzip" : "text/plain";
            context.Response.Headers.ContentEncoding = path == "/encoded" ? "gzip" : null;
            await context.Response.Body.WriteAsync(wire);
        });
        var threads = new HashSet<Thread>();
        var request = HttpRequestFactory.Open("get", server.Url + path);
        request.ComputeHash = true;
        request.OnStateChange += _ => threads.Add(Thread.CurrentThread);

        request.Send();

        Assert.Equal(HttpResultStates.OK, Finish(request).ResultState);
        Assert.Equal(Text, request.ResponseText);
        // The hash is taken over the unpacked bytes, whereas TotalRead counts the bytes as they
        // came over the wire.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(plain)), request.ResponseHash);
        Assert.Equal(wire.Length, request.TotalRead);
        // -1 stands for an unknown length. It is also expected for /encoded, although the server
        // does send a Content-Length there.
        Assert.Equal(path is "/chunked" or "/encoded" ? -1 : wire.Length, request.ExpectedResponseLength);
        // The set must hold the test's own thread and no other, so each handler call came from
        // within Send or a step of the loop.
        Assert.Equal([Thread.CurrentThread], threads);
    }

    /// <summary>
    /// A 404 fails a GET but not a DELETE. The override header wins over the real status, with the
    /// spaces around its number ignored, and a value that is no number ends in Exception.
    /// </summary>
    [Theory]
    [InlineData("GET", 404, null, HttpResultStates.ClientError)]
    [InlineData("DELETE", 404, null, HttpResultStates.OK)]
    [InlineData("GET", 304, null, HttpResultStates.Redirected)]
    [InlineData("HEAD", 200, null, HttpResultStates.OK)]
    [InlineData("GET", 200, " 503 ", HttpResultStates.ServerError)]
    [InlineData("GET", 200, "soon", HttpResultStates.Exception)]
    public void TheStatusDecidesTheResult(string method, int status, string? statusOverride, HttpResultStates expected)
    {
        using var server = new Loopback(context =>
        {
            context.Response.StatusCode = status;
            // An answer to HEAD may announce a length and carry no body; the missing 10 bytes must
            // not count as a broken transfer.
            context.Response.ContentLength = method == "HEAD" ? 10 : null;
            context.Response.Headers["X-HTTP-Status-Code-Override"] = statusOverride;
            return Task.CompletedTask;
        });

        Assert.Equal(expected, Finish(Send(method, server.Url)).ResultState);
    }

    [Fact]
    public void BodiesAndHeaderRulesReachTheServer()
    {
        using var server = new Loopback(async context =>
        {
            var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            string?[] echo = [context.Request.ContentType, body, context.Request.Headers["X-Rule"]];
            await context.Response.WriteAsJsonAsync(echo);
        });
        HttpRequestFactory.SetHeader("X-Rule", "everywhere");
        HttpRequestFactory.SetHeader(new Uri(server.Url).Authority, "X-Rule", () => "here");
        HttpRequestFactory.SetHeader("127.0.0.10", "X-Rule", "elsewhere");

        var json = Finish(HttpRequestFactory.Post(server.Url, new { stage = 3 }));
        // Null takes the host's rule away, and the general one shows through again: "here" for the
        // first request, "everywhere" for the second.
        HttpRequestFactory.SetHeader(new Uri(server.Url).Authority, "X-Rule", (string?)null);
        var form = Finish(HttpRequestFactory.Put(server.Url, new KeyValueList("a", "b c").ToForm()));

        Assert.Equal(["application/json; charset=utf-8", """{"stage":3}""", "here"], json.ResponseJson<string[]>()!);
        Assert.Equal([HttpForm.ContentType, "a=b%20c", "everywhere"], form.ResponseJson<List<string>>()!);
    }

    /// <summary>
    /// One retry makes two hits for a GET. The POST stays at one hit although three retries are
    /// allowed, since the server may already have acted on it.
    /// </summary>
    [Theory]
    [InlineData("GET", 1, Done, 2)]
    [InlineData("GET", 0, TimedOut, 1)]
    [InlineData("POST", 3, TimedOut, 1)]
    public void AStallIsRetriedOnlyWhereThatIsSafe(string method, int maxRetry, HttpRequestStates expected, int attempts)
    {
        using var server = new Loopback(async context =>
        {
            // The first answer delivers a piece of its body and then stalls, so the retry has to
            // drop "stale" before it collects "fresh".
            await context.Response.WriteAsync(Loopback.IsFirst(context) ? "stale" : "fresh");
            if (Loopback.IsFirst(context))
                await Loopback.Stall(context);
        });
        HttpRequestFactory.Timeout = 1500;
        HttpRequestFactory.MaxRetry = maxRetry;

        var request = Finish(Send(method, server.Url));

        Assert.Equal((expected, attempts), (request.State, server.Hits));
        // A request that timed out gives null, not the piece that had arrived.
        Assert.Equal(expected == Done ? "fresh" : null, request.ResponseText);
    }

    [Fact]
    public void APeerThatAlwaysHangsUpEndsTheRequest()
    {
        using var peer = RawPeer.Saying("");
        var states = new List<HttpRequestStates>();
        var request = HttpRequestFactory.Open("GET", $"http://{peer.Authority}/");
        request.OnStateChange += sender => states.Add(sender.State);

        request.Send();

        Assert.IsType<EndOfStreamException>(Finish(request).Exception);
        // With MaxRetry left alone the GET is tried once more, and the states show both attempts
        // before the error.
        Assert.Equal([Sending, Retrying, Sending, Error], states);
    }

    [Fact]
    public void AFailedDownloadLeavesTheOldFileAlone()
    {
        // Announces 100 bytes and hangs up after 9.
        using var cut = RawPeer.Saying("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nonly this");
        using var server = new Loopback(async context =>
        {
            var missing = context.Request.Path == "/missing";
            context.Response.StatusCode = missing ? 404 : 200;
            // The cut gzip is a complete HTTP answer, so only unpacking it can reveal that the end
            // is missing.
            await context.Response.Body.WriteAsync(missing ? "no such page"u8.ToArray() : Pack(Encoding.UTF8.GetBytes(Text))[..500]);
        });
        File.WriteAllText(target, "old");

        Assert.Equal(Error, Finish(Download($"http://{cut.Authority}/")).State);
        Assert.Equal(Error, Finish(Download(server.Url + "/truncated.gz")).State);
        // The body of an error answer is kept as text for the caller and does not replace the
        // target.
        Assert.Equal("no such page", Finish(Download(server.Url + "/missing")).ResponseText);
        Assert.Equal("old", File.ReadAllText(target));
        Assert.Empty(Directory.GetFiles(HttpRequest.TemporaryPath));
    }

    [Fact]
    public void AnAbortEndsTheWorkerAndRemovesThePartialFile()
    {
        var dropped = false;
        using var server = new Loopback(async context =>
        {
            context.RequestAborted.Register(() => dropped = true);
            await context.Response.WriteAsync("start");
            await Loopback.Stall(context);
        });
        var request = Download(server.Url);
        // Waits for Loading, so that the abort meets a transfer already under way.
        RunUntil(() => request.State == Loading);

        request.Abort();
        // The server must have noticed the dropped connection and the worker must have ended
        // before the folder is looked at; until then a partial file could still be there.
        RunUntil(() => dropped && !GameLoop.HasBackgroundWork);

        Assert.Equal(Aborted, request.State);
        Assert.Empty(Directory.GetFiles(HttpRequest.TemporaryPath));
        Assert.Equal("Not abortable state : Aborted", Assert.Throws<InvalidOperationException>(request.Abort).Message);
    }

    [Fact]
    public void ALargeDownloadIsNotHeldInMemory()
    {
        const int Megabyte = 1024 * 1024;
        var block = new byte[Megabyte];
        using var server = new Loopback(async context =>
        {
            context.Response.ContentLength = 200 * Megabyte;
            for (var i = 0; i < 200; i++)
                await context.Response.Body.WriteAsync(block);
        });
        var before = GC.GetTotalAllocatedBytes();

        var request = Finish(Download(server.Url));

        Assert.Equal((Done, 200 * Megabyte), (request.State, new FileInfo(target).Length));
        // The count covers the whole process, server included, which is why the server writes one
        // block over and over. Holding the 200 MB body in memory would go far beyond the limit of
        // 50.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 50 * Megabyte);
        File.Delete(target);
    }

    /// <summary>
    /// One hit means that the second request was answered from the cache. no-store outweighs
    /// max-age, and without a Cache-Control header nothing is reused.
    /// </summary>
    [Theory]
    [InlineData("max-age=60", true, 1)]
    [InlineData("max-age=60", false, 2)]
    [InlineData("max-age=60, no-store", true, 2)]
    [InlineData(null, true, 2)]
    public void OnlyWhatBothSidesAllowComesFromTheCache(string? cacheControl, bool useCaches, int hits)
    {
        using var server = new Loopback(context =>
        {
            context.Response.Headers.CacheControl = cacheControl;
            context.Response.ContentLength = 4;
            return context.Response.WriteAsync("body");
        });
        Finish(HttpRequestFactory.Get(server.Url));
        // Switched only after the first request, so with false there may be a stored answer and it
        // must be passed over.
        HttpRequestFactory.UseCaches = useCaches;

        Assert.Equal("body", Finish(HttpRequestFactory.Get(server.Url)).ResponseText);
        Assert.Equal(hits, server.Hits);
    }

    [Fact]
    public void TheStreamTransportDeliversAnErrorPage()
    {
        using var server = new Loopback(context =>
        {
            context.Response.StatusCode = 500;
            return context.Response.WriteAsync("broken");
        });
        var request = HttpRequestFactory.Open<NetHttpRequest>("POST", server.Url);

        request.SendForm("a", 1);

        // Done speaks of the transfer, not of the status, so a 500 gets there too. Finish stands
        // first because tuple items are evaluated from left to right, and the other two need the
        // finished request.
        Assert.Equal((Done, 500, "broken"), (Finish(request).State, request.StatusCode, request.ResponseText));
    }

    private static byte[] Pack(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, as closing writes the end of
        // the data; ToArray still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    private static HttpRequest Send(string method, string url)
    {
        var request = HttpRequestFactory.Open(method, url);
        request.Send();
        return request;
    }

    /// <summary>
    /// Returns on failure and abort as well as on success, so the caller has to check the outcome.
    /// </summary>
    private static HttpRequest Finish(HttpRequest request)
    {
        RunUntil(() => request.State.IsFinal());
        return request;
    }

    /// <summary>
    /// DownloadTo also sends the request, so there is no call to Send here.
    /// </summary>
    private HttpRequest Download(string url)
    {
        var request = HttpRequestFactory.Open("GET", url);
        request.DownloadTo(target);
        return request;
    }
}
