/*
 * Opens the platform's own views for the game: web pages, notices, banners, coupons and
 * promotions. A help key is looked up in the option table, the option gives an address, and the
 * address goes to OpenWebView with the player's Mopple added. Notices and banners share
 * FollowLinkThen, which follows a returned link before the caller's close action. The coupon view
 * and the check for an ending promotion turn guests away before the platform is asked.
 */
using Pimbel.Vendors;

namespace Pimbel;

public sealed partial class TessikSdkManager
{
    private const string SupportBrand = "noticekr";

    /// <summary>For each help key of the game's, the platform's app option that holds the page's address.</summary>
    private static readonly Dictionary<string, string> tessikOptionKeyList = new()
    {
        ["FAQ_LittleWorld"] = "FAQ_LittleWorld",
        ["FAQ_Refund"] = "FAQ_Refund",
        ["FAQ_Jackpot"] = "FAQ_Jackpot",
        ["FAQ_TolmoJackpot"] = "FAQ_TolmoJackpot",
        ["FAQ_SecretJackpot"] = "FAQ_SecretJackpot",
        ["PET"] = "FAQ_MoppleSkill",
        ["PET_SHOP"] = "FAQ_Mopple",
        ["COLLECTION"] = "FAQ_MoppleCollection",
        ["FAQ_Tolmo"] = "FAQ_Tolmo",
        ["FAQ_MoppleGacha"] = "FAQ_MoppleGacha",
        ["MOPPLE_GACHA"] = "FAQ_MoppleGachaPoint",
        ["EXPLORE"] = "FAQ_Explore",
        ["TREASURE"] = "FAQ_Treasure",
        ["MOPPLE_LEVELUP"] = "FAQ_LevelUp",
        ["PROFILE_FRAME"] = "FAQ_Profile",
        ["CrownGrade"] = "FAQ_CrownGrade",
        ["DiceGame"] = "FAQ_DiceGame",
        ["BonusRoulette"] = "FAQ_BonusRoulette",
        ["COOP_MISSION"] = "FAQ_CoopMission",
        ["QUEST_MISSION"] = "FAQ_QuestMission",
        ["RACING_COMPETITION"] = "FAQ_RacingCompetition",
        ["MonsterTower"] = "FAQ_MonsterTower",
        ["MISSION_RANKING"] = "FAQ_MissionRanking",
        ["COLLECT_BLOCK_ALPHABET"] = "FAQ_CollectBlockPuzzle2",
        ["COLLECT_BLOCK_PIECE"] = "FAQ_CollectBlockPuzzle2",
        ["COLLECT_BLOCK_PUZZLE"] = "FAQ_CollectBlockPuzzle2",
        ["COLLECT_BLOCK_PUZZLE2"] = "FAQ_CollectBlockPuzzle2",
        ["GemPot"] = "FAQ_GemPot",
        ["ITEM_GACHA"] = "FAQ_ItemGacha",
        ["ALBA_LAND"] = "FAQ_AlbaLand",
        ["TiffoReward"] = "FAQ_TiffoReward",
        ["HintBoost"] = "FAQ_HintBoost",
    };

    public override void OpenCustomerCenter()
    {
        // The music stops before the page opens and comes back through the page's callback, so
        // both halves must stay paired.
        SoundManager.instance.PauseBGM();
        OpenWebView(SupportPortal.GetSupportPortalUrl(SupportBrand), SoundManager.instance.ResumeBGM);
    }

    /// <summary>
    /// The result and link are dropped, so a caller's callback runs the same way after a failure as
    /// after a success.
    /// </summary>
    public override void OpenWebView(string? url, Action? callback = null) => Velmar.ShowPage(url, (_, _) => callback?.Invoke());

    /// <summary>
    /// Looks at the table alone. The platform may still hold no address for the option, and
    /// OpenWebView is then given null.
    /// </summary>
    public static bool HasPageForOptionKey(string optionKey) => tessikOptionKeyList.ContainsKey(optionKey);

    public override void OpenWebViewForOptionKey(string optionKey, Action? callback = null)
    {
        // A key outside the table opens nothing but still runs the callback, so a caller waiting
        // for the page to close can go on.
        if (tessikOptionKeyList.TryGetValue(optionKey, out var option))
            OpenWebView(WithOwnMopple(Velmar.GetOption(option)), callback);
        else
            callback?.Invoke();
    }

    // A help page may picture the Mopple that the player takes along, which only the game knows.
    private static string? WithOwnMopple(string? address) =>
        address is null || PimbelUtils.User?.GetEquipPet()?.moppleId is not { Length: > 0 } id
            ? address
            : $"{address}{(address.Contains('?') ? '&' : '?')}mopple={Uri.EscapeDataString(id)}";

    public override void OpenNoticeOnly(Action? closeAction = null) => Velmar.ShowNotices(FollowLinkThen(closeAction));

    public override void OpenBanners(Action? closeAction = null) => Velmar.ShowBanners(FollowLinkThen(closeAction));

    public override void OpenCoupon()
    {
        if (IsGuest)
            return;

        // The hold ends as the first step of the answer, before the result is looked at, so a
        // failed coupon view releases it too.
        var coupon = TouchGate.Hold("the coupon view");
        Velmar.ShowCoupon(result =>
        {
            coupon.End();
            if (!result.IsSuccess)
                return;

            Notices.Raise(new CouponRedeemed());
            ShowPopup("Text.Coupon.Success", onOk: null);
        });
    }

    public override void CheckEndingPromotion(Action<bool>? existPromotion)
    {
        // The answer is true only for a success that brings a link. A guest gets false at once.
        if (IsGuest)
            existPromotion?.Invoke(false);
        else
            Velmar.ShowPromotions(ending: true, (result, link) => existPromotion?.Invoke(HasLink(result, link)));
    }

    public override void OpenPromotion(bool ending, Action? closeAction = null) => Velmar.ShowPromotions(ending, (result, link) =>
    {
        // With ending false, closeAction runs whatever the result. With ending true it runs only
        // when HasLink holds, so a success with an empty link leaves it uncalled.
        if (!ending || HasLink(result, link))
            closeAction?.Invoke();
    });

    private static bool HasLink(VendorResult result, string link) => result.IsSuccess && !string.IsNullOrEmpty(link);

    private static Action<VendorResult, string> FollowLinkThen(Action? closeAction) => (result, link) =>
    {
        if (HasLink(result, link))
            MoppleGameController.instance.ProcessDeepLink(link);
        closeAction?.Invoke();
    };
}
