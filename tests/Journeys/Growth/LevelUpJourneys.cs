using System.Globalization;
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

/// <summary>Levelling Mopples and Tolmos up by taps, against the server's record of coins, materials and levels.</summary>
public sealed class LevelUpJourneys
{
    private const string LevelUpRequest = "/api/mopple/levelUpMopple";
    private const string TolmoLevelUpRequest = "/api/pet/levelUp";
    private const string TablesRequest = "/api/mopple/moppleExpMap";

    // The "levelup" preset: a veteran with Quib, coins, the four-star Bruko B-4 at level 2 with 40 experience, and Tolmo M-6 at level 3.
    private static readonly Preset Stocked = Preset.Named("levelup");

    private static int Sent(Game game, string path) => game.Server.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    private static int Coins(Game game) => game.Server.Player.Wallet.Count(GoodsKind.COIN);

    private static (int Level, int Exp) MoppleOnServer(Game game, string id) =>
        game.Server.Ask(call => (call.Section<MoppleRoster>().LevelOf(id), call.Section<MoppleRoster>().ExpOf(id)));

    private static (int Level, int Exp) TolmoOnServer(Game game, string id) =>
        game.Server.Ask(call => (call.Section<TolmoRoster>().LevelOf(id), call.Section<TolmoRoster>().ExpOf(id)));

    /// <summary>Where so much experience takes a character, with luck of either rate or none: the server rolls it.</summary>
    private static Standing[] Outcomes(ExperienceTable table, int grade, int cap, Standing from, long exp, bool doubled = false) =>
        [.. new[] { 0, 1.5, 2 }.Select(rate => LevelUpRules.Gain(table, grade, cap, from, LevelUpRules.Boosted(exp, rate, doubled)))];

    private static Game OpenHub(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        return game.Wait(1);
    }

    private static MoppleLevelUpLayer OpenFromInfo(Game game, string id)
    {
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
        OpenHub(game);
        game.Tap("FilterButton/Text").Tap($"Filter/{id[0]}").Wait(0.5f);
        game.Tap(Row(game, id)).WaitForLayer<PetInfoLayer>();
        game.Tap("BtnLevelup");
        var layer = game.WaitForLayer<MoppleLevelUpLayer>();
        game.WaitUntil(() => layer.IsReady).Wait(1);
        return layer;
    }

    private static MoppleListItem Row(Game game, string id) => Reach<MoppleListItem>(game, row => !row.isGoods && row.moppleId == id);

    private static MoppleListItem QuibRow(Game game, GoodsType type) =>
        Reach<MoppleListItem>(game, row => row.isGoods && row.quibGoods?.goodsType == type);

    private static TolmoListItem TolmoCard(Game game, string id) => Reach<TolmoListItem>(game, card => !card.isGoods && card.tolmoId == id);

    private static TolmoListItem TolmoQuibCard(Game game, GoodsType type) =>
        Reach<TolmoListItem>(game, card => card.isGoods && card.quibGoods?.goodsType == type);

    /// <summary>A card of the top layer's list, scrolled into reach as a finger would: the lists run sideways, in pages.</summary>
    private static T Reach<T>(Game game, Func<T, bool> wanted) where T : Component
    {
        var back = false;
        for (var tries = 0; ; tries++)
        {
            var top = game.TopLayer!.Object;
            var card = top.FindAllInChildren<T>(includeInactive: false).FirstOrDefault(wanted);
            if (card is not null && game.CanTap(card.Object.Path))
                return card;

            Assert.True(tries < 16, "The card never came into reach.");
            var view = top.FindAllInChildren<ScrollView>(includeInactive: false)[0];
            game.Drag(view.Object.Path, new Vector2(back ? 300 : -300, 0)).Wait(0.8f);
            back ^= tries == 7;
        }
    }

    private static void FillSlot(Game game, int slot, Func<MoppleListItem> pick)
    {
        game.Tap($"Slots/{slot}").WaitForLayer<MoppleSelectLayer>();
        game.Wait(0.5f).Tap(pick()).WaitUntil(() => game.TopLayer is MoppleLevelUpLayer).Wait(0.3f);
    }

    [Fact]
    public async Task AFourStarMoppleIsLevelledUpOnceForADoubleTapAndTheServerTakesTheCoinsAndTheMaterials()
    {
        var game = await Game.Start(Stocked);
        var (coins, quib) = (Coins(game), game.Server.Player.Wallet.Count(GoodsKind.EXP_QUIB_TWO));
        var layer = OpenFromInfo(game, "B-4");
        Assert.Equal("Musketeer Bruko", game.Text("Curtain/name"));
        Assert.Equal("Lv 2", game.Text("Gauge/level"));
        Assert.Equal("Level up", game.Text("Start/label"));

        // Only Brukos of other grades, and the Quib, are offered; then a Chef Bruko at level 5 and a Quib of the second kind go in.
        game.Tap("Slots/1").WaitForLayer<MoppleSelectLayer>();
        game.Wait(0.5f);
        var offered = game.Get<MoppleSelectLayer>("MoppleSelectLayer").ListUI.itemDataList
            .Select(row => row.mopple?.moppleId ?? $"{row.goods?.goodsType}").ToList();
        Assert.Contains("B-3", offered);
        Assert.DoesNotContain("B-4", offered);
        Assert.DoesNotContain("B-5", offered);
        Assert.All(offered.Where(id => id.Contains('-')), id => Assert.StartsWith("B-", id));
        game.Tap(Row(game, "B-3")).WaitUntil(() => game.TopLayer is MoppleLevelUpLayer).Wait(0.3f);
        FillSlot(game, 2, () => QuibRow(game, GoodsType.EXP_QUIB_TWO));

        // 320 + 150 experience for 720 + 250 coins: level 2 with 40 climbs past 150 and 200 to level 4, with 160 of its 260.
        Assert.Equal(["B-3", ""], layer.moppleSlot.GetMaterialList().Select(info => info.moppleId ?? ""));
        Assert.Equal(470, layer.CalculateMaterialsExp(layer.moppleSlot.GetMaterialList()));
        Assert.Equal("970", game.Text("Start/label"));
        game.Wait(1);
        Assert.Equal("Lv 4", game.Text("Gauge/level"));
        Assert.Equal("61%", game.Text("Gauge/percent"));

        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        Assert.Contains("970", game.Text("Context/Desc/Label"));
        Assert.Equal(Readout.Amount(coins), game.Text("Context/Desc/UseInfo/Count"));

        game.LatencyFrames = 20;
        var buy = Game.PointOf(game.Get("Button/Buy"));
        game.TapAt(buy).TapAt(buy);
        game.LatencyFrames = 0;
        game.WaitUntil(() => layer.HoldsTouch).WaitUntil(() => !layer.HoldsTouch, seconds: 30);

        Assert.Equal(1, Sent(game, LevelUpRequest));
        var (level, exp) = MoppleOnServer(game, "B-4");
        var table = LevelUpRules.Tables.Mopples;
        Assert.Contains(new Standing(level, exp), Outcomes(table, grade: 2, cap: 10, new Standing(2, 40), 470));
        Assert.Equal(coins - 970, Coins(game));
        Assert.Equal(quib - 1, game.Server.Player.Wallet.Count(GoodsKind.EXP_QUIB_TWO));
        Assert.Equal(0, MoppleOnServer(game, "B-3").Level);

        // The screen stands where the server left the Mopple, with its slots empty and its button plain again.
        Assert.Equal($"Lv {level}", game.Text("Gauge/level"));
        Assert.Equal(level, PetInspector.instance.GetUserPet("B-4")!.level);
        Assert.Null(PetInspector.instance.GetUserPet("B-3"));
        Assert.True(layer.moppleSlot.IsEmpty);
        Assert.Equal("Level up", game.Text("Start/label"));
        Assert.True(TouchGate.IsOpen);

        // Closing returns to the hub, which counts one Mopple fewer.
        var owned = PetInspector.instance.GetOwnedPetList().Count;
        game.Tap("Close").WaitUntil(() => game.TopLayer is MoppleMainLayer).Wait(0.5f);
        Assert.StartsWith($"{owned}/", game.Text("MoppleListUI/MoppleCountLabel"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheDoubleEventDoublesTheEstimateAndTheServerButNotThePrice()
    {
        var game = await Game.Start(Preset.Named("levelup-x2"));
        var coins = Coins(game);
        var layer = OpenFromInfo(game, "B-4");
        Assert.True(game.Find("bg/x2")!.ActiveSelf);
        Assert.EndsWith("left", game.Text("bg/LeftTime"), StringComparison.Ordinal);

        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));
        Assert.Equal(120, layer.CalculateMaterialsExp(layer.moppleSlot.GetMaterialList()));
        Assert.Equal("100", game.Text("Start/label"));
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Button/Buy").WaitUntil(() => layer.HoldsTouch).WaitUntil(() => !layer.HoldsTouch, seconds: 30);

        var (level, exp) = MoppleOnServer(game, "B-4");
        Assert.Contains(new Standing(level, exp), Outcomes(LevelUpRules.Tables.Mopples, 2, 10, new Standing(2, 40), 60, doubled: true));
        Assert.Equal(coins - 100, Coins(game));
    }

    /// <summary>
    /// A favoured Mopple's card opened from the machines' rate-up, past the lobby and not through the hub, still wears the double
    /// experience's mark while that runs: the lobby's reply carries the event, where it used to clear it.
    /// </summary>
    [Fact]
    public async Task TheDoubleEventReachesACardOpenedFromTheMachines()
    {
        var game = await Game.Start(Preset.Named("levelup-x2").WithEvent("mopple-gacha-rate-up")
            .With(call => call.Grant(Reward.Of(RewardKind.Mopple, "P-4"))));
        game.CloseLobbyPopups().OpenMoppleGacha().Wait(2);
        Assert.Null(game.Find("/UI Root/Layers/MoppleMainLayer"));

        game.Tap(game.FindAll("Event/RateUp/Mopple/EventTarget/StageSprite")[0]).WaitForLayer<PetInfoLayer>();
        Assert.True(game.Find("BtnLevelup/x2")?.ActiveInTree);
    }

    // The level-up holds from its confirmation, through its request, to the gauge's last climb: the top bar's "+", the start button
    // and the back key thrown at it meanwhile open nothing, buy nothing twice and cut nothing short.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheLevelUpShortNorPaysTwice()
    {
        var game = await Game.Start(Stocked);
        var coins = Coins(game);
        var layer = OpenFromInfo(game, "B-4");
        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));
        var (plus, start) = (game.TopBarPlus, Game.PointOf(game.Get("Start")));
        var price = int.Parse(game.Text("Start/label"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 40;
        game.Tap("Button/Buy").WaitUntil(() => game.TopLayer == layer);
        game.PokeWhile(() => layer.HoldsTouch, "the level-up", plus, start);
        game.LatencyFrames = 0;

        Assert.Same(layer, game.TopLayer);
        Assert.Equal(1, Sent(game, LevelUpRequest));
        Assert.Equal(coins - price, Coins(game));
        Assert.Equal($"Lv {MoppleOnServer(game, "B-4").Level}", game.Text("Gauge/level"));
        Assert.True(layer.moppleSlot.IsEmpty);
    }

    [Fact]
    public async Task ADoubleEventThatEndsWhileTheScreenIsOpenClosesItAndIsForgotten()
    {
        var game = await Game.Start(Preset.Named("levelup-x2"));
        var layer = OpenFromInfo(game, "B-4");
        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));
        Assert.NotNull(layer.expX2Event);

        game.AdvanceClock(TimeSpan.FromDays(40)).Wait(1.5f);
        Assert.Equal("Event over!", game.Text("bg/LeftTime"));
        Assert.Equal(60, layer.CalculateMaterialsExp(layer.moppleSlot.GetMaterialList()));
        game.Tap("Start").WaitForText("The double experience event is over.").Tap("PopupLayer/Ok");
        game.WaitUntil(() => layer.IsClosed);
        Assert.Null(MoppleState.Session.moppleLevelUpExpX2Event);
        Assert.Equal(0, Sent(game, LevelUpRequest));
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task AFiveStarTolmoIsFedAnotherAndTheTolmoScreensFollow()
    {
        var game = await Game.Start(Stocked);
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
        var coins = Coins(game);
        game.ShowLayer(nameof(TolmoInfoLayer), TolmoInspector.instance.GetTolmoInfo("M-6"), TOLMO_INFO_CALL_TYPE.INVENTORY);
        game.Wait(0.5f).Tap("Buttons/Levelup");
        var layer = game.WaitForLayer<MoppleLevelUpLayer>();
        game.WaitUntil(() => layer.IsReady).Wait(1);
        Assert.True(layer.isTolmo);
        Assert.DoesNotContain(game.LayerNames, name => name == nameof(TolmoInfoLayer));
        Assert.Equal("Lv 3", game.Text("Gauge/level"));

        // Dewy, a three-star at level 10, still has a collection reward to take: the screen says so and sends nothing.
        game.Tap("Slots/1");
        var select = game.WaitForLayer<TolmoSelectLayer>();
        game.Wait(0.5f);
        Assert.DoesNotContain(select.List.Rows, row => row.tolmo?.id is "M-6" or "M-7");

        // The window holds the list, the text under it and the release button, with no empty band between them.
        var (frame, desc, release) = (select.Get<Widget>("Frame"), select.Get("DescSeat/Desc"), select.Get("Release"));
        Assert.InRange(desc.Position.Y, release.Position.Y, select.Get("ListSeat/List").Position.Y);
        Assert.InRange(release.LocalPosition.Y - (frame.Object.LocalPosition.Y - frame.Height / 2), 60, 120);
        game.Tap(TolmoCard(game, "M-1")).WaitUntil(() => game.TopLayer is MoppleLevelUpLayer).Wait(0.3f);
        Assert.Equal("420", game.Text("Start/label"));
        game.Tap("Start").WaitForLayer<MoppleLevelupCollecitonLayer>();
        game.Wait(0.5f).Tap("MoppleLevelupCollecitonLayer/Cancel").WaitUntil(() => game.TopLayer is MoppleLevelUpLayer);
        Assert.Equal(0, Sent(game, TolmoLevelUpRequest));

        // Its OK leads to the collection book, and closing the book comes back here.
        PimbelUtils.SetTutorialShown(TutorialType.COLLECTION);
        game.Tap("Start").WaitForLayer<MoppleLevelupCollecitonLayer>();
        game.Wait(0.5f).Tap("MoppleLevelupCollecitonLayer/Ok").WaitForLayer("CollectionLayer");
        game.Wait(1).Tap("CollectionLayer/CloseButton").WaitUntil(() => game.TopLayer is MoppleLevelUpLayer).Wait(0.5f);
        Assert.Equal(0, Sent(game, TolmoLevelUpRequest));

        // Tapping the filled slot takes Dewy out; the release button leaves it empty; a little Quib goes in its place.
        game.Tap("Slots/1").WaitForLayer<TolmoSelectLayer>();
        game.Wait(0.5f).Tap("Release").WaitUntil(() => game.TopLayer is MoppleLevelUpLayer);
        Assert.True(layer.moppleSlot.GetMaterialTolmoList() is []);
        Assert.Equal("Level up", game.Text("Start/label"));
        game.Tap("Slots/1").WaitForLayer<TolmoSelectLayer>();
        game.Wait(0.5f).Tap(TolmoQuibCard(game, GoodsType.EXP_QUIB_ONE)).WaitUntil(() => game.TopLayer is MoppleLevelUpLayer).Wait(0.3f);
        Assert.Equal("100", game.Text("Start/label"));

        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Button/Buy").WaitUntil(() => layer.HoldsTouch).WaitUntil(() => !layer.HoldsTouch, seconds: 30);

        Assert.Equal(1, Sent(game, TolmoLevelUpRequest));
        var (level, exp) = TolmoOnServer(game, "M-6");
        Assert.Contains(new Standing(level, exp), Outcomes(LevelUpRules.Tables.Tolmos, 5, 15, new Standing(3, 60), 60));
        Assert.Equal(10, TolmoOnServer(game, "M-1").Level);
        Assert.Equal(coins - 100, Coins(game));
        Assert.Equal(level, TolmoInspector.instance.GetUserTolmo("M-6")!.level);
        Assert.Equal($"Lv {level}", game.Text("Gauge/level"));
    }

    [Fact]
    public async Task CapsEmptySlotsAndShortCoinsAreTurnedDownWithoutARequest()
    {
        var game = await Game.Start(Stocked.With(call =>
        {
            call.Section<MoppleRoster>().Set("B-4", new Standing(9, 700));
            call.Wallet.Set(GoodsKind.COIN, 500);
        }));
        var layer = OpenFromInfo(game, "B-4");

        game.Tap("Start").WaitForText("Put something in a slot first!").Tap("PopupLayer/Ok");

        // A royal Quib's 400 carries 700 of 720 past the top, so an empty slot refuses more; a filled one may still be changed.
        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_THREE));
        Assert.True(layer.MaxLevelMaterials);
        Assert.Equal("MAX LEVEL", game.Text("Gauge/maxlevel/Label"));
        game.Tap("Slots/2").WaitForText("That is enough to reach the top level!").Tap("PopupLayer/Ok");
        Assert.Single(layer.moppleSlot.GetMaterialList());

        // 600 coins are wanted and 500 held: the shop is offered and nothing is sent.
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Button/Buy").WaitForText("Not enough coins.").Tap("PopupLayer/Cancel");
        Assert.Equal(0, Sent(game, LevelUpRequest));
        Assert.False(layer.isBusy);

        // At the top, the info screen offers no level-up, and the screen itself turns slots and the start down.
        game.Server.Edit(call => call.Section<MoppleRoster>().Set("B-4", new Standing(10, 0)));
        game.Tap("Close").WaitUntil(() => game.TopLayer is MoppleMainLayer);
        PetInspector.instance.GetUserPet("B-4")!.level = 10;
        var top = game.ShowLayer<MoppleLevelUpLayer>("MoppleLevelUpLayer", "B-4", null);
        game.WaitUntil(() => top.IsReady).Wait(1);
        game.Tap("Slots/1").WaitForText("This Mopple is at its top level already.").Tap("PopupLayer/Ok");
        game.Tap("Start").WaitForText("This Mopple is at its top level already.").Tap("PopupLayer/Ok");
        Assert.Equal(0, Sent(game, LevelUpRequest));
    }

    /// <summary>Choosing a material holds the screen through its base while the list is over it, and gives it back as the list closes.</summary>
    [Fact]
    public async Task AMaterialBeingChosenHoldsTheScreenUntilTheListCloses()
    {
        var game = await Game.Start(Stocked);
        var layer = OpenFromInfo(game, "B-4");

        game.Tap("Slots/1").WaitForLayer<MoppleSelectLayer>();
        Assert.True(layer is { isBusy: true, Closeable: false });
        game.Back().WaitUntil(() => game.TopLayer is MoppleLevelUpLayer);
        Assert.True(layer is { isBusy: false, Closeable: true });
        Assert.True(TouchGate.IsOpen);

        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));
        Assert.Single(layer.moppleSlot.GetMaterialList());
        Assert.False(layer.isBusy);
    }

    [Fact]
    public async Task ARefusalAnEmptyReplyAndUpkeepLeaveNothingStuck()
    {
        var game = await Game.Start(Stocked);
        var layer = OpenFromInfo(game, "B-4");
        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));

        // A refusal: the common popup, the slots kept, the screen free again.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.LACK_OF_COIN), LevelUpRequest);
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Button/Buy").WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok").WaitUntil(() => game.TopLayer is MoppleLevelUpLayer);
        Assert.False(layer.isBusy);
        Assert.Single(layer.moppleSlot.GetMaterialList());
        Assert.True(TouchGate.IsOpen);

        // A success that says nothing: the screen lets go and closes.
        game.Server.Faults.Add(ServerFault.EmptyResult, LevelUpRequest);
        game.Tap("Start").WaitForLayer<MoppleLevelUpConfirmLayer>();
        game.Tap("Button/Buy").WaitUntil(() => layer.IsClosed).Wait(0.5f);
        Assert.True(game.TopLayer is MoppleMainLayer);
        Assert.True(TouchGate.IsOpen);
        Assert.Equal(2, game.Server.Player.Wallet.Count(GoodsKind.EXP_QUIB_TWO));

        // Tables that come under upkeep: the screen closes first and then says why, so the alert's OK leaves the hub in charge.
        var upkeep = new MoppleExpMapResult { levelUpSystemMaintenance = true, moppleExpMap = [] };
        SceneManager.instance.ShowLayer("MoppleLevelUpLayer", param: ["B-4", upkeep]);
        game.WaitForText("Levelling up is resting for a moment.");
        Assert.DoesNotContain(nameof(MoppleLevelUpLayer), game.LayerNames);
        game.Tap("PopupLayer/Ok").WaitUntil(() => game.TopLayer is MoppleMainLayer);
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task UnderUpkeepTheInfoScreenStaysAndTheServerRefusesALevelUp()
    {
        var game = await Game.Start(Stocked.WithEvent("mopple-levelup-maintenance"));
        PimbelUtils.SetTutorialShown(TutorialType.MOPPLE_LEVELUP);
        OpenHub(game);
        game.Tap("FilterButton/Text").Tap("Filter/B").Wait(0.5f);
        game.Tap(Row(game, "B-4")).WaitForLayer<PetInfoLayer>();
        game.Tap("BtnLevelup").WaitForText("Levelling up is resting for a moment.").Tap("PopupLayer/Ok");
        Assert.Equal(1, Sent(game, TablesRequest));
        Assert.Equal(nameof(PetInfoLayer), game.TopLayer!.Object.Name);
        Assert.True(MoppleState.Session.levelUpSystemMaintenance);
    }

    [Fact]
    public async Task TheTargetChangesBehindTheCurtainAndAPresentationWithoutItsRecordLetsGo()
    {
        var game = await Game.Start(Stocked);
        var layer = OpenFromInfo(game, "B-4");
        FillSlot(game, 1, () => QuibRow(game, GoodsType.EXP_QUIB_ONE));

        // Only five-star Mopples under 15 and four-stars under 10 are offered, never the target itself.
        game.Tap("Change");
        var select = game.WaitForLayer<MoppleSelectLayer>();
        game.Wait(0.5f);
        var targets = select.ListUI.itemDataList.Select(row => row.mopple!).ToList();
        Assert.Contains(targets, pet => pet.moppleId == "B-5");
        Assert.All(targets, pet => Assert.True(pet.grade is MOPPLE_GRADE.FIVE or MOPPLE_GRADE.FOUR && pet.moppleId != "B-4"));
        game.Tap(Row(game, "B-5")).WaitUntil(() => game.TopLayer is MoppleLevelUpLayer);
        Assert.True(layer.curtain.closed);
        game.Wait(1);
        Assert.False(layer.curtain.closed);
        Assert.Equal("Sun King Bruko", game.Text("Curtain/name"));
        Assert.Equal("B-5", layer.curtain.Shown!.code);
        Assert.True(layer.moppleSlot.IsEmpty);
        Assert.Equal("Lv 6", game.Text("Gauge/level"));

        // A presentation that cannot find its Tolmo's record releases the screen and closes it.
        layer.isTolmo = true;
        layer.ShowTolmoResult(new MopplesLevelUpResult { luckyExpRate = 0 });
        game.WaitUntil(() => layer.IsClosed);
        Assert.True(TouchGate.IsOpen);
    }

    [Fact]
    public async Task AQuibRowOfTheRosterTellsWhatTheQuibGives()
    {
        var game = await Game.Start(Stocked);
        OpenHub(game);
        game.Tap("FilterButton/Text").Tap("Filter/Quib").Wait(0.5f);
        game.Tap(QuibRow(game, GoodsType.EXP_QUIB_THREE)).WaitForLayer<ExpQuibInfoLayer>();
        game.Wait(0.5f);
        Assert.Equal("Royal EXP Quib", game.Text("Info/NameLabel"));
        Assert.Equal("Gives a Mopple heaps of experience.", game.Text("Info/ExpDescLabel"));
        Assert.Equal("star_s_03", game.Get<Sprite>("Info/GradeSprite").SpriteName);
        game.Back().WaitUntil(() => game.TopLayer is MoppleMainLayer);
    }
}
