using Pimbel.Server;
using Pimbel.Server.Gacha;
using Pimbel.Server.Mopples;
using Pimbel.Server.Tutorials;

namespace Pimbel.Headless.Journeys;

public sealed class GachaWalkthroughJourneys
{
    /// <summary>The map's brightness at a place where no hint, hand or copy stands, with the first step's dim shown or hidden.</summary>
    private static float Brightness(Game game, bool dimmed)
    {
        game.Get("GachaTutorial/1").Find("Dim")!.SetActive(dimmed);
        game.Step(2);
        using var screen = SceneRenderer.Capture();
        var pixel = screen.GetPixel(screen.Width / 6, screen.Height / 3);
        game.Get("GachaTutorial/1").Find("Dim")!.SetActive(true);
        return pixel.Red + pixel.Green + pixel.Blue;
    }

    private static List<string> Walks(Game game) => game.Server.Ask(call => call.Section<TutorialProgress>().Walks.ToList());

    [Fact]
    public async Task ClearingStageFourteenLeadsThroughAFirstDrawAndTheHubOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        var owned = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Keys.ToList());
        Assert.True(game.WaitForLobby().CanTap("Right/TotalShop"));
        game.PlayStage(14).SolveBoard().TapThroughResults();
        Assert.Equal(1, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));

        // Only the copy of the one button to press takes a touch, and the dim lies over the rest.
        game.WaitUntil(() => game.CanTap("GachaTutorial/1/Copy/MoppleGacha"), 20, "the first step");
        Assert.False(game.CanTap("Right/TotalShop"));
        Assert.True(Brightness(game, dimmed: true) < Brightness(game, dimmed: false) * 0.6f, "The dim does not darken the lobby.");

        var diamonds = game.Server.Player.Wallet.Count(GoodsKind.DIAMOND);
        const string Figure = "MoppleMainLayer/Top/MoveObject/EquipMoppleInfo/PetIcon";
        string? FigureLayer() => game.Find(Figure)?.Children.ElementAtOrDefault(1)?.FindInChildren<Visual>()?.SortingLayer;
        // Frames are drawn, as in the window, so that each screen waits to show as it does there.
        game.FrameEnded += () => SceneRenderer.Capture().Dispose();
        game.FollowGachaWalkthrough(atStep: step =>
        {
            switch (step)
            {
                // The worn Mopple stands over the dim; the selection cannot be closed but by a pick; the last copy leads to the stage.
                case 6:
                    Assert.Equal("PopupTop", FigureLayer());
                    break;
                case 7:
                    Assert.False(game.Find("MoppleSelectLayer/CloseButton") is { ActiveInTree: true });
                    break;
                case 8:
                    Assert.NotEqual("PopupTop", FigureLayer());
                    Assert.Equal("Next\nstage", game.Text("GachaTutorial/8/Copy/MoppleGachaButton").ReplaceLineEndings("\n"));
                    break;
            }
        });

        // The coupon paid for the draw; the walk was recorded at the reward, and it ended on the next stage's screen.
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.Equal(diamonds, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleSpins>().Mileage));
        Assert.Equal(["GachaTutorial"], Walks(game));
        Assert.Equal(15, SharedData.instance.stage);
        Assert.IsType<StageInfoLayer>(game.TopLayer);

        // The Mopple picked in the list is worn: the one drawn, unless the draw only raised one already owned.
        var roster = game.Server.Ask(call => call.Section<MoppleRoster>());
        Assert.Contains(roster.Equipped, roster.Levels.Keys);
        Assert.True(roster.Levels.Count >= owned.Count);

        game.Restart().WaitForLobby().Wait(3);
        Assert.Null(game.Find("GachaTutorial"));

        // Even where the coupon came again, the server's record keeps the walk away.
        Assert.Equal("true", PrefsUtils.GetObject<string>(GachaTutorial.PreferenceKey));
        SharedData.instance.moppleSpinCoupon = new Goods { goodsType = GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, amount = 1 };
        Assert.Null(GachaTutorial.Open(game.UiRoot));
        SharedData.instance.moppleSpinCoupon = null;
        game.Relaunch().WaitForLobby().Wait(3);
        Assert.Null(game.Find("GachaTutorial"));
    }

    // The hub that the walk opens from the lobby closes to the next stage, whose map the lobby has not fetched: the back key there leads
    // by that stage's information screen, and not to a ready screen that would start stage 15 on the board of stage 14.
    [Fact]
    public async Task TheBackKeyInTheHubLeavesTheWalkForTheNextStageOnItsOwnMap()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby().PlayStage(14).SolveBoard().TapThroughResults();
        game.FrameEnded += () => SceneRenderer.Capture().Dispose();
        game.FollowGachaWalkthrough(toTheHub: true).Back();

        game.WaitForLayer<StageInfoLayer>();
        Assert.False(game.IsWalkingThroughTheFirstDraw, "The walk still points at the hub's equip button.");
        Assert.Equal(15, SharedData.instance.stage);
        Assert.Equal(15, MapData.instance.Current?.stageNum);
        Assert.True(MapData.instance.IsBossStage);

        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        Assert.Equal(15, MapData.instance.Current?.stageNum);
    }

    // The hub's steps come only while stage 14 is the highest cleared: elsewhere the walk ends with the draw.
    [Fact]
    public async Task PastStageFourteenTheWalkEndsWithTheDraw()
    {
        var game = await Game.Start(Preset.AtStage(20));
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1));
        SharedData.instance.moppleSpinCoupon = new Goods { goodsType = GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, amount = 1 };
        game.WaitForLobby();
        Assert.NotNull(GachaTutorial.Open(game.UiRoot));
        game.FollowGachaWalkthrough();

        // The gacha screen hands over to the hub, as it does for anyone, and nothing of the walk stays over it.
        Assert.False(game.IsWalkingThroughTheFirstDraw);
        Assert.True(game.WaitForLayer<MoppleMainLayer>() is not null && game.CanTap("MoppleMainLayer/Close"));
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.Equal(["GachaTutorial"], Walks(game));
    }

    // Any reply may switch touch on while a step waits for its screen, and the screen's own button may have been pressed before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task NoTouchBetweenTwoStepsHoldsThePlayerOnAStepThatCannotBeFinished(bool drawnAlready)
    {
        var game = await Game.Start(Preset.AtStage(20));
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1));
        SharedData.instance.moppleSpinCoupon = new Goods { goodsType = GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, amount = 1 };
        game.WaitForLobby();
        Assert.NotNull(GachaTutorial.Open(game.UiRoot));
        game.FrameEnded += () => SceneRenderer.Capture().Dispose();

        game.WaitUntil(() => game.CanTap("GachaTutorial/1/Copy/MoppleGacha"), 20, "the first step");
        game.Tap("GachaTutorial/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();

        game.Tap("GachaTutorial/2/Copy/PremiumGachaButton");
        var confirm = game.WaitFor(() => game.TopLayer as MoppleGachaConfirmLayer is { IsOpening: false } shown ? shown : null);
        game.Wait(0.25f);
        if (drawnAlready)
        {
            confirm.OnOk();
        }
        else
        {
            Assert.False(game.CanTap("MoppleGachaConfirmLayer/Bottom/Ok"), "The confirmation's own button is in reach between two steps.");
            game.Tap("GachaTutorial/3/Copy/Ok");
        }

        game.WaitForLayer<MoppleMachineLayer>();
        game.Tap("GachaTutorial/4/Copy/ok/Ok");
        game.Tap("GachaTutorial/5/Copy/CloseButton");
        game.WaitUntil(() => !game.IsWalkingThroughTheFirstDraw && game.TopLayer is MoppleMainLayer, 20, "the walk's end in the hub");
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.Equal(["GachaTutorial"], Walks(game));
    }

    [Fact]
    public async Task TheServerRecordsEachWalkOnceAndRefusesAnUnknownOne()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Call(ApiRequest.CompleteWalk("TolmoTutorial"));
        game.Call(ApiRequest.CompleteWalk("TolmoTutorial"));
        Assert.Equal(["TolmoTutorial"], Walks(game));
        Assert.True(PimbelUtils.User!.HasWalked("TolmoTutorial"));

        var refused = Assert.ThrowsAny<Exception>(() => game.Call(ApiRequest.CompleteWalk("../GachaTutorial")));
        Assert.Contains("PARAMETER_VALIDATION_FAILED", refused.ToString(), StringComparison.Ordinal);
        Assert.Equal(["TolmoTutorial"], Walks(game));
    }
}
