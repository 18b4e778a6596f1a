using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class ReadyButtonsJourneys
{
    // The readiness window's button of the event that gives back a lost stage's items opens the event's guide.
    [Fact]
    public async Task TheItemBackButtonOpensTheEventsGuide()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        game.OpenStageInfo(14);
        SharedData.instance.itemIsBackEvent = new() { remainSeconds = 3600 };
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();

        game.WaitUntilIdle().Tap("StageReady_Layer/Child/ItemBackEvent");
        game.WaitForLayer<ItemBackLayer>();
        Assert.True(game.Get("howtoContents").ActiveInTree);
        Assert.Null(game.Find("mainContents"));
    }

    // On a floor of the tower the party stands in the place of the card, and tapping it opens the party's window.
    [Fact]
    public async Task TheTowersPartyCardOpensTheParty()
    {
        var game = await Game.Start(Preset.Named("tower"));
        game.CloseLobbyPopups();
        var detail = game.Call(TowerRequests.TowerStageDetail<TowerStageDetailApiResult>(new(PendingProgress.All.ToTable())));
        var shared = SharedData.instance;
        (shared.stage, shared.outplayProducts) = (detail.playMap?.stageNum ?? Constant.TOWER_STAGE_NUM, detail.productsMap);
        game.Step().ShowLayer(Constant.LayerName.STAGE_READY_LAYER, false, null);

        game.WaitUntilIdle().Tap("StageReady_Layer/exp");
        game.WaitForLayer<MonsterTowerPartyLayer>();
    }
}
