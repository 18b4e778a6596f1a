using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Tutorials;

namespace Pimbel.Headless.Journeys;

public sealed class TolmoWalkthroughJourneys
{
    [Fact]
    public async Task ClearingThePlaceWhereTolmosOpenLeadsToThemOnce()
    {
        var game = await Game.Start(Preset.AtStage(34));
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        Assert.Equal(0, game.Server.Ask(call => call.Section<TolmoRoster>().Levels.Count));
        Assert.False(game.WaitForLobby().IsWalkingToTheTolmos);
        game.PlayStage(34).SolveBoard().TapThroughResults();

        // The server gave the first Tolmo, and the walk points at the dock's way into the hub, and nothing else takes a touch.
        game.WaitUntil(() => game.IsWalkingToTheTolmos, 20, "the walk");
        Assert.Equal(["M-1"], game.Server.Ask(call => call.Section<TolmoRoster>().Levels.Keys.ToList()));
        Assert.Empty(game.Server.Ask(call => call.Section<TutorialProgress>().Walks));

        // It stands aside while the lobby's rewards are up, and then nothing else takes a touch.
        if (game.TopLayer is RewardWindow)
        {
            Assert.False(game.Find("TolmoTutorial/1") is { ActiveInTree: true });
            game.TapThroughRewards();
        }

        game.WaitUntil(() => game.CanTap("TolmoTutorial/1/Copy/Pet"), 20, "the first panel");
        Assert.False(game.CanTap("Right/TotalShop"));

        // The dock's own balloons wait while the walk speaks, and come back after it.
        var dock = game.Get("Bottom").FindAllInChildren<SpeechBalloonObject>();
        Assert.NotEmpty(dock);
        Assert.All(dock, balloon => Assert.False(balloon.Object.ActiveSelf));
        // So does the shop's own word of the day's deal.
        var deal = game.Get("Right/TotalShop").Get("desc");
        Assert.False(deal.ActiveSelf, "The shop's balloon speaks beside the walk's.");
        game.FollowTolmoWalkthrough();
        Assert.All(dock, balloon => Assert.True(balloon.Object.ActiveSelf, "A balloon of the dock stays hidden after the walk."));
        Assert.True(deal.ActiveSelf, "The shop's balloon stays hidden after the walk.");
        Assert.Equal(["TolmoTutorial"], game.Server.Ask(call => call.Section<TutorialProgress>().Walks.ToList()));
        Assert.False(game.Find("MoppleMainLayer") is { ActiveInTree: true });
        Assert.Equal("M-1", game.Server.Ask(call => call.Section<TolmoRoster>().Equipped));

        // The Tolmo screen keeps to its close button; the back key leaves it open.
        game.Back().Wait(1);
        Assert.IsType<TolmoMainLayer>(game.TopLayer);
        game.Tap("TolmoMainLayer/Close").WaitUntil(() => game.TopLayer is null, 20, "the lobby");

        game.Restart().WaitForLobby().Wait(3);
        Assert.False(game.IsWalkingToTheTolmos);

        // The record alone keeps it away, even when the walk is offered again.
        Assert.Null(TolmoTutorial.Open(SceneManager.instance.layerParent));
        game.Relaunch().WaitForLobby().Wait(3);
        Assert.False(game.IsWalkingToTheTolmos);
    }

    // A player who has never opened the hub meets its help page over the walk's second panel, and goes on with the walk once it is read.
    [Fact]
    public async Task TheHubsHelpPageComesFirstAndTheWalkGoesOnAfterIt()
    {
        var game = await Game.Start(Preset.AtStage(34));
        game.PlayStage(34).SolveBoard().TapThroughResults();
        game.WaitUntil(() => game.CanTap("TolmoTutorial/1/Copy/Pet") || game.TopLayer is RewardWindow, 20, "the walk");
        if (game.TopLayer is RewardWindow)
            game.TapThroughRewards();

        game.Tap("TolmoTutorial/1/Copy/Pet").WaitForLayer<SimpleTutorialLayer>();
        Assert.False(game.CanTap("TolmoTutorial/2/Copy/Active"));
        game.TapThroughTutorial().Tap("TolmoTutorial/2/Copy/Active").WaitForLayer<TolmoMainLayer>();
        Assert.False(game.IsWalkingToTheTolmos);
    }

    // The back key on either panel: in the lobby the walk stands aside for the window that the key opens, and comes back when it has gone;
    // in the hub the walk goes with the hub. It never holds touch, nor leaves a copy over a screen that is not its own.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task TheBackKeyOnEitherPanelLeavesNoLock(int panel)
    {
        var game = await Game.Start(Preset.AtStage(34));
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.PlayStage(34).SolveBoard().TapThroughResults();
        for (var answered = 0; !game.CanTap("TolmoTutorial/1/Copy/Pet") && answered < 5; answered++)
        {
            game.WaitUntil(() => game.CanTap("TolmoTutorial/1/Copy/Pet") || game.TopLayer is RewardWindow, 20, "the first panel");
            if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
        }

        if (panel == 2)
            game.Tap("TolmoTutorial/1/Copy/Pet").WaitUntil(() => game.CanTap("TolmoTutorial/2/Copy/Active"), 20, "the second panel");

        game.Back().Wait(2);
        game.WaitUntil(() => game.TakesInput, 10, "input after the back key");
        Assert.DoesNotContain("the walk to the Tolmos", TouchGate.Holders);
        if (panel == 2)
        {
            Assert.False(game.IsWalkingToTheTolmos, "The walk stays over the lobby after the hub closed.");
            Assert.Null(game.TopLayer);
            return;
        }

        Assert.NotNull(game.TopLayer);
        Assert.False(game.Find("TolmoTutorial/1") is { ActiveInTree: true }, "The walk covers the window that the back key opened.");
        game.Back().WaitUntil(() => game.CanTap("TolmoTutorial/1/Copy/Pet"), 10, "the first panel again");
        game.FollowTolmoWalkthrough();
    }

    // Outside the lobby the walk stays as it came, both panels hidden.
    [Fact]
    public async Task OutsideTheLobbyTheWalkStaysHidden()
    {
        var game = await Game.StartBare(Preset.AtStage(40));
        var walk = Assert.IsType<SceneObject>(TolmoTutorial.Open(game.UiRoot));
        game.Wait(2);
        Assert.Equal(0, walk.FindComponent<TolmoTutorial>()!.Panel);
        Assert.False(game.Find("TolmoTutorial/1") is { ActiveInTree: true });
    }
}
