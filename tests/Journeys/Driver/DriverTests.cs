using System.Diagnostics;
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

    // What ends a hold runs early in a frame, with the replies and the game's posted work, and before the frame hears input: a poke
    // fed between frames while the hold stood would be heard by a screen that is free again. Ended at every point of a round of
    // pokes, the hold hears taps and the back key all along, and none of them once it is over.
    [Fact]
    public async Task AnImpatientPlayersPokesAreHeardWhileThePlayHoldsAndNeverOnceItIsOver()
    {
        var game = await Game.StartBare(Preset.New);
        var point = Game.PointOf(Show(game, """<ColorBox name="Go" size="200,200" hit="true"/>""").Get("Go"));
        var held = false;
        var (taps, keys, late) = (0, 0, 0);
        UiEvents.Pressed += _ => Hear(ref taps);
        GameLoop.BeforeUpdate += () =>
        {
            if (Input.WasPressed(Key.Escape))
                Hear(ref keys);
        };

        for (var endsAfter = 30; endsAfter < 40; endsAfter++)
        {
            (held, taps, keys) = (true, 0, 0);
            var ends = GameTime.Frame + endsAfter;
            void Hold()
            {
                if (GameTime.Frame >= ends)
                    held = false;
                else
                    GameLoop.Post(Hold);
            }

            GameLoop.Post(Hold);
            game.PokeWhile(() => held, "the hold", point).Step(20);
            Assert.True(taps >= 3 && keys >= 3, $"A hold of {endsAfter} frames heard {taps} taps and {keys} back keys.");
        }
        Assert.Equal(0, late);

        void Hear(ref int count)
        {
            if (held)
                count++;
            else
                late++;
        }
    }

    // A frame that a busy machine makes late readies what a hidden window hides as a quick one does, so the window shows on the
    // same frame however long each takes.
    [Theory]
    [InlineData("SettingLayer")]
    [InlineData("WorldMapProfileLayer")]
    public async Task AWindowShowsOnTheSameFrameHoweverLongTheFramesTake(string layer)
    {
        Assert.Equal(await FramesToShow(layer, busyMilliseconds: 0), await FramesToShow(layer, busyMilliseconds: 14));
    }

    private static async Task<long> FramesToShow(string name, int busyMilliseconds)
    {
        var game = await Game.StartBare(Preset.Stage14);
        using var drawn = game.DrawFrames();
        GameLoop.AfterLateUpdate += () =>
        {
            for (var began = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(began).TotalMilliseconds < busyMilliseconds;)
                Thread.SpinWait(100);
        };
        var from = GameTime.Frame;
        game.ShowLayer(name);
        return GameTime.Frame - from;
    }

    private static SceneObject Show(Game game, string markup) =>
        Template.Parse($"""<Template name="Screen">{markup}</Template>""").Instantiate(game.UiRoot);
}
