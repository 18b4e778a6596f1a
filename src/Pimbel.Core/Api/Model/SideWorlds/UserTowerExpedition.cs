namespace Pimbel.Model;

/// <summary>One member of the party that climbs the monster tower.</summary>
public class UserTowerExpedition
{
    /// <summary>The group's letter.</summary>
    public string? moppleGroup { get; set; }

    public string? moppleId { get; set; }
    public int energy { get; set; }
}
