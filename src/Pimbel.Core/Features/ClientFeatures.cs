using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// What the client's features have declared. The game's own is made once per process from every <see cref="ClientFeature"/> in this
/// assembly; it holds only what registration gave, which no game changes, so a fresh game keeps it.
/// </summary>
public sealed class ClientFeatures
{
    [ProcessWide]
    private static readonly Lazy<ClientFeatures> game = new(() => new(Discover()));

    [ProcessWide]
    private static readonly IReadOnlyDictionary<int, TutorialType> NoTutorials = new Dictionary<int, TutorialType>();

    /// <summary>A test's features beside the game's own, for one game: a fresh game forgets them.</summary>
    private static ClientFeatures? withExtras;

    private readonly Dictionary<string, ASSET_BUNDLES> catalogue = [];
    private readonly Dictionary<string, string> layerOwners = [];
    private readonly List<MenuEntryRow> menuEntries = [];
    private readonly List<(int Order, int Added, ResultStep Step)> resultSteps = [];
    private readonly Dictionary<ReplyKind, Action<Result>> replies = [];
    private readonly List<StageMode> modes = [];
    private Action<Menu, Result>? menuReplies;
    private readonly Dictionary<Type, Delegate> notices = [];
    private readonly Dictionary<string, TessikDeepLink.OpenLayerInfo> deepLinks = [];
    private readonly List<RewardGrant> grants = [];
    private readonly List<RewardViewKind> viewKinds = [];
    private readonly Dictionary<CommonRewardType, Func<object?, RewardInfoPopup?>> rewardInfos = [];
    private readonly List<Func<int, string?>> mapGifts = [];
    private readonly HashSet<string> menuCovers = [];
    private readonly HashSet<string> menuInFront = [];
    private readonly List<LobbyGreeting> greetings = [];
    private readonly List<Func<int>> heartFreePasses = [];
    private readonly List<(Action<bool> Mark, bool WelcomeSets)> greetingMarks = [];
    private readonly List<Func<Action, bool>> arrivalGuides = [];
    private readonly List<Func<IPlayCounter>> playCounters = [];
    private readonly List<Func<IngameUIManager, IEnumerator>> introBanners = [];
    private Func<IReadOnlyDictionary<int, TutorialType>>? mainMapTutorials;
    private readonly Dictionary<Type, object> answers = [];
    private readonly Dictionary<Type, object> parts = [];

    /// <summary>Registers the given features, by their order and then their name, over the base's own layer catalogue.</summary>
    public ClientFeatures(IEnumerable<ClientFeature> features)
    {
        foreach (var (layer, bundle) in SceneManager.CoreCatalogue)
            AddLayer(layer, bundle, owner: "the base");

        var ordered = features.OrderBy(feature => feature.Order).ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal);
        foreach (var feature in ordered)
            feature.Register(new ClientFeatureSetup(this, feature.GetType().Name));
    }

    /// <summary>The game's features, registered at the first ask.</summary>
    public static ClientFeatures Game => withExtras ?? game.Value;

    /// <summary>Every layer that lies in a bundle of its own, with that bundle.</summary>
    public IReadOnlyDictionary<string, ASSET_BUNDLES> Catalogue => catalogue;

    /// <summary>In the order in which they are built into their slots.</summary>
    public IReadOnlyList<MenuEntryRow> MenuEntries => menuEntries;

    public IReadOnlyList<StageMode> Modes => modes;

    /// <summary>Registers the game's features now, unless that has happened already.</summary>
    public static void RegisterGame() => _ = game.Value;

    /// <summary>Plays this game with more features than the game's own, as a test of the seam needs.</summary>
    public static void PlayWith(IEnumerable<ClientFeature> extras) => withExtras = new(Discover().Concat(extras));

    /// <summary>The base's steps after a stage with the features' steps among them by order, a base step first of two of one order.</summary>
    public IEnumerable<(int Order, ResultStep Step)> ResultStepsAmong(IEnumerable<(int Order, ResultStep Step)> coreSteps)
    {
        var core = coreSteps.Select(row => (row.Order, Added: -1, row.Step));
        return core.Concat(resultSteps).OrderBy(row => row.Order).ThenBy(row => row.Added).Select(row => (row.Order, row.Step));
    }

    /// <summary>The longest free pass to hearts among the player's own, of these seconds, and the features' where the player is now.</summary>
    public int LongestHeartFreePass(int playersOwn)
    {
        var longest = playersOwn;
        foreach (var secondsLeft in heartFreePasses)
            longest = Math.Max(longest, secondsLeft());
        return longest;
    }

    /// <summary>Lets the features place what they show in the menu from a world reply.</summary>
    public void PlaceMenu(Menu menu, Result world) => menuReplies?.Invoke(menu, world);

    /// <summary>The first mode that is active for this stage, else null for the normal stage.</summary>
    public StageMode? ModeFor(MapData map)
    {
        // Asked during play, so it allocates nothing.
        foreach (var mode in modes)
        {
            if (mode.IsActive(map))
                return mode;
        }

        return null;
    }

    /// <summary>The first mode that the chosen stage is played in, before its map is loaded; else null for the normal stage.</summary>
    public StageMode? ModeChosen(ChosenStage stage) => modes.Find(mode => mode.IsChosen(stage));

    /// <summary>Gives a successful reply to the features that read it: those of every reply, then those of its kind.</summary>
    public void TakeReply(ReplyKind kind, Result reply)
    {
        replies.GetValueOrDefault(ReplyKind.Every)?.Invoke(reply);
        if (kind != ReplyKind.Every)
            replies.GetValueOrDefault(kind)?.Invoke(reply);
    }

    /// <summary>The link words that features declared, each with the screen that it opens.</summary>
    public IReadOnlyDictionary<string, TessikDeepLink.OpenLayerInfo> DeepLinks => deepLinks;

    /// <summary>The kinds of things that features grant, by their order among a grant's views.</summary>
    public IReadOnlyList<RewardGrant> Grants => grants;

    /// <summary>The kinds of reward views that features mark, by their order.</summary>
    public IReadOnlyList<RewardViewKind> ViewKinds => viewKinds;

    /// <summary>The popup that a feature gives the info button of a reward of this kind, showing this subject; null for none.</summary>
    public RewardInfoPopup? RewardInfoOf(CommonRewardType kind, object? subject) =>
        rewardInfos.TryGetValue(kind, out var popup) ? popup(subject) : null;

    /// <summary>The first Mopple that a feature holds ready at this stage of the map, or null.</summary>
    public string? MapGiftMoppleAt(int stage)
    {
        // Asked for every stage as the map is drawn, so it allocates nothing.
        foreach (var moppleAt in mapGifts)
        {
            if (moppleAt(stage) is { } mopple)
                return mopple;
        }

        return null;
    }

    /// <summary>The layers that features declared to cover the lobby's menu.</summary>
    public IReadOnlySet<string> MenuCovers => menuCovers;

    /// <summary>The layers that features declared to need the lobby's menu in front of them.</summary>
    public IReadOnlySet<string> MenuInFront => menuInFront;

    /// <summary>The tutorial that each stage of the main map opens with, none where no feature keeps the table.</summary>
    public IReadOnlyDictionary<int, TutorialType> MainMapTutorials => mainMapTutorials?.Invoke() ?? NoTutorials;

    /// <summary>The banners that a stage's intro shows before play, in the order of registration.</summary>
    public IReadOnlyList<Func<IngameUIManager, IEnumerator>> IntroBanners => introBanners;

    /// <summary>A fresh counter of each feature that counts a play, for a board that is being set up.</summary>
    public IReadOnlyList<IPlayCounter> MakePlayCounters() => playCounters.ConvertAll(make => make());

    /// <summary>Opens the first feature's guide that is due once the walk to a new stage has ended, and tells whether one opened.</summary>
    public bool OpenArrivalGuide(Action closed)
    {
        foreach (var open in arrivalGuides)
        {
            if (open(closed))
                return true;
        }

        return false;
    }

    /// <summary>Sets or clears the greetings' marks of having been shown: those that a welcome sets, or all of them.</summary>
    public void MarkGreetings(bool shown, bool welcomeSetsOnly)
    {
        foreach (var (mark, welcomeSets) in greetingMarks)
        {
            if (welcomeSets || !welcomeSetsOnly)
                mark(shown);
        }
    }

    /// <summary>The features' greetings in the lobby, by order, those of one order in the order of registration.</summary>
    public IReadOnlyList<LobbyGreeting> Greetings => greetings;

    /// <summary>Who placed or claimed a layer: a feature's name, "the base", or null for a layer that nobody declared.</summary>
    public string? OwnerOf(string layer) => layerOwners.GetValueOrDefault(layer);

    /// <summary>The feature's answer to a question of the base's; null where no feature answers it.</summary>
    public TQuestion? Answer<TQuestion>()
        where TQuestion : class => answers.GetValueOrDefault(typeof(TQuestion)) as TQuestion;

    /// <summary>Every feature's part of a kind that the base gathers, in the order of registration; empty where none gives one.</summary>
    public IReadOnlyList<TPart> All<TPart>()
        where TPart : class => parts.GetValueOrDefault(typeof(TPart)) as List<TPart> ?? [];

    /// <summary>Passes a notice to whoever hears its type. One that nobody hears is dropped.</summary>
    public void Raise<T>(T notice) => (notices.GetValueOrDefault(typeof(T)) as Action<T>)?.Invoke(notice);

    internal void AddLayer(string layer, ASSET_BUNDLES bundle, string owner)
    {
        ClaimLayer(layer, owner);
        catalogue[layer] = bundle;
    }

    internal void ClaimLayer(string layer, string owner)
    {
        if (!layerOwners.TryAdd(layer, owner))
            throw new InvalidOperationException($"{owner} names the layer {layer}, which {layerOwners[layer]} has already placed.");
    }

    internal void AddMenuCover(IEnumerable<string> layers) => menuCovers.UnionWith(layers);

    internal void AddMenuInFront(IEnumerable<string> layers) => menuInFront.UnionWith(layers);

    internal void AddGreeting(LobbyGreeting greeting)
    {
        // A stable sort keeps greetings of one order in the order of registration.
        var at = greetings.FindLastIndex(known => known.Order <= greeting.Order) + 1;
        greetings.Insert(at, greeting);
    }

    internal void AddDeepLink(string word, TessikDeepLink.OpenLayerInfo info, string owner)
    {
        if (TessikDeepLink.baseLinks.ContainsKey(word) || !deepLinks.TryAdd(word, info))
            throw new InvalidOperationException($"{owner} declares the link word {word}, which is already taken.");
    }

    internal void AddGrant(RewardGrant grant, string owner)
    {
        if (grants.Exists(known => known.Kind == grant.Kind))
            throw new InvalidOperationException($"{owner} grants {grant.Kind}, which another feature grants already.");

        // A stable sort keeps grants of one order in the order of registration.
        var at = grants.FindLastIndex(known => known.Order <= grant.Order) + 1;
        grants.Insert(at, grant);
    }

    internal void AddRewardInfo(CommonRewardType kind, Func<object?, RewardInfoPopup?> popup, string owner)
    {
        if (!rewardInfos.TryAdd(kind, popup))
            throw new InvalidOperationException($"{owner} gives {kind} an info popup, which another feature gives already.");
    }

    internal void AddMapGift(Func<int, string?> moppleAt) => mapGifts.Add(moppleAt);

    internal void AddViewKind(RewardViewKind kind) => viewKinds.Insert(viewKinds.FindLastIndex(known => known.Order <= kind.Order) + 1, kind);

    internal void AddMenuEntry(MenuEntryRow row)
    {
        // A stable sort keeps entries of one order in the order of registration.
        var at = menuEntries.FindLastIndex(entry => entry.Order <= row.Order) + 1;
        menuEntries.Insert(at, row);
    }

    internal void AddMenuReply(Action<Menu, Result> place) => menuReplies += place;

    internal void AddResultStep(int order, ResultStep step) => resultSteps.Add((order, resultSteps.Count, step));

    internal void AddReply(ReplyKind kind, Action<Result> take) => replies[kind] = replies.GetValueOrDefault(kind) + take;

    internal void AddMode(StageMode mode) => modes.Add(mode);

    internal void AddHeartFreePass(Func<int> secondsLeft) => heartFreePasses.Add(secondsLeft);

    internal void SetMainMapTutorials(Func<IReadOnlyDictionary<int, TutorialType>> table, string owner)
    {
        if (mainMapTutorials != null)
            throw new InvalidOperationException($"{owner} keeps the main map's tutorials, which another feature keeps already.");
        mainMapTutorials = table;
    }

    internal void AddIntroBanner(Func<IngameUIManager, IEnumerator> banner) => introBanners.Add(banner);

    internal void AddPlayCounter(Func<IPlayCounter> make) => playCounters.Add(make);

    internal void AddArrivalGuide(Func<Action, bool> open) => arrivalGuides.Add(open);

    internal void AddGreetingMark(Action<bool> mark, bool welcomeSets) => greetingMarks.Add((mark, welcomeSets));

    internal void AddAnswer(Type question, object answer, string owner)
    {
        if (!answers.TryAdd(question, answer))
            throw new InvalidOperationException($"{owner} answers {question.Name}, which another feature answers already.");
    }

    internal void AddPart<TPart>(TPart part)
        where TPart : class
    {
        if (parts.GetValueOrDefault(typeof(TPart)) is not List<TPart> list)
            parts[typeof(TPart)] = list = [];
        list.Add(part);
    }

    internal void AddNotice<T>(Action<T> heard) =>
        notices[typeof(T)] = Delegate.Combine(notices.GetValueOrDefault(typeof(T)), heard)!;

    private static IEnumerable<ClientFeature> Discover() => GameAssemblies.Types
        .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(ClientFeature)))
        .Select(type => (ClientFeature)Activator.CreateInstance(type, nonPublic: true)!);
}
