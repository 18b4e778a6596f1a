/*
 * Checks the rules behind the daily, weekly and comeback rewards, the attendance board, the quest
 * track, special missions and coupons. Most tests feed a layer's static method with small
 * hand-made replies and compare what it sorts, groups or measures. Two others let a method change
 * the reply in place and read it afterwards, and the prize test first fills the shared inspectors
 * that the stars are looked up in.
 */
using Pimbel.Model;
using Pimbel.World;

namespace Pimbel.Client.Tests.Events;

public class DailyRewardRuleTests : FreshGame
{
    /// <summary>
    /// The achieved flag follows from the numbers, so a test cannot contradict itself; being
    /// rewarded is set separately.
    /// </summary>
    private static PeriodMission Mission(string type, int current, int target = 5, bool rewarded = false) => new()
    {
        missionType = type,
        currentValue = current,
        achieveValue = target,
        isAchieved = current >= target,
        isRewarded = rewarded,
    };

    [Fact]
    public void ClaimableMissionsComeFirstThenStartedThenUnstartedThenClaimedAndTiesKeepTheirOrder()
    {
        var claimed = Mission("A", 5, rewarded: true);
        var fresh = Mission("B", 0);
        var ready = Mission("C", 5);
        var started = Mission("D", 3);
        var ready2 = Mission("E", 5);
        // The two claimable missions keep their order from the input, so the sort has to be
        // stable.
        Assert.Equal([ready, ready2, started, fresh, claimed], PeriodMissionObject.Sort([claimed, fresh, ready, started, ready2]));
    }

    /// <summary>
    /// At 3 of 5 the earlier tier locks the later one, at 5 of 5 unclaimed it reads Unlock, and
    /// once claimed the lock is gone.
    /// </summary>
    [Theory]
    [InlineData(3, 0, PeriodMissionObject.PeriodMissionLockStatus.Locked)]
    [InlineData(5, 0, PeriodMissionObject.PeriodMissionLockStatus.Unlock)]
    [InlineData(5, 1, PeriodMissionObject.PeriodMissionLockStatus.None)]
    public void ATierWaitsBehindTheTierBeforeIt(int firstProgress, int rewarded, PeriodMissionObject.PeriodMissionLockStatus expected)
    {
        // The heart mission in between has another type and must be passed over when the tier
        // before is sought. It has no earlier tier itself, so it is never locked here.
        var tiers = new[] { Mission("NEW_STAGE_CLEAR", firstProgress, rewarded: rewarded == 1), Mission("HEART_SEND", 2), Mission("NEW_STAGE_CLEAR", 0, 10) };
        Assert.Equal(expected, PeriodMissionObject.LockOf(tiers, 2));
        Assert.Equal(PeriodMissionObject.PeriodMissionLockStatus.None, PeriodMissionObject.LockOf(tiers, 1));
    }

    /// <summary>
    /// 1 of 100 would be a sliver of 0.01 and is raised to 0.101, while nothing done stays at 0. A
    /// progress of -1 shows a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0f)]
    [InlineData(1, 100, 0.101f)]
    [InlineData(50, 100, 0.5f)]
    [InlineData(-1, 4, 1f)]
    public void AStartedMissionAlwaysShowsSomeFill(int current, int target, float fill) =>
        Assert.Equal(fill, MissionRowDisplay.FillOf(current, target), 3);

    /// <summary>
    /// Minutes are rounded up before hours are split off: 3599 seconds become 60 minutes and so 1
    /// hour 0, never 0 hours 60. Hours run past 24, as 90,000 seconds give 25.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 2)]
    [InlineData(3599, 1, 0)]
    [InlineData(3600, 1, 0)]
    [InlineData(3601, 1, 1)]
    [InlineData(50_370, 14, 0)]
    [InlineData(90_000, 25, 0)]
    public void TheResetReadsInHoursAndMinutesRoundedUp(long seconds, long hours, long minutes) =>
        Assert.Equal((hours, minutes), DailyMissionLayer.HoursAndMinutes(seconds));

    [Fact]
    public void TheTabsShareTheBarAndNoEntriesDivideNothing()
    {
        // The bar of 642 is divided by the number of tabs and rounded down, so four get 160. With
        // no tab or a single one the width is 0.
        Assert.Equal([0, 0, 321, 214, 160], Enumerable.Range(0, 5).Select(PeriodMissionLayer.TabWidth));
        var entries = new List<PeriodMissionInfo> { new() { periodType = "DAILY_OLD", isNewTag = true }, new() { periodType = "WEEKLY", isNewTag = true }, new() { periodType = "AD" } };
        // The old daily entry is passed over although it has a new tag, so the weekly one is
        // chosen.
        Assert.Equal(1, PeriodMissionLayer.ChooseTab(entries, null));
        // A requested period wins over the new tags and matches whatever its case.
        Assert.Equal(2, PeriodMissionLayer.ChooseTab(entries, "ad"));
        // With no match and no new tag the choice falls on the last entry here.
        Assert.Equal(2, PeriodMissionLayer.ChooseTab([new() { periodType = "DAILY_OLD" }, new(), new()], "none"));
        Assert.Equal(-1, PeriodMissionLayer.ChooseTab([], null));
    }

    [Fact]
    public void TheLegacyDailyListBecomesTheFirstEntryWithItsAllClear()
    {
        // Type 99 holds the prize for clearing all: it becomes the entry's reward list and must
        // not show up as a mission.
        var result = new Result().With(new MissionsReply
        {
            dailyMissionResetRemainSeconds = 600,
            dailyMissions =
            [
                new() { dailyMissionType = 1, progress = 1, maxProgress = 1, rewardExists = true, rewardGoodsType = GoodsType.COIN, rewardAmount = 200 },
                new() { dailyMissionType = 99, progress = 0, maxProgress = 1, rewardExists = true, rewardGoodsType = GoodsType.DIAMOND, rewardAmount = 2 },
            ],
            periodMission = [new() { periodType = "WEEKLY" }],
        });
        // Changes the result in place and puts the new entry before those already there.
        PeriodMissionLayer.ConvertOldDailyMissionToPeriodMission(result);
        var legacy = result.Missions().periodMission![0];
        Assert.Equal(["DAILY_OLD", "WEEKLY"], result.Missions().periodMission!.Select(entry => entry.periodType));
        Assert.True(legacy.isNewTag);
        Assert.False(legacy.isAllClearRewarded);
        Assert.Equal(1, legacy.missionList!.Single().missionId);
        Assert.Equal(GoodsType.DIAMOND, legacy.rewardList!.Single().goodsType);
    }

    [Fact]
    public void AComebackDayCountsARepeatedMoppleAndPassesOverWhatGivesNothing()
    {
        var days = ComebackRewardLayer.Group(
        [
            new() { day = 3, reward = new() { moppleId = "B-1" } },
            new() { day = 1, reward = new() { goodsList = [Goods.Of(GoodsType.COIN, 100)] } },
            new() { day = 3, reward = new() { moppleId = "B-1" } },
            new() { day = 2, reward = new() },
            new() { day = 3, reward = new() { moppleShopPackageId = "pack" } },
        ]);
        // Days keep the order in which they first appear and are not sorted; day 2 has an empty
        // reward and drops out.
        Assert.Equal([3, 1], days.Select(day => day.day));
        // The repeated B-1 is merged into one reward with an amount of 2, and the package stays
        // separate with 1.
        Assert.Equal([2, 1], days[0].rewards!.Select(reward => reward._amount));
    }

    /// <summary>
    /// The logins are held between 1 and the days of the month, so 0 still shows day 1 and 40 shows
    /// day 30.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(40, 30, 30)]
    [InlineData(12, 31, 12)]
    public void TodayOnTheBoardIsTheMonthsLoginsWithinItsDays(int logins, int days, int today) =>
        Assert.Equal(today, CumulativeAttendanceRewardLayer.TodayOf(logins, days));

    [Fact]
    public void TheMonthEndsAtTheLastDayPast27ThatGivesSomething()
    {
        var month = new CumulativeAttendRewards
        {
            cumulativeLoginRewards = [.. Enumerable.Range(1, 30).Select(day => new CumulativeAttendRewardsItem
            {
                day = day,
                reward = new() { goodsList = [Goods.Of(day > 28 ? GoodsType.NONE : GoodsType.COIN, 10)] },
            })],
        };
        var (rewards, maxDay) = CumulativeAttendanceRewardLayer.ReadMonth(month);
        // Days 29 and 30 carry goods of type NONE, so the month ends at 28, yet all thirty rewards
        // are still returned.
        Assert.Equal(28, maxDay);
        Assert.Equal(30, rewards.Count);
    }

    [Fact]
    public void ThePointTrackFillsToItsEndAndKeepsGrowingAtHighFrameRates()
    {
        // Points above the maximum do not push the bar past 578.
        Assert.Equal(578, QuestMissionProgressObject.TargetWidth(120, 100));
        Assert.Equal(0, QuestMissionProgressObject.TargetWidth(0, 100));
        // Markers are measured from the middle of the track, so half the points stand at 0.
        Assert.Equal((0f, 290f), (QuestMissionProgressObject.MarkerX(50, 100), QuestMissionProgressObject.MarkerX(100, 100)));

        // A thousand frames of a millisecond widen the bar by a second's worth, as sixty frames do.
        float fast = 0, slow = 0;
        // One frame adds only 0.2 at 200 a second. Rounding to whole pixels on each frame would
        // lose that and the bar would never move.
        for (int frame = 0; frame < 1000; frame++)
            fast = QuestMissionProgressObject.Widen(fast, 578, 0.001f);
        for (int frame = 0; frame < 60; frame++)
            slow = QuestMissionProgressObject.Widen(slow, 578, 1 / 60f);
        Assert.Equal(200, fast, 1);
        Assert.Equal(200, slow, 1);
        // A step of 200 from 570 would overshoot, so it stops at the target.
        Assert.Equal(578, QuestMissionProgressObject.Widen(570, 578, 1));
    }

    [Fact]
    public void ABoxsResultsShowPacksMopplesBallsGoodsAndFramesInThatOrder()
    {
        var frame = new QuestMissionRewardResult { frameId = "night" };
        var coin = new QuestMissionRewardResult { goods = Goods.Of(GoodsType.COIN, 100) };
        var ball = new QuestMissionRewardResult { goods = Goods.Of(GoodsType.MOPPLE_BALL_RANDOM, 1) };
        // The ball arrives as goods just as the coins do, and its type alone puts it in front of
        // them.
        Assert.Equal([ball, coin, frame], QuestMissionLayer.Order([frame, ball, coin]));
        Assert.Equal("zelanschool_img_bag_01", QuestMissionLayer.BoxSprite("BOX_TYPE_9"));
    }

    /// <summary>
    /// The extra text is the shape number in two digits, and text that is no number becomes 00. A
    /// mission that is not about blocks has no shape.
    /// </summary>
    [Theory]
    [InlineData(SpecialMissionType.RED_BLOCK_CLEAR, "3", "red_03")]
    [InlineData(SpecialMissionType.RED_BLOCK_CLEAR, "x", "red_00")]
    [InlineData(SpecialMissionType.HEART_SEND, "3", null)]
    public void ABlockMissionShowsItsShape(SpecialMissionType type, string extra, string? shape) =>
        Assert.Equal(shape, SpecialMissionItem.ShapeOf(type, extra));

    /// <summary>
    /// The value list is shorter than the mission list: the first mission takes 1 from it and the
    /// second keeps its own 8.
    /// </summary>
    [Fact]
    public void TheStepsFlagsAndAShortProgressListKeepTheMissionsOwnValues()
    {
        var info = new UserSpecialMission
        {
            step = 2,
            specialMissionList = [new() { completedValue = 7 }, new() { completedValue = 8 }],
            achieveValueList = [1],
            achieveStatusList = [SpecialMissionStatus.ACHIEVED],
        };
        SpecialMissionLayer.Apply(info);
        Assert.Equal([1, 8], info.specialMissionList.Select(mission => mission.completedValue));
        // At step 2 the flag before it gives -2 and the one after it gives -1; only the current
        // step gives a positive code.
        Assert.Equal([-2, 1, -1], new[] { 1, 2, 3 }.Select(flag => SpecialMissionLayer.CodeOf(flag, 2, info.specialMissionList)));
    }

    [Fact]
    public void TheFinalPrizeShowsTheStarsOfItsMoppleOrOfItsTolmo()
    {
        PetInspector.instance.petMetas = new() { ["B-4"] = new() { grade = MOPPLE_GRADE.FOUR } };
        PetInspector.instance.Init();
        TolmoInspector.instance.tolmoMetas = [new() { id = "M-2", grade = TolmoGrade.THREE }, new() { id = "M-5", grade = TolmoGrade.FIVE }];

        // A character id is looked up among the pet metas, while a petId is looked up among the
        // tolmo metas. Grade five has a sprite of its own outside the numbered names, and plain
        // goods have no stars.
        Assert.Equal("star_s_04", SpecialMissionLayer.PrizeStars(new EventReward { moppleId = "B-4" }));
        Assert.Equal("star_s_03", SpecialMissionLayer.PrizeStars(new EventReward { petId = "M-2" }));
        Assert.Equal(CastRules.TopStarsEquipSprite, SpecialMissionLayer.PrizeStars(new EventReward { petId = "M-5" }));
        Assert.Null(SpecialMissionLayer.PrizeStars(new EventReward { goodsList = [new() { goodsType = GoodsType.COIN, amount = 1 }] }));
    }

    [Fact]
    public void HeldTicketsComeBeforeTheCouponsTheLastFoundFirst()
    {
        // The heart ticket is held as remaining seconds and not as an item, so it needs a check of
        // its own.
        var user = new User { ownItems = [new() { itemType = ItemTypeUtil.GetItemsType(GoodsType.EVENT_TICKET_A), amount = 1 }, new() { itemType = ItemTypeUtil.GetItemsType(GoodsType.EVENT_TICKET_B), amount = 2 }], heartHalfGenTicketRemainSec = 5 };
        var rows = CouponInfoLayer.RowsFor(user);
        Assert.Equal([GoodsType.HEART_HALF_GEN_TICKET, GoodsType.EVENT_TICKET_A, GoodsType.EVENT_TICKET_B], rows.Take(3));
        Assert.Equal(12, rows.Count);
        // Without tickets the rows are exactly the coupon list.
        Assert.Equal(CouponInfoLayer.couponList, CouponInfoLayer.RowsFor(new User()));
    }
}
