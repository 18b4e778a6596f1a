/*
 * Runs the season screen's two shuffle buttons and the claiming of mission rewards. A click passes
 * through AskShuffle and OpenShuffle, either of which may stop to warn, to the confirmation layer,
 * whose action sends the shuffle. The reply replaces the products and the free offer, and
 * UpdateShuffleButtons redraws both buttons from them. _waitForApiResult, shared with the rest of
 * the class, is raised before each request and lowered once the answer has been taken in or has
 * failed. While a free offer is held, a routine counts it down on the left button and asks the
 * server afresh at its end.
 */
using System.Globalization;
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

// The two shuffle buttons, the weekend's free shuffles, and claiming a mission's reward.
public sealed partial class MissionRankingLayer
{
    /// <summary>
    /// WidgetsOf compares against this name and treats any other as the right button.
    /// </summary>
    private const string Left = "ShuffleButton_Left";
    private const string Right = "ShuffleButton_Right";

    /// <summary>
    /// Unset until the first UpdateShuffleButtonLeft, which looks both timer parts up again on each
    /// call.
    /// </summary>
    private SceneObject freeEventTimer = null!;
    private Label freeEventTimeLabel = null!;

    /// <summary>
    /// The place in the server's list decides the kind: first normal, second gold. A shorter list
    /// gives null, which hides the button and keeps its confirmation from opening.
    /// </summary>
    private Product? NormalProduct => shuffleProducts.ElementAtOrDefault(0);

    private Product? GoldProduct => shuffleProducts.ElementAtOrDefault(1);

    /// <summary>
    /// A held freeShuffleEvent wins over the free argument: the button goes free and the countdown
    /// starts. Without an event, a price is drawn only when free is false, since ShowFree has
    /// otherwise just hidden the price parts.
    /// </summary>
    public void UpdateShuffleButtonLeft(Product? product, bool free, int freeShuffleEventRemainCount)
    {
        // Stopped before anything else, so that a redraw does not leave two countdowns taking
        // seconds off the same offer.
        StopRoutine(nameof(PlayFreeEventTimer));
        freeEventTimer = Get("QuibShuffleFreeTimer");
        freeEventTimeLabel = Get<Label>("QuibShuffleFreeTimer/TimeLabel");
        var button = Get(Left);
        button.SetActive(product != null);
        if (product == null)
            return;

        if (freeShuffleEvent != null)
        {
            ShowFree(Left, true);
            StartRoutine(PlayFreeEventTimer(freeShuffleEventRemainCount));
            return;
        }

        freeEventTimer.SetActive(false);
        ShowFree(Left, free);
        if (!free)
            ShowPrice(Left, product);
    }

    public void UpdateShuffleButtonRight(Product? product)
    {
        Get(Right).SetActive(product != null);
        if (product != null)
            ShowPrice(Right, product);
    }

    public void OnClickShuffleQuib() => AskShuffle(gold: false);

    public void OnClickShuffleDiamond() => AskShuffle(gold: true);

    /// <summary>The confirmation's action: the server takes the price, or nothing for a free shuffle, and deals new letters.</summary>
    public void ShuffleConfirmAction(string? productId)
    {
        _waitForApiResult = true;
        Send(MissionsRequests.MissionRankingShuffle(productId), result =>
        {
            missionInfoUI.Initialize(this, rankingSeason?.num ?? 0, result.MissionProgress().missionRankingMissions ?? [], MissionInfoUI.ProduceType.POP);
            shuffleProducts = result.Missions().missionRankingShuffleProducts ?? [];
            // Stored before the redraw, because UpdateShuffleButtonLeft reads this field, not the
            // reply, to choose between countdown and price.
            freeShuffleEvent = result.Missions().missionRankingFreeShuffleEvent;
            UpdateShuffleButtons(result);
            MissionRankingState.Session.existMissionRankingReward = false;
            _waitForApiResult = false;
        }, CloseOnFailure);
    }

    /// <summary>Claims the reward of a mission; the mission panel builds the goods from the mission's own reward.</summary>
    public void ReceiveReward(int progressMissionId, Goods rewardGoods)
    {
        // A claim made while a request is out is dropped, not queued.
        if (_waitForApiResult)
            return;

        _waitForApiResult = true;
        Send(MissionsRequests.MissionRankingReceiveReward(progressMissionId), result =>
        {
            var window = instance.ShowLayer<RewardWindow>(nameof(RewardWindow));
            window?.InitializeWindow(RewardWindow.RewardFrom.ItemGacha, null, rewardGoods, RewardWindow.TitleRibbonType.NONE);
            UpdateRanking(result.Missions().missionRankingRankings);
            if (result.MissionProgress().missionRankingMissions is { } missions)
            {
                // If the claimed id is still in the reply, only that mission is redrawn, at once.
                // If it is gone, the whole list is drawn anew when the reward window closes, or
                // now if no window opened.
                if (missions.Find(mission => mission.id == progressMissionId) is { } same)
                    UpdateMission(same);
                else if (window != null)
                    window.onClose = () => UpdateMissions(missions, MissionInfoUI.ProduceType.POP_WITH_ALL_CLEAR);
                else
                    UpdateMissions(missions, MissionInfoUI.ProduceType.POP_WITH_ALL_CLEAR);
                // Worked out now even when the redraw waits for the window, so OpenShuffle's
                // warning does not go by the old list.
                MissionRankingState.Session.existMissionRankingReward = missions.Exists(IsClaimable);
            }

            // The stack sorts the window above this screen as it opens it.
            window?.Present();

            _waitForApiResult = false;
        }, CloseOnFailure);
    }

    private void UpdateShuffleButtons(Result result)
    {
        UpdateShuffleButtonLeft(NormalProduct, result.Missions().missionRankingShuffleFree, result.Missions().missionRankingFreeShuffleEventRemainCount);
        UpdateShuffleButtonRight(GoldProduct);
    }

    /// <summary>
    /// With free false this only takes the tag off. The icon and price stay as they were, so
    /// ShowPrice has to follow to bring them back.
    /// </summary>
    private void ShowFree(string button, bool free)
    {
        var widgets = WidgetsOf(button);
        widgets.FreeTag?.SetActive(free);
        if (!free)
            return;

        widgets.Icon.Object.SetActive(false);
        widgets.Price.Object.SetActive(false);
        widgets.Discount.SetActive(false);
    }

    /// <summary>
    /// Shows either the plain price or the discount part, not both. A sale price of 80 from 100 at
    /// a rate of 20 hides the plain label and fills the discount part with "20%", 100 and 80; a
    /// rate of 0 shows just the plain 80.
    /// </summary>
    private void ShowPrice(string button, Product product)
    {
        var widgets = WidgetsOf(button);
        PimbelUtils.SetGoodsSprite(product.GetPurchaseGoodsType(), widgets.Icon);
        widgets.Icon.Object.SetActive(true);
        widgets.Price.Text = Number(product.salePrice);
        var discounted = product.discountRate > 0;
        widgets.Discount.SetActive(discounted);
        widgets.Price.Object.SetActive(!discounted);
        if (!discounted)
            return;

        widgets.Discount.Get<Label>("RateLabel").Text = $"{product.discountRate}%";
        widgets.Discount.Get<Label>("OriginItemCountLabel").Text = Number(product.originalPrice);
        widgets.Discount.Get<Label>("SaleItemCountLabel").Text = Number(product.salePrice);
    }

    // The right button has no free tag: only the normal shuffle is ever free.
    private ShuffleWidgets WidgetsOf(string button) => button == Left
        ? new(Get<Sprite>("ShuffleButton_Left/ItemSprite"), Get<Label>("ShuffleButton_Left/ItemCountLabel"), Find("ShuffleButton_Left/FreeTag"),
            Get("ShuffleButton_Left/DiscountSprite"))
        : new(Get<Sprite>("ShuffleButton_Right/ItemSprite"), Get<Label>("ShuffleButton_Right/ItemCountLabel"), null,
            Get("ShuffleButton_Right/DiscountSprite"));

    /// <summary>
    /// The cast drops any fraction: 99.9 is shown as 99.
    /// </summary>
    private static string Number(double amount) => PimbelUtils.CountText((long)amount);

    /// <summary>
    /// Each round draws the time, takes a second off the offer itself and waits. The field is read
    /// anew each round, so a cleared or replaced offer counts from the next one; remainCount stays
    /// as it was at the start.
    /// </summary>
    private IEnumerator PlayFreeEventTimer(int remainCount)
    {
        while (freeShuffleEvent is { IsOK: true } offer)
        {
            Get<Label>("QuibShuffleFreeTimer/EventLabel").Text = Localization.Format("Text.MissionRanking.Shuffle.Free.Count.Form", remainCount);
            freeEventTimer.SetActive(true);
            ShowFree(Left, true);
            freeEventTimeLabel.Text = Readout.HoursMinutesSeconds(offer.remainSeconds);
            offer.remainSeconds--;
            yield return Wait.Seconds(1);
        }

        freeEventTimer.SetActive(false);
        // Cleared before the redraw: with the offer still held, UpdateShuffleButtonLeft would
        // start the countdown again instead of showing the price.
        freeShuffleEvent = null;
        UpdateShuffleButtonLeft(NormalProduct, false, 0);
        // Skipped while another request is out, as both would share the one waiting flag.
        if (!_waitForApiResult)
            RefreshShuffles();
    }

    // The offer ran out while the screen was open: only the buttons follow the server's word.
    private void RefreshShuffles()
    {
        _waitForApiResult = true;
        // Null here, where Initialize passes the stage's progress table: this request hands in no
        // records.
        Send(MissionsRequests.MissionRanking(null), result =>
        {
            if (!HasAllParts(result))
            {
                DebugLogger.LogError(NullResult);
                CloseSelf();
                return;
            }

            rankingRewards = result.Missions().missionRankingRewards;
            shuffleProducts = result.Missions().missionRankingShuffleProducts!;
            freeShuffleEvent = result.Missions().missionRankingFreeShuffleEvent;
            UpdateShuffleButtons(result);
            _waitForApiResult = false;
        }, CloseOnFailure);
    }

    private void AskShuffle(bool gold)
    {
        if (_waitForApiResult)
            return;

        // The time warning comes first, and the reward check in OpenShuffle runs only after it is
        // confirmed.
        if (isRemainTimeWarn)
            instance.ShowConfirmPopup(Localization.Get("Text.MissionRanking.Warn.WeakTime"), () => OpenShuffle(gold));
        else
            OpenShuffle(gold);
    }

    private void OpenShuffle(bool gold)
    {
        // Warns once per opening of the screen: the first click stops here, the next goes on
        // though the reward still waits. Initialize lowers existRewardWarned again.
        if (MissionRankingState.Session.existMissionRankingReward && !existRewardWarned)
        {
            existRewardWarned = true;
            instance.ShowGeneralPopup(Localization.Get("Text.MissionRanking.Warn.RemainReward"));
            return;
        }

        // In order: product, free tag showing, event timer showing, gold. The gold shuffle passes
        // false for both free flags. The normal one reads them off the widgets as drawn, so during
        // the event it passes true for the timer. A missing product leaves null, and no layer
        // opens.
        object?[]? parameters = gold
            ? GoldProduct is { } goldProduct ? [goldProduct, false, false, true] : null
            : NormalProduct is { } normal ? [normal, WidgetsOf(Left).FreeTag?.ActiveSelf ?? false, freeEventTimer.ActiveSelf, false] : null;
        if (parameters != null && instance.ShowLayer<MissionChangeConfirmLayer>("MissionChangeConfirmLayer", HidePrevLayerType.NONE, parameters) is { } confirm)
            confirm.SetComfirmAction(ShuffleConfirmAction);
    }

    private sealed record ShuffleWidgets(Sprite Icon, Label Price, SceneObject? FreeTag, SceneObject Discount);

    private void CloseOnFailure(ApiErrorType error)
    {
        DebugLogger.LogError($"{error}");
        _waitForApiResult = false;
        CloseSelf();
    }
}
