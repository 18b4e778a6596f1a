/*
 * Places the seasonal collection's icon in the lobby menu and keeps it animated and timed. PlaceOn
 * decides from the event and the player's stage whether an icon belongs there, holds it in a
 * Placed component on the menu so that later calls reuse it, and hands the event to Initialize.
 * From then on two routines do the work: Icons releases garments, while Timer reads iconEvent on
 * each pass, writes the countdown and hides the icon at zero.
 */
namespace Pimbel;

/// <summary>The menu icon of the seasonal collection: its countdown, and garments that float up from it now and then.</summary>
public sealed class SeasonalCollectionWorldIcon : Component
{
    private const float MenuScale = 0.92f;
    private const float GarmentEvery = 2.7f;
    private const float GarmentLife = 3.5f;
    private const int FirstFlash = 3;
    private const int FlashEvery = 5;

    private static readonly string[] Garments = ["btn_dress_02", "btn_dress_03", "btn_dress_04"];

    public MaterialCollectionEvent? iconEvent { get; private set; }

    /// <summary>The icon that a menu placed, while it is there.</summary>
    public static SeasonalCollectionWorldIcon? On(Menu menu) => Alive(menu.FindComponent<Placed>()?.Icon);

    /// <summary>The icon joins the menu while its event runs; a new player's edition waits until the first stage has been played.</summary>
    public static void PlaceOn(Menu menu, MaterialCollectionEvent? e)
    {
        // The negated comparison also covers an unknown user: null > 1 is false, so the new
        // player's edition stays away until the stage is known to be 2 or more.
        if (e is not { IsOK: true } || (e.materialCollectionNewUserReward != null && !(PimbelUtils.User?.activeStage > 1)))
        {
            if (menu.FindComponent<Placed>() is { } placed)
                placed.Drop();
            return;
        }

        var kept = menu.FindComponent<Placed>() ?? menu.Object.AddComponent<Placed>();
        // A destroyed icon counts as absent and is replaced. AttachIcon gives null when the
        // scene's menu isn't there; the next call then tries again.
        kept.Icon = Alive(kept.Icon) ?? AttachIcon();
        kept.Icon?.Initialize(e);
    }

    private static SeasonalCollectionWorldIcon? Alive(SeasonalCollectionWorldIcon? icon) => icon is { IsDestroyed: false } ? icon : null;

    private static SeasonalCollectionWorldIcon? AttachIcon()
    {
        if (!SceneManager.Exists || SceneManager.instance.menu?.Find("Left") is not { } parent)
            return null;

        // The edition comes from the session, not from PlaceOn's argument, so the session must
        // already hold the event when an icon is attached.
        var (bundle, template) = SeasonalCollectionState.Session.materialCollectionEvent?.materialCollectionNewUserReward != null
            ? (ASSET_BUNDLES._2_6_B, "SeasonalCollectionWorldIcon_Newbie")
            : (ASSET_BUNDLES.WORLD_SETTING, "SeasonalCollectionWorldIcon");
        var icon = AssetBundleManager.instance.GetObjectInstance(bundle, template, parent);
        if (icon?.FindComponent<Button>() is { } button)
        {
            icon.SetScale(MenuScale);
            button.SetTweenScale();
        }

        return icon?.FindComponent<SeasonalCollectionWorldIcon>();
    }

    public void Initialize(MaterialCollectionEvent e)
    {
        iconEvent = e;
        SetActive(e.IsOK);
        if (!e.IsOK)
            return;

        New(e.isNewTag);
        // SetActive above may have started a Timer through OnEnabled; stopping by name first
        // leaves one countdown running.
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    public void New(bool isNew) => Find("new")?.SetActive(isNew);

    public void OnClickButton()
    {
        New(false);
        SceneManager.instance.ShowLayer(
            iconEvent?.materialCollectionNewUserReward != null ? "SeasonalCollectionMainLayer_Newbie" : "SeasonalCollectionMainLayer");
    }

    protected override void OnEnabled()
    {
        StopRoutine(nameof(Icons));
        StartRoutine(Icons());
        StopRoutine(nameof(Timer));
        StartRoutine(Timer());
    }

    private IEnumerator Icons()
    {
        if (Find("c") is not { } template)
            yield break;

        // The index wraps 0, 1, 2, 0. A garment lives 3.5 seconds and the next comes after 2.7, so
        // two overlap for about 0.8 seconds.
        for (int next = 0; ; next = (next + 1) % Garments.Length)
        {
            var garment = template.Clone(Object);
            garment.SetActive(true);
            garment.Find<Sprite>("1")?.SpriteName = Garments[next];
            garment.Destroy(GarmentLife);
            yield return Wait.Seconds(GarmentEvery);
        }
    }

    private IEnumerator Timer()
    {
        // The icon can be enabled before Initialize has set iconEvent. Without this frame's wait,
        // a null event would read as 0 seconds left and hide the icon at once.
        yield return null;
        for (int updates = 1; ; updates++)
        {
            double left = iconEvent?.RealtimeRemainSeconds ?? 0;
            Find<Label>("timer")?.Text = Readout.HoursMinutesSeconds(Math.Max(0, left));
            if (left <= 0)
            {
                SetActive(false);
                yield break;
            }

            // True on passes 3, 8, 13 and so on, for example (8 - 3) % 5 == 0. Switching the
            // effect off and on starts it afresh.
            if (Find("e") is { } effect && (updates == FirstFlash || (updates > FirstFlash && (updates - FirstFlash) % FlashEvery == 0)))
            {
                effect.SetActive(false);
                effect.SetActive(true);
            }

            yield return Wait.Seconds(1);
        }
    }

    /// <summary>What a menu placed, kept on the menu for as long as the menu lives.</summary>
    private sealed class Placed : Component
    {
        public SeasonalCollectionWorldIcon? Icon { get; set; }

        public void Drop()
        {
            // Hidden first, or it would keep its cell until the frame ends.
            Icon?.SetActive(false);
            Icon?.Object.Destroy();
            Icon = null;
        }
    }
}
