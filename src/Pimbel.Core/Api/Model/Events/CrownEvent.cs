/*
 * Holds the crown event, a user's progress through its stages and its rewards; under GameJson's
 * rules the property names are the JSON keys, so renaming one changes what is read.
 */
namespace Pimbel.Model;

/// <summary>Crowns on chosen stages earn a middle and a final reward.</summary>
public class CrownEvent : Event
{
    public EventReward? reward { get; set; }
    public double probability { get; set; }
}

public class UserCrownEvent
{
    public List<UserCrownStage>? stages { get; set; }
    public bool receivedReward { get; set; }
    public bool receivedFinalReward { get; set; }
}

public class UserCrownStage
{
    public int stage { get; set; }
    public bool cleared { get; set; }
}

public class CrownEventReward
{
    public List<Goods>? finalRewards { get; set; }
    public Goods? reward { get; set; }
}
