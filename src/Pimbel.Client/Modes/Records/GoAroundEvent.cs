/*
 * Holds the dice board's settings on top of Event's own, with its cost split into a goods type and
 * an amount.
 */
namespace Pimbel;

/// <summary>The dice board.</summary>
public partial class GoAroundEvent : Event
{
    public int goAroundCount { get; set; }
    public List<string>? goAroundBgTypes { get; set; }
    public List<string>? goAroundRewardTypes { get; set; }
    public int goAroundRetryCount { get; set; }
    public GoodsType goAroundCostType { get; set; }
    public int goAroundCost { get; set; }
    public GoAroundMode goAroundMode { get; set; }
}

/// <summary>The stages that earn dice.</summary>
public enum GoAroundMode
{
    /// <summary>
    /// Numbering starts at 1, so a goAroundMode never set holds 0 and matches none.
    /// </summary>
    ALL = 1,
    NORMAL = 2,
    QUEST = 3,
}
