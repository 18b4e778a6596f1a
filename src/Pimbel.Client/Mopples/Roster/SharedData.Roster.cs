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

    /// <summary>What both Mopple hubs keep from the machines' reply: the recovery juice's offer, the draws by id and the mileage.</summary>
    public void TakeMoppleSpin(Result result)
    {
        immediateMoppleRecoveryIcon = result.immediateMoppleRecoveryIcon;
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
