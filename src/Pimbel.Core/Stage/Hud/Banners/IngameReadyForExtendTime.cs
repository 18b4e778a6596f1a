namespace Pimbel;

/// <summary>The count-in before play goes on with more time. It plays once and removes itself.</summary>
public sealed class IngameReadyForExtendTime : Component
{
    private const float Afterglow = 0.2f;

    private Action? onComplete;

    /// <summary>Null when the template is missing.</summary>
    public static IngameReadyForExtendTime? Create(SceneObject parent) =>
        AssetBundleManager.instance.Instantiate<IngameReadyForExtendTime>(ASSET_BUNDLES.INGAME_NORMAL, parent);

    /// <param name="itemType">NONE counts in without showing an item.</param>
    public void Show(GoodsType itemType, Action? onComplete)
    {
        this.onComplete = onComplete;

        var spineAnimation = Get<Skeleton>(itemType == GoodsType.NONE ? "spine_noitem" : "spine");
        spineAnimation.SetActive(true);
        spineAnimation.Skin = TimeExtender.Of(itemType) == TimeExtender.Long ? "20sec" : "10sec";
        spineAnimation.EventFired += (_, _) => SoundManager.instance.PlaySound("se_retry_count");
        spineAnimation.Completed += _ => CallLater(Finish, Afterglow);
        spineAnimation.Play("animation");
    }

    private void Finish()
    {
        onComplete?.Invoke();
        Object.Destroy();
    }
}
