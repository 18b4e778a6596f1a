using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class StartupJourneys
{
    [Fact]
    public async Task Temp()
    {
        var game = await Game.Start(Preset.Stage14);
        game = await Game.Start(Preset.New, new() { EmptyFolder = true });
        game = await Game.Launch(Preset.New, new() { EmptyFolder = true });
        game.PlayToLobby();
    }
}
