/*
 * Shows the day's missions and claims their rewards. Initialize sends the pending item progress,
 * and Fill handles the reply: Take stores the missions and the reset time, then a row is cloned
 * for each ordinary mission and the all-clear gets its fixed row. A click goes through the row's
 * claim callback to GetDailyMissionReward, whose reply replaces the stored missions and refreshes
 * both the clicked row and the all-clear's. Take must run before anything that reads the mission
 * fields.
 */
using Pimbel.Model;
using Pimbel.World;

namespace Pimbel.World
{
    /// <summary>
    /// The day's missions: each with its bar and reward, claimed from its row, and the all-clear that the server pays once the others
    /// are claimed. Opening hands the stage's record of used items to the server.
    /// </summary>
    public sealed class DailyMissionLayer : WindowBase
    {
        /// <summary>
        /// Both the wait between updates and the seconds taken off each time, so the label keeps
        /// pace with the clock. The subtraction casts it to long, so it has to be a whole number.
        /// </summary>
        private const float TimerStep = 30;

        private DailyMission? allClearDailyMission;
        private DailyMissionItem? allClearMissionItem;
        private List<DailyMission>? normalMissions;
        private long dailyMissionResetRemainSeconds;

        /// <summary>
        /// Only active rows count, which leaves out the template that AttachDailyMissionItem
        /// switches off; without the list the result is empty.
        /// </summary>
        public IReadOnlyList<DailyMissionItem> Rows =>
            Find("DailyMissionList")?.FindAllInChildren<DailyMissionItem>(includeInactive: false) ?? [];

        public DailyMissionItem? AllClearRow => allClearMissionItem;

        public long ResetRemainSeconds => dailyMissionResetRemainSeconds;

        public override bool Closeable => true;

        /// <summary>
        /// "h hours m minutes" of a count of seconds, the minutes rounded up; a last minute that rounds up to a whole hour is that hour,
        /// so that 13 hours and 59½ minutes read "14h 0m", never "13h 60m".
        /// </summary>
        public static (long Hours, long Minutes) HoursAndMinutes(long seconds)
        {
            // Adding 59 before the whole division rounds up: 61 seconds give 120 / 60 = 2 minutes,
            // 60 give 119 / 60 = 1, and 0 gives 0.
            long minutes = (seconds + 59) / 60;
            return (minutes / 60, minutes % 60);
        }

        public override void Initialize(object?[]? param)
        {
            base.Initialize(param);
            Ask(MissionsRequests.DailyMissions(PendingProgress.Items.ToTable()), Fill, isEmpty: result => result.Missions().dailyMissions == null);
        }

        public override void CloseByButton() => CloseSelf();

        private void Fill(Result result)
        {
            Take(result);
            // Dropped only once the server has answered the request that carried it; deleting it
            // on sending would lose the progress if the request failed.
            PendingProgress.Items.Delete();
            StartRoutine(UpdateResetRemainTime());
            AttachDailyMissionItem();
            allClearMissionItem = Get("AllClearMission").EnsureComponent<DailyMissionItem>();
            // The null callback makes OnClickAcceptReward return at once, so this row sends no
            // claim. If the reply had no all-clear, Init gets null and leaves the row as it was.
            allClearMissionItem.Init(allClearDailyMission, claim: null, 0);
            Find<ScrollView>("DailyMissionList")?.ResetPosition();
            Find<Grid>("DailyMissionList/Grid")?.Reposition();
        }

        /// <summary>
        /// Needs a reply whose dailyMissions isn't null. The reset time is replaced as well, and a
        /// running countdown carries on from the new value at its next update.
        /// </summary>
        private void Take(Result result)
        {
            dailyMissionResetRemainSeconds = result.Missions().dailyMissionResetRemainSeconds ?? 0;
            normalMissions = [.. result.Missions().dailyMissions!.Where(mission => (DailyMissionType)mission.dailyMissionType != DailyMissionType.ALL_CLEAR)];
            allClearDailyMission = result.Missions().dailyMissions!.Find(mission => (DailyMissionType)mission.dailyMissionType == DailyMissionType.ALL_CLEAR);
        }

        private void AttachDailyMissionItem()
        {
            var missionListRoot = Get("DailyMissionList");
            var template = missionListRoot.Get("Grid/DailyMissionItem");
            for (int i = 0; i < normalMissions!.Count; i++)
            {
                var mission = normalMissions[i];
                if ((DailyMissionType)mission.dailyMissionType is DailyMissionType.NONE or DailyMissionType.ALL_CLEAR)
                    continue;

                var row = template.Clone(template.Parent);
                // Two digits keep name order equal to list order, 02 before 10. A skipped mission
                // still uses up its number.
                row.Name = $"{i:D2}";
                row.EnsureComponent<DailyMissionItem>().Init(mission, GetDailyMissionReward, i);
            }

            template.SetActive(false);
        }

        private void GetDailyMissionReward(DailyMission mission, Action<DailyMission> success, Action failure)
        {
            Send(MissionsRequests.DailyMissionReward(new() { ["dailyMissionType"] = mission.dailyMissionType }), result =>
            {
                if (result.Missions().dailyMissions == null)
                    return;

                Take(result);
                if ((DailyMissionType)mission.dailyMissionType != DailyMissionType.ALL_CLEAR)
                {
                    var text = Localization.Format(
                        "Text.DailyMission.Reward.Complete", Localization.Get($"Text.Item.{(int)mission.rewardGoodsType}.Name"), mission.rewardAmount);
                    // The claim that finished the list paid its all-clear too; the bar counts that when the all-clear's own notice closes.
                    var allClear = AllClearGoods() is { } paid ? HeldGoods.Hold([paid]) : null;
                    var notice = SceneManager.instance.ShowGeneralPopup(text, () => ShowAllClearReward(allClear));
                    HeldGoods.Until(notice, [Goods.Of(mission.rewardGoodsType, mission.rewardAmount)]);
                    // Without a popup there is no closing callback to land the all-clear's goods,
                    // so they are landed here.
                    if (notice is null)
                        allClear?.Land();
                    // Take has just replaced the list, so the row is handed the fresh record of
                    // its type, not the one it was clicked with. If the reply no longer lists that
                    // type, the row isn't refreshed.
                    if (normalMissions!.Find(each => each.dailyMissionType == mission.dailyMissionType) is { } renewed)
                        success(renewed);
                }

                allClearMissionItem?.Restore(allClearDailyMission);
            }, onError: _ => failure());
        }

        /// <summary>The all-clear's goods once it has been paid, else null.</summary>
        private Goods? AllClearGoods() => allClearDailyMission is { rewardExists: false } allClear && allClear.progress >= allClear.maxProgress
            ? Goods.Of(allClear.rewardGoodsType, allClear.rewardAmount)
            : null;

        /// <summary>
        /// Reads the all-clear as the latest Take left it, and lands any held goods on each way
        /// out: at once if nothing is paid or no notice opens, else when the notice closes.
        /// Progress 5 of 5 with no reward left counts as paid; a negative progress is below
        /// maxProgress and shows no notice.
        /// </summary>
        private void ShowAllClearReward(HeldGoods? held)
        {
            if (allClearDailyMission is not { rewardExists: false } allClear || allClear.progress < allClear.maxProgress)
            {
                held?.Land();
                return;
            }

            SoundManager.instance.PlaySound("result_global_ranking");
            EngineLog.Warning("Success Get All Clear Reward");
            var name = Localization.Get($"Text.Item.{(int)allClear.rewardGoodsType}.Name");
            var notice = SceneManager.instance.ShowLayer("CommonRewardLayer", SceneManager.HidePrevLayerType.NONE,
            [
                Localization.Get("Text.DailyMission.AllClear"),
                Localization.Format("Text.DailyMission.Reward.AllComplete.2", name, allClear.rewardAmount),
                CommonRewardLayer.RewardType.Item,
                new List<Goods> { Goods.Of(allClear.rewardGoodsType, allClear.rewardAmount) },
            ]);
            if (notice is null)
                held?.Land();
            else if (held is not null)
                notice.OnClose += held.Land;
            notice?.FindComponent<Panel>()?.Depth = 400;
        }

        private IEnumerator UpdateResetRemainTime()
        {
            while (true)
            {
                var (hours, minutes) = HoursAndMinutes(dailyMissionResetRemainSeconds);
                Get<Label>("ResetTimeLabel").Text = Localization.Format("Text.DailyMission.Desc", hours, minutes);
                // The last step may pass zero: 10 becomes -20, which still reads as 0 hours 0
                // minutes because (-20 + 59) / 60 is 0, and the next round sets 0.
                dailyMissionResetRemainSeconds = dailyMissionResetRemainSeconds < 1 ? 0 : dailyMissionResetRemainSeconds - (long)TimerStep;
                yield return Wait.Seconds(TimerStep);
            }
        }
    }
}

namespace Pimbel
{
    /// <summary>One daily mission: its bar, its reward and its claim.</summary>
    public sealed class DailyMissionItem : Component
    {
        private const float EffectAfter = 1;
        private const float EffectEvery = 3;

        private Action<DailyMission, Action<DailyMission>, Action>? AcceptRewardCallBack;
        private bool isRewardAcceptClicked;

        public DailyMission? Mission { get; private set; }

        public DailyMissionStatus Status { get; private set; }

        /// <summary>
        /// Each number is also the index of the state's object in MissionRowDisplay.StateNames, and
        /// SetStatus tests the numbers directly, so all of them must change together.
        /// </summary>
        public enum DailyMissionStatus
        {
            NORMAL = 0,
            PROGRESS = 1,
            ACCEPT = 2,
            COMPLETE = 3,
        }

        /// <summary>
        /// The zero and negative cases come first, since a negative progress would otherwise pass
        /// as below maxProgress. With a maximum of 5: 0 is NORMAL, 2 is PROGRESS, 5 is ACCEPT while
        /// the reward exists and COMPLETE after, and -1 is COMPLETE.
        /// </summary>
        public static DailyMissionStatus StatusOf(DailyMission mission) => mission.progress switch
        {
            0 => DailyMissionStatus.NORMAL,
            < 0 => DailyMissionStatus.COMPLETE,
            _ when mission.progress < mission.maxProgress => DailyMissionStatus.PROGRESS,
            _ => mission.rewardExists ? DailyMissionStatus.ACCEPT : DailyMissionStatus.COMPLETE,
        };

        public void Init(DailyMission? mission, Action<DailyMission, Action<DailyMission>, Action>? claim, int index)
        {
            if (mission == null)
                return;

            Mission = mission;
            AcceptRewardCallBack = claim;
            isRewardAcceptClicked = false;
            InitializeData();
            Object.SetActive(true);
            Find("BgSprite")?.SetActive(index % 2 == 0);
        }

        public void OnClickAcceptReward()
        {
            if (isRewardAcceptClicked || Mission == null || AcceptRewardCallBack == null)
                return;

            isRewardAcceptClicked = true;
            AcceptRewardCallBack(Mission, Restore, RewardFail);
        }

        /// <summary>
        /// Also the success callback of a claim. It leaves isRewardAcceptClicked set, so a claimed
        /// row takes no more clicks until Init; RewardFail clears it for another try.
        /// </summary>
        public void Restore(DailyMission? mission)
        {
            if (mission == null)
                return;

            Mission = mission;
            if (mission is { progress: < 0, rewardExists: false })
                SceneManager.instance.FindSceneObject("Menu")?.FindComponent<Menu>()?.PlayReceiveAnim(mission.rewardGoodsType);

            InitializeData();
        }

        private void RewardFail() => isRewardAcceptClicked = false;

        private void InitializeData()
        {
            var mission = Mission!;
            bool isAllClear = (DailyMissionType)mission.dailyMissionType == DailyMissionType.ALL_CLEAR;
            Get<Label>("DescLabel").Text = Localization.Get($"Text.DailyMission.Type.{mission.dailyMissionType}.Desc");
            MissionRowDisplay.ShowProgress(Object, mission.progress, mission.maxProgress);
            Status = StatusOf(mission);
            MissionRowDisplay.SetStatus(Object, (int)Status, mission.rewardGoodsType, mission.rewardAmount, isAllClear);
            if (Find("Effect") is { } effect)
            {
                // Init and each Restore come through here, so the old loop is stopped first;
                // otherwise every refresh would add one more.
                StopRoutine(nameof(PlayEffectAnimation));
                StartRoutine(PlayEffectAnimation(effect));
            }
        }

        /// <summary>
        /// Plays at about 1, 4, 7 seconds and so on, until the routine is stopped.
        /// </summary>
        private IEnumerator PlayEffectAnimation(SceneObject effect)
        {
            yield return Wait.Seconds(EffectAfter);
            while (true)
            {
                effect.SetActive(true);
                effect.FindComponent<Skeleton>()?.Play("ui_btn_gem_01", loop: false);
                yield return Wait.Seconds(EffectEvery);
            }
        }
    }
}
