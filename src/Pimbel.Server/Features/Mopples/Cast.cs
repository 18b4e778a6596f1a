namespace Pimbel.Server.Mopples;

/// <summary>The tables of Mopples, Tolmos and treasures.</summary>
public static class Cast
{
    /// <summary>The first letter of an id, for each group in order.</summary>
    internal const string GroupLetters = "BPGZTRF";

    public static IReadOnlyList<MoppleSheet> Mopples => DataFiles.Load<MoppleSheet[]>("Mopples/mopples.json");

    public static IReadOnlyList<TolmoSheet> Tolmos => DataFiles.Load<TolmoSheet[]>("Mopples/tolmos.json");

    public static IReadOnlyList<TreasureSheet> Treasures => DataFiles.Load<TreasureSheet[]>("Mopples/treasures.json");

    internal static CastRules Rules => DataFiles.Load<CastRules>("Mopples/rules.json");

    public static MoppleSheet Mopple(string id) => Mopples.FirstOrDefault(sheet => sheet.Id == id) ?? throw Unknown(id);

    public static TolmoSheet Tolmo(string id) => Tolmos.FirstOrDefault(sheet => sheet.Id == id) ?? throw Unknown(id);

    public static TreasureSheet Treasure(string id) => Treasures.FirstOrDefault(sheet => sheet.Id == id) ?? throw Unknown(id);

    private static KeyNotFoundException Unknown(string id) => new($"No Mopple, Tolmo or treasure is called '{id}'.");
}

/// <param name="CoinsPerSpareStar">What a character at its level cap is worth when it is given again.</param>
/// <param name="PiecesPerLevel">The pieces that each level of a treasure needs.</param>
/// <param name="ChestRateUpPercent">What the treasures' rate-up adds to the chance of a chest while it runs.</param>
internal sealed record CastRules(
    int TolmoOpenStage,
    int CoinsPerSpareStar,
    int CoinsPerSparePiece,
    int[] PiecesPerLevel,
    double ChestPercent,
    double ChestRateUpPercent,
    ChestKind[] Chests,
    int QuibHelpPairs);

/// <param name="BoxType">The client's number for it.</param>
internal sealed record ChestKind(string Name, int BoxType, double Weight, int Pieces);
