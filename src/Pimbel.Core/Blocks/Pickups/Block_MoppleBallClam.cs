/*
 * Plays a short opening and closing in pictures at random intervals. Animate schedules itself
 * again each time, so the cycle goes on after the first wait.
 */
namespace Pimbel;

/// <summary>A clam that opens now and then to show its Mopple ball.</summary>
public sealed class Block_MoppleBallClam : PickupBlock
{
    private const int Frames = 6;
    private const float FrameSeconds = 0.1f;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        CallLater(Animate, Rng.CosmeticRange(3, 8));
    }

    private void Animate()
    {
        // A hidden clam skips its turn but keeps its schedule.
        if (Object.ActiveInTree)
            StartRoutine(Sparkle());
        CallLater(Animate, Rng.CosmeticRange(2, 4));
    }

    private IEnumerator Sparkle()
    {
        var opening = Enumerable.Range(1, Frames);
        // Runs 1 to 6 and back to 1, twelve pictures in about 1.2 seconds, which ends before the
        // next turn can start.
        foreach (int index in opening.Concat(opening.Reverse()))
        {
            SetFrameSprite(string.Format("s_block_bead_random_{0:D2}", index));
            yield return Wait.Seconds(FrameSeconds);
        }
    }
}
