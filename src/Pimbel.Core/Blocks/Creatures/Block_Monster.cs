/*
 * Runs a creature that survives matches until its energy is gone. Kill and DamagedBySkill both
 * reach TakeHit through Damaged, and DestroyBlock reads IsDead to choose between death and a jump.
 * Between hits, StartTweener and IdleAnimation schedule each other, so breathing and fidgeting
 * alternate until StopTweener breaks the loop.
 */
namespace Pimbel;

/// <summary>A little monster with the stage's monster energy. The mission wants it beaten.</summary>
public sealed class Block_Monster : Block_Moving, IBlockMission
{
    private const float FidgetSeconds = 1.1f;

    /// <summary>
    /// Its length also caps Look, so a seventh name would call for a BlockMonster7 skeleton.
    /// </summary>
    [ProcessWide]
    private static readonly string[] shapeDestroyParticleName =
    [
        "block_burst_particle_blue", "block_burst_particle_yellow", "block_burst_particle_pink",
        "block_burst_particle_purple", "block_burst_particle_green", "block_burst_particle_red",
    ];

    private Skeleton spine = null!;
    private EnergyPips? pips;
    private int maxEnergy;

    public int Energy { get; private set; } = 1;

    /// <summary>
    /// Follows energy, not the kill flag: at 2 energy a kill leaves 1, so DestroyBlock makes the
    /// monster jump.
    /// </summary>
    public override bool IsDead => Energy < 1;

    public bool MissionCountable => !IsDead;

    protected override string BurstParticle => shapeDestroyParticleName[Look];

    protected override bool JumpTurnsCogs => true;

    private int Look => Math.Clamp(Variant, 0, shapeDestroyParticleName.Length - 1);

    /// <summary>A picture of the monster, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number) =>
        CreatePicture<Block_Monster>("Block_Monster", parent, BlockType.Monster, number)?.Object;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        // Must come first: Look needs the block's number and type.
        base.Initialize(mainCamera, blockType, blockNo, position);
        SetMonsterSprite();
        // At least 1, or a stage value of 0 would make the monster dead from the start.
        Energy = maxEnergy = Math.Max(1, MapData.instance.MissionMonsterEnergy);
        InitializeEnergy();
        StartTweener();
    }

    /// <summary>A Tolmo's hit, which never takes the monster off the board.</summary>
    public void DamagedBySkill()
    {
        Damaged();
        CallLater(StartTweener, FidgetSeconds);
    }

    public override string ToString() => string.Format("BlockMonster({0}/{1})", Energy, maxEnergy);

    protected override void TakeHit()
    {
        Energy = Math.Max(0, Energy - 1);
        pips?.DisplayEnergy(Energy);
        pips?.ShowLoss(Energy);
        spine.Play("damaged");
        // Kill sets IsKilled before the hit, so a skill hit that empties the energy outside a kill
        // keeps the first sound.
        PlaySound(IsDead && IsKilled ? "se_monster_2" : "se_monster_1");
    }

    protected override void OnDying() => spine.Play("death");

    protected override void StartTweener()
    {
        StopTweener();
        base.StartTweener();
        spine.ClearTracks();
        spine.SetToSetupPose();
        // One round lasts 2.1 to 2.6 seconds: 1 to 1.5 of breathing, then 1.1 of fidgeting.
        CallLater(IdleAnimation, Rng.CosmeticRange(1, 1.5f));
    }

    protected override void StopTweener()
    {
        // Pending calls go too, or a queued idle could cut into the damaged or death animation.
        CancelCall(nameof(StartTweener));
        CancelCall(nameof(IdleAnimation));
        base.StopTweener();
    }

    private void SetMonsterSprite()
    {
        spine = Get<Skeleton>("frame/spine");
        spine.Data = Assets.Get<SkeletonData>($"BlockMonster{Look + 1}");
    }

    /// <summary>Only the board shows the pips.</summary>
    private void InitializeEnergy() => pips = IsOnBoard ? new EnergyPips(Object, maxEnergy) : null;

    private void IdleAnimation()
    {
        StopTweener();
        spine.Play("idle");
        CallLater(StartTweener, FidgetSeconds);
    }
}
