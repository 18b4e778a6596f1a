/*
 * Shows the session's quest world state on one shared panel that a screen can borrow. InitAndShow
 * drives it: it looks up the child objects, lifts the draw depths over the screen passed in, fills
 * the content if this instance has none yet, and switches the panel on. Hide and
 * ShowMoppleBallRewardUpgrade use references that InitAndShow stores, so it has to run first. Hide
 * keeps the filled instance for another showing, while Close destroys it and the next read of
 * instance builds a new, unfilled one.
 */
namespace Pimbel;

/// <summary>
/// The quest world's panel under a quest stage's information, clear and fail screens: the time left, the player's figures on a
/// small map, the world's clear reward (or its crown or completed mark), and for a Mopple-ball world the shell, which upgrades
/// when the stage just played reached the next one. One at a time, made on first need beside the top layer.
/// </summary>
public sealed class QuestWorldStageInfo : Component
{
    private static QuestWorldState QuestState => QuestWorldState.Session;

    private const string TemplateName = "QuestWorldStageInfo";
    private const float FigureScale = 0.7f;
    private const float FigureSpread = 40;

    private static QuestWorldStageInfo? _instance;

    private Mopple? myMopple, tolmo, rewardMopple;
    private Sprite bg = null!;
    private SceneObject contentObj = null!, myMoppleObj = null!, myMoppleTalk = null!;
    private SceneObject mopplesObj = null!, moppleRewardObj = null!, moppleFenceObj = null!, moppleBallObj = null!;
    private SceneObject itemObj = null!, rewardBoxObj = null!, rewardTreasureObj = null!, rewardTreasureEffect = null!;
    private Sprite rewardBoxIcon = null!;
    private TextureWidget rewardTreasureTexture = null!;
    private Label rewardTreasureMessage = null!;
    private SceneObject rewardFrameObj = null!, rewardDefaultFrameSprite = null!, rewardProfilePictureObj = null!;
    private SceneObject completeObj = null!, crownObject = null!;
    private Label remainTime = null!;
    private bool initialized;
    /// <summary>
    /// The lift now contained in the depths of this panel's own draw groups; RefreshPanelDepth
    /// takes it off before adding the next.
    /// </summary>
    private int addedDepth;

    /// <summary>
    /// Tells whether the panel exists without creating it, which reading instance would do.
    /// </summary>
    public static bool Created => _instance != null;

    /// <summary>Made beside the top layer on first use; null when the template or a layer is missing.</summary>
    public static QuestWorldStageInfo? instance => _instance != null ? _instance : _instance = Create();

    public SceneObject Content => contentObj;

    private static QuestWorldStageInfo? Create()
    {
        var template = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.QUESTWORLD, TemplateName);
        // The copy goes under the top layer's parent, so a scene manager and a top layer are
        // needed as well as the template. If one is missing, null is stored and the next read of
        // instance tries again.
        if (template is null || !SceneManager.Exists || SceneManager.instance.GetToppestLayer() is not { } top)
        {
            DebugLogger.LogError("There is no QuestWorldStageInfo in bundle");
            return null;
        }

        return template.Instantiate(top.Object.Parent).GetComponent<QuestWorldStageInfo>();
    }

    public void InitAndShow(DrawGroup? currentLayerPanel)
    {
        // The references come first, because Fill and the activation below read them.
        InitRef();
        RefreshPanelDepth(currentLayerPanel);
        // Filled once per instance: a later call keeps the reward, marks, figures and time text of
        // the first. New content takes Close and a new instance.
        if (!initialized)
            Fill(currentLayerPanel);

        contentObj.SetActive(true);
        SetActive(true);
        GetComponent<Panel>().Enabled = true;
        StartRoutine(SetMopplePivot());
    }

    private void InitRef()
    {
        bg = Get<Sprite>("Bg");
        contentObj = Get("Content");
        myMoppleObj = Get("Content/MyMopples");
        myMoppleTalk = Get("Content/MyMopples/Talk");
        mopplesObj = Get("Content/Mopples");
        moppleRewardObj = Get("Content/Mopples/RewardMopples");
        moppleFenceObj = Get("Content/Mopples/Fence");
        moppleBallObj = Get("Content/MoppleBall");
        itemObj = Get("Content/Item");
        rewardBoxObj = Get("Content/Item/Top/RewardBox");
        rewardBoxIcon = Get<Sprite>("Content/Item/Top/RewardBox/BoxIcon");
        rewardTreasureObj = Get("Content/Item/Top/RewardTreasure");
        rewardTreasureTexture = Get<TextureWidget>("Content/Item/Top/RewardTreasure/Texture");
        rewardTreasureMessage = Get<Label>("Content/Item/Top/RewardTreasure/Info/Text");
        rewardTreasureEffect = Get("Content/Item/TreasureEffect");
        rewardFrameObj = Get("Content/Frame");
        rewardDefaultFrameSprite = Get("Content/Frame/TweenRoot/DefaultFrameSprite");
        rewardProfilePictureObj = Get("Content/profilePicture");
        completeObj = Get("Content/Completed");
        remainTime = Get<Label>("Content/RemainTime");
        crownObject = Get("Content/CrownFlag");
    }

    /// <summary>Lifts the panel's own panels above the screen's, in place of whatever an earlier call lifted them by.</summary>
    public void RefreshPanelDepth(DrawGroup? currentLayerPanel)
    {
        if (currentLayerPanel == null)
            return;

        // Groups inside this panel are left out, or its own lifted depth would feed the next lift
        // and grow with each call. The appended 0 keeps Max from throwing on an empty list and the
        // lift from falling below 0.
        var most = currentLayerPanel.Object.FindAllInChildren<DrawGroup>(includeInactive: true)
            .Where(panel => !panel.Object.IsWithin(Object)).Select(panel => panel.Depth).Append(0).Max();
        // A group at depth 3 goes to 23 over a screen whose highest is 20; over a next screen at
        // 12 it becomes 23 - 20 + 12 = 15. The groups all move by the same amount, so their order
        // among themselves holds.
        foreach (var own in Object.FindAllInChildren<DrawGroup>(includeInactive: true))
            own.Depth = own.Depth - addedDepth + most;
        addedDepth = most;
        GetComponent<Panel>().SortingLayer = currentLayerPanel.SortingLayer;
    }

    private void Fill(DrawGroup? screen)
    {
        var shared = SharedData.instance;
        var layer = screen?.SortingLayer ?? "UI";
        var order = screen?.SortingOrder ?? 0;
        remainTime.Text = QuestWorldMaps.LeftTime(QuestState.questWorldRemainSeconds);

        // Null without a user or an equipped pet; then no figures are made and their holder is
        // hidden further down.
        var equipped = PimbelUtils.User?.GetEquipPet()?.moppleId;
        if (!string.IsNullOrEmpty(equipped))
        {
            Mopple.CreateMoppleAndTolmo(equipped, TolmoInspector.instance.GetEquippedTolmoID(), myMoppleObj, out myMopple, out tolmo);
            // The orders are relative to the screen's: with the screen at 10, the Mopple gets 12
            // and its tolmo 13.
            Dress(myMopple, layer, order + 2);
            Dress(tolmo, layer, order + 3);
            Mopple.SetMoppleAndTolmoLocalposition(myMopple, tolmo, FigureSpread);
            if (myMopple != null)
                CallRepeating(nameof(DoMyMopple), 1, 3);
        }

        // Only MOPPLE uses the first map and the Mopples' corner. A MOPPLES_BALL_RANDOM world
        // switches on both the item holder and the ball, but ShowReward leaves the item holder's
        // box and treasure off.
        var rt = QuestState.questWorldRewardType;
        bg.SpriteName = rt == QuestRewardType.MOPPLE ? "quest_world_minimap_1" : "quest_world_minimap_2";
        mopplesObj.SetActive(rt == QuestRewardType.MOPPLE);
        itemObj.SetActive(rt != QuestRewardType.MOPPLE);
        moppleBallObj.SetActive(rt == QuestRewardType.MOPPLES_BALL_RANDOM);
        myMoppleTalk.SetActive(rt is not (QuestRewardType.MOPPLE or QuestRewardType.MOPPLES_BALL_RANDOM));

        var cleared = QuestWorldResults.IsCleared;
        // Needs a cleared world and a grade above StageGate.MostStars on each stage. The Count
        // check matters because All is true for an empty list, which would show the world as
        // completed. One stage at exactly MostStars gives the crown flag instead of the completed
        // mark.
        var allCrowned = cleared && shared.worldClearGrade is { Count: > 0 } grades && grades.All(grade => grade > StageGate.MostStars);
        completeObj.SetActive(allCrowned);
        crownObject.SetActive(cleared && !allCrowned);
        myMoppleObj.SetActive(!string.IsNullOrEmpty(equipped) && !allCrowned);
        ShowReward(rt, cleared, layer, order);
        // Set last, so a fill that throws is not taken for a finished one.
        initialized = true;
    }

    /// <summary>
    /// Accepts null, so that a missing tolmo or Mopple needs no check at the call.
    /// </summary>
    private static void Dress(Mopple? figure, string layer, int order)
    {
        if (figure == null)
            return;

        figure.Object.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        figure.SetSortingLayer(layer);
        figure.SetSortingOrder(order);
        figure.ChangePivotPoint(bottom: true);
    }

    /// <summary>
    /// Switches off the reward objects first, then lets one case switch its own back on. MOPPLE,
    /// TREASURE and the box and ticket rewards disappear once the world is cleared; FRAME and
    /// PROFILE_PICTURE stay on either way.
    /// </summary>
    private void ShowReward(QuestRewardType rt, bool cleared, string layer, int order)
    {
        var shared = SharedData.instance;
        moppleFenceObj.SetActive(false);
        moppleRewardObj.SetActive(false);
        rewardTreasureObj.SetActive(false);
        rewardTreasureEffect.SetActive(false);
        rewardFrameObj.SetActive(false);
        rewardProfilePictureObj.SetActive(false);
        rewardBoxObj.SetActive(false);
        switch (rt)
        {
            case QuestRewardType.MOPPLE:
                moppleFenceObj.SetActive(!cleared);
                moppleRewardObj.SetActive(!cleared);
                // The null check keeps a second figure from being created under the same holder.
                if (!cleared && rewardMopple == null)
                {
                    rewardMopple = Mopple.Create(QuestState.questWorldClearMoppleId, moppleRewardObj);
                    Dress(rewardMopple, layer, order + 2);
                    moppleRewardObj.Find("Talk")?.SetActive(true);
                }

                break;
            case QuestRewardType.TREASURE:
                rewardTreasureObj.SetActive(!cleared);
                rewardTreasureEffect.SetActive(!cleared);
                if (!cleared)
                {
                    rewardTreasureTexture.Picture = TreasureInspector.instance.GetTextureLarge(QuestState.questWorldClearTreasureId);
                    // The natural size comes from the picture, so it is taken after the picture is
                    // set; the scale then halves it on screen.
                    rewardTreasureTexture.UseNaturalSize();
                    rewardTreasureTexture.Object.LocalScale = new Vector3(0.5f, 0.5f, 1);
                    rewardTreasureMessage.Text = QuestState.questWorldClearTreasureMessage ?? "";
                }

                break;
            case QuestRewardType.MOPPLES_BALL_RANDOM:
                ShowShell(QuestState.questWorldCurrentMoppleBallReward);
                break;
            case QuestRewardType.FRAME:
                rewardFrameObj.SetActive(true);
                ProfileFrameLoader.LoadProfileFrame(QuestState.questWorldClearFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, 0.66f,
                    rewardDefaultFrameSprite.FindComponent<Widget>());
                break;
            case QuestRewardType.PROFILE_PICTURE:
                rewardProfilePictureObj.SetActive(true);
                ProfilePhotoManager.instance.LoadProfilePicture(QuestState.questWorldClearProfilePictureId, rewardProfilePictureObj.Find<TextureWidget>("TweenRoot/texture"));
                break;
            // Takes tickets and boxes alike: tickets borrow the icon of their goods, other types
            // get a sprite name from the reward type.
            default:
                rewardBoxObj.SetActive(!cleared);
                if (cleared)
                    break;
                if (rt is QuestRewardType.TICKET_A or QuestRewardType.TICKET_B)
                {
                    rewardBoxObj.LocalScale = new Vector3(0.65f, 0.65f, 1);
                    rewardBoxIcon.FlipX = false;
                    PimbelUtils.SetGoodsSprite(rt == QuestRewardType.TICKET_A ? GoodsType.EVENT_TICKET_A : GoodsType.EVENT_TICKET_B, rewardBoxIcon);
                }
                else
                {
                    rewardBoxIcon.SpriteName = PimbelUtils.GetBoxSpriteName(rt);
                }

                rewardBoxIcon.UseNaturalSize();
                break;
        }
    }

    /// <summary>
    /// The step is null when the world has no list of ball rewards or an empty one, and the shell
    /// is then left as it is. Indexes count from 0 and clips from 1, so index 0 plays shell_01.
    /// </summary>
    private void ShowShell(QuestWorldMoppleBallReward? step)
    {
        if (step is null)
            return;

        moppleBallObj.Find<CustomSpriteAnimation>("Shell/ShellSprite")?.Play($"shell_0{step.index + 1}");
        moppleBallObj.Find<Label>("Shell/DescLabel")?.Text = step.desc ?? "";
    }

    /// <summary>Adds the stars the stage just won, and plays the step change when they reached the next shell.</summary>
    public void ShowMoppleBallRewardUpgrade(int addedGradeCount)
    {
        var shared = SharedData.instance;
        // Read before the stars are added, because the current reward is worked out from the total
        // at each read. With ranges 0 to 10 and 10 to 20, a total of 8 plus 3 moves from the first
        // to the second and plays the change; 8 plus 1 does not.
        var before = QuestState.questWorldCurrentMoppleBallReward?.index;
        // This changes the session's total, so call it once per stage played; a repeat would count
        // the same stars again.
        QuestState.questWorldTotalClearGrade += addedGradeCount;
        if (QuestState.questWorldCurrentMoppleBallReward is { } now && before is { } was && now.index != was)
            StartRoutine(PlayMoppleBallUpgrade(now));
    }

    /// <summary>
    /// Runs for about four seconds: a wait of 2, the effects for 0.5, the new picture and text for
    /// 1, then the slide for 0.5 before the new clip starts. Index 1 gives n = 2, hence
    /// questworld_reward_clam_02_01 and shell_02.
    /// </summary>
    private IEnumerator PlayMoppleBallUpgrade(QuestWorldMoppleBallReward step)
    {
        var n = step.index + 1;
        var shell = moppleBallObj.Find<Sprite>("Shell/ShellSprite");
        var clips = shell?.FindComponent<CustomSpriteAnimation>();
        yield return Wait.Seconds(2);

        SoundManager.instance.PlaySound("questworld_clam");
        clips?.Stop();
        moppleBallObj.Find("Shell/UpgradeSprite")?.SetActive(true);
        shell?.FindComponent<ScaleTween>()?.Restart();
        shell?.FindComponent<AlphaTween>()?.Restart();
        yield return Wait.Seconds(0.5f);

        var slide = shell?.FindComponent<PositionTween>();
        // Puts the shell at the start of its slide before the picture changes; the slide itself
        // plays a second later.
        slide?.ResetToBeginning();
        shell?.SpriteName = $"questworld_reward_clam_0{n}_01";
        moppleBallObj.Find<Label>("Shell/DescLabel")?.Text = step.desc ?? "";
        yield return Wait.Seconds(1);

        slide?.Restart();
        yield return Wait.Seconds(0.5f);
        clips?.Play($"shell_0{n}");
    }

    /// <summary>
    /// Sets the bottom pivot again one frame after the player's figure exists, on top of what Dress
    /// set during Fill.
    /// </summary>
    private IEnumerator SetMopplePivot()
    {
        yield return Wait.Until(() => myMopple != null);
        yield return null;
        myMopple?.ChangePivotPoint(bottom: true);
        tolmo?.ChangePivotPoint(bottom: true);
    }

    /// <summary>
    /// Also called by name from the repeating call that Fill starts, which happens only when a
    /// figure was made.
    /// </summary>
    public void DoMyMopple()
    {
        tolmo?.DoAction();
        myMopple?.DoAction();
    }

    /// <summary>
    /// Switches off the content alone, so the instance and its figures remain and InitAndShow can
    /// bring them back without filling.
    /// </summary>
    public void Hide() => contentObj.SetActive(false);

    public void Close()
    {
        // Cleared before the object is destroyed, so the next read of instance makes a new panel.
        _instance = null;
        Object.Destroy();
    }
}
