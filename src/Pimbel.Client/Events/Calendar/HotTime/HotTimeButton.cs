namespace Pimbel;

/// <summary>The hot-time button in the lobby's right column, shown while boost events run, which shows their panel while it is held.</summary>
public sealed class HotTimeButton : Component
{
    private HotTimeEventInfo? Info => Find<HotTimeEventInfo>("Info");

    /// <summary>Shows the button of this menu with the boost events that run, or hides it where none does.</summary>
    public static void ShowOn(Menu menu, List<Event>? hotTimeEvents)
    {
        var button = menu.FindEntryPart<HotTimeButton>();
        if (hotTimeEvents is { Count: > 0 })
            button?.Info?.Init(hotTimeEvents);
        button?.SetActive(hotTimeEvents is { Count: > 0 });
        menu.RepositionGrid();
    }

    public void OnPress_HotTimeEventIcon() => Info?.Show();

    public void OnRelease_HotTimeEventIcon() => Info?.Hide();
}
