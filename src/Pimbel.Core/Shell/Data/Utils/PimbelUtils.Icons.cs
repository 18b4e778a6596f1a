/*
 * Finds the picture names of goods in a JSON table from the data asset bundle, and puts the right
 * one on a sprite. Every lookup by goods type goes through FindItemRow, which keeps the parsed
 * table in a shared static field. The getters differ when a type has no row: some return null, the
 * normal icon logs a warning and returns an empty name, and the shop icons throw.
 */
namespace Pimbel;

// The pictures of goods, from the item table.
public static partial class PimbelUtils
{
    private const string DefaultTheme = "normal";

    /// <summary>The table as last parsed. A download brings a new asset, and so a new parse.</summary>
    private static (TextAsset? Source, Dictionary<string, ItemRow>? Rows) itemTable;

    public static string? GetGoodsAtlasName(GoodsType type) => FindItemRow(type)?.atlasName;

    public static string GetGoodsNormalIconName(GoodsType type)
    {
        // Only a null name reaches the warning; a row whose icon is an empty string returns that
        // string silently.
        if (FindItemRow(type)?.normalIcon is { } name)
            return name;

        DebugLogger.LogWarning(type.ToString());
        return "";
    }

    public static string? GetGoodsNormalShadowIconName(GoodsType type) => FindItemRow(type)?.normalShadow;

    public static string GetGoodsShopIconName(GoodsType type) => GetItemRow(type).shopIcon;

    public static string GetGoodsShopDisableIconName(GoodsType type) => GetItemRow(type).shopDisable;

    public static void SetGoodsSprite(GoodsType type, Sprite sprite)
    {
        var name = GetGoodsNormalIconName(type);
        // While the special day runs with a theme, "normal" in the icon's name gives way to the
        // theme's name: "a_normal" with theme "b" becomes "a_b". A name without "normal" stays as
        // it is.
        if (type == GoodsType.SpecialDay2 && ISpecialDayTheme.Running is { IsActive: true, Theme: { } theme })
        {
            // A theme that this client has no art for keeps the plain icon.
            var themed = name.Replace(DefaultTheme, theme);
            name = sprite.CanShow(themed) ? themed : name;
        }

        sprite.SpriteName = name;
    }

    /// <summary>
    /// Any type not named here gets the bronze box.
    /// </summary>
    public static string GetBoxSpriteName(QuestRewardType type) => type switch
    {
        QuestRewardType.GOLD_BOX => "quest_world_box_gold_mini",
        QuestRewardType.SILVER_BOX => "quest_world_box_silver_mini",
        QuestRewardType.DIAMOND_BOX => "item32_gembox",
        _ => "quest_world_bronze_mini",
    };

    /// <summary>Our pictures hold no words, so every language has the same ones.</summary>
    public static string GetLocalizeTextureName(string name) => name;

    private static ItemRow GetItemRow(GoodsType type) =>
        FindItemRow(type) ?? throw new KeyNotFoundException($"The item table has no {type}.");

    private static ItemRow? FindItemRow(GoodsType type)
    {
        var source = AssetBundleManager.instance.LoadFrom<TextAsset>(Constant.ASSET_BUNDLE_NAME_DATA, "ItemJson");
        // Parses only when the asset differs from the one last parsed. Asset and rows are replaced
        // together, and a missing asset clears the rows, so lookups then find nothing.
        if (source != itemTable.Source)
            itemTable = (source, source == null ? null : GameJson.Read<Dictionary<string, ItemRow>>(source.Text));
        // Rows are keyed by the enum member's name, so renaming a member loses its row.
        return itemTable.Rows?.GetValueOrDefault(type.ToString());
    }

    private sealed class ItemRow
    {
        public string atlasName { get; set; } = "";
        public string normalIcon { get; set; } = "";
        public string normalShadow { get; set; } = "";
        public string shopIcon { get; set; } = "";
        public string shopDisable { get; set; } = "";
        public string ingameIcon { get; set; } = "";
        public string ingameDisable { get; set; } = "";
    }
}
