namespace Pimbel;

// The heart slot. Each countdown ends by asking the server, whose reply comes back to UpdateHeart through the currency manager.
public sealed partial class Menu
{
    private const string Full = "FULL";
    private const string SurplusMark = "+";
    private const string Day = "Text.Common.Day";
    private const string Hour = "Text.Common.Hour";
    private const string Minute = "Text.Common.Min";
    private const int FreePassStep = 30;
    private const int MembershipStep = 60;
    private const int MostHoursWithMinutes = 9;

    public Label lbHeart = null!;
    public Label lbHeartTime = null!;
    public SceneObject? heartInfinite, heartGenHalf;

    private HeartFreeEventObject? unlimitedHeartEvent;

    /// <summary>The moment of the next heart that the slot counts down to, on the clock of <see cref="GameTime.RealExact"/>.</summary>
    private double? heartDue;

    public void UpdateHeart()
    {
        if (PimbelUtils.User is not { } user)
            return;

        StopHeartTimers();
        if (LastReply is { } reply && IUnlimitedHearts.Running?.EventOf(reply) is { IsOK: true } infinite)
        {
            ShowInfiniteHearts(infinite);
            return;
        }

        unlimitedHeartEvent?.Object.Destroy();
        unlimitedHeartEvent = null;

        int freePass = ClientFeatures.Game.LongestHeartFreePass(user.heartFreePassRemainSec);
        heartInfinite?.SetActive(freePass > 0);
        if (freePass > 0)
            ShowFreePass(freePass);
        else
            ShowHeartCount(user);

        bool growsFaster = freePass < 1 && user.heartHalfGenTicketRemainSec > 0;
        heartGenHalf?.SetActive(growsFaster);
        if (growsFaster && heartGenHalf != null)
            StartRoutine(UpdateHeartGenHalfTimer(user.heartHalfGenTicketRemainSec));

        bool hasPotion = IHeartChargeBoost.Running?.IsWorking == true;
        ShowChild(lbHeartTime.Object.Parent, "Frame/magicJuice", hasPotion);
    }

    private static void RefreshHearts() => ApiRequest.CreateHeart().SendInScene(null);

    private static string RoughTime(TimeSpan left) => left switch
    {
        { Days: > 0 } => InUnits(left.Days, Day),
        { Hours: > MostHoursWithMinutes } => InUnits(left.Hours, Hour),
        { Hours: > 0 } => InUnits(left.Hours, Hour) + InUnits(left.Minutes, Minute),
        _ => InUnits(left.Minutes, Minute),
    };

    /// <summary>"5h" in English, "5시간" in Korean.</summary>
    private static string InUnits(double amount, string unitKey) => $"{amount}{Localization.Get(unitKey)}";

    private void StopHeartTimers()
    {
        StopRoutine(nameof(UpdateHeartGenHalfTimer));
        StopRoutine(nameof(UpdateHeartMembershipTimer));
        StopRoutine(nameof(UpdateHeartFreePassTimer));
        StopRoutine(nameof(UpdateHeartTimer));
    }

    private void ShowHeartCount(User user)
    {
        int limit = Shared.HeartLimitOf(user);
        lbHeart.Text = $"{Math.Min(limit, user.totalHeart)}";
        ShowSurplus(user.totalHeart - limit);
        if (user.totalHeart >= limit)
            return;

        // The reply that fills the slot comes before the reveal holds its hearts back: the moment counted to is kept over it, and
        // once that has passed the slot says what it will say when they land.
        heartDue = HeartDue(user, limit);
        if (heartDue is { } due)
            StartRoutine(UpdateHeartTimer(due));
        else if (IsHeldUpToTheLimit(user, limit))
            ShowSurplus(HeartsAfterTheReveal(user) - limit);
    }

    // Hearts that a reveal holds back, which take the slot to its limit once they land.
    private static bool IsHeldUpToTheLimit(User user, int limit) => user.reservedHeart < 0 && HeartsAfterTheReveal(user) >= limit;

    private static int HeartsAfterTheReveal(User user) => user.totalHeart - user.reservedHeart;

    /// <summary>
    /// When the next heart comes by the server's clock: the seconds its reply gave, less the time since. Hearts that a reveal holds back
    /// keep the countdown that ran before they came, for the server counts none while they fill the slot.
    /// </summary>
    private double? HeartDue(User user, int limit)
    {
        if (user.heartGenRemainSeconds < 0)
            return null;

        if (IsHeldUpToTheLimit(user, limit) && user.heartGenRemainSeconds == 0)
            return heartDue is { } before && before > GameTime.RealExact ? before : null;

        return GameTime.RealExact + user.HeartGenRemain - user.TimeDiff;
    }

    /// <summary>
    /// What the heart slot holds over its limit, the word that it is full, or nothing below it, where its countdown goes; a slot that
    /// counts something else than hearts shows its own surplus so too.
    /// </summary>
    public void ShowSurplus(int surplus)
    {
        ShowChild(lbHeartTime.Object, SurplusMark, surplus > 0);
        lbHeartTime.Text = surplus switch
        {
            > 0 => $"{surplus}",
            0 => Localization.Get(Full),
            _ => "",
        };
    }

    private void ShowFreePass(int seconds)
    {
        lbHeart.Text = "";
        ShowChild(lbHeartTime.Object, SurplusMark, false);
        StartRoutine(UpdateHeartFreePassTimer(seconds));
    }

    private void ShowInfiniteHearts(Event infinite)
    {
        if (unlimitedHeartEvent == null)
        {
            unlimitedHeartEvent = AssetBundleManager.instance.Instantiate<HeartFreeEventObject>(ASSET_BUNDLES._3_3, heartEffect?.Parent);
        }

        unlimitedHeartEvent?.Initialize();
        lbHeart.Text = "";
        StartRoutine(UpdateHeartMembershipTimer((long)infinite.RealtimeRemainSeconds));
    }

    private IEnumerator CountHeartTime(long seconds, int step, Func<long, string> describe)
    {
        for (; seconds >= 0; seconds -= step)
        {
            lbHeartTime.Text = describe(seconds);
            yield return Wait.Seconds(step);
        }

        RefreshHearts();
    }

    /// <summary>
    /// Reads the seconds left from the moment due, rounded up once, as the server does, and wakes as the next whole second comes; asks
    /// the server as they run out, when the heart has come by its clock, so the count moves with the heart's arrival.
    /// </summary>
    private IEnumerator UpdateHeartTimer(double due)
    {
        var counted = false;
        for (var left = due - GameTime.RealExact; left > 0; left = due - GameTime.RealExact)
        {
            counted = true;
            var shown = Math.Ceiling(left);
            lbHeartTime.Text = Readout.MinutesSeconds((long)shown);
            yield return Wait.RealSeconds((float)(left - (shown - 1)));
        }

        // The heart counted to will not come while a reveal fills the slot: the server counts none at the limit.
        if (PimbelUtils.User is { } user && Shared.HeartLimitOf(user) is var limit && IsHeldUpToTheLimit(user, limit))
        {
            ShowSurplus(HeartsAfterTheReveal(user) - limit);
            yield break;
        }

        lbHeartTime.Text = Readout.MinutesSeconds(0);

        // A reply that gave no time left at all has a server that had not yet counted the heart: it is asked again a second on, not at
        // once, or the two would ask each other in every frame.
        if (!counted)
            yield return Wait.RealSeconds(1);

        RefreshHearts();
    }

    private IEnumerator UpdateHeartFreePassTimer(int leftTime)
    {
        yield return CountHeartTime(leftTime, FreePassStep, left => InUnits(Math.Ceiling(left / 60.0), Minute));
    }

    private IEnumerator UpdateHeartMembershipTimer(long remainSeconds)
    {
        yield return CountHeartTime(remainSeconds, MembershipStep, left => RoughTime(TimeSpan.FromSeconds(left)));
    }

    private static IEnumerator UpdateHeartGenHalfTimer(long remainSeconds)
    {
        yield return Wait.Seconds(remainSeconds);
        RefreshHearts();
    }
}
