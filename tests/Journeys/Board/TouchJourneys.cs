/*
 * Plays the fixed deal of twelve tiles by finger and checks what presses, releases, taps and drags
 * do to selection, matches, boxes, combo counts, hints and hammers. Play starts a fresh game, with
 * boosters if asked, and the tests reach tiles by column and row. Timing matters throughout: a
 * pair dies in the frame of the press, but its tiles, line and count leave only after a wait.
 * Boxed finds the blocks that carry a given kind of selection box.
 */
using Pimbel.Model;

namespace Pimbel.Headless.Journeys;

/// <summary>On the fixed deal, whose rows are 5 to 7 and whose columns begin at 3.</summary>
public class TouchJourneys
{
    private static Task<Game> Play(params GoodsType[] boosters) => Game.PlayShowcase("fixed-deal", boosters);

    [Fact]
    public async Task TwoTapsMatchInTheFrameOfThePressAndTheTilesLeaveWithTheLine()
    {
        var game = await Play();
        var (left, right) = (game.BlockAt(3, 5), game.BlockAt(8, 5));

        game.Press(game.PointOfCell(3, 5));
        // The press alone marks the tile; its box comes with the release.
        Assert.True(left is { IsPressed: true, BlockSelectionBox: null });
        game.Release(game.PointOfCell(3, 5));
        Assert.True(left is { IsSelected: true, BlockSelectionBox.SelectionType: BlockManager.SelectionType.ByPlayer });

        game.Press(game.PointOfCell(8, 5));
        // The match is made on the press of the second tile, before the finger lifts.
        Assert.True(left.IsDead && right.IsDead);
        Assert.Equal(10, game.Board.RemainBlocks);
        // In cells: the line leaves the upper edge of each tile, half a cell above row 5, and runs
        // through the empty row 4.
        Vector2[] corners = [new(3, 4.5f), new(3, 4), new(8, 4), new(8, 4.5f)];
        Assert.Equal(
            corners.Select(cell => game.Board.ScreenPointOf(BlockManager.blockPositionOffset + cell * BlockManager.blockSize)),
            game.Get<LineRenderer>("BlockLine").Points);
        // A dead tile keeps its cell until its line has gone, so the grid must not be taken for a
        // list of living tiles.
        Assert.Same(left, game.Board.Blocks[3, 5]);

        game.Release(game.PointOfCell(8, 5)).Wait(0.15f);
        Assert.Null(game.Board.Blocks[3, 5]);
        Assert.Null(game.Find("BlockLine"));
        Assert.Empty(SceneObject.FindAllOfType<BlockSelectionBox>());
    }

    [Fact]
    public async Task AWrongTapMovesTheSelectionAndASloppyOneStillFindsThePartner()
    {
        var game = await Play();

        // The two tiles do not match, so the second takes over the selection and no match is
        // counted.
        game.TapCell(3, 7).TapCell(5, 6);
        Assert.Equal((false, true, 0), (game.BlockAt(3, 7).IsSelected, game.BlockAt(5, 6).IsSelected, game.Board.NumberOfMatch));

        // An empty spot far below the tiles leaves the selection alone.
        game.TapCell(10, 11);
        Assert.True(game.BlockAt(5, 6).IsSelected);

        // The w at 8,5 is meant, though the finger lands on the x beside it.
        game.TapCell(3, 5).TapCell(7, 5);
        Assert.Equal((true, false), (game.BlockAt(8, 5).IsDead, game.BlockAt(7, 5).IsDead));
    }

    /// <summary>
    /// A tap on the selected tile means that tile, however near another, or its own partner, lies; a tap on a neighbour takes the
    /// neighbour. Around the z at 5,6: an h on either side, a y above it beside its partner y, an i below it beside its partner i.
    /// The y and the i come last, as a tap near a selected y or i reaches for its partner.
    /// </summary>
    [Fact]
    public async Task ATapOnTheSelectedTileKeepsItAndATapOnANeighbourTakesTheNeighbour()
    {
        var game = await Play();
        // Frames are drawn along with the taps; the last assertion makes sure that some really
        // were.
        using var drawn = game.DrawFrames();

        (int X, int Y, int Taps)[] steps = [(5, 6, 3), (4, 6, 2), (5, 6, 3), (6, 6, 2), (5, 6, 3), (5, 5, 2), (5, 7, 2)];
        foreach (var (x, y, taps) in steps)
        {
            // Taps the same tile again after it is selected, which must neither deselect it nor
            // match it with a tile nearby.
            for (int tap = 1; tap <= taps; tap++)
            {
                game.TapCell(x, y).Wait(0.2f);
                IBlock[] selected = [.. game.Board.All(block => block.IsSelected)];
                // Exactly one tile may be selected, and the board and the touch manager must agree
                // on which.
                Assert.True(
                    selected is [var only] && only == game.BlockAt(x, y) && game.Stage.IngameTouchManager.SelectedBlock == only,
                    $"Tap {tap} on {x},{y} selected {string.Join(", ", selected.Select(block => block.BlockPosition))}.");
            }
        }

        Assert.Equal((12, 0), (game.Board.RemainBlocks, game.Board.NumberOfMatch));
        Assert.True(drawn.Count > 0);
    }

    [Fact]
    public async Task ATileThatTurnedWhileSelectedCanBeSelectedAgain()
    {
        var game = await Play();

        // Turns the tile over while it is selected; the second that follows lets the turn end
        // before the next tap.
        game.TapCell(3, 5).BlockAt(3, 5).Rolling();

        Assert.True(game.Wait(1).TapCell(3, 5).BlockAt(3, 5).IsSelected);
    }

    [Fact]
    public async Task ADragMatchesANeighbourAndQuickMatchesCountACombo()
    {
        var game = await Play();

        game.DragBlock(game.BlockAt(5, 5), game.BlockAt(6, 5));
        // One match is no combo yet, so the count appears only with the second drag.
        Assert.Null(SceneObject.FindOfType<ComboAngel>());
        game.DragBlock(game.BlockAt(5, 7), game.BlockAt(6, 7));

        Assert.Equal(8, game.Board.RemainBlocks);
        Assert.Equal("combo02", SceneObject.FindOfType<ComboAngel>()!.Object.FindInChildren<SpriteRenderer>()!.Picture!.Name);
        Assert.Contains("se_2block_clear", game.Sounds);
        Assert.Null(game.Wait(1).Find("ComboAngel"));
    }

    [Fact]
    public async Task AQuickMatchTakesTheLastCountAwaySoThatTwoNeverOverlap()
    {
        var game = await Play();
        game.DragBlock(game.BlockAt(5, 5), game.BlockAt(6, 5)).DragBlock(game.BlockAt(5, 7), game.BlockAt(6, 7));
        // A third match 0.2 seconds later comes while the count of the second is still in the air.
        game.MatchPair(pace: 0.2f);
        Assert.Single(SceneObject.FindAllOfType<ComboAngel>(includeInactive: false));
    }

    [Fact]
    public async Task EachMatchTakesTheBoxesTheCountAndThePathThatAnEarlierOneLeft()
    {
        var game = await Play();
        // Asks for the exact type, which leaves out boxes of derived types.
        static List<BlockSelectionBox> PlayersBoxes() =>
            [.. SceneObject.FindAllOfType<BlockSelectionBox>(includeInactive: true).Where(box => box.GetType() == typeof(BlockSelectionBox))];
        static List<ComboAngel> Counts() => SceneObject.FindAllOfType<ComboAngel>(includeInactive: true);
        // Lists idle paths too, so reuse can be told from making new ones.
        List<SceneObject> Paths() => [.. game.Board.Floor!.Children.Where(child => child.Name == "Path")];
        var boxes = PlayersBoxes().Count;
        game.DragBlock(game.BlockAt(5, 5), game.BlockAt(6, 5)).DragBlock(game.BlockAt(5, 7), game.BlockAt(6, 7)).Wait(1);

        // A quick pace keeps two counts in the air at once, and another round of matches needs no more.
        game.MatchPair(pace: 0.2f).MatchPair(pace: 0.2f).Wait(1);
        // Measured once four matches have made what they need; the fifth must then add nothing.
        var (counts, paths) = (Counts().Count, Paths());
        game.MatchPair(pace: 0.2f).Wait(1);
        Assert.Equal(counts, Counts().Count);
        Assert.InRange(PlayersBoxes().Count, 2, boxes);
        Assert.NotEmpty(paths);
        // The very same paths, not just as many.
        Assert.Equal(paths, Paths());
        Assert.DoesNotContain(paths, path => path.ActiveInTree);

        // Five matches have taken ten of the twelve tiles, so this is the last pair.
        var (first, _) = game.OpenPairs()[0];
        game.TapBlock(first);
        // The box must be showing again and cover the new tile, not the one it served before.
        Assert.True(first.BlockSelectionBox is { Object.ActiveInTree: true, CoveredBlock: var covered } && covered == first);
        Assert.True(Vector3.Distance(first.Position, first.BlockSelectionBox.Object.Position) < 1e-4f);
    }

    [Fact]
    public async Task ABoxThatMovesOnIsNotHiddenByTheBlockThatItLeft()
    {
        var game = await Play();
        var (left, right) = (game.BlockAt(3, 5), game.BlockAt(8, 5));
        game.Board.CoverBlock(left, BlockManager.SelectionType.ByHint, first: true);
        var box = left.BlockSelectionBox!;

        // Covering the second block moves the same box over from the first.
        game.Board.CoverBlock(right, BlockManager.SelectionType.ByHint, first: true);
        // The left block has lost its box, so deselecting it must not touch the one now on the
        // right.
        left.DeselectBlock();
        Assert.True((left.BlockSelectionBox, right.BlockSelectionBox, box.Object.ActiveInTree, box.CoveredBlock) == (null, box, true, right));
    }

    [Fact]
    public async Task AChainOfTwoHintsIsTakenWithOneTapEach()
    {
        var game = await Play();
        game.Board.UseHint(freeHint: false, BlockManager.SelectionType.ByHint, hintCount: 2);

        for (int taken = 1; taken <= 2; taken++)
        {
            var hinted = Boxed<BlockHintBox>(game);
            Assert.Equal(2, hinted.Count);
            // Tapping one tile of a hinted pair takes both: 10 tiles remain after the first tap
            // and 8 after the second.
            game.TapBlock(hinted[1]).Wait(0.3f);
            Assert.Equal(12 - 2 * taken, game.Board.RemainBlocks);
        }

        Assert.Empty(Boxed<BlockHintBox>(game));
    }

    [Fact]
    public async Task TheAutoHintComesToAnIdlePlayerAgainAndAgain()
    {
        var game = await Play(GoodsType.AUTO_HINT_ITEM);

        // The hint needs 6 seconds at first and 5 after a match. It is looked for 0.3 seconds
        // before that and 0.3 after: at 5.7 and 6.3, then at 4.7 and 5.3.
        foreach (float idle in new[] { 6f, 5 })
        {
            Assert.Empty(Boxed<BlockAutoHintBox>(game.Wait(idle - 0.3f)));
            game.TapBlock(Boxed<BlockAutoHintBox>(game.Wait(0.6f))[0]);
        }

        Assert.Equal(8, game.Board.RemainBlocks);
    }

    [Fact]
    public async Task ADoubleHammerBreaksAWalledInPairAndOneMore()
    {
        var game = await Play();
        Assert.True(game.Board.UseHammer(freeHammer: false, comboHammer: false, doubleBuff: true));
        // A shuffle is refused while the hammer is on.
        Assert.False(game.Board.UseShuffle(freeShuffle: false));

        game.TapCell(5, 6);
        // One tap breaks the tile and its partner at 3,7, though no path joins them. The double
        // hammer stays on for one more pair.
        Assert.Equal((null, true), (game.Board.Blocks[3, 7], game.Board.HammerMode));
        game.TapCell(4, 6);
        Assert.Equal((8, false), (game.Board.RemainBlocks, game.Board.HammerMode));
    }

    /// <summary>
    /// A block without a box fails the type test, so null needs no check of its own.
    /// </summary>
    private static List<IBlock> Boxed<TBox>(Game game) => game.Board.All(block => block.BlockSelectionBox is TBox);

    /// <summary>
    /// The board lies under every window: one that opens over play holds the tiles with the stage left playing, and the clock runs on
    /// under it as before. A press under way as it opens is let go; the selection it made waits for the window to close.
    /// </summary>
    [Fact]
    public async Task AWindowOverPlayHoldsTheTilesWithoutAPause()
    {
        var game = await Play();
        var (left, right) = (game.BlockAt(3, 5), game.BlockAt(8, 5));
        game.Press(game.PointOfCell(3, 5));
        Assert.True(left is { IsPressed: true, IsSelected: true });

        SceneManager.instance.ShowGeneralPopup("Over the board");
        // Read after the window opens, so that both differences below cover the same stretch of
        // time.
        var (passed, now) = (IngameTimeManager.instance.TimePassed, GameTime.Now);
        // The step gives the game a frame with the window open before the finger lifts.
        game.Step().Release(game.PointOfCell(3, 5));
        Assert.False(left.IsPressed);
        // Without the window, the tap on 8,5 would complete the match with the selected tile.
        game.TapCell(8, 5).TapCell(5, 5).Wait(1);
        Assert.Equal(BoardController.BoardStatus.Playing, game.Stage.boardStatus);
        Assert.True(left.IsSelected && !left.IsDead && !right.IsDead && !right.IsSelected && !game.BlockAt(5, 5).IsSelected);
        Assert.Equal(GameTime.Now - now, IngameTimeManager.instance.TimePassed - passed, precision: 3);

        // One tap is enough once the window has closed, because the first tile is still selected.
        game.Tap("General/Ok").WaitForNoLayer().TapCell(8, 5);
        Assert.True(left.IsDead && right.IsDead);
    }
}
