/*
 * Plays boards whose blocks take several steps to finish or react to the matches around them: stew
 * pots, cages, lanterns, monsters, growing pots and spiders. SolveBoard with an until condition
 * brings a board to the moment of interest, and PlayToTheEnd then demands a clear. The tests hold
 * on to blocks picked at the start, so that their state can still be read once they have left the
 * board.
 */
namespace Pimbel.Headless.Journeys;

public class MissionBlockJourneys
{
    [Fact]
    public async Task StewPotsStayPutInAShuffleAndClearingThemWinsTheStage()
    {
        using var game = await BlockPlay.Start("showcase-block-stew");
        var cells = game.Blocks<Block_Mission>().ToDictionary(pot => pot, pot => pot.BlockPosition);

        game.Board.ShuffleBlocks(2, false, 5);

        // Each pot is compared with its own old cell, so two pots that had changed places would
        // fail as well.
        Assert.All(cells, entry => Assert.Equal(entry.Value, entry.Key.BlockPosition));
        game.PlayToTheEnd();
        Assert.All(cells.Keys, pot => Assert.False(pot.MissionCountable));
    }

    [Fact]
    public async Task ACageLosesALockForEachNeighbourAndQuibEscapesAtTheLast()
    {
        using var game = await BlockPlay.Start("showcase-block-cage");
        var cage = game.Blocks<Block_JailedQuib>().Single(block => block.BlockNo == 6603);
        // Counts the occupied cells beside the cage afresh at each call, so the same function
        // serves the stop condition and the check after it.
        int NeighboursLeft() => Neighbours.Sides.Count(side => game.Board.GetBlockByPosition(cage.BlockPosition + side) is not null);
        Assert.Equal("block_quib_prison_3", cage.PictureOf());

        game.SolveBoard(until: () => NeighboursLeft() < 4);

        // The picture's number is one less than the neighbours left: three give 2. It is worked
        // out from the board because one match can take two neighbours, which leaves two and gives
        // 1.
        Assert.Equal($"block_quib_prison_{NeighboursLeft() - 1}", cage.PictureOf());
        game.PlayToTheEnd();
        Assert.Equal(0, cage.GetQuibCount());
        Assert.Contains("se_quib_escape", game.Sounds);
    }

    [Fact]
    public async Task ALanternRisesAsFarAsItCanAndIsSavedAtTheTop()
    {
        using var game = await BlockPlay.Start("showcase-block-lantern");
        var lanterns = game.Blocks<Block_SkyLantern>();
        var start = lanterns[0].BlockPosition;

        game.SolveBoard(until: () => lanterns[0].BlockPosition != start);

        var risen = lanterns[0].BlockPosition;
        // Rows count from the top, so rising lowers y while x stays the same.
        Assert.True(risen.x == start.x && risen.y < start.y);
        // The lantern has gone as far as it can when it is in row 0 or has a block right above it.
        // The test for row 0 comes first, as y - 1 would fall outside the array there.
        Assert.True(risen.y == 0 || game.Board.Blocks[risen.x, risen.y - 1] is not null);
        game.PlayToTheEnd();
        Assert.All(lanterns, lantern => Assert.False(lantern.MissionCountable));
    }

    [Fact]
    public async Task MonstersJumpAfterEachMatchAndFallAtTheThird()
    {
        using var game = await BlockPlay.Start("showcase-block-monsters");
        var pair = game.Blocks<Block_Monster>().FindAll(monster => monster.BlockNo == 6201);
        var cells = pair.ConvertAll(monster => monster.BlockPosition);

        game.TapPair(pair[0], pair[1]).Wait(1.2f);

        // Three hits fell a monster, so the first match leaves an energy of 2.
        Assert.All(pair, monster => Assert.Equal((2, true), (monster.Energy, monster.IsPressable)));
        // A jump has to change the monster's own position and the board's grid together, or taps
        // and paths would look in the wrong cell.
        Assert.All(pair, monster => Assert.Same(monster, game.Board.GetBlockByPosition(monster.BlockPosition)));
        Assert.NotEqual(cells, pair.Select(monster => monster.BlockPosition));
        game.PlayToTheEnd();
        Assert.All(pair, monster => Assert.Equal(0, monster.Energy));
        // The energy reaches zero before the object is gone, so the destruction has to be waited
        // for.
        game.WaitUntil(() => pair.TrueForAll(monster => monster.IsDestroyed));
    }

    [Fact]
    public async Task TheLastPairIsNotLetOffWhileItReelsFromAHit()
    {
        using var game = await BlockPlay.Start("showcase-block-pot");
        // Matches everything but the pots, until only one pair of them remains.
        while (game.Board.RemainBlocks > 2)
            game.MatchPair(block => block is not Block_Pot);

        // A pace of zero and a short wait catch the pots while they still reel from the hit. The
        // board then looks for matches again, and finding none at that moment must not end the
        // stage.
        game.MatchPair(pace: 0).Wait(0.25f);
        game.Board.RecalculateMatchable(simulated: false);

        Assert.True(game.Wait(1).Stage.IsPlaying);
    }

    [Fact]
    public async Task AMonsterDoesNotDragItsFallenPartnerBackOntoTheBoard()
    {
        using var game = await BlockPlay.Start("showcase-block-monsters");
        var pair = game.Blocks<Block_Monster>().FindAll(monster => monster.BlockNo == 6201);
        // Two hits by skill leave the first monster one short of falling and its partner
        // untouched. Their match therefore finishes only the first, and the partner's jump must
        // not put it back.
        pair[0].DamagedBySkill();
        pair[0].DamagedBySkill();

        game.TapPair(pair[0], pair[1]).Wait(1.5f);

        Assert.Equal([pair[1]], game.Blocks<Block_Monster>().Intersect(pair));
    }

    [Fact]
    public async Task APotGrowsWithEachMatchAndGoesAtTheFourth()
    {
        using var game = await BlockPlay.Start("showcase-block-pot");
        var pot = game.Blocks<Block_Pot>()[0];
        List<string?> pictures = [];

        while (!pot.IsDead)
        {
            // The picture is noted before each match, so four entries mean four matches. A pot
            // that lived longer would add a fifth.
            pictures.Add(pot.PictureOf());
            game.Take<Block_Pot>().Wait(0.8f);
        }

        Assert.Equal(["block_pot_01", "block_pot_02", "block_pot_03", "block_pot_04"], pictures);
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task SpidersWebTwoTilesAtEveryThirdRemovalUntilTheyAreBeaten()
    {
        using var game = await BlockPlay.Start("block-spiders", shared => TileJourneys.Gimmick(shared, LittleWorldGimmick.SPIDER, 1));
        var spider = game.Blocks<Block_Spider>()[0];
        static bool IsPlain(IBlock block) => block is Block_Normal { IsNormalBlock: true };

        game.MatchPair(IsPlain).MatchPair(IsPlain);
        Assert.Equal("block_spider_01", spider.PictureOf());
        game.MatchPair(IsPlain);
        var webbed = game.Board.All(block => block.IsWeb);
        // The comparison checks two things at once: that exactly two tiles are webbed, and that
        // neither can be pressed.
        Assert.Equal([false, false], webbed.Select(tile => tile.IsPressable));

        game.SolveBoard(until: () => spider.IsDead);

        Assert.All(webbed, tile => Assert.False(tile.IsWeb));
        game.PlayToTheEnd();
    }
}
