using System.Globalization;
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// The special day's points track: each goal that the points have reached is claimed once, on the free row and, for a pass event, on the
/// pass row beside it. The lobby's "new" tag goes once every reached goal is claimed.
/// </summary>
public sealed class SpecialDay2Layer : WorldPopupLayer
{
    private const int StepWidth = 150;
    private const float AheadGreyAmount = 0.3f;
    private const float TrackEndSeen = 0.98f;
    private const int PassIndexBase = 101;
    private const float ShimmerEvery = 0.1f;
    private const int ShimmerStep = 10;

    public Label? eventTime;
    public Label? eventTip;
    public SceneObject? progressPanel;
    public Sprite? progressBarDeco;
    public Sprite? progressBar;
    public int progressBarWidthMax;
    public SpecialDay2Event? specialDay2Event;
    public SpecialDay2EventReward? specialDay2EventReward;
    public SpecialDay2EventProgress? specialDay2EventProgress;
    public SceneObject? progressObj_Normal;
    public SceneObject? progressObj_Normal_end;
    public SceneObject? progressObj_BattlePass;
    public SceneObject? progressObj_BattlePass_end;
    public SceneObject? mainSkeleton;
    public Vector3 skeletonNormalPosition = new(0, -750, 0);
    public Vector3 skeletonBattlePassPosition = new(0, -671, 0);
    public List<SceneObject> progressObj_Normal_List = [];
    public List<SceneObject> progressObj_BattlePass_List = [];
    public bool isInit;
    public int totalProgressPoint;
    public int receiveProgressPoint;
    public SortedDictionary<int, CommonRewardView> normalRewards = [];
    public SortedDictionary<int, CommonRewardView> battlePassRewards = [];

    private static readonly TrackPaths NormalTrack = new(
        "Top/Normal/Reward/ProgressBar", "Top/Normal/Reward/ProgressBar/Slider", "Top/Normal/Reward/ProgressBar/Slider/Deco",
        "Top/Normal/Reward/ProgressBar/Bar", "Top/Normal/Reward/ProgressBar/Bg/Text", "Top/Normal/Reward/goal/text", "Top/Normal/Reward/More");

    private static readonly TrackPaths PremiumTrack = new(
        "Top/Premium/Reward/ProgressBar", "Top/Premium/Reward/ProgressBar/Slider", "Top/Premium/Reward/ProgressBar/Slider/Deco",
        "Top/Premium/Reward/ProgressBar/Bar", "Top/Premium/Reward/ProgressBar/Bg/Text", "Top/Premium/Reward/goal/text", "Top/Premium/Reward/More");

    private static readonly CellPaths NormalCell = new(
        "Reward/Icon", "Reward/Text", "Reward/ReceiveButton", "Reward/Icon/Complete", "Reward/Complete");

    private static readonly CellPaths PassCell = new(
        "Reward_bp/Icon", "Reward_bp/Text", "Reward_bp/ReceiveButton", "Reward_bp/Icon/Complete", "Reward_bp/Complete");

    public override bool Closeable => true;

    private bool IsPass => specialDay2Event?.sd2_rewardType == SpecialDay2EventRewardType.BATTLE_PASS;

    private int Point => specialDay2EventProgress?.point ?? 0;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        specialDay2Event = SpecialDayState.Session.specialDay2Event;
        Ask(EventsRequests.SpecialDay2EventInfo(), Fill);
    }

    public override void GetRefObject()
    {
        eventTime = Find<Label>("Top/TimeBg/Time");
        eventTip = Find<Label>("Top/Tip");
        progressObj_Normal = Find("Top/Prefabs/Item");
        progressObj_Normal_end = Find("Top/Prefabs/Item_end");
        progressObj_BattlePass = Find("Top/Prefabs/BP_Item");
        progressObj_BattlePass_end = Find("Top/Prefabs/BP_Item_end");
        mainSkeleton ??= Find("Character");
    }

    private void Fill(Result result)
    {
        (specialDay2Event, specialDay2EventReward) = (result.Events().specialDay2Event, result.Events().specialDay2Reward);
        specialDay2EventProgress = result.Events().specialDay2Progress ?? new SpecialDay2EventProgress();
        normalRewards = Goals(specialDay2EventReward?.normalRewardMap);
        battlePassRewards = Goals(specialDay2EventReward?.battlepassRewardMap);
        var progress = specialDay2EventProgress;
        (totalProgressPoint, receiveProgressPoint) = IsPass
            ? (progress.point * 2, (progress.normalReceiveRewardStepData?.Count ?? 0) + (progress.battlepassReceiveRewardStepData?.Count ?? 0))
            : (progress.point, progress.normalReceiveRewardStepData?.Count ?? 0);
        if (totalProgressPoint == receiveProgressPoint && Scenes.Current == Constant.SCENE_NAME_WORLD)
            SpecialDayFeature.MarkCollectingButton(SceneManager.instance.menu, false);
        isInit = true;
        if (specialDay2Event == null)
            CloseSelf(SayEnded);
        else
            FillTrack(specialDay2Event);
    }

    // The lobby's icon may outlive the event by a little; the player hears so, and the lobby's chain goes on once they have.
    private void SayEnded() =>
        SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Event.Alert"), () => HandOn(nextWorldPopupLayerNames));

    /// <summary>The goals of a row, as numbers, in order; a goal that is not a number is left out rather than read wrongly.</summary>
    public static SortedDictionary<int, CommonRewardView> Goals(SortedDictionary<string, CommonRewardView>? map)
    {
        var goals = new SortedDictionary<int, CommonRewardView>();
        foreach (var (key, view) in map ?? [])
        {
            if (int.TryParse(key, out var goal))
                goals[goal] = view;
        }

        return goals;
    }

    /// <summary>The bar's width for the points: each goal a step of the track, by whole steps of the largest goal.</summary>
    public static int BarWidth(int point, int steps, int lastGoal)
    {
        var max = steps * StepWidth;
        return lastGoal <= 0 ? 0 : Math.Min(max, point * (max / lastGoal));
    }

    private void FillTrack(SpecialDay2Event specialDay2Event)
    {
        var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(specialDay2Event.begin), PimbelUtils.JavaTimeStampToDateTime(specialDay2Event.end));
        eventTime?.Text = Readout.Period("Text.Event.Time", begin, end);
        eventTip?.Text = Localization.Get("Text.Event.Special.Desc." + specialDay2Event.sd2_assetTheme)
            + (IsPass ? Localization.Get("Text.Event.Special.Desc.battlepass") : "");
        ShowTheme(specialDay2Event.sd2_assetTheme);
        BuildTrack();
        foreach (var template in new[] { progressObj_Normal, progressObj_Normal_end, progressObj_BattlePass, progressObj_BattlePass_end })
            template?.SetActive(false);

        // The track's rows are made in this frame and their reached goals marked in the next, while the window still waits unseen to
        // pop in: both in one frame were most of the frame. The window shows after the last.
        FillInSteps(MarkGoals);
    }

    private void MarkGoals()
    {
        var goals = normalRewards.Keys.ToList();
        progressBarWidthMax = goals.Count * StepWidth;
        progressPanel?.SetActive(Point > 0);
        progressBar?.Object.SetActive(Point > 0);
        progressBar?.Width = BarWidth(Point, goals.Count, goals.Count == 0 ? 0 : goals[^1]);
        ClipShimmerToBar();
        ShowSteps(goals);
        if (Point > 0)
            StartRoutine(PlayBarAnim());
    }

    /// <summary>The shimmer runs within the bar: past its end it would read as points the player does not have.</summary>
    private void ClipShimmerToBar()
    {
        if (progressPanel?.EnsureComponent<Panel>() is not { } clip || progressBar is not { } bar)
            return;

        clip.ClipSize = new Vector2(bar.Width, bar.Size.Y);
        clip.ClipCenter = new Vector2(bar.Width / 2, 0);
    }

    private void ShowTheme(string? theme)
    {
        var name = theme switch { "normal" => "specialday2Normal", "event_1" => "snow", _ => "" };
        if (name.Length == 0 || AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_BACKGROUND, name)?.Instantiate(Object) is not { } background)
            return;

        foreach (var particles in background.FindAllInChildren<Particles>())
        {
            (particles.SortingLayer, particles.SortingOrder) = (SortingLayerName, SortingOrderMax + 1);
            if (theme == "event_1")
                EventSpecialLayer.Lighten(particles);
        }
    }

    private void BuildTrack()
    {
        var pass = IsPass;
        var track = pass ? PremiumTrack : NormalTrack;
        Find("Top/Premium")?.SetActive(pass);
        Find("Top/Normal")?.SetActive(!pass);
        progressPanel = Find(track.Slider);
        progressBarDeco = Find<Sprite>(track.Deco);
        progressBar = Find<Sprite>(track.Bar);
        var rows = pass ? battlePassRewards : normalRewards;
        // The track scrolls within the window, so its view keeps the window's width rather than the whole track's.

        var list = pass ? progressObj_BattlePass_List : progressObj_Normal_List;
        var i = 0;
        foreach (var (goal, view) in rows)
        {
            var template = i == rows.Count - 1 ? (pass ? progressObj_BattlePass_end : progressObj_Normal_end) : (pass ? progressObj_BattlePass : progressObj_Normal);
            if (template == null || Find(track.ProgressBar) is not { } bar)
                break;

            var row = template.Clone(bar);
            row.SetActive(true);
            row.Name = string.Format(CultureInfo.InvariantCulture, pass ? "BP_Item_{0:D2}" : "Item_{0:D2}", i + 1);
            row.LocalPosition = new Vector3((StepWidth * (i + 1)) - 220, 0, 0);
            Bind(row, NormalCell.Button, i + 1);
            var normal = normalRewards.GetValueOrDefault(goal);
            Fill(row, NormalCell, normal);
            row.Find("Text")?.FindComponent<Label>()?.Text = $"{goal}";
            if (pass)
            {
                Bind(row, PassCell.Button, i + PassIndexBase);
                Fill(row, PassCell, view);
                row.Find("Reward_bp/Bg")?.FindComponent<Sprite>()?.SpriteName = "special_reward_balloon";
                row.Find("Reward_bp/Lock")?.SetActive(false);
            }

            list.Add(row);
            i++;
        }

        FollowTheArrow(track);
        var last = normalRewards.Count == 0 ? 0 : normalRewards.Keys.Last();
        Find<Label>(track.Count)?.Text = $"{Point}/{last}";
        ShowFinalGoal(last, rows.GetValueOrDefault(last));
        Find<Label>(track.Goal)?.Text = Localization.Format("Text.SpecialDay.Points", PimbelUtils.CountText(Point));
        mainSkeleton?.LocalPosition = pass ? skeletonBattlePassPosition : skeletonNormalPosition;
    }

    /// <summary>The arrow says that the track goes on, so it goes once the track's end is in sight.</summary>
    private void FollowTheArrow(TrackPaths track)
    {
        if (Find<ScrollView>(track.ProgressBar) is not { } view || Find(track.More) is not { } more)
            return;

        void Point() => more.SetActive(view.CanScroll && view.Progress.X < TrackEndSeen);
        view.OnStoppedMoving = Point;
        Point();
    }

    /// <summary>The track scrolls past the window's edge, so the goal that its count runs to is named below it, with its prize.</summary>
    private void ShowFinalGoal(int last, CommonRewardView? view)
    {
        if (Find("Top/Final") is not { } final)
            return;

        final.SetActive(view != null);
        if (view == null)
            return;

        if (final.Find("Icon")?.FindComponent<Sprite>() is { } icon)
            PimbelUtils.SetGoodsSprite(view.goodsType, icon);
        final.Find("Amount")?.FindComponent<Label>()?.Text = Readout.Amount(view.amount);
        final.Find("Text")?.FindComponent<Label>()?.Text = Localization.Format("Text.SpecialDay.Final", PimbelUtils.CountText(last));
    }

    private void Bind(SceneObject row, string path, int index)
    {
        if (row.Find(path) is not { } button)
            return;

        button.EnsureComponent<SpecialDayReceiveButton>().index = index;
        button.FindComponent<TapButton>()?.OnClick = () => OnClickReceiveButton(button.FindComponent<SpecialDayReceiveButton>()!);
    }

    private static void Fill(SceneObject row, CellPaths cell, CommonRewardView? view)
    {
        if (view == null)
            return;

        if (row.Find(cell.Icon)?.FindComponent<Sprite>() is { } icon)
            PimbelUtils.SetGoodsSprite(view.goodsType, icon);
        row.Find(cell.Text)?.FindComponent<Label>()?.Text = Readout.Amount(view.amount);
        row.Find(cell.Icon + "/Amount")?.FindComponent<Label>()?.Text = Readout.Amount(view.amount);
    }

    private void ShowSteps(List<int> goals)
    {
        var rows = IsPass ? progressObj_BattlePass_List : progressObj_Normal_List;
        var progress = specialDay2EventProgress ?? new SpecialDay2EventProgress();
        for (int i = 0; i < rows.Count && i < goals.Count; i++)
        {
            var (row, goal) = (rows[i], goals[i]);
            if (Point < goal)
            {
                // Greyed only part way, not darkened: a darkened gem reads as navy goods, a wholly grey one as silver, and either as another prize.
                foreach (var icon in row.FindAllInChildren<Sprite>().Where(sprite => sprite.Object.Name == "Icon"))
                    (icon.Grey, icon.GreyAmount) = (true, AheadGreyAmount);
                continue;
            }

            ShowClaimed(row, NormalCell, progress.normalReceiveRewardStepData?.Contains($"{goal}") == true);
            if (IsPass)
                ShowClaimed(row, PassCell, progress.battlepassReceiveRewardStepData?.Contains($"{goal}") == true);
        }
    }

    /// <summary>A reached goal puts its amount label away; the icon keeps the amount, so that a reward to collect still says how much.</summary>
    private static void ShowClaimed(SceneObject row, CellPaths cell, bool claimed)
    {
        row.Find(cell.Text)?.SetActive(false);
        row.Find(cell.Icon + "/Amount")?.SetActive(true);
        row.Find(cell.Button)?.SetActive(!claimed);
        row.Find(cell.IconComplete)?.SetActive(claimed);
        row.Find(cell.Complete)?.SetActive(claimed);
    }

    public IEnumerator PlayBarAnim()
    {
        while (progressBar is { Object.ActiveSelf: true } bar && progressBarDeco is { Object.ActiveSelf: true } deco && bar.Width < progressBarWidthMax)
        {
            deco.Width += ShimmerStep;
            if (deco.Width >= progressBarWidthMax * 2)
                deco.Width = progressBarWidthMax;
            yield return Wait.Seconds(ShimmerEvery);
        }
    }

    public void OnClickReceiveButton(SpecialDayReceiveButton button)
    {
        var index = button.index;
        var isNormal = index < PassIndexBase;
        var goals = (isNormal ? normalRewards : battlePassRewards).Keys.ToList();
        var at = isNormal ? index - 1 : index - PassIndexBase;
        if (at < 0 || at >= goals.Count)
            return;

        var kind = isNormal ? SpecialDay2EventRewardType.NORMAL : SpecialDay2EventRewardType.BATTLE_PASS;
        var query = new Dictionary<string, object?> { ["rewardType"] = kind.ToString(), ["goal"] = goals[at] };
        Send(EventsRequests.SpecialDay2EventReward(query), result => Received(result, isNormal, at));
    }

    private void Received(Result result, bool isNormal, int at)
    {
        // A claim answered without goods has no reward window to show, but the row is claimed all the same.
        if (result.rewardResult?.goodsList is [var goods, ..] && RewardWindow.Open() is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.None, null, goods, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("보너스 보상"));
            window.Present();
        }

        var rows = IsPass ? progressObj_BattlePass_List : progressObj_Normal_List;
        if (at < rows.Count)
            ShowClaimed(rows[at], isNormal ? NormalCell : PassCell, claimed: true);
        receiveProgressPoint++;
        if (receiveProgressPoint == totalProgressPoint && Scenes.Current == Constant.SCENE_NAME_WORLD)
            SpecialDayFeature.MarkCollectingButton(SceneManager.instance.menu, false);
    }

    public void OnTip() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.COLLECT_BLOCK_PIECE]);

    public override void CloseByButton() => Close();

    /// <summary>Where a track's parts lie in the window.</summary>
    private sealed record TrackPaths(string ProgressBar, string Slider, string Deco, string Bar, string Count, string Goal, string More);

    /// <summary>Where a reward cell's parts lie in a step of the track.</summary>
    private sealed record CellPaths(string Icon, string Text, string Button, string IconComplete, string Complete);
}

/// <summary>Which row and track a receive button of the special day claims: 1.. on the free row, 101.. on the pass row.</summary>
public sealed class SpecialDayReceiveButton : Component
{
    public int index;
}

