namespace Pimbel;

/// <summary>What every block with a scene object shares: who and where it is, and what the board's rules ask of it.</summary>
public partial class Block_Base : Component, IBlock
{
    private readonly List<IBlock> matchableBlocks = [];
    private Camera? mainCamera;
    private IBlock? webObj;
    private BlockGroupData.BlockShapeData? blockShapeData;
    private BlockPosition _position = new(0, 0);
    private IBlock? killedWithBlock;
    protected BlockKilledBy blockKilledBy;
    private bool isDead;
    private bool isInvisible;
    private bool isWeb;

    public int BlockNo { get; private set; } = -1;

    public BlockType BlockType { get; private set; }

    public virtual bool NeedShape => false;

    public virtual BlockGroupData.BlockShapeData? Shape
    {
        get => blockShapeData;
        set => blockShapeData = value;
    }

    public BlockPosition BlockPosition
    {
        get => _position;
        set
        {
            if (_position != value)
                _position = value;
        }
    }

    public virtual BlockSkillType Skill { get; set; }

    public virtual float SkillValue { get; set; }

    public SceneObject? SceneObject => IsDestroyed ? null : Object;

    public IBlock? KilledWith => killedWithBlock;

    public BlockKilledBy BlockKilledBy => blockKilledBy;

    public virtual bool IsDead => isDead;

    public virtual bool IsInvisible => isInvisible;

    // Outside play the blocks lie face down, and the recount must still see them.
    public virtual bool IsPressable =>
        !IsDead && !IsWeb && !IsDestroyed && Object.ActiveSelf && !((IsAnimating || IsFlipped) && StageIsPlaying);

    public bool IsWeb => isWeb;

    public virtual bool CanWeb => false;

    public List<IBlock> MatchableBlocks => matchableBlocks;

    protected internal static bool StageIsPlaying => BoardController.IsInstanceExists && BoardController.instance.IsPlaying;

    protected static BlockManager Board => BlockManager.instance;

    /// <summary>False for a picture in a window.</summary>
    protected bool IsOnBoard => mainCamera is not null;

    /// <summary>Set from a kill until a revival, whatever the kind makes of it.</summary>
    protected bool IsKilled => isDead;

    /// <summary>Which of its kind's looks the block's number stands for, from 0.</summary>
    protected int Variant => BlockNo - BlockRange.GetBlockStartNo(BlockType);

    public virtual void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        this.mainCamera = mainCamera;
        BlockPosition = position;
        BlockNo = blockNo;
        BlockType = blockType;
        GetObjectReference();
        SetActive(false);
    }

    public void SetSceneObjectName(string name) => Object.Name = name;

    public virtual bool IsSame(IBlock? other) => other?.BlockType == BlockType;

    public virtual void Kill(BlockKilledBy killedBy, IBlock? pairBlock)
    {
        killedWithBlock = pairBlock ?? killedWithBlock;
        if (killedBy != BlockKilledBy.Unknown)
            blockKilledBy = killedBy;
        isDead = isInvisible = true;
    }

    public void Revive()
    {
        killedWithBlock = null;
        isDead = isInvisible = false;
    }

    public void SetWeb(IBlock spider, IBlock web)
    {
        if (!CanWeb)
            return;
        webObj = web;
        isWeb = true;
    }

    public void ClearWeb()
    {
        webObj?.SceneObject?.SetActive(false);
        webObj = null;
        isWeb = false;
    }

    public float DistanceFrom(Vector2 from) =>
        Vector2.Distance(mainCamera?.WorldToScreen(Position.XY()) ?? Camera.ScreenPointOf(Position.XY()), from);

    public void ClearMatchableBlocks() => matchableBlocks.Clear();

    public void AddMatchableBlocks(IEnumerable<IBlock>? collection) => matchableBlocks.AddRange(collection ?? []);

    public bool IsDrawable(IBlock other) => matchableBlocks.Contains(other);

    public void Tag() { }

    public override string ToString() => Object.Name;

    protected static Picture? Art(string name) => SpriteSheetCollection.GetSprite(name);

    protected static void PlaySound(string name) => SoundManager.instance.PlaySound(name);

    /// <summary>Binds the children that the kind works with.</summary>
    protected virtual void GetObjectReference() { }

    // The routines die with the activity, and must not leave the block locked.
    protected override void OnDisabled()
    {
        EndShake();
        isAnimating = false;
        isFading = false;
    }
}
