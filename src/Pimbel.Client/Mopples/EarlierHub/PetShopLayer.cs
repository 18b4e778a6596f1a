/*
 * Runs the hub from opening to closing. Initialize subscribes to the observer and asks the server
 * for the shop data; Fill stores the reply, and FillFromReply then builds the grid, the figure and
 * the buttons and starts the timed loops. Later changes arrive through Subscribe or
 * OnGachaCallback, which redraw what is already built. Close returns to the stage screen or closes
 * the layer, depending on the opening parameter. The parts of the class share the sorted list, its
 * cells, the current page and isExploreMode.
 */
namespace Pimbel.World;

/// <summary>
/// The earlier hub of the Mopples: the equipped one with its skills, every Mopple owned or on sale in pages of six, and the ways to
/// the gacha, the collection book, the expeditions and the equip change. Parameter: true to go back to the stage-ready screen on closing.
/// </summary>
public sealed partial class PetShopLayer : WindowBase, ISubscriber
{
    private const string EquipPanel = "Background/anchor_top/Equip";
    private const string Equipped = EquipPanel + "/PetInfoForWorld/NotEmpty";
    private const string Left = Equipped + "/Left";
    private const string Right = Equipped + "/Right";
    private const string ExplorePanel = "Background/anchor_top/Explore";
    /// <summary>
    /// Must stay above any ordinary sort key for waiting producers to lead: 5 stars at level 50
    /// give 5005 when sorting by level, far below it.
    /// </summary>
    private const int ProducerBonus = 99999;
    private const int NoMileageMax = 6;

    public enum MoppleSortType
    {
        Grade = 0,
        Level = 1,
    }

    public int pageItemCount = 6;
    public int exploreSlotMax = 3;
    /// <summary>
    /// The position in this array is also the index of the expedition cell and of its background,
    /// so reordering it moves the slots on screen.
    /// </summary>
    public MoppleSlot[] slotOrder = [MoppleSlot.EXPLORE_BRONZE, MoppleSlot.EXPLORE_SILVER, MoppleSlot.EXPLORE_GOLD];

    /// <summary>
    /// Sorted in place; entry k belongs to gridItemList[k], and a tapped cell reports k to find its
    /// Mopple here.
    /// </summary>
    private List<Pet> enablePetList = [];
    private SceneObject[] pageList = [];
    private readonly List<GridItemPet> gridItemList = [];
    private float prevGridPosX;
    private int totalPage;
    /// <summary>
    /// Counts from 1, while pageList counts from 0.
    /// </summary>
    private int currentPage = 1;
    private MoppleSortType currentSortType;
    /// <summary>
    /// Server time taken from the reply. Sale periods are judged against that moment, not against a
    /// running clock.
    /// </summary>
    private long currentMillis;
    private bool isCallStageReadyLayer;
    private bool isExploreMode;
    private Dictionary<MoppleSlot, ExploreMopple> activeExploreMopples = [];
    private readonly List<ExploreSlot> exploreSlotList = [];
    private readonly List<SceneObject> exploreSlotBgList = [];
    private readonly List<SceneObject?> exploreSlotParticleList = [];
    private readonly List<SceneObject?> exploreSlotCoverList = [];
    private readonly List<MoppleSkillInfo> skillInfoList = [];
    private bool isGachaOpening;
    private bool _invoked;
    /// <summary>
    /// True from the building of the grid until BindLaterCells starts. Meanwhile cells past the
    /// current page go into unboundCells instead of making their figures, and SetActiveItemPage
    /// passes over neighbouring pages.
    /// </summary>
    private bool figuresLater;
    private readonly Queue<GridItemPet> unboundCells = [];
    private readonly CollectionBookOpening collectionOpening = new();
    private Mopple? mopple;
    private Routine? pageMove;

    public override bool Closeable => true;

    public IReadOnlyList<Pet> Listed => enablePetList;

    public IReadOnlyList<GridItemPet> Cells => gridItemList;

    public int CurrentPage => currentPage;

    public int TotalPage => totalPage;

    public bool IsBusy => _invoked;

    public Mopple? Figure => mopple;

    public IReadOnlyList<ExploreSlot> ExploreSlots => exploreSlotList;

    private SceneObject Container => Get("Collected/PetList");

    /// <summary>
    /// Highest key first, equal keys by the lower order; a stable exchange sort. The key is 100 × stars + level by grade and
    /// stars + 100 × level by level, and an owned producer whose goods are waiting comes before all.
    /// </summary>
    public static void SortPet(List<Pet> list, MoppleSortType sort, bool withProduction = true)
    {
        // Keys are worked out once, before any swap, so the passes only compare numbers. The same
        // Pet twice in the list would make ToDictionary throw.
        var keys = list.ToDictionary(pet => pet, pet => KeyOf(pet, sort, withProduction));
        for (var i = 0; i < list.Count; i++)
        {
            // After pass i the last i + 1 places are settled, so each pass stops one pair earlier.
            for (var j = 0; j < list.Count - 1 - i; j++)
            {
                var (a, b) = (list[j], list[j + 1]);
                if (keys[b] > keys[a] || (keys[b] == keys[a] && b.order < a.order))
                    (list[j], list[j + 1]) = (b, a);
            }
        }
    }

    public override void Initialize(object?[]? param)
    {
        Observer.Add(this);
        base.Initialize(param);
        isCallStageReadyLayer = GetParameter<bool>(0, param);
        activeExploreMopples = [];
        Ask(ShopRequests.Shop("mopplespin"), Fill);
    }

    /// <summary>A tap on a cell begins afresh with each opening, whatever the last one's collection left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (_invoked, isGachaOpening) = (false, false);
    }

    /// <summary>
    /// The three lists are filled in step. A missing particle or cover is stored as null rather
    /// than left out, so index i means the same slot in each.
    /// </summary>
    public override void GetRefObject()
    {
        for (var i = 0; i < exploreSlotMax; i++)
        {
            var bg = Get($"{ExplorePanel}/Bg/{i}");
            exploreSlotBgList.Add(bg);
            exploreSlotParticleList.Add(bg.Find("Effect/Particle"));
            exploreSlotCoverList.Add(bg.Find("Cover"));
        }
    }

    public override void SetActiveStatus()
    {
        Get("Collected/PrevPage").SetActive(false);
        Get("Collected/NextPage").SetActive(false);
        Find($"{Right}/SkillEffect")?.SetActive(false);
    }

    public override void CloseByButton() => Close();

    public void Subscribe(SubscribeType type, string? value)
    {
        switch (type)
        {
            case SubscribeType.UPDATE_PET_LIST:
                UpdateMoppleEquipInfo();
                // Redraws the cells in place without sorting, so a Mopple whose level changed
                // keeps its position until the next sort.
                foreach (var cell in gridItemList)
                    cell.UpdateData((int)GridItemBase.From.PetShopLayer);
                break;
            // The guard sends picks to the world rules outside the expedition panel; the unguarded
            // case below takes the rest.
            case SubscribeType.EQUIP_WORLD_PET when !isExploreMode:
                PickForWorld(value);
                break;
            case SubscribeType.EQUIP_WORLD_PET:
                PickForExpedition(value);
                break;
        }
    }

    /// <summary>The first record of the list that is this Mopple's; none for an absent or empty list.</summary>
    public UserPet? GetUserPet(Pet pet, List<UserPet>? records) => records?.Find(record => record.moppleId == pet.moppleId);

    /// <summary>
    /// Levels and ownership may have changed, so the existing list is sorted and bound again. It is
    /// not fetched anew, and the number of cells stays the same.
    /// </summary>
    public void OnGachaCallback()
    {
        UpdateButtonInfo();
        UpdateMoppleList();
        UpdateMoppleEquipInfo();
    }

    /// <summary>
    /// A finished expedition outranks running ones: with 300 and then 0 remaining, progress is lit
    /// first, then put out in favour of done, and the loop stops. A negative remainder lights
    /// neither.
    /// </summary>
    public void ShowExploreButton()
    {
        var done = Get($"{Left}/Explore/Done");
        var progress = Get($"{Left}/Explore/Progress");
        done.SetActive(false);
        progress.SetActive(false);
        var away = PimbelUtils.User?.ownPets?.Where(record => record.slot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE);
        foreach (var record in away ?? [])
        {
            if (record.remainExploreEndTime == 0)
            {
                done.SetActive(true);
                progress.SetActive(false);
                return;
            }

            if (record.remainExploreEndTime > 0)
                progress.SetActive(true);
        }
    }

    public void Close()
    {
        SoundManager.instance.PlayBgmBefore();
        MoppleState.Session.products.Clear();
        if (SceneManager.instance.menu is { } menu)
        {
            MoppleDockFace.UpdateNewCollectionReward(menu);
            MoppleGachaDockButton.UpdateMoppleGachaEvent(menu);
        }

        // Here the stage screen is shown with HidePrevLayerType.ONE in place of CloseSelf, so the
        // scene check below does not run.
        if (isCallStageReadyLayer)
        {
            SceneManager.instance.ShowLayer(StageWindows.WayBackToChosenStage, SceneManager.HidePrevLayerType.ONE);
            return;
        }

        CloseSelf(() =>
        {
            if (Scenes.Current != Constant.SCENE_NAME_INGAME || SceneManager.instance.IsExistLayer())
                return;
            SceneManager.instance.GoToScene(PimbelUtils.IsQuestWorld() ? "QuestWorld" : "World", null);
        });
    }

    protected override void OnDestroyed()
    {
        Observer.Remove(this);
        base.OnDestroyed();
    }

    /// <summary>
    /// At 3 stars and level 20 the key is 320 by grade and 2003 by level; at 4 stars and level 1 it
    /// is 401 and 104, so the two sorts order this pair differently. A Mopple not owned counts as
    /// level 0. By grade, stars outweigh level only while levels stay below 100.
    /// </summary>
    private static double KeyOf(Pet pet, MoppleSortType sort, bool withProduction)
    {
        var pets = PetInspector.instance;
        var stars = pets.GetGradeByEnum(pet.grade);
        var owned = pets.GetUserPet(pet.moppleId);
        var level = owned?.level ?? 0;
        var key = sort == MoppleSortType.Grade ? 100 * stars + level : stars + 100 * level;
        if (withProduction && pets.GetMoppleMeta(pet.moppleId) is { HasProductSkill: true } && owned is { remainProductEndTime: 0 })
            key += ProducerBonus;
        return key;
    }

    private void Fill(Result result)
    {
        var shared = SharedData.instance;
        MoppleState.Session.TakeMoppleSpin(result);
        MoppleState.Session.bonusPlatinumMoppleNums = result.Mopples().bonusPlatinumMoppleNums;
        currentMillis = result.currentMillis;
        activeExploreMopples.Clear();
        // A slot name that does not parse is filed under NONE. Records with the same key overwrite
        // each other, and the last one stays.
        foreach (var record in result.Modes().exploreMopples ?? [])
            activeExploreMopples[Enum.TryParse<MoppleSlot>(record.moppleSlot, out var key) ? key : MoppleSlot.NONE] = record;

        // The Mopples' tables come with the game's data, before any lobby; without them the hub has nothing to show.
        if (PetInspector.instance.petMetas is null)
        {
            CloseSelf();
            return;
        }

        // The reply comes in the frame that built the hub, which fills itself in the next one, still clear.
        FillInSteps(FillFromReply);
    }

    /// <summary>
    /// InitMoppleList must come before UpdateMoppleEquipInfo, which fills the skill rows it builds,
    /// and before _movePage, which needs its pages and totalPage.
    /// </summary>
    private void FillFromReply()
    {
        SoundManager.instance.PlayBGM("bgm_mopple_2", true);
        UpdateButtonInfo();
        currentSortType = MoppleSortType.Grade;
        InitMoppleList();
        UpdateMoppleEquipInfo();
        ShowExploreButton();
        Find($"{Right}/SkillEffect")?.SetActive(true);
        foreach (var (i, cover) in exploreSlotCoverList.Index())
        {
            // Puts the cover's panel five sorting steps above the slot's particle; a slot lacking
            // either is left as it is.
            if (cover?.FindComponent<Panel>() is { } panel && exploreSlotParticleList[i]?.FindComponent<Visual>() is { } particle)
                panel.SortingOrder = particle.SortingOrder + 5;
        }

        CallLater(PlayEquipMopple, 1);
        _movePage(1);
        StartRoutine(RestIcons());

        // The hub fills itself in this frame while it is still clear, and letters its labels unseen; the help page, with its
        // shade's copy of the hub, comes after the hub's first drawing.
        Show(() => StartRoutine(BindLaterCells()), withAnimation: false);
        if (PimbelUtils.CheckTutorial(TutorialType.PET_SHOP))
            AfterFirstSight(OpenHelp);
    }

    private static void OpenHelp() =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.PET_SHOP, false, true);

    private void UpdateButtonInfo()
    {
        var shared = SharedData.instance;
        Get($"{Left}/CollectionButton/NewSprite").SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
        // A maximum of 0 would make the gauge divide by zero, so NoMileageMax stands in: a mileage
        // of 3 then fills half.
        var max = MoppleState.Session.maxPremiumSpinMileage == 0 ? NoMileageMax : MoppleState.Session.maxPremiumSpinMileage;
        Get<SlideProgressGauge>("Collected/MoppleGacha/GaugeSlidePanel").UpdateProgressValue((float)MoppleState.Session.premiumSpinMileage / max);
        Get("Collected/MoppleGacha/MileageMax").SetActive(MoppleState.Session.premiumSpinMileage >= MoppleState.Session.maxPremiumSpinMileage);
        Get("Collected/MoppleGacha/MoppleGachaButton/Event").SetActive(
            MoppleState.Session.moppleGachaEvent is { IsOK: true } || MoppleState.Session.moppleGachaMileageUpEvent is { IsOK: true });
    }

    /// <summary>
    /// An owned Mopple passes whatever its dates, and -1 at either end is enough to skip the period
    /// check. Otherwise both ends are inclusive: a period from 100 to 200 admits 100 and 200 but
    /// not 201.
    /// </summary>
    private bool _isSaleDuration(Pet pet) =>
        PetInspector.instance.HasPet(pet.moppleId) || pet.startDtm == -1 || pet.endDtm == -1
        || (pet.startDtm <= currentMillis && currentMillis <= pet.endDtm);

    /// <summary>
    /// Rest can run out with no event to announce it, so the icons are checked again every 1.1
    /// seconds. Cells without a Mopple are passed over.
    /// </summary>
    private IEnumerator RestIcons()
    {
        while (true)
        {
            yield return Wait.Seconds(1.1f);
            foreach (var cell in gridItemList.Where(cell => !string.IsNullOrEmpty(cell.PetCode)))
                cell.ShowRestIcon(PetInspector.instance.GetUserPet(cell.PetCode) is { } owned && owned.remainBreakEndTime > 0);
        }
    }
}
