using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>Every journey trusts these: were the driver lenient, they would all pass.</summary>
public class DriverTests
{
    // Replies that come back in one frame are heard in the order they were asked, and only replies wait for a slow connection:
    // a seed, with its latencies, plays the same game again, tap for tap, through the lobby, a stage and the scenes between,
    // and again with the server refusing a request now and then, which sends it through error popups and restarts.
    [Theory]
    [InlineData(11235, false)]
    [InlineData(11235, true)]
    [InlineData(16180, false)]
    [InlineData(16180, true)]
    [InlineData(31415, false)]
    [InlineData(31415, true)]
    [InlineData(27182, false)]
    [InlineData(27182, true)]
    public async Task ASeedPlaysTheSameGameTwice(int seed, bool withFaults)
    {
        var first = await PlayAtRandom(seed, withFaults);
        Assert.True(first.Count > 100, $"Only {first.Count} moves were made.");
        foreach (var play in new[] { "second", "third" })
        {
            var again = await PlayAtRandom(seed, withFaults);
            var differs = first.Zip(again).Select((pair, move) => (pair, move)).FirstOrDefault(step => step.pair.First != step.pair.Second);
            Assert.True(
                first.SequenceEqual(again),
                $"The {play} play went its own way at move {differs.move}:\n  {differs.pair.First}\n  {differs.pair.Second}");
        }
    }

    private static async Task<List<string>> PlayAtRandom(int seed, bool withFaults)
    {
        int[] latencies = [0, 3, 20];
        var random = new Random(seed);
        var game = await Game.Start(Preset.Veteran, GameOptions.Default with { Seed = seed });
        game.CollectsFaults = true;
        var trace = new List<string>();
        for (var move = 0; move < 240; move++)
        {
            if (move % 40 == 0)
                game.LatencyFrames = latencies[random.Next(latencies.Length)];
            if (withFaults && move % 25 == 0)
                game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR));

            var before = game.Sent.Count;
            var target = random.Next(10) < 8 ? Game.PickReachable(random) : null;
            if (target is { } picked)
                game.TapAt(picked.Point);
            else
                game.PressKey(Key.Escape);
            game.Step(random.Next(2, 20));

            // What the server heard would not do: what is under way together reaches it in any order, and a download that is called
            // off may reach it or not.
            var sent = string.Join(' ', game.Sent.Skip(before));
            SpinWait.SpinUntil(() => !GameLoop.HasBackgroundWork, TimeSpan.FromSeconds(30));
            trace.Add($"{target?.Path ?? "back"} -> {Scenes.Current}: {string.Join('/', game.LayerNames)}; "
                + $"sent {sent}; touch {TouchGate.IsOpen}; faults {Faults.Take().Length}");
        }

        return trace;
    }

    [Fact]
    public async Task ATapWaitsForItsCoverToGoAndNamesOneThatStays()
    {
        var game = await Game.StartBare(Preset.New);
        var screen = Show(game, """
            <ColorBox name="Go" at="100,200" size="100,100" hit="true"/>
            <ColorBox name="Curtain" size="720,1280" hit="true"/>
            """);
        var clicks = 0;
        screen.Get("Go").AddComponent<TapButton>().OnClick += () => clicks++;

        var failure = Assert.Throws<DriverException>(() => game.Tap("Screen/Go", seconds: 1));
        Assert.Contains("covered by /UI Root/Screen/Curtain", failure.Message);
        Assert.Equal(0, clicks);

        screen.Get("Curtain").Destroy(delay: 2);
        game.Tap("Go");
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("""<Label text="Text.No.Such.Key"/>""", "raw key")]
    [InlineData("""<Label text="다람쥐 헌 쳇바퀴"/>""", "Hangul in English")]
    [InlineData("""<Sprite sprite="no_such_sprite"/>""", "no_such_sprite")]
    public async Task AFaultOnScreenFailsTheStepThoughNothingIsDrawn(string markup, string complaint)
    {
        var game = await Game.StartBare(Preset.New);
        Show(game, markup);

        Assert.Contains(complaint, Assert.Throws<DriverException>(() => game.Step()).Message);
    }

    [Fact]
    public async Task ARequestWithoutARouteFailsTheRun()
    {
        var game = await Game.StartBare(Preset.New);

        var failure = Assert.Throws<DriverException>(() => game.Call(new ApiRequest("/api/nowhere", HttpMethod.Get, null, false)));

        Assert.Contains("No route for GET /api/nowhere", failure.Message);
    }

    [Fact]
    public async Task ASlowReplyCostsOneFrame()
    {
        var game = await Game.StartBare(Preset.New);
        game.Server.Faults.Add(ServerFault.Delay(TimeSpan.FromMilliseconds(200)));
        var frame = GameTime.Frame;

        game.Call(ApiRequest.CheckService());

        Assert.Equal(frame + 1, GameTime.Frame);
    }

    [Fact]
    public async Task ARestartKeepsWhatWasSavedAndANewGameKeepsNothing()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.COIN, 4321));
        SharedData.instance.stage = 99;
        Prefs.SetInt("quit", 1);
        game.Restart();
        Prefs.SetInt("crashed", 1);
        game.Restart(crash: true);

        Assert.Equal((true, false), (Prefs.HasKey("quit"), Prefs.HasKey("crashed")));
        Assert.Equal(4321, game.User.totalCoin);
        Assert.NotEqual(99, SharedData.instance.stage);

        var next = await Game.StartBare(Preset.New);

        Assert.False(Prefs.HasKey("quit"));
        Assert.Equal(1, next.Server.Player.ActiveStage);
        Assert.Throws<ObjectDisposedException>(() => game.Step());
    }

    [Fact]
    public async Task ABundleThatOneGameDamagedIsWholeForTheNext()
    {
        await Game.StartBare(Preset.New);
        var manifest = Path.Combine(AppPaths.Data, "moppleBundle", "info.bundle");
        var whole = File.ReadAllBytes(manifest);
        File.WriteAllBytes(manifest, new byte[whole.Length]);

        await Game.StartBare(Preset.New);
        Assert.Equal(whole, File.ReadAllBytes(manifest));

        await Game.Launch(Preset.New, new GameOptions { EmptyFolder = true });
        Assert.False(File.Exists(manifest));
    }

    private static SceneObject Show(Game game, string markup) =>
        Template.Parse($"""<Template name="Screen">{markup}</Template>""").Instantiate(game.UiRoot);
}
