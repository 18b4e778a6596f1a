using Pimbel.Model;
using Pimbel.Vendors;

namespace Pimbel.Headless;

// The roulette that stands in for the bonus game while its event runs.
public sealed partial class Game
{
    private const float LongestSpin = 30;

    /// <summary>Presses start on the stage's ready screen with the gauge full, reads through the roulette's guide, and waits for the wheel.</summary>
    public BonusRouletteLayer OpenBonusRoulette(int stage)
    {
        OpenStageInfo(stage);
        Tap("Child/Ready");
        WaitForLayer<StageReadyLayer>();
        Tap("StageReady_Layer/Start");
        WaitUntil(() => TopLayer is BonusRouletteLayer or SimpleTutorialLayer, what: "the roulette or its guide");
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();
        var roulette = WaitForLayer<BonusRouletteLayer>();
        WaitUntil(() => !roulette.IsOpening, what: "the roulette to open");
        return roulette;
    }

    /// <summary>Spins the wheel that shows, through the ad for the second, and waits for its reward window.</summary>
    public RewardWindow SpinBonusRoulette(BonusRouletteLayer roulette)
    {
        Tap(roulette.isAD ? roulette.go_ad : roulette.go);
        if (roulette.isAD)
        {
            WaitFor<VendorAd>();
            Tap("Skip");
        }

        return WaitForLayer<RewardWindow>(LongestSpin);
    }

    /// <summary>The goods of the slot that stands under the pointer at the top of the wheel, or none.</summary>
    public static Goods? GoodsUnderPointer(BonusRouletteLayer roulette)
    {
        if (roulette.p is not { } board || roulette.bonusRouletteReward?.goodsList is not { } goods)
            return null;

        var halfSlot = 180f / goods.Count;
        var under = Enumerable.Range(1, goods.Count).FirstOrDefault(k =>
            MathF.Abs(MathF.IEEERemainder(board.Rotation + board.Get($"b{k}").LocalRotation - 90, 360)) < halfSlot);
        return under == 0 ? null : goods[under - 1];
    }
}
