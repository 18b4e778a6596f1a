/*
 * Lets the player choose among three languages and keeps the choice in memory until Ok. Initialize
 * reads the stored language, each pick updates modifyLanguageStr and the highlight, and Ok
 * compares the two before it stores anything. Close leaves without saving.
 */
namespace Pimbel;

/// <summary>Stores a choice of language, and restarts the game when it is a new one.</summary>
public sealed class WorldLanguageSelectLayer : WindowBase
{
    // Bound by the template: each button's chosen and plain look.
    private SceneObject englishActive = null!;
    private SceneObject englishDeActive = null!;
    private SceneObject japaneseActive = null!;
    private SceneObject japaneseDeActive = null!;
    private SceneObject chineseActive = null!;
    private SceneObject chineseDeActive = null!;

    private string initLanguageStr = "";

    /// <summary>Null until the player picks one.</summary>
    private string? modifyLanguageStr;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        initLanguageStr = Prefs.GetString(Constant.LanguageSaveStr);
        Highlight(initLanguageStr);
        Show();
    }

    public void SelectEnglish() => Pick(SystemLanguage.English);

    public void SelectJapanese() => Pick(SystemLanguage.Japanese);

    public void SelectChinese() => Pick(SystemLanguage.Chinese);

    public void Ok()
    {
        // Picking English and then going back to a stored Japanese counts as no change, so the
        // window just closes.
        if (modifyLanguageStr == null || modifyLanguageStr == initLanguageStr)
        {
            Close();
            return;
        }

        Prefs.SetString(Constant.LanguageSaveStr, modifyLanguageStr);
        Prefs.Save();
        // The intro scene is loaded only after the new choice has been saved.
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO);
    }

    public void Close() => CloseSelf();

    private static void ShowLook(SceneObject chosen, SceneObject plain, bool isChosen)
    {
        chosen.SetActive(isChosen);
        plain.SetActive(!isChosen);
    }

    /// <summary>
    /// The enum's name is what gets stored, so Highlight must compare with the same names.
    /// </summary>
    private void Pick(SystemLanguage language) => Highlight(modifyLanguageStr = language.ToString());

    private void Highlight(string language)
    {
        var isJapanese = language == nameof(SystemLanguage.Japanese);
        var isChinese = language == nameof(SystemLanguage.Chinese);
        ShowLook(japaneseActive, japaneseDeActive, isJapanese);
        ShowLook(chineseActive, chineseDeActive, isChinese);
        // English is the look for anything else, an empty setting included. Picking English then
        // still differs from the empty text, so Ok stores it and restarts.
        ShowLook(englishActive, englishDeActive, !isJapanese && !isChinese);
    }
}
