/*
 * Dresses a skill tile in a frame chosen by its skill and a face chosen by the board or the
 * equipped Mopple. Initialize settles the face and, on a board, starts a timer that renews itself
 * through Play. Play now and then runs Blink, which swaps the two face pictures by flipping
 * phaseOne.
 */
using static Pimbel.BlockSkillType;

namespace Pimbel;

/// <summary>The tile of the player's Mopple or Tolmo, which blinks now and then. Matched, it throws its skill onto the board.</summary>
public sealed class Block_VelmarMopple : SpecialTile
{
    private const float BlinkSeconds = 0.4f;
    private const float FaceFadeSeconds = 1.4f;
    private const double BlinkChance = 0.51;
    private const double SecondBlinkChance = 0.21;

    [ProcessWide]
    private static readonly Dictionary<BlockSkillType, string> frameSpriteName = new()
    {
        [CreateBonusCoinBlock] = "s_block_mopple_02",
        [CreateTimeExpandBlock] = "s_block_mopple_01",
        [CreateBonusScoreBlock] = "s_block_mopple_03",
    };

    /// <summary>The frames of a top-grade Mopple.</summary>
    [ProcessWide]
    private static readonly Dictionary<BlockSkillType, string> frameForFiveSpriteName = new()
    {
        [CreateBonusCoinBlock] = "s_block_5star_01",
        [CreateTimeExpandBlock] = "s_block_5star_02",
        [CreateBonusScoreBlock] = "s_block_5star_03",
    };

    /// <summary>Whose face it shows, such as "bruko"; null keeps the template's.</summary>
    private string? spriteKey;

    /// <summary>Eyes open; the other face has them shut.</summary>
    private bool phaseOne = true;

    /// <summary>
    /// The equipped Mopple's grade picks the table. A skill that the table lacks is still stored,
    /// but the frame stays as it was.
    /// </summary>
    public override BlockSkillType Skill
    {
        set
        {
            base.Skill = value;
            if ((EquippedMoppleIsTopGrade ? frameForFiveSpriteName : frameSpriteName).TryGetValue(value, out var name))
                SetFrameSprite(name);
        }
    }

    /// <summary>A picture of the tile, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int blockNo, int amount) =>
        CreatePicture<Block_VelmarMopple>("Block_VelmarMopple", parent, BlockType.VelmarMopple, blockNo)?.Object;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        // A board made by Tolmo wins over the equipped Mopple. Without a user or a pet the key
        // ends up null.
        spriteKey = IsOnBoard && Board.isCreatedByTolmo
            ? "tolmo"
            : MoppleFamily.Of(PimbelUtils.User?.GetEquipPet()?.moppleId)?.Group.ToString().ToLowerInvariant();
        SetShapeSprite();
        // A picture in a window gets its face but never blinks.
        if (IsOnBoard)
            ScheduleBlink();
    }

    public override bool IsSame(IBlock? other) => other is Block_VelmarMopple && other.Skill == Skill;

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        // The burst is shown only for a tile that was killed with something; the face flies off
        // and the sounds play either way.
        if (KilledWith is not null)
            Spawn(Board.GetEffectTemplate(BlockEffectTypes.SpecialBlockDestroy))?.FindComponent<SpecialBlockDestroyEffect>()?.Show(this);

        FlyOff(shape, FaceFadeSeconds);
        PlaySound(SoundFileName.SE_SKILLBLOCK_CLEAR);
        SoundManager.instance.PlayPetSound();
        base.OnRemoved(effectTemplate, blocks);
    }

    private void SetShapeSprite()
    {
        // With "bruko" the open eyes are "s_block_mopple_bruko_02" and the shut ones end in "_03".
        // If a picture is not found, the current one stays.
        if (spriteKey is not null)
            shape.Picture = Art(string.Format("s_block_mopple_{0}_0{1}", spriteKey, phaseOne ? 2 : 3)) ?? shape.Picture;
    }

    private void ChangePhase()
    {
        phaseOne = !phaseOne;
        SetShapeSprite();
    }

    private void ScheduleBlink() => CallLater(Play, Rng.CosmeticRange(1, 3));

    private void Play()
    {
        // About half of the calls blink, and about a fifth of those blink twice: 0.51 × 0.21 is
        // roughly 0.11 of all calls.
        if (Object.ActiveInTree && Rng.Cosmetic.NextDouble() < BlinkChance)
            StartRoutine(Blink(times: Rng.Cosmetic.NextDouble() < SecondBlinkChance ? 2 : 1));
        // Outside the condition, so that a tile that is inactive or skips a blink still gets its
        // next turn.
        ScheduleBlink();
    }

    private IEnumerator Blink(int times)
    {
        // Two flips make one blink, shut and then open, so an even count leaves the eyes as they
        // were.
        for (int i = 0; i < times * 2; i++)
        {
            ChangePhase();
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
