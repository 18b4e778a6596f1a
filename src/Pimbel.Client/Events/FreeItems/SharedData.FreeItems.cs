namespace Pimbel;

// What the stage and its screens read of the free times, without naming them.
public sealed partial class SharedData
{
    public Event? autoHintFreeTimeEvent => FreeItemsState.Session.autoHintFreeTimeEvent;
    public Event? easyItemFreeTimeEvent => FreeItemsState.Session.easyItemFreeTimeEvent;
}
