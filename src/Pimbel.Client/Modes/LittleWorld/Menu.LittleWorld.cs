namespace Pimbel;

// In the little world the heart slot counts boarding passes.
public sealed partial class Menu
{
    private const string PassSlotIcon = "goods_blank_boarding_pass";
    private const int MostSparePassesShown = 9999;

    private Routine? boardingPassTimer;

    /// <summary>The little world keeps its boarding passes in the heart slot.</summary>
    partial void UpdateBoardingPass()
    {
        if (LittleWorldState.Session.userLittleWorld is not { } traveller)
            return;

        StopRoutine(boardingPassTimer);

        // The slot counts passes, not hearts, so it wears a plain pass for the count to stand on: three passes fill it, never three hearts.
        heartEffect?.Find<Sprite>("Icon")?.SpriteName = PassSlotIcon;
        int spare = traveller.curBoardingPassCnt - UserLittleWorld.MAX_BOARDINGPASS_COUNT;
        ShowSurplus(Math.Min(spare, MostSparePassesShown));
        if (spare < 0)
            boardingPassTimer = StartRoutine(UpdateBoardingPassTimer(traveller));
        else
            lbHeart.Text = $"{UserLittleWorld.MAX_BOARDINGPASS_COUNT}";
    }

    private IEnumerator UpdateBoardingPassTimer(UserLittleWorld traveller)
    {
        int remain = traveller.boardingPassChargeRemainSec;
        var due = Clock.Now.AddSeconds(remain);
        while (Clock.Now <= due && remain > 1)
        {
            remain = traveller.boardingPassChargeRemainSec;
            lbHeart.Text = $"{traveller.curBoardingPassCnt}";
            lbHeartTime.Text = Readout.MinutesSeconds(remain);
            yield return Wait.Seconds(1);
        }

        traveller.curBoardingPassCnt++;
        traveller.curBoardingPassDtm = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        CoinManager.instance?.UpdateCoins();
    }
}
