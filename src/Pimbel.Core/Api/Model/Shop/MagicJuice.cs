namespace Pimbel;

/// <summary>A potion on sale for stars.</summary>
public class MagicJuice
{
    public string? id { get; set; }
    public int order { get; set; }
    public long startDateTime { get; set; }
    public long endDateTime { get; set; }

    /// <summary>"LIMIT" for one that is sold only during an event.</summary>
    public string? buffType { get; set; }
    public MagicJuiceType buffId { get; set; }
    public int price { get; set; }

    /// <summary>Below 1 for no limit.</summary>
    public int sellLimitCount { get; set; }
    public int buyCount { get; set; }
    public bool isEvent { get; set; }
    public MagicJuiceBuff? magicJuiceBuff { get; set; }

    /// <summary>The brown in which the shop's rows and slots head a juice.</summary>
    private const string TitleColour = "[6A4105]";

    // Every screen that names a juice goes through these, so that a juice reads the same wherever it is shown.
    public static string NameOf(MagicJuiceType type, MagicJuiceBuff? buff) => Localization.Format($"MagicJuice.Name.{type}", buff?.buffVal);

    /// <summary>The name, coloured as a title on paper.</summary>
    public static string TitleOf(MagicJuiceType type, MagicJuiceBuff? buff) => TitleColour + NameOf(type, buff);

    public static string DescriptionOf(MagicJuiceType type, MagicJuiceBuff buff) => Localization.Get($"MagicJuice.Desc.{type}")
        .Replace("<duration>", PimbelUtils.TimeSpanToString(TimeSpan.FromMinutes(buff.buffDuration)))
        .Replace("<value>", $"{buff.buffVal}");
}
