namespace Pimbel.Server.SideLands;

/// <summary>
/// The most pouches that a coin board gives for the pairs that left it. Every pair fills the whale's gauge by a step, and a full
/// gauge sends Quib up to take one pouch off the line; a water-jet pair fills the gauge at once but for its own step. A pouch counts
/// twice once a combo at its longest has doubled those on the line, and an item pouch takes a jump of its own, of a full gauge.
/// </summary>
internal static class PouchBounds
{
    // The line holds four pouches at the most: three hang between its ends, and a fourth comes in while it steps.
    private const int PouchesOnTheLine = 4;

    /// <param name="gauge">The pairs that fill the gauge.</param>
    /// <param name="jets">Whether the boards lay water-jet pairs: one at the most each time a board is laid.</param>
    /// <param name="phasePairs">The fewest pairs that empty one of the boards, so that the next is laid.</param>
    public readonly record struct Board(int Gauge, bool Jets, int PhasePairs);

    /// <param name="counted">The glow and normal pouches reported, doubles counted twice.</param>
    /// <param name="items">The item pouches reported.</param>
    /// <param name="pairs">The pairs that left the boards: the player's matches and all that the play's helpers can take.</param>
    /// <param name="longestCombos">At the most, the combos that reached their longest: each reached five on its way.</param>
    public static bool Allow(Board board, long counted, int items, long pairs, int longestCombos)
    {
        var jumps = MostJumps(board, pairs);
        var doubled = Math.Min(jumps - items, (long)PouchesOnTheLine * longestCombos);
        return items <= Math.Min(jumps, FullGauges(board, pairs)) && counted + items <= jumps + doubled;
    }

    // An item pouch is owed a gauge's worth of the play's own pairs: the line hangs it only after a few others, and a play whose pairs
    // never filled the gauge one by one is not taken to have reached it with a water jet.
    private static long FullGauges(Board board, long pairs) => pairs / Math.Max(1, board.Gauge);

    /// <summary>The most times that the gauge can fill for so many pairs.</summary>
    public static long MostJumps(Board board, long pairs)
    {
        var gauge = Math.Max(1, board.Gauge);
        var laid = board.Jets ? Math.Min(pairs, 1 + (pairs / Math.Max(1, board.PhasePairs))) : 0;
        return (pairs + (laid * (gauge - 1))) / gauge;
    }
}
