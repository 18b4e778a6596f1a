/*
 * Plays four visits to compare two records of attendance: the stamp card, which keeps its count
 * over a missed day, and the continuous chain, which starts again. Visiting the lobby makes the
 * stamp, and the chain's rewards are claimed by day number through their own route.
 */
namespace Pimbel.Server.Tests;

public class AttendanceTests
{
    [Fact]
    public async Task EachLoginDayIsStampedOnceAndAMissedDayBreaksTheChain()
    {
        using var test = new TestServer(Preset.Named("attendance"));
        var client = await test.LogIn();
        int[] expected = [1, 2, 3, 4];
        var streaks = new List<(int Day, int Last)>();
        // Skip is the number of days missed before the visit, so the clock moves 0, 1, 1 and then
        // 2 days.
        foreach (var (visit, skip) in new[] { (0, 0), (1, 0), (2, 0), (3, 1) })
        {
            test.Clock.Advance(days: visit == 0 ? 0 : 1 + skip);
            var lobby = await client.Lobby();
            Assert.Equal(expected[visit], lobby.Int("userAttendanceNormal.day"));
            Assert.Equal(visit + 1, lobby.List("attendanceNormalRewards").Count(day => (bool)day!["confirmed"]!));

            // A second visit on the same day stamps nothing more.
            await client.Lobby();
            Assert.Equal(expected[visit], (await client.Lobby()).Int("userAttendanceNormal.day"));

            var chain = await client.Get("/api/event/continuousAttendance");
            streaks.Add((chain.Int("userContinuousAttendanceDay.day"), chain.Int("userContinuousAttendanceDay.lastAttendanceDay")));
            // The last visit claims nothing here, which leaves day 1 of the restarted chain for
            // the claim at the end.
            if (visit < 3)
            {
                var claim = await client.Get($"/api/event/receiveContinuousAttendanceReward?day={visit + 1}");
                Assert.True(claim.Has("user") && claim.List("continuousAttendanceRewardResults").Count > 0);
                Assert.Equal(ErrorCode.GENERAL_ERROR, await client.TryGet($"/api/event/receiveContinuousAttendanceReward?day={visit + 1}"));
            }
        }

        // The missed day takes the chain from 3 back to 1, while lastAttendanceDay keeps the 3
        // that the broken chain had reached.
        Assert.Equal([(1, 0), (2, 1), (3, 2), (1, 3)], streaks);
        // Day 2 lies beyond the new chain, which gets a different error from a repeated claim. Day
        // 1 can be claimed again although the earlier chain already paid it.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/event/receiveContinuousAttendanceReward?day=2"));
        await client.Get("/api/event/receiveContinuousAttendanceReward?day=1");
    }
}
