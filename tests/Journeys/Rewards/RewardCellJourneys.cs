/*
 * Checks the small cells and lists that display rewards, apart from the reward window. Most tests
 * put one template on a bare screen, give it a reward and read its child objects, or tap its info
 * button. For info buttons, StandInWindow takes the place of the real screen under the same layer
 * name and records the parameters it was opened with. It must be prepared before the tap.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.World;
namespace Pimbel.Headless.Journeys;

public class RewardCellJourneys
{
    [Fact]
    public async Task AShellInAListHidesItsAmountAndTellsItOnRequest()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var closed = false;
        List<CommonRewardView> views = [new() { goodsType = GoodsType.MOPPLE_BALL_GOLD, max = 12 }, CommonRewardView.Of(GoodsType.COIN, 5)];
        game.ShowLayer<CommonRewardViewLayer>(nameof(CommonRewardViewLayer), views).SetCloseAction(() => closed = true);
        // The complete list of texts is compared: the coins show "x5", while nothing tells the
        // shell's 12 until its info button is tapped.
        Assert.Equal(["OK", "Rewards", "Tap a reward marked i to see what it is.", "x5"], game.Wait(0.5f).Texts().Order());

        // Back closes only the shell's info. The list is still there for its own OK, which must
        // run the close action.
        game.Tap("InfoButton").WaitForText("Up to 12").Back().Tap("OkButton").WaitForNoLayer();
        Assert.True(closed);
    }

    [Fact]
    public async Task ATolmoPacksInfoButtonTellsOfThatPack()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var pack = new PetShopPackage { id = "TK001" };
        StandInWindow.Prepare(game, "TolmoPackageInfoLayer");

        game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>().SetReward(new CommonRewardView().With(new TolmoPackageOfView { petShopPackage = pack }));

        // The pack must reach the info layer as its one parameter.
        Assert.Equal([pack], StandInWindow.Await(game.Tap("InfoButton"), "TolmoPackageInfoLayer").Parameters);
    }

    [Fact]
    public async Task TheCastsInfoButtonsOpenTheScreenOfWhatTheCellShows()
    {
        var game = await Game.StartBare(Preset.Stage14);
        StandInWindow.Prepare(game, "PetInfoLayer", "TolmoInfoLayer", "TreasureInfoLayer");
        var cell = game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>();
        var mopple = PetInspector.instance.GetPetInfo("B-2");
        var tolmo = TolmoInspector.instance.GetTolmoInfo("M-1");
        // Without these checks, two failed lookups would leave null as the expected value, and a
        // cell that passed null on would pass the test.
        Assert.NotNull(mopple);
        Assert.NotNull(tolmo);

        // Each row holds how to fill the cell, the layer that must open and the parameters it must
        // get. The fillings are lambdas so that each runs in its own turn on the one shared cell.
        foreach (var (show, layer, told) in ((Action, string, object?[])[])
        [
            (() => cell.SetMopple("B-2"), "PetInfoLayer", [mopple, PET_INFO_CALL_TYPE.REWARD_INFO]),
            (() => cell.SetTolmo("M-1"), "TolmoInfoLayer", [tolmo, TOLMO_INFO_CALL_TYPE.REWARD_INFO]),
            (() => cell.SetTreasure("TR-1"), "TreasureInfoLayer", ["TR-1", 0, false]),
        ])
        {
            show();
            var window = StandInWindow.Await(game.Tap("InfoButton"), layer);
            Assert.Equal(told, window.Parameters);
            // Dismissing is followed by a wait until the layer is gone or inactive. Otherwise the
            // next tap could meet the window of the previous row.
            window.Dismiss();
            game.WaitUntil(() => game.Find(layer) is not { ActiveInTree: true });
        }
    }

    [Fact]
    public async Task AFramesAndATitlesInfoButtonsOpenTheCardOfThatLook()
    {
        var game = await Game.StartBare(Preset.Stage14);
        StandInWindow.Prepare(game, "FrameInfoLayer", "TitleInfoLayer");
        var cell = game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>();

        // The frame's card gets the player's own picture address beside the frame id. The second
        // argument of SetFrame is not passed on.
        foreach (var (show, layer, told) in ((Action, string, object?[])[])
        [
            (() => cell.SetFrame("night", 1), "FrameInfoLayer", ["night", game.User.pictureUrl]),
            (() => cell.SetTitle(GoodsType.TOWER_TITLE_A), "TitleInfoLayer", [GoodsType.TOWER_TITLE_A]),
        ])
        {
            show();
            var window = StandInWindow.Await(game.Tap("InfoButton"), layer);
            Assert.Equal(told, window.Parameters);
            window.Dismiss();
            game.WaitUntil(() => game.Find(layer) is not { ActiveInTree: true });
        }
    }

    [Fact]
    public async Task AReusedCellShowsOnlyItsLatestReward()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var cell = game.ShowTemplate(nameof(CommonRewardObject)).GetComponent<CommonRewardObject>();

        cell.SetMopple("B-2");
        cell.SetTreasure("TR-1");
        // The exact list proves that nothing of the mopple set just before is still active.
        Assert.Equal(["Card", "TreasureTexture", "Grade", "InfoButton"], Shown());
        // The pack is set only to be replaced: after the goods, its object must be gone
        // altogether, not merely hidden, and the info button must be hidden too.
        cell.SetMopplePack(new() { id = "MK001" });
        cell.SetGoods(Goods.Of(GoodsType.HEART, 2));
        Assert.Equal(["Card", "GoodsItem"], Shown());
        Assert.Null(game.Find("Pack"));
        cell.SetMopple("");
        Assert.False(cell.Object.ActiveSelf);

        // Reads the children anew at each call, so each assertion sees the cell as it is then.
        IEnumerable<string> Shown() => cell.Object.Children.Where(child => child.ActiveSelf).Select(child => child.Name);
    }

    [Fact]
    public async Task GemsPileUpWithTheirNumber()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var icon = game.ShowTemplate(nameof(GoodsItemUI)).GetComponent<GoodsItemUI>();
        var card = game.ShowTemplate(nameof(DisplaySomething)).GetComponent<DisplaySomething>();
        // Both sides of two steps are pinned: 50 gems show pile "0" and 51 pile "1", 500 show "2"
        // and 501 "3". The icon and the card must agree for every amount, though each is reused
        // from one amount to the next.
        foreach (var (gems, pile) in ((int, string)[])[(50, "0"), (51, "1"), (500, "2"), (501, "3"), (1001, "4")])
        {
            icon.Initialize(GoodsType.DIAMOND, gems, usePouch: true);
            card.Initialize(Goods.Of(GoodsType.DIAMOND, gems));
            // Single fails if a pile from the previous amount is still active beside the new one.
            Assert.Equal(pile, icon.Get("Pouch/PouchGoods_DIAMOND").Children.Single(child => child.ActiveInTree).Name);
            Assert.Equal([pile, "amount"], game.Get("items/clone").Children.Where(child => child.ActiveSelf).Select(child => child.Name));
        }
    }

    [Theory]
    [InlineData(GoodsType.COIN, false)]
    [InlineData(GoodsType.HINT_ITEM, true)]
    public async Task TheNoticeListsAllItsGoodsAndSoundsOnlyForItems(GoodsType type, bool sounds)
    {
        var game = await Game.StartBare(Preset.Stage14);
        // Seven different amounts, so that a missing or repeated entry changes the list of texts
        // compared below.
        var goods = Enumerable.Range(1, 7).Select(amount => Goods.Of(type, amount)).ToList();
        game.ShowLayer(nameof(CommonRewardLayer), "Mail", "All yours", CommonRewardLayer.RewardType.Item, goods);

        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "All yours", "Mail", "OK"], game.Wait(0.5f).Texts().Order());
        Assert.Equal(sounds, game.Sounds.Contains("se_item_get"));
        game.Tap("Ok").WaitForNoLayer();
    }
}
