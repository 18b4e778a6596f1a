/*
 * Plays rides of the little world against a server that has been told to answer one request badly,
 * and checks what the player is left with. The theories take their fault strings from
 * Game.LackingReplies for one named part of the reply, parse them, and add them to the server's
 * faults under one path just before the step that asks for it. The tests do not take a fault away
 * again, yet expect the next try to succeed, so they rely on a fault being spent on one reply.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A ride whose details come without a map opens no ready screen, and keeps what the last unfinished stage left; a ride whose start
/// comes without its play's key leaves the player on the ready screen with their passes, to start again.
/// </summary>
public sealed class LittleWorldReplyJourneys
{
    /// <summary>
    /// The game's clock starts on the third day of the park's week, so this is the ride that is
    /// open without moving the clock.
    /// </summary>
    private const string Ride = "Rides/Ride3";

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "playMap", MemberType = typeof(Game))]
    public async Task ARideWithoutItsMapOpensNoReadyScreenAndTheNextTryDoes(string fault)
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        var passes = game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS);
        // The record must exist before the failing tap: it shows that a failed answer leaves it
        // alone, while the ready screen that opens later clears it.
        game.LeaveUnfinishedStageRecord();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/littleWorld/stageDetail");
        game.Tap(Ride).ReadAwayTheFailure<StageReadyLayer>();
        Assert.True(Game.HoldsUnfinishedStageRecord);
        Assert.Equal(passes, game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS));

        game.Tap(Ride).WaitForLayer<StageReadyLayer>();
        Assert.False(Game.HoldsUnfinishedStageRecord);
        Assert.NotNull(MapData.instance.Current);
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "userLittleWorld", MemberType = typeof(Game))]
    public async Task AParkWhoseReplyLacksThePlayersPassesLeadsBackToTheLobbyAndOpensNextTime(string fault)
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/littleWorld");
        game.Tap("Left/LittleWorld");
        // Being on top is not enough, since the popup's button must also take a tap before the
        // next step can press it.
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), 20, "the failure's popup");
        game.Tap("PopupLayer/Ok").WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
        Assert.True(game.StackIsFree);

        game.EnterLittleWorld();
        Assert.NotNull(LittleWorldState.Session.littleWorld);
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "playMap", MemberType = typeof(Game))]
    public async Task ARetryWithoutItsMapLeadsBackToTheParkWithAWord(string fault)
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        game.Tap(Ride).WaitForLayer<StageReadyLayer>();
        game.TapStart().WaitForPlay();
        game.Back().WaitForLayer<PauseLayer>();

        // Opening the ride has already asked for its details once, so the fault is added only now,
        // to strike the retry's request.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/littleWorld/stageDetail");
        game.Tap("PauseLayer/retry");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), 20, "the failure's popup");
        // The failure may bring more than one popup, so each is read away until none on top can be
        // tapped.
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();

        game.WaitForLittleWorld();
        Assert.True(game.StackIsFree);
        game.Tap(Ride).WaitForLayer<StageReadyLayer>();
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "gameStartResult", MemberType = typeof(Game))]
    public async Task ARideWhoseStartLacksItsPlaysKeyKeepsThePassesAndTheNextTryRides(string fault)
    {
        var game = await Game.Start(Preset.Named("little-world-rider"));
        game.EnterLittleWorld();
        game.Tap(Ride).WaitForLayer<StageReadyLayer>();
        // Both counts are read with the ready screen open and before the start, because the start
        // is what takes a pass.
        var passes = game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS);
        var hearts = game.Server.Player.Hearts;

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/littleWorld/start");
        game.WaitUntilIdle().Tap("StageReady_Layer/Start");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(Constant.SCENE_NAME_LITTLE_WORLD, Scenes.Current);
        Assert.True(game.StackIsFree);
        Assert.Equal(hearts, game.Server.Player.Hearts);

        // A start that the server did not carry out took no pass; one whose reply lost its key was a ride begun and let go, once.
        var spent = fault.StartsWith("without", StringComparison.Ordinal) ? 1 : 0;
        // From 3 passes, a "without" fault leaves 2 here and 1 after the next start; another fault
        // leaves 3 and then 2.
        Assert.Equal(passes - spent, game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS));

        game.TapStart().WaitForPlay();
        // The second start must bring the key that the first one lacked.
        Assert.False(string.IsNullOrEmpty(SharedData.instance.gameKey));
        Assert.Equal(passes - spent - 1, game.Server.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS));
    }
}
