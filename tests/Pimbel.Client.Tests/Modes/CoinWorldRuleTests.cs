/*
 * Checks the coin world's rules by feeding tile counts, ticks and pouches to its objects and
 * reading back their state, and by calling the static rules for layout, prizes, progress and stage
 * numbers with plain values. The controller's tests build one on a new scene object and drive it
 * by hand: tile counts are reported first, and Tick then passes the seconds that a frame would.
 * Where a rule reads SharedData.instance or CoinWorldState.Session, the test fills that shared
 * state itself before the call.
 */
using Pimbel.Quibworld;

namespace Pimbel.Client.Tests.Modes;

public class CoinWorldRuleTests : FreshGame
{
    /// <summary>
    /// A new controller has seen no tile count yet, so the first count a test reports sets the
    /// baseline and clears nothing.
    /// </summary>
    private static QuibworldController NewController() => new SceneObject("coins").AddComponent<QuibworldController>();

    private static Goods Prize(GoodsType type, int amount = 1) => Goods.Of(type, amount);

    // Unit tests open no sound bundle, so every sound that a take plays is a missing clip.
    private static void ForgetMissingSounds() => Assert.All(Faults.Take(), fault => Assert.StartsWith("No Clip in bundle", fault));

    [Fact]
    public void Cleared_pairs_are_half_the_tiles_gone_and_a_refill_counts_nothing()
    {
        var coins = NewController();
        foreach (var remains in (int[])[36, 30, 27, 40, 32])
            coins.OnRecalculatedBlocksEvent(remains, 0);

        // 36 is the first count, 6 tiles are three pairs, 3 tiles one pair, the refill nothing, then four pairs.
        Assert.Equal(8, coins.countClearBlocks);
        // The refill has to move the baseline up to 40 too: measured from 27, the last count of 32
        // would add no pairs and the total would stop at 4.
        Assert.Equal(32, coins.remainsPrev);
    }

    /// <summary>
    /// From 16 tiles to 0 makes eight pairs, and a pouch costs three. The 5 left would pay for
    /// another, so a second take in the same tick would show as 2.
    /// </summary>
    [Fact]
    public void A_full_gauge_takes_one_pouch_a_frame_and_keeps_the_rest()
    {
        var coins = NewController();
        coins.OnRecalculatedBlocksEvent(16, 0);
        coins.OnRecalculatedBlocksEvent(0, 0);
        coins.Tick(0.016f);
        Assert.Equal((5, true), (coins.countClearBlocks, coins.playingAnimation));
        ForgetMissingSounds();
    }

    /// <summary>
    /// Two pairs are below the three that a pouch costs, so the ticks can only drain them: one goes
    /// at the fifth second, one at the tenth, and the count then stays at 0.
    /// </summary>
    [Fact]
    public void An_idle_player_loses_a_pair_every_few_seconds_until_none_is_left()
    {
        var coins = NewController();
        coins.OnRecalculatedBlocksEvent(10, 0);
        coins.OnRecalculatedBlocksEvent(6, 0);
        List<int> counts = [];
        for (int second = 1; second <= 12; second++)
        {
            coins.Tick(1);
            counts.Add(coins.countClearBlocks);
        }

        Assert.Equal([2, 2, 2, 2, 1, 1, 1, 1, 1, 0, 0, 0], counts);
    }

    /// <summary>
    /// The effect is invoked before the counts. From 20 to 18 is one pair, which alone would give
    /// 1; with the jet the count goes straight to the full 3, and the flag is still up because no
    /// tick has run.
    /// </summary>
    [Fact]
    public void A_water_jet_tile_fills_the_gauge_with_the_pair_that_it_takes()
    {
        var coins = NewController();
        coins.InvokeEffect(QuibworldController.EffectType.TakePouchImmediately);
        coins.OnRecalculatedBlocksEvent(20, 0);
        coins.OnRecalculatedBlocksEvent(18, 0);
        Assert.Equal((3, true), (coins.countClearBlocks, coins.waterJetBlockEffect));
    }

    [Fact]
    public void Pouches_count_up_to_the_stage_total_and_the_save_names_them()
    {
        var coins = NewController();
        Assert.Equal(("0,0", null), (coins.GetAcquiredPouch(), coins.GetItemPouchString()));

        // The flag starts true so that the takes below can be seen to clear it.
        SharedData.instance.gameStartResult = new() { availableItemPouch = true };
        coins.Take(PouchType.ItemHeart, isDouble: false);
        coins.Take(PouchType.ItemHint, isDouble: false);
        coins.Take(PouchType.WaterBomb, isDouble: false);
        Assert.False(SharedData.instance.gameStartResult.availableItemPouch);
        Assert.Equal("HINT_ITEM_POUCH", coins.GetItemPouchString());

        // One place is left below the limit, so the doubled glow pouch counts once. The string
        // gives glow before normal, and those two alone fill the limit: the heart, hint and water
        // bomb used none of it.
        for (int i = 0; i < coins.PouchLimit - 1; i++)
            coins.Take(PouchType.Normal, isDouble: false);
        coins.Take(PouchType.Glow, isDouble: true);
        Assert.Equal((coins.PouchLimit, 1, $"1,{coins.PouchLimit - 1}"), (coins.PouchTaken, coins.GetPouchCount(PouchType.Glow), coins.GetAcquiredPouch()));
        ForgetMissingSounds();
    }

    [Fact]
    public void Every_few_pouches_is_a_water_bomb_and_the_phases_item_pouch_comes_when_its_count_runs_out()
    {
        var line = new SceneObject("line").AddComponent<QuibworldFishingLine>();
        // Every roll gives its minimum, which makes the order of kinds repeatable.
        line.RandomRange = (min, _) => min;
        line.waterbombCount = 2;
        var kinds = Enumerable.Range(0, 3).Select(_ => line.NextKind()).ToList();
        Assert.Equal(PouchType.WaterBomb, kinds[1]);
        Assert.All([kinds[0], kinds[2]], kind => Assert.Contains(kind, (PouchType[])[PouchType.Glow, PouchType.Normal]));
        // The count of 2 ran out on the second kind, the bomb. That 1 is left after the third
        // shows that it was drawn anew in between.
        Assert.Equal(1, line.waterbombCount);

        SharedData.instance.gameStartResult = new() { availableItemPouch = true };
        CoinWorldState.Session.quibWorld = new() { itemPouchRateList = [0, 0, 0, 0] };
        line.NextPhase();
        // Both counts are set after NextPhase, so that nothing it draws replaces them. The 9 keeps
        // a water bomb out of the three kinds drawn next, and the 3 runs out on the last of them.
        line.itemPouchCount = 3;
        line.waterbombCount = 9;
        Assert.NotNull(line.itemPouchProb);
        var items = Enumerable.Range(0, 3).Select(_ => line.NextKind()).ToList();
        Assert.Equal(PouchType.ItemHeart, items[^1]);
    }

    /// <summary>
    /// The whole part of t * segments is the segment, and the fraction runs from -30 to 30 along
    /// it: 0.52 * 12 = 6.24, so segment 6 at 0.24 * 60 - 30 = -15.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 12, 0, -30f)]
    [InlineData(0.5f, 12, 6, -30f)]
    [InlineData(0.52f, 12, 6, -15.6f)]
    [InlineData(1f, 12, 11, 30f)] // the far end holds on to the last segment's end
    [InlineData(-0.2f, 12, 0, -30f)] // a pouch that drops off holds on to the first
    public void A_hook_slides_along_sixty_units_of_each_segment(float t, int segments, int segment, float x)
    {
        var (at, anchor) = QuibworldPiratePouch.AnchorFor(t, segments);
        Assert.Equal(segment, at);
        Assert.Equal(x, anchor.X, 0.01f);
    }

    /// <summary>
    /// The whale's index is passed straight on and not checked itself, so the two methods must
    /// change together.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(4, 0.5f)] // no run of four free columns leaves the whale in the middle
    [InlineData(5, 0.75f)]
    [InlineData(8, 0.75f)]
    public void The_whale_swims_to_the_free_side_and_the_pouch_above_it_is_taken(int firstFree, float target)
    {
        int whale = IngameQuibHeader.WhaleIndexOf(firstFree);
        Assert.Equal(target, QuibworldFishingLine.TargetOf(whale));
    }

    /// <summary>
    /// The scale rises evenly from 0.7 at the bottom to 1 at the top: the middle of three is 0.7 +
    /// 0.3 * 1 / 2 = 0.85. A height of 1 has no such step to divide by, hence its own row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)] // a gauge of one pair keeps its segment whole
    [InlineData(0, 3, 0.7f)]
    [InlineData(1, 3, 0.85f)]
    [InlineData(2, 3, 1f)]
    public void Gauge_segments_grow_towards_the_top(int i, int height, float scale) =>
        Assert.Equal(scale, QuibworldQuib.SegmentScale(i, height), 0.001f);

    /// <summary>
    /// The order of the list is kept, NONE is dropped, and of the two coin prizes the 500 stays
    /// because it comes first.
    /// </summary>
    [Fact]
    public void The_machine_rolls_the_first_prize_of_each_kind()
    {
        var unique = QuibWorldSlotMachineLayer.UniquePrizes(
            [Prize(GoodsType.COIN, 500), Prize(GoodsType.COIN, 300), Prize(GoodsType.NONE), Prize(GoodsType.HINT_ITEM), Prize(GoodsType.STAR)]);
        Assert.Equal([GoodsType.COIN, GoodsType.HINT_ITEM, GoodsType.STAR], unique.Select(goods => goods.goodsType));
        Assert.Equal(500, unique[0].amount);
    }

    [Theory]
    [InlineData(GoodsType.COIN, GoodsType.HINT_ITEM, GoodsType.STAR)]
    [InlineData(GoodsType.COIN, GoodsType.HINT_ITEM)]
    [InlineData(GoodsType.COIN)] // the third reel stops on the miss
    public void A_loss_never_shows_three_of_a_kind(params GoodsType[] kinds)
    {
        var unique = kinds.Select(kind => Prize(kind)).ToList();
        // The stops are drawn by chance, so the draw is repeated. A pair beside another kind
        // passes; three alike do not.
        for (int draw = 0; draw < 200; draw++)
        {
            var stops = QuibWorldSlotMachineLayer.LossStops(unique);
            Assert.True(stops.Distinct().Count() > 1, string.Join(",", stops));
            Assert.All(stops, stop => Assert.True(stop == GoodsType.NONE || kinds.Contains(stop)));
        }
    }

    /// <summary>
    /// A grade that reaches its stage's total moves the index on: 10 of 10 gives 1, while 5 of 12
    /// stays there. Index 5 lies one past the five totals, and a sixth grade must not push it
    /// further.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 10 }, 1)]
    [InlineData(new[] { 10, 5 }, 1)]
    [InlineData(new[] { 10, 12, 15, 15, 20 }, 5)] // the slot machine
    [InlineData(new[] { 10, 12, 15, 15, 20, 3 }, 5)] // more grades than totals stay on the last
    public void The_current_icon_is_the_last_stage_reached_until_it_is_complete(int[] grades, int current) =>
        Assert.Equal(current, QuibWorldMainLayer.CurrentIndexOf(new() { clearGrades = [.. grades], rewardsCoinPouchList = [10, 12, 15, 15, 20] }));

    /// <summary>
    /// 86400 is the edge, where an exact day already takes the day's text. 3599 seconds are 0 hours
    /// and 59 whole minutes, with the odd seconds dropped.
    /// </summary>
    [Theory]
    [InlineData(90060, "Text.QuestWorld.LeftTime1", 1, 1)]
    [InlineData(86400, "Text.QuestWorld.LeftTime1", 1, 0)]
    [InlineData(3599, "Text.QuestWorld.LeftTime2", 0, 59)]
    public void The_time_left_shows_days_from_a_whole_day(int seconds, string key, int first, int second) =>
        Assert.Equal(Localization.Format(key, first, second), QuibWorldMainLayer.RemainText(seconds));

    /// <summary>
    /// The range starts at the session's minStageNum and includes it: 45001 to 45005, with 45006
    /// the first one outside.
    /// </summary>
    [Theory]
    [InlineData(45001, true)]
    [InlineData(45005, true)]
    [InlineData(45006, false)]
    [InlineData(20001, false)] // an easy quest stage keeps its own number
    public void The_coin_world_claims_only_its_five_stages(int stage, bool claimed)
    {
        CoinWorldState.Session.quibWorld = new() { minStageNum = 45001 };
        Assert.Equal(claimed, QuibWorldStages.Claims(stage));
    }
}
