/*
 * When a preset is applied, loads the hauls of presets.json and lays those whose FromStage the
 * preset's stage has reached onto the player's rosters and treasure shelf, in file order, so that
 * a later haul overwrites an earlier one's level for the same id.
 */
namespace Pimbel.Server.Mopples;

/// <summary>Gives a preset's player the characters and treasures of someone who has come that far.</summary>
public sealed class CastPresets : Feature
{
    public override void Register(FeatureSetup on) => on.Event<PresetApplied>((call, applied) =>
    {
        foreach (var haul in DataFiles.Load<Haul[]>("Mopples/presets.json").Where(haul => haul.FromStage <= applied.Preset.Stage))
        {
            Collect(call, haul);
        }
    });

    private static void Collect(Call call, Haul haul)
    {
        Own(call.Section<MoppleRoster>(), haul.Mopples);
        Own(call.Section<TolmoRoster>(), haul.Tolmos);

        var shelf = call.Section<TreasureShelf>();
        foreach (var (id, level) in haul.Treasures ?? [])
        {
            // A treasure below the level cap starts with one piece towards its next level, one at
            // the cap with none.
            shelf.Owned[id] = new(level, Pieces: level < TreasureSheet.LevelCap ? 1 : 0);
        }

        haul.Slots?.CopyTo(shelf.Slots, 0);
        if (haul.Slots is { Length: > 1 })
        {
            call.Wallet.Set(GoodsKind.TREASURE_SLOT_2, 1);
        }
    }

    private static void Own(CharacterRoster roster, Dictionary<string, int>? levels)
    {
        foreach (var (id, level) in levels ?? [])
        {
            roster.Levels[id] = level;
        }

        // Null levels keep the present choice; a dictionary that is given must not be empty, as
        // First throws.
        roster.Equipped = levels?.Keys.First() ?? roster.Equipped;
    }

    private sealed record Haul(
        int FromStage,
        Dictionary<string, int>? Mopples,
        Dictionary<string, int>? Tolmos,
        Dictionary<string, int>? Treasures,
        string[]? Slots);
}
