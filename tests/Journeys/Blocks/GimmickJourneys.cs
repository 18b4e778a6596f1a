/*
 * Plays one preset board for each kind of special block and checks the rule that sets the kind
 * apart. A test starts its board with BlockPlay.Start, picks out the blocks it needs, makes the
 * move that triggers the rule, and reads the board, the sounds or the clock afterwards. Most then
 * call PlayToTheEnd, which proves that the rule leaves a board that can still be cleared.
 */
namespace Pimbel.Headless.Journeys;

public class GimmickJourneys
{
    [Fact]
    public async Task APathRunsThroughIronNetsAndNeitherTheyNorStonesNeedClearing()
    {
        using var game = await BlockPlay.Start("showcase-block-walls");
        var (net, stone) = (game.Blocks<Block_IronNet>()[0], game.Blocks<Block_Unpressable>()[0]);

        // Nets and stones stand on the board, yet only two blocks count as remaining, so the stage
        // is won by matching that one pair.
        Assert.Equal(2, game.Board.RemainBlocks);
        Assert.Equal(("block_iron_net", true, false), (net.PictureOf(), net.IsInvisible, net.IsPressable));
        Assert.Equal(("block_obstacle", false, false), (stone.PictureOf(), stone.IsInvisible, stone.IsPressable));
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task APairOfKeysOpensItsOwnLocksOnly()
    {
        using var game = await BlockPlay.Start("showcase-block-keys");

        game.MatchPair(block => block.BlockNo == 5001);

        // Both the pair numbered 5002 and the pair numbered 5102 must survive, and nothing else of
        // the class. Sorting makes the check independent of where they lie.
        Assert.Equal([5002, 5002, 5102, 5102], game.Blocks<Block_Key>().Select(block => block.BlockNo).Order());
        Assert.Single(game.Sounds, "se_padlock_clear");
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task NumbersGoOnlyInTheirOrder()
    {
        using var game = await BlockPlay.Start("showcase-block-numbers");
        // shapeNo counts from zero, so shapeNo 1 is the tile whose picture carries a 2.
        var twos = game.Blocks<Block_Number>().FindAll(block => block.shapeNo == 1);

        game.TapPair(twos[0], twos[1]);
        Assert.Equal("s_block_number_2_Inactive", twos[0].PictureOf());
        Assert.Equal(0, game.Board.NumberOfMatch);

        // The twos are still inactive, so the number pair that Take finds open is another one.
        // Once it is gone, the pressable number tiles must be exactly the twos.
        game.Take<Block_Number>();
        Assert.Equal(twos, game.Blocks<Block_Number>().Where(block => block.IsPressable));
        Assert.Equal("s_block_number_2", twos[0].PictureOf());
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task AnOctopusThatRunsOutTakesItsColourWithItAndInksTheBoardForAWhile()
    {
        using var game = await BlockPlay.Start("showcase-block-octopus");
        var face = game.Blocks<Block_Normal>()[0].Get<SpriteRenderer>("frame/shape");

        // No move is made here: the octopus runs out through the passing of time alone.
        game.WaitUntil(() => game.Sounds.Contains("se_octopus_burst")).Step();

        // The map's four seconds are raised to ten, and the count shows 0 for one more.
        Assert.InRange(IngameTimeManager.instance.TimePassed, 10.5f, 12.5f);
        Assert.DoesNotContain(game.Blocks<Block_Octopus>(), octopus => octopus.BlockNo == 4901);
        Assert.Equal(4, game.Blocks<Block_Octopus>().Count);
        var ink = SceneObject.FindAllOfType<Skeleton>().Single(skeleton => skeleton.Data?.Name == "BlockInk");

        // The ink and the grey end at different times. After five seconds the ink is hidden while
        // the face is still fully grey, and 2.2 seconds later the colour is back.
        game.Wait(5);
        Assert.False(ink.Object.ActiveInTree);
        Assert.Equal(1, face.GreyAmount);
        game.Wait(2.2f);
        Assert.Equal(0, face.GreyAmount);
        game.PlayToTheEnd();
    }

    /// <summary>
    /// The seed decides which fate is drawn, so the test reads the fate from the effect and expects
    /// what belongs to it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public async Task APairOfMachinesDrawsOneFate(int seed)
    {
        using var game = await BlockPlay.Start("showcase-block-destiny", seed: seed);
        var before = game.Blocks<Block_Normal>();

        game.MatchPair(block => block is Block_Destiny);

        var fate = Assert.Single(SceneObject.FindAllOfType<BlockDestinyDestroyEffect>());
        // Only tiles that were not there before the match are left, which are those the machines
        // dropped.
        var dropped = game.Blocks<Block_Normal>().Except(before).ToList();
        bool good = fate.good[0].ActiveSelf;
        // A good fate drops two tiles, both of them Block_Item. A bad one drops six, none of which
        // is. Either way they can be pressed.
        Assert.Equal(good ? 2 : 6, dropped.Count);
        Assert.All(dropped, tile => Assert.Equal((good, true), (tile is Block_Item, tile.IsPressable)));
        game.Wait(2.5f);
        Assert.True(fate.IsDestroyed);
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task WhatTheLastMachinesDropMustStillBePlayed()
    {
        using var game = await BlockPlay.Start("showcase-block-destiny");
        // Stops when the two machines are all that remains, so that their match would empty the
        // board but for what they drop.
        game.SolveBoard(until: () => game.Board.RemainBlocks == 2 && game.Blocks<Block_Destiny>().Count == 2);
        List<BoardController.BoardStatus> changes = [];
        game.Stage.OnBoardStatusChanged += (from, to) => changes.AddRange(from, to);

        game.MatchPair().Wait(1.5f);

        // Any change of the board's status would have been logged here. None may come, since the
        // dropped tiles keep the stage going and offer a pair.
        Assert.Empty(changes);
        Assert.NotEmpty(game.OpenPairs());
    }

    [Fact]
    public async Task AMineIsArmedByOneTapAndCostsTimeAtTheNext()
    {
        using var game = await BlockPlay.Start("showcase-block-mine");
        var mine = game.Blocks<Block_MineBomb>()[0];

        game.TapBlock(mine).Wait(1);
        Assert.Equal(Block_MineBomb.MineStatus.Red, mine.Status);

        int seconds = IngameTimeManager.instance.RemainTime;
        game.TapBlock(mine).Wait(0.1f);
        // The time left is in whole seconds and a tenth passes after the tap, so a cost of five
        // can read as six when a second ends in between.
        Assert.InRange(seconds - IngameTimeManager.instance.RemainTime, 5, 6);
        // The mine leaves the board at once, but its object lives on for about a second, which is
        // why IsDestroyed is checked only after the wait.
        Assert.Single(game.Blocks<Block_MineBomb>());
        game.Wait(1.1f);
        Assert.True(mine.IsDestroyed);

        // The other mine stays where it is, and the stage is cleared around it.
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task CogsCarryTheirRingsOneStepAtEveryMatch()
    {
        using var game = await BlockPlay.Start("showcase-block-cogs");
        var cogs = game.Blocks<Block_Cogs>();
        var (fourWay, eightWay) = (cogs[0].BlockPosition, cogs[1].BlockPosition);
        (BlockPosition From, BlockPosition To)[] steps =
        [
            (fourWay + new Vector2(0, -1), fourWay + new Vector2(1, 0)),
            (fourWay + new Vector2(0, 1), fourWay + new Vector2(-1, 0)),
            (fourWay + new Vector2(-1, -1), fourWay + new Vector2(-1, -1)),
            (eightWay + new Vector2(0, -1), eightWay + new Vector2(-1, -1)),
            (eightWay + new Vector2(1, 1), eightWay + new Vector2(1, 0)),
        ];
        // Keyed by the block itself and read before the match, because afterwards the old cells
        // hold other tiles.
        var expected = steps.ToDictionary(step => game.Board.GetBlockByPosition(step.From)!, step => step.To);
        int tiles = game.Board.RemainBlocks;

        game.MatchPair(block => block is Block_Normal { IsNormalBlock: true }).Wait(1);

        // A tile of the matched pair may have been on a ring, and being dead it has no cell to be
        // checked.
        Assert.All(expected.Where(entry => !entry.Key.IsDead), entry => Assert.Same(entry.Key, game.Board.GetBlockByPosition(entry.Value)));
        Assert.Equal(tiles - 2, game.Board.RemainBlocks);
        Assert.False(game.Board.IsEventPending);
        game.PlayToTheEnd();
    }
}
