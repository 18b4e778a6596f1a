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

    private static readonly Dictionary<string, (string Map, object Start)> Extras = new()
    {
        ["treasure"] = ("block-plain", new { treasureBoxType = "GOLD" }),
        ["star-pouch"] = ("block-plain", new { gainRandomBoxStar = true }),
        ["clam"] = ("block-plain", new { gainRandomMoppleBall = true }),
        ["energy"] = ("block-plain", new { gainTowerEnergyDrink = true }),
        ["letter"] = ("block-plain", new { puzzleType = "ALPHABET", puzzleIndex = 2 }),
        ["jigsaw"] = ("block-plain", new { puzzleType = "JIGSAW", puzzleIndex = 2 }),
        ["special-day"] = ("block-plain", new { puzzleType = "SPECIAL_DAY", puzzleIndex = 0 }),
        ["cookie"] = ("block-plain", new { fortuneCookieBuffType = "NORMAL_STAGE_PLUS_TIME_BLOCK", buffAmount = 10 }),
        ["crown"] = ("block-plain", new { crownStage = true }),
        ["exclamation"] = ("block-question", new { bangBlockRemovableBlocks = 4 }),
        ["blink-boost"] = ("block-blink", new { userBuffs = new[] { new { buffId = "BLINKER_BLOCK_BOOST", remainSeconds = 3600 } } }),
    };

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>((call, _) =>
            Extras.TryGetValue(call.Section<BlockShowcase>().Extra ?? "", out var extra) ? new { gameStartResult = extra.Start } : null);

        foreach (var (name, extra) in Extras)
        {
            on.Preset($"block-{name}", Preset.AtStage(Stage).WithStage(Stage, extra.Map).With(call => call.Section<BlockShowcase>().Extra = name));
        }
    }
}
