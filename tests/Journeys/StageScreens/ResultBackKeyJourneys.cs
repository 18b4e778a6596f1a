namespace Pimbel.Headless.Journeys;

/// <summary>Along a stage's end the back key does what each window's X or one way on does, so a result left by back lands where taps lead it.</summary>
public class ResultBackKeyJourneys
{
    private const int Stage = Preset.ShowcaseStage;

    /// <summary>The windows of a first clear that passes a friend and takes a world-best place, in their order, with the way on of each.</summary>
    private static readonly (string Layer, string WayOn)[] Chain =
    [
        ("ResultClearLayer", "Reward/summary"),
        ("ResultClearLayer", "ResultClearLayer/CloseButton"),
        ("WorldBestRankingChangeLayer", "WorldBestRankingChangeLayer/ConfirmButton"),
        ("RewardWindow", "RewardWindow/ok"),
        ("WorldBestRankingRewardLayer", "WorldBestRankingRewardLayer/TouchButton"),
        ("RewardWindow", "RewardWindow/ok"),
        ("ResultRankChangeLayer", "ResultRankChangeLayer/Close"),
        ("ResultStageCatchupLayer", "ResultStageCatchupLayer/Close"),
    ];

    [Fact]
    public async Task AStagesEndLeftByBackAloneLandsWhereTapsLeadIt()
    {
        var byTaps = await Walk(byBack: false);
        var byBack = await Walk(byBack: true);
        Assert.Equal(byTaps, byBack);
        Assert.Equal((Stage + 1, 0), (byBack.ActiveStage, byBack.LayersLeft));
    }

    /// <summary>The breakdown is a page over the clear screen, not a wall: its next step and its X lead on at once, as they do without it.</summary>
    [Theory]
    [InlineData("Center/button")]
    [InlineData("ResultClearLayer/CloseButton")]
    public async Task TheBreakdownLeavesTheWaysOnOfTheClearScreenToTap(string wayOn)
    {
        var game = await Game.Start(Preset.Showcase("roomy"));
        game.StartStage(Stage).SolveBoard();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Tap("summaryButton").WaitFor("Reward/summary");

        game.Tap(wayOn).WaitUntilIdle();
        Assert.True(clear.IsClosed, $"{wayOn} only closed the breakdown.");
    }

    private static async Task<(int ActiveStage, long Coins, long Diamonds, int LayersLeft)> Walk(bool byBack)
    {
        var game = await Game.Start(Preset.Showcase("roomy"));
        game.StartStage(Stage).SolveBoard();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Tap("summaryButton").WaitFor("Reward/summary");

        foreach (var (layer, wayOn) in Chain)
        {
            game.WaitUntil(() => game.TopLayer?.Object.Name == layer && game.CanTap(wayOn), 20, $"{wayOn} to be there to tap");
            if (byBack)
                game.Back();
            else
                game.Tap(wayOn);

            // The breakdown is a page of the clear screen: it closes, and the screen stays.
            if (wayOn == "Reward/summary")
                Assert.Equal((false, (WindowBase)clear), (game.WaitUntilIdle().Get<ResultClearLayer>("ResultClearLayer").Object.Find("child/Top/Frame/Reward/summary")!.ActiveSelf, game.TopLayer));
        }

        game.WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
        var player = game.Server.Player;
        return (player.ActiveStage, player.Coins, player.Diamonds, game.Layers.Count);
    }
}
