using static Pimbel.Constant.LayerName;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's buttons that open an event's window.
public sealed partial class Menu
{
    public void OnClickRacingCompetition() => Open("RacingCompetitionLayer");

    public void OnClickQuestMission() => Open("QuestMissionLayer");

    public void OnClickPeriodMission() => Open("PeriodMissionLayer", ONE);

    public void OnClickADButton() => Open("PeriodMissionLayer", ONE, ["ad"]);

    public void OnClickChainAttendanceEvent() => Open("ChainAttendanceBookLayer", ALL);

    public void OnEventReady()
    {
        ShowChild(eventReady, "new", false);
        Open("CollectMopplePowerLayer");
    }

    public void OnEventProgress()
    {
        string? layer = null;
        if (Shared.specialDay2Event is { } specialDay)
        {
            layer = specialDay.sd2_assetTheme switch
            {
                NormalTheme => "SpecialDay2NormalLayer",
                FestiveTheme => "SpecialDay2Layer",
                _ => null,
            };
        }
        else if (Shared.puzzleEvent is { } puzzle)
        {
            eventProgressLimit?.SetActive(false);
            layer = puzzle.puzzleType switch
            {
                PuzzleType.ALPHABET => EVENT_ALPHABET_LAYER,
                PuzzleType.JIGSAW => EVENT_PUZZLE_LAYER,
                PuzzleType.SPECIAL_DAY => EVENT_SPECIAL_LAYER,
                PuzzleType.JIGSAW_2 => "EventPuzzleLayer2",
                _ => null,
            };
        }

        if (layer != null)
            Open(layer);
    }
}
