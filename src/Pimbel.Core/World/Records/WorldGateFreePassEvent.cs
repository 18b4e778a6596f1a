namespace Pimbel;

/// <summary>The gates of these worlds open for free.</summary>
public class WorldGateFreePassEvent : Event
{
    public List<int>? worldNumList { get; set; }
}
