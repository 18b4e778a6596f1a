/*
 * Plays the hub by taps and compares what it shows with what the server has recorded and which
 * requests it received. Tests that start in the lobby mostly enter through OpenHub, narrow the
 * list with a filter, and tap the row that RowOf finds. Others reach the hub from the stage card
 * or show its layer directly. The requests pile up over a whole test, so the counts from Sent
 * cover everything done since the game started.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

/// <summary>The Mopple hub: choosing, equipping and collecting, against the server's record.</summary>
public sealed class RosterJourneys
{
    private const string ChangeRequest = "/api/mopple/change";
    private const string CollectRequest = "/api/mopple/receiveProductReward";

    private static MoppleListUI List(Game game) => game.Get<MoppleMainLayer>("MoppleMainLayer").ListUI;

    /// <summary>
    /// Gives the rows in list order, so it serves for checking the sorting too. A row without a
    /// Mopple appears as its goods type instead of an id.
    /// </summary>
    private static string[] Listed(Game game) => [.. List(game).itemDataList.Select(row => row.mopple?.moppleId ?? $"{row.goods?.goodsType}")];

    private static int Sent(Game game, string path) => game.Server.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    /// <summary>
    /// The guide is marked as shown before the tap; otherwise the first visit would lay it over the
    /// hub and take the touches meant for the list.
    /// </summary>
    private static Game OpenHub(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        return game.Wait(1);
    }

    /// <summary>
    /// The list view pools its row objects, so inactive ones are skipped. First throws when no
    /// active row carries the id, so filter the list before asking. Without a list given it
    /// searches the hub's own.
    /// </summary>
    private static SceneObject RowOf(Game game, string id, MoppleListUI? list = null) => (list ?? List(game)).moppleListView.GetList()
        .Select(pooled => pooled.m_ItemObject).First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().moppleId == id);

    [Fact]
    public async Task AGroupIsChosenSortedAndEquippedAndTheNextStagePlaysItsSkill()
    {
        // An hour from the server's present keeps T-1 resting for the length of the test.
        var game = await Game.Start(Preset.AtStage(31).With(call => call.Section<MoppleDuties>().RestsUntil["T-1"] = call.Now.AddHours(1)));
        OpenHub(game);
        Assert.Equal("5/35", game.Text("MoppleListUI/MoppleCountLabel"));

        // A resting Mopple opens its info, and its equip button is turned down without a word to the server.
        game.Tap("FilterButton/Text").Tap("Filter/T").Wait(0.5f);
        // This check would pass on an empty list too; the tap on T-1 that follows shows that the
        // filter left rows.
        Assert.All(Listed(game), id => Assert.StartsWith("T-", id));
        game.Tap(RowOf(game, "T-1")).WaitForLayer<PetInfoLayer>();
        Assert.True(game.Find("PetInfoLayer/Info/Top/Marks/Resting")!.ActiveSelf);
        game.Tap("BtnEquip").WaitForText("This Mopple is resting after its trip.").Tap("PopupLayer/Ok");
        Assert.Equal(0, Sent(game, ChangeRequest));

        // Pelisas, by level: the one owned comes first.
        game.Tap("FilterButton/Text").Tap("Filter/P").Tap("LevelButton").Wait(0.5f);
        Assert.Equal(MoppleListUI.MoppleSortType.LEVEL_DESC, List(game).sortType);
        Assert.Equal("P-2", Listed(game)[0]);
        Assert.All(Listed(game), id => Assert.StartsWith("P-", id));
        Assert.True(game.Find("LevelButton/Desc")!.ActiveSelf);

        game.Tap(RowOf(game, "P-2")).WaitForLayer<PetInfoLayer>();
        game.Tap("BtnEquip").WaitUntil(() => game.Find("PetInfoLayer") is not { ActiveInTree: true }).WaitUntilIdle();
        // The server's record comes first, then the hub's label and figure, since either side
        // could change without the other.
        Assert.Equal("P-2", game.Server.Ask(call => call.Section<MoppleRoster>().Equipped));
        Assert.Equal("Snowday Pelisa", game.Text("EquipMoppleInfo/NameLabel"));
        Assert.Equal("P-2", game.Get<MoppleMainLayer>("MoppleMainLayer").equipMopple!.code);
        // One request for the whole test: the refused T-1 added none and P-2 added one.
        Assert.Equal(1, Sent(game, ChangeRequest));

        game.Back().WaitForNoLayer().Wait(1);
        // Back in the lobby, the figure and the menu icon must both have followed the change made
        // in the hub.
        Assert.Contains(SceneObject.FindAllOfType<Mopple>(), figure => figure.code == "P-2" && figure.Object.ActiveInTree);
        Assert.Equal("P-2_s", game.Get<Sprite>("Bottom/Pet/Icon").SpriteName);

        // Pelisa's time tiles come with it into the next stage.
        game.PlayStage(31);
        Assert.True(game.Board.CountBlocks(block => block.Skill == BlockSkillType.CreateTimeExpandBlock) > 0);
    }

    [Fact]
    public async Task AReadyProducerPaysOnceForTwoTapsAndThenStartsAgain()
    {
        var game = await Game.Start(Preset.AtStage(30));
        var coins = game.Server.Player.Wallet.Count(GoodsKind.COIN);
        OpenHub(game);
        game.Tap("FilterButton/Text").Tap("Filter/Product").Wait(0.5f);
        Assert.Equal(["R-2"], Listed(game));
        var row = RowOf(game, "R-2");
        Assert.True(row.Find("Mopple/Product/particle")!.ActiveSelf);

        // The delayed reply leaves the first request unanswered while the second tap lands, which
        // is the moment a double collection could happen.
        game.LatencyFrames = 20;
        // The point is taken once, so both taps hit the same spot whatever the first one does to
        // the row.
        var point = Game.PointOf(row);
        game.TapAt(point).TapAt(point);
        game.LatencyFrames = 0;
        game.WaitForLayer<RewardWindow>();
        Assert.Equal(1, Sent(game, CollectRequest));
        // The exact sum shows a single payment: a second one would make it 400.
        Assert.Equal(coins + 200, game.Server.Player.Wallet.Count(GoodsKind.COIN));

        game.TapThroughRewards();
        game.WaitForLayer<PetInfoLayer>();
        game.Wait(1);
        var info = game.Get<PetInfoLayer>("PetInfoLayer");
        Assert.True(info.Find("Product")!.ActiveSelf);
        Assert.False(info.Find("Product/Receive")!.ActiveSelf);
        Assert.Equal(["R-2"], Listed(game));
        // The row is looked up afresh, as the list may have given the Mopple another object after
        // collecting.
        var again = RowOf(game, "R-2");
        Assert.False(again.Find("Mopple/Product/particle")!.ActiveSelf);
        // A range, because production has started again and the bar may have grown a little during
        // the waits.
        Assert.InRange(again.Get<Sprite>("Mopple/Product/bar").Height, 20, 22);
        Assert.Equal(1, Sent(game, CollectRequest));
    }

    [Fact]
    public async Task AtTheHeartLimitAProducerOfHeartsIsToldSoAndNothingIsGiven()
    {
        // G-2 is put into the roster by hand, so that a producer of hearts is there to tap.
        var game = await Game.Start(Preset.AtStage(30).With(call => call.Section<MoppleRoster>().Levels["G-2"] = 1));
        var hearts = game.Server.Player.Hearts;
        OpenHub(game);
        game.Tap("FilterButton/Text").Tap("Filter/Product").Wait(0.5f);
        game.Tap(RowOf(game, "G-2")).WaitForLayer<CommonRewardLayer>();
        Assert.NotNull(game.Find("Content/Max"));
        game.Back().WaitUntil(() => game.Find("CommonRewardLayer") is not { ActiveInTree: true }).Wait(0.5f);
        // After a successful collection the info window follows, as with R-2; here it must stay
        // away.
        Assert.Null(game.Find("PetInfoLayer"));
        Assert.Equal(hearts, game.Server.Player.Hearts);
    }

    [Fact]
    public async Task TheFirstVisitExplainsTheHubBeforeTheWalkthroughGoesOn()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var continued = 0;
        Action onOpen = () => continued++;
        // The callback stands in the place of the walkthrough's next step. It has to wait until
        // the guide is closed, and then run once.
        game.ShowLayer("MoppleMainLayer", [false, onOpen]);
        game.WaitForLayer<SimpleTutorialLayer>();
        game.Wait(1);
        Assert.Equal(0, continued);
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.PET_SHOP) && continued > 0);
        game.Back().WaitUntil(() => game.Find("SimpleTutorialLayer") is not { ActiveInTree: true }).Wait(0.5f);
        Assert.Equal(1, continued);
        // CheckTutorial answers whether the guide is still due, so false means it has been seen.
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.PET_SHOP));
    }

    // What the machine and the book will do to the hub: it steps aside, and comes back with the lobby's map once it is on top again.
    [Fact]
    public async Task AHubThatStepsAsideComesBackWithTheMapWhenItIsOnTopAgain()
    {
        var game = await Game.Start(Preset.Veteran);
        OpenHub(game);
        var hub = game.Get<MoppleMainLayer>("MoppleMainLayer");
        var (back, map) = (0, WorldInitializer.instance!.worldPanel.Object);
        // The covering window opens before the return is arranged, so the hub is not on top at
        // that moment and has something to wait for.
        game.ShowLayer(nameof(PetHowToUpgradeLayer));
        HubCover.ComeBackOnTop(hub, () => hub.SetActive(false), collectionNew: null, () => back++);
        hub.SetActive(false);
        Assert.False(map.ActiveSelf);

        // Closing the cover leaves the hub as the top layer, which must switch both it and the map
        // on again and call back once.
        game.Tap("PetHowToUpgradeLayer/Ok").WaitUntil(() => game.TopLayer is MoppleMainLayer).Wait(0.5f);
        Assert.True(hub.Object.ActiveSelf);
        Assert.True(map.ActiveSelf);
        Assert.Equal(1, back);
    }

    // At stage 14 the equip step tells the first gacha walkthrough, which is not there outside it.
    [Fact]
    public async Task AtStageFourteenTheEquipButtonWorksWithoutTheWalkthrough()
    {
        var game = await Game.Start(Preset.AtStage(15));
        Assert.True(PimbelUtils.User!.IsStage14Clear);
        OpenHub(game);
        game.Tap("EquipButton").WaitForLayer<MoppleSelectLayer>();
        Assert.Equal(["P-2", "B-1"], [.. game.Get<MoppleSelectLayer>("MoppleSelectLayer").ListUI.itemDataList.Select(row => row.mopple!.moppleId ?? "")]);
        // The hub's figure is hidden while the choice is open, not removed, so it is still found
        // here and can be shown again after Back.
        Assert.False(game.Find("MoppleMainLayer/Top/MoveObject/EquipMoppleInfo/PetIcon")!.FindInChildren<Mopple>()!.Object.ActiveSelf);

        game.Back().WaitUntil(() => game.Find("MoppleSelectLayer") is not { ActiveInTree: true });
        Assert.True(game.Find("MoppleMainLayer/Top/MoveObject/EquipMoppleInfo/PetIcon")!.FindInChildren<Mopple>()!.Object.ActiveSelf);
        game.Tap("EquipButton").WaitForLayer<MoppleSelectLayer>();
        // The choice window has a list of its own, so it is passed in; by default RowOf would
        // search the hub's list behind it.
        game.Tap(RowOf(game, "P-2", game.Get<MoppleSelectLayer>("MoppleSelectLayer").ListUI));
        game.WaitUntil(() => game.Find("MoppleSelectLayer") is not { ActiveInTree: true }).WaitUntilIdle();
        Assert.Equal("P-2", game.Server.Ask(call => call.Section<MoppleRoster>().Equipped));
    }

    [Fact]
    public async Task TheStageReadyCardChangesTheMoppleThroughTheHubAndShowsTheNewOne()
    {
        var game = await Game.Start(Preset.AtStage(15));
        // Set here because this test enters the hub from the stage card and not through OpenHub.
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.OpenStageInfo(15);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.Tap("MoppleIcon/BtnChange").WaitForLayer<MoppleMainLayer>();
        game.Wait(1);
        game.Tap("EquipButton").WaitForLayer<MoppleSelectLayer>();
        game.Tap(RowOf(game, "P-2", game.Get<MoppleSelectLayer>("MoppleSelectLayer").ListUI));
        game.WaitUntil(() => game.Find("MoppleSelectLayer") is not { ActiveInTree: true }).WaitUntilIdle();
        game.Tap("MoppleMainLayer/Close").WaitUntil(() => game.Find("MoppleMainLayer") is not { ActiveInTree: true }).Wait(0.5f);

        // The stage card stayed open beneath the hub. It must show the new name when uncovered,
        // without being opened again.
        Assert.IsType<StageReadyLayer>(SceneManager.instance.GetToppestLayer());
        Assert.Equal("Snowday Pelisa", game.Text("MoppleIcon/Filled/Name"));
        Assert.Equal("P-2", game.Server.Ask(call => call.Section<MoppleRoster>().Equipped));
    }
}
