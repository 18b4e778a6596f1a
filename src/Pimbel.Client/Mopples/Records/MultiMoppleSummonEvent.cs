namespace Pimbel;

/// <summary>A bonus on the multiple draw.</summary>
public class MultiMoppleSummonEvent : Event
{
    public double probability { get; set; }

    /// <summary>Negative for no limit.</summary>
    public int limitCount { get; set; }

    public string? moppleId { get; set; }
    public GoodsType multiMoppleSummonGoodsType { get; set; }
    public int multiMoppleSummonAmount { get; set; }
}
