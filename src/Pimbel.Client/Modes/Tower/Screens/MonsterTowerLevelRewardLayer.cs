/*
 * Lists the tower's level rewards in a scroll list that reuses its rows, and lets the player take
 * those of each level reached. The window and its rows work from the level list and record in
 * TowerState.Session.towerMain. The list asks UpdateItem to fill a row, while Play scrolls to the
 * highest claimable level and animates its row. A tap runs from the row's OnClickTake to the
 * window's RequestLevelReward; the reply replaces the session's list, updates the lobby's mark,
 * redraws the row and opens the reward windows in turn.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>The tower level's rewards, a row a level; each level reached is taken by its own button.</summary>
public sealed class MonsterTowerLevelRewardLayer : TowerWindow
{
    public const float RowStep = 103;
    private const int RowsInView = 5;
    private const float FirstScroll = 180;
    private const float ResetDelay = 0.5f;

    /// <summary>
    /// Read from the session at each use, so a list replaced by a claim's reply is seen at once;
    /// empty while the session has none.
    /// </summary>
    private static List<TowerLevelRewardInfo> Levels => TowerState.Session.towerMain?.towerLevelRewardInfos ?? [];

    /// <summary>A level is claimable once reached, until it is taken.</summary>
    public static bool IsClaimable(TowerLevelRewardInfo? info) =>
        info != null && TowerState.Session.towerMain?.userTowerRecordInfo is { } record && record.level >= info.seq && !info.received;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // The screen lets the frame that built it end and fills its rows in the next while still clear, so that building it, filling
        // its list and drawing it first share no frame, however it was opened.
        FillInSteps(() =>
        {
            InitializeFrame();
            Show();
        });
    }

    public void InitializeFrame()
    {
        var record = TowerState.Session.towerMain?.userTowerRecordInfo;
        var maxLevel = Levels.Count == 0 ? 0 : Levels.Max(info => info.seq);
        // Without a record all three count as 0; if there are no levels either, 0 >= 0 picks the
        // top-level panel.
        var (level, exp, next) = (record?.level ?? 0, record?.exp ?? 0, record?.nextExp ?? 0);
        Get("top/level1").SetActive(level < maxLevel);
        Get("top/level2").SetActive(level >= maxLevel);
        if (level < maxLevel)
        {
            Get<Label>("top/level1/1/lv").Text = $"Lv.{level}";
            Get<Label>("top/level1/2/lv").Text = $"Lv.{level + 1}";
            Get<Label>("top/level1/p/c/1").Text = $"{exp}";
            Get<Label>("top/level1/p/c/2").Text = string.Format(CultureInfo.InvariantCulture, "/ {0}", next);
            // 30 of 120 fills a quarter; a next of 0 or less leaves the bar empty instead of
            // dividing by it.
            Get<ProgressBar>("top/level1/p").Value = next <= 0 ? 0 : Math.Clamp((float)exp / next, 0, 1);
        }
        else
        {
            Get<Label>("top/level2/l2").Text = $"Lv.{level}";
        }

        var list = Get<WrapContent>("list/p/grid");
        list.OnFillItem = UpdateItem;
        (list.MinIndex, list.MaxIndex) = (Levels.Count == 0 ? -1 : -Levels.Count, 0);
        list.ResetChildren();
        CallLater(nameof(ResetPosition), ResetDelay);
        StartRoutine(Play());
    }

    public void UpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Turns the list's downward index into a place in Levels: -3 is Levels[3]. A positive
        // index, or one past the end, passes null and hides the row.
        var index = -realIndex;
        var info = realIndex <= 0 && index < Levels.Count ? Levels[index] : null;
        row.GetComponent<MonsterTowerLevelReward_Item>().UpdateItem(this, info, index);
    }

    public void ResetPosition() => Find<ScrollView>("list/p")?.RestrictToBounds();

    private IEnumerator Play()
    {
        // Held from before the first wait until the row has been animated; a new early exit below
        // would have to end it too.
        var scrolling = HoldTouch("the list scrolling to the reward");
        yield return null;
        yield return null;
        // The highest level still to be taken, or 0 when none is; with 0 the list does not move,
        // and Animation plays only on a claimable row anyway.
        var target = Levels.Where(IsClaimable).Select(info => info.seq).DefaultIfEmpty(0).Max();
        if (target >= RowsInView)
        {
            // Level 8 moves the list by (8 - 5) × 103 + 180 = 489, level 5 by 180 alone; lower
            // levels leave it at the top.
            Get<ScrollView>("list/p").MoveRelative(new(0, ((target - RowsInView) * RowStep) + FirstScroll));
            yield return null;
        }

        foreach (var row in Get("list/p/grid").Children)
        {
            // Rows are reused, so the right one is found by the entry it holds now, not by its
            // place. A hidden row has no Info and fails the pattern.
            if (row.GetComponent<MonsterTowerLevelReward_Item>() is { Info.seq: var seq } item && seq == target)
                item.Animation();
        }

        scrolling.End();
    }

    /// <summary>Asks for a level's reward on its row's behalf, the screen held still until the answer.</summary>
    public void RequestLevelReward(int level, Action<TowerRequestLevelRewardApiResult> taken)
    {
        var request = TowerRequests.TowerRequestLevelReward<TowerRequestLevelRewardApiResult>(level);
        request.SetServerErrorCallback(LevelRewardRefused);
        Send(request, taken);
    }

    /// <summary>
    /// Gives false for the three codes answered here, by the season's end or a popup, and true for
    /// any other, with nothing shown here.
    /// </summary>
    private static bool LevelRewardRefused(ApiErrorType code, string message)
    {
        switch ((int)code)
        {
            case (int)ApiErrorType.TOWER_NOT_AVAILABLE:
                TowerScreens.SeasonEnded();
                return false;
            case MonsterTowerLevelReward_Item.DuplicateJuice:
                SceneManager.instance.ShowGeneralPopup(Localization.Get("MagicJuice.Done.DupBuffs"));
                return false;
            case MonsterTowerLevelReward_Item.NoMoreJuice:
                SceneManager.instance.ShowGeneralPopup(Localization.Get("Tower.NoMoreJuice"));
                return false;
            default:
                return true;
        }
    }

    /// <summary>The lobby's mark follows whether any level still waits.</summary>
    public void LevelRewardUpdated()
    {
        // Counts on the session's list having been replaced by the reply already, since Levels is
        // read again here.
        var waiting = Levels.Any(IsClaimable);
        SharedData.instance.LastWorldResult?.Modes().isNewLevelReward = waiting;
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!isBusy)
            CloseSelf();
    }
}

/// <summary>One level's row: its rewards and the button that takes them.</summary>
public sealed class MonsterTowerLevelReward_Item : Component
{
    private const float RewardStep = 95;
    private const float RewardScale = 0.65f;
    private const float TakenAlpha = 0.5f;
    /// <summary>
    /// Server error codes, matched as plain numbers in the window's LevelRewardRefused.
    /// </summary>
    public const int DuplicateJuice = 1022;
    public const int NoMoreJuice = 1021;

    public MonsterTowerLevelRewardLayer? parentWindow;
    private TowerLevelRewardInfo? info;
    public int index;

    public TowerLevelRewardInfo? Info => info;

    /// <summary>
    /// Runs each time the list hands this row a place. The fields are overwritten even when the
    /// entry is null, so a hidden row keeps no hold on the level it showed before.
    /// </summary>
    public void UpdateItem(MonsterTowerLevelRewardLayer window, TowerLevelRewardInfo? entry, int at)
    {
        (parentWindow, info, index) = (window, entry, at);
        if (entry != null)
            InitializeFrame(entry, at);
        SetActive(entry != null);
    }

    public void InitializeFrame(TowerLevelRewardInfo entry, int at)
    {
        // Three states follow: a taken level is faded and loses its button, a claimable one has a
        // bright button that works, and one not yet reached has a dimmed button that does not.
        var claimable = MonsterTowerLevelRewardLayer.IsClaimable(entry);
        var alpha = entry.received ? TakenAlpha : 1;
        var level = Get<Label>("1");
        level.Text = $"Lv.{entry.seq}";
        level.Alpha = alpha;
        Get("btn").SetActive(!entry.received);
        Get("btn/2").EnsureComponent<DrawGroup>().Alpha = claimable ? 1 : TakenAlpha;
        if (Get("btn").FindComponent<TapButton>() is { } button)
            button.Interactable = claimable;
        Get("3").EnsureComponent<DrawGroup>().Alpha = alpha;
        Get("4").SetActive(entry.received);
        // Animation switches these two on; since the row is reused, they must go off again before
        // it shows another level.
        Get("5").SetActive(false);
        Get("6").SetActive(false);
        Get("bg").SetActive(at % 2 == 0);
        SetRewards(entry.rewardViews, entry.received);
    }

    public void SetRewards(List<CommonRewardView>? views, bool received)
    {
        var products = Get("products");
        foreach (var child in products.Children.Where(child => child.Name != "CommonRewardObject").ToList())
            child.Destroy();
        var template = Get("products/CommonRewardObject");
        template.SetActive(false);
        var count = views?.Count ?? 0;
        foreach (var (i, view) in (views ?? []).Index())
        {
            var cell = template.Clone(products);
            cell.SetActive(true);
            cell.LocalScale = template.LocalScale;
            // Centres the cells around 0: three stand at -95, 0 and 95, two at -47.5 and 47.5, a
            // single one at 0.
            cell.LocalPosition = new((-(count - 1) * RewardStep / 2) + (i * RewardStep), 0, 0);
            cell.Name = $"{i + 1}";
            cell.GetComponent<CommonRewardObject>().SetReward(view, RewardScale);
            cell.EnsureComponent<DrawGroup>().Alpha = received ? TakenAlpha : 1;
        }
    }

    public void Animation()
    {
        if (!MonsterTowerLevelRewardLayer.IsClaimable(info))
            return;

        foreach (var tween in Get("btn").FindComponents<Tween>())
            tween.PlayForward();
        Get("5").SetActive(true);
        Get("6").SetActive(true);
        SoundManager.instance.PlaySound("mt_main_level_reward");
    }

    public void OnClickTake()
    {
        // Checked again at the tap, since the button's state dates from the last time the row was
        // drawn. A level with no rewards to show sends no request.
        if (info is not { rewardViews.Count: > 0 } || !MonsterTowerLevelRewardLayer.IsClaimable(info))
            return;

        // When no further juice can run, the player gets the same message as for the server's
        // NoMoreJuice, without a request being sent.
        if (info.rewardViews.Any(view => view.rewardType == CommonRewardType.MagicJuice) && !RunningJuices.OfPlayer.MoreJuiceAvailable())
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Tower.NoMoreJuice"));
            return;
        }

        CallRequestRewardApi();
    }

    public void CallRequestRewardApi()
    {
        // Needs info to be set, which OnClickTake has checked. The entry is kept for the reply,
        // which marks and redraws this same one.
        var entry = info!;
        parentWindow?.RequestLevelReward(entry.seq, reply =>
        {
            // The order matters: LevelRewardUpdated reads the session's list, so the new one must
            // be in place first.
            TowerState.Session.towerMain?.towerLevelRewardInfos = reply.towerLevelRewardInfos;
            parentWindow?.LevelRewardUpdated();
            // This entry comes from the list held before the reply, so it is marked by hand before
            // the row is redrawn from it.
            entry.received = true;
            InitializeFrame(entry, index);
            if (reply.towerLevelRewardResult != null)
                ShowReward(reply.towerLevelRewardResult, reply.userTowerBuffs);
        });
    }

    /// <summary>A buff shows its rise from what was held before the claim.</summary>
    public static void ShowReward(List<CommonRewardResult>? results, List<TowerBuff>? userBuffs)
    {
        // Takes the first result and leaves the rest to the window's callback, so three results go
        // through three windows; a null or empty list ends the chain.
        if (results is not [var first, .. var rest])
            return;

        // Only a buff of the same type sets the old value; without one, the value stays as it
        // came.
        if (first.Tower().towerBuff is { } won && userBuffs?.Find(buff => buff?.towerBuffType == won.towerBuffType) is { } held)
            won.oldValue = held.buffVal;
        if (RewardWindow.Open(() => ShowReward(rest, userBuffs)) is not { } window)
            return;

        window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"), GoodsType.NONE);
        window.SetPostDesc(false);
        window.Present();
    }
}
