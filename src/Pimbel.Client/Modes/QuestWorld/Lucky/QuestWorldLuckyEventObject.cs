/*
 * Shows the ticket side of the lucky event from one server record, either as open windows with
 * badges or as a list of winners. UpdateLuckyEventProgress and UpdateLuckyEventResult are the two
 * entries; each binds the objects if needed and switches the other view off. During the event the
 * nested TicketTimerObject counts both windows down by itself, and reports the end of the gold one
 * through a callback that turns the gold badge to failed. The badges are TicketJoinObject
 * components, which the window for a newly won ticket uses too.
 */
namespace Pimbel;

/// <summary>The lucky event's ticket panel: the ticket windows and the player's badges while it runs, the winners once it is over.</summary>
public sealed class QuestWorldLuckyEventObject : Component
{
    private bool initialized;
    private SceneObject progress = null!, result = null!, gainGold = null!, gainSilver = null!, winnerRows = null!;
    private TicketTimerObject timer = null!;
    private Label winnerCountLabel = null!, resultWinnerCountLabel = null!;
    private GoodsItemUI rewardItem = null!, resultRewardItem = null!;
    private TicketJoinObject goldTicket = null!, silverTicket = null!;
    private List<GameFriend> winners = [];

    public TicketTimerObject Timer => timer;

    public TicketJoinObject GoldTicket => goldTicket;

    public TicketJoinObject SilverTicket => silverTicket;

    public IReadOnlyList<GameFriend> Winners => winners;

    /// <summary>
    /// Runs at the head of both update methods, so they can be called in any order; later calls
    /// return at once. Timer, GoldTicket and SilverTicket hold null until it has run.
    /// </summary>
    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        progress = Object.Get("Progress");
        result = Object.Get("Result");
        timer = Object.Get("Progress/TicketJoinTimer").EnsureComponent<TicketTimerObject>();
        gainGold = Object.Get("Progress/GainGoldTicketSprite");
        gainSilver = Object.Get("Progress/GainSilverTicketSprite");
        winnerCountLabel = Object.Get<Label>("Progress/TicketRewardInfo/WinnerCountLabel");
        rewardItem = Object.Get<GoodsItemUI>("Progress/TicketRewardInfo/GoodsItem");
        goldTicket = Object.Get("Progress/TicketRewardInfo/GoldTicket").EnsureComponent<TicketJoinObject>();
        silverTicket = Object.Get("Progress/TicketRewardInfo/SilverTicket").EnsureComponent<TicketJoinObject>();
        resultWinnerCountLabel = Object.Get<Label>("Result/WinnerCountLabel");
        resultRewardItem = Object.Get<GoodsItemUI>("Result/GoodsItem");
        winnerRows = Object.Get("Result/Winners/Rows");
    }

    public void UpdateLuckyEventProgress(QuestWorldLuckyEvent record)
    {
        InitializeObject();
        progress.SetActive(true);
        result.SetActive(false);
        var held = record.ticketType;
        // The countdown shows while no ticket is held; a holder sees the sprite of the gained
        // ticket in its stead.
        timer.Object.SetActive(held == QuestWorldLuckyTicketType.NONE);
        gainGold.SetActive(held == QuestWorldLuckyTicketType.GOLD);
        gainSilver.SetActive(held == QuestWorldLuckyTicketType.SILVER);
        // The callback lets the timer fail the gold badge at the moment its window ends, without
        // asking the server again.
        if (held == QuestWorldLuckyTicketType.NONE)
            timer.UpdateTimer(record, () => goldTicket.UpdateTicketInfo(joined: false, fail: true));

        winnerCountLabel.Text = Localization.Format("Text.QuestWorld.Lucky.Event.Winner.Count", record.winnerCount);
        rewardItem.Initialize(record.luckyReward);
        // Less than one second left counts as over. Joined wins over failed in UpdateTicketInfo,
        // so a gold holder keeps the joined badge after the window ends.
        goldTicket.UpdateTicketInfo(held == QuestWorldLuckyTicketType.GOLD, record.goldTicketRemainSeconds < 1);
        // Holding gold rules silver out, so its badge shows failed even while the silver window is
        // open.
        silverTicket.UpdateTicketInfo(held == QuestWorldLuckyTicketType.SILVER,
            held == QuestWorldLuckyTicketType.GOLD || record.silverTicketRemainSeconds < 1);
    }

    public void UpdateLuckyEventResult(QuestWorldLuckyEvent record)
    {
        InitializeObject();
        result.SetActive(true);
        progress.SetActive(false);
        resultWinnerCountLabel.Text = Localization.Format("Text.QuestWorld.Lucky.Event.Winner.Count.Result", record.winnerCount);
        resultRewardItem.Initialize(record.luckyReward);
        // Must be set before the cells are made, as UpdateWinnerItem reads it by index. Empty
        // profiles pad it to winnerCount, so undrawn places get a cell too.
        winners = QuestWorldLuckyRanking.Winners(record.winners, record.winnerCount);
        foreach (var child in winnerRows.Children.ToList())
            child.Destroy();
        var template = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "QuestWorldLuckyEventWinnerCell");
        foreach (var (i, _) in winners.Index())
        {
            if (template?.Instantiate(winnerRows) is not { } cell)
                continue;

            // Two cells to a column: index 3 is the lower one of the second column, at x 0 and y
            // -65.
            cell.LocalPosition = QuestWorldLuckyRanking.WinnerCellAt(i);
            UpdateWinnerItem(i, cell);
        }
    }

    public void UpdateWinnerItem(int index, SceneObject row) =>
        row.EnsureComponent<QuestWorldLuckyEventRankIem>().UpdateItem(index, winners[index]);

    /// <summary>The bar of the silver window, with the gold window's end marked on it, counting down once a second.</summary>
    public sealed class TicketTimerObject : Component
    {
        public int progressSpriteWidthMax = 471;
        /// <summary>
        /// The timer range is the full travel of the gold mark; the thresholds bound where its
        /// label may stand, and the thumb range bounds how far the pointer may move away from the
        /// label. Place combines the three.
        /// </summary>
        public float minTimerPositionX = -178, maxTimerPositionX = 288;
        public float minThumbThresholdPositionX = 8, maxThumbThresholdPositionX = 265;
        public float minThumbPositionX = -75, maxThumbPositionX = 75;
        public Color disableColor = new(200 / 255f, 200 / 255f, 200 / 255f, 1);

        public QuestWorldLuckyTicketType ticketType;
        public long totalSeconds;
        /// <summary>
        /// Runs at most once for each UpdateTimer call, since PlayTimer clears it when the gold
        /// window ends.
        /// </summary>
        public Action? goldTicketExpireAction;
        private Countdown goldRemainSeconds = new(0), silverRemainSeconds = new(0);
        private bool initialized;
        private Sprite progressSprite = null!, thumb = null!, tail = null!;
        private SceneObject goldLimit = null!, goldFail = null!, silverFail = null!;
        private Label goldLabel = null!, silverLabel = null!;

        public float GoldLabelX => goldLimit.LocalX;

        public float ThumbX => thumb.Object.LocalX;

        public int BarWidth => (int)progressSprite.Size.X;

        private void Bind()
        {
            if (initialized)
                return;

            initialized = true;
            progressSprite = Object.Get<Sprite>("ProgressSprite");
            goldLimit = Object.Get("GoldTimeLimit");
            goldLabel = Object.Get<Label>("GoldTimeLimit/ProgressLabel");
            thumb = Object.Get<Sprite>("GoldTimeLimit/ThumbSprite");
            tail = Object.Get<Sprite>("GoldTimeLimit/ThumbSprite/TailSprite");
            goldFail = Object.Get("GoldTimeLimit/FailObject");
            silverLabel = Object.Get<Label>("SilverTimeLimit/ProgressLabel");
            silverFail = Object.Get("SilverTimeLimit/FailObject");
        }

        public void UpdateTimer(QuestWorldLuckyEvent record, Action? goldTicketExpire)
        {
            Bind();
            goldTicketExpireAction = goldTicketExpire;
            (goldRemainSeconds, silverRemainSeconds, ticketType) =
                (new(record.goldTicketRemainSeconds), new(record.silverTicketRemainSeconds), record.ticketType);
            var gold = ticketType == QuestWorldLuckyTicketType.GOLD;
            goldFail.SetActive(!gold && record.goldTicketRemainSeconds < 1);
            tail.Color = gold || record.goldTicketRemainSeconds >= 1 ? Color.White : disableColor;
            silverFail.SetActive(ticketType != QuestWorldLuckyTicketType.SILVER && record.silverTicketRemainSeconds < 1);

            var begin = DateTimeOffset.FromUnixTimeMilliseconds(record.beginDtm);
            // Time since the beginning plus time left for silver: begun 600 seconds ago with 3000
            // left makes 3600. It stays fixed during the countdown, as the divisor for the bar's
            // width.
            totalSeconds = (long)(Clock.Now - begin).TotalSeconds + record.silverTicketRemainSeconds;
            var goldSpan = (long)(DateTimeOffset.FromUnixTimeMilliseconds(record.goldTicketLimitDtm) - begin).TotalSeconds;
            var (labelX, thumbX) = Place(goldSpan, totalSeconds);
            goldLimit.LocalX = labelX;
            thumb.Object.LocalX = thumbX;
            // The running countdown has to stop before the next starts, or both would write the
            // same bar and labels.
            StopRoutine(nameof(PlayTimer));
            StartRoutine(PlayTimer());
        }

        /// <summary>Where the gold window's end stands on the bar: the label within its thresholds, its pointer beyond them.</summary>
        public (float Label, float Thumb) Place(long goldSpan, long total)
        {
            // The mark stands at the share of time that is left when gold ends, hence the 1 minus,
            // which matches the way PlayTimer sizes the bar. A gold span of half the total gives
            // -178 + 466 * 0.5 = 55. A total of zero or less counts as a full gold span and gives
            // -178.
            var x = minTimerPositionX + (maxTimerPositionX - minTimerPositionX) * (1 - (total > 0 ? (float)goldSpan / total : 1));
            // Below the threshold the label stays put and the pointer takes up the rest: an x of
            // -178 gives label 8 and pointer -75, capped from -186.
            if (x < minThumbThresholdPositionX)
                return (minThumbThresholdPositionX, Math.Max(x - minThumbThresholdPositionX, minThumbPositionX));
            // The same at the far end: an x of 288 gives label 265 and pointer 23, within its cap
            // of 75.
            if (x > maxThumbThresholdPositionX)
                return (maxThumbThresholdPositionX, Math.Min(x - maxThumbThresholdPositionX, maxThumbPositionX));
            return (x, 0);
        }

        private IEnumerator PlayTimer()
        {
            while (true)
            {
                var silver = silverRemainSeconds.Seconds;
                // The end of the silver window ends the whole count, so the routine stops here
                // with an empty bar.
                if (silver <= 0)
                {
                    progressSprite.Size = progressSprite.Size with { X = 0 };
                    silverLabel.Text = "00:00:00";
                    silverFail.SetActive(ticketType != QuestWorldLuckyTicketType.SILVER);
                    yield break;
                }

                // With 1800 of 3600 seconds left this is 235 of 471, the cast dropping the half; a
                // total of zero gives 0 and avoids the division.
                var width = totalSeconds > 0 ? (int)((double)silver / totalSeconds * progressSpriteWidthMax) : 0;
                // A width above 0 is raised to the sprite's minimum, while 0 stays 0 so that the
                // bar can be empty.
                progressSprite.Size = progressSprite.Size with { X = width > 0 ? Math.Max(width, progressSprite.MinSize.X) : 0 };
                var gold = goldRemainSeconds.Seconds;
                if (gold < 1)
                {
                    goldLabel.Text = "00:00:00";
                    goldFail.SetActive(ticketType != QuestWorldLuckyTicketType.GOLD);
                    tail.Color = disableColor;
                    // While silver still runs, each pass after the end of gold comes through here
                    // again. Taking the action out of the field before calling it keeps it to a
                    // single run.
                    var expired = goldTicketExpireAction;
                    goldTicketExpireAction = null;
                    expired?.Invoke();
                }
                else
                {
                    goldLabel.Text = Readout.HoursMinutesSeconds(gold);
                }

                silverLabel.Text = Readout.HoursMinutesSeconds(silver);
                yield return Wait.Seconds(1);
            }
        }
    }
}

/// <summary>A ticket's badge: in progress, joined, or failed.</summary>
public sealed class TicketJoinObject : Component
{
    private SceneObject FailLabel => Object.Get("FailLabel");

    private SceneObject JoinSprite => Object.Get("JoinSprite");

    private SceneObject ProgressLabel => Object.Get("ProgressLabel");

    public string Look => JoinSprite.ActiveSelf ? "joined" : FailLabel.ActiveSelf ? "failed" : "progress";

    /// <summary>
    /// Exactly one of the three shows, and joined takes precedence: joined and fail both true gives
    /// the joined badge.
    /// </summary>
    public void UpdateTicketInfo(bool joined, bool fail)
    {
        FailLabel.SetActive(fail && !joined);
        JoinSprite.SetActive(joined);
        ProgressLabel.SetActive(!joined && !fail);
    }

    /// <summary>
    /// Sets the state before a join is played, so JoinSprite goes off whatever it was;
    /// PlayJoinTransition turns it on later.
    /// </summary>
    public void SetTicketInfo(bool fail)
    {
        FailLabel.SetActive(fail);
        JoinSprite.SetActive(false);
        ProgressLabel.SetActive(!fail);
    }

    /// <summary>
    /// ProgressLabel is not switched off here; its tween is played if it has one. Look still
    /// reports joined, because it tests JoinSprite first.
    /// </summary>
    public void PlayJoinTransition()
    {
        ProgressLabel.FindComponent<Tween>()?.PlayForward();
        JoinSprite.SetActive(true);
    }
}
