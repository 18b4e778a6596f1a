using System.Diagnostics;
using System.Threading.Channels;
using Pimbel.Engine;
using Pimbel.Server;
using Xunit.Abstractions;

namespace Pimbel.Desktop.Tests;

/// <summary>
/// Plays the real window by mouse on a player whom a preset has brought far along, through the screens that a new player takes an hour to
/// reach, and keeps a picture of each under the temporary folder.
/// </summary>
public class WindowTourTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2.5);
    private const string Lobby = "World";
    private const int StillLooks = 15;
    private static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(25);

    [WindowTheory]
    [InlineData("package-sales", "en")]
    public async Task AFarAlongPlayerReachesTheMoppleShopAndFriendScreensByMouse(string preset, string language)
    {
        using var tour = Walk.Begin(preset, language, output);
        tour.Settle();
        tour.Click("StarShop", "StarShopLayer").Shot("star-shop");
        tour.Click("StarShopLayer*/Close", "-");
        tour.Click("Right/FrameShopWorldIcon", "FrameShopLayer").Shot("frame-shop");
        tour.Click("FrameShopLayer*/Close", "-");
        tour.Click("Right/SeasonalShopWorldIcon", "SeasonalShopLayer").Shot("seasonal-shop");
        tour.Click("SeasonalShopLayer*/Close", "-");


        tour.Click("Bottom/Pet", "MoppleMainLayer").Shot("hub");
        var firstRow = tour.Find("MoppleListUI/Scroll/*");
        tour.Drag("MoppleListUI/Scroll/3", -200, 0).Shot("hub-scrolled");
        Assert.NotEqual(firstRow, tour.Find("MoppleListUI/Scroll/*"));
        tour.Click("MoppleListUI/Scroll/*", "PetInfoLayer").Shot("mopple-info");
        tour.Click("PetInfoLayer/Close*", "MoppleMainLayer");
        tour.Click("CollectionButton", "CollectionLayer").Shot("collection-book");
        tour.Click("CollectionLayer/Close*", "MoppleMainLayer");
        tour.Click("TolmoInventoryButton/Active", "TolmoMainLayer").Shot("tolmos");
        tour.Click("TolmoMainLayer/Close", "-");

        tour.Click("Bottom/Treasure", "TreasureMainLayer").Shot("treasures");
        tour.Click("TreasureMainLayer/Close*", "-");

        tour.Click("Bottom/MoppleGacha", "MoppleGachaLayer").Shot("gacha");
        tour.Click("Bottom/g/PremiumGachaButton", "MoppleGachaConfirmLayer").Shot("gacha-confirm");
        // The machine shows the draw in a window of its own, which never goes on the stack.
        tour.Click("Bottom/Ok", "MoppleMachineLayer").Find("buttons/ok/Ok");
        tour.Shot("gacha-draw");
        tour.Click("buttons/ok/Ok", "MoppleGachaLayer");
        tour.Click("MoppleGachaLayer/CloseButton", "MoppleMainLayer");
        tour.Click("MoppleMainLayer/Close", "-");

        tour.Click("Bottom/Ranking", "FriendRankingLayer").Shot("friend-ranking");
        tour.Click("FriendRankingLayer/*/FriendInfo", "WorldMapProfileLayer").Shot("profile-card");
        tour.Click("WorldMapProfileLayer*/Close*", "FriendRankingLayer");
        tour.Click("FriendRankingLayer/Close", "-");

        tour.Click("Bottom/Post", "PostLayer").Shot("mailbox");
        tour.Click("PostLayer*/Close*", "-");

        // The list is back at its start, with the best Mopple first, whom only a four or five-star level-up suits.
        tour.Click("Bottom/Pet", "MoppleMainLayer").Click("MoppleListUI/Scroll/0", "PetInfoLayer");
        tour.Click("PetInfoLayer*/BtnLevelup", "MoppleLevelUpLayer").Shot("level-up");
    }

    [WindowTheory]
    [InlineData("mission-ranking", "en", "Left/MissionRanking", "MissionRankingLayer", "-", "trophy-season")]
    [InlineData("racing", "ko", "Left/RacingCompetition", "RacingCompetitionLayer", "RacingCompetitionLayer", "race")]
    [InlineData("collect-letters", "ko", "Left/EventProgress", "EventAlphabetLayer", "-", "letters")]
    public async Task AContestsScreenOpensFromItsLobbyButtonByMouse(
        string preset, string language, string button, string layer, string greeting, string shot)
    {
        using var tour = Walk.Begin(preset, language, output);

        // The first lobby of a race's week opens the race by itself, once.
        tour.Settle(greeting);
        if (greeting != "-")
            tour.Shot($"{shot}-first").Click($"{greeting}*/Close*", "-");
        tour.Click(button, layer).Shot(shot);
        tour.Click($"{layer}*/Close*", "-");
    }

    [WindowTheory]
    [InlineData("en")]
    [InlineData("ko")]
    public async Task ANewPlayerWhoseFourthStageRunsOutOfTimeIsOfferedMoreTimeAtItsPrices(string language)
    {
        // Stages 1 to 3 are behind the player, and the fourth's board is one whose clock runs out in seconds rather than minutes.
        using var tour = Walk.Begin(Preset.AtStage(4).WithStage(4, "short-clock"), language, output);
        tour.Settle();
        tour.Click("Stages/Gate4", "StageInfo_Layer").Click("StageInfo_Layer*/Ready", "StageReady_Layer");
        // The stage is started, and then left alone until its time is up.
        tour.Press("StageReady_Layer*/Start").WaitFor("TimeOverLayer", TimeSpan.FromMinutes(1));
        // The offer counts down from ten seconds, so its pictures are taken as they come rather than once it stands still.
        tour.Snap("time-over-opening");
        tour.Find("TimeOverLayer*/Item1/Buy");
        tour.Find("TimeOverLayer*/Item2/Buy");
        tour.Snap("time-over");
    }

    /// <summary>The game in its window, played through the tour's orders.</summary>
    private sealed class Walk : IDisposable
    {
        private readonly VirtualDisplay display;
        private readonly LocalServer server;
        private readonly Process game;
        private readonly Channel<string> heard = Channel.CreateUnbounded<string>();
        private readonly List<string> lastHeard = [];
        private readonly List<string> frameRates = [];
        private readonly CancellationTokenSource timeUp = new(Patience);
        private readonly ITestOutputHelper output;
        private readonly Task<string> errors;
        private (string Scene, string Top) lastIdle;
        private readonly List<string> guides = [];

        private Walk(VirtualDisplay display, LocalServer server, Process game, ITestOutputHelper output)
        {
            (this.display, this.server, this.game, this.output) = (display, server, game, output);
            errors = game.StandardError.ReadToEndAsync();
            _ = Task.Run(async () =>
            {
                while (await game.StandardOutput.ReadLineAsync() is { } line)
                    heard.Writer.TryWrite(line);
                heard.Writer.TryComplete();
            });
        }

        public string Shots { get; } = Directory.CreateTempSubdirectory("window-tour-").FullName;

        public static Walk Begin(string preset, string language, ITestOutputHelper output) =>
            Begin(Preset.Named(preset), language, output);

        public static Walk Begin(Preset preset, string language, ITestOutputHelper output)
        {
            const int width = 360, height = 640;
            var display = new VirtualDisplay(width, height);
            // The game and its server share a calendar that begins at the same hour of the same weekday whenever the tour runs.
            var calendar = new StartedClock(Calendar.Start);
            var server = LocalServer.Start(new ServerOptions
            {
                DataFolder = Path.Combine(display.Folder, "server"),
                ContentFolder = AppPaths.Content,
                Preset = preset,
                Clock = calendar,
            });
            var (program, tests) = (typeof(LaunchOptions).Assembly.Location, typeof(Onlooker).Assembly.Location);
            string[] options =
            [
                "--size", $"{width}x{height}", "--language", language, "--server", server.Address, "--set", $"{FrameLog.Setting}=true",
                "--set", $"{StartedClock.Setting}={calendar.ForAProgramStartingNow()}",
            ];
            var command = VirtualDisplay.Command(
                null,
                "dotnet",
                ["exec", "--depsfile", Path.ChangeExtension(tests, ".deps.json"), program, "--data", display.Folder, .. options]);
            command.Environment["DOTNET_STARTUP_HOOKS"] = tests;
            command.Environment[Tour.Variable] = "1";
            command.RedirectStandardInput = true;
            var walk = new Walk(display, server, display.Start(command), output);
            output.WriteLine($"The pictures are in {walk.Shots}");
            return walk;
        }

        /// <summary>Clicks through whatever greets the player until the lobby stands with no layer open.</summary>
        /// <param name="greeting">The layer that stands over the lobby once it is reached, or "-" for none.</param>
        public Walk Settle(string greeting = "-")
        {
            // Until the lobby stands, each order is answered within a look, and the tour's patience bounds the whole.
            for (var clicks = 0; clicks < 30;)
            {
                // A greeting that the lobby is to stand under is left open, though the tour knows how to close it.
                Order(greeting == "-" ? Tour.Lead : $"{Tour.Lead} {greeting}");
                var answer = Hear(line => line.StartsWith(Onlooker.Click + ' ') || line == Tour.LedNowhere, "a way on");

                if (answer.Split(' ') is [Onlooker.Click, var x, var y, ..])
                {
                    display.Run("xdotool", "mousemove", x, y, "click", "1");
                    clicks++;
                }
                else if (lastIdle == (Lobby, greeting))
                {
                    return greeting == "-" ? Shot("lobby") : this;
                }
            }

            throw new Xunit.Sdk.XunitException($"The lobby never stood with {greeting} on top.\n{Heard()}");
        }

        /// <summary>Clicks the first reachable button whose path ends with the pattern, and waits for that layer to stand on top.</summary>
        public Walk Click(string pattern, string layer)
        {
            var (x, y) = Point(Onlooker.Click, pattern);
            display.Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");
            return Expect(layer);
        }

        /// <summary>Clicks the first reachable button whose path ends with the pattern, for what takes longer than a step to follow.</summary>
        public Walk Press(string pattern)
        {
            var (x, y) = Point(Onlooker.Click, pattern);
            display.Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");
            return this;
        }

        /// <summary>Waits for the layer to stand on top, however long the play before it lasts.</summary>
        public Walk WaitFor(string layer, TimeSpan patience)
        {
            var waited = Stopwatch.StartNew();
            while (NextIdle().Top != layer)
                Assert.True(waited.Elapsed < patience, $"Waited in vain for the layer {layer}.\n{Heard()}");
            return this;
        }

        /// <summary>Drags from the first reachable button whose path ends with the pattern, as a thumb scrolls a list, at a thumb's pace.</summary>
        public Walk Drag(string pattern, int right, int down)
        {
            const int moves = 8;
            var layer = NextIdle().Top;
            var (x, y) = Point(Tour.Drag, pattern);
            string[] path =
            [
                .. Enumerable.Range(1, moves)
                    .SelectMany(step => new[] { "sleep", "0.03", "mousemove", $"{x + right * step / moves}", $"{y + down * step / moves}" }),
            ];
            display.Run("xdotool", ["mousemove", $"{x}", $"{y}", "mousedown", "1", .. path, "mouseup", "1"]);
            return Expect(layer);
        }

        /// <summary>Where the first reachable button whose path ends with the pattern is now.</summary>
        public string Find(string pattern)
        {
            Order($"{Tour.Where} {pattern}");
            return Hear(line => line.StartsWith(Tour.At + ' '), $"something at '{pattern}'");
        }

        public Walk Shot(string name)
        {
            // A layer that is idle may still be sliding or fading in: the picture is taken once two looks in a row see the same
            // screen, or, for a screen that never stands still, after a few looks.
            var top = NextIdle().Top;
            var pixels = display.Pixels();
            var looks = 1;
            for (byte[] before = []; looks < StillLooks && !pixels.AsSpan().SequenceEqual(before); looks++)
            {
                Assert.Equal(top, NextIdle().Top);
                (before, pixels) = (pixels, display.Pixels());
            }

            var path = Path.Combine(Shots, name + ".png");
            display.Screenshot(path, pixels);
            output.WriteLine($"{name}: {path} ({top}{(looks == StillLooks ? ", still moving" : "")})");
            return this;
        }

        /// <summary>A picture of the screen as it is now.</summary>
        public Walk Snap(string name)
        {
            var path = Path.Combine(Shots, name + ".png");
            display.Screenshot(path);
            output.WriteLine($"{name}: {path}");
            return this;
        }

        private (int X, int Y) Point(string verb, string pattern)
        {
            Order($"{verb} {pattern}");
            var answer = Hear(line => line.StartsWith(verb + ' ') && !line.StartsWith(Onlooker.Fault), $"something to {verb} at '{pattern}'");
            return answer.Split(' ') is [_, var x, var y, ..] ? (int.Parse(x), int.Parse(y)) : throw new FormatException(answer);
        }

        /// <summary>Waits for the layer to stand on top, and clicks on through a first-time guide that comes before it.</summary>
        private Walk Expect(string layer)
        {
            var waited = Stopwatch.StartNew();
            for (var guided = 0; ; guided++)
            {
                var top = NextIdle().Top;
                if (top == layer)
                    return this;
                if (waited.Elapsed > StepPatience)
                    Assert.Fail($"Waited in vain for the layer {layer} on top, where {top} stays.\n{Heard()}");
                if (!top.Contains("Tutorial", StringComparison.Ordinal))
                    continue;
                Assert.True(guided < 20, $"The guide {top} never let go.\n{Heard()}");
                guides.Add(top);
                Order(Tour.Lead);
                var answer = Hear(line => line.StartsWith(Onlooker.Click + ' ') || line == Tour.LedNowhere, "a way on");
                if (answer.Split(' ') is [Onlooker.Click, var x, var y, ..])
                    display.Run("xdotool", "mousemove", x, y, "click", "1");
            }
        }

        private (string Scene, string Top) NextIdle() =>
            Hear(line => line.StartsWith(Tour.Idle + ' '), "the game to be idle").Split(' ') is [_, var scene, var top]
                ? (scene, top)
                : throw new FormatException();

        private void Order(string order)
        {
            game.StandardInput.WriteLine(order);
            game.StandardInput.Flush();
        }

        private string Hear(Func<string, bool> wanted, string what = "an answer")
        {
            using var step = CancellationTokenSource.CreateLinkedTokenSource(timeUp.Token);
            step.CancelAfter(StepPatience);
            try
            {
                while (true)
                {
                    var line = heard.Reader.ReadAsync(step.Token).AsTask().GetAwaiter().GetResult();
                    if (line.StartsWith(Onlooker.Fault))
                        Assert.Fail($"{line}\n{Heard()}");
                    if (line.Contains(" frames a second"))
                        frameRates.Add(line);
                    else if (!line.StartsWith(Tour.Idle) || lastHeard is not [.., var last] || last != line)
                        lastHeard.Add(line);
                    if (line.Split(' ') is [Tour.Idle, var scene, var top])
                        lastIdle = (scene, top);
                    if (wanted(line))
                        return line;
                }
            }
            catch (Exception failure) when (failure is OperationCanceledException or ChannelClosedException)
            {
                display.Screenshot(Path.Combine(Shots, "stuck.png"));
                throw new Xunit.Sdk.XunitException($"Waited in vain for {what}:\n{Heard()}\n{(game.HasExited ? errors.Result : "")}");
            }
        }

        private string Heard() => string.Join('\n', lastHeard.TakeLast(15));

        public void Dispose()
        {
            output.WriteLine($"Guides clicked through: {string.Join(", ", guides)}");
            foreach (var rate in frameRates)
                output.WriteLine(rate);
            output.WriteLine($"The server's last requests: {string.Join(", ", server.Requests.TakeLast(8))}");
            output.WriteLine($"Requests the server could not route: {string.Join(", ", server.UnroutedRequests)}");
            foreach (var error in server.Errors)
                output.WriteLine($"Server error: {error}");
            timeUp.Dispose();
            display.Dispose();
            server.Dispose();
        }
    }
}
