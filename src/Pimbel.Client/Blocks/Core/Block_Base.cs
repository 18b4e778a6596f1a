namespace Pimbel;

/// <summary>What every block with a scene object shares: who and where it is, and what the board's rules ask of it.</summary>
public partial class Block_Base : Component, IBlock
{
    private readonly List<IBlock> matchableBlocks = [];
    private Camera? mainCamera;
    private IBlock? webObj;

    public int BlockNo { get; private set; } = -1;

    public BlockType BlockType { get; private set; }

    public virtual bool NeedShape => false;

    public virtual BlockGroupData.BlockShapeData? Shape { get; set; }

    public BlockPosition BlockPosition
    {
        get;
        set
        {
            if (field != value)
                field = value;
        }
    } = new(0, 0);

    public virtual BlockSkillType Skill { get; set; }

    public virtual float SkillValue { get; set; }

    public SceneObject? SceneObject => IsDestroyed ? null : Object;

    public IBlock? KilledWith { get; private set; }

    public BlockKilledBy BlockKilledBy { get; protected set; }

    public virtual bool IsDead => IsKilled;

    public virtual bool IsInvisible => IsKilled;

    // Outside play the blocks lie face down, and the recount must still see them.
    public virtual bool IsPressable =>
        !IsDead && !IsWeb && !IsDestroyed && Object.ActiveSelf && !((IsAnimating || IsFlipped) && StageIsPlaying);

    public bool IsWeb { get; private set; }

    public virtual bool CanWeb => false;

    public List<IBlock> MatchableBlocks => matchableBlocks;

    protected internal static bool StageIsPlaying => BoardController.IsInstanceExists && BoardController.instance.IsPlaying;

    protected static BlockManager Board => BlockManager.instance;

    /// <summary>False for a picture in a window.</summary>
    protected bool IsOnBoard => mainCamera is not null;

    /// <summary>Set from a kill until a revival, whatever the kind makes of it.</summary>
    protected bool IsKilled { get; private set; }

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
        KilledWith = pairBlock ?? KilledWith;
        if (killedBy != BlockKilledBy.Unknown)
            BlockKilledBy = killedBy;
        IsKilled = true;
    }

    public void Revive()
    {
        KilledWith = null;
        IsKilled = false;
    }

    public void SetWeb(IBlock spider, IBlock web)
    {
        if (!CanWeb)
            return;
        webObj = web;
        IsWeb = true;
    }

    public void ClearWeb()
    {
        webObj?.SceneObject?.SetActive(false);
        webObj = null;
        IsWeb = false;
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
        IsAnimating = false;
        isFading = false;
    }
}
