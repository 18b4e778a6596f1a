namespace Pimbel;

/// <summary>The menu's list of the hot-time events that are running.</summary>
public sealed class HotTimeEventInfo : Component
{
    // TODO(events): build a row for each event
    public void Init(List<Event> events) { }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);
}
