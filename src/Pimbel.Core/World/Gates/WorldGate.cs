/*
 * Shows a world's gate in the state that mode holds, and plays the change from one state to the
 * next. Init works out the mode from the player's progress, and UpdateInfo draws it through
 * SetState, the hit area and the tap effect. ChangeGateMode is the animated way: it sets the mode
 * first, because the blinking and unlock routines read it as they run. Opening plays the plane's
 * animation, whose timeline event starts MoveWorldScroll to move plane and map together. Init must
 * come first, since the popup and the flight use the lobby that it stores.
 */
using static Pimbel.World.WorldItem;

namespace Pimbel.World;

public enum GATE_MODE
{
    OPEN,

    /// <summary>Closed, and not yet reached.</summary>
    LOCK_DISABLE,

    /// <summary>Closed, and waiting for the player to open it.</summary>
    LOCK_ENABLE,
}

/// <summary>The ticket gate between two worlds, with the plane that flies the player on.</summary>
public sealed class WorldGate : Component
{
    private const string planeEventStartName = "map_move_start";
    private const string ReadyAnimation = "04_tiketbox_open_idle";
    private const float BlinkSeconds = 0.2f;
    private const float FlightSeconds = 3.8f;

    // The flight is made in a hundred steps, in which the map moves further than the plane.
    private const int FlightSteps = 100;
    private const float FlightStepSeconds = 0.0165f;
    /// <summary>
    /// Over the hundred steps the map moves 1200, against the plane's 800.
    /// </summary>
    private const float ScrollPerStep = 12;

    private static readonly Vector2 flight = new(-32, 800);

    // Bound by the template.
    private Skeleton spineGate = null!;
    private Skeleton spinePlane = null!;
    private SceneObject signLight0 = null!;
    private SceneObject signLight1 = null!;
    private SceneObject plane = null!;
    private SceneObject stageEffect = null!;
    private SceneObject backEffect = null!;
    private SceneObject runway = null!;
    private SceneObject mopplePos = null!;
    private SceneObject profilePos = null!;
    private HitArea boxCollider = null!;

    private WorldInitializer worldInitializer = null!;
    private WorldInfo worldInfo = null!;
    private WorldGateEffect? worldGateEffect;
    private SceneObject? moppleObj;
    private SceneObject? profileObj;
    private Routine? blinking;

    public GATE_MODE mode { get; private set; } = GATE_MODE.LOCK_DISABLE;

    public void Init(WorldInitializer controller, WorldInfo info)
    {
        (worldInitializer, worldInfo) = (controller, info);
        Object.LocalPosition = info.gatePosition?.GetPosition() ?? Vector3.Zero;

        // With world 3 active, gate 2 is OPEN and gate 4 is LOCK_DISABLE; gate 3 is LOCK_ENABLE
        // once its world is finished and isOpenGate is not set. The last world's gate is tested
        // first and stays LOCK_DISABLE whatever the progress.
        var isReached = info.num == MapProgress.ActiveWorld && MapProgress.HasFinishedWorld && !SharedData.instance.isOpenGate;
        mode = info.IsLastWorld() ? GATE_MODE.LOCK_DISABLE
            : info.num < MapProgress.ActiveWorld ? GATE_MODE.OPEN
            : isReached ? GATE_MODE.LOCK_ENABLE
            : GATE_MODE.LOCK_DISABLE;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        SetState(mode);
        boxCollider.Enabled = mode == GATE_MODE.LOCK_ENABLE;
        if (mode == GATE_MODE.LOCK_ENABLE)
            AddWorldEffect();
        else
            DestoryEffect();
    }

    public IEnumerator ChangeGateMode(GATE_MODE newMode)
    {
        mode = newMode;
        if (mode == GATE_MODE.LOCK_ENABLE)
        {
            AddWorldEffect();
            // The unlock animation runs as its own routine, so the wait here is one second however
            // long that animation lasts.
            StartRoutine(PlayUnlockAnim());
            yield return Wait.Seconds(1);
            UpdateInfo();
        }
        else if (mode == GATE_MODE.OPEN)
        {
            UpdateInfo();
            // SetState may just have shown the plane at its landing place, so it is hidden until
            // the flight puts it back at zero.
            plane.SetActive(false);
            yield return Wait.Seconds(0.1f);
            yield return PerformGateOpenAnimation();
        }
    }

    /// <summary>Lets the player wait here, and gives the character's marker.</summary>
    public SceneObject? AttachMopple()
    {
        // A second call reuses the character already here. Its holder is switched on below because
        // the lobby brings the character before it enables the gate, while SetState still keeps
        // the holder hidden.
        moppleObj ??= StageMopplePet.Create(mopplePos)?.Object;
        moppleObj?.GetComponent<StageMopplePet>().ShowPlayer();
        moppleObj?.GetComponent<StageMopplePet>().SetOnClick(ShowWorldOpenPopup);
        mopplePos.SetActive(true);

        if (profileObj == null)
        {
            var profile = Place(ref profileObj, STAGE_TEMPLATE_TYPE.MYPROFILE, profilePos)?.EnsureComponent<MyProfileItem>();
            profile?.Init();
            profile?.ShowEffect(true);
        }

        return moppleObj;
    }

    public void DetachMopple()
    {
        moppleObj?.Destroy();
        profileObj?.Destroy();
        // Both are forgotten so that a later AttachMopple creates new ones instead of returning
        // destroyed objects.
        moppleObj = profileObj = null;
    }

    public void ShowWorldOpenPopup() => worldInitializer.ShowWorldOpenPopup();

    protected override void OnCreated() => spinePlane.EventFired += OnHandleEvent;

    /// <summary>
    /// StartBlinking does nothing while the object is inactive in the tree, so it is asked again
    /// when the gate is enabled.
    /// </summary>
    protected override void OnEnabled() => StartBlinking();

    private void SetState(GATE_MODE shown)
    {
        var isReady = shown == GATE_MODE.LOCK_ENABLE;
        spineGate.Play(isReady ? ReadyAnimation : shown == GATE_MODE.OPEN ? "03_stage_nextworld" : "01_idle", loop: true);
        foreach (var part in (SceneObject[])[backEffect, stageEffect, signLight0, mopplePos, profilePos])
            part.SetActive(isReady);
        // The two lights start opposite, the first lit and this one dark, which PlaySignLightAnim
        // needs to alternate them.
        signLight1.SetActive(false);
        StartBlinking();

        // The plane stays where it landed for the rest of the visit.
        plane.SetActive(shown == GATE_MODE.OPEN && SharedData.instance.isFirstNewWorld && MapProgress.ActiveWorld == worldInfo.num + 1);
        // This is the end of the flight, where MoveWorldScroll's last step also leaves the plane.
        plane.LocalXY = flight;
    }

    /// <summary>
    /// Repeated calls keep the effect that is there, as when ChangeGateMode adds it and UpdateInfo
    /// asks again a second later. If none could be made, the field stays null and the next call
    /// tries again.
    /// </summary>
    private void AddWorldEffect() => worldGateEffect ??= AssetBundleManager.instance
        .LoadFrom<Template>(Constant.ASSET_BUNDLE_NAME_WORLD, "GateEffect")?.Instantiate<WorldGateEffect>(Object);

    private void DestoryEffect()
    {
        worldGateEffect?.Object.DestroyNow();
        worldGateEffect = null;
    }

    private void StartBlinking()
    {
        // Several paths ask for blinking. A routine still running is left alone, since two would
        // flip the same lights against each other.
        if (mode == GATE_MODE.LOCK_ENABLE && Object.ActiveInTree && blinking is not { IsDone: false })
            blinking = StartRoutine(PlaySignLightAnim());
    }

    private IEnumerator PlaySignLightAnim()
    {
        while (mode == GATE_MODE.LOCK_ENABLE)
        {
            // The second light takes the first one's state before that flips: lit and dark become
            // dark and lit, and swap back on the next pass.
            signLight1.SetActive(signLight0.ActiveSelf);
            signLight0.SetActive(!signLight0.ActiveSelf);
            yield return Wait.Seconds(BlinkSeconds);
        }

        signLight0.SetActive(false);
        signLight1.SetActive(false);
    }

    private IEnumerator PlayUnlockAnim()
    {
        SoundManager.instance.PlaySound("se_world_gate_open");
        yield return spineGate.Play("02_bossstage_clear").WaitUntilOver();

        StartBlinking();
        spineGate.Play(ReadyAnimation, loop: true);
        yield return Wait.Seconds(0.5f);
        // The mode is read again because it may have changed during the waits; the effects then
        // stay off.
        stageEffect.SetActive(mode == GATE_MODE.LOCK_ENABLE);
        backEffect.SetActive(mode == GATE_MODE.LOCK_ENABLE);
    }

    private IEnumerator PerformGateOpenAnimation()
    {
        SharedData.instance.FlyToNewWorld();
        plane.LocalXY = Vector2.Zero;
        plane.SetActive(true);
        runway.SetActive(true);
        yield return Wait.Seconds(0.2f);

        SoundManager.instance.PlaySound("se_world_move");
        spinePlane.Play("fly");
        spinePlane.Queue("idle", loop: true);
        // This wait is fixed and does not follow the scroll, which OnHandleEvent starts when the
        // "fly" animation reaches its event.
        yield return Wait.Seconds(FlightSeconds);
        runway.SetActive(false);
    }

    private void OnHandleEvent(Playback track, TimelineEvent moment)
    {
        if (moment.Name == planeEventStartName)
            StartRoutine(MoveWorldScroll());
    }

    private IEnumerator MoveWorldScroll()
    {
        for (var step = 1; step <= FlightSteps; step++)
        {
            // The plane's place is worked out from the start, so step 50 gives (-16, 400) and step
            // 100 exactly (-32, 800). The map is moved by a relative amount instead, from wherever
            // it stands.
            plane.LocalXY = flight * step / FlightSteps;
            worldInitializer.panelScrollView.MoveRelative(new Vector2(0, -ScrollPerStep));
            yield return Wait.Seconds(FlightStepSeconds);
        }
    }
}

/// <summary>The call to tap a gate that is ready. Its template animates it.</summary>
public sealed class WorldGateEffect : Component;
