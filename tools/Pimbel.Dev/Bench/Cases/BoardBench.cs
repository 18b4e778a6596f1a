/*
 * Measures the board's rules by themselves and the frames of a board in play. The rules are timed
 * in bulk by Measure, which only reports, while the played cases go through Bench.Frames and are
 * checked against targets. Their input comes from TapOn, which finds an open pair and taps one
 * block of it at a time.
 */
namespace Pimbel.Headless.Dev;

internal static class BoardBench
{
    /// <summary>
    /// A match takes two taps, so one can come every 30 frames at most.
    /// </summary>
    private const int FramesPerTap = 15;

    [Bench("board-rules")]
    private static async Task Rules(Bench bench)
    {
        var board = (await FullBoard()).Board;
        Measure(bench, "recount", 5000, () => board.RecalculateMatchable(out _, out _));
        Measure(bench, "shuffle of faces", 300, () => board.ShuffleBlocks(10, shapeShuffle: true, 10));
        Measure(bench, "shuffle of blocks", 300, () => board.ShuffleBlocks(5, shapeShuffle: false, 10));
    }

    [Bench("board-combo")]
    private static async Task Combo(Bench bench)
    {
        var game = await FullBoard();
        // The result marks the frames that make a match, which Bench.Frames leaves out of its
        // allocation target.
        bench.Frames(game, frame => frame % FramesPerTap == 0 && TapOn(game));
    }

    [Bench("boss-fight")]
    private static async Task BossFight(Bench bench)
    {
        var game = (await Game.Start(Preset.Showcase("boss-fizzle"))).PlayStage(14);
        bench.Frames(game, frame => frame % FramesPerTap == 0 && TapOn(game));
    }

    private static async Task<Game> FullBoard() => (await Game.Start(Preset.Showcase("full-board"))).PlayStage(14);

    /// <summary>Puts the next tap of an open pair into the coming frame, and tells whether it is the pair's second.</summary>
    internal static bool TapOn(Game game)
    {
        if (game.OpenPairs() is not [var (first, second), ..])
            return false;

        // With neither block selected this taps the first. At the next tap the first is selected,
        // so the second is tapped and the pair is complete.
        var point = Camera.ScreenPointOf((first.IsSelected ? second : first).Position.XY());
        Input.FeedTouch(0, TouchPhase.Began, point);
        Input.FeedTouch(0, TouchPhase.Ended, point);
        // The touch takes effect only in the coming frame, so a selection seen here was made by an
        // earlier tap.
        return first.IsSelected || second.IsSelected;
    }

    private static void Measure(Bench bench, string what, int runs, Action work)
    {
        // A first round lets the runtime finish optimising.
        for (var i = 0; i < runs; i++)
            work();

        var began = ThreadClock.Now;
        for (var i = 0; i < runs; i++)
            work();

        var cost = ThreadClock.Now - began;
        bench.Report($"{what} {cost.Used / runs:0.000} ms, {cost.Bytes / runs} B");
    }
}
