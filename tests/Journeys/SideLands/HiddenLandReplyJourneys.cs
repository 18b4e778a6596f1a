/*
 * Spoils one reply of the hidden land at a time and checks that the player is never left stuck and
 * can try again. Each theory runs once for every fault that Game.LackingReplies lists for the
 * named part of the reply. The order is the same throughout: bring the game to the point just
 * before the request, add the fault for that one path, act, read the failure away, then repeat the
 * action and expect it to work.
 */
using Pimbel.Server;
using Pimbel.Server.SideLands;

namespace Pimbel.Headless.Journeys;

/// <summary>A land whose details come without a map opens no ready screen, and keeps what the last unfinished stage left.</summary>
public sealed class HiddenLandReplyJourneys
{
    /// <summary>
    /// The easy land's play button, the only land these tests open.
    /// </summary>
    private const string Land = "Stage/StageEasy/Possible/Play";

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "playMap", MemberType = typeof(Game))]
    public async Task ALandWithoutItsMapOpensNoReadyScreenAndTheNextTryDoes(string fault)
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        game.Tap("Left/AlbaLand").WaitForLayer<SimpleTutorialLayer>();
        game.TapThroughTutorial().WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the hidden land");
        // Both are set up before the fault: the ticket count shows that a failed opening costs
        // nothing, and the planted record shows that it wipes nothing.
        var tickets = game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME);
        game.LeaveUnfinishedStageRecord();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/albaland/stageDetail");
        game.Tap(Land).ReadAwayTheFailure<StageReadyLayer>();
        Assert.True(Game.HoldsUnfinishedStageRecord);
        Assert.Equal(tickets, game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));

        // The land's window stays, or the player opens it again; either way the land can be tried once more.
        if (game.TopLayer is not AlbaLandMainLayer)
            game.Tap("Left/AlbaLand").WaitForLayer<AlbaLandMainLayer>();
        // The same tap now succeeds, and only this successful opening clears the unfinished
        // stage's record.
        game.Tap(Land).WaitForLayer<StageReadyLayer>();
        Assert.False(Game.HoldsUnfinishedStageRecord);
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "playMap", MemberType = typeof(Game))]
    public async Task ARetryWithoutItsMapLeadsBackToTheLandWithAWord(string fault)
    {
        var game = await Game.Start(Preset.Named("hidden-land-joined"));
        game.Tap("Left/AlbaLand").WaitForLayer<SimpleTutorialLayer>();
        game.TapThroughTutorial().WaitUntil(() => game.TopLayer is AlbaLandMainLayer, what: "the hidden land");
        game.Tap(Land).WaitForLayer<StageReadyLayer>();
        game.TapStart().WaitForPlay();
        game.Back().WaitForLayer<PauseLayer>();

        // Added only after the stage has started, because the first opening asks the same path and
        // would have met the fault instead of the retry.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/albaland/stageDetail");
        game.Tap("PauseLayer/retry");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), 20, "the failure's popup");
        // More than one popup may come, so each is confirmed until none is left on top.
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();

        game.WaitUntil(() => game.TopLayer is AlbaLandMainLayer && game.StackIsFree, 30, "the hidden land");
        game.Tap(Land).WaitForLayer<StageReadyLayer>();
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "albaLandGivedJoinReward", MemberType = typeof(Game))]
    public async Task AWelcomeWithoutItsGiftOpensNoEmptyRewardAndTheGiftComesOnce(string fault)
    {
        var game = await Game.Start(Preset.Named("hidden-land"));
        // Has to be in place before the first tap, as that tap is what asks for the gift.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/albaland/giveJoinReward");
        game.Tap("Left/AlbaLand").ReadAwayTheFailure<CommonRewardLayer>();

        // The lobby's next reply says whether the gift is still to come; a reply that lost its part came after it was given.
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
        game.WaitForScene(Constant.SCENE_NAME_LOADING).WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby().CloseLobbyPopups();
        // With a fault whose name starts with "without" the server has already paid the gift and
        // only the reply lost it, so no second window is awaited. After the other faults the gift
        // is still due and the next tap shows it.
        if (!fault.StartsWith("without", StringComparison.Ordinal))
            game.Tap("Left/AlbaLand").WaitForLayer<CommonRewardLayer>();
        // Both ways end alike: the gift is marked as taken and paid once, which makes three
        // tickets, not zero or six.
        Assert.True(game.Server.Ask(call => call.Section<HiddenLandVisit>().JoinGiftTaken));
        Assert.Equal(3, game.Server.Player.Wallet.Count(GoodsKind.ALBA_LAND_RESUME));
    }
}
