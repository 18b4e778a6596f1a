using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// The lobby asked again when the game comes back, answered without how the stages were cleared: a word, the lobby as it was, and
/// the next return refreshes it.
/// </summary>
public sealed class LobbyReplyJourneys
{
    [Theory]
    [MemberData(nameof(Game.LackingReplies), "clearGrades", MemberType = typeof(Game))]
    public async Task AReturnWhoseLobbyReplyLacksItsGradesLeavesTheLobbyAsItWasToPlayOn(string fault)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var hearts = game.Server.Player.Hearts;

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/world/stages");
        game.Minimise(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(Constant.SCENE_NAME_WORLD, Scenes.Current);
        Assert.True(game.StackIsFree, string.Join(", ", game.LayerNames));
        Assert.Equal(hearts, game.Server.Player.Hearts);

        game.Minimise(TimeSpan.FromMinutes(1)).WaitForLobby();
        Assert.Empty(game.Layers);
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer(Constant.LayerName.STAGE_READY_LAYER);
    }
}
