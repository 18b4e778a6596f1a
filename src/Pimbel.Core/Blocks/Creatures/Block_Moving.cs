namespace Pimbel;

/// <summary>A creature that takes several matches. A pair that survives one jumps to two other cells.</summary>
public abstract partial class Block_Moving : Block_Base, IBlockHammer
{
    protected SceneObject frame = null!;

    private ScaleTween breathing = null!;
    private bool isDying;

    /// <summary>Called when its death begins.</summary>
    public Action? OnDead { get; set; }

    /// <summary>The sparks that it bursts in.</summary>
    protected abstract string BurstParticle { get; }

    protected virtual string DeathSound => "se_monster_die";

    /// <summary>Whether its jump turns the cogs, as a match would.</summary>
    protected virtual bool JumpTurnsCogs => false;

    public bool CanDestroyByHammer() => true;

    public override bool IsSame(IBlock? other) =>
        other is Block_Moving creature && creature.GetType() == GetType() && creature.Variant == Variant;

    /// <summary>A hit. The board kills again when it removes the pair, and that must not hurt twice.</summary>
    public override void Kill(BlockKilledBy killedBy, IBlock? pairBlock)
    {
        if (IsKilled)
            return;
        base.Kill(killedBy, pairBlock);
        Damaged();
    }

    public override bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks)
    {
        if (isDying)
            return false;

        isDying = IsDead;
        StopAllRoutines();
        if (Object.ActiveInTree)
            StartRoutine(IsDead ? DeadBlock() : MoveBlock());
        else if (IsDead)
            DestroySceneObject();
        return IsDead;
    }

    /// <summary>Takes one hit off whatever the kind counts.</summary>
    protected abstract void TakeHit();

    protected void Damaged()
    {
        StopTweener();
        TakeHit();
        Get<Particles>("damagedParticle").Play();
        var damagedSpine = Get<Skeleton>("damaged");
        damagedSpine.SetActive(true);
        damagedSpine.Play(string.Format("monsterblock_0{0}", Variant + 1));
    }

    protected override void GetObjectReference()
    {
        frame = Get("frame");
        breathing = frame.GetComponent<ScaleTween>();
    }

    protected override void SelectionAnimation()
    {
        frame.LocalY = IsPressed ? PressedLift : 0;
        base.SelectionAnimation();
    }

    protected virtual void StartTweener() => breathing.PlayForward();

    protected virtual void StopTweener()
    {
        breathing.Enabled = false;
        breathing.Sample(0);
    }

    protected virtual void OnDying() { }

    private IEnumerator DeadBlock()
    {
        const float BurstDelay = 0.5f;
        const float HintDelay = 0.1f;
        const float Afterglow = 0.4f;

        StopTweener();
        OnDying();
        OnDead?.Invoke();
        yield return Wait.Seconds(BurstDelay);

        Burst();
        yield return Wait.Seconds(HintDelay);

        Board.StartHintAgain();
        yield return Wait.Seconds(Afterglow);

        base.DestroyBlock(effectTemplate: null, blocks: null);
    }

    private void Burst()
    {
        foreach (var part in Object.Children.Where(child => child.FindComponent<Particles>() is null))
            part.SetActive(false);

        var sparks = Get<Particles>("deadParticle2");
        sparks.Picture = Art(BurstParticle);
        sparks.Play();
        Get<Particles>("deadParticle1").Play();
        PlaySound(DeathSound);
    }
}
