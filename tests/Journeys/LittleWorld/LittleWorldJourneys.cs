using Pimbel.Server;
using Pimbel.Server.LittleWorld;

namespace Pimbel.Headless.Journeys;

public sealed class LittleWorldJourneys
{
    [Fact]
    public async Task Probe()
    {
        var game = await Game.StartBare(Preset.Named("little-world-rider"));
        game.CollectsFaults = true;
        try
        {
            game.Call(ApiRequest.LittleWorld());
            game.Call(ApiRequest.World());
        }
        catch (Exception e)
        {
            throw new Exception(e.Message + string.Join("\n", game.Server.Errors) + "\n" + string.Join("\n", Faults.Take()));
        }
    }
}
