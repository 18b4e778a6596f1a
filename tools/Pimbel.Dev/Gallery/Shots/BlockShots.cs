/*
 * Stages in-game blocks for pictures, on stage 14 throughout. Faces and Kinds are contact sheets:
 * they build arrays of Sample through Kind and Numbered, and LayOut hides the stage's own board
 * and sets the samples out in its place. The other methods drive the real board, matching, tapping
 * or waiting until the wanted effect is under way. A method that returns strings names a moment at
 * each yield and then carries on from the same game state, so the order of its waits matters.
 */
namespace Pimbel.Headless.Dev;

internal static class BlockShots
{
    /// <summary>
    /// LayOut starts a new row after this many samples, and Kinds groups its list in tens to suit.
    /// </summary>
    private const int Columns = 10;

    /// <summary>
    /// Each colour group gives one block per shape, with index running from 0 to count - 1, so a
    /// group with a count of 0 adds nothing. The shape is set in the dress step, which comes after
    /// LayOut's default shape and so replaces it.
    /// </summary>
    [Shot("Blocks.Faces", Preset = "showcase-block-plain")]
    private static void Faces(Game game) => LayOut(game,
    [
        .. from colour in BlockGroupData.Groups
           from index in Enumerable.Range(0, colour.count)
           select Kind(BlockType.Normal, block => block.Shape = colour.ShapeAt(index)),
    ]);

    /// <summary>
    /// The list makes 70 samples, seven full rows of ten; one more or one fewer in a row shifts
    /// everything after it by a cell. The second argument of Enumerable.Range is a count, so
    /// Range(10, 3) gives skills 10, 11 and 12.
    /// </summary>
    [Shot("Blocks.Kinds", Preset = "showcase-block-plain")]
    private static void Kinds(Game game) => LayOut(game,
    [
        .. Numbered(1001, 2001, 9001, 6501, 6401, 4901, 4902, 4903, 5401, 5402),
        .. Numbered(5001, 5101, 5002, 5102, 5003, 5103, 5004, 5104, 5005, 5105),
        .. Numbered(5301, 5302, 5310, 6101, 6102, 6103, 6601, 6604, 6605, 6605),
        .. Numbered(6201, 6202, 6203, 6204, 6205, 6206, -1000, -1001, 6301, 6304),
        .. new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 13 }.Select(skill => Kind(BlockType.ItemBlock, block => block.Skill = (BlockSkillType)skill)),
        .. Enumerable.Range(10, 3).Select(skill => Kind(BlockType.VelmarMopple, block => block.Skill = (BlockSkillType)skill)),
        Kind(BlockType.FortuneCookie, block => block.Skill = BlockSkillType.TimeExpand),
        Kind(BlockType.Exclamation),
        Kind(BlockType.TreasureBlock),
        Kind(BlockType.StarPouch),
        Kind(BlockType.MoppleBallClam),
        Kind(BlockType.Energy),
        Kind(BlockType.Collectable),
        .. Enumerable.Range(0, 5).Select(colour =>
            Kind(BlockType.ZipperBlockCover, block => ((Block_Cover_Zipper)block).CoverBlock(colour, new Block_Invisible()))),
        Kind(BlockType.Bubble),
        Kind(BlockType.Flip),
        Kind(BlockType.Normal, block => ((Block_Normal)block).SetEffect(Block_Normal.NormalBlockEffect.Grayscale)),
        Kind(BlockType.Normal, block => ((Block_Normal)block).SetEffect(Block_Normal.NormalBlockEffect.FlipVertical)),
        Kind(BlockType.Normal, block => block.Flip(forward: true, wait: -1)),
    ]);

    /// <summary>
    /// The waits add up: Flash comes 0.12 seconds after the match and Sparks 0.15 later, at 0.27.
    /// </summary>
    [Shot("Blocks.Burst", Preset = "showcase-block-plain", Settle = 0)]
    private static IEnumerable<string> Burst(Game game)
    {
        game.PlayStage(14).Wait(1).MatchPair(block => block is Block_Normal { IsNormalBlock: true }, pace: 0).Wait(0.12f);
        yield return "Flash";
        game.Wait(0.15f);
        yield return "Sparks";
    }

    /// <summary>The words that float up from bonus tiles as they go, which a Korean board reads in Korean.</summary>
    [Shot("Blocks.Words", Preset = "showcase-block-plain", Settle = 0)]
    private static void Words(Game game)
    {
        game.PlayStage(14).Wait(1);
        foreach (var skill in new[] { BlockSkillType.TimeExpand, BlockSkillType.BonusScore })
        {
            // When no pair can be generated the null becomes an empty list, and the skill is
            // triggered with no blocks. Both skills fire before the single wait below, so their
            // words share one picture.
            var pair = game.Board.GenerateBlockPairs(new BlockTypeSkill(BlockType.ItemBlock, skill, 0), smartPosition: true) ?? [];
            game.Board.TriggerBlockSkills(skill, 0, [.. pair]);
        }

        game.Wait(0.3f);
    }

    [Shot("Blocks.Treasure", Preset = "block-treasure", Settle = 0.2f)]
    private static void Treasure(Game game)
    {
        // The chest is looked up before solving starts, so the until condition keeps watching the
        // same block as the board around it empties. The board must hold at least one, or the
        // index throws.
        var chest = game.PlayStage(14).Board.All(block => block is Block_Treasure)[0];
        game.SolveBoard(pace: 0.3f, until: () => chest.IsDead).Wait(0.4f);

        // The burst is created by hand on the board's floor at cell (5, 10), so its place and its
        // silver type do not depend on which chest was opened.
        var pop = Template.Instantiate("BlockTreasureDestroyEffect", game.Board.Floor)!;
        pop.LocalXY = BlockManager.LocalPositionOf(5, 10);
        pop.GetComponent<BlockTreasureDestroyEffect>().ShowAnimation(TreasureBoxType.SILVER, showEffect: true);
    }

    /// <summary>
    /// Solving stops once some cage on the board has a quib count of 0. The wait for the escape
    /// sound then ties the picture to the escape itself rather than to the last match.
    /// </summary>
    [Shot("Blocks.Cage", Preset = "showcase-block-cage", Settle = 0.3f)]
    private static void Cage(Game game) => game.PlayStage(14)
        .SolveBoard(until: () => game.Board.Any(block => block is Block_JailedQuib cage && cage.GetQuibCount() == 0) != null)
        .WaitUntil(() => game.Sounds.Contains("se_quib_escape"));

    [Shot("Blocks.Entrance", Preset = "block-cookie", Settle = 0.3f)]
    private static void Entrance(Game game) =>
        game.EnterStage(14).WaitUntil(() => SceneObject.FindOfType<BlockMoppleCreateEffect>() != null);

    /// <summary>
    /// Press has no matching Release, so the block is still held down when the method ends. The
    /// preset must supply at least three question blocks, as the third is used.
    /// </summary>
    [Shot("Blocks.Held", Preset = "showcase-block-question", Settle = 0.2f)]
    private static void Held(Game game) =>
        game.PlayStage(14).Wait(1).Press(Game.PointOf(game.Board.All(block => block is Block_Question)[2]));

    /// <summary>
    /// Ink is timed from the burst sound and not from the start of the stage, so it still fits if
    /// the burst comes earlier or later. Grey follows 3 seconds after Ink.
    /// </summary>
    [Shot("Blocks.Octopus", Preset = "showcase-block-octopus", Settle = 0)]
    private static IEnumerable<string> Octopus(Game game)
    {
        game.PlayStage(14).Wait(8);
        yield return "Alert";
        game.WaitUntil(() => game.Sounds.Contains("se_octopus_burst")).Wait(0.8f);
        yield return "Ink";
        game.Wait(3);
        yield return "Grey";
    }

    [Shot("Blocks.Fate", Preset = "showcase-block-destiny", Settle = 0.6f)]
    private static void Fate(Game game) => game.PlayStage(14).MatchPair(block => block is Block_Destiny, pace: 0);

    [Shot("Blocks.Cogs", Preset = "showcase-block-cogs")]
    private static void Cogs(Game game) => game.PlayStage(14);

    [Shot("Blocks.Monsters", Preset = "showcase-block-monsters", Settle = 0.15f)]
    private static void Monsters(Game game) => game.PlayStage(14).MatchPair(block => block is Block_Monster, pace: 0);

    /// <summary>
    /// Both mines are picked from one list made before the first tap, so the second and third taps
    /// reach the same block whatever the first tap changes. One mine is thus tapped once and the
    /// other twice.
    /// </summary>
    [Shot("Blocks.Mine", Preset = "showcase-block-mine", Settle = 0.2f)]
    private static void Mine(Game game)
    {
        var mines = game.PlayStage(14).Board.All(block => block is Block_MineBomb);
        game.TapBlock(mines[0]).TapBlock(mines[1]).TapBlock(mines[1]);
    }

    /// <summary>
    /// The gimmick goes into the session before the stage starts. Pairs of normal blocks are then
    /// matched one at a time until at least one block is webbed; if the board opens with a web,
    /// none is matched.
    /// </summary>
    [Shot("Blocks.Webs", Preset = "showcase-block-plain")]
    private static void Webs(Game game)
    {
        LittleWorldState.Session.littleWorldGimmick = LittleWorldGimmick.SPIDER;
        game.PlayStage(14);
        while (game.Board.CountBlocks(block => block.IsWeb) == 0)
            game.MatchPair(block => block is Block_Normal);
    }

    /// <summary>
    /// For a type chosen by name, with -1 as its number; Numbered goes the other way and looks the
    /// type up from the number.
    /// </summary>
    private static Sample Kind(BlockType type, Action<IBlock>? dress = null) => new(type, Number: -1, dress);

    private static IEnumerable<Sample> Numbered(params int[] numbers) =>
        numbers.Select(number => new Sample(BlockRange.GetBlockTypeByNo(number), number, Dress: null));

    /// <summary>Shows the samples in place of a stage's board. They stay out of its grid, so no rule touches them.</summary>
    private static void LayOut(Game game, Sample[] samples)
    {
        var board = game.PlayStage(14).Wait(1).Board;
        // A default scale is zero on every axis, which hides the stage's blocks while leaving them
        // on the board. Blocks without a scene object are skipped.
        board.ForEachBlocks(block => block.SceneObject?.LocalScale = default);
        board.Floor?.Find(BoardMat.ObjectName)?.SetActive(false);
        foreach (var (index, sample) in samples.Index())
        {
            // Cells start at column 1, row 2. Sample 23, for example, lands in column 1 + 3 = 4
            // and row 2 + 2 = 4.
            var block = board.CreateBlockObject(1 + index % Columns, 2 + index / Columns, sample.Type, sample.Number)!;
            if (block.NeedShape)
                block.Shape = BlockGroupData.Groups[2].ShapeAt(1);
            // The order counts: a block that needs a shape has one before it is shown, and Dress
            // runs last, so it works on a block already shown and can override that shape.
            block.ShowWithEffect(effect: null, showImmediately: true);
            sample.Dress?.Invoke(block);
        }
    }

    /// <summary>
    /// Dress is an optional last touch on the created block; null leaves the block as it was made.
    /// </summary>
    private sealed record Sample(BlockType Type, int Number, Action<IBlock>? Dress);
}
