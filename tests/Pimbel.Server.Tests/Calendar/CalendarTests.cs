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
            test.Clock.Advance(hours: hours);
            return test.Server.Ask(call => call.Calendar.Find(schedule));
        }

        Assert.Null(RunAfter(59, weekend));
        var saturday = RunAfter(1, weekend);
        Assert.Equal(48 * 3600, saturday?.RemainSeconds);
        Assert.Null(RunAfter(0, weekend with { MinStage = 15 }));
        Assert.Equal(saturday!.Key, RunAfter(47, weekend)?.Key);
        Assert.Null(RunAfter(1, weekend));
        Assert.NotEqual(saturday.Key, RunAfter(5 * 24, weekend)!.Key);
    }
}
