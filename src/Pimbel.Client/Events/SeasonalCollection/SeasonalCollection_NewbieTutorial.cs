/*
 * Lifts the collection event's icon out of the lobby menu into the guide's own holder, and puts it
 * back on closing. OpenForNewbie decides whether the guide is due; Initialize then holds touches
 * and starts PointAtIcon, which reparents the icon and turns its taps to the guide. A tap on the
 * icon, or finding no icon, leads to Close, which undoes the lift before the guide is destroyed
 * and runs OnClose last.
 */
namespace Pimbel;

/// <summary>Points a new player at the collection event, by lifting its menu icon out of a darkened lobby.</summary>
public sealed class SeasonalCollection_NewbieTutorial : Component
{
    private const float StepSeconds = 0.5f;
    private const string NewbieCollectionKey = "NewbieMaterialCollectionEvent";

    public Action? OnClose;

    private SeasonalCollectionWorldIcon? button;
    private SceneObject? buttonParent;
    private int buttonPlace;

    /// <summary>Until the icon is lifted and can be tapped.</summary>
    private TouchHold? pointing;

    /// <summary>
    /// Opens the guide to a new player's collection event, once for each event, and tells whether it did; <paramref name="closed"/>
    /// runs when the guide has closed.
    /// </summary>
    public static bool OpenForNewbie(Action closed)
    {
        var collection = SeasonalCollectionState.Session.materialCollectionEvent;
        if (MapProgress.ActiveStage <= 1 || collection?.materialCollectionNewUserReward == null)
            return false;

        // The event's begin, as text, marks it as seen: another event with a different begin fails
        // the comparison, so its guide opens. The mark is stored only on closing, so a guide cut
        // off earlier opens again.
        var begin = $"{collection.begin}";
        if (Prefs.GetString(NewbieCollectionKey) == begin || GetInstance() is not { } guide)
            return false;

        guide.OnClose = () =>
        {
            Prefs.SetString(NewbieCollectionKey, begin);
            closed();
        };
        guide.Initialize();
        return true;
    }

    public static SeasonalCollection_NewbieTutorial? GetInstance() =>
        AssetBundleManager.instance.Instantiate<SeasonalCollection_NewbieTutorial>(ASSET_BUNDLES._2_6_B, SceneManager.instance.layerParent);

    public void Initialize()
    {
        SetActive(true);
        pointing = TouchGate.Hold("the guide to the collection event");
        StartRoutine(PointAtIcon());
    }

    public void OnClickButton()
    {
        button?.OnClickButton();
        Close();
    }

    public void Close()
    {
        // Once lifted, the icon is a child of the guide and would be destroyed with it, so it
        // leaves first. The parent is set before the index, which counts among that parent's
        // children. Before the lift buttonParent is null and there is nothing to put back.
        if (button != null && buttonParent != null)
        {
            button.Object.SetParent(buttonParent, keepWorldPlace: true);
            button.Object.SiblingIndex = buttonPlace;
            SendTapsTo(button.Object);
        }

        pointing?.End();
        Object.Destroy();
        OnClose?.Invoke();
    }

    /// <summary>
    /// Binds by method name, which works for both receivers because the guide and the icon each
    /// have an OnClickButton.
    /// </summary>
    private void SendTapsTo(SceneObject receiver) => button?.FindComponent<TapButton>()?.Bind(receiver, nameof(OnClickButton));

    private IEnumerator PointAtIcon()
    {
        Get("1").SetActive(true);
        yield return Wait.Seconds(StepSeconds);
        button = WorldInitializer.instance?.menu is { } menu ? SeasonalCollectionWorldIcon.On(menu) : null;
        if (button != null)
            yield return Wait.Seconds(StepSeconds);
        if (button == null)
        {
            Close();
            yield break;
        }

        var holder = Get("c").SetPositionSame(button.Object);
        (buttonParent, buttonPlace) = (button.Object.Parent, button.Object.SiblingIndex);
        button.Object.SetParent(holder, keepWorldPlace: true);
        button.Object.SiblingIndex = 0;
        SendTapsTo(Object);
        holder.SetActive(true);
        pointing?.End();
    }
}
