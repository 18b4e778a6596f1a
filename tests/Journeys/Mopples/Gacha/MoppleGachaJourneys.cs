using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class MoppleGachaJourneys
{
    private const int PremiumPrice = 30;

    [Fact]
    public async Task APremiumDrawSpendsGemsThenACouponAndTheRosterGainsEachMopple()
    {
        var game = await OpenMachines(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var (gems, owned) = (game.Server.Player.Diamonds, Owned(game));

        Draw(game);
        game.WaitForText("1/10");
        Assert.Equal(gems - PremiumPrice, game.Server.Player.Diamonds);
        Assert.Equal((owned + 1, 1), (Owned(game), Mileage(game)));

        CloseReward(game);
        Assert.Equal("1/10", game.Text("Bottom/ValueLabel"));

        // Closing and opening again reads the coupon from the record that the lobby fetches.
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 1));
        game.Tap("MoppleGachaLayer/CloseButton");
        Gone<MoppleGachaLayer>(game);
        LeaveHub(game);
        game.Call(ShopRequests.Shop("mopplespin"));
        game.OpenMoppleGacha();
        Assert.True(game.Find("Bottom/g/PremiumGachaButton/Coupon")!.ActiveInTree);

        Draw(game);
        CloseReward(game);
        Assert.Equal(gems - PremiumPrice, game.Server.Player.Diamonds);
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.Equal((owned + 2, 2), (Owned(game), Mileage(game)));
        Assert.Null(game.Find("Bottom/g/PremiumGachaButton/Coupon"));
        Assert.Equal("30", game.Text("Bottom/g/PremiumGachaButton/Cost/Price"));
    }

    [Fact]
    public async Task EveryButtonOfADrawShowsWhatTheServerTakes()
    {
        var game = await OpenMachines(Preset.Stage14.With(GoodsKind.COIN, 10000));
        var coins = game.Server.Player.Coins;
        Assert.Equal("3,000", game.Text("Bottom/g/NormalGachaButton/Cost/Price"));

        game.Tap("Bottom/g/NormalGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        Assert.Equal("3,000", game.Wait(1).Text("Bottom/Ok/Cost/Price"));
        game.Tap("Bottom/Ok").WaitForDrawnReward();
        Assert.Equal(coins - 3000, game.Server.Player.Coins);

        // A second draw straight away costs half, and says so beside the usual price.
        game.WaitUntil(() => game.CanTap("retry/Normal"), 40, "the second draw's button").Wait(0.5f);
        Assert.Equal(("3,000", "1,500"), (game.Text("retry/Normal/Cost/PriceSale"), game.Text("retry/Normal/Cost/PriceSale/Sale")));
        game.Tap("retry/Normal").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Wait(1);
        Assert.Equal(("3,000", "1,500"), (game.Text("Bottom/Ok/Cost/PriceSale"), game.Text("Bottom/Ok/Cost/PriceSale/Sale")));
        game.Tap("Bottom/Ok").WaitForDrawnReward();
        Assert.Equal(coins - 4500, game.Server.Player.Coins);
    }

    [Fact]
    public async Task TheMachineKeepsTurningUntilASlowReplyArrives()
    {
        var game = await OpenMachines(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        game.LatencyFrames = 5 * 60;
        Confirm(game);

        var machine = game.WaitForLayer<MoppleMachineLayer>();
        game.Wait(4.5f);
        Assert.True(machine.IsWaiting);
        Assert.False(machine.Get<Skeleton>("spine").Current()!.IsComplete);
        Assert.False(machine.OwnRewardWindow!.Object.ActiveSelf);

        game.WaitForDrawnReward();
        Assert.Equal(1, Mileage(game));
    }

    [Fact]
    public async Task ALostReplyEndsInAnErrorAndTheDrawIsKept()
    {
        var game = await OpenMachines(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        var (gems, owned) = (game.Server.Player.Diamonds, Owned(game));
        game.Server.Faults.Add(ServerFault.LoseReply, "/api/mopple/spin");
        Confirm(game);

        game.WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok");
        Gone<MoppleMachineLayer>(game);
        Assert.DoesNotContain(nameof(RewardWindow), game.LayerNames);
        Assert.Equal((gems - PremiumPrice, owned + 1), (game.Server.Player.Diamonds, Owned(game)));
    }

    // A reply without products closes the machines quietly; a refusal closes them too, and says so.
    [Theory]
    [InlineData(ServerFaultKind.EmptyResult, false)]
    [InlineData(ServerFaultKind.Http500, true)]
    public async Task AShopWithoutProductsClosesAndFreesTheStack(ServerFaultKind kind, bool saysSo)
    {
        var game = await Game.Start(Preset.Stage14);
        game.Server.Faults.Add(new ServerFault(kind), "/api/shop/product/mopplespin");
        game.WaitForLobby().Tap("MoppleGacha");
        if (saysSo)
        {
            // The machines give up before the refusal is told.
            game.WaitForLayer<PopupLayer>();
            Assert.DoesNotContain(nameof(MoppleGachaLayer), game.LayerNames);
            game.Tap("PopupLayer/Ok");
        }

        Gone<MoppleGachaLayer>(game);
        game.Wait(1);
        Assert.DoesNotContain(nameof(PopupLayer), game.LayerNames);
        LeaveHub(game);
        game.WaitForNoLayer().OpenMoppleGacha();
    }

    [Fact]
    public async Task ATooPoorPlayerIsOfferedTheShopAndNothingIsDrawn()
    {
        var game = await OpenMachines(Preset.Stage14.With(GoodsKind.DIAMOND, PremiumPrice - 1));
        game.Tap("Bottom/g/PremiumGachaButton").WaitForText("Not enough gems.");
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("/api/mopple/spin"));
    }

    [Fact]
    public async Task TheMachinesGuideShowsOnTheFirstVisitOnly()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby().Tap("MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        game.WaitForLayer<SimpleTutorialLayer>();
        game.TapThroughTutorial();
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.MOPPLE_GACHA));

        game.Tap("MoppleGachaLayer/CloseButton");
        Gone<MoppleGachaLayer>(game);
        LeaveHub(game);
        game.WaitForNoLayer().Tap("MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        game.Wait(1);
        Assert.IsType<MoppleGachaLayer>(game.TopLayer);
    }

    /// <summary>
    /// The machines' mileage-up runs two days in four weeks: on the calendar's own day, and whenever its preset runs it, the lobby's machine
    /// button and the machines wear its mark, and a premium draw by taps fills the mileage by two; on another day by one, unmarked.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task TheMileageUpComesByTheCalendarAndFillsTheMileageTwice(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100), new() { Date = new(2026, 3, 26, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("mopple-gacha-mileage-up").With(GoodsKind.DIAMOND, 100)),
            _ => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100)),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.Find("Bottom/MoppleGacha/Event")?.ActiveInTree ?? false);

        game.OpenMoppleGacha();
        Assert.Equal(runs, game.Find("Bottom/MileageUp")?.ActiveInTree ?? false);
        Draw(game);
        game.WaitForText(runs ? "2/10" : "1/10");
        Assert.Equal(runs ? 2 : 1, Mileage(game));
    }

    /// <summary>
    /// Three favoured Mopples come more often over a weekend in four weeks: on the calendar's own day, and whenever its preset runs it, the
    /// lobby's machine button wears the event's mark, and the machines show the favoured Mopples dropping onto their stands, the event's
    /// texts and period, and a rate-up tag on the premium draw, whose draw the server then weights; on another day none of it.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task TheRateUpComesByTheCalendarAndShowsItsMopples(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100), new() { Date = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("mopple-gacha-rate-up").With(GoodsKind.DIAMOND, 100)),
            _ => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100)),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.Find("Bottom/MoppleGacha/Event")?.ActiveInTree ?? false);

        game.OpenMoppleGacha().Wait(2);
        Assert.Equal(runs, game.Find("Event/RateUp")?.ActiveInTree ?? false);
        Assert.Equal(runs, game.Find("Bottom/g/PremiumGachaButton/Events/RateUp")?.ActiveInTree ?? false);
        if (runs)
        {
            Assert.Equal(3, game.FindAll("EventTarget").Count(target => target.ActiveInTree));
            Assert.Equal("Three Mopples come more often!", game.Text("Event/DescLabel_1"));
            Assert.Matches(@"^\d+/\d+ to \d+/\d+ \d\d:\d\d$", game.Text("Event/DurationLabel"));
        }

        Draw(game);
        Assert.Equal(1, Mileage(game));
    }

    /// <summary>
    /// The multi draw runs from a Thursday to a Sunday in four weeks: on the calendar's day, and by its preset, the lobby's machine button
    /// wears its mark, and the machines show a third button with the draws left in the run; a draw by taps brings three Mopples for its
    /// price and counts one off. On another day there is no such button.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task TheMultiDrawComesByTheCalendarAndCountsItsDraws(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 300), new() { Date = new(2026, 3, 19, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("mopple-gacha-multi").With(GoodsKind.DIAMOND, 300)),
            _ => await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 300)),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.Find("Bottom/MoppleGacha/Event")?.ActiveInTree ?? false);

        game.OpenMoppleGacha();
        Assert.Equal(runs, game.Find("Bottom/g/multi")?.ActiveInTree ?? false);
        if (!runs)
            return;

        Assert.Equal("5/5", game.Text("Bottom/g/multi/limit/count"));
        var owned = Owned(game);
        game.Tap("Bottom/g/multi").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("Bottom/Ok").WaitForLayer<MoppleMachineLayer>();
        game.WaitForDrawnReward();
        Assert.Equal(300 - 270, game.Server.Player.Diamonds);
        Assert.Equal(owned + 3, Owned(game));

        game.Tap("buttons/ok/Ok");
        Gone<MoppleMachineLayer>(game);
        game.WaitForLayer<MoppleGachaLayer>();
        game.WaitForText("4/5");
    }

    private static int Owned(Game game) => game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Values.Sum());

    private static int Mileage(Game game) => game.Server.Ask(call => call.Section<MoppleSpins>().Mileage);

    private static async Task<Game> OpenMachines(Preset preset)
    {
        var game = await Game.Start(preset);
        game.WaitForLobby().OpenMoppleGacha();
        return game;
    }

    private static void Confirm(Game game)
    {
        game.Tap("Bottom/g/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("Bottom/Ok").WaitForLayer<MoppleMachineLayer>();
    }

    private static void Draw(Game game)
    {
        Confirm(game);
        game.WaitForDrawnReward();
    }

    private static void CloseReward(Game game)
    {
        game.Tap("buttons/ok/Ok");
        Gone<MoppleMachineLayer>(game);
        game.WaitForLayer<MoppleGachaLayer>();
    }

    // The machines opened from the lobby's menu hand over to the hub as they close; a refused reply may leave before that.
    private static void LeaveHub(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Wait(1);
        if (!game.LayerNames.Contains(nameof(MoppleMainLayer)))
            return;

        if (game.Find("SimpleTutorialLayer") is { ActiveInTree: true })
            game.Back().WaitUntil(() => game.Find("SimpleTutorialLayer") is not { ActiveInTree: true });
        game.Tap("MoppleMainLayer/Close");
        Gone<MoppleMainLayer>(game);
    }

    private static void Gone<T>(Game game) where T : WindowBase =>
        game.WaitUntil(() => !game.LayerNames.Contains(typeof(T).Name), 20, $"{typeof(T).Name} to close");
}
