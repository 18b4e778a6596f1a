/*
 * Fills a board cell with an obstacle that holds data but does nothing. It implements IBlock
 * without Block_Base, so no component or routine stands behind it. The settable properties merely
 * store what they are given, the queries give fixed answers, and the commands are empty except
 * Initialize and MoveTo, which record the cell.
 */
namespace Pimbel;

/// <summary>A wall that is not drawn. It has no scene object: it only stands in the way.</summary>
public sealed class Block_Invisible : IBlock
{
    public int BlockNo => -1;
    public BlockType BlockType => BlockType.Invisible;
    /// <summary>
    /// Dead yet not invisible: it is left out of counts and pairs, but no path may pass its cell.
    /// Kill is empty, so neither answer changes.
    /// </summary>
    public bool IsDead => true;
    public bool IsPressable => false;
    public bool IsInvisible => false;
    public bool IsWeb => false;
    public bool CanWeb => false;
    public bool NeedShape => false;
    public bool IsSelected => false;
    public bool IsPressed => false;
    public BlockKilledBy BlockKilledBy => BlockKilledBy.Unknown;
    public IBlock? KilledWith => null;
    public SceneObject? SceneObject => null;
    /// <summary>
    /// Null rather than an empty list, so callers must check before reading it.
    /// </summary>
    public List<IBlock>? MatchableBlocks => null;

    public BlockGroupData.BlockShapeData? Shape { get; set; }
    public BlockPosition BlockPosition { get; set; } = new(0, 0);
    public int Depth { get; set; }
    public string SortingLayerName { get; set; } = Block_Base.FloorLayer;
    public Vector3 Position { get; set; }
    public Vector3 LocalPosition { get; set; }
    public BlockSelectionBox? BlockSelectionBox { get; set; }
    public BlockSkillType Skill { get; set; }
    public float SkillValue { get; set; }
    public List<IBlockAttachment> BlockAttachments { get; set; } = [];

    // Row shifts move walls like any block, so a wall has to know its cell.
    public void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position) => BlockPosition = position;
    /// <summary>
    /// The world point is dropped, so Position keeps whatever was last assigned to it.
    /// </summary>
    public void MoveTo(Vector2 position, BlockPosition blockPosition, bool spring) => BlockPosition = blockPosition;

    /// <summary>
    /// True lets the board clear the cell at once, as there is no removal to play.
    /// </summary>
    public bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks) => true;
    public bool IsSame(IBlock? other) => false;
    public bool IsSelectedBy(int fingerId) => false;
    public bool IsDrawable(IBlock other) => false;
    public bool ShowReservedEffect() => false;
    /// <summary>
    /// Refuses without storing the attachment or calling its Initialize.
    /// </summary>
    public bool AddBlockAttachment(IBlockAttachment attachment) => false;
    public bool HasBlockAttachment<T>() where T : IBlockAttachment => false;
    public float DistanceFrom(Vector2 from) => 0;

    public void SetSceneObjectName(string name) { }
    public void DestroySceneObject() { }
    public void Shake() { }
    public void Kill(BlockKilledBy killedBy, IBlock? pairBlock) { }
    public void SetWeb(IBlock spider, IBlock web) { }
    public void ClearWeb() { }
    public void PressBlock(bool pressed, int fingerId) { }
    public void DeselectBlock() { }
    public void ClearMatchableBlocks() { }
    public void AddMatchableBlocks(IEnumerable<IBlock>? collection) { }
    /// <summary>
    /// The callback is dropped, so nothing may wait for a wall's turn to finish.
    /// </summary>
    public void Flip(bool forward, float wait, Action<IBlock>? onCompleteFlipAction = null) { }
    public void Rolling() { }
    public void Fade(bool fadeIn) { }
    public void SetGray(bool gray, float duration) { }
    public void ShowWithEffect(IBlockCreateEffect? effect, bool showImmediately) { }
    public void Zoom(float scale, float smooth) { }
    public void RemoveBlockAttachment<T>() where T : IBlockAttachment { }
    public void RemoveBlockAttachment(IBlockAttachment attachment) { }
    public void Tag() { }
}
