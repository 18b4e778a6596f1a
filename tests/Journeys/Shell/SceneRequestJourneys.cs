using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class SceneRequestJourneys
{
    /// <summary>
    /// A scene's own service hears its answers only in the scene that sent them: one on its way as the scene goes is dropped, and never
    /// answers into the next, while the session keeps what it brought.
    /// </summary>
    [Fact]
    public async Task AScenesRequestIsDroppedWithItsScene()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var heard = new List<string>();
        game.LatencyFrames = 20;
        ApiRequest.CreateHeart().SendInScene(_ => heard.Add("old"), _ => heard.Add("old refused"));
        game.Step(2);

        Scenes.LoadEmpty("Next");
        game.Step(40);
        Assert.Empty(heard);
        Assert.Single(game.Server.Requests, request => request.Contains("/api/service/heart"));

        ApiRequest.CreateHeart().SendInScene(_ => heard.Add("new"));
        game.WaitUntil(() => heard.Count > 0, what: "the new scene's answer");
        Assert.Equal(["new"], heard);
    }

    /// <summary>A failure on its way as its scene goes greets no one in the next: no popup of the last scene's news, and no fault.</summary>
    [Theory]
    [InlineData("truncate")]
    [InlineData("500")]
    [InlineData("refused")]
    public async Task AScenesRequestThatFailsAfterItsSceneHasGoneShowsNothingInTheNext(string failure)
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(
            failure switch
            {
                "truncate" => ServerFault.Truncate,
                "500" => ServerFault.Http500,
                _ => ServerFault.Refuse(ErrorCode.GENERAL_ERROR),
            },
            "/api/service/heart");
        game.LatencyFrames = 20;
        ApiRequest.CreateHeart().SendInScene(null);
        game.Step(2);

        Scenes.LoadEmpty("Next");
        game.Step(40);
        Assert.DoesNotContain("PopupLayer", game.LayerNames);
        Assert.Single(game.Server.Requests, request => request.Contains("/api/service/heart"));
    }
}
