using System.Diagnostics;

namespace Pimbel.Engine;

/// <summary>
/// How much of what invisible groups hide a drawn frame gets ready (see <see cref="DrawGroup.ReadiesUnseen"/>). In play it is time: a
/// few milliseconds at most, and only what the frame's step and drawing have left of its share. A host that must play a run the same
/// on any machine, as a test's driver does, has each frame ready all of it or none, by the frame's number, so that the frame in which
/// a window can show does not move with the machine's speed or load.
/// </summary>
public abstract class ReadyingBudget
{
    /// <summary>Play's budget, by the stopwatch.</summary>
    public static ReadyingBudget Timed => new TimedBudget();

    /// <summary>Every frame readies all that is hidden, as a fast machine does.</summary>
    public static ReadyingBudget Whole => new WholeOrNone(_ => true);

    /// <summary>Each frame readies all that is hidden, or nothing at all, as <paramref name="readiesAll"/> says of its number.</summary>
    public static ReadyingBudget WholeOrNothing(Func<long, bool> readiesAll) => new WholeOrNone(readiesAll);

    /// <summary>What the frames drawn from now on spend. The host sets it.</summary>
    public static ReadyingBudget Current { get; set; } = Timed;

    /// <summary>Begins a frame's readying, in the frame's drawing.</summary>
    internal abstract void Begin();

    /// <summary>Whether the frame may ready one more, having readied <paramref name="readied"/>.</summary>
    internal abstract bool Allows(int readied);

    private sealed class TimedBudget : ReadyingBudget
    {
        private const double FrameShare = 12, MostMilliseconds = 4, LeastMilliseconds = 0.5;

        private long began;
        private double milliseconds;

        internal override void Begin()
        {
            milliseconds = Math.Clamp(FrameShare - Stopwatch.GetElapsedTime(GameLoop.StepBegan).TotalMilliseconds, LeastMilliseconds,
                MostMilliseconds);
            began = Stopwatch.GetTimestamp();
        }

        internal override bool Allows(int readied) => Stopwatch.GetElapsedTime(began).TotalMilliseconds <= milliseconds;
    }

    // A count of renderers between the two would stall: a frame goes through all that is hidden, those readied already included.
    private sealed class WholeOrNone(Func<long, bool> readiesAll) : ReadyingBudget
    {
        private bool all;

        internal override void Begin() => all = readiesAll(GameTime.Frame);

        internal override bool Allows(int readied) => all;
    }
}
