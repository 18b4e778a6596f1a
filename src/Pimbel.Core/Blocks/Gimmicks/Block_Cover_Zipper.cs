/*
 * Hides another tile until the cover is matched. CoverBlock sets the colour and hides the inner
 * tile; from then on the closed cover wiggles at random intervals through ZipperAnimation and
 * OnWiggled. DestroyBlock puts the inner tile into the cover's cell at once and then plays the
 * opening above it, and UnzipAnimation finally destroys the cover. isUnzipping marks that the
 * inner tile has left, which stops further wiggles and keeps it from being destroyed with the
 * cover.
 */
namespace Pimbel;

/// <summary>A coloured cover over a tile. Two of a colour match, open, and leave their tiles behind.</summary>
public sealed partial class Block_Cover_Zipper : Block_Frame, IBlockShuffle, IBlockHammer
{
    private const float FrameSeconds = 0.1f;
    private const float ShineSeconds = 0.7f;
    private const int AboveTile = 5;

    // Picture 1 is at rest, 2 and 3 wiggle, 4 to 6 open.
    [ProcessWide]
    private static readonly int[] wiggleFrames = [2, 1, 3, 1];

    [ProcessWide]
    private static readonly (int Frame, float Seconds)[] unzipFrames = [(4, FrameSeconds), (5, FrameSeconds), (6, FrameSeconds / 2)];

    private int colorIndex;
    private bool isUnzipping;

    /// <summary>The covered tile, which is hidden and in no cell.</summary>
    private IBlock? insideBlock;

    public IBlock? InsideBlock
    {
        get => insideBlock;
        set => insideBlock = value;
    }

    private static bool BoardIsBeingCleared =>
        BoardController.instance.CurrentBoardStatus is BoardController.BoardStatus.PhaseSwitch or BoardController.BoardStatus.GameClear;

    public Block_Cover_Zipper CoverBlock(int colorIndex, IBlock target)
    {
        this.colorIndex = colorIndex;
        InsideBlock = target;
        ShowFrame(1);
        ShowInsideBlock(false);
        return this;
    }

    public void ShowInsideBlock(bool show) => InsideBlock?.SceneObject?.SetActive(show);

    public bool ShuffleAvailable() => InsideBlock is IBlockShuffle inside && inside.ShuffleAvailable();

    public bool CanDestroyByHammer() => true;

    /// <summary>
    /// Covers pair by colour alone; the tiles beneath play no part.
    /// </summary>
    public override bool IsSame(IBlock? other) => other is Block_Cover_Zipper zipper && zipper.colorIndex == colorIndex;

    public override bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks)
    {
        if (isUnzipping)
            return false;
        // With no inner tile, on a board being cleared, or while inactive, the cover goes without
        // an opening. isUnzipping stays false, so DestroySceneObject takes the inner tile along.
        if (InsideBlock is not { } inside || BoardIsBeingCleared || !Object.ActiveInTree)
            return base.DestroyBlock(effectTemplate, blocks);

        // Set first, so that a frame change caused by the steps below schedules no new wiggle. The
        // pending call and the running routines are stopped because a wiggle would overwrite the
        // opening pictures.
        isUnzipping = true;
        CancelCall(nameof(ZipperAnimation));
        StopAllRoutines();
        DeselectBlock();
        Uncover(inside);
        StartRoutine(UnzipAnimation());
        return false;
    }

    /// <summary>A tile that was never let out goes with its cover.</summary>
    public override void DestroySceneObject()
    {
        if (!isUnzipping)
            InsideBlock?.DestroySceneObject();
        base.DestroySceneObject();
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        // Cancelling before scheduling keeps one wiggle pending at most, however often the frame
        // changes.
        CancelCall(nameof(ZipperAnimation));
        if (FaceIsShowing && !isUnzipping)
            ScheduleWiggle();
    }

    /// <summary>
    /// A colorIndex of 2 with picture 4 gives "s_block_zipper_03_04".
    /// </summary>
    private void ShowFrame(int index) => SetFrameSprite(string.Format("s_block_zipper_{0:D2}_{1:D2}", colorIndex + 1, index));

    private void ScheduleWiggle() => CallLater(ZipperAnimation, Rng.CosmeticRange(1, 2.5f));

    private void ZipperAnimation()
    {
        if (Object.ActiveInTree)
            StartRoutine(cZipperAnimation());
    }

    private IEnumerator cZipperAnimation()
    {
        foreach (int index in wiggleFrames)
        {
            ShowFrame(index);
            yield return Wait.Seconds(FrameSeconds);
        }
        OnWiggled();
    }

    private void OnWiggled()
    {
        if (FaceIsShowing && !IsCallPending(nameof(ZipperAnimation)))
            ScheduleWiggle();
    }

    private void Uncover(IBlock inside)
    {
        PlaySound("zipper_block_clear");
        Board.SetBlock(BlockPosition.x, BlockPosition.y, inside);
        inside.MoveTo(BlockManager.LocalPositionOf(BlockPosition.x, BlockPosition.y), BlockPosition, spring: false);
        // The tile takes the cover's depth before the cover is raised: from a depth of 20, the
        // tile gets 20 and the cover 25, so the opening plays over it.
        inside.Depth = Depth;
        Depth += AboveTile;
        inside.ShowWithEffect(effect: null, showImmediately: true);
    }

    private IEnumerator UnzipAnimation()
    {
        if (frame.FindComponent<FrameShine>() is { } shine)
        {
            shine.SweepNow();
            // Waits out one sweep of 0.6 seconds, well before the next is due at 2.4. The pictures
            // then take 0.1 + 0.1 + 0.05 seconds.
            yield return Wait.Seconds(ShineSeconds);
            shine.Enabled = false;
        }

        foreach (var (index, seconds) in unzipFrames)
        {
            ShowFrame(index);
            yield return Wait.Seconds(seconds);
        }
        // Comes before the destruction, since this routine runs on the object that is destroyed.
        Board.RecalculateMatchable(simulated: false);
        DestroySceneObject();
    }
}
