/*
 * Runs a window of stage milestones and the claim of each one's reward. A subclass fills
 * achieveIAPEvents and hands each slot its milestone through InitialzeEventInfo, which works out
 * the slot's state and draws its reward. A tap goes from OnClickRecieve through the owner's Claim
 * to the server, and OnReceived then shows either the reward window or a failure message.
 * CheckAllClear marks the milestone received in the owner's list, and once the whole list is
 * received it hides the lobby button and offers to close the window.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>A window of stage milestones, each paid once when the highest cleared stage reaches it.</summary>
public partial class AchieveIAPLayerBase : WorldPopupLayer
{
    public const string EmptyReward = "보상을 받지 못했어요ㅠㅠ";

    public List<AchieveIAPEvent>? achieveIAPEvents;

    /// <summary>Whether the milestones shown are the new players' pass: claims go to the pass that is shown.</summary>
    public bool showsNpuPass;

    /// <summary>
    /// A slot is in exactly one of these states, chosen by StateOf and applied by SetState; only
    /// RECIEVE_POSSIBLE lets a claim through.
    /// </summary>
    public enum RewardState
    {
        RECIEVE_POSSIBLE = 0,
        RECIEVE_IMPOSSIBLE = 1,
        COMPLETE = 2,
    }

    /// <summary>Hides the layer; once hidden, outside a stage, the lobby's queue of popups goes on.</summary>
    public override void CloseByButton() => CloseSelf(() =>
    {
        // The first name in the queue is opened and the rest travel with it: from A, B, C, layer A
        // opens and carries B and C. An empty or missing queue passes null as the name.
        if (!PimbelUtils.CurrentSceneIsIngame() && WorldInitializer.instance is { } lobby)
            lobby.OpenWorldLayer(nextWorldPopupLayerNames?.FirstOrDefault(), nextWorldPopupLayerNames?.Skip(1).ToList());
    });

    /// <summary>A slot's claim, sent as the window's own, so that the window waits for it and closes on a fault in its reply.</summary>
    internal void Claim(ApiRequest request, Action<Result> onReply, Action<ApiErrorType> onError) => Send(request, onReply, onError);

    /// <summary>Whether every milestone has been received, those beyond the slots too.</summary>
    public bool AllReceived => achieveIAPEvents is { Count: > 0 } all && all.TrueForAll(milestone => milestone.receive);

    /// <summary>A slot of the window: its milestone's state and reward, and the claim.</summary>
    public sealed class AchieveTargetItem : Component
    {
        public AchieveIAPEvent? eventInfo;
        public RewardState rewardState;
        public AchieveIAPLayerBase? ownerLayer;
        /// <summary>
        /// True from the tap until the reply has been dealt with, so a second tap can't send the
        /// same claim twice. Each way out of a claim must clear it, or the slot stays dead.
        /// </summary>
        public bool isRecieving;

        public void InitialzeEventInfo(AchieveIAPEvent? milestone, AchieveIAPLayerBase owner)
        {
            (eventInfo, ownerLayer) = (milestone, owner);
            Find<TapButton>("Recievable/RecieveButton")?.OnClick = OnClickRecieve;
            SetActive(milestone != null);
            if (milestone != null)
                RefreshState();
        }

        /// <summary>
        /// Needs a milestone in eventInfo, which InitialzeEventInfo checks before calling. Without
        /// a user the highest stage counts as 0.
        /// </summary>
        public void RefreshState() => SetState(StateOf(eventInfo!, PimbelUtils.User?.maxClearedStage ?? 0));

        /// <summary>
        /// Received is tested first, so a paid milestone stays COMPLETE whatever the stage. For a
        /// milestone at stage 30, a player who has cleared 29 gets RECIEVE_IMPOSSIBLE and one who
        /// has cleared 30 gets RECIEVE_POSSIBLE.
        /// </summary>
        public static RewardState StateOf(AchieveIAPEvent milestone, int maxCleared) =>
            milestone.receive ? RewardState.COMPLETE
            : maxCleared < milestone.stage ? RewardState.RECIEVE_IMPOSSIBLE
            : RewardState.RECIEVE_POSSIBLE;

        public void SetState(RewardState state)
        {
            rewardState = state;
            Find("Recievable")?.SetActive(state != RewardState.COMPLETE);
            Find("Recievable/RecieveButton")?.SetActive(state == RewardState.RECIEVE_POSSIBLE);
            Find("Recievable/DisableButton")?.SetActive(state == RewardState.RECIEVE_IMPOSSIBLE);
            Find("RecieveComplete")?.SetActive(state == RewardState.COMPLETE);
            InitializeReward();
        }

        public void InitializeReward()
        {
            if (eventInfo == null)
                return;

            Find<Label>("TargetLabel")?.Text = Localization.Format("Text.LevelPass.Stage", eventInfo.stage);
            var isMopple = !string.IsNullOrEmpty(eventInfo.rewardMoppleId);
            Find("Mopples")?.SetActive(isMopple);
            Find("MoppleName")?.SetActive(isMopple);
            Find("Item")?.SetActive(!isMopple);
            if (isMopple)
            {
                // SetState redraws the reward on each change of state, so the figure is created
                // only if the slot doesn't hold one yet; otherwise a claim would stack a second on
                // top.
                if (Find("Mopples") is { } figure && figure.FindInChildren<Mopple>() == null)
                    Mopple.Create(eventInfo.rewardMoppleId, figure)?.Object.SetScale(MoppleScale);
                Find<Label>("MoppleName")?.Text = $"{Localization.Get($"Text.Pet.{eventInfo.rewardMoppleId}.Name")} x1";
                return;
            }

            if (Find<Sprite>("Item/ItemSprite") is { } sprite)
                PimbelUtils.SetGoodsSprite(eventInfo.rewardGoodsType, sprite);
            Find<Label>("Item/AmountLabel")?.Text = $"x{Readout.Amount(eventInfo.rewardAmount)}";
        }

        private const float MoppleScale = 0.45f;

        public void OnClickRecieve()
        {
            if (isRecieving || eventInfo == null || ownerLayer == null || rewardState != RewardState.RECIEVE_POSSIBLE)
                return;

            isRecieving = true;
            var query = new Dictionary<string, object?> { ["stageNum"] = eventInfo.stage };
            // The query carries only the stage number, so the choice of request is what tells the
            // server which pass is meant. It has to follow the pass now on show.
            var request = ownerLayer.showsNpuPass ? EventsRequests.GetDuruVoreTicketNRUReward(query) : EventsRequests.GetDuruVoreTicketReward(query);
            ownerLayer.Claim(request.SetHandleError(), OnReceived, error => FailToRecieve($"{error}"));
        }

        private void OnReceived(Result result)
        {
            // The slot turns COMPLETE before the reward is looked at, so even a reply with nothing
            // to show can't be claimed again.
            SetState(RewardState.COMPLETE);
            if (result.rewardResult is not { } reward)
            {
                FailToRecieve(EmptyReward);
                CheckAllClear();
                return;
            }

            // Only the first entry is shown, and a Mopple goes before goods. A null or empty list
            // fails its pattern and falls through to the next case.
            if (reward.moppleList is [var mopple, ..])
                ShowRewardWindow(null, mopple.moppleId);
            else if (reward.goodsList is [var goods, ..])
                ShowRewardWindow(goods, null);
            else
            {
                // Marked received all the same, as the server holds it so: count it, or the pass would never end.
                FailToRecieve(EmptyReward);
                CheckAllClear();
            }
        }

        /// <summary>
        /// The message is used as a localization key, whether it is EmptyReward or the name of an
        /// API error.
        /// </summary>
        public void FailToRecieve(string message)
        {
            isRecieving = false;
            SceneManager.instance.ShowGeneralPopup(Localization.Get(message));
        }

        public void ShowRewardWindow(Goods? goods, string? moppleId)
        {
            // CheckAllClear is handed to the window as its callback rather than called here, so
            // the message that all is received doesn't come up together with the reward.
            var window = RewardWindow.Open(CheckAllClear);
            HeldGoods.Until(window, [goods]);
            if (window != null)
            {
                object? shown = moppleId != null ? new CommonRewardView { moppleId = moppleId, amount = 1 } : goods;
                window.InitializeWindow(RewardWindow.RewardFrom.None, null, shown, RewardWindow.TitleRibbonType.NONE, null);
                // The milestone promised a Mopple but the reply paid goods, so the window explains
                // the replacement.
                if (goods != null && !string.IsNullOrEmpty(eventInfo?.rewardMoppleId))
                    window.SetReplaceRewardDesc(true, RewardWindow.ReplaceRewardType.MOPPLE);
                window.Present();
            }

            isRecieving = false;
        }

        public void CheckAllClear()
        {
            if (ownerLayer?.achieveIAPEvents is not { } all || eventInfo == null)
                return;

            // The mark is made in the owner's list by stage number, since AllReceived reads that
            // list and no fresh one is asked for after a claim.
            foreach (var milestone in all.Where(milestone => milestone.stage == eventInfo.stage))
                milestone.receive = true;
            if (!ownerLayer.AllReceived)
                return;

            if (Scenes.Current == Constant.SCENE_NAME_WORLD)
                LevelPassButton.ShowOn(SceneManager.instance.menu, null);
            var owner = ownerLayer;
            SceneManager.instance.ShowGeneralPopup(Localization.Get("모든 보상을 획득했어요!"), owner.CloseByButton);
        }
    }
}
