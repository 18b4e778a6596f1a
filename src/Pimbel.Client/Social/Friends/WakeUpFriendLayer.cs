/*
 * Fills the wake-up page from FriendsState.Session.wakeUpFriendData and carries out a confirmed
 * request. Initialize finds the children, then builds the rows, the filler, the counts and the
 * reward steps, or shows only the empty notice when there is no data. Each row receives
 * SendCallback, which checks the daily limit and asks the server; OnAsked then stores the reply in
 * the session, sends the messenger message and redraws. The result layer is given
 * ReserveShowReward, which reads any granted rewards from that same session data.
 */
namespace Pimbel;

/// <summary>
/// The page of the messenger-friend screen on which friends who stopped playing are asked to come back: a few a day, each
/// friend once in a while, with rewards for the number asked in all.
/// </summary>
public sealed class WakeUpFriendLayer : Component
{
    private const float CrowdedScale = 0.91f;

    // A few friends leave most of the well bare, so a sleeper and a word on waking fill what the rows leave, as the mailbox does.
    private const int MostRowsWithFiller = 3;
    /// <summary>
    /// ListTop, RowHeight and WellBottom share one vertical scale on which y falls downwards;
    /// UpdateFiller uses them to work out the band that the rows leave free.
    /// </summary>
    private const float ListTop = 98;
    private const float RowHeight = 112;
    private const float WellBottom = -462;
    private const float FillerHeight = 184;
    private const float FillerMargin = 10;

    /// <summary>
    /// {0} is the number asked today and {1} the daily limit.
    /// </summary>
    public string todayLimitTextFormat = "[01215B]오늘: [145AB3]{0}[-]/{1}";

    private Grid? rewardGrid;
    private readonly List<WakeUpFriendRewardObject> rewardObjects = [];
    private Label? wakeCountLabel;
    private Label? todayLimitLabel;
    private CUIListView moppleListView = new();
    private readonly List<WakeUpGameFriend> friendDataList = [];
    private List<WakeUpFriendReward>? cumulativeRewards;
    /// <summary>
    /// Set once the list's callbacks are attached and Init has run; later builds only reset the
    /// list.
    /// </summary>
    private bool isBound;

    public IReadOnlyList<WakeUpGameFriend> Friends => friendDataList;

    public void Initialize(object?[]? param)
    {
        // Must come first, since the steps below use the grid, labels and list that it finds.
        FindChildren();
        var data = FriendsState.Session.wakeUpFriendData;
        string[] parts = ["Reward", "FriendList", "WakeDescLabel", "WakeCountLabel", "TodayLimitLabel", "TodayBgSprite", "frame/LineTop"];
        foreach (var part in parts)
            Object.Find(part)?.SetActive(data is not null);
        Object.Find("noFriend")?.SetActive(data is null);
        if (data is null)
            return;

        BuildList(data);
        UpdateFiller();
        UpdateWakeUpCount(data);
        UpdateReward(data);
    }

    /// <summary>The confirm action of every row: asks the server, then the messenger.</summary>
    public void SendCallback(string? friendMid, string? friendVelmarId)
    {
        if (FriendsState.Session.wakeUpFriendData is not { } data)
            return;

        // Checked against the session's last known counts, so at 5 of 5 the limit notice opens and
        // no request is sent.
        if (data.todayRequestCount >= data.todayRequestLimitCount)
        {
            WakeUpResultLayer.Open(WakeUpResultLayer.WakeUpResultType.DAY_LIMIT, null);
            return;
        }

        // The friends' window holds touch until the answer, so no second row is asked meanwhile.
        var request = SocialRequests.WakeUpFriend(new() { ["friendMids"] = new List<string?> { friendMid } });
        // Needs this page to sit inside a window, which sends the request; the messenger id is
        // carried along for the message that follows the reply.
        WindowBase.Of(this)!.Send(request, result => OnAsked(result, friendVelmarId));
    }

    private void FindChildren()
    {
        // The grid marks that the search is done; running it again would add the four reward
        // objects to the list twice.
        if (rewardGrid is not null)
            return;

        rewardGrid = Object.Find<Grid>("Reward");
        string[] steps = ["Reward/WakeUpReward1", "Reward/WakeUpReward2", "Reward/WakeUpReward3", "Reward/WakeUpReward4"];
        rewardObjects.AddRange(steps.Select(step => Object.Get(step).EnsureComponent<WakeUpFriendRewardObject>()));
        wakeCountLabel = Object.Find<Label>("WakeCountLabel");
        todayLimitLabel = Object.Find<Label>("TodayLimitLabel");
        moppleListView.m_ItemList = Object.Find("FriendList/Panel");
        moppleListView.m_Item = Object.Find("FriendList/Panel/Row");
    }

    private void OnAsked(Result result, string? friendVelmarId)
    {
        // Stored before the message is sent, because ReserveShowReward reads the granted rewards
        // from the session when the result layer runs it.
        FriendsState.Session.wakeUpFriendData = result.Social().comebackResult;
        var name = SdkManager.instance.GetUserNickname() ?? "";
        var values = new Dictionary<string, string> { ["${sender_nick}"] = name, ["${sender_name}"] = name };
        // The server has already answered by now, so an undelivered message changes only the kind
        // of result shown; both outcomes pass on ReserveShowReward.
        SdkManager.instance.SendLinkMessage(
            SdkManager.LinkMessageType.COMEBACK_REQUEST,
            friendVelmarId,
            values,
            () => WakeUpResultLayer.Open(WakeUpResultLayer.WakeUpResultType.SUCCESS, ReserveShowReward),
            (_, _) => WakeUpResultLayer.Open(WakeUpResultLayer.WakeUpResultType.BLOCK, ReserveShowReward));
        // Redraws without waiting for the messenger. A reply without data leaves the page as it
        // was.
        if (result.Social().comebackResult is { } data)
        {
            RefreshRows(data);
            UpdateWakeUpCount(data);
            UpdateReward(data);
        }
    }

    private void BuildList(WakeUpFriend data)
    {
        // The list is cleared and refilled in place, since the list view's callbacks read this
        // same object. A friend with no entry in the history is given -1.
        friendDataList.Clear();
        foreach (var friend in data.dormantFriendList ?? [])
            friendDataList.Add(new WakeUpGameFriend(friend, data.myDormantFriendSocialHistory?.GetValueOrDefault(friend.mid ?? "", -1) ?? -1));
        // Taken once, so that every comparison in the sort uses the same moment and the order
        // stays consistent.
        var now = Clock.Now;
        friendDataList.Sort((a, b) => WakeUpGameFriend.Compare(a, b, now));

        if (moppleListView.m_ItemList is null)
            return;

        if (!isBound)
        {
            // Both callbacks look up friendDataList when they run, so a later build needs no new
            // binding.
            moppleListView.OnGetItemCount = () => friendDataList.Count;
            moppleListView.OnUpdateItem = (index, row) =>
                row.EnsureComponent<WakeUpFriendItem>().UpdateItem(this, index, friendDataList[index], SendCallback);
            isBound = true;
            moppleListView.Init();
        }
        else
        {
            moppleListView.Reset();
        }
    }

    private void UpdateFiller()
    {
        if (Object.Find("FriendList/Filler") is not { } filler)
            return;

        var count = friendDataList.Count;
        filler.SetActive(count <= MostRowsWithFiller);
        if (count > MostRowsWithFiller)
            return;

        // With nobody to ask the well is all the filler's; below rows it takes the band that they leave.
        var top = ListTop - count * RowHeight;
        // For 3 rows top is 98 - 336 = -238, which leaves 224 above the bottom at -462. Less both
        // margins that is 204, more than the filler's 184, so the clamp keeps it at full size.
        var scale = Math.Clamp((top - WellBottom - 2 * FillerMargin) / FillerHeight, 0, 1);
        filler.SetScale(scale);
        // Centres the filler in the free band: y is -350 below 3 rows and -182 with none.
        filler.LocalXY = new Vector2(0, (top + WellBottom) / 2);
        filler.Get<Label>("Hint").Text = Localization.Get(count == 0 ? "Text.WakeUp.NoFriend" : "Text.WakeUp.Hint");
    }

    // The rows stay as they are; only the times at which each may be asked again change.
    private void RefreshRows(WakeUpFriend data)
    {
        // Without a history in the reply the old times stand. The list is not sorted again, so the
        // row just asked keeps its place.
        if (data.myDormantFriendSocialHistory is { } history)
        {
            foreach (var friend in friendDataList)
                friend.wakeUpPossibleDtm = history.GetValueOrDefault(friend.mid ?? "", 0);
        }

        // Redraws the rows from the changed times, which switches a friend who can no longer be
        // asked to the remaining days.
        moppleListView.Refresh();
    }

    private void UpdateWakeUpCount(WakeUpFriend data)
    {
        wakeCountLabel?.Text = Localization.Format("{0}명", data.totalRequestCount);
        todayLimitLabel?.Text = Localization.Format(todayLimitTextFormat, data.todayRequestCount, data.todayRequestLimitCount);
    }

    private void UpdateReward(WakeUpFriend data)
    {
        if (data.cumulativeRewards is not { } rewards)
            return;

        cumulativeRewards = rewards;
        // Walks the four objects rather than the rewards, so objects beyond the last reward get
        // null and hide themselves; rewards beyond the fourth are not drawn.
        for (var i = 0; i < rewardObjects.Count; i++)
            rewardObjects[i].UpdateObject(i, i, i < rewards.Count ? rewards[i] : null, data.totalRequestCount);
        // Follows the loop because the steps must be shown or hidden before the grid arranges
        // them.
        rewardGrid?.Reposition();
        // Three or four steps are shrunk to 0.91; with any other number the grid returns to full
        // size.
        var scale = rewards.Count is 3 or 4 ? CrowdedScale : 1;
        rewardGrid?.Object.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// Does nothing when the last reply granted no rewards, so it can be passed along with every
    /// result.
    /// </summary>
    private static void ReserveShowReward()
    {
        if (FriendsState.Session.wakeUpFriendData?.givedCumulativeRewards is not { } given)
            return;

        if (SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
            return;

        window.InitializeByCommonRewardResult(given, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.WakeUp.Reward.Title"));
        window.SetPostDesc(false);
        window.Present();
    }
}
