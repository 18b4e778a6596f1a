using Pimbel.Server;
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Journeys;

public sealed class SeasonalCollectionJourneys
{
    [Fact]
    public async Task TheWindowAgreesWithTheServerAndLeadsToTheNextStage()
    {
        var game = await Game.Start(Preset.Named("seasonal-collection-last"));
        game.Tap("Left/SeasonalCollectionWorldIcon").WaitForLayer<SeasonalCollectionMainLayer>();
        game.WaitUntil(() => game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer").Result != null, what: "the collection");

        var amounts = game.Server.Ask(call => call.Section<CostumePieces>().Amounts);
        foreach (var cell in SceneObject.FindAllOfType<SeasonalCollectionItem>())
            Assert.Equal($"{amounts[(int)cell.materialCollectionType]}/3", cell.Get<Label>("label").Text);

        // Six garments are whole and worn; the shoes lack a piece.
        Assert.Equal(6, game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer").Find("p/p")!.Children.Count(part => int.TryParse(part.Name, out _) && part.ActiveSelf));
        var window = game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer");
        Assert.Equal(6, window.Result!.materialCollections!.Count(part => part.isClear));
        Assert.False(window.Find("p/completed")!.ActiveSelf);

        game.Tap("Start").WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Equal(PimbelUtils.User!.activeStage, SharedData.instance.stage);
    }

    [Fact]
    public async Task AReplyWithoutTheCollectionClosesTheWindowAndGivesTouchBack()
    {
        var game = await Game.Start(Preset.Named("seasonal-collection"));
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/materialCollectionEvent");
        game.Tap("Left/SeasonalCollectionWorldIcon").Wait(SecondsToGiveUp).WaitForNoLayer();
        Assert.True(SceneManager.IsTouchActive);
    }

    private const float SecondsToGiveUp = 5;
}
