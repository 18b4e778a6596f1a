/*
 * Lists a run's special prizes with their winners and fits the window to the number of rows.
 * Initialize puts the player's wins first, then Draw chooses between the running and the ended
 * view, fills a row item per prize and has FitToRows place everything. In the ended view a request
 * brings the shop's discount later through ShowDiscount, and UpdateResumeLabel shows the tickets
 * owned. Each row item keeps one list view for its winners and refills it on later updates.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>Who won the special prizes of a run, the player first; once the run is over, the tickets for the next. Parameter: the run.</summary>
public sealed class AlbaLandSpecialCapsuleWinnerLayer : CloseableWindowBase
{
    private const int Rows = 4;

    // The frame fits the prizes, so that a run of two or three leaves no empty band above or below them.
    private const float RowStep = 154;
    /// <summary>
    /// The distances add up downward from the frame's top edge: list, schedule button, resume
    /// button, then the bottom margin. Changing one moves all that stands below it and the frame's
    /// height.
    /// </summary>
    private const float TitleBelowTop = 100;
    private const float ListBelowTop = 150;
    private const float ScheduleBelowList = 80;
    private const float ResumeBelowSchedule = 92;
    private const float BottomBelowButton = 88;

    private AlbaLandInfo? albaLandInfo;
    private List<AlbaLandReward> rewardList = [];
    private SceneObject currentAlbaLandObject = null!;
    private SceneObject prevAlbaLandObject = null!;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        albaLandInfo = GetParameter<AlbaLandInfo>(0, param);
        // Leaves before the scene objects are fetched; past this check Draw can rely on
        // albaLandInfo being there.
        if (albaLandInfo?.albaLandRewardInfo is not { } machine)
        {
            CloseSelf();
            return;
        }

        currentAlbaLandObject = Get("CurrentAlbaLand");
        prevAlbaLandObject = Get("PrevAlbaLand");
        string me = SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        rewardList = machine.albaLandSpecialRewardInfoList ?? [];
        // The new order is written back into the run's own prize objects. Doing it again on the
        // next opening changes nothing, as the player's wins already lead.
        foreach (var prize in rewardList)
            prize.winners = MineFirst(prize.winners, me);
        Draw();
        Show(withAnimation: false);
    }

    /// <summary>The player's own wins ahead of the others', each group in the order that it came in.</summary>
    public static List<GameFriend>? MineFirst(List<GameFriend>? winners, string me) =>
        winners is { Count: > 0 } && winners.Exists(winner => winner.velmarId == me)
            ? [.. winners.Where(winner => winner.velmarId == me), .. winners.Where(winner => winner.velmarId != me)]
            : winners;

    private void Draw()
    {
        // Both sides are Unix milliseconds, and the last millisecond itself still counts as
        // running. The answer is taken once per Draw, so an open window does not switch views when
        // the run ends.
        bool ended = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds() > albaLandInfo!.end;
        currentAlbaLandObject.SetActive(!ended);
        prevAlbaLandObject.SetActive(ended);
        if (ended)
        {
            // The discount only marks the button, so the list shows without it.
            Send(MiniGamesRequests.AlbaLandProduct(), result => ShowDiscount(result.Shop().products), _ => DebugLogger.LogError("No AlbaLand products"));
            UpdateResumeLabel();
        }
        else
        {
            // Local time, since the weekday in the title can differ from the one in UTC.
            var begin = DateTimeOffset.FromUnixTimeMilliseconds(albaLandInfo.begin).ToLocalTime();
            var listTitleLabel = Get<Label>("CurrentAlbaLand/ListTitleLabel");
            listTitleLabel.Text =
                Localization.Format("Text.AlbaLand.SpecialCapsuleWinnerList.Title", Localization.Get($"Text.{begin.DayOfWeek}"));
        }

        var rows = Get("List").Children;
        for (int i = 0; i < rows.Count; i++)
        {
            // The scene's rows set the loop, so prizes beyond them are not drawn, and a row past
            // the limit of Rows stays hidden even if it has a prize.
            rows[i].SetActive(i < rewardList.Count && i < Rows);
            if (i < rewardList.Count)
                rows[i].GetComponent<AlbaLandSpecialRewardListItem>().UpdateItem(i, rewardList[i], !ended);
        }

        // An empty list still gets the height of one row, and six prizes get that of four.
        FitToRows(Math.Clamp(rewardList.Count, 1, Rows), ended);
    }

    /// <summary>
    /// Heights count up from the frame's middle, so each place is top minus its distance. Two rows
    /// in a running run: list 308, schedule 150 + 308 + 80 = 538, height 538 + 88 = 626, top 313,
    /// which puts the list at 9 and the schedule button at -225. Once ended, the lowest line is 538
    /// + 92 = 630 and the height 718.
    /// </summary>
    private void FitToRows(int count, bool ended)
    {
        var list = count * RowStep;
        var schedule = ListBelowTop + list + ScheduleBelowList;
        var lowest = ended ? schedule + ResumeBelowSchedule : schedule;
        var height = lowest + BottomBelowButton;
        var top = height / 2;
        ReseatFrame(height, 0);
        Get("CurrentAlbaLand/ListTitleLabel").LocalY = top - TitleBelowTop;
        Get("PrevAlbaLand/Ended").LocalY = top - TitleBelowTop;
        Get("List").LocalY = top - ListBelowTop - (list / 2);
        Get("ScheduleButton").LocalY = top - schedule;
        // While the run is on, lowest equals schedule and these two land on the schedule button,
        // unseen because PrevAlbaLand is switched off.
        Get("PrevAlbaLand/ResumeBgSprite").LocalY = top - lowest;
        Get("PrevAlbaLand/BuyResumeButton").LocalY = top - lowest;
    }

    private void ShowDiscount(List<Product>? products)
    {
        // Max throws on an empty list of numbers, so no products counts as a rate of 0, which
        // hides the badge. Rates of 0, 10 and 30 show 30%.
        int rate = products?.Count > 0 ? products.Max(product => product.discountRate) : 0;
        Find("PrevAlbaLand/BuyResumeButton/Discount")?.SetActive(rate > 0);
        Find<Label>("PrevAlbaLand/BuyResumeButton/Discount/Rate")?.Text = $"{rate}%";
    }

    private void UpdateResumeLabel() =>
        Get<Label>("PrevAlbaLand/ResumeBgSprite/ResumeAmountLabel").Text = $"{PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) ?? 0}";

    public void OnClickSchedule() => SceneManager.instance.ShowLayer("AlbaLandScheduleLayer", SceneManager.HidePrevLayerType.NONE);

    public void OnClickBuyResume()
    {
        // Draw writes the ticket count only once, so the shop layer is given UpdateResumeLabel to
        // write it again; otherwise the label would keep the number from before a purchase.
        if (SceneManager.instance.ShowLayer("AlbaResumeBuyLayer", SceneManager.HidePrevLayerType.NONE) is { } shop)
            shop.OnActivatedFromBack = UpdateResumeLabel;
    }
}

/// <summary>A special prize with what is left of it and who won it.</summary>
public sealed class AlbaLandSpecialRewardListItem : Component
{
    private const int WinnersInView = 3;

    private CUIListView profileListView = new();
    private List<GameFriend> profileList = [];
    private bool initialized;

    public IReadOnlyList<GameFriend> Winners => profileList;

    public void UpdateItem(int index, AlbaLandReward rewardData, bool isCurrentAlbaLand)
    {
        // Every other row has a background, starting with the second.
        Get("BgSprite").SetActive(index % 2 == 1);
        var cell = Get<CommonRewardObject>("CommonRewardObject");
        switch (rewardData.rewardType)
        {
            case AlbaLandRewardType.GOODS:
                cell.SetGoods(rewardData.goodsType, rewardData.goodsAmount);
                break;
            case AlbaLandRewardType.MOPPLE:
                cell.SetMopple(rewardData.moppleId);
                break;
            case AlbaLandRewardType.TREASURE:
                cell.SetTreasure(rewardData.id);
                break;
            case AlbaLandRewardType.MOPPLE_PACK:
                cell.SetMopplePack(rewardData.moppleShopPackage);
                break;
        }

        // What is left matters only while the run is on; an ended run hides it.
        Get("RemainAmount").SetActive(isCurrentAlbaLand);
        Get<Label>("RemainAmount/RemainAmountLabel").Text = Localization.Format("Text.AlbaLand.RemainAmount.Text", rewardData.remainAmount);

        profileList = rewardData.winners ?? [];
        // Three winners fit without scrolling and show no arrows; a fourth brings up both.
        bool more = profileList.Count > WinnersInView;
        Get("ArrowLeftSprite").SetActive(more);
        Get("ArrowRightSprite").SetActive(more);
        Get("WinnerList").SetActive(profileList.Count > 0);
        Get("NoWinnerLabel").SetActive(profileList.Count == 0);
        // A reused row only resets its view. The callbacks read the profileList field at each
        // call, so they see the new winners without being set again.
        if (initialized)
        {
            profileListView.Reset();
            return;
        }

        initialized = true;
        // Both callbacks are in place before Init, so the view has its count and its cell filler
        // from the start.
        profileListView.OnGetItemCount = () => profileList.Count;
        profileListView.OnUpdateItem = (i, cell) => cell.GetComponent<BaseProfileUI>().UpdateProfile(profileList[i]);
        profileListView.Init();
    }
}
