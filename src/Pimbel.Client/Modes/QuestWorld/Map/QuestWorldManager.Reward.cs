/*
 * Draws the world's clear reward and what hangs on the gates. ShowReward hands the template's
 * objects to a QuestRewardPreview, sets the master's comment and ends in ShowCrownPanel, which
 * chooses a panel from the grades. BuildGates calls the Attach methods gate by gate, and they
 * share NewGiftMarker for gift markers. The click and tip handlers open their layers from
 * questWorld, while DoMoppleAction keeps the reward's figure moving by scheduling itself.
 */
namespace Pimbel;

// The clear reward above the map, its crown panel, the markers on the gates and the buttons that explain the reward.
public sealed partial class QuestWorldManager
{
    /// <summary>
    /// NewGiftMarker gives this name and the Attach methods search by it; if the two differed, an
    /// old marker would be neither reused nor removed.
    /// </summary>
    private const string GiftName = "SpecialGift";
    private const int BigStarBox = 128;

    public void ShowReward()
    {
        if (questWorld is not { } world)
            return;

        var preview = new QuestRewardPreview
        {
            mopple = rewardMoppleObj,
            item = rewardItemObj,
            treasure = rewardTreasureObj,
            moppleBall = rewardMoppleBallObj?.Object,
            frame = rewardFrameObj,
            profilePicture = rewardProfilePictureObj,
            box = rewardBox,
            treasureTexture = rewardTreasure,
            treasureMessage = rewardTreasureInfo,
        };
        // Show takes rewardMopple by reference and may fill it. The action is started only for a
        // figure that was not there before, because DoMoppleAction books its own next run and a
        // second start would set two chains going.
        var hadMopple = rewardMopple != null;
        preview.Show(world, QuestState.questWorldClearTreasureId, ref rewardMopple);
        wasMoppleReward = preview.wasMoppleReward;
        if (!hadMopple && rewardMopple != null)
            CallLater(nameof(DoMoppleAction), 2);

        var isMopple = world.rewardType == (int)QuestRewardType.MOPPLE;
        comment?.SetActive(isMopple);
        masterCommentText?.Text = Localization.Get(isMopple ? "Text.QuestWorld.Intro.Mopples" : "Text.QuestWorld.Intro.Box");
        ShowCrownPanel(world);
    }

    /// <summary>
    /// Exactly one of the three panels is active afterwards. With 20 gates, 19 grades show the
    /// gift; 20 grades show the crown while crown goods are offered and some grade is not crowned,
    /// and otherwise the clear panel. If one of the three objects is missing, none is touched.
    /// </summary>
    private void ShowCrownPanel(QuestWorld world)
    {
        var root = Object.Parent;
        if (root?.Find("WorldMap/WorldPanel/Reward/Gift") is not { } gift
            || root.Find("WorldMap/WorldPanel/Reward/ClearPanel") is not { } clearPanel
            || root.Find("WorldMap/WorldPanel/Reward/Crown") is not { } crown)
            return;

        var hasCrownGoods = world.crownGoods is { goodsType: not GoodsType.NONE, amount: > 0 };
        var allCleared = world.clearGrades is { } grades && grades.Count >= stages.Length;
        // All is true for an empty list, but showsClear uses this only together with allCleared.
        var allCrowned = world.clearGrades?.All(grade => grade > StageGate.MostStars) == true;
        gift.SetActive(!allCleared);
        var showsClear = allCleared && (!hasCrownGoods || allCrowned);
        clearPanel.SetActive(showsClear);
        crown.SetActive(allCleared && !showsClear);
        if (!allCleared && crown.Find("CrownFlag") is { } flag)
        {
            flag.Find("Shadow")?.SetActive(false);
            flag.LocalScale = new Vector3(0.8f, 0.8f, 1);
            flag.LocalPosition = new Vector3(-180, 75, 0);
        }
    }

    /// <summary>A gift marker for a gate not yet reached; any other marker goes.</summary>
    public void AttachStageSpecialGift(StageGate gate, StageSpecialGift? gift)
    {
        var existing = gate.Object.Find(GiftName);
        // A gate below activeStageNum has been passed, so its marker goes, as it does for a gift
        // that belongs to another gate or holds no goods.
        if (gift is null || gift.stageNum != gate.stageNum || gate.stageNum < activeStageNum || gift.goodsType == GoodsType.NONE)
        {
            existing?.Destroy();
            return;
        }

        if (existing?.FindComponent<StageSpecialGiftItem>() is { } shown)
        {
            shown.ActivateSpecialGift(gift);
            existing.SetActive(true);
            return;
        }

        if (NewGiftMarker(gate) is not { } marker)
            return;

        marker.FindComponent<StageSpecialGiftItem>()?.InitSpecial(gift, (int)gate.openType);
        marker.SetActive(true);
    }

    /// <summary>
    /// The reward is turned into a gift so that the same checks apply to it. A null reward is not
    /// passed on, since that would remove the marker the special gift may just have placed.
    /// </summary>
    public void AttachStageArriveReward(StageGate gate, StageReward? reward)
    {
        if (reward is not null)
            AttachStageSpecialGift(gate, new StageSpecialGift { goodsType = reward.goodsType, amount = reward.amount, stageNum = reward.stageNum });
    }

    public void AttachStarEvent(StageGate gate, StageSpecialGift? gift)
    {
        var existing = gate.Object.Find(GiftName);
        if (gift is null || gift.stageNum != gate.stageNum)
        {
            existing?.Destroy();
            return;
        }

        // A marker already on the gate is kept as it is, and without the template the gate simply
        // gets none.
        if (existing == null && NewGiftMarker(gate) is { } marker)
            marker.FindComponent<StageSpecialGiftItem>()?.InitStarEvent(gate.Object, (int)gift.goodsType == BigStarBox);
    }

    private static SceneObject? NewGiftMarker(StageGate gate)
    {
        var marker = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "StageSpecialGift")?.Instantiate(gate.Object);
        if (marker == null)
            return null;

        marker.Name = GiftName;
        gate.specialGift = marker;
        return marker;
    }

    /// <summary>The player's figure, with their Tolmo, on the gate to play; none when nothing is equipped.</summary>
    public void AttachMopple(StageGate gate)
    {
        var moppleId = PimbelUtils.User?.GetEquipPet()?.moppleId;
        // Removal goes through Character, so a gate without a figure does not get one just to be
        // emptied; EnsureCharacter below is for putting one on.
        if (string.IsNullOrEmpty(moppleId))
        {
            gate.Character?.RemoveMopple();
            return;
        }

        gate.EnsureCharacter()?.SetMopple(moppleId, TolmoInspector.instance.GetEquippedTolmoID());
    }

    public void OnTreasureTip()
    {
        var id = questWorld?.rewardTreasureId;
        // A treasure the player does not own is shown at level 0.
        var level = TreasureInspector.instance.GetMyTreasure(id)?.level ?? 0;
        Stack.ShowLayer<TreasureInfoLayer>("TreasureInfoLayer", SceneManager.HidePrevLayerType.NONE, [id, level, false])
            ?.SetTitleName(Localization.Get("Text.QuestWorld.Clear.Reward.Title"));
    }

    public void OnPackageTip()
    {
        if (questWorld?.moppleShopPackage is not { } package)
            return;

        Stack.ShowLayer<MopplePackageInfoLayer>("MopplePackageInfoLayer", SceneManager.HidePrevLayerType.NONE, [package])
            ?.SetTitleName(Localization.Get("Text.QuestWorld.Clear.Reward.Title"));
    }

    public void OnClickCrownFlag()
    {
        SoundManager.instance.PlaySound("se_select_button");
        var grades = questWorld?.clearGrades ?? [];
        // With no grades, crowns and grades.Count are both 0 and would read as fully crowned,
        // hence the extra test on the count. With 12 of 20 crowned the layer gets false and 12.
        var crowns = grades.Count(grade => grade > StageGate.MostStars);
        Stack.ShowLayer(
            "WorldCrownBonusLayer", SceneManager.HidePrevLayerType.ONE,
            [false, 0, questWorld?.crownGoods, grades.Count > 0 && crowns == grades.Count, crowns]);
    }

    public void OnClickMoppleBallInfo() =>
        Stack.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", SceneManager.HidePrevLayerType.NONE, [questWorld]);

    public void OnClickFrameInfo() =>
        Stack.ShowLayer<FrameInfoLayer>("FrameInfoLayer", SceneManager.HidePrevLayerType.NONE, [questWorld?.rewardFrameId])
            ?.SetTitleName(Localization.Get("Text.QuestWorld.Clear.Reward.Title"));

    /// <summary>
    /// CallLater reaches this by name. Each run books the next after a random delay between 5 and
    /// 10, and the chain ends by itself once rewardMopple is null.
    /// </summary>
    public void DoMoppleAction()
    {
        if (rewardMopple == null)
            return;

        rewardMopple.DoAction();
        CallLater(nameof(DoMoppleAction), Rng.CosmeticRange(5f, 10f));
    }
}
