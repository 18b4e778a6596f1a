namespace Pimbel;

// The features' buttons and icons: built into the menu's slots once, and placed by every world reply.
public sealed partial class Menu
{
    private readonly List<SceneObject> entries = [];
    private bool hasEntries;

    /// <summary>The features' entries, as built.</summary>
    public IReadOnlyList<SceneObject> Entries => entries;

    /// <summary>The object that a slot's entries are built into.</summary>
    public SceneObject? SlotObject(MenuSlot slot) => slot switch
    {
        MenuSlot.Left => Find(LeftGrid),
        MenuSlot.Right => Find(RightGrid),
        MenuSlot.Bottom => Find(BottomDock),
        MenuSlot.BottomGrid => Find(BottomGrid),
        MenuSlot.Top => top,
        _ => null,
    };

    /// <summary>Builds the features' entries after the menu's own children of their slots. Building again adds nothing.</summary>
    private void BuildEntries()
    {
        if (hasEntries)
            return;

        hasEntries = true;
        foreach (var row in ClientFeatures.Game.MenuEntries)
        {
            if (SlotObject(row.Slot) is not { } slot)
            {
                Faults.Report($"The menu has no slot {row.Slot} for {row.Owner}'s {row.Template}.");
                continue;
            }

            if (Template.Instantiate(row.Template, slot) is { } built)
                entries.Add(built);
        }
    }

    private void PlaceEntries(Result result)
    {
        ClientFeatures.Game.PlaceMenu(this, result);

        // Asked anew each time, since an entry may hide the very part that places it.
        foreach (var entry in entries.Where(entry => entry != null).SelectMany(entry => entry.FindAllInChildren<IMenuEntry>()))
            entry.Place(this, result);
    }
}
