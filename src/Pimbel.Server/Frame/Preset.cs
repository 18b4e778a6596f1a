namespace Pimbel.Server;

/// <summary>A new player is being shaped by a preset. Each feature adds what a player who has come that far would have.</summary>
public sealed record PresetApplied(Preset Preset) : IGameEvent;

/// <summary>The state that a player begins in, for tests and tools.</summary>
public sealed record Preset
{
    private const string StagePrefix = "stage";
    private const string ShowcasePrefix = "showcase-";
    public const int ShowcaseStage = 14;

    private static readonly Lazy<Dictionary<string, Preset>> Declared = new(() => new FeatureRegistry([]).Presets);

    private Preset(string name, int stage) => (Name, Stage) = (name, stage);

    /// <summary>What every real player begins with.</summary>
    public static Preset New { get; } = new("new", 1);

    public static Preset Stage14 { get; } = AtStage(14);

    /// <summary>Far along and well off, with everything unlocked.</summary>
    public static Preset Veteran { get; } = new("veteran", 100) { IsVeteran = true };

    /// <summary>All that <see cref="Named"/> knows, apart from "stageN".</summary>
    public static IEnumerable<string> Names =>
        [New.Name, Stage14.Name, Veteran.Name, .. Declared.Value.Keys, .. StageLibrary.ShowcaseNames.Select(name => ShowcasePrefix + name)];

    public string Name { get; internal init; }

    /// <summary>The active stage; all before it are cleared.</summary>
    public int Stage { get; }

    public bool IsVeteran { get; private init; }

    /// <summary>Whether the player has cleared a stage, and so has the first-run guides behind them.</summary>
    public bool HasPlayed => Stage > 1;

    private Action<Call>? Changes { get; init; }

    public static Preset AtStage(int stage)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stage, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stage, Worlds.LastStage);
        return new Preset(StagePrefix + stage, stage);
    }

    /// <summary>At stage 14, with a showcase stage in its place.</summary>
    public static Preset Showcase(string name) =>
        AtStage(ShowcaseStage).WithStage(ShowcaseStage, name) with { Name = ShowcasePrefix + name };

    /// <summary>"new", "veteran", "stageN", "showcase-NAME", or a name that a feature has declared; case does not matter.</summary>
    public static Preset Named(string name) => name.ToLowerInvariant() switch
    {
        _ when Declared.Value.TryGetValue(name, out var declared) => declared,
        "new" => New,
        "veteran" => Veteran,
        var text when text.StartsWith(ShowcasePrefix, StringComparison.Ordinal) => Showcase(text[ShowcasePrefix.Length..]),
        var text when text.StartsWith(StagePrefix, StringComparison.Ordinal)
            && int.TryParse(text[StagePrefix.Length..].TrimStart('-'), out var stage) => AtStage(stage),
        _ => throw new ArgumentException($"There is no preset '{name}'. Try {string.Join(", ", Names)} or stageN."),
    };

    /// <summary>This preset and one more change, made after every feature has had its say.</summary>
    public Preset With(Action<Call> change) => this with { Changes = Changes + change };

    /// <summary>Holding exactly this much of something.</summary>
    public Preset With(GoodsKind kind, int amount) => With(call => call.Wallet.Set(kind, amount));

    public Preset WithStage(int stage, string showcase)
    {
        var name = StageLibrary.Named(showcase).Name;
        return With(call => call.Player.Progress.StandIns[stage] = name);
    }

    /// <summary>With an event switched on or off, whatever the calendar says.</summary>
    public Preset WithEvent(string code, bool running = true) => With(call => call.Calendar.Force(code, running));

    public override string ToString() => Name;

    internal void Apply(Call call)
    {
        call.Raise(new PresetApplied(this));
        Changes?.Invoke(call);
    }
}
