/*
 * Turns a grant from the server into a queued reward. InitializeByCommonRewardResult settles on a
 * view, has Presentation work out the source, the reward and what the player owned already, then
 * picks what the intro is given and queues it all through InitializeWindow. A grant without a view
 * or a reward queues nothing.
 */
using Outcome = Pimbel.Model.CommonRewardResultType;

namespace Pimbel;

// From what the server says it gave to a reward of the queue.
public sealed partial class RewardWindow
{
    /// <summary>The box intro's plain "Reward!" banner.</summary>
    private const string PlainBanner = "2";

    /// <summary>Queues what one grant gave. Not for a Tolmo: queue its record with <see cref="InitializeWindow"/>.</summary>
    public void InitializeByCommonRewardResult(
        CommonRewardResult result,
        TitleRibbonType ribbonType = TitleRibbonType.NONE,
        string? titleText = null,
        GoodsType boxGoodsType = GoodsType.NONE)
    {
        // The first view is stored on the result, so a later call with the same result reuses it.
        if ((result.commonRewardView ??= result.ToViews.FirstOrDefault()) is not { } view)
        {
            EngineLog.Error("NoViews");
            return;
        }

        var (from, reward, replaced) = Presentation(result, view);
        if (reward is null)
            return;

        // For sources other than None and Package, a caller's title leaves this null, as the title
        // travels separately in titleText.
        object? source = from switch
        {
            RewardFrom.None => reward,
            RewardFrom.Package => view.moppleShopPackage?.id,
            _ => string.IsNullOrEmpty(titleText) ? PlainBanner : null,
        };
        // This must come before the replacement text, as it makes this reward the current one. The
        // reward is not built yet, so the text waits in its Changes until the view exists.
        InitializeWindow(from, source, reward, ribbonType, titleText);
        if (replaced != ReplaceRewardType.NONE)
            SetReplaceRewardDesc(true, replaced);
    }

    /// <summary>Queues nothing: a view only tells what may be won, and this window shows what was.</summary>
    public void InitializeByCommonRewardView(
        CommonRewardView? view,
        TitleRibbonType ribbonType = TitleRibbonType.NONE,
        string? titleText = null,
        GoodsType boxGoodsType = GoodsType.NONE)
    {
    }

    /// <summary>
    /// A null Reward tells the caller to queue nothing, which is also what an unlisted outcome
    /// comes to through default.
    /// </summary>
    private static (RewardFrom From, object? Reward, ReplaceRewardType Replaced) Presentation(
        CommonRewardResult result, CommonRewardView view)
    {
        var mopple = result.userMopples?.FirstOrDefault();
        // A feature's answer for the outcome goes ahead of the arms below, the first match
        // winning, but GOODS and Title views never ask for one.
        if (view.rewardType is not (CommonRewardType.GOODS or CommonRewardType.Title)
            && ClientFeatures.Game.All<GrantShown>().FirstOrDefault(shown => shown.Outcome == result.rewardResultType) is { } feature)
            return Given(feature.From, feature.Given(result));

        // The order matters: the first two arms look at the view alone, so a GOODS view with the
        // outcome MOPPLE_PACK_REPLACED still gives a box with the whole goods list and no
        // replacement text.
        return (view.rewardType, result.rewardResultType) switch
        {
            (CommonRewardType.GOODS, _) => Given(RewardFrom.Box, result.goodsList),
            (CommonRewardType.Title, _) => Given(RewardFrom.Box, view.goodsType),
            (_, Outcome.MOPPLE_BALL) => Given(RewardFrom.MoppleBall, result.goodsList),
            (_, Outcome.MOPPLE) =>
                Given(RewardFrom.Box, new SpecificRewardMoppleParam { moppleId = mopple!.moppleId, level = mopple.level }),
            (_, Outcome.MOPPLE_PACK) => Given(RewardFrom.Package, mopple!.moppleId),
            (_, Outcome.MOPPLE_BALL_REPLACED) => Replaced(RewardFrom.Box, ReplaceRewardType.MOPPLE_BALL),
            (_, Outcome.MOPPLE_REPLACED) => Replaced(RewardFrom.Box, ReplaceRewardType.MOPPLE),
            (_, Outcome.MOPPLE_PACK_REPLACED) => Replaced(RewardFrom.Package, ReplaceRewardType.MOPPLE),
            (_, Outcome.TREASURE_REPLACED) => Replaced(RewardFrom.Box, ReplaceRewardType.TREASURE),
            (_, Outcome.FRAME_REPLACED) => Replaced(RewardFrom.Box, ReplaceRewardType.FRAME),
            (_, Outcome.PROFILE_PICTURE_REPLACED) => Replaced(RewardFrom.Box, ReplaceRewardType.PROFILE_PICTURE),
            (_, Outcome.MagicJuiceReplaced) => Replaced(RewardFrom.Box, ReplaceRewardType.MagicJuice),
            _ => default,
        };

        static (RewardFrom, object?, ReplaceRewardType) Given(RewardFrom from, object? reward) => (from, reward, ReplaceRewardType.NONE);

        (RewardFrom, object?, ReplaceRewardType) Replaced(RewardFrom from, ReplaceRewardType owned)
        {
            // Only the first goods are shown in place of what was owned. With none, the error is
            // logged and the null reward stops the queuing.
            var goods = result.goodsList?.FirstOrDefault();
            if (goods is null)
                DebugLogger.LogError("No reward in result");
            return (from, goods, owned);
        }
    }
}
