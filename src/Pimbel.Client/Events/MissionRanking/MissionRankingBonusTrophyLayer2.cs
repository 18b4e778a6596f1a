using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// A banner that plays by itself and then goes: the day's login trophies, today's co-op star reward, the bag of a stage arrival,
/// or one goods reward that the caller hands in. It never enters the layer stack; it is made by <see cref="GetInstance"/> and
/// switched on, and chooses what to show as it wakes. Being no layer, nothing in the stack hides or reuses it.
/// </summary>
public sealed class MissionRankingBonusTrophyLayer2 : Component
{
    private const float ShownSeconds = 3;
    private const float ClosingSeconds = 1;
    private const int BagPictures = 5;
    private const float BagScale = 1.1f;
    private const string Closing = "GalaxyClose";

    /// <summary>What the banner has shown; none until it has chosen.</summary>
    public string? Playing { get; private set; }

    public bool initialized { get; private set; }

    /// <summary>The banner on screen now. Another one waits for it to go, so that two bonuses told at once are both seen.</summary>
    private static MissionRankingBonusTrophyLayer2? onScreen;

    private bool fromAdvance;

    private static SharedData Shared => SharedData.instance;

    public static MissionRankingBonusTrophyLayer2? GetInstance()
    {
        var parent = SceneManager.instance.layerParent;
        var created = AssetBundleManager.instance.GetObjectInstance(AssetBundleManager.ASSET_BUNDLES.WORLD_REWARD, nameof(MissionRankingBonusTrophyLayer2), parent);
        if (created == null)
            return null;

        created.SetActive(false);
        return created.FindComponent<MissionRankingBonusTrophyLayer2>();
    }

    /// <summary>Shows the lobby's bonuses in its chain of greetings, which the banner moves on itself as it goes.</summary>
    public static bool ShowInChain()
    {
        if (GetInstance() is not { } banner)
            return false;

        banner.SetActive(true);
        return true;
    }

    /// <summary>Tells of the bag that waits at the stage that the player's walk has reached, if one does.</summary>
    public static void TellOfBag(int stage)
    {
        if (Shared.LastWorldResult?.Events().arrivedStage2RewardInfos?.Exists(info => info.stageNum == stage && !info.confirmed) == true)
            GetInstance()?.ShowArrival();
    }

    /// <summary>Shows one goods reward, and does not go on with the lobby's popups.</summary>
    public void Initialize(Goods? g)
    {
        if (g == null)
            return;

        initialized = true;
        Object.SetActive(true);
        CallLater(() => Begin(nameof(PlayGoods), PlayGoods(g)), 0);
    }

    public void HideAmount(bool e) => Get("item/p/GoodsComponent/a").SetActive(e);

    public void UpdateText(string s) => Get<Label>("item/p/desc").Text = s;

    /// <summary>One reward without its amount, under a text of the caller's.</summary>
    public void Announce(Goods goods, string text)
    {
        Initialize(goods);
        HideAmount(false);
        UpdateText(text);
    }

    /// <summary>
    /// The advance to the next stage tells of the bag that waits there, and only of it: the day's trophies and co-op stars are the
    /// lobby's own banner's to tell, even when that banner comes at the same moment.
    /// </summary>
    public void ShowArrival()
    {
        fromAdvance = true;
        Object.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (initialized)
            return;

        // A routine started while the object is still waking does not run, so the choice waits a frame. The banner wakes once as it
        // is made, before its maker switches it off: by then it may be off, or have been handed goods to show, and chooses nothing.
        CallLater(
            () =>
            {
                if (initialized || !Object.ActiveInTree)
                    return;

                initialized = true;
                StartRoutine(InTurn(fromAdvance ? TellArrival : Choose));
            },
            0);
    }

    private void TellArrival()
    {
        if (Arrival() is { } arrival)
            Begin(nameof(Play3), Play3(arrival));
        else
            Object.Destroy();
    }

    private IEnumerator InTurn(Action then)
    {
        while (onScreen != null && onScreen != this && !onScreen.Object.IsDestroyed && onScreen.Object.ActiveInTree)
            yield return null;

        onScreen = this;
        then();
    }

    protected override void OnDestroyed()
    {
        if (onScreen == this)
            onScreen = null;
    }

    private void Choose()
    {
        var arrival = Arrival();
        if (MissionRankingState.Session.missionRankingLoginTrophy >= 1)
            Begin(nameof(Play), Play());
        else if (Shared.LastWorldResult?.Modes() is { cooperationMissionTodayStarReward: > 0 })
            Begin(nameof(Play2), Play2());
        else if (arrival != null)
            Begin(nameof(Play3), Play3(arrival));
        else
            GoOnAndLeave();
    }

    public IEnumerator Play()
    {
        Get<Label>("p/p/c/0").Text = $"+{MissionRankingState.Session.missionRankingLoginTrophy}";
        Get("p/p/c").EnsureComponent<CenterAlign>().Recenter();
        yield return ShowPanel("p");
        MissionRankingState.Session.missionRankingLoginTrophy = 0;
        MissionRankingState.Session.missionRankingTotalTrophy = 0;
        yield return Wait.Seconds(ClosingSeconds);

        // Both bonuses are shown in a row.
        if (Shared.LastWorldResult?.Modes() is { cooperationMissionTodayStarReward: > 0 })
        {
            Get("p").SetActive(false);
            Begin(nameof(Play2), Play2());
            yield break;
        }

        GoOnAndLeave();
    }

    public IEnumerator Play2()
    {
        Get<Label>("p2/p/c/0").Text = $"+{Shared.LastWorldResult?.Modes().cooperationMissionTodayStarReward}";
        Get("p2/p/c").EnsureComponent<CenterAlign>().Recenter();
        yield return ShowPanel("p2");
        yield return Wait.Seconds(ClosingSeconds);
        Shared.LastWorldResult?.Modes().cooperationMissionTodayStarReward = 0;
        GoOnAndLeave();
    }

    /// <summary>Reached from the advance to the next stage, outside the lobby's chain.</summary>
    public IEnumerator Play3(ArrivedStage2RewardInfo arrival)
    {
        var bag = Get<Sprite>("p3/p/c");
        bag.SpriteName = string.Format("exercise_bag_0{0}", ((arrival.seq - 1) % BagPictures + BagPictures) % BagPictures + 1);
        bag.UseNaturalSize();
        bag.Object.SetScale(BagScale);
        yield return ShowPanel("p3");
        yield return Wait.Seconds(ClosingSeconds);

        // The lobby's own banner comes to the bag only when it has nothing else to tell; its chain must still go on.
        if (fromAdvance)
            Object.Destroy();
        else
            GoOnAndLeave();
    }

    public IEnumerator PlayGoods(Goods g)
    {
        Get<GoodsComponent>("item/p/GoodsComponent").Initialize(g);
        yield return ShowPanel("item");
        yield return Wait.Seconds(ClosingSeconds);
        Object.Destroy();
    }

    private static ArrivedStage2RewardInfo? Arrival() =>
        Shared.LastWorldResult?.Events().arrivedStage2RewardInfos?.Find(info => info.stageNum == Shared.stage && !info.confirmed);

    private IEnumerator ShowPanel(string panel)
    {
        Playing = panel;
        Get(panel).SetActive(true);
        yield return Wait.Seconds(ShownSeconds);
        Find<Animator>(panel)?.Play(Closing);
    }

    private void Begin(string name, IEnumerator routine)
    {
        StopRoutine(name);
        StartRoutine(routine);
    }

    private void GoOnAndLeave()
    {
        WorldInitializer.instance?.ProcessPopup();
        Object.Destroy();
    }
}
