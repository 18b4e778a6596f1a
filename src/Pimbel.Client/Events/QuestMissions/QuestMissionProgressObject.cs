/*
 * Draws the player's points against the season's total and lets a box be picked.
 * InitializeProgress is the entry: it creates or reuses one marker per box, places it, starts the
 * counter, and then sets the bar at once on the first data or runs UpdateProgressSprite on later
 * data. A marker's tap goes back through the callback with the box's orderNum, and
 * FocusPointObject uses the same number to highlight one. The bar's width lives in barWidth, from
 * which each new fill continues.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The board's point track: a bar that fills with the points, the count of them, and a marker for each box at its mark.</summary>
public sealed class QuestMissionProgressObject : Component
{
    /// <summary>
    /// Width of a full bar. With 50 of 200 points TargetWidth gets 144.5 and rounds it away from
    /// zero to 145; points beyond the total count as the total.
    /// </summary>
    public const int progressWidthLimit = 578;
    /// <summary>
    /// Markers are placed around the track's centre, from -290 to 290: a box at 50 of 200 points
    /// stands at 145 - 290 = -145.
    /// </summary>
    private const float TrackSpan = 580;
    /// <summary>
    /// Width gained per second, so a frame of 0.05 seconds adds 10 and an empty bar takes 2.89
    /// seconds to fill.
    /// </summary>
    private const float FillSpeed = 200;
    private const float CountSeconds = 0.5f;
    private const string CounterHead = "[BE8C52FF][FFF849FF]";

    private Sprite? progressSprite;
    private SceneObject? rewardPointObjectTemplate;
    /// <summary>
    /// The marker at an index belongs to the box at the same index; later calls reuse it and clone
    /// only what is lacking.
    /// </summary>
    private readonly List<QuestMissionRewardPointObject> rewardPointObjects = [];
    private CountingLabel? pointLabel;
    private QuestMissionRewardInfo? questMissionRewardInfo;
    private bool initialized;
    /// <summary>
    /// Kept apart from initialized because the first call may bring no info; the first real data
    /// then still sets the bar without animation.
    /// </summary>
    private bool initializedProgress;
    private float barWidth;

    public IReadOnlyList<QuestMissionRewardPointObject> Markers => rewardPointObjects;

    public float BarWidth => barWidth;

    public string CounterText => pointLabel?.label.Text ?? "";

    /// <summary>The bar's width for the points, full at the track's end.</summary>
    public static int TargetWidth(int userPoint, int totalPoint) =>
        totalPoint <= 0 ? 0 : (int)Math.Round(progressWidthLimit * (double)Math.Min(userPoint, totalPoint) / totalPoint, MidpointRounding.AwayFromZero);

    /// <summary>Where a box's marker stands along the track.</summary>
    public static float MarkerX(int point, int totalPoint) => totalPoint <= 0 ? 0 : (point * TrackSpan / totalPoint) - (TrackSpan / 2);

    /// <summary>
    /// One frame of the fill: wider by the frame's share of the speed, never past the target. The width keeps its fraction, so that
    /// short frames add up rather than round away to nothing.
    /// </summary>
    public static float Widen(float width, float target, float deltaSeconds) =>
        width >= target ? width : Math.Min(target, width + (Math.Max(0, deltaSeconds) * FillSpeed));

    public void InitializeProgress(QuestMissionRewardInfo? rewardInfo, Action<int> selectAction)
    {
        if (!initialized)
        {
            initialized = true;
            progressSprite = Find<Sprite>("ProgressSprite");
            rewardPointObjectTemplate = Find("RewardPoint");
            // The template only serves for cloning; UpdatePointObject switches each marker on.
            rewardPointObjectTemplate?.SetActive(false);
            pointLabel = Find("PointLabel")?.EnsureComponent<CountingLabel>();
        }

        questMissionRewardInfo = rewardInfo;
        if (rewardInfo == null)
            return;

        var boxes = rewardInfo.questMissionRewards ?? [];
        for (int i = 0; i < boxes.Count; i++)
        {
            if (rewardPointObjects.Count < i + 1 && rewardPointObjectTemplate != null)
            {
                var marker = rewardPointObjectTemplate.Clone(Object);
                marker.Name = $"RewardPoint_{i + 1}";
                rewardPointObjects.Add(marker.EnsureComponent<QuestMissionRewardPointObject>());
            }

            // Without a template no marker can be made, so the loop ends instead of indexing past
            // the list.
            if (i >= rewardPointObjects.Count)
                break;

            var box = boxes[i];
            var point = rewardPointObjects[i];
            // The received flags run parallel to the boxes; a missing or shorter list counts as
            // not received.
            point.UpdatePointObject(box, rewardInfo.userPoint >= box.point, rewardInfo.isRewardReceives?.ElementAtOrDefault(i) ?? false, selectAction);
            point.Object.LocalPosition = new Vector3(MarkerX(box.point, rewardInfo.totalPoint), 0, 0);
        }

        // The counter stops at the total, so 250 points of 200 read as 200.
        var shown = Math.Min(rewardInfo.userPoint, rewardInfo.totalPoint);
        var total = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[-]/{0}", rewardInfo.totalPoint);
        if (pointLabel != null)
        {
            if (rewardInfo.userPoint == 0)
                pointLabel.label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[BE8C52FF][FFF849FF]{0}/[-]{1}", 0, rewardInfo.totalPoint);

            pointLabel.StartLabelCounting(true, CounterHead, shown, total, 0, CountSeconds);
        }

        if (!initializedProgress)
        {
            initializedProgress = true;
            SetBar(TargetWidth(rewardInfo.userPoint, rewardInfo.totalPoint));
        }
        else
        {
            // Ends a fill still under way; the new one goes on from the width already reached.
            StopRoutine(nameof(UpdateProgressSprite));
            StartRoutine(UpdateProgressSprite());
        }
    }

    public void FocusPointObject(int orderNum)
    {
        // A marker without a reward compares null with the number and is deselected like the
        // others.
        foreach (var marker in rewardPointObjects)
            marker.SelectPointObject(marker.Reward?.orderNum == orderNum);
    }

    private void SetBar(float width)
    {
        barWidth = width;
        // The sprite gets a whole number of at least 1, while barWidth keeps the fraction; a width
        // of zero hides the sprite instead.
        progressSprite?.Width = Math.Max(1, MathF.Round(width));
        progressSprite?.Object.SetActive(width > 0);
    }

    private IEnumerator UpdateProgressSprite()
    {
        if (questMissionRewardInfo is not { } info)
            yield break;

        float target = TargetWidth(info.userPoint, info.totalPoint);
        var boxes = info.questMissionRewards ?? [];
        for (int i = 0; i < boxes.Count && i < rewardPointObjects.Count; i++)
        {
            // The same test as for the AchievedLabel: reached and not yet claimed.
            if (info.userPoint >= boxes[i].point && !(info.isRewardReceives?.ElementAtOrDefault(i) ?? false))
                rewardPointObjects[i].PlayActivateEffect();
        }

        while (barWidth < target)
        {
            SetBar(Widen(barWidth, target, GameTime.Delta));
            yield return null;
        }
    }
}

/// <summary>One box on the point track: its picture, its mark, and whether it is reached, claimed or chosen.</summary>
public sealed class QuestMissionRewardPointObject : Component
{
    private const float EffectDelay = 0.25f;
    private const float EffectSeconds = 0.3f;

    private QuestMissionReward? questMissionReward;
    private Action<int>? SelectAction;
    /// <summary>
    /// Kept so that SelectPointObject can restore the right background when the choice moves to
    /// another box.
    /// </summary>
    private bool rewardReceived;

    public QuestMissionReward? Reward => questMissionReward;

    public bool IsSelected { get; private set; }

    public void UpdatePointObject(QuestMissionReward? reward, bool achieved, bool received, Action<int> selectAction)
    {
        (SelectAction, questMissionReward, rewardReceived) = (selectAction, reward, received);
        if (reward == null)
        {
            Object.SetActive(false);
            return;
        }

        Get<Sprite>("BgSprite").SpriteName = received ? "zelanschool_item_back_02" : "zelanschool_item_back_01";
        Get<Sprite>("BoxSprite").SpriteName = QuestMissionLayer.BoxSprite(reward.boxType);
        var label = Get<Label>("PointLabel");
        label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}p", reward.point);
        // The mark, the received label and the achieved label exclude one another, with received
        // taking precedence over achieved.
        label.Object.SetActive(!received && !achieved);
        Get("ReceivedLabel").SetActive(received);
        Get("AchievedLabel").SetActive(achieved && !received);
        Object.SetActive(true);
    }

    public void SelectPointObject(bool select)
    {
        IsSelected = select;
        // Being chosen outranks being received for the background.
        Find<Sprite>("BgSprite")?.SpriteName = select ? "zelanschool_item_back_03" : rewardReceived ? "zelanschool_item_back_02" : "zelanschool_item_back_01";
    }

    public void OnClickPointObject()
    {
        if (SelectAction != null && questMissionReward != null)
            SelectAction(questMissionReward.orderNum);
    }

    public void PlayActivateEffect()
    {
        if (Find("BoxSprite") is not { } box)
            return;

        // A copy is animated so that the box itself keeps its size and opacity.
        var copy = box.Clone(Object);
        copy.Name = "ActivateEffect";
        copy.LocalPosition = box.LocalPosition;
        var scale = ScaleTween.Begin(copy, EffectSeconds, new Vector3(1.5f, 1.5f, 1));
        scale.Delay = EffectDelay;
        var fade = AlphaTween.Begin(copy, EffectSeconds, 0);
        fade.Delay = EffectDelay;
        // Both tweens share delay and length, so the copy has finished growing too when the fade
        // ends, about 0.55 seconds after the start.
        fade.WhenFinished(() => copy.Destroy());
    }
}
