/*
 * Builds the list of layers to open on this visit to the lobby. ListDuePopups walks popupOrder,
 * asks CheckShowPopup about each kind and turns the due ones into layer names, with the age gate
 * in front and the phone cover at the end. The answers come from the last world reply and from
 * SharedData, so the reply has to be taken in first. Asking can have effects: some kinds set a
 * flag or save a preference as they answer, so ask about a kind only when its turn has come.
 */
using static Pimbel.Model.WorldPopupType;

namespace Pimbel;

// Which popups are due on this visit, and in what order.
public sealed partial class WorldInitializer
{
    private const string AgeGateLayerName = "AgeGateLayer";
    private const string PhoneCoverName = "Galaxy";
    private const string BonusTrophyName = "MissionRankingBonusTrophyLayer2";

    private const string ChainAttendanceKey = "ContinuousAttendanceEvent";
    private const string CookieKey = "UserFortuneCookie";
    private const string CookieAmountKey = "UserFortuneCookieBuffAmount";
    private const string CookieChanceKey = "UserFortuneCookieProb";

    /// <summary>
    /// The position in this list is the order of showing. A kind that has a layer name but no place
    /// here, such as POST_LAYER, does not come up through ListDuePopups.
    /// </summary>
    [ProcessWide]
    private static readonly WorldPopupType[] popupOrder =
    [
        TESSIK_PROMOTION, TESSIK_EVENTWALL, NEWBIE_CUMULATIVE_LOGIN, CUMULATIVE_LOGIN, AttendanceBook, COMEBACK_REWARD,
        ChainAttendanceBook, WELCOME, STAGE_RANKING, MISSION_RANKING_RESULT, COMMON_REWARD_FULL_LAYER, GIFT_POPUP, Tower_Reward,
        CHEERING_GIFT, SETTING, RACING_COMPETITION_RESULT, RACING_COMPETITION, QUEST_WORLD_LUCKY_EVENT, DURUVORE_TICKET, LIMITED_SHOP,
        WorldPopupType.GemPotFailLayer, EXPLORE_BURNING_RESULT, FORTUNE_COOKIE, MISSION_RANKING_BONUS_TROPHY,
    ];

    /// <summary>Empty for the kinds that have no layer.</summary>
    public static string GetWorldPopupLayerName(WorldPopupType type) => type switch
    {
        BANNER_NOTICE => "EventNoticeBannerLayer",
        FULL_NOTICE => "EventNoticeFullLayer",
        CONTINUOUS_LOGIN => "ContinueAttendanceRewards_Layer",
        CUMULATIVE_LOGIN => "CumulativeAttendanceRewards_Layer",
        LIMITED_SHOP => "OneStoreLayer",
        CHEERING_GIFT => "CheeringGiftLayer",
        STAGE_RANKING => "FriendRankingLayer",
        SETTING => "SettingLayer",
        NEWBIE_CUMULATIVE_LOGIN => "NewbieAttendanceRewards_Layer",
        COMEBACK_REWARD => "ComebackRewardLayer",
        GIFT_POPUP => "GameFriendLayer",
        POST_LAYER => "PostLayer",
        WELCOME => "WelcomeLayer",
        DURUVORE_TICKET => "DuruVoreTicketLayer",
        MISSION_RANKING_RESULT => "MissionRankingResultLayer",
        RACING_COMPETITION => "RacingCompetitionLayer",
        RACING_COMPETITION_RESULT => "RacingCompetitionResultLayer",
        MISSION_RANKING_BONUS_TROPHY => BonusTrophyName,
        QUEST_WORLD_LUCKY_EVENT => "QuestWorldLuckyEventLayer",
        FORTUNE_COOKIE => "FortuneCookieLayer",
        Tower_Reward => "MonsterTowerRewardLayer",
        AttendanceBook => "AttendanceBookLayer",
        ChainAttendanceBook => "ChainAttendanceBookLayer",
        WorldPopupType.GemPotFailLayer => "GemPotFailLayer",
        EXPLORE_BURNING_RESULT => "ExploreBurningResultLayer",
        VELMAR_NOTICE or TESSIK_PROMOTION or TESSIK_EVENTWALL => type.ToString(),
        _ => "",
    };

    /// <summary>Whether a popup is due. Those that show only once are marked as shown by asking.</summary>
    public bool CheckShowPopup(WorldPopupType type) => type switch
    {
        WELCOME => recentResult?.giveBasicMopple == true,
        Tower_Reward => recentResult?.isExistTowerLastSeasonReward == true,
        CHEERING_GIFT => recentResult?.masterHeartGiftGoods,
        WorldPopupType.GemPotFailLayer => recentResult?.endUserWaterFlowers != null,
        FORTUNE_COOKIE => TakeFortuneCookie(),
        _ when PimbelUtils.User is not { IsNewbie: false } => SpareNewbie(type),
        _ => IsDueForReturningPlayer(type),
    };

    /// <summary>
    /// Reached for a newbie, and also when there is no user at all, for the kinds that
    /// CheckShowPopup has not already settled from the reply. None of them is due. The `|=` leaves
    /// the flag as it was for kinds other than the promotion.
    /// </summary>
    private static bool SpareNewbie(WorldPopupType type)
    {
        // Or the promotion would pounce the moment that the first stage is cleared.
        SharedData.instance.startPromotionShowed |= type == TESSIK_PROMOTION;
        return false;
    }

    /// <summary>Sets a flag, and tells whether that changed it.</summary>
    private static bool Change(ref bool flag, bool to)
    {
        // With the flag at false and `to` true, the first call returns true and the next returns
        // false, which is what makes a popup show once.
        var changes = flag != to;
        flag = to;
        return changes;
    }

    /// <summary>
    /// Due once for each run of the event. The day of the year on which the run begins is its mark,
    /// so a start on 1 February saves "32", and finding "32" again means that it was shown. Without
    /// a running event the saved mark is left alone.
    /// </summary>
    private static bool TakeChainAttendance()
    {
        if (SharedData.instance.continuousAttendanceEvent is not { IsOK: true } running)
            return false;

        var firstDay = $"{PimbelUtils.JavaTimeStampToDateTime(running.begin).DayOfYear}";
        if (Prefs.GetString(ChainAttendanceKey) == firstDay)
            return false;

        Prefs.SetString(ChainAttendanceKey, firstDay);
        return true;
    }

    private List<string> ListDuePopups()
    {
        var shared = SharedData.instance;
        var names = new List<string>();
        // The gate stands outside popupOrder, so it comes before the other popups and is asked for
        // newbies too.
        if (Prefs.GetInt(AgeGateLayer.AgeKey) < 1)
            names.Add(AgeGateLayerName);

        // The welcome is a new player's last popup: the later kinds are not even asked, since asking uses some of them up.
        var welcomes = false;
        // The walk is lazy: TakeWhile reads the flag just before each kind is asked, so setting it
        // in the body stops the next question. Making a list of this query first would ask about
        // the kinds after the welcome and use up their flags.
        foreach (var type in popupOrder.TakeWhile(_ => !welcomes).Where(CheckShowPopup))
        {
            names.Add(GetWorldPopupLayerName(type));
            welcomes = type == WELCOME;
        }

        // Cleared only after the walk, because the event wall and the fortune cookie read it when
        // they are asked.
        shared.todayFirstLogin = false;
        if (welcomes)
        {
            WorldPopupLayer.SetAllAutoDisplayedAtStart(true);
            // Remembers that the welcome kept the race popup back. IsDueForReturningPlayer reads
            // this flag, so the popup can come on a later walk.
            shared.skippedWorldPopupRacingCompetition = shared.racingCompetitionInfo != null;
            return names;
        }

        Galaxy.UpdateCoverGUID();
        if (Galaxy.coverGuid != "")
            names.Add(PhoneCoverName);
        return names;
    }

    /// <summary>
    /// Mostly tests whether the reply left something to show, and three kinds also need a player
    /// who is no guest. Where Change is used, its place matters: for DURUVORE_TICKET it comes last,
    /// so the one showing is spent only when a ticket is on offer, while for LIMITED_SHOP it comes
    /// first and is spent by the first question, whether or not there are sales. Kinds without a
    /// case are not due.
    /// </summary>
    private bool IsDueForReturningPlayer(WorldPopupType type)
    {
        var shared = SharedData.instance;
        var isMember = !SarvoGameManager.instance.isGuest;
        return type switch
        {
            TESSIK_PROMOTION => !shared.startPromotionShowed,
            TESSIK_EVENTWALL => shared.todayFirstLogin,
            NEWBIE_CUMULATIVE_LOGIN => shared.newUserCumulativeLoginRewards != null,
            CUMULATIVE_LOGIN => shared.cumulativeLoginEvent != null,
            AttendanceBook => AttendanceBookLayer.IsDue(shared),
            COMEBACK_REWARD => isMember && shared.comeBackRewards != null,
            ChainAttendanceBook => TakeChainAttendance(),
            MISSION_RANKING_RESULT => isMember && shared.missionRankingResult != null,
            GIFT_POPUP => isMember && shared.giftPopup != null,
            SETTING => Change(ref shared.isRequiredSettingOpen, to: false),
            RACING_COMPETITION_RESULT => shared.racingCompetitionResult != null,
            RACING_COMPETITION => shared.racingCompetitionFirstEntry || shared.skippedWorldPopupRacingCompetition,
            QUEST_WORLD_LUCKY_EVENT => shared.questWorldLuckyEventShowReserved,
            DURUVORE_TICKET => (shared.levelItemDisplay is { purchased: false } || shared.levelItemNpuDisplay is { purchased: false })
                && Change(ref DuruVoreTicketLayer.autoDisplayedOnce, to: true),
            LIMITED_SHOP => Change(ref LimitedShopLayer.autoDisplayedAtStart, to: true) && limitedSales is { Count: > 0 },
            EXPLORE_BURNING_RESULT => shared.explorerBurningUserRewards != null,
            MISSION_RANKING_BONUS_TROPHY => shared.missionRankingLoginTrophy > 0 || recentResult?.cooperationMissionTodayStarReward > 0,
            _ => false,
        };
    }

    private bool TakeFortuneCookie()
    {
        if (recentResult?.userFortuneCookie is not { } cookie)
            return false;

        var buff = cookie.buffType.ToString();
        // A cookie with the same buff as the saved one is held back, unless todayFirstLogin is
        // still set.
        if (!SharedData.instance.todayFirstLogin && Prefs.GetString(CookieKey) == buff)
            return false;

        // The three keys are written together, so that amount and chance belong to the saved buff.
        Prefs.SetString(CookieKey, buff);
        Prefs.SetInt(CookieAmountKey, cookie.buffAmount);
        Prefs.SetInt(CookieChanceKey, cookie.effectProb);
        return true;
    }
}
