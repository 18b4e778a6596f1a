/*
 * Runs the common life of an item's announcement, while subclasses supply its looks, target and
 * sounds. Initialize finds and hides the template's parts and has Dress fill them in; Ready then
 * starts Present, which shows the icon, flies it to Destination, reports through onComplete and
 * destroys the object. Initialize must come before Ready, or the routine has neither parts nor
 * callback.
 */
namespace Pimbel;

/// <summary>Shows an item with its name for a second, and then flies it into the header.</summary>
public abstract class IngameItemIcon : Component, IIngameItemIcon
{
    private const float StandSeconds = 1;
    private const float TrailSeconds = 1;
    private const float TemplateScale = 1.2f;

    private SceneObject? trail;
    private Action? onComplete;

    protected Label? timename { get; private set; }

    protected SceneObject? root { get; set; }

    /// <summary>Relative to the row of icons. Most items end on the player's portrait.</summary>
    protected virtual Vector2 Destination => new(247, 232);

    protected virtual float RowPitch => 100;

    public IIngameItemIcon Initialize(GoodsType itemType, Action? onComplete)
    {
        this.onComplete = onComplete;
        timename = Get<Label>("name");
        root = Get("root");
        trail = Get("particle_trail");
        timename.SetActive(false);
        root.SetActive(false);
        trail.SetActive(false);
        // Dress comes after the parts are found: SetName needs the label, and an override may put
        // another object in root, which Present then shows.
        Dress(itemType);
        return this;
    }

    public virtual void Ready(bool first)
    {
        if (first)
            StartRoutine(Present());
    }

    public void Go()
    {
    }

    /// <summary>
    /// Centred on zero: three icons at a pitch of 100 stand at -100, 0 and 100, two at -50 and 50.
    /// </summary>
    public void Reposition(int idx, int count) => Object.LocalXY = new(RowPitch * (idx - (count - 1) / 2f), 0);

    protected static T? Create<T>(string template, SceneObject? parent, float scale = TemplateScale) where T : Component
    {
        var icon = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_NORMAL, template, parent);
        icon?.SetScale(scale);
        return icon?.FindComponent<T>();
    }

    /// <summary>Sets the name and the picture.</summary>
    protected abstract void Dress(GoodsType itemType);

    protected void SetName(string text) => timename?.Text = text;

    protected virtual void OnDeparted() => SoundManager.instance.PlaySound("se_item");

    protected virtual void OnArrived()
    {
    }

    private IEnumerator Present()
    {
        timename?.SetActive(true);
        root?.SetActive(true);
        yield return Wait.Seconds(StandSeconds);

        timename?.SetActive(false);
        trail?.SetActive(true);
        OnDeparted();
        yield return IconFlight.Fly(Object, Destination);

        root?.SetActive(false);
        OnArrived();
        // Called before the trail's last second, so that the caller need not wait for it to fade.
        onComplete?.Invoke();
        yield return Wait.Seconds(TrailSeconds);

        trail?.SetActive(false);
        Object.Destroy();
    }
}
