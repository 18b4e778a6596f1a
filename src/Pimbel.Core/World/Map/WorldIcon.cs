namespace Pimbel;

/// <summary>The menu's icon for a timed event, with a countdown and a "new" mark; each event's icon says where its tap leads.</summary>
public abstract class WorldIcon : Component
{
    // Each subclass names its own template under these two names.
    public const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_SETTING;
    public const string templateName = "SpecialMissionWorldIcon";

    private const float MenuScale = 0.92f;

    protected Event? specialMissionEvent;

    private Routine? countdown;

    /// <summary>Puts an icon under a child of the scene's menu. Null when the menu, the child or the template is missing.</summary>
    public static WorldIcon? AttachIcon(ASSET_BUNDLES bundle, string templateName, string parentName)
    {
        if (!SceneManager.Exists || SceneManager.instance.menu?.Find(parentName) is not { } parent)
            return null;

        var icon = AssetBundleManager.instance.GetObjectInstance(bundle, templateName, parent);
        if (icon?.FindComponent<Button>() is { } button)
        {
            icon.SetScale(MenuScale);
            button.SetTweenScale();
        }

        return icon?.FindComponent<WorldIcon>();
    }

    public virtual void Initialize(Event? e, bool isNew)
    {
        specialMissionEvent = e;
        SetActive(e != null);
        if (e == null)
            return;

        New(isNew);
        StopRoutine(countdown);
        if (e.IsOK)
            countdown = StartRoutine(Timer());
    }

    public void New(bool isNew) => Get("new").SetActive(isNew);

    public abstract void OnClickButton();

    public virtual IEnumerator Timer()
    {
        yield return CountdownLabel.Watch(Get<Label>("timer"), () => specialMissionEvent?.RealtimeRemainSeconds ?? 0);
        OnTimeOver();
    }

    public virtual void OnTimeOver()
    {
        Get<Label>("timer").Text = "";
        SetActive(false);
    }
}
