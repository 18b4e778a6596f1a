/*
 * Carries a timed event's display data with its begin and end in epoch milliseconds, which
 * EventDate turns into one localized text.
 */
namespace Pimbel.Model;

public class HotTimeEvnetDisplayData
{
    public int eventCode { get; set; }
    public string? iconName { get; set; }
    public string? title { get; set; }
}

public class HotTimeEvnetDetailData
{
    public HotTimeEvnetDisplayData? data { get; set; }
    public long begin { get; set; }
    public long end { get; set; }

    public string EventDate => Localization.Format("Text.HotTimeEvent.Time", DayAndTime(begin), DayAndTime(end));

    /// <summary>
    /// The slash and colon in the pattern become the current culture's separators.
    /// </summary>
    private static string DayAndTime(long milliseconds) => PimbelUtils.JavaTimeStampToDateTime(milliseconds).ToString("MM/dd HH:mm");
}
