namespace Pimbel;

/// <summary>A reward that names one Mopple, at the level it has reached.</summary>
public sealed class SpecificRewardMoppleParam
{
    public string? moppleId { get; set; }

    public int level { get; set; }

    /// <summary>The window goes on by itself and shows no button.</summary>
    public bool autoClose { get; set; }

    /// <summary>What was given instead, when the Mopple could not be.</summary>
    public Goods? replacedReward { get; set; }
}
