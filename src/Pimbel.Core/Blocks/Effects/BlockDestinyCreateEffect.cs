/*
 * Covers the moment at which a dropped tile becomes visible. Initialize places the inactive card
 * at the tile, Show activates it, and 0.2 seconds later ShowCard reveals the good or bad pictures
 * together with the tile. Show raises the board's pending event and ShowCard lowers it, so the two
 * calls must stay paired.
 */
namespace Pimbel;

/// <summary>The card under which a tile that fate has dropped appears.</summary>
public sealed class BlockDestinyCreateEffect : Component, IBlockCreateEffect
{
    private const float CardDelay = 0.2f;
    private const float CardSeconds = 1;

    public SceneObject[] good = [];
    public SceneObject[] bad = [];

    private IBlock? block;
    private bool isGood;

    public static IBlockCreateEffect? GetInstance(IBlock block, bool isGood) =>
        AssetBundleManager.instance.Instantiate<BlockDestinyCreateEffect>(ASSET_BUNDLES.INGAME_NORMAL, BlockManager.instance.Floor)
            ?.Initialize(block, isGood);

    public bool Show()
    {
        // Until the tile appears, a recount would find a board without a move.
        BlockManager.instance.PendingEvent(true);
        SetActive(true);
        CallLater(ShowCard, CardDelay);
        return true;
    }

    private BlockDestinyCreateEffect Initialize(IBlock block, bool isGood)
    {
        (this.block, this.isGood) = (block, isGood);
        SetActive(false);
        good.SetActive(false);
        bad.SetActive(false);
        Object.Position = block.Position;
        return this;
    }

    private void ShowCard()
    {
        (isGood ? good : bad).SetActive(true);
        block?.SceneObject?.SetActive(true);
        // The card outlives the reveal by a second, but the pending event ends at once, with the
        // tile already active.
        Object.Destroy(CardSeconds);
        BlockManager.instance.PendingEvent(false);
    }
}
