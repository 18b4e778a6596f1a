using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The lobby's reply without how the stages were cleared opens no lobby on nothing: its popup leads to a new start.</summary>
public sealed class LoadingReplyJourneys
{
    [Theory]
    [MemberData(nameof(Game.LackingReplies), "clearGrades", MemberType = typeof(Game))]
    public async Task ALobbyWhoseReplyLacksTheMapsGradesLeadsThroughAPopupToAWholeLobby(string fault)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/world/stages");
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        Assert.Equal(Constant.SCENE_NAME_LOADING, Scenes.Current);
        game.Tap("PopupLayer/Ok");

        game.PlayToLobby();
        Assert.Equal(13, SharedData.instance.worldClearGrade?.Count(grade => grade > 0));
    }
}
