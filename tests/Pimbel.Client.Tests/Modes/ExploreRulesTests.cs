/*
 * Pins the rules of the expedition mode: time left and slot status, the reminder, the bubble
 * layout, title stars, automatic picking and the rewards by luck. Record builds the player's
 * record for the tests that read slots, and the others pass plain values or reward brackets
 * straight to ExploreRules or Readout. Times are in seconds, where a negative value marks a slot
 * with nothing under way and zero one whose reward is waiting.
 */
namespace Pimbel.Client.Tests.Modes;

public class ExploreRulesTests
{
    /// <summary>
    /// The three luck values differ so that a test can tell which slot's field was read.
    /// </summary>
    private static UserExplore Record(long bronze = -1, long silver = -1, long gold = -1) =>
        new() { bronzeRemainTime = bronze, silverRemainTime = silver, goldRemainTime = gold, bronzeLucky = 7, silverLucky = 8, goldLucky = 9 };

    /// <summary>
    /// Time passed is taken off the raw value and held at zero: 600 less 100 leaves 500, 600 less
    /// 700 leaves 0 and counts as Complete. A raw -1 must stay negative, or an idle slot would seem
    /// to hold a reward.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, ExploreSlotStatus.Complete)]
    [InlineData(-1, 0, -1f, ExploreSlotStatus.Ready)]
    [InlineData(1, 0, 1f, ExploreSlotStatus.Exploring)]
    [InlineData(1, 1, 0f, ExploreSlotStatus.Complete)]
    [InlineData(600, 100, 500f, ExploreSlotStatus.Exploring)]
    [InlineData(600, 700, 0f, ExploreSlotStatus.Complete)]
    public void TheTimeLeftCountsDownFromTheReplyAndStopsAtZero(long raw, float since, float left, ExploreSlotStatus status)
    {
        var record = Record(silver: raw);
        // Asking relative to the record's own updateTime keeps the result independent of when the
        // test runs.
        var remain = record.RemainTimeAt(ExploreSlotType.Silver, record.updateTime + since);
        Assert.Equal(left, remain, 0.01f);
        Assert.Equal(status, UserExplore.StatusOf(remain));
    }

    [Fact]
    public void AnUnknownSlotReadsTheBronzeFields()
    {
        var record = Record(bronze: 42, silver: 5, gold: 6);
        Assert.Equal(7, record.GetLucky(ExploreSlotType.None));
        Assert.Equal(42, record.GetRawRemainTime(ExploreSlotType.None));
        Assert.Equal(9, record.GetLucky(ExploreSlotType.Gold));
    }

    /// <summary>
    /// Rounding up keeps 0.2 seconds from showing as zero. 90061 is one day and 3661 seconds, and
    /// only the latter is shown.
    /// </summary>
    [Theory]
    [InlineData(3661f, "1:01:01")]
    [InlineData(0.2f, "0:00:01")]
    [InlineData(90061f, "1:01:01")]
    [InlineData(0f, "0:00:00")]
    public void ACountdownRoundsUpAndLeavesOutWholeDays(float seconds, string shown) => Assert.Equal(shown, Readout.ClockWithinADay(seconds));

    /// <summary>
    /// Idle slots are skipped and the smallest time wins, as 31 does over 3600. A single slot at 0
    /// cancels the reminder, and so does a soonest time of 30, while 31 still gets one.
    /// </summary>
    [Theory]
    [InlineData(-1, 45, 0, null)]
    [InlineData(-1, 45, 600, 45L)]
    [InlineData(-1, 30, -1, null)]
    [InlineData(-1, -1, -1, null)]
    [InlineData(3600, -1, 31, 31L)]
    public void TheReminderWaitsForTheSoonestExpeditionUnlessARewardWaitsOrItIsAlmostOver(long bronze, long silver, long gold, long? seconds) =>
        Assert.Equal(seconds, ExploreRules.ReminderSeconds(bronze, silver, gold));

    /// <summary>
    /// Between 2 and 7 bubbles each one more takes 34 off the width and 0.1 off the scale: 4 gives
    /// 260 - 68 = 192 and 0.8. Counts outside that range keep the nearest end's values.
    /// </summary>
    [Theory]
    [InlineData(2, 260f, 1f)]
    [InlineData(4, 192f, 0.8f)]
    [InlineData(7, 90f, 0.5f)]
    [InlineData(12, 90f, 0.5f)]
    [InlineData(1, 260f, 1f)]
    public void MoreBubblesPackTighter(int count, float width, float scale)
    {
        var layout = ExploreRules.BubbleLayout(count);
        Assert.Equal(width, layout.CellWidth, 0.01f);
        Assert.Equal(scale, layout.Scale, 0.01f);
    }

    [Theory]
    [InlineData(ExploreSlotType.Gold, null, 4)]
    [InlineData(ExploreSlotType.Silver, null, 3)]
    [InlineData(ExploreSlotType.None, null, 2)]
    [InlineData(ExploreSlotType.Gold, MOPPLE_GRADE.THREE, 3)]
    [InlineData(ExploreSlotType.Bronze, MOPPLE_GRADE.ONE, 1)]
    [InlineData(ExploreSlotType.Gold, MOPPLE_GRADE.NONE, 4)]
    public void TheTitleShowsTheLeastGradeThatMayGo(ExploreSlotType slot, MOPPLE_GRADE? least, int stars)
    {
        // Without a least grade there is no meta, and the slot's own default shows. FIVE is listed
        // beside the grade to prove that it does not raise the stars; a grade of NONE falls back
        // to the default too.
        var meta = least is { } grade ? new Explore { slotType = slot, moppleGrades = [grade, MOPPLE_GRADE.FIVE] } : null;
        Assert.Equal(stars, ExploreRules.TitleStars(slot, meta));
    }

    /// <summary>
    /// Picking goes from the highest luck down and stops once the sum reaches the target: 60 + 50 =
    /// 110 passes 100. One is taken even for a target of 0, and all when the sum falls short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 50, 50, 10 }, 100, new[] { 60, 50 })]
    [InlineData(new[] { 10, 60, 20 }, 0, new[] { 60 })]
    [InlineData(new[] { 5, 5 }, 100, new[] { 5, 5 })]
    [InlineData(new int[0], 100, new int[0])]
    public void AutoEquipTakesTheFewestLuckiestThatReachTheTop(int[] lucks, int target, int[] taken) =>
        Assert.Equal(taken, ExploreRules.PickLuckiest(lucks, luck => luck, target));

    [Fact]
    public void TheScaleAndTheLitRewardsAreThoseOfTheSlotsOwnBrackets()
    {
        // Bronze has two brackets that meet between 49 and 50, so luck 20 and 60 must each light
        // one bracket's rewards. Gold's higher top of 400 would show if the slots were mixed up.
        List<ExploreReward> brackets =
        [
            new() { slotType = ExploreSlotType.Bronze, minLucky = 0, maxLucky = 49, rewardProb = [new() { goodsType = GoodsType.COIN, maxAmount = 100 }] },
            new()
            {
                slotType = ExploreSlotType.Bronze, minLucky = 50, maxLucky = 100,
                rewardProb = [new() { goodsType = GoodsType.COIN, maxAmount = 300 }, new() { goodsType = GoodsType.DIAMOND, maxAmount = 5 }],
            },
            new() { slotType = ExploreSlotType.Gold, minLucky = 0, maxLucky = 400 },
        ];

        Assert.Equal(100, ExploreRules.MaxLucky(brackets, ExploreSlotType.Bronze));
        Assert.Equal(400, ExploreRules.MaxLucky(brackets, ExploreSlotType.Gold));
        Assert.Equal(0, ExploreRules.MaxLucky(null, ExploreSlotType.Gold));
        Assert.Equal([100], ExploreRules.RewardsAt(brackets, ExploreSlotType.Bronze, 20).Select(reward => reward.maxAmount));
        Assert.Equal([300, 5], ExploreRules.RewardsAt(brackets, ExploreSlotType.Bronze, 60).Select(reward => reward.maxAmount));
    }
}
