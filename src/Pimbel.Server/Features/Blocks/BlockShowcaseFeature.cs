using Pimbel.Server.Mopples;

namespace Pimbel.Server.Blocks;

/// <summary>Which of the showcase's extras every play of this player begins with. Only a preset sets it.</summary>
public sealed class BlockShowcase : IPlayerSection
{
    public string? Extra { get; set; }
}

/// <summary>
/// Presets for the blocks that no map holds, such as "block-treasure". They put the blocks on the board and no more:
/// what such a block pays is the business of the feature that normally brings it.
/// </summary>
public sealed class BlockShowcaseFeature : Feature
{
    private const int Stage = 14;
    private const int AnHour = 3600;
    private const string PlainMap = "block-plain";

    // The cookie's seconds go on the clock at the start, and once more on the pair that it turns into cookies.
    private const int CookieSeconds = 10;

    // The little world's wanderers, which the client lays on empty cells: two spiders of three hits, or two pots of four. The little
    // world's own days of them allow for them likewise; on the showcase board a test lays them, and these say so to the server.
    private static readonly Dictionary<string, int> Wanderers = new() { ["spiders"] = 3, ["pots"] = 4 };

    private static readonly Dictionary<string, (string Map, object Reply)> Extras = new()
    {
        ["treasure"] = (PlainMap, Start(new { treasureBoxType = "GOLD" })),
        ["star-pouch"] = (PlainMap, Start(new { gainRandomBoxStar = true })),
        ["clam"] = (PlainMap, Start(new { gainRandomMoppleBall = true })),
        ["energy"] = (PlainMap, Start(new { gainTowerEnergyDrink = true })),
        ["letter"] = (PlainMap, Piece("ALPHABET")),
        ["jigsaw"] = (PlainMap, Piece("JIGSAW")),
        ["special-day"] = (PlainMap, Piece("SPECIAL_DAY")),
        ["cookie"] = (PlainMap, Start(new { fortuneCookieBuffType = "NORMAL_STAGE_PLUS_TIME_BLOCK", buffAmount = CookieSeconds })),
        ["crown"] = (PlainMap, Start(new { crownStage = true })),
        ["exclamation"] = ("block-question", Start(new { bangBlockRemovableBlocks = 4 })),
        ["blink-boost"] = ("block-blink", new { userBuffs = new[] { new { buffId = "BLINKER_BLOCK_BOOST", remainSeconds = AnHour } } }),
    };

    /// <summary>After the features that roll for the same blocks, so that it has the last word.</summary>
    public override int Order => 100;

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>((call, _) => Extras.GetValueOrDefault(call.Section<BlockShowcase>().Extra ?? "").Reply);
        on.Event<PlayAllowance>((call, allowance) =>
        {
            var extra = call.Section<BlockShowcase>().Extra ?? "";
            if (extra == "cookie")
            {
                allowance.ExtraSeconds += CookieSeconds;
                allowance.SecondsPerTile = Math.Max(allowance.SecondsPerTile, CookieSeconds);
            }

            allowance.ExtraPairs += Wanderers.GetValueOrDefault(extra);
        });

        foreach (var (name, extra) in Extras)
        {
            on.Preset($"block-{name}", Showing(extra.Map).With(call => call.Section<BlockShowcase>().Extra = name));
        }

        foreach (var name in Wanderers.Keys)
        {
            on.Preset($"block-{name}", Showing(PlainMap).With(call => call.Section<BlockShowcase>().Extra = name));
        }

        // This one's skill needs no luck.
        on.Preset("block-mopple", Showing(PlainMap).With(call => call.Section<MoppleRoster>().Equip("P-2")));
    }

    private static Preset Showing(string map) => Preset.AtStage(Stage).WithStage(Stage, map);

    private static object Start(object gameStartResult) => new { gameStartResult };

    private static object Piece(string puzzleType) => new
    {
        gameStartResult = new { puzzleType, puzzleIndex = 2 },
        puzzleEvent = new { puzzleType, active = true, remainSeconds = AnHour, displayWords = "PICNIC" },
    };
}
