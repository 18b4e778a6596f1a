/*
 * Fixes the texts by which the game refers to things kept outside its code, such as stored
 * preferences, so that the writer and the reader of a name can't drift apart. Nearly all of it is
 * const text copied into callers when they are built; the one method fills a stage number into a
 * leaderboard name. Nothing here keeps state, so the members can be used in any order and before
 * any start-up step.
 */
namespace Pimbel;

// The names of bundles, scenes, preference keys, products and leaderboards.
public static partial class Constant
{
    public const string ASSET_BUNDLE_NAME_INTRO = "Intro";
    public const string ASSET_BUNDLE_NAME_BATTLE = "Battle";
    public const string ASSET_BUNDLE_NAME_DATA = "Data";
    public const string ASSET_BUNDLE_NAME_INGAME = "Ingame";
    public const string ASSET_BUNDLE_NAME_INGAME_BLOCK = "IngameBlock";
    public const string ASSET_BUNDLE_NAME_WORLD = "World";
    public const string ASSET_BUNDLE_NAME_LOADING = "Loading";
    public const string ASSET_BUNDLE_NAME_TUTORIAL = "Tutorial";
    public const string ASSET_BUNDLE_NAME_QUEST_WORLD = "QuestWorld";
    public const string ASSET_BUNDLE_NAME_QUEST_WORLDBG = "QuestWorldBg";
    public const string ASSET_BUNDLE_NAME_I18N = "I18N";
    public const string ASSET_BUNDLE_NAME_SOUND = "Sound";
    public const string ASSET_BUNDLE_NAME_WORLDBG = "WorldBg";
    public const string ASSET_BUNDLE_NAME_NOTICE = "Notice";
    public const string ASSET_BUNDLE_NAME_PET = "Pet";
    public const string ASSET_BUNDLE_NAME_EFFECT = "Effect";
    public const string ASSET_BUNDLE_NAME_TREASURE = "Treasure";
    public const string ASSET_BUNDLE_NAME_EVENT = "Event";
    public const string ASSET_BUNDLE_NAME_LITTLEWORLD = "LittleWorld";

    /// <summary>
    /// Several scenes share their text with a bundle above, as "Battle" and "World" do, but
    /// "MoleGame" has no bundle of that name here. Use the constant of the right group even where
    /// the texts are equal, so that one can change without the other.
    /// </summary>
    public const string SCENE_NAME_BATTLE = "Battle";
    public const string SCENE_NAME_WORLD = "World";
    public const string SCENE_NAME_INTRO = "Intro";
    public const string SCENE_NAME_INGAME = "Ingame";
    public const string SCENE_NAME_MOLEGAME = "MoleGame";
    public const string SCENE_NAME_LOADING = "Loading";
    public const string SCENE_NAME_TUTOTIAL = "Tutorial";
    public const string SCENE_NAME_QUEST_WORLD = "QuestWorld";
    public const string SCENE_NAME_LITTLE_WORLD = "LittleWorld";

    /// <summary>
    /// A preference is found again only by the same key, so changing one of these texts leaves the
    /// values that players have already stored under the old key unread.
    /// </summary>
    public const string PLAYER_PREFS_NOTICE_MGT = "NoticeMgt";
    public const string PLAYER_PREFS_INGAME_FAILED_COUNT = "IngameFailedCount";
    public const string PLAYER_PREFS_MATCH_INVITE_STATUS = "MatchInviteStatus";
    public const string PLAYER_PREFS_SHOWED_TUTORIALS = "ShowedTutorials";
    public const string PLAYER_PREFS_COLLABO_EVENT = "CollaboEvent";
    public const string PLAYER_PREFS_VISIT_SHOP = "TodayVisitTotalShop";
    public const string PLAYER_PREFS_VISIT_LITTLEWORLD = "TodayVisitLittleWorld";
    public const string PLAYER_PREFS_VISIT_LITTLEWORLD_SHOP = "TodayVisitLittleWorldShop";
    public const string PLAYER_PREFS_VISIT_NEWS_CHANNEL_EVENT = "VisitNewsChannelEvent";

    /// <summary>
    /// The numbers don't pair a spin with its retry in a regular way: premium is TP001 with retry
    /// TP004, normal is TP002 with retry TP003. Look an id up here rather than reckon it from
    /// another.
    /// </summary>
    public const string PRODUCT_ID_PREMIUM_PET_SPIN = "TP001";
    public const string PRODUCT_ID_NORMAL_PET_SPIN = "TP002";
    public const string PRODUCT_ID_NORMAL_PET_SPIN_RETRY = "TP003";
    public const string PRODUCT_ID_PREMIUM_PET_SPIN_RETRY = "TP004";
    public const string PRODUCT_ID_SUPER_PREMIUM_PET_SPIN = "TP005";
    public const string PRODUCT_ID_MULTI_PREMIUM_SPIN = "TP006";

    public const string VELMAR_LEADERBOARD_DEFAULT = "DEFAULT";
    /// <summary>
    /// A format string despite its name: {0} must be filled in before use, which
    /// LEADERBOARD_STAGE_SCORE_RANK does. Appending a number would leave the braces in the name.
    /// </summary>
    public const string LEADERBOARD_STAGE_SCORE_RANK_PREFIX = "stage_score_rank_{0}";
    public const string LEADERBOARD_STAGE_LOCATION_RANK = "stage_location_rank";
    public const string LEADERBOARD_STAGE_LOCATION_LAST_RANK = "stage_location_last_rank";
    public const string LEADERBOARD_MISSION_RANKING_RANK = "mission_ranking_rank";
    public const string LEADERBOARD_CROWN_RANK = "crown_rank";

    public const string VELMAR_PIXEL_TAG_EMOTICON_EVENT = "EmoticonEvent";
    public const string VELMAR_PIXEL_CONTENT_ID_2022_CHUSEOK_EMOTICON = "2022ChuseokEmoticon";

    public const string HYPHEN = "-";
    public const string COMMA = ",";
    public const string DOT = ".";
    /// <summary>
    /// Spelled out because bool.ToString() gives "True" and "False" with a capital, which a
    /// case-sensitive comparison would not match.
    /// </summary>
    public const string LOWER_TRUE = "true";
    public const string LOWER_FALSE = "false";
    public const string EQUAL = "=";
    public const string QUESTION = "?";
    public const string AMPERSAND = "&";
    /// <summary>
    /// Begins with a slash, so a base address put in front of it must not end with one, or the
    /// slash is doubled.
    /// </summary>
    public const string NOTICE_PATH = "/api/notice/view";
    public const string LanguageSaveStr = "LANGUAGE";
    public const string BattleTutorialCheck = "Battle.Tutorial";

    /// <summary>
    /// Stage 25 gives "stage_score_rank_25", and 10001 gives "stage_score_rank_10001" with no digit
    /// grouping. The number isn't checked against any range.
    /// </summary>
    public static string LEADERBOARD_STAGE_SCORE_RANK(int stage) => string.Format(LEADERBOARD_STAGE_SCORE_RANK_PREFIX, stage);

    public static class TagName
    {
        public const string WORLD_PARTICLE = "WorldParticle";
    }
}
