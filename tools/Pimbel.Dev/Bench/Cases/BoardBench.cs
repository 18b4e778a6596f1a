using System.Diagnostics;

namespace Pimbel.Headless.Dev;

internal static class BoardBench
{
    private const int FramesPerTap = 15;

    [Bench("board-rules")]
    private static async Task Rules(Bench bench)
    {
        var board = (await FullBoard()).Board;
        Measure(bench, "recount", 5000, () => board.RecalculateMatchable(out _, out _));
        Measure(bench, "shuffle of faces", 300, () => board.ShuffleBlocks(10, shapeShuffle: true, 10));
        Measure(bench, "shuffle of blocks", 300, () => board.ShuffleBlocks(5, shapeShuffle: false, 10));
    }

    [Bench("board-play")]
    private static async Task Play(Bench bench)
    {
        var game = await FullBoard();
        bench.Frames(game, play: frame =>
        {
            if (frame % FramesPerTap != 0 || game.OpenPairs() is not [var (first, second), ..])
                return;

            var point = Camera.ScreenPointOf((first.IsSelected ? second : first).Position.XY());
            Input.FeedTouch(0, TouchPhase.Began, point);
            Input.FeedTouch(0, TouchPhase.Ended, point);
        });
    }

    private static Task<Game> FullBoard() => Game.PlayShowcase("full-board");

    private static void Measure(Bench bench, string what, int runs, Action work)
    {
        // A first round lets the runtime finish optimising.
        for (var i = 0; i < runs; i++)
            work();

        var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (var i = 0; i < runs; i++)
            work();

        var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds / runs;
        bench.Report($"{what} {milliseconds:0.000} ms, {(GC.GetAllocatedBytesForCurrentThread() - bytes) / runs} B");
    }
}
