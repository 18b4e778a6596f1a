/*
 * Carries one timed event as plain data: its begin and end, with a nested record for display.
 */
namespace Pimbel.Model;

public class HotTimeEvnetDisplayData
{
    public int eventCode { get; set; }
    public string? iconName { get; set; }
    public string? title { get; set; }
}

public partial class HotTimeEvnetDetailData
{
    public HotTimeEvnetDisplayData? data { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
}
