/*
 * Takes a mine through Ready, Red and Bomb, one step for each press that counts. The second press
 * only asks the board to remove the tile; the blast, the lost time and the skill trigger sit in
 * DestroyBlock, so they also follow when something else destroys the mine during play. Outside
 * play the object simply goes.
 */
namespace Pimbel;

/// <summary>A wall to blow up: one tap arms it and the next sets it off, for lost time and a cloud of smoke.</summary>
public sealed class Block_MineBomb : Block_Frame, IBlockIgnoreCondition
{
    private const float ExplosionSeconds = 1;

    private Animator animator = null!;
    /// <summary>
    /// Set before any effect runs, so a second DestroyBlock call, even one made from inside the
    /// first, returns false and charges nothing.
    /// </summary>
    private bool exploded;

    public enum MineStatus
    {
        Ready = 0,
        Red = 1,
        Bomb = 2,
    }

    public MineStatus Status { get; private set; }

    /// <summary>
    /// Once set off, the mine takes no more presses, although its object stays for the explosion.
    /// </summary>
    public override bool IsPressable => base.IsPressable && Status != MineStatus.Bomb;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        Skill = BlockSkillType.MineBombCloud;
        SkillValue = MapData.instance.Current?.bombBlockScore ?? 0;
    }

    /// <summary>
    /// False even for another mine, so it can never count as half of a pair.
    /// </summary>
    public override bool IsSame(IBlock? other) => false;

    public override void PressBlock(bool pressed, int fingerId)
    {
        // The else keeps one press to one step: a Ready mine turns Red and waits for the next
        // press. Releases do nothing.
        if (pressed && Status == MineStatus.Ready)
            ReadyToBomb();
        else if (pressed && Status == MineStatus.Red)
            Bomb();
    }

    public override bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks)
    {
        if (exploded)
            return false;
        exploded = true;

        if (StageIsPlaying)
        {
            BombAnimation();
            ChargeForExplosion();
        }
        else
        {
            DestroySceneObject();
        }
        return true;
    }

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        animator = Get<Animator>("a");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        animator.SetActive(FaceIsShowing);
        // An armed mine plays its warning again when its face comes back, because the animator is
        // switched off while the face is hidden.
        if (FaceIsShowing && Status == MineStatus.Red)
            animator.Play("Red");
    }

    private void ReadyToBomb()
    {
        Status = MineStatus.Red;
        PlaySound("bomb_danger");
        animator.Play("Red");
    }

    private void Bomb()
    {
        Status = MineStatus.Bomb;
        blockKilledBy = BlockKilledBy.Player;
        Board.RemoveBlocks(effect: false, recalculate: true, [this]);
    }

    private void BombAnimation()
    {
        animator.SetActive(false);
        frame.SetActive(false);
        Get("bomb").SetActive(true);
        PlaySound("bomb_explode");
        // The object outlives its removal by one second, or the explosion under it would vanish at
        // once.
        CallLater(DestroySceneObject, ExplosionSeconds);
    }

    private void ChargeForExplosion()
    {
        // Negated to take time away: a bombBlocksTime of 5 adds -5. Without phase data nothing is
        // lost.
        IngameTimeManager.instance.AdditionalTime(null, -(MapData.instance.GetCurrentPhaseData()?.bombBlocksTime ?? 0));
        IngameUIManager.instance.SetActiveEffect(IngameUIManager.UIEffectTypes.MineBomb, true);
        Board.TriggerBlockSkills(BlockSkillType.MineBombCloud, SkillValue, [this]);
        (StageMode.Active as IScoresPlay)?.MineExploded(this);
    }
}
