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

    // On a day of the multi draw the machines stand three buttons in a row, and the walk's copy of the premium draw covers the real
    // button where it now stands, in the middle, rather than where it stands beside the normal draw alone.
    [Fact]
    public async Task OnAMultiDrawDayTheWalkPointsAtThePremiumButtonWhereItStands()
    {
        var game = await Game.Start(Preset.AtStage(20).WithEvent("mopple-gacha-multi"));
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1));
        SharedData.instance.moppleSpinCoupon = new Goods { goodsType = GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, amount = 1 };
        game.WaitForLobby();
        Assert.NotNull(GachaTutorial.Open(game.UiRoot));

        game.WaitUntil(() => game.CanTap("GachaTutorial/1/Copy/MoppleGacha"), 20, "the walk's first step");
        game.Tap("GachaTutorial/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();
        game.WaitUntil(() => game.CanTap("GachaTutorial/2/Copy/PremiumGachaButton"), 20, "the draw's step");
        Assert.True(game.Find("MoppleGachaLayer/Bottom/g/multi")?.ActiveInTree);
        var (copy, real) = (Game.PointOf(game.Get("GachaTutorial/2/Copy/PremiumGachaButton")),
            Game.PointOf(game.Get("MoppleGachaLayer/Bottom/g/PremiumGachaButton")));
        Assert.InRange(Vector2.Distance(copy, real), 0, 2);

        game.Tap("GachaTutorial/2/Copy/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("GachaTutorial/3/Copy/Ok").WaitForLayer<MoppleMachineLayer>();
        game.Tap("GachaTutorial/4/Copy/ok/Ok");
        game.Tap("GachaTutorial/5/Copy/CloseButton");
        game.WaitUntil(() => !game.IsWalkingThroughTheFirstDraw, 20, "the walk's end");
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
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

    private const string Walk = "GachaTutorial";
    private const string RewardButton = "Layers/RewardWindow/buttons/ok";

    /// <summary>From a tap to the next step's copy taking taps: the step's half-second wait, and its panel's second.</summary>
    private const double StepSettles = 1.4;

    /// <summary>Each step's copy, by the path under the walk; the pick of step 7 is a row of the list itself.</summary>
    private static readonly string?[] Copies =
        [null, "1/Copy/MoppleGacha", "2/Copy/PremiumGachaButton", "3/Copy/Ok", "4/Copy/ok/Ok", "5/Copy/CloseButton", "6/Copy/EquipButton", null,
            "8/Copy/MoppleGachaButton"];

    /// <summary>
    /// A player who has just cleared stage 14 through its end screens, and has read the screens' own help pages before, taken through the
    /// walk by its copies until <paramref name="step"/> stands ready. Frames are drawn, as in the window, so that each screen waits to
    /// show as it does there.
    /// </summary>
    private static async Task<Game> AtStep(int step, SystemLanguage language = SystemLanguage.English)
    {
        var game = await Game.Start(Preset.Stage14, new GameOptions { Language = language });
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_GACHA);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.WaitForLobby().PlayStage(14).SolveBoard().TapThroughResults();
        game.FrameEnded += () => SceneRenderer.Capture().Dispose();
        for (var done = 1; ; done++)
        {
            UntilReady(game, done);
            if (done == step)
                return game;

            if (done == 7)
                game.Tap(FirstOwnedRow(game));
            else
                game.Tap($"{Walk}/{Copies[done]}");
        }
    }

    private static void UntilReady(Game game, int step) =>
        game.WaitUntil(() => step == 7 ? game.TakesInput && game.Find(Walk)?.FindComponent<GachaTutorial>()?.Step == 7 : game.CanTap($"{Walk}/{Copies[step]}"),
            20, $"step {step}");

    private static SceneObject FirstOwnedRow(Game game) =>
        game.WaitForLayer<MoppleSelectLayer>().ListUI.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().userMopple is not null);

    /// <summary>
    /// The game takes taps again, and the walk either has gone, nothing of it left on screen and no hold of touch, or still leads by a copy
    /// that can be tapped, over the screen that it stands on.
    /// </summary>
    private static void AssertFreeOrLeading(Game game, string after)
    {
        game.WaitUntil(() => game.TakesInput && (!game.IsWalkingThroughTheFirstDraw || LeadsByACopy(game) || StandsAside(game)), 15,
            $"input after {after}");
        game.Wait(2);
        Assert.True(game.TakesInput, $"After {after} the game takes no input: {string.Join(", ", TouchGate.Holders)}.");
        Assert.DoesNotContain("the first draw's walk", TouchGate.Holders);
        if (game.Find(Walk) is not { } walk)
            return;

        // A walk that stands aside for a window over the lobby leads on once the window has gone.
        if (StandsAside(game))
            game.Back().WaitUntil(() => LeadsByACopy(game), 10, $"the walk to come back after {after}");

        Assert.True(LeadsByACopy(game), $"After {after} the walk stays at its step {walk.FindComponent<GachaTutorial>()?.Step} with nothing to tap.");
    }

    private static bool StandsAside(Game game) => game.Find(Walk)?.FindComponent<GachaTutorial>()?.Step is 1 && game.TopLayer is not null &&
        game.Find($"{Walk}/1") is null or { ActiveInTree: false };

    private static bool LeadsByACopy(Game game) => game.Find(Walk)?.FindComponent<GachaTutorial>()?.Step is { } step and > 0 &&
        StandsOn(step, game.TopLayer) && (step == 7 || game.CanTap($"{Walk}/{Copies[step]}"));

    /// <summary>Whether the screen on top is the one that the step leads through.</summary>
    private static bool StandsOn(int step, WindowBase? top) => step switch
    {
        1 => top is null,
        2 or 5 => top is MoppleGachaLayer,
        3 => top is MoppleGachaConfirmLayer,
        4 => top is MoppleMachineLayer,
        6 or 8 => top is MoppleMainLayer,
        _ => top is MoppleSelectLayer,
    };

    // The back key in the second step closes the gacha screen, as it does for anyone: the walk ends with it, and a tap where its copy
    // stood, on the confirmation and on the reward reaches the game, never the walk.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheBackKeyOnTheGachaScreenEndsTheWalkAndTheGameTakesInputAgain(bool stepShown)
    {
        var game = await AtStep(1);
        game.Tap($"{Walk}/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (stepShown)
            UntilReady(game, 2);
        else
            game.WaitUntil(() => game.TopLayer is MoppleGachaLayer { IsOpening: false }, 20, "the gacha screen");

        game.Back().Wait(1);
        foreach (var copy in (string[])["2/Copy/PremiumGachaButton", "3/Copy/Ok", "4/Copy/ok/Ok"])
        {
            if (game.CanTap($"{Walk}/{copy}"))
                game.Tap($"{Walk}/{copy}").Wait(8);
        }

        AssertFreeOrLeading(game, "the back key on the gacha screen");
        Assert.False(game.IsWalkingThroughTheFirstDraw, "The walk stays after its screen closed.");
        Assert.DoesNotContain(nameof(MoppleGachaConfirmLayer), game.LayerNames);

        // The coupon was not spent, and the lobby and its shop take taps.
        Assert.Equal(1, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        game.WaitUntilIdle();
    }

    // Wherever the player presses back, the walk either goes with its screen or stays on a screen that is still there, by a copy that
    // takes the tap; it never holds touch for a screen that has gone.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public async Task TheBackKeyAtAnyStepLeavesNoLock(int step)
    {
        var game = await AtStep(step);
        game.Back().Wait(1);
        AssertFreeOrLeading(game, $"the back key at step {step}");
    }

    // A copy tapped as soon as it takes a tap, before its step's second has run out: the next step holds touch, and covers the screen,
    // until its own copy has settled, whatever the last step had started.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public async Task ACopyTappedWithinItsFirstSecondLeavesTheNextStepItsHold(int step)
    {
        var game = await AtStep(step - 1);
        game.Tap($"{Walk}/{Copies[step - 1]}");
        game.WaitUntil(() => game.CanTap($"{Walk}/{Copies[step]}"), 20, $"step {step}'s copy");
        game.Tap($"{Walk}/{Copies[step]}");
        var tapped = GameTime.Exact;

        // Until the next step's copy takes a tap, nothing does: not the reward's own button, not the gacha screen's.
        var next = step + 1;
        while (!game.CanTap($"{Walk}/{Copies[next]}"))
        {
            Assert.False(game.CanTap(RewardButton), $"The reward's own button takes a tap before step {next}.");
            Assert.False(game.CanTap("MoppleGachaLayer/CloseButton"), $"The gacha screen's own button takes a tap before step {next}.");
            Assert.True(GameTime.Exact - tapped < 20, $"Step {next} never came.");
            game.Step();
        }

        // Its panel stood its full second first; the reward's own button was there to be missed.
        Assert.True(step != 3 || game.Find(RewardButton) is not null, "The reward window has no button of its own.");
        var shown = game.Find(Walk)!.FindComponent<GachaTutorial>()!;
        Assert.Equal(next, shown.Step);
        Assert.True(GameTime.Exact - tapped >= StepSettles, $"Step {next} took taps {GameTime.Exact - tapped:0.00} s after the tap.");
        game.Tap($"{Walk}/{Copies[next]}");
    }

    public static TheoryData<string, SystemLanguage> FailedDraws()
    {
        var table = new TheoryData<string, SystemLanguage>();
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            foreach (var fault in (string[])["GENERAL_ERROR", "LACK_OF_COUPON", "http-500", "empty", "drop"])
                table.Add(fault, language);
        }

        return table;
    }

    // The draw of the third step fails: its popup takes a tap at once, over the walk. A lost connection is tried again from its popup,
    // and the walk goes on with the draw; a refusal or an empty answer ends the walk unrecorded, the coupon unspent, and the lobby
    // offers it again.
    [Theory]
    [MemberData(nameof(FailedDraws))]
    public async Task ADrawThatFailsInTheWalkLeavesItsPopupInReachAndTheWalkToComeBack(string fault, SystemLanguage language)
    {
        var game = await AtStep(3, language);
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/mopple/spin");
        game.Tap($"{Walk}/3/Copy/Ok");
        var popup = game.WaitFor(() => game.TopLayer as PopupLayer, 5, "the draw's popup");
        var shown = GameTime.Exact;
        var tryAgain = fault == "drop";
        var button = tryAgain ? "PopupLayer/Confirm/Cancel" : "PopupLayer/General/Ok";
        game.WaitUntil(() => game.CanTap(button), 20, "the popup's button");
        Assert.True(GameTime.Exact - shown < 0.5, $"The popup's button took {GameTime.Exact - shown:0.0} s to come in reach.");
        Assert.DoesNotContain("the first draw's walk", TouchGate.Holders);

        game.Tap(button);
        if (tryAgain)
        {
            game.WaitUntil(() => game.CanTap($"{Walk}/4/Copy/ok/Ok"), 20, "the reward's step");
            Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
            return;
        }

        Assert.Equal(1, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        if (fault == "http-500")
        {
            // A failure of the server's own starts the game again, as everywhere, and the walk goes with the lobby, unrecorded.
            game.WaitForLobby();
            Assert.Empty(Walks(game));
            return;
        }

        game.WaitUntil(() => popup.IsClosed && game.TakesInput && !game.IsWalkingThroughTheFirstDraw, 1, "the walk to end with its draw");
        Assert.IsType<MoppleGachaLayer>(game.TopLayer);
        Assert.True(game.CanTap("MoppleGachaLayer/CloseButton"));
        Assert.Equal(1, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.Empty(Walks(game));
        Assert.False(PimbelUtils.User!.HasWalked(GachaTutorial.PreferenceKey));

        // Back in the lobby, which opens it again whenever it comes, the walk is offered once more.
        game.Tap("MoppleGachaLayer/CloseButton").WaitUntilIdle();
        Assert.NotNull(GachaTutorial.Open(game.UiRoot));
    }

    // A popup that opens over the gacha screen while its own guide is read, as the one of a request that failed meanwhile, is the
    // player's to answer: the walk, called back as the guide closes, waits under it without holding it, and leads on once it has gone.
    [Fact]
    public async Task APopupOverTheGachaScreenTakesTapsWhileTheWalkWaitsForItsStep()
    {
        var game = await Game.Start(Preset.Stage14);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.WaitForLobby().PlayStage(14).SolveBoard().TapThroughResults();
        using var drawn = game.DrawFrames();
        UntilReady(game, 1);
        game.Tap($"{Walk}/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        SceneManager.instance.ShowGeneralPopup(Localization.Get("ERROR_GENERAL_ERROR"));
        game.WaitForLayer<SimpleTutorialLayer>();
        Assert.Contains(nameof(PopupLayer), game.LayerNames);
        game.TapThroughTutorial();

        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/General/Ok"), 1, "the popup to take a tap");
        Assert.DoesNotContain("the first draw's walk", TouchGate.Holders);
        Assert.False(game.Find($"{Walk}/2") is { ActiveInTree: true }, "The walk's panel covers the popup.");
        game.Wait(WalkSteps.ScreenSeconds + 2);
        Assert.True(game.IsWalkingThroughTheFirstDraw, "The walk gave up while the popup was read.");

        game.Tap("PopupLayer/General/Ok");
        UntilReady(game, 2);
        game.Tap($"{Walk}/2/Copy/PremiumGachaButton");
        UntilReady(game, 3);
    }

    [Fact]
    public async Task TheServerRecordsEachWalkOnceAndRefusesAnUnknownOne()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Call(TutorialRequests.CompleteWalk("TolmoTutorial"));
        game.Call(TutorialRequests.CompleteWalk("TolmoTutorial"));
        Assert.Equal(["TolmoTutorial"], Walks(game));
        Assert.True(PimbelUtils.User!.HasWalked("TolmoTutorial"));

        var refused = Assert.ThrowsAny<Exception>(() => game.Call(TutorialRequests.CompleteWalk("../GachaTutorial")));
        Assert.Contains("PARAMETER_VALIDATION_FAILED", refused.ToString(), StringComparison.Ordinal);
        Assert.Equal(["TolmoTutorial"], Walks(game));
    }
}
