/*
 * Plays a full board on stage 14 and captures the stages of a match, the same with a combo
 * running, the hints, and the bonus words and smoke. Play runs as one continuous game, so each
 * picture builds on the board the previous one left.
 */
namespace Pimbel.Headless.Dev;

internal static class BoardShots
{
    private const int Stage = 14;

    [Shot("Board", Preset = "showcase-full-board", Settle = 0)]
    private static IEnumerable<string> Play(Game game)
    {
        game.PlayStage(Stage).Wait(1);
        var (first, second) = LongestPair(game);
        game.Press(Game.PointOf(first));
        yield return "Pressed";

        game.Release(Game.PointOf(first)).Wait(0.3f);
        yield return "Selected";

        game.TapBlock(second);
        yield return "Path";

        game.Wait(0.2f);
        yield return "Burst";

        // Six quick matches build up the combo. The pair is then chosen afresh, because the first
        // one has been matched and the board has changed.
        for (var i = 0; i < 6; i++)
            game.MatchPair();
        (first, second) = LongestPair(game);
        game.TapBlock(first).Wait(0.2f).TapBlock(second).Step(3);
        yield return "ComboPath";

        game.Wait(0.2f);
        yield return "ComboBurst";

        game.Board.UseHint(freeHint: true, BlockManager.SelectionType.ByHint, 1);
        game.Board.PerformHint(BlockManager.SelectionType.ByAutoHint);
        game.Wait(1);
        yield return "Hints";
    }

    [Shot("Board.Bonus", Preset = "showcase-full-board", Settle = 0)]
    private static IEnumerable<string> Bonus(Game game)
    {
        game.PlayStage(Stage).Wait(1);
        foreach (var skill in new[] { BlockSkillType.TimeExpand, BlockSkillType.BonusCoin, BlockSkillType.BonusScore })
        {
            // Two blocks are turned into bonus tiles and removed together as one pair, once per
            // skill, so all three words are up for the same picture.
            var pair = game.Board.TransformBlock(new BlockTypeSkill(BlockType.ItemBlock, skill, 3), destroyOriginalBlock: true);
            game.Board.RemoveBlockList([[pair[0].newBlock, pair[1].newBlock]]);
        }

        game.Wait(0.5f);
        yield return "Words";

        IngameUIManager.instance.SetActiveEffect(IngameUIManager.UIEffectTypes.MineBomb, true);
        game.Wait(1.2f);
        yield return "Smoke";
    }

    /// <summary>
    /// Picks the open pair whose blocks lie farthest apart, for a long path. Squared distance ranks
    /// pairs just as distance would.
    /// </summary>
    private static (IBlock, IBlock) LongestPair(Game game) =>
        game.OpenPairs().MaxBy(pair => ((Cell)pair.First.BlockPosition).SquaredDistanceTo(pair.Second.BlockPosition));
}
