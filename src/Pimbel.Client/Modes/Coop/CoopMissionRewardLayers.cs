/*
 * Shows the co-op season's rewards in two windows: one presents what was just granted, the other
 * previews the bags of the last finished step and the current one. Each reads its parameters by
 * position in Initialize, fills its scene nodes and only then shows itself; without a season reply
 * it closes instead. The reward window hands ShowResult to its own Show and to each RewardWindow
 * it opens, so the method steps through the grants by being called again. It removes entries from
 * the reply's own lists, so anything that depends on their counts must be read before the first
 * call.
 */
namespace Pimbel;

/// <summary>
/// What taking the season's reward gave: the step's bag and the share's reward side by side, then a reward window for each
/// thing granted, the bag's first. Parameters: the season reply, the reward reply, the callback once it has closed.
/// </summary>
public sealed class CoopMissionRewardLayer : CoopWindow
{
    private const float TallBoard = 520;
    private const float ShortBoard = 313;
    private const float StepYWithBonus = 156;
    private const float StepYAlone = 11;

    public Action? onClose;
    public CooperationApiResult? result;
    public CooperationRewardApiResult? reward;
    /// <summary>
    /// Both flags are set before ShowResult empties the lists, so they keep their meaning after the
    /// last grant has been shown.
    /// </summary>
    public bool rewardTaken;
    public bool bonusTaken;
    public IReadOnlyDictionary<int, string> boxSpriteName = CoopRules.boxSpriteName;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        result = GetParameter<CooperationApiResult>(0, param);
        reward = GetParameter<CooperationRewardApiResult>(1, param);
        onClose = GetParameter<Action>(2, param);
        // The callback is already read at this point, so the caller is told of the close even when
        // no season reply came.
        if (result is null)
        {
            GiveUp();
            return;
        }

        InitializeFrame();
        Show(ShowResult);
    }

    public void InitializeFrame()
    {
        // A missing reply, a missing list and an empty list all count as nothing taken.
        rewardTaken = reward?.cooperationMissionRewardResults is { Count: > 0 };
        bonusTaken = reward?.cooperationMissionContributionsRewardResults is { Count: > 0 };
        if (rewardTaken)
            SoundManager.instance.PlaySound("world_ranking_accumulate");

        // The share's row depends on the band in the reply, not on the grants: a band without
        // grants shows the row with its disabled marks on.
        var bonusShown = reward?.cooperationMissionContributionsReward is not null;
        Get<Label>("frame/top/incomplete/p/star").Text = string.Format("[FFB400]{0}[-]/{1}", result!.OwnStars, result.cooperationMissionSeason?.rewardLimitStar ?? 0);
        Get<Label>("2/p").Text = $"{result.OwnContributions}%";
        foreach (var path in new[] { "frame/top/complete", "frame/bottom/complete" })
            Get(path).SetActive(rewardTaken);
        foreach (var path in new[] { "frame/top/incomplete", "frame/bottom/incomplete", "1/disabled1", "1/disabled2", "1/disabled3" })
            Get(path).SetActive(!rewardTaken);
        Get("2").SetActive(bonusShown);
        foreach (var path in new[] { "2/disabled1", "2/disabled2", "2/disabled3" })
            Get(path).SetActive(!bonusTaken);

        // Board height and the step row's position change together: 520 and 156 with the share's
        // row, 313 and 11 without it.
        foreach (var board in new[] { "frame/board1", "frame/board2" })
            Get<Sprite>(board).Size = Get<Sprite>(board).Size with { Y = bonusShown ? TallBoard : ShortBoard };
        Get("1").LocalY = bonusShown ? StepYWithBonus : StepYAlone;
        // The reply names the step under way, so the earned bag is the one before: step 4 shows
        // bag 3, step 6 shows bag 5.
        Get<Sprite>("1/box").SpriteName = CoopRules.BagOf(Math.Max(1, result.cooperationMissionGroupStep - 1));

        if (reward?.cooperationMissionReward is { } bag)
            CoopGoods.Fill(Get("1/products/CommonRewardObject"), bag.commonRewardViews);
        if (reward?.cooperationMissionContributionsReward is { } band)
            CoopGoods.Fill(Get("2/products/CommonRewardObject"), band.commonRewardViews);
    }

    /// <summary>
    /// One reward window for each thing granted, the step's first and then the share's, until none is left. This window's own OK
    /// waits for the last of them: it showed through each reward window's light as a second way on.
    /// </summary>
    public void ShowResult()
    {
        // The share's list is read only once the step's is empty. With two step grants and one
        // share grant, the calls take step, step, share, and the fourth finds nothing and brings
        // the bottom back.
        var list = reward?.cooperationMissionRewardResults is { Count: > 0 } bag ? bag : reward?.cooperationMissionContributionsRewardResults;
        CommonRewardResult? next = null;
        if (list is { Count: > 0 })
        {
            next = list[0];
            // Removal comes before the window opens, because the next call must find the following
            // entry at index 0.
            list.RemoveAt(0);
        }

        var window = next is null ? null : RewardWindow.Open(ShowResult);
        Get("frame/bottom").SetActive(window is null);
        if (next is null || window is null)
            return;

        window.InitializeByCommonRewardResult(next, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        window.SetPostDesc(false);
        window.Present();
    }

    public void OnClickContributionReward()
    {
        if (result?.cooperationMissionContributionsRewards is { } bands)
            SceneManager.instance.ShowLayer("CoopMissionContributionRewardLayer", param: [bands]);
    }

    public override void CloseWindow()
    {
        // Closeable guards only this way out; Initialize calls GiveUp directly.
        if (Closeable)
            GiveUp();
    }

    /// <summary>Closes the window, whatever holds it, and then tells the caller.</summary>
    private void GiveUp()
    {
        // The field is cleared before closing, so a second GiveUp finds null and the caller hears
        // of it once.
        var then = onClose;
        onClose = null;
        CloseSelf(() => then?.Invoke());
    }
}

/// <summary>What the group has earned and what the next step holds, against the player's own stars. Parameter: the season reply.</summary>
public sealed class CoopMissionRewardGuideLayer : CoopWindow
{
    private const float PartX = 130;
    private const string StepsFormat = "({0}/5)";

    public CooperationApiResult? result;
    public IReadOnlyDictionary<int, string> boxSpriteName = CoopRules.boxSpriteName;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        result = GetParameter<CooperationApiResult>(0, param);
        // The null test must stay first, since InitializeFrame reads the reply without a check of
        // its own.
        if (result is null || !InitializeFrame())
        {
            CloseSelf();
            return;
        }

        Show();
    }

    /// <summary>False when the bag list lacks a step that the guide must show.</summary>
    public bool InitializeFrame()
    {
        var s = result!.cooperationMissionGroupStep;
        // Step 1 gives 0 done and current 1, step 3 gives 2 and 3, and step 6 gives 5 and 5.
        var (done, cur) = (CoopRules.CompletedSteps(s), Math.Clamp(s, 1, CoopRules.Steps));
        var (limit, gathered) = (result.cooperationMissionGroupCurrLimitStarAmount, result.cooperationMissionGroupCurrStarAmount);
        var (own, least) = (result.OwnStars, result.cooperationMissionSeason?.rewardLimitStar ?? 0);
        var steps = result.cooperationMissionRewards ?? [];
        // Runs before any node changes and covers the indexing at the end: step 3 needs entries 1
        // and 2, step 6 only entry 4.
        if ((done > 0 && steps.ElementAtOrDefault(done - 1) is null) || (done < CoopRules.Steps && steps.ElementAtOrDefault(cur - 1) is null))
            return false;

        Get("wtf1").SetActive(own >= least);
        Get<Label>("wtf1/mm").Text = Localization.Format("[E53D53]{0}점 [9D3C02]을 모으면", limit);
        Get("wtf2").SetActive(own < least);
        Get<Label>("wtf2/mm").Text = Localization.Format("[E53D53]{0}점 [9D3C02]을 모아야", least);

        Get<Label>("top/center/c").Text = Localization.Format("{0}점 남음", Math.Max(0, limit - gathered));
        // After the fifth step the gauge reads as full. Before that, 30 of 120 gives 0.25, and a
        // limit of 0 gives an empty gauge instead of a division by zero.
        var shown = s < 6 ? gathered : limit;
        Get<Label>("top/gauge/ac").Text = $"{shown}/{limit}";
        Get<ProgressBar>("top/gauge").Value = limit > 0 ? Maths.Clamp01((float)shown / limit) : 0;
        Get<Sprite>("top/box/1").SpriteName = CoopRules.BagOf(cur);

        Get<Sprite>("1/box").SpriteName = CoopRules.BagOf(Math.Clamp(s - 1, 1, CoopRules.Steps));
        Get<Label>("1/c").Text = string.Format(StepsFormat, done);
        Get<Sprite>("2/box").SpriteName = CoopRules.BagOf(cur);
        Get<Label>("2/c").Text = string.Format(StepsFormat, cur);
        Get("1/lock").SetActive(own < least);
        Get("2/lock").SetActive(own < least);

        // Two panes stand at -130 and 130. A lone pane is centred: the current step's at step 1,
        // the finished one's at step 6.
        Get("1").LocalX = done < CoopRules.Steps ? -PartX : 0;
        Get("1").SetActive(done > 0);
        Get("2").LocalX = done < 1 ? 0 : PartX;
        Get("2").SetActive(done < CoopRules.Steps);
        if (done > 0)
            CoopGoods.Fill(Get("1/products/CommonRewardObject"), steps[done - 1].commonRewardViews);
        if (done < CoopRules.Steps)
            CoopGoods.Fill(Get("2/products/CommonRewardObject"), steps[cur - 1].commonRewardViews);
        return true;
    }
}
