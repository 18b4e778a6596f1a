/*
 * Checks two ways of showing a length of time, a running timer and a written-out span, and one
 * localized text. Each test opens the packed content for its language first, since the units and
 * texts depend on it.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>Remaining times as the player reads them, in both languages.</summary>
public sealed class ReadoutTests : FreshGame
{
    private const long Day = 86_400;
    private const long Hour = 3_600;

    /// <summary>
    /// From 24 hours on, minutes and seconds are cut off, not rounded: 541 hours are 22 * 24 + 13,
    /// and the 3599 seconds left over do not make a 14th hour.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0, "00:00:00")]
    [InlineData(SystemLanguage.English, Day - 1, "23:59:59")]
    [InlineData(SystemLanguage.English, Day, "1d 0h")]
    [InlineData(SystemLanguage.English, 4 * Day + 13 * Hour + 59 * 60, "4d 13h")]
    [InlineData(SystemLanguage.English, 541 * Hour + 3599, "22d 13h")]
    [InlineData(SystemLanguage.Korean, 4 * Day + 13 * Hour, "4일 13시간")]
    public void ATimerOfADayOrMoreCountsInDays(SystemLanguage language, long seconds, string shown)
    {
        PackedContent.OpenAll(language);

        Assert.Equal(shown, Readout.HoursMinutesSeconds(seconds));
    }

    /// <summary>
    /// Parts that are zero are left out, so 2 hours and 5 seconds show no minutes.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 109 * Hour + 59 * 60, "4d 13h 59m")]
    [InlineData(SystemLanguage.English, 2 * Hour + 5, "2h 5s")]
    [InlineData(SystemLanguage.Korean, Day + 60, "1일 1분")]
    public void AWrittenOutTimeBeginsWithItsDays(SystemLanguage language, long seconds, string shown)
    {
        PackedContent.OpenAll(language);

        Assert.Equal(shown, PimbelUtils.TimeSpanToString(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void TheFirstTipReadsWithItsSpaceInKorean()
    {
        PackedContent.OpenAll(SystemLanguage.Korean);

        // The key is itself Korean text with two words run together, and must be kept exactly so
        // to be found; the shown text has the space.
        Assert.Equal("같은 그림의 블록을\n2개 연결해서 지울 수 있어요!", Localization.Get("같은 그림의 블록을\n2개 연결해서지울 수 있어요!"));
    }
}
