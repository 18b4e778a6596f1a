namespace Pimbel;

// The hubs and the expedition screens keep these two under slightly different names; they are one flag and one event.
public sealed partial class SharedData
{
    public bool immediateMoppleRecoveryIcon
    {
        get => immediateMopplesRecoveryIcon;
        set => immediateMopplesRecoveryIcon = value;
    }

    public Event? moppleLevelUpExpX2Event
    {
        get => mopplesLevelUpExpX2Event;
        set => mopplesLevelUpExpX2Event = value;
    }
}
