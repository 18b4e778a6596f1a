/*
 * Charges a five-cell gauge by one and goes on to the reward only when that charge fills it. Show
 * works out the old cell count from the saved fail count and runs Charge to its end. An unfilled
 * gauge then drops the reward and closes the window, while a full one plays the heart animation,
 * hides the intro and reveals the reward.
 */
namespace Pimbel;

/// <summary>The heart-save gauge gains a cell. Only the last cell leads to the reward.</summary>
public sealed class RewardFrom_HeartSave : RewardIntro
{
    private const int Cells = 5;
    private const float GaugeY = 360;
    private const float LookSeconds = 1.5f;
    private const float ChargeSeconds = 0.3f;
    private const float SettleSeconds = 1.2f;
    private const float HeartSeconds = 4;

    public override IEnumerator Show()
    {
        AppearLocked();
        // A fail count of 3 shows two cells and charges the third; 5 shows four and fills the
        // gauge. Missing data counts as 0 and starts from an empty gauge.
        var filledBefore = Math.Max(0, (SharedData.instance.lastHeartSaveData?.failCount ?? 0) - 1);
        var becomesFull = filledBefore + 1 >= Cells;
        var heart = Get<Skeleton>("spine");
        heart.SetActive(becomesFull);
        Get("promise").SetActive(!becomesFull);

        yield return Charge(filledBefore, becomesFull);
        if (!becomesFull)
        {
            rewardWindow.ClearReward();
            rewardWindow.CloseByButton();
            yield break;
        }

        heart.Play("1");
        heart.Queue("loop", loop: true);
        yield return Wait.Seconds(HeartSeconds);

        Hide();
        rewardWindow.SetPostDesc(false);
        rewardWindow.ShowReward();
    }

    private IEnumerator Charge(int filledBefore, bool becomesFull)
    {
        var gauge = AssetBundleManager.instance.Instantiate<HeartSaveGauge>(ASSET_BUNDLES.WORLD_UI, Object);
        gauge?.Object.LocalY = GaugeY;
        gauge?.UpdateGauge(filledBefore, effect: false);
        PlaySound("se_item_get");
        yield return Wait.Seconds(LookSeconds);

        gauge?.UpdateGauge(filledBefore + 1, effect: true);
        yield return Wait.Seconds(ChargeSeconds);
        if (becomesFull)
            PlaySound("heartsave_max_charge");
        yield return Wait.Seconds(SettleSeconds);
    }
}
