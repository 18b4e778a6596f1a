/*
 * Names the clips for the map, pets, boxes, missions and star collection as constants to hand to
 * SoundManager. Several constants share one value, so the constant tells the occasion and the
 * value tells the clip.
 */
namespace Pimbel;

/// <summary>Sounds of the lobby and its screens.</summary>
public static class WorldSoundFileName
{
    public const string OPEN_STAGE = "world_stage_open";
    public const string ARRIVED_GATE = "world_gate_open";
    /// <summary>
    /// The same clip serves GET_PLATINUM_PET and both ALL_CLEAR constants. They share one entry in
    /// SoundManager's pool, yet each holds its own text, so changing the sound of one occasion
    /// leaves the other three as they are.
    /// </summary>
    public const string OPEN_GATE = "result_global_ranking";
    public const string FOOTPRINT = "character_footprints";
    public const string START_GAME = "game_start";
    public const string LOAD_PET = "summon_loading";
    public const string OPEN_PET = "summon_boom";
    public const string GET_NORMAL_PET = "summon_basic";
    public const string GET_PLATINUM_PET = "result_global_ranking";
    public const string LOAD_BOX = "box_ready";
    public const string OPEN_BOX = "box_open";
    public const string GET_ITEM = "box_getitem";
    /// <summary>
    /// The capitals matter: SoundManager's pool compares names by exact case.
    /// </summary>
    public const string MASTER_VOICE = "SE_intro4_master_voice";
    public const string QUEST_WORLD_SOUND = "intro_start";
    public const string DAILY_MISSION_ALL_CLEAR = "result_global_ranking";
    public const string CHALLENGE_MISSION_ALL_CLEAR = "result_global_ranking";
    public const string BOSS_HIT = "hit";
    public const string HIT_TENSION = "tension";
    public const string STAR_COLLECTION_GAUGE_STAR = "star_collection_gauge_star";
    public const string STAR_COLLECTION_REWARD_STAR = "star_collection_reward_star";
    public const string STAR_COLLECTION_RESULT_REWARD = "star_collection_result_reward";
    /// <summary>
    /// Each grade has a constant of its own, with no pattern to fill, so another grade needs
    /// another constant.
    /// </summary>
    public const string TREASURE_GRADE_1 = "treasure_grade1";
    public const string TREASURE_GRADE_2 = "treasure_grade2";
    public const string PET_SPIN_RESULT_EGG_BREAK = "petspin_break_egg";
    public const string PET_SPIN_RESULT_NEW_PET = "petspin_new_pet_on";
    public const string PET_SPIN_RESULT_UPGRADE_PET = "petspin_upgrade_pet_on";
    public const string PET_SPIN_SUPER_RESULT_INIT = "petspin_super_result_init";
    public const string PET_SPIN_SUPER_SHOOT_EGG_NORMAL = "petspin_super_shootegg_normal";
    public const string PET_SPIN_SUPER_SHOOT_EGG_PLATINUM = "petspin_super_shootegg_platinum";
    public const string PET_SPIN_SUPER_RESULT_BONUS = "petspin_super_result_bonus";
    public const string PET_SPIN_SUPER_RESULT_SHOOT_EGG = "petspin_super_result_shootegg";
    public const string PET_SPIN_SUPER_RESULT_LAST_MOVE = "petspin_super_result_last_move";
    public const string PET_SPIN_SUPER_RESULT_SORRY = "petspin_super_result_sorry";
}
