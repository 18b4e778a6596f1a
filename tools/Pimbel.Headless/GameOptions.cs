namespace Pimbel.Headless;

public sealed record GameOptions
{
    /// <summary>What a game gets when it is started without options. The developer's tool changes the language here.</summary>
    [field: ProcessWide]
    public static GameOptions Default { get; set; } = new();

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int Seed { get; init; } = 1;

    /// <summary>When the game begins: by default a Wednesday morning. The time zone is UTC.</summary>
    public DateTimeOffset Date { get; init; } = new(2026, 3, 11, 10, 0, 0, TimeSpan.Zero);

    /// <summary>In pixels; null leaves the screen at one pixel to the unit.</summary>
    public (int Width, int Height)? ScreenSize { get; init; }

    /// <summary>Loads ahead as the real window does, which takes a varying number of frames.</summary>
    public bool WarmsUp { get; init; }

    /// <summary>Starts with no bundle installed, so that the client has to download them.</summary>
    public bool EmptyFolder { get; init; }

    /// <summary>Client features that this game has beside the game's own, as a test of the seam declares them.</summary>
    public IReadOnlyList<ClientFeature> Features { get; init; } = [];

    /// <summary>As <c>--set</c> gives them.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];
}
