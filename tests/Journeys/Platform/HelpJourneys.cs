/*
 * Covers the help desk, the notice list and the request for a store review. Most tests work the
 * real layers by taps, then ask the server what it recorded, moving its clock where an answer or a
 * notice is due later. The pairing of questions with replies is checked directly on a list,
 * without a game.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class HelpJourneys
{
    [Fact]
    public async Task AQuestionIsSentOnlyWhenCompleteAndIsAnsweredLater()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer("VelmarHelpLayer");
        var send = game.Get<TapButton>("Forms/Button");
        // Everything is filled in except that the title holds two spaces, so the disabled button
        // shows that blank text does not count as a title.
        game.Tap("QuestionType").Tap("DropDownList/3").Tap("Forms/Title").Type("  ").Tap("Forms/Body").Type("It fell off.").Tap("Checkbox");
        Assert.False(send.Interactable);

        game.Tap("Forms/Title").Type("My hat").Tap("Forms/Button").Tap("General/Ok").WaitFor("Row1");
        Assert.Equal("[Bug report]My hat", game.Text("Row1/Title"));
        Assert.Equal("Received", game.Text("Row1/Status/Label"));

        // The reply is due only after time has passed, and the layer is opened anew to fetch it.
        game.Tap("Close").AdvanceClock(TimeSpan.FromMinutes(10)).ShowLayer("VelmarHelpLayer");
        game.Tap("TabList").Tap("Row1").WaitForText("Automatic reply").WaitForText("Answered");
    }

    [Fact]
    public void QuestionsComeNewestFirstWithTheirLastReply()
    {
        var questions = VelmarHelpLayer.PairReplies(
        [
            new() { id = 1 },
            new() { id = 2, reply = true, parentId = 1, message = "first" },
            new() { id = 3 },
            new() { id = 4, reply = true, parentId = 1, message = "second" },
            new() { id = 5, reply = true, parentId = 99, message = "stray" },
        ]);

        // Question 3 is newer and has no reply, so it leads with null. Question 1 has replies 2
        // and 4, of which the later wins. Reply 5 names a parent that is not in the list and is
        // dropped.
        Assert.Equal([(3, null), (1, "second")], questions.Select(question => (question.id, question.replyMessage)));
    }

    [Fact]
    public async Task ANewNoticeIsMarkedUntilTheListWasOpenedAndRowsMakeRoom()
    {
        var game = await Game.StartBare(Preset.Stage14, new() { Date = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero) });
        Assert.False(game.Call(ApiRequest.World()).textNoticeNew);
        Assert.True(game.AdvanceClock(TimeSpan.FromDays(1)).Call(ApiRequest.World()).textNoticeNew);

        game.ShowLayer(Constant.LayerName.NOTICE_LAYER);
        var second = game.WaitFor("Row2");
        // Lets the rows come to rest, since the folded position is the base for the comparison
        // below.
        game.Wait(0.5f);
        var foldedY = second.LocalY;
        game.Tap("Row1").WaitForText("PICNIC").Step();
        Assert.True(second.LocalY < foldedY - 80);
        Assert.False(game.Call(ApiRequest.World()).textNoticeNew);
    }

    [Fact]
    public async Task TheThirdGateAsksForAReviewWhichIsThankedOnlyOnce()
    {
        var game = await Game.Start(Preset.AtStage(45).With(call =>
        {
            call.Player.Progress.RecordClear(45, StageOutcome.ThreeStars, score: 0, call.Now);
            call.Grant(Reward.Parse("COIN 99000"));
        }));
        // The gate's layer may already have opened by itself, in which case there is no need to
        // tap the gate.
        if (game.TopLayer is not GateLayer)
            game.Tap("WorldGate");
        game.Tap("OpenCoin/Button").Tap("Confirm/Ok").WaitForLayer<MarketReviewLayer>();
        // Taken after the gate has been paid for, so that the difference below is the review's
        // reward alone.
        var coins = game.Server.Player.Coins;

        game.Tap("Review").WaitForText("Thank you").Tap("General/Ok").WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER, seconds: 60);
        Assert.Equal(new Uri(Constant.MARKET_LINK), Assert.Single(game.Host.OpenedUrls));

        // Sends the review a second time, past the screen. The total must still be 500 up, not
        // 1000.
        game.Call(ApiRequest.MarketReview());
        Assert.Equal(coins + 500, game.Server.Player.Coins);
    }
}
