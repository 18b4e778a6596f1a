using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The lobby's button of the friends' Mopple power, in the menu's left column, while the event runs.</summary>
public sealed class EventReadyButton : Component, IMenuEntry
{
    public const string Template = "EventReady";

    public void Place(Menu menu, Result world)
    {
        CollectingState.Session.socialPowerEvent = world.Events().socialPowerEvent;
        if (world.Events().socialPowerEvent is { IsOK: true })
            Show(menu);
    }

    public void OnEventReady()
    {
        Find("new")?.SetActive(false);
        SceneManager.instance.ShowLayer("CollectMopplePowerLayer");
    }

    /// <summary>Takes the button away once the event's reward has been taken; its countdown then ends and the column closes up.</summary>
    public static void Hide(Menu menu)
    {
        foreach (var button in menu.Entries.Where(entry => entry != null).Select(entry => entry.FindComponent<EventReadyButton>()))
            button?.SetActive(false);
    }

    private void Show(Menu menu)
    {
        SetActive(true);

        // The countdown runs on the menu, so that hiding the button ends it as the menu's own countdowns end.
        menu.StopRoutine(nameof(PlayEventReadyTimer));
        menu.StartRoutine(PlayEventReadyTimer(menu));
    }

    private IEnumerator PlayEventReadyTimer(Menu menu)
    {
        Find("new")?.SetActive(CollectingState.Session.socialPowerEvent is { isNew: true });
        var label = Find<Label>("Timer");
        yield return Watch(label, () => this != null && Object.ActiveSelf ? (long)(CollectingState.Session.socialPowerEvent?.RealtimeRemainSeconds ?? 0) : 0);
        menu.HideIcon(Object);
    }
}
