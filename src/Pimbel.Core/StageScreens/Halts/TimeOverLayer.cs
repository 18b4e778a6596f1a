/*
 * Runs the time-out offer from its opening to a purchase or a lost stage. Initialize checks that
 * time can be sold, shows the offer and starts the countdown, unless the mode shows its scores
 * instead. A purchase or an ad passes through BeginChoice, which stops the clock and blocks other
 * presses; success goes by Announce to Continue, which resumes the board. GiveUp, reached by the
 * countdown, the close button or a failed purchase, ends in the stage's GameOver.
 */
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// Sells more time, for diamonds, a coupon or an ad, until its countdown ends. Boss and tower stages have templates of their own,
/// and the tower's waits for ever.
/// </summary>
public sealed partial class TimeOverLayer : WindowBase
{
    /// <summary>
    /// Seconds of countdown. The digits shown run from 9 down to 0, each for one second.
    /// </summary>
    private const int TimeLimit = 10;
    private const float ClosingSeconds = 1;

    private SceneObject body = null!;
    private Sprite timeGauge = null!;
    private Sprite[] timers = [];
    /// <summary>
    /// Which of the two digit sprites is in front; ShowNumber flips it between 0 and 1.
    /// </summary>
    private int timerIndex;
    private bool timerEnabled;
    private float timePassed;

    /// <summary>A choice, or giving up, is under way: the first of several presses wins.</summary>
    private bool actionFired;

    /// <summary>
    /// True while no first-chance extension has been used in this stage. It picks the goods, the
    /// purchase request and the ad's step, so it must be set before ProductOf is called.
    /// </summary>
    private bool firstChance;
    private bool isBossStage;

    private static BoardController Stage => BoardController.instance;

    /// <summary>A mode that keeps a score shows it here, and the offer waits without a countdown.</summary>
    private static bool ShowsScores => StageMode.Active is IOwnTimeOver;

    public override void Initialize(object?[]? param)
    {
        isBossStage = MapData.instance.StageDetailType == StageDetailType.BOSS;
        base.Initialize(param);
        firstChance = TimeExtender.All.Sum(size => Stage.GetItemAmountUsed(size.FirstChance)) == 0;
        // Both sizes must have a product, even in a boss stage, which shows only the short one;
        // otherwise the stage is lost without an offer.
        if (!Stage.CanUseTimeExtend || ProductOf(TimeExtender.Short) == null || ProductOf(TimeExtender.Long) == null)
        {
            CloseSelf(Stage.GameOver);
            return;
        }

        ShowOffer();
        ShowSpecialIcons();
        if (StageMode.Active is IOwnTimeOver own)
            own.ShowTimeOverScores(this);
        else
            StartTimer();

        Show();
    }

    public override void GetRefObject()
    {
        body = Get("anchor/Body");
        timeGauge = body.Get<Sprite>("Clock/Gauge");
        timers = [Get<Sprite>("anchor/Body/Clock/Time1"), Get<Sprite>("anchor/Body/Clock/Time2")];
    }

    public void SelectItem1() => SelectItem(TimeExtender.Short);

    public void SelectItem2() => SelectItem(TimeExtender.Long);

    public void OnClickShowAD()
    {
        // The choice is undone both when the ad can't be shown and when its last callback reports
        // back, so the countdown goes on from where it stopped.
        if (BeginChoice() && !AdMob.instance.ShowRewardAD(AdType.TIME_EXTENDED, ClaimAdTime, _ => CancelChoice()))
            CancelChoice();
    }

    public void CloseWindow()
    {
        // Ignored while a purchase, an ad or the farewell is under way, so the stage isn't ended a
        // second time.
        if (!actionFired)
            GiveUp();
    }

    public void StartTimer()
    {
        ShowNumber(TimeLimit - 1);
        ResumeTimer();
    }

    public void PauseTimer() => timerEnabled = false;

    /// <summary>
    /// A mode with scores stays without a clock even here, so CancelChoice can call this in any
    /// mode. The time passed is kept.
    /// </summary>
    public void ResumeTimer() => timerEnabled = !ShowsScores;

    /// <summary>
    /// Subscribed only while enabled, with OnDisabled as its counterpart, so a closed window's
    /// label isn't written to.
    /// </summary>
    protected override void OnEnabled() => CoinManager.instance?.OnUpdateUser += ShowDiamonds;

    protected override void OnDisabled() => CoinManager.instance?.OnUpdateUser -= ShowDiamonds;

    protected override void OnUpdate()
    {
        if (!timerEnabled)
            return;

        // The digit changes only when a whole second is crossed: from 0.98 to 1.03 the count goes
        // from 0 to 1 and shows 10 - 1 - 1 = 8. Reaching 10 gives up instead of showing -1.
        var secondsBefore = (int)timePassed;
        timePassed += GameTime.Delta;
        timeGauge.FillAmount = timePassed / TimeLimit;
        if (timePassed >= TimeLimit)
            GiveUp();
        else if ((int)timePassed != secondsBefore)
            ShowNumber(TimeLimit - 1 - (int)timePassed);
    }

    private static void Continue(Product granted)
    {
        // Bundled goods must be on the board before play resumes; a bundle without a type or an
        // amount is skipped.
        if (granted is { bundleGoodsType: not GoodsType.NONE, bundleGoodsAmount: >= 1 })
            Stage.AddItem(granted.bundleGoodsType, granted.bundleGoodsAmount);

        Stage.Resume(granted.goodsType);
    }

    private GoodsType GoodsOf(TimeExtender size) => firstChance ? size.FirstChance : size.SecondChance;

    /// <summary>
    /// If several products share the goods type, the last one wins. A missing list gives null, as
    /// does a list without a match.
    /// </summary>
    private Product? ProductOf(TimeExtender size) =>
        SharedData.instance.timeExtendProducts?.FindLast(product => product.goodsType == GoodsOf(size));

    /// <summary>The new number pops in as the old one shrinks away.</summary>
    private void ShowNumber(int number)
    {
        timers[timerIndex].GetComponent<ScaleTween>().PlayReverse();
        timerIndex = 1 - timerIndex;
        var front = timers[timerIndex];
        front.SpriteName = string.Format("t_score_{0}", number);
        front.SetActive(true);
        front.Object.ResetPlayTweeners();
        Get("anchor/Body/Clock/effect2").ResetPlayTweeners();
        SoundManager.instance.PlaySound("se_time_extension");
    }

    private bool BeginChoice()
    {
        // Returns false when something is already under way, and the caller must then do nothing.
        // After a true, the caller has to end in CancelChoice, GiveUp or Announce, or the window
        // stays blocked.
        if (actionFired)
            return false;

        actionFired = true;
        PauseTimer();
        return true;
    }

    private void CancelChoice()
    {
        actionFired = false;
        ResumeTimer();
    }

    private void SelectItem(TimeExtender size)
    {
        if (!BeginChoice())
            return;

        if (ProductOf(size) is not { } product)
        {
            GiveUp();
            return;
        }

        // A coupon skips the diamond check. On too few diamonds the method just returns, having
        // passed CancelChoice along as the way to free the window again. Without a coin manager
        // the result is null, not false, and the request goes out.
        if (!HasCoupon(size) && CoinManager.instance?.isAvailableDiamond(-(int)Math.Round(product.salePrice), CancelChoice) == false)
            return;

        var table = new Dictionary<string, object?> { ["stageNum"] = SharedData.instance.stage };
        // Size and chance together pick the request, matching what GoodsOf picks: the long size on
        // a later chance gives ExtendSecondTime20.
        var request = (size == TimeExtender.Short, firstChance) switch
        {
            (true, true) => ApiRequest.ExtendTime10(table),
            (true, false) => ApiRequest.ExtendSecondTime10(table),
            (false, true) => ApiRequest.ExtendTime20(table),
            (false, false) => ApiRequest.ExtendSecondTime20(table),
        };
        // A failed purchase gives up the stage, whereas a failed ad claim only cancels the choice.
        Send(request, _ => Announce(product), _ => GiveUp());
    }

    /// <summary>A boss takes no coupons.</summary>
    private bool HasCoupon(TimeExtender size) => !isBossStage && PimbelUtils.User?.GetOwnItemCount(GoodsOf(size)) > 0;

    private void ClaimAdTime()
    {
        if (AdReward.GetReward(AdType.TIME_EXTENDED) is not { } offer)
        {
            CancelChoice();
            return;
        }

        // The step is 0 for the first chance and 1 for later ones.
        var request = ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(offer.adType, step: firstChance ? 0 : 1);
        Send(request, OnGranted, _ => CancelChoice());

        void OnGranted(AdMobReceiveRewardApiResult reply)
        {
            AdReward.AdInfos = reply.adInfos;
            // This product is made up here and carries only the goods type, which is all that
            // Resume needs.
            Announce(new Product { goodsType = GoodsOf(TimeExtender.ForAnAd) });
        }
    }

    /// <summary>A popup takes this window's place, so that play goes on only when the player is ready.</summary>
    private void Announce(Product granted)
    {
        var text = Localization.Get(isBossStage ? "보스전 이어하기 준비 완료!" : "시간연장 찬스 준비완료!");
        var goOn = () => Continue(granted);
        // Both of the popup's actions go on with the game, so it can't be used to lose the granted
        // time. If no popup comes up, this window closes itself and goes on.
        if (SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, HidePrevLayerType.ONE, text, Pivot.Center, goOn, goOn) == null)
            CloseSelf(goOn);
    }

    private void GiveUp()
    {
        // Set here as well, because the countdown gets here without BeginChoice, and presses
        // during the farewell must be ignored.
        actionFired = true;
        PauseTimer();
        if (ShowsScores)
            CloseSelf(Stage.GameOver);
        else
            StartRoutine(CloseSadly());
    }

    /// <summary>
    /// The steps run in order and GameOver comes only after the window closes. With prizes to lose
    /// this takes 0.7 + 1 = 1.7 s, without them 1 s.
    /// </summary>
    private IEnumerator CloseSadly()
    {
        // Held until the window closes.
        _ = HoldTouch("the sad farewell");
        if (body.Find<Skeleton>("spine") is { Object.ActiveSelf: true } quib)
            quib.Play("time_ext_close");

        yield return LoseSpecialIcons();
        yield return Wait.Seconds(ClosingSeconds);
        CloseSelf(Stage.GameOver);
    }
}
