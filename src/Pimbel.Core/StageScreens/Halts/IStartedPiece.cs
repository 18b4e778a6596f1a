namespace Pimbel;

/// <summary>
/// The kind of the collecting event's piece that a play's start put on the board, which the time-out shows among what the player
/// stands to lose. The collecting events answer it; where nothing answers, a start puts no piece.
/// </summary>
public interface IStartedPiece
{
    static IStartedPiece? Running => ClientFeatures.Game.Answer<IStartedPiece>();

    PuzzleType KindOf(GameStartResult start);
}
