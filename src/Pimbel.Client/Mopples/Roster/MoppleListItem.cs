/*
 * Binds one row to an id or to goods through the two UpdateItem overloads. Each clears the records
 * of the last binding, reads the new ones into the fields, and then lets UpdateItemBg hide the
 * optional widgets before later steps switch some on again; a step moved ahead of those it reads
 * from would work on cleared or stale values. The figure arrives later: CreateMoppleObject waits
 * for a turn from the list and swaps it over the following frames. Taps, state and production are
 * handled in the other half of the class, which reads the same fields.
 */
namespace Pimbel;

/// <summary>
/// One row of the roster: a Mopple with its figure, stars, level, state and production, or a kind of experience goods. Rows are pooled,
/// so every binding starts from nothing and restarts the routines that it needs.
/// </summary>
public sealed partial class MoppleListItem : Component
{
    private const float FigureScale = 0.6f;
    private const float FigureY = -80;
    private const float StarsScale = 0.8f;
    private static readonly Vector3 MagicJuiceMarkAt = new(-70, 60, 0);

    /// <summary>The juice that strengthens each group, by the group's number.</summary>
    private static readonly MagicJuiceType[] GroupJuices =
    [
        MagicJuiceType.INCREASE_BRUKO_SKILL, MagicJuiceType.INCREASE_PELISA_SKILL, MagicJuiceType.INCREASE_GONNO_SKILL,
        MagicJuiceType.INCREASE_ZELAN_SKILL, MagicJuiceType.INCREASE_TIFFO_SKILL, MagicJuiceType.INCREASE_RAXO_SKILL,
        MagicJuiceType.INCREASE_FENDRO_SKILL,
    ];

    private static readonly Color FiveStarName = Color.FromBytes(86, 53, 11);
    private static readonly Color FiveStarLevel = Color.FromBytes(194, 105, 19);
    private static readonly Color FourStarName = Color.FromBytes(67, 109, 139);
    private static readonly Color FourStarLevel = Color.FromBytes(108, 146, 182);
    private static readonly Color PlainText = Color.FromBytes(245, 234, 198);
    private static readonly Color GoodsOwnedName = Color.FromBytes(171, 224, 173);
    private static readonly Color TextEdge = Color.FromRgb(0x5A341E);
    private static readonly Color ColouredTextEdge = Color.FromRgb(0xFFF6E3);
    private static readonly Color GoodsMissingIcon = Color.FromBytes(0, 0, 0, 44);

    public readonly string bgNameOwn = "charater_equip_charac_back_01";
    public readonly string bgNameNotOwn = "charater_equip_charac_back_02";
    public readonly string bgNameActive = "charater_equip_charac_back_03";
    public readonly string bgNameLockedGradeFive = "charater_equip_charac_back_04";
    public readonly string bgNameUnlockPossibleGradeFive = "charater_equip_charac_back_05";
    public readonly string bgNameOwnGradeFive = "charater_equip_charac_back_06";
    public readonly string bgNameOwnQuib = "charater_equip_charac_back_07";
    public readonly string bgNameOwnGradeFour = "charater_equip_charac_back_08";

    /// <summary>
    /// UpdateItem sets this from the index, for the rows near either end of the list.
    /// </summary>
    public bool ignoreCenterAlign;
    public string? moppleId;
    public MoppleListUI? moppleListUI;
    public bool isGoods;
    /// <summary>
    /// Set only while isGoods is true, when moppleId is null; for a Mopple's row it is the other
    /// way round.
    /// </summary>
    public Goods? quibGoods;
    public Pet? moppleInfo;
    public UserPet? userMopple;
    public MoppleMeta? moppleMeta;
    public bool hasPet;
    public bool isEquipPet;
    public bool hasProductSkill;
    public WindowBase? baseLayer;
    /// <summary>
    /// Not cleared on rebinding, so CreateMoppleObject can keep the figure when the id is the same.
    /// </summary>
    public Mopple? moppleObject;

    /// <summary>Set in the row's template where the row offers the recovery juice.</summary>
    public SceneObject? recoveryButton;

    private bool initialized;
    private Sprite bgSprite = null!;
    private SceneObject mopple = null!;
    private SceneObject figureHolder = null!;
    private SceneObject moppleTexture = null!;
    private Sprite gradeSprite = null!;
    private Label nameLabel = null!;
    private Label levelLabel = null!;
    private Label ballCountLabel = null!;
    private Sprite ballSprite = null!;
    private Sprite stateSprite = null!;
    private SceneObject lockSprite = null!;
    private SceneObject unlockPossible = null!;
    private SceneObject product = null!;
    private Sprite productIcon = null!;
    private SceneObject productParticle = null!;
    private Sprite productBar = null!;
    private GoodsItemUI goodsItem = null!;
    private SceneObject goodsUpSprite = null!;
    private Sprite goodsGradeSprite = null!;
    private SceneObject dimObject = null!;
    private Label luckLabel = null!;
    private Skeleton unlockAnimation = null!;
    private SceneObject? magicJuice;
    /// <summary>
    /// Widgets that UpdateItemBg switches off at the start of each binding.
    /// </summary>
    private SceneObject[] hiddenFirst = [];

    private MoppleSelectMode Mode => moppleListUI?.selectMode ?? MoppleSelectMode.NONE;

    /// <summary>
    /// The order carries the data: UpdateMoppleInfo fills hasPet, userMopple and moppleInfo,
    /// UpdateItemBg clears the dimming and the luck label, and UpdateStateSprite may switch those
    /// on again. Production is refreshed only when the caller asks for it.
    /// </summary>
    public void UpdateItem(MoppleListUI listUI, int count, int index, string id, bool showProduct, List<UserTowerExpedition>? userTowerExpedition)
    {
        InitializeObject();
        moppleListUI = listUI;
        // With ten rows, indexes 0, 1, 8 and 9 get the flag.
        ignoreCenterAlign = index < 2 || index >= count - 2;
        UpdateMoppleInfo(id);
        UpdateItemBg();
        UpdateMoppleTexture(id);
        UpdateMagicJuiceBtn();
        UpdateStateSprite(userTowerExpedition);
        if (showProduct)
            UpdateMoppleProductInfo();
    }

    public void UpdateItem(MoppleListUI listUI, int count, int index, Goods goods)
    {
        InitializeObject();
        moppleListUI = listUI;
        // The trailing pair counts only from seven entries on: of six, just 0 and 1 get the flag;
        // of seven, 5 and 6 do too.
        ignoreCenterAlign = index < 2 || (count >= 7 && index >= count - 2);
        UpdateGoodsInfo(goods);
        UpdateItemBg();
        UpdateMagicJuiceBtn();
    }

    public void RefreshProductItem() => moppleListUI?.RefreshProduct();

    public void UnlockCallBack() => StartRoutine(PlayUnlockAnimation());

    private void InitializeObject()
    {
        if (!initialized)
        {
            initialized = true;
            BindWidgets();
            baseLayer = SceneManager.instance.GetToppestLayer();
        }

        // A pooled row may have been switched off. The flags are cleared along with the records
        // because hasPet vouches for userMopple.
        SetActive(true);
        (quibGoods, moppleInfo, userMopple, moppleMeta) = (null, null, null, null);
        (hasPet, isEquipPet, hasProductSkill) = (false, false, false);
    }

    /// <summary>
    /// Paths are relative to the row, so renaming a child in its template must be matched here. Get
    /// fetches the widgets that the code uses without a check, Find the one that may be absent.
    /// </summary>
    private void BindWidgets()
    {
        bgSprite = Get<Sprite>("BgSprite");
        mopple = Get("Mopple");
        figureHolder = Get("Mopple/Figure");
        moppleTexture = Get("Mopple/MoppleTexture");
        gradeSprite = Get<Sprite>("Mopple/GradeSprite");
        nameLabel = Get<Label>("Mopple/NameLabel");
        levelLabel = Get<Label>("Mopple/LevelLabel");
        ballCountLabel = Get<Label>("Mopple/BallCountLabel");
        ballSprite = Get<Sprite>("Mopple/BallSprite");
        stateSprite = Get<Sprite>("Mopple/StateSprite");
        lockSprite = Get("Mopple/LockSprite");
        unlockPossible = Get("Mopple/UnlockPossible");
        product = Get("Mopple/Product");
        productIcon = Get<Sprite>("Mopple/Product/icon");
        productParticle = Get("Mopple/Product/particle");
        productBar = Get<Sprite>("Mopple/Product/bar");
        goodsItem = Get<GoodsItemUI>("GoodsItemUI");
        goodsUpSprite = Get("GoodsItemUI/UpSprite");
        goodsGradeSprite = Get<Sprite>("GoodsItemUI/GradeSprite");
        dimObject = Get("DimObject");
        luckLabel = Get<Label>("LuckLabel");
        unlockAnimation = Get<Skeleton>("UnlockAnimation");
        magicJuice = Find("MagicJuice");
        hiddenFirst = [goodsUpSprite, lockSprite, unlockPossible, ballCountLabel.Object, ballSprite.Object, dimObject, luckLabel.Object];
    }

    private void UpdateMoppleInfo(string id)
    {
        var pets = PetInspector.instance;
        (moppleId, isGoods, quibGoods) = (id, false, null);
        mopple.SetActive(true);
        goodsItem.SetActive(false);
        // An id missing from the table yields the dummy of grade one, so the row still draws,
        // while moppleMeta stays null.
        moppleInfo = pets.GetPetInfo(id, useDummy: true);
        userMopple = pets.GetUserPet(id);
        moppleMeta = pets.GetMoppleMeta(id);
        hasPet = userMopple is { IsPet: true };
        isEquipPet = pets.IsWorldSlotPet(id);
        hasProductSkill = moppleMeta is { HasProductSkill: true };

        var grade = moppleInfo?.grade;
        // An unowned five-star Mopple shows no name; its ball count and its lock or unlock mark
        // are shown instead.
        nameLabel.SetActive(!(grade == MOPPLE_GRADE.FIVE && !hasPet));
        nameLabel.Text = Localization.Get(string.Format("Text.Pet.{0}.Name", id));
        var level = pets.GetLevel(id);
        levelLabel.Text = string.Format("Lv.{0}", level);
        // GetLevel gives 0 without a record, which hides the label rather than showing Lv.0.
        levelLabel.SetActive(level > 0);
        (nameLabel.Color, levelLabel.Color) = grade switch
        {
            MOPPLE_GRADE.FIVE => (FiveStarName, FiveStarLevel),
            MOPPLE_GRADE.FOUR when hasPet => (FourStarName, FourStarLevel),
            _ => (PlainText, PlainText),
        };

        // Both lie over the figure: the grade's dark colours take a cream edge, the plain cream text a cocoa one.
        nameLabel.OutlineColor = nameLabel.Color == PlainText ? TextEdge : ColouredTextEdge;
        levelLabel.OutlineColor = levelLabel.Color == PlainText ? TextEdge : ColouredTextEdge;

        gradeSprite.SpriteName = pets.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        gradeSprite.UseNaturalSize();
        gradeSprite.Object.LocalScale = new Vector3(StarsScale, StarsScale, 1);
        ShowMagicJuiceMark(id);
    }

    private void ShowMagicJuiceMark(string id)
    {
        if (magicJuice is null)
            return;

        var shown = hasPet && RunningJuices.OfPlayer.HasMoppleBuff(id) > 0;
        magicJuice.SetActive(shown);
        if (!shown || GroupJuiceOf(id) is not { } juice)
            return;

        magicJuice.LocalPosition = MagicJuiceMarkAt;
        magicJuice.Get<Sprite>("icon").SpriteName = $"{juice}_s";
    }

    // The letter as it is stored: the juices know only the upper-case ones.
    private static MagicJuiceType? GroupJuiceOf(string id)
    {
        // The group's number less one is the index, so group 3 reads the third entry,
        // INCREASE_GONNO_SKILL; the table must keep the groups' order. An empty id or an unknown
        // letter falls through to null.
        foreach (var family in MoppleFamily.All)
        {
            if (id.Length > 0 && family.Letter == id[0])
                return GroupJuices[(int)family.Group - 1];
        }

        return null;
    }

    private void UpdateGoodsInfo(Goods goods)
    {
        (moppleId, isGoods, quibGoods) = (null, true, goods);
        mopple.SetActive(false);
        goodsItem.SetActive(true);
        goodsGradeSprite.SpriteName = PimbelUtils.GetGradeSpriteName(PimbelUtils.GetExpQuibGradeInt(goods.goodsType));
        goodsGradeSprite.UseNaturalSize();
        goodsGradeSprite.Object.LocalScale = new Vector3(StarsScale, StarsScale, 1);
        goodsItem.Initialize(goods, usePouch: false);

        // Goods with an amount of 0 still get a row: the icon turns to a faint black shape, alpha
        // 44 of 255, and the name takes the plain colour.
        var owned = goods.amount >= 1;
        goodsItem.iconSprite?.Color = owned ? Color.White : GoodsMissingIcon;
        goodsItem.nameLabel?.Color = owned ? GoodsOwnedName : PlainText;
    }

    private void UpdateItemBg()
    {
        // Must run before anything that shows these widgets: one left on by the last binding would
        // otherwise stay, and a stale dim would also block taps.
        foreach (var hidden in hiddenFirst)
            hidden.SetActive(false);

        if (isGoods)
        {
            var owned = quibGoods?.amount >= 1;
            bgSprite.SpriteName = owned ? bgNameOwnQuib : bgNameNotOwn;
            goodsUpSprite.SetActive(!owned);
            magicJuice?.SetActive(false);
            return;
        }

        var grade = moppleInfo?.grade;
        // Grade outranks use: an equipped five- or four-star Mopple keeps its grade's background,
        // and only the other grades show bgNameActive.
        bgSprite.SpriteName = (hasPet, grade) switch
        {
            (true, MOPPLE_GRADE.FIVE) => bgNameOwnGradeFive,
            (true, MOPPLE_GRADE.FOUR) => bgNameOwnGradeFour,
            (true, _) => isEquipPet ? bgNameActive : bgNameOwn,
            (false, MOPPLE_GRADE.FIVE) => CanUnlock ? bgNameUnlockPossibleGradeFive : bgNameLockedGradeFive,
            _ => bgNameNotOwn,
        };
        // Only an unowned five-star Mopple goes on to show its balls. OnClickMoppleItem later
        // reads unlockPossible to decide whether to open the unlock window.
        if (hasPet || grade != MOPPLE_GRADE.FIVE)
            return;

        var pets = PetInspector.instance;
        (CanUnlock ? unlockPossible : lockSprite).SetActive(true);
        ballSprite.SetActive(true);
        ballSprite.SpriteName = pets.GetMiniMoppleBallSpriteName(moppleId);
        ballCountLabel.SetActive(true);
        ballCountLabel.Text = $"{pets.GetMoppleBallCount(moppleId)}/{moppleMeta?.unlockAmount ?? 0}";
    }

    /// <summary>
    /// Reaching the amount exactly is enough, such as 30 of 30; without a table entry this is
    /// false, whatever the balls.
    /// </summary>
    private bool CanUnlock => moppleMeta is { } meta && PetInspector.instance.GetMoppleBallCount(moppleId) >= meta.unlockAmount;

    private void UpdateMoppleTexture(string id)
    {
        moppleTexture.SetActive(false);
        // A routine still waiting for the previous id would otherwise place its figure in this
        // row.
        StopRoutine(nameof(CreateMoppleObject));
        StartRoutine(CreateMoppleObject(id));
    }

    /// <summary>
    /// Spreads the figures over several frames: it skips one frame, then asks the list each frame
    /// until TakeFigureTurn grants a turn. A row without a list does not wait for one.
    /// </summary>
    private IEnumerator CreateMoppleObject(string id)
    {
        yield return null;
        while (moppleListUI != null && !moppleListUI.TakeFigureTurn())
            yield return null;

        // Another Mopple's figure is handed back to the list before a new one is taken; one with
        // the same code stays in place.
        if (moppleObject != null && moppleObject.code != id)
        {
            moppleListUI?.PutAwayFigure(moppleObject);
            moppleObject = null;
        }

        moppleObject ??= moppleListUI != null ? moppleListUI.TakeFigure(id, figureHolder) : Mopple.Create(id, figureHolder);
        if (moppleObject == null)
            yield break;

        // The look is written for owned and unowned alike, because a kept figure may still carry
        // the other one.
        var owned = PetInspector.instance.GetLevel(id) >= 1;
        moppleObject.Scale = FigureScale;
        moppleObject.HideEffect(!owned);
        moppleObject.Noise = !owned;
        moppleObject.Object.LocalY = FigureY;
    }

    private void UpdateMagicJuiceBtn()
    {
        if (recoveryButton is null)
            return;

        // hasPet is tested first because userMopple may be null without it; the rest asks that the
        // Mopple is resting, that a reply offered the juice and that the star shop can be opened.
        recoveryButton.SetActive(
            hasPet && userMopple!.remainBreakEndTime > 0 && MoppleState.Session.immediateMoppleRecoveryIcon && JuiceShopWay.IsOpen);
    }

    public void OnClickMagicJuiceBtn() => JuiceShopWay.Open();
}
