using static Pimbel.IngameUIManager;

namespace Pimbel;

/// <summary>Picks pairs, with or without a path between them, and sends a rocket at each of their tiles.</summary>
public sealed class MagicMissileController : SceneSingleton<MagicMissileController>
{
    private const int FewestPairs = 3;
    private const int MostPairs = 4;
    private const float DimSeconds = 1.2f;
    private const float shootDelay = 0.1f;
    private const float prespawnDelay = 0.1f;
    private const int missilePrespawn = 6;

    private readonly Queue<IBlock> targetBlockQueue = [];
    private readonly Queue<MagicMissile> missilePool = [];
    private Template? missileTemplate;
    private SceneObject missleEffectObject = null!;
    private float nextShootTime;
    private float nextPrespawnTime;
    private int countFiring;

    /// <summary>Whether a rocket of the item is in the air.</summary>
    public bool IsFiring => countFiring > 0;

    public bool IsFirstFiring => countFiring == 1;

    public bool NoRemainMissile => targetBlockQueue.Count == 0;

    public void Initialize()
    {
        missileTemplate = AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, "MagicMissile");
        missleEffectObject = IngameUIManager.instance.GetItemButton(GoodsType.MISSILE_ITEM) ?? IngameUIManager.instance.UI;
        nextPrespawnTime = GameTime.Now + prespawnDelay;
    }

    /// <summary>Uses the item. False when there was nothing to aim at.</summary>
    public bool Fire(bool doubleBuff)
    {
        if (!BoardController.instance.IsPlaying)
            return false;

        int factor = doubleBuff ? 2 : 1;
        var targets = KillPairs(Rng.Range(FewestPairs * factor, MostPairs * factor + 1), BlockKilledBy.Missile);
        IngameUIManager.instance.SetDimmed(DimmingLevel.BLOCK);
        CallLater(HideDimEffect, DimSeconds);

        targets.ForEach(targetBlockQueue.Enqueue);
        return targets.Count > 0;
    }

    /// <summary>Fires all at once from a world point, whatever the stage is doing.</summary>
    public void FireImmediately(BlockKilledBy killedBy, Vector3 worldPosition, int pairs)
    {
        var targets = KillPairs(pairs, killedBy);
        var start = missleEffectObject.ToLocal(worldPosition.XY());
        foreach (var target in targets)
            CreateMissile()?.FireImmediately(start, target, lastMissile: target == targets[^1]);
    }

    protected override void OnUpdate()
    {
        if (missileTemplate == null)
            return;

        if (BoardController.instance.IsPlaying && !NoRemainMissile && GameTime.Now >= nextShootTime)
            Launch();

        if (missilePool.Count < missilePrespawn && GameTime.Now >= nextPrespawnTime && CreateMissile() is { } spare)
        {
            nextPrespawnTime = GameTime.Now + prespawnDelay;
            missilePool.Enqueue(spare);
        }
    }

    /// <summary>The blocks, pair by pair. A dead block is never drawn, so none comes twice.</summary>
    private static List<IBlock> KillPairs(int count, BlockKilledBy killedBy)
    {
        List<IBlock> killed = [];
        while (killed.Count < count * 2 && ChoosePair() is [var first, var second])
        {
            first.Kill(killedBy, null);
            second.Kill(killedBy, first);
            killed.AddRange(first, second);
        }

        BlockManager.instance.HideSelection(BlockManager.SelectionType.ByHint);
        BlockManager.instance.HideSelection(BlockManager.SelectionType.ByAutoHint);
        BoardController.instance.IngameTouchManager.DeselectBlock();
        return killed;
    }

    /// <summary>Plain tiles go first, and among them those that no whale's bubble holds.</summary>
    private static IReadOnlyList<IBlock>? ChoosePair()
    {
        var board = BlockManager.instance;
        var free = board.WhaleBubble is { } bubble ? board.GetRandomBlockSet(block => IsPlain(block) && !bubble.IsContains(block)) : null;
        return free ?? board.GetRandomBlockSet(IsPlain) ?? board.GetRandomBlockSet(_ => true);

        static bool IsPlain(IBlock block) => block.GetType() == typeof(Block_Normal);
    }

    // The stage may have been paused or ended meanwhile, and then the dim is no longer ours.
    private void HideDimEffect()
    {
        if (IngameUIManager.instance.DimLevel == DimmingLevel.BLOCK)
            IngameUIManager.instance.SetDimmed(DimmingLevel.NONE);
    }

    private MagicMissile? CreateMissile() => missileTemplate?.Instantiate(missleEffectObject).GetComponent<MagicMissile>();

    private void Launch()
    {
        nextShootTime = GameTime.Now + shootDelay;
        if (!missilePool.TryDequeue(out var missile))
            return;

        countFiring++;
        missile.OnBomb += OnLanded;
        missile.Fire(targetBlockQueue.Dequeue(), lastMissile: NoRemainMissile);
    }

    private void OnLanded(MagicMissile missile, IBlock? block)
    {
        if (--countFiring == 0)
            BlockManager.instance.OnVolleyLanded();
    }
}
