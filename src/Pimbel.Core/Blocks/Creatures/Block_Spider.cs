namespace Pimbel;

/// <summary>A spider that throws a web over a tile at every third removal, until it has been hit three times.</summary>
public sealed class Block_Spider : Block_Moving
{
    private const int SPIDER_ENERGY = 3;
    private const int SPIDER_SHOOT_WEB_COUNT_DOWN = 3;

    private EnergyPips? pips;
    private int countDown = SPIDER_SHOOT_WEB_COUNT_DOWN;

    public int Energy { get; private set; } = SPIDER_ENERGY;

    public override bool IsDead => Energy < 1;

    protected override string BurstParticle => "block_burst_particle_blue";

    private SpriteRenderer bodyImage => frame.GetComponent<SpriteRenderer>();

    protected override string DeathSound => "phone_mission_popup_up";

    /// <summary>A picture of the spider, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number) =>
        CreatePicture<Block_Spider>("Block_Spider", parent, BlockType.Spider, number)?.Object;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        InitializeEnergy();
    }

    /// <summary>Counts one removal, and tells whether it is time for a web.</summary>
    public bool CountDown()
    {
        if (IsDead)
            return false;

        bool ranOut = countDown == 1;
        countDown = ranOut ? SPIDER_SHOOT_WEB_COUNT_DOWN : countDown - 1;
        bodyImage.Picture = Art(string.Format("block_spider_0{0}", countDown));
        return ranOut;
    }

    public void ShootWeb(IBlock? tile)
    {
        if (tile is not { CanWeb: true, SceneObject: { } target })
            return;
        var thrown = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_BLOCKS, "BlockWeb", target);
        if (thrown?.FindComponent<BlockWeb>() is not { } web)
            return;

        // As the tile's child the web sorts with it, wherever the tile is moved.
        web.Position = Position;
        tile.SetWeb(this, web);
        web.MoveTo(Vector2.Zero, tile.BlockPosition, spring: true);
        PlaySound("se_rope_move");
    }

    public override void Kill(BlockKilledBy killedBy, IBlock? pairBlock)
    {
        DebugLogger.Log("--- Block_Spider.Kill");
        base.Kill(killedBy, pairBlock);
    }

    public override bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks)
    {
        DebugLogger.Log("--- Block_Spider.DestroyBlock");
        return base.DestroyBlock(effectTemplate, blocks);
    }

    public override string ToString() => string.Format("BlockSpider({0}/{1})", Energy, SPIDER_ENERGY);

    /// <summary>Only the board shows the pips.</summary>
    private void InitializeEnergy() => pips = IsOnBoard ? new EnergyPips(Object, SPIDER_ENERGY) : null;

    protected override void TakeHit()
    {
        Energy = Math.Max(0, Energy - 1);
        pips?.DisplayEnergy(Energy);
        pips?.ShowLoss(Energy);
        PlaySound(IsDead ? "se_monster_2" : "se_monster_1");
    }
}
