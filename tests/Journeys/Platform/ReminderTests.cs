/*
 * Checks which reminders are scheduled when the player leaves the game, and when a due one is
 * shown. Each test starts a game at a chosen time of day and heart count through StartAt, sets any
 * client state that a reminder reads, then pauses the loop, which is what triggers scheduling. The
 * results are read from NotificationCenter.Scheduled by reminder id, mostly as seconds from the
 * game's clock, so state must be in place before the pause.
 */
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class ReminderTests : FreshGame
{
    /// <summary>
    /// Two missing hearts take forty minutes: 22:10 gives 22:50, but from 22:30 they would be full
    /// at 23:10, so the reminder moves to 09:00 the next day. Full hearts schedule none.
    /// </summary>
    [Theory]
    [InlineData("22:10", 3, "11 22:50")]
    [InlineData("22:30", 3, "12 09:00")]
    [InlineData("01:00", 4, "11 09:00")]
    [InlineData("12:00", 5, null)]
    public async Task MissingHeartsAreRemindedOfByDayUntilThePlayerReturns(string leftAt, int hearts, string? expected)
    {
        await StartAt(leftAt, hearts);

        GameLoop.SetPaused(true);
        Assert.Equal(expected, NotificationCenter.Scheduled.GetValueOrDefault(LocalPushManager.HeartId)?.FireTime.ToString("dd HH:mm"));

        GameLoop.SetPaused(false);
        Assert.Empty(NotificationCenter.Scheduled);
    }

    /// <summary>
    /// Arrivals at 300 and 600 seconds are too soon, 900 is not. With four hearts, the heart
    /// reminder at 1200 also counts: 900 and 1800 lie within 600 seconds of it, 1900 does not.
    /// Twelve hours from noon is midnight, hence none.
    /// </summary>
    [Theory]
    [InlineData(5, new long[] { 600 }, null)]
    [InlineData(5, new long[] { 1200, 900, 300 }, 900)]
    [InlineData(4, new long[] { 900, 1800, 1900 }, 1900)]
    [InlineData(5, new long[] { 12 * 3600 }, null)]
    public async Task TheFirstRivalWhoIsNotTooCloseOrAtNightIsRemindedOf(int hearts, long[] arrivals, int? expected)
    {
        await StartAt("12:00", hearts);
        var rivals = arrivals.Select(seconds => new RacingPlayer { npcStages = [new() { stageNum = 13, remainSeconds = seconds }] });
        RaceState.Session.racingCompetitionInfo = new() { endStageNum = 20, npcRacers = [.. rivals] };

        GameLoop.SetPaused(true);

        Assert.Equal(expected, SecondsUntil(RacingReminder.PushId));
    }

    [Theory]
    [InlineData("12:00", 280, 8 * 3600)]
    [InlineData("22:58", null, null)]
    public async Task TheLobbysTimersAreRemindedOfExceptAtNight(string leftAt, int? tower, int? gemPot)
    {
        await StartAt(leftAt, hearts: 5);
        SharedData.instance.LastWorldResult = new Result().With(new EventsReply { userWaterFlowers = new() { remainSeconds = 90000 } }).With(new ModesReply { towerRewardRemainSeconds = 100 });

        GameLoop.SetPaused(true);

        Assert.Equal(tower, SecondsUntil(TowerReminders.RewardPushId));
        // An absent reminder counts as zero on both sides, so the null case passes only when
        // nothing, or next to nothing, is due. The reminder may fall up to five seconds short,
        // never late.
        Assert.InRange((SecondsUntil(GemPotReminder.PushId) ?? 0) - (gemPot ?? 0), -5, 0);
    }

    [Fact]
    public async Task ADueReminderIsShownAndAPastOneReplacesNothing()
    {
        var game = await StartAt("12:00", hearts: 5);
        var now = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);

        LocalPushManager.AddLocalNotification(LocalPushManager.ServerId, "", "soon", now + 2000);
        // Both use the same id, so a past reminder that took the slot would stop "soon" from
        // showing.
        LocalPushManager.AddLocalNotification(LocalPushManager.ServerId, "", "past", now - 2000);

        game.WaitForText("soon").WaitUntil(() => !NotificationBanner.IsShowing);
        Assert.False(game.TryWaitUntil(() => game.Texts().Contains("past"), 5));
    }

    [Fact]
    public async Task NothingIsScheduledWithoutThePermission()
    {
        // With no hearts at all a reminder would be due, so an empty schedule can only come from
        // the refused permission.
        var game = await StartAt("12:00", hearts: 0);
        Permissions.ShowNotificationSettings();
        game.Tap("No");

        GameLoop.SetPaused(true);

        Assert.Empty(NotificationCenter.Scheduled);
    }

    private static int? SecondsUntil(int id) =>
        NotificationCenter.Scheduled.TryGetValue(id, out var due) ? (int)Math.Round((due.FireTime - Clock.Now).TotalSeconds) : null;

    /// <summary>
    /// The expected day numbers 11 and 12 depend on this fixed date.
    /// </summary>
    private static Task<Game> StartAt(string time, int hearts) =>
        Game.StartBare(Preset.Stage14.With(Server.GoodsKind.HEART, hearts), new() { Date = DateTimeOffset.Parse($"2026-03-11T{time}Z") });
}
