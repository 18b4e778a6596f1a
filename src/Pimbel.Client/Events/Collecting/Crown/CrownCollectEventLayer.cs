/*
 * Fetches the player's record of the crown event, fills a window from it and claims its two
 * rewards. Initialize sends the request, and OnEvent stores the reply's parts in fields that the
 * filling methods and click handlers share. A click sends a claim only when enough stages are
 * cleared and the record shows the reward as not yet received. The claim's reply marks the record,
 * turns the button to claimed and opens the reward window, for the final reward after a box
 * animation.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>The crown event: its twelve stages, the gauge of crowned ones with the middle and the final rewards, and the cheering companion.</summary>
public sealed class CrownCollectEventLayer : WindowBase
{
    public const string FirstVisitKey = "CrownEventFirstVisit";
    private const string CompanionSuffix = "-event1";
    private const float CompanionScale = 1.7f;

    /// <summary>The figure is drawn for the roster's cards; here it stands small beside the text.</summary>
    private const float FigureScale = 0.5f;

    // Bound by the template.
    private SceneObject[] stageItems = [];

    private static readonly (string, string) Reward1 = ("Bottom/RewardGauge/Reward1", "Bottom/RewardGauge/Reward1/Check");
    private static readonly (string, string) Reward2 = ("Bottom/RewardGauge/Reward2", "Bottom/RewardGauge/Reward2/Check");

    private Event? crownEvent;
    private CrownEventReward? crownEventReward;
    private UserCrownEvent? userCrownEvent;
    private bool isAllClear;
    private int stageClearCount;
    /// <summary>
    /// Filled by the final reward's reply and read by ShowRewardBox both before and after its wait.
    /// </summary>
    private readonly List<Goods> goodsList = [];
    private Mopple? tolmo;

    /// <summary>
    /// ShowRewardBox holds touch while the box opens, so the window can't be closed in the middle
    /// of that.
    /// </summary>
    public override bool Closeable => !HoldsTouch;

    public int StageClearCount => stageClearCount;

    public UserCrownEvent? Progress => userCrownEvent;

    public Mopple? Companion => tolmo;

    /// <summary>Shows or hides the lobby icon's "new" mark, when there is a lobby.</summary>
    public static void SetNewTag(bool isNew)
    {
        if (SceneManager.Exists && SceneManager.instance.menu is { } menu)
            CrownEventWorldIcon.MarkNew(menu, isNew);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // The first opening alone writes the key and clears the mark. This happens before the
        // request is sent, so the visit counts even if the request fails.
        if (!Prefs.HasKey(FirstVisitKey))
        {
            Prefs.SetString(FirstVisitKey, "clear");
            Prefs.Save();
            SetNewTag(false);
        }

        CallApi();
    }

    public void CallApi() => Send(EventsRequests.GetCrownEvent(), OnEvent, _ =>
    {
        DebugLogger.LogError("ApiError crownEvent");
        CloseSelf();
    });

    private void OnEvent(Result reply)
    {
        // Without its record the window has nothing to show; it closes, so that the stack is free again.
        if (reply?.Events() is not { crownEventReward: { } reward, userCrownEvent: { } progress })
        {
            CloseSelf();
            return;
        }

        (crownEventReward, userCrownEvent, crownEvent) = (reward, progress, CollectingState.Session.crownEvent);

        // The reply is most often read in the frame that starts all that the window built; it fills itself, companion and all, in
        // the next, and pops in from there as before.
        FillInSteps(ShowEvent);
    }

    /// <summary>A stage's detail, for a stage button.</summary>
    internal void SendStage(ApiRequest request, Action<Result> onReply) => Send(request, onReply, _ => DebugLogger.LogError("ApiError Stage"));

    /// <summary>
    /// The order matters: InitializeEventInfo sets isAllClear, which SetTolmo reads to choose the
    /// companion's action, and the window shows only after everything is filled.
    /// </summary>
    public void ShowEvent()
    {
        InitializeEventInfo();
        SetTolmo();
        SetReward();
        Show();
    }

    public void InitializeEventInfo()
    {
        if (crownEvent != null)
        {
            var (begin, end) = (CollectionRules.LocalTime(crownEvent.begin), CollectionRules.LocalTime(crownEvent.end));
            Find<Label>("Top/Period/Time")?.Text = Readout.Period("Text.EmoticonEvent.Time", begin, end);
        }

        var stages = userCrownEvent?.stages ?? [];
        // The shorter of the two lists sets the end: stages beyond the buttons are not shown, and
        // buttons beyond the stages stay as the template has them.
        for (int index = 0; index < stages.Count && index < stageItems.Length; index++)
            stageItems[index].EnsureComponent<CrownEventItem>().InitializeStage(stages[index]);
        // The count is tested because All is true for an empty list, which would make a record
        // without stages look fully cleared.
        isAllClear = stages.Count > 0 && stages.All(stage => stage.cleared);
    }

    public void SetTolmo()
    {
        if (Find("Tolmo") is not { } place)
            return;

        // The former companion goes first, so that another call doesn't leave two figures in the
        // same place.
        tolmo?.Object.Destroy();
        tolmo = Mopple.Create($"{MoppleFamily.TolmoLetter}{CompanionSuffix}", place);
        place.SetScale(CompanionScale);
        if (tolmo == null)
            return;

        tolmo.Scale = FigureScale;
        tolmo.SetSortingLayer(SortingLayerName);
        tolmo.SetSortingOrder(SortingOrderMax);
        tolmo.DoActionCrownEventTolmo(isAllClear ? "clear" : "idle");
    }

    public void SetReward()
    {
        if (crownEventReward?.reward is { } middle)
        {
            if (Find<Sprite>("Bottom/RewardGauge/Reward1/Item/ItemSprite") is { } icon)
                PimbelUtils.SetGoodsSprite(middle.goodsType, icon);
            Find<Label>("Bottom/RewardGauge/Reward1/Item/AmountLabel")?.Text = $"{middle.amount:n0}";
        }

        stageClearCount += userCrownEvent?.stages?.Count(stage => stage.cleared) ?? 0;
        ShowGauge(Object, ["Bottom/RewardGauge/Gauge", "Bottom/RewardGauge/Crown1", "Bottom/RewardGauge/Crown2"], stageClearCount);
        // Without a record both rewards count as unclaimed, but with no cleared stages the buttons
        // stay closed too.
        ShowClaim(Reward1, stageClearCount >= CrownRules.MIDDLE_REWARD_NUM, userCrownEvent?.receivedReward == true);
        ShowClaim(Reward2, stageClearCount >= CrownRules.FINAL_REWARD_NUM, userCrownEvent?.receivedFinalReward == true);
    }

    /// <summary>The gauge and its two crowns, shared with the list of final rewards.</summary>
    /// <param name="paths">The gauge, and its crowns at six and at twelve.</param>
    internal static void ShowGauge(SceneObject root, string[] paths, int cleared)
    {
        root.Find<Sprite>(paths[0])?.FillAmount = CrownRules.GaugeFill(cleared);
        // Each crown is judged by its own threshold: with seven stages cleared, the crown at six
        // takes the reached colour and the one at twelve the waiting colour.
        foreach (var (crown, needed) in new[] { (paths[1], CrownRules.MIDDLE_REWARD_NUM), (paths[2], CrownRules.FINAL_REWARD_NUM) })
        {
            root.Find<Sprite>(crown)?.SpriteName = CrownRules.CrownSprite(cleared, needed);
            root.Find(crown)?.Find<Label>("StageCount")?.OutlineColor = cleared >= needed ? CrownRules.ReachedColour : CrownRules.WaitingColour;
        }
    }

    /// <summary>
    /// The values go by position: the final rewards, or an empty list without a record, then the
    /// cleared count, then whether the final reward was received.
    /// </summary>
    public void OnClickInfo() => SceneManager.instance.ShowLayer(
        "CrownCollectRewardLayer", param: [crownEventReward?.finalRewards ?? [], stageClearCount, userCrownEvent?.receivedFinalReward == true]);

    public void OnClickMiddleReward()
    {
        // A missing record fails the pattern too, so progress is never null below. It is handed to
        // the reply's handler, which marks the very record that the claim was made for.
        if (userCrownEvent is not { receivedReward: false } progress || stageClearCount < CrownRules.MIDDLE_REWARD_NUM)
            return;

        Send(EventsRequests.GetCrownEventReward(), OnMiddleReward(progress), _ => DebugLogger.LogError("ApiError GetCrownEventReward"));
    }

    private Action<Result> OnMiddleReward(UserCrownEvent progress) => reply =>
        {
            // A reply without results leaves the record and the button as they were, so the reward
            // can be asked for again.
            if (reply.rewardResults is not { Count: > 0 } results)
                return;

            progress.receivedReward = true;
            ShowClaim(Reward1, reached: true, claimed: true);
            SetNewTag(false);
            OpenReward(results[0].goodsList ?? []);
        };

    public void OnClickFinalReward()
    {
        if (userCrownEvent is not { receivedFinalReward: false } progress || stageClearCount < CrownRules.FINAL_REWARD_NUM)
            return;

        Send(EventsRequests.GetCrownEventFinalReward(), OnFinalReward(progress), _ => DebugLogger.LogError("ApiError GetCrownEventFinalReward"));
    }

    private Action<Result> OnFinalReward(UserCrownEvent progress) => reply =>
        {
            if (reply.rewardResults is not { } results)
                return;

            goodsList.Clear();
            // The filter is what makes taking the first goods valid: each result adds one item,
            // and results with no goods add none. If none is left, the box gets null and no reward
            // window opens.
            goodsList.AddRange(results.Where(result => result.goodsList is { Count: > 0 }).Select(result => result.goodsList![0]));
            // Marked before the box starts: the button changes only after the animation, and until
            // then this flag stops a second click from sending another claim.
            progress.receivedFinalReward = true;
            StartRoutine(ShowRewardBox());
        };

    public override void CloseByButton() => CloseSelf();

    private IEnumerator ShowRewardBox()
    {
        // When the template or its component is missing, the animation is skipped and the goods
        // are shown at once. A template without an Effect object puts the box on the window
        // itself.
        if (AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, nameof(CrownEventRewardBox))?.Instantiate(Find("Effect") ?? Object)
                ?.FindComponent<CrownEventRewardBox>() is { } box)
        {
            var opening = HoldTouch("the reward box opening");
            box.Initialize();
            box.SetItems();
            yield return box.StartTween_Item(goodsList.FirstOrDefault());
            opening.End();
        }

        OpenReward(goodsList);
        ShowClaim(Reward2, reached: true, claimed: true);
        SetNewTag(false);
    }

    private void ShowClaim((string Button, string Check) reward, bool reached, bool claimed)
    {
        // The check shows once the reward is claimed; touch and the Ready mark need it reached and
        // unclaimed, so a reward still out of reach shows none of them.
        Find(reward.Check)?.SetActive(claimed);
        if (Find(reward.Button)?.FindComponent<HitArea>() is { } touch)
            touch.Enabled = reached && !claimed;
        Find(reward.Button)?.Find("Ready")?.SetActive(reached && !claimed);
    }

    private static void OpenReward(List<Goods> goods)
    {
        if (goods.Count == 0 || RewardWindow.Open() is not { } window)
            return;

        // The window gets its own array, so a later clearing of goodsList doesn't empty what it
        // shows.
        window.InitializeWindow(
            RewardWindow.RewardFrom.None, null, goods.ToArray(), RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        window.SetPostDesc(false);
        window.Present();
    }
}
