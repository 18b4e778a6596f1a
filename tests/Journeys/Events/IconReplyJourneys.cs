using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// The lobby's small roads whose answer may lack what they show: each ends in its own word or goes by, the lobby takes taps, and
/// what the server gave or kept back is there the next time.
/// </summary>
public sealed class IconReplyJourneys
{
    [Theory]
    [MemberData(nameof(Game.LackingReplies), "userExplorerBurningResult", MemberType = typeof(Game))]
    public async Task TheExpeditionRushsIconWithoutItsRoadSaysSoAndOpensTheRoadNextTime(string fault)
    {
        var game = await Game.Start(Preset.Named("explore-burning"));
        game.CloseLobbyPopups();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/exploreBurning");
        game.Tap("Left/ExploreBurningWorldIcon").ReadAwayTheFailure<ExploreBurningEventLayer>();
        Assert.Equal(Constant.SCENE_NAME_WORLD, Scenes.Current);

        game.Tap("Left/ExploreBurningWorldIcon");
        var road = game.WaitForLayer<ExploreBurningEventLayer>();
        Assert.NotEmpty(road.Steps);
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "caseBenefitRewards", MemberType = typeof(Game))]
    public async Task ACoversGiftWithoutItsGoodsGoesByAndIsPaidOnceAllTheSame(string fault)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var gems = game.Server.Player.Diamonds;
        Galaxy.coverGuid = "picnic-cover-7";
        try
        {
            game.Server.Faults.Add(ServerFault.Parse(fault), "/api/event/caseBenefit");
            var (card, closed) = (Galaxy.GetInstance()!, 0);
            card.OnClose = () => closed++;
            card.Initialize();
            game.WaitUntil(() => closed > 0, what: "the card to go");
            game.WaitUntilIdle();
            Assert.Equal((1, 0), (closed, game.Layers.Count));
            Assert.True(game.StackIsFree);
            game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
            game.Back().WaitForNoLayer();

            // A gift carried out with its list lost is paid; one not carried out is paid by the next ask, and never twice.
            var paid = fault.StartsWith("without", StringComparison.Ordinal);
            Assert.Equal(paid, game.Server.Ask(call => call.Section<PhoneCoverBenefits>().Given.Count == 1));
            Assert.Equal(paid, game.Server.Player.Diamonds > gems);
            var afterFirst = game.Server.Player.Diamonds;

            var again = Galaxy.GetInstance()!;
            var shown = false;
            again.OnClose = () => shown = true;
            again.Initialize();
            game.WaitUntil(() => shown, seconds: 8, what: "the card to go by itself");
            Assert.Equal(["PICNIC-COVER"], game.Server.Ask(call => call.Section<PhoneCoverBenefits>().Given));
            Assert.Equal(paid, game.Server.Player.Diamonds == afterFirst);
            Assert.True(game.Server.Player.Diamonds > gems);
        }
        finally
        {
            Galaxy.coverGuid = "";
        }
    }
}
