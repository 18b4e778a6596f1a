using Pimbel.Model;
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class HotTimeJourneys
{
    [Fact]
    public async Task HoldingTheHotTimeIconListsTheRunningBoostsByTheirEnd()
    {
        // The big sale runs for three days from this Friday.
        var game = await Game.Start(Preset.AtStage(20), new GameOptions { Date = new DateTimeOffset(2026, 3, 13, 10, 0, 0, TimeSpan.Zero) });
        game.CloseLobbyPopups();
        var info = game.Get("Right/HotTime").FindInChildren<HotTimeEventInfo>(includeInactive: true)!;
        Assert.Equal(["Big sale"], info.infoItems.Select(row => row.Get<Label>("title").Text));
        Assert.False(info.Object.ActiveSelf);
        var icon = Game.PointOf(game.Get("Right/HotTime"));
        game.Press(icon).Step(5);
        Assert.True(info.Object.ActiveSelf);
        Assert.Equal("03/13 00:00 - 03/16 00:00", info.infoItems[0].Get<Label>("date").Text);
        game.Release(icon).Step(2);
        Assert.False(info.Object.ActiveSelf);

        // Two of a kind both get rows, a kind without a row of the table gets none, and the soonest to end comes first.
        info.Init(
        [
            new Event { eventType = EventType.SECRET_SHOP, begin = 0, end = 1000 },
            new Event { eventType = EventType.SECRET_SHOP, begin = 0, end = 500 },
            new Event { eventType = EventType.GACHA, begin = 0, end = 200 },
        ]);
        Assert.Equal([500L, 1000L], info.detailDatas.Select(row => row.end));
        Assert.Equal((2, 3), (info.infoItems.Count(row => row.Object.ActiveSelf), info.infoItems.Count));
        Assert.Equal(HotTimeEventInfo.PanelHeight(70, 3), info.frameBG!.Height);
    }
}
