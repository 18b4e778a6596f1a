/*
 * Keeps a countdown icon on the menu as long as an event is valid or the player has a pot growing.
 * PlaceOn decides whether the icon stays and, if it does, runs Initialize, which restarts the
 * Timer routine. Timer writes the remaining time each second and ends in OnTimeOver, which hides
 * the icon. While the icon is enabled, a separate repeating call clones its highlight. The times
 * come from the last world reply in SharedData.
 */
namespace Pimbel;

/// <summary>The menu icon of the gem pot: the player's period, or else the event's, counts down on it.</summary>
public sealed class GemPotWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_2;
    public new const string templateName = nameof(GemPotWorldIcon);

    /// <summary>The icon joins the row over the dock while the pot's event runs or a pot of the player's is still growing.</summary>
    public static void PlaceOn(Menu? menu, WaterFlowersEvent? e)
    {
        if (menu == null)
            return;

        var reply = SharedData.instance.LastWorldResult;
        bool hasPot = e is { IsOK: true } || reply?.Events().userWaterFlowers != null;
        menu.KeepIconWhile<GemPotWorldIcon>(hasPot, b1, templateName, MenuSlot.BottomGrid)?.Initialize(null, reply?.Events() is { isNewWaterFlowers: true });
        menu.RepositionGrid();
    }

    private const float HighlightEvery = 4;
    private const float HighlightFirst = 0.1f;

    protected override void OnEnabled() => CallRepeating(Repeat, HighlightFirst, HighlightEvery);

    protected override void OnDisabled() => CancelCall(nameof(Repeat));

    public override void Initialize(Event? e, bool isNew)
    {
        var lobby = SharedData.instance.LastWorldResult;
        if (lobby != null)
            specialMissionEvent = lobby.Events().waterFlowersEvent;
        Find("desc")?.SetActive(isNew);
        SetActive(true);
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public override IEnumerator Timer()
    {
        var lobby = SharedData.instance.LastWorldResult;
        // The player's own remaining time wins over the event's, and with neither the count starts
        // at 0 and the icon hides after one frame.
        double remain = lobby?.Events().userWaterFlowers?.remainSeconds ?? specialMissionEvent?.RealtimeRemainSeconds ?? 0;
        var label = Find<Label>("timer");
        yield return null;
        while (true)
        {
            // The second comes off before the readout: from 3 the label reads 2, then 1, and at 0
            // the loop ends without another wait.
            remain -= 1;
            label?.Text = Readout.HoursMinutesSeconds(Math.Max(0, remain));
            if (remain <= 0)
                break;
            yield return Wait.Seconds(1);
        }

        OnTimeOver();
    }

    public override void OnTimeOver() => SetActive(false);

    public override void OnClickButton()
    {
        Find("desc")?.SetActive(false);
        SceneManager.instance.ShowLayer("GemPotLayer", SceneManager.HidePrevLayerType.ALL);
    }

    public void Repeat()
    {
        if (Find("p") is not { } highlight)
            return;

        var copy = highlight.Clone(highlight.Parent);
        copy.SetActive(true);
        copy.Destroy(HighlightEvery);
    }
}
