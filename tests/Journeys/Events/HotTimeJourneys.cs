/*
 * Checks the balloon that lists the running boosts while the hot time icon is held down. The
 * journey fixes the date so that one known sale is running, presses and releases the icon, and
 * measures the open balloon and the friends' pictures against what lies around them. It then feeds
 * the same panel events of its own to check filtering and order.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class HotTimeJourneys
{
    [Fact]
    public async Task HoldingTheHotTimeIconListsTheRunningBoostsByTheirEnd()
    {
        // The big sale runs for three days from this Friday.
        var game = await Game.Start(Preset.AtStage(20), new GameOptions { Date = new DateTimeOffset(2026, 3, 13, 10, 0, 0, TimeSpan.Zero) });
        game.CloseLobbyPopups();
        // The panel is hidden until the icon is held, so the search has to include inactive
        // objects.
        var info = game.Get("Right/HotTime").FindInChildren<HotTimeEventInfo>(includeInactive: true)!;
        Assert.Equal(["Big sale"], info.infoItems.Select(row => row.Get<Label>("title").Text));
        Assert.False(info.Object.ActiveSelf);
        var icon = Game.PointOf(game.Get("Right/HotTime"));
        // The press is kept down until the release further on, since the balloon shows only while
        // the icon is held.
        game.Press(icon).Step(5);
        Assert.True(info.Object.ActiveSelf);
        Assert.Equal("03/13 00:00 to 03/16 00:00", info.infoItems[0].Get<Label>("date").Text);

        // Beside stages 18 and 19 it slides down off stage 18's number, and no friend's stack lies under the button columns.
        var balloon = Bounds(info.frameBG!.WorldCorners);
        var gates = SceneObject.FindAllOfType<StageGate>();
        Assert.Contains(gates, gate => gate.stageNum == 18);
        // Only the gate's origin, where its number sits, must stay clear of the balloon; its edges
        // may lie beneath.
        Assert.DoesNotContain(gates, gate => balloon.Contains(gate.Object.ToWorld(Vector2.Zero)));
        // Buttons without a background plate yield null, and OfType drops those before the corners
        // are read.
        var columns = game.Get("Right").Children.Concat(game.Get("Left").Children).Where(button => button.ActiveInTree)
            .Select(button => button.Find<Widget>("IconBgSprite")).OfType<Widget>().Select(plate => Bounds(plate.WorldCorners)).ToList();
        var pictures = SceneObject.FindAllOfType<WorldProfileUI>().Where(picture => picture.gameFriendData is not null).Select(picture => Bounds(picture.Get<Widget>("Box").WorldCorners)).ToList();
        // Assert.All passes on an empty list, so both lists must hold something for the overlap
        // check to mean anything.
        Assert.NotEmpty(pictures);
        Assert.NotEmpty(columns);
        Assert.All(pictures, picture => Assert.DoesNotContain(columns, column => column.Overlaps(picture)));
        game.Release(icon).Step(2);
        Assert.False(info.Object.ActiveSelf);

        // Two of a kind both get rows, a kind without a row of the table gets none, and the soonest to end comes first.
        info.Init(
        [
            new Event { eventType = EventType.SECRET_SHOP, begin = 0, end = 1000 },
            new Event { eventType = EventType.SECRET_SHOP, begin = 0, end = 500 },
            new Event { eventType = EventType.GACHA, begin = 0, end = 200 },
        ]);
        // The gacha event would end first, at 200, but it is dropped for want of a table row. The
        // two shops remain, 500 before 1,000, although they were handed over the other way round.
        Assert.Equal([500L, 1000L], info.detailDatas.Select(row => row.end));
        Assert.Equal((2, 3), (info.infoItems.Count(row => row.Object.ActiveSelf), info.infoItems.Count));
        Assert.Equal(HotTimeEventInfo.PanelHeight(70, 3), info.frameBG!.Height);
    }

    /// <summary>
    /// Takes the smallest and largest x and y, so the order of the corners doesn't matter: (0, 5)
    /// and (4, 1) give the area from (0, 1) to (4, 5).
    /// </summary>
    private static Rect Bounds(Vector2[] corners) => Rect.Between(
        new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)), new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
}
