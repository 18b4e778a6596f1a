/*
 * Shows a bound row's state and production, answers its taps and plays the unlock.
 * UpdateStateSprite and UpdateMoppleProductInfo run late in UpdateItem and rely on the widgets and
 * records it has just set; each stops its old routine by name before it may start a new one.
 * OnClickMoppleItem decides from the list's mode and from which widgets are active, so what is
 * drawn also steers the tap. The unlock layer's callback leads to PlayUnlockAnimation, whose two
 * handlers refresh the list and release the touch hold.
 */
namespace Pimbel;

// What a row's Mopple is doing, what it has made, and what a tap on it leads to.
public sealed partial class MoppleListItem
{
    private const float BarShortest = 20;
    private const float BarGrowth = 100;
    private const float ProductRefreshSeconds = 0.1f;
    private const string UnlockSound = "se_grade5_unlock_open";
    private const string UnlockEvent = "events";
    private const string WalkthroughPath = "UI Root/GachaTutorial";
    private const string ExpQuibInfo = "ExpQuibInfoLayer";

    /// <summary>The window that holds touch while the card unlocks, until its event.</summary>
    private TouchHold? unlocking;

    private bool IsExploring => userMopple?.slot is MoppleSlot.EXPLORE_GOLD or MoppleSlot.EXPLORE_SILVER or MoppleSlot.EXPLORE_BRONZE;

    /// <summary>
    /// The tower check comes first, then equipped and exploring, and each of these returns so that
    /// nothing later overwrites its sprite. Dimming is only switched on here, never off, so
    /// UpdateItemBg must have cleared it before.
    /// </summary>
    private void UpdateStateSprite(List<UserTowerExpedition>? userTowerExpedition)
    {
        // A pooled row may still be counting down for the Mopple it showed before.
        StopRoutine(nameof(RemainTimer));
        Find("Mopple/remainTimer")?.SetActive(false);
        stateSprite.SetActive(true);
        var mode = Mode;
        if (mode == MoppleSelectMode.EXPLORE && hasPet)
        {
            luckLabel.SetActive(true);
            luckLabel.Text = userMopple!.Luck.ToString();
        }

        Find("Mopple/Limited")?.SetActive(moppleMeta?.type is MOPPLE_TYPE.LIMITED or MOPPLE_TYPE.LIMITED_EVENT_SALE);

        if (mode == MoppleSelectMode.TOWERMONSTER)
        {
            var resting = hasPet && userMopple!.remainTowerBreakEndTime >= 1;
            ShowState(resting ? "status4" : null, dim: resting);
            if (resting)
                StartRoutine(RemainTimer());
            return;
        }

        var dimsBusy = mode is MoppleSelectMode.LEVEL_UP_RESOURCE or MoppleSelectMode.EXPLORE;
        if (isEquipPet)
        {
            ShowState("status2", dim: dimsBusy);
            return;
        }

        if (hasPet && IsExploring)
        {
            ShowState("status1", dim: dimsBusy);
            return;
        }

        if (!hasPet)
            ShowState(null, dim: false);
        else if (userMopple!.remainBreakEndTime >= 1)
            ShowState("status3", dim: mode == MoppleSelectMode.EXPLORE);
        else
            ShowState(null, dim: false);

        // Replaces a resting sprite set just above: a member of the tower expedition cannot be
        // picked as material, so it is dimmed and its tap is ignored.
        if (mode == MoppleSelectMode.LEVEL_UP_RESOURCE && hasPet && userTowerExpedition?.Exists(member => member.moppleId == moppleId) == true)
            ShowState("status5", dim: true);
    }

    private void ShowState(string? sprite, bool dim)
    {
        stateSprite.SetActive(sprite is not null);
        if (sprite is not null)
            stateSprite.SpriteName = sprite;
        if (dim)
            dimObject.SetActive(true);
    }

    private IEnumerator RemainTimer()
    {
        if (Find<Label>("Mopple/remainTimer") is not { } timer || PimbelUtils.User is not { } user)
            yield break;

        timer.SetActive(true);
        // Starting at a full second makes the first frame write the time, instead of leaving the
        // label's old text for a second.
        var tick = 1f;
        while (true)
        {
            tick += GameTime.Delta;
            if (tick >= 1)
            {
                tick -= 1;
                var left = userMopple!.remainTowerBreakEndTime - user.TimeDiff;
                // Zero is still shown as a time; only a negative remainder ends the countdown and
                // lifts the dimming.
                if (left < 0)
                {
                    dimObject.SetActive(false);
                    stateSprite.SetActive(false);
                    timer.SetActive(false);
                    yield break;
                }

                timer.Text = Readout.HoursMinutesSeconds(left);
            }

            yield return null;
        }
    }

    private void UpdateMoppleProductInfo()
    {
        var shown = hasPet && hasProductSkill;
        product.SetActive(shown);
        StopRoutine(nameof(UpdateProductBar));
        if (!shown)
            return;

        productIcon.SpriteName = string.Format("adventure_making_{0}", moppleMeta!.productSkill!.GetProductGoods());
        productIcon.UseNaturalSize();
        var ready = userMopple!.remainProductEndTime < 1;
        Pulse(ready);
        productParticle.SetActive(ready);
        // An inactive row gets no bar routine; its icon and particle are already set from the
        // remaining time.
        if (Object.ActiveInTree)
            StartRoutine(UpdateProductBar(userMopple));
    }

    /// <summary>
    /// Switching the tween off leaves the icon at whatever scale it had reached, so the scale is
    /// put back to one.
    /// </summary>
    private void Pulse(bool on)
    {
        if (productIcon.Object.FindComponent<ScaleTween>() is not { } pulse)
            return;

        pulse.Enabled = on;
        if (!on)
            productIcon.Object.LocalScale = Vector3.One;
    }

    private IEnumerator UpdateProductBar(UserPet record)
    {
        if (moppleMeta?.productSkill is not { } skill || !moppleMeta.HasProductSkill)
            yield break;

        // A fixed deadline: each pass measures from the clock, so uneven waits do not add up.
        var target = record.createTime.AddSeconds(record.remainProductEndTime);
        var period = skill.GetFactor(record.level) * 60;
        // The seconds part runs from 0 to 59, so -1 makes the first pass draw.
        var shownSecond = -1;
        if (period > 0)
        {
            for (var left = target - Clock.Now; left > TimeSpan.Zero; left = target - Clock.Now)
            {
                if (left.Seconds != shownSecond)
                {
                    shownSecond = left.Seconds;
                    // Grows from 20 to 120 as the time runs out: with a period of 600 seconds and
                    // 150 left, 100 - 25 + 20 gives 95.
                    productBar.Height = MathF.Ceiling(BarGrowth - ((float)left.TotalSeconds * BarGrowth / period) + BarShortest);
                }

                yield return Wait.Seconds(ProductRefreshSeconds);
            }
        }

        // Reached at once when the period is not positive or the deadline has passed, otherwise
        // when the loop runs out.
        productBar.Height = BarShortest + BarGrowth;
        Pulse(true);
        productParticle.SetActive(true);
    }

    public void OnClickMoppleItem()
    {
        var mode = Mode;
        // A dimmed row refuses taps, except in the tower mode, where a resting Mopple's tap still
        // reaches the list.
        if (dimObject.ActiveSelf && mode != MoppleSelectMode.TOWERMONSTER)
            return;

        // The first draw's walk, when it is running, leads on from the pick to the next stage.
        if (PimbelUtils.User is { IsStage14Clear: true } && SceneObject.FindAnywhere(WalkthroughPath) is { } walkthrough)
            walkthrough.Send("OnClickMoppleItem");

        if (mode == MoppleSelectMode.LEVEL_UP_RESOURCE)
        {
            moppleListUI?.LevelupItemSelectCallBack(new MoppleLevelUpMaterialInfo
            {
                moppleId = isGoods ? null : moppleId,
                goodsType = isGoods ? quibGoods!.goodsType : GoodsType.NONE,
            });
            return;
        }

        if (isGoods)
        {
            SceneManager.instance.ShowLayer(ExpQuibInfo, param: [quibGoods]);
            return;
        }

        // Outside a picking mode the visible widgets decide: production first, then a possible
        // unlock, else the info window.
        if (mode != MoppleSelectMode.NONE)
            moppleListUI?.EquipMopple(moppleId!);
        else if (product.ActiveSelf)
            Collect();
        else if (unlockPossible.ActiveSelf)
            OpenUnlock();
        else
            OpenInfo(withLevelUp: true);
    }

    public void ShowMoppleInfo() => OpenInfo(withLevelUp: false);

    private void OpenInfo(bool withLevelUp)
    {
        var list = moppleListUI;
        if (SceneManager.instance.ShowLayer<PetInfoLayer>("PetInfoLayer", param: [moppleInfo, PET_INFO_CALL_TYPE.PET_SHOP, null]) is not { } info)
            return;

        info.onEquipMopple = list is null ? null : list.EquipMopple;
        if (withLevelUp)
            info.onLevelupMopple = list is null ? null : list.RefreshMoppleList;
    }

    private void OpenUnlock() =>
        SceneManager.instance.ShowLayer<MoppleUnlockLayer>(nameof(MoppleUnlockLayer), param: [moppleId])?.SetUnlockCallBack(UnlockCallBack);

    private void Collect()
    {
        if (moppleMeta is not { HasProductSkill: true })
            return;

        // When the collecting call returns false, the tap opens the info window instead.
        if (!UserPet.GetProductGoods(WindowBase.Of(this)!, userMopple, RefreshProductItem, ShowMoppleInfo, onHeartMax: null))
            ShowMoppleInfo();
    }

    private IEnumerator PlayUnlockAnimation()
    {
        // The list's window holds touch until the card has turned; closing it meanwhile gives touch back.
        unlocking?.End();
        unlocking = WindowBase.Of(this)?.HoldTouch("a card turning as its Mopple unlocks");
        unlockAnimation.SetActive(true);
        unlockPossible.SetActive(false);
        yield return null;

        SoundManager.instance.PlaySound(UnlockSound);
        // Both handlers are attached before Play, so an event early in the animation is not
        // missed; each detaches itself, because the skeleton stays with the row for later unlocks.
        unlockAnimation.EventFired += OnUnlockEvent;
        unlockAnimation.Completed += OnUnlockDone;
        unlockAnimation.Play("animation", loop: false);
    }

    /// <summary>
    /// Refreshes the list midway, at the animation's own event; detaching first keeps a repeated
    /// event from refreshing it again.
    /// </summary>
    private void OnUnlockEvent(Playback playback, TimelineEvent fired)
    {
        if (fired.Name != UnlockEvent)
            return;

        unlockAnimation.EventFired -= OnUnlockEvent;
        moppleListUI?.UpdateMoppleItem();
        moppleListUI?.UpdateOwnCount();
        GiveTouchBack();
    }

    private void OnUnlockDone(Playback playback)
    {
        unlockAnimation.Completed -= OnUnlockDone;
        unlockAnimation.SetActive(false);

        // An animation without its event must not leave touch off.
        unlockAnimation.EventFired -= OnUnlockEvent;
        GiveTouchBack();
    }

    /// <summary>
    /// Both handlers come here; clearing the field makes the second call do nothing.
    /// </summary>
    private void GiveTouchBack()
    {
        unlocking?.End();
        unlocking = null;
    }
}
