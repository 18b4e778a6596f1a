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

            if (Template.Instantiate(row.Template, slot) is not { } built)
                continue;

            entries.Add(built);
            if (row.Before != null)
                StandBefore(built, slot, row);
        }
    }

    /// <summary>Moves an entry to just before the slot's own child that it names, where the slot's grid lays it out and draws it.</summary>
    private void StandBefore(SceneObject built, SceneObject slot, MenuEntryRow row)
    {
        if (slot.Children.FirstOrDefault(child => child.Name == row.Before && !entries.Contains(child)) is { } own)
            built.SiblingIndex = own.SiblingIndex;
        else
            Faults.Report($"The menu's slot {row.Slot} has no button {row.Before} for {row.Owner}'s {row.Template} to stand before.");
    }

    /// <summary>
    /// A part of the features' entries, found by its path from the menu. A world reply can reach the lobby's menu before it has
    /// started, so they are built first if need be; a screen's own menu has none.
    /// </summary>
    public SceneObject? FindEntry(string path)
    {
        if (!ScreenOwn)
            BuildEntries();
        return Find(path);
    }

    /// <summary>A part of the features' entries by its type, as <see cref="FindEntry"/> finds one by its path.</summary>
    public T? FindEntryPart<T>()
        where T : class
    {
        if (!ScreenOwn)
            BuildEntries();
        return Object.FindInChildren<T>();
    }

    private void PlaceEntries(Result result)
    {
        ClientFeatures.Game.PlaceMenu(this, result);

        // Asked anew each time, since an entry may hide the very part that places it.
        foreach (var entry in entries.Where(entry => entry != null).SelectMany(entry => entry.FindAllInChildren<IMenuEntry>()))
            entry.Place(this, result);
    }
}
