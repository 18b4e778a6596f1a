/*
 * Runs the expedition rush window from the event record, which is either passed in by the opener
 * or asked from the server. Fill draws the road and steps as they stood at the previous score, and
 * the Move routine then plays the advance to the current score, making steps collectable on the
 * way. Road pieces, steps and rewards are matched by index alone, with PiecesPerStep pieces to a
 * step. Collecting and leaving for the expeditions both depend on the event still being active by
 * the device's clock.
 */
namespace Pimbel;

/// <summary>
/// The expedition rush: Bruko walks the road from the points shown last time to the points now, turning each step that he passes
/// collectable; a reached step is collected by a tap, and the expedition button leads to the expeditions.
/// </summary>
public sealed class ExploreBurningEventLayer : WindowBase
{
    public enum BRUKO_DIRECTION
    {
        LEFT = 0,
        RIGHT = 1,
    }

    private const float moveTime = 1;
    private const float FirstPause = 0.3f;
    private const float SpotPause = 2;

    /// <summary>
    /// The walking direction changes with each step's group of pieces. If a step had three pieces,
    /// 0 to 2 would go left, 3 to 5 right and 6 to 8 left again.
    /// </summary>
    private readonly Dictionary<int, BRUKO_DIRECTION> directionDic = Enumerable.Range(0, ExploreBurningRoad.Pieces)
        .ToDictionary(piece => piece, piece => (piece / ExploreBurningRoad.PiecesPerStep) % 2 == 0 ? BRUKO_DIRECTION.LEFT : BRUKO_DIRECTION.RIGHT);

    private readonly List<SceneObject> roadObjects = [];
    private readonly List<ExploreBurningEventItem> rewardItems = [];
    private SceneObject? bruko;

    public UserExplorerBurningResult? exploreBurningInfo { get; private set; }

    public long eventBegin { get; private set; }

    public long eventEnd { get; private set; }

    public bool isNewMark { get; private set; }

    public bool Walking { get; private set; }

    public IReadOnlyList<ExploreBurningEventItem> Steps => rewardItems;

    /// <summary>Open while the device's clock lies strictly between the event's beginning and its end.</summary>
    public bool active
    {
        // Both times are 0 until Fill stores them, so the event counts as closed before the record
        // arrives.
        get
        {
            var now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();
            return eventBegin < now && now < eventEnd;
        }
    }

    public override void GetRefObject()
    {
        // Cleared first so that a second call does not double the road. Move uses the list index
        // as the piece number, for the direction and the step, so the pieces must be numbered from
        // 0 without a gap.
        roadObjects.Clear();
        for (var i = 0; i < ExploreBurningRoad.Pieces; i++)
        {
            if (Find(string.Format("Contents/Road/{0}", i)) is { } piece)
                roadObjects.Add(piece);
        }

        bruko = Find("Contents/Bruko");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        // An opener that already holds the record and the new mark hands them over in this order,
        // and no request is sent.
        if (param is [UserExplorerBurningResult result, bool isNew, ..])
        {
            Fill(result, isNew);
            return;
        }

        var request = EventsRequests.GetExploreBurningEventInfo();
        request.Failed += () => DebugLogger.LogWarning("ApiErrorType UserExplorerBurningResult");

        // Without its record the event is over: the window says so, and closes with the word.
        Ask(
            request,
            reply => Fill(reply.Modes().userExplorerBurningResult!, reply.Modes().explorerNewMark),
            isEmpty: reply => reply.Modes().userExplorerBurningResult is null,
            whenEmpty: () => Show(() => EndedPopup(hideBelow: true)));
    }

    private void Fill(UserExplorerBurningResult record, bool isNew)
    {
        (exploreBurningInfo, isNewMark) = (record, isNew);
        InitializeEventInfo(exploreBurningInfo);
        // InitializeEventInfo closes the window when it has no record; showing it afterwards would
        // bring up a closed window.
        if (IsClosed)
            return;

        Find("Bottom/ExploreButton/new")?.SetActive(isNewMark);
        (eventBegin, eventEnd) = (record.begin, record.end);
        Show();
    }

    public void InitializeEventInfo(UserExplorerBurningResult? result)
    {
        if (result == null)
        {
            DebugLogger.LogWarning("UserExplorerBurningResult null");
            CloseSelf();
            return;
        }

        var rewards = result.userExplorerBurningRewards ?? [];
        rewardItems.Clear();
        // Walks the numbered steps until the first missing one. Steps beyond the rewards are
        // hidden: with five steps and four rewards, step 4 goes. The component is reused if
        // present, so filling again does not add a second one.
        for (var i = 0; Find($"Contents/Steps/{i}") is { } step; i++)
        {
            var item = step.FindComponent<ExploreBurningEventItem>() ?? step.AddComponent<ExploreBurningEventItem>();
            step.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                // The previous score is used on purpose of the walk: with 100 before, 300 now and
                // a goal of 200, the step starts out of reach and Move opens it when Bruko gets
                // there.
                item.InitializeReward(rewards[i], result.prevScore, this);
                rewardItems.Add(item);
            }
        }

        var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(result.begin), PimbelUtils.JavaTimeStampToDateTime(result.end));
        SetText("Top/Time", Localization.Format(
            "Text.ExploreBurning.Time", begin.Month, begin.Day, begin.Hour, begin.Minute, end.Month, end.Day, end.Hour, end.Minute));
        SetText("Top/Score", result.score.ToString());
        SetText("Bottom/RewardDescLabel1", Localization.Get("Text.ExploreBurning.Desc1"));
        SetText("Bottom/RewardDescLabel2", Localization.Get("Text.ExploreBurning.Desc2"));
        SetText("Bottom/RewardDescLabel3", Localization.Get("Text.ExploreBurning.Desc3"));

        var goals = rewards.Select(reward => reward.explorerBurningReward?.goal ?? 0).ToList();
        // Both scores are turned into road indexes by the same goals, so the walk covers exactly
        // the pieces between them.
        var (prevIndex, currentIndex) = (ExploreBurningRoad.GetStep(goals, result.prevScore), ExploreBurningRoad.GetStep(goals, result.score));
        for (var i = 0; i < roadObjects.Count; i++)
        {
            // Pieces up to the previous index are drawn full; the rest stay hidden and empty until
            // Move reveals them one by one.
            roadObjects[i].SetActive(i <= prevIndex);
            roadObjects[i].FindComponent<Sprite>()?.FillAmount = i <= prevIndex ? 1 : 0;
        }

        if (bruko != null && roadObjects.Count > 0)
        {
            // The index is clamped because it may lie outside the list, for instance at -1 when no
            // piece has been passed; Bruko then waits at the first piece. He stays hidden until
            // the routine's first pause is over.
            bruko.LocalPosition = roadObjects[Math.Clamp(prevIndex, 0, roadObjects.Count - 1)].LocalPosition;
            bruko.SetActive(false);
        }

        // The end is capped at the last piece found, as Move indexes roadObjects directly; without
        // any piece it is -1 and the loop does not run.
        StartRoutine(Move(prevIndex, Math.Min(currentIndex, roadObjects.Count - 1)));
    }

    public int GetStep(int score) =>
        ExploreBurningRoad.GetStep([.. (exploreBurningInfo?.userExplorerBurningRewards ?? []).Select(reward => reward.explorerBurningReward?.goal ?? 0)], score);

    /// <summary>
    /// Plays the road from the piece after prevIndex through currentIndex, spread over frames by
    /// its yields. When both are equal no piece is walked: Bruko appears after the pause and goes
    /// idle.
    /// </summary>
    public IEnumerator Move(int prevIndex, int currentIndex)
    {
        Walking = true;
        yield return Wait.Seconds(FirstPause);
        bruko?.SetActive(true);
        var walker = bruko?.FindComponent<Skeleton>();
        for (var i = prevIndex + 1; i <= currentIndex; i++)
        {
            var piece = roadObjects[i];
            piece.SetActive(true);
            var fill = piece.FindComponent<Sprite>();
            // Piece 0 has no piece before it to walk from, so it only fills while Bruko stands
            // still.
            if (i > 0)
            {
                var right = directionDic[i] == BRUKO_DIRECTION.RIGHT;
                walker?.Play(right ? "exploration_walker_walkright" : "exploration_walker_walkleft", loop: true);
                if (bruko != null)
                {
                    var size = bruko.LocalScale;
                    // The absolute value drops the last flip before the new sign is set, so the
                    // facing depends on this piece only: a width of -1 becomes 1 to the right and
                    // stays -1 to the left.
                    bruko.LocalScale = size with { X = MathF.Abs(size.X) * (right ? 1 : -1) };
                }
            }

            var from = i > 0 ? roadObjects[i - 1].LocalPosition : piece.LocalPosition;
            // Each piece takes moveTime in game time whatever the frame rate, with the fill and
            // Bruko's position sharing the same fraction.
            for (float elapsed = 0; elapsed < moveTime; elapsed += GameTime.Delta)
            {
                fill?.FillAmount = elapsed / moveTime;
                if (i > 0 && bruko != null)
                    bruko.LocalPosition = Vector3.Lerp(from, piece.LocalPosition, elapsed / moveTime);
                yield return null;
            }

            // The loop ends without drawing the full fraction, at 0.98 for example, so the fill
            // and the position are set to their ends here.
            fill?.FillAmount = 1;
            if (i > 0 && bruko != null)
                bruko.LocalPosition = piece.LocalPosition;
            // True on the last piece of a step. With three pieces per step, piece 5 qualifies as 5
            // % 3 is 2, and 5 / 3 picks step 1.
            if (i % ExploreBurningRoad.PiecesPerStep == ExploreBurningRoad.PiecesPerStep - 1)
            {
                walker?.Play("exploration_walker_jump");
                // A completed step is left alone, since its reward is already collected and
                // SetState would make it tappable again.
                if (rewardItems.ElementAtOrDefault(i / ExploreBurningRoad.PiecesPerStep) is { rewardState: not ExploreBurningEventItem.REWARD_STATE.COMPLETE } step)
                    step.SetState(ExploreBurningEventItem.REWARD_STATE.RECIEVE_POSSIBLE);
                yield return Wait.Seconds(SpotPause);
            }
        }

        walker?.Play("exploration_walker_idle", loop: true);
        Walking = false;
    }

    /// <summary>
    /// Called by a tapped step. The step is marked only in the reply, so it remains collectable
    /// until the server has answered.
    /// </summary>
    internal void Collect(ExploreBurningEventItem item)
    {
        if (!active)
        {
            EndedPopup(hideBelow: true);
            return;
        }

        // A refused collect leaves the step as it was and closes the window; the common popup tells why.
        Send(EventsRequests.GetExploreBurningEventReward(item.currentStage), reply =>
        {
            item.Collected(reply.Modes().explorerBurningNewMark);
            if (reply.rewardResults is not { Count: > 0 } results)
                return;

            // With two or more results, the first goods of each of the first two are shown; a
            // single result shows its whole list.
            List<Goods> goods = results.Count >= 2
                ? [.. results.Take(2).SelectMany(result => result.goodsList?.Take(1) ?? [])]
                : results[0].goodsList ?? [];
            if (goods.Count > 0 && RewardWindow.Open() is { } window)
            {
                window.InitializeWindow(RewardWindow.RewardFrom.None, null, goods.ToArray(), RewardWindow.TitleRibbonType.PURPLE,
                    Localization.Get("Text.RewardTitle.Default"));
                window.Present();
            }
        }, error =>
        {
            DebugLogger.LogError(error.ToString());
            CloseSelf();
        });
    }

    public void OnClickExplore()
    {
        if (active)
            SceneManager.instance.ShowLayer("ExploreMainLayer", SceneManager.HidePrevLayerType.ONE, [this]);
        else
            EndedPopup(hideBelow: true);
    }

    public override void CloseByButton() => CloseSelf();

    /// <summary>
    /// The window closes from the popup's OK callback, so the message is read while the window is
    /// still there.
    /// </summary>
    private void EndedPopup(bool hideBelow) => SceneManager.instance.ShowPopup(
        PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.ExploreBurning.Desc4"), okCallback: () =>
        {
            if (hideBelow)
                CloseSelf();
        });

    private void SetText(string path, string text)
    {
        if (Find<Label>(path) is { } label)
            label.Text = text;
    }
}
