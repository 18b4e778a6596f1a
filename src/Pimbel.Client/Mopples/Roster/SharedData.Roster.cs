namespace Pimbel;

// The hubs and the expedition screens keep this flag under a slightly different name; it is one flag.
public sealed partial class SharedData
{
    public bool immediateMoppleRecoveryIcon
    {
        get => immediateMopplesRecoveryIcon;
        set => immediateMopplesRecoveryIcon = value;
    }
}
