/*
 * Defines the script steps that play or print the board of the running game.
 */
namespace Pimbel.Headless.Dev;

internal static class BoardSteps
{
    [Step("solve")]
    private static void Solve(Game game) => game.SolveBoard();

    /// <summary>
    /// Pairs are matched one after another; zero or less does nothing.
    /// </summary>
    [Step("match")]
    private static void Match(Game game, int pairs)
    {
        for (var i = 0; i < pairs; i++)
            game.MatchPair();
    }

    [Step("tap-cell")]
    private static void TapCell(Game game, int x, int y) => game.TapCell(x, y);

    [Step("board")]
    private static void PrintBoard(Game game) => Console.WriteLine(game.DescribeBoard());
}
