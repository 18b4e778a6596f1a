using Pimbel.Server;

namespace Pimbel.Headless;

/// <summary>
/// The real client playing against the real server, without a window and on a manual clock. A process holds one at a time:
/// starting a game ends the last. A feature adds its own verbs in a <c>Game.Feature.cs</c>.
/// </summary>
public sealed partial class Game : IDisposable
{
    [ProcessWide]
    private static Game? current;

    private readonly ManualClock clock;
    private readonly Action<Game> boot;
    private readonly string dataFolder;
    private int launches;

    static Game()
    {
        GameAssemblies.Join(PimbelFeatures.Assembly);
        StaticState.Capture(typeof(Game).Assembly);
        StaticState.Resetting += () => current?.Dispose();
    }

    private Game(Preset preset, GameOptions options, Action<Game> boot)
    {
        StaticState.Reset();
        this.boot = boot;
        Preset = preset;
        Options = options;
        clock = new ManualClock(options.Date);
        dataFolder = GameFolder.Renew(withBundles: !options.EmptyFolder);
        Server = LocalServer.Start(new ServerOptions
        {
            ContentFolder = AppPaths.Content,
            Clock = clock,
            Seed = options.Seed,
            Preset = preset,
            SlowestAnswer = Extremes.AnswersSlowedBy,
            Log = line => Faults.Report($"Server: {line}"),
        });
        current = this;
    }

    public Preset Preset { get; }

    public GameOptions Options { get; }

    /// <summary>It keeps running, with its player, when the client restarts.</summary>
    public LocalServer Server { get; }

    /// <summary>The player as the client knows them.</summary>
    public User User => PimbelUtils.User ?? throw Failure("Nobody is logged in.");

    /// <summary>The clipboard, and the addresses that were opened.</summary>
    public RecordingDeviceHost Host { get; } = new();

    /// <summary>The names of the sounds that have started, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>
    /// What the client has sent, oldest first: requests and downloads by method and path, and the bundles it opened. Unlike the
    /// server's journal it is in the order sent, and it keeps what was called off before it arrived.
    /// </summary>
    public List<string> Sent { get; } = [];

    /// <summary>Leaves faults for <see cref="Faults.Take"/> instead of throwing at the step in which they happen.</summary>
    public bool CollectsFaults { get; set; }

    /// <summary>Plays through the start-up, and gives the game when the lobby takes input.</summary>
    public static Task<Game> Start(Preset preset, GameOptions? options = null) => Begin(preset, options, game => game.BootToLobby());

    /// <summary>Skips the start-up: logged in, with every bundle at hand, in an empty scene that has a layer stack.</summary>
    public static Task<Game> StartBare(Preset preset, GameOptions? options = null) => Begin(preset, options, game => game.BootBare());

    /// <summary>Gives the game at its first frame, to play the start-up itself.</summary>
    public static Task<Game> Launch(Preset preset, GameOptions? options = null) => Begin(preset, options, game => game.BootToFirstScene());

    /// <summary>Raised as a client restarts, once its device has been set up afresh from <see cref="Options"/> and before it boots.</summary>
    public event Action? Restarting;

    /// <summary>Ends the client and starts it again as it was first started. A crash loses whatever was not saved.</summary>
    public Game Restart(bool crash = false) => Reboot(crash, boot);

    /// <summary>As <see cref="Restart"/>, but only as far as the first frame.</summary>
    public Game Relaunch(bool crash = false) => Reboot(crash, game => game.BootToFirstScene());

    public void Dispose()
    {
        if (current != this)
            return;

        current = null;
        EndClient(crash: false);
        Server.Dispose();
    }

    // Everything runs on the caller's thread, which is thereby the game's main thread.
    private static Task<Game> Begin(Preset preset, GameOptions? options, Action<Game> boot)
    {
        var game = new Game(preset, options ?? GameOptions.Default, boot);
        game.SetUpDevice();
        if (!game.Options.EmptyFolder)
            RecordInstalledBundles();
        boot(game);
        return Task.FromResult(game);
    }

    private static void RecordInstalledBundles()
    {
        Prefs.Open();
        foreach (var bundle in GameFolder.Packed)
            Prefs.SetInt(bundle.Name, bundle.Version);
        Prefs.Save();
    }

    private Game Reboot(bool crash, Action<Game> bootAgain)
    {
        EndClient(crash);
        ThrowOnFaults();

        current = null;
        StaticState.Reset();
        current = this;

        SetUpDevice();
        Restarting?.Invoke();
        bootAgain(this);
        return this;
    }

    private void SetUpDevice()
    {
        Faults.Strict = true;
        AtomicFile.Durable = false;
        AppPaths.Use(dataFolder);
        Clock.Source = clock;
        Rng.Seed(Options.Seed + launches++);
        Device.Host = Host;
        Device.Language = Options.Language;
        Mixer.Played += clip => Sounds.Add(clip.Name);
        GameLoop.BackgroundWorkBegun += Sent.Add;
        WarmUp.IsOn = Options.WarmsUp;
        ReadyingBudget.Current = Extremes.Readying;

        // The server handles a player's requests one at a time, but in the order they reach it: sent in turn, they reach it in one.
        GameLoop.BackgroundWorkInTurn = true;
        if (Options.ScreenSize is var (width, height))
            Screen.Resize(width, height);

        // Time-outs are real time, and a busy machine must not look like a slow server. A test that wants one lowers them.
        // The table's longer limits are raised too: a request that a loaded machine held up for ten seconds must not be given up.
        var limit = (float)LongestRequest.TotalSeconds / 2;
        (TimeoutManager.instance.connectTimeout, TimeoutManager.instance.requestTimeout, TimeoutManager.instance.leastTimeout) =
            (limit, limit, limit);

        if (Options.Features.Count > 0)
            ClientFeatures.PlayWith(Options.Features);

        AppSettings.Set("device.id", "headless");
        foreach (var (key, value) in Options.Settings)
            AppSettings.Set(key, value);
    }

    private void BootToFirstScene()
    {
        PimbelApp.Start(Server.Address);
        Step();
    }

    private void EndClient(bool crash)
    {
        if (!crash)
            PimbelApp.Stop();

        // A reply that is still on its way must not land in the next game.
        SpinWait.SpinUntil(() => !GameLoop.HasBackgroundWork, HoldsTimeForRequests ? LongestRequest : TimeSpan.Zero);
        foreach (var bundle in Assets.OpenBundles.ToList())
            bundle.Unload(withAssets: true);
    }

    private void ThrowOnFaults()
    {
        if (Faults.Any && !CollectsFaults)
            throw Failure(string.Join('\n', Faults.Take()));
    }
}
