/*
 * Waits hidden at a block's position until Show reveals it together with the block, then destroys
 * itself, so each instance plays once.
 */
namespace Pimbel;

/// <summary>The puff in which a bewitched tile appears.</summary>
public sealed class BlockBossCreateEffect : Component, IBlockCreateEffect
{
    private const float Seconds = 1.5f;

    private IBlock block = null!;

    public static BlockBossCreateEffect? GetInstance(IBlock block) => GetInstance(ASSET_BUNDLES.BOSS, "BlockBossCreateEffect", block);

    /// <summary>
    /// Null when the bundle yields no object.
    /// </summary>
    public static BlockBossCreateEffect? GetInstance(ASSET_BUNDLES bundle, string template, IBlock block) => AssetBundleManager.instance
        .GetObjectInstance(bundle, template, BlockManager.instance.Floor)?.GetComponent<BlockBossCreateEffect>().Initialize(block);

    public BlockBossCreateEffect Initialize(IBlock block)
    {
        this.block = block;
        SetActive(false);
        Object.Position = block.Position;
        return this;
    }

    public bool Show()
    {
        SetActive(true);
        // Counted from here, so time spent hidden takes nothing off the 1.5 seconds.
        Object.Destroy(Seconds);
        block.SceneObject?.SetActive(true);
        // Without a skeleton, or with one that has no animations, nothing plays but the block
        // still appears.
        if (Object.FindInChildren<Skeleton>() is { Animations: [var first, ..] } spine)
        {
            spine.SetActive(true);
            spine.Play(first.Name);
        }

        return true;
    }
}
