/*
 * Checks the world map itself: what the gates show, what a tap or a drag does, and how the
 * player's marker walks on after a clear. Tests reach a state by preset, by really clearing a
 * stage or by setting the flags in SharedData.instance, and then wait for the stage's screen or
 * for a free lobby. The walk is where most can interfere, so it is also run with taps, a guide and
 * gates out of sight.
 */
using Pimbel.Server;
using Pimbel.Server.Coop;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public class MapJourneys
{
    /// <summary>
    /// Indexed by grade, from 0 for an uncleared stage to 4 for a crown. The empty entry keeps the
    /// others in step and is not compared, since the check is skipped for grade 0.
    /// </summary>
    private static readonly string[] faces = ["", "stage_icon_bronze", "stage_icon_silver", "stage_icon_gold", "stage_icon_crown"];

    [Fact]
    public async Task StagesGradesAndFriendsAreRightFromOneEndOfASectorToTheOther()
    {
        var game = await Game.Start(Preset.Veteran.With(call => call.Player.Progress.Grades[39] = StageOutcome.Crown));
        var progress = game.Server.Player.Progress;

        // The sector is walked up and then down, 300 visits in all, because the map makes do with
        // three world items that are reused. A frame that kept something from its last stage would
        // show it in one of the directions.
        foreach (var stage in Enumerable.Range(1, 150).Concat(Enumerable.Range(1, 150).Reverse()))
        {
            var gate = game.ScrollToStage(stage);
            var face = gate.Get<Sprite>("Face");
            var grade = progress.GradeOf(stage);
            Assert.Equal($"{stage}", gate.Get<Label>("Number").Text);
            Assert.Equal(stage <= progress.ActiveStage, face.Enabled);
            // Grades 1 to 3 show as many marks, but a crown is a single mark, so grade 4 counts as
            // 1. A gate without grades counts as 0.
            Assert.Equal(grade == 4 ? 1 : grade, gate.grades?.Get("child").Children.Count(mark => mark.ActiveInTree) ?? 0);
            if (grade > 0)
                Assert.Equal(faces[grade], face.SpriteName);

            var friends = Population.Friends.Where(friend => friend.Stage == stage).ToList();
            var stack = gate.Object.FindInChildren<FriendProfileItem>(includeInactive: false);
            // A stage without friends has no visible stack, which is compared as an empty list.
            Assert.Equal(friends.Select(friend => friend.VelmarId), stack?.Shown.Select(friend => friend.velmarId) ?? []);
            // On the active stage the player's own character stands, so the first friend is not
            // expected there.
            if (stage != progress.ActiveStage)
                Assert.Equal(friends.FirstOrDefault()?.MoppleId, gate.Character?.MoppleId);

            var half = game.Lobby.FindWorldItem(stage)!;
            // The upper picture is named by the world and twice the item's order in it: order 1 in
            // world 3 gives "3_2".
            Assert.Equal($"{Worlds.Of(stage)}_{half.worldInfo!.orderInSameWorld * 2}", half.Get<TextureWidget>("Upper").Picture?.Name);
        }

        // Hidden items are counted too, so this shows that the long scroll has not left extra ones
        // behind.
        Assert.Equal(3, SceneObject.FindAllOfType<WorldItem>(includeInactive: true).Count);
        Assert.InRange(SceneObject.FindAllOfType<WorldmapObject>().Count, 1, 2);
    }

    [Fact]
    public async Task OnlyAStageThatWasReachedOpensAndOnlyOnATap()
    {
        var game = await Game.Start(Preset.AtStage(8));
        game.TapStage(9).Wait(1);
        // The drag starts on the character above an open stage, where a tap would count, and moves
        // 150 units, so it must scroll and not open anything.
        var onMopple = Game.PointOf(game.Lobby.FindStageGate(8)!.Object) + new Vector2(0, 100);
        game.Drag(onMopple, onMopple + new Vector2(0, 150)).Wait(2);
        Assert.Empty(game.Layers);

        game.TapStage(3).WaitForLayer(MapSteps.StageScreen);
        Assert.Equal(3, SharedData.instance.stage);
    }

    [Fact]
    public async Task AClearWalksThePlayerOnToTheRabbitsPresentAndTheNextStage()
    {
        var game = await Game.Start(MapSteps.AboutToClear(4));
        Assert.True(game.Lobby.FindStageGate(5)!.stageNpc?.ActiveSelf);

        game.ClearAndReturn(playsOn: true).WaitForLayer<RewardWindow>();
        Assert.Equal(5, game.StandingOn());
        Assert.Contains("se_stage_move_1", game.Sounds);

        // The box's 300 coins are the server's already, but the top bar counts them only once the box has been opened.
        var coins = game.Server.Player.Coins;
        // A function and not a value, since the label is read before and after the box is opened.
        string Counter() => game.Get<Menu>("Menu").lbCoin.Text;
        game.WaitFor("boxes/1");
        // The server has already added the box's 300, so the bar must show 300 less than the
        // server's balance until then.
        Assert.Equal(PimbelUtils.CountText(coins - 300), Counter());
        Assert.Contains(game.TapThroughRewards(), text => text.Contains("300"));
        Assert.Equal(PimbelUtils.CountText(coins), Counter());

        game.WaitForLayer(MapSteps.StageScreen);
        Assert.Equal((5, 5), (game.Server.Player.ActiveStage, SharedData.instance.stage));
        Assert.Null(game.Lobby.FindStageGate(5)!.stageNpc);
    }

    /// <summary>After Next, the next stage opens by itself as the walk ends, for a player who has left the walk alone.</summary>
    [Fact]
    public async Task AfterNextTheStageOpensAsTheWalkEnds()
    {
        var game = await Game.Start(MapSteps.AboutToClear(6));
        game.ClearAndTapNext().WaitForLayer(MapSteps.StageScreen);
        Assert.Equal([MapSteps.StageScreen], game.LayerNames);
        Assert.Equal(7, SharedData.instance.stage);
    }

    /// <summary>
    /// The map and the menu are the player's while the walk after Next plays: a tap on the shop, in the middle of the walk or as the
    /// marker lands, opens the shop, and the next stage's window does not open over it, nor after it. The stage waits for its gate.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ATapOnTheShopDuringTheWalkOrAsItEndsIsThePlayers(bool asItEnds)
    {
        var game = await Game.Start(MapSteps.AboutToClear(6));
        using var drawn = game.DrawFrames();
        game.ClearAndTapNext();
        game.WaitUntil(() => WorldInitializer.instance?.Initialized == true, 20, "the walk");
        var end = game.Lobby.FindStageGate(7)!;
        // The marker becomes a child of the next gate when it lands. The 0.4 seconds after that
        // put the tap between the landing and the moment the stage would open; the other case taps
        // one second into the walk.
        if (asItEnds)
            game.WaitUntil(() => end.Profile?.Object.Parent == end.Object, 10, "the marker on the next gate").Wait(0.4f);
        else
            game.Wait(1);

        Assert.Empty(game.LayerNames);
        game.TapAt(Game.PointOf(game.Get("TotalShop")));
        game.WaitForLayer<OneStoreLayer>(5);
        // Long enough for the next stage's window to open if it were still going to. The wait
        // after closing the shop checks the same for a window that was merely put off.
        game.Wait(5);
        Assert.Equal([nameof(OneStoreLayer)], game.LayerNames);

        game.Back().WaitForNoLayer().Wait(3);
        Assert.Empty(game.LayerNames);
        Assert.Equal(7, game.StandingOn());
        game.TapStage(7).WaitForLayer(MapSteps.StageScreen);
        Assert.True(drawn.Count > 0);
    }

    // The co-op's stars keep the popups running past the first frame, and the Tolmos' guide, which opens meanwhile, takes the walk's place.
    [Fact]
    public async Task AWalkThatAGuideTakesOverStillLeavesTheNextGateToTap()
    {
        var game = await Game.Start(Preset.AtStage(34).WithEvent(CoopFeature.Code));
        // Marked as shown before the stage is played, so that this guide is not due when the
        // player comes back.
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.PlayStage(34).SolveBoard().TapThroughResults();
        game.FollowTolmoWalkthrough().Back().Tap("TolmoMainLayer/Close").WaitUntil(() => game.TopLayer is null, 20, "the lobby");
        Assert.Equal(35, game.StandingOn());
        game.TapStage(35).WaitForLayer(MapSteps.StageScreen);
        Assert.Equal(35, SharedData.instance.stage);
    }

    [Fact]
    public async Task AWalkOrAnUnlockWhoseGatesAreOutOfSightStillEnds()
    {
        var game = await Game.Start(Preset.Stage14);
        // Stage 14 lies in world 1, so from world 6 its gates are out of sight. The flags are set
        // by hand to start the walk without a clear, and it must still end in the stage's screen.
        game.Lobby.GoWorld(6);
        game.WaitForLobby();
        SharedData.instance.isOpenNextStage = SharedData.instance.isPlayNextStage = true;
        game.Lobby.InitializeOpeningAnimation();
        game.WaitForLayer(MapSteps.StageScreen);
        Assert.Equal(14, SharedData.instance.stage);

        game = await Game.Start(Preset.Named("at-gate"));
        // World 11 belongs to the second sector, while the gate to unlock is in the first. The
        // final check expects the map back in sector 1 with stage 16 chosen.
        game.Lobby.GoWorld(11);
        game.WaitForLobby();
        game.Lobby.ShowWorldGateUnlock();
        game.WaitForLayer<GateLayer>();
        game.OpenGate();
        Assert.Equal((1, 16), (game.Lobby.CurrentSector, SharedData.instance.stage));
    }

    [Fact]
    public async Task TheLastStageHasNoGateAfterItButASign()
    {
        // After the last stage there is no gate to walk to, so the player stays on it and no
        // screen opens.
        var game = await Game.Start(MapSteps.AboutToClear(Worlds.LastStage));
        game.ClearAndReturn().WaitForLobby();

        Assert.Empty(game.Layers);
        Assert.Equal(Worlds.LastStage, game.StandingOn());
        Assert.True(game.CanTap("LastStage/Button"));
    }

    [Fact]
    public async Task ARefusedWorldRequestLeadsBackToTheIntroOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        // Added after the start, so the first lobby loads normally and the forced request is the
        // one refused. The refusal is then spent, and the way through the intro reaches the lobby
        // again.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR, ErrorAction.NONE), "/world/stages");
        game.Lobby.ForceToProceesStage();
        game.Tap("PopupLayer/Ok").WaitForScene("Intro").PlayToLobby();
        Assert.Equal(14, game.StandingOn());
    }
}
