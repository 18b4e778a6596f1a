/*
 * Lays out one floor and handles the claim of its reward. Initialize shows the cleared or
 * uncleared part, has SetRewards build the reward cells, fills the player's score and rank where
 * the item has an info part, and then decides whether a claim is open. OnClickItems spends that
 * claim through the callback and dims the cells kept in items.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One floor of the tower on its home screen, with the reward that lies on it; a cleared floor's reward is claimed here once.</summary>
public sealed class MonsterTowerItem : Component
{
    private const float RewardScale = 0.65f;
    private const float TakenAlpha = 0.5f;

    public SceneObject? productTemplate;
    public Action<int>? onClickRequestReward;
    public int currentFloor;
    public List<CommonRewardObject> items = [];
    public bool requestAvailable;

    /// <summary>
    /// A null reward or an empty list of views counts as no reward: no cells are built and no claim
    /// opens.
    /// </summary>
    public void Initialize(int floor, bool cleared, SceneObject template, TowerMiddleRewardInfo? reward, Action<int> onRequest)
    {
        (currentFloor, productTemplate, onClickRequestReward) = (floor, template, onRequest);
        Find<Label>("f/1")?.Text = $"{floor}";
        var hasReward = reward is { rewardViews.Count: > 0 };
        Show("cleared", cleared, hasReward);
        Show("uncleared", !cleared, hasReward);
        if (hasReward)
            SetRewards(reward!.rewardViews!, cleared, reward.isReceived);
        if (Find("info") is { } info)
            SetInfo(info);
        // Open only for a cleared floor whose reward exists and is not yet received; an uncleared
        // floor shows its reward but ignores the click.
        requestAvailable = cleared && hasReward && !reward!.isReceived;
    }

    /// <summary>
    /// Child 1 of the part is for a floor with a reward, child 2 for one without. A part that the
    /// item lacks is skipped.
    /// </summary>
    private void Show(string part, bool shown, bool hasReward)
    {
        if (Find(part) is not { } child)
            return;

        child.SetActive(shown);
        child.Find("1")?.SetActive(hasReward);
        child.Find("2")?.SetActive(!hasReward);
    }

    /// <summary>
    /// Each call clones a new group from the template and appends to items, without removing
    /// earlier cells.
    /// </summary>
    public void SetRewards(List<CommonRewardView> views, bool enabled, bool received)
    {
        var group = productTemplate!.Clone(Object);
        group.Name = "products";
        group.LocalPosition = Find("p")?.LocalPosition ?? default;
        group.SetActive(true);
        var cell = group.Get("grid/CommonRewardObject");
        // Hidden before it is cloned; each cell is switched on in the loop as it is filled.
        cell.SetActive(false);
        // Copies are made from the untouched cell before it shows a reward itself.
        var copies = views.Select((_, index) => index == 0 ? cell : cell.Clone(cell.Parent)).ToList();
        foreach (var (index, view) in views.Index())
        {
            var copy = copies[index];
            copy.Find("complete")?.SetActive(received);
            copy.Find("eff1")?.SetActive(enabled && !received);
            copy.SetActive(true);
            copy.LocalScale = cell.LocalScale;
            copy.Name = $"{index + 1}";
            var reward = copy.GetComponent<CommonRewardObject>();
            reward.SetReward(view, RewardScale);
            reward.infoButtonObject?.SetActive(false);
            items.Add(reward);
            // Full opacity marks a reward that can be claimed now; both uncleared and already
            // received ones are drawn at half.
            copy.EnsureComponent<DrawGroup>().Alpha = enabled && !received ? 1 : TakenAlpha;
        }

        group.Find<ChildLayout>("grid")?.Reposition();
    }

    /// <summary>
    /// Reads the record from the session's tower reply, so that must be stored before the item is
    /// initialized; without it the score is 0 and the rank blank.
    /// </summary>
    public void SetInfo(SceneObject info)
    {
        var record = TowerState.Session.towerMain?.userTowerRecordInfo;
        info.Find<Label>("s")?.Text = (record?.finalScore ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        info.Find<Label>("r")?.Text = record is { rank: >= 1 } ? Localization.Format("{0}등", record.rank.ToString("N0", CultureInfo.InvariantCulture)) : "";
    }

    /// <summary>The reward's area: a claim goes once, and the cells look taken at once.</summary>
    public void OnClickItems()
    {
        if (!requestAvailable || onClickRequestReward == null)
            return;

        // Cleared before the callback runs, so a further click during or after it stops at the
        // check above. Only Initialize can open the claim again, and the cells change without
        // waiting for the callback's outcome.
        requestAvailable = false;
        onClickRequestReward(currentFloor);
        foreach (var item in items)
        {
            item.Object.EnsureComponent<DrawGroup>().Alpha = TakenAlpha;
            item.Find("eff1")?.SetActive(false);
            item.Find("complete")?.SetActive(true);
        }
    }
}
