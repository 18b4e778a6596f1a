/*
 * Checks two kinds of card over a bare game: the tower's help topics and the info on a title. Each
 * card is shown with its parameters, read through its child objects and labels, and closed before
 * the next one is shown. The last test also asks the server for the tower's season, because a
 * title card shown without a number of days depends on it.
 */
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
            // The cards are children named by number, so a type with the value 3 must leave only
            // the child "3" active. The enum's values and these names have to stay in step.
            Assert.Equal([$"{(int)type}"], card.Object.Children.Where(child => char.IsAsciiDigit(child.Name[0]) && child.ActiveSelf).Select(child => child.Name));
            game.Back().WaitForNoLayer();
        }

        // Neither value has a card, so the layer must go away without a Back.
        foreach (var unknown in new[] { (TowerInfoLayer.InfoType)9, TowerInfoLayer.InfoType.None })
        {
            SceneManager.instance.ShowLayer(nameof(TowerInfoLayer), param: [unknown]);
            game.WaitForNoLayer();
        }
    }

    [Theory]
    [InlineData(GoodsType.TOWER_TITLE_A, 7, true)]
    [InlineData(GoodsType.PLAY_CONTEST_KING_TITLE, 0, true)]
    [InlineData(GoodsType.COIN, 0, false)]
    public async Task ATitleCardShowsItsBadgeAndTheDaysItIsKept(GoodsType type, int days, bool badge)
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.ShowLayer(nameof(TitleInfoLayer), type, days);
        var card = game.WaitForLayer<TitleInfoLayer>();

        Assert.Equal(badge, card.Get("2").FindInChildren<KingContestTitleObject>() != null);
        var desc = card.Get<Label>("1/desc").Text;
        // With 7 days the text must be the one that names them; with 0 it must be a different
        // text, though not an empty one.
        Assert.Equal(days >= 1, desc == Localization.Format("Tower.Title", days));
        Assert.NotEmpty(desc);
        game.Back().WaitForNoLayer();
    }

    // A reward's info button gives the title alone: a tower title is kept as long as the season that the tower's replies last told of says.
    [Fact]
    public async Task ATowerTitleGivenAloneIsKeptForTheDaysOfTheLatestSeason()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.ShowLayer(nameof(TitleInfoLayer), GoodsType.TOWER_TITLE_B);
        // No tower reply has come in yet, so the card cannot name a season's days.
        Assert.NotEqual(Localization.Format("Tower.Title", 7), game.WaitForLayer<TitleInfoLayer>().Get<Label>("1/desc").Text);
        game.Back().WaitForNoLayer();

        // The reply to this call tells the game of the season, so it must come before the second
        // card is shown.
        var season = game.Call(TowerRequests.TowerMain<TowerApiResult>()).towerSeason!;
        game.ShowLayer(nameof(TitleInfoLayer), GoodsType.TOWER_TITLE_B);
        Assert.Equal(Localization.Format("Tower.Title", season.keepTitleDay), game.WaitForLayer<TitleInfoLayer>().Get<Label>("1/desc").Text);
        game.Back().WaitForNoLayer();
    }
}
