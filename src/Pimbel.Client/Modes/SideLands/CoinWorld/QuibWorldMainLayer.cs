/*
 * Runs the coin world's map screen from one server reply. Initialize finds the parts and asks for
 * the world; TakeWorld stores the answer in CoinWorldState.Session, builds the icons, starts the
 * countdown and background routines and the intro if due, and shows the window, while a closed
 * world leads to a notice and out. Once shown, Opened pays out the coins that the session still
 * holds and plays the unlocking of a new stage. The world must be stored before the icons and the
 * countdown start, since they read it through World.
 */
namespace Pimbel;

/// <summary>
/// The coin world's screen: a map of its five stages and, last, the slot machine, with the time left and the coins won so
/// far. Coins won since the last visit fly to the counter, and a stage just opened unlocks before the player's eyes.
/// </summary>
public sealed class QuibWorldMainLayer : WindowBase
{
    /// <summary>
    /// Also bounds the stage numbers that PimbelUtils.IsQuibWorldStage accepts, so changing it
    /// changes which stages count as the coin world's.
    /// </summary>
    public static readonly int stageCount = 5;

    public const string IntroSkipKey = "quibWorldIntroSkip";

    private const float BackgroundFirstWait = 3.3f;
    private const float BackgroundIdleSeconds = 6.7f;
    private const int SecondsADay = 86400;
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;
    private static readonly Vector3 CoinLabelParticle = new(-20, 0, 0);

    private SceneObject? backgroundObj;
    private Skeleton? background;
    private Label? remainTimeLabel;
    private Label? totalCoinLabel;
    private SceneObject? coinIcon;
    private Menu? worldMenu;

    /// <summary>
    /// 0 to 4 is a stage and 5 the slot machine, as CurrentIndexOf works it out.
    /// </summary>
    public int currentIndex { get; private set; }

    public int slotMachineCount { get; private set; }

    /// <summary>
    /// The amount on the counter, which leaves out coins won but not yet shown until ClearEffect
    /// adds them.
    /// </summary>
    public int totalCoinAmount { get; private set; }

    /// <summary>While Quib's walkthrough plays, the map takes no tap and the back key waits: left in its middle, it came again on every visit.</summary>
    public bool isPlayingIntro { get; private set; }

    /// <summary>
    /// One place more than there are stages, for the slot machine at index 5.
    /// </summary>
    public QuibWorldMapIcon[] mapIcons { get; } = new QuibWorldMapIcon[stageCount + 1];

    public SceneObject? CoinIcon => coinIcon;

    public override bool Closeable => !isPlayingIntro;

    private static SceneManager Scene => SceneManager.instance;

    private static QuibWorld? World => CoinWorldState.Session.quibWorld;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        backgroundObj = Find("Bg/Anim");
        background = Find<Skeleton>("Bg/Anim");
        remainTimeLabel = Find<Label>("Top/RemainTime/Text");
        totalCoinLabel = Find<Label>("Top/TotalCoin/Amount");
        coinIcon = Find("Top/TotalCoin/Icon");
        worldMenu = Find<Menu>("Menu");

        // The layer is enabled as it is built, before it has found its menu.
        AddWorldMenu();
        // A missing world counts as closed just as an unavailable one does, which is what lets
        // TakeWorld use the world without a null check.
        Ask(MiniGamesRequests.QuibWorld(), TakeWorld, isEmpty: result => result.Modes().coinWorld is not { available: true }, whenEmpty: ShowClosed);
    }

    /// <summary>Where the player stands: the last stage reached while it is not complete, else the one after it; 5 is the machine.</summary>
    public static int CurrentIndexOf(QuibWorld? world)
    {
        // With totals 10 and 12, grades of 10 and 4 give 1, for the second stage is incomplete;
        // grades of 10 and 12 give 2, the next one. Five grades with the last complete give 5, the
        // machine.
        var grades = world?.clearGrades ?? [];
        var totals = world?.rewardsCoinPouchList ?? [];
        if (grades.Count == 0)
            return 0;

        // Only the last grade is compared, so an earlier stage left incomplete does not hold the
        // player back. Without a total to compare with, the player stays on the last stage.
        int last = grades.Count - 1;
        if (last >= totals.Count)
            return last;
        return grades[last] < totals[last] ? last : grades.Count;
    }

    private void TakeWorld(Result result)
    {
        var world = result.Modes().coinWorld!;
        CoinWorldState.Session.quibWorld = world;
        slotMachineCount = result.Modes().coinWorldSlotMachineExtraBuyCount;
        currentIndex = CurrentIndexOf(world);
        // The server's total already includes the coins not yet shown, so they are taken off here
        // and added back after their flight. With a total of 120 and 30 unshown, the counter
        // starts at 90 and ends at 120.
        totalCoinAmount = result.Modes().coinWorldTotalCoin - Math.Max(0, CoinWorldState.Session.quibWorldRewardCoin);
        ShowTotalCoin();

        BuildIcons(this, Get("Map/MapIcons/0/MapIcon"), index => Find("Map/MapIcons/" + index), currentIndex, slotMachineCount, mapIcons, false);
        StartRoutine(CountDown());
        PlayIntroIfDue();

        Find("Top/Title/Particle")?.SetActive(true);
        backgroundObj?.SetActive(true);
        StartRoutine(BackgroundLoop());
        SoundManager.instance.PlayBGM("bgm_quibworld");
        Show(Opened, withAnimation: false);
    }

    private void ShowClosed()
    {
        // The popup is given Close as its callback, so dismissing it also leaves this screen.
        Show(() => Scene.ShowGeneralPopup(Localization.Get("Text.QuibWorld.Close.Error"), Close), withAnimation: false);
    }

    public override void CloseByButton()
    {
        if (Closeable)
            Close();
    }

    /// <summary>A refused or failed visit leaves the coin world as the close button does.</summary>
    protected override void CloseWithNothingToShow() => Close();

    public void Close()
    {
        var shared = SharedData.instance;
        // The shared stage goes back to the player's active one, or stays as it is when no user is
        // loaded.
        shared.stage = PimbelUtils.User?.activeStage ?? shared.stage;
        // From another scene the world scene is loaded instead; only within the world scene is
        // there a layer to close and earlier music to bring back.
        if (Scenes.Current != Constant.SCENE_NAME_WORLD)
        {
            Scene.GoToScene(Constant.SCENE_NAME_WORLD);
            return;
        }

        SoundManager.instance.PlayBgmBefore();
        CloseSelf();
    }

    public void OnTip() => SimpleTutorialLayer.ShowTutorial(false, [TutorialType.QUIBWORLD]);

    public void UpdateTotalCoin(int amount)
    {
        totalCoinAmount += amount;
        ShowTotalCoin();
    }

    private void ShowTotalCoin()
    {
        if (totalCoinLabel != null)
            totalCoinLabel.Text = PimbelUtils.CountText(totalCoinAmount);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AddWorldMenu();
    }

    private void AddWorldMenu()
    {
        // Does nothing while the menu is not yet found or no coin manager exists, so it can be
        // called both on enabling and from Initialize.
        if (worldMenu != null && CoinManager.instance is { } coins)
        {
            coins.AddMenu(worldMenu);
            coins.UpdateCoins();
        }
    }

    protected override void OnDisabled()
    {
        // Undoes AddWorldMenu, so that the coin manager does not keep a menu whose layer is off.
        if (worldMenu != null && CoinManager.instance is { } coins)
            coins.RemoveMenu(worldMenu);
        base.OnDisabled();
    }

    /// <summary>The six icons: the template is the first, and copies stand under the places numbered 1 to 5.</summary>
    public static void BuildIcons(
        QuibWorldMainLayer? parent, SceneObject template, Func<int, SceneObject?> placeOf, int current, int spins, QuibWorldMapIcon[] built, bool isStageInfo)
    {
        var world = World;
        for (int i = 0; i <= stageCount; i++)
        {
            var holder = placeOf(i);
            // An icon already under its place is used again, so building twice makes no second
            // copy. A missing place puts the copy beside the template.
            var iconObject = i == 0 ? template : holder?.Find("MapIcon") ?? template.Clone(holder ?? template.Parent);
            // A clone takes its template's name and transform, so both are reset: the name is what
            // the next build looks for, and the zero position sets it on its place.
            if (i > 0)
                (iconObject.Name, iconObject.LocalPosition, iconObject.LocalScale) = ("MapIcon", Vector3.Zero, Vector3.One);
            var icon = iconObject.FindComponent<QuibWorldMapIcon>() ?? iconObject.AddComponent<QuibWorldMapIcon>();
            icon.Init(parent, world?.minStageNum ?? 0, i);
            int total = world?.rewardsCoinPouchList?.ElementAtOrDefault(i) ?? 0;
            // The machine has no clear grade, so its progress is the spin count, except in the
            // stage info view, which reads the grades for all six.
            int progress = i < stageCount || isStageInfo ? world?.clearGrades?.ElementAtOrDefault(i) ?? 0 : spins;
            icon.SetState(current, progress, total, isStageInfo);
            built[i] = icon;
        }
    }

    /// <summary>Days and hours left, or hours and minutes in the last day.</summary>
    public static string RemainText(int s) => s >= SecondsADay
        ? Localization.Format("Text.QuestWorld.LeftTime1", s / SecondsADay, s % SecondsADay / SecondsAnHour)
        : Localization.Format("Text.QuestWorld.LeftTime2", s / SecondsAnHour, s % SecondsAnHour / SecondsAMinute);

    /// <summary>
    /// Counts down on the session's own world object, so the time left is kept there and not in
    /// this layer. World is read anew each second, and the loop ends when it is null or after 0 has
    /// been shown.
    /// </summary>
    private IEnumerator CountDown()
    {
        while (World is { remainSeconds: >= 0 } world)
        {
            if (remainTimeLabel != null)
                remainTimeLabel.Text = RemainText(world.remainSeconds);
            world.remainSeconds -= 1;
            yield return Wait.Seconds(1);
        }
    }

    private void PlayIntroIfDue()
    {
        bool tutorialUnseen = PimbelUtils.CheckTutorial(TutorialType.QUIBWORLD);
        bool plays;
        // A world with progress clears the skip mark, so a later world without grades plays the
        // walkthrough once more. Without progress, the first visit sets the mark and plays; later
        // visits play only if the tutorial check asks for it.
        if (World?.clearGrades is { Count: > 0 })
        {
            Prefs.SetInt(IntroSkipKey, 0);
            plays = tutorialUnseen;
        }
        else if (Prefs.GetInt(IntroSkipKey) == 0)
        {
            Prefs.SetInt(IntroSkipKey, 1);
            plays = true;
        }
        else
            plays = tutorialUnseen;

        if (!plays)
            return;

        Get<Label>("Intro/CommentTop/Text").Text = Localization.Get("Text.QuibWorld.Intro.CommentTop");
        Get<Label>("Intro/CommentBottom/Text").Text = Localization.Get("Text.QuibWorld.Intro.CommentBottom");
        StartRoutine(PlayIntro());
    }

    private IEnumerator PlayIntro()
    {
        // The window holds touch through the walkthrough: its showing leaves a held window's touch off.
        isPlayingIntro = true;
        var introducing = HoldTouch("the coin world's walkthrough");
        var intro = Get("Intro");
        var (bg, quib, top, machine, bottom) = (Get("Intro/Bg"), Get("Intro/Quib"), Get("Intro/CommentTop"), Get("Intro/SlotMachine"), Get("Intro/CommentBottom"));
        // The parts are hidden before their parent is turned on, or they would all appear at once
        // instead of one by one.
        foreach (var part in (SceneObject[])[bg, quib, top, machine, bottom])
            part.SetActive(false);
        intro.SetActive(true);
        yield return Wait.Seconds(0.5f);
        bg.SetActive(true);
        yield return Wait.Seconds(0.1f);
        quib.SetActive(true);
        yield return Wait.Seconds(0.3f);
        Find<Skeleton>("Intro/Quib/Spine")?.Play("idle_01");
        yield return Wait.Seconds(0.3f);
        top.SetActive(true);
        yield return Wait.Seconds(1);
        machine.SetActive(true);
        yield return Wait.Seconds(0.3f);
        bottom.SetActive(true);
        yield return Wait.Seconds(2.5f);
        foreach (var comment in (SceneObject[])[top, bottom])
        {
            if (comment.FindComponent<AlphaTween>() is { } fade)
                fade.Enabled = true;
        }

        yield return Wait.Seconds(0.2f);
        bg.FindComponent<AlphaTween>()?.Restart();
        quib.FindComponent<PositionTween>()?.Restart();
        machine.FindComponent<PositionTween>()?.Restart();
        yield return Wait.Seconds(0.3f);
        intro.SetActive(false);
        // The flag and the touch hold end before the tutorial opens, so the back key and taps work
        // again by then.
        isPlayingIntro = false;
        introducing.End();
        if (PimbelUtils.CheckTutorial(TutorialType.QUIBWORLD))
            SimpleTutorialLayer.OpenTutorial(TutorialType.QUIBWORLD, false, true);
    }

    private IEnumerator BackgroundLoop()
    {
        // One action plays to its end, then the idle loops for BackgroundIdleSeconds, over and
        // over. Without a skeleton the loop never starts.
        yield return Wait.Seconds(BackgroundFirstWait);
        while (background != null)
        {
            yield return background.Play("action").WaitUntilOver();
            background.Play("idle", loop: true);
            yield return Wait.Seconds(BackgroundIdleSeconds);
        }
    }

    private void Opened()
    {
        var shared = SharedData.instance;
        // A null result or gift fails the pattern too, so the gift layer opens only for a real
        // gift.
        if (shared.LastWorldResult?.masterHeartGiftGoods is { goodsType: not GoodsType.NONE })
        {
            // Cleared before the layer opens, so that the same gift is not offered again on the
            // next visit.
            shared.LastWorldResult.masterHeartGiftGoods = null;
            var gift = Scene.ShowLayer("CheeringGiftLayer", SceneManager.HidePrevLayerType.NONE, [this, null]);
            // If the layer did not open, no OnClose would come, so the coins and the unlocking go
            // ahead below.
            if (gift != null)
            {
                gift.OnClose += () => StartRoutine(ClearEffectWhenOnTop());
                return;
            }
        }

        if (CoinWorldState.Session.quibWorldRewardCoin > 0 || shared.isOpenNextStage)
            StartRoutine(ClearEffect());
    }

    private IEnumerator ClearEffectWhenOnTop()
    {
        // Closing the gift does not by itself put this layer on top, and the effects should not
        // play behind another one.
        while (Scene.GetToppestLayer() != this)
            yield return null;
        yield return ClearEffect();
    }

    /// <summary>The coins of the last stage fly to the counter, and a stage that it opened unlocks.</summary>
    private IEnumerator ClearEffect()
    {
        var shared = SharedData.instance;
        var paying = HoldTouch("the machine's coins paid out");
        yield return Wait.Seconds(0.2f);
        if (CoinWorldState.Session.quibWorldRewardCoin >= 1)
        {
            // When a stage was just opened, currentIndex already points at it, so the coins come
            // from the one before: with currentIndex 2 they fly from icon 1. The clamp below keeps
            // an index of -1 at the first icon.
            int from = shared.isOpenNextStage ? currentIndex - 1 : currentIndex;
            if (mapIcons.ElementAtOrDefault(Math.Clamp(from, 0, stageCount)) is { } source)
                yield return source.PlayCoinEffect(coinIcon);
            // Added only after the flight is over, so the counter rises as the coins arrive.
            UpdateTotalCoin(CoinWorldState.Session.quibWorldRewardCoin);
        }

        // Reset only after it has been added; left standing, the next visit would hold the same
        // coins back and pay them out again.
        CoinWorldState.Session.quibWorldRewardCoin = 0;
        if (totalCoinLabel != null
            && AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, "StageUpParticle", totalCoinLabel.Object) is { } particle)
        {
            particle.LocalPosition = CoinLabelParticle;
            particle.Destroy(2);
        }

        yield return Wait.Seconds(0.3f);
        if (shared.isOpenNextStage && mapIcons.ElementAtOrDefault(currentIndex) is { } opened)
        {
            yield return opened.PlayOpenEffect();
            yield return Wait.Seconds(1);
            shared.NextStageOpened();
            var world = World;
            int total = world?.rewardsCoinPouchList?.ElementAtOrDefault(currentIndex) ?? 0;
            // Follows the same rule as BuildIcons: spins for the machine, grades for a stage.
            int progress = currentIndex < stageCount ? world?.clearGrades?.ElementAtOrDefault(currentIndex) ?? 0 : slotMachineCount;
            opened.SetState(currentIndex, progress, total, false);
            yield return Wait.Seconds(0.5f);
        }

        shared.NextStageOpened();
        // Touch is held from the first wait to here, so the player cannot tap an icon while coins
        // fly or a stage unlocks.
        paying.End();
    }
}
