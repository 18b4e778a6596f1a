/*
 * Waits in a routine until the event info has first arrived, ends with nothing changed if the
 * event is not active, and otherwise applies one change picked by applyTargetType. The atlas types
 * redraw targetWidget from the event bundle, and the object types place a template from that
 * bundle relative to it. The other types switch this component off instead.
 */
namespace Pimbel;

/// <summary>Dresses a widget up while the anniversary event runs.</summary>
public sealed class AnniversaryEventTargetObject : Component
{
    public ApplyTargetType applyTargetType;
    public Widget? targetWidget;

    /// <summary>A sheet or a template of the event bundle.</summary>
    public string loadTargetName = "";

    public string spriteName = "For'CHANGE_ATLAS_WITH_SPRITE'";

    public enum ApplyTargetType
    {
        NONE,
        DEACTIVE,
        CHANGE_OBJECT,
        CHANGE_ATLAS,
        CHANGE_ATLAS_WITH_SPRITE,
        TARGET_FRONT,
        TARGET_BEHIND,
    }

    protected override void OnStarted() => StartRoutine(ApplyOnceKnown());

    private IEnumerator ApplyOnceKnown()
    {
        while (!AnniversaryAssetEvent.instance.firstUpdatedEventInfo)
            yield return null;
        if (!AnniversaryAssetEvent.instance.active)
            yield break;

        switch (applyTargetType)
        {
            case ApplyTargetType.CHANGE_ATLAS or ApplyTargetType.CHANGE_ATLAS_WITH_SPRITE:
                SetEventAtlas();
                break;
            case ApplyTargetType.CHANGE_OBJECT or ApplyTargetType.TARGET_FRONT or ApplyTargetType.TARGET_BEHIND:
                CreateEventAssetObject();
                break;
            default:
                SetActive(false);
                break;
        }
    }

    private void SetEventAtlas()
    {
        if (targetWidget is not Sprite sprite)
            return;

        // CHANGE_ATLAS looks for the sprite's present name in the event atlas, while
        // CHANGE_ATLAS_WITH_SPRITE swaps in spriteName as well.
        string? wanted = applyTargetType == ApplyTargetType.CHANGE_ATLAS ? sprite.SpriteName : spriteName;
        // The picture is looked up before anything is assigned, so a missing one leaves the sprite
        // with its old atlas and name.
        if (AssetBundleManager.instance.Find<Picture>(ASSET_BUNDLES.EVENT, $"{loadTargetName}/{wanted}") == null)
            return;

        (sprite.Atlas, sprite.SpriteName) = (loadTargetName, wanted);
        sprite.UseNaturalSize();
    }

    private void CreateEventAssetObject()
    {
        var copy = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.EVENT, loadTargetName)?.Instantiate(Object);
        if (copy is null || targetWidget == null)
            return;

        // With a target at depth 5, TARGET_FRONT puts the copy at 6, TARGET_BEHIND at 4 and
        // CHANGE_OBJECT at 5.
        int lift = applyTargetType switch { ApplyTargetType.TARGET_FRONT => 1, ApplyTargetType.TARGET_BEHIND => -1, _ => 0 };
        copy.FindComponent<Widget>()?.Depth = targetWidget.Depth + lift;
        if (applyTargetType != ApplyTargetType.CHANGE_OBJECT)
            return;

        // Only CHANGE_OBJECT gets this far: the copy takes the target's parent and place among its
        // siblings, and the target is hidden. For the other two types the target stays visible.
        copy.SetParent(targetWidget.Object.Parent, keepWorldPlace: true);
        copy.SiblingIndex = targetWidget.Object.SiblingIndex;
        targetWidget.SetActive(false);
    }
}
