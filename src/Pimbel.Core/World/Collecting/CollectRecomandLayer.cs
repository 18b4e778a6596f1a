namespace Pimbel;

/// <summary>Proposes stages that still have a star or a crown to give. Parameter: true for the earliest ones, else any.</summary>
public sealed class CollectRecomandLayer : CloseableWindowBase
{
    public const string LayerName = "CollectRecommandLayer";

    private const int ThreeStars = 3;

    // Bound by the template; the tabs by their type.
    private RecommandTab[] tabs = [];
    private SceneObject starCollectRoot = null!;
    private SceneObject crownCollectRoot = null!;

    private bool sort;

    public enum RecommandType
    {
        STAR = 0,
        CROWN = 1,
    }

    public override void Initialize(object?[]? param)
    {
        sort = GetParameter<bool>(0, param);
        base.Initialize(param);
        ChangeTab(RecommandType.STAR);
        Show();
    }

    public void OnClickTabStar() => Choose(RecommandType.STAR);

    public void OnClickTabCrown() => Choose(RecommandType.CROWN);

    /// <summary>Leads to a reward that is waiting, or else to the first that is still to be earned.</summary>
    public void OnClickCrownBonus()
    {
        var crowns = CrownStaticData.instance;
        int world = Enumerable.Range(1, SharedData.instance.lastWorldNo)
            .Where(world => !crowns.IsReceivedWorldCrownReward(true, world))
            .OrderByDescending(world => crowns.GetCrownCount(world) >= WorldSector.StagesInWorld)
            .FirstOrDefault();
        if (world == 0)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.WorldCrownBonus.AllClear"));
            return;
        }

        WorldInitializer.instance?.ScrollWorldStage(world, WorldSector.StagesInWorld * world, speed: 0);
        SceneManager.instance.ShowLayer(nameof(WorldCrownBonusLayer), SceneManager.HidePrevLayerType.ONE, [true, world]);
    }

    /// <summary>Only stages that the player has reached: the server refuses the others.</summary>
    private static List<int> CandidatesFor(RecommandType type)
    {
        int lastStage = SharedData.instance.lastWorldNo * WorldSector.StagesInWorld;
        return [.. Enumerable.Range(1, Math.Min(MapProgress.ActiveStage, lastStage)).Where(IsWanted)];

        bool IsWanted(int stage)
        {
            int grade = MapProgress.GradeOf(stage);
            return type == RecommandType.STAR ? grade < ThreeStars : grade == ThreeStars;
        }
    }

    private void Choose(RecommandType type)
    {
        if (tabs[(int)type].active)
            return;

        SoundManager.instance.PlaySound("se_select_button");
        ChangeTab(type);
    }

    private void ChangeTab(RecommandType type)
    {
        foreach (var (index, tab) in tabs.Index())
            tab.active = index == (int)type;

        starCollectRoot.SetActive(type == RecommandType.STAR);
        crownCollectRoot.SetActive(type == RecommandType.CROWN);
        RefreshStageInfoes(type, type == RecommandType.STAR ? starCollectRoot : crownCollectRoot);
    }

    private void RefreshStageInfoes(RecommandType type, SceneObject page)
    {
        var stages = CandidatesFor(type);
        if (!sort)
            stages.Shuffle();

        var list = page.Get<Grid>("StageList");
        foreach (var (index, row) in list.Object.Children.Index())
        {
            row.SetActive(index < stages.Count);
            if (index < stages.Count)
                row.GetComponent<CollectRecommandItem>().Init(stages[index], crown: type == RecommandType.CROWN);
        }

        list.Reposition();
        page.Get("AllClear").SetActive(stages.Count == 0);
    }

    public sealed class RecommandTab : Component
    {
        public bool active
        {
            get => Get("OnSprite").ActiveSelf;
            set
            {
                Get("OnSprite").SetActive(value);
                Get("OffSprite").SetActive(!value);
            }
        }
    }

    /// <summary>The way to the star shop, which opens while the shop's button shows in the lobby.</summary>
    public void OnStarShop() => Notices.Raise(new StarShopAsked());
}
