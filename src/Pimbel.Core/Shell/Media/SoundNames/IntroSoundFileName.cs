/*
 * Names the intro's voice, button and cut scene clips as fixed lookup keys.
 */
namespace Pimbel;

/// <summary>Sounds of the intro.</summary>
public static class IntroSoundFileName
{
    public const string TITLE = "voice_title";
    public const string LOGIN = "sarvo_button";
    public const string CUT_SCENE_BGM = "cutscene_intro";
}
