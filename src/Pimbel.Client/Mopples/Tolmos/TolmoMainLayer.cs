/*
 * Shows the equipped Tolmo and keeps it in step with the server's answers. Each answer that
 * carries Tolmos replaces TolmoInspector's userTolmos first; UpdateTolmoEquipInfo then rebuilds
 * the figure, labels and skill rows from there, and the list is refreshed after it. Equipping goes
 * through SelectEquipTolmo, whether the choice comes from the list here or from the selection
 * layer. The figure acts on a repeating delayed call, which must be cancelled before it is
 * scheduled anew. GetRefObject has to run before any answer is handled, since the handlers use its
 * references.
 */
namespace Pimbel;

/// <summary>
/// The Tolmo screen: the equipped Tolmo with its skills and pair rule, every Tolmo in a sorted list, and the way to equip another.
/// Parameter: true to show the Tolmo guide at once.
/// </summary>
public sealed class TolmoMainLayer : WindowBase
{
    private const float GrowSeconds = 0.3f;
    /// <summary>
    /// A new figure waits this long before its first action, unless SelectEquipTolmo shortens the
    /// wait to ActionAfterEquipSeconds.
    /// </summary>
    private const float FirstActionSeconds = 1;
    private const float ActionAfterEquipSeconds = 0.5f;
    private const float ActionSeconds = 6;
    private const float GradeScale = 1.3f;
    /// <summary>
    /// The top block moves only sideways: it sits 170 further left while the skill panel is open.
    /// </summary>
    private static readonly Vector3 OpenTop = new(-170, 227, 0);
    private static readonly Vector3 FoldedTop = new(0, 227, 0);

    private bool isShowTutorial;
    private readonly CollectionBookOpening collectionOpening = new();
    /// <summary>
    /// Null while nothing is equipped or no figure could be made. Its code is compared with the
    /// equipped id to decide whether it must be replaced.
    /// </summary>
    private Mopple? equipTolmo;
    private readonly List<MoppleSkillInfo> moppleSkillInfoList = [];
    private readonly List<TolmoSkillInfo> tolmoSkillInfoList = [];
    private TolmoListUI tolmoListUI = null!;
    private SceneObject figureAnchor = null!;
    private Skeleton? changeEffect;
    private SceneObject nameRow = null!;
    private Sprite gradeSprite = null!;
    private Label nameLabel = null!;
    private SceneObject levelBadge = null!;
    private Label levelLabel = null!;
    private SceneObject notEquipped = null!;
    private SceneObject topBlock = null!;
    private SceneObject skillPanel = null!;
    private SceneObject folded = null!;
    private SceneObject opened = null!;
    private Skeleton? holder;
    /// <summary>
    /// Both row templates are cloned on first use, then destroyed and set to null, so a null here
    /// also means the rows exist.
    /// </summary>
    private SceneObject? moppleSkillTemplate;
    private SceneObject? tolmoSkillTemplate;
    private SceneObject collectionNew = null!;
    private SceneObject moppleInventoryButton = null!;

    public TolmoListUI List => tolmoListUI;

    public Mopple? Figure => equipTolmo;

    public IReadOnlyList<TolmoSkillInfo> TolmoSkillRows => tolmoSkillInfoList;

    public IReadOnlyList<MoppleSkillInfo> MoppleSkillRows => moppleSkillInfoList;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isShowTutorial = GetParameter<bool>(0, param);
        // The screen is filled only when the answer arrives; until then just the parameter has
        // been read.
        Ask(MopplesRequests.GetTolmoInventory(), FillTolmos);
    }

    public override void GetRefObject()
    {
        var top = Get("Top");
        topBlock = top;
        figureAnchor = top.Get("Figure");
        changeEffect = top.Find<Skeleton>("Figure/Change");
        nameRow = top.Get("NameRow");
        gradeSprite = nameRow.Get<Sprite>("Grade");
        nameLabel = nameRow.Get<Label>("Name");
        levelBadge = top.Get("Level");
        levelLabel = top.Get<Label>("Level/Label");
        notEquipped = Get("NotEquipped");
        skillPanel = Get("Skill");
        folded = skillPanel.Get("Folded");
        opened = skillPanel.Get("Opened");
        holder = skillPanel.Find<Skeleton>("Opened/Holder");
        moppleSkillTemplate = skillPanel.Get("Opened/Rows/MoppleSkill");
        tolmoSkillTemplate = skillPanel.Get("Opened/Rows/TolmoSkill");
        collectionNew = Get("Buttons/Collection/New");
        moppleInventoryButton = Get("Buttons/MoppleInventory");
        tolmoListUI = Get<TolmoListUI>("List");
    }

    /// <summary>
    /// The check runs in HideLayer's callback so that the topmost layer is the one beneath this
    /// screen. If that is the stage preparation, it is told that the Mopple or Tolmo may have
    /// changed.
    /// </summary>
    public override void CloseByButton() => SceneManager.instance.HideLayer(() =>
    {
        if (SceneManager.instance.GetToppestLayer() is StageReadyLayer ready)
            ready.ChangeMoppleOrTolmo();
    });

    // The figure and its skills are made in this frame and the list in the next, while the window still waits unseen; the help page
    // comes after the window's first frame in sight.
    private void FillTolmos(Result result)
    {
        // An answer without Tolmos leaves the ones already known in place.
        if (result.Mopples().userPets is { } owned)
            TolmoInspector.instance.userTolmos = owned;
        UpdateTolmoEquipInfo();
        // The list here stays in mode NONE, so a choice in it calls SelectEquipTolmo directly,
        // without closing a layer.
        tolmoListUI.SetEquipCallBack(SelectEquipTolmo);
        FillInSteps(() =>
        {
            collectionNew.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
            UpdateTolmoList();
        });
        AfterFirstSight(OpenHelpIfDue);
    }

    /// <summary>Asks for the Tolmos again, as when one has grown on a screen above.</summary>
    public void CallApi() => Send(MopplesRequests.GetTolmoInventory(), result =>
    {
        if (result.Mopples().userPets is { } owned)
            TolmoInspector.instance.userTolmos = owned;
        UpdateTolmoEquipInfo();
        collectionNew.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
        // The full update, not just a redraw, because changed levels or ownership can move cards
        // to another place or block.
        UpdateTolmoList();
    });

    private void OpenHelpIfDue()
    {
        // The help opens when the caller asked for it or when the tutorial check says it is due.
        if (isShowTutorial || PimbelUtils.CheckTutorial(TutorialType.FAQ_Tolmo))
            OnClickTutorial();
    }

    public void UpdateTolmoEquipInfo()
    {
        // The folded view is kept as the opposite of the opened one, so exactly one of them is
        // active and the player's choice survives a refresh.
        folded.SetActive(!opened.ActiveSelf);
        var equipped = TolmoInspector.instance.GetEquippedUserTolmo();
        nameRow.SetActive(equipped is not null);
        levelBadge.SetActive(equipped is not null);
        skillPanel.SetActive(equipped is not null);
        notEquipped.SetActive(equipped is null);
        moppleInventoryButton.SetActive(SetmoppleInventoryButton());
        // With nothing equipped the figure is removed and the rest is skipped. The skill rows keep
        // their old content, hidden along with their panel.
        if (equipped?.petId is not { } id)
        {
            equipTolmo?.Object.Destroy();
            equipTolmo = null;
            return;
        }

        levelLabel.Text = equipped.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nameLabel.Text = Localization.Get($"Text.Tolmo.{id}.Name");
        gradeSprite.SpriteName = TolmoInspector.instance.GetGradeTolmoSpriteName(id, false, true);
        // The natural size depends on the sprite, so it is taken after the name is set, and the
        // scale of 1.3 goes on top.
        gradeSprite.UseNaturalSize();
        gradeSprite.Object.SetScale(GradeScale);
        // The name and grade may have changed width, so the row is centred only after both are
        // set.
        nameRow.FindComponent<CenterAlign>()?.Recenter();

        // A figure of the same Tolmo is kept, so a mere level change neither rebuilds it nor
        // replays the change effect. The effect also stays out when the first figure appears, as
        // there is nothing to replace.
        if (equipTolmo != null && equipTolmo.code != id)
        {
            equipTolmo.Object.Destroy();
            equipTolmo = null;
            changeEffect?.SetToSetupPose();
            changeEffect?.Play("animation");
        }

        // Runs when there was no figure or the old one was just removed. If none can be created,
        // the field stays null and the labels and skills are still filled.
        if (equipTolmo == null && Mopple.Create(id, figureAnchor) is { } created)
        {
            equipTolmo = created;
            created.SetSortingLayer(SortingLayerName);
            created.SetSortingOrder(SortingOrderMax);
            // The figure starts at 0.3 of its size and grows to full size within GrowSeconds; the
            // tween removes itself at the end.
            created.Object.LocalScale = new Vector3(0.3f, 0.3f, 1);
            var grow = ScaleTween.Begin(created.Object, GrowSeconds, Vector3.One);
            grow.Curve = FindComponent<AnimationCurveProperty>()?.curve;
            grow.WhenFinished(() => grow.Destroy());
            // PlayEquipMopple keeps rescheduling itself, so a call left from the earlier figure
            // would run as a second chain beside the new one.
            CancelCall(nameof(PlayEquipMopple));
            CallLater(PlayEquipMopple, FirstActionSeconds);
        }

        // The info may be null; the Mopple rows are then hidden, and the Tolmo rows stay
        // unchanged.
        var tolmo = TolmoInspector.instance.GetTolmoInfo(id);
        ShowMoppleSkillRows(tolmo);
        ShowTolmoSkillRows(tolmo);
    }

    public void OnEquipUserTolmo()
    {
        // The figure is stopped and hidden before the selection layer opens, and shown again below
        // if the layer could not be opened.
        equipTolmo?.StopAction();
        equipTolmo?.SetActive(false);
        var select = SceneManager.instance.ShowLayer<TolmoSelectLayer>(
            "TolmoSelectLayer", SceneManager.HidePrevLayerType.NONE, [TolmoSelectMode.EQUIP]);
        if (select is null)
        {
            equipTolmo?.SetActive(true);
            return;
        }

        select.SetEquipAction(SelectEquipTolmo);
        // The field is read when the handler runs, so if the figure was replaced in the meantime,
        // the new one is shown.
        select.OnActivatedFromBack += () => equipTolmo?.SetActive(true);
    }

    public void SelectEquipTolmo(string id) => Send(MopplesRequests.ChangeTolmo(id), result =>
    {
        if (result.Mopples().userPets is { } owned)
            TolmoInspector.instance.userTolmos = owned;
        // Must follow the storing of the answer, since the equipped Tolmo is read back from
        // TolmoInspector.
        UpdateTolmoEquipInfo();
        // Only redraws the cards: the order stays, and the list is not sent back to its start
        // after each choice.
        UpdateTolmoItem();
        if (equipTolmo != null)
        {
            // A newly made figure already has its first action set for 1 second; this replaces it
            // with 0.5 seconds. A figure that was kept has its running chain restarted the same
            // way.
            CancelCall(nameof(PlayEquipMopple));
            CallLater(PlayEquipMopple, ActionAfterEquipSeconds);
        }

        // The figures outside this screen are refreshed too, each only if its world exists.
        if (WorldInitializer.instance is { } world)
            world.RefreshMopple();
        QuestWorldManager.instance?.RefreshMopple();
        // The general equip sound plays only when PlayPetSound reports that it played nothing.
        if (!SoundManager.instance.PlayPetSound())
            SoundManager.instance.PlaySound("se_mopple_slot_equip");
    }, _ => { });

    public void UpdateTolmoList() => tolmoListUI.UpdateTolmoList();

    public void UpdateTolmoItem() => tolmoListUI.UpdateTolmoItem();

    /// <summary>
    /// Repeats itself every 6 seconds: a figure whose first action comes after 1 second acts at 1,
    /// 7 and 13. The chain ends by itself once there is no figure, and starts again when one is
    /// created or equipped.
    /// </summary>
    public void PlayEquipMopple()
    {
        if (equipTolmo == null)
            return;

        equipTolmo.DoAction();
        CallLater(PlayEquipMopple, ActionSeconds);
    }

    public void ToggleEquipTolmoSkill()
    {
        // Read before either part is switched, as both new states and the direction of the slide
        // depend on it.
        var wasFolded = folded.ActiveSelf;
        folded.SetActive(!wasFolded);
        opened.SetActive(wasFolded);
        SpringPosition.Begin(topBlock, wasFolded ? OpenTop : FoldedTop, 8);
        if (holder is { } skeleton)
        {
            // The action plays once, then the idle loop queued behind it takes over.
            skeleton.Play("action");
            skeleton.Queue("idle", loop: true);
        }
    }

    public void OnClickCollection() => collectionOpening.Open(this, Send, "se_questworld_button", () =>
    {
        // The present handler is set aside and put back after the return, so the replacement does
        // its work just once.
        var kept = OnActivatedFromBack;
        OnActivatedFromBack = () =>
        {
            // While another layer is still on top, nothing is restored and the replacement stays
            // in place for the next activation.
            if (SceneManager.instance.GetToppestLayer() != this)
                return;

            // Rewards may have been collected in the book, so the mark is worked out afresh.
            collectionNew.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
            SetActive(true);
            WorldInitializer.instance?.worldPanel.SetActive(true);
            OnActivatedFromBack = kept;
        };
        SetActive(false);
        WorldInitializer.instance?.worldPanel.SetActive(false);
    });

    public void OnClickTutorial()
    {
        SimpleTutorialLayer.OpenTutorial(TutorialType.FAQ_Tolmo, isReplay: false, hideBackground: false);
    }

    public void OnClickMoppleInventory() => SceneManager.instance.ShowLayer("MoppleMainLayer", SceneManager.HidePrevLayerType.ONE, [false]);

    /// <summary>Not when the lobby before this one was the little world's.</summary>
    public bool SetmoppleInventoryButton() => !PimbelUtils.IsLittleWorldBefore() && SceneManager.instance.HasLayer("MoppleMainLayer");

    private void ShowMoppleSkillRows(Tolmo? tolmo)
    {
        // Runs on the first call only: afterwards two rows exist and the template is null.
        if (moppleSkillInfoList.Count < 2 && moppleSkillTemplate is { } template)
        {
            for (var i = 0; i < 2; i++)
            {
                var row = template.Clone(template.Parent);
                (row.Name, row.LocalScale, row.LocalY) = ($"MoppleSkill{i}", Vector3.One, 40 - 30 * i);
                moppleSkillInfoList.Add(row.EnsureComponent<MoppleSkillInfo>());
            }

            template.Destroy();
            moppleSkillTemplate = null;
        }

        // Decides where the Mopple rows begin, since the Tolmo's own skill row sits above them.
        var hasOwnSkill = tolmo?.skill is { skillType: not TolmoSkillType.NONE };
        var shown = 0;
        foreach (var (i, row) in moppleSkillInfoList.Index())
        {
            row.SetColor(Values.ParseColor("#725E3D"));
            if (tolmo?.moppleSkills?.ElementAtOrDefault(i) is { skillType: not MOPPLE_SKILL_TYPE.NONE } skill)
            {
                row.InitNormalSkill(true, tolmo.id!, i, skill, -1, true);
                // With an own skill the rows stand at -62 and -99, one step of 37 below that row
                // at -25; without it, at -27 and -64. Counting only the rows shown leaves no gap:
                // if just the second skill exists, it takes the first place.
                row.Object.LocalY = (hasOwnSkill ? -62 : -27) - 37 * shown++;
            }
            else
            {
                row.SetActive(false);
            }
        }
    }

    private void ShowTolmoSkillRows(Tolmo? tolmo)
    {
        if (tolmoSkillInfoList.Count < 2 && tolmoSkillTemplate is { } template)
        {
            for (var i = 0; i < 2; i++)
            {
                var row = template.Clone(template.Parent);
                (row.Name, row.LocalScale, row.LocalY) = ($"TolmoSkill{i}", Vector3.One, 40 - 30 * i);
                tolmoSkillInfoList.Add(row.EnsureComponent<TolmoSkillInfo>());
            }

            template.Destroy();
            tolmoSkillTemplate = null;
        }

        // Checked after the cloning, so the rows exist even when there is no Tolmo to describe.
        if (tolmo is null)
            return;

        // Row 1 holds the Tolmo's own skill and row 0 the pair rule. Both exist by now because
        // they are cloned together.
        var own = tolmoSkillInfoList[1];
        if (tolmo.skill is { skillType: not TolmoSkillType.NONE } skill)
            own.InitNormalSkill(tolmo.id!, skill, -1);
        else
            own.SetActive(false);

        var pair = tolmoSkillInfoList[0];
        pair.SetColor(Values.ParseColor("#AA3F2D"));
        pair.InitPairMopple(tolmo.id!, tolmo.pairGroup, tolmo.skillMode, tolmo.pairMopple);
        // Only the own skill row is moved; the pair row keeps the height of 40 it got when cloned.
        own.Object.LocalY = -25;
    }
}
