/*
 * Plays prepared showcase boards and checks how blocks open, move, shuffle and leave, and how
 * phases change. A test starts its own game, acts through taps, matches or board calls, and waits
 * for a board status before it reads the result, since much of the change is spread over frames.
 * Many tests end in AssertCleared, which proves that the board could still be won after what was
 * done to it. AssertEveryBlockIsInItsCell compares the grid, the blocks' own positions and the
 * picture after blocks have moved.
 */
using static Pimbel.BoardController;

namespace Pimbel.Headless.Journeys;

public class BoardJourneys
{
    [Fact]
    public async Task ZippersHideUnlikeTilesAndLetThemOutWhenMatched()
    {
        var game = await Game.PlayShowcase("zipped-tiles");
        var pairs = game.Board.All(_ => true).OfType<Block_Cover_Zipper>().GroupBy(zipper => zipper.BlockNo).ToList();
        Assert.Equal(3, pairs.Count);
        // The two zippers of a pair match by number but hide different shapes, so the tiles let
        // out still need partners of their own.
        Assert.All(pairs, pair => Assert.NotEqual(pair.First().InsideBlock!.Shape, pair.Last().InsideBlock!.Shape));

        game.SolveBoard();

        Assert.Equal(6, game.Board.GetAmountBlockRemoved(BlockType.ZipperBlockCover));
        // Six zippers make three matches. The other nine are of tiles, those let out of the
        // zippers among them.
        Assert.Equal(9 + 3, game.Board.NumberOfMatch);
        AssertCleared(game);
    }

    [Fact]
    public async Task AZipperShinesOnlyOnceItIsMatchedAndThenOpens()
    {
        var game = await Game.PlayShowcase("zipped-tiles");
        Assert.DoesNotContain(SceneObject.FindAllOfType<FrameShine>(), shine => shine.Enabled);

        // Stops as soon as a zipper pair can be matched, leaving that match to the next line.
        game.SolveBoard(until: () => game.OpenPairs().Exists(pair => pair.First is Block_Cover_Zipper));
        game.MatchPair(block => block is Block_Cover_Zipper, pace: 0).Wait(0.4f);

        // At 0.4 seconds the matched zippers are dead but still in the scene. They are kept in a
        // list here because a search could not be relied on to find them once they are destroyed.
        var matched = SceneObject.FindAllOfType<Block_Cover_Zipper>().Where(zipper => zipper.IsDead).ToList();
        Assert.Equal(2, matched.Count);
        // Bounds away from 0 and 1 show that the shine is under way, neither waiting nor finished.
        Assert.All(matched, zipper => Assert.InRange(zipper.Get<SpriteRenderer>("frame").Shine, 0.1f, 0.9f));

        // A shuffle meanwhile must not keep them from opening.
        Assert.True(game.Board.UseShuffle(freeShuffle: true));
        game.Wait(0.8f);
        Assert.All(matched, zipper => Assert.True(zipper.IsDestroyed));
        AssertCleared(game.WaitForPlay().SolveBoard());
    }

    [Fact]
    public async Task OnlyWhatNoMatchCanClearIsAnObstacle()
    {
        var board = (await Game.PlayShowcase("packing-rows")).Board;
        // Positions are column, then row: left and right share row 6 with the stone, and above
        // stands in the stone's column.
        BlockPosition stone = new(5, 6), left = new(0, 6), right = new(11, 6), above = new(5, 0);

        Assert.Equal((true, false), (board.IsObstacle(stone), board.IsObstacle(new(5, 5))));
        Assert.Equal((true, false), (board.IsBlockedByObstacle(left, right), board.IsBlockedByObstacle(left, above)));
        // The stone blocks as a cell on the way, here the corner between left and above, but not
        // as the last cell of the list.
        Assert.Equal((true, false), (board.IsBlockedByObstacle([left, stone, above]), board.IsBlockedByObstacle([left, stone])));
        // The straight line is blocked, yet a path may bend round the stone.
        Assert.False(board.IsPathBlockedByObstacle(left, right));
    }

    [Fact]
    public async Task ACellWhoseTemplateIsMissingIsReportedAndLeftEmpty()
    {
        var board = (await Game.PlayShowcase("full-board")).Board;
        // Empties the board first, so that a count of zero afterwards shows that CreateBlocks made
        // nothing.
        board.ClearBlocksOnBoard();
        // Both the loaded bundle and its stored file have to go; with either left, the template
        // could still be found.
        AssetBundleManager.instance.ResetLoadedBundles("ingameblock.bundle");
        File.Delete(AssetBundleManager.StoredPathOf("ingameblock.bundle"));

        board.CreateBlocks();

        Assert.Equal(0, board.CountBlocks(_ => true));
        Assert.Contains(Faults.Take(), fault => $"{fault}".Contains("Block_Normal"));
    }

    [Fact]
    public async Task RowsPackToTheirSidesPastAStoneWhileTheClockStands()
    {
        var game = await Game.PlayShowcase("packing-rows");

        game.TapCell(4, 5).TapCell(5, 5).WaitForStatus(BoardStatus.Animation).WaitForPlay();

        // Matching the tiles at columns 4 and 5 leaves two tiles in row 5, which close up to the
        // left.
        Assert.Equal([1, 2], ColumnsOf(game, row: 5));
        // Column 5 is the stone, which ColumnsOf lists like any filled cell; the tiles lie to its
        // right.
        Assert.Equal([5, 7, 8, 9, 10], ColumnsOf(game, row: 6));
        Assert.Equal(BlockType.Obstacle, game.BlockAt(5, 6).BlockType);
        AssertCleared(game.SolveBoard());
    }

    [Fact]
    public async Task RowsRiseAndComeRoundWithTheirWall()
    {
        var game = await Game.PlayShowcase("rising-rows");
        var wall = game.Board.All(block => block is Block_Invisible).Single();
        int column = wall.BlockPosition.x;

        // Rising lowers the row number. The wall comes round to row 11 with the first match and
        // stands in row 10 after the second.
        foreach (int row in new[] { 11, 10 })
        {
            game.MatchPair(pace: 0).WaitForStatus(BoardStatus.Animation).WaitForPlay().Wait(1);
            Assert.Same(wall, game.Board.Blocks[column, row]);
            // The wall fills a cell but is not among the blocks that remain to be cleared, hence
            // the one more.
            Assert.Equal(game.Board.RemainBlocks + 1, game.Board.CountBlocks(_ => true));
            AssertEveryBlockIsInItsCell(game);
        }

        AssertCleared(game.SolveBoard());
    }

    [Fact]
    public async Task AShuffleMovesTheSameTilesWhileTheyLieFaceDown()
    {
        var game = await Game.PlayShowcase("full-board");
        // Holds the tile objects themselves, so that each can be compared with its own cell and
        // face after the shuffle. The cast fails if anything but a normal tile is on the board.
        var tiles = game.Board.All(_ => true).Cast<Block_Normal>().ToList();
        var (cells, faces) = (tiles.ConvertAll(tile => tile.BlockPosition), tiles.ConvertAll(tile => tile.Shape));

        Assert.True(game.Board.UseShuffle(freeShuffle: false));
        // Waits for the moment when the tiles change cells, which has to fall while they are face
        // down.
        game.WaitUntil(() => !tiles.Select(tile => tile.BlockPosition).SequenceEqual(cells));
        Assert.All(tiles, tile => Assert.True(tile.IsFlipped));

        game.WaitForPlay();
        Assert.All(tiles, tile => Assert.True(tile.IsPressable));
        Assert.Equal(faces, tiles.Select(tile => tile.Shape));
        // Compared as sets: the tiles trade cells among themselves, so the same cells are filled
        // though by other tiles.
        Assert.Equal(cells.ToHashSet(), tiles.Select(tile => tile.BlockPosition).ToHashSet());
        Assert.True(game.Board.RemainMatches >= 3);
        AssertEveryBlockIsInItsCell(game);
    }

    [Fact]
    public async Task TheNextPhaseComesUpFaceUpAndNothingOfTheLastOneHauntsIt()
    {
        var game = await Game.PlayShowcase("leftovers");
        // Taken before the switch, as the board no longer lists these blocks afterwards.
        var old = game.Board.All(block => block.SceneObject != null);

        game.MatchPair(block => block is Block_Mission, pace: 0).WaitForStatus(BoardStatus.PhaseSwitch).WaitForPlay().Wait(1);

        Assert.All(old, block => Assert.True(block.SceneObject == null, $"{block.BlockType} is still on screen."));
        Assert.Equal(4, game.Board.CountBlocks(block => block.IsPressable));
        // Counts in the scene rather than in the grid, so a block that the board has let go of but
        // that still lies on the floor would show.
        Assert.Equal(4, SceneObject.FindAllOfType<Block_Base>().Count(block => block.Object.Parent == game.Board.Floor));
        AssertCleared(game.SolveBoard());
    }

    [Fact]
    public async Task TakingTheLastTilesWhileTheMonstersReelIsNoDeadEnd()
    {
        var game = await Game.PlayShowcase("last-monsters");

        // With a pace of 0 the normal pair is taken before the monsters have recovered from their
        // match. For that moment no pair may be open, which must not end the play.
        game.MatchPair(block => block is Block_Monster, pace: 0).MatchPair(block => block is Block_Normal, pace: 0);

        Assert.Equal(BoardStatus.Playing, game.Stage.CurrentBoardStatus);
        AssertCleared(game.SolveBoard());
    }

    [Fact]
    public async Task NoPathLeadsRoundABoardWithAnOuterWall()
    {
        var game = await Game.PlayShowcase("outer-wall");

        Assert.NotNull(game.Find("UI/Obstacle"));
        // Both cells are in row 0, so the way round above them would run outside the board, where
        // the wall stands.
        Assert.False(game.Board.CheckMatchPosition(new(1, 0), new(10, 0), buildFoldingPoints: false));
        AssertCleared(game.SolveBoard());
    }

    [Fact]
    public async Task AFullBoardIsPlayedToItsEndWithComboHammers()
    {
        var game = (await Game.PlayShowcase("full-board")).SolveBoard();

        // Two tiles to a match, so 55 matches clear 110 tiles.
        Assert.Equal(55, game.Board.NumberOfMatch);
        Assert.Contains(SoundFileName.SE_HAMMER_ITEM_2, game.Sounds);
        AssertCleared(game);
    }

    [Fact]
    public async Task AWholeBoardSweptAwayBurstsFromWhatTheStageMadeWhileItLoaded()
    {
        var game = await Game.PlayShowcase("full-board");
        int tiles = game.Board.CountBlocks(block => block is not Block_Invisible);
        // Counts idle bursts too: the stage needs one ready for each tile before any is destroyed.
        int made = Bursts(includeInactive: true).Count;
        Assert.True(made >= tiles, $"{made} bursts were made for {tiles} tiles.");

        game.Board.DestroyBlocksOnBoard();
        int most = 0;
        // Steps frame by frame to catch the highest number of bursts showing at once, which a
        // single wait would miss.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            most = Math.Max(most, Bursts(includeInactive: false).Count);
        }

        Assert.Equal(0, game.Board.CountBlocks(_ => true));
        // At least three quarters must show together: for 110 tiles, 82 after the division drops
        // the half.
        Assert.InRange(most, tiles * 3 / 4, tiles);
        Assert.Empty(Bursts(includeInactive: false));
        // The total has not grown, so the sweep made no new bursts, and those it used are idle
        // again.
        Assert.Equal(made, Bursts(includeInactive: true).Count);

        static List<BlockDestroyEffect> Bursts(bool includeInactive) => SceneObject.FindAllOfType<BlockDestroyEffect>(includeInactive);
    }

    private static IEnumerable<int> ColumnsOf(Game game, int row) =>
        Enumerable.Range(0, BoardGrid.Columns).Where(x => game.Board.Blocks[x, row] != null);

    /// <summary>
    /// Checks both directions, that the grid holds the block where the block says it is and that
    /// its picture is within one unit of that cell. Invisible blocks are spared only the check of
    /// the picture.
    /// </summary>
    private static void AssertEveryBlockIsInItsCell(Game game) => game.Board.ForEachBlocks(block =>
    {
        var cell = block.BlockPosition;
        Assert.Same(block, game.Board.GetBlockByPosition(cell));
        Assert.True(block is Block_Invisible || Vector2.Distance(Game.PointOf(block), game.PointOfCell(cell.x, cell.y)) < 1);
    });

    /// <summary>
    /// The result has to be awaited first; the server's active stage then shows that the win was
    /// counted.
    /// </summary>
    private static void AssertCleared(Game game)
    {
        game.WaitForStageResult();
        Assert.Equal(15, game.Server.Player.ActiveStage);
    }
}
