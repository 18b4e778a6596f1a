/*
 * Pins the exact text that Readout and its neighbours AttendanceRules and PimbelUtils give for
 * lengths of time and for periods. Tests whose wording depends on the language open the packed
 * content in that language first, while the fixed clocks are checked without any. The rows sit on
 * the edges where a format changes: below zero, just under a day, exactly a day. The last test
 * reads the packed text table itself instead of a formatted result.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>Countdowns and periods read one way on every screen, in both languages.</summary>
public sealed class ReadoutTests : FreshGame
{
    /// <summary>
    /// The dates are picked to tell formats apart: February and April show whether a month is
    /// padded, and 00:05 whether the closing time is. The opening 9:30 appears in no expected text,
    /// since a period gives the hour of its end alone.
    /// </summary>
    private static readonly DateTime Begin = new(2026, 2, 16, 9, 30, 0);
    private static readonly DateTime End = new(2026, 4, 13, 0, 5, 0);

    /// <summary>
    /// Negative time reads as zero and fractions are cut, not rounded: 59.9 gives 59 seconds. The
    /// form changes at exactly 86400 seconds, where the zero hour stays. In the last row 325 hours
    /// are 13 days (312 hours) and 13 hours, and the remaining 3599 seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, -5, "00:00:00")]
    [InlineData(SystemLanguage.English, 59.9, "00:00:59")]
    [InlineData(SystemLanguage.English, 86399, "23:59:59")]
    [InlineData(SystemLanguage.English, 86400, "1d 0h")]
    [InlineData(SystemLanguage.English, (20 * 86400) + (13 * 3600) + 3599, "20d 13h")]
    [InlineData(SystemLanguage.Korean, 3661, "01:01:01")]
    [InlineData(SystemLanguage.Korean, (325 * 3600) + 3599, "13일 13시간")]
    public void ACountdownPastADayReadsInDaysAndHours(SystemLanguage language, double seconds, string shown)
    {
        PackedContent.OpenAll(language);

        Assert.Equal(shown, Readout.Countdown(seconds));
    }

    // The clocks that the stage windows, the comeback tag and the expeditions write as their screens fix them.
    [Theory]
    [InlineData("stage", 125, "2 : 05")]
    [InlineData("stage", 60, "1 : 00")]
    [InlineData("clock", 5 * 3600 + 61, "5:01:01")]
    [InlineData("clock", 109 * 3600, "109:00:00")]
    [InlineData("clock", -4, "0:00:00")]
    [InlineData("day", 90061.2, "1:01:02")]
    public void TheFixedClocksReadAsTheirScreensWriteThem(string clock, double seconds, string shown) => Assert.Equal(shown, clock switch
    {
        "stage" => Readout.StageTime((long)seconds),
        "clock" => Readout.Clock(seconds),
        _ => Readout.ClockWithinADay(seconds),
    });

    // The mailbox, the race's finish times and the trophy season write their spans in words one way: two units, a zero left out.
    [Theory]
    [InlineData(SystemLanguage.English, (2 * 86400) + (3 * 3600) + 600, "2d 3h")]
    [InlineData(SystemLanguage.English, (781 * 3600) + 3599, "32d 13h")]
    [InlineData(SystemLanguage.English, 4 * 86400, "4d")]
    [InlineData(SystemLanguage.English, (13 * 3600) + 3599, "13h 59m")]
    [InlineData(SystemLanguage.English, 7200, "2h")]
    [InlineData(SystemLanguage.English, 600, "10m")]
    [InlineData(SystemLanguage.English, 45.7, "45s")]
    [InlineData(SystemLanguage.English, -3, "0s")]
    [InlineData(SystemLanguage.Korean, (2 * 86400) + (3 * 3600) + 600, "2일 3시간")]
    [InlineData(SystemLanguage.Korean, (13 * 3600) + 3599, "13시간 59분")]
    [InlineData(SystemLanguage.Korean, 600, "10분")]
    [InlineData(SystemLanguage.Korean, 45, "45초")]
    public void ASpanInWordsNeverCountsPastADayInHours(SystemLanguage language, double seconds, string shown)
    {
        PackedContent.OpenAll(language);

        Assert.Equal(shown, Readout.Span(seconds));
    }

    /// <summary>
    /// In English the padding asked for by {0:D2} is ignored and the dates are joined by "to", so
    /// differing keys give one text. In Korean the key's own padding counts: {0} gives 2월 but
    /// {0:D2} gives 02월. The closing time shows only where the format has it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "{0}월 {1}일 ~ {2}월 {3}일 {4:D2}:{5:D2} 까지", "2/16 to 4/13 00:05")]
    [InlineData(SystemLanguage.English, "{0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2} 까지", "2/16 to 4/13 00:05")]
    [InlineData(SystemLanguage.English, "{0:D2}월 {1:D2}일 부터 {2:D2}월 {3:D2}일 {4:D2}시 {5:D2}분 까지", "2/16 to 4/13 00:05")]
    [InlineData(SystemLanguage.English, "{0}월 {1}일 ~ {2}월 {3}일까지", "2/16 to 4/13")]
    [InlineData(SystemLanguage.English, "Text.Event.Time", "2/16 to 4/13 00:05")]
    [InlineData(SystemLanguage.Korean, "{0}월 {1}일 ~ {2}월 {3}일까지", "2월 16일 ~ 4월 13일까지")]
    [InlineData(SystemLanguage.Korean, "Text.Event.Time", "02월 16일 ~ 04월 13일 00:05 까지")]
    [InlineData(SystemLanguage.Korean, "Text.QuestMission.Duration", "02월 16일 ~ 04월 13일 00:05 까지")]
    [InlineData(SystemLanguage.Korean, "{0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2} 까지", "02월 16일 ~ 04월 13일 00:05 까지")]
    [InlineData(SystemLanguage.Korean, "Text.EmoticonEvent.Time", "02월 16일 ~ 04월 13일 까지")]
    public void APeriodReadsTheSameWayOnEveryScreen(SystemLanguage language, string format, string shown)
    {
        PackedContent.OpenAll(language);

        Assert.Equal(shown, Readout.Period(format, Begin, End));
    }

    // The days of a period without its hour read as the attendance books write theirs.
    [Theory]
    [InlineData(SystemLanguage.Korean, "02월 16일 ~ 04월 13일 까지")]
    [InlineData(SystemLanguage.English, "2/16 to 4/13")]
    public void APeriodOfDaysReadsAsTheAttendanceBooksWriteIt(SystemLanguage language, string shown)
    {
        PackedContent.OpenAll(language);

        // The attendance books take timestamps, so the dates are converted first. Both results are
        // held to the same literal, so the two cannot drift together unnoticed.
        var books = AttendanceRules.Period(PimbelUtils.DateTimeToJavaTimestamp(Begin), PimbelUtils.DateTimeToJavaTimestamp(End));
        Assert.Equal(shown, Readout.Period("Text.EmoticonEvent.Time", Begin, End));
        Assert.Equal(shown, books);
    }

    /// <summary>
    /// The compact text is the spaced one with its ordinary spaces removed. English past a day
    /// joins days and hours with a no-break space, which survives that, and leaves the minutes out.
    /// Korean uses ordinary spaces and keeps its minutes, so 11일 13시간 59분 closes up entirely.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, (11 * 86400) + (13 * 3600) + 3599, "11d\u00a013h", "11d\u00a013h")]
    [InlineData(SystemLanguage.English, (13 * 3600) + 3599, "13h 59m", "13h59m")]
    [InlineData(SystemLanguage.English, 90, "1m 30s", "1m30s")]
    [InlineData(SystemLanguage.Korean, (11 * 86400) + (13 * 3600) + 3599, "11일 13시간 59분", "11일13시간59분")]
    [InlineData(SystemLanguage.Korean, (13 * 3600) + 3599, "13시간 59분", "13시간59분")]
    public void ATimeInWordsPastADayKeepsItsDaysAndHoursApart(SystemLanguage language, int seconds, string spaced, string compact)
    {
        PackedContent.OpenAll(language);

        // Without a colour, each unit still closes a tag, which the label draws as nothing.
        var words = PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(seconds)).Replace("[-]", "", StringComparison.Ordinal);
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(spaced), words);
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(compact), words.Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryEnglishPeriodWritesItsDaysOneWay()
    {
        PackedContent.OpenAll(SystemLanguage.English);

        // Rows are picked by key: a month followed by another placeholder, and either a tilde or
        // 부터 between the dates. Periods under a plain key such as Text.Event.Time are not picked.
        var periods = PackedContent.TextRows().Where(row => row.Key.Contains("월 {") && (row.Key.Contains('~') || row.Key.Contains("부터")));
        Assert.All(periods, row =>
        {
            // Assert.All goes through every row before it fails, so one run lists all the
            // offending texts.
            Assert.DoesNotContain("~", row.English);
            Assert.DoesNotContain("until", row.English);
        });
    }
}
