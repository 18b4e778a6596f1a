/*
 * Puts the gate's current offer on screen in three panels: coins, waiting time and a challenge.
 * Initialize fills all three once the offer has arrived, while UpdateData refills only the
 * challenge. The panels read the fields that Apply has set, so Apply must run first. The time
 * panel then keeps itself up to date through a routine that reads the remaining time again at each
 * turn.
 */
namespace Pimbel.World;

// Filling the three panels.
public sealed partial class GateLayer
{
    /// <summary>
    /// The number of the way is added to this key: TIME is 2, so its text is
    /// "Text.GateOpen.Cond.2". Reordering GateOpenType would mix up the texts.
    /// </summary>
    private const string ConditionKey = "Text.GateOpen.Cond.";

    /// <summary>The shortest wait between two readings of the timer.</summary>
    private const float MinTick = 0.05f;

    private static readonly Color deadButtonOutline = Color.FromBytes(126, 115, 101);
    private static readonly Color liveButtonOutline = Color.FromBytes(196, 113, 0);

    /// <summary>
    /// UpdateOpenCond goes through the whole table to light one icon and put out the rest. A new
    /// kind of challenge needs an entry here, or it shows no icon.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<GateOpenType, string> challengeIcons = new()
    {
        [GateOpenType.STAR] = "Star",
        [GateOpenType.HEART_SEND] = "Send",
        [GateOpenType.HEART_REQUEST] = "Request",
        [GateOpenType.INVITE] = "Friend",
    };

    private void ShowButton(string panel, bool isReady)
    {
        Get($"Body/{panel}/Button/Enable").SetActive(isReady);
        Get($"Body/{panel}/Button/Disable").SetActive(!isReady);
    }

    private void UpdateOpenCoin()
    {
        if (!openCondDict.TryGetValue(GateOpenType.COIN, out var price))
            return;

        Get<Label>("Body/OpenCoin/Area/LabelCost").Text = Readout.Amount(price);
        Get("Body/OpenCoin/Button/Enable").SetActive(true);
    }

    private void UpdateOpenTime()
    {
        Get<Label>("Body/OpenTime/Area/Text").Text = Localization.Get(ConditionKey + (int)GateOpenType.TIME);

        // The skip says what it costs before the tap, as every price button does.
        if (openCondDict.GetValueOrDefault(GateOpenType.DIAMOND) is > 0 and var price)
            Get<Label>("Body/OpenTime/Button/Disable/Label").Text = Localization.Format("Text.GateOpen.SkipFor", price);
        StartRoutine(CountDown(Get<Label>("Body/OpenTime/Area/Timer")));
    }

    private IEnumerator CountDown(Label timer)
    {
        ShowButton("OpenTime", isReady: false);
        // A wait that is already over skips the loop, and the button is ready at once.
        while (remainTime is > 0 and var left)
        {
            // The clock reads a second less from the moment the whole second has begun, until the next one does.
            timer.Text = Readout.HoursMinutesSeconds(left - 1);
            // With left at 10 and 9.4 seconds exactly to go, the clock shows 9 and waits 0.4
            // seconds. The lower limit keeps a tiny or negative rest from making the loop spin.
            yield return Wait.Seconds(Math.Clamp((float)(wait.ExactSeconds - (left - 1)), MinTick, 1));
        }

        timer.Text = Localization.Get("Text.GateOpen.Time.Complete");
        ShowButton("OpenTime", isReady: true);
    }

    private void UpdateOpenCond(GateOpenType type)
    {
        if (type == GateOpenType.NONE || !openCondDict.TryGetValue(type, out var amount))
            return;

        var area = Get("Body/OpenCond/Area");
        var wantsStars = type == GateOpenType.STAR;
        // The star text names the player's world, the others the amount asked for. That amount
        // still appears beside the count, as in 7 and /10.
        area.Get<Label>("Text").Text = Localization.Format(ConditionKey + (int)type, wantsStars ? MapProgress.ActiveWorld : amount);
        area.Get<Label>("LabelCurrent").Text = $"{condCurrentCount}";
        area.Get<Label>("LabelTotal").Text = $"/{amount}";
        foreach (var (challenge, icon) in challengeIcons)
            area.Get($"Icon/{icon}").SetActive(challenge == type);

        // An unmet challenge leads to the friends, but stars are won on the map.
        ShowButton("OpenCond", isReady: condCurrentCount >= amount);
        var unmet = Get<TapButton>("Body/OpenCond/Button/Disable");
        unmet.Interactable = !wantsStars;
        unmet.GetComponent<Sprite>().SpriteName = wantsStars ? "ui_btn_disable_m" : "ui_btn_yellow_m";
        unmet.Get<Label>("Label").OutlineColor = wantsStars ? deadButtonOutline : liveButtonOutline;
        unmet.Get<Label>("Label").Text = Localization.Get(wantsStars ? "Text.GateOpen.Open" : "Text.GateOpen.Friends");
    }
}
