/*
 * Covers the rules of the hidden-piece stages and of the lands with capsule machines around them.
 * The piece tests feed stage data to HiddenPieceCount, which adds up phases by index from zero.
 * The rest call static functions of the land layers, or read properties that a reward works out
 * from its filled fields. No layer is opened: lists, times and offsets go in as plain values.
 */
namespace Pimbel.Client.Tests.Modes;

public class HiddenLandRuleTests : FreshGame
{
    /// <summary>
    /// Phase one has 1 + 1 = 2 pieces, phase two 3 and phase three 1, six in all.
    /// </summary>
    private static AlbaStageInfo RandomCounts => new()
    {
        randomObject = true,
        phaseOneObjectACount = 1,
        phaseOneObjectBCount = 1,
        phaseTwoObjectCCount = 3,
        phaseThreeObjectDCount = 1,
    };

    /// <summary>
    /// The count is the pieces on the board plus those of later phases: 2 + 3 + 1 = 6 at the start.
    /// Between phases the board is empty and the phase at index passed has yet to be laid out, so
    /// it is added: 0 + 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 6)] // the start: both pieces on the board, and the four to come
    [InlineData(1, 0, false, 5)] // one found
    [InlineData(3, 1, false, 4)] // the second phase, with its three on the board
    [InlineData(0, 1, true, 4)] // between phases the phase at the counter still counts
    [InlineData(0, 3, true, null)] // the last phase is done: the count stays as it was
    public void The_header_counts_the_pieces_on_the_board_and_those_to_come(int onBoard, int passed, bool between, int? shown) =>
        Assert.Equal(shown, HiddenPieceCount.StillToFind(RandomCounts, onBoard, totalPhases: 3, passed, between));

    [Fact]
    public void Listed_pieces_count_by_their_list_and_a_phase_without_one_counts_nothing()
    {
        // Without randomObject the two listed positions count and the 9 is ignored. Phase 1 has no
        // list and phase 5 does not exist; both give 0 instead of failing.
        var listed = new AlbaStageInfo { phaseOneObjectPositions = [new(), new()], phaseOneObjectACount = 9 };
        Assert.Equal((2, 0, 0), (HiddenPieceCount.PiecesOf(listed, 0), HiddenPieceCount.PiecesOf(listed, 1), HiddenPieceCount.PiecesOf(listed, 5)));
    }

    /// <summary>
    /// Both limits are exclusive: 600 seconds and 10 capsules of 100 are still quiet, 599 and 9
    /// warn. When both are low a single combined text replaces the two.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 10, null)]
    [InlineData(599, 100, 10, "Text.AlbaLand.Warn.Time")]
    [InlineData(600, 100, 9, "Text.AlbaLand.Warn.Remain.Capsule")]
    [InlineData(10, 100, 0, "Text.AlbaLand.Warn.Capsule.And.Time")]
    [InlineData(600, 0, 0, null)] // a machine that started empty is never low
    public void A_land_warns_of_the_runs_end_and_of_few_capsules(long remain, int total, int left, string? warning) =>
        Assert.Equal(warning, AlbaLandStageObject.EndWarning(remain, new() { totalCapsuleAmount = total, totalCapsuleRemainAmount = left }));

    /// <summary>
    /// A land opens when the one before it is cleared, and closes again once cleared itself, even
    /// with draws left. Only the first land asks for a draw.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false, false, false)] // no draws: not even the first
    [InlineData(false, false, 1, true, false, false)]
    [InlineData(true, false, 0, false, true, false)] // the second opens with no draws left once the first is cleared
    [InlineData(true, true, 2, false, false, true)]
    public void Lands_open_in_order(bool first, bool second, int draws, bool opensFirst, bool opensSecond, bool opensThird)
    {
        List<AlbaLand> lands = [new() { cleared = first }, new() { cleared = second }, new()];
        var open = Enumerable.Range(0, 3).Select(land => AlbaLandMainLayer.IsPlayable(lands, land, draws));
        Assert.Equal([opensFirst, opensSecond, opensThird], open);
    }

    /// <summary>
    /// 86400 seconds are 1 day and 0 over; one second less switches to hours and minutes, 23 and
    /// 59, dropping the odd seconds. The expected text goes through the same Localization.Format,
    /// so the wording may change freely.
    /// </summary>
    [Theory]
    [InlineData(86400, "Text.AlbaLand.RemainTime1", 1, 0)]
    [InlineData(86399, "Text.AlbaLand.RemainTime2", 23, 59)]
    [InlineData(3720, "Text.AlbaLand.RemainTime2", 1, 2)]
    public void The_time_left_shows_days_from_a_whole_day(long remain, string key, long first, long second) =>
        Assert.Equal(Localization.Format(key, first, second), AlbaLandMainLayer.RemainText(remain));

    /// <summary>
    /// Half a minute rounds up and carries into the hour: 9:59:30 becomes 10:00:00.
    /// </summary>
    [Theory]
    [InlineData(29, 9, 59)]
    [InlineData(30, 10, 0)]
    public void The_schedule_rounds_to_the_nearest_minute(int seconds, int hour, int minute)
    {
        var time = AlbaLandScheduleObject.ToNearestMinute(new DateTimeOffset(2026, 3, 2, 9, 59, seconds, TimeSpan.Zero));
        Assert.Equal((hour, minute, 0), (time.Hour, time.Minute, time.Second));
    }

    [Fact]
    public void The_players_own_wins_come_first()
    {
        List<GameFriend> winners = [new() { velmarId = "a" }, new() { velmarId = "me" }, new() { velmarId = "b" }, new() { velmarId = "me" }];
        // Both groups keep their order, a before b. With no win of the player's own, the very same
        // list comes back, not a copy.
        Assert.Equal(["me", "me", "a", "b"], AlbaLandSpecialCapsuleWinnerLayer.MineFirst(winners, "me")!.Select(winner => winner.velmarId));
        Assert.Same(winners, AlbaLandSpecialCapsuleWinnerLayer.MineFirst(winners, "nobody"));
    }

    [Theory]
    [InlineData(5, 0, false, false)]
    [InlineData(7, 0, false, true)]
    [InlineData(7, 30, true, true)]
    [InlineData(7, 250, true, false)] // the last five in view
    public void A_long_prize_row_shows_its_arrows(int entries, float offset, bool left, bool right)
    {
        // Seven entries of 124 are 868 wide and five take 620, so 248 is the furthest scroll; at
        // 250 nothing is left on the right.
        var (shownLeft, shownRight, _) = AlbaLandNormalCapsuleInfoLayer.Arrows(entries, entries * 124, offset);
        Assert.Equal((left, right), (shownLeft, shownRight));
    }

    [Fact]
    public void A_prizes_kind_is_its_first_filled_field()
    {
        // Each reward here also fills a field of lower rank, which fixes the order: goods, Mopple,
        // treasure, pack.
        Assert.Equal(AlbaLandRewardType.GOODS, new AlbaLandReward { goodsType = GoodsType.COIN, moppleId = "B-1" }.rewardType);
        Assert.Equal(AlbaLandRewardType.MOPPLE, new AlbaLandReward { moppleId = "B-1", id = "T1" }.rewardType);
        Assert.Equal(AlbaLandRewardType.TREASURE, new AlbaLandReward { id = "T1", moppleShopPackageId = "P" }.rewardType);
        Assert.Equal(AlbaLandRewardType.MOPPLE_PACK, new AlbaLandReward { moppleShopPackageId = "P" }.rewardType);
        Assert.Equal(AlbaLandRewardType.NONE, new AlbaLandReward().rewardType);

        // A Mopple already owned comes as goods, and is still a Mopple.
        var owned = new AlbaLandRewardResult { moppleId = "B-1", goods = Goods.Of(GoodsType.DIAMOND, 50) };
        // For a result the Mopple outranks the goods, the reverse of the order for AlbaLandReward
        // above.
        Assert.Equal((AlbaLandRewardType.MOPPLE, false), (owned.rewardType, owned.IsGoods));
        var param = new AlbaLandCapsuleRewardParam { capsuleType = AlbaLandCapsule.Special, rewardList = [owned] };
        Assert.True(param.IsSpecial);
        Assert.Equal(AlbaLandRewardType.TREASURE, new AlbaLandRewardResult { treasurePieceResult = new() }.rewardType);
    }

    /// <summary>
    /// An id that is not known takes number 03, so its own text does not end up in the sprite's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("ZELAN_FARM", "ingame_trigger_01_02")]
    [InlineData("GONNO_LAND", "ingame_trigger_02_02")]
    [InlineData("../../secret", "ingame_trigger_03_02")]
    public void A_lands_pictures_are_named_by_known_lands_only(string land, string sprite) =>
        Assert.Equal(sprite, AlbaLand.PieceSprite(new AlbaLand { id = land }, "02"));
}
