/*
 * Checks the dice mode's board, its die, a time readout and the roulette wheel against worked
 * values. The board tests share DiceGameLayer's static board, so each builds it before looking a
 * place up by id. Route then repeats the one-step searches until the piece lands on the target,
 * and the theory compares the ids it passed. The die, readout and wheel tests call pure functions
 * and need no board.
 */
namespace Pimbel.Client.Tests.Modes;

public sealed class DiceBoardRouteTests : FreshGame
{
    /// <summary>Walks as the screen does: one search, the other when it finds nothing, and a jump when neither does.</summary>
    private static List<int> Route(int from, int to, bool backward)
    {
        DiceGameLayer.Board.Build();
        var (current, target) = (DiceGameLayer.GetBoardByID(from)!, DiceGameLayer.GetBoardByID(to)!);
        List<int> route = [];
        // The empty-route test forces one step even when start and target are the same, which is
        // why 7 to 7 gives "7". Only that first step passes first as true.
        for (var first = true; route.Count == 0 || current != target; first = false)
        {
            // Each ?? runs its right side only when the left found nothing, so the direction
            // decides which search has the first say. The target as last resort makes the walk end
            // in a jump.
            var step = (backward ? DiceGameLayer.GetNextBoard(target, current) : DiceGameLayer.GetNextBoardRecursive(target, current, first))
                ?? (backward ? DiceGameLayer.GetNextBoardRecursive(target, current, first) : DiceGameLayer.GetNextBoard(target, current))
                ?? target;
            route.Add(step.id);
            current = step;
            // With 29 places, 40 steps can only mean a loop; failing here keeps a broken search
            // from hanging the run.
            Assert.True(route.Count < 40, "the walk never ends");
        }

        return route;
    }

    [Theory]
    [InlineData(0, 6, false, "1 2 3 4 100 6")]
    [InlineData(100, 0, false, "101 102 203 204 205 0")]
    [InlineData(100, 15, false, "101 102 203 104 105 15")]
    [InlineData(100, 6, false, "6")]
    [InlineData(4, 203, false, "100 101 102 203")]
    [InlineData(200, 0, false, "201 202 203 204 205 0")]
    [InlineData(203, 0, false, "204 205 0")]
    [InlineData(203, 16, false, "104 105 15 16")]
    [InlineData(19, 0, false, "0")]
    [InlineData(6, 4, true, "100 4")]
    [InlineData(0, 204, true, "205 204")]
    [InlineData(15, 104, true, "105 104")]
    [InlineData(204, 203, true, "203")]
    [InlineData(0, 203, true, "19 18 17 16 15 105 104 203")]
    [InlineData(19, 2, false, "18 17 16 15 14 13 12 11 200 9 8 7 6 100 4 3 2")]
    [InlineData(1, 19, true, "2 3 4 100 6 7 8 9 200 11 12 13 14 15 16 17 18 19")]
    [InlineData(7, 7, false, "7")]
    public void ARouteNeverPassesTheStart(int from, int to, bool backward, string expected) =>
        Assert.Equal(expected, string.Join(" ", Route(from, to, backward)));

    [Fact]
    public void TheBoardHasItsTwentyNinePlacesAndTheirLinks()
    {
        var start = DiceGameLayer.Board.Build();
        // The outer ring has 20 places, with 100 and 200 standing where 5 and 10 would be, and the
        // shortcuts add 101, 102, 104, 105 and 201 to 205.
        Assert.Equal(29, DiceGameLayer.Board.Boards.Count);
        Assert.Equal((19, 205), (start.prev!.id, start.prevShortcut!.id));
        Assert.Equal((104, 102, 202), (DiceGameLayer.GetBoardByID(203)!.next!.id, DiceGameLayer.GetBoardByID(203)!.prev!.id, DiceGameLayer.GetBoardByID(203)!.prevShortcut!.id));
        Assert.Equal((6, 101), (DiceGameLayer.GetBoardByID(100)!.next!.id, DiceGameLayer.GetBoardByID(100)!.shortcut!.id));
        Assert.Equal(105, DiceGameLayer.GetBoardByID(15)!.prevShortcut!.id);
        Assert.Null(DiceGameLayer.GetBoardByID(5));
    }

    /// <summary>
    /// Bounds are what matter: 16 is still a six and 17 a five, while 97 lies past the last weight
    /// and takes the fallback.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(16, 6)]
    [InlineData(17, 5)]
    [InlineData(81, 1)]
    [InlineData(96, 1)]
    [InlineData(97, 4)]
    public void AFaceIsDrawnFromItsWeightsFromSixDown(int r, int face) => Assert.Equal(face, DiceFaces.FaceFor(DiceFaces.EvenWeights, r, fallback: 4));

    [Theory]
    [InlineData(3661 - 1, "01:01:00")]
    [InlineData(360000 - 1, "99:59:59")]
    [InlineData(360001 - 1, "100:00:00")]
    [InlineData(-3, "00:00:00")]
    public void TheIconCountsInWholeHours(double seconds, string shown) => Assert.Equal(shown, Readout.HoursMinutesSeconds(seconds));

    /// <summary>
    /// A target behind the wheel costs most of a turn: from 100 to 90 is 90 - 100 + 360 = 350.
    /// Whole turns drop out, so 450 already stands at 90.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(100, 90, 350)]
    [InlineData(450, 90, 0)]
    [InlineData(-30, 45, 75)]
    public void TheWheelTurnsForwardToItsTarget(float from, float target, float left) => Assert.Equal(left, RouletteWheel.AngleLeft(from, target), 3);

    [Fact]
    public void TheStopSlowsEvenlyOverTheAngleLeft()
    {
        // From -100 degrees a second, 200 degrees take 4 seconds at 25 degrees a second squared.
        Assert.Equal(25, RouletteWheel.StoppingRate(RouletteWheel.CruiseSpeed, 200), 3);
        // The rate is the speed squared over twice the angle, 10000 / 400 = 25 above, so no angle
        // left means an endless rate.
        Assert.Equal(float.PositiveInfinity, RouletteWheel.StoppingRate(RouletteWheel.CruiseSpeed, 0));
    }
}
