/*
 * Lets the player open a world's gate by coins, by waiting or by a challenge. Initialize asks for
 * the current offer, Apply stores it in the fields, the panels are filled from them and only then
 * does the layer show. Each button method records the chosen way in selectedOpenType and asks for
 * confirmation, after which SendOpen sends that way. When the request succeeds, GateOpen plays the
 * fanfare and hands over to the lobby, which shows the new world.
 */
namespace Pimbel.World;

/// <summary>
/// The three ways through a world's gate: pay, wait, or meet a challenge. It is the one layer that shows without the dim, since the lobby
/// dims all but the gate. Parameter: the lobby.
/// </summary>
public sealed partial class GateLayer : WindowBase
{
    // Bound by the template.
    public TapButton closeBtn = null!;
    public TapButton nextWorldButton = null!;

    /// <summary>
    /// The price or target of each way, refilled with every offer. A missing key means that the way
    /// is not offered.
    /// </summary>
    private readonly Dictionary<GateOpenType, int> openCondDict = [];
    private WorldInitializer? worldInitializer;
    private Countdown wait;
    private GateOpenType condOpenType;
    private int condCurrentCount;
    /// <summary>
    /// SendOpen reads this only after the player has confirmed, so it must be set before the popup
    /// is shown.
    /// </summary>
    private GateOpenType selectedOpenType;

    /// <summary>
    /// Both numbers and names matter. Apply casts the offer's numbers to these values, the panels
    /// build text keys from the numbers, and GateOpening.Request sends the name. Add new ways at
    /// the end.
    /// </summary>
    public enum GateOpenType
    {
        NONE,
        COIN,
        TIME,
        STAR,
        INVITE,
        HEART_SEND,
        HEART_REQUEST,
        DIAMOND,
        EVENT,
    }

    public override bool Closeable => !HoldsTouch;

    private long remainTime => wait.Seconds;

    private static SceneManager Stack => SceneManager.instance;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        worldInitializer = GetParameter<WorldInitializer>(0, param);
        GetGateKey(() =>
        {
            UpdateOpenCoin();
            UpdateOpenTime();
            UpdateOpenCond(condOpenType);
            Show();
        });
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf();

    /// <summary>Asks again, after the player has been to see their friends.</summary>
    /// <summary>A deed among friends that is not yet done: the gate looks again once the player comes back from doing it.</summary>
    private void OpenCondDisable() => IGateFriendsDeed.Running?.Visit(condOpenType, UpdateData);

    public void UpdateData()
    {
        // The layer may have been closed while the player was away, and then nothing is asked. If
        // the request fails, the layer closes.
        if (!IsClosed)
            GetGateKey(() => UpdateOpenCond(condOpenType), _ => Close());
    }

    private static void Confirm(string key, int amount, Action onOk) => Stack.ShowConfirmPopup(Localization.Format(key, amount), onOk);

    private void GetGateKey(Action then, Action<ApiErrorType>? onError = null) => Send(
        ApiRequest.GateOpenCond(),
        result =>
        {
            // An answer without an offer leaves nothing to choose from, so the layer closes and
            // the follow-up step does not run.
            if (result.gateOpenCondition == null)
            {
                Close();
                return;
            }

            Apply(result.gateOpenCondition);
            then();
        },
        onError);

    private void Apply(GateOpenConditions offer)
    {
        // The running countdown reads this field afresh at each turn, so it picks up a newer offer
        // without being started again.
        wait = new Countdown(offer.remainTime);
        openCondDict.Clear();
        foreach (var condition in offer.conditions ?? [])
        {
            var type = (GateOpenType)condition.type;
            openCondDict[type] = condition.amount;
            // Only the four challenges have a count; coins, time and diamonds give null and leave
            // the challenge fields alone. STAR with an amount of 20 and 12 stars gathered stores
            // STAR and 12. If an offer held two challenges, the later one would win.
            int? count = type switch
            {
                GateOpenType.STAR => offer.gatheredStar,
                GateOpenType.INVITE => offer.inviteCount,
                GateOpenType.HEART_SEND => offer.heartSendCount,
                GateOpenType.HEART_REQUEST => offer.heartRequestCount,
                _ => null,
            };
            if (count != null && condition.amount > 0)
                (condOpenType, condCurrentCount) = (type, count.Value);
        }
    }

    private void OpenCoin()
    {
        if (!openCondDict.TryGetValue(GateOpenType.COIN, out var price))
            return;

        selectedOpenType = GateOpenType.COIN;
        // Without a user the comparison is false, so the player is offered the coin shop.
        if (PimbelUtils.User?.totalCoin >= price)
            Confirm("Text.GateOpen.Coin.Confirm", price, SendOpen);
        else
            Confirm("Text.GateOpen.Coin.Buy", price, () => Notices.Raise(new CurrencyShopAsked(GoodsType.COIN)));
    }

    private void OpenTime()
    {
        // The time is read at the tap. Once it is up, opening is free; before that a diamond price
        // above zero offers a skip, and without one the player is only told to wait.
        if (remainTime <= 0)
        {
            selectedOpenType = GateOpenType.TIME;
            Stack.ShowConfirmPopup(Localization.Get("Text.GateOpen.Time.Confirm"), SendOpen);
        }
        else if (openCondDict.GetValueOrDefault(GateOpenType.DIAMOND) is > 0 and var price)
        {
            selectedOpenType = GateOpenType.DIAMOND;
            Confirm("Text.GateOpen.Time.Skip", price, () => SkipWait(price));
        }
        else
        {
            Stack.ShowGeneralPopup(Localization.Get("Text.GateOpen.Time.NotReady"));
        }
    }

    /// <summary>
    /// Runs once the player has agreed to the skip, so the diamonds are counted at that moment. Too
    /// few lead to a second popup that offers the shop.
    /// </summary>
    private void SkipWait(int price)
    {
        if (PimbelUtils.User?.totalDiamond >= price)
            SendOpen();
        else
            Confirm("Text.GateOpen.Diamond.Buy", price, () => Notices.Raise(new CurrencyShopAsked(GoodsType.DIAMOND)));
    }

    private void OpenCond()
    {
        selectedOpenType = condOpenType;
        Stack.ShowConfirmPopup(Localization.Get("Text.GateOpen.Cond.Confirm"), SendOpen);
    }

    private void SendOpen() => Send(GateOpening.Request(selectedOpenType), GateOpen);

    private void GateOpen(Result result)
    {
        SoundManager.instance.PlaySound(GateOpening.Fanfare);
        GateOpening.HandBack(this, worldInitializer, result.marketReviewEvent);
    }
}
