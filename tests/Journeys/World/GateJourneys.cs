/*
 * Plays the gates between worlds from the tap to the arrival on the next stage: paying with coins,
 * gems, stars or friendly deeds, waiting, passing free, and being refused or cut off during a
 * download. Tests start from a preset beside a gate, change the server's state or add faults, and
 * then drive the screen. Those that get through end in AssertArrivedAt, which compares the server,
 * the client and the map. A world has 15 stages, so the gate after stage 15 leads to 16, and the
 * one after 150 leads into the second sector at 151.
 */
using Pimbel.Server;
using Pimbel.Server.Social;
using Pimbel.Server.WorldMap;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public class GateJourneys
{
    private static Preset AtGate => Preset.Named("at-gate");

    [Fact]
    public async Task ClearingAWorldUnlocksItsGateAndCoinsFlyThePlayerOn()
    {
        // Stage 15 is the last of world 1, so clearing it brings up the gate and not a further
        // stage.
        var game = await Game.Start(MapSteps.AboutToClear(15));
        game.ClearAndReturn().WaitForLayer<GateLayer>();
        var gate = game.Get<WorldGate>("WorldGate");
        Assert.Equal(GATE_MODE.LOCK_ENABLE, gate.mode);
        Assert.NotNull(gate.Object.FindInChildren<Mopple>(includeInactive: false));
        Assert.Equal(Readout.Amount(1000), game.Wait(0.5f).Text("LabelCost"));

        // The screen can be left, and the gate calls it back.
        game.Back().WaitForNoLayer().Wait(1);
        Assert.Equal(0, game.Get<Panel>("GateDim").Alpha);
        // The coins are read after the clear has been settled and just before paying, so that the
        // difference is the gate's price alone.
        var coins = game.Server.Player.Coins;
        game.OpenGate("OpenCoin");

        Assert.Equal(coins - 1000, game.Server.Player.Coins);
        Assert.Contains("se_world_move", game.Sounds);
        Assert.InRange(Game.PointOf(gate.Get("Plane/Pilot")).Y, -640, 640);
        AssertArrivedAt(game, 16);
    }

    // A double tap, or a slow reply, meets a gate that is opening its screen already: one screen opens, asks once, and leaves.
    [Fact]
    public async Task TapsOnTheGateWhileItsScreenOpensOpenOneScreen()
    {
        var game = await Game.Start(AtGate);
        using var drawn = game.DrawFrames();
        // Replies held back for ten frames leave a gap between the tap and the screen, in which
        // the loop below taps again. It runs 45 rounds of two frames and taps whenever the gate
        // accepts it.
        game.LatencyFrames = 10;
        game.Tap("WorldGate");
        for (var frame = 0; frame < 90; frame += 2)
        {
            if (game.Step(2).CanTap("WorldGate"))
                game.Tap("WorldGate");
        }

        var screen = game.WaitForLayer<GateLayer>();
        if (game.WaitUntilIdle().CanTap("WorldGate"))
            game.Tap("WorldGate").WaitUntilIdle();
        Assert.Single(game.Layers);
        // This has to be counted before the gate is tapped again at the end, since that tap may
        // ask the server once more.
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/api/world/gateOpenCondition", StringComparison.Ordinal)));

        game.Back().WaitForNoLayer().Wait(1);
        // The screen was kept from before the back key, so this looks at that very instance and
        // not at whatever is on top now.
        Assert.True(screen.IsClosed);
        Assert.Equal(0, game.Get<Panel>("GateDim").Alpha);
        game.Tap("WorldGate").WaitForLayer<GateLayer>();
    }

    [Fact]
    public async Task TheWaitRunsOutOnScreenAndThenTheGateIsFree()
    {
        var game = await Game.Start(AtGate);
        game.Tap("WorldGate").WaitForText("00:09:");
        Assert.Equal("Skip 5", game.Text("OpenTime/Button/Disable/Label"));
        // The offer to skip is cancelled, so no gems are spent and the wait goes on until the
        // clock is moved.
        game.Tap("OpenTime/Button").WaitForText("5 gems").Tap("Confirm/Cancel");

        // Ten minutes cover the nine and some seconds still showing. The coins and gems are read
        // after that, and opening must leave both as they were.
        game.AdvanceClock(TimeSpan.FromMinutes(10)).WaitForText("Ready!");
        var wealth = (game.User.totalCoin, game.User.totalDiamond);
        game.OpenGate("OpenTime");

        Assert.Equal(wealth, (game.User.totalCoin, game.User.totalDiamond));
        AssertArrivedAt(game, 16);
    }

    [Theory]
    [InlineData("OpenCond", 0)]
    [InlineData("OpenTime", 5)]
    public async Task StarsOrDiamondsOpenItAtOnce(string panel, int diamonds)
    {
        // The player has exactly the five gems that skipping costs: the stars leave 5 - 0 = 5, the
        // skip leaves 5 - 5 = 0.
        var game = await Game.Start(AtGate.With(GoodsKind.DIAMOND, 5));
        game.OpenGate(panel);

        Assert.Equal(5 - diamonds, game.Server.Player.Diamonds);
        AssertArrivedAt(game, 16);
    }

    [Fact]
    public async Task WhoLacksTheMeansIsToldSoAndSendsNothing()
    {
        // Each means falls short by one: 999 coins of 1,000, 4 gems of 5, and 40 stars against a
        // condition set to 41.
        var game = await Game.Start(AtGate.With(GoodsKind.COIN, 999).With(GoodsKind.DIAMOND, 4)
            .With(call => call.Section<GateRecord>().StandIn = new(GateWay.STAR, 41)));
        game.Tap("WorldGate").Tap("OpenCoin/Button").WaitForText("ticket costs 1,000").Tap("Confirm/Cancel");
        game.Tap("OpenTime/Button").Tap("Confirm/Ok").WaitForText("costs 5 gems").Tap("Confirm/Cancel").WaitUntilIdle();

        Assert.Equal(("40", "/41"), (game.Text("LabelCurrent"), game.Text("LabelTotal")));
        // For stars the disabled button leads nowhere, so the gate's screen must still be on top.
        // With the friendly conditions tested further down, the same button opens a friends'
        // screen.
        game.TapAt(Game.PointOf(game.Get("OpenCond/Button/Disable"))).Wait(1);
        Assert.IsType<GateLayer>(game.TopLayer);
        Assert.Equal(15, game.Server.Player.ActiveStage);
    }

    /// <summary>The gates' free pass runs a Sunday in four weeks: on the calendar's day, and by its preset, a gate opens unasked.</summary>
    [Theory]
    [InlineData("the calendar")]
    [InlineData("the preset")]
    [InlineData("a preset that runs it")]
    public async Task AFreePassOpensItUnasked(string how)
    {
        // The three cases switch the pass on by different means: the date alone, a preset made for
        // it, and the event added to the ordinary gate preset, which is the last arm.
        var game = how switch
        {
            "the calendar" => await Game.Start(AtGate, new() { Date = new(2026, 3, 29, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("gate-free-pass")),
            _ => await Game.Start(AtGate.WithEvent("gate-free-pass")),
        };
        game.CloseLobbyPopups().Tap("WorldGate").WaitForLayer<GateFreePassLayer>();
        game.WaitForLayer(MapSteps.StageScreen);
        AssertArrivedAt(game, 16);
    }

    [Theory]
    [InlineData("/gateOpenCondition", false)]
    [InlineData("/gateOpen", true)]
    public async Task ARefusalLeavesTheMapLitAndTheGateTappable(string path, bool hasFreePass)
    {
        // Without the pass the tap first asks for the gate's conditions, and that request is
        // refused. With it the gate opens unasked, so the refusal meets the opening itself.
        var game = await Game.Start(AtGate.WithEvent("gate-free-pass", hasFreePass));
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR, ErrorAction.NONE), path);
        game.Tap("WorldGate").WaitForLayer<PopupLayer>();
        game.Back().WaitForNoLayer().Wait(1);

        Assert.Equal(0, game.Get<Panel>("GateDim").Alpha);
        Assert.True(game.CanTap("WorldGate"));
    }

    [Fact]
    public async Task ASectorsLastGateLeadsThroughTheDownloadIntoTheNext()
    {
        var game = await Game.Start(Preset.Named("at-sector-gate"));
        // Deleting the stored bundle makes the flight depend on a download. Three failures in a
        // row must still be got over; the test with four failures below shows where the retries
        // end.
        var missing = AssetBundleManager.StoredPathOf("_world_11.bundle");
        File.Delete(missing);
        game.Server.Faults.Add(ServerFault.Http500, "_world_11", times: 3);
        game.OpenGate();

        Assert.True(File.Exists(missing));
        Assert.Equal([11, 12], game.Lobby.CurrentSectorRange);
        Assert.Contains("se_airplane_fly_b", game.Sounds);
        Assert.All(game.FindAll("Worldmap/Lower"), half => Assert.NotNull(half.GetComponent<TextureWidget>().Picture));
        AssertArrivedAt(game, 151);

        // The first stage is still there after its frame has been round the sector.
        game.ScrollToStage(180);
        // AssertArrivedAt has closed the stage's screen, so the map is free to be scrolled and
        // tapped here.
        game.TapStage(151).WaitForLayer(MapSteps.StageScreen);
    }

    // The new sector's first stage stands with its number through the approach, and the player appears on it only as they land.
    [Fact]
    public async Task TheNextSectorsFirstStageShowsItsNumberWhileThePlaneLands()
    {
        var game = await Game.Start(Preset.Named("at-sector-gate"));
        game.Tap("WorldGate").Tap("OpenCoin/Button").Tap("Confirm/Ok");
        // Both conditions are needed: the loop below reads stage 151's gate without a null check,
        // so the gate has to exist as well as the sector.
        game.WaitUntil(() => game.Lobby.CurrentSector == 2 && game.Lobby.FindStageGate(151) != null, what: "the next sector's map");

        var approached = 0;
        // The gate is looked up anew in each round, as the map may change while the plane travels.
        for (; game.Lobby.IsTravelling; approached++)
        {
            var first = game.Lobby.FindStageGate(151)!;
            Assert.Contains(first.Object.FindAllInChildren<Label>(includeInactive: false), label => label.Text == "151");
            Assert.False(first.Character?.Object.ActiveInTree ?? false);
            game.Step(5);
        }

        // Without this the test would pass even if the loop never ran. More than ten rounds of
        // five steps means that at least 55 frames of the approach were watched.
        Assert.True(approached > 10);
        game.WaitForLayer(MapSteps.StageScreen);
        AssertArrivedAt(game, 151);
    }

    [Fact]
    public async Task AFailedDownloadIsToldAndTheReloadedLobbyFetchesTheRest()
    {
        var game = await Game.Start(Preset.Named("at-sector-gate"));
        File.Delete(AssetBundleManager.StoredPathOf("_world_12.bundle"));
        // Four failures are one more than the download gets over, so the error is told. The faults
        // are then used up, and the reloaded world can fetch the bundle.
        game.Server.Faults.Add(ServerFault.Http500, "_world_12", times: 4);
        game.Tap("WorldGate").Tap("OpenCoin/Button").Tap("Confirm/Ok").WaitForText("network error");
        game.Tap("PopupLayer/Ok").WaitForScene("Loading").WaitForScene("World").WaitForLobby();

        Assert.Equal(2, game.Lobby.CurrentSector);
        Assert.True(WorldFileDownloader.HasBundleFileForSector(2));
        AssertArrivedAt(game, 151);
    }

    // The gates of worlds 3, 5 and 7 ask for hearts sent, friends invited and hearts asked for.
    [Theory]
    [InlineData(45, "Send", 5)]
    [InlineData(75, "Friend", 3)]
    [InlineData(105, "Request", 5)]
    public async Task FriendlyDeedsDoneOnTheScreenThatTheGateOpensLetThePlayerThrough(int gateStage, string icon, int amount)
    {
        // Recording the clear of the gate's own stage puts the player before the gate; 45, 75 and
        // 105 are the last stages of worlds 3, 5 and 7.
        var game = await Game.Start(Preset.AtStage(gateStage)
            .With(call => call.Player.Progress.RecordClear(gateStage, StageOutcome.ThreeStars, score: 0, call.Now)));
        game.Tap("WorldGate").WaitForLayer<GateLayer>();
        game.WaitUntilIdle();
        Assert.Equal(("0", $"/{amount}"), (game.Text("LabelCurrent"), game.Text("LabelTotal")));
        // The condition's icon has several children, of which just the one for this world's deed
        // may be active.
        Assert.Equal([icon], game.Get("OpenCond/Area/Icon").Children.Where(child => child.ActiveSelf).Select(child => child.Name));

        game.Tap("OpenCond/Button/Disable").WaitUntil(() => game.TopLayer is FriendRankingLayer or SarvoFriendLayer or GameFriendLayer);
        game.WaitUntilIdle();
        for (var done = 0; done < amount; done++)
            DoADeed(game);
        game.Back().WaitForLayer<GateLayer>();
        game.WaitUntilIdle();
        Assert.Equal($"{amount}", game.Text("LabelCurrent"));

        // World 4 is where the player is asked for a review, which the driver declines.
        game.OpenGate("OpenCond").WaitForLayer(MapSteps.StageScreen);
        AssertArrivedAt(game, gateStage + 1);
        // The gate's tally is emptied once it has opened, while the friendships keep the deeds, so
        // the total is checked there.
        Assert.Empty(game.Server.Ask(call => call.Section<GateRecord>().Deeds));
        var friendships = game.Server.Ask(call => call.Section<Friendships>());
        Assert.Equal(amount, icon == "Friend" ? friendships.Invited.Count : friendships.Deeds.Count);
    }

    // One deed for the next friend on the open screen; the gate counts it as soon as the screen is on top again.
    private static void DoADeed(Game game)
    {
        // The open screen decides what a deed is: an invitation, a heart sent or a heart asked
        // for. On another screen nothing would be done, and the caller's count would then fall
        // short.
        switch (game.TopLayer)
        {
            case SarvoFriendLayer:
                game.Tap("InviteButton").Tap("Row0/Choose").WaitForLayer<CommonRewardLayer>();
                // An invitation may bring several rewards one after another, so they are dismissed
                // until the invitation screen is back on top.
                while (game.TopLayer is not SarvoFriendLayer)
                    game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
                break;
            case FriendRankingLayer ranking:
                // The player's own row is left out, and so is a row that has no ranking yet.
                Tap(game, "Ranking/HeartSendButton/Enable", () => ranking.Object
                    .FindAllInChildren<FriendRankingItem>(includeInactive: false)
                    .Where(row => row.ranking is { mine: false })
                    .Select(row => row.Object));
                break;
            case GameFriendLayer list:
                Tap(game, "Friend/RequestHeart", () => list.Rows.Select(row => row.Object));
                break;
        }
    }

    // The first row whose button still takes a tap, further down the list where the friends in view have all had theirs.
    private static void Tap(Game game, string button, Func<IEnumerable<SceneObject>> rows)
    {
        // The rows come from a function because scrolling and earlier deeds change them; a list
        // taken once would go stale. Five drags are allowed, after which the assertion fails
        // instead of looping on.
        for (var scrolls = 0; !rows().Any(row => game.CanTap(row.Get(button).Path)); scrolls++)
        {
            Assert.True(scrolls < 5, $"No {button} is left to tap.");
            game.Drag(new System.Numerics.Vector2(0, -200), new(0, 300)).Wait(1);
        }

        game.Tap(rows().First(row => game.CanTap(row.Get(button).Path)).Get(button)).Tap("BtnOk").WaitUntilIdle();
    }

    /// <summary>
    /// Expects the stage's screen to be the one open layer, and closes it to look at the map.
    /// Callers that go on afterwards therefore find the lobby without layers.
    /// </summary>
    private static void AssertArrivedAt(Game game, int stage)
    {
        Assert.Equal((stage, stage), (game.Server.Player.ActiveStage, SharedData.instance.stage));
        Assert.Equal([MapSteps.StageScreen], game.LayerNames);
        game.Back().WaitForNoLayer();
        Assert.Equal(stage, game.StandingOn());
        Assert.InRange(Game.PointOf(game.Lobby.FindStageGate(stage)!.Object).Y, -480, 480);
    }
}
