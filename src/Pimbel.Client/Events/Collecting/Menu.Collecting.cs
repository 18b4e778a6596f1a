namespace Pimbel;

// The collecting events' buttons: the progress of the puzzle (or the special day), and the friends' Mopple power.
public sealed partial class Menu
{
    private void PlacePuzzleEvents(Result result)
    {
        if (result.puzzleEvent?.remainSeconds > 0 || result.specialDay2Event?.remainSeconds > 0)
        {
            CollectingState.Session.puzzleEvent = result.puzzleEvent;
            SetEventProgressIcon();
        }

        CollectingState.Session.socialPowerEvent = result.socialPowerEvent;
        if (result.socialPowerEvent is { IsOK: true })
            SetEventReadyIcon();
    }
}
