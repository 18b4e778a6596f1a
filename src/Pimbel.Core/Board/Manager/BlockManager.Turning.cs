namespace Pimbel;

// Turning the whole board face down and face up.
public sealed partial class BlockManager
{
    private const float WaveStepSeconds = 0.015f;

    /// <summary>How the wave of turning blocks crosses the board.</summary>
    public enum FlipEffectType
    {
        None = 0,
        Step = 1,
        UpToDown = 2,
        LeftToRight = 3,
        RightToLeft = 4,
        CenterToBorder = 5,
        BorderToCenter = 6,
    }

    /// <summary>Forward is face down. Returns the delay of the last block in reading order.</summary>
    public float FlipBlocks(bool forward, FlipEffectType stepEffect = FlipEffectType.None, float baseDelay = 0)
    {
        DropSelection();
        float delay = 0;
        foreach (var cell in BoardGrid.ReadingOrder)
        {
            if (this[cell] is not { } block || (forward && block.IsWeb))
                continue;

            delay = baseDelay + StepsUntil(cell, stepEffect) * WaveStepSeconds;
            block.Flip(forward, delay, null);
        }

        return delay;
    }

    /// <summary>Hides every face within the frame, so that a pause cannot be used for thinking.</summary>
    public void FlipBlocksimmediately()
    {
        ForEachBlocks(block => block.Flip(true, -1, null));
        DropSelection();
    }

    private static float StepsUntil(Cell cell, FlipEffectType wave)
    {
        var center = new Vector2(BoardGrid.Columns - 1, BoardGrid.Rows - 1) / 2;
        float fromCenter = Math.Abs(center.X - cell.X) + Math.Abs(center.Y - cell.Y);
        return wave switch
        {
            FlipEffectType.Step => cell.X + cell.Y,
            FlipEffectType.UpToDown => cell.Y,
            FlipEffectType.LeftToRight => cell.X,
            FlipEffectType.RightToLeft => BoardGrid.Columns - cell.X,
            FlipEffectType.CenterToBorder => fromCenter,
            FlipEffectType.BorderToCenter => center.X + center.Y - fromCenter,
            _ => 0,
        };
    }
}
