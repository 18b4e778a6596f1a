using static Pimbel.Constant.LayerName;
using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>
/// The lobby's button of the collecting events, in the menu's left column: the puzzle that runs (of either style), or the special day,
/// with the time that is left, and the way to its window. The puzzle's time comes first.
/// </summary>
public sealed class EventProgressButton : Component, IMenuEntry
{
    public const string Template = "EventProgress";

    private const string NormalTheme = "normal";
    private const string FestiveTheme = "event_1";

    private static Event? CountedEvent =>
        CollectingState.Session.puzzleEvent is { remainSeconds: > 0 } puzzle ? puzzle : SpecialDayState.Session.specialDay2Event;

    /// <summary>A reply in which neither runs leaves the button as it is, counting down what it showed.</summary>
    public void Place(Menu menu, Result world)
    {
        if (world.Events().puzzleEvent?.remainSeconds > 0 || world.Events().specialDay2Event?.remainSeconds > 0)
        {
            CollectingState.Session.puzzleEvent = world.Events().puzzleEvent;
            Show(menu);
        }
    }

    public void OnEventProgress()
    {
        string? layer = null;
        if (SpecialDayState.Session.specialDay2Event is { } specialDay)
        {
            layer = specialDay.sd2_assetTheme switch
            {
                NormalTheme => "SpecialDay2NormalLayer",
                FestiveTheme => "SpecialDay2Layer",
                _ => null,
            };
        }
        else if (CollectingState.Session.puzzleEvent is { } puzzle)
        {
            ShowChild("Limit", false);
            layer = puzzle.puzzleType switch
            {
                PuzzleType.ALPHABET => EventsLayerName.EVENT_ALPHABET_LAYER,
                PuzzleType.JIGSAW => EventsLayerName.EVENT_PUZZLE_LAYER,
                PuzzleType.SPECIAL_DAY => EventsLayerName.EVENT_SPECIAL_LAYER,
                PuzzleType.JIGSAW_2 => "EventPuzzleLayer2",
                _ => null,
            };
        }

        if (layer != null)
            SceneManager.instance.ShowLayer(layer);
    }

    private void Show(Menu menu)
    {
        if (CollectingState.Session.puzzleEvent is { } puzzle)
        {
            ShowPuzzleIcon(puzzle.puzzleType);
            ShowChild("Puzzle2", puzzle.puzzleType == PuzzleType.JIGSAW_2);
            ShowChild("Puzzle2/new", puzzle is { puzzleType: PuzzleType.JIGSAW_2, puzzleEvent2.isNew: true });
            ShowChild("Limit", false);
        }

        if (SpecialDayState.Session.specialDay2Event is { } specialDay)
        {
            ShowPuzzleIcon(PuzzleType.NONE);
            ShowChild("Special2Normal", specialDay is { sd2_assetTheme: NormalTheme, active: true });
            ShowChild("Special2", specialDay is { sd2_assetTheme: FestiveTheme, active: true });
        }

        SetActive(true);

        // The countdown runs on the menu, so that hiding the button ends it as the menu's own countdowns end.
        menu.StopRoutine(nameof(PlayEventProgressTimer));
        menu.StartRoutine(PlayEventProgressTimer(menu));
    }

    /// <summary>Marks the special day's icons as new, or no longer.</summary>
    public void MarkSpecialDay(bool isNew)
    {
        ShowChild("Special2Normal/new", isNew);
        ShowChild("Special2/new", isNew);
    }

    private void ShowPuzzleIcon(PuzzleType type)
    {
        ShowChild("Alphabet", type == PuzzleType.ALPHABET);
        ShowChild("Puzzle", type == PuzzleType.JIGSAW);
        ShowChild("Special", type == PuzzleType.SPECIAL_DAY);
    }

    private void ShowChild(string path, bool shown) => Find(path)?.SetActive(shown);

    private IEnumerator PlayEventProgressTimer(Menu menu)
    {
        var label = Find<Label>("Timer");
        yield return Watch(label, () => this != null && Object.ActiveSelf ? CountedEvent?.remainSeconds ?? 0 : 0, () => CountedEvent?.remainSeconds -= 1);
        label?.Text = Readout.HoursMinutesSeconds(0);
        menu.HideIcon(Object);
    }
}
