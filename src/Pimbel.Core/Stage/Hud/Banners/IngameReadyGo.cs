/*
 * Runs the opening banner from the events of its own skeleton animation. Create makes the object,
 * and Initialize picks the skeleton that the active mode's ReadyGoBanner names and subscribes to
 * it before anything plays. Show then keeps the callback, brings on the figures if the mode wants
 * them, and starts the animation. From there the timeline is in charge: its named events play the
 * voices, shrink the figures and start play, and its completion destroys the object.
 */
namespace Pimbel;

/// <summary>The READY / GO banner, with the player's Mopple and Tolmo in front of it. It plays once and removes itself.</summary>
public sealed class IngameReadyGo : Component
{
    private const float BannerY = 50;
    private const int MoppleOrder = 50;
    /// <summary>
    /// Scale gained or lost per second, so a full zoom takes 1 / 4 = 0.25 seconds.
    /// </summary>
    private const float ZoomSpeed = 4;

    private static readonly Vector2 MoppleAlone = new(0, -100);
    private static readonly Vector2 MoppleBesideTolmo = new(60, -190);
    private static readonly Vector2 TolmoPlace = new(-60, -190);

    private Skeleton spineAnimation = null!;
    private Mopple? mopple;
    private Mopple? tolmo;
    private Action? onComplete;

    private static ReadyGoBanner Banner => StageMode.Active.ReadyGo;

    /// <summary>Null when the template is missing.</summary>
    public static IngameReadyGo? Create(SceneObject parent) =>
        AssetBundleManager.instance.Instantiate<IngameReadyGo>(ASSET_BUNDLES.INGAME_NORMAL, parent)?.Initialize();

    /// <param name="onComplete">Runs when play may start, which is before the banner has gone.</param>
    public void Show(Action? onComplete)
    {
        // Stored before the animation starts, because the "block_open" event reads it.
        this.onComplete = onComplete;
        Object.LocalY = BannerY;
        SetActive(true);
        if (Banner.WithCast)
            BringOnCharacters();
        spineAnimation.Play(Banner.Animation);
    }

    private static void Place(Mopple figure, int order, Vector2 place, bool onFeet)
    {
        figure.SetSortingLayer(SortingLayers.Popup);
        figure.SetSortingOrder(order);
        figure.ChangePivotPoint(onFeet);
        figure.Object.LocalXY = place;
    }

    private static IEnumerator Zoom(Mopple? figure, bool zoomIn)
    {
        // Either figure may be missing, so ZoomBoth can start both routines without checking.
        if (figure == null)
            yield break;

        for (float progress = 0; progress < 1; progress += ZoomSpeed * GameTime.Delta)
        {
            figure.Scale = zoomIn ? progress : 1 - progress;
            yield return null;
        }

        // The loop stops as soon as progress reaches 1, so the last scale it sets falls short of
        // the end. With steps of 0.3 it sets 0, 0.3, 0.6 and 0.9, and this line sets the exact 1
        // or 0.
        figure.Scale = zoomIn ? 1 : 0;
        if (zoomIn)
            figure.DoAction();
    }

    private IngameReadyGo Initialize()
    {
        spineAnimation = Get<Skeleton>(Banner.Skeleton);
        spineAnimation.SetActive(true);
        spineAnimation.EventFired += OnAnimationEvent;
        spineAnimation.Completed += _ => Object.Destroy();
        return this;
    }

    private void BringOnCharacters()
    {
        // With no pet equipped, or an empty id, both figures stay null and the banner plays
        // without them.
        if (PimbelUtils.User?.GetEquipPet()?.moppleId is not { Length: > 0 } moppleId)
            return;

        PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref moppleId);
        Mopple.CreateMoppleAndTolmo(moppleId, TolmoInspector.instance.GetEquippedTolmoID(), Object, out mopple, out tolmo);
        // The Mopple's place and pivot depend on whether a Tolmo came too, so this must follow the
        // creation of both.
        if (mopple != null)
            Place(mopple, MoppleOrder, tolmo != null ? MoppleBesideTolmo : MoppleAlone, onFeet: tolmo != null);
        if (tolmo != null)
            Place(tolmo, MoppleOrder + 1, TolmoPlace, onFeet: true);
        ZoomBoth(zoomIn: true);
    }

    private void ZoomBoth(bool zoomIn)
    {
        StartRoutine(Zoom(mopple, zoomIn));
        StartRoutine(Zoom(tolmo, zoomIn));
    }

    private void OnAnimationEvent(Playback playback, TimelineEvent moment)
    {
        switch (moment.Name)
        {
            case "ready":
                SoundManager.instance.PlaySound("voice_ready");
                break;
            case "go":
                SoundManager.instance.PlaySound("voice_go");
                break;
            case "block_open":
                // The zoom out is spread over later frames, so the callback below runs while the
                // figures are still shrinking.
                ZoomBoth(zoomIn: false);
                onComplete?.Invoke();
                break;
            default:
                DebugLogger.LogError(moment.Name);
                break;
        }
    }
}

/// <summary>How the banner that starts play looks: which of its skeletons plays which animation, and whether the cast comes on.</summary>
public sealed record ReadyGoBanner(string Skeleton, string Animation, bool WithCast)
{
    [ProcessWide]
    public static readonly ReadyGoBanner Usual = new("spine", "ingame_ready_base2", WithCast: true);
}
