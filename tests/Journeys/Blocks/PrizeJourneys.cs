/*
 * Checks what a pair pays or changes when it is matched: icons for the header, a star pouch, extra
 * seconds, uncovered tiles and bonus tiles. Most tests play a preset board through
 * BlockPlay.Start. The pouch test goes through the lobby instead, because it has to leave and
 * restart its stage, and the last test builds pictures of blocks with no board at all.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public class PrizeJourneys
{
    /// <summary>
    /// The first value completes the preset's name. The last is only the start of the picture's
    /// name, since some pictures have an ending that varies.
    /// </summary>
    [Theory]
    [InlineData("treasure", BlockType.TreasureBlock, "s_block_box_01")]
    [InlineData("star-pouch", BlockType.StarPouch, "s_block_starpack")]
    [InlineData("clam", BlockType.MoppleBallClam, "s_block_bead_random_")]
    [InlineData("energy", BlockType.Energy, "s_block_energy")]
    [InlineData("letter", BlockType.Collectable, "s_block_alphabet_03")]
    [InlineData("jigsaw", BlockType.Collectable, "s_block_puzzle_02")]
    [InlineData("special-day", BlockType.Collectable, "s_block_specialday_normal")]
    public async Task APairOfPrizesSendsOneIconToTheHeader(string preset, BlockType type, string picture)
    {
        using var game = await BlockPlay.Start($"block-{preset}");
        var prizes = game.Blocks<Block_Frame>().FindAll(block => block.BlockType == type);
        Assert.Equal(2, prizes.Count);
        Assert.All(prizes, prize => Assert.StartsWith(picture, prize.PictureOf()));

        // The short wait finds the icon still on its way. There must be one for the pair, not one
        // for each tile.
        game.SolveBoard(until: () => prizes[0].IsDead).Wait(0.3f);

        Assert.Single(SceneObject.FindAllOfType<IngameSpecialIcon>());
        game.PlayToTheEnd();
    }

    // The star pouch is rolled at the start of a stage not yet cleared. A player who leaves the first play, and each after it that
    // lacks one, then clears the board at a quick person's pace, is paid the pouch: the plays left behind cost the last one nothing.
    [Fact]
    public async Task APouchPromisedAtTheStartIsPaidForAQuickClearAfterPlaysLeftBehind()
    {
        const int Stage = 22;
        var game = await Game.Start(Preset.AtStage(Stage).With(GoodsKind.HEART, 50));
        game.StartStage(Stage).WaitForPlay();
        // The first condition forces at least one play to be left behind, even if the very first
        // start already promised a pouch. After that, the loop restarts the stage until a start
        // does.
        for (int left = 1; left == 1 || !game.PromisedStarPouch(); left++)
        {
            // Bounds the search: the 40th round fails the test, where it would otherwise go on for
            // as long as no pouch came.
            Assert.True(left < 40, "No start laid a star pouch.");
            game.Tap("Pause").Tap("PauseLayer/world").WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
            game.StartStage(Stage).WaitForPlay();
        }

        var result = game.SolveBoard(pace: 0.3f).WaitForStageResult();

        Assert.True(result.cleared);
        // A missing list becomes an empty one, so that the test fails on the count and not on a
        // null.
        var pouch = Assert.Single(result.treasureRewards ?? []);
        Assert.InRange(pouch.amount, 1, game.Server.Player.Stars);
    }

    [Fact]
    public async Task AFortuneCookiePairAddsItsSeconds()
    {
        using var game = await BlockPlay.Start("block-cookie");
        var clock = IngameTimeManager.instance;
        // Time left plus time passed stays the same while the clock merely runs: 100 + 20 and,
        // five seconds later, 95 + 25 both make 120. Only added seconds change the sum, however
        // long the solver took to reach the cookies. The range around ten allows for rounding.
        float budget = clock.RemainTime + clock.TimePassed;

        game.Take<Block_FortuneCookie>();

        Assert.InRange(clock.RemainTime + clock.TimePassed - budget, 9, 11);
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task AnExclamationPairUncoversQuestionTiles()
    {
        using var game = await BlockPlay.Start("block-exclamation");
        // Stops before the exclamation pair is matched, because question tiles may have been
        // matched on the way and only those left now matter.
        game.SolveBoard(until: () => game.OpenPairs().Exists(pair => pair.First is Block_Exclamation));
        int questions = game.Blocks<Block_Question>().Count(tile => !tile.IsDead);

        game.MatchPair(block => block is Block_Exclamation);

        // With no question tiles left, the next check would hold without anything having been
        // uncovered.
        Assert.NotEqual(0, questions);
        // One pair uncovers up to four tiles, which then are no longer Block_Question: six leave
        // two, and three leave none.
        Assert.Equal(Math.Max(0, questions - 4), game.Blocks<Block_Question>().Count);
        Assert.Single(game.Sounds, "se_mark_block_clear");
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task TheMopplesOwnTileTurnsAPairIntoBonusTiles()
    {
        using var game = await BlockPlay.Start("block-mopple");
        Assert.StartsWith("s_block_mopple_pelisa_", game.Blocks<Block_VelmarMopple>()[0].PictureOf("frame/shape"));

        // The bonus tiles can be pressed only some time after the match, so the test waits for
        // both before it plays on.
        game.Take<Block_VelmarMopple>().WaitUntil(() => game.Blocks<Block_Item>().Count(item => item.IsPressable) == 2);

        game.PlayToTheEnd();
    }

    [Theory]
    [InlineData(BlockType.ItemBlock)]
    [InlineData(BlockType.FortuneCookie)]
    public async Task ASkillTileWithoutALookLeavesItsCellEmpty(BlockType type)
    {
        using var game = await BlockPlay.Start("showcase-block-plain");

        game.Board.GenerateBlockPairs(new BlockTypeSkill(type, BlockSkillType.QuibworldReverse), false);

        // A skill tile that cannot be drawn must not be put on the board, where it would be an
        // unseen obstacle.
        Assert.Empty(game.Step().Blocks<SkillTile>());
        game.PlayToTheEnd();
    }

    [Fact]
    public async Task WindowsGetPicturesOfBlocksWithoutABoard()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var parent = SceneManager.instance.Object;
        // The word has eight letters. Index 7, asked for below and counted from zero, is therefore
        // its last, an S like the first.
        CollectingState.Session.puzzleEvent = new PuzzleEvent { puzzleType = PuzzleType.ALPHABET, displayWords = "SUNRISES" };

        SceneObject?[] pictures =
        [
            Block_Mission.GetBlockInstance(parent, 6102, 4),
            Block_JailedQuib.GetBlockInstance(parent, 6603, useCounter: false),
            Block_Collectable.GetBlockInstance(parent, PuzzleType.ALPHABET, 7, "Popup", 30),
            Block_SkyLantern.GetBlockInstance(parent, 6605),
            Block_Monster.GetBlockInstance(parent, 6206),
            Block_Pot.GetBlockInstance(parent, -1000),
            Block_Spider.GetBlockInstance(parent, -1001),
            Block_VelmarMopple.GetBlockInstance(parent, 0, 1),
        ];
        game.Wait(4);

        // The eighth letter would come round in the colour of the first, which is the same letter.
        string?[] frames = ["stew_green_01", "block_quib_prison", "s_block_alphabet_02"];
        Assert.Equal(frames, pictures.Take(3).Select(picture => picture!.GetComponent<Block_Base>().PictureOf()));
        Assert.All(pictures, picture => Assert.True(picture!.ActiveInTree));
        // Neither building the pictures nor running them for four seconds may bring a BlockManager
        // into being.
        Assert.False(BlockManager.IsInstanceExists);
    }
}
