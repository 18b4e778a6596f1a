using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>One request being answered: who asks, when, and the reply so far. Its changes are saved together or not at all.</summary>
public sealed partial class Call
{
    private readonly GameService service;
    private readonly RequestInput input;
    private readonly DocumentSession session;
    private PlayerRecord? player;
    private PlatformAccount? account;
    private string? playerAsStored;

    internal Call(GameService service, RequestInput input, DocumentSession session)
    {
        this.service = service;
        this.input = input;
        this.session = session;
        Now = service.Options.Clock.GetLocalNow();
        Store = new DocumentStore(session);
    }

    public ReplyBuilder Reply { get; } = new();

    public DocumentStore Store { get; }

    /// <summary>The server's local time; it stands still during the request.</summary>
    public DateTimeOffset Now { get; }

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The coming midnight.</summary>
    public DateTimeOffset EndOfToday => StartOf(Today.AddDays(1));

    public Random Random => service.Random;

    public ContentHost Content => service.Content;

    public bool HasPlayer => player is not null;

    public PlayerRecord Player => player ?? throw new InvalidOperationException("This request has no player.");

    public Wallet Wallet => Player.Wallet;

    public EventCalendar Calendar => new(this);

    /// <summary>The caller of a platform route.</summary>
    public PlatformAccount Account
    {
        get => account ?? throw new InvalidOperationException("This request has no platform account.");
        internal set => account = value;
    }

    internal FeatureRegistry Features => service.Features;

    internal Preset Preset => service.Options.Preset;

    /// <summary>The key that the caller showed or was just given. It lives in the clear only here.</summary>
    internal string? SessionKey { get; set; }

    /// <summary>Set by a route that answers the same request once by a key of its own, such as a stage's save by its game key.</summary>
    internal bool AnswersOnceItself { get; set; }

    public T Section<T>()
        where T : class, IPlayerSection, new() =>
        Player.Section<T>();

    /// <summary>Tells every subscriber, and gives the event back with whatever they changed in it.</summary>
    public T Raise<T>(T raised)
        where T : IGameEvent
    {
        Features.Raise(this, raised);
        return raised;
    }

    public DateTimeOffset StartOf(DateOnly day)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, service.Options.Clock.LocalTimeZone.GetUtcOffset(midnight));
    }

    /// <summary>Rounded up, so that a client which waits this long finds the moment passed; 0 for the past or for none.</summary>
    public int SecondsUntil(DateTimeOffset? moment) =>
        moment is { } then ? (int)Math.Clamp(Math.Ceiling((then - Now).TotalSeconds), 0, int.MaxValue) : 0;

    /// <summary>The player as a friend record, for their own row in a ranking.</summary>
    public JsonObject DescribeProfile() => WireObject.Of(Features.ProfileFields.Select(fields => fields(this)));

    /// <summary>What the features add to an owned Mopple's record.</summary>
    public IEnumerable<object?> DescribeOwnedMopple(string id) => Features.OwnedMoppleFields.Select(fields => fields(this, id));

    internal JsonObject DescribeUser() => WireObject.Of(Features.UserFields.Select(fields => fields(this)));

    internal bool TryLoadPlayer(string mid)
    {
        playerAsStored = session.Read(PlayerRecord.Kind, mid);
        player = playerAsStored is null ? null : new PlayerRecord(mid, playerAsStored);
        return HasPlayer;
    }

    /// <summary>What <see cref="StoredSessions.Commits"/> was before this request read anything.</summary>
    internal long ReadsSince => session.Began;

    internal StoredSessions StoredSessions => service.Database.Sessions;

    internal bool TryResumeLatestPlayer() => Sessions.LatestMid(this) is { } mid && TryLoadPlayer(mid);

    internal void BeginNewPlayer(string mid) => player = new PlayerRecord(mid);

    /// <param name="request">The key of a request whose answer is kept with the player, if it changed anything.</param>
    /// <returns>Whether anything had changed.</returns>
    internal bool SavePlayer(RequestKey? request = null)
    {
        Raise(new RequestEnding());
        var json = Player.ToJson();
        if (json == playerAsStored)
        {
            return false;
        }

        if (request is not null && !AnswersOnceItself)
        {
            AnsweredRequests.Keep(this, request, Reply.Fields);
            json = Player.ToJson();
        }

        session.Write(PlayerRecord.Kind, Player.Mid, json);
        playerAsStored = json;
        return true;
    }
}
