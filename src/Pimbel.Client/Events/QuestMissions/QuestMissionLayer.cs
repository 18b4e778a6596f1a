/*
 * Runs the quest-mission board from the server's reply to the showing of what was won. Initialize
 * asks for the season's data; Open stores the reply, picks a box, draws the board and starts the
 * arrow and title routines. ReceivePoint and OnClickReceiveReward each send a request and redraw
 * from its reply through SelectRewardPoint, which sets the selected box and its index together. A
 * claim raises receivingReward, which stays up while ShowRewardResult works through the queued
 * results; meanwhile selecting, claiming again and closing by button are refused.
 */
using Pimbel.Model;
using static Pimbel.Constant;
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// The quest-mission board: the season's goals, whose points are taken one by one, and the point track whose boxes are claimed
/// once each. The server counts, awards and pays; the board shows it and presents what was won.
/// </summary>
public sealed class QuestMissionLayer : WindowBase
{
    public const string BoxIntro = "2";
    private const float ArrowEvery = 0.1f;
    private const float FirstTitleAfter = 0.5f;
    private const float TitleEvery = 4;
    /// <summary>
    /// A new title starts this far to the right of the resting place, and the old one leaves by the
    /// same distance to the left.
    /// </summary>
    private const float TitleOffset = 680;
    private const float TitleSpring = 4.5f;
    private const int CopyRaise = 30;
    private const float CopyLife = 0.8f;

    public static readonly Dictionary<string, string> rewardBoxSpriteNames = new()
    {
        ["BOX_TYPE_1"] = "zelanschool_img_bag_01",
        ["BOX_TYPE_2"] = "zelanschool_img_bag_02",
        ["BOX_TYPE_3"] = "zelanschool_img_bag_03",
        ["BOX_TYPE_4"] = "zelanschool_img_bag_04",
        ["BOX_TYPE_5"] = "zelanschool_img_bag_05",
    };

    public CUIListView listView = new();

    private List<QuestMissionInfo>? questMissionInfoList;
    private QuestMissionRewardInfo? questMissionRewardInfo;
    private QuestMissionSeason? seasonData;
    private QuestMissionReward? currentReward;
    /// <summary>
    /// Position in questMissionRewards and, equally, in isRewardReceives: the two lists are read in
    /// parallel, so an index taken from one must hold for the other.
    /// </summary>
    private int currentRewardIndex;
    private bool receivingReward;
    /// <summary>
    /// Queue of results still to be shown, already sorted by Order. ShowNextReward takes from its
    /// front.
    /// </summary>
    private readonly List<QuestMissionRewardResult> questMissionRewardResult = [];
    private readonly List<CommonRewardObject> rewardObjects = [];
    private int titleIndex = 1;

    public IReadOnlyList<QuestMissionInfo> Missions => questMissionInfoList ?? [];

    public QuestMissionRewardInfo? RewardInfo => questMissionRewardInfo;

    public QuestMissionReward? CurrentReward => currentReward;

    public bool ReceivingReward => receivingReward;

    public int TitleIndex => titleIndex;

    public QuestMissionProgressObject Track => Get("Progress").EnsureComponent<QuestMissionProgressObject>();

    public override bool Closeable => true;

    /// <summary>
    /// A null or unknown box type gets the sprite of BOX_TYPE_1, so that entry must stay in the
    /// dictionary.
    /// </summary>
    public static string BoxSprite(string? boxType) =>
        rewardBoxSpriteNames.GetValueOrDefault(boxType ?? "") ?? rewardBoxSpriteNames["BOX_TYPE_1"];

    /// <summary>
    /// The colour tag in front depends on achieved; the text itself is looked up by mission type
    /// and filled with the current value, then the goal. Without a mission the goal reads 0.
    /// </summary>
    public static string MissionText(QuestMissionInfo info) =>
        (info.achieved ? "[A6C0B0FF]" : "[3E8AA9FF]")
        + Localization.Format($"Text.QuestMission.{info.mission?.missionType}", info.currentValue, info.mission?.achieveValue ?? 0);

    /// <summary>The results in the order they are shown: packs, Mopples, random balls, other goods, frames.</summary>
    public static List<QuestMissionRewardResult> Order(IEnumerable<QuestMissionRewardResult>? results)
    {
        // The first matching arm wins, so a result with both a pack id and goods counts as a pack.
        // Null and empty ids fail the Length test alike and fall through to the next arm.
        static int GroupOf(QuestMissionRewardResult result) => result switch
        {
            { moppleShopPackageId.Length: > 0 } => 0,
            { moppleId.Length: > 0 } => 1,
            { frameId.Length: > 0 } => 4,
            { goods: { } goods } when PimbelUtils.IsMoppleBallRandomGoods(goods.goodsType) => 2,
            _ => 3,
        };

        // The original position breaks ties, so results of one group keep the server's order.
        // Coins, frame, pack, stars have groups 3, 4, 0, 3 and come out as pack, coins, stars,
        // frame.
        return [.. (results ?? []).Select((result, order) => (result, order)).OrderBy(pair => GroupOf(pair.result)).ThenBy(pair => pair.order).Select(pair => pair.result)];
    }

    public override void GetRefObject()
    {
        base.GetRefObject();
        // Cleared first, so that a second call doesn't list the same three cells twice. The cells'
        // names count from 1, so list index 0 is CommonRewardObject_1.
        rewardObjects.Clear();
        for (int i = 1; i <= 3; i++)
            rewardObjects.Add(Get<CommonRewardObject>($"RewardInfo/RewardGrid/CommonRewardObject_{i}"));
    }

    /// <summary>Each opening begins with no reward being taken, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (receivingReward, currentRewardIndex, titleIndex) = (false, 0, 1);
        questMissionRewardResult.Clear();
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // The callbacks are set before the request goes out, because Open calls listView.Init as
        // soon as the reply is in. The board itself isn't shown until then.
        listView.OnGetItemCount = OnGetMissionCount;
        listView.OnUpdateItem = OnUpdateMIssionItem;
        Ask(MissionsRequests.GetQuestMission(), Open);
    }

    public int OnGetMissionCount() => questMissionInfoList?.Count ?? 0;

    public void OnUpdateMIssionItem(int index, SceneObject row)
    {
        // Covers a row asked for before the list has arrived, or past the end of a list that has
        // become shorter.
        if (questMissionInfoList == null || index >= questMissionInfoList.Count)
            return;

        row.EnsureComponent<QuestMissionListItem>()
            .UpdateItem(index, questMissionInfoList[index], index + 1 == questMissionInfoList.Count, ReceivePoint, ReplaceMissionData, seasonData);
    }

    public void ReceivePoint(int missionId) => Send(MissionsRequests.GetQuestMissionPoint(missionId), result =>
    {
        // A reply that leaves out the reward info or the missions keeps what the board already
        // holds.
        questMissionRewardInfo = result.Missions().userQuestMissionRewards ?? questMissionRewardInfo;
        // The selected box is read again at its old position, since the renewed info brings its
        // own box objects.
        currentReward = questMissionRewardInfo?.questMissionRewards?.ElementAtOrDefault(currentRewardIndex);
        bool changed = false;
        if (result.Missions().userQuestMissions is { } renewed)
        {
            // True when an old slot's id is missing from the renewed list: 1, 2, 3 becoming 1, 2,
            // 4 counts as changed, while 1, 2, 3 becoming 1, 2, 3, 4 does not and gets a plain
            // refresh.
            changed = questMissionInfoList?.Any(old => renewed.All(slot => slot.id != old.id)) ?? false;
            questMissionInfoList = renewed;
        }

        Track.InitializeProgress(questMissionRewardInfo, OnSelectRewardPoint);
        SelectRewardPoint(currentReward?.orderNum ?? 0);
        UpdateMission(init: false, changed);
        SoundManager.instance.PlaySound("se_good_score_effect");
    }, error =>
    {
        EngineLog.Error(error.ToString());
        CloseSelf();
    });

    /// <summary>A row's slot got a new mission: the list keeps the whole slot, so the row is drawn with the new mission's progress.</summary>
    public void ReplaceMissionData(QuestMissionInfo? info)
    {
        if (info == null || questMissionInfoList == null)
            return;

        // Slots are matched by id, not by row number, so a slot that has since left the list is
        // passed over.
        int index = questMissionInfoList.FindIndex(slot => slot.id == info.id);
        if (index >= 0)
            questMissionInfoList[index] = info;
    }

    public void OnSelectRewardPoint(int orderNum)
    {
        // The claim's reply marks the box at currentRewardIndex as received. A selection made
        // while it is under way would move that index and mark another box.
        if (!receivingReward)
            SelectRewardPoint(orderNum);
    }

    public void OnClickReceiveReward()
    {
        if (receivingReward || currentReward == null)
            return;

        // Raised before the request is sent, so a second click during the wait can't claim again.
        // The failing ways out lower it themselves; after a success ShowRewardResult does.
        receivingReward = true;
        Send(MissionsRequests.GetQuestMissionReward(currentReward.orderNum), result =>
        {
            if (result.Missions().questMissionRewardResult is not { } results)
            {
                EngineLog.Error("result.questMissionRewardResult is null...");
                receivingReward = false;
                CloseSelf();
                return;
            }

            // The reply is read only for what was won, so the box is marked as received here. This
            // must come before the track and the box are redrawn, or both would still show it as
            // unclaimed.
            if (questMissionRewardInfo?.isRewardReceives is { } received && currentRewardIndex < received.Count)
                received[currentRewardIndex] = true;

            Track.InitializeProgress(questMissionRewardInfo, OnSelectRewardPoint);
            SelectRewardPoint(currentReward.orderNum);
            questMissionRewardResult.Clear();
            questMissionRewardResult.AddRange(Order(results));
            ShowRewardResult();
        }, error =>
        {
            EngineLog.Error(error.ToString());
            receivingReward = false;
            CloseSelf();
        });
    }

    public void OnClickTutorial() =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.QUEST_MISSION, true, false);

    public override void CloseByButton()
    {
        if (receivingReward)
            return;

        // The lobby's new mark goes out once no mission is achieved but unconfirmed. An empty list
        // clears it too, while a list that never arrived leaves it alone. PlaceOn then redraws the
        // button with the changed mark.
        if (questMissionInfoList != null && !questMissionInfoList.Any(slot => slot.achieved && !slot.confirmed))
        {
            MissionsState.Session.isNewQuestMission = false;
            if (SceneManager.instance.FindSceneObject("Menu")?.FindComponent<Menu>() is { } menu)
                QuestMissionButton.PlaceOn(menu);
        }

        CloseSelf();
    }

    private void Open(Result result)
    {
        questMissionInfoList = result.Missions().userQuestMissions;
        questMissionRewardInfo = result.Missions().userQuestMissionRewards;
        seasonData = result.Missions().questMissionSeason;
        var boxes = questMissionRewardInfo?.questMissionRewards ?? [];
        var received = questMissionRewardInfo?.isRewardReceives ?? [];
        // Finds the first unclaimed box, whether or not its points are reached. A box without an
        // entry in received counts as unclaimed: with three boxes, [true, true, false] gives 2 and
        // [true] gives 1. When all are claimed the result is -1, and the next line turns it into
        // the first box.
        int current = Enumerable.Range(0, boxes.Count).FirstOrDefault(i => i >= received.Count || !received[i], -1);
        current = current < 0 ? 0 : current;

        UpdateSeason();
        Track.InitializeProgress(questMissionRewardInfo, OnSelectRewardPoint);
        SelectRewardPoint(boxes.ElementAtOrDefault(current)?.orderNum ?? 0);
        UpdateMission(init: true, changed: false);
        Show();
        CallLater(() => StartRoutine(UpdateMissionListArrow()), ArrowEvery);
        StartRoutine(RotateTitle());

        // The stack takes no layer while the board still pops in, so a first visit's help page comes after its first sight.
        if (PimbelUtils.CheckTutorial(TutorialType.QUEST_MISSION))
            AfterFirstSight(() => SimpleTutorialLayer.OpenTutorial(TutorialType.QUEST_MISSION, false, false));
    }

    private void UpdateSeason()
    {
        var label = Get<Label>("DurationLabel");
        label.Object.SetActive(seasonData != null);
        if (seasonData == null)
            return;

        // The season's bounds come as Unix milliseconds and are shown in the device's local time.
        var begin = DateTimeOffset.FromUnixTimeMilliseconds(seasonData.beginDtm).ToLocalTime();
        var end = DateTimeOffset.FromUnixTimeMilliseconds(seasonData.endDtm).ToLocalTime();
        label.Text = Readout.Period("Text.QuestMission.Duration", begin.DateTime, end.DateTime);
    }

    private void SelectRewardPoint(int orderNum)
    {
        Track.FocusPointObject(orderNum);
        var boxes = questMissionRewardInfo?.questMissionRewards ?? [];
        // An order number that matches no box gives -1, raised here to 0, so callers may pass 0
        // for want of a box and get the first. With no boxes at all currentReward becomes null and
        // UpdateReward leaves the panel as it was.
        currentRewardIndex = Math.Max(0, boxes.FindIndex(box => box.orderNum == orderNum));
        currentReward = boxes.ElementAtOrDefault(currentRewardIndex);
        UpdateReward();
    }

    private void UpdateReward()
    {
        if (currentReward is not { } box)
            return;

        Get<Sprite>("RewardInfo/RewardBoxSprite").SpriteName = BoxSprite(box.boxType);
        // The fillings are gathered first and then dealt to the cells in this order: pack,
        // Mopples, random balls, other goods, frame. There are three cells, so a pack, two Mopples
        // and coins would leave the coins undrawn; cells left over are hidden.
        var fills = new List<Action<CommonRewardObject>>();
        if (box.moppleShopPackage != null)
            fills.Add(cell => cell.SetMopplePack(box.moppleShopPackage));

        foreach (var id in box.moppleIdList ?? [])
            fills.Add(cell => cell.SetMopple(id));

        var goods = box.goodsList ?? [];
        foreach (var each in goods.Where(g => PimbelUtils.IsMoppleBallRandomGoods(g.goodsType)).Concat(goods.Where(g => !PimbelUtils.IsMoppleBallRandomGoods(g.goodsType))))
            fills.Add(cell => cell.SetGoods(each));

        if (!string.IsNullOrEmpty(box.frameId))
            fills.Add(cell => cell.SetFrame(box.frameId, 0.65f));

        // A missing list or entry counts as unclaimed, as it does in Open.
        bool claimed = questMissionRewardInfo?.isRewardReceives?.ElementAtOrDefault(currentRewardIndex) ?? false;
        for (int i = 0; i < rewardObjects.Count; i++)
        {
            rewardObjects[i].Object.SetActive(i < fills.Count);
            if (i < fills.Count)
                fills[i](rewardObjects[i]);

            rewardObjects[i].Object.Find("BgLightSprite")?.SetActive(!claimed);
        }

        Find<Grid>("RewardInfo/RewardGrid")?.Reposition();
        Find<Panel>("RewardInfo/RewardGrid")?.Alpha = claimed ? 0.5f : 1;
        // Reaching the exact points is enough: 30 points open a box of 30. ReceiveButton and
        // ReceiveImpossibleButton are exact opposites, so a claimed box shows the impossible
        // button together with ReceivedObject.
        bool reached = (questMissionRewardInfo?.userPoint ?? 0) >= box.point;
        Get("RewardInfo/ReceivedObject").SetActive(claimed);
        Get("RewardInfo/ReceiveButton").SetActive(reached && !claimed);
        Get("RewardInfo/ReceiveImpossibleButton").SetActive(!(reached && !claimed));
    }

    private void UpdateMission(bool init, bool changed)
    {
        if (init)
        {
            listView.Init();
        }
        else if (changed)
        {
            // The old rows live on as a copy in front, whose tweeners play while the real list is
            // rebuilt behind it. The copy has to be made before listView.Init, or it would show
            // the new rows.
            var quest = Get("Quest");
            var copy = quest.Clone(quest.Parent);
            copy.Position = quest.Position;
            foreach (var panel in copy.FindAllInChildren<Panel>())
            {
                // Each panel is raised by the same amount, which keeps the copy's own layering and
                // lifts it as a whole.
                panel.Depth += CopyRaise;
                panel.SortingOrder += CopyRaise;
            }

            copy.ResetPlayTweeners();
            copy.Destroy(CopyLife);
            listView.Init();
            listView.Reset();
        }
        else
        {
            listView.Refresh();
        }

        int count = questMissionInfoList?.Count ?? 0;
        Find("Quest/ScrollFrontPanel/LowerMission")?.SetActive(count is 1 or 2);
        Find("Quest/ScrollFrontPanel/Empty")?.SetActive(count == 0);
        Find("Quest/TitleTextPanel")?.SetActive(count > 0);
    }

    private IEnumerator RotateTitle()
    {
        if (Find<Label>("Quest/TitleTextPanel/TitleTextLabel") is not { } current)
            yield break;

        yield return Wait.Seconds(FirstTitleAfter);
        while (true)
        {
            // Counts up before showing, so the first change brings title 2. The number of titles
            // isn't stored: the first number without a text wraps to 1, so with three titles the
            // round is 2, 3, 1, and the texts must be numbered without gaps.
            titleIndex++;
            var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Text.QuestMission.List.Title.{0}", titleIndex);
            if (!Localization.Exists(key))
            {
                titleIndex = 1;
                key = "Text.QuestMission.List.Title.1";
            }

            var next = current.Object.Clone(current.Object.Parent).Get<Label>(".");
            // The resting place is read before the springs start to move the labels, and handed on
            // to the next title.
            var rest = current.Object.LocalPosition;
            next.Object.LocalPosition = rest with { X = TitleOffset };
            next.Text = Localization.Get(key);
            next.Object.Find("icon1")?.SetActive(titleIndex == 3);
            // Held in its own variable because current is reassigned below, before the spring
            // ends; a callback that read current would destroy the new title.
            var old = current.Object;
            SpringPosition.Begin(old, rest with { X = -TitleOffset }, TitleSpring).Finished = () => old.Destroy();
            SpringPosition.Begin(next.Object, rest, TitleSpring);
            current = next;
            yield return Wait.Seconds(TitleEvery);
        }
    }

    private IEnumerator UpdateMissionListArrow()
    {
        var up = Find("Quest/ScrollFrontPanel/ArrowUpSprite");
        var down = Find("Quest/ScrollFrontPanel/ArrowDownSprite");
        int n = questMissionInfoList?.Count ?? 0;
        // With fewer than six missions both arrows stay hidden and the routine ends. This also
        // keeps the division by n below away from zero.
        if (n < 6)
        {
            up?.SetActive(false);
            down?.SetActive(false);
            yield break;
        }

        while (true)
        {
            float content = listView.GetContentsSize();
            float y = listView.m_Panel.ClipOffset.Y;
            // The clip offset goes negative as the list scrolls down. With 10 rows in a content of
            // 600 a row is 60 high, and the end begins below -(60 * 5) = -300. There the down
            // arrow goes off; the up arrow shows from -20 on.
            bool atEnd = y < -(content / n) * (n - 5);
            up?.SetActive(atEnd || y <= -20);
            down?.SetActive(!atEnd);
            yield return Wait.Seconds(ArrowEvery);
        }
    }

    /// <summary>The rewards' windows one by one; the screen answers its buttons and back again after the last, or a failed one.</summary>
    private void ShowRewardResult()
    {
        try
        {
            // Each window calls this method again when it is done, which brings up the next
            // result. The answer becomes the flag: true while a window is up, false once the queue
            // is empty or a window failed to open.
            receivingReward = ShowNextReward();
        }
        catch
        {
            receivingReward = false;
            throw;
        }
    }

    private bool ShowNextReward()
    {
        if (questMissionRewardResult.Count == 0)
            return false;

        var head = questMissionRewardResult[0];
        // Taken off before the window opens, so the callback finds the following result at the
        // front. If the window doesn't open, the rest stays queued until the next claim or opening
        // clears it.
        questMissionRewardResult.RemoveAt(0);
        if (RewardWindow.Open(ShowRewardResult) is not { } window)
            return false;

        Queue(window, head);
        window.SetPostDesc(false);
        window.Present();
        return true;
    }

    /// <summary>
    /// Picks the window's content by the kind of result, testing the ids before the goods. For a
    /// Mopple or a frame, a subRewardResult means that goods were given in its place; for a pack it
    /// holds the Mopple drawn or, failing that, the replacement goods.
    /// </summary>
    private static void Queue(RewardWindow window, QuestMissionRewardResult head)
    {
        const TitleRibbonType ribbon = TitleRibbonType.PURPLE;
        var title = Localization.Get("Text.RewardTitle.Default");
        var sub = head.subRewardResult;
        void Replaced(RewardFrom from, object? intro, ReplaceRewardType kind)
        {
            // Takes the first of the replacement goods and ignores the rest; a null or empty list
            // leaves only a warning in the log.
            if (sub?.goodsList is not [var first, ..])
            {
                EngineLog.Warning("No subRewardResult.goodsList");
                return;
            }

            window.InitializeWindow(from, intro, first, ribbon, title);
            window.SetReplaceRewardDesc(true, kind);
        }

        if (!string.IsNullOrEmpty(head.moppleShopPackageId))
        {
            if (sub?.userMopple is { } mopple)
                window.InitializeWindow(RewardFrom.Package, head.moppleShopPackageId, mopple.moppleId, ribbon, title);
            else if (sub != null)
            {
                EngineLog.Warning("pack replace");
                Replaced(RewardFrom.Package, head.moppleShopPackageId, ReplaceRewardType.MOPPLE);
            }
            else
                EngineLog.Warning("No subRewardResult");
        }
        else if (!string.IsNullOrEmpty(head.moppleId))
        {
            if (sub != null)
            {
                EngineLog.Warning("mopples replace");
                Replaced(RewardFrom.Box, BoxIntro, ReplaceRewardType.MOPPLE);
            }
            else
                window.InitializeWindow(RewardFrom.Box, BoxIntro, head.moppleId, ribbon, title);
        }
        else if (!string.IsNullOrEmpty(head.frameId))
        {
            if (sub != null)
            {
                EngineLog.Warning("frame replace");
                Replaced(RewardFrom.Box, BoxIntro, ReplaceRewardType.FRAME);
            }
            else
                window.InitializeWindow(RewardFrom.Frame, null, new ProfileFrame { frameId = head.frameId }, ribbon, title);
        }
        else if (head.goods is { } goods && PimbelUtils.IsBoxGoods(goods.goodsType))
        {
            // The goods type serves as the intro, and the window is given the box's contents from
            // the sub result, not the box itself.
            window.InitializeWindow(RewardFrom.Box, goods.goodsType, sub?.goodsList?.ToArray(), ribbon, title);
        }
        else if (head.goods is { } plain && !PimbelUtils.IsMoppleBallRandomGoods(plain.goodsType))
        {
            window.InitializeWindow(RewardFrom.Box, BoxIntro, plain, ribbon, title);
        }
        else if (sub?.goodsList is not { Count: > 0 } balls)
        {
            EngineLog.Warning("No subRewardResult.goodsList");
        }
        else if (balls.Any(ball => !PimbelUtils.IsMoppleBall(ball.goodsType)))
        {
            // Random balls normally list the balls drawn. A single entry that is no ball makes the
            // whole result a replacement, so two balls and one coin entry are shown as replaced,
            // with the list's first entry.
            EngineLog.Warning("ball replace");
            Replaced(RewardFrom.Box, BoxIntro, ReplaceRewardType.MOPPLE_BALL);
        }
        else
        {
            window.InitializeWindow(RewardFrom.MoppleBall, null, balls.ToArray(), ribbon, title);
        }
    }
}
