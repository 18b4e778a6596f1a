using Pimbel.Model;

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

    /// <summary>
    /// What the Mopple hubs and the machines keep from the machines' reply: the recovery juice's offer, the draws by id, what a draw
    /// may bring beside its Mopple, the multi draws used and the mileage.
    /// </summary>
    public void TakeMoppleSpin(Result result)
    {
        immediateMoppleRecoveryIcon = result.immediateMoppleRecoveryIcon;
        gainPossibleExpQuibMoppleGacha = result.premiumSpinQuibGetWeight > 0;
        gainPossibleBallMoppleGacha = result.premiumSpinMoppleBallGetWeight > 0;
        MoppleGachaLayer.MultiSpinAmount = result.multiMoppleSpinCount;
        products.Clear();
        foreach (var product in result.products ?? [])
        {
            if (product.productId is { } id)
                products[id] = product;
        }

        maxPremiumSpinMileage = result.maxPremiumSpinMileage;
        premiumSpinMileage = result.premiumSpinMileage;
    }
}
