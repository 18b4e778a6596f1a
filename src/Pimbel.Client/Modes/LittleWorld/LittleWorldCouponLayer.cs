namespace Pimbel.LittleWorldEvent;

/// <summary>
/// The day's stamp card: a cell ticked for each clear of today's attraction. After a clear the newest stamp flies onto its
/// cell. Parameters: play the stamp (bool), rewards follow (bool); then it closes by itself, else its receive button closes it.
/// </summary>
public sealed class LittleWorldCouponLayer : WindowBase
{
    private const float AfterFlightSeconds = 1;

    public bool isShowCouponEffect;
    public bool isGetReward;
    public int clearCnt;

    private SceneObject effect = null!;
    private PositionTween flight = null!;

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
            CallLater(Close, AfterFlightSeconds);
    }

    /// <summary>Today's clears; -1 while the little world's records are missing.</summary>
    public static int GetTodayRewardCount()
    {
        var shared = SharedData.instance;
        if (shared is not { littleWorld: { } world, userLittleWorld: { } mine })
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
