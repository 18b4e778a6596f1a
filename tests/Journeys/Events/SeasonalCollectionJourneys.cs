/*
 * Follows the seasonal costume from its lobby icon to its last piece, with the server's
 * CostumePieces as the measure for what the windows show. One journey compares a nearly whole
 * costume with the server, one lets a new player be guided to the icon, one gives the window an
 * empty reply, and one replays a stage until the last piece drops. The window opens before its
 * reply has come, so tests that read the collection wait for Result first.
 */
using Pimbel.Server;
using Pimbel.Server.Collecting;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class SeasonalCollectionJourneys
{
    [Fact]
    public async Task TheWindowAgreesWithTheServerAndLeadsToTheNextStage()
    {
        var game = await Game.Start(Preset.Named("seasonal-collection-last"));
        game.Tap("Left/SeasonalCollectionWorldIcon").WaitForLayer<SeasonalCollectionMainLayer>();
        game.WaitUntil(() => game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer").Result != null, what: "the collection");

        var amounts = game.Server.Ask(call => call.Section<CostumePieces>().Amounts);
        // Each cell's type, cast to a number, is its key in the server's amounts. The label must
        // show that amount out of the three pieces a garment takes.
        foreach (var cell in SceneObject.FindAllOfType<SeasonalCollectionItem>())
            Assert.Equal($"{amounts[(int)cell.materialCollectionType]}/3", cell.Get<Label>("label").Text);

        // Six garments are whole and worn, the second accessory as the fan in hand, the long sleeve holding it; the shoes lack a piece.
        var window = game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer");
        var figure = window.Find("p/p")!;
        // Only children whose names are numbers count as garments here, which leaves out parts
        // such as the arm and the fan. These five and the fan make up the six clear collections
        // expected below.
        Assert.Equal(["1", "3", "4", "6", "7"], figure.Children.Where(part => int.TryParse(part.Name, out _) && part.ActiveSelf).Select(part => part.Name));
        Assert.Equal((false, true, false, true), (figure.Get("arm").ActiveSelf, figure.Get("fan").ActiveSelf,
            figure.Get("fan/1").ActiveSelf, figure.Get("fan/2").ActiveSelf));
        Assert.Equal(6, window.Result!.materialCollections!.Count(part => part.isClear));
        Assert.False(window.Find("p/completed")!.ActiveSelf);

        game.Tap("Start").WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Equal(PimbelUtils.User!.activeStage, SharedData.instance.stage);
    }

    // The guide lifts the lobby's own icon out of the darkened lobby, and puts it back where it stood once it is tapped.
    [Fact]
    public async Task ANewPlayersEditionIsPointedOutOnceByItsIconWhichOpensTheCollection()
    {
        var game = await Game.Start(Preset.AtStage(5).WithEvent("seasonal-collection-newbie"));
        // The result is taken and noted while the stage still stands, because the next call leaves
        // that scene.
        StageResultBook.NoteForMap(game.PlayStage(5).SolveBoard().WaitForStageResult());
        game.Stage.MoveToWorld();
        game.WaitForScene(Constant.SCENE_NAME_WORLD);
        var guide = game.WaitFor(() => SceneObject.FindOfType<SeasonalCollection_NewbieTutorial>(), what: "the guide");
        var icon = game.Get<SeasonalCollectionWorldIcon>("Left/SeasonalCollectionWorldIcon_Newbie");
        // Kept for the last check: lifting the icon changes its parent, and coming back under Left
        // is not enough if its order among the siblings has changed.
        var place = icon.Object.SiblingIndex;
        // Both conditions are needed, since the icon can be tapped through the guide only when it
        // has been lifted and touch has been given back.
        game.WaitUntil(() => icon.Object.IsWithin(guide.Object) && TouchGate.IsOpen, what: "the icon lifted");

        game.Tap(icon.Object).WaitForLayer<SeasonalCollectionMainLayer>();
        Assert.Null(SceneObject.FindOfType<SeasonalCollection_NewbieTutorial>());
        Assert.Equal(("Left", place), (icon.Object.Parent?.Name, icon.Object.SiblingIndex));

        game.Back().WaitForNoLayer();
        // The two seconds give the guide time to turn up again after the restart. Without them its
        // absence would prove little.
        Assert.Null(game.Restart().WaitForLobby().Wait(2).Find("SeasonalCollection_NewbieTutorial"));
    }

    [Fact]
    public async Task AReplyWithoutTheCollectionClosesTheWindowAndGivesTouchBack()
    {
        var game = await Game.Start(Preset.Named("seasonal-collection"));
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/materialCollectionEvent");
        // The window is given five seconds to give up on the empty reply before the layers are
        // checked. Touch must be open afterwards, or the lobby would stay locked with nothing on
        // screen to close.
        game.Tap("Left/SeasonalCollectionWorldIcon").Wait(SecondsToGiveUp).WaitForNoLayer();
        Assert.True(TouchGate.IsOpen);
    }

    [Fact]
    public async Task TheLastPieceDropsFromAStageAndItsIntroDressesTheFigureAndPaysOnce()
    {
        var game = await Game.Start(Preset.Named("seasonal-collection-last"));
        List<string>? shown = null;
        // One clear need not drop the piece, so the stage is replayed up to 12 times. The loop
        // ends as soon as the rewards have been shown; if no piece drops, shown stays null and the
        // check after the loop fails.
        for (int play = 0; play < MostPlays && shown == null; play++)
        {
            game.StartStage(ReplayedStage).SolveBoard();
            // A dropped piece brings its reward window before the result, and a play without one
            // goes straight to the result, so the wait takes whichever comes and the branch below
            // sorts them.
            game.WaitUntil(() => game.TopLayer is RewardWindow or ResultClearLayer, what: "the piece or the result");
            if (game.TopLayer is RewardWindow)
            {
                var intro = game.WaitFor(() => SceneObject.FindOfType<RewardFrom_SeasonalCollection>(), what: "the costume's intro");
                Assert.NotNull(intro.Object.Find("p/p"));

                // Dressed, the figure is the Mopple that the costume makes, as its window promised, and wears its trousers under its shirt.
                var figure = intro.Object.Find("p/p")!;
                Assert.Equal("idle_R-1", figure.GetComponent<Sprite>().SpriteName);
                // Siblings are drawn in order, so the part with the lower index lies underneath.
                // The order is waited for because dressing takes time.
                game.WaitUntil(() => figure.Find("3")!.SiblingIndex < figure.Find("1")!.SiblingIndex, what: "the trousers under the shirt");

                // Dressed, it waits for a tap anywhere, and a tap hands over to the reward at once.
                var touch = intro.Object.Get("p/touch");
                game.WaitUntil(() => touch.ActiveInTree, what: "the intro to wait for a tap");
                game.Tap(touch).Step(2);
                Assert.False(touch.ActiveInTree);
                Assert.False(intro.Object.ActiveInTree);
                // Setting this ends the loop, and the names collected here are searched for the
                // new Mopple's name afterwards.
                shown = game.TapThroughRewards();
            }

            // Needed with or without a piece: the results must be out of the way before another
            // stage can start.
            game.TapThroughResults();
        }

        Assert.NotNull(shown);
        Assert.Contains(Localization.Get("Text.Pet.R-3.Name"), shown);
        var pieces = game.Server.Ask(call => call.Section<CostumePieces>());
        Assert.True(pieces.Rewarded);
        // Exactly three of each: the last piece has been counted, and the replays have added none
        // beyond what a garment takes.
        Assert.All(pieces.Amounts.Values, amount => Assert.Equal(3, amount));
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey("R-3")));

        // Whole, the costume drops no more, and the window says so.
        game.StartStage(ReplayedStage).SolveBoard().TapThroughResults();
        Assert.Null(SceneObject.FindOfType<RewardFrom_SeasonalCollection>());
        game.Tap("Left/SeasonalCollectionWorldIcon").WaitForLayer<SeasonalCollectionMainLayer>();
        var window = game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer");
        game.WaitUntil(() => window.Result != null, what: "the collection");
        Assert.True(window.Find("p/completed")!.ActiveSelf);
    }

    private const int ReplayedStage = 19;
    /// <summary>
    /// Bounds the replays, so that a piece that never drops fails the test instead of hanging it.
    /// </summary>
    private const int MostPlays = 12;
    private const float SecondsToGiveUp = 5;
}
