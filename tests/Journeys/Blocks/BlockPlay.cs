namespace Pimbel.Headless.Journeys;

/// <summary>What the blocks' journeys share.</summary>
internal static class BlockPlay
{
    /// <summary>Starts the preset's stage and waits until every block lies face up.</summary>
    /// <param name="preset">Such as "showcase-block-keys".</param>
    /// <param name="prepare">What a window or another mode would have set before the stage.</param>
    public static async Task<Game> Start(string preset, Action<SharedData>? prepare = null, int seed = 1)
    {
        var game = await Game.StartBare(Preset.Named(preset), new GameOptions { Seed = seed });
        prepare?.Invoke(SharedData.instance);
        return game.PlayStage(14).WaitUntil(() => game.Blocks<Block_Base>().All(block => !block.IsAnimating)).Step();
    }

    public static List<T> Blocks<T>(this Game game) => [.. game.Board.All(block => block is T).Cast<T>()];

    /// <summary>Taps two blocks, whether or not they match, and lets the outcome settle.</summary>
    public static Game TapPair(this Game game, IBlock first, IBlock second) => game.TapBlock(first).Wait(0.1f).TapBlock(second).Wait(0.3f);

    /// <summary>Plays on until a pair of the kind is open, and matches it.</summary>
    public static Game Take<T>(this Game game)
    {
        game.SolveBoard(until: () => game.OpenPairs().Exists(pair => pair.First is T) && !game.Board.HammerMode);
        return game.MatchPair(block => block is T);
    }

    public static bool PromisedStarPouch(this Game game) => SharedData.instance.gameStartResult is { gainRandomBoxStar: true };

    public static void PlayToTheEnd(this Game game) => Assert.True(game.SolveBoard().WaitForStageResult().cleared);

    public static string? PictureOf(this Block_Base block, string part = "frame") =>
        block.Get<SpriteRenderer>(part) is { Object.ActiveInTree: true } shown ? shown.Picture?.Name : null;
}
