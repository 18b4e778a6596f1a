/*
 * Dresses a pot in one of three looks and matches it with pots of the same look. Initialize takes
 * both the frame and the steam colour from one row of the table, chosen by ShapeNo, and IsSame
 * compares that same index. Removal plays the pot's own effect and sound.
 */
namespace Pimbel;

/// <summary>A pot of stew that the stage's mission wants cleared. Shuffles leave it where it stands.</summary>
public sealed class Block_Mission : Block_Frame, IBlockShuffle, IBlockMission
{
    /// <summary>
    /// The row order matters: a pot's variant is its index here.
    /// </summary>
    [ProcessWide]
    private static readonly (string Frame, Color Steam)[] looks =
    [
        ("stew_blue_01", Color.FromBytes(19, 166, 234)),
        ("stew_green_01", Color.FromBytes(61, 195, 0)),
        ("stew_orange_01", Color.FromBytes(239, 124, 0)),
    ];

    private Particles ps = null!;

    public bool MissionCountable => !IsDead;

    /// <summary>
    /// Keeps odd variants inside the table: -1 gives 0 and 7 gives 2. Pots clamped to the same row
    /// also match each other.
    /// </summary>
    private int ShapeNo => Math.Clamp(Variant, 0, looks.Length - 1);

    /// <summary>A picture of the pot, for a window.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number, int amount) =>
        CreatePicture<Block_Mission>("Block_Mission", parent, BlockType.Mission, number)?.Object;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        SetFrameSprite(looks[ShapeNo].Frame);
        ps.StartColor = looks[ShapeNo].Steam;
    }

    public bool ShuffleAvailable() => false;

    public override bool IsSame(IBlock? other) => other is Block_Mission pot && pot.ShapeNo == ShapeNo;

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        ps = Get<Particles>("frame/particle");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        // The steam is a separate object, so it has to be hidden along with the face.
        ps.SetActive(FaceIsShowing);
    }

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        // The base method is not called, so this effect and sound stand in for its handling.
        Spawn(EffectTemplate("BlockMissionDestroyEffect"))?.SetActive(true);
        PlaySound("se_pot_clear");
    }
}
