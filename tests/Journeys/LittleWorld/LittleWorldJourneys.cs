using Pimbel.Server;
using Pimbel.Server.LittleWorld;

namespace Pimbel.Headless.Journeys;

public sealed class LittleWorldJourneys
{
    // The game's clock starts on a Wednesday morning, the third day of the park's week.
    private const int FirstDay = 3;

    private static LittleWorldVisit Visit(Game game) => game.Server.Ask(call => call.Section<LittleWorldVisit>());

    private static int Passes(Game game) => game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS);

    /// <summary>To a few seconds before the coming local midnight, and past it by the park's own countdown.</summary>
    private static void CrossMidnight(Game game, int day)
    {
        game.AdvanceClock(Clock.Now.Date.AddDays(1) - Clock.Now - TimeSpan.FromSeconds(3));
        game.WaitUntil(() => LittleWorldState.Session.littleWorld?.day == day, 20, "the park to turn its day").Wait(1);
    }

    // In the park the heart slot counts boarding passes: it wears a pass, and holds at most the three that fill it.
    [Fact]
    public async Task TheParksHeartSlotCountsBoardingPasses()
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        var menu = SharedData.instance.menu!;

        Assert.Equal(WorldMenuType.LittleWorld, menu.MenuType);
        Assert.Equal("goods_blank_boarding_pass", menu.heartEffect!.Find<Sprite>("Icon")!.SpriteName);
        Assert.Equal($"{Math.Min(Passes(game), UserLittleWorld.MAX_BOARDINGPASS_COUNT)}", menu.lbHeart.Text);
    }

    // The welcome holds touch from the choice sent to the farewell's end, whatever answer lands meanwhile: the top bar's "+", the seat
    // and the back key thrown at it open nothing and choose nothing twice.
    [Fact]
    public async Task AnImpatientRiderNeitherCutsTheWelcomeShortNorChoosesTwice()
    {
        var game = await Game.Start(Preset.Named("little-world"));
        game.EnterLittleWorld();
        for (var page = 1; page <= 3; page++)
        {
            game.WaitFor($"{page}/Next");
            game.Tap($"{page}/Next");
        }

        game.WaitFor("4/Next");
        var welcome = game.WaitForLayer<LittleWorldWelcomeLayer>();
        game.Wait(2).Tap("mopples/0");
        var (plus, seat, id) = (game.TopBarPlus, Game.PointOf(game.Get("mopples/0")), welcome.ChosenId);
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 40;
        game.Tap("confirm/ok");
        game.PokeWhile(() => !welcome.IsClosed, "the farewell", plus, seat);
        game.LatencyFrames = 0;

        Assert.Equal(id, Visit(game).LittleMoppleId);
        Assert.Equal(1, game.Server.Requests.Count(request => request.Contains("/setBasicLittleMopple", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task AFirstRiderIsGuidedOnceAcrossMidnightRidesAndStampsAndTheNextDayOpensTheNextRide()
    {
        var game = await Game.Start(Preset.Named("little-world"));
        game.EnterLittleWorld();
        game.WaitFor("1/Next");
        Assert.Equal(LittleWorldEvent.StageState.Ride, game.Park.CheckStageState(FirstDay));

        // The reload after midnight lays the park out anew under the guide that is running, and starts no second one.
        CrossMidnight(game, FirstDay + 1);
        Assert.Single(SceneObject.FindAllOfType<LittleWorldTutorial>());
        Assert.Equal(LittleWorldEvent.StageState.End, game.Park.CheckStageState(FirstDay));
        Assert.Equal(LittleWorldEvent.StageState.Ride, game.Park.CheckStageState(FirstDay + 1));

        game.RideThroughLittleWorldGuide(choice: 0);
        var chosen = LittleWorldState.Session.userLittleWorld!.littleMoppleId;
        Assert.Contains(chosen, LittleWorldWelcomeLayer.BasicLittleMopples);
        Assert.Equal(chosen, Visit(game).LittleMoppleId);
        Assert.Single(SceneObject.FindAllOfType<LittleWorldTutorial>());

        game.RideToday();
        Assert.Equal(2, Passes(game));
        // The little world's clear has no X: back does what its one button does.
        game.WaitFor("ResultClearLayer/child/Center/button", 60);
        game.Back();
        var stamp = game.WaitForLayer<LittleWorldCouponLayer>();
        Assert.True(stamp is { isShowCouponEffect: true, isGetReward: true, clearCnt: 1 });
        game.TapThroughLittleWorldResults();
        Assert.Equal(1, Visit(game).ClearsOn(FirstDay + 1));
        Assert.Equal(1, LittleWorldManager.ClearsOf(LittleWorldState.Session.userLittleWorld!.clearMap, FirstDay + 1));

        // The card shows the stamp, and the guide does not come back.
        var card = game.Tap("Bottom/Coupon").WaitForLayer<LittleWorldCouponLayer>();
        Assert.Equal(1, card.Cells.Count(cell => cell.Get("Check").ActiveSelf));
        game.Tap("LittleWorldCouponLayer/Button/Receive").WaitForNoLayer();
        Assert.Null(game.Find("1/Next"));

        CrossMidnight(game, FirstDay + 2);
        Assert.Equal(LittleWorldEvent.StageState.End, game.Park.CheckStageState(FirstDay + 1));
        Assert.Equal(LittleWorldEvent.StageState.Ride, game.Park.CheckStageState(FirstDay + 2));
        Assert.True(game.Get("Rides/Ride5/Flag/State/Ride").ActiveInTree);
    }

    // A stamp needs a counted clear to land on. Without one the card shows nothing new, and still lets the results go on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AStampWithNoClearToLandOnIsSkippedAndTheCardStillLetsTheResultsGoOn(bool rewardsFollow)
    {
        var game = await Game.StartBare(Preset.Named("little-world-rider"));
        var park = game.Call(SideWorldsRequests.LittleWorld());
        (LittleWorldState.Session.littleWorld, LittleWorldState.Session.userLittleWorld) = (park.Modes().littleWorld, park.Modes().userLittleWorld);
        var card = (LittleWorldCouponLayer)game.ShowLayer("LittleWorldCouponLayer", true, rewardsFollow);

        // With rewards to follow the card closes by itself, and says so where its button would be.
        Assert.Equal(rewardsFollow, card.Object.Get("Button/Next").ActiveSelf);
        Assert.Equal(!rewardsFollow, card.Object.Get("Button/Receive").ActiveSelf);
        game.Wait(2);
        Assert.Equal(rewardsFollow, card.IsClosed);
        if (rewardsFollow)
            return;

        Assert.All(card.Cells, cell => Assert.False(cell.Get("Check").ActiveSelf));
        game.Tap("LittleWorldCouponLayer/Button/Receive");
        game.WaitUntil(() => card.IsClosed, 5, "the card to close");
    }

    // With rewards to follow the card closes by itself; once the stamp has landed, a tap anywhere or the back key need not wait for it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task OnceTheStampHasLandedATapOrTheBackKeyBringsTheRewardsOnAtOnce(bool byBack)
    {
        var game = await Game.StartBare(Preset.Named("little-world-rider"));
        var park = game.Call(SideWorldsRequests.LittleWorld());
        (LittleWorldState.Session.littleWorld, LittleWorldState.Session.userLittleWorld) = (park.Modes().littleWorld, park.Modes().userLittleWorld);
        park.Modes().userLittleWorld!.clearMap![$"{park.Modes().littleWorld!.day}"] = 2;
        var card = (LittleWorldCouponLayer)game.ShowLayer("LittleWorldCouponLayer", true, true);
        Assert.False(card.Object.Get("TapToGoOn").ActiveSelf);

        game.WaitUntil(() => card.CanGoOn, 1, "the stamp to land");
        Assert.True(card.Cells[1].Get("Check").ActiveSelf);
        if (byBack)
            game.PressKey(Key.Escape);
        else
            game.Tap("LittleWorldCouponLayer/TapToGoOn");

        game.WaitForNoLayer(seconds: 0.3f);

        // The stack is free again: the card opened from its button waits for its own receive button, and offers no tap anywhere.
        var again = (LittleWorldCouponLayer)game.ShowLayer("LittleWorldCouponLayer");
        Assert.False(again.CanGoOn || again.Object.Get("TapToGoOn").ActiveSelf);
        game.Tap("LittleWorldCouponLayer/Button/Receive").WaitForNoLayer();
    }

    // Saturday's ride lays flower pots and Sunday's spiders on empty cells; the server allows for the matches that they take.
    [Theory]
    [InlineData(3, Model.LittleWorldGimmick.FLOWER_POT)]
    [InlineData(4, Model.LittleWorldGimmick.SPIDER)]
    public async Task TheDaysOfPotsAndSpidersArePlayedThroughAndCounted(int daysOn, Model.LittleWorldGimmick gimmick)
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.AdvanceClock(TimeSpan.FromDays(daysOn));
        game.EnterLittleWorld();
        Assert.Equal(FirstDay + daysOn, LittleWorldState.Session.littleWorld!.day);
        game.Tap($"Rides/Ride{FirstDay + daysOn}");
        game.WaitForLayer<StageReadyLayer>();
        game.TapStart();
        Assert.Equal(gimmick, LittleWorldState.Session.littleWorldGimmick);
        game.SolveBoard();
        game.TapThroughLittleWorldResults();
        Assert.Equal(1, Visit(game).ClearsOn(FirstDay + daysOn));
    }

    // Without a pass the ride asks nothing of the server and offers the shop, which, once seen here, takes the park's news away.
    [Fact]
    public async Task WithoutAPassTheRideOffersTheShopAndTheShopsNewsGoesOnceItIsSeen()
    {
        var game = await Game.Start(Preset.Named("little-world-rider").With(GoodsKind.LITTLE_WORLD_BOARDING_PASS, 0));
        game.EnterLittleWorld();
        Assert.True(game.Get("Right/TotalShop/new").ActiveInTree);

        game.Tap($"Rides/Ride{FirstDay}").WaitForText(Localization.Get("Text.LittleWorld.BoardingPassLack"));
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("/api/littleWorld/stageDetail", StringComparison.Ordinal));
        game.Tap("PopupLayer/Ok").WaitForLayer<OneStoreLayer>();
        game.Tap("OneStoreLayer/Close").WaitForNoLayer();
        Assert.Null(game.Find("Right/TotalShop/new"));
        Assert.False(LittleWorldState.Session.littleWorldShopNewIcon);
    }

    [Fact]
    public async Task EachRidesNoteShowsThatRideAndTheRidesNotRunningKeepSomeColour()
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        var later = game.Get<Sprite>($"Rides/Ride{FirstDay + 2}/Attraction");
        Assert.True(later.Grey);
        Assert.InRange(later.GreyAmount, 0.2f, 0.8f);
        Assert.False(game.Get<Sprite>($"Rides/Ride{FirstDay}/Attraction").Grey);

        foreach (var (ride, note) in new[] { (FirstDay + 2, "LittleWorldRunInfoLayer"), (FirstDay - 2, "LittleWorldEndInfoLayer") })
        {
            game.Tap($"Rides/Ride{ride}").WaitFor($"{note}/Context/Item/Icon");
            Assert.Equal($"little_ride_{ride}", game.Get<Sprite>($"{note}/Context/Item/Icon").SpriteName);
            game.Tap($"{note}/Ok").WaitForNoLayer();
        }
    }
}
