/*
 * Adds the special blocks of a play and shows them. CreateSpecialBlocks runs the separate sources
 * in turn, and most of them use ReplacePair or TransformNormalBlockTo to swap a plain pair for
 * blocks that stay face down. ShowSpecialBlockAnimation later turns up those for which EntranceOf
 * names an effect, while ShowBlockReservedEffects plays entrances that the blocks have kept.
 * ApplyNormalBlockEffect and SetMagicJuiceBuff add no blocks: they disguise plain tiles and speed
 * up blinking. Every replaced pair leaves fewer plain tiles, so earlier steps have first choice
 * when tiles run short.
 */
using static Pimbel.BlockMoppleCreateEffect;

namespace Pimbel;

// Pickups, event tiles and gimmicks that the server adds to a play. Most take the place of a pair of plain tiles.
public sealed partial class BlockManager
{
    /// <summary>True when something was added that deserves to be presented.</summary>
    public bool CreateSpecialBlocks()
    {
        bool added = IsFirstPhase && CreatePickups();
        // The mode gets its turn in every phase, and the compound assignment runs it even when
        // pickups were already added.
        added |= Stage.Mode is ITilesOfItsOwn own && own.AddBlocks(this);
        if (Session.gameStartResult is not { } start)
            return added;

        if (IsFirstPhase)
        {
            var puzzle = IPuzzleOfPlay.OfThisPlay;
            added |= puzzle != PuzzleType.NONE && ICollectingOnBoard.Running is { IsHolding: true } && CreateCollectables(start, puzzle);
            // Help tiles do not count towards the result, so on their own they give no reason for
            // a presentation.
            CreateHelpTiles(start);
            added |= puzzle == PuzzleType.SPECIAL_DAY_2 && ISpecialDayTheme.Running is { IsActive: true } && CreateCollectables(start, puzzle);
        }

        // The call stands first on purpose: behind a true flag it would be skipped, and its blocks
        // would be missing.
        return PartsAddSpecials() || added;
    }

    /// <summary>On crown and tower stages some tiles are grey, and some upside down.</summary>
    public void ApplyNormalBlockEffect()
    {
        if (Map.GetCurrentPhaseData() is not { } phase || Session.gameStartResult is not { } start || !(start.crownStage || Stage.Mode is IDealsOwnBoard { TurnsTiles: true }))
            return;

        // The buff drops one of the two disguises. With 4 grey and 6 reversed tiles a coin toss
        // decides which count becomes 0. With no grey ones the reversed count is always cleared.
        if (HasStartBuff(MagicJuiceType.EASY_CROWN_MODE))
        {
            if (!RollPercent(50) && phase.greyBlocks > 0)
                phase.greyBlocks = 0;
            else
                phase.reverseBlocks = 0;
        }

        DisguiseTiles(phase.greyBlocks, Block_Normal.NormalBlockEffect.Grayscale);
        // Only tiles without an effect are picked, so a tile greyed by the step above is not
        // turned upside down as well.
        DisguiseTiles(phase.reverseBlocks, Block_Normal.NormalBlockEffect.FlipVertical);
    }

    /// <summary>
    /// The speed is a flag on a manager shared by the blinking tiles, so no tile has to be visited.
    /// </summary>
    public void SetMagicJuiceBuff()
    {
        if (HasStartBuff(MagicJuiceType.BLINKER_BLOCK_BOOST))
            SpeedUpBlinking();
    }

    /// <summary>Turns the pickups and mines up before the rest, with a fanfare. False when there are none.</summary>
    public bool ShowSpecialBlockAnimation()
    {
        var specials = All(block => EntranceOf(block) != EffectType.None);
        foreach (var block in specials)
            Reveal(block, EntranceOf(block), immediately: true);

        // The pattern fails on an empty list, which then stays silent. Otherwise the last block
        // found picks one sound for them all.
        if (specials is [.., var last])
            Sound.PlaySound(last is Block_Collectable ? "se_gift_block_2" : "se_gift_block_1");
        return specials.Count > 0;
    }

    private const string UsualRevealSound = "se_skill_block_1";

    /// <summary>Plays the entrances that were kept for the moment when the board turns up.</summary>
    public void ShowBlockReservedEffects()
    {
        // The test itself plays the entrance, so the blocks are counted instead of stopping at the
        // first hit. However many play, there is one sound.
        if (CountBlocks(block => block.ShowReservedEffect()) > 0)
            Sound.PlaySound(Stage.Mode is IDealsOwnBoard own ? own.RevealSound : UsualRevealSound);
    }

    private bool CreatePickups()
    {
        var box = Session.ingameTreasureBoxType;
        bool added = box != TreasureBoxType.NONE
            && ReplacePair(BlockType.TreasureBlock, block => (block as Block_Treasure)?.SetTreasureBoxType(box));
        // Each pickup is tried even if an earlier one found no pair, and one success is enough for
        // a true result.
        added |= Map.HasEnergyCan && ReplacePair(BlockType.Energy);
        added |= Map.HasStarPouch && ReplacePair(BlockType.StarPouch, block => (block as Block_StarPouch)?.IsBigPouch = Map.BigStarPouch);
        added |= Map.HasMoppleBallClam && ReplacePair(BlockType.MoppleBallClam);
        return added;
    }

    private bool CreateCollectables(GameStartResult start, PuzzleType puzzle)
    {
        // A negative index means that there is nothing to collect, and no tiles are used up.
        if (start.puzzleIndex < 0)
            return false;

        Block_Collectable.IncreaseBlockIndex();
        var pair = TransformNormalBlockTo(BlockType.Collectable, destroyOriginalBlock: true);
        foreach (var (block, _) in pair)
        {
            Reveal(block);
            (block as Block_Collectable)?.SetCollectable(puzzle, start.puzzleIndex);
        }

        return pair.Count > 0;
    }

    private void CreateHelpTiles(GameStartResult start)
    {
        // The number travels as the skill value. When the pair is removed, ApplySkill reads it as
        // the number of question tiles to turn plain, so 3 frees up to three.
        if (start.bangBlockRemovableBlocks > 0)
            ReplacePair(new BlockTypeSkill(BlockType.Exclamation, BlockSkillType.TurnQuestionNormal, start.bangBlockRemovableBlocks));

        bool cookieGivesTime = IFortuneCookieOfPlay.OfThisPlay is FortuneCookieBuffType.NORMAL_STAGE_PLUS_TIME_BLOCK
            or FortuneCookieBuffType.CROWN_STAGE_PLUS_TIME_BLOCK or FortuneCookieBuffType.QUEST_WORLD_PLUS_TIME_BLOCK;
        if (cookieGivesTime && start.buffAmount > 0)
            ReplacePair(new BlockTypeSkill(BlockType.FortuneCookie, BlockSkillType.TimeExpand, start.buffAmount), EffectType.FortuneCookie);
    }

    private void DisguiseTiles(int count, Block_Normal.NormalBlockEffect effect)
    {
        // Every round draws afresh among the tiles still without an effect. Once none is left, the
        // remaining rounds do nothing.
        for (int i = 0; i < count; i++)
            GetRandomTileWith(Block_Normal.NormalBlockEffect.None)?.SetEffect(effect);
    }

    /// <summary>
    /// The cast inside the test relies on IsLivePlainTile being checked first. The result is null
    /// when no tile fits.
    /// </summary>
    public Block_Normal? GetRandomTileWith(Block_Normal.NormalBlockEffect effect) =>
        (Block_Normal?)GetRandomBlock(block => IsLivePlainTile(block) && ((Block_Normal)block).CurrentEffect == effect);

    // Also when no tile blinks yet: a later phase or a boss may bring some.
    private static void SpeedUpBlinking() => (Block_Blink.ingameBlinkBlockManager ??= new()).BlinkFast = true;

    private static bool HasStartBuff(MagicJuiceType id) => IJuicesOfPlay.Running?.StartedWith(id) == true;

    /// <summary>
    /// None keeps a block out of ShowSpecialBlockAnimation. Fortune cookies fall under it, since
    /// CreateHelpTiles already gave them their entrance. A collectable without a running event gets
    /// the puzzle entrance.
    /// </summary>
    private static EffectType EntranceOf(IBlock block) => block switch
    {
        Block_MineBomb => EffectType.MineBomb,
        Block_Treasure => EffectType.Treasure,
        Block_StarPouch => EffectType.StarPouch,
        Block_MoppleBallClam => EffectType.MoppleBallClam,
        Block_Energy => EffectType.ByPet,
        Block_Collectable => ICollectingOnBoard.Running?.Kind switch
        {
            PuzzleType.ALPHABET => EffectType.AlphabetEvent,
            PuzzleType.SPECIAL_DAY => EffectType.SpecialDay,
            _ => EffectType.PuzzleEvent,
        },
        _ => EffectType.None,
    };
}
