namespace Pimbel;

/// <summary>The times in which the lobby's reply makes a stage item free: the auto hint and the easy mode.</summary>
public sealed class FreeItemsState : FeatureState
{
    public static FreeItemsState Session => SharedData.instance.StateOf<FreeItemsState>();

    public Event? autoHintFreeTimeEvent { get; set; }
    public Event? easyItemFreeTimeEvent { get; set; }
}
