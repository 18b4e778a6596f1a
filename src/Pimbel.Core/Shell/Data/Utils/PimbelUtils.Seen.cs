using static Pimbel.Constant;

namespace Pimbel;

// What the player has seen: notices put away for the day.
public static partial class PimbelUtils
{
    private static string Today => Clock.Now.ToShortDateString();

    /// <summary>Entries of the form key=date.</summary>
    private static string[] NoticeMarks => Prefs.GetString(PLAYER_PREFS_NOTICE_MGT).Split(COMMA, StringSplitOptions.RemoveEmptyEntries);

    public static void SetDontShowNotice(string key) => SaveNoticeMarks([.. NoticeMarks, $"{key}={Today}"]);

    public static bool IsDontShowNotice(string key) => NoticeMarks.Any(mark => mark.Split(EQUAL)[0] == key);

    /// <summary>Forgets the marks of earlier days. Start-up calls it.</summary>
    public static void ArrangeDontShowNotice() =>
        SaveNoticeMarks([.. NoticeMarks.Where(mark => mark.Split(EQUAL) is [_, var date] && date == Today)]);

    private static void SaveNoticeMarks(string[] marks)
    {
        if (marks.Length == 0)
            Prefs.DeleteKey(PLAYER_PREFS_NOTICE_MGT);
        else
            Prefs.SetString(PLAYER_PREFS_NOTICE_MGT, string.Join(COMMA, marks));
        Prefs.Save();
    }
}
