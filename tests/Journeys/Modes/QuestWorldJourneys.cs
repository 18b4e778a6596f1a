/*
 * Plays the quest world event: its windows and animations shown alone with data made up here, its
 * map walked from gate to gate, and its replies refused or left empty. The map tests build on the
 * Season preset and read the server's side through Visit, to compare it with the map, the shared
 * map number and the preferences. Difficulty is kept on both sides, with map number 20000 for EASY
 * and 10000 for NORMAL, so the tests check these together. An edit on the server shows on the map
 * only after its scene is loaded again, and faults and clock changes come before the window they
 * concern.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.QuestWorld;

namespace Pimbel.Headless.Journeys;

public sealed class QuestWorldJourneys
{
    /// <summary>
    /// Steps takes that many from the front of 5, 15 and 30: two steps give 5 and 15, leaving the
    /// window's third row without data. More than three still give three.
    /// </summary>
    private static QuestWorld ShellWorld(int stars, int steps) => new()
    {
        totalStar = stars,
        rewardMoppleBalls = [.. new[] { 5, 15, 30 }.Take(steps).Select(required => new QuestWorldMoppleBallReward { requireStarAmount = required, desc = "" })],
    };

    [Fact]
    public async Task TheShellListLightsTheStepTheStarsReachedHidesMissingStepsAndClosesWithoutAny()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", [ShellWorld(stars: 45, steps: 2)]);
        var layer = game.WaitForLayer<QuestWorldMoppleBallRewardInfoLayer>();
        game.Wait(1);
        Assert.Equal("45", game.Text("Total/ClearStarCountLabel"));
        // 45 stars are enough for both 5 and 15, yet only the highest step reached is lit.
        Assert.Equal([false, true], layer.ShellInfos.Take(2).Select(shell => shell.IsActive));
        Assert.False(layer.ShellInfos[2].Object.ActiveSelf);
        Assert.Equal("15", game.Text("MoppleShellInfo02/Stars/StarCountLabel"));

        // The frame closes up over the missing step: the note follows the second row, inside the frame, with no band between.
        var frame = game.Get<Widget>("QuestWorldMoppleBallRewardInfoLayer/Frame");
        // Y grows upwards, so the note must lie 100 to 180 below the second row and 60 to 140
        // above the frame's lower edge, which is its centre less half its height.
        var (note, second) = (game.Get("QuestWorldMoppleBallRewardInfoLayer/Note").LocalY, layer.ShellInfos[1].Object.LocalY);
        Assert.InRange(second - note, 100, 180);
        Assert.InRange(note - (frame.Object.LocalY - (frame.Height / 2)), 60, 140);

        game.Back().WaitForNoLayer();
        // A world without a single step has nothing to list, so the window must be gone by itself
        // after a short wait.
        SceneManager.instance.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", param: [new QuestWorld()]);
        game.Wait(1);
        Assert.DoesNotContain(game.Layers, shown => shown is QuestWorldMoppleBallRewardInfoLayer);
    }

    /// <summary>
    /// A player at stage 21 with the event running. Tests that want to skip the choice of
    /// difficulty add it to the visit themselves.
    /// </summary>
    private static readonly Preset Season = Preset.AtStage(21).WithEvent(QuestWorldFeature.Code);

    /// <summary>
    /// Needs the event running and a visit begun, since a null is not handled. It asks the server
    /// anew at each call, so call it again after every step that may change the visit.
    /// </summary>
    private static QuestWorldVisit Visit(Game game) => game.Server.Ask(call => QuestWorldFeature.Visit(call)!);

    /// <summary>
    /// The long way through: easy is chosen, the first gate is played, the middle ones are filled
    /// in on the server, and the fifteenth is played for the reward and the offer of the normal
    /// world.
    /// </summary>
    [Fact]
    public async Task EasyIsChosenItsGatesAreWalkedAndItsLastGatePaysOnceAndOffersTheNormalWorld()
    {
        var game = await Game.Start(Season);
        game.TapQuestWorld(choose: QuestWorldDifficulty.Easy);
        Assert.Equal("EASY", Visit(game).Difficulty);
        Assert.Equal("EASY", game.QuestMap.Difficulty);
        Assert.Equal(20000, SharedData.instance.questWorldMapNum);
        Assert.Equal(1, Prefs.GetInt("skipEASYCutScene"));

        game.StartQuestGate(1).ClearQuestStage();
        var ticket = game.WaitForLayer<QuestWorldLuckyEventTicketResultLayer>();
        Assert.Equal(QuestWorldLucky.Gold, Visit(game).LuckyTicket);
        game.Tap("QuestWorldLuckyEventTicketResultLayer/ConfirmButton").WaitForNoLayer();
        // The window is closed by now, but its object is still held and keeps the looks it ended
        // on.
        Assert.Equal(("joined", "failed"), (ticket.GoldTicket.Look, ticket.SilverTicket.Look));
        Assert.Equal(QuestWorldLuckyTicketType.NONE, QuestWorldState.Session.gainedQuestWorldLuckyEventTicketType);
        Assert.Single(Visit(game).EasyGrades);
        // Stage numbers count from one and the array from zero, so active stage 2 is stages[1].
        Assert.Equal(2, game.QuestMap.ActiveStageNum);
        Assert.NotNull(game.QuestMap.stages[1].Character);
        Assert.Equal(0, Prefs.GetInt("skipEASYCutScene"));

        // One grade earned above and thirteen added make fourteen, so gate 15 is next. The map in
        // view knows nothing of the edit, hence the scene is loaded afresh.
        game.Server.Edit(call => QuestWorldFeature.Visit(call)!.EasyGrades.AddRange(Enumerable.Repeat(3, 13)));
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD);
        game.WaitForScene(Constant.SCENE_NAME_QUEST_WORLD).WaitForQuestWorld();
        Assert.Equal(15, game.QuestMap.ActiveStageNum);

        var coins = game.Server.Player.Wallet.Count(GoodsKind.COIN);
        game.StartQuestGate(15);
        game.SolveBoard();
        game.WaitForStageResult();
        game.TapThroughResults();
        game.WaitUntil(() => game.TopLayer is RewardWindow, 20, "the clear reward");
        game.TapThroughRewards();
        game.WaitForLayer<QuestWorldFreeTicketLayer>();
        // At least 1000 more, not exactly: the stage may pay coins of its own besides the clear
        // reward.
        Assert.True(game.Server.Player.Wallet.Count(GoodsKind.COIN) >= coins + 1000);
        Assert.True(game.Server.Ask(call => call.Section<HeartTimers>().IsRunning(TimedPass.FreeQuestHearts, call.Now)));

        game.Tap("QuestWorldFreeTicketLayer/Top/Go").WaitForScene(Constant.SCENE_NAME_QUEST_WORLD).WaitForQuestWorld();
        Assert.Equal("NORMAL", Visit(game).Difficulty);
        Assert.Equal("NORMAL", game.QuestMap.Difficulty);
        Assert.Equal(10000, SharedData.instance.questWorldMapNum);
        Assert.False(game.QuestMap.easyFlag!.ActiveSelf);
        // Changing to NORMAL must not wipe the easy record: 1 played, 13 added and 1 played again
        // make 15.
        Assert.Equal(15, Visit(game).EasyGrades.Count);

        // Past the lucky window that the map offers, home leads back to the lobby's map.
        game.WaitForLayer<QuestWorldLuckyEventLayer>();
        game.Back().WaitForNoLayer().Tap("Left/Home").WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
    }

    // A reply that carries no event leaves nothing to show: with every frame drawn, the window closes unseen and the lobby is free.
    [Fact]
    public async Task TheLuckyEventsWindowWhoseReplyCarriesNoEventClosesUnseen()
    {
        var game = await Game.Start(Preset.Named("quest-world"));
        game.WaitForLobby().CloseLobbyPopups();
        using var drawn = game.DrawFrames();
        var seen = false;
        // Looked at on each frame, so even a short showing is caught. A window still opening does
        // not count, and the handler is in place before the window is asked for.
        game.FrameEnded += () => seen |= game.Layers.OfType<QuestWorldLuckyEventLayer>().Any(layer => !layer.IsOpening);
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/world/quest/bonus");
        SceneManager.instance.ShowLayer("QuestWorldLuckyEventLayer");
        game.WaitUntil(() => game.TopLayer is null && game.TakesInput && !SceneManager.instance.onPlayAnim);
        Assert.False(seen, "The window showed with no event.");
    }

    [Fact]
    public async Task TheLuckyResultsShowEachPersonWithALookOfTheirOwn()
    {
        var game = await Game.Start(Preset.Named("quest-world"));
        game.WaitForLobby().CloseLobbyPopups();
        game.Server.Edit(call => QuestWorldFeature.Visit(call)!.LuckyTicket = QuestWorldLucky.Gold);
        // Moves to one minute past the silver limit: if that lies three hours ahead, the clock
        // goes on by 3:01. It has to happen before the window opens and asks for its event.
        game.AdvanceClock(game.Server.Ask(call => QuestWorldLucky.SilverLimit(call.Calendar.Find(QuestWorldFeature.Code)!) - call.Now) + TimeSpan.FromMinutes(1));
        game.ShowLayer("QuestWorldLuckyEventLayer");
        var layer = game.WaitForLayer<QuestWorldLuckyEventLayer>();

        // The ranked and the lucky winners: photos come down from the server, won pictures from the game's own.
        List<BaseProfileUI> people = [];
        // The list is gathered again at each try, since people and pictures arrive over several
        // frames, and the last gathering is the one used below. Asking for more than five keeps
        // All from passing on an empty list.
        game.WaitUntil(() =>
        {
            people = layer.Object.FindAllInChildren<BaseProfileUI>(includeInactive: false);
            return people.Count > 5 && people.All(person => person.Object.FindAllInChildren<TextureWidget>(includeInactive: false).Any(texture => texture.Picture is not null));
        }, 10, "the people's pictures");
        var pictures = people.Select(person => person.Object.FindAllInChildren<TextureWidget>(includeInactive: false).First(texture => texture.Picture is not null).Picture!.Name).ToList();
        // Distinct drops repeated names, so a single picture shared by two people makes the counts
        // differ.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public async Task TheIntroHoldsTouchUntilTheHostShowsAndABossOfAnUnknownMapIsTheDefaultOne()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var scene = game.ShowTemplate("QuestWorldCutScene").FindInChildren<CutSceneAnimation>()!;
        // No boss is known for map "7", which makes the intro fall back on the sprite checked
        // below.
        scene.Init("7");
        // Long enough to be well into the intro and short of its end, so that touch can be found
        // shut while it runs.
        game.Wait(2.5f);
        Assert.True(scene.IsRunning);
        Assert.False(TouchGate.IsOpen);
        game.WaitUntil(() => !scene.IsRunning, 20, "the intro to end");
        Assert.Equal("tt_boss_03", scene.boss!.SpriteName);
        Assert.True(scene.master!.ActiveSelf);
        Assert.True(TouchGate.IsOpen);
        Assert.Equal(0, scene.worldPanel!.LocalY);
    }

    [Fact]
    public async Task TheBoxOpensOnOneTapAndTheMoppleCardTellsANewMoppleFromAPowerUp()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var box = game.ShowTemplate("QuestRewardBox").FindInChildren<RewardBoxAnimation>(includeInactive: true)!;
        // The box's own prize is 30 diamonds, while the coin is the random goods' list, whose
        // picture stands on the first reward item.
        box.ShowBox((int)QuestRewardType.SILVER_BOX, (int)GoodsType.DIAMOND, 30, new RandomGoods { goodsList = [Goods.Of(GoodsType.COIN, 1)] });
        game.Wait(1);
        Assert.Equal("quest_world_box_silver_1", box.box!.Find<Sprite>("ClosedBox")!.SpriteName);
        Assert.Equal("goods_coin", box.rewardItem[0].SpriteName);
        game.Tap(box.box).Wait(1.5f);
        // The button is off after the first tap, so a second one cannot open the box again.
        Assert.False(box.box.FindComponent<TapButton>()!.Enabled);
        Assert.Contains("30", box.resultItemName!.Text);

        var owned = PimbelUtils.User!.ownPets![0].moppleId;
        var pet = game.ShowTemplate("QuestRewardPet").FindInChildren<RewardPetAnimation>(includeInactive: true)!;
        pet.ShowPet(owned);
        // Owning the Mopple is not enough: at level 1 the card shows no power-up, so what is
        // expected follows the preset's own level.
        Assert.Equal(PimbelUtils.User.ownPets[0].level != 1, pet.powerUpLabel!.ActiveSelf);
        // An id the player does not own must read as new, without the power-up label.
        pet.ShowPet("no-such-mopple");
        Assert.True(pet.newPetLabel!.ActiveSelf);
        Assert.False(pet.powerUpLabel.ActiveSelf);
    }

    /// <summary>
    /// Dragged by a finger from its foot to its top, the map brings each of its gates whole into the band between the top bar and the
    /// dock, where a tap reaches it; at rest, none has its number half under the bar.
    /// </summary>
    [Theory]
    [InlineData("EASY")]
    [InlineData("NORMAL")]
    public async Task EveryGateCanBeDraggedClearOfTheTopBarAndTapped(string difficulty)
    {
        // With the difficulty already on the visit, the tap on the event leads to the map without
        // a choice to make.
        var game = await Game.Start(Season.With(call => QuestWorldFeature.Visit(call)!.Difficulty = difficulty));
        game.TapQuestWorld();
        var map = game.QuestMap;
        var root = map.menu!.Object.Parent!;
        // Bar, dock and gates are all measured against the same root, so their edges can be
        // compared directly.
        var barBottom = root.Get("Top").WidgetBounds(root).Bottom;
        var dockTop = root.Get("Menu/Bottom").WidgetBounds(root).Top;
        // A set, because a gate may be in the clear after several drags and must count once.
        var clear = new HashSet<int>();

        void LookAtTheGates()
        {
            foreach (var (i, gate) in map.stages.Index())
            {
                var bounds = gate.Object.WidgetBounds(root);
                // Being whole between the bar and the dock is not enough: something else could
                // still cover the gate, so it must take a tap too. Gates are noted by number, from
                // one.
                if (bounds.Top <= barBottom && bounds.Bottom >= dockTop && game.CanTap(gate.Object.Path))
                    clear.Add(i + 1);
            }
        }

        // At rest on the first gate, no gate's number stands half under the bar or peeps above it.
        foreach (var gate in map.stages)
        {
            var number = gate.Object.Get("Number").WidgetBounds(root);
            // Fails only for a number that crosses the bar's foot and does not reach clear above.
            // With the foot at 500, say, a number from 480 to 520 fails, one from 450 to 490
            // passes.
            Assert.True(number.Top <= barBottom || number.Bottom >= 640, $"Gate {gate.Object.Name}'s number stands at {number} under the top bar, whose foot is at {barBottom}, with the map at {map.worldPanel!.Object.LocalY} in {map.worldPanel.Bounds}.");
        }

        // Looks once before any drag, because the gates in sight at rest may be the first to leave
        // the band.
        LookAtTheGates();
        // The loop normally ends when a drag moves the map by less than 1, its end being reached;
        // the limit of 20 stops it if that never comes.
        for (var drags = 0; drags < 20; drags++)
        {
            var before = map.worldPanel!.Object.LocalY;
            // The map may glide on after the finger lifts, so the gates are measured only once it
            // stands still.
            game.Drag(new Vector2(-200, 200), new Vector2(-200, -200), seconds: 0.5f).WaitUntil(() => !map.worldPanel.IsMoving);
            LookAtTheGates();
            if (Math.Abs(map.worldPanel.Object.LocalY - before) < 1)
                break;
        }

        Assert.Equal(Enumerable.Range(1, map.stages.Length), clear.Order());
    }

    [Fact]
    public async Task TheMapsDifficultyButtonKeepsTheWorldInForceAndSwitchesToTheOtherWithTheServer()
    {
        var game = await Game.Start(Season.With(call => QuestWorldFeature.Visit(call)!.Difficulty = "NORMAL"));
        game.TapQuestWorld();
        Assert.Equal(10000, SharedData.instance.questWorldMapNum);
        Assert.Equal("Difficulty", game.Text("Left/LevelSelect"));

        var select = game.Tap("Left/LevelSelect").WaitForLayer<QuestWorldLevelSelectLayer>();
        // The world in force has no button to change to it; its Button2 merely closes the window,
        // and the unchanged count of requests below proves that the server is not asked.
        Assert.False(select.Object.Find("Body/NormalFrame/Button/Button1")!.ActiveSelf);
        var asked = game.Server.Requests.Count(request => request.Contains("difficulty/change"));
        game.Tap("QuestWorldLevelSelectLayer/Body/NormalFrame/Button/Button2").WaitForNoLayer();
        Assert.Equal(asked, game.Server.Requests.Count(request => request.Contains("difficulty/change")));

        game.Tap("Left/LevelSelect").Tap("QuestWorldLevelSelectLayer/Body/EasyFrame/Button/Button1");
        // The manager may be missing while the scene changes; null is not "EASY", so the wait just
        // goes on.
        game.WaitUntil(() => QuestWorldManager.instance?.Difficulty == "EASY", 20, "the EASY map");
        game.WaitForQuestWorld();
        Assert.Equal("EASY", Visit(game).Difficulty);
        Assert.Equal(20000, SharedData.instance.questWorldMapNum);
        Assert.True(game.QuestMap.easyFlag!.ActiveSelf);
        AssertThePinLeavesTheNextStageInSight(game);
    }

    /// <summary>The player's pin hangs on the side of their stage away from the next one, which it would hide.</summary>
    private static void AssertThePinLeavesTheNextStageInSight(Game game)
    {
        game.WaitUntilIdle();
        // Searches all the scene's roots for gates in view, so the check works without knowing
        // which map is open.
        var gates = SceneObject.Roots.SelectMany(root => root.FindAllInChildren<StageGate>(includeInactive: false)).ToList();
        var here = Assert.Single(gates, gate => gate.myProfile is { ActiveInTree: true });
        // Single throws when there is no next stage, so this check cannot be used with the player
        // on the last one.
        var next = gates.Single(gate => gate.stageNum == here.stageNum + 1);
        var pin = here.myProfile!.Get("Frame").Position.X;
        // The comparisons bind before the equality, so two answers are matched: is the next stage
        // to the left, and is the pin to the right? With the player at 0 and the next stage at
        // -100 the pin must be above 0; with it at 100, it must not be.
        Assert.True(next.Object.Position.X < here.Object.Position.X == pin > here.Object.Position.X, $"The pin at {pin} hangs towards stage {next.stageNum}.");
    }

    // A refused change leaves the map as it was, the choice open and the game listening.
    [Fact]
    public async Task ARefusedChangeOfDifficultyLeavesTheChoiceOpenAndTheGameListening()
    {
        var game = await Game.Start(Season.With(call => QuestWorldFeature.Visit(call)!.Difficulty = "NORMAL"));
        game.TapQuestWorld();
        using var frames = game.DrawFrames();
        var select = game.Tap("Left/LevelSelect").WaitForLayer<QuestWorldLevelSelectLayer>();
        // Queued once the choice is open, so that it meets the change alone.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/world/quest/difficulty/change");
        game.Tap("QuestWorldLevelSelectLayer/Body/EasyFrame/Button/Button1");
        game.Tap("General/Ok").WaitUntilIdle();

        Assert.True(game.TakesInput);
        // The same window, not a new one opened in its place.
        Assert.Same(select, game.TopLayer);
        Assert.False(select.HoldsTouch);
        Assert.Equal("NORMAL", Visit(game).Difficulty);
        game.Back().WaitForNoLayer();
        // Checked after the window closes, as the map must match the server's unchanged visit.
        Assert.Equal("NORMAL", game.QuestMap.Difficulty);
        Assert.True(frames.Count > 0);
    }
}
