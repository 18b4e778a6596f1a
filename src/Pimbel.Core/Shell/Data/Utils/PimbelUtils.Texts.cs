using System.Text;

namespace Pimbel;

// Nicknames, remaining times and Korean particles.
public static partial class PimbelUtils
{
    private const string HiddenName = "****";
    private const string NicknameSigns = "!@#$%^&*()-+\\{}[];:'?/,.<>_\" \r\n\t";
    private const char FirstSyllable = '가';

    /// <summary>Hangul syllables come in runs of this many endings, of which the first is "no final consonant".</summary>
    private const int SyllableEndings = 28;

    /// <summary>A name that our font can draw, shortened with "..." when longer than <paramref name="length"/> (0 for no limit).</summary>
    public static string DisplayNickname(string? text, int length = 0)
    {
        if (string.IsNullOrEmpty(text))
            return HiddenName;

        var name = string.Concat(text.EnumerateRunes().Select(letter => IsNicknameLetter(letter) ? (char)letter.Value : '*'));
        return length != 0 && name.Length > length ? name[..Math.Max(0, length - 2)] + "..." : name;
    }

    public static string DisplayPrivateNickname(string? text, int length = 0) => HiddenName;

    /// <summary>Hours, minutes and seconds, leaving out whichever is zero.</summary>
    public static string TimeSpanToString(TimeSpan span)
    {
        var parts = new List<string>();
        if (span.TotalHours >= 1)
            parts.Add($"{CountText((long)Math.Floor(span.TotalHours))}{Localization.Get("시간")}");
        if (span.Minutes > 0)
            parts.Add($"{span.Minutes}{Localization.Get("분")}");
        if (span.Seconds > 0)
            parts.Add($"{span.Seconds}{Localization.Get("초")}");
        return string.Join(' ', parts);
    }

    /// <summary>The leading units of a remaining time, each unit's name coloured by <paramref name="colorTag"/>.</summary>
    /// <param name="spanterm">In Korean, says "hours" as a length of time rather than as a time of day.</param>
    public static string TimeSpanToString2(TimeSpan span, string colorTag = "", bool spanterm = true)
    {
        var term = spanterm ? "간" : "";
        if (span.TotalDays >= 1)
            return Localization.Format("{0:D}{3}일[-] {1:D}{3}시{4}[-] {2:D}{3}분[-]", span.Days, span.Hours, span.Minutes, colorTag, term);
        if (span.TotalHours >= 1)
            return Localization.Format("{0:D}{2}시{3}[-] {1:D}{2}분[-]", span.Hours, span.Minutes, colorTag, term);
        if (span.TotalMinutes >= 1)
            return Localization.Format("{0:D}{2}분[-] {1:D}{2}초[-]", span.Minutes, span.Seconds, colorTag);
        return Localization.Format("{0:D}{1}초[-]", span.Seconds, colorTag);
    }

    /// <summary>Whether the word, read aloud in Korean, ends in a consonant.</summary>
    public static bool HasJong(string? text) => text switch
    {
        null or "" => false,
        [.., >= '0' and <= '9' and var digit] => "013678".Contains(digit),
        _ => HasFinalConsonant(text[^1]),
    };

    /// <summary>The Korean object particle that follows the word.</summary>
    public static string GetAccusativeString(string? text) => text is [.., var last] && HasFinalConsonant(last) ? "을" : "를";

    private static bool HasFinalConsonant(char letter) => (letter - FirstSyllable) % SyllableEndings != 0;

    private static bool IsNicknameLetter(Rune letter) => letter.IsAscii
        ? Rune.IsLetterOrDigit(letter) || NicknameSigns.Contains((char)letter.Value)
        : letter.Value is (>= 'ㄱ' and <= 'ㅣ') or (>= FirstSyllable and <= '힣');
}
