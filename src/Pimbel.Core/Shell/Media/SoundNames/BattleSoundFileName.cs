/*
 * Names the match mode's clips as constants; SoundManager looks a clip up and pools it by this
 * exact text.
 */
namespace Pimbel;

/// <summary>Sounds of the match mode.</summary>
public static class BattleSoundFileName
{
    public const string LOBBY = "bgm_battle_lobby";
    public const string ENTER_BATTLE_SCENE_BTN = "se_battle_start";
    public const string RANDOM_BATTLE_BTN = "se_battle_random";
    public const string VS_TEXT = "se_battle_vs";
    public const string USERLIST_ON = "se_battle_user";
}
