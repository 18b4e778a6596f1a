/*
 * Checks the Mopple gifts that wait on certain stages, first through a real clear of stage 22 and
 * then through the gift window alone. The first journey follows one gift from the map's mark
 * through the window and the board to the server's roster, its list of received stages and the
 * session's copy, which must all agree. The second hands the window a list of its own and looks
 * only at how its tags and checks are drawn.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;
using Pimbel.Server.Mopples;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class MoppleGiftJourneys
{
    [Fact]
    public async Task TheFirstClearOfAGiftStageGivesItsMoppleOnce()
    {
        var game = await Game.Start(Preset.AtStage(22).WithEvent("mopple-gifts"));
        game.CloseLobbyPopups();
        Assert.Equal(5, MoppleState.Session.moppleSetGiveEvent?.moppleSetGiveRewards?.Count);
        Assert.False(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey("B-2")));
        Assert.Equal("B-2", MapProgress.GiftMoppleAt(22));

        // The gift window comes up over the stage's own window, so Back must uncover
        // StageInfoLayer before Ready can be tapped.
        game.TapStage(22);
        game.WaitForLayer<MoppleSetGiveEventLayer>();
        game.Back().WaitForLayer<StageInfoLayer>();
        game.Tap("Ready").Tap("Start");
        game.SolveBoard().TapThroughResults();
        game.WaitForLobby();

        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey("B-2")));
        Assert.Equal([22], game.Server.Ask(call => call.Section<MoppleGifts>().Received));
        Assert.True(MoppleState.Session.moppleSetGiveEvent!.moppleSetGiveRewards!.Single(gift => gift.stageNum == 22).recieved);
        // The map named B-2 here before the clear. Once the session's gift is marked received it
        // must name nothing, or the stage would go on promising it.
        Assert.Null(MapProgress.GiftMoppleAt(22));
    }

    [Fact]
    public async Task AReceivedGiftsStageReadsInFullWhileItsCheckSaysItIsReceived()
    {
        var game = await Game.Start(Preset.AtStage(22).WithEvent("mopple-gifts"));
        game.CloseLobbyPopups();
        var layer = game.ShowLayer<MoppleSetGiveEventLayer>(nameof(MoppleSetGiveEventLayer), 20,
            new List<MoppleSetGiveReward> { new() { stageNum = 10, moppleId = "B-2", recieved = true }, new() { stageNum = 20, moppleId = "P-2" } });
        game.Wait(0.5f);

        var tags = layer.Object.FindAllInChildren<Sprite>(includeInactive: false).Where(sprite => sprite.Object.Name == "tag").ToList();
        // What the player sees is the tag's alpha times its label's, so a fade on either one
        // shows: 0.5 times 1 would give 0.5 and fail. Comparing with a list of two also proves
        // that both tags are active.
        var shown = tags.Select(tag => tag.Alpha * tag.Object.Find("t")!.FindComponent<Label>()!.Alpha).ToList();
        Assert.Equal([1f, 1f], shown, (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Equal([true, false], tags.Select(tag => tag.Object.Parent!.Get("b/cleared").ActiveSelf));
    }
}
