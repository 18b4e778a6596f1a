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

        // Six garments are whole and worn, the second accessory as the fan in hand, the long sleeve holding it; the shoes lack a piece.
        var window = game.Get<SeasonalCollectionMainLayer>("SeasonalCollectionMainLayer");
        var figure = window.Find("p/p")!;
        Assert.Equal(["1", "3", "4", "6", "7"], figure.Children.Where(part => int.TryParse(part.Name, out _) && part.ActiveSelf).Select(part => part.Name));
        Assert.Equal((false, true, false, true), (figure.Get("arm").ActiveSelf, figure.Get("fan").ActiveSelf,
            figure.Get("fan/1").ActiveSelf, figure.Get("fan/2").ActiveSelf));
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
