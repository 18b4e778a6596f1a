namespace Pimbel;

// What is left of the shops' part of the session; their own state is ShopState.
public sealed partial class SharedData
{
    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent;
}
