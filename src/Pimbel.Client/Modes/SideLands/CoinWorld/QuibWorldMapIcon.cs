/*
 * Turns a progress index and a pair of counts into what one map icon shows, answers its tap, and
 * runs the coin and unlock effects as routines. Init gives the icon its place and parent layer,
 * and SetState then draws it and can be called again to redraw. Two shared values steer the
 * drawing: SharedData's isOpenNextStage, which holds it one step back while set, and the session's
 * quibWorldRewardCoin, the coins still to be flown to the counter. OnStage opens the slot machine,
 * whose closing callback starts the coin flight and redraws the icon.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>
/// One of the six icons of the coin world's map: a stage with the pouches taken of its total, or, last, the slot machine.
/// The stage panel shows the same icon, without taps.
/// </summary>
public sealed class QuibWorldMapIcon : Component
{
    public const string tagNormal = "normal";
    public const string tagDisable = "disable";

    private const int CoinCount = 10;
    private const float FadeSeconds = 0.3f;
    private const float AfterCoinsSeconds = 1.5f;
    private const float LockSeconds = 0.5f;
    private const float ParticleSeconds = 2;
    private const float BeforeCoinsSeconds = 0.2f;
    private const float CurveWidth = 0.6f;
    private const float HighlightScale = 4.4f;
    private const float PanelFirstScale = 0.9f;
    private const float PanelScale = 0.75f;
    private const int ParticleOrderAbove = 50;
    /// <summary>
    /// Indexes of the icons whose picture SetState flips left to right, by a scale of -1 on x, when
    /// it draws for the stage panel.
    /// </summary>
    private static readonly int[] MirroredInPanel = [0, 2, 3];

    private Sprite? icon;
    private SceneObject? lockObj;
    private SceneObject? coinObj;
    private Label? coinAmount;
    private Sprite? iconOn;
    private SceneObject? lightObj;
    private SceneObject? completeObj;
    private HitArea? btnCollider;

    public QuibWorldMainLayer? parentLayer { get; private set; }

    public int index { get; private set; }

    public int stageNum { get; private set; }

    /// <summary>
    /// The index as SetState received it, before its step back for a pending opening, so
    /// SlotMachineClosed can hand it to SetState again without shifting it twice.
    /// </summary>
    public int currentIndex { get; private set; }

    /// <summary>
    /// Indexes below stageCount are stages; the one equal to it, one past the last stage, is the
    /// machine.
    /// </summary>
    public bool IsSlotMachine => index == QuibWorldMainLayer.stageCount;

    /// <summary>
    /// Read from the scene object and not from the counts, so it follows the last SetState and is
    /// false when the icon has no "Complete" part.
    /// </summary>
    public bool IsComplete => completeObj?.ActiveSelf == true;

    public bool IsTappable => btnCollider?.Enabled == true;

    /// <summary>
    /// Init and SetState both call this; a part already found is kept, and a missing one is looked
    /// for again at the next call.
    /// </summary>
    private void FindParts()
    {
        icon ??= Find<Sprite>("Icon");
        lockObj ??= Find("Lock");
        coinObj ??= Find("Coin");
        coinAmount ??= Find<Label>("Coin/Amount");
        iconOn ??= Find<Sprite>("On");
        lightObj ??= Find("Light");
        completeObj ??= Find("Complete");
        btnCollider ??= FindComponent<HitArea>();
    }

    public void Init(QuibWorldMainLayer? parent, int startNum, int iconIndex)
    {
        FindParts();
        (parentLayer, index, stageNum) = (parent, iconIndex, startNum + iconIndex);
    }

    /// <summary>The icon as the current index leaves it: locked, open, current or complete.</summary>
    public void SetState(int current, int progressCount, int totalCount, bool isStageInfo)
    {
        FindParts();
        var shared = SharedData.instance;
        int i = index;
        int s = QuibWorldMainLayer.stageCount;
        currentIndex = current;
        // While the next stage waits to be opened, the icons are drawn as of the step before, so
        // the new stage still shows its lock for the opening effect to remove. With current 3 and
        // the flag set, c is 2: icon 3 stays locked and icon 2 counts as the current one.
        int c = shared.isOpenNextStage && current > 0 ? current - 1 : current;

        if (coinAmount != null)
            coinAmount.Text = string.Format(CultureInfo.InvariantCulture, "[FFD02EFF]{0}[-][D5CDCDFF]/{1}[-]", progressCount, totalCount);
        lockObj?.SetActive(c < i);
        coinObj?.SetActive(i < s && c >= i);
        if (icon != null)
        {
            // Picture names count from one: index 0 gives "quibworld_stage_01_normal" once
            // reached, or "quibworld_stage_01_disable" while locked.
            icon.SpriteName = string.Format(CultureInfo.InvariantCulture, "quibworld_stage_0{0}_{1}", i + 1, c < i ? tagDisable : tagNormal);
            icon.UseNaturalSize();
        }

        // For the machine progressCount is the spins left, so it is complete at zero spins once
        // reached, and totalCount plays no part. A stage is complete when its count reaches the
        // total, which 0 of 0 also does.
        bool complete = IsSlotMachine ? i == c && progressCount < 1 : progressCount >= totalCount;
        completeObj?.SetActive(complete);
        if (!isStageInfo)
            Find("RewardInfo")?.SetActive(IsSlotMachine);

        // This has to run before the panel scaling below, because it sets the highlight back to
        // its full map scale.
        SetHighlight(c, progressCount);
        coinObj?.FindComponent<CenterAlign>()?.Center();

        if (!isStageInfo)
        {
            // A complete stage stays tappable so that OnStage can explain why it won't open; a
            // machine without spins takes no taps.
            if (btnCollider != null)
                btnCollider.Enabled = IsSlotMachine ? !complete && c >= i : c >= i;
            return;
        }

        if (btnCollider != null)
            btnCollider.Enabled = false;
        float scale = i == 0 ? PanelFirstScale : PanelScale;
        float mirror = MirroredInPanel.Contains(i) ? -1 : 1;
        if (icon != null)
            icon.Object.LocalScale = new Vector3(mirror, 1, 1);
        Object.LocalScale = new Vector3(scale, scale, 1);
        // The highlight gets the panel factor on top of its own: 4.4 * 0.75 = 3.3, or 4.4 * 0.9 =
        // 3.96 for the first icon.
        if (iconOn != null)
            iconOn.Object.LocalScale = new Vector3(HighlightScale * scale, HighlightScale * scale, 1);
    }

    private void SetHighlight(int c, int progressCount)
    {
        var shared = SharedData.instance;
        // With an opening pending and no coins to fly, the highlight goes out at once. If coins
        // are waiting it stays lit, because PlayCoinEffect fades it.
        if (shared.isOpenNextStage && CoinWorldState.Session.quibWorldRewardCoin < 1)
        {
            lightObj?.SetActive(false);
            iconOn?.SetActive(false);
            return;
        }

        if (IsSlotMachine)
        {
            lightObj?.SetActive(index == c && progressCount > 0);
            iconOn?.SetActive(false);
            return;
        }

        if (iconOn != null)
        {
            iconOn.SpriteName = string.Format(CultureInfo.InvariantCulture, "quibworld_stage_0{0}_on", index + 1);
            iconOn.UseNaturalSize();
            iconOn.Object.LocalScale = new Vector3(HighlightScale, HighlightScale, 1);
            iconOn.SetActive(index == c);
        }

        lightObj?.SetActive(false);
    }

    /// <summary>The icon's tap: a stage opens its information screen, the last icon the slot machine.</summary>
    public void OnStage()
    {
        // The machine's layer gets its callback after it is shown, and a layer that could not be
        // shown is left alone.
        if (IsSlotMachine)
        {
            var machine = SceneManager.instance.ShowLayer<QuibWorldSlotMachineLayer>(ModesLayerName.QUIBWORLD_SLOT_MACHINE);
            if (machine != null)
                machine.OnCloseSlotMachine = SlotMachineClosed;
            return;
        }

        if (IsComplete)
        {
            // The message depends on whether the map's current index is still on a stage or has
            // moved past them all to the machine.
            SceneManager.instance.ShowGeneralPopup(
                Localization.Get(currentIndex < QuibWorldMainLayer.stageCount ? "Text.QuibWorld.Disable.Error" : "Text.QuibWorld.DisableAll.Error"));
            return;
        }

        SharedData.instance.ChooseStage(stageNum);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER, SceneManager.HidePrevLayerType.NONE);
    }

    /// <summary>
    /// The spins left stand in for progressCount, so closing with 0 marks the machine complete and
    /// ends its taps. The total of 0 is not used for this icon.
    /// </summary>
    private void SlotMachineClosed(int spinsLeft)
    {
        StartRoutine(TempSlotmachineClearCoinEffect());
        SetState(currentIndex, spinsLeft, 0, false);
    }

    /// <summary>Ten coins fly from the icon to the screen's coin counter.</summary>
    public IEnumerator PlayCoinEffect(SceneObject? endPoint)
    {
        if (Find("CoinEffect") is not { } effect)
            yield break;

        effect.SetActive(true);
        var trail = Find("CoinEffect/Trail");
        trail?.SetActive(false);
        // This fade belongs to the pending opening and happens even if there is no end point or
        // trail, in which case the routine ends right after it.
        if (SharedData.instance.isOpenNextStage && iconOn != null)
        {
            if (iconOn.FindComponent<AlphaTween>() is { } fade)
                fade.Enabled = true;
            iconOn.Object.Find("particle")?.SetActive(false);
        }

        // The trail is the hidden pattern for the coins, which is why each clone has to be
        // switched on below.
        if (endPoint == null || trail == null)
            yield break;

        SoundManager.instance.PlaySound("se_starpocket_open");
        for (int n = 0; n < CoinCount; n++)
        {
            var coin = trail.Clone(trail.Parent);
            coin.SetActive(true);
            // One value times the whole coin: it goes to the missile, sets when the clone is
            // destroyed, and places the fade so that it ends at that moment. For d = 1 the fade
            // starts at 0.7 and lasts 0.3.
            float d = Rng.CosmeticRange(1, 2);
            coin.AddComponent<ObjectMissile>().Fire(effect.Position, endPoint.Position, d, width: CurveWidth);
            coin.Destroy(d);
            if (coin.Find("Icon/Icon") is { } picture)
                AlphaTween.Begin<AlphaTween>(picture, FadeSeconds, 0f).Delay = d - FadeSeconds;
        }

        yield return Wait.Seconds(AfterCoinsSeconds);
    }

    public void ShowOpenEffect() => StartRoutine(PlayOpenEffect());

    public IEnumerator PlayOpenEffect()
    {
        Find("OpenParticle")?.SetActive(true);
        SoundManager.instance.PlaySound("se_treasure_slot_unlock");
        // Started without waiting for it, so the lock moves while this routine counts the same
        // LockSeconds; the opening animation then begins about when the lock disappears.
        StartRoutine(PlayLockOpenEffect());
        yield return Wait.Seconds(LockSeconds);

        if (Find<Skeleton>("OpenSpine") is { } open)
        {
            open.SetActive(true);
            SoundManager.instance.PlaySound("se_stage_open");
            yield return open.Play("animation").WaitUntilOver();
        }

        if (AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, "StageUpParticle", Object) is { } particle)
        {
            particle.LocalPosition = Vector3.Zero;
            // Drawn in the window's own sorting layer, 50 above its highest order, so that the
            // window's content does not cover the particle.
            if (Object.FindInParents<WindowBase>() is { } window && particle.FindInChildren<Renderer>() is { } drawn)
                (drawn.SortingLayer, drawn.SortingOrder) = (window.SortingLayerName, window.SortingOrderMax + ParticleOrderAbove);
            yield return Wait.Seconds(ParticleSeconds);
            particle.Destroy();
        }
    }

    public IEnumerator PlayLockOpenEffect()
    {
        // The field is read without a lookup, so Init or SetState must have run before; otherwise
        // nothing plays.
        if (lockObj == null)
            yield break;

        lockObj.FindComponent<PositionTween>()?.Restart();
        lockObj.FindComponent<RotationTween>()?.Restart();
        yield return Wait.Seconds(LockSeconds);
        lockObj.SetActive(false);
    }

    /// <summary>The coins that the machine paid fly to the screen's counter when it closes.</summary>
    public IEnumerator TempSlotmachineClearCoinEffect()
    {
        if (parentLayer != null && CoinWorldState.Session.quibWorldRewardCoin > 0)
        {
            // The coin world's window holds touch while they fly.
            var flying = parentLayer.HoldTouch("the coins flying to the counter");
            yield return Wait.Seconds(BeforeCoinsSeconds);
            yield return PlayCoinEffect(parentLayer.CoinIcon);
            // The counter is given the amount before the session value is cleared below, as it
            // would otherwise receive zero.
            parentLayer.UpdateTotalCoin(CoinWorldState.Session.quibWorldRewardCoin);
            flying.End();
        }

        // Cleared outside the condition, so an icon without a parent layer drops the coins too and
        // a later closing does not fly them again.
        CoinWorldState.Session.quibWorldRewardCoin = 0;
    }
}
