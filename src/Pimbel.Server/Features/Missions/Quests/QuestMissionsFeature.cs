/*
 * Runs a season's board of small goals, kept for each player in QuestBoard and drawn from the
 * missions in quests.json. Handlers reach it through Board or Require, which draw it again when
 * the calendar's run has a new key, so reading the section directly could show a past season.
 * Progressed events move the goals in Advance, TakePoints turns a reached goal into points,
 * ClaimBox measures those points against the boxes, and Change swaps an unreached goal for a
 * price. Missions and boxes are looked up in the table by OrderNum; the board stores only the
 * numbers.
 */
namespace Pimbel.Server.Missions.Quests;

/// <summary>One place on the board. Its id stays when its mission is changed.</summary>
public sealed class QuestSlot
{
    public int Id { get; set; }

    /// <summary>
    /// Names the mission in the table, not the place on the board; Change puts another number here.
    /// </summary>
    public int OrderNum { get; set; }

    public int Progress { get; set; }

    /// <summary>
    /// Set once the points are taken. The slot then stays on the board until the next season, no
    /// longer advancing or open to change.
    /// </summary>
    public bool Confirmed { get; set; }
}

/// <summary>The player's board in the season that runs: its missions, the points taken and the boxes claimed.</summary>
public sealed class QuestBoard : IPlayerSection
{
    /// <summary>
    /// The key of the run that the board was drawn for.
    /// </summary>
    public string Season { get; set; } = "";

    public List<QuestSlot> Slots { get; init; } = [];

    /// <summary>
    /// A running total: claiming a box takes nothing from it.
    /// </summary>
    public int Points { get; set; }

    /// <summary>
    /// The OrderNum of each box already claimed.
    /// </summary>
    public SortedSet<int> Claimed { get; init; } = [];

    public int NextId { get; set; } = 1;
}

/// <summary>
/// The quest-mission board: a season's small goals, advanced by the one progress road. A reached goal is confirmed for its points,
/// the points open boxes along a track, each claimed once, and a goal not yet reached may be changed for a price.
/// </summary>
public sealed class QuestMissionsFeature : Feature
{
    public const string SeasonEvent = "quest-mission";

    /// <summary>
    /// The order in the data file matters: the first missions make the opening board, and Change
    /// walks on from there. OrderNum must be unique, as lookups stop at the first match.
    /// </summary>
    public sealed record QuestMissionRule(int OrderNum, string MissionType, MissionDeed Deed, int Point, int AchieveValue);

    /// <summary>
    /// Point is the total at which the box opens, not a price.
    /// </summary>
    public sealed record QuestBox(int OrderNum, string BoxType, int Point, Reward[] Goods);

    public sealed record Rules(int Slots, GoodsAmount ReplaceGoods, QuestMissionRule[] Missions, QuestBox[] Boxes);

    public static Rules Table => DataFiles.Load<Rules>("Missions/Quests/quests.json");

    /// <summary>
    /// The highest threshold, not a sum: boxes at 20, 50 and 100 give 100. Max throws on an empty
    /// list, so the table needs a box.
    /// </summary>
    private static int TotalPoint => Table.Boxes.Max(box => box.Point);

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/questMission", Describe);
        on.Get("/api/questMission/point/{id}", TakePoints);
        on.Get("/api/questMission/reward/{orderNum}", ClaimBox);
        on.Get("/api/questMission/shuffle/{id}", Change);
        on.Event<Progressed>(Advance);
        // Adds nothing to the lobby between seasons. The mark for news is on while a reached goal
        // still waits for its points to be taken.
        on.Reply<LobbyOpened>((call, _) => Board(call) is { } board
            ? new
            {
                questMissionRemainSeconds = Math.Max(1, call.Calendar.Find(SeasonEvent)!.RemainSeconds),
                isNewQuestMission = board.Slots.Any(slot => IsAchieved(slot) && !slot.Confirmed),
            }
            : null);
        // Two hearts sent already: the hearts goal stands at two of three, and 25 points are taken, past the first box.
        on.Preset("quest-mission", Preset.AtStage(24).WithEvent(SeasonEvent).With(call =>
        {
            // Count raises Progressed, so the goal moves through Advance just as it does in play.
            ProgressFeature.Count(call, MissionDeed.HEART_SEND, 2);
            Board(call)!.Points = 25;
        }));
    }

    /// <summary>
    /// Falls back to the first mission when the table no longer lists the slot's number, so a saved
    /// board can still be read.
    /// </summary>
    private static QuestMissionRule RuleOf(QuestSlot slot) => Array.Find(Table.Missions, rule => rule.OrderNum == slot.OrderNum) ?? Table.Missions[0];

    /// <summary>
    /// Worked out from the table each time, so a changed AchieveValue also applies to boards
    /// already drawn.
    /// </summary>
    private static bool IsAchieved(QuestSlot slot) => slot.Progress >= RuleOf(slot).AchieveValue;

    /// <summary>The board of the running season, drawn afresh when a new season starts; none between seasons.</summary>
    public static QuestBoard? Board(Call call)
    {
        if (call.Calendar.Find(SeasonEvent) is not { } run)
        {
            return null;
        }

        var board = call.Section<QuestBoard>();
        // Points, claims and goals of the season before are dropped here, and slot ids start again
        // at 1.
        if (board.Season != run.Key)
        {
            (board.Season, board.Points, board.NextId) = (run.Key, 0, 1);
            board.Claimed.Clear();
            board.Slots.Clear();
            // With three slots, the first three missions get ids 1, 2 and 3.
            foreach (var rule in Table.Missions.Take(Table.Slots))
            {
                board.Slots.Add(new QuestSlot { Id = board.NextId++, OrderNum = rule.OrderNum });
            }
        }

        return board;
    }

    private static QuestBoard Require(Call call) => Board(call) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);

    private static QuestSlot SlotOf(Call call, QuestBoard board) =>
        board.Slots.Find(slot => slot.Id == call.Int("id")) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);

    private static void Advance(Call call, Progressed deed)
    {
        // Deeds from the board records carry no deed of their own, only a mission id or type, so
        // they cannot be matched here. The player is checked before Board, which reads the
        // player's section.
        if (deed.Board != MissionBoard.None || !call.HasPlayer || Board(call) is not { } board)
        {
            return;
        }

        foreach (var slot in board.Slots.Where(slot => !slot.Confirmed && RuleOf(slot).Deed == deed.Deed))
        {
            // Stops at the goal: at 2 of 3, an amount of 5 gives 3.
            slot.Progress = Math.Min(RuleOf(slot).AchieveValue, slot.Progress + deed.Amount);
        }
    }

    private static object Describe(Call call)
    {
        var board = Require(call);
        // Not null, since Require has already refused when no season runs.
        var run = call.Calendar.Find(SeasonEvent)!;
        return new
        {
            userQuestMissions = board.Slots.Select(DescribeSlot),
            userQuestMissionRewards = DescribeTrack(call, board),
            questMissionSeason = new
            {
                beginDtm = run.Begin,
                endDtm = run.End,
                replaceGoodsType = Table.ReplaceGoods.GoodsType,
                replacePrice = Table.ReplaceGoods.Amount,
            },
        };
    }

    private static object TakePoints(Call call)
    {
        var board = Require(call);
        var slot = SlotOf(call, board);
        // The Confirmed test keeps a repeated request from adding the points twice.
        Refusal.Unless(IsAchieved(slot) && !slot.Confirmed, ErrorCode.GENERAL_ERROR);
        slot.Confirmed = true;
        board.Points += RuleOf(slot).Point;
        return new { userQuestMissionRewards = DescribeTrack(call, board), userQuestMissions = board.Slots.Select(DescribeSlot) };
    }

    private static object ClaimBox(Call call)
    {
        var board = Require(call);
        var box = Array.Find(Table.Boxes, box => box.OrderNum == call.Int("orderNum")) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
        Refusal.Unless(board.Points >= box.Point, ErrorCode.GENERAL_ERROR);
        // Add returns false for a box already in the set, so testing and marking are one step. It
        // follows the points test, so that a box still out of reach is not marked as claimed.
        Refusal.Unless(board.Claimed.Add(box.OrderNum), ErrorCode.ALREADY_PURCHASED);
        var grants = call.Grant(box.Goods);
        call.Reply.IncludeUser();
        return new { questMissionRewardResult = grants.SelectMany(grant => ResultsOf(call, grant)).ToList() };
    }

    /// <summary>
    /// What one thing of a box turned out to be. A box or a random ball comes with what it held, a pack with the character drawn
    /// from it, and a character or a frame already owned with what made up for it.
    /// </summary>
    private static IEnumerable<object> ResultsOf(Call call, Grant grant)
    {
        var reward = grant.Reward;
        object? Instead() => grant.Goods.Count > 0 ? new { goodsList = grant.Goods } : null;

        switch (reward.Kind)
        {
            case RewardKind.MopplePack:
                var pack = call.ViewOf(reward)["moppleShopPackage"]?.DeepClone();
                foreach (var userMopple in grant.Mopples)
                {
                    yield return new { moppleShopPackageId = reward.Id, subRewardResult = new { moppleShopPackage = pack, userMopple } };
                }

                // Also reached when the pack gave nothing at all, so that it still has an entry,
                // with an empty goods list.
                if (grant.Goods.Count > 0 || grant.Mopples.Count == 0)
                {
                    yield return new { moppleShopPackageId = reward.Id, subRewardResult = new { goodsList = grant.Goods, moppleShopPackage = pack } };
                }

                break;
            case RewardKind.Mopple:
                yield return new { moppleId = reward.Id, subRewardResult = grant.Mopples.Count == 0 ? Instead() : null };
                break;
            case RewardKind.Frame:
                yield return new { frameId = reward.Id, subRewardResult = grant.Frame is null ? Instead() : null };
                break;
            // Must stand before the default case, which would list the contents without naming the
            // box they came from.
            case RewardKind.Goods when LootBoxes.IsBox(reward.Goods):
                yield return new { goods = reward.ToGoods(), subRewardResult = new { goodsList = grant.Goods } };
                break;
            default:
                foreach (var goods in grant.Goods)
                {
                    yield return new { goods };
                }

                break;
        }
    }

    /// <summary>Gives a slot the next mission that the board does not hold, for the season's price; a reached mission stays.</summary>
    private static object Change(Call call)
    {
        var board = Require(call);
        var slot = SlotOf(call, board);
        Refusal.Unless(!IsAchieved(slot) && !slot.Confirmed, ErrorCode.GENERAL_ERROR);
        // Includes the slot's own mission and the confirmed ones, so none of these can be drawn.
        var held = board.Slots.Select(each => each.OrderNum).ToHashSet();
        var start = Array.FindIndex(Table.Missions, rule => rule.OrderNum == slot.OrderNum);
        // Walks the table once from the slot's mission, wrapping at the end: of five missions with
        // the first three held, changing the second skips the third and gives the fourth. A
        // mission missing from the table gives a start of -1, so the walk begins at the first.
        var next = Enumerable.Range(1, Table.Missions.Length).Select(step => Table.Missions[(start + step) % Table.Missions.Length])
            .FirstOrDefault(rule => !held.Contains(rule.OrderNum));
        // Comes before the spending, so nothing is charged when every mission is already held.
        Refusal.Unless(next is not null, ErrorCode.GENERAL_ERROR);
        call.Wallet.Spend(Table.ReplaceGoods);
        (slot.OrderNum, slot.Progress) = (next!.OrderNum, 0);
        call.Reply.IncludeUser();
        return new { changeQuestMission = DescribeSlot(slot) };
    }

    private static object DescribeSlot(QuestSlot slot)
    {
        var rule = RuleOf(slot);
        return new
        {
            id = slot.Id,
            currentValue = slot.Progress,
            achieved = IsAchieved(slot),
            confirmed = slot.Confirmed,
            mission = new { rule.OrderNum, rule.MissionType, rule.Point, rule.AchieveValue },
        };
    }

    /// <summary>
    /// The claimed flags and the boxes are two lists in the same table order, matched by position.
    /// </summary>
    private static object DescribeTrack(Call call, QuestBoard board) => new
    {
        userPoint = board.Points,
        totalPoint = Math.Max(1, TotalPoint),
        isRewardReceives = Table.Boxes.Select(box => board.Claimed.Contains(box.OrderNum)),
        questMissionRewards = Table.Boxes.Select(box => new
        {
            box.OrderNum,
            box.BoxType,
            box.Point,
            frameId = box.Goods.FirstOrDefault(reward => reward.Kind == RewardKind.Frame)?.Id,
            moppleShopPackage = box.Goods.FirstOrDefault(reward => reward.Kind == RewardKind.MopplePack) is { } pack
                ? call.ViewOf(pack)["moppleShopPackage"]?.DeepClone()
                : null,
            moppleIdList = GrantLists.OrNone(box.Goods.Where(reward => reward.Kind == RewardKind.Mopple).Select(reward => reward.Id)),
            goodsList = box.Goods.Where(reward => reward.Kind == RewardKind.Goods).Select(reward => reward.ToGoods()),
        }),
    };
}
