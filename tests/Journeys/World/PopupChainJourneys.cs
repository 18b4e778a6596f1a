/*
 * Plays the chain of popups that the lobby opens one after another, and checks its order, its
 * waits and its end. Two journeys reach it by clearing a stage and returning; the others start it
 * directly, through BeginChain or ProcessWorldPopupLayer. The flags that make a popup due live in
 * SharedData, in Prefs and in static fields of the layers, so they must be set before the call
 * that starts the chain. BeginChain also leaves a walk to a stage pending, and the stage's screen
 * then tells that the chain has run out.
 */
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public class PopupChainJourneys
{
    [Fact]
    public async Task AReturningPlayerSeesEachPopupInTurnAndThenWalksOn()
    {
        var game = await Game.Start(MapSteps.AboutToClear(2));
        Prefs.DeleteKey(AgeGateLayer.AgeKey);
        // Raised before the return to the lobby, because the popups awaited below come up on that
        // return.
        SharedData.instance.todayFirstLogin = SharedData.instance.isRequiredSettingOpen = true;
        game.ClearAndReturn();

        game.WaitForLayer("AgeGateLayer");
        game.Tap("AgeGateLayer/Ok");
        game.WaitFor<VendorList>();
        Assert.Empty(game.Layers);
        game.Back().WaitForLayer("SettingLayer");
        // The lobby does not count as initialized while a popup of the chain is still open.
        Assert.False(game.Lobby.Initialized);

        game.Back().WaitForLobby();
        // Clearing stage 2 makes 3 the active stage, and the player must also have walked there
        // once the last popup closed.
        Assert.Equal((3, 3), (game.Server.Player.ActiveStage, game.StandingOn()));
        game.TapStage(3).WaitForLayer(MapSteps.StageScreen);

        // None of them is due again.
        game.Lobby.ForceToProceesStage();
        game.WaitForScene("Loading").WaitForScene("World").WaitUntil(() => WorldInitializer.instance is { Initialized: true });
    }

    [Fact]
    public async Task AnAgeOfNoYearsIsNoAnswerAndTheAgeGivenIsNeverAskedAgain()
    {
        var game = await Game.Start(MapSteps.AboutToClear(2));
        Prefs.DeleteKey(AgeGateLayer.AgeKey);
        game.ClearAndReturn();

        // Down to 0, the question cannot be answered, and says why: the tap on its button stores nothing and leaves it open.
        game.WaitForLayer("AgeGateLayer");
        var asking = game.Text("AgeGateLayer/Question/Label");
        // Minus is tapped 99 times without a look at the age shown, so this ends at 0 only if the
        // age starts no higher than 99 and stops falling at 0.
        for (var age = 99; age > 0; age--)
            game.Tap("AgeGateLayer/Minus");
        Assert.Equal("0", game.Text("AgeGateLayer/Age"));
        Assert.False(game.Get<TapButton>("AgeGateLayer/Ok").Interactable);
        Assert.Equal(Localization.Get("Text.AgeGate.NoAge"), game.Text("AgeGateLayer/Question/Label"));
        // The tap goes to the button's place on the screen, since the button itself is not
        // interactable; the wait gives a wrong reaction time to show.
        game.TapAt(Game.PointOf(game.Get("AgeGateLayer/Ok"))).Wait(1);
        Assert.Equal("AgeGateLayer", game.TopLayer?.Object.Name);
        Assert.Equal(0, Prefs.GetInt(AgeGateLayer.AgeKey));

        // One step up, from 0 to 1, must bring the question back in place of the reason and let Ok
        // store the 1.
        game.Tap("AgeGateLayer/Plus");
        Assert.Equal(asking, game.Text("AgeGateLayer/Question/Label"));
        // Waits for the question to leave the top, not for an empty lobby, as another popup may
        // follow it at once.
        game.Tap("AgeGateLayer/Ok").WaitUntil(() => game.TopLayer?.Object.Name != "AgeGateLayer", what: "the answer");
        Assert.Equal(1, Prefs.GetInt(AgeGateLayer.AgeKey));

        // A stage cleared by taps, and a restart, bring the lobby's popups again, and no second question among them.
        game.CloseLobbyPopups();
        game.StartStage(3).SolveBoard();
        game.TapThroughResults();
        AssertNeverAsked(game.WaitForLobby());
        AssertNeverAsked(game.Relaunch().PlayToLobby());

        static void AssertNeverAsked(Game game)
        {
            // Ten looks half a second apart watch the lobby for five seconds, so that a question
            // that comes late is caught too.
            for (var look = 0; look < 10; look++)
                Assert.DoesNotContain("AgeGateLayer", game.Wait(0.5f).LayerNames);
        }
    }

    /// <summary>
    /// Only SettingLayer and PopupLayer are expected as layers. The row with NoSuchLayer and Galaxy
    /// must therefore show SettingLayer alone, and the last row must show PopupLayer twice, as a
    /// repeated name is a link of its own.
    /// </summary>
    [Theory]
    [InlineData("TESSIK_EVENTWALL")]
    [InlineData("VELMAR_NOTICE", "TESSIK_PROMOTION")]
    [InlineData("NoSuchLayer", "SettingLayer", "Galaxy")]
    [InlineData("PopupLayer", "SettingLayer", "PopupLayer")]
    public async Task WhateverItsLinksTheChainShowsThemAndEndsInTheOpening(params string[] names)
    {
        var game = await Game.Start(Preset.Stage14);
        var seen = new List<string>();

        // A layer that is still opening makes the stack refuse the first link.
        SceneManager.instance.ShowGeneralPopup("In the way");
        BeginChain(game, names);
        game.Wait(1);
        // Each round gives the stage's screen five seconds; if it does not come, whatever is in
        // front is noted and closed with Back.
        while (!game.TryWaitUntil(() => game.TopLayer?.Object.Name == MapSteps.StageScreen, seconds: 5))
        {
            // Ends the test if more layers turn up than were named, as they would if the chain
            // began again.
            Assert.InRange(seen.Count, 0, names.Length);
            // Vendor screens and the popup in the way are closed like the rest but not noted,
            // because the comparison at the end is about the chain's layers.
            if (VendorScreen.Front == null && !game.Texts().Contains("In the way"))
                seen.Add(game.TopLayer!.Object.Name);
            game.Back();
        }

        Assert.Equal(names.Where(name => name is "SettingLayer" or "PopupLayer"), seen);
    }

    // A greeting that is no layer opens itself: the chain waits for its word to go on, or goes on at once when it could not be shown.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AGreetingThatIsNoLayerOpensItselfAndTheChainGoesOnAtItsWord(bool shows)
    {
        Action? goOn = null;
        var game = await Game.Start(Preset.Stage14, new GameOptions
        {
            Features = [new Declares(on => on.Greeting(2450, "Card", _ => false, greetsNewcomers: true, opens: next =>
            {
                // The callback is kept and not called, so the test decides when the chain may go
                // on. Where false is returned it is never called, and SettingLayer has to come
                // without it.
                goOn = next;
                return shows;
            }))],
        });
        BeginChain(game, "Card", "SettingLayer");
        game.WaitUntil(() => goOn != null, what: "the card to be asked to open");

        if (shows)
        {
            game.Wait(2);
            Assert.DoesNotContain("SettingLayer", game.LayerNames);
            goOn!();
        }

        game.WaitForLayer("SettingLayer");
        game.Back().WaitForLayer(MapSteps.StageScreen);
    }

    [Fact]
    public async Task APopupOverOneOfTheChainsNeitherEndsItNorMovesItOn()
    {
        var game = await Game.Start(Preset.Stage14);
        BeginChain(game, "PopupLayer", "SettingLayer");
        var first = game.WaitForLayer<PopupLayer>();

        // The same layer as the chain's next link is put on top by hand. Closing it must not pass
        // for the closing of the chain's own popup, and the five seconds give a wrong step time to
        // show.
        game.ShowLayer("SettingLayer");
        game.Back().Wait(5);
        Assert.Same(first, game.TopLayer);

        game.Back().WaitForLayer("SettingLayer");
        game.Back().WaitForLayer(MapSteps.StageScreen);
    }

    [Fact]
    public async Task TheWelcomeIsTheLastPopupAndSparesTheLaterOnesTheirTurn()
    {
        var game = await Game.Start(Preset.Stage14);
        WorldPopupLayer.ClearDisplayedCheck();
        game.Lobby.RecentResult!.Mopples().giveBasicMopple = true;
        SharedData.instance.isRequiredSettingOpen = true;
        game.Lobby.ProcessWorldPopupLayer();

        Assert.True(SharedData.instance.isRequiredSettingOpen);
        // The flag for the settings is still raised, so their turn is not used up, while both
        // autoDisplayedAtStart flags are set as if those layers had been shown.
        Assert.Equal((true, true, false), (LimitedShopLayer.autoDisplayedAtStart, DuruVoreTicketLayer.autoDisplayedAtStart, DuruVoreTicketLayer.autoDisplayedOnce));

        // The next player to sign in is greeted afresh.
        DuruVoreTicketLayer.autoDisplayedOnce = true;
        WorldPopupLayer.ClearDisplayedCheck();
        // autoDisplayedOnce was raised by hand because the chain had left it false, and its reset
        // would otherwise prove nothing.
        Assert.Equal((false, false, false), (LimitedShopLayer.autoDisplayedAtStart, DuruVoreTicketLayer.autoDisplayedAtStart, DuruVoreTicketLayer.autoDisplayedOnce));
    }

    /// <summary>With a walk pending that ends in the stage's screen, by which the chain's end shows.</summary>
    private sealed class Declares(Action<ClientFeatureSetup> declare) : ClientFeature
    {
        public override void Register(ClientFeatureSetup on) => declare(on);
    }

    /// <summary>
    /// Raises both flags before the first link opens, since a chain whose names are all passed over
    /// may end at once. The names are handed over as a new collection, so the caller can still
    /// compare its own array afterwards.
    /// </summary>
    private static void BeginChain(Game game, params string[] names)
    {
        SharedData.instance.isOpenNextStage = SharedData.instance.isPlayNextStage = true;
        game.Lobby.OpenNextWorldLayer([.. names]);
    }
}
