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
        [ASSET_BUNDLES.WORLD_STAGEINFO] = ["StageReady_Layer", "StageInfo_Layer"],
        [ASSET_BUNDLES.WORLD_SETTING] = ["SettingLayer"],
        [ASSET_BUNDLES.WORLD_REWARD] = ["RewardWindow", "CommonRewardLayer", "CommonRewardViewLayer"],
        [ASSET_BUNDLES.WORLD_UI] =
        [
            "CollectFriendPowerLayer", "EventNoticeFullLayer", "WorldCrownBonusLayer", "StarCollectionLayer", "CollectRecommandLayer",
            "MarketReview_Layer", "PurchaseProductConfirmPopup", "MoppleBallShellInfoLayer", "LackOfHeartBonusADPopup",
        ],
        [ASSET_BUNDLES.BOSS] = ["BossTimeOverLayer", "BossStageInfoLayer"],
        [ASSET_BUNDLES.TUTORIAL] = ["GateFreePassLayer"],
        [ASSET_BUNDLES._2_6_B] = ["SelectSectorLayer"],
        [ASSET_BUNDLES._3_2] = ["AgeGateLayer"],
        [ASSET_BUNDLES.KING_CONTEST] = ["KingContestRankingResultLayer"],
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
