/*
 * Presents the end of a tower climb and, in a second window, the celebration of the whole tower
 * cleared. In the result window, Initialize blanks the labels, takes a touch hold and opens the
 * window; Present then plays rank, score and experience strictly one after another and ends the
 * hold. Rises in rank and level are judged against the record in TowerState.Session.stageDetail,
 * which is taken as the state before the climb, so it must not be refreshed before this window has
 * read it. Closing leads on to the tower's home.
 */
namespace Pimbel;

/// <summary>
/// The end of a climb: the rank, then the score counted up in its parts (the play, the time left, the bonus), then the tower's
/// experience with the booster's share, and a badge when a level was reached. Parameters: the save's reply, and what follows it.
/// </summary>
public sealed class MonsterTowerResultLayer : TowerWindow
{
    private const float Beat = 0.5f;
    private const float RankFanfareDelay = 1.5f;
    private const float BadgeDelay = 0.4f;
    private const float TimeCountSeconds = 1;
    private const float TimeShownSeconds = 1.5f;
    private const string NoRecord = "기록 없음";

    public GameResult? result;
    public Action? completeAction;

    // From the window's opening to the last count.
    private TouchHold? counting;

    /// <summary>The booster's share of the experience, as a percentage of the experience earned without it; 0 without a base.</summary>
    public static int ItemBonusPercent(int exp, int itemExp)
    {
        // An exp of 40 with 10 from the item has a base of 30: 33.3 is rounded up to 34 percent.
        var baseExp = exp - itemExp;
        return baseExp <= 0 || itemExp <= 0 ? 0 : (int)Math.Ceiling(itemExp * 100.0 / baseExp);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        result = GetParameter<GameResult>(0, param);
        completeAction = GetParameter<Action>(1, param);
        foreach (var label in new[] { "l/rank", "l/rank2", "l/score", "l/exp" })
            Get<Label>(label).Text = "";
        // Taken before Show, so that the opening is covered too. Only the last step of Present
        // ends it, so an early exit added there would have to end it as well.
        counting = HoldTouch("the result counting up");
        Show(() => StartRoutine(Present()));
    }

    private IEnumerator Present()
    {
        // A missing result is played as an empty one, so the routine still reaches its end and
        // releases the hold.
        var reply = result ?? new GameResult();
        SoundManager.instance.PlaySound("mt_ clear_popup");
        var before = TowerState.Session.stageDetail?.userTowerRecordInfo;
        // A smaller rank is better and 0 stands for none yet: 0 to 50 and 50 to 20 are both rises,
        // 20 to 50 is not. Without an earlier record there is no rise.
        var rankUp = (before is { rank: 0 } && reply.towerRank >= 1) || (before != null && reply.towerRank < before.rank);

        if (Get<Skeleton>("frame/right") is { Data: not null } figure)
        {
            figure.Play("turmbling");
            figure.Queue("jump2", loop: true);
        }

        yield return ShowRanks(reply, before, rankUp);
        yield return CountScore(reply);
        yield return CountExp(reply);

        // With 80 of 100 before, a gain of 30 makes 110 and shows the badge. Experience that
        // already met the mark before the climb shows none.
        if (before != null && before.exp < before.nextExp && before.exp + reply.towerExp >= before.nextExp)
        {
            Get("l/levelup").SetActive(true);
            CallLater(() => SoundManager.instance.PlaySound("mt_badge"), BadgeDelay);
        }

        Get("l/eff").SetActive(true);
        counting?.End();
    }

    private IEnumerator ShowRanks(GameResult reply, UserTowerRecordInfo? before, bool rankUp)
    {
        Get<Label>("l/rank").Text = Readout.Amount(reply.towerRank);
        // A missing record and a rank of 0 both read as no record.
        var previous = before is not { rank: >= 1 } ? NoRecord : Readout.Amount(rankUp ? before.rank : reply.towerRank);
        Get<Label>("l/rank2").Text = Localization.Format("이전순위: {0}", Localization.Get(previous));
        if (!rankUp)
        {
            Get("A/particle").SetActive(true);
            yield break;
        }

        SoundManager.instance.PlaySound("world_ranking_change");
        // Both rank labels are already filled in, but stay hidden through the fanfare's delay and
        // come back with the other parts below.
        Get("l/rank").SetActive(false);
        Get("l/rank2").SetActive(false);
        yield return Wait.Seconds(RankFanfareDelay);
        Get("A/left").SetActive(true);
        SoundManager.instance.PlaySound("racing_best_reward");
        SoundManager.instance.PlaySound("voice_3grade");
        foreach (var part in new[] { "A/spine", "l/rank2", "l/eff", "l/rank", "A/particle" })
            Get(part).SetActive(true);
    }

    private IEnumerator CountScore(GameResult reply)
    {
        var score = Get<Label>("l/score");
        // What remains once the time and the bonus are taken off: 1500 with 300 for time and 200
        // bonus leaves 1000, and the label then counts 0 to 1000, on to 1300, on to 1500. A part
        // of 0 is skipped with its wait and effects.
        var played = reply.score - reply.remainSecondsScore - reply.buffScore;
        var shown = 0;
        if (played > 0)
        {
            Get("l/highlight1").SetActive(true);
            Burst("l/particle_up1");
            yield return TowerScreens.Numbering(0, played, score);
            shown = played;
        }

        if (reply.remainSecondsScore > 0)
        {
            yield return Wait.Seconds(Beat);
            Get("l/time").SetActive(true);
            // Started without waiting for it, so the clock runs down while the score counts up.
            StartRoutine(CountDownTime(SecondsLeft(reply)));
            Burst("l/particle_up1");
            yield return TowerScreens.Numbering(shown, shown + reply.remainSecondsScore, score);
            shown += reply.remainSecondsScore;
            CallLater(() => Find("l/time")?.SetActive(false), TimeShownSeconds);
        }

        if (reply.buffScore > 0)
        {
            yield return Wait.Seconds(Beat);
            Get<Label>("l/bonus1/t").Text = $"{reply.bonusFactor}%";
            Get("l/bonus1").SetActive(true);
            CallLater(() => SoundManager.instance.PlaySound("mt_badge"), BadgeDelay);
            Burst("l/particle_up1");
            yield return TowerScreens.Numbering(shown, shown + reply.buffScore, score);
        }
    }

    // The time bonus is so many points a second left.
    private static float SecondsLeft(GameResult reply) =>
        TowerState.Session.stageDetail?.towerExtraScore is { remainSeconds: > 0 } points ? (float)reply.remainSecondsScore / points.remainSeconds : 0;

    private IEnumerator CountDownTime(float seconds)
    {
        var label = Get<Label>("l/time/time");
        var left = Math.Max(0, seconds);
        // The pace follows from the time itself, so any amount runs out in about a second: 90
        // seconds left fall at 90 a second.
        var pace = left / TimeCountSeconds;
        while (true)
        {
            // Rounded up, so 75.2 reads 1:16 and 0:00 appears only when nothing is left. The text
            // is set before the check for the end, so that 0:00 does get shown.
            var whole = (int)Math.Ceiling(left);
            label.Text = $"{whole / 60}:{whole % 60:D2}";
            if (left <= 0)
                yield break;
            left = Math.Max(0, left - (pace * GameTime.Delta));
            yield return null;
        }
    }

    private IEnumerator CountExp(GameResult reply)
    {
        if (reply.towerExp <= 0)
            yield break;

        var exp = Get<Label>("l/exp");
        yield return Wait.Seconds(Beat);
        Get("l/highlight2").SetActive(true);
        Burst("l/particle_up2");
        // The climb's own share is counted first: 130 with 30 from the item runs 0 to 100, then
        // 100 to 130 beside a label of 30%.
        var own = reply.towerExp - reply.towerItemExp;
        yield return TowerScreens.Numbering(0, own, exp);
        if (reply.towerItemExp <= 0)
            yield break;

        yield return Wait.Seconds(Beat);
        Get<Label>("l/bonus2/t").Text = $"{ItemBonusPercent(reply.towerExp, reply.towerItemExp)}%";
        Get("l/bonus2").SetActive(true);
        CallLater(() => SoundManager.instance.PlaySound("mt_badge"), BadgeDelay);
        Burst("l/particle_up2");
        yield return TowerScreens.Numbering(own, reply.towerExp, exp);
    }

    private void Burst(string path)
    {
        // Switched off first, because switching on an object that is already on changes nothing;
        // the score's parts share one burst and need it to start again each time.
        var particles = Get(path);
        particles.SetActive(false);
        particles.SetActive(true);
    }

    public void OnClickRetry()
    {
        if (!isBusy)
            SceneManager.instance.ShowLayer("MonsterTowerStageInfoLayer", SceneManager.HidePrevLayerType.ALL);
    }

    public void OnClickClose() => CloseWindow();

    public override void CloseByButton() => CloseWindow();

    // The stage's own steps end here: the tower's home follows.
    public void CloseWindow()
    {
        // Ignored while the window is busy or already closed, so repeated taps do not ask for the
        // tower's home again.
        if (isBusy || IsClosed)
            return;

        CloseSelf(() => SceneManager.instance.ShowLayer("MonsterTowerLayer", SceneManager.HidePrevLayerType.ALL));
    }
}

/// <summary>The one-off celebration of the whole tower cleared, with how many have done it. Parameters: that count, and what follows.</summary>
public sealed class MonsterTowerFirstClearLayer : TowerWindow
{
    public int count;
    public Action? completeAction;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        count = GetParameter<int>(0, param);
        completeAction = GetParameter<Action>(1, param);
        Get<Label>("desc3").Text = Localization.Format("Tower.FirstClear", Readout.Amount(count));
        Show(() => SoundManager.instance.PlaySound("mt_ingame_allclear"));
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (isBusy || IsClosed)
            return;

        // What follows is handed to CloseSelf rather than run here, leaving the moment to the
        // closing itself.
        CloseSelf(completeAction);
    }
}
