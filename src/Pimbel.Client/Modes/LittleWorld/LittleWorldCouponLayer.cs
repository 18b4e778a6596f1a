namespace Pimbel.LittleWorldEvent;

/// <summary>
/// The day's stamp card: a cell ticked for each clear of today's attraction. After a clear the newest stamp flies onto its
/// cell. Parameters: play the stamp (bool), rewards follow (bool); then it closes by itself, and a tap or the back key once the stamp
/// has landed moves on at once; else its receive button closes it.
/// </summary>
public sealed class LittleWorldCouponLayer : WindowBase
{
    private const float AfterFlightSeconds = 1;

    public bool isShowCouponEffect;
    public bool isGetReward;
    public int clearCnt;

    private SceneObject effect = null!;
    private PositionTween flight = null!;
    private SceneObject tapToGoOn = null!;

    /// <summary>Set once the stamp has landed on a card that closes by itself: then the player may move on sooner.</summary>
    public bool CanGoOn { get; private set; }

    // Opened from the park's button, the card is left by its own buttons only; after a clear the back key moves on as a tap does.
    public override bool Closeable => CanGoOn;

    public IReadOnlyList<SceneObject> Cells => Get("Context/Item").Children;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isShowCouponEffect = GetParameter<bool>(0, param);
        isGetReward = GetParameter<bool>(1, param);
        SetButtons();
        SetPopupInfo();
        CheckGetCouponEffect();
        Show();
    }

    public override void GetRefObject()
    {
        effect = Get("Context/Effect");
        flight = effect.GetComponent<PositionTween>();
        tapToGoOn = Get("TapToGoOn");
    }

    public override void CloseByButton()
    {
        if (CanGoOn)
            Close();
    }

    public void SetButtons()
    {
        Get("CommonPopupFrame/Title/close").SetActive(!isShowCouponEffect);
        Get("Button/Receive").SetActive(!isGetReward);
        Get("Button/Next").SetActive(isGetReward);
    }

    public void SetPopupInfo()
    {
        clearCnt = GetTodayRewardCount();
        foreach (var (index, cell) in Cells.Index())
            cell.Get("Check").SetActive(index < clearCnt);
    }

    public void CheckGetCouponEffect()
    {
        // A stamp needs a counted clear to land on; without one there is nothing to fly, but what follows still follows.
        if (isShowCouponEffect && clearCnt >= 1 && clearCnt <= Cells.Count)
        {
            StartRoutine(PlayCouponEffect());
            return;
        }

        effect.SetActive(false);
        if (isShowCouponEffect && isGetReward)
        {
            OfferToGoOn();
            CallLater(Close, AfterFlightSeconds);
        }
    }

    /// <summary>The rewards wait for the card; a player who has seen the stamp land need not wait for it too.</summary>
    private void OfferToGoOn()
    {
        CanGoOn = true;
        tapToGoOn.SetActive(true);
    }

    /// <summary>Today's clears; -1 while the little world's records are missing.</summary>
    public static int GetTodayRewardCount()
    {
        if (LittleWorldState.Session is not { littleWorld: { } world, userLittleWorld: { } mine })
            return -1;

        return LittleWorldManager.ClearsOf(mine.clearMap, world.day);
    }

    public IEnumerator PlayCouponEffect()
    {
        var cell = Cells[clearCnt - 1];
        var check = cell.Get("Check");
        check.SetActive(false);
        flight.To = cell.LocalPosition;
        flight.ClearFinished();
        flight.WhenFinished(() =>
        {
            MoppleGameController.instance.ShakeCamera();
            check.SetActive(true);
            effect.SetActive(false);
            SoundManager.instance.PlaySound("relay_attendance_stamp");
            if (isGetReward)
                OfferToGoOn();
        });
        effect.SetActive(true);
        flight.Restart();
        effect.FindComponent<ScaleTween>()?.Restart();
        if (!isGetReward)
            yield break;

        yield return Wait.Seconds(flight.Duration + AfterFlightSeconds);
        Close();
    }

    public void Close() => CloseSelf();
}
