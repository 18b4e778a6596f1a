using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pimbel.Server.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DatabaseFile => Path.Combine(folder.Path, "server.db");

    public void Dispose() => folder.Dispose();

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
        string[] arguments = [typeof(LocalServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder.Path];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var (answered, sent) = (0, 0);
        try
        {
            var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            var client = new TestClient(() => address);
            await client.SignIn("device");
            await client.LogIn();

            // Each sign-in writes a new account, so every answer can be looked for afterwards.
            async Task SignInUntilKilled()
            {
                while (true)
                {
                    await new TestClient(() => address).SignIn($"device {Interlocked.Increment(ref sent)}");
                    if (Interlocked.Increment(ref answered) == 40)
                    {
                        process.Kill();
                    }
                }
            }

            await client.Play(1);
            await Assert.ThrowsAsync<HttpRequestException>(() => Task.WhenAll(Enumerable.Range(0, 4).Select(_ => SignInUntilKilled())));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        using var test = new TestServer(new ServerOptions { DataFolder = folder.Path });
        var first = await test.LogIn("device");
        Assert.Equal(2, test.Player.ActiveStage);
        var newcomer = await test.LogIn("newcomer");
        Assert.InRange(int.Parse(newcomer.Mid) - int.Parse(first.Mid) - 1, Math.Max(answered, 40), sent);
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
}
