using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class EarlierHubJourneys
{
    private const string Shop = "/api/shop/product/mopplespin";

    [Fact]
    public async Task AMopplePickedInTheSelectorIsEquippedAndEveryCellFollowsASort()
    {
        var game = await Game.Start(Preset.Veteran);
        var hub = Open(game);
        var before = game.User.GetEquipPet()!.moppleId;
        Assert.Equal(hub.Listed.Select(pet => pet.moppleId), hub.Cells.Select(cell => cell.PetCode ?? ""));
        Assert.Equal(before, hub.Listed[0].moppleId);

        game.Tap("101_DescFold/Change");
        var selector = game.WaitForLayer<PetSelectorLayer>();
        game.Tap("Sorting/Level").Wait(0.5f);
        Assert.Equal(selector.Offered.Select(pet => pet.moppleId), selector.Cells.Take(selector.Offered.Count).Select(cell => cell.PetCode));

        var pick = selector.Cells.First(cell => cell.PetCode != before && cell.Object.ActiveInTree && cell.isEnable);
        var picked = pick.PetCode!;
        game.Tap(pick).WaitUntil(() => game.TopLayer is PetShopLayer).WaitUntilIdle();

        Assert.Equal(picked, game.User.GetEquipPet()!.moppleId);
        Assert.Equal(picked, game.Server.User()["activePet"]![0]!["moppleId"]!.GetValue<string>());
        Assert.Equal(PetInspector.instance.GetMoppleName(picked), game.Text("PetInfoForWorld/NotEmpty/Info/Name"));
        Assert.Equal(picked, hub.Figure?.code);
    }

    [Fact]
    public async Task TheGridPagesAndTakesTapsAgainAfterATapThatOpensNothing()
    {
        var game = await Game.Start(Preset.Veteran);
        var hub = Open(game);
        Assert.Equal(6, hub.TotalPage);
        game.Tap("Collected/NextPage").Wait(1);
        Assert.Equal(2, hub.CurrentPage);
        Assert.True(game.Find("Collected/PetList/Page2")?.ActiveSelf);
        Assert.False(game.Find("Collected/PetList/Page5")?.ActiveSelf ?? false);

        game.Tap(hub.Cells[6]).WaitUntilIdle();
        Assert.False(hub.IsBusy);
        game.Tap("BtnClose").WaitForNoLayer();
    }

    [Fact]
    public async Task AFailedShopRequestClosesTheHub()
    {
        var game = await Game.Start(Preset.Veteran);
        game.Server.Faults.Add(ServerFault.Http500, Shop);
        SceneManager.instance.ShowLayer(nameof(PetShopLayer));
        game.WaitUntil(() => game.TopLayer is not PetShopLayer).Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Null(game.TopLayer);
    }

    [Theory]
    [InlineData(1.5, -1_800_000, 60)]
    [InlineData(0.5, -900_000, 60)]
    [InlineData(0, -5_000, 120)]
    [InlineData(2, -7_200_000, 0)]
    public void AnExpeditionBarIsMeasuredByItsWholeHoursOrItsExactLength(double hours, long remain, int width) =>
        Assert.Equal(width, ExploreSlot.BarWidth(120, hours, remain));

    [Fact]
    public void RemainingTimeCountsHoursPastADay() =>
        Assert.Equal("25:01:01", ExploreSlot.RemainText(-((((24 + 1) * 60) + 1) * 60 + 1) * 1000L));

    [Fact]
    public async Task AnExpeditionCellTurnsCompleteAndDropsItsRecord()
    {
        var game = await Game.StartBare(Preset.Veteran);
        var cell = game.ShowTemplate("PetShopExploreInfo").EnsureComponent<ExploreSlot>();
        cell.Init(MoppleSlot.EXPLORE_SILVER);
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
        cell.init(1);
        cell.SetData(new UserPet { moppleId = "B-5", level = 6 });
        cell.UpdateData(0);
        Assert.Equal("STAGE 2", game.Text("Stage/Text"));
        Assert.Equal("Lv 6", game.Text("NotEmpty/LabelLV"));
        Assert.Equal("roster_rarity_unique", game.Get<Sprite>("NotEmpty/SpRare/Sprite").SpriteName);

        cell.purchasedState = 0;
        Assert.False(cell.isEnable);
        Assert.Equal("Locked", game.Text("BtnChange/Text"));
        cell.DisplayOpenSlotEffect();
        game.Wait(1.5f);
        Assert.Equal(1, cell.PurchasedState);
        Assert.True(cell.isEnable);
        Assert.Equal("Equip", game.Text("BtnChange/Text"));
        Assert.Null(game.Find("SpEffectOpen"));
    }

    // The hub's shop reply comes with the Mopple hub; until then it is answered with nothing.
    private static PetShopLayer Open(Game game)
    {
        game.Server.Faults.Add(ServerFault.EmptyResult, Shop);
        game.ShowLayer(nameof(PetShopLayer));
        var hub = game.WaitForLayer<PetShopLayer>();
        game.Tap("Done").WaitUntilIdle();
        return hub;
    }
}
