/*
 * Runs the gem pot's window from the server's reply. Initialize asks for the pot, OnMain stores
 * the reply in apiResult, and Fill draws either the intro or the joined pot, then shows the window
 * and grows the flowers. A watering goes from OnClickWater through Watering to CallWaterApi, which
 * keeps the payment in waterResult and calls Refresh; the new fill then ends in ShowReward. The
 * watering hold spans that whole path and blocks closing, so a path that leaves it early has to
 * end the hold itself.
 */
using Pimbel.Model;
using static Pimbel.Constant;
using static Pimbel.OneStoreLayer;

namespace Pimbel;

/// <summary>
/// The gem pot: the intro for a player who has not joined, and for one who has, the calendar of days, the pot's flowers, the bonus strip
/// and the day's button. One watering a day; the server pays it and the window draws the new flower.
/// </summary>
public sealed class GemPotLayer : WindowBase
{
    private const float WateringWait = 0.5f;
    private const float WaterSeconds = 2;
    private const float FlowerWait = 0.5f;
    private const float RewardWait = 1;
    private const float BonusIconScale = 0.28f;

    public GoodsType bonusType = GoodsType.DIAMOND;
    public WaterFlowerApiResult? apiResult;
    /// <summary>
    /// Null until a watering is answered, so that a plain opening draws the flowers and no reward
    /// window follows.
    /// </summary>
    public WaterFlowerGiveWaterApiResult? waterResult;
    public WaterFlowersEvent? e;
    public Animator? quibAnimator;
    public Skeleton? waterSkeleton;
    /// <summary>
    /// False until a joined pot has been drawn, so the first drawing sets its flowers at once,
    /// while later ones let a new flower play with its sound and wait.
    /// </summary>
    public bool initialized;
    public OneStoreIconType defaultShopType = OneStoreIconType.Recommend;

    // From the watering can's tilt to the last reward window of the day: the request, the pot asked again and the new flower.
    private TouchHold? watering;

    public override bool Closeable => !HoldsTouch;

    private static Result? Lobby => SharedData.instance.LastWorldResult;

    private UserWaterFlowers? Pot => apiResult?.userWaterFlowers;

    private List<WaterFlowersRewardInfo> Days => apiResult?.waterFlowersRewardInfos ?? [];

    private bool Joined => GemPotRules.IsJoined(Pot);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        quibAnimator = Find<Animator>("c/quib");
        waterSkeleton = Find<Skeleton>("c/quib/water");
        // Empties Pot and Days, so nothing of an earlier reply counts while the new one is on its
        // way.
        apiResult = null;
        Ask(EventsRequests.GemPotMain<WaterFlowerApiResult>(), OnMain, isEmpty: WithoutDays);
    }

    /// <summary>Asks again, once the window shows: after a watering, and when the day turns. A pot that can no longer be read closes.</summary>
    public void Refresh()
    {
        // Both countdowns stop before the request, because Fill starts them again from the new
        // reply; left running, an old one would write to the same label with old seconds.
        StopRoutine(nameof(UpdateRemains));
        StopRoutine(nameof(UpdateButtonRemains));
        Send(EventsRequests.GemPotMain<WaterFlowerApiResult>(), result =>
        {
            // The opening hands this check to Ask; here it is made by hand, so a reply without
            // days ends like a failed request.
            if (WithoutDays(result))
            {
                GiveUp();
                return;
            }

            OnMain(result);
        }, _ => GiveUp());
    }

    private static bool WithoutDays(WaterFlowerApiResult result) => result.waterFlowersRewardInfos is not { Count: > 0 };

    private void OnMain(WaterFlowerApiResult result)
    {
        if (Lobby is { } lobby)
        {
            // Keeps the last world result in step with this reply, so that code reading the pot
            // from there sees today's watering without another world reply.
            lobby.Events().userWaterFlowers = result.userWaterFlowers;
            lobby.Events().isNewWaterFlowers = false;
            if (Scenes.Current == SCENE_NAME_WORLD)
                GemPotWorldIcon.PlaceOn(SceneManager.instance.menu, lobby.Events().waterFlowersEvent);
        }

        apiResult = result;

        // The reply to the opening is read in the frame that carries the window's build, so the pot fills itself a frame after its reply.
        FillInSteps(Fill);
    }

    private void Fill()
    {
        e = Lobby?.Events().waterFlowersEvent;
        // The first day with a bonus decides the goods named in the intro; without one, bonusType
        // keeps its value.
        if (Days.FirstOrDefault(day => day.commonBonusRewardView != null)?.commonBonusRewardView is { } firstBonus)
            bonusType = firstBonus.goodsType;
        StartRoutine(UpdateRemains());

        var joined = Joined;
        Find("calendar")?.SetActive(joined);
        Find("step2")?.SetActive(joined);
        Find("step1")?.SetActive(!joined);
        SetPot();
        foreach (var button in new[] { "button/1", "button/2", "button/3" })
            Find(button)?.SetActive(joined);
        Find<Label>("bg/eventDutationInfo")?.Text = Localization.Get("GemPot.EventDurationInfo" + (joined ? "2" : "1"));

        if (joined)
        {
            Bonus();
            Calendar();
            SetButtons();
        }
        else
        {
            Ready();
        }

        Show(
            action: () =>
            {
                if (Joined)
                {
                    // initialized must be set after this call, since the argument is taken from
                    // its value before the first drawing.
                    Flowers(instantly: !initialized);
                    initialized = true;
                }
                else
                {
                    // A refill after a watering may find the pot no longer joined, with a second
                    // or less left. ShowReward, which otherwise ends the hold, is not reached on
                    // this branch, so the hold ends here.
                    watering?.End();
                }

                if (PimbelUtils.CheckTutorial(TutorialType.GemPot))
                    SimpleTutorialLayer.ShowTutorial(false, [TutorialType.GemPot]);
            },
            withAnimation: false);
    }

    public void SetPot()
    {
        var pot = Pot;
        // Matches the pot's conditions in OnClickWater, so this part shows just while today can
        // still be watered.
        Find("c/pot/b")?.SetActive(Joined && pot is { todayGiven: false } && pot.currentDay <= Days.Count);
        var finished = GemPotRules.IsFinished(pot, Days.Count);
        Find("c/quib")?.SetActive(!finished);
        Find("c/quibIdle")?.SetActive(finished);
    }

    public void SetButtons()
    {
        if (Pot is not { } pot)
            return;

        // With 7 days, day 3 gives button 1 before the watering and button 2 after it; day 7 once
        // watered, or day 8, gives button 3.
        var shown = GemPotRules.Button(pot, Days.Count);
        for (int button = 1; button <= 3; button++)
            Find($"button/{button}")?.SetActive(button == shown);
        if (shown == 1)
            Find<Label>("button/1/4")?.Text = $"{pot.receiveSeq?.Count ?? 0}/{Days.Count}";
        else if (shown == 2)
            StartRoutine(UpdateButtonRemains());
    }

    public IEnumerator UpdateButtonRemains()
    {
        var remains = apiResult?.todayRemainSeconds ?? 0;
        var label = Find<Label>("button/2/4");
        while (true)
        {
            // Counts down before the text is written, so a reply of 10 seconds first shows
            // 00:00:09. At 0 the day has turned, and Refresh fetches the new one, whose fill
            // starts a new countdown if one is due.
            remains = Math.Max(0, remains - 1);
            var left = TimeSpan.FromSeconds(remains);
            label?.Text = Localization.Format("{0:D2}:{1:D2}:{2:D2} 남음", left.Hours, left.Minutes, left.Seconds);
            if (remains <= 0)
            {
                label?.Text = "-";
                Refresh();
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    public IEnumerator UpdateRemains()
    {
        double remains = Lobby?.Events().waterFlowersEvent?.RealtimeRemainSeconds ?? 0;
        // A player's own pot has its own end, which replaces the event's. With neither known the
        // time is 0, and the first pass asks the window to close.
        if (Pot is { } pot)
            remains = pot.remainSeconds;
        var label = Find<Label>("bg/remain");
        while (true)
        {
            remains = Math.Max(0, remains - 1);
            label?.Text = Localization.Format("{0} 남음", PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(remains), spanterm: true));
            if (remains <= 0)
            {
                label?.Text = "-";
                CloseWindow();
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The intro, for a player who has not joined: what the pot gives, and which product joins it.</summary>
    public void Ready()
    {
        var goods = e?.iconGoodsType ?? GoodsType.DIAMOND;
        foreach (var sprite in Find("step1/items")?.FindAllInChildren<Sprite>() ?? [])
        {
            // The scale is read before the sprite changes and put back after it, so the icon keeps
            // the size given by the layout.
            var scale = sprite.Object.LocalScale;
            PimbelUtils.SetGoodsSprite(goods, sprite);
            sprite.Object.LocalScale = scale;
        }

        // The goods are named within a sentence, where English writes them in small letters.
        var itemName = ItemTypeUtil.GetGoodsName(goods).ToLowerInvariant();
        var bonusName = ItemTypeUtil.GetGoodsName(bonusType).ToLowerInvariant();
        Find<Label>("bg/l1")?.Text = Localization.Format("GemPot.Title", itemName, ShopTexts.InKorean(PimbelUtils.GetAccusativeString(itemName)));
        if (Find<Sprite>("step1/bonus/1") is { } bonusIcon)
        {
            PimbelUtils.SetGoodsSprite(bonusType, bonusIcon);
            bonusIcon.UseNaturalSize();
            bonusIcon.Object.SetScale(BonusIconScale);
        }

        Find<Label>("step1/bonus/l2")?.Text = Localization.Format("GemPot.Bonus", bonusName);
        Find<Label>("step1/l5")?.Text = Localization.Format("GemPot.Desc1", e?.iconAmount ?? 0, itemName);
        // The product picks both the text and the tab that OnClickShop opens: "DP003" gives
        // "GemPot.Desc2" and the Diamond tab. An unknown or missing product gives an empty text
        // and no tab, and defaultShopType stays as it was.
        var (key, tab) = GemPotRules.ShopHint(apiResult?.product?.productId);
        Find<Label>("step1/l4")?.Text = key.Length == 0 ? "" : Localization.Get(key);
        if (tab is { } shopTab)
            defaultShopType = shopTab;
    }

    /// <summary>The bonus strip: a slot for each of the first three bonus days, done or still to come.</summary>
    public void Bonus()
    {
        int slot = 1;
        foreach (var day in Days.Where(day => day.commonBonusRewardView != null))
        {
            var bonus = day.commonBonusRewardView!;
            if (Find($"step2/bonus/i{slot}") is { } cell)
            {
                cell.SetActive(true);
                cell.Find("c")?.SetActive(day.confirmed);
                cell.Find("a")?.SetActive(!day.confirmed);
                if (!day.confirmed)
                {
                    if (cell.Find("a/1")?.FindComponent<Sprite>() is { } icon)
                    {
                        var scale = icon.Object.LocalScale;
                        PimbelUtils.SetGoodsSprite(bonus.goodsType, icon);
                        icon.Object.LocalScale = scale;
                    }

                    cell.Find("a/d")?.FindComponent<Label>()?.Text = Localization.Format("{0}일", day.seq);
                    cell.Find("a/a")?.FindComponent<Label>()?.Text = Readout.Amount(bonus.amount);
                }
            }

            slot++;
        }

        // slot now stands one past the last bonus day: after two such days it is 3 and the third
        // cell is hidden; after three it is 4 and nothing is left to hide.
        for (; slot <= GemPotRules.BonusSlots; slot++)
            Find($"step2/bonus/i{slot}")?.SetActive(false);
    }

    public void Calendar()
    {
        if (Pot is not { } pot || Find("calendar/g") is not { } grid || grid.Find("-") is not { } template)
            return;

        // Calendar runs at each joined fill, so the cells of the previous one are cleared before
        // new ones are cloned from the template.
        foreach (var child in grid.Children.Where(child => child != template).ToList())
            child.Destroy();
        template.SetActive(false);
        // Dates run on by one from the pot's first day, so Days has to be in day order: a pot
        // begun on 30 March shows 04/01 in its third cell. The cell's status goes by the day's seq
        // instead.
        var date = PimbelUtils.JavaTimeStampToDateTime(pot.begin);
        for (int i = 0; i < Days.Count; i++)
        {
            var cell = template.Clone(grid);
            cell.Name = $"{i}";
            cell.EnsureComponent<GemPotCalendar>().Initialize(pot, date, Days[i]);
            date = date.AddDays(1);
        }

        grid.FindComponent<Grid>()?.Reposition();
    }

    public void Flowers(bool instantly) => StartRoutine(cFlowers(instantly));

    /// <summary>
    /// Watered days fill the slots in order, a reward and a bonus taking one each: three watered
    /// days, one of them with a bonus, fill slots 1 to 4, and slot 5 shows the ready place. Touch
    /// is held throughout, so the window can't be closed while flowers grow.
    /// </summary>
    public IEnumerator cFlowers(bool instantly)
    {
        var growing = HoldTouch("the flowers growing");
        int slot = 1;
        foreach (var day in Days.Where(day => day.confirmed))
        {
            if (day.commonRewardView is { } reward)
                yield return StartRoutine(SetFlower(slot++, false, false, reward.goodsType, instantly));
            if (day.commonBonusRewardView is { } bonus)
                yield return StartRoutine(SetFlower(slot++, false, true, bonus.goodsType, instantly));
        }

        // The goods passed here have no effect, since SetFlower returns for a ready slot before it
        // picks an animation.
        if (slot <= GemPotRules.FlowerSlots)
            StartRoutine(SetFlower(slot, true, false, GoodsType.STAR, instantly));
        yield return null;

        if (waterResult != null)
        {
            // The new flower is seen for a second before the reward covers it. The growing hold
            // ends below, but the watering hold lasts until ShowReward has run out of rewards.
            yield return Wait.Seconds(RewardWait);
            ShowReward(waterResult);
        }

        growing.End();
    }

    public IEnumerator SetFlower(int slot, bool isReady, bool isBonus, GoodsType goodsType, bool instantly)
    {
        if (slot > GemPotRules.FlowerSlots || Find($"c/pot/f{slot}") is not { } flowerSlot)
            yield break;

        var flower = flowerSlot.Find("f");
        // Has to be read before the lines below switch the objects on. A flower already showing
        // gives false and is passed over without sound or wait, so a refill plays just the flowers
        // that are new; a ready place counts as new because its flower was hidden.
        var animates = !flowerSlot.ActiveSelf || flower is { ActiveSelf: false };
        flowerSlot.Find("r")?.SetActive(true);
        flower?.SetActive(!isReady);
        flowerSlot.SetActive(true);
        if (isReady || !animates || flowerSlot.Find("f/s")?.FindComponent<Skeleton>() is not { Data: not null } skeleton)
            yield break;

        skeleton.Play(GemPotRules.FlowerAnimation(isBonus, goodsType));
        if (!instantly)
        {
            SoundManager.instance.PlaySound("se_flower2");
            yield return Wait.Seconds(FlowerWait);
        }
    }

    public void OnClickWater()
    {
        // HoldsTouch also turns away a second tap while a watering is under way, which would
        // otherwise send a second request.
        if (Pot is { } pot && pot.currentDay <= Days.Count && !pot.todayGiven && !HoldsTouch)
            StartRoutine(Watering());
    }

    public IEnumerator Watering()
    {
        // This hold outlives the routine: it ends in ShowReward, in GiveUp, or in a fill that
        // finds the pot no longer joined. The request leaves 2.5 seconds after the tap, once both
        // waits are over.
        watering = HoldTouch("the pot being watered");
        quibAnimator?.Play("Watering");
        yield return Wait.Seconds(WateringWait);
        waterSkeleton?.Play("idle");
        SoundManager.instance.PlaySound("se_flower1");
        yield return Wait.Seconds(WaterSeconds);
        CallWaterApi();
    }

    public void CallWaterApi()
    {
        // Cleared before the request, so that flowers drawn meanwhile don't bring up an earlier
        // watering's result.
        waterResult = null;
        var day = Pot?.currentDay ?? 0;
        Send(EventsRequests.GemPotTakeReward<WaterFlowerGiveWaterApiResult>(day), result =>
        {
            // Stored before Refresh, because the flowers of the refreshed pot look for it when
            // they have grown.
            waterResult = result;
            Refresh();
        }, _ => GiveUp());
    }

    /// <summary>
    /// Shows the rewards one window at a time: the window's callback removes its reward and calls
    /// this again, so two rewards make two windows and a third call that finds the list empty and
    /// finishes. The lists are used up on the way, so the same result can't show its rewards twice.
    /// </summary>
    public void ShowReward(WaterFlowerGiveWaterApiResult result)
    {
        if (result.rewardResults is [var first, ..])
        {
            Goods? bonus = null;
            // Takes the first goods of the first bonus and removes that entry at once, so the next
            // reward is paired with the next bonus.
            if (result.bonusRewardResults is [{ goodsList: [var bonusGoods, ..] }, ..])
            {
                bonus = bonusGoods;
                result.bonusRewardResults.RemoveAt(0);
            }

            if (RewardWindow.Open(() =>
                {
                    result.rewardResults.Remove(first);
                    ShowReward(result);
                }) is not { } window)
            {
                // Without a window no callback will come to go on, so the hold ends here or the
                // pot could not be closed.
                watering?.End();
                return;
            }

            if (bonus != null)
                window.Tag = "bonus";
            window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("GemPot.RewardTitle"));
            if (bonus != null && window.CurrentRewardObject is Reward_Item goodsView)
                goodsView.AddBonus(bonus);
            window.Present();
            return;
        }

        // Refresh has already replaced the pot, so the count includes today's watering. With 7
        // days, 7 received on day 7 opens the completion window; a single missed day leaves 6 and
        // it stays away.
        var watered = Pot?.receiveSeq?.Count ?? 0;
        if (Pot is { } pot && watered == Days.Count && (watered < pot.currentDay || (watered == pot.currentDay && pot.todayGiven)))
            SceneManager.instance.ShowLayer("GemPotCompleteLayer");
        watering?.End();
    }

    public void OnClickShop()
    {
        // Read at the click, so the callback opens this tab even if defaultShopType changes while
        // the layer hides.
        var tab = defaultShopType;
        SceneManager.instance.HideLayer(() => OneStoreLayer.OpenShop(tab));
    }

    public void OnClickHelp() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.GemPot]);

    public override void CloseByButton() => CloseWindow();

    // A pot that can no longer be read leaves, whatever it was playing.
    private void GiveUp()
    {
        // Comes first, since CloseWindow does nothing while touch is held.
        watering?.End();
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (HoldsTouch)
            return;

        CloseSelf(() =>
        {
            // Closing over an ingame scene moves on to the world scene; elsewhere the current
            // scene stays.
            if (PimbelUtils.CurrentSceneIsIngame())
                SceneManager.instance.GoToScene(SCENE_NAME_WORLD);
        });
    }
}
