/*
 * Drives the Mopple screens of a headless game and checks what they show, from the hub's list and
 * skill card to the info, juice and selection layers. A test starts its own game from a preset,
 * shows or taps open a layer, waits for it, and then reads the live layer, the session state or
 * the server's request log. OpenHub and Listed serve the hub tests: one opens the hub and returns
 * its list, the other turns the rows into ids that can be compared. Session state, such as the
 * received balls or the spin mileage, is set after the start and before the step that reads it.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

/// <summary>The roster's screens, opened straight and looked at.</summary>
public sealed class RosterScreenTests
{
    /// <summary>
    /// One hundred is exactly the price of G-5, whose info screen below reads 0/100 without these
    /// balls, so this preset makes G-5 ready to unlock while it is still unowned.
    /// </summary>
    private static readonly Preset WithBalls = Preset.Veteran.With(call => call.Wallet.Set(GoodsKind.MOPPLE_BALL_GONNO, 100));

    /// <summary>
    /// A row holds a Mopple or goods. The Mopple's id wins, otherwise the goods type's name is
    /// used, such as EXP_QUIB_TWO, so one comparison serves both kinds of list. A row with neither
    /// would give an empty string.
    /// </summary>
    private static string[] Listed(MoppleListUI list) => [.. list.itemDataList.Select(row => row.mopple?.moppleId ?? $"{row.goods?.goodsType}")];

    /// <summary>
    /// The game must be running, and whatever the opening is to read must already be set. The
    /// tutorial is marked as shown before the layer opens, and the second's wait lets the list fill
    /// before it is handed out.
    /// </summary>
    private static MoppleListUI OpenHub(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.ShowLayer("MoppleMainLayer", [false]);
        var hub = game.WaitForLayer<MoppleMainLayer>();
        game.Wait(1);
        return hub.ListUI;
    }

    [Fact]
    public async Task TheHubListsWhatCanBeUnlockedFirstAndWhatIsLockedLast()
    {
        var game = await Game.StartBare(WithBalls);
        // This has to come before OpenHub, because opening the hub uses the entry up: the set is
        // found empty further down.
        MoppleState.Session.latestReceivedMoppleBalls.Add(GoodsType.MOPPLE_BALL_PELISA);
        var list = OpenHub(game);
        // This is a snapshot, so the positions found in it still describe the first order after
        // the list is refreshed below.
        var listed = Listed(list);

        // G-5 has its hundred balls; P-5's balls came just now; the owned follow, the locked close the list.
        Assert.Equal(["G-5", "P-5", "B-5"], listed[..3]);
        var pets = PetInspector.instance;
        // G-5 and P-5 are unowned too, yet they lead the list, so the search leaves them out.
        // Without that it would stop at index 0 and the check of the tail would meet owned
        // Mopples.
        var firstLocked = Array.FindIndex(listed, id => pets.GetUserPet(id) is null && id is not ("G-5" or "P-5"));
        Assert.All(listed[firstLocked..], id => Assert.Null(pets.GetUserPet(id)));
        Assert.Empty(MoppleState.Session.latestReceivedMoppleBalls);

        // Once seen, it goes back among the locked.
        list.RefreshMoppleList();
        Assert.Equal(["G-5", "B-5"], Listed(list)[..2]);
        // P-5 has left the front, so what stood behind it moves up by one. If the locked began at
        // 10 before, they begin at 9 now, and P-5 may stand there at the earliest. Had it
        // vanished, IndexOf would give -1 and fail.
        Assert.True(Array.IndexOf(Listed(list), "P-5") >= firstLocked - 1);
    }

    // The open skill card ends under its last row, however many rows the equipped Mopple has.
    [Fact]
    public async Task TheOpenSkillCardEndsUnderItsLastRow()
    {
        var game = await Game.StartBare(Preset.Veteran);
        OpenHub(game);
        game.Tap("101_DescFold").Wait(1);
        var card = game.Get("Top/HoldObject/102_DescOpen");
        // Hidden rows are left out, since their places would otherwise count towards the lowest
        // edge measured below.
        var rows = card.Get("MoppleSkill").Children.Where(row => row.ActiveSelf).ToList();
        Assert.InRange(rows.Count, 3, 6);
        // Card, rows and fold button are all measured against the card's parent, so their edges
        // can be compared directly.
        var bounds = card.GetComponent<Sprite>()!.Object.WidgetBounds(card.Parent);
        // Heights grow upwards, so the lowest row is the one with the smallest bottom.
        var lastRow = rows.Min(row => row.WidgetBounds(card.Parent).Bottom);
        // The margin is the row's bottom less the card's. A row ending at -200 in a card ending at
        // -220 leaves 20, which passes; a negative result would mean that the row sticks out
        // below.
        Assert.InRange(lastRow - bounds.Bottom, 8, 40);
        Assert.True(game.Get("Top/HoldObject/102_DescOpen/Fold").WidgetBounds(card.Parent).Top <= bounds.Top, "the fold button leaves the card");
    }

    [Fact]
    public async Task TheExperienceFilterShowsEveryKindStrongestFirstAndTheSortButtonsTakeTurns()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var list = OpenHub(game);
        // This filter lists goods in place of Mopples, so Listed falls back to the goods types
        // here.
        list.OnSortOneMopple("Quib");
        Assert.Equal(["EXP_QUIB_THREE", "EXP_QUIB_TWO", "EXP_QUIB_ONE"], Listed(list));

        list.OnSortOneMopple("B");
        Assert.All(Listed(list), id => Assert.StartsWith("B-", id));
        Assert.Equal(MoppleListUI.MoppleSortType.GRADE_DESC, list.sortType);
        list.OnSortLevel();
        Assert.Equal(MoppleListUI.MoppleSortType.LEVEL_DESC, list.sortType);
        list.OnSortGrade();
        Assert.Equal(MoppleListUI.MoppleSortType.GRADE_DESC, list.sortType);
        // Coming from the level sort, the grade button began with descending; pressed again while
        // grade is already the sort, it turns the direction round.
        list.OnSortGrade();
        Assert.Equal(MoppleListUI.MoppleSortType.GRADE_ASC, list.sortType);
        Assert.Equal("B-1", Listed(list)[0]);
        Assert.True(list.Find("SortingButtons/GradeButton/Asc")!.ActiveSelf);

        // The Quib shortcut goes from a group straight to the experience goods, keeping the sort.
        list.OnFilterQuib();
        // Sorting the names first makes this a check of which goods are listed, not of their
        // order. Ordinally ONE comes before THREE and THREE before TWO.
        Assert.Equal(["EXP_QUIB_ONE", "EXP_QUIB_THREE", "EXP_QUIB_TWO"], Listed(list).Order(StringComparer.Ordinal));
        Assert.Equal(MoppleListUI.MoppleSortType.GRADE_ASC, list.sortType);
    }

    [Fact]
    public async Task TheInfoOfAnUnownedFiveStarShowsItsBallsAndAsksForTheUnlockBeforeALevelUp()
    {
        // The plain veteran preset is used, not WithBalls, so that G-5 is unowned and its ball
        // count stands at zero.
        var game = await Game.StartBare(Preset.Veteran);
        game.ShowLayer("PetInfoLayer", [PetInspector.instance.GetPetInfo("G-5"), PET_INFO_CALL_TYPE.PET_SHOP, null]);
        var info = game.WaitForLayer<PetInfoLayer>();
        game.Wait(1);

        Assert.Equal("1", info.levelLabel.Text);
        Assert.True(info.mopple!.Noise);
        Assert.Equal("0/100", game.Text("BallCount/Label"));
        Assert.True(info.btnDeactive.ActiveSelf);
        Assert.False(info.btnActive.ActiveSelf);
        // The level-up button stays visible for a locked Mopple, because tapping it is what brings
        // up the request to unlock first.
        Assert.True(info.Find("BtnLevelup")!.ActiveSelf);
        Assert.False(info.Find("Product")!.ActiveSelf);
        game.Tap("BtnLevelup").WaitForText("Unlock this Mopple first,");
        // The refusal must come from the client itself: no level-up request may have reached the
        // server.
        Assert.DoesNotContain(game.Server.Requests, request => request.Contains("/api/mopple/moppleExpMap", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ARestingMoppleShowsItsTimerAndAProducerNoExpeditionRow()
    {
        var game = await Game.StartBare(Preset.Veteran.With(call =>
        {
            // The level puts R-2 in the roster, so that its info is shown as that of an owned
            // Mopple.
            call.Section<MoppleRoster>().Levels["R-2"] = 1;
            call.Section<MoppleDuties>().RestsUntil["B-3"] = call.Now.AddSeconds(90);
            call.Section<MoppleDuties>().RestsUntil["R-2"] = call.Now.AddSeconds(90);
        }));

        game.ShowLayer("PetInfoLayer", [PetInspector.instance.GetPetInfo("B-3"), PET_INFO_CALL_TYPE.PET_SHOP, null]);
        var info = game.WaitForLayer<PetInfoLayer>();
        game.Wait(1);
        Assert.True(info.restIcon.ActiveSelf);
        // Ninety seconds were set at the start and one has passed since the layer came up, which
        // leaves 89, or 00:01:29.
        Assert.Equal("00:01:29", game.Text("Skill2/Progress/Timer"));
        // With the second already waited, this goes past the end of the rest, so the progress bar
        // must have gone by itself while the layer stayed open.
        game.Wait(90);
        Assert.False(info.Find("Info/Skills/Skill2/Progress")!.ActiveSelf);
        game.Back().WaitForNoLayer();

        game.ShowLayer("PetInfoLayer", [PetInspector.instance.GetPetInfo("R-2"), PET_INFO_CALL_TYPE.PET_SHOP, null]);
        var producer = game.WaitForLayer<PetInfoLayer>();
        game.Wait(1);
        // Filtering by name keeps other children of the container out. B-3 carried its timer on
        // Skill2; the producer must not show that row at all.
        var rows = producer.Find("Info/Skills")!.Children.Where(row => row.ActiveSelf && row.Name.StartsWith("Skill", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Skill0", "Skill1"], rows.Select(row => row.Name));
        // With two rows left, they stand 40 apart at 60 and 20, so the heights are checked as well
        // as the names.
        Assert.Equal([60f, 20f], rows.Select(row => row.LocalY));
        Assert.Contains("Makes Coins x200", game.Text("Skill1/Desc"));
    }

    [Fact]
    public async Task TheRecoveryJuicesListChoosesTheStrongestAndATapChoosesAnother()
    {
        var game = await Game.StartBare(Preset.Veteran.With(call =>
        {
            foreach (var id in new[] { "B-1", "B-5", "T-4", "P-4" })
                call.Section<MoppleDuties>().RestsUntil[id] = call.Now.AddMinutes(30);
        }));
        // The layer is handed the resting Mopples by its caller, so they are picked here by their
        // remaining break. The order expected below shows that the list sorts them itself.
        var resting = PimbelUtils.User!.ownPets.Where(pet => pet.remainBreakEndTime > 0).ToList();
        game.ShowLayer("ItemBuyConfirm_Layer", [new MagicJuice { buffId = MagicJuiceType.IMMEDIATE_MOPPLES_RECOVERY }, null, resting]);
        game.WaitForLayer("ItemBuyConfirm_Layer");
        game.Wait(1);

        var list = game.Get<ItemBuyConfirmMoppleListUI>("MoppleListUI");
        Assert.Equal(["B-5", "T-4", "P-4", "B-1"], list.itemDataList.Select(row => row.mopple!.moppleId));
        // The first row is chosen on opening, before any tap, and the choice is kept in the shop's
        // session.
        Assert.Equal("B-5", ShopState.Session.onBreakMoppleId);

        // The view reuses its row objects, so the inactive spares are dropped. What remains lines
        // up with the data, which makes rows[2] the row of P-4.
        var rows = list.moppleListView.GetList().Select(pooled => pooled.m_ItemObject).Where(row => row.ActiveSelf).ToList();
        game.Tap(rows[2]);
        Assert.Equal("P-4", ShopState.Session.onBreakMoppleId);
        // The background sprite's name ends in 2 for the chosen row and in 1 for the others, so
        // comparing the last character also proves that B-5 lost its mark.
        Assert.Equal(["1", "1", "2", "1"], rows.Select(row => row.Get<Sprite>("BgSprite").SpriteName![^1..]));
    }

    [Fact]
    public async Task TheSelectionScreenPlacesItselfByItsPurposeAndRunsTheReleaseFirst()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var pets = PetInspector.instance;
        List<Pet> three = [pets.GetPetInfo("B-1"), pets.GetPetInfo("G-1"), pets.GetPetInfo("R-3")];
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.EXPLORE, three]);
        var select = game.WaitForLayer<MoppleSelectLayer>();
        // Sorted before comparing, so this checks who is listed and leaves the screen's own order
        // open.
        Assert.Equal(["B-1", "G-1", "R-3"], Listed(select.ListUI).Order());
        Assert.True(select.Find("ReleaseButton")!.ActiveSelf);
        Assert.False(select.Find("CloseButton")!.ActiveSelf);
        Assert.Equal("Who goes exploring?", game.Text("DescLabel"));
        Assert.False(select.Find("EquipMoppleRoot")!.ActiveSelf);

        // Both callbacks write to one list, so the order of the entries shows which ran first.
        var order = new List<string>();
        select.SetReleaseCallback(() => order.Add("release"));
        select.OnClose += () => order.Add("closed");
        game.Tap("ReleaseButton").WaitForNoLayer();
        Assert.Equal(["release", "closed"], order);
    }

    [Fact]
    public async Task ALongRosterFlickedToItsEndAndBackShowsEachRowsOwnFigureOnce()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var catalogue = PetInspector.instance.GetEnablePetList();
        // The catalogue is repeated once by the remainder: with 30 characters, rows 0 and 30 both
        // show the first. The roster is then long enough to scroll, and one character can be in
        // view twice.
        List<Pet> roster = [.. Enumerable.Range(0, 2 * catalogue.Count).Select(i => catalogue[i % catalogue.Count])];
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.EXPLORE, roster]);
        var list = game.WaitForLayer<MoppleSelectLayer>().ListUI;
        var view = list.moppleListView.m_ScrollView;

        // Part of the way, to the end, and back to the start: rows are bound again, with read-ahead, spares and new figures.
        foreach (var (direction, frames) in new[] { (-1, 8), (-1, 400), (1, 400) })
        {
            // A pass ends at its frame count or at the list's edge, whichever comes first.
            // Progress runs from 0 to 1, and a negative direction moves towards 1, so the pass of
            // 8 frames is meant to stop on the way.
            for (var frame = 0; frame < frames && (direction < 0 ? view.Progress.X < 1 : view.Progress.X > 0); frame++)
            {
                // The momentum is set anew for each frame, so the flick doesn't slow down before
                // it reaches the edge.
                view.Momentum = new Vector2(direction * 1500, 0);
                game.Step();
            }

            game.Wait(1);
            foreach (var pooled in list.moppleListView.GetList())
            {
                var item = pooled.m_ItemObject.GetComponent<MoppleListItem>();
                if (!pooled.m_ItemObject.ActiveSelf || item.moppleId is not { } id)
                    continue;

                var shown = pooled.m_ItemObject.FindAllInChildren<Mopple>(includeInactive: false);
                // Exactly one visible figure, with the row's own code: a figure left over from the
                // row's earlier Mopple would show up here as a second entry.
                Assert.Equal([id], shown.Select(figure => figure.code));
                Assert.Same(item.moppleObject, shown[0]);

                // A re-dressed figure wears the character's own skeleton and name, as a new copy would.
                Assert.Equal([$"Mopple_{id}", $"Mopple_{id}"], [shown[0].Object.Name, shown[0].spine!.Data!.Name]);
            }
        }

        Assert.True(view.Progress.X <= 0.01f, $"The list is back at {view.Progress.X}.");
        var kept = list.Object.FindAllInChildren<Mopple>().GroupBy(figure => figure.code);
        // Two are allowed because the roster holds each character twice.
        Assert.All(kept, figures => Assert.True(figures.Count() <= 2, $"{figures.Key} has {figures.Count()} figures."));

        // Plain figures are re-dressed rather than copied, so the list holds far fewer than one for each character it showed.
        Assert.True(kept.Sum(figures => figures.Count()) < catalogue.Count, $"{kept.Sum(figures => figures.Count())} figures are kept.");
    }

    [Fact]
    public async Task AnUnlockedRowTakesTouchesAgainAtItsAnimationsEvent()
    {
        var game = await Game.StartBare(WithBalls);
        var list = OpenHub(game);
        var row = list.moppleListView.GetList().Select(pooled => pooled.m_ItemObject).First(row => row.GetComponent<MoppleListItem>().moppleId == "G-5");
        // The callback is called directly, so the animation and its touch lock run without an
        // unlock being bought from the server.
        row.GetComponent<MoppleListItem>().UnlockCallBack();
        Assert.False(TouchGate.IsOpen);
        game.Wait(2);
        Assert.True(TouchGate.IsOpen);
        Assert.False(row.Find("UnlockAnimation")!.ActiveSelf);
    }

    [Fact]
    public async Task AHubWhoseShopIsRefusedClosesAndLeavesTheLobbyFree()
    {
        var game = await Game.Start(Preset.Stage14);
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/shop/product/mopplespin");
        game.Tap("Bottom/Pet").Tap("PopupLayer/Ok").WaitForNoLayer();
        Assert.False(game.Find("MoppleMainLayer") is { ActiveInTree: true });
        // The same button must now open the hub, which it couldn't if the refused attempt had left
        // a layer or a touch lock behind.
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
    }

    [Fact]
    public async Task TheRowsLevelAndNameDrawAboveTheirFigure()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var list = OpenHub(game);
        game.Wait(1);
        // The renderers come in drawing order, so a higher index lies above a lower one.
        var drawn = SceneRenderer.VisibleRenderers();
        var checkedRows = 0;
        foreach (var pooled in list.moppleListView.GetList())
        {
            var item = pooled.m_ItemObject.GetComponent<MoppleListItem>();
            if (!pooled.m_ItemObject.ActiveInTree || item.moppleObject is not { } figure)
                continue;

            // A figure may consist of several renderers, so the label's first one is compared with
            // the figure's last.
            var lastOfFigure = drawn.FindLastIndex(renderer => renderer.Object.IsWithin(figure.Object));
            foreach (var path in new[] { "Mopple/LevelLabel", "Mopple/NameLabel" })
            {
                var label = pooled.m_ItemObject.Find(path)!;
                var at = drawn.FindIndex(renderer => renderer.Object.IsWithin(label));
                // A label with no visible renderer has no place in the order and is passed over.
                if (at < 0)
                    continue;
                Assert.True(at > lastOfFigure, $"{item.moppleId}'s {path} draws at {at}, under its figure's {lastOfFigure}.");
            }

            checkedRows++;
        }

        // Rows without a figure are skipped above, so this keeps the test from passing when hardly
        // anything was compared.
        Assert.True(checkedRows >= 4, $"Only {checkedRows} rows had figures.");
    }

    /// <summary>
    /// A count of null stands for the full gauge: the label is hidden and the MileageMax mark takes
    /// its place.
    /// </summary>
    [Fact]
    public async Task TheMachinesGaugeCountsItsMileageUntilItIsFull()
    {
        var game = await Game.StartBare(Preset.Veteran);
        OpenHub(game);
        var hub = game.WaitForLayer<MoppleMainLayer>();
        var shared = SharedData.instance;
        // A machine that names no top counts as full, as the mark has always said.
        foreach (var (mileage, most, count) in new (int, int, string?)[] { (0, 10, "0/10"), (9, 10, "9/10"), (10, 10, null), (3, 0, null) })
        {
            (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage) = (mileage, most);
            hub.UpdateGachaButton();
            var label = hub.Get<Label>("MoppleGacha/MileageLabel");
            Assert.Equal(count is not null, label.Object.ActiveSelf);
            Assert.Equal(count is null, hub.Find("MoppleGacha/MileageMax")!.ActiveSelf);
            if (count is not null)
                Assert.Equal(count, label.Text);
        }
    }
}
