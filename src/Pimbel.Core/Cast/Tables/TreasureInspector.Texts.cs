namespace Pimbel;

// Names, stories and skill texts. A skill text marks its value with "<color>" and "[-]", for the caller to colour or strip.
public sealed partial class TreasureInspector
{
    private const int ShortNameLength = 5;

    public string GetTreasureNameString(string? id) => Localization.Get($"Text.Treasure.Item.Name.{id}");

    public string GetTreasureNameStringShort(string? id)
    {
        var name = GetTreasureNameString(id);
        return name.Length > ShortNameLength ? $"{name[..ShortNameLength]}..." : name;
    }

    public string GetTreasureFragmentName(string? id) =>
        GetTreasureNameString(id) + Localization.Get("Text.Treasure.Fragment").Replace("%20", " ");

    public string GetTreasureRequireStageString(string? id) =>
        Localization.Format("Text.Treasure.Require.Content", GetTreasureByID(id)?.unlockStage ?? 0);

    public string GetTreasureStoryForInfoLayer(string? id) => Localization.Get($"Text.Treasure.Item.Story.{id}");

    public string GetTreasureStoryString(string? id) => Localization.Get($"Text.Treasure.Item.Story.Paper.{id}");

    /// <summary>Empty when the treasure has no such skill.</summary>
    public string GetTreasureSkillString(string? id, int level, int slot) => DescribeSkill(id, level, slot, buffLevel: 0) ?? "";

    /// <summary>At the player's level of it; null when the treasure has no such skill.</summary>
    public string? GetTreasureSkillString(string? id, int slot) => DescribeSkill(id, SkillLevelOf(id), slot, buffLevel: 0);

    /// <summary>At the player's level of it, raised by magic juice; empty when the treasure has no such skill.</summary>
    public string GetTreasureSkillStringWithBuff(string? id, int slot, int buffLevel) =>
        DescribeSkill(id, SkillLevelOf(id), slot, buffLevel) ?? "";

    private int SkillLevelOf(string? id) => GetMyTreasure(id)?.level ?? 1;

    private string? DescribeSkill(string? id, int level, int slot, int buffLevel)
    {
        const int ShownDecimals = 4;

        var treasure = GetTreasureByID(id);
        if (treasure?.type == TreasureType.REWARD)
            return Localization.Get("Text.Treasure.Item.Skill.REWARD");

        if (treasure is null || GetTreasureEffect(id, level)?.GetEffectForSlot(slot) is not { } effect)
            return null;

        // Rounded, or 0.1 + 0.2 would be shown with seventeen digits.
        var value = Math.Round(effect.val + treasure.GetBaseFactorBySlot(slot) * buffLevel, ShownDecimals);
        var key = $"Text.Treasure.Item.Skill.{effect.skillType}";
        return Localization.Exists(key) ? Localization.Format(key, value) : null;
    }
}
