/*
 * Drives a headless game through unlocking five-star Mopples and Tolmos with balls, and checks
 * each outcome on the server's side: balls left, level recorded, requests received. A journey
 * first sets the wallet through a preset, then either walks from the hub to a roster row or opens
 * the popup directly with ShowLayer. Tapping Buy sends the request, and the reply decides what the
 * screens do next. Besides the successful path, refusals, an empty reply and a lost reply are
 * played, since balls must be taken once at most. The last journey sends no unlock and only checks
 * which picture and text the ball guide shows.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

/// <summary>Five-star characters unlocked with balls, from the roster's rows, against the server's record.</summary>
public sealed class UnlockJourneys
{
    private const string UnlockMoppleRequest = "/api/mopple/unlockMopple";
    private const string UnlockTolmoRequest = "/api/pet/unlockPet";

    /// <summary>
    /// Matches by substring, so a bare path counts requests to it whatever query follows, and a
    /// longer string narrows the count to one character.
    /// </summary>
    private static int Sent(Game game, string path) => game.Server.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    /// <summary>
    /// The tutorial is marked as shown before the tap, so that it does not come up over the hub and
    /// take the taps that follow.
    /// </summary>
    private static MoppleMainLayer OpenHub(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Tap("Bottom/Pet");
        var hub = game.WaitForLayer<MoppleMainLayer>();
        game.Wait(1);
        return hub;
    }

    /// <summary>
    /// The list pools its row objects, so inactive ones are skipped: they may still hold the id of
    /// a character that is no longer listed. First throws if the id has no active row, so the right
    /// filter must be chosen beforehand.
    /// </summary>
    private static MoppleListItem RowOf(MoppleMainLayer hub, string id) => hub.ListUI.moppleListView.GetList()
        .Select(pooled => pooled.m_ItemObject).Where(row => row.ActiveSelf).Select(row => row.GetComponent<MoppleListItem>())
        .First(row => row.moppleId == id);

    [Fact]
    public async Task AFiveStarRowWithEnoughBallsIsUnlockedAndPlaysItsAnimation()
    {
        var game = await Game.Start(Preset.Veteran.With(call =>
        {
            // One balance covers the price and the other does not: 130 Pelisa balls against a cost
            // of 100 leave 30, while 40 Raxo balls keep R-5 locked.
            call.Wallet.Set(GoodsKind.MOPPLE_BALL_PELISA, 130);
            call.Wallet.Set(GoodsKind.MOPPLE_BALL_RAXO, 40);
        }));
        var hub = OpenHub(game);
        game.Tap("FilterButton/Text").Tap("Filter/P").Wait(0.5f);
        var row = RowOf(hub, "P-5");
        Assert.True(row.Object.Find("Mopple/UnlockPossible")!.ActiveSelf);

        game.Tap(row.Object).WaitForLayer<MoppleUnlockLayer>();
        game.Wait(0.5f);
        Assert.Equal("130", game.Text("OwnMoppleBallCountLabel"));
        Assert.Equal("100", game.Text("MoppleBallCostLabel"));
        Assert.Equal("Spend 100 Pelisa balls to unlock Ice Queen Pelisa?", game.Text("MoppleUnlockLayer/DescLabel"));

        game.Tap("Button/Buy").WaitForLayer<RewardWindow>();
        Assert.Equal(1, Sent(game, UnlockMoppleRequest));
        Assert.Equal(30, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_PELISA));
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("P-5")));
        // The game keeps its own count beside the server's wallet, and the reply has to bring it
        // down to the same 30.
        Assert.Equal(30, game.User.GetOwnItemCount(GoodsType.MOPPLE_BALL_PELISA));

        // The row unlocks itself once the reward window has closed, with touch off until its animation lets go.
        game.TapThroughRewards();
        // Waiting for touch to go off comes first. Touch may still be on just after the rewards,
        // and a lone wait for it to be on would then pass before the animation had begun.
        game.WaitUntil(() => !TouchGate.IsOpen, what: "the row's animation to take touch");
        game.WaitUntil(() => TouchGate.IsOpen, what: "touch to return after the row's animation");
        game.WaitUntilIdle().Wait(1);
        // Looked up again because a pooled row object may show another character after the list
        // refreshes.
        row = RowOf(hub, "P-5");
        Assert.False(row.Object.Find("Mopple/UnlockPossible")!.ActiveSelf);
        Assert.True(PetInspector.instance.HasPet("P-5"));

        // With too few balls the row only shows what it takes, and nothing is asked of the server.
        game.Tap("FilterButton/Text").Tap("Filter/R").Wait(0.5f);
        row = RowOf(hub, "R-5");
        Assert.False(row.Object.Find("Mopple/UnlockPossible")!.ActiveSelf);
        game.Tap(row.Object).WaitForLayer<PetInfoLayer>();
        Assert.Equal(0, Sent(game, UnlockMoppleRequest + "?moppleId=R-5"));
    }

    [Fact]
    public async Task TheServerRefusesTooFewBallsAnOwnedCharacterAndOneThatBallsDoNotUnlock()
    {
        // 99 is one ball short, which tests the edge of the price.
        var game = await Game.StartBare(Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.MOPPLE_BALL_RAXO, 99)));

        // A popup opened all the same sends the request; the refusal closes it, and nothing is spent.
        game.ShowLayer(nameof(MoppleUnlockLayer), "R-5");
        game.Wait(0.5f).Tap("Button/Buy").WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok").WaitForNoLayer();
        Assert.Equal(99, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_RAXO));
        Assert.Equal(0, game.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("R-5")));

        // With 500 balls in hand a shortage cannot be the reason for the refusals: B-5 is already
        // owned, and B-4 and X-9 are not for sale for balls.
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.MOPPLE_BALL_BRUKO, 500));
        foreach (var id in new[] { "B-5", "B-4", "X-9" })
        {
            // Sent without any screen, so the refusal arrives as an exception whose message
            // carries the error code.
            var refused = Assert.Throws<DriverException>(() => game.Call(MopplesRequests.UnlockMopple(id)));
            Assert.Contains(id == "B-5" ? "ALREADY_PURCHASED" : "PARAMETER_VALIDATION_FAILED", refused.Message, StringComparison.Ordinal);
        }

        Assert.Equal(500, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_BRUKO));
    }

    [Fact]
    public async Task AFiveStarTolmoIsUnlockedFromItsCardWithTheTolmoBalls()
    {
        // The Tolmo costs 120, so 150 balls leave 30.
        var game = await Game.Start(Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.PET_BALL_TOLMO, 150)));
        OpenHub(game);
        game.Tap("TolmoInventoryButton/Active");
        var screen = game.WaitForLayer<TolmoMainLayer>();
        game.Tap("Done").WaitUntilIdle();

        var card = screen.Object.FindAllInChildren<TolmoListItem>(includeInactive: false).First(card => card.tolmoId == "M-6");
        game.Tap(card.Object).WaitForLayer<MoppleUnlockLayer>();
        game.Wait(0.5f);
        Assert.Equal("Five-star Tolmo", game.Text("MoppleUnlockLayer/Title/Label"));
        Assert.Equal("120", game.Text("MoppleBallCostLabel"));

        game.Tap("Button/Buy").WaitForLayer<RewardWindow>();
        Assert.Equal(1, Sent(game, UnlockTolmoRequest));
        Assert.Equal(30, game.Server.Player.Wallet.Count(GoodsKind.PET_BALL_TOLMO));
        Assert.Equal(1, game.Server.Ask(call => call.Section<TolmoRoster>().LevelOf("M-6")));
        Assert.True(TolmoInspector.instance.HasTolmo("M-6"));

        game.TapThroughRewards();
        // Touch alone is not enough to wait for, as it can be on while another layer still covers
        // the Tolmo screen.
        game.WaitUntil(() => TouchGate.IsOpen && game.TopLayer is TolmoMainLayer, what: "the Tolmo screen to take touch again");
        Assert.False(card.Object.Find("Tolmo/UnlockPossible")!.ActiveSelf);
    }

    [Fact]
    public async Task AReplyWithoutTheNewMoppleLeavesThePopupReadyToTryAgain()
    {
        var game = await Game.StartBare(Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.MOPPLE_BALL_PELISA, 130)));
        var popup = game.ShowLayer<MoppleUnlockLayer>(nameof(MoppleUnlockLayer), "P-5");
        game.Server.Faults.Add(ServerFault.EmptyResult, UnlockMoppleRequest);
        game.Wait(0.5f).Tap("Button/Buy").WaitUntilIdle();
        Assert.Same(popup, game.TopLayer);
        // The popup must drop its waiting state after the empty reply, or the second Buy below
        // could not go through.
        Assert.False(popup.waitForApiResult);

        // The help button tells of the character, over the popup.
        game.Tap("MoppleUnlockLayer/Help").WaitForLayer<PetInfoLayer>();
        Assert.Equal("P-5", game.Get<PetInfoLayer>("PetInfoLayer").userPet?.moppleId);
        game.Tap("PetInfoLayer/Close").WaitUntil(() => game.TopLayer == popup).Wait(0.5f);

        game.Tap("Button/Buy").WaitForLayer<RewardWindow>();
        // Two requests but one payment: 130 less 100 is 30, so the empty reply took no balls.
        Assert.Equal(30, game.Server.Player.Wallet.Count(GoodsKind.MOPPLE_BALL_PELISA));
        Assert.Equal(2, Sent(game, UnlockMoppleRequest));
    }

    [Fact]
    public async Task ALostReplyClosesThePopupAndTheUnlockIsNotPaidTwice()
    {
        var game = await Game.StartBare(Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.PET_BALL_TOLMO, 150)));
        // The extra true opens the popup for a Tolmo, which sends Buy to the Tolmo request.
        game.ShowLayer(nameof(MoppleUnlockLayer), "M-6", true);
        game.Server.Faults.Add(ServerFault.LoseReply, UnlockTolmoRequest);
        game.Wait(0.5f).Tap("Button/Buy").WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok").WaitUntil(() => !game.Layers.OfType<MoppleUnlockLayer>().Any(), what: "the popup to close");
        // Only the reply is lost. The server has carried out the unlock, so the level is 1 and 120
        // of the 150 balls are gone.
        Assert.Equal(1, game.Server.Ask(call => call.Section<TolmoRoster>().LevelOf("M-6")));
        Assert.Equal(30, game.Server.Player.Wallet.Count(GoodsKind.PET_BALL_TOLMO));

        // Asked again, as a player whose screen never heard of the unlock would, it is refused and costs nothing.
        Assert.Contains("ALREADY_PURCHASED", Assert.Throws<DriverException>(() => game.Call(MopplesRequests.UnlockTolmo("M-6"))).Message, StringComparison.Ordinal);
        Assert.Equal(30, game.Server.Player.Wallet.Count(GoodsKind.PET_BALL_TOLMO));
    }

    [Fact]
    public async Task TheBallGuideTurnsToTheTolmoBallOnlyForTheSingleParameterTrue()
    {
        var game = await Game.StartBare(Preset.Veteran);
        (object?[] Parameters, bool Tolmo)[] cases = [([], false), (["true"], false), ([true, true], false), ([false], false), ([true], true)];
        foreach (var (parameters, tolmo) in cases)
        {
            game.ShowLayer(nameof(MoppleBallGuideLayer), parameters);
            game.Wait(0.5f);
            // The pattern treats a missing picture like a hidden one, so exactly one of the two
            // must be visible in each case.
            Assert.Equal(tolmo, game.Find("MoppleBallGuideLayer/DescSprite_tolmo") is { ActiveInTree: true });
            Assert.Equal(!tolmo, game.Find("MoppleBallGuideLayer/DescSprite") is { ActiveInTree: true });
            // Only the opening words are compared: "Tolmo balls" has 11 characters and "Each
            // Mopple family" 18. Change a text and its length together.
            Assert.Equal(tolmo ? "Tolmo balls" : "Each Mopple family", game.Text("MoppleBallGuideLayer/DescLabel")[..(tolmo ? 11 : 18)]);
            // The guide must be gone before the next case, or the lookups could find the previous
            // one.
            game.Tap("MoppleBallGuideLayer/Ok").WaitForNoLayer();
        }
    }
}
