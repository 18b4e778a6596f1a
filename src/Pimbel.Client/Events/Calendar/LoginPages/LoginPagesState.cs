using Pimbel.Model;

namespace Pimbel;

/// <summary>The new player's login rewards that the lobby offers; their page clears them once shown.</summary>
public sealed class LoginPagesState : FeatureState
{
    private HeldGoods? todaysGift;

    public static LoginPagesState Session => SharedData.instance.StateOf<LoginPagesState>();

    public NewUserCumulativeLoginRewards? newUserCumulativeLoginRewards { get; set; }

    /// <summary>
    /// The server has paid today's page with the lobby's reply, but the player is to find it on the page: the counters leave it out
    /// from the moment that the page is due until it closes. Asked as the lobby lists its greetings, after it has set its counters afresh.
    /// </summary>
    public bool HoldTodaysGiftIfDue()
    {
        if (newUserCumulativeLoginRewards is not { } rewards)
            return false;

        todaysGift?.Land();
        var today = LoginPageRules.Pages(rewards.newUserCumulativeLoginRewards).GetValueOrDefault(PimbelUtils.User?.newUserLoginDays ?? 0);
        todaysGift = !LoginPageRules.IsMopple(today) && LoginPageRules.IsGoods(today) ? HeldGoods.Hold(today!.goodsList) : null;
        return true;
    }

    /// <summary>The page has closed: what it revealed joins the counters.</summary>
    public void GiveTodaysGift()
    {
        todaysGift?.Land();
        todaysGift = null;
    }
}
