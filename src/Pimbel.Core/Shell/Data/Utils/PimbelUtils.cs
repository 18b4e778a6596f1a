using static Pimbel.Constant;

namespace Pimbel;

/// <summary>Helpers that screens of every feature share. This file says where the player is and what kind of stage is on.</summary>
public static partial class PimbelUtils
{
    /// <summary>The logged-in player, or null before login.</summary>
    public static User? User => SarvoGameManager.instance.user;

    public static bool CurrentSceneIsWorld => Scenes.Current is SCENE_NAME_WORLD or SCENE_NAME_QUEST_WORLD;

    private static int Stage => SharedData.instance.stage;

    public static bool IsLoading() => Scenes.Current == SCENE_NAME_LOADING;

    public static bool IsNormalWorld() => Scenes.Current == SCENE_NAME_WORLD;

    public static bool IsLittleWorld() => Scenes.Current == SCENE_NAME_LITTLE_WORLD;

    public static bool CurrentSceneIsIngame() => Scenes.Current == SCENE_NAME_INGAME;

    public static bool IsLittleWorldBefore() => SharedData.instance.beforeWorldSceneName == SCENE_NAME_LITTLE_WORLD;

    public static bool IsCurrentStageNormalOrQuest() => Stage is >= 1 and < BONUS_STAGE_NUM;

    public static bool IsQuestWorld() =>
        !IsNormalWorld() && (Scenes.Current == SCENE_NAME_QUEST_WORLD || Stage is > QUEST_STAGE_START_NUM and < BONUS_STAGE_NUM);

    public static bool IsAlbaLand() => Stage is >= ALBA_LAND_STAGE_NUM and < TOWER_STAGE_NUM;

    public static bool IsTowerStage() => Stage is >= TOWER_STAGE_NUM and < NEXT_STAGE_NUM;

    public static bool IsBattleWorld() => SharedData.instance.matchMode || Scenes.Current == SCENE_NAME_BATTLE;

    /// <summary>Whether a bonus stage is open to the player.</summary>
    public static bool IsBonusWorld() => User is { bonusStagePlayable: true } && !IsBattleWorld();

    public static bool IsNormalStage() =>
        Stage < QUEST_STAGE_START_NUM && Scenes.Current is SCENE_NAME_WORLD or SCENE_NAME_INGAME or SCENE_NAME_LITTLE_WORLD;

    /// <summary>The stage number as the player sees it.</summary>
    public static int GetIngameCurrentStage()
    {
        if (IsQuestWorld())
            return Stage - SharedData.instance.questWorldMapNum;
        return IsBonusWorld() ? Stage - BONUS_STAGE_NUM : Stage;
    }

    public static bool IsHeartMax() => User is { } user && user.totalHeart >= SharedData.instance.HeartLimitOf(user);
}
