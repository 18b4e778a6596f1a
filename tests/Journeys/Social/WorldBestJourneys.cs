/*
 * Plays the world-best places from winning one to seeing it listed: the popups after a stage, the
 * points and their rewards, the strip's world page and the ranking window's world tab. Full
 * journeys solve real boards and compare WorldBestRules, the result's achievement and the server's
 * WorldBestStanding. Others start a bare game and hand prepared rankers or results to a single
 * widget or layer. The reward is paid when the stage is saved, before any popup, so the popups
 * must leave the balance as it is.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Social;
using static Pimbel.RankingObjectItem;

namespace Pimbel.Headless.Journeys;

public sealed class WorldBestJourneys
{
    [Fact]
    public async Task BeatingAWorldBestAnnouncesThePlaceCountsThePointsPaysOnceAndShowsTheNewPlace()
    {
        var game = await Game.Start(Preset.Stage14);
        var stage = game.User.activeStage;
        var result = game.PlayStage(stage).SolveBoard().WaitForStageResult();

        // Stage 14's first clear gives the coupon that the first draw's walkthrough spends; this player is past that walk.
        SharedData.instance.moppleSpinCoupon = null;
        var best = Assert.IsType<WorldBestAchievement>(result.WorldBest().worldBestAchievement);
        var rules = WorldBestRules.Current;
        Assert.InRange(best.rank, 1, rules.Places);
        // The player had no place before, so the points start from zero and the new total is what
        // the rules give for this one rank.
        Assert.Equal((0, rules.PointsFor(best.rank)), (best.oldPoint, best.newPoint));

        // The save paid the place and every point reward reached; the popups only show them.
        var paid = game.Server.Player;
        var standing = game.Server.Ask(call => call.Section<WorldBestStanding>());
        Assert.Equal((best.newPoint, best.rank), (standing.Points, standing.Places[stage]));
        // The reached rewards are sorted but the rules' list is taken as it stands, so this relies
        // on the rules listing their rewards by rising points.
        Assert.Equal(rules.PointRewards.Where(due => due.Point <= best.newPoint).Select(due => due.Point), standing.Reached.Order());

        var clear = game.WaitForLayer<ResultClearLayer>();
        // The button is tapped only after the layer has revealed its content, as the next popup
        // follows from that tap.
        game.WaitUntil(() => clear.IsRevealed).Wait(1).Tap("Center/button");
        var change = game.WaitForLayer<WorldBestRankingChangeLayer>();
        Assert.Equal($"worldrank_change_{best.rank}", game.Get<Sprite>("Podium/PodiumSprite").SpriteName);
        // Without someone to catch up with the popup merely refreshes the place; with a target it
        // plays the change of rank.
        Assert.Equal(best.catchupTarget is null ? WorldBestRankingChangeLayer.WorldBestRankingChangeType.REFRESH
            : WorldBestRankingChangeLayer.WorldBestRankingChangeType.RANK_CHANGE, change.worldBestRankingChangeType);
        game.Wait(2);

        // The score on the podium is the player's own, as the server keeps it for the stage.
        Assert.Equal(Readout.Amount(game.Server.Player.Progress.BestScoreOf(stage)), game.Text("Podium/ScoreLabel"));
        // This is the first clear of the stage, so the score just played and the best score kept
        // are the same number.
        Assert.Equal(Readout.Amount(result.score), game.Text("Podium/ScoreLabel"));

        // The place's reward, a narrow time ticket, reads at a glance between the score and the button.
        var (icon, count) = (game.Get("RewardGoods/Icon").WidgetBounds(change.Object), game.Get("RewardGoods/CountLabel").WidgetBounds(change.Object));
        // Both bounds are measured relative to the popup itself, so the width is in the popup's
        // own units.
        Assert.True(icon.Width >= 88, $"the reward's icon is {icon.Width} wide");
        Assert.False(icon.Overlaps(game.Get("Podium/ScoreLabel").WidgetBounds(change.Object)), "the reward covers the score");
        // Heights grow upwards here: the lower edge of the count has to lie above the upper edge
        // of the button.
        Assert.True(count.Bottom > game.Get("ConfirmButton").WidgetBounds(change.Object).Top, "the reward's count runs into the button");
        game.Tap("WorldBestRankingChangeLayer/ConfirmButton");
        Assert.NotEmpty(game.TapThroughRewards());

        var points = game.WaitForLayer<WorldBestRankingRewardLayer>();
        game.WaitFor("RankingPointRoot/PointLabel");
        // The label counts up from the old points to the new ones, and at this moment it may be
        // anywhere between the two.
        Assert.InRange(int.Parse(game.Text("RankingPointRoot/PointLabel")), best.oldPoint, best.newPoint);
        // The touch button appears when the counting is over, so from here on the label must show
        // the final total.
        game.WaitFor("WorldBestRankingRewardLayer/TouchButton");
        Assert.Equal($"{best.newPoint}", game.Text("RankingPointRoot/PointLabel"));
        // Index 0 is the first point reward, newly reached by this play; the next one is still
        // open, as the cells below show.
        Assert.Equal(0, points.rewardIndex);
        Assert.True(points.Cells3[0].IsComplete);
        Assert.False(points.Cells3[1].IsComplete);

        // A reached reward keeps its amount plain, with its tick clear of it.
        var reached = points.Cells3[0].Object;
        var amount = reached.Get("GoodsItem/CountLabel");
        Assert.Equal(1f, amount.FindComponent<Label>()!.Alpha);
        Assert.False(reached.Get("CompleteSprite").WidgetBounds(reached).Overlaps(amount.WidgetBounds(reached)), "the tick covers the amount");
        game.Tap("WorldBestRankingRewardLayer/TouchButton");
        Assert.NotEmpty(game.TapThroughRewards());
        game.TapThroughResults();
        // Compares with the balance taken just after the save. A popup that paid again would raise
        // it.
        Assert.Equal((paid.Coins, paid.Diamonds), (game.Server.Player.Coins, game.Server.Player.Diamonds));

        // The lobby goes on to the next stage's screen.
        game.Back().WaitUntilIdle().Tap("Bottom/Ranking").WaitForLayer<FriendRankingLayer>();
        game.Tap("Tab/WorldRanking").TapThroughTutorial().WaitUntilIdle().Wait(1);
        var page = game.Get<WorldBestRankingPage>("WorldRankingObject");
        var row = Assert.Single(page.ShownRows, shown => shown.stageNum == stage);
        // Ranks count from one and the list from zero, so rank 1 is the entry at index 0.
        Assert.True(ProfileCards.IsPlayer(row.rankers![best.rank - 1].profile!.velmarId));
        Assert.Equal($"{best.newPoint}", game.Text("WorldRankingPoint/PointLabel"));

        game.Tap("FriendRankingLayer/Close");
        game.OpenStageInfo(stage);
        var strip = game.Wait(2).WaitFor<BottomRankingObject>();
        // The strip of the stage's window must agree with the ranking window, with the player's
        // own row at the same place.
        Assert.Equal(InitType.MY_RANK, strip.WorldRows[best.rank - 1].initType);
    }

    /// <summary>
    /// The world's best places belong to the world's best players: a newcomer clearing the first stages at an unhurried pace is not
    /// handed one, with its points window, at the end of each, while a quick, sure replay still takes one.
    /// </summary>
    [Fact]
    public async Task ANewcomersUnhurriedFirstClearsSeldomTakeAWorldBestPlaceAndAQuickReplayStillDoes()
    {
        const float Unhurried = 1.5f;
        var game = await Game.Start(Preset.AtStage(2));
        var placed = new List<int>();
        // Five stages are cleared at the slow pace, each one noted if it brought a place. The
        // results are tapped away within the loop, since the next round has to find its way to the
        // map.
        for (var stage = 2; stage <= 6; stage++)
        {
            if (ReachTheMap(game).StartStage(stage).SolveBoard(Unhurried).WaitForStageResult().WorldBest().worldBestAchievement is not null)
                placed.Add(stage);
            game.TapThroughResults();
        }

        // One place in five clears is tolerated; the message names the stages, so a failure shows
        // where places came too easily.
        Assert.True(placed.Count <= 1, $"World-best places after stages {string.Join(", ", placed)}.");

        // The stage was cleared in the loop already, so this is a replay, and the brisker pace is
        // what must earn the place.
        var quick = ReachTheMap(game).StartStage(3).SolveBoard(Game.BriskPace).WaitForStageResult().WorldBest().worldBestAchievement;
        Assert.NotNull(quick);
        Assert.InRange(quick.rank, 1, WorldBestRules.Current.Places);
        game.TapThroughResults();
    }

    /// <summary>
    /// Answers whatever stands between the player and the map, each layer in its own way, until
    /// none is left or a stage's window is on top. The limit of 20 keeps a layer that will not
    /// close from looping forever; the game is returned even then.
    /// </summary>
    private static Game ReachTheMap(Game game)
    {
        for (var answered = 0; game.WaitForLobby().Wait(1.5f).TopLayer is { } top and not StageInfoLayer && answered < 20; answered++)
        {
            if (top is RewardWindow)
                game.TapThroughRewards();
            else if (top is SimpleTutorialLayer)
                game.TapThroughTutorial();
            else
                game.Back();
            game.WaitUntilIdle();
        }

        return game;
    }

    [Fact]
    public async Task TheWorldPageIsFilledWhenItIsTurnedToAsTheStagesWindowOpens()
    {
        var game = await Game.Start(Preset.Stage14);
        game.OpenStageInfo(13);
        var strip = game.WaitFor<BottomRankingObject>();
        // Tapped with no wait after the strip is found, so the page is turned to while the window
        // is still opening and must be full even so.
        game.Tap("TabButton/World");
        Assert.Equal([1, 2, 3], strip.WorldRows.Select(row => row.rank));
        Assert.All(strip.WorldRows, row => Assert.NotEqual("", row.Get<Label>("NameLabel").Text));
    }

    [Fact]
    public async Task WorldRowsStillDueAreFilledWhenTheirPageIsTurnedTo()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var layer = game.ShowLayer("WorldMapProfileLayer");
        var strip = BottomRankingObject.instance!;
        List<WorldBestRanker> rankers = [.. Enumerable.Range(1, 3).Select(place => new WorldBestRanker { rank = place, score = 100 * place })];
        // With worldPageLater the world rows are put off at first. Turning to their tab has to
        // fill them within that call, as no frame is stepped before the check.
        strip.InitAndShow(layer.GetComponent<Panel>(), rankers, worldPageLater: true);
        strip.OnClickTabWorld();
        Assert.Equal([1, 2, 3], strip.WorldRows.Select(row => row.rank));
    }

    // A first visit to the world tab explains it once the page has filled and shown; a later visit goes straight to the page.
    [Fact]
    public async Task TheWorldTabExplainsItselfOnTheFirstVisitOnlyAndAfterItsPageShows()
    {
        var game = await Game.Start(Preset.Stage14);
        // True means that the explanation is still due. It must turn false once the tutorial has
        // been tapped through.
        Assert.True(PimbelUtils.CheckTutorial(TutorialType.WORLD_BEST_RANKING));
        game.Tap("Bottom/Ranking").WaitForLayer<FriendRankingLayer>();
        game.WaitUntilIdle().Tap("Tab/WorldRanking");

        var page = game.Get<WorldBestRankingPage>("WorldRankingObject");
        var help = game.WaitForLayer<SimpleTutorialLayer>();
        // Checked while the help is on top: the page beneath it must already be visible and
        // filled.
        Assert.True(page.Object.ActiveInTree);
        Assert.NotEmpty(page.ShownRows);
        game.TapThroughTutorial();
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.WORLD_BEST_RANKING));

        // Leaves the tab and comes back, with time for a second explanation to open if one were
        // still due.
        game.Tap("Tab/Stage").Wait(1).Tap("Tab/WorldRanking").Wait(2);
        // The layer kept from the first visit is closed and the ranking window is on top, so no
        // new help has opened over it.
        Assert.True(help.IsClosed);
        Assert.IsType<FriendRankingLayer>(game.TopLayer);
    }

    [Fact]
    public async Task APlacesRewardShowsItsCountAboveEveryFrameWithinItsOwnCard()
    {
        var game = await Game.Start(Preset.Stage14);
        game.OpenStageInfo(13);
        var strip = game.Wait(2).WaitFor<BottomRankingObject>();
        game.Tap("TabButton/World").Wait(1);
        var rows = strip.WorldRows.Where(row => row.Find("WorldBestReward") is { ActiveSelf: true }).ToList();
        // Without this the loop would pass on an empty list and check nothing.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var reward = row.Get<GoodsItemUI>("WorldBestReward/GoodsItem");
            AboveTheFrames(reward, row.Get("RankTag/FrameCreateTargetSprite"));
            var icon = reward.Get<Sprite>("Icon");
            // The right edge is the icon's centre plus half its width, brought to the UI root's
            // scale by the matrix: a width of 80 at scale 0.5 reaches 20 units to the right.
            var iconRight = Game.PointOf(icon.Object).X + (icon.Width / 2 * icon.Object.MatrixTo(game.UiRoot).M11);
            // Only the upper bound matters, the right edge of the row's background; MinValue
            // leaves the lower side open, and InRange reports the value on failure.
            Assert.InRange(iconRight, float.MinValue, Game.PointOf(row.Object).X + (row.Get<Sprite>("BgSprite").Width / 2));
        }

        game.Back().WaitUntilIdle().Tap("Bottom/Ranking").WaitForLayer<FriendRankingLayer>();
        game.Tap("Tab/WorldRanking").WaitUntilIdle().Wait(1);
        var places = game.FindAll("Profile/GoodsItem").Where(cell => cell.ActiveInTree).ToList();
        Assert.NotEmpty(places);
        foreach (var cell in places)
            AboveTheFrames(cell.GetComponent<GoodsItemUI>(), cell.Parent!.Get("ProfileFrameSprite"));

        // The season's end keeps clear of the help button beside it.
        var season = game.Get<Label>("WorldRankingObject/TimeLabel");
        // The label's right edge, its centre plus half its width, has to end at least 28 units
        // before the help button's own position.
        Assert.True(Game.PointOf(season.Object).X + (season.Width / 2) <= Game.PointOf(game.Find("WorldRankingObject/Help")!).X - 28);
    }

    /// <summary>
    /// The count must be visible and lie deeper in drawing order than each widget under the
    /// target's children. The target's own widget is not compared. A place without a frame has no
    /// decorations, and Max would throw on the empty list, so the depth check is left out then.
    /// </summary>
    private static void AboveTheFrames(GoodsItemUI reward, SceneObject frameTarget)
    {
        var count = reward.Get<Label>("CountLabel");
        Assert.True(count.Object.ActiveInTree);
        var decorations = frameTarget.Children.SelectMany(child => child.FindAllInChildren<Widget>()).ToList();
        if (decorations.Count > 0)
            Assert.True(count.Depth > decorations.Max(widget => widget.Depth), $"{count.Depth} over {decorations.Max(widget => widget.Depth)}");
    }

    [Fact]
    public async Task AStageThatTakesNoPlaceAnnouncesNothingAndARenewedPlaceEarnsNoPointsTwice()
    {
        var game = await Game.Start(Preset.Stage14);
        var stage = game.User.activeStage;
        game.PlayStage(stage).SolveBoard();
        var first = game.WaitForStageResult().WorldBest().worldBestAchievement!;
        game.TapThroughResults();

        // The same stage is played again, so a new score may renew the place or take none.
        game.PlayStage(stage).SolveBoard();
        var again = game.WaitForStageResult().WorldBest().worldBestAchievement;
        game.TapThroughResults();
        // Either outcome is allowed, but a renewed place must report the old total, and the
        // server's points stay as they were.
        Assert.True(again is null || again.newPoint == first.newPoint);
        Assert.Equal(first.newPoint, game.Server.Ask(call => call.Section<WorldBestStanding>()).Points);
    }

    [Fact]
    public async Task EachPrivacyFlagHidesOnlyWhatItNamesAndNeverOnThePlayersOwnPlace()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var row = game.ShowTemplate("WorldBestStageRow").GetComponent<WorldBestRankingItem>();
        var me = SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        // The three holders share name, Mopple and picture and differ in id and flags, so any
        // difference on show comes from those.
        GameFriend Holder(string velmarId, bool showNickname, bool showProfile) => new("1", velmarId)
        {
            nickname = "Pip",
            moppleId = "B-1",
            profilePictureId = "portrait_cupcake",
            showNickname = showNickname,
            showProfile = showProfile,
        };
        // The player stands first with both flags off and must still appear in full. The second
        // hides the name alone, the third the picture alone.
        row.UpdateRankingItem(1, new WorldBestRanking
        {
            stageNum = 14,
            rankers =
            [
                new() { rank = 1, score = 1234567, profile = Holder(me, showNickname: false, showProfile: false) },
                new() { rank = 2, score = 900, profile = Holder("9100050", showNickname: false, showProfile: true) },
                new() { rank = 3, score = 800, profile = Holder("9100051", showNickname: true, showProfile: false) },
            ],
        }, possible: false);

        (string Name, bool Picture)[] shown = [.. row.Rankers.Select(cell =>
            (cell.Get<Label>("Profile/NameLabel").Text, cell.Get<TextureWidget>("Profile/ProfileTexture").Picture != null))];
        // A name of seven letters is shown whole in its cell.
        Assert.Equal([(SdkManager.instance.GetUserNickname(), true), ("****", true), ("Pip", false)], shown);
        Assert.Equal("1,234,567", row.Rankers[0].Get<Label>("Profile/ScoreLabel").Text);
        // The row was filled with possible set to false, so it offers no challenge.
        Assert.False(row.Get("ChallengeButton").ActiveSelf);
        Assert.True(row.Get("BgSprite").ActiveSelf);
    }

    [Fact]
    public async Task WithNoRewardNewlyReachedTheTouchClosesThePointsWithoutPayingAnything()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var closed = 0;
        // Both rewards, at 100 and 300 points, lie below the old total of 320, so going up to 350
        // reaches nothing new.
        var result = new GameResult().With(new WorldBestOfPlay
        {
            worldBestAchievement = new()
            {
                oldPoint = 320,
                newPoint = 350,
                pointRewards = [new() { point = 100, goodsType = Model.GoodsType.COIN, amount = 9 }, new() { point = 300, goodsType = Model.GoodsType.COIN, amount = 9 }],
            },
        });
        // The callback counts its calls, so the check below shows that closing reports back
        // exactly once.
        var layer = (WorldBestRankingRewardLayer)game.ShowLayer("WorldBestRankingRewardLayer", result, (Action)(() => closed++));
        game.Tap("WorldBestRankingRewardLayer/TouchButton").WaitUntilIdle();
        // An index of -1 stands for no newly reached reward; the touch then closes the layer and
        // opens no reward window.
        Assert.Equal((-1, 1), (layer.rewardIndex, closed));
        Assert.True(layer.IsClosed);
        Assert.DoesNotContain("RewardWindow", game.LayerNames);
        // Two rewards fill two cells, and the third is hidden instead of being left empty.
        Assert.False(layer.Cells3[2].Object.ActiveSelf);
    }

    /// <summary>
    /// Ten is taken off the number, which is then written with three digits after FS: 015 gives 5
    /// and so FS005, and 112 gives FS102. An id without a number is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("015", "FS005")]
    [InlineData("FS112", "FS102")]
    [InlineData("pack", "pack")]
    public void APackIdShowsAsItsNumberLessTen(string id, string shown) => Assert.Equal(shown, WorldBestPointRewardObject.ShownPackId(id));

    /// <summary>
    /// At most two units are shown and the rest is dropped, not rounded: 90000 is 86400 + 3600,
    /// hence 1d 1h, and 3599 stays at 59m. A smaller unit of zero is left out, so 7200 is plainly
    /// 2h.
    /// </summary>
    [Theory]
    [InlineData(4 * 86400 + 13 * 3600 + 59, "4d 13h")]
    [InlineData(90000, "1d 1h")]
    [InlineData(7200, "2h")]
    [InlineData(3599, "59m")]
    [InlineData(59, "59s")]
    public async Task TheSeasonCountsDownInDaysAndHoursThenHoursAndMinutes(long seconds, string shown)
    {
        await Game.StartBare(Preset.Stage14);
        Assert.Equal(shown, Readout.Span(seconds));
    }
}
