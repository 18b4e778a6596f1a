using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of the events that are part of the menu's own template.
public sealed partial class Menu
{
    private const string NormalTheme = "normal";
    private const string FestiveTheme = "event_1";
    private const string ChainAttendanceButton = "Bottom/grid/ChainAttendance";
    private const string TessikEventButton = "Bottom/grid/TessikEvent";
    private const float ChainAttendanceStep = 0.5f;

    public SceneObject? eventProgress, eventProgressLimit, eventReady, itemGacha, newsChannelEvent, newsChannelEventNew;
    public SceneObject? eventProgressIconAlphabet, eventProgressIconPuzzle, eventProgressIconSpecial;
    public SceneObject? eventProgressIconSpecial2, eventProgressIconSpecial2Normal;
    public Label? eventProgressTimer, eventReadyTimer, newsChannelEventTimer;

    private Event? tessikEvent;

    /// <summary>One button serves the puzzle events and the special day, and the puzzle's time comes first.</summary>
    private static Event? CountedProgressEvent => Shared.puzzleEvent is { remainSeconds: > 0 } puzzle ? puzzle : Shared.specialDay2Event;

    public void SetEventProgressIcon()
    {
        if (Shared.puzzleEvent is { } puzzle)
        {
            ShowPuzzleIcon(puzzle.puzzleType);
            ShowChild(eventProgress, "Puzzle2", puzzle.puzzleType == PuzzleType.JIGSAW_2);
            ShowChild(eventProgress, "Puzzle2/new", puzzle is { puzzleType: PuzzleType.JIGSAW_2, puzzleEvent2.isNew: true });
            eventProgressLimit?.SetActive(false);
        }

        if (Shared.specialDay2Event is { } specialDay)
        {
            ShowPuzzleIcon(PuzzleType.NONE);
            eventProgressIconSpecial2Normal?.SetActive(specialDay is { sd2_assetTheme: NormalTheme, active: true });
            eventProgressIconSpecial2?.SetActive(specialDay is { sd2_assetTheme: FestiveTheme, active: true });
        }

        eventProgress?.SetActive(true);
        Restart(nameof(PlayEventProgressTimer), PlayEventProgressTimer());
    }

    public void SetEventReadyIcon()
    {
        eventReady?.SetActive(true);
        Restart(nameof(PlayEventReadyTimer), PlayEventReadyTimer());
    }

    public void UpdateItemGacha()
    {
        if (itemGacha == null || ShopState.Session.itemGachaInfo is not { } gacha)
        {
            itemGacha?.SetActive(false);
            return;
        }

        if (gacha.totalCount > 0)
        {
            itemGacha.Find<Sprite>("Event/ProgressSprite")?.FillAmount = gacha.free ? 1 : (float)gacha.count / gacha.totalCount;
            ShowChild(itemGacha, "Event/FreeSprite", gacha.free);
        }

        SetItemGachaSocialEvent(gacha.totalCount > 0);
        Restart(nameof(PlayItemGachaEventTimer), PlayItemGachaEventTimer());
    }

    public void SetItemGachaSocialEvent(bool enable)
    {
        itemGacha?.SetActive(true);
        ShowChild(itemGacha, "Event", enable);
    }

    public void ChainAttendanceEvent(Result r)
    {
        ShowChild(ChainAttendanceButton, r.continuousAttendanceEvent is { IsOK: true });
        RepositionBottom();
        StopRoutine(nameof(ChainAttendanceEventTime));
        if (r.continuousAttendanceEvent is { IsOK: true } attendance)
            StartRoutine(ChainAttendanceEventTime(attendance));
    }

    public void InitializeTessikEventButton(Event? e)
    {
        tessikEvent = e;
        ShowChild(TessikEventButton, e is { IsOK: true, active: true });
        RepositionBottom();
        CancelCall(nameof(HideTessikEventButton));
        if (e is { IsOK: true, active: true })
            CallLater(HideTessikEventButton, Math.Max(0, e.remainSeconds - 1));
    }

    public void HideTessikEventButton()
    {
        ShowChild(TessikEventButton, false);
        RepositionBottom();
    }

    /// <summary>The potions are sold in the total shop, so their own button stays away.</summary>
    public void InitializeMagicJuiceButton()
    {
        ShowChild("Bottom/grid/MagicJuiceShop", false);
        RepositionBottom();
    }

    private void ShowPuzzleIcon(PuzzleType type)
    {
        eventProgressIconAlphabet?.SetActive(type == PuzzleType.ALPHABET);
        eventProgressIconPuzzle?.SetActive(type == PuzzleType.JIGSAW);
        eventProgressIconSpecial?.SetActive(type == PuzzleType.SPECIAL_DAY);
    }

    private IEnumerator PlayEventProgressTimer()
    {
        yield return Watch(
            eventProgressTimer,
            () => IsShown(eventProgress) ? CountedProgressEvent?.remainSeconds ?? 0 : 0,
            () => CountedProgressEvent?.remainSeconds -= 1);
        eventProgressTimer?.Text = Readout.HoursMinutesSeconds(0);
        HideIcon(eventProgress);
    }

    private IEnumerator PlayEventReadyTimer()
    {
        ShowChild(eventReady, "new", Shared.socialPowerEvent is { isNew: true });
        yield return Watch(eventReadyTimer, () => IsShown(eventReady) ? (long)(Shared.socialPowerEvent?.RealtimeRemainSeconds ?? 0) : 0);
        HideIcon(eventReady);
    }

    private IEnumerator PlayItemGachaEventTimer()
    {
        yield return Watch(
            itemGacha?.Find<Label>("Event/TimeLabel"),
            () => ShopState.Session.itemGachaInfo?.remainSeconds ?? 0,
            () => ShopState.Session.itemGachaInfo?.remainSeconds -= 1);
        ShowChild(itemGacha, "Event", false);
    }


    private IEnumerator ChainAttendanceEventTime(Event e)
    {
        var label = Find<Label>($"{ChainAttendanceButton}/remaintime");
        yield return Watch(label, () => (long)e.RealtimeRemainSeconds, step: ChainAttendanceStep);
        ShowChild(ChainAttendanceButton, false);
    }
}
