using Pimbel.Model;

namespace Pimbel;

// The gift for reaching the next stage is in the player's record as soon as the stage is cleared, but the player is to find it in the
// box that Quib offers at the end of the walk: until that window has closed, the counters leave it out.
public partial class WorldBase
{
    private static HeldGoods? heldArrivalGift;

    /// <summary>Called once the lobby has set its counters' reservations afresh.</summary>
    public static void HoldBackArrivalGift() =>
        heldArrivalGift = SharedData.instance.isOpenNextStage && PendingArrivalGift() is { } gift ? HeldGoods.Hold([gift]) : null;

    /// <summary>What the walk's window will reveal: a master's gift before the stage's own.</summary>
    private static Goods? PendingArrivalGift()
    {
        var shared = SharedData.instance;
        var arrivalReward = shared.stageArriveReward is { } won ? Goods.FromStageReward(won) : null;
        return shared.masterGift ? shared.masterGift : arrivalReward ? arrivalReward : null;
    }

    private static void GiveBackArrivalGift()
    {
        heldArrivalGift?.Land();
        heldArrivalGift = null;
    }
}
