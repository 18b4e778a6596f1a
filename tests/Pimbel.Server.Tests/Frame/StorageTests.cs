using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pimbel.Server.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DatabaseFile => Path.Combine(folder.Path, "server.db");

    public void Dispose() => folder.Dispose();

    private long Count(string kind)
    {
        using var database = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT count(*) FROM documents WHERE kind = $kind";
        command.Parameters.AddWithValue("$kind", kind);
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public async Task ProgressHeartsAndAnOpenPlaySurviveARestartButNoSecretIsKept()
    {
        var log = new StringBuilder();
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path, Log = line => log.Append(line) });
        var client = await test.LogIn("my-own-device");
        await client.Play(1);
        await client.Play(2, cleared: false);
        var key = await client.Start(2);

        test.Restart();
        test.Clock.Advance(minutes: 31);
        var lobby = await client.Lobby();
        Assert.Equal((2, 4, "[3]"), (lobby.Int("user.activeStage"), lobby.Int("user.totalHeart"), lobby["clearGrades"].ToJsonString()));
        Assert.Equal(3, (await client.Post("/api/game/save", TestClient.SaveBody(2, key))).Int("user.activeStage"));

        test.Server.Dispose();
        var kept = string.Concat([.. Directory.GetFiles(folder.Path).Select(File.ReadAllText), .. test.Server.Requests, log.ToString()]);
        Assert.Contains(client.Mid, kept);
        Assert.All([client.AccessToken, client.SessionKey, "my-own-device"], secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    public async Task KillingTheProcessLosesNothingThatWasAnswered()
    {
        const int Players = 4;
        string[] arguments = [typeof(LocalServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder.Path];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var (answered, signedIn, sent) = (0, 0, 0);
        var stagesAnswered = new int[Players];
        try
        {
            var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            var client = new TestClient(() => address);
            await client.SignIn("device");
            await client.LogIn();
            var players = new TestClient[Players];
            for (var index = 0; index < Players; index++)
            {
                players[index] = new TestClient(() => address);
                await players[index].SignIn($"player {index}");
                await players[index].LogIn();
            }

            void Answered()
            {
                if (Interlocked.Increment(ref answered) == 60)
                    process.Kill();
            }

            // Each sign-in writes a new account, so every answer can be looked for afterwards.
            async Task SignInUntilKilled()
            {
                while (true)
                {
                    await new TestClient(() => address).SignIn($"device {Interlocked.Increment(ref sent)}");
                    Interlocked.Increment(ref signedIn);
                    Answered();
                }
            }

            // Players of their own, side by side: each first clear opens the next stage, as the last answer says.
            async Task PlayUntilKilled(int index)
            {
                for (var stage = 1; stage < 15; stage++)
                {
                    stagesAnswered[index] = (await players[index].Play(stage, secondsLeft: 30)).Int("user.activeStage");
                    Answered();
                }
            }

            await client.Play(1);
            var work = Enumerable.Range(0, 4).Select(_ => SignInUntilKilled()).Concat(Enumerable.Range(0, Players).Select(PlayUntilKilled));
            await Assert.ThrowsAsync<HttpRequestException>(() => Task.WhenAll(work));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path });
        await test.LogIn("device");
        Assert.Equal(2, test.Player.ActiveStage);
        foreach (var (index, stage) in stagesAnswered.Index())
        {
            await test.LogIn($"player {index}");
            Assert.InRange(test.Player.ActiveStage, stage, stage + 1);
        }

        Assert.InRange(Count("PlatformAccount") - 1 - Players, signedIn, sent);
    }

    [Fact]
    public async Task PlayersSideBySideKeepEveryChangeAndNeverShareAnId()
    {
        const int Players = 24;
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path });

        // Devices that still show a token of old take turns of their own, so these sign-ins run side by side.
        async Task<TestClient> SignUp(int index)
        {
            var client = test.Connect();
            client.AccessToken = $"left over {index}";
            await client.SignIn($"device {index}");
            await client.LogIn();
            return client;
        }

        var clients = await Task.WhenAll(Enumerable.Range(0, Players).Select(SignUp));
        Assert.Equal(Players, clients.Select(client => client.Mid).Distinct().Count());

        async Task<TestReply> PlayThrice(TestClient client)
        {
            var key = await client.Start(1);
            var body = TestClient.SaveBody(1, key, secondsLeft: 30);
            var copies = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => client.Post("/api/game/save", body)));
            Assert.Single(copies.Select(copy => copy.Raw).Distinct());
            await client.Play(1, secondsLeft: 20);
            await client.Play(2, secondsLeft: 20);
            return await client.Lobby();
        }

        var lobbies = await Task.WhenAll(clients.Select(PlayThrice));

        Assert.All(lobbies, lobby => Assert.Equal(3, lobby.Int("user.activeStage")));
        Assert.Single(lobbies.Select(lobby => (lobby.Int("user.totalCoin"), lobby.Int("user.totalHeart"))).Distinct());
    }

    // Each new account once counted up the same number, so that sign-ups side by side clashed and ran again, one after another.
    [Fact]
    public async Task AHundredSignUpsAtOnceShareNoDocumentAndEachGetsAnIdOfItsOwn()
    {
        const int Players = 100;
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path });
        var clients = await Task.WhenAll(Enumerable.Range(0, Players).Select(async index =>
        {
            var client = test.Connect();
            client.AccessToken = $"left over {index}";
            await client.SignIn($"device {index}");
            return client;
        }));

        Assert.Equal(Players, clients.Select(client => client.Mid).Distinct().Count());
        Assert.All(clients, client => Assert.InRange(long.Parse(client.Mid), 500001, 99_999_999));
        Assert.Equal((Players, 0), (Count("PlatformAccount"), Count("PlatformCounter")));
    }

    // A call whose every commit finds what it read changed by another is refused in the end, and offered again to the player.
    [Fact(Timeout = 60_000)]
    public async Task ACallThatClashesTimeAfterTimeIsRefusedAndChangesNothing()
    {
        LocalServer? server = null;
        var stampede = new InlineFeature(on => on.Get("/api/stampede", call =>
        {
            server!.Edit(other => other.Grant(GoodsKind.COIN, 1));
            call.Grant(GoodsKind.DIAMOND, 1);
        }));
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path, ExtraFeatures = [stampede] });
        server = test.Server;
        var client = await test.LogIn();
        var (coins, diamonds) = (test.Player.Coins, test.Player.Diamonds);

        var reply = await client.Send(HttpMethod.Get, "/api/stampede");

        Assert.Equal((ErrorCode.GENERAL_ERROR, "TIME_OUT"), (reply.Error, reply.ErrorAction));
        Assert.Equal(diamonds, test.Player.Diamonds);
        Assert.InRange(test.Player.Coins - coins, 2, 20);
    }

    // SQLite folds its log into the file every 4 MB or so, and starts it over if no reader holds a snapshot of it then.
    [Fact]
    public async Task TheLogStartsOverWhileTheServerRuns()
    {
        const int Writes = 100;
        var scribbles = new InlineFeature(on => on.Post("/api/scribble", call =>
            call.Store.Put("scribble", new Scribble(new string((char)('a' + (call.Int("n") % 26)), 200_000)))));
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path, ExtraFeatures = [scribbles] });
        var client = await test.LogIn();

        for (var n = 0; n < Writes; n++)
            await client.Post($"/api/scribble?n={n}&");

        Assert.InRange(new FileInfo(DatabaseFile + "-wal").Length, 0, 8 * 1024 * 1024);
    }

    // Readers that overlap hold the log at every moment, so it never starts over by itself; past its limit it is cut back all the same,
    // once the readers that were in flight let it go. How far it grows first depends on how long they take on a busy machine, for a
    // cut that finds one still reading is tried again only a megabyte later; but it is cut back while they run, and once they pause
    // the next cut finds no one to wait for.
    [Fact]
    public async Task TheLogIsCutBackOnceItPassesItsLimitWhileReadersComeOneAfterAnother()
    {
        const int Megabyte = 1024 * 1024;
        const int Limit = 16 * Megabyte;
        const int Readers = 3;
        var features = new InlineFeature(on =>
        {
            on.Post("/api/scribble", call => call.Store.Put("scribble", new Scribble(new string((char)('a' + (call.Int("n") % 26)), Megabyte))));
            on.Get("/api/linger", call =>
            {
                _ = call.Store.Find<Scribble>("nothing");
                Thread.Sleep(30);
            });
        });
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path, ExtraFeatures = [features] });
        var writer = await test.LogIn();
        var readers = await Task.WhenAll(Enumerable.Range(0, Readers).Select(n => test.LogIn($"reader {n}")));
        long LogSize() => new FileInfo(DatabaseFile + "-wal").Length;

        using var stop = new CancellationTokenSource();
        var reading = readers.Select(async (reader, n) =>
        {
            await Task.Delay(10 * n);
            while (!stop.IsCancellationRequested)
                await reader.Get("/api/linger");
        }).ToList();
        // Only a cut makes the log smaller: it grows with every write, and it cannot start over while a reader holds it.
        var whileRead = new List<long>();
        for (var n = 0; n < 48; n++)
        {
            await writer.Post($"/api/scribble?n={n}&");
            whileRead.Add(LogSize());
        }

        await stop.CancelAsync();
        await Task.WhenAll(reading);

        // A cut runs once its commit has been answered, and the next commit waits for it; a few commits see one through.
        var sizes = new List<long>();
        for (var n = 0; n < 3; n++)
        {
            await writer.Post($"/api/scribble?n={n}&");
            sizes.Add(LogSize());
        }

        Assert.True(whileRead.Zip(whileRead.Skip(1)).Any(step => step.Second < step.First), "the log was cut back while the readers ran");
        Assert.Contains(sizes, size => size < Limit);
    }

    // A stranger's requests in a player's name, however many, must not queue before the player's own.
    [Fact]
    public async Task AStrangerWhoNamesAPlayerIsRefusedWhileThatPlayersTurnIsTaken()
    {
        using var entered = new SemaphoreSlim(0);
        using var held = new SemaphoreSlim(0);
        var slow = new InlineFeature(on => on.Get("/api/slowly", _ =>
        {
            entered.Release();
            held.Wait();
        }));
        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path, ExtraFeatures = [slow] });
        var player = await test.LogIn();
        var stranger = new TestClient(() => test.Server.Address) { Mid = player.Mid, SessionKey = "guessed", AccessToken = "guessed" };

        var own = player.Get("/api/slowly");
        await entered.WaitAsync();
        var refusals = Task.WhenAll(stranger.TryGet("/api/world/stages"), stranger.TryPost("/api/login", new { accessToken = "guessed", mid = player.Mid }));
        var first = await Task.WhenAny(refusals, Task.Delay(TimeSpan.FromSeconds(20)));
        held.Release();
        await own;

        Assert.Same(refusals, first);
        Assert.Equal([ErrorCode.INVALID_SESSIONKEY, ErrorCode.SARVO_API_INVALID_TOKEN], await refusals);
    }

    [Fact]
    public async Task ASecondServerOnTheSameSaveIsRefusedUntilTheFirstStops()
    {
        var options = new ServerOptions { DataFolder = folder.Path };
        using (var first = new TestServer(options))
        {
            await first.LogIn();
            Assert.Contains("already using", Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message);
        }

        using var next = LocalServer.Start(options);
        Assert.True(next.HasPlayer);
    }

    [Theory]
    [InlineData("PRAGMA user_version = 99", "newer version")]
    [InlineData("PRAGMA application_id = 7", "not a Pimbel database")]
    [InlineData("UPDATE documents SET json = '{'", "damaged")]
    [InlineData("garbage", "not a database")]
    [InlineData("truncate", "malformed")]
    public async Task AnUnusableDatabaseIsReportedAndLeftAlone(string damage, string complaint)
    {
        var options = new ServerOptions { DataFolder = folder.Path };
        using (var test = new TestServer(options))
        {
            await test.LogIn();
        }

        Damage(damage);
        var before = File.ReadAllBytes(DatabaseFile);

        Assert.Contains(complaint, Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message);
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }

    private void Damage(string how)
    {
        if (how is "garbage" or "truncate")
        {
            var bytes = File.ReadAllBytes(DatabaseFile);
            File.WriteAllBytes(DatabaseFile, how == "garbage" ? bytes[7..] : bytes[..(bytes.Length / 2)]);
            return;
        }

        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(how, connection);
        command.ExecuteNonQuery();
    }

    private sealed record Scribble(string Text);
}
