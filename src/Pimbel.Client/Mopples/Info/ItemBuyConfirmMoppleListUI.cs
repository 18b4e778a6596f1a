namespace Pimbel;

/// <summary>What a Mopple is being chosen for.</summary>
// TODO(mopples): the other modes, and their numbers
public enum MoppleSelectMode
{
    EXPLORE,
}

/// <summary>The row of resting Mopples, of which a recovery juice wakes one.</summary>
// TODO(mopples): the roster's own cells and order
public sealed class ItemBuyConfirmMoppleListUI : Component
{
    private readonly Dictionary<string, SceneObject> cells = [];

    // Bound by the template.
    private SceneObject cell = null!;

    public string? onBreakMoppleId { get; private set; }

    public void UpdateMoppleList(MoppleSelectMode mode, List<Pet> mopples)
    {
        foreach (var id in mopples.Select(mopple => mopple.moppleId).OfType<string>())
        {
            cells[id] = PimbelUtils.CopyObject(cell);
            cells[id].Get<TextureWidget>("Figure").Picture = SimpleMoppleUI.StillOf(id);
            cells[id].GetComponent<TapButton>().OnClick = () => Choose(id);
        }

        Choose(cells.Keys.FirstOrDefault());
    }

    private void Choose(string? chosen)
    {
        SharedData.instance.onBreakMoppleId = onBreakMoppleId = chosen;
        foreach (var (id, shown) in cells)
            shown.Get("Chosen").SetActive(id == chosen);
    }
}
