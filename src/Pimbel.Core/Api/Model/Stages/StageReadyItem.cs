namespace Pimbel.Model;

/// <summary>An item button of the ready and item-buy screens. It never comes from the server.</summary>
public class StageReadyItem
{
    public int goodsType { get; set; }
    public string? itemTypeKey { get; set; }
    public string? atlasName { get; set; }
    public string? smallIcon { get; set; }
    public string? largeIcon { get; set; }
    public string? title { get; set; }
    public string? frame { get; set; }
    public string? titleAtlasLocalizationKey { get; set; }
    public string? descIconAtlasName { get; set; }
    public string? descIconSpriteName { get; set; }
    public int englishPositionX { get; set; }
    public int japanPositionX { get; set; }
    public int chinesePositionX { get; set; }
    public int japanSpacingX { get; set; }
    public int limit { get; set; }

    /// <summary>The first stage on which the item may be used.</summary>
    public int openStage { get; set; }
}
