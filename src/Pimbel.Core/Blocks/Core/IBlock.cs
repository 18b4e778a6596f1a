namespace Pimbel;

/// <summary>Whatever occupies a cell of the board. A block only answers; the board moves, kills and removes it.</summary>
public interface IBlock
{
    /// <summary>Leaves the block hidden. Without a camera it is a picture for a window, and no part of the board.</summary>
    void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position);

    /// <summary>The number in the stage map that it was made from; -1 for none.</summary>
    int BlockNo { get; }

    /// <summary>Whether it waits for the board to give it a face.</summary>
    bool NeedShape { get; }

    BlockGroupData.BlockShapeData? Shape { get; set; }

    BlockType BlockType { get; }

    BlockPosition BlockPosition { get; set; }

    /// <summary>The sorting order of the whole block.</summary>
    int Depth { get; set; }

    string SortingLayerName { get; set; }

    void SetSceneObjectName(string name);

    /// <summary>Null for a wall, and once destroyed.</summary>
    SceneObject? SceneObject { get; }

    /// <summary>In the world. While the block shakes, the point that it shakes around.</summary>
    Vector3 Position { get; set; }

    Vector3 LocalPosition { get; set; }

    void DestroySceneObject();

    void Shake();

    bool IsSelected { get; }

    bool IsSelectedBy(int fingerId);

    bool IsPressed { get; }

    /// <summary>Makes it dead and passable. An unknown cause or a missing partner keeps what an earlier kill recorded.</summary>
    void Kill(BlockKilledBy killedBy, IBlock? pairBlock);

    /// <summary>Only the second block of a match has a partner, so what must happen once for a pair hangs on this.</summary>
    IBlock? KilledWith { get; }

    /// <summary>A dead block is not counted and never pairs. Walls and locks are dead from the start.</summary>
    bool IsDead { get; }

    bool IsPressable { get; }

    /// <summary>Whether a path may pass through its cell.</summary>
    bool IsInvisible { get; }

    bool IsWeb { get; }

    bool CanWeb { get; }

    void SetWeb(IBlock spider, IBlock web);

    void ClearWeb();

    BlockKilledBy BlockKilledBy { get; }

    /// <summary>In pixels, from a point on the screen.</summary>
    float DistanceFrom(Vector2 from);

    /// <summary>A press also selects; a release keeps the selection.</summary>
    void PressBlock(bool pressed, int fingerId);

    void DeselectBlock();

    void ClearMatchableBlocks();

    void AddMatchableBlocks(IEnumerable<IBlock>? collection);

    /// <summary>Whether the last recount found a path to <paramref name="other"/>.</summary>
    bool IsDrawable(IBlock other);

    /// <summary>Null for a wall.</summary>
    List<IBlock>? MatchableBlocks { get; }

    BlockSelectionBox? BlockSelectionBox { get; set; }

    /// <summary>Turns it face down (forward) or up after a wait. A negative wait lays it face down at once.</summary>
    void Flip(bool forward, float wait, Action<IBlock>? onCompleteFlipAction = null);

    /// <summary>Turns it face down and straight back up.</summary>
    void Rolling();

    void Fade(bool fadeIn);

    /// <summary>For so many seconds of play; -1 lasts until it is cleared.</summary>
    void SetGray(bool gray, float duration);

    /// <summary>Plays the removal. True tells the board to clear the cell now.</summary>
    bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks);

    /// <summary>The board asks both ways, so either kind can refuse the pair.</summary>
    bool IsSame(IBlock? other);

    void MoveTo(Vector2 position, BlockPosition blockPosition, bool spring);

    /// <summary>Shows it face up at once, or else as it lies, with the effect kept for <see cref="ShowReservedEffect"/>.</summary>
    void ShowWithEffect(IBlockCreateEffect? effect, bool showImmediately);

    bool ShowReservedEffect();

    BlockSkillType Skill { get; set; }

    float SkillValue { get; set; }

    /// <summary>Scales it over <paramref name="smooth"/> seconds.</summary>
    void Zoom(float scale, float smooth);

    List<IBlockAttachment> BlockAttachments { get; set; }

    /// <summary>False when it is held already.</summary>
    bool AddBlockAttachment(IBlockAttachment attachment);

    void RemoveBlockAttachment<T>() where T : IBlockAttachment;

    void RemoveBlockAttachment(IBlockAttachment attachment);

    bool HasBlockAttachment<T>() where T : IBlockAttachment;

    /// <summary>Does nothing: a place for a breakpoint.</summary>
    void Tag();
}
