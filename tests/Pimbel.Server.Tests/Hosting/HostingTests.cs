/*
 * Runs local servers to check which bundle files they list and serve, how injected faults hit
 * single requests, and which addresses stop a start. The bundle test writes its own content
 * folder, then compares the listing with what a plain HTTP fetch returns. The fault test queues
 * its faults first and each matching request uses up the next one, so its calls must follow the
 * order of the list.
 */
using System.Net;
using System.Text.Json;

namespace Pimbel.Server.Tests;

public class HostingTests
{
    [Fact]
    public async Task BundlesAreListedAndServedAndNothingOutsideTheirFolderIs()
    {
        using var content = new TempFolder();
        content.Write("cdn/AOS/_3.0.v7.bundle", "hello");
        var list = content.Write("bundles.json", """
            { "bundles": [{ "name": "_3.0", "version": 7, "size": 5 }], "worlds": [{ "name": "2", "version": 0, "size": 9 }] }
            """);
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(content.Path, "cdn/link.json"), list);
        }

        using var test = new TestServer(new ServerOptions { ContentFolder = content.Path });
        // Canonicalization is switched off so that the escaped separators reach the server as
        // written instead of being changed by the client.
        Task<HttpResponseMessage> Fetch(string path) => TestClient.Http.GetAsync(
            new Uri($"{test.Server.Address}/cdn/{path}", new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));

        test.Server.Content.RaiseVersion("_3.0");
        var check = await test.Connect().Get("/api/service/check");
        Assert.Equal((8, 5), (check.Int("assetBundleInfos.0.version"), check.Int("assetBundleInfos.0.checksum")));
        Assert.Equal("2", check.Text("assetBundleWorlds.0.bundleName"));

        // After the raise from 7 to 8 the new name serves the file still stored as v7, and the old
        // name is refused below.
        using var bundle = await Fetch("AOS/_3.0.v8.bundle");
        Assert.Equal((5, "hello"), (bundle.Content.Headers.ContentLength, await bundle.Content.ReadAsStringAsync()));

        foreach (var path in new[] { "AOS/_3.0.v7.bundle", "AOS", "..%2Fbundles.json", "..%5Cbundles.json", "link.json", list })
        {
            Assert.Equal(HttpStatusCode.NotFound, (await Fetch(path)).StatusCode);
        }
    }

    [Fact]
    public async Task InjectedFaultsSpoilOnlyTheirRequest()
    {
        const string Start = "/api/game/start?stageNum=1&";
        using var test = new TestServer();
        var client = await test.LogIn();
        foreach (var fault in new[] { "drop", "http-500", "bad-json", "942:MAINTENANCE", "lose-reply", "delay:0.01" })
        {
            test.Server.Faults.Add(ServerFault.Parse(fault), "/game/start");
        }

        // The lobby lies outside the faults' path, so it uses none of them up.
        await client.Lobby();
        await Assert.ThrowsAsync<HttpRequestException>(() => client.Get(Start));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.Get(Start));
        await Assert.ThrowsAnyAsync<JsonException>(() => client.Get(Start));
        // None of the first four faults lets a start spend a heart, so the count is still 5 here.
        var refused = await client.Send(HttpMethod.Get, Start);
        Assert.Equal((ErrorCode.UNDER_MAINTENANCE, "MAINTENANCE", 5), (refused.Error, refused.ErrorAction, test.Player.Hearts));

        await Assert.ThrowsAsync<HttpRequestException>(() => client.Get(Start));
        // With lose-reply the start did run: the heart is spent although the client sees only a
        // failure.
        Assert.Equal(4, test.Player.Hearts);
        await client.Get(Start);
    }

    [Fact]
    public void AnUnsafeOrTakenAddressIsAClearError()
    {
        using var taken = new TestServer();
        foreach (var urls in new[] { "http://0.0.0.0:0", "https://127.0.0.1:0", "nonsense", taken.Server.Address })
        {
            Assert.Throws<ServerStartException>(() => LocalServer.Start(new ServerOptions { Urls = urls }));
        }
    }
}
