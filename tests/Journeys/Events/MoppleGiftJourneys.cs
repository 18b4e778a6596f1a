using Pimbel.Server;
using Pimbel.Server.Calendar;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class MoppleGiftJourneys
{
    [Fact]
    public async Task TheFirstClearOfAGiftStageGivesItsMoppleOnce()
    {
        var game = await Game.Start(Preset.AtStage(22).WithEvent("mopple-gifts"));
        game.CloseLobbyPopups();
        Assert.Equal(5, SharedData.instance.moppleSetGiveEvent?.moppleSetGiveRewards?.Count);
        Assert.False(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey("B-2")));

        game.TapStage(22);
        game.WaitForLayer<MoppleSetGiveEventLayer>();
        game.Back().WaitForLayer<StageInfoLayer>();
        game.Tap("Ready").Tap("Start");
        game.SolveBoard().TapThroughResults();
        game.WaitForLobby();

        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey("B-2")));
        Assert.Equal([22], game.Server.Ask(call => call.Section<MoppleGifts>().Received));
        Assert.True(SharedData.instance.moppleSetGiveEvent!.moppleSetGiveRewards!.Single(gift => gift.stageNum == 22).recieved);
    }
}
