namespace Pimbel;

/// <summary>Quib in a cage. Each tile that goes from beside it opens one of its locks.</summary>
public sealed class Block_JailedQuib : Block_Frame, IBlockMission
{
    private const float BreakSeconds = 1;
    private const int MostLocks = 4;

    private bool useQuibCounter = true;
    private int quibCounter;
    private int? blockAround;

    private bool missionCountable = true;

    public bool MissionCountable => missionCountable;

    public override bool IsDead => false;

    public override bool IsPressable => false;

    public override bool IsInvisible => false;

    /// <summary>A picture of the cage, for a window; with <paramref name="useCounter"/> it shows its locks.</summary>
    public static SceneObject? GetBlockInstance(SceneObject? parent, int number, bool useCounter)
    {
        var cage = CreatePicture<Block_JailedQuib>("Block_JailQuib", parent, BlockType.JailQuib, number);
        cage?.useQuibCounter = useCounter;
        cage?.SetSprite();
        return cage?.Object;
    }

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        quibCounter = Variant + 1;
        SetSprite();
        ListenToBoard();
    }

    /// <summary>The locks that are left.</summary>
    public int GetQuibCount() => quibCounter;

    protected override void OnBlockUpdated()
    {
        int around = CountAround(Neighbours.Sides, block => block is not (null or Block_JailedQuib));
        int gone = (blockAround ?? around) - around;
        blockAround = around;
        if (gone == 0)
            return;

        quibCounter = Math.Clamp(quibCounter - gone, 0, quibCounter);
        Rattle();
        SetSprite();
        if (quibCounter == 0)
        {
            StopListeningToBoard();
            CallLater(QuibEscaped, BreakSeconds);
        }
    }

    // The last open lock may clear the stage, and then the cage is swept away before its second is up.
    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        base.OnRemoved(effectTemplate, blocks);
        if (quibCounter > 0)
            return;
        Spawn(EffectTemplate("BlockQuibEscapeEffect"));
        PlaySound("se_quib_escape");
    }

    private void SetSprite() =>
        SetFrameSprite(useQuibCounter && quibCounter is >= 1 and <= MostLocks ? string.Format("block_quib_prison_{0}", quibCounter) : "block_quib_prison");

    private void Rattle()
    {
        var spine = Get("frame/spine");
        var copy = spine.Clone(spine.Parent);
        copy.SetActive(true);
        copy.Destroy(BreakSeconds);
    }

    private void QuibEscaped()
    {
        missionCountable = false;
        Board.RemoveBlocks(effect: false, recalculate: true, [this]);
    }
}
