using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions;
using Pimbel.Server.Missions.Quests;
using Pimbel.Server.Mopples;
using static Pimbel.RewardWindow;

namespace Pimbel.Headless.Journeys;

public sealed class QuestMissionJourneys
{
    private const string Icon = "Left/QuestMission";

    [Fact]
    public async Task AnInvitationFromTheBoardsLinkIsCountedItsPointsOpenABoxAndAPaidChangeShowsTheNewMissionsOwnProgress()
    {
        var game = await Game.Start(Preset.Named("quest-mission"));
        var board = OpenBoard(game);
        var invite = Row(board, "INVITE");
        Assert.True(invite.Object.Get("LinkToContents").ActiveSelf);
        Assert.False(invite.Object.Get("ReceivePossible").ActiveSelf);

        // Each row pictures what its goal is about: a letter for an invitation, a heart for sending hearts, a flag for stages.
        Assert.Equal(
            ("quest_kind_invite", "icon_heart", "quest_kind_stage"),
            (Kind(invite), Kind(Row(board, "HEART_SEND")), Kind(Row(board, "ADVENTURE_NEW_STAGE_CLEAR"))));

        // The link leads to the messenger's friends, where the picker invites one of them.
        game.Tap(invite.Object.Get("LinkToContents")).WaitForLayer<SarvoFriendLayer>();
        game.WaitUntilIdle().Tap("InviteButton").WaitFor<Vendors.VendorList>();
        game.Tap("Row0/Choose").WaitUntilIdle();
        while (game.TopLayer is CommonRewardLayer or PopupLayer)
            game.Tap(game.TopLayer is CommonRewardLayer ? "CommonRewardLayer/Ok" : "PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(1, game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Slots.Single(slot => slot.OrderNum == 1).Progress));

        // Back on the board the invitation is reached; its points are taken once, and they fill the track.
        while (game.TopLayer != null)
            game.Back().WaitUntilIdle();
        board = OpenBoard(game);
        invite = Row(board, "INVITE");
        Assert.True(invite.Object.Get("ReceivePossible").ActiveSelf);
        Assert.Equal("zelanschool_change2", invite.Object.Get<Sprite>("ReplaceSprite").SpriteName);
        game.Tap(invite.Object.Get("ReceivePossible")).WaitUntilIdle();
        Assert.True(invite.Object.Get("Clear").ActiveSelf);
        invite.OnClickReceive();
        game.WaitUntilIdle();
        Assert.False(invite.Object.Get("ReceivePossible").ActiveSelf);
        Assert.Equal(45, game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Points));
        Assert.Equal(45, board.RewardInfo!.userPoint);
        game.WaitUntil(() => board.Track.BarWidth >= QuestMissionProgressObject.TargetWidth(45, 100), what: "the bar to fill");

        // The first box is reached: its claim pays once, and the panel shows it claimed.
        var coins = game.Server.Player.Coins;
        Assert.True(board.Get("RewardInfo/ReceiveButton").ActiveSelf);
        game.Tap("RewardInfo/ReceiveButton").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntil(() => !board.ReceivingReward, what: "the claim to end");
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        Assert.Contains(1, game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Claimed));

        // A paid change: the hearts goal, two of three, becomes another, which shows its own progress and not the old one.
        var diamonds = game.Server.Player.Diamonds;
        var hearts = Row(board, "HEART_SEND");
        Assert.Contains("(2/3)", hearts.Description);
        game.Tap(hearts.Object.Get("ReplaceSprite")).WaitForLayer<QuestMissionChangeLayer>();
        game.Tap("QuestMissionChangeLayer/CostObject/Confirm").WaitUntilIdle();
        game.WaitUntil(() => !hearts.IsChanging && hearts.Info?.mission?.missionType != "HEART_SEND", what: "the change");
        game.Wait(1.2f);
        Assert.Equal(diamonds - 5, game.Server.Player.Diamonds);
        var changed = hearts.Info!;
        Assert.Equal(0, changed.currentValue);
        Assert.Contains("(0/", hearts.Description);
        Assert.Same(changed, board.Missions.Single(slot => slot.id == changed.id));
        Assert.Equal(changed.mission!.orderNum, game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Slots.Single(slot => slot.Id == changed.id).OrderNum));
    }

    [Fact]
    public async Task ABoxOfRandomBallsShowsTheBallsDrawnAndAPacksBoxItsCharacterEachPaidOnceAsTheServerRecords()
    {
        var game = await Game.Start(Preset.Named("quest-mission"));
        game.Server.Edit(call => QuestMissionsFeature.Board(call)!.Points = 100);
        var board = OpenBoard(game);

        // Two random balls and diamonds: the balls come first, all at once as the groups' balls drawn, then the diamonds.
        var (balls, diamonds) = (HeldBalls(game), game.Server.Player.Diamonds);
        Assert.Equal([RewardFrom.MoppleBall, RewardFrom.Box], Claim(game, board, orderNum: 3));
        Assert.Equal(balls + 2, HeldBalls(game));
        Assert.Equal(diamonds + 10, game.Server.Player.Diamonds);

        // A pack gives one character, shown under the pack's intro, before the box's two goods.
        var levels = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum());
        var coins = game.Server.Player.Coins;
        Assert.Equal([RewardFrom.Package, RewardFrom.Box, RewardFrom.Box], Claim(game, board, orderNum: 5));
        var gained = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum()) - levels;
        Assert.True(gained == 1 || game.Server.Player.Coins > coins, "the pack gave neither a character nor coins for one");
        Assert.Equal(diamonds + 30, game.Server.Player.Diamonds);
        Assert.Equal([3, 5], game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Claimed.ToList()));

        // A box is paid once: asked again, the server refuses it and nothing more is given.
        Assert.Equal(ApiErrorType.ALREADY_PURCHASED, game.CallError(MissionsRequests.GetQuestMissionReward(5)));
        Assert.Equal(diamonds + 30, game.Server.Player.Diamonds);
    }

    [Fact]
    public async Task EachRowsCountItsStampTheGaugeAndTheBoxesReadWhatTheServerKeepsAsPointsAreTakenAndABoxClaimed()
    {
        // The third heart sent reaches the hearts goal; the board is opened on it.
        var game = await Game.Start(Preset.Named("quest-mission"));
        game.Server.Edit(call => ProgressFeature.Count(call, MissionDeed.HEART_SEND));
        var board = OpenBoard(game);
        AssertShowsTheServersBoard(game, board);
        Assert.True(Row(board, "HEART_SEND").Object.Get("ReceivePossible").ActiveSelf);

        // Its points taken: its row is stamped, and the gauge and the first box move with the server's total.
        game.Tap(Row(board, "HEART_SEND").Object.Get("ReceivePossible")).WaitUntilIdle();
        game.WaitUntil(() => game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Points) == 35, what: "the points to be taken");
        AssertShowsTheServersBoard(game, board);

        // The first box claimed: its marker says so, as the server records it.
        Claim(game, board, orderNum: 1);
        Assert.Contains(1, game.Server.Ask(call => QuestMissionsFeature.Board(call)!.Claimed));
        AssertShowsTheServersBoard(game, board);
    }

    /// <summary>
    /// Every figure of the board as the server keeps it: each row's count of its target and its stamp, the gauge's points of the last box's,
    /// the bar's width, and each box reached, claimed or still ahead.
    /// </summary>
    private static void AssertShowsTheServersBoard(Game game, QuestMissionLayer board)
    {
        var (slots, points, claimed) = game.Server.Ask(call => QuestMissionsFeature.Board(call) is { } kept
            ? (kept.Slots.Select(slot => (slot.Id, slot.OrderNum, slot.Progress, slot.Confirmed)).ToList(), kept.Points, kept.Claimed.ToList())
            : throw new InvalidOperationException("The season has no board."));
        var table = QuestMissionsFeature.Table;
        var total = table.Boxes.Max(box => box.Point);

        var rows = board.Get("Quest/QuestList").FindAllInChildren<QuestMissionListItem>(includeInactive: false).ToList();
        Assert.Equal(slots.Count, rows.Count);
        foreach (var row in rows)
        {
            var slot = slots.Single(slot => slot.Id == row.Info!.id);
            var target = table.Missions.Single(rule => rule.OrderNum == slot.OrderNum).AchieveValue;
            Assert.Contains($"({slot.Progress}/{target})", Markup.Strip(row.Description), StringComparison.Ordinal);
            Assert.Equal(slot.Confirmed, row.Object.Get("Clear").ActiveSelf);
            Assert.Equal(slot.Progress >= target && !slot.Confirmed, row.Object.Get("ReceivePossible").ActiveSelf);
        }

        game.WaitUntil(() => Markup.Strip(board.Track.CounterText) == $"{Math.Min(points, total)}/{total}", what: "the gauge's count");
        game.WaitUntil(() => board.Track.BarWidth >= QuestMissionProgressObject.TargetWidth(points, total), what: "the bar to fill");
        Assert.Equal(QuestMissionProgressObject.TargetWidth(points, total), board.Track.BarWidth, 1f);

        foreach (var box in table.Boxes)
        {
            var marker = board.Track.Markers.Single(marker => marker.Reward?.orderNum == box.OrderNum).Object;
            var (reached, taken) = (points >= box.Point, claimed.Contains(box.OrderNum));
            Assert.Equal((taken, reached && !taken, !reached && !taken),
                (marker.Get("ReceivedLabel").ActiveSelf, marker.Get("AchievedLabel").ActiveSelf, marker.Get("PointLabel").ActiveSelf));
            Assert.Equal($"{box.Point}p", marker.Get<Label>("PointLabel").Text);
        }
    }

    /// <summary>Selects the box on the track, claims it and taps through each reward window, noting how each was introduced.</summary>
    private static List<RewardFrom> Claim(Game game, QuestMissionLayer board, int orderNum)
    {
        var marker = board.Track.Markers.Single(marker => marker.Reward?.orderNum == orderNum);
        game.Tap(marker.Object).WaitUntilIdle();
        Assert.True(board.Get("RewardInfo/ReceiveButton").ActiveSelf);
        game.Tap("RewardInfo/ReceiveButton").WaitForLayer<RewardWindow>();
        List<RewardFrom> shown = [];
        while (board.ReceivingReward)
        {
            if (game.TopLayer is RewardWindow { CurrentInfo: { } info })
            {
                shown.Add(info.from);
                game.TapThroughRewards();
            }

            game.WaitUntilIdle();
        }

        Assert.True(board.Get("RewardInfo/ReceivedObject").ActiveSelf);
        return shown;
    }

    private static int HeldBalls(Game game) => game.Server.Ask(call =>
        Enumerable.Range((int)GoodsKind.MOPPLE_BALL_BRUKO, 7).Sum(kind => call.Wallet.Count((GoodsKind)kind)));

    private static QuestMissionLayer OpenBoard(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
        game.Tap(Icon);
        var board = game.WaitForLayer<QuestMissionLayer>();
        game.WaitUntilIdle();
        return board;
    }

    private static QuestMissionListItem Row(QuestMissionLayer board, string type) =>
        board.Get("Quest/QuestList").FindAllInChildren<QuestMissionListItem>(includeInactive: false)
            .Single(row => row.Info?.mission?.missionType == type);

    private static string? Kind(QuestMissionListItem row) => row.Object.Get<Sprite>("KindSprite").SpriteName;
}

public sealed class QuestMissionLinkJourneys
{
    [Fact]
    public async Task AQuestWorldMissionsLinkGoesToTheQuestWorldWhileItRunsAndOnlyClosesTheBoardInsideIt()
    {
        var game = await Game.Start(Preset.Named("quest-world"));
        PimbelUtils.SetTutorialShown(TutorialType.QUEST_MISSION);
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
        Assert.True(QuestWorldState.Session.questWorldRemainSeconds > 0);

        game.Tap("Left/QuestMission");
        var board = game.WaitForLayer<QuestMissionLayer>();
        game.WaitUntilIdle();
        var row = board.Get("Quest/QuestList").FindAllInChildren<QuestMissionListItem>(includeInactive: false)[0];
        var quest = new QuestMissionInfo { id = row.Info!.id, mission = new QuestMission { missionType = "QUEST_NEW_STAGE_CLEAR", point = 10, achieveValue = 1 } };
        row.UpdateItem(0, quest, false, _ => { }, _ => { }, null);
        Assert.True(row.Object.Get("LinkToContents").ActiveSelf);
        game.Tap(row.Object.Get("LinkToContents")).WaitForScene("QuestWorld");
    }
}
