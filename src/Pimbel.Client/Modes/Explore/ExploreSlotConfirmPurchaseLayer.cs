namespace Pimbel;

/// <summary>Asks whether to buy an expedition's place. Parameters: the question, the usual price, the price now, and what buys it.</summary>
public sealed class ExploreSlotConfirmPurchaseLayer : DialoguePurchasePetSlot
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        SetMainText(GetParameter<string>(0, param) ?? "");
        SetPrice(GetParameter<double>(1, param), GetParameter<double>(2, param), null);
        onConfirm = GetParameter<Action>(3, param) is { } buy ? new DelegateCallBack(buy) : null;
    }
}
