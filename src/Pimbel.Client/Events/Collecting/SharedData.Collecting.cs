namespace Pimbel;

// What the board, the stage's screens and the lobby's menu read of the collecting events, without naming them.
public sealed partial class SharedData
{
    public PuzzleEvent? puzzleEvent => CollectingState.Session.puzzleEvent;
    public SocialPowerEvent? socialPowerEvent => CollectingState.Session.socialPowerEvent;
}
