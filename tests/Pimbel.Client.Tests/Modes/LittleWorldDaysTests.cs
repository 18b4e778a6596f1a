/*
 * Tests how a week of attractions follows the calendar: which stage is open, when the day turns,
 * when to warn and when a stage next runs. Days and stages count from 1, with StartDay as day 1,
 * and the current time is passed in, so no test depends on the clock.
 */
using System.Globalization;
using Pimbel.LittleWorldEvent;

namespace Pimbel.Client.Tests.Modes;

public class LittleWorldDaysTests
{
    // The event began at 10:00 on its first day; its start day is that day's midnight.
    private static readonly DateTime StartDay = new(2026, 5, 1);

    [Theory]
    [InlineData(1, 3, null, StageState.End)]
    [InlineData(2, 3, null, StageState.End)]
    [InlineData(3, 3, 9, StageState.Ride)]
    [InlineData(3, 3, 10, StageState.EarlyEnd)]
    [InlineData(3, 3, null, StageState.Ride)]
    [InlineData(4, 3, 10, StageState.Ready)]
    [InlineData(7, 3, null, StageState.Ready)]
    public void PastDaysEndLaterOnesWaitAndTodaysClosesAtItsTenthClear(int stage, int day, int? clears, StageState state)
    {
        // Clears are kept under the day's number as text; a null leaves the map empty, which must
        // read as no clears yet.
        Dictionary<string, int> map = clears is { } count ? new() { [$"{day}"] = count } : [];
        Assert.Equal(state, LittleWorldManager.StateOf(stage, day, map));
    }

    [Theory]
    [InlineData("2026-05-03 23:59:00", 3, false)]
    [InlineData("2026-05-04 00:00:00", 3, true)]
    [InlineData("2026-05-04 00:00:00", 4, false)]
    public void TheDayTurnsAtLocalMidnight(string now, int day, bool changed) =>
        Assert.Equal(changed, LittleWorldDays.HasDayChanged(StartDay, day, DateTime.Parse(now, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Exactly 180 seconds before midnight is still too early; 179 is the first warned second.
    /// </summary>
    [Theory]
    [InlineData("2026-05-03 23:57:00", false)]
    [InlineData("2026-05-03 23:57:01", true)]
    [InlineData("2026-05-03 12:00:00", false)]
    public void TheWarningComesInTheLastThreeMinutes(string now, bool warned) =>
        Assert.Equal(warned, LittleWorldDays.IsCloseToMidnight(DateTime.Parse(now, CultureInfo.InvariantCulture)));

    [Fact]
    public void AnAttractionRunsOnItsDayOfTheWeekThatIsUnderWay()
    {
        var secondWeek = new DateTime(2026, 5, 9, 15, 0, 0);
        // May 9 is 8 days after the start, so one whole week has passed. Stage 5 then runs 4 + 7 =
        // 11 days after the start.
        var weeks = LittleWorldDays.SpanWeeks(StartDay, secondWeek);
        Assert.Equal(1, weeks);
        Assert.Equal(StartDay.AddDays(11), LittleWorldDays.RunDate(StartDay, 5, weeks));
        Assert.Equal(TimeSpan.FromSeconds(5), LittleWorldDays.UntilMidnight(new DateTime(2026, 5, 9, 23, 59, 55)));
    }
}
