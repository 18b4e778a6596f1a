/*
 * Holds the event's rewards, each pairing a stage number with a Mopple's id and a received flag.
 */
namespace Pimbel;

/// <summary>Mopples given for reaching stages.</summary>
public class MoppleSetGiveEvent : Event
{
    public List<MoppleSetGiveReward>? moppleSetGiveRewards { get; set; }
}

public class MoppleSetGiveReward
{
    public int stageNum { get; set; }
    public string? moppleId { get; set; }
    public bool recieved { get; set; }
}
