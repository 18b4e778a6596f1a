namespace Pimbel;

/// <summary>
/// The plane that crosses the lobby now and then while the lobby's ad can be watched. Tapping it opens the ad's layer. Once the ad
/// cannot be watched at the moment of a flight, the plane stays grounded until the lobby is loaded again.
/// </summary>
public sealed class WorldAdvertiseObject : Component
{
    private const float FirstDelay = 6;
    private const float CoveredRetry = 5;
    private const float PauseAfterFlight = 10;
    private const float FlightSeconds = 7.4f;
    private const float StartX = 430;
    private const float HeightRange = 400;
    private static readonly Vector3 Parked = new(-500, 0, 0);
    private static readonly Vector3 TrailAtLeft = new(-25.2f, -15.6f, 0);

    private AdReward? reward;
    private SceneObject plane = null!;

    /// <summary>Puts a plane under the lobby's menu, replacing one that an earlier reply left, when the lobby's ad can be watched.</summary>
    public static void Initialize(SceneObject parent, AdReward? ad)
    {
        parent.FindInChildren<WorldAdvertiseObject>()?.Object.Destroy();
        if (ad is not { Available: true })
            return;

        if (Template.Instantiate(nameof(WorldAdvertiseObject), parent) is not { } built)
            return;

        // First under the menu, so that the plane crosses the map behind the menu's buttons and bars, never over them.
        built.SiblingIndex = 0;
        built.GetComponent<WorldAdvertiseObject>()?.InitializeInternal(ad);
    }

    /// <summary>One try at a flight; it puts off the next.</summary>
    public void Fly()
    {
        if (SceneManager.instance.GetToppestLayer() is not null)
        {
            CallLater(Fly, CoveredRetry);
            return;
        }

        if (reward is not { Available: true })
            return;

        StartFlight();
        Schedule(reward.lobbyCoolTime + PauseAfterFlight);
    }

    public void OnPressPlane()
    {
        if (SceneManager.instance.GetToppestLayer() is not null)
            return;

        SoundManager.instance.PlaySound("se_select_button");
        if (plane.FindComponent<PositionTween>() is { } flight)
        {
            // Stopped at once: a tween that is only doomed moves the plane once more.
            flight.Enabled = false;
            flight.Destroy();
        }

        plane.LocalPosition = Parked;
        SceneManager.instance.ShowLayer(nameof(WorldAdvertiseLayer), SceneManager.HidePrevLayerType.NONE, [reward]);
    }

    private void InitializeInternal(AdReward ad)
    {
        reward = ad;
        plane = Get("1");
        plane.LocalPosition = Parked;

        // A finger that lands on the plane and moves drags the map, as it would beside it.
        plane.Get("1").EnsureComponent<DragScroll>().ScrollView = WorldInitializer.instance?.panelScrollView;
        Schedule(FirstDelay);
    }

    private void Schedule(float delay)
    {
        CallLater(Fly, delay);
        EngineLog.Warning($"WorldAdvertiseObject initialized: {delay}");
    }

    // A plane that starts at the right flies left; a mirrored one flies right.
    private void StartFlight()
    {
        var mirrored = Rng.Cosmetic.NextSingle() >= 0.5f;
        plane.Get<Sprite>("1").FlipX = mirrored;
        plane.Get("1/1").LocalPosition = mirrored ? TrailAtLeft with { X = -TrailAtLeft.X } : TrailAtLeft;
        var startX = mirrored ? -StartX : StartX;
        plane.LocalPosition = new(startX, Rng.CosmeticRange(-HeightRange, HeightRange), 0);
        var flight = PositionTween.Begin(plane, FlightSeconds, new(-startX, Rng.CosmeticRange(-HeightRange, HeightRange), 0));
        flight.Curve = AnimationCurveProperty.GetAnimationCurve(Object, 0);
    }
}
