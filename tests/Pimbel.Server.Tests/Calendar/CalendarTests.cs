/*
 * Checks when the calendar considers an event to be running, by moving the test clock and asking
 * the server. The first two tests pass their own schedules to Find and compare the run's key,
 * bounds and remaining seconds. The last one looks up events by code and samples a whole year.
 * Clock moves accumulate within a test, so the assertions depend on their order.
 */
namespace Pimbel.Server.Tests;

public class CalendarTests
{
    [Fact]
    public async Task AWeekendEventRunsFromMidnightToMidnightForThoseFarEnoughAlong()
    {
        var weekend = new EventSchedule { Code = "weekend", From = new DateOnly(2030, 1, 5), ForDays = 2, MinStage = 14 };
        using var test = new TestServer(Preset.Stage14);
        await test.LogIn();
        EventRun? RunAfter(double hours, EventSchedule schedule)
        {
            // Hours add up over the calls: 59, 60, 60, 107, 108 and 228 after login. The event
            // runs from hour 60 up to but not including 108, and again at 228, a week (168 hours)
            // after its first start.
            test.Clock.Advance(hours: hours);
            return test.Server.Ask(call => call.Calendar.Find(schedule));
        }

        Assert.Null(RunAfter(59, weekend));
        var saturday = RunAfter(1, weekend);
        Assert.Equal(48 * 3600, saturday?.RemainSeconds);
        // The clock stands still, so only the stage requirement can turn this run away; the
        // player's preset is one stage short of 15.
        Assert.Null(RunAfter(0, weekend with { MinStage = 15 }));
        Assert.Equal(saturday!.Key, RunAfter(47, weekend)?.Key);
        Assert.Null(RunAfter(1, weekend));
        Assert.NotEqual(saturday.Key, RunAfter(5 * 24, weekend)!.Key);
    }

    [Fact]
    public async Task AMonthlyEventRunsWholeMonthsOnlyInItsMonthsUnlessForced()
    {
        var monthly = new EventSchedule { Code = "monthly-attendance", Months = [1, 3], MinStage = 1 };
        using var test = new TestServer(Preset.Stage14);
        await test.LogIn();
        EventRun? RunOn(int month, int day)
        {
            test.Clock.Now = new DateTimeOffset(2025, month, day, 12, 0, 0, test.Clock.Now.Offset);
            return test.Server.Ask(call => call.Calendar.Find(monthly));
        }

        var january = RunOn(1, 31);
        Assert.Equal(new DateTimeOffset(2025, 2, 1, 0, 0, 0, test.Clock.Now.Offset), january?.End);
        Assert.Equal(new DateTimeOffset(2025, 1, 1, 0, 0, 0, test.Clock.Now.Offset), january?.Begin);
        Assert.Null(RunOn(2, 1));
        Assert.Null(RunOn(2, 28));
        var march = RunOn(3, 1);
        // At noon on 1 March, 12 of the month's 744 hours are gone, leaving 732 hours or 2,635,200
        // seconds.
        Assert.Equal(((31 * 24) - 12) * 3600, march?.RemainSeconds);
        Assert.NotEqual(january!.Key, march!.Key);

        // Forcing overrides the list of months but keeps the month's bounds, so a run found on 10
        // February still ends on 1 March.
        test.Server.Edit(call => call.Calendar.Force("monthly-attendance", true));
        Assert.Equal(new DateTimeOffset(2025, 3, 1, 0, 0, 0, test.Clock.Now.Offset), RunOn(2, 10)?.End);
    }

    // Events that only a preset ran were never met by a player: each of these must come round within a year, and rest in between.
    [Theory]
    [InlineData("emoticon")]
    [InlineData("emoticon-year-end")]
    [InlineData("emoticon-linked")]
    [InlineData("explore-burning")]
    [InlineData("mopple-gifts")]
    public async Task AnEventOfTheCalendarComesRoundForAPlayerFarEnoughAlong(string code)
    {
        using var test = new TestServer(Preset.AtStage(30));
        await test.LogIn();
        var (running, resting) = (0, 0);
        for (var day = 0; day < 365; day++)
        {
            test.Clock.Advance(hours: 24);
            if (test.Server.Ask(call => call.Calendar.IsRunning(code)))
                running++;
            else
                resting++;
        }

        Assert.InRange(running, 1, 364);
        // With 365 daily samples, an event may be found running on 182 of them at most.
        Assert.True(resting > running, $"{code} runs {running} days of the year");
    }
}
