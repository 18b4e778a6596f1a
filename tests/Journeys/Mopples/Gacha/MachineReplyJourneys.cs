using Pimbel.Server;
using Pimbel.Server.Gacha;

namespace Pimbel.Headless.Journeys;

public sealed class MachineReplyJourneys
{
    [Fact]
    public async Task TheHubKeepsTheMultiDrawsUsedAsTheMachinesDo()
    {
        var game = await Game.Start(Preset.Stage14);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Server.Edit(call => call.Section<MachineRecord>().MultiSpins = 2);
        MoppleGachaLayer.MultiSpinAmount = 0;

        game.WaitForLobby().Tap("Pet").WaitForLayer<MoppleMainLayer>();
        game.WaitUntilIdle();

        Assert.Equal(2, MoppleGachaLayer.MultiSpinAmount);
    }
}
