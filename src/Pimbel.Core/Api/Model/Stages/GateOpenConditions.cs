namespace Pimbel.Model;

/// <summary>The ways to open a world's gate, and how far the player is with each.</summary>
public class GateOpenConditions
{
    public int worldNum { get; set; }
    public List<GateOpenCondition>? conditions { get; set; }
    public int remainTime { get; set; }
    public int gatheredStar { get; set; }
    public int inviteCount { get; set; }
    public int heartSendCount { get; set; }
    public int heartRequestCount { get; set; }
}

public class GateOpenCondition
{
    /// <summary>The number of one of the gate screen's open types.</summary>
    public int type { get; set; }

    public int amount { get; set; }
}
