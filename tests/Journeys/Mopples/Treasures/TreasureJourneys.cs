/*
 * Plays through the treasure screens: buying and filling slots, the tip band and reward strip, the
 * book with its info, the lobby's chest, and screens that have nothing to show. Most tests start
 * at stage 60, open the main screen from the lobby with Open, and move on by taps. Equip fills a
 * slot through the inventory, Gone waits until a named layer has left, and Slots reads the result
 * from the server rather than from the screen. Tests that break the client's book list or add
 * server faults do so just before opening the layer concerned.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class TreasureJourneys
{
    private const string Lobby = "Bottom/Treasure";

    [Fact]
    public async Task ASlotIsBoughtOnceAndATreasureMovedToItLeavesItsOldSlot()
    {
        var game = await Game.Start(Preset.AtStage(60));
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.DIAMOND, 100));
        var screen = Open(game);
        // The three slots are joined by commas with nothing between them for an empty one, so this
        // means TR-1 in the first slot and two empty slots.
        Assert.Equal("TR-1,,", Slots(game));

        // The third slot can't be bought while the second is closed; the tap brings up a message
        // in place of the purchase layer.
        game.Tap("Slot_2/BtnOpen").WaitForText("Open the second slot first.").Tap("PopupLayer/Ok");
        Gone(game, "PopupLayer");
        game.Tap("Slot_1/BtnOpen").WaitForLayer("TreasureSlotPurchaseLayer");
        // The unlock effect plays first and the equip button appears after it, so the two are
        // awaited in that order.
        game.Tap("BtnOk").WaitUntil(() => game.Find("Slot_1/UnlockEffect") is { ActiveInTree: true });
        game.WaitUntil(() => game.Find("Slot_1/BtnEquip") is { ActiveInTree: true });
        Assert.Null(game.Find("Slot_1/Lock"));
        Assert.True(game.User.secondTreasureSlotPurchased);
        // The slot took 20 of the 100 diamonds.
        Assert.Equal(80, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));

        // The clover moves in, and the pot moves over from the first slot.
        Equip(game, "Slot_1/BtnEquip", "TR-1");
        Assert.Equal(",TR-1,", Slots(game));
        Assert.NotNull(game.Find("Slot_0/EmptyGuide"));
        // The level belongs to the treasure and not to the slot: TR-1 brings its level 3 along,
        // and TR-2 shows 2 in the slot that TR-1 left.
        Assert.Equal("Lv.3", game.Text("Slot_1/Level"));

        Equip(game, "Slot_0/BtnEquip", "TR-2");
        Assert.Equal("TR-2,TR-1,", Slots(game));
        Assert.Equal("Lv.2", game.Text("Slot_0/Level"));
        Assert.Same(screen, game.TopLayer);
        // Still 80, so neither moving nor equipping a treasure costs diamonds.
        Assert.Equal(80, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));
    }

    // The band of tips must never stand empty while its first tip scrolls in from beyond its right edge.
    [Fact]
    public async Task TheTipBandShowsATipAtOnceWhenATabOpens()
    {
        var game = await Game.Start(Preset.AtStage(60));
        Open(game);
        var label = game.Get<Label>("ContainerTip/ContainerContent/Label");
        // Either of the tab's first two tips will do, as the test doesn't fix which one the band
        // starts with.
        var tips = Enumerable.Range(1, 2).Select(i => Localization.Get($"Text.Treasure.Tip.REWARD_{i}")).ToList();
        game.Tap("ContainerTab/1").WaitUntil(() => tips.Exists(tip => label.Text.StartsWith(tip, StringComparison.Ordinal)));
        // The label's place is read as soon as the tip's text is there, so a label that still had
        // to scroll in from the right would lie outside this range.
        Assert.InRange(label.Object.LocalX, -300, -200);
    }

    // The purse stands at level 2: its first two prizes are marked as reached, the others show the level still to reach.
    [Fact]
    public async Task TheRewardStripMarksOnlyTheLevelsReached()
    {
        var game = await Game.Start(Preset.AtStage(60));
        var screen = Open(game);
        game.Tap("ContainerTab/1").Wait(1.5f).WaitUntilIdle();

        var cells = screen.Object.FindAllInChildren<GridItemForTreasureFragment>(includeInactive: false);
        // The ten levels turn into two times true and eight times false, matching the purse's
        // level 2.
        Assert.Equal(
            [.. Enumerable.Range(1, 10).Select(level => level <= 2)],
            cells.Select(cell => cell.isComplite));
        // A reached cell shows Top and Level/On, an unreached one Level/Off. Comparing the three
        // together also catches a cell that shows both marks or none.
        Assert.All(cells, cell => Assert.Equal(
            (cell.isComplite, cell.isComplite, !cell.isComplite),
            (cell.Find("Top")!.ActiveSelf, cell.Find("Level/On")!.ActiveSelf, cell.Find("Level/Off")!.ActiveInTree)));
    }

    [Fact]
    public async Task TheBookShowsATreasureOnItsTabAndItsInfo()
    {
        var game = await Game.Start(Preset.AtStage(60));
        var screen = Open(game);

        game.Tap("ContainerTab/1").Wait(1.5f);
        game.Tap("BtnBook");
        var book = game.WaitForLayer<TreasureBookLayer>();
        Assert.Equal(18, book.Entries.Count);
        var clover = book.Object.FindAllInChildren<TreasureBookItem>(includeInactive: false).First(cell => cell.GetTreasure()?.id == "TR-2");
        game.Tap(clover);
        Gone(game, nameof(TreasureBookLayer)).Wait(1);
        // The book was opened from the reward tab, so tapping the clover must also switch the
        // screen to the magic tab that holds it.
        Assert.Equal((int)TreasureTabType.Magic, screen.CurrentTab);
        Assert.Equal("Lucky Clover", game.Text("PanelMagic/Top/ContainerItemMain/LabelName"));

        game.Tap("PanelMagic/Top/BtnInfo");
        var info = game.WaitForLayer<TreasureInfoLayer>();
        game.Wait(0.5f);
        Assert.Equal(2, info.ShownLevel);
        Assert.Equal("Lucky Clover", game.Text("Info/Name"));
        Assert.Equal("2.5% more points", game.Text("Info/MagicInfo/Desc"));
        game.Tap("TreasureInfoLayer/Ok");
        Gone(game, nameof(TreasureInfoLayer));
    }

    [Fact]
    public async Task TheLobbysChestPeepsOpenNowAndThen()
    {
        var game = (await Game.Start(Preset.AtStage(60))).WaitForLobby();
        // The glow under the chest is taken as the sign that the lid is open.
        bool Lit() => game.Find($"{Lobby}/LightBottom") is { ActiveSelf: true };

        // The lid opens under a glow a little while after the menu starts, closes, and opens again ten seconds later.
        game.WaitUntil(Lit, 3);
        game.WaitUntil(() => !Lit(), 1);
        // The chest must stay shut for nine seconds and light up within the next two, which
        // brackets the ten-second pause without depending on the exact frame.
        Assert.False(game.TryWaitUntil(Lit, 9));
        game.WaitUntil(Lit, 2);
    }

    [Fact]
    public async Task ScreensWithNothingToShowCloseAndASlotWithoutItsProductMakesNoOffer()
    {
        var game = await Game.StartBare(Preset.AtStage(60));
        // No treasure has the id TR-99, so the info layer has nothing to show and must close
        // itself.
        SceneManager.instance.ShowLayer(nameof(TreasureInfoLayer), SceneManager.HidePrevLayerType.NONE, ["TR-99"]);
        Assert.Null(game.WaitUntilIdle().TopLayer);

        var book = TreasureInspector.instance.treasureBookList;
        TreasureInspector.instance.treasureBookList = null;
        SceneManager.instance.ShowLayer(nameof(TreasureBookLayer));
        Assert.Null(game.WaitUntilIdle().TopLayer);
        // The list is put back because the inspector is shared by the screens opened next.
        TreasureInspector.instance.treasureBookList = book;

        // A reply without the slot products, and with an empty reward tab.
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/treasure/myTreasure");
        // Taking out the REWARD treasures leaves that tab without entries, which is what the page
        // label 0/0 below comes from.
        TreasureInspector.instance.treasureBookList = [.. book!.Where(treasure => treasure.type != TreasureType.REWARD)];
        game.ShowLayer(nameof(TreasureMainLayer));
        game.WaitForLayer<TreasureMainLayer>();
        game.Tap("Done").WaitUntilIdle();
        Assert.Null(game.Find("Slot_1/Sale"));
        // Without its product the slot has no price to offer, so the tap must open nothing and
        // leave the main screen on top.
        game.Tap("Slot_1/BtnOpen").WaitUntilIdle();
        Assert.IsType<TreasureMainLayer>(game.TopLayer);
        game.Tap("ContainerTab/1").Wait(1.5f).WaitUntilIdle();
        Assert.Equal("0/0", game.Text("PanelReward/Top/LabelPage"));

        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/api/treasure/myTreasure");
        game.Tap("TreasureMainLayer/Close").WaitUntilIdle();
        SceneManager.instance.ShowLayer(nameof(TreasureMainLayer));
        game.WaitUntil(() => game.TopLayer is not TreasureMainLayer).Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Null(game.TopLayer);
    }

    [Fact]
    public async Task TheScrollLayoutOfTheBookTurnsItsOrderAndHandsBackATreasure()
    {
        var game = await Game.StartBare(Preset.AtStage(60));
        // The starting value is neither an id nor null, so a callback that handed back null could
        // be told from one that never ran.
        string? chosen = "none";
        var scroll = game.ShowLayer<TreasureScrollLayer>(nameof(TreasureScrollLayer));
        scroll.OnActivatedFromBack2 = id => chosen = id;
        game.Wait(1);
        Assert.Equal(["TR-1", "TR-2"], scroll.Entries.Take(2).Select(treasure => treasure.id));
        Assert.Equal(TreasureBookLayer.ComingSoon, scroll.Entries[^1].id);

        game.Tap("Sort/Button").Wait(1);
        Assert.Equal("TR-16", scroll.Entries[0].id);
        // The coming-soon entry keeps the last place in both orders; it isn't turned round with
        // the rest, so TR-16 comes first and not this entry.
        Assert.Equal(TreasureBookLayer.ComingSoon, scroll.Entries[^1].id);

        var cell = scroll.Object.FindAllInChildren<TreasureScrollItem>(includeInactive: false).First(item => item.model is Treasure { id: "TR-16" });
        game.Tap(cell);
        game.WaitUntil(() => game.TopLayer is null);
        Assert.Equal("TR-16", chosen);
    }

    /// <summary>
    /// Leaves the screen ready for taps: the Done button is tapped away and the game is idle before
    /// the caller goes on.
    /// </summary>
    private static TreasureMainLayer Open(Game game)
    {
        game.Tap(Lobby);
        var screen = game.WaitForLayer<TreasureMainLayer>();
        game.Tap("Done").WaitUntilIdle();
        return screen;
    }

    /// <summary>
    /// The slot must already be open and show its equip button. A treasure missing from the
    /// inventory makes First throw. Returning once the layer is gone and the game idle lets Slots
    /// see the new state.
    /// </summary>
    private static void Equip(Game game, string slotButton, string id)
    {
        game.Tap(slotButton);
        var inventory = game.WaitForLayer<TreasureInventoryLayer>();
        game.Tap(inventory.Object.FindAllInChildren<GridItemTreasure>().First(cell => cell.ItemCode == id));
        Gone(game, nameof(TreasureInventoryLayer)).WaitUntilIdle();
    }

    private static Game Gone(Game game, string layer) => game.WaitUntil(() => !game.LayerNames.Contains(layer));

    private static string Slots(Game game) => game.Server.Ask(call => string.Join(',', call.Section<TreasureShelf>().Slots));
}
