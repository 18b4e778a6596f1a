/*
 * Fetches the world reply and spreads it over the shared state. CallWorldApi uses a cached reply
 * or error if there is one and otherwise sends the request; both ways lead to OnApiComplete or
 * OnApiError. OnApiComplete stores the reply, runs the Take methods, each for one area, and fills
 * the menu if there is one. In these methods a plain assignment lets a null in the reply wipe the
 * old value, while `??` keeps it, so choose between them with care when adding a field.
 */
namespace Pimbel;

// The world request, and where each part of its reply goes.
public sealed partial class WorldInitializer
{
    /// <summary>
    /// Keyed by stage number from 1. SharedData is given this same dictionary, so a change made
    /// here shows there too.
    /// </summary>
    private readonly Dictionary<int, int> stageClearGradeDic = [];
    private Dictionary<string, List<GameFriend>> friendsLocationDic = [];
    private List<LimitedSale>? limitedSales;
    private Result? recentResult;
    /// <summary>
    /// This and npcStageNum are 0 when the reply names no stage for them.
    /// </summary>
    private int masterGiftStageNum;
    private int npcStageNum;
    private bool isInitWorldApi;

    public Result? RecentResult => recentResult;

    /// <summary>
    /// Made anew on each read, so that it carries the friends and stage numbers of the latest
    /// reply.
    /// </summary>
    private MapMarks Marks => new(stageClearGradeDic, friendsLocationDic, masterGiftStageNum, npcStageNum);

    public Dictionary<int, int> GetStageClearGradeDic() => stageClearGradeDic;

    public Dictionary<string, List<GameFriend>> GetFriendsLocationDic() => friendsLocationDic;

    /// <summary>
    /// These rewards outlive a reply that leaves them out. The popup chain tests several of them
    /// for null, so a plain assignment here could lose one that is still to be shown.
    /// </summary>
    private static void TakeLoginRewards(Result result, SharedData shared)
    {
        shared.newUserCumulativeLoginRewards = result.newUserCumulativeLoginRewards ?? shared.newUserCumulativeLoginRewards;
        shared.cumulativeLoginEvent = result.cumulativeLoginRewardInfo ?? shared.cumulativeLoginEvent;
        shared.comeBackRewards = result.userComeback ?? shared.comeBackRewards;
        shared.continuousAttendanceEvent = result.continuousAttendanceEvent ?? shared.continuousAttendanceEvent;

        // Event, progress and rewards are replaced together or not at all, so that the three come
        // from the same reply. The new-user group below works the same way.
        if (result.attendanceNormalEvent != null)
        {
            shared.attendanceNormalEvent = result.attendanceNormalEvent;
            shared.userAttendanceNormal = result.userAttendanceNormal;
            shared.attendanceNormalRewards = result.attendanceNormalRewards;
        }

        if (result.attendanceNewUserEvent != null)
        {
            shared.attendanceNewUserEvent = result.attendanceNewUserEvent;
            shared.userAttendanceNewUser = result.userAttendanceNewUser;
            shared.attendanceNewUserRewards = result.attendanceNewUserRewards;
        }
    }

    /// <summary>
    /// Plain copies, so what the reply lacks is wiped. Without missionRankingRankings, for
    /// instance, the result popup is no longer due.
    /// </summary>
    private static void TakeContests(Result result, SharedData shared)
    {
        shared.friendsMids = result.friendsMids;
        shared.lastWeekStageRankgs = result.lastWeekStageRankings;
        shared.lastWeekStageRankReward = result.lastWeekStageRankReward;

        shared.missionRankingResult = result.missionRankingRankings;
        shared.missionRankingTotalTrophy = result.missionRankingTotalTrophy;
        shared.missionRankingMinTrophyLimit = result.lastMissionRankingMinTrophyLimit;
        shared.missionRankingLoginTrophy = result.missionRankingDailyRewardTrophy;
        shared.existMissionRankingReward = result.missionRankingNewReward;

        shared.racingCompetitionEvent = result.racingCompetitionEvent;
        shared.racingCompetitionFirstEntry = result.isRacingCompetitionFirst;
        shared.racingCompetitionRankChanged = result.isRacingCompetitionRankingChanged;
        shared.racingCompetitionResult = result.racingCompetitionFinishResult;

        shared.questMissionRemainSeconds = result.questMissionRemainSeconds;
        shared.isNewQuestMission = result.isNewQuestMission;
        shared.periodMissionRemainSeconds = result.periodEventRemainSeconds;
        shared.isPeriodEvent = result.isPeriodEvent;
    }

    private static void TakeShops(Result result, SharedData shared)
    {
        shared.onePlusOneEvent = result.onePlusOneEvent;
        shared.levelItemDisplay = result.levelItemDisplay;
        shared.levelItemNpuDisplay = result.levelItemNpuDisplay;
        shared.secretShopEvent = result.secretShopEvent;
        shared.packageShopProductForTimeSync = result.moppleShop;
        shared.newOneTimeSaleDaily = result.newOneTimeSaleDaily;
        shared.itemGachaInfo = result.gachaEvent;
        shared.magicJuiceSystemMaintenance = result.magicJuiceSystemMaintenance;
        // The ads go to AdReward itself and not to SharedData.
        AdReward.AdRewards = result.adRewards;
        AdReward.AdInfos = result.adInfos;
    }

    private static void TakeMoppleEvents(Result result, SharedData shared)
    {
        shared.premiumMoppleSummonEvent = result.premiumMoppleSummonEvent;
        shared.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        shared.moppleSetGiveEvent = result.moppleSetGiveEvent;
        shared.mopplesLevelUpExpX2Event = result.mopplesLevelUpExpX2Event;
        // Of these two events only their presence is kept.
        shared.treasureRateUp = result.treasureEvent != null;
        shared.moppleBallRateUp = result.moppleBallEvent != null;
        TolmoInspector.instance.userTolmos = result.userPets;

        shared.moppleGachaMileageUpEvent = result.premiumSpinMileagePlusOneEvent ?? shared.moppleGachaMileageUpEvent;
        // The event with limited Mopples is the first pick, and the rate-up replaces it when the
        // reply has both that event and its list of Mopples. A rate-up without its list changes
        // nothing.
        shared.moppleGachaEvent = result.premiumSpinIncludeLimitedMopplesEvent;
        if (result is { premiumSpinMopplesProbabilityUpEvent: { } rateUp, premiumSpinMopplesProbabilityUpList: { } favoured })
        {
            rateUp.mopplesIds = favoured;
            shared.moppleGachaEvent = rateUp;
        }
    }

    private static void TakeEvents(Result result, SharedData shared)
    {
        shared.starEventRemainTime = result.stageSpecialEventGiftsRemainTime;
        shared.globalWorldFallingEffectType = result.particleEvent;
        shared.userFortuneCookie = result.userFortuneCookie;
        shared.specialDay2Event = result.specialDay2Event;
        shared.newsChannelEvent = result.newsChannelEvent;
        shared.autoHintFreeTimeEvent = result.autoHintFreeTimeEvent;
        shared.easyItemFreeTimeEvent = result.easyItemFreeTimeEvent;
        shared.crownEvent = result.crownEvent;
        AnniversaryAssetEvent.instance.SetEventData(result.assetEvent);

        shared.materialCollectionEvent = result.materialCollectionEvent;
        // With no event, `?.` skips the assignment, and the two values from the reply are dropped.
        shared.materialCollectionEvent?.materialCollectionEventComplete = result.materialCollectionEventComplete;
        shared.materialCollectionEvent?.isNewTag = result.isNewMaterialCollectionEvent;

        // Only the reply gets the second-style puzzle in the first style's wrapping; the menu reads it from there.
        shared.puzzleEvent = result.puzzleEvent;
        // Comes after the copy above, so SharedData keeps null in this case. It must also come
        // before FillMenu, which hands the changed reply to the menu.
        if (result is { puzzleEvent: null, puzzleEvent2: { } puzzle })
        {
            result.puzzleEvent = PuzzleEvent2.GetPuzzleEvent(puzzle);
            puzzle.isNew = result.isNewPuzzleEvent2;
        }
    }

    private static void TakeModes(Result result, SharedData shared)
    {
        // A missing list counts as empty, so no level is set.
        foreach (var limit in result.levelLimit ?? [])
            MoppleGameController.instance.SetContentsLevel(limit.levelLimitType, limit.stageNum);

        shared.explorerBurningRemainingTime = result.explorerBurningRemainingTime;
        shared.explorerBurningNewMark = result.explorerBurningNewMark;
        shared.explorerBurningUserRewards = result.explorerBurningUserRewards;

        shared.albaLandAvailable = result.isAlbaLandOn;
        // Without an info block the time left is 0, not the value of the last reply.
        shared.albaLandRemainSeconds = result.albaLandInfo?.remainSeconds ?? 0;
        shared.recentAlbaLandInfo = result.albaLandInfo;
        shared.nextAlbaLandInfo = result.nextAlbaLand;
        shared.albaLandNew = result.isNewAlbaLandJoinReward;

        shared.littleWorld = result.littleWorld;
        shared.littleWorldNewIcon = result.littleWorldNewIcon;

        shared.questWorldLuckyEventShowReserved = result.isNewQuestWorldLuckyEvent;
        shared.availableQuestWorldLuckyEventResult = result.existQuestWorldLuckyEvent;
        shared.questWorldLuckyEventRewardRemainSeconds = result.remainQuestWorldLuckyEventSeconds;
    }

    private static void TakeQuestWorld(Result result, SharedData shared)
    {
        shared.userQuestDifficulty = result.userQuestDifficulty;
        shared.questWorld = result.questWorld;
        shared.questWorld?.subQuestWorld = result.subQuestWorld;
        // Once true, these two stay true here, even if a later reply says false.
        shared.isAllClearUserQuestWorld |= result.isAllClearUserQuestWorld;
        shared.isAllClearUserSubQuestWorld |= result.isAllClearUserSubQuestWorld;
    }

    /// <summary>
    /// A stage listed twice keeps its first gift, since ToDictionary throws on a repeated key. A
    /// null list gives an empty dictionary, so a reply without gifts clears the old ones.
    /// </summary>
    private static Dictionary<int, StageSpecialGift> ByStage(List<StageSpecialGift>? gifts) =>
        (gifts ?? []).DistinctBy(gift => gift.stageNum).ToDictionary(gift => gift.stageNum);

    /// <summary>
    /// A cached reply or error serves once: it is cleared before it is handled, so the next call
    /// does not meet it again. The reply is looked at first, so if both are set the error stays for
    /// a later call.
    /// </summary>
    private void CallWorldApi()
    {
        var shared = SharedData.instance;
        if (shared.worldApiResultCache is { } fetched)
        {
            shared.worldApiResultCache = null;
            OnApiComplete(fetched);
        }
        else if (shared.worldApiErrorType is var error and not ApiErrorType.None)
        {
            shared.worldApiErrorType = ApiErrorType.None;
            OnApiError(error);
        }
        else
        {
            ApiRequest.World().Call(result => WhileOpen(() => OnApiComplete(result)), refusal => WhileOpen(() => OnApiError(refusal)));
        }
    }

    /// <summary>
    /// A refusal ends the visit: the player goes to the intro scene, with its animation marked to
    /// be skipped. The last reply and the shared data taken from it stay as they were.
    /// </summary>
    private void OnApiError(ApiErrorType errorType)
    {
        DebugLogger.Log($"##### WorldInit Api Error : {errorType}");
        SharedData.instance.skipIntroAnimation = true;
        Stack.GoToScene(Constant.SCENE_NAME_INTRO);
    }

    private void OnApiComplete(Result result)
    {
        var shared = SharedData.instance;
        // Both names point to one Result object, so a later edit, such as the wrapped puzzle in
        // TakeEvents, shows through either.
        recentResult = shared.LastWorldResult = result;
        limitedSales = result.limitedSales;
        shared.currentMillis = result.currentMillis;

        TakeLoginRewards(result, shared);
        TakeContests(result, shared);
        TakeShops(result, shared);
        TakeMoppleEvents(result, shared);
        TakeEvents(result, shared);
        TakeModes(result, shared);
        TakeMap(result, shared);
        RefreshCollection(result.changeMoppleCollection);
        if (result.showReview)
            AskForReview();
        shared.showReview = false;

        // Without a menu the reply still reaches the shared state; only the display is left out.
        if (menu != null)
            FillMenu(menu, result);

        // While the menu is being filled, SharedData still holds the quest state from before this
        // reply.
        TakeQuestWorld(result, shared);
        isInitWorldApi = true;
    }

    private void TakeMap(Result result, SharedData shared)
    {
        if (result.clearGrades is { } grades)
        {
            // The list counts from 0 and stages from 1, so grades [3, 2] give stage 1 grade 3 and
            // stage 2 grade 2. Entries are overwritten but not cleared, so a shorter list leaves
            // the grades of higher stages in place.
            foreach (var (index, grade) in grades.Index())
                stageClearGradeDic[index + 1] = grade;
            shared.stageClearGradeDic = stageClearGradeDic;
            shared.worldClearGrade = grades;
        }

        if (result.crownNormalWorldClearRewardHistory is { } received)
            CrownStaticData.instance.UpdateNormalWorldRewardHistory(received);

        shared.rewardExistWorlds = result.rewardExistWorlds;
        shared.stageSpecialGiftDic = ByStage(result.stageSpecialGifts);
        shared.stageSpecialEventGiftDic = ByStage(result.stageSpecialEventGifts);
        // Only the first location is used, and a missing or empty list gives 0. The next line
        // treats the arrival rewards the same way.
        masterGiftStageNum = result.masterLocations?.FirstOrDefault() ?? 0;
        npcStageNum = result.stageArriveRewards?.FirstOrDefault()?.stageNum ?? 0;
        // The dictionary is replaced whole, or kept when the reply has none, so a reference taken
        // earlier can go stale.
        friendsLocationDic = result.friendsLocations ?? friendsLocationDic;
    }

    /// <summary>
    /// With no change the reward state is worked out at once. Otherwise new collection data is
    /// requested and the update waits for the answer, so OnApiComplete goes on without it. The menu
    /// is tested inside the callback, because it may have gone by then.
    /// </summary>
    private void RefreshCollection(bool hasChanged)
    {
        if (!hasChanged)
        {
            CollectionStaticData.instance.UpdateRewardState();
            return;
        }

        ApiRequest.MoppleCollectionData().Call(_ =>
        {
            CollectionStaticData.instance.UpdateRewardState();
            if (menu != null)
                menu.UpdateNewCollectionReward();
        });
    }

    private static void FillMenu(Menu menu, Result result)
    {
        menu.ShowNewFortuneCookie();

        // TODO(shop): WorldAdvertiseObject.Initialize(menu.Object, AdReward.GetReward(AdType.LOBBY)), when there is such an offer
        menu.SetPosition(result);
        // A reply without a gift shop leaves the menu's present one.
        menu.giftShopEvent = result.giftShop ?? menu.giftShopEvent;
        if (result.worldPromotionInfos != null)
        {
            // Stored before the menu is told, since UpdatePromotionInfo gets no argument. Without
            // infos in the reply, the old ones stay and the menu is not told.
            SharedData.instance.promotionInfos = result.worldPromotionInfos;
            menu.UpdatePromotionInfo();
        }

        menu.UpdateBalloons();
        menu.SetHotTimeEventInfo(result.hotEvents);
        menu.SetSpecialDay2NewIcon(result.specialDay2NewIcon);
    }
}
