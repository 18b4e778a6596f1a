namespace Pimbel.Headless.Dev;

internal static class MoleGameBench
{
    private const int FramesPerTap = 8;

    [Bench("mole-game")]
    private static async Task Play(Bench bench)
    {
        var game = (await Game.StartBare(Preset.Named("bonus-due"))).EnterMoleGame();
        bench.Frames(game, frame => frame % FramesPerTap == 0 && TapMole(game));
    }

    /// <summary>Puts a tap on a mole that is out into the coming frame, and tells whether there was one.</summary>
    private static bool TapMole(Game game)
    {
        if (game.Moles.moleHoles.SelectMany(row => row).FirstOrDefault(hole => hole.currentState == MoleHoleStateType.EXPOSE) is not { } hole)
            return false;

        var point = hole.ScreenPoint.XY();
        Input.FeedTouch(0, TouchPhase.Began, point);
        Input.FeedTouch(0, TouchPhase.Ended, point);
        return true;
    }
}
