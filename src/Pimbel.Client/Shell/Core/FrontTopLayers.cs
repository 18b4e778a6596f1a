/*
 * Answers two questions about a layer from its name alone, using two fixed sets of strings.
 * CoversMenu and NeedsMenu look in one set each and know nothing of each other, so weighing the
 * two answers is left to the caller. No name stands in both sets.
 */
namespace Pimbel;

/// <summary>Which screens cover the lobby's menu, and which need it in front whatever lies below them.</summary>
internal static class FrontTopLayers
{
    /// <summary>
    /// Names are compared exactly, with case and underscores: StageReady_Layer is found,
    /// StageReadyLayer is not.
    /// </summary>
    [ProcessWide]
    private static readonly HashSet<string> needingMenu = ["StageReady_Layer", "MonsterTowerReadyLayer", "OneStoreLayer"];

    /// <summary>
    /// A layer that is missing here counts as leaving the menu uncovered, so a new covering screen
    /// has to be added by name. RewardWindow and CommonRewardViewLayer are listed, while
    /// CommonRewardLayer is not. There is no matching by prefix, which is why EventPuzzleLayer and
    /// EventPuzzleLayer2 both have an entry. The order of the names has no effect on the answer.
    /// </summary>
    [ProcessWide]
    private static readonly HashSet<string> coveringMenu =
    [
        "AlbaLandAddGachaCountLayer", "AlbaLandMainLayer", "AlbaLandNormalCapsuleInfoLayer", "AlbaLandRewardLayer",
        "AlbaLandScheduleLayer", "AlbaLandSpecialCapsuleWinnerLayer", "AttendanceBookLayer", "BonusRouletteLayer", "BossStageInfoLayer",
        "CollectFriendPowerLayer", "CollectionLayer", "ComebackRewardInfoLayer", "CommonRewardViewLayer", "CoopMissionLayer",
        "CrownCollectEventLayer", "CrownCollectRewardLayer", "CumulativeAttendanceRewards_Layer", "DiceGameLayer", "EmoticonEventLayer",
        "EmoticonNewYearEventLayer", "EventAlphabetLayer", "EventPuzzleLayer", "EventPuzzleLayer2", "EventSpecialLayer",
        "ExpQuibInfoLayer", "ExploreBurningEventLayer", "ExploreMainLayer", "ExternalLinkedEmoticonEventLayer", "FortuneCookieLayer",
        "FrameInfoLayer", "FrameInventoryLayer", "FriendRankingLayer", "GateFreePassLayer", "GemPotLayer", "InviteConfirm_Layer",
        "ItemBackLayer", "KingContestRankingResultLayer", "LittleWorldWelcomeLayer", "MissionRankingBonusTrophyLayer",
        "MissionRankingLayer", "MissionRankingMinPointLayer", "MissionRankingResultLayer", "MissionRankingRewardLayer",
        "MoleGameInfoLayer", "MonsterTowerIntroLayer", "MonsterTowerLayer", "MonsterTowerPartyLayer", "MonsterTowerRewardLayer",
        "MoppleBallGuideLayer", "MoppleBallShellInfoLayer", "MoppleGachaConfirmLayer", "MoppleGachaLayer", "MoppleLevelUpLayer",
        "MoppleMainLayer", "MoppleMaxLayer", "MoppleSelectLayer", "MoppleUnlockLayer", "OneStorePurhcaseResultLayer",
        "PeriodMissionLayer", "PopupLayer", "QuestMissionChangeLayer", "QuestMissionLayer", "QuestWorldFreeTicketLayer",
        "QuestWorldLevelSelectConfirmLayer", "QuestWorldLevelSelectLayer", "QuestWorldLuckyEventLayer",
        "QuestWorldLuckyEventTicketResultLayer", "QuestWorldMoppleBallRewardInfoLayer", "QuibWorldSlotMachineLayer",
        "RacingCompetitionLayer", "RacingCompetitionResultLayer", "RacingCompetitionRewardListLayer",
        "RacingCompetitionTurnedRewardLayer", "RewardWindow", "SeasonalCollectionMainLayer", "SeasonalCollectionMainLayer_Newbie",
        "SeasonalShopLayer", "SelectSectorLayer", "SimpleTutorialLayer", "SpecialDay2Layer", "SpecialDay2NormalLayer",
        "SpecialMissionLayer", "SpecialShopPackageLayer", "StarShopLayer", "TiffoStageRewardLayer", "TolmoInfoLayer", "TolmoMainLayer",
        "TolmoSelectLayer", "TreasureMainLayer", "WakeUpConfirmLayer", "WakeUpFriendLayer", "WakeUpResultLayer", "WelcomeLayer",
    ];

    /// <summary>
    /// False means just that the name is not listed; an unknown name gets the same answer as a
    /// known layer that leaves the menu visible.
    /// </summary>
    public static bool CoversMenu(string layerName) => coveringMenu.Contains(layerName);

    /// <summary>
    /// A layer can get false from both methods, so this is not the opposite of CoversMenu.
    /// </summary>
    public static bool NeedsMenu(string layerName) => needingMenu.Contains(layerName);
}
