using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The tower's help cards.</summary>
public class TowerInfoJourneys
{
    [Fact]
    public async Task EachTopicShowsItsOwnCardAndAnUnknownOneClosesAtOnce()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        foreach (var type in Enum.GetValues<TowerInfoLayer.InfoType>().Where(type => type != TowerInfoLayer.InfoType.None))
        {
            game.ShowLayer(nameof(TowerInfoLayer), type);
            var card = game.WaitForLayer<TowerInfoLayer>();
            Assert.Equal(type, card.currentInfoType);
            Assert.Equal([$"{(int)type}"], card.Object.Children.Where(child => char.IsAsciiDigit(child.Name[0]) && child.ActiveSelf).Select(child => child.Name));
            game.Back().WaitForNoLayer();
        }

        foreach (var unknown in new[] { (TowerInfoLayer.InfoType)9, TowerInfoLayer.InfoType.None })
        {
            SceneManager.instance.ShowLayer(nameof(TowerInfoLayer), param: [unknown]);
            game.WaitForNoLayer();
        }
    }
}
