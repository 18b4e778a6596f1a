/*
 * Plays boards of ordinary tiles and of those with a twist: covered, blinking, flipping, sealed in
 * a bubble, grey or upside down. The checks read both what a tile shows and whether it can be
 * selected or matched. Tests that need a gimmick pass the Gimmick helper to BlockPlay.Start, which
 * runs it on the shared data before the stage starts. MissionBlockJourneys borrows the same helper
 * for its spiders.
 */
namespace Pimbel.Headless.Journeys;

public class TileJourneys
{
    [Fact]
    public async Task AMatchBurstsInTheColourOfItsFaceAndLeavesNothingBehind()
    {
        using var game = await BlockPlay.Start("showcase-block-plain");
        var (first, second) = game.OpenPairs().First(pair => pair.First is Block_Normal { IsNormalBlock: true });
        var sparks = BlockDestroyEffect.SparkOf(first.Shape!.type);

        game.TapPair(first, second);

        var bursts = SceneObject.FindAllOfType<BlockDestroyEffect>();
        Assert.Equal([sparks, sparks], bursts.Select(burst => burst.Get<Particles>("particles").Picture));
        Assert.Null(first.SceneObject);
        // The tile is already destroyed by the match, so destroying it again must report false.
        Assert.False(first.DestroyBlock(null, null));
        game.Wait(1.5f);
        // This search sees active objects only. The finished bursts still exist but are switched
        // off, and AllBursts, which includes inactive ones, collects them for the comparison
        // further down.
        Assert.Empty(SceneObject.FindAllOfType<BlockDestroyEffect>());
        var kept = AllBursts();

        // The next pair's bursts are those that went back to the board's pile, played afresh in that pair's colour.
        var (third, fourth) = game.OpenPairs().First(pair => pair.First is Block_Normal { IsNormalBlock: true });
        var nextSparks = BlockDestroyEffect.SparkOf(third.Shape!.type);
        game.TapPair(third, fourth);

        var again = SceneObject.FindAllOfType<BlockDestroyEffect>();
        Assert.Equal(2, again.Count);
        Assert.All(again, burst => Assert.Equal(nextSparks, burst.Get<Particles>("particles").Picture));
        Assert.All(again, burst => Assert.True(burst.Get<Particles>("particles").IsPlaying));
        // Both new bursts must be among the kept objects, so none was created for the second pair.
        Assert.Subset(kept, again.ToHashSet());
        game.Wait(1.5f);
        Assert.Empty(SceneObject.FindAllOfType<BlockDestroyEffect>());
        // The same set as before: the pile has neither grown nor lost a burst after a second use.
        Assert.Equal(kept, AllBursts());
        game.PlayToTheEnd();

        static HashSet<BlockDestroyEffect> AllBursts() => [.. SceneObject.FindAllOfType<BlockDestroyEffect>(includeInactive: true)];
    }

    [Fact]
    public async Task ABlockThatIsMovedWhileItShakesEndsInItsNewCell()
    {
        using var game = await BlockPlay.Start("showcase-block-plain");
        var tile = game.Blocks<Block_Normal>()[0];

        tile.Shake();
        // One step gets the shake under way, so that the move interrupts it.
        game.Step();
        game.Board.MoveBlocks([new BlockPosition(1, 1)], [tile], spring: false, force: false);

        game.Wait(0.5f);
        // A shake that went on from its old resting place would pull the tile back there. The tile
        // must end exactly at the centre of its new cell.
        Assert.Equal(BlockManager.LocalPositionOf(1, 1), tile.LocalPosition.XY());
    }

    [Fact]
    public async Task AQuestionTileShowsItsFaceOnlyWhileSelected()
    {
        using var game = await BlockPlay.Start("showcase-block-question");
        var tiles = game.Blocks<Block_Question>();

        Assert.All(tiles, tile => Assert.True(tile.IsCovered));
        game.TapBlock(tiles[0]).Wait(0.1f);
        Assert.False(tiles[0].IsCovered);
        game.Stage.touchManager.DeselectBlock();
        // No wait comes before this check: deselecting must cover the face at once.
        Assert.True(tiles[0].IsCovered);
        game.PlayToTheEnd();
    }

    [Theory]
    [InlineData("showcase-block-blink", 1.5f)]
    [InlineData("block-blink-boost", 0.8f)]
    public async Task BlinkTilesOpenOneAfterAnother(string preset, float tick)
    {
        using var game = await BlockPlay.Start(preset);
        var tiles = game.Blocks<Block_Blink>();
        var opened = new Dictionary<Block_Blink, float>();

        // The condition also keeps the record. It is asked again as the game runs, and TryAdd
        // keeps the first moment at which each tile was seen open, even if the tile closes and
        // opens again.
        game.WaitUntil(() =>
        {
            foreach (var tile in tiles.Where(tile => tile.Cover < 0.05f))
                opened.TryAdd(tile, GameTime.Now);
            return opened.Count == tiles.Count;
        });

        var times = opened.Values.Order().ToList();
        // Compares the last two openings only: at a tick of 1.5, tiles opened at 7.5 and 9.0
        // seconds fit. The tolerance takes up the steps between two looks.
        Assert.Equal(tick, times[^1] - times[^2], tolerance: 0.15f);
        // The tile that opened first has to close again completely, so being open is not lasting.
        game.WaitUntil(() => opened.MinBy(entry => entry.Value).Key.Cover == 1).PlayToTheEnd();
    }

    [Fact]
    public async Task FlipTilesTurnAtEveryMatchAndCanBeTakenOnTheirBacks()
    {
        using var game = await BlockPlay.Start("showcase-block-plain", shared => Gimmick(shared, LittleWorldGimmick.FLIP, 6));
        game.Wait(0.5f);
        // block_5 is the picture of a tile's back. The side is stored by tile, because the match
        // below may remove some and the rest must be compared with their own former side.
        var onTheirBacks = game.Blocks<Block_Flip>().ToDictionary(tile => tile, tile => tile.PictureOf() == "block_5");
        Assert.Equal(3, onTheirBacks.Count(entry => entry.Value));

        game.MatchPair().Wait(0.5f);

        Assert.All(game.Blocks<Block_Flip>(), tile => Assert.NotEqual(onTheirBacks[tile], tile.PictureOf() == "block_5"));
        Assert.All(game.Blocks<Block_Flip>(), tile => Assert.True(tile.IsPressable));
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task AFlipTileThatTurnsWhileSelectedCanBeSelectedAgain()
    {
        using var game = await BlockPlay.Start("showcase-block-plain", shared => Gimmick(shared, LittleWorldGimmick.FLIP, 1));
        var tile = game.Blocks<Block_Flip>()[0];

        // Runs the board's update directly, so that the tile turns while it is selected and
        // without a match being made.
        game.TapBlock(tile).Board.OnBlockUpdate();
        game.Wait(0.5f);
        Assert.False(tile.IsSelected);

        game.TapBlock(tile);
        Assert.True(tile.IsSelected);
    }

    [Fact]
    public async Task ABubbleSealsItsTileUntilANeighbourGoes()
    {
        using var game = await BlockPlay.Start("showcase-block-plain", shared => Gimmick(shared, LittleWorldGimmick.BUBBLE, 2));
        var bubble = game.Blocks<Block_Bubble>()[0];
        Assert.True(bubble.isBubble);
        // While sealed, the tile has no partner to be matched with, so only a match beside it can
        // free it.
        Assert.Empty(bubble.MatchableBlocks);

        game.SolveBoard(until: () => !bubble.isBubble).Wait(1);

        // PictureOf gives null for a part that is not active, so this shows that the bubble is
        // hidden and not merely that the flag was cleared.
        Assert.Null(bubble.PictureOf("frame/bubble"));
        Assert.Contains("mt_ingame_touch", game.Sounds);
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task OnACrownStageSomeTilesAreGreyForGoodAndSomeUpsideDown()
    {
        using var game = await BlockPlay.Start("block-crown");
        var faces = game.Blocks<Block_Normal>().ConvertAll(tile => tile.Get<SpriteRenderer>("frame/shape"));

        game.Board.GrayBlocks(true, 1);
        game.Wait(2.5f);

        // The wait shows that the grey does not wear off as it does after an octopus. Grey and
        // upside-down faces are counted apart, so one tile may be both.
        Assert.Equal(4, faces.Count(face => face.GreyAmount > 0));
        Assert.Equal(4, faces.Count(face => face.FlipY));
        game.PlayToTheEnd();
    }

    /// <summary>
    /// Must run before the stage starts, which is why callers pass it as the prepare step and do
    /// not call it on a running game.
    /// </summary>
    internal static void Gimmick(SharedData shared, LittleWorldGimmick gimmick, int count) =>
        (shared.StateOf<LittleWorldState>().littleWorldGimmick, shared.StateOf<LittleWorldState>().littleWorldGimmickCount) = (gimmick, count);
}
