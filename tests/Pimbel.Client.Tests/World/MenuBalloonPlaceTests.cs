namespace Pimbel.Client.Tests;

public class MenuBalloonPlaceTests : FreshGame
{
    // Two features that claimed one kind would leave the server's balloon to whichever registered first.
    [Fact]
    public void EachKindOfTheServersBalloonsStandsBesideOneFeaturesButton()
    {
        var places = ClientFeatures.Game.All<MenuBalloonPlace>();
        Assert.Contains(places, place => place is { IconType: "DRAW_MOPPLE", Slot: MenuSlot.Bottom, Button: "MoppleGacha" });
        Assert.Empty(places.GroupBy(place => place.IconType).Where(kind => kind.Count() > 1).Select(kind => kind.Key));
    }
}
