using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>
/// The little world's parts of the menu: the lobby's way in, which counts the world's time down, and in the little world itself the
/// heart slot, which counts boarding passes. Their countdowns run on the menu, so that they live and end as the menu's own do.
/// </summary>
public static class LittleWorldMenu
{
    private const string PassSlotIcon = "goods_blank_boarding_pass";
    private const int MostSparePassesShown = 9999;

    /// <summary>Shows the way in while the little world runs, with its mark of what is new there.</summary>
    public static void PlaceButton(Menu menu)
    {
        var button = menu.littleWorldEvent;
        button?.SetActive(LittleWorldState.Session.littleWorld != null);
        if (LittleWorldState.Session.littleWorld is not { } world)
            return;

        button?.Find("NewSprite")?.SetActive(LittleWorldState.Session.littleWorldNewIcon || LittleWorldState.Session.littleWorldShopNewIcon);
        menu.Restart(nameof(PlayLittleWorldTimer), PlayLittleWorldTimer(menu, world.remainSeconds));
        LockedContents.Lock(LockedContents.Types.LITTLEWORLD, button);
    }

    /// <summary>The little world keeps its boarding passes in the heart slot.</summary>
    public static void ShowBoardingPasses(Menu menu)
    {
        if (LittleWorldState.Session.userLittleWorld is not { } traveller)
            return;

        menu.StopRoutine(nameof(UpdateBoardingPassTimer));

        // The slot counts passes, not hearts, so it wears a plain pass for the count to stand on: three passes fill it, never three hearts.
        menu.heartEffect?.Find<Sprite>("Icon")?.SpriteName = PassSlotIcon;
        int spare = traveller.curBoardingPassCnt - UserLittleWorld.MAX_BOARDINGPASS_COUNT;
        menu.ShowSurplus(Math.Min(spare, MostSparePassesShown));
        if (spare < 0)
            menu.StartRoutine(UpdateBoardingPassTimer(menu, traveller));
        else
            menu.lbHeart.Text = $"{UserLittleWorld.MAX_BOARDINGPASS_COUNT}";
    }

    private static IEnumerator UpdateBoardingPassTimer(Menu menu, UserLittleWorld traveller)
    {
        int remain = traveller.boardingPassChargeRemainSec;
        var due = Clock.Now.AddSeconds(remain);
        while (Clock.Now <= due && remain > 1)
        {
            remain = traveller.boardingPassChargeRemainSec;
            menu.lbHeart.Text = $"{traveller.curBoardingPassCnt}";
            menu.lbHeartTime.Text = Readout.MinutesSeconds(remain);
            yield return Wait.Seconds(1);
        }

        traveller.curBoardingPassCnt++;
        traveller.curBoardingPassDtm = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        CoinManager.instance?.UpdateCoins();
    }

    private static IEnumerator PlayLittleWorldTimer(Menu menu, long remainSeconds)
    {
        var label = menu.littleWorldEvent?.Find<Label>("TimerLabel");
        label?.SetActive(true);
        yield return CountDown(label, remainSeconds);
        menu.HideIcon(menu.littleWorldEvent);
    }
}
