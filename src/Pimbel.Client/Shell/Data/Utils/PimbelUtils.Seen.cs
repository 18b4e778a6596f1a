using static Pimbel.Constant;

namespace Pimbel;

// What the player has seen: notices put away for the day, and tutorials.
public static partial class PimbelUtils
{
    private static string Today => Clock.Now.ToShortDateString();

    /// <summary>Entries of the form key=date.</summary>
    private static string[] NoticeMarks => Prefs.GetString(PLAYER_PREFS_NOTICE_MGT).Split(COMMA, StringSplitOptions.RemoveEmptyEntries);

    private static string? TutorialsKey =>
        SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID) is { Length: > 0 } id
            ? $"{PLAYER_PREFS_SHOWED_TUTORIALS}.{id}"
            : null;

    public static void SetDontShowNotice(string key) => SaveNoticeMarks([.. NoticeMarks, $"{key}={Today}"]);

    public static bool IsDontShowNotice(string key) => NoticeMarks.Any(mark => mark.Split(EQUAL)[0] == key);

    /// <summary>Forgets the marks of earlier days. Start-up calls it.</summary>
    public static void ArrangeDontShowNotice() =>
        SaveNoticeMarks([.. NoticeMarks.Where(mark => mark.Split(EQUAL) is [_, var date] && date == Today)]);

    /// <summary>The tutorials that this platform user has seen, or null when nothing is known.</summary>
    public static List<TutorialType>? GetTutorialsShown() => TutorialsKey is { } key ? PrefsUtils.GetObject<List<TutorialType>>(key) : null;

    public static void SetTutorialShown(TutorialType type)
    {
        if (TutorialsKey is not { } key)
            return;

        PrefsUtils.SetObject(key, (GetTutorialsShown() ?? []).Union([type]).ToList());
        Prefs.Save();
    }

    /// <summary>Whether a tutorial is still to be shown. The server remembers the first few, and this device the others.</summary>
    public static bool CheckTutorial(TutorialType type)
    {
        if (type <= TutorialType.BOSS && User is { } user)
            return user.tutorialStep < (int)type;
        return GetTutorialsShown()?.Contains(type) != true;
    }

    private static void SaveNoticeMarks(string[] marks)
    {
        if (marks.Length == 0)
            Prefs.DeleteKey(PLAYER_PREFS_NOTICE_MGT);
        else
            Prefs.SetString(PLAYER_PREFS_NOTICE_MGT, string.Join(COMMA, marks));
        Prefs.Save();
    }
}
