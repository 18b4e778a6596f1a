using Pimbel.Model;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class QuestWorldJourneys
{
    private static QuestWorld ShellWorld(int stars, int steps) => new()
    {
        totalStar = stars,
        rewardMoppleBalls = [.. new[] { 5, 15, 30 }.Take(steps).Select(required => new QuestWorldMoppleBallReward { requireStarAmount = required, desc = "" })],
    };

    [Fact]
    public async Task TheShellListLightsTheStepTheStarsReachedHidesMissingStepsAndClosesWithoutAny()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", [ShellWorld(stars: 45, steps: 2)]);
        var layer = game.WaitForLayer<QuestWorldMoppleBallRewardInfoLayer>();
        game.Wait(1);
        Assert.Equal("45", game.Text("Total/ClearStarCountLabel"));
        Assert.Equal([false, true], layer.ShellInfos.Take(2).Select(shell => shell.IsActive));
        Assert.False(layer.ShellInfos[2].Object.ActiveSelf);
        Assert.Equal("15", game.Text("MoppleShellInfo02/Stars/StarCountLabel"));

        game.Back().WaitForNoLayer();
        SceneManager.instance.ShowLayer("QuestWorldMoppleBallRewardInfoLayer", param: [new QuestWorld()]);
        game.Wait(1);
        Assert.DoesNotContain(game.Layers, shown => shown is QuestWorldMoppleBallRewardInfoLayer);
    }
}
