namespace Pimbel;

/// <summary>
/// The Mopple hub: the equipped Mopple, large, with its skills; the roster; the machines' mileage; and the ways to expeditions, the
/// collection book and the Tolmos. Parameters: whether closing goes back to the stage-ready screen, and what to run once it is open.
/// </summary>
public sealed partial class MoppleMainLayer : WindowBase
{
    private const string Music = "bgm_mopple_2";
    private const string EquipSound = "se_mopple_slot_equip";
    private const int SkillRows = 6;
    private const float SkillRowsTop = 40;
    private const float SkillRowStep = 30;

    /// <summary>The open skill card's height, besides its rows: the heading above them and a margin below.</summary>
    private const float SkillCardChrome = 105;

    /// <summary>The open skill card's height in the template, room for all six rows.</summary>
    private const float SkillCardHeight = 300;
    private const float StarsScale = 1.3f;
    private const float IdleEvery = 6;
    private const float FirstIdleAfter = 1;
    private const float IdleAfterEquip = 0.5f;
    private const float GrowFrom = 0.3f;
    private const float GrowSeconds = 0.3f;
    private static readonly Color SkillText = Color.FromRgb(0x725E3D);

    public Mopple? equipMopple;
    public List<MoppleSkillInfo> skillInfoList = [];
    public bool isCallStageReadyLayer;
    public bool isGachaOpening;
    public readonly CollectionBookOpening collectionOpening = new();

    private Action? onGachaTutorialCallback;
    private bool playsOwnMusic;

    private SceneObject petIcon = null!;
    private Skeleton? changeEffect;
    private SceneObject equipInfo = null!;
    private Sprite gradeSprite = null!;
    private Label nameLabel = null!;
    private SceneObject levelBg = null!;
    private Label levelLabel = null!;
    private SceneObject moveObject = null!;
    private SceneObject? collectionNew;
    private SceneObject? mileageMax;
    private SlideProgressGauge? mileageGauge;
    private SceneObject? gachaEvent;
    private SceneObject? exploreProgress;
    private SceneObject? exploreDone;
    private SceneObject? exploreCover;
    private SceneObject descFold = null!;
    private SceneObject descOpen = null!;
    private Skeleton? mascot;
    private SceneObject? skillTemplate;
    private MoppleListUI moppleListUI = null!;
    private SceneObject? tolmoActive;
    private SceneObject? tolmoInactive;
    private SceneObject top = null!;

    public override bool Closeable => true;

    public MoppleListUI ListUI => moppleListUI;

    public override void GetRefObject()
    {
        petIcon = Get("Top/MoveObject/EquipMoppleInfo/PetIcon");
        changeEffect = Find<Skeleton>("Top/MoveObject/EquipMoppleInfo/PetIcon/spine");
        equipInfo = Get("Top/EquipMoppleInfo");
        gradeSprite = Get<Sprite>("Top/EquipMoppleInfo/GradeSprite");
        nameLabel = Get<Label>("Top/EquipMoppleInfo/NameLabel");
        levelBg = Get("Top/MoveObject/EquipMoppleInfo/LevelBg");
        levelLabel = Get<Label>("Top/MoveObject/EquipMoppleInfo/LevelBg/Level");
        moveObject = Get("Top/MoveObject");
        collectionNew = Find("Top/MoveObject/CollectionButton/NewSprite");
        mileageMax = Find("MoppleGacha/MileageMax");
        mileageGauge = Find<SlideProgressGauge>("MoppleGacha/GaugeSlidePanel");
        gachaEvent = Find("MoppleGacha/MoppleGachaButton/Event");
        exploreProgress = Find("Top/MoveObject/Explore/Progress");
        exploreDone = Find("Top/MoveObject/Explore/Done");
        exploreCover = Find("Top/MoveObject/Explore/Cover/Disabled");
        descFold = Get("Top/HoldObject/101_DescFold");
        descOpen = Get("Top/HoldObject/102_DescOpen");
        mascot = Find<Skeleton>("Top/HoldObject/spine");
        skillTemplate = Find("Top/HoldObject/102_DescOpen/MoppleSkill/SkillObj");
        moppleListUI = Get<MoppleListUI>("MoppleList/MoppleListUI");
        tolmoActive = Find("TolmoInventoryButton/Active");
        tolmoInactive = Find("TolmoInventoryButton/Inactive");
        top = Get("Top");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isCallStageReadyLayer = GetParameter<bool>(0, param);
        onGachaTutorialCallback = GetParameter<Action>(1, param);
        top.SetActive(false);
        Ask(ShopRequests.Shop("mopplespin"), TakeShop);
        exploreCover?.SetActive(MoppleGameController.instance.IsLocked(LockedContents.Types.EXPLORE));
    }

    private void TakeShop(Result result)
    {
        var shared = SharedData.instance;
        MoppleState.Session.TakeMoppleSpin(result);
        MoppleState.Session.moppleLevelUpExpX2Event = result.Mopples().moppleLevelUpExpX2Event;
        Open();
    }

    // A hub without its shop's answer has nothing true to show; it goes back where it came from, as its close button does.
    protected override void CloseWithNothingToShow() => CloseByButton();

    /// <remarks>
    /// The hub fills itself in the frame after its reply, while it still waits unseen, and shows from a later one, once what it filled
    /// is got ready. Its labels and figures, the list's included, are then got ready unseen, and neither the frame that built the hub
    /// nor the one that first draws it also fills it. The tutorial's window comes in the frame after the hub's first.
    /// </remarks>
    private void Open()
    {
        SoundManager.instance.PlayBGM(Music);
        playsOwnMusic = true;
        FillInSteps(Fill);
        AfterFirstSight(OpenTutorial);
    }

    private void Fill()
    {
        UpdateButtonInfo();
        UpdateMoppleEquipInfo();
        top.SetActive(true);
        UpdateMoppleList();
        moppleListUI.SetEquipCallBack(SelectEquipMopple);
        Show(withAnimation: false);
    }

    private void OpenTutorial()
    {
        if (PimbelUtils.CheckTutorial(TutorialType.PET_SHOP)
            && SimpleTutorialLayer.OpenTutorial(TutorialType.PET_SHOP, isReplay: false, hideBackground: true) is { } tutorial)
        {
            tutorial.OnCloseLayer += () => onGachaTutorialCallback?.Invoke();
        }
        else
        {
            onGachaTutorialCallback?.Invoke();
        }
    }

    public void UpdateMoppleList() => moppleListUI.UpdateMoppleListSortAll(MoppleSelectMode.NONE);

    public void UpdateMoppleItem() => moppleListUI.UpdateMoppleItem();

    public void OnGachaCallback()
    {
        UpdateButtonInfo();
        UpdateMoppleList();
        UpdateMoppleEquipInfo();
    }

    public void UpdateMoppleEquipInfo()
    {
        MakeSkillRows();
        var equipped = PimbelUtils.User?.GetEquipPet();
        var hasEquipped = equipped is { moppleId.Length: > 0 };
        equipInfo.SetActive(hasEquipped);
        levelBg.SetActive(hasEquipped);
        descFold.SetActive(!descOpen.ActiveSelf);
        if (!hasEquipped)
        {
            equipMopple?.Object.Destroy();
            equipMopple = null;
            return;
        }

        var id = equipped!.moppleId!;
        levelLabel.Text = equipped.level.ToString();
        nameLabel.Text = Localization.Get($"Text.Pet.{id}.Name");
        gradeSprite.SpriteName = PetInspector.instance.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        gradeSprite.UseNaturalSize();
        gradeSprite.Object.LocalScale = new Vector3(StarsScale, StarsScale, 1);
        equipInfo.FindComponent<Table>()?.Reposition();

        ShowFigure(id);
        FillSkillRows(id, equipped.level);
    }

    private void ShowFigure(string id)
    {
        if (equipMopple != null && equipMopple.code != id)
        {
            equipMopple.Object.Destroy();
            equipMopple = null;
            if (changeEffect is not null)
            {
                changeEffect.SetToSetupPose();
                changeEffect.Play("animation");
            }
        }

        if (equipMopple != null)
            return;

        equipMopple = Mopple.Create(id, petIcon);
        if (equipMopple == null)
            return;

        equipMopple.SetSortingLayer(SortingLayerName);
        equipMopple.SetSortingOrder(SortingOrderMax);
        equipMopple.Object.LocalScale = new Vector3(GrowFrom, GrowFrom, 1);
        var grow = ScaleTween.Begin(equipMopple.Object, GrowSeconds, Vector3.One);
        grow.Ease = Ease.Back;
        grow.Finished = () => grow.Destroy();
        CancelCall(nameof(PlayEquipMopple));
        CallLater(PlayEquipMopple, FirstIdleAfter);
    }

    private void MakeSkillRows()
    {
        if (skillInfoList.Count > SkillRows - 1 || skillTemplate is null)
            return;

        for (var i = 0; i < SkillRows; i++)
        {
            var row = PimbelUtils.CopyObject(skillTemplate);
            row.Name = $"Skill{i}";
            row.LocalScale = Vector3.One;
            row.LocalPosition = new Vector3(0, SkillRowsTop - SkillRowStep * i, 0);
            skillInfoList.Add(row.EnsureComponent<MoppleSkillInfo>());
        }

        skillTemplate.Destroy();
        skillTemplate = null;
    }

    private void FillSkillRows(string id, int level)
    {
        foreach (var row in skillInfoList)
            row.SetColor(SkillText);
        var skills = PetInspector.instance.GetPetInfo(id, useDummy: true)?.petSkills ?? [];
        MoppleSkillInfo.FillHubRows(skillInfoList, id, skills, skillLevel: -1, productLevel: level, SkillRowsTop, SkillRowStep);
        FitSkillCard(skillInfoList.Count(row => row.Object.ActiveSelf));
    }

    /// <summary>
    /// The open card is made for six rows; with fewer, its bottom rises to the last one, so that no empty band is left under them.
    /// Its top, heading and rows stay where they are, and the mascot that sits on its corner comes along.
    /// </summary>
    private void FitSkillCard(int rows)
    {
        if (descOpen.GetComponent<Sprite>() is not { } card)
            return;

        var rise = card.Height - Math.Min(SkillCardChrome + (SkillRowStep * rows), SkillCardHeight);
        if (Math.Abs(rise) < 0.5f)
            return;

        card.Height -= rise;
        descOpen.LocalY += rise / 2;
        foreach (var child in descOpen.Children)
            child.LocalY -= rise / 2;
        mascot?.Object.LocalY += rise;
    }

    public void PlayEquipMopple()
    {
        if (equipMopple == null)
            return;

        equipMopple.DoAction(0);
        CallLater(PlayEquipMopple, IdleEvery);
    }
}
