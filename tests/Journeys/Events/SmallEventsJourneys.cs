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
        game.WaitUntil(() => SceneObject.FindOfType<Galaxy>() == null, seconds: 6, what: "the popup to go by itself");
        var gems = game.Server.Player.Diamonds;
        Assert.Equal(["PICNIC-COVER"], game.Server.Ask(call => call.Section<PhoneCoverBenefits>().Given));

        // Paid once: the next visit asks again, gets nothing, and the popup goes at once.
        game.Restart().WaitForLobby();
        game.WaitUntil(() => SceneObject.FindOfType<Galaxy>() == null, what: "no cover popup");
        Assert.Equal(gems, game.Server.Player.Diamonds);
    }

    [Fact]
    public async Task TheCoversCardClosesAtOnceByItsClose()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        var card = Galaxy.GetInstance()!;
        card.ShowReward([Goods.Of(GoodsType.DIAMOND, 10)]);
        game.Tap(card.Object.Find("p/Close")!).Step(2);
        Assert.Null(SceneObject.FindOfType<Galaxy>());
    }

    [Fact]
    public async Task WithoutACoverTheChainQueuesNoPopup()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby();
        Assert.Equal("", Galaxy.coverGuid);
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("caseBenefit", StringComparison.Ordinal));
    }

    [Fact]
    public async Task FiveGiftsMakeTwoRowsInStageOrder()
    {
        var game = await Game.StartBare(Preset.Stage14);
        List<MoppleSetGiveReward> gifts =
        [
            new() { stageNum = 30, moppleId = "G-2" }, new() { stageNum = 10, moppleId = "b-2", recieved = true },
            new() { stageNum = 20, moppleId = "P-2" }, new() { stageNum = 40, moppleId = "Z-3" }, new() { stageNum = 50, moppleId = "T-3" },
        ];
        var window = (MoppleSetGiveEventLayer)game.ShowLayer("MoppleSetGiveEventLayer", 20, gifts);
        game.WaitUntilIdle();
        Assert.Equal([10, 20, 30, 40, 50], window.gifts!.Select(gift => gift.stageNum));
        Assert.Equal(770, game.Get<Sprite>("MoppleSetGiveEventLayer/frame").Height);
        Assert.Single(game.Get("icons/grid1").Children, cell => cell.ActiveSelf);
        Assert.Equal("clear_reward_img_bruko", MoppleSetGiveEventLayer.MoppleSpriteName("b-2"));
        Assert.Null(MoppleSetGiveEventLayer.MoppleSpriteName("X-1"));
        Assert.True(game.Get("icons/grid/p1/b/arrow").ActiveSelf);

        game.Tap("MoppleSetGiveEventLayer/Ok").WaitForNoLayer();
    }
}
