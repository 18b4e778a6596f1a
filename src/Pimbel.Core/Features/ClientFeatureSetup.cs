using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>What one feature declares at registration. Each call adds to what the base asks of its features.</summary>
public sealed class ClientFeatureSetup
{
    private readonly ClientFeatures registry;
    private readonly string owner;

    internal ClientFeatureSetup(ClientFeatures registry, string owner)
    {
        this.registry = registry;
        this.owner = owner;
    }

    /// <summary>
    /// Rows of the layer catalogue that this feature owns: the bundle in which these layers' templates lie. A layer named twice,
    /// here or in the base's own table, is an error.
    /// </summary>
    public void Layers(ASSET_BUNDLES bundle, params string[] layerNames)
    {
        foreach (var layer in layerNames)
            registry.AddLayer(layer, bundle, owner);
    }

    /// <summary>
    /// Layers of this feature whose templates lie in a scene's bundle (<c>world</c>, <c>ingame</c>, …), so that they need no row of the
    /// catalogue: the registration only claims them. A layer claimed twice is an error.
    /// </summary>
    public void SceneLayers(params string[] layerNames)
    {
        foreach (var layer in layerNames)
            registry.ClaimLayer(layer, owner);
    }

    /// <summary>Layers of this feature that cover the lobby's menu while they lie in the stack, so that the menu steps back behind them.</summary>
    public void CoverMenu(params string[] layerNames) => registry.AddMenuCover(layerNames);

    /// <summary>Layers of this feature that need the lobby's menu in front of them, whatever lies below them.</summary>
    public void KeepMenuInFront(params string[] layerNames) => registry.AddMenuInFront(layerNames);

    /// <summary>
    /// A popup that greets the player as they come into the lobby, when <paramref name="isDue"/> says so of the lobby's reply (null
    /// when there was none). The greetings open one after another by order; the base's own have the orders 100, 200, … A greeting
    /// is asked only of a player past their first stages unless it <paramref name="greetsNewcomers"/>; one that
    /// <paramref name="endsGreetings"/> is the last of a visit on which it is due, and the later ones are not even asked, since
    /// asking uses some of them up. A greeting that is no layer of the stack (a banner, a card over the map) <paramref name="opens"/>
    /// itself under its name: given what moves the chain on once it has gone, it answers whether it could be shown.
    /// </summary>
    public void Greeting(
        int order,
        string layer,
        Func<Result?, bool> isDue,
        bool greetsNewcomers = false,
        bool endsGreetings = false,
        Func<Action, bool>? opens = null) => registry.AddGreeting(new(order, layer, isDue, greetsNewcomers, endsGreetings, opens));

    /// <summary>
    /// A mark that a greeting keeps of having been shown. The welcome that ends a new player's greetings sets every mark that it
    /// <paramref name="welcomeSets"/>, so that those greetings wait for a later visit; the next player to sign in starts with all
    /// of them cleared.
    /// </summary>
    public void GreetingMark(Action<bool> mark, bool welcomeSets = true) => registry.AddGreetingMark(mark, welcomeSets);

    /// <summary>
    /// A template built into a slot of the lobby menu when the menu starts, after the menu's own children of that slot, by order, or
    /// just before the menu's own child named <paramref name="before"/>, so that it keeps its place among the slot's own buttons.
    /// Each component on it that is an <see cref="IMenuEntry"/> hears of every world reply, and may show or hide itself.
    /// </summary>
    public void MenuEntry(MenuSlot slot, string template, int order = 0, string? before = null) =>
        registry.AddMenuEntry(new(slot, template, order, owner, before));

    /// <summary>
    /// Places, from every world reply, what this feature shows in the menu that no entry of its own holds: the icons that join a grid
    /// only while their event runs. It runs with the entries, before the menu repositions its grids.
    /// </summary>
    public void MenuReply(Action<Menu, Result> place) => registry.AddMenuReply(place);

    /// <summary>
    /// A step in the chain of screens after a stage. The base's own steps have the orders 100, 200, … in the order in which the
    /// player meets them, so a step can go between any two.
    /// </summary>
    public void ResultStep(int order, ResultStep step) => registry.AddResultStep(order, step);

    /// <summary>
    /// Reads a kind of reply into this feature's own state, once the base has applied it and before the caller hears of it.
    /// <see cref="ReplyKind.Every"/> is every successful reply.
    /// </summary>
    public void Reply(ReplyKind kind, Action<Result> take) => registry.AddReply(kind, take);

    /// <summary>A kind of stage. The board and the stage's screens ask the first mode that is active, else the normal stage.</summary>
    public void Mode(StageMode mode) => registry.AddMode(mode);

    /// <summary>
    /// A word with which the publisher's notices and banners open one of this feature's screens, with the layer's parameters. A word
    /// named twice, here or among the base's own, is an error.
    /// </summary>
    public void DeepLink(string word, string layer, params object?[] param) =>
        registry.AddDeepLink(word, new(layer, param.Length == 0 ? null : param), owner);

    /// <summary>
    /// A kind of thing that this feature grants, which a grant's reply carries in a field that the feature declares: how it shows among
    /// the grant's views, and whether an offer of the kind came or was replaced. A kind granted twice is an error.
    /// </summary>
    public void Grant(
        CommonRewardType kind,
        int order,
        Func<CommonRewardResult, CommonRewardView?> view,
        Func<CommonRewardResult, CommonRewardResultType> outcome) => registry.AddGrant(new(kind, order, view, outcome), owner);

    /// <summary>
    /// A kind of reward view that a field of this feature's marks. A view shows the base's kinds first, then the features' by order.
    /// </summary>
    public void RewardViewKind(CommonRewardType kind, int order, Func<CommonRewardView, bool> shows) =>
        registry.AddViewKind(new(kind, order, shows));

    /// <summary>
    /// The popup that the info button of a reward of this feature's kind opens: its layer and parameters from what the reward shows,
    /// or null when it has none for that. A kind given a popup twice is an error.
    /// </summary>
    public void RewardInfo(CommonRewardType kind, Func<object?, RewardInfoPopup?> popup) => registry.AddRewardInfo(kind, popup, owner);

    /// <summary>The Mopple that this feature still holds ready at a stage of the map, for the stage's gift box; null where it holds none.</summary>
    public void MapGift(Func<int, string?> moppleAt) => registry.AddMapGift(moppleAt);

    /// <summary>
    /// A guide that may open over the lobby once the player's walk to a new stage has ended. Given what gives the map back its
    /// touch as the guide closes, it answers whether it opened; the first that opens is the only one.
    /// </summary>
    public void ArrivalGuide(Func<Action, bool> open) => registry.AddArrivalGuide(open);

    /// <summary>
    /// A banner that a stage's intro shows after the pickups' and before play, and waits for: the routine ends at once where it has
    /// nothing to show.
    /// </summary>
    public void IntroBanner(Func<IngameUIManager, IEnumerator> banner) => registry.AddIntroBanner(banner);

    /// <summary>The tutorial that each stage of the main map opens with; one feature keeps the table.</summary>
    public void MainMapTutorials(Func<IReadOnlyDictionary<int, TutorialType>> table) => registry.SetMainMapTutorials(table, owner);

    /// <summary>Counts each play as it goes, with a counter made as the board is set up.</summary>
    public void PlayCounter(Func<IPlayCounter> make) => registry.AddPlayCounter(make);

    /// <summary>
    /// This feature's answer to a question that the base declares (an interface of <c>Features/Questions</c>), which the base asks where
    /// it would otherwise have to know the feature. A question answered twice is an error; one that nobody answers is asked of nobody.
    /// </summary>
    public void Answers<TQuestion>(TQuestion answer)
        where TQuestion : class => registry.AddAnswer(typeof(TQuestion), answer, owner);

    /// <summary>
    /// One of any number of parts of a kind that the base declares (an interface of <c>Features/Questions</c>) and gathers from every
    /// feature that gives one, as a mark on a screen that several features may show, or a piece that the board asks each for.
    /// </summary>
    public void Adds<TPart>(TPart part)
        where TPart : class => registry.AddPart(part);

    /// <summary>Hears a notice that the base raises without knowing who listens.</summary>
    public void Notice<T>(Action<T> heard) => registry.AddNotice(heard);

    /// <summary>
    /// Seconds left of a free pass to hearts that the feature gives where the player is now, 0 where it gives none; the menu shows the
    /// longest of these and the player's own.
    /// </summary>
    public void HeartFreePass(Func<int> secondsLeft) => registry.AddHeartFreePass(secondsLeft);

    /// <summary>
    /// Reads this feature's section of a kind of reply, a record of its own (<see cref="IReplySection"/>) read from the keys of the shared
    /// <see cref="Result"/> that only it declares, once the base has applied the reply and before the caller hears of it.
    /// </summary>
    public void Reply<TSection>(ReplyKind kind, Action<TSection> take)
        where TSection : class, IReplySection, new()
    {
        Section<Result, TSection>();
        registry.AddReply(kind, reply => take(reply.Section<TSection>()));
    }

    /// <summary>
    /// Declares that <typeparamref name="TSection"/> holds keys of the shared record <typeparamref name="THost"/> (and of those built on
    /// it), which the feature then reads with <see cref="SectionedRecord.Section{T}"/> wherever it holds such a record.
    /// </summary>
    public void Section<THost, TSection>()
        where THost : SectionedRecord
        where TSection : class, IReplySection, new() => ReplySections.Claim(typeof(THost), typeof(TSection));
}

/// <summary>The named slots of the lobby menu.</summary>
public enum MenuSlot
{
    /// <summary>The column of buttons at the left edge.</summary>
    Left,

    /// <summary>The column of buttons at the right edge.</summary>
    Right,

    /// <summary>The dock at the bottom.</summary>
    Bottom,

    /// <summary>The row of small buttons over the dock.</summary>
    BottomGrid,

    /// <summary>The bar of counters at the top.</summary>
    Top,
}

/// <summary>A part of a menu entry that places itself by the world reply.</summary>
public interface IMenuEntry
{
    void Place(Menu menu, Result world);
}

/// <summary>One screen after a stage. True when it took the screen; it then calls the close action that it was given, and the chain goes on.</summary>
public delegate bool ResultStep(ResultStepContext steps, GameResult result);

/// <summary>The replies that a feature can read sections of.</summary>
public enum ReplyKind
{
    Every,
    Login,
    World,
    StageDetail,
    GameStart,
    GameSave,
}

/// <summary>A popup that greets the player in the lobby when it is due: a layer, or what opens itself under that name.</summary>
public sealed record LobbyGreeting(
    int Order,
    string Layer,
    Func<Result?, bool> IsDue,
    bool GreetsNewcomers,
    bool EndsGreetings,
    Func<Action, bool>? Opens = null);

/// <summary>The popup behind a reward's info button: a layer and its parameters.</summary>
public sealed record RewardInfoPopup(string Layer, object?[] Parameters);

/// <summary>A feature's template in a slot of the menu: after the slot's own children, or before the one named <c>Before</c>.</summary>
public sealed record MenuEntryRow(MenuSlot Slot, string Template, int Order, string Owner, string? Before = null);
