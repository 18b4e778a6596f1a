/*
 * Gives callers the clip names that SoundManager looks up, so that no screen spells one out
 * itself. Most are plain constants, ready to pass on; the patterns with {0} must be filled first,
 * which the methods at the end do for block clears, combos, star grades and mole hits. Nothing
 * here loads or checks a clip: a name without one shows only when SoundManager reports the failed
 * load. Constants are copied into the assemblies that use them, so those need rebuilding after a
 * change.
 */
namespace Pimbel;

/// <summary>Music and sounds used all over the game. A name ending in FORM takes a number.</summary>
public static class SoundFileName
{
    /// <summary>
    /// Has to match the run of numbered mole hit clips, which starts at 1 without gaps, since
    /// GetMoleHitSound draws its number from it.
    /// </summary>
    public const int MOLE_HIT_SOUND_COUNT = 5;

    public const string BGM_WORLDMAP = "bgm_worldmap";
    public const string BGM_QUESTWORLD = "bgm_questworld";
    /// <summary>
    /// The value is the lookup key, so its spelling follows the clip and not the constant's name.
    /// </summary>
    public const string BGM_INGAME_NORMAL = "bgm_ingame_nomal";
    public const string BGM_INGAME_BOSS = "bgm_ingame_boss";
    public const string BGM_INGAME_BONUS = "bgm_ingame_bonus";
    public const string BGM_MOPPLE_1_1 = "bgm_mopple_1_1";
    public const string BGM_MOPPLE_1_2 = "bgm_mopple_1_2";
    public const string BGM_MOPPLE_2 = "bgm_mopple_2";
    public const string BGM_TUTORIAL = "bgm_tutorial";
    public const string SE_BTN_SELECT = "se_select_button";
    public const string SE_BTN_CANCEL = "se_cancel_button";
    public const string SE_BTN_CHECK = "se_check_button";
    public const string SE_MISSION_POPUP = "se_mission_popup";
    public const string SE_GAME_START = "se_game_start";
    public const string SE_REWARD_GET = "se_reward_get";
    public const string SE_BLOCK_SELECT = "se_block_select";
    public const string SE_BUY_SUCCESS = "se_popup_completion";
    public const string SE_BLOCK_CLEAR_FORM = "se_{0}block_clear";
    public const string VOICE_COMBO_FORM = "voice_{0}combo";
    public const string VOICE_READY = "voice_ready";
    public const string VOICE_GO = "voice_go";
    public const string VOICE_STAGE_CLEAR = "voice_stage_clear";
    public const string SE_HURRYUP = "se_hurryup";
    public const string SE_TIME_EXTENSION = "se_time_extension";
    public const string SE_EASYMODE_ITEM = "se_easymode_item";
    public const string SE_HINT_ITEM = "se_hint_2-0511";
    public const string SE_SHUFFLE_ITEM = "se_shuffle_item";
    /// <summary>
    /// The digit here belongs to the fixed name and is no placeholder, unlike the {0} in the
    /// patterns.
    /// </summary>
    public const string SE_HAMMER_ITEM_1 = "se_1hammer_item";
    public const string SE_HAMMER_ITEM_2 = "se_2hammer_item";
    public const string VOICE_HAMMER = "voice_2hammer_item";
    public const string SE_MISSILE_ITEM_1 = "se_1missile_item";
    public const string SE_MISSILE_ITEM_2 = "se_2missile_item";
    public const string SE_STAGE_CLEAR = "se_stage_clear";
    public const string SE_STAGE_FAIL = "se_stage_fail";
    public const string VOICE_STAGE_FAIL = "voice_stage_fail-01";
    public const string SE_TIMEOVER = "se_timeover";
    public const string SE_STAR_GRADE_FORM = "se_star_{0}grade";
    public const string SE_SCORE = "se_score";
    public const string SE_TREASURE_UNLOCK = "se_treasure_unlock";
    public const string SE_STONE_WALL = "se_stone_wall";
    public const string SE_NEXT = "se_next";
    public const string SE_MOLE_HIT_FORM = "se_mole_hit-ver{0}";
    public const string SE_HELMET_HIT = "se_helmet_hit";
    public const string SE_BOMB_BONUS = "se_bomb_bonus";
    public const string SE_REWARD_BONUS = "se_reward_bonus";
    public const string SE_HURRYUP_2 = "se_hurryup_2";
    public const string SE_MOLE_HIT_COIN = "se_quib_bonus";
    public const string SE_STAGE_CATCHUP = "se_stage_overtake";
    public const string SE_STAGE_SCORE_RANK_UP = "se_rank_change";
    public const string SE_STAMP_EVENT = "se_stamp_event";
    public const string SE_WORLD_HEART = "se_world_heart";
    public const string SE_WORLD_JEM = "se_world_jem";
    public const string SE_SKILLBLOCK_CLEAR = "se_skillblock_clear";
    public const string SE_WORLD_QUIB = "se_world_quib";
    /// <summary>
    /// Takes a number too, though its name lacks the FORM ending and no method here fills it: the
    /// caller formats it, and 3 gives se_stage_move_3.
    /// </summary>
    public const string SE_STAGE_STAR = "se_stage_move_{0}";
    public const string SE_STAGE_OUT = "se_stage_move_4_1";
    public const string SE_STAGE_IN = "se_stage_move_4_2";
    public const string SE_WORLD_OPEN = "se_world_gate_open";
    public const string SE_WORLD_MOVE = "se_world_move";
    public const string SE_STAGE_OPEN = "se_stage_open";
    public const string SE_QUESTWORLD_BUTTON = "se_questworld_button";
    public const string SE_MOPPLESHOP_REWARD = "se_mopple_shop";

    /// <summary>
    /// A count of 3 gives se_3block_clear. The count is not limited here, so the caller keeps it to
    /// numbers that have a clip.
    /// </summary>
    public static string SE_BLOCK_CLEAR(int count) => string.Format(SE_BLOCK_CLEAR_FORM, count);

    /// <summary>
    /// A combo of 5 gives voice_5combo; like the block count, it goes in unchecked.
    /// </summary>
    public static string VOICE_COMBO(int combo) => string.Format(VOICE_COMBO_FORM, combo);

    public static string SE_STAR_GRADE(int gradeCount) => string.Format(SE_STAR_GRADE_FORM, gradeCount);

    /// <summary>
    /// Draws anew at each call, so keep the returned name where the same hit must be preloaded and
    /// then played. A draw of 2 gives se_mole_hit-ver2.
    /// </summary>
    public static string GetMoleHitSound() => string.Format(SE_MOLE_HIT_FORM, Rng.Range(1, MOLE_HIT_SOUND_COUNT + 1));
}
