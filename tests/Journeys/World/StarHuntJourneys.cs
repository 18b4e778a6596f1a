using Pimbel.Server;
using Pimbel.Server.Lobby;

namespace Pimbel.Headless.Journeys;

public sealed class StarHuntJourneys
{
    /// <summary>A day in one of the calendar's runs of the star event.</summary>
    private static readonly DateTimeOffset InARun = new(2026, 3, 5, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task InItsDaysTheEventPaysAStagesStarsAndTheStarShopCountsThem()
    {
        // The week's cookie waits to be broken; it is left for its own journeys.
        var preset = Enumerable.Range(1, 20)
            .Aggregate(Preset.AtStage(20).WithEvent("fortune-cookie", running: false), (tiny, stage) => tiny.WithStage(stage, "tiny"));
        var game = await Game.Start(preset, new GameOptions { Date = InARun });
        int Stars() => game.Server.Ask(call => call.Wallet.Count(GoodsKind.STAR));
        var before = Stars();
        // Other events of the week greet the player first.
        game.CloseLobbyPopups();
        Assert.True(game.CanTap("Left/StarEvent"));

        game.Tap("Left/StarEvent").WaitForText("Time left").Tap("Cell0/Play").TapReadyAndStart();
        var stage = SharedData.instance.stage;
        Assert.Contains(stage, game.Server.Ask(call => call.Section<StarHunt>().Stages));
        game.SolveBoard().WaitUntil(() => game.TopLayer is RewardWindow or ResultClearLayer, what: "the result");

        // The week's collection hands its piece over first.
        if (game.TopLayer is RewardWindow)
            game.TapThroughRewards();
        game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(
            () => SceneObject.FindAllOfType<IngameResultRewardIcon>().Any(icon => icon.ItemType == GoodsType.STAR), what: "the stars");
        game.TapThroughResults();

        Assert.True(Stars() >= before + 5);
        Assert.DoesNotContain(stage, game.Server.Ask(call => call.Section<StarHunt>().Stages));
        game.Tap("StarShop").WaitForLayer<StarShopLayer>();
        game.WaitUntilIdle().WaitUntil(() => game.Text("renew/top/counter/label") == $"{Stars()}", what: "the shop's stars");

        game.Back().WaitForLobby();

        // The run is over after its fifth day.
        game.AdvanceClock(TimeSpan.FromDays(4)).Restart();
        Assert.False(game.Find("Left/StarEvent")?.ActiveInTree ?? false);
    }
}
