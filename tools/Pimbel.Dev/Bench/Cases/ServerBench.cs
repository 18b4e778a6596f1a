using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pimbel.Server;

namespace Pimbel.Headless.Dev;

/// <summary>
/// Many players at once against a server on a saved game, over HTTP as the game speaks to it: each looks at the map, then
/// plays the first stage again and again, looking at it before each start, and each request waits for the one before.
/// The write-ahead log is watched all the while. Then one player plays alone, and again while strangers flood the server
/// with requests in that player's name, each sent as soon as the one before is refused, in turns. The server's clock moves a few seconds on for each play,
/// as a person's would, since it bounds a result by the time since its start.
/// </summary>
internal static class ServerBench
{
    private const int Players = 200;
    private const int Plays = 6;
    private const int RequestsEach = 2 + (Plays * 3);
    private const int Spells = 10;
    private const int PlaysEachSpell = 6;
    private const int Strangers = 32;
    private const double Megabyte = 1024 * 1024;

    // Long enough to match the ten pairs of the first stage by taps.
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(3);

    [Bench("server")]
    private static async Task Server(Bench bench)
    {
        var folder = AppPaths.CreateScratchFolder().FullName;
        var preset = Preset.New.With(GoodsKind.HEART, 1000);
        var clock = new PlayClock();
        using var server = LocalServer.Start(new ServerOptions { DataFolder = folder, Preset = preset, Clock = clock });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players })
        {
            BaseAddress = new Uri(server.Address),
        };

        using var log = new FileWatch(Path.Combine(folder, "server.db-wal"));
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(index => Player.SignUp(http, clock, $"bench {index}")));
        await Task.WhenAll(players.Select(player => player.Play(Plays, new ConcurrentBag<double>())));

        var times = new ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(player => player.Play(Plays, times)));
        var seconds = watch.Elapsed.TotalSeconds;

        var load = $"{Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}";
        var shape = $"{Players} players x {RequestsEach} requests in {seconds:0.00} s; {load}";
        bench.Check(Target.Requests, Math.Round(times.Count / seconds), shape);
        bench.Check(Target.Answer, Bench.Percentile(times, 99), $"median {Bench.Percentile(times, 50):0.0}, worst {times.Max():0.0}");

        await Flood(bench, players[0]);
        var database = new FileInfo(Path.Combine(folder, "server.db")).Length / Megabyte;
        bench.Check(Target.Log, log.Largest / Megabyte, $"{log.Latest / Megabyte:0.0} MB at the end, the database {database:0.0} MB");
        if (server.Errors.Count > 0)
            throw new DriverException($"The server failed: {server.Errors[0]}");
    }

    // Spells alone and spells among strangers take turns, so that the machine's load weighs on both alike.
    private static async Task Flood(Bench bench, Player player)
    {
        var (alone, flooded) = (new ConcurrentBag<double>(), new ConcurrentBag<double>());
        var refused = 0;
        for (var spell = 0; spell < Spells; spell++)
        {
            await player.Play(PlaysEachSpell, alone);

            using var stop = new CancellationTokenSource();
            async Task Stranger()
            {
                while (!stop.IsCancellationRequested)
                {
                    if (!await player.IsRefusedInItsName())
                        throw new DriverException("A request with the wrong session key was answered.");
                    Interlocked.Increment(ref refused);
                }
            }

            var strangers = Enumerable.Range(0, Strangers).Select(_ => Task.Run(Stranger)).ToList();
            await player.Play(PlaysEachSpell, flooded);
            await stop.CancelAsync();
            await Task.WhenAll(strangers);
        }

        var (before, during) = (Bench.Percentile(alone, 99), Bench.Percentile(flooded, 99));
        bench.Check(Target.Flooded, during / before, $"p99 {before:0.0} ms alone, {during:0.0} ms among {refused} refused requests in its name");
    }

    /// <summary>The real time, and as much more as the plays have taken.</summary>
    private sealed class PlayClock : TimeProvider
    {
        private long passedTicks;

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref passedTicks));

        public void Pass(TimeSpan time) => Interlocked.Add(ref passedTicks, time.Ticks);
    }

    /// <summary>The largest size of a file, looked at every few milliseconds while it is watched.</summary>
    private sealed class FileWatch : IDisposable
    {
        private readonly string path;
        private readonly Timer timer;

        public FileWatch(string path)
        {
            this.path = path;
            timer = new Timer(_ => Look(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(20));
        }

        public long Largest { get; private set; }

        public long Latest => Look();

        public void Dispose() => timer.Dispose();

        private long Look()
        {
            var size = File.Exists(path) ? new FileInfo(path).Length : 0;
            lock (timer)
                Largest = Math.Max(Largest, size);
            return size;
        }
    }

    private sealed class Player(HttpClient http, PlayClock clock, string mid, string sessionKey)
    {
        // The game's replies shorten their keys, and the platform's do not.
        private static readonly Dictionary<string, string> Aliases = DataFiles.Load<Dictionary<string, string>>("aliases.json");

        public static async Task<Player> SignUp(HttpClient http, PlayClock clock, string device)
        {
            var account = await Send(http, HttpMethod.Post, "/platform/login", new { deviceId = device });
            var (token, id) = ((string)account["result"]!["accessToken"]!, (string)account["result"]!["mid"]!);
            var login = await Send(http, HttpMethod.Post, "/api/login", new { accessToken = token, mid = id });
            return new Player(http, clock, Text(login, "user", "mid"), Text(login, "user", "sessionKey"));
        }

        public async Task Play(int plays, ConcurrentBag<double> times)
        {
            await Timed(times, HttpMethod.Get, "/api/world/stages");
            for (var play = 0; play < plays; play++)
            {
                await Timed(times, HttpMethod.Post, "/api/world/stageDetail", new { stageNum = 1 });
                var start = await Timed(times, HttpMethod.Get, "/api/game/start?stageNum=1&");
                clock.Pass(PlayTime);
                await Timed(times, HttpMethod.Post, "/api/game/save", SaveBody(Text(start, "gameStartResult", "gameKey")));
            }

            await Timed(times, HttpMethod.Get, "/api/world/stages");
        }

        /// <summary>Asks the map in this player's name with a session key of its own making.</summary>
        public async Task<bool> IsRefusedInItsName()
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "/api/world/stages");
            request.Headers.Add("X-Pimbel-Mid", mid);
            request.Headers.Add("X-Pimbel-Session-Key", "not-" + sessionKey);
            using var response = await http.SendAsync(request);
            var reply = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            return (int?)reply[Alias("code")] == (int)ErrorCode.INVALID_SESSIONKEY;
        }

        private static Dictionary<string, object> SaveBody(string key)
        {
            const string Hashed = "1:true:30:0:false:false:1:10:0:false:false:0:0";
            return new()
            {
                ["stageNum"] = 1,
                ["gamekey"] = key,
                ["checksum"] = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(Hashed))),
                ["remainSeconds"] = "30",
                ["cleared"] = "true",
                ["fiveComboCount"] = 1,
                ["clearedBlockPairCount"] = 10,
            };
        }

        private static string Text(JsonNode reply, params string[] path) =>
            (string?)path.Aggregate<string, JsonNode?>(reply[Alias("result")], (node, name) => node?[Alias(name)])
            ?? throw new DriverException($"No {string.Join('.', path)} in {reply}");

        private static string Alias(string name) => Aliases.GetValueOrDefault(name, name);

        private static async Task<JsonNode> Send(HttpClient http, HttpMethod method, string path, object? body = null, string mid = "", string key = "")
        {
            using var request = new HttpRequestMessage(method, path) { Content = body is null ? null : JsonContent.Create(body) };
            request.Headers.Add("X-Pimbel-Mid", mid);
            request.Headers.Add("X-Pimbel-Session-Key", key);
            if (key.Length > 0)
                request.Headers.Add(AnsweredRequests.Header, Guid.NewGuid().ToString("N"));
            using var response = await http.SendAsync(request);
            var reply = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            var code = (int?)(reply["code"] ?? reply[Alias("code")]);
            return code == 200 ? reply : throw new DriverException($"{path} was refused: {reply}");
        }

        private async Task<JsonNode> Timed(ConcurrentBag<double> times, HttpMethod method, string path, object? body = null)
        {
            var began = Stopwatch.GetTimestamp();
            var reply = await Send(http, method, path, body, mid, sessionKey);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            return reply;
        }
    }
}
