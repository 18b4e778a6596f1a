/*
 * Shows a shared gauge and the player's own score, and lets the player claim the reward once the
 * gauge is full. Opening the window and coming back to it both request the status; Take stores the
 * reply in fields, and Play then waits, picks the picture and reward, and runs CountUp. CanClaim
 * is worked out from those fields, so Take has to run before anything that displays them. A
 * claim's reply goes to ShowGranted, which opens reward windows in turn, clears the session's
 * event and closes the window.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>
/// The social-power event: one gauge that friends' deeds fill together, and the player's own share. Its buttons lead to the social screens,
/// whose deeds count while this window is open beneath them; coming back asks again.
/// </summary>
public sealed class CollectMopplePowerLayer : WindowBase
{
    /// <summary>
    /// The part of the gauge sprite left out at each end: an empty gauge fills 0.06 of it, a half
    /// one 0.5 and a full one 0.94.
    /// </summary>
    public const float term = 0.06f;
    private const float HalfFull = 0.5f;
    private const double FullAtTheEnd = 10;
    private const string OddDayGroup = "P";
    private const string EvenDayGroup = "B";

    // Bound by the template.
    private Sprite gauge = null!;
    private Label gaugeLabel = null!;
    private Label power = null!;
    private Label period = null!;

    private SocialPowerEvent? eventInfo;
    /// <summary>
    /// Real time of the latest status request; Play measures its one-second wait from here.
    /// </summary>
    private float asked;
    private bool closed;
    private int displayScore;
    private int socialScore;
    private float powerGauge;
    /// <summary>
    /// DisplayReward sets this to null when it holds nothing to show, which also makes CanClaim
    /// false.
    /// </summary>
    private EventReward? eventReward;
    private SocialPowerApiResult? apiResult;

    public override bool Closeable => true;

    public float PowerGauge => powerGauge;

    public int DisplayScore => displayScore;

    /// <summary>
    /// A full gauge is not enough: the player's own score must be above zero, and the last reply
    /// must say the reward is still unclaimed.
    /// </summary>
    public bool CanClaim => eventReward != null && powerGauge >= 1 && socialScore > 0 && apiResult is { isReceiveSocialPowerEventReward: false };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        eventInfo = CollectingState.Session.socialPowerEvent;
        // ShowPeriod has already closed the window when it returns false, so no request is sent.
        if (!ShowPeriod())
            return;

        // Set before the request goes out, so the time spent waiting for the reply counts towards
        // the second in Play.
        asked = GameTime.RealNow;
        Ask(EventsRequests.SocialPower<SocialPowerApiResult>(), reply =>
        {
            Take(reply);
            Show(() =>
            {
                StartRoutine(Play());
                if (PimbelUtils.CheckTutorial(TutorialType.COLLECT_POWER))
                    SimpleTutorialLayer.ShowTutorial(false, [TutorialType.COLLECT_POWER]);
            }, withAnimation: false);
        });
    }

    public override void GetRefObject() => OnActivatedFromBack = OnActive;

    /// <summary>Back from a social screen above it, whose deeds may have counted: it asks again.</summary>
    public void OnActive()
    {
        // Stops a window that is already closing from asking again.
        if (closed || IsClosed || !ShowPeriod())
            return;

        asked = GameTime.RealNow;
        Send(EventsRequests.SocialPower<SocialPowerApiResult>(), reply =>
        {
            Take(reply);
            StartRoutine(Play());
        }, _ => CloseWindow());
    }

    /// <summary>The event's dates, or, without an event, closing.</summary>
    private bool ShowPeriod()
    {
        if (eventInfo == null)
        {
            CloseWindow();
            return false;
        }

        var (begin, end) = (CollectionRules.LocalTime(eventInfo.begin), CollectionRules.LocalTime(eventInfo.end));
        period.Text = Readout.Period("기간: {0}월 {1}일 ~ {2}월 {3}일 {4:D2} : {5:D2}", begin, end);
        return true;
    }

    protected override void OnEnabled() => StartRoutine(EnergyBall());

    /// <summary>The ball at the gauge's start flickers, turning over in four steps.</summary>
    private IEnumerator EnergyBall()
    {
        if (Find<Sprite>("gauge/c2") is not { } ball)
            yield break;

        // Odd steps are brighter and last 0.1 seconds, even ones 0.05, so a full round takes 0.3
        // seconds. The loop has no end of its own.
        for (int step = 0; ; step = (step + 1) % 4)
        {
            (ball.FlipX, ball.FlipY) = step switch { 1 => (true, true), 2 => (false, true), 3 => (true, false), _ => (false, false) };
            ball.Alpha = step % 2 == 1 ? 1 : 0.8f;
            yield return Wait.Seconds(step % 2 == 1 ? 0.1f : 0.05f);
        }
    }

    public void Help() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.COLLECT_POWER]);

    public void OnClickInvite() => SarvoGameManager.instance.SwitchSarvoUserIfGuest(() => SceneManager.instance.ShowLayer("SarvoFriendLayer"));

    public void OnClickSendHeart() => SarvoGameManager.instance.SwitchSarvoUserIfGuest(() => SceneManager.instance.ShowLayer("FriendRankingLayer"));

    public void OnClickRequestHeart() => SarvoGameManager.instance.SwitchSarvoUserIfGuest(
        () => SceneManager.instance.ShowLayer("GameFriendLayer", param: [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));

    public void OnClickClaim()
    {
        if (!CanClaim)
            return;

        // A failed claim closes the window without granting anything here, and leaves the
        // session's event in place.
        Send(
            EventsRequests.SocialPowerClaimReward<SocialPowerClaimRewardResult>(),
            reply => ShowGranted(reply.socialPowerEventRewardResult),
            _ => CloseWindow());
    }

    public void CloseWindow()
    {
        // Set ahead of CloseSelf so that OnActive, if it runs during the closing, sees it.
        closed = true;
        CloseSelf();
    }

    public override void CloseByButton() => CloseWindow();

    /// <summary>The gauge counts up a second after the status was asked for, with touch off until then.</summary>
    private IEnumerator Play()
    {
        var counting = HoldTouch("the gauge about to count up");
        // A reply after 0.3 seconds leaves about 0.7 to wait; one slower than a second leaves
        // nothing.
        var wait = asked + 1 - GameTime.RealNow;
        if (wait > 0)
            yield return Wait.Seconds(wait);

        counting.End();
        if (powerGauge >= HalfFull)
            StartRoutine(Spark());
        SetMopple();
        // Must precede nothing but the count: it may drop eventReward, and it settles the claim
        // button from the full values, before the gauge has visibly filled.
        DisplayReward();
        yield return CountUp(socialScore, powerGauge);
    }

    private void Take(SocialPowerApiResult reply)
    {
        socialScore = reply.mySocialPower;
        // The reply gives a percentage, so 73 becomes 0.73.
        powerGauge = (float)(reply.socialPowerGage * 0.01);
        eventReward = reply.socialPowerEvent?.eventReward;
        apiResult = reply;

        // In its last seconds the event counts as full, so that no one is left with a gauge a hair short.
        if (powerGauge <= 0)
            powerGauge = eventInfo is { } running && running.RealtimeRemainSeconds < FullAtTheEnd ? 1 : 0;
    }

    private void SetMopple()
    {
        // The parity of the local starting day picks the group, and the gauge the number: a start
        // on the 14th with the gauge at half or more shows "B1", one on the 15th below half shows
        // "P2". Without an event it is the odd group.
        string group = eventInfo != null && CollectionRules.LocalTime(eventInfo.begin).Day % 2 == 0 ? EvenDayGroup : OddDayGroup;
        string shown = $"{group}{(powerGauge >= HalfFull ? 1 : 2)}";
        foreach (var picture in Find("main")?.Children ?? [])
            picture.SetActive(picture.Name == shown);
    }

    private void DisplayReward()
    {
        var place = Find("reward/p");
        if (eventReward != null && place?.FindInChildren<CommonRewardObject>() is { } cell)
        {
            // A character comes first, then the first of the goods. With a shop package and no
            // character the cell is left as it is and the reward kept; with none of the three the
            // reward is dropped.
            if (eventReward.moppleId is { Length: > 0 } id && !id.Equals("NONE", StringComparison.OrdinalIgnoreCase))
                cell.SetMopple(id);
            else if (eventReward.moppleShopPackageId is null && eventReward.goodsList is { Count: > 0 } goods)
                cell.SetGoods(goods[0]);
            else if (eventReward.moppleShopPackageId is null)
                eventReward = null;
        }

        place?.SetActive(eventReward != null);
        Find("reward/claim")?.SetActive(CanClaim);
        Find("reward/hint")?.SetActive(eventReward != null && !CanClaim);
        // The percentage gives way to the claim button.
        gaugeLabel.Object.SetActive(!CanClaim);
    }

    private IEnumerator CountUp(int score, float target)
    {
        // Undoes ShowGauge's scaling to recover the fill now on screen, so a later count goes on
        // from there instead of from empty.
        float shown = (gauge.FillAmount - term) / (1 - (2 * term));
        float shownVelocity = 0, scoreVelocity = 0, counted = displayScore;
        while (shown < target - 0.001f || displayScore != score)
        {
            ShowGauge(shown);
            shown = Smooth.Damp(shown, target, ref shownVelocity, 1, GameTime.Delta);
            counted = Smooth.Damp(counted, score, ref scoreVelocity, 0.5f, GameTime.Delta);
            // Rounding up lets a rising count reach its whole score: 41.2 already shows as 42,
            // where rounding down would lag until the very end.
            displayScore = (int)MathF.Ceiling(counted);
            yield return null;
        }

        // The loop stops up to 0.001 short, and passes over a target below the current fill, so
        // the exact values are set here.
        ShowGauge(target);
        displayScore = score;
        power.Text = Localization.Format("기여한 파워 : [ffff00]{0}[-]", displayScore);
    }

    private void ShowGauge(float fill)
    {
        gauge.FillAmount = term + (Math.Clamp(fill, 0, 1) * (1 - (2 * term)));
        // Rounding down keeps 0.999 at 99%, so 100% appears only for a full gauge. The sprite's
        // fill is clamped, this text is not.
        gaugeLabel.Text = string.Format("{0:D0}%", (int)Math.Floor(fill * 100));
        power.Text = Localization.Format("기여한 파워 : [ffff00]{0}[-]", displayScore);
    }

    private IEnumerator Spark()
    {
        yield return null;
        Find("gauge/spark")?.SetActive(true);
        var spark = Find<Sprite>("gauge/spark");
        // Three pictures against two brightness phases repeat after six steps, 0.9 seconds in all.
        // The loop ends when the sprite is gone.
        for (int frame = 0, phase = 0; spark != null; phase = (phase + 1) % 2, frame = (frame + 1) % 3)
        {
            spark.SpriteName = string.Format("power_spark_{0}", (char)('a' + frame));
            spark.Alpha = phase == 1 ? 1 : 0.5f;
            yield return Wait.Seconds(phase == 1 ? 0.2f : 0.1f);
        }
    }

    /// <summary>One reward window after another: the characters first, then the goods; then the event is done.</summary>
    private void ShowGranted(RewardResult? result)
    {
        // Each call uses up part of the reply and passes itself on as the next step, so two
        // characters and some goods open three windows. Removing what was shown is what ends the
        // chain.
        if (result?.moppleList is { Count: > 0 } mopples)
        {
            var first = mopples[0];
            mopples.RemoveAt(0);
            Open(first.moppleId, () => ShowGranted(result));
            return;
        }

        if (result?.goodsList is { Count: > 0 } goods)
        {
            Open(goods.ToArray(), () =>
            {
                result.goodsList = null;
                ShowGranted(result);
            });
            return;
        }

        // Reached once nothing is left, or at once for a null result. Clearing the session's event
        // makes a later opening of this window close itself.
        CollectingState.Session.socialPowerEvent = null;
        if (SceneManager.instance.menu is { } menu)
            EventReadyButton.Hide(menu);
        CloseWindow();
    }

    private void Open(object? reward, Action next)
    {
        // Without a window the next step runs at once, so the chain still reaches its end.
        if (RewardWindow.Open(next) is not { } window)
        {
            next();
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.None, null, reward, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Mopple 파워 보상"));
        window.SetPostDesc(false);
        window.Present();
    }
}
