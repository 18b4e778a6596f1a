namespace Pimbel;

/// <summary>The player's expeditions. A positive time is one under way, 0 a reward that waits, a negative time an idle slot.</summary>
public partial class UserExplore
{
    public long bronzeRemainTime { get; set; }
    public long silverRemainTime { get; set; }
    public long goldRemainTime { get; set; }
    public int bronzeLucky { get; set; }
    public int silverLucky { get; set; }
    public int goldLucky { get; set; }
    public List<UserExploreMopple>? userExploreMopples { get; set; }

    /// <summary>The real time at which the reply was read.</summary>
    public float updateTime { get; } = GameTime.RealNow;
}

/// <summary>One place in an expedition.</summary>
public class UserExploreMopple
{
    public ExploreSlotType slotType { get; set; }
    public int no { get; set; }
    public string? moppleId { get; set; }
    public bool purchased { get; set; }
}
