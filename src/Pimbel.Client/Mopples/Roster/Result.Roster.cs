namespace Pimbel.Model;

// What the Mopple hubs read from their opening reply.
public partial class Result
{
    public bool immediateMoppleRecoveryIcon { get; set; }
    public Event? moppleLevelUpExpX2Event { get; set; }
}
