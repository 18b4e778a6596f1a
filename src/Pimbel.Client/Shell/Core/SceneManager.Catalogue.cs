namespace Pimbel;

// The layer catalogue: the bundle in which each layer's template lies. A layer without a row lies in a scene's bundle.
// The table here is the base's; a feature adds the rows of its own layers at registration.
public sealed partial class SceneManager
{
    [ProcessWide]
    private static readonly Dictionary<ASSET_BUNDLES, string[]> layersByBundle = new()
    {
        [ASSET_BUNDLES.COMMON_PANELS] = ["CommonTextPopupLayer", "PopupLayer"],
        [ASSET_BUNDLES.COMMON_RANK] = ["ResultStageCatchupLayer", "ResultRankChangeLayer"],
        [ASSET_BUNDLES.INGAME_RESULT] = ["ResultClearLayer", "ResultFailLayer", "IngameChestPieceLayer"],
        [ASSET_BUNDLES.INGAME_NORMAL] = ["NoMatchLayer", "PauseLayer", "TimeOverLayer"],
        [ASSET_BUNDLES.INGAME_MOLE] = ["MoleGameInfoLayer"],
        [ASSET_BUNDLES.WORLD_STAGEINFO] =
        [
            "StageReady_Layer", "StageInfo_Layer", "ItemBuy_Layer", "ItemBuyConfirm_Layer", "QuestMissionLayer",
            "QuestMissionChangeLayer",
        ],
        [ASSET_BUNDLES.WORLD_SHOP] =
        [
            "ShopLayer", "ShopTipLayer", "StarShopLayer", "StarShopFailLayer", "PackageShopLayer", "SpecialShopPackageLayer",
            "ConditionalShopLayer", "SpecialShopLayer",
        ],
        [ASSET_BUNDLES.WORLD_RANK] =
        [
            "MissionRankingLayer", "MissionRankingRewardLayer", "MissionChangeConfirmLayer", "MissionRankingResultLayer", "PostLayer",
            "FriendRankingLayer", "RacingCompetitionLayer", "RacingCompetitionRewardListLayer", "RacingCompetitionTurnedRewardLayer",
            "RacingCompetitionResultLayer", "GameFriendLayer", "WorldBestRankingRewardLayer", "WorldBestRankingChangeLayer",
            "MissionRankingMinPointLayer", "MissionRankingBonusGuideLayer",
            "WorldMapProfileLayer", "RequestItemPopupLayer", "InviteConfirm_Layer",
        ],
        [ASSET_BUNDLES.WORLD_PET] =
        [
            "PetInfoLayer", "MoppleMachineLayer", "MoppleGachaLayer", "MoppleGachaConfirmLayer", "MoppleMaxLayer", "MoppleMainLayer",
            "MoppleSelectLayer", "MoppleLevelUpLayer", "MoppleUnlockLayer", "MoppleLevelUpConfirmLayer", "MoppleLevelupCollecitonLayer",
            "MoppleBallGuideLayer", "TolmoMainLayer", "TolmoInfoLayer", "TolmoSelectLayer",
        ],
        [ASSET_BUNDLES.WORLD_SETTING] =
        [
            "SettingLayer", "ShowProfileSettingLayer", "SpecialMissionLayer", "SeasonalShopLayer", "FrameShopLayer", "SecretShopLayer",
            "SeasonalCollectionMainLayer", "EventPuzzle2PopupLayer",
        ],
        [ASSET_BUNDLES.WORLD_REWARD] =
        [
            "RewardWindow", "CommonRewardLayer", "AlbaLandRewardLayer", "MissionRankingBonusTrophyLayer", "CommonRewardViewLayer",
        ],
        [ASSET_BUNDLES.WORLD_UI] =
        [
            "TreasureInfoLayer", "ItemGachaLayer", "DuruVoreTicketLayer", "EventAlphabetLayer", "EventPuzzleLayer", "EventSpecialLayer",
            "EventPuzzleLayer2", "CollectFriendPowerLayer", "EventNoticeFullLayer", "MoppleSetGiveEventLayer", "MopplePackageInfoLayer",
            "GoodsInfoLayer", "WorldCrownBonusLayer", "StarCollectionLayer", "CollectRecommandLayer", "MarketReview_Layer",
            "ExpQuibInfoLayer", "QuestWorldLuckyEventLayer", "QuestWorldLuckyEventTicketResultLayer", "GoodsListPopupLayer",
            "PurchaseProductConfirmPopup", "FrameInventoryLayer", "FrameInfoLayer", "MoppleBallShellInfoLayer", "LackOfHeartBonusADPopup",
            "ExploreBurningEventLayer", "ExploreBurningResultLayer", "TolmoPackageInfoLayer", "EmoticonEventLayer",
            "EmoticonNewYearEventLayer", "CrownCollectEventLayer", "CrownCollectRewardLayer", "ExternalLinkedEmoticonEventLayer",
        ],
        [ASSET_BUNDLES.WORLD_DAILYMISSION] =
        [
            "DailyMissionLayer", "ComebackRewardLayer", "CheeringGiftLayer", "AlbaLandMainLayer", "AlbaResumeBuyLayer",
            "AlbaLandScheduleLayer", "AlbaLandNormalCapsuleInfoLayer", "AlbaLandSpecialCapsuleWinnerLayer", "AlbaLandAddGachaCountLayer",
            "WakeUpFriendLayer", "WakeUpConfirmLayer", "WakeUpResultLayer", "PeriodMissionLayer",
        ],
        [ASSET_BUNDLES.QUESTWORLD] = ["QuibWorldMainLayer", "QuibWorldSlotMachineLayer", "QuestWorldMoppleBallRewardInfoLayer"],
        [ASSET_BUNDLES.BOSS] = ["BossTimeOverLayer", "BossStageInfoLayer"],
        [ASSET_BUNDLES.TREASURE] = ["TreasureMainLayer"],
        [ASSET_BUNDLES.TUTORIAL] =
        [
            "TutorialSelectionLayer", "WelcomeLayer", "SimpleTutorialLayer", "GateFreePassLayer", "LittleWorldWelcomeLayer",
        ],
        [ASSET_BUNDLES.COLLECTION] = ["CollectionLayer"],
        [ASSET_BUNDLES.WORLD_INVITE] = ["ExploreMainLayer", "ExploreSlotConfirmPurchaseLayer", "MagicJuiceCompleteLayer"],
        [ASSET_BUNDLES._2_6_B] = ["SeasonalCollectionMainLayer_Newbie", "SelectSectorLayer"],
        [ASSET_BUNDLES._2_8] =
        [
            "OneStoreLayer", "ChainAttendanceBookLayer", "ChainAttendanceBookFailLayer", "AttendanceBookLayer", "ComebackRewardInfoLayer",
            "OneStorePurhcaseResultLayer", "CoopMissionLayer", "CoopMissionEmoticonLayer", "CoopMissionContributionRewardLayer",
            "CoopMissionRewardLayer", "CoopMissionRewardGuideLayer", "CoopMissionHeartConfirmLayer", "CoopMissionStageLayer",
        ],
        [ASSET_BUNDLES._3_0] =
        [
            "MonsterTowerLayer", "MonsterTowerStageInfoLayer", "MonsterTowerReadyLayer", "MonsterTowerPartyLayer",
            "MonsterTowerRecoveryLayer", "MonsterTowerFirstClearLayer", "MonsterTowerResultLayer", "MonsterTowerRankLayer",
            "MonsterTowerHallOfFameLayer", "MonsterTowerRankRewardLayer", "MonsterTowerLevelRewardLayer", "MonsterTowerIntroLayer",
            "RBOX_HIDDEN_SHOP_A_Layer", "MonsterTowerRewardLayer", "MonsterTowerDrinkShopLayer", "LackOfStarLayer", "TowerTimeOverLayer",
            "TowerStarConfirmLayer", "TowerInfoLayer", "TitleInfoLayer", "MonsterTowerRecoveryConfirmLayer",
        ],
        [ASSET_BUNDLES._3_1] =
        [
            "TiffoStageRewardLayer", "TiffoStageRewardPopupLayer", "BonusRouletteLayer", "SpecialDay2Layer", "SpecialDay2NormalLayer",
        ],
        [ASSET_BUNDLES._3_2] =
        [
            "GemPotLayer", "GemPotFailLayer", "GemPotCompleteLayer", "ItemBackLayer", "FortuneCookieLayer", "QuestWorldLevelSelectLayer",
            "QuestWorldLevelSelectConfirmLayer", "QuestWorldFreeTicketLayer", "NeedHeartLayer", "AgeGateLayer",
        ],
        [ASSET_BUNDLES._3_3] = ["StagePassTicketConfirm", "WorldAdvertiseLayer", "DiceGameLayer"],
        [ASSET_BUNDLES.KING_CONTEST] = ["KingContestRankingResultLayer"],
        [ASSET_BUNDLES.LITTLEWORLD] =
        [
            "LittleWorldGetBoardingpassLayer", "LittleWorldRunInfoLayer", "LittleWorldEarlyEndInfoLayer", "LittleWorldEndInfoLayer",
            "LittleWorldCouponLayer",
        ],
    };

    /// <summary>The base's rows and the features' rows.</summary>
    public static IReadOnlyDictionary<string, ASSET_BUNDLES> mopplePopupInfo => ClientFeatures.Game.Catalogue;

    /// <summary>The base's own rows, a layer to a line.</summary>
    internal static IEnumerable<(string Layer, ASSET_BUNDLES Bundle)> CoreCatalogue =>
        layersByBundle.SelectMany(row => row.Value, (row, layer) => (layer, row.Key));

    [ProcessWide]
    private static readonly Dictionary<string, string> bossAlterLayerNames = new()
    {
        [Constant.LayerName.STAGE_INFO_LAYER] = Constant.LayerName.BOSS_STAGE_INFO_LAYER,
        ["TimeOverLayer"] = "BossTimeOverLayer",
    };
}
