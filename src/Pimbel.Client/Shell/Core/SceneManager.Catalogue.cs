/*
 * Keeps the base's map from layers to asset bundles and gives it out in two forms. The table is
 * written bundle by bundle, which keeps it short; CoreCatalogue turns it round into one pair of
 * layer and bundle for each name. mopplePopupInfo reads the joined map from ClientFeatures.Game at
 * each access and holds no copy of its own. A separate table pairs two ordinary layers with their
 * boss counterparts.
 */
namespace Pimbel;

// The layer catalogue: the bundle in which each layer's template lies. A layer without a row lies in a scene's bundle.
// The table here is the base's; a feature adds the rows of its own layers at registration.
public sealed partial class SceneManager
{
    /// <summary>
    /// Add a layer to the array of its bundle, not in a second row with the same key: an index
    /// initialiser overwrites, so the later row would silently replace the earlier one and its
    /// layers would drop out of CoreCatalogue. A name belongs under one bundle, because
    /// mopplePopupInfo holds a single bundle for each layer. As an example, the COMMON_PANELS row
    /// unfolds into two pairs, CommonTextPopupLayer and PopupLayer, each with COMMON_PANELS.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<ASSET_BUNDLES, string[]> layersByBundle = new()
    {
        [ASSET_BUNDLES.COMMON_PANELS] = ["CommonTextPopupLayer", "PopupLayer"],
        [ASSET_BUNDLES.COMMON_RANK] = ["ResultStageCatchupLayer", "ResultRankChangeLayer"],
        [ASSET_BUNDLES.INGAME_RESULT] = ["ResultClearLayer", "ResultFailLayer", "IngameChestPieceLayer"],
        [ASSET_BUNDLES.INGAME_NORMAL] = ["NoMatchLayer", "PauseLayer", "TimeOverLayer"],
        [ASSET_BUNDLES.WORLD_STAGEINFO] =
        [
            "StageReady_Layer", "StageInfo_Layer", "ItemBuy_Layer", "ItemBuyConfirm_Layer", "QuestMissionLayer", "QuestMissionChangeLayer",
        ],
        [ASSET_BUNDLES.WORLD_SHOP] =
        [
            "StarShopLayer", "StarShopFailLayer", "PackageShopLayer", "SpecialShopPackageLayer", "ConditionalShopLayer", "SpecialShopLayer",
        ],
        [ASSET_BUNDLES.WORLD_RANK] =
        [
            "FriendRankingLayer", "GameFriendLayer", "WorldBestRankingRewardLayer", "WorldBestRankingChangeLayer",
            "MissionRankingBonusGuideLayer", "InviteConfirm_Layer",
        ],
        [ASSET_BUNDLES.WORLD_PET] =
        [
            "PetInfoLayer", "MoppleMachineLayer", "MoppleGachaConfirmLayer", "MoppleMaxLayer", "MoppleMainLayer", "MoppleSelectLayer",
            "MoppleLevelUpLayer", "MoppleUnlockLayer", "MoppleLevelUpConfirmLayer", "MoppleLevelupCollecitonLayer", "MoppleBallGuideLayer",
            "TolmoMainLayer", "TolmoInfoLayer", "TolmoSelectLayer",
        ],
        [ASSET_BUNDLES.WORLD_SETTING] =
        [
            "SettingLayer", "ShowProfileSettingLayer", "SpecialMissionLayer", "SeasonalShopLayer", "FrameShopLayer", "SecretShopLayer",
        ],
        [ASSET_BUNDLES.WORLD_REWARD] =
        [
            "RewardWindow", "CommonRewardLayer", "AlbaLandRewardLayer", "MissionRankingBonusTrophyLayer", "CommonRewardViewLayer",
        ],
        [ASSET_BUNDLES.WORLD_UI] =
        [
            "TreasureInfoLayer", "ItemGachaLayer", "CollectFriendPowerLayer", "EventNoticeFullLayer", "MoppleSetGiveEventLayer",
            "WorldCrownBonusLayer", "StarCollectionLayer", "CollectRecommandLayer", "MarketReview_Layer", "ExpQuibInfoLayer",
            "QuestWorldLuckyEventLayer", "QuestWorldLuckyEventTicketResultLayer", "PurchaseProductConfirmPopup", "FrameInventoryLayer",
            "FrameInfoLayer", "MoppleBallShellInfoLayer", "LackOfHeartBonusADPopup",
        ],
        [ASSET_BUNDLES.WORLD_DAILYMISSION] =
        [
            "DailyMissionLayer", "ComebackRewardLayer", "CheeringGiftLayer", "AlbaLandMainLayer", "AlbaResumeBuyLayer",
            "AlbaLandScheduleLayer", "AlbaLandNormalCapsuleInfoLayer", "AlbaLandSpecialCapsuleWinnerLayer", "AlbaLandAddGachaCountLayer",
            "WakeUpFriendLayer", "WakeUpConfirmLayer", "WakeUpResultLayer", "PeriodMissionLayer",
        ],
        [ASSET_BUNDLES.BOSS] = ["BossTimeOverLayer", "BossStageInfoLayer"],
        [ASSET_BUNDLES.TREASURE] = ["TreasureMainLayer"],
        [ASSET_BUNDLES.TUTORIAL] = ["GateFreePassLayer", "LittleWorldWelcomeLayer"],
        [ASSET_BUNDLES.COLLECTION] = ["CollectionLayer"],
        [ASSET_BUNDLES.WORLD_INVITE] = ["MagicJuiceCompleteLayer"],
        [ASSET_BUNDLES._2_6_B] = ["SelectSectorLayer"],
        [ASSET_BUNDLES._2_8] =
        [
            "ChainAttendanceBookLayer", "ChainAttendanceBookFailLayer", "AttendanceBookLayer", "ComebackRewardInfoLayer",
            "CoopMissionLayer", "CoopMissionEmoticonLayer", "CoopMissionContributionRewardLayer", "CoopMissionRewardLayer",
            "CoopMissionRewardGuideLayer", "CoopMissionHeartConfirmLayer", "CoopMissionStageLayer",
        ],
        [ASSET_BUNDLES._3_1] = ["BonusRouletteLayer"],
        [ASSET_BUNDLES._3_2] =
        [
            "FortuneCookieLayer", "QuestWorldLevelSelectLayer", "QuestWorldLevelSelectConfirmLayer", "QuestWorldFreeTicketLayer",
            "AgeGateLayer",
        ],
        [ASSET_BUNDLES._3_3] = ["WorldAdvertiseLayer", "DiceGameLayer"],
        [ASSET_BUNDLES.KING_CONTEST] = ["KingContestRankingResultLayer"],
    };

    /// <summary>The base's rows and the features' rows.</summary>
    public static IReadOnlyDictionary<string, ASSET_BUNDLES> mopplePopupInfo => ClientFeatures.Game.Catalogue;

    /// <summary>The base's own rows, a layer to a line.</summary>
    internal static IEnumerable<(string Layer, ASSET_BUNDLES Bundle)> CoreCatalogue =>
        layersByBundle.SelectMany(row => row.Value, (row, layer) => (layer, row.Key));

    /// <summary>
    /// The key is the ordinary layer and the value the boss one. The two can lie in different
    /// bundles: TimeOverLayer is listed under INGAME_NORMAL and BossTimeOverLayer under BOSS, so
    /// the bundle has to be looked up by the name after the exchange. The time-over names are plain
    /// strings that must match the rows above, so a rename has to be made in both tables; the stage
    /// info names come from Constant.LayerName.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<string, string> bossAlterLayerNames = new()
    {
        [Constant.LayerName.STAGE_INFO_LAYER] = Constant.LayerName.BOSS_STAGE_INFO_LAYER,
        ["TimeOverLayer"] = "BossTimeOverLayer",
    };
}
