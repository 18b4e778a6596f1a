/*
 * Gives callers one compile-time spelling of the text that picks a window, so a mistyped
 * identifier fails to build, where a mistyped literal would show up only at run time. The fields
 * keep no state and need no set-up. As they are const, the compiler copies each text into the code
 * that uses it, and an assembly built against an older value keeps that value until it is rebuilt.
 */
namespace Pimbel;

public static partial class Constant
{
    /// <summary>Names to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
    public static partial class LayerName
    {
        public const string COMMON_REWARD_LAYER = "CommonRewardLayer";
        public const string BATTLE_READY_LAYER = "BattleReadyLayer";
        /// <summary>
        /// The underscore belongs to this text and to a few others below, while most have none, so
        /// a value can't be worked out from its identifier.
        /// </summary>
        public const string STAGE_INFO_LAYER = "StageInfo_Layer";
        public const string STAGE_READY_LAYER = "StageReady_Layer";
        public const string POPUP_LAYER = "PopupLayer";
        public const string POPUP_PET_SLOT_PURCHASE = "PetSlotPurchaseLayer";
        public const string TREASURE_TUTORIAL = "TreasureTutorialLayer";
        public const string POPUP_TREASURE_SLOT_PURCHASE = "TreasureSlotPurchaseLayer";
        public const string INGAME_CHEST_PIECE = "IngameChestPieceLayer";
        public const string INGAME_CHEST_REWARD = "IngameChestRewardLayer";
        public const string CONTINUE_ATTENDANCE = "ContinueAttendanceRewards_Layer";
        public const string GATE_OPEN = "GateOpenLayer";
        /// <summary>
        /// The word order turns round here: GATE_OPEN gives "GateOpenLayer", but this gives
        /// "OpenGateCompleteLayer", so neither text can be built from the other.
        /// </summary>
        public const string GATE_OPEN_COMPLETE = "OpenGateCompleteLayer";
        public const string SETTING = "SettingLayer";
        public const string HELP_LAYER = "HelpLayer";
        public const string NOTICE_LAYER = "VelmarNoticeLayer";
        public const string LANGUAGE_SELECT = "LanguageSelectLayer";
        public const string MARKET_REVIEW = "MarketReview_Layer";
        public const string CHALLENGE_WORLD_STAGES = "ChallengeWorldLayer";
        public const string CHALLENGE_WORLD_ALL_CLEARED = "ChallengeWorldAllClearedLayer";
        public const string EVENT_NOTICE_BANNER_LAYER = "EventNoticeBannerLayer";
        public const string EVENT_NOTICE_FULL_LAYER = "EventNoticeFullLayer";
        public const string LEAD_ITEM_SPECIAL_SHOP_LAYER = "LeadItemSpecialShopLayer";
        public const string STAGE_ARRIVE_LAYER = "StageArriveLayer";
        public const string WORLD_NAVIGATE_LAYER = "WorldNavigateLayer";
        public const string BATTLE_RESULT_LAYER = "ResultBattleLayer";
        public const string BATTLE_RANKING_REWARD_LAYER = "BattleRankingRewardLayer";
        public const string REQUEST_BATTLE_POPUP_LAYER = "RequestBattlePopupLayer";
        public const string BATTLE_WEEKLY_REWARD_LAYER = "WeeklyRewardLayer";
        public const string BATTLE_INVITE_FRIEND_POPUP_LAYER = "BattleInvitePopupLayer";
        /// <summary>
        /// Differs from the text of BATTLE_CLOSED_LAYER only by lacking "Is"; the two are separate
        /// names and can't stand in for each other.
        /// </summary>
        public const string BATTLE_MODE_CLOSED_POPUP = "BattleModeClosedPopupLayer";
        public const string UPDATE_POPUP_LAYER = "UpdatePopupLayer";
        public const string BATTLE_CLOSED_LAYER = "BattleModeIsClosedPopupLayer";
        public const string BOSS_STAGE_INFO_LAYER = "BossStageInfoLayer";
        public const string COMMON_TEXT_POPUP_LAYER = "CommonTextPopupLayer";
        public const string COLLECT_FRIEND_POWER_LAYER = "CollectFriendPowerLayer";
        /// <summary>
        /// The one text here that doesn't end in "Layer", so code that adds or strips that ending
        /// would miss it.
        /// </summary>
        public const string LITTLEWORLD_TUTORIAL_LAYER = "LittleWorldTutorial";
    }
}
