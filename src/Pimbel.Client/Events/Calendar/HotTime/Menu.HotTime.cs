namespace Pimbel;

// The hot-time button in the lobby's right column, which shows its panel while it is held.
public sealed partial class Menu
{
    private SceneObject? hotTimeEventObj => FindEntry($"{RightGrid}/HotTime");

    private HotTimeEventInfo? hotTimeEventInfo => hotTimeEventObj?.Find<HotTimeEventInfo>("Info");

    public void SetHotTimeEventInfo(List<Event>? hotTimeEvents)
    {
        if (hotTimeEvents is { Count: > 0 })
            hotTimeEventInfo?.Init(hotTimeEvents);
        hotTimeEventObj?.SetActive(hotTimeEvents is { Count: > 0 });
        RepositionGrid();
    }

    public void OnPress_HotTimeEventIcon() => hotTimeEventInfo?.Show();

    public void OnRelease_HotTimeEventIcon() => hotTimeEventInfo?.Hide();
}
