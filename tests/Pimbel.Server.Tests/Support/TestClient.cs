using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pimbel.Server.Tests;

/// <summary>Speaks to the server as the game does, over HTTP only. Get and Post insist on success; Send does not.</summary>
public sealed class TestClient(Func<string> address)
{
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public string Mid { get; set; } = "";

    public string AccessToken { get; set; } = "";

    public string SessionKey { get; set; } = "";

    public async Task<TestReply> Get(string path) => Succeeded(await Send(HttpMethod.Get, path));

    public async Task<TestReply> Post(string path, object? body = null) => Succeeded(await Send(HttpMethod.Post, path, body));

    public async Task<ErrorCode?> TryGet(string path) => (await Send(HttpMethod.Get, path)).Error;

    public async Task<ErrorCode?> TryPost(string path, object? body = null) => (await Send(HttpMethod.Post, path, body)).Error;

    /// <summary>A text body is sent as it is, and anything else as JSON. A request key marks the same request sent again.</summary>
    public async Task<TestReply> Send(HttpMethod method, string path, object? body = null, string? requestKey = null)
    {
        using var request = new HttpRequestMessage(method, address() + path);
        request.Headers.ConnectionClose = true;
        request.Headers.Add("X-Pimbel-Mid", Mid);
        request.Headers.Add("X-Pimbel-Session-Key", SessionKey);
        if (requestKey is not null)
            request.Headers.Add(AnsweredRequests.Header, requestKey);
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {AccessToken}");
        request.Content = body is null ? null : new StringContent(body as string ?? JsonSerializer.Serialize(body));

        using var response = await Http.SendAsync(request);
        return new TestReply(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    public async Task SignIn(string deviceId)
    {
        var reply = await Post("/platform/login", new { deviceId });
        (Mid, AccessToken) = (reply.Text("mid"), reply.Text("accessToken"));
    }

    public async Task<TestReply> LogIn()
    {
        var reply = await Post("/api/login", new { accessToken = AccessToken, mid = Mid });
        (Mid, SessionKey) = (reply.Text("user.mid"), reply.Text("user.sessionKey"));
        return reply;
    }

    /// <summary>How a play's time passes: on the test's clock, or on the real one for a server of its own.</summary>
    public Func<TimeSpan, Task> Pass { get; init; } = Task.Delay;

    public Task<TestReply> Lobby() => Get("/api/world/stages");

    /// <summary>Starts a stage, and plays it as quickly as a person could before its save: the server bounds a result by its time.</summary>
    /// <returns>The game key.</returns>
    public async Task<string> Start(int stage, string query = "") => (await StartPlay(stage, query)).Text("gameStartResult.gameKey");

    /// <inheritdoc cref="Start"/>
    /// <returns>The start's reply.</returns>
    public async Task<TestReply> StartPlay(int stage, string query = "", string route = "/api/game/start")
    {
        var reply = await Get($"{route}?stageNum={stage}&{query}");
        await Pass(PlayTime(stage));
        return reply;
    }

    /// <summary>Starts a stage, and hands back its key at once.</summary>
    public async Task<string> Begin(int stage, string query = "") =>
        (await Get($"/api/game/start?stageNum={stage}&{query}")).Text("gameStartResult.gameKey");

    /// <summary>Starts a stage and saves it.</summary>
    public async Task<TestReply> Play(int stage, bool cleared = true, int? secondsLeft = null, string usedItems = "", string query = "") =>
        await Post("/api/game/save", SaveBody(stage, await Start(stage, query), cleared, secondsLeft, usedItems));

    /// <param name="secondsLeft">By default 59, or what the matching of a main map's board leaves of its clock.</param>
    /// <param name="pairs">By default, every pair of a main map's boards, or ten on another stage.</param>
    public static Dictionary<string, object> SaveBody(
        int stage, string key, bool cleared = true, int? secondsLeft = null, string usedItems = "", int? pairs = null, int combos = 1, int heartPairs = 0)
    {
        pairs ??= HonestPairs(stage);
        secondsLeft ??= HonestSecondsLeft(stage, pairs.Value);
        var outcome = cleared ? "true" : "false";
        var itemCount = usedItems.Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
        var hashed = $"{stage}:{outcome}:{secondsLeft}:{itemCount}:false:false:{combos}:{pairs}:0:false:false:0:{heartPairs}";
        return new()
        {
            ["stageNum"] = stage,
            ["gamekey"] = key,
            ["checksum"] = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(hashed))),
            ["remainSeconds"] = $"{secondsLeft}",
            ["cleared"] = outcome,
            ["usedItemsStr"] = usedItems,
            ["fiveComboCount"] = combos,
            ["clearedBlockPairCount"] = pairs,
            ["timeExtendItem10Used"] = "false",
            ["clearedHeartPairCount"] = heartPairs,
        };
    }

    // A clear is accounted for by its matches: all of a board's, or as many as the boss's health needs acorns.
    private static int HonestPairs(int stage) => MapOf(stage) switch
    {
        null => 10,
        { Kind: StageKind.BOSS } boss => Math.Max(10, (boss.BossHealth + (2 * boss.BossBlow) - 1) / (2 * boss.BossBlow)),
        { Repeats: true } => 10,
        var map => map.MostPairs,
    };

    // A clock runs while its pairs are matched, five a second at the most, though not for the first match of each board.
    private static int HonestSecondsLeft(int stage, int pairs)
    {
        const int Usual = 59;
        if (MapOf(stage) is not { Repeats: false } map)
            return Usual;

        return Math.Min(Usual, map.Time - (Math.Max(0, pairs - map.PhaseMatches.Count) / 5));
    }

    // The maps of the main map, the quest world and the little world; the other modes' tests say what they report.
    private static StageMap? MapOf(int stage)
    {
        var littleWorld = LittleWorld.LittleWorldRules.Current;
        return stage <= Worlds.LastStage ? StageLibrary.OnMainMap(stage)
            : QuestWorld.QuestSeasons.GateOf(stage) is var (gate, easy) ? StageLibrary.Named($"quest-{(easy ? "easy" : "normal")}-{gate:00}")
            : littleWorld.DayOf(stage) is > 0 and var day ? StageLibrary.Named(littleWorld.Attractions[day - 1].Map)
            : null;
    }

    // A quick player, who could match every pair of the board at four a second. The other side modes' boards are small, and
    // half a minute does for any of them; a tower climb takes all its floors' boards.
    private static TimeSpan PlayTime(int stage)
    {
        const double PairsPerSecond = 4;
        const double SideModeSeconds = 30;
        var seconds = stage <= Worlds.LastStage ? StageLibrary.OnMainMap(stage).MostPairs / PairsPerSecond
            : Tower.TowerStageMode.Instance.Owns(stage) ? Tower.TowerStageMode.Map.MostPairs / PairsPerSecond
            : SideModeSeconds;
        return TimeSpan.FromSeconds(Math.Ceiling(seconds));
    }

    private static TestReply Succeeded(TestReply reply)
    {
        Assert.True(reply.Error is null, $"Refused with {reply.Error}.");
        return reply;
    }
}
