namespace Pimbel;

/// <summary>Copies what the world reply says of contests, shops and modes into the session. The events read their own part.</summary>
internal static class WorldReplyBook
{
    public static void Take(Result result, SharedData shared)
    {
        TakeContests(result, shared);
        TakeShops(result, shared);
        TakeMoppleEvents(result, shared);
        TakeModes(result, shared);
    }

    public static void TakeQuestWorld(Result result, SharedData shared)
    {
        shared.userQuestDifficulty = result.userQuestDifficulty;
        shared.questWorld = result.questWorld;
        shared.questWorld?.subQuestWorld = result.subQuestWorld;
        shared.isAllClearUserQuestWorld |= result.isAllClearUserQuestWorld;
        shared.isAllClearUserSubQuestWorld |= result.isAllClearUserSubQuestWorld;
    }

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
        AdReward.AdRewards = result.adRewards;
        AdReward.AdInfos = result.adInfos;
    }

    private static void TakeMoppleEvents(Result result, SharedData shared)
    {
        shared.premiumMoppleSummonEvent = result.premiumMoppleSummonEvent;
        shared.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        shared.moppleSetGiveEvent = result.moppleSetGiveEvent;
        shared.mopplesLevelUpExpX2Event = result.mopplesLevelUpExpX2Event;
        shared.treasureRateUp = result.treasureEvent != null;
        shared.moppleBallRateUp = result.moppleBallEvent != null;
        TolmoInspector.instance.userTolmos = result.userPets;

        shared.moppleGachaMileageUpEvent = result.premiumSpinMileagePlusOneEvent ?? shared.moppleGachaMileageUpEvent;
        shared.moppleGachaEvent = result.premiumSpinIncludeLimitedMopplesEvent;
        if (result is { premiumSpinMopplesProbabilityUpEvent: { } rateUp, premiumSpinMopplesProbabilityUpList: { } favoured })
        {
            rateUp.mopplesIds = favoured;
            shared.moppleGachaEvent = rateUp;
        }
    }

    private static void TakeModes(Result result, SharedData shared)
    {
        foreach (var limit in result.levelLimit ?? [])
            MoppleGameController.instance.SetContentsLevel(limit.levelLimitType, limit.stageNum);

        shared.explorerBurningRemainingTime = result.explorerBurningRemainingTime;
        shared.explorerBurningNewMark = result.explorerBurningNewMark;
        shared.explorerBurningUserRewards = result.explorerBurningUserRewards;

        shared.albaLandAvailable = result.isAlbaLandOn;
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
}
