namespace Pimbel;

/// <summary>
/// The roster's button in the lobby's dock: it opens the roster, wears the face of the Mopple that the player has chosen and changes
/// with it, and is marked while a collection reward waits to be taken.
/// </summary>
public sealed class MoppleDockFace : Component, IMenuEntry
{
    private const string FaceSuffix = "_s";

    // Bound by the template.
    private Sprite face = null!;

    private string? shown;

    /// <summary>Marks the roster's button of that menu while the collection holds a reward to take.</summary>
    public static void UpdateNewCollectionReward(Menu menu) =>
        menu.FindEntry("Bottom/Pet")?.Find("New")?.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());

    public void ShowPet() => SceneManager.instance.ShowLayer("MoppleMainLayer", SceneManager.HidePrevLayerType.NONE, [false]);

    public void Place(Menu menu, Result world) => ShowChosen();

    protected override void OnUpdate() => ShowChosen();

    private void ShowChosen()
    {
        var chosen = PimbelUtils.User?.GetEquipPet()?.moppleId;
        if (chosen == shown || chosen == null)
            return;

        // A Mopple without a face of its own keeps the one that the button shows.
        shown = chosen;
        if (PetInspector.instance.GetTextureSmall(chosen) != null)
            face.SpriteName = chosen + FaceSuffix;
    }
}
