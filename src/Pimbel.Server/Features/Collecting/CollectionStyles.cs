namespace Pimbel.Server.Collecting;

/// <summary>A reward step: the count of pieces, words or tokens at which it pays.</summary>
public sealed record PuzzleStep(int Count, Reward[] Reward);

/// <summary>What one style of collection asks for and pays.</summary>
public sealed record PuzzleRules
{
    /// <summary>The word or words to spell, blanks included.</summary>
    public string Words { get; init; } = "";

    /// <summary>The picture set of a jigsaw.</summary>
    public string Picture { get; init; } = "";

    public PuzzleStep[] Steps { get; init; } = [];
}

/// <summary>One collection style: its calendar code, its tile and its rules.</summary>
public sealed record CollectionStyle(string Code, PuzzleType Type, PuzzleRules Rules)
{
    public const int JigsawPieces = 12;

    private sealed record Table(PuzzleRules Letters, PuzzleRules Jigsaw, PuzzleRules Count, PuzzleRules Jigsaw2);

    private static Table Tables => DataFiles.Load<Table>("Collecting/puzzles.json");

    /// <summary>In the order in which they win when a preset runs more than one.</summary>
    public static IReadOnlyList<CollectionStyle> All =>
    [
        new("collect-letters", PuzzleType.ALPHABET, Tables.Letters),
        new("collect-jigsaw", PuzzleType.JIGSAW, Tables.Jigsaw),
        new("collect-count", PuzzleType.SPECIAL_DAY, Tables.Count),
        new("collect-jigsaw-2", PuzzleType.JIGSAW_2, Tables.Jigsaw2),
    ];

    public static CollectionStyle Of(PuzzleType type) => All.Single(style => style.Type == type);

    /// <summary>The second generation has a wire of its own: its records, its routes and its reward bundles.</summary>
    public bool IsSecondGeneration => Type == PuzzleType.JIGSAW_2;

    public bool IsCounter => Type == PuzzleType.SPECIAL_DAY;

    /// <summary>The letters to collect, blanks left out.</summary>
    public string Letters => Rules.Words.Replace(" ", "").ToUpperInvariant();

    /// <summary>How many different pieces there are; a counter has the one token.</summary>
    public int PieceCount => Type switch
    {
        PuzzleType.ALPHABET => Letters.Length,
        PuzzleType.SPECIAL_DAY => 1,
        _ => JigsawPieces,
    };

    /// <summary>How many times the collection pays in all.</summary>
    public int RewardCount => IsCounter || Type == PuzzleType.ALPHABET ? Rules.Steps.Length : 1;
}
