/*
 * Gathers layer names as constants, so that callers such as QuestDifficultyButton share one
 * spelling; the strings are looked up at run time, so a wrong one still compiles.
 */
namespace Pimbel;

/// <summary>The names of the modes' layers, to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
public static class ModesLayerName
{
    public const string QUIBWORLD_MAIN_LAYER = "QuibWorldMainLayer";
    public const string QUIBWORLD_SLOT_MACHINE = "QuibWorldSlotMachineLayer";
    /// <summary>
    /// The value does not follow the constant's name: the bonus stage opens the mole game's layer.
    /// </summary>
    public const string BONUS_STAGE = "MoleGameInfoLayer";
    /// <summary>
    /// Choosing a difficulty and confirming it are separate layers, with names that differ only by
    /// Confirm.
    /// </summary>
    public const string QUEST_WORLD_LEVEL_SELECT_LAYER = "QuestWorldLevelSelectLayer";
    public const string QUEST_WORLD_LEVEL_SELECT_CONFIRM_LAYER = "QuestWorldLevelSelectConfirmLayer";
    public const string QUEST_WORLD_FREE_TICKET_LAYER = "QuestWorldFreeTicketLayer";
    public const string LITTLEWORLD_WELCOME_LAYER = "LittleWorldWelcomeLayer";
    public const string LITTLEWORLD_GET_BOARDINGPASS = "LittleWorldGetBoardingpassLayer";
    public const string LITTLEWORLD_RUN_INFO_LAYER = "LittleWorldRunInfoLayer";
    public const string LITTLEWORLD_EARLYEND_INFO_LAYER = "LittleWorldEarlyEndInfoLayer";
    public const string LITTLEWORLD_END_INFO_LAYER = "LittleWorldEndInfoLayer";
    public const string LITTLEWORLD_COUPON_LAYER = "LittleWorldCouponLayer";
}
