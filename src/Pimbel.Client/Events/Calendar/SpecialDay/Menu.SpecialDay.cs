namespace Pimbel;

// The special day's mark on the collecting events' button.
public sealed partial class Menu
{
    public void SetSpecialDay2NewIcon(bool setNew)
    {
        foreach (var entry in Entries.Where(entry => entry != null))
            entry.FindComponent<EventProgressButton>()?.MarkSpecialDay(setNew);
    }
}
