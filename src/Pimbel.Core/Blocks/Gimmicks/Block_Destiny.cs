/*
 * Draws a fate when a machine is removed and carries it out. OnRemoved asks the shared manager for
 * the tiles and whether the fate is good, DropTiles puts them on the board under a card each, and
 * the destroy effect then shows the fate where the machine stood. The manager is static: the first
 * machine to be initialized creates it and the later ones use the same.
 */
namespace Pimbel;

/// <summary>A fortune machine. Taking a pair draws a fate, which drops new tiles onto the board.</summary>
public sealed partial class Block_Destiny : Block_Frame, IBlockHammer
{
    private const int Looks = 2;

    public static IngameDestinyBlockManager? ingameDestinyBlockManager;

    private SceneObject works = null!;

    /// <summary>The Tolmo that takes machines away spares the player their fates.</summary>
    private static bool FateIsWardedOff =>
        IngameSkillController.IsInstanceExists
        && IngameSkillController.instance.GetTAS_Type() == TolmoSkillType.TAS_DESTROY_ANGEL_DEVIL
        && IngameSkillController.instance.GetTAS_State() == IngameSkillController.E_TAS_SkillState.ACTION;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        SetMachineSprite();
        ingameDestinyBlockManager ??= new();
    }

    /// <summary>
    /// A Variant of 0 gives "spblock18_machine_01"; 1 and above give 02, and negative ones 01.
    /// </summary>
    private void SetMachineSprite() => SetFrameSprite(string.Format("spblock18_machine_0{0}", Math.Clamp(Variant + 1, 1, Looks)));

    public bool CanDestroyByHammer() => OnlyLeft<Block_Destiny>();

    public override bool IsSame(IBlock? other) => other is Block_Destiny machine && machine.Variant == Variant;

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        works = Get("frame/works");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        works.SetActive(FaceIsShowing);
    }

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        // A machine removed without a KilledWith draws no fate and shows no picture.
        if (KilledWith is null || ingameDestinyBlockManager is not { } manager)
            return;

        // Drawn even when the fate is warded off, because the effect below still needs isGood to
        // choose its picture.
        var childSets = manager.GetChildBlockSet(out bool isGood);
        if (!FateIsWardedOff)
            DropTiles(childSets, isGood);
        Spawn(manager.DestroyEffect)?.FindComponent<BlockDestinyDestroyEffect>()?.ShowAnimation(isGood);
    }

    private static void DropTiles(IEnumerable<DestinyChildBlockSet> childSets, bool isGood)
    {
        // A set of three pairs is repeated three times, so each pass asks the board for one pair.
        // If the board returns null, that pass drops nothing.
        foreach (var kind in childSets.SelectMany(set => Enumerable.Repeat(set.blockTypeSkill, set.pairs)))
        {
            foreach (var tile in Board.GenerateBlockPairs(kind, smartPosition: false) ?? [])
                tile.ShowWithEffect(BlockDestinyCreateEffect.GetInstance(tile, isGood), showImmediately: true);
        }

        Board.BlockCreateComplete(recalculate: false);
        // Follows BlockCreateComplete, once the new tiles are all in place. When SpinBlocks
        // returns true, matching and hint are not renewed here; a gear restarts the hint itself
        // when its turn is released.
        if (!Board.SpinBlocks())
        {
            Board.RecalculateMatchable(simulated: false);
            Board.StartHintAgain();
        }

        Board.ReserveRecalculate();
    }
}
