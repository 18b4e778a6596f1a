namespace Pimbel.Headless.Journeys;

/// <summary>The side lands' windows that ask for what they show, with the answer refused, failed, empty or unreadable.</summary>
public class SideLandRequestFaultJourneys
{
    [Theory]
    [InlineData("coin-world", nameof(QuibWorldSlotMachineLayer), "/api/world/coinSlotMachine")]
    [InlineData("hidden-land-joined", nameof(AlbaLandMainLayer), "/api/albaland")]
    [InlineData("hidden-land-joined", nameof(AlbaResumeBuyLayer), "/api/albaland/products")]
    public async Task AWindowWhoseAnswerGoesWrongClosesAndFreesTheStack(string preset, string name, string path)
    {
        var game = await Game.StartBare(Preset.Named(preset));
        PimbelUtils.SetTutorialShown(TutorialType.ALBA_LAND);
        using var drawing = game.DrawEveryFrame();
        game.PlayRequestFaults(name, path);
    }
}
