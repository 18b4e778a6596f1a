namespace Pimbel;

// What is left of the Mopples' and the shops' part of the session; their own state is MoppleState and ShopState.
public sealed partial class SharedData
{
    public Goods? moppleSpinCoupon;
    public bool immediateMopplesRecoveryIcon;
    public string? onBreakMoppleId;

    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent;
}
