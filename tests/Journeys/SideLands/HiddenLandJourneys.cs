/*
 * Plays the hidden land through the headless client and checks that the screen, the client's
 * session and the test server agree afterwards. Each test starts its own game from a named preset;
 * "hidden-land" has the joining gift still to come, while "hidden-land-joined" opens the land's
 * screen directly. The first visit shows a tutorial, so a test must call ReadTheTutorial before it
 * touches that screen. The tests cover a whole run of three lands up to its capsule, the joining
 * gift and ticket shop, a draw the player can't pay for, and the layout of the capsule and winner
 * windows. The helpers at the end read the capsule counts and lead the game back from a finished
 * stage.
 */
using Pimbel.Server;
using Pimbel.Server.SideLands;

namespace Pimbel.Headless.Journeys;

public sealed class HiddenLandJourneys
{
    /// <summary>
    /// Tried in this order by LeaveResults, which taps the first one that can be tapped.
    /// </summary>
    private static readonly string[] Exits = ["ResultClearLayer/CloseButton", "ResultRankChangeLayer/Close"];

    /// <summary>
    /// The order matters: the run plays them by index, and the checks expect a prize list from
    /// index 2 alone.
    /// </summary>
    private static readonly string[] Lands = ["StageEasy", "StageNormal", "StageHard"];

    [Fact]
    public async Task ThreeLandsOfPiecesDrawOneCapsule()
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        // Tickets and balances are read before the first tap, as the sums at the end are
        // differences from them. The balances are copied into a dictionary of their own, so later
        // payments can't change what is compared.
        int tickets = game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME);
        var before = game.Server.Player.Wallet.Balances.ToDictionary();
        // The land at rest stands in the middle of the button's round window, above the countdown.
        var button = game.Get("Left/AlbaLand");
        var window = button.Get("IconBgSprite/IconInnerBgSprite");
        var moving = button.FindInChildren<AlbaLandWorldIcon>()!;
        // The two objects hang under different parents, so each height is summed up to a shared
        // level first: the window's own plus its parent's, against the icon's own plus its second
        // way point. They may differ by 1 at most.
        Assert.Equal(window.Parent!.LocalY + window.LocalY, moving.Object.LocalY + AlbaLandWorldIcon.iconWayPoints[1].Y, 1f);

        game.Tap("Left/AlbaLand").WaitForLayer<AlbaLandMainLayer>();
        ReadTheTutorial(game);
        // Read only now, because the count comes from the session's land info, which has to be
        // there once the land's screen is open.
        int capsules = Capsules(game);
        Assert.Equal("3/3", game.Text("GachaMachine/GachaCountLabel"));

        // Overwritten on each pass. The first two clears leave null here, so after the loop it
        // holds the third clear's list.
        List<AlbaLandRewardResult>? prizes = null;
        foreach (var (index, land) in Lands.Index())
        {
            // On the first pass this layer is already open; on later passes LeaveResults has just
            // brought the game back to it.
            game.WaitForLayer<AlbaLandMainLayer>();
            game.Tap($"Stage/{land}/Possible/Play").WaitForLayer<StageReadyLayer>();
            game.TapStart();
            Assert.True(HiddenPieces.RemainingOn(BlockManager.instance) > 0);

            // The board never fixes a piece to a tile by itself; one that is fixed there is found with its tile.
            if (index == 0)
                Assert.Equal(1, BlockManager.instance.AttachToRandomBlock<AttachmentHiddenPiece>(1));
            // The board being over isn't enough: the solver also waits for apiResult, since the
            // result checks below need the server's answer to the clear.
            var result = game.SolveBoard(until: () => !game.Stage.IsPlaying && game.Stage.apiResult != null).WaitForStageResult();
            Assert.True(result.cleared);
            Assert.Contains("se_object_find", game.Sounds);
            Assert.Equal(index == 2, result.Modes().albaLandRewardResultList != null);
            prizes = result.Modes().albaLandRewardResultList;
            // The third clear isn't left here, because its capsule layer comes up next and leaving
            // would tap past it.
            if (index < 2)
                LeaveResults(game);
        }

        // The last land's clear opens the machine, whose prize is paid once.
        game.WaitForLayer<AlbaLandRewardLayer>();
        game.Tap("TouchGuide").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        LeaveResults(game);
        var main = game.WaitForLayer<AlbaLandMainLayer>();
        game.WaitUntilIdle();

        var prize = Assert.Single(prizes!);
        // The run takes four tickets in all, though it has three lands. The prize's goods are
        // compared with "at least", since other payments during the run may land in the same
        // balance: 100 before and a prize of 50 needs 150 or more. The two goods enums are matched
        // by number, a kind missing from the wallet counts as 0, and a prize that brings a Mopple
        // skips the check.
        var after = game.Server.Player.Wallet.Balances;
        Assert.Equal(tickets - 4, game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
        if (prize.goods is { } goods && prize.userMopple == null)
            Assert.True(after.GetValueOrDefault((GoodsKind)(int)goods.goodsType) >= before.GetValueOrDefault((GoodsKind)(int)goods.goodsType) + goods.amount);
        // One of the three draws is used, so the screen and the server's record must both say 2.
        // The machine has one capsule less, and the server counts one drawn.
        Assert.Equal(2, main.DrawsLeft);
        Assert.Equal(capsules - 1, Capsules(game));
        Assert.Equal(1, DrawnHere(game));
        Assert.Equal(2, game.Server.Ask(call => call.Section<HiddenLandVisit>().DrawsLeft(HiddenLandRules.Current)));
        // The draw empties the list of cleared lands, so the run starts over: the easy land is
        // open again and the normal one is locked until the easy one is cleared.
        Assert.Empty(game.Server.Ask(call => call.Section<HiddenLandVisit>().Cleared));
        Assert.True(game.CanTap("Stage/StageEasy/Possible/Play"));
        Assert.False(game.CanTap("Stage/StageNormal/Possible/Play"));
    }

    /// <summary>
    /// Follows a player who hasn't joined yet: the first tap on the button brings the gift of three
    /// tickets, then the winners' window, and only the second tap opens the land itself.
    /// </summary>
    [Fact]
    public async Task TheJoiningGiftComesOnceAndTicketsAreBought()
    {
        var game = await Game.Start(Preset.Named("hidden-land"));
        int coins = game.Server.Player.Coins;
        game.Tap("Left/AlbaLand").WaitForLayer<CommonRewardLayer>();
        game.Tap("CommonRewardLayer/Ok").WaitForLayer<AlbaLandSpecialCapsuleWinnerLayer>();
        Assert.Equal(3, game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
        Assert.True(game.Server.Ask(call => call.Section<HiddenLandVisit>().JoinGiftTaken));

        game.Tap("AlbaLandSpecialCapsuleWinnerLayer/Close").WaitForNoLayer();
        game.Tap("Left/AlbaLand").WaitForLayer<AlbaLandMainLayer>();
        ReadTheTutorial(game);
        Assert.Equal("3", game.Text("ResumeAmountLabel"));
        game.Tap("BuyResumeButton").WaitForLayer<AlbaResumeBuyLayer>();
        Assert.Equal(4, game.WaitForLayer<AlbaResumeBuyLayer>().Products.Count);
        // The shop's labels may appear a little after its layer, so this waits for the label
        // before reading it.
        string Price(string path) => game.WaitFor(() => game.Find(path)?.FindComponent<Label>(), what: path).Text.Trim();
        Assert.Equal(("3,000", "2,700"), (Price("BuyItem02/Button/p/PriceSale"), Price("BuyItem02/Button/p/PriceSale/Sale")));
        game.Tap("BuyItem02/Button").Tap("ItemBuyConfirm_Layer/Button/Buy").Tap("PopupLayer/Ok");
        // The purchase must end on the land's screen by itself; nothing here taps the shop closed.
        game.WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the shop to close after the purchase");

        // Three tickets from the gift and three bought make six. The server's wallet, the client's
        // own count and the label must all show it, and the coins must fall by the sale price of
        // 2,700, not by the 3,000 shown beside it.
        Assert.Equal(6, game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
        Assert.Equal(coins - 2700, game.Server.Player.Coins);
        Assert.Equal(6, PimbelUtils.User?.GetOwnItemCount(GoodsType.ALBA_LAND_RESUME));
        Assert.Equal("6", game.Text("ResumeAmountLabel"));
    }

    [Fact]
    public async Task DrawsPricedInStarsThatThePlayerLacksPointToTheStars()
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        bool bought = false;
        // The layer is opened directly with a price of 99,999 stars, more than the preset's player
        // has. The callback stands for the purchase, so the flag staying false shows that none
        // went through.
        game.ShowLayer("AlbaLandAddGachaCountLayer", [Goods.Of(GoodsType.STAR, 99_999), (Action)(() => bought = true), 5]);
        game.Tap("AlbaLandAddGachaCountLayer/Confirm").WaitForLayer<StarShopFailLayer>();
        game.WaitUntilIdle();

        Assert.False(bought);
        // Passes when the object is missing as well as when it is switched off.
        Assert.False(game.Find("StarShopFailLayer/Content/BuyCount")?.ActiveSelf ?? false);
        Assert.Equal($"{PimbelUtils.User!.star}", game.Text("StarShopFailLayer/Content/Desc/UseInfo/Count"));
    }

    // The run's normal capsules hold goods alone: their window closes up over the treasures' empty place, and the four goods stand
    // in the middle of their well.
    [Fact]
    public async Task TheNormalCapsulesWindowKeepsNoEmptyBandAndCentresItsGoods()
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        game.Tap("Left/AlbaLand").WaitForLayer<AlbaLandMainLayer>();
        ReadTheTutorial(game);
        var layer = game.Tap("Row4/InfoIconRoot").WaitForLayer<AlbaLandNormalCapsuleInfoLayer>();
        game.Wait(0.5f);

        Assert.Empty(layer.Treasures);
        var well = Game.PointOf(layer.Object.Get("Well_Item"));
        var range = Game.PointOf(layer.Object.Get("RewardRangeDescLabel"));
        // Distance between the centres of the goods' well and the range label. A band left for the
        // absent treasures would push it above 200.
        Assert.InRange(Math.Abs(well.Y - range.Y), 120, 200);

        // Cells that are switched off are left out, as they would shift the average. Goods at X
        // 100, 200, 300 and 400 average 250, which must lie within 8 of the well's middle.
        var goods = layer.Object.Get("RewardList_Item/Row").Children.Where(cell => cell.ActiveSelf).Select(Game.PointOf).ToList();
        Assert.Equal(layer.Goods.Count, goods.Count);
        Assert.InRange(goods.Average(cell => cell.X) - well.X, -8, 8);

        // Amounts read with thousands separators, as everywhere else in the game.
        Assert.Contains("300 ~ 1,500", layer.Object.FindAllInChildren<Label>().Select(label => label.Text));
        Assert.Contains("1,500", game.Text("RewardRangeDescLabel"));
    }

    // A prize won by more players than its row shows scrolls them by in the same few cells: dragged to its end the row shows
    // the last winners, and dragged back the first again.
    [Fact]
    public async Task APrizesWinnersScrollByInReusedCells()
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        game.Tap("Left/AlbaLand").WaitForLayer<AlbaLandMainLayer>();
        ReadTheTutorial(game);
        game.Tap("Winners").WaitForLayer<AlbaLandSpecialCapsuleWinnerLayer>();
        var row = game.WaitFor(() => game.Find("Row2")?.FindComponent<AlbaLandSpecialRewardListItem>(), what: "a prize's row");

        // The frame fits the run's prizes: the schedule button follows the last one and closes the frame, with no band between.
        var frame = game.Get<Widget>("AlbaLandSpecialCapsuleWinnerLayer/Frame");
        var rows = game.Get("AlbaLandSpecialCapsuleWinnerLayer/List").Children.Count(child => child.ActiveSelf);
        var schedule = game.Get("AlbaLandSpecialCapsuleWinnerLayer/ScheduleButton").LocalY;
        // The height has to follow the number of visible rows, at 154 each: four rows allow 866 to
        // 966. The next check measures the schedule button from the frame's lower edge, which is
        // its middle less half its height.
        Assert.InRange(frame.Height, 150 + (rows * 154) + 100, 150 + (rows * 154) + 200);
        Assert.InRange(schedule - (frame.Object.LocalY - (frame.Height / 2)), 60, 120);
        // Eight winners against a view of three, so the list has to scroll: the first view is 1 to
        // 3 and the last is 6 to 8. The reward is put into the row by hand, so the result doesn't
        // hang on who has won on the server.
        var winners = Enumerable.Range(1, 8).Select(i => new GameFriend($"winner{i}", null) { nickname = $"Winner {i}", showNickname = true }).ToList();
        row.UpdateItem(1, new AlbaLandReward { goodsType = GoodsType.STAR, goodsAmount = 100, remainAmount = 2, winners = winners }, true);
        game.Wait(0.5f);

        var list = row.Object.Get("WinnerList");
        var middle = Game.PointOf(list);
        // Counted with inactive cells before any drag and again at the far end. An equal count
        // shows that the cells were refilled, not added to.
        int cells = list.FindAllInChildren<BaseProfileUI>().Count;
        Assert.InRange(cells, 3, 5);
        Assert.Equal(["Winner 1", "Winner 2", "Winner 3"], InView(list));

        Flick(game, middle, -1);
        Assert.Equal(["Winner 6", "Winner 7", "Winner 8"], InView(list));
        Assert.Equal(cells, list.FindAllInChildren<BaseProfileUI>().Count);

        Flick(game, middle, 1);
        Assert.Equal(["Winner 1", "Winner 2", "Winner 3"], InView(list));
    }

    // Three strokes along the list from where its middle first stood, each within the screen, and time for it to settle.
    private static void Flick(Game game, Vector2 middle, int way)
    {
        // The sign of way gives the direction: -1 starts 125 right of the middle and ends 125 left
        // of it, which brings up later winners; 1 goes back.
        for (int stroke = 0; stroke < 3; stroke++)
            game.Drag(middle - new Vector2(way * 125, 0), middle + new Vector2(way * 125, 0), seconds: 0.4f).Wait(0.5f);
        game.Wait(1);
    }

    // The names of the winners whose cells stand wholly within the list's width, left to right.
    private static List<string?> InView(SceneObject list)
    {
        // Measured from the list's centre to the cell's centre, so a cell 169 away counts and one
        // 170 away doesn't.
        const float HalfWidth = 170;
        return
        [
            .. list.FindAllInChildren<BaseProfileUI>(includeInactive: false)
                .Where(cell => Math.Abs(cell.Object.Position.X - list.Position.X) < HalfWidth)
                .OrderBy(cell => cell.Object.Position.X)
                .Select(cell => cell.nameLabel?.Text),
        ];
    }

    // The first visit explains the land once; later visits go straight to the screen.
    private static void ReadTheTutorial(Game game)
    {
        // Usable only on a player's first visit, since it waits for the tutorial to appear.
        game.WaitForLayer<SimpleTutorialLayer>();
        game.TapThroughTutorial().WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the tutorial to close");
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.ALBA_LAND));
    }

    /// <summary>
    /// Reads the client's session, not the server, so the land's info must have been loaded before.
    /// </summary>
    private static int Capsules(Game game) => HiddenLandState.Session.recentAlbaLandInfo!.albaLandRewardInfo!.totalCapsuleRemainAmount;

    /// <summary>
    /// Counts on the server: normal capsules drawn plus the winners of each prize. With no normal
    /// draw and one prize won once this gives 1; with no machine stored yet for the current run it
    /// gives 0.
    /// </summary>
    private static int DrawnHere(Game game) => game.Server.Ask(call =>
        call.Store.Find<HiddenLandMachine>(call.Calendar.Require(HiddenLandFeature.Code).Key) is { } machine
            ? machine.NormalDrawn + machine.Winners.Values.Sum(winners => winners.Count)
            : 0);

    // Past the clear screen, the stage scene opens the land's screen again.
    private static void LeaveResults(Game game)
    {
        // Tries up to 40 times, half a second apart, since rewards and result layers come up in
        // turn and there may be nothing to tap for a while. It gives up without failing, so the
        // caller's own wait for the land's screen is what reports a game that got stuck.
        for (int tries = 0; tries < 40 && game.TopLayer is not AlbaLandMainLayer; tries++)
        {
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
            else if (Array.Find(Exits, game.CanTap) is { } exit)
                game.Tap(exit);
            game.Wait(0.5f);
        }
    }
}
