/*
 * Drives the Mopple hub, PetShopLayer, and the layers and cells around it through taps in a
 * headless game. Most journeys start from the Veteran preset and reach the hub through Open, or
 * through OpenWithOneAway when an expedition is needed; they then tap, wait for the interface to
 * settle, and compare the screen with the user's data or the server's. The tests of single cells
 * use a bare game and a template instead, and the bar and clock arithmetic is called directly.
 * Waiting matters throughout, because layers, figures and effects take frames to finish.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class EarlierHubJourneys
{
    private const string Shop = "/api/shop/product/mopplespin";
    /// <summary>
    /// The equipped Mopple's icon, found relative to the hub; it is hidden while the selection is
    /// open and shown again afterwards.
    /// </summary>
    private const string IconPath = "Background/anchor_top/Equip/PetInfoForWorld/NotEmpty/Left/PetIcon";

    [Fact]
    public async Task TheEquipChangeOpensTheSelectionAndItsPickIsEquippedEverywhere()
    {
        var game = await Game.Start(Preset.Veteran);
        var hub = Open(game);
        // Kept so that the pick below is sure to be a different Mopple, since equipping the same
        // one again would prove nothing.
        var before = game.User.GetEquipPet()!.moppleId;
        Assert.Equal(hub.Listed.Select(pet => pet.moppleId), hub.Cells.Select(cell => cell.PetCode ?? ""));
        // Mopples with finished goods waiting are listed ahead of the equipped one, so it is the
        // first of the rest and not simply the first.
        Assert.Equal(before, hub.Listed.First(pet => !IsReadyProducer(pet.moppleId)).moppleId);

        game.Tap("101_DescFold/Change");
        var select = game.WaitForLayer<MoppleSelectLayer>();
        Assert.False(hub.Find(IconPath)!.ActiveSelf);
        // The list view pools its rows, so inactive ones are skipped; the pick must also have an
        // id, differ from the equipped Mopple and be free to leave its place.
        var row = select.ListUI.moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .First(row => row.ActiveSelf && row.GetComponent<MoppleListItem>().moppleId is { } id && id != before && IsFree(game, id));
        var picked = row.GetComponent<MoppleListItem>().moppleId!;
        game.Tap(row).WaitUntil(() => game.TopLayer is PetShopLayer).WaitUntilIdle();

        Assert.Equal(picked, game.User.GetEquipPet()!.moppleId);
        // The server's own record is read as well, because the client's user could show the pick
        // without the server having stored it.
        Assert.Equal(picked, game.Server.User()["activePet"]![0]!["moppleId"]!.GetValue<string>());
        Assert.Equal(PetInspector.instance.GetMoppleName(picked), game.Text("PetInfoForWorld/NotEmpty/Info/Name"));
        Assert.True(hub.Find(IconPath)!.ActiveSelf);
        Assert.Equal(picked, hub.Figure?.code);
    }

    // The earlier selector has no opener in the game; a pick in it reaches the hub by the observer, as the selection's does.
    [Fact]
    public async Task AMopplePickedInTheEarlierSelectorIsEquippedAndEveryCellFollowsASort()
    {
        var game = await Game.Start(Preset.Veteran);
        Open(game);
        var before = game.User.GetEquipPet()!.moppleId;
        // The arguments are the slot to fill, the Mopples on offer and the expeditions under way;
        // the empty dictionary says that nobody is away.
        game.ShowLayer(nameof(PetSelectorLayer), [MoppleSlot.NORMAL, PetInspector.instance.GetOwnedPetList(), new Dictionary<MoppleSlot, ExploreMopple>()]);
        var selector = game.WaitForLayer<PetSelectorLayer>();
        game.Tap("Sorting/Level").Wait(0.5f);
        // There may be more cells than Mopples on offer, so just the leading ones are compared.
        Assert.Equal(selector.Offered.Select(pet => pet.moppleId), selector.Cells.Take(selector.Offered.Count).Select(cell => cell.PetCode));

        // A cell can hold a Mopple and still be out of sight or disabled, so both are checked
        // before it is tapped.
        var pick = selector.Cells.First(cell => cell.PetCode != before && cell.Object.ActiveInTree && cell.isEnable && IsFree(game, cell.PetCode!));
        var picked = pick.PetCode!;
        game.Tap(pick).WaitUntil(() => game.TopLayer is PetShopLayer).WaitUntilIdle();
        Assert.Equal(picked, game.Server.User()["activePet"]![0]!["moppleId"]!.GetValue<string>());
    }

    // Opened on the way to a stage from the lobby, where no map of it is held yet, the hub closes to that stage's information screen,
    // which fetches the map before its ready screen can start it.
    [Fact]
    public async Task ClosedOnTheWayToAStageTheHubLeadsByThatStagesInformationScreen()
    {
        const int stage = 20;
        var game = (await Game.Start(Preset.AtStage(stage))).WaitForLobby();
        SharedData.instance.stage = stage;
        // The starting condition of the journey: with a map already held, the check after the
        // information screen opens would pass without any fetch.
        Assert.Null(MapData.instance.Current);
        game.ShowLayer(nameof(PetShopLayer), [true]);
        game.WaitForLayer<PetShopLayer>();
        game.Tap("Done").WaitUntilIdle().Tap("BtnClose");

        game.WaitForLayer<StageInfoLayer>();
        Assert.Equal(stage, MapData.instance.Current?.stageNum);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        Assert.Equal(stage, MapData.instance.Current?.stageNum);
    }

    [Fact]
    public async Task TheGridPagesAndTakesTapsAgainAfterTheInfoScreenCloses()
    {
        var game = await Game.Start(Preset.Veteran);
        var hub = Open(game);
        // A page holds six cells, so six pages stand for 31 to 36 listed Mopples.
        Assert.Equal(6, hub.TotalPage);
        game.Tap("Collected/NextPage").Wait(1);
        Assert.Equal(2, hub.CurrentPage);
        Assert.True(game.Find("Collected/PetList/Page2")?.ActiveSelf);
        // A distant page may be inactive or not exist at all, and both count as not shown.
        Assert.False(game.Find("Collected/PetList/Page5")?.ActiveSelf ?? false);

        // Skipping the first six cells lands on page 2, the page now in view. A Mopple with goods
        // ready is passed over, so that the tap opens the information screen.
        var cell = hub.Cells.Skip(6).First(cell => !IsReadyProducer(cell.PetCode));
        var info = game.Tap(cell).WaitForLayer<PetInfoLayer>();
        Assert.Equal(cell.PetCode, info.pet?.moppleId);
        // The hub must not stay busy behind the information screen, or it would ignore taps once
        // that closes.
        Assert.False(hub.IsBusy);
        game.Back().WaitUntil(() => game.TopLayer is PetShopLayer).WaitUntilIdle();
        game.Tap("BtnClose").WaitForNoLayer();
    }

    // The cells of the page beside the first make their figures over the frames after the hub shows; a sort and a page turn tapped
    // before they all have leave every cell bound in the list's order, and the page turned to shows its Mopples at once.
    [Fact]
    public async Task ASortAndAPageTurnTappedAsTheHubShowsLeaveEveryCellInTheListsOrder()
    {
        var game = await Game.Start(Preset.Veteran);
        // Marked as shown beforehand so that the hub can be tapped straight away. Open would tap
        // Done and wait until idle, by which time the figures this test wants unfinished could be
        // made.
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        var hub = game.ShowLayer<PetShopLayer>(nameof(PetShopLayer));
        Assert.Equal(hub.Listed.Count, hub.Cells.Count);
        Assert.All(hub.Cells.Take(6), cell => Assert.Equal(cell.PetCode, cell.Figure?.code));
        // Proves that the race is really on: if the second page already had its figures, the taps
        // below would test nothing.
        Assert.Contains(hub.Cells.Skip(6).Take(6), cell => cell.Figure is null);

        // No wait stands between the two taps or before the checks after them, so the page turned
        // to must have its figures at once.
        game.Tap("Collected/Sorting/Level").Tap("Collected/NextPage");
        Assert.Equal(2, hub.CurrentPage);
        Assert.All(hub.Cells.Skip(6).Take(6), cell => Assert.Equal(cell.PetCode, cell.Figure?.code));

        game.Wait(1);
        // A copy is sorted by the same rule and compared with the hub's list, which shows that the
        // early tap on the sort took effect and was not lost.
        var byLevel = hub.Listed.ToList();
        PetShopLayer.SortPet(byLevel, PetShopLayer.MoppleSortType.Level);
        Assert.Equal(byLevel, hub.Listed);
        Assert.Equal(hub.Listed.Select(pet => pet.moppleId), hub.Cells.Select(cell => cell.PetCode ?? ""));
        // Eighteen cells are three pages: the current one and its neighbour on either side.
        Assert.All(hub.Cells.Take(18), cell => Assert.Equal(cell.PetCode, cell.Figure?.code));
    }

    [Fact]
    public async Task TheExpeditionPanelCountsDownTheServersExpeditions()
    {
        var (game, hub) = await OpenWithOneAway();
        var silver = hub.ExploreSlots[1];
        Assert.Equal("B-1", silver.Shown?.moppleId);
        // Remaining time is held as negative milliseconds. Ninety minutes are 5,400,000, and the
        // range allows ten seconds to pass between setting up the preset and this check, which is
        // also why the text is matched only as far as 01:29.
        Assert.InRange(silver.Shown!.remainTime, -5_400_000, -5_390_000);
        Assert.StartsWith("01:29:", game.Text("slot1/NotEmpty/Progress/RemainTime"));
        Assert.Null(hub.ExploreSlots[0].Shown);
    }

    // What the hub itself never calls: a slot's key and its send effect, the count of Mopples of each slot, the selector's lookup of
    // who is away, and an owned cell emptied back to a ready one.
    [Fact]
    public async Task TheExpeditionPartsAnswerForTheirSlotsAndTheSendDropsTheMoppleIn()
    {
        var (game, hub) = await OpenWithOneAway();
        Assert.Equal([MoppleSlot.EXPLORE_BRONZE, MoppleSlot.EXPLORE_SILVER, MoppleSlot.EXPLORE_GOLD], hub.ExploreSlots.Select(slot => slot.GetMoppleSlot()));

        var silver = hub.ExploreSlots[1];
        silver.ShowSendEffect();
        game.Wait(0.1f);
        // Shortly after the start the figure is still invisible and 135 above its place; once the
        // effect is over it must be opaque, at height 0 and at its normal scale.
        Assert.Equal((0f, 135f), (silver.Figure!.Alpha, silver.Figure.Object.LocalY));
        game.Wait(1.5f);
        Assert.Equal((1f, 0f, Vector3.One), (silver.Figure.Alpha, silver.Figure.Object.LocalY, silver.Figure.Object.LocalScale));

        // The counts over all slots must add up to the owned Mopples, so none is missed or counted
        // twice.
        Assert.Equal(game.User.ownPets!.Count, Enum.GetValues<MoppleSlot>().Sum(hub.GetEnableExploreCount));
        Assert.True(hub.GetEnableExploreCount(MoppleSlot.NORMAL) > 0);

        // The selector judges who is away by the dictionary it is given, so this record is enough
        // to make B-1 count as away.
        var away = new ExploreMopple { moppleId = "B-1", productHour = 2, remainTime = -5_000_000 };
        game.ShowLayer(nameof(PetSelectorLayer), [MoppleSlot.NORMAL, PetInspector.instance.GetOwnedPetList(), new Dictionary<MoppleSlot, ExploreMopple> { [MoppleSlot.EXPLORE_SILVER] = away }]);
        var selector = game.WaitForLayer<PetSelectorLayer>();
        Assert.Equal((true, false), (selector.IsActiveExplore("B-1"), selector.IsActiveExplore("P-1")));

        var cell = selector.Cells.First(cell => !cell.IsEmpty());
        // Emptying an owned cell has to swap its two halves and its background together, or the
        // cell would show leftovers of the Mopple it held.
        cell.SetReady();
        Assert.Equal((true, false, true), (cell.Find("Empty")!.ActiveSelf, cell.Find("NotEmpty")!.ActiveSelf, cell.IsEmpty()));
        Assert.Equal(cell.bgSpriteNotOwn, cell.Get<Sprite>("Bg").SpriteName);
    }

    [Fact]
    public async Task AFailedShopRequestClosesTheHub()
    {
        var game = await Game.Start(Preset.Veteran);
        // Added after the game has started, so that the failure meets the hub's request and not
        // the start.
        game.Server.Faults.Add(ServerFault.Http500, Shop);
        SceneManager.instance.ShowLayer(nameof(PetShopLayer));
        // The hub goes first and leaves an error popup, which has to be dismissed before no layer
        // remains.
        game.WaitUntil(() => game.TopLayer is not PetShopLayer).Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Null(game.TopLayer);
    }

    /// <summary>
    /// At 1.5 hours the length is cut to one whole hour, so 30 minutes left fill half of 120, which
    /// is 60; the exact length would give 80. Half an hour has no whole hour and is measured
    /// exactly: 15 of 30 minutes, again 60. Zero hours give a full bar, which avoids dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1.5, -1_800_000, 60)]
    [InlineData(0.5, -900_000, 60)]
    [InlineData(0, -5_000, 120)]
    [InlineData(2, -7_200_000, 0)]
    public void AnExpeditionBarIsMeasuredByItsWholeHoursOrItsExactLength(double hours, long remain, int width) =>
        Assert.Equal(width, Pimbel.World.ExploreSlot.BarWidth(120, hours, remain));

    /// <summary>
    /// The argument is 25 hours, 1 minute and 1 second, or 90,061 seconds, as negative
    /// milliseconds. The hours must run on to 25 and not wrap to 01.
    /// </summary>
    [Fact]
    public void RemainingTimeCountsHoursPastADay() =>
        Assert.Equal("25:01:01", Pimbel.World.ExploreSlot.RemainText(-((((24 + 1) * 60) + 1) * 60 + 1) * 1000L));

    [Fact]
    public async Task AnExpeditionCellTurnsCompleteAndDropsItsRecord()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var cell = game.ShowTemplate("PetShopExploreInfo").EnsureComponent<Pimbel.World.ExploreSlot>();
        cell.Init(MoppleSlot.EXPLORE_SILVER);
        // One second is left. The done mark shows after a single step, but the record is dropped
        // only once that second has run out.
        cell.UpdateInfo(new ExploreMopple { moppleId = "B-1", productHour = 1, remainTime = -1000 });
        game.Step();
        Assert.True(game.Find("Progress/Done")?.ActiveSelf);
        game.Wait(1.1f);
        Assert.Null(cell.Shown);
    }

    [Fact]
    public async Task ASlotRowOpensFromDisabledToEquipAndShowsARareMopple()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var cell = game.ShowTemplate("GridItemPetSlot").GetComponent<GridItemPetSlot>();
        // The index counts from zero, so 1 is labelled STAGE 2. The cell gets its index and its
        // Mopple before UpdateData, and the texts are read after it.
        cell.init(1);
        cell.SetData(new UserPet { moppleId = "B-5", level = 6 });
        cell.UpdateData(0);
        Assert.Equal("STAGE 2", game.Text("Stage/Text"));
        Assert.Equal("Lv 6", game.Text("NotEmpty/LabelLV"));
        Assert.Equal("rarity_unique_01", game.Get<Sprite>("NotEmpty/SpRare/Sprite").SpriteName);

        // Setting the state is enough to disable the cell and change its button, with no further
        // update call.
        cell.purchasedState = 0;
        Assert.False(cell.isEnable);
        Assert.Equal("Locked", game.Text("BtnChange/Text"));
        // The effect itself moves the state from 0 to 1 and removes its own object when it ends,
        // so the wait has to outlast it.
        cell.DisplayOpenSlotEffect();
        game.Wait(1.5f);
        Assert.Equal(1, cell.PurchasedState);
        Assert.True(cell.isEnable);
        Assert.Equal("Equip", game.Text("BtnChange/Text"));
        Assert.Null(game.Find("SpEffectOpen"));
    }

    /// <summary>
    /// True for an owned Mopple that can produce and has no production time left. An id without
    /// table data or without an owned Mopple fails the patterns and gives false.
    /// </summary>
    private static bool IsReadyProducer(string? id) =>
        PetInspector.instance.GetMoppleMeta(id) is { HasProductSkill: true } && PetInspector.instance.GetUserPet(id) is { remainProductEndTime: 0 };

    // Neither away nor resting, so that the hub lets it go.
    private static bool IsFree(Game game, string id) =>
        game.User.ownPets!.Find(pet => pet.moppleId == id) is { slot: MoppleSlot.NONE or MoppleSlot.NORMAL, remainBreakEndTime: <= 0 };

    // B-1 is half an hour into a two-hour expedition in the silver slot, and the hub shows its expedition panel.
    private static async Task<(Game, PetShopLayer)> OpenWithOneAway()
    {
        // Starting 30 minutes ago and ending in 90 makes the two-hour length, and both times are
        // taken from the server's clock so that the remainder is predictable.
        var game = await Game.Start(Preset.Veteran.With(call => call.Section<MoppleDuties>().Expeditions["B-1"] =
            new(Slot: (int)MoppleSlot.EXPLORE_SILVER, call.Now.AddMinutes(-30), call.Now.AddMinutes(90))));
        var hub = Open(game);
        hub.ShowExplorePanel();
        // One step lets the slots take in their expeditions before a test reads them.
        game.Step();
        return (game, hub);
    }

    /// <summary>
    /// Needs a game started with its interface. It taps Done on the newly opened hub and waits
    /// until idle, so callers get a hub that is ready for taps.
    /// </summary>
    private static PetShopLayer Open(Game game)
    {
        game.ShowLayer(nameof(PetShopLayer));
        var hub = game.WaitForLayer<PetShopLayer>();
        game.Tap("Done").WaitUntilIdle();
        return hub;
    }
}
