/*
 * Covers two small lobby events: the gift for a phone that names its cover, and the window of
 * Mopple gifts. The cover's journeys run the lobby's popup chain with and without a cover id, and
 * drive the card directly to try each way of closing it. The last journey hands five gifts to the
 * gift window and checks their order, rows and pictures.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class SmallEventsJourneys
{
    [Fact]
    public async Task APhoneThatNamesItsCoverGetsItsGiftOnceFromTheLobbysPopupsAndTheChainGoesOn()
    {
        var game = await Game.Start(Preset.Stage14, new GameOptions { Settings = { ["vendors.cover-id"] = "picnic-cover-7" } });
        Assert.Equal("picnic-cover-7", Galaxy.coverGuid);
        game.WaitUntil(() => game.Server.Requests.Any(request => request.Contains("caseBenefit", StringComparison.Ordinal)), what: "the cover's benefit");
        // Nothing is tapped here: the popup has to leave within six seconds by its own timer, or
        // the chain behind it would be stuck.
        game.WaitUntil(() => SceneObject.FindOfType<Galaxy>() == null, seconds: 6, what: "the popup to go by itself");
        // Read after the gift has been paid, so the same count after the restart shows that the
        // second visit added nothing.
        var gems = game.Server.Player.Diamonds;
        // The server files the gift under PICNIC-COVER and not under the phone's full id,
        // picnic-cover-7, and the list must hold it once.
        Assert.Equal(["PICNIC-COVER"], game.Server.Ask(call => call.Section<PhoneCoverBenefits>().Given));

        // Paid once: the next visit asks again, gets nothing, and the popup goes at once.
        game.Restart().WaitForLobby();
        game.WaitUntil(() => SceneObject.FindOfType<Galaxy>() == null, what: "no cover popup");
        Assert.Equal(gems, game.Server.Player.Diamonds);
    }

    // The card goes by itself, or at once by its OK, its close or the back key, over a dim that keeps the lobby's taps from it meanwhile.
    [Theory]
    [InlineData("p/Ok")]
    [InlineData("p/Close")]
    [InlineData("back")]
    public async Task TheCoversCardClosesAtOnceByItsOkItsCloseOrTheBackKey(string way)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var card = Galaxy.GetInstance()!;
        // A count and not a flag, so that a card which reports its closing twice is caught.
        var closed = 0;
        card.OnClose = () => closed++;
        card.ShowReward([Goods.Of(GoodsType.DIAMOND, 10)]);
        game.Step(2);
        Assert.False(game.CanTap("Bottom/Post"));
        // "back" stands for the key and is no path in the scene; the other two values are looked
        // up under the card itself.
        if (way == "back")
            game.Back();
        else
            game.Tap(card.Object.Find(way)!);

        game.Step(2);
        Assert.Null(SceneObject.FindOfType<Galaxy>());
        Assert.Equal(1, closed);

        // Nothing is left holding the back key or the lobby's taps.
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        game.Back().WaitForNoLayer();
    }

    [Fact]
    public async Task WithoutACoverTheChainQueuesNoPopup()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby();
        Assert.Equal("", Galaxy.coverGuid);
        // The absence of a request shows that the chain passes the cover by without asking the
        // server at all.
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("caseBenefit", StringComparison.Ordinal));
    }

    [Fact]
    public async Task FiveGiftsMakeTwoRowsInStageOrder()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // The stages are out of order and one id is in lower case, so the checks below show that
        // the window sorts the gifts itself and that b-2 still finds its picture.
        List<MoppleSetGiveReward> gifts =
        [
            new() { stageNum = 30, moppleId = "G-2" }, new() { stageNum = 10, moppleId = "b-2", recieved = true },
            new() { stageNum = 20, moppleId = "P-2" }, new() { stageNum = 40, moppleId = "Z-3" }, new() { stageNum = 50, moppleId = "T-3" },
        ];
        var window = (MoppleSetGiveEventLayer)game.ShowLayer("MoppleSetGiveEventLayer", 20, gifts);
        game.WaitUntilIdle();
        Assert.Equal([10, 20, 30, 40, 50], window.gifts!.Select(gift => gift.stageNum));
        Assert.Equal(700, game.Get<Sprite>("MoppleSetGiveEventLayer/frame").Height);
        // One of the five gifts falls to grid1, the second row, and the frame's height of 700 goes
        // with these two rows.
        Assert.Single(game.Get("icons/grid1").Children, cell => cell.ActiveSelf);
        Assert.Equal("clear_reward_img_bruko", MoppleSetGiveEventLayer.MoppleSpriteName("b-2"));
        // An id without a picture gives null and does not throw, so callers have to allow for it.
        Assert.Null(MoppleSetGiveEventLayer.MoppleSpriteName("X-1"));
        Assert.True(game.Get("icons/grid/p1/b/arrow").ActiveSelf);

        game.Tap("MoppleSetGiveEventLayer/Ok").WaitForNoLayer();
    }
}
