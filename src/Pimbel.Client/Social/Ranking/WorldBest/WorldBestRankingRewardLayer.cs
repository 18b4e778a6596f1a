/*
 * Plays the season's point gain after a stage and hands out the reward it brought. Initialize
 * passes the achievement to InitializeUI, which sets the cells by the old total, and then to
 * PlayShowAnimation, which counts to the new total and records the newly stamped cell in
 * rewardIndex. OnClickTouch reads that index, and the touch button appears after it is settled.
 * GetRefObject must come before all of this, as it fills the widgets and the cell list.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// After a stage: the season's points count up from the old total to the new, the point rewards now reached are stamped, and the
/// last one newly reached is handed out. Parameters: the stage's <see cref="GameResult"/> and the close action.
/// </summary>
public sealed class WorldBestRankingRewardLayer : ResultChainWindow
{
    private const int Cells = 3;

    private SceneObject emblemRoot = null!;
    private SceneObject rankingPointRoot = null!;
    private SceneObject pointRewardRoot = null!;
    private readonly List<WorldBestPointRewardObject> pointRewards = [];
    private CountingLabel pointLabel = null!;
    private Label pointEffectLabel = null!;
    private SceneObject touchButton = null!;
    private GameResult? result;
    private Action? closeAction;

    /// <summary>The cell whose reward is handed out; -1 while no cell has been newly reached.</summary>
    public int rewardIndex { get; private set; } = -1;

    protected override string[] WaysOn => ["TouchButton"];

    public IReadOnlyList<WorldBestPointRewardObject> Cells3 => pointRewards;

    public override void GetRefObject()
    {
        emblemRoot = Get("EmblemRoot");
        rankingPointRoot = Get("RankingPointRoot");
        pointRewardRoot = Get("PointRewardRoot");
        string[] cells = ["PointRewardRoot/PointRewardGrid/PointRewardObject1", "PointRewardRoot/PointRewardGrid/PointRewardObject2", "PointRewardRoot/PointRewardGrid/PointRewardObject3"];
        // The cells are appended, so running this method twice on one instance would list each of
        // them twice.
        foreach (var cell in cells.Take(Cells))
            pointRewards.Add(Get(cell).EnsureComponent<WorldBestPointRewardObject>());
        pointLabel = Get("RankingPointRoot/PointLabel").EnsureComponent<CountingLabel>();
        pointEffectLabel = Get<Label>("RankingPointRoot/PointEffectLabel");
        touchButton = Get("TouchButton");
        // Everything starts hidden. PlayShowAnimation reveals the parts in turn, except the effect
        // label, which waits for the counter's EndEvent.
        foreach (var hidden in new[] { emblemRoot, rankingPointRoot, pointRewardRoot, touchButton, pointEffectLabel.Object })
            hidden.SetActive(false);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (param is { Length: > 1 })
        {
            result = GetParameter<GameResult>(0, param);
            closeAction = GetParameter<Action>(1, param);
        }

        // Without an achievement there are no points to count, so the popup closes and hands on
        // the close action before any widget is filled.
        if (result?.WorldBest().worldBestAchievement is not { } achievement)
        {
            CloseSelf(closeAction);
            return;
        }

        InitializeUI(achievement);
        Show(() => StartRoutine(PlayShowAnimation(achievement)), withAnimation: false);
    }

    public void InitializeUI(WorldBestAchievement achievement)
    {
        pointLabel.SetValue(achievement.oldPoint);
        // Tied to the end of the count rather than to a wait in the routine, so the final total
        // appears when the counter reports that it is done.
        pointLabel.EndEvent = () => pointEffectLabel.Object.SetActive(true);
        pointEffectLabel.Text = $"{achievement.newPoint:N0}";
        for (var i = 0; i < pointRewards.Count; i++)
        {
            var reward = achievement.pointRewards?.ElementAtOrDefault(i);
            // The old total is used on purpose here. With 80 points before, 150 after and rewards
            // at 50, 100 and 200, just the first cell starts as reached; the second is left for
            // the stamp.
            pointRewards[i].UpdateReward(reward != null && achievement.oldPoint >= reward.point, reward);
        }
    }

    public IEnumerator PlayShowAnimation(WorldBestAchievement achievement)
    {
        SoundManager.instance.PlaySound("world_ranking_accumulate");
        emblemRoot.SetActive(true);
        yield return Wait.Seconds(0.2f);
        rankingPointRoot.SetActive(true);
        yield return Wait.Seconds(0.2f);

        pointRewardRoot.SetActive(true);
        pointLabel.StartLabelCounting(false, achievement.newPoint, 0, 0.3f, 0.2f);
        yield return Wait.Seconds(0.4f);

        for (var i = 0; i < pointRewards.Count; i++)
        {
            // The stamp is tried just on cells whose reward the new total reaches, and its return
            // value decides whether the cell counts as newly reached. A later cell overwrites an
            // earlier one, so the highest index stays.
            if (achievement.pointRewards?.ElementAtOrDefault(i) is { } reward && achievement.newPoint >= reward.point
                && pointRewards[i].PlayCompleteStamp())
                rewardIndex = i;
        }
        yield return Wait.Seconds(0.2f);
        // Shown last, after 0.2 + 0.2 + 0.4 + 0.2 = 1 second of waits, so a touch cannot come
        // before rewardIndex is final.
        touchButton.SetActive(true);
    }

    /// <summary>Hands out the reward that was newly reached; with none, the popup just closes.</summary>
    public void OnClickTouch()
    {
        var achievement = result?.WorldBest().worldBestAchievement;
        // An index of -1 lies outside the list, for which ElementAtOrDefault gives null, so a
        // stage without a new reward ends here. So does a window that could not be shown.
        if (achievement?.pointRewards?.ElementAtOrDefault(rewardIndex) is not { } reward
            || SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
        {
            Finish();
            return;
        }

        Present(window, reward, achievement);
        // The popup closes when the reward window does, so the callback is in place before the
        // window is presented.
        window.onClose = Finish;
        window.Present();
        window.SetPostDesc(false);
    }

    private void Finish() => CloseSelf(closeAction);

    private static void Present(RewardWindow window, WorldBestPointReward reward, WorldBestAchievement achievement)
    {
        // An empty pack marks a reward without a package; ShownPackId is called just for an id
        // that has content.
        var pack = string.IsNullOrEmpty(reward.moppleShopPackageId) ? "" : WorldBestPointRewardObject.ShownPackId(reward.moppleShopPackageId);
        var substitute = achievement.pointRewardSubstitution;
        var character = achievement.pointRewardMopple?.moppleId;
        // Neither package nor Mopple: plain goods. Box goods are passed by type along with the
        // substitution, other goods by type and amount.
        if (pack.Length == 0 && string.IsNullOrEmpty(reward.moppleId))
        {
            if (PimbelUtils.IsBoxGoods(reward.goodsType))
                window.InitializeWindow(RewardWindow.RewardFrom.Box, reward.goodsType, substitute);
            else
                window.InitializeWindow(RewardWindow.RewardFrom.Box, "2", Goods.Of(reward.goodsType, reward.amount));
            return;
        }

        // A package takes precedence: a reward with both a package and a moppleId uses the Package
        // source, one with a moppleId alone the Box source.
        var (from, source) = pack.Length == 0 ? (RewardWindow.RewardFrom.Box, "2") : (RewardWindow.RewardFrom.Package, pack);
        if (substitute == null)
        {
            window.InitializeWindow(from, source, character);
            return;
        }

        window.InitializeWindow(from, source, substitute);
        // With a substitution the window shows that instead of the Mopple, and this line switches
        // on the text for a replaced Mopple.
        window.SetReplaceRewardDesc(true, RewardWindow.ReplaceRewardType.MOPPLE);
    }
}
