using static Pimbel.BoardController;

namespace Pimbel.Headless.Journeys;

/// <summary>The pair that was still open as the clock ran out is shown on the board, and goes when the stage's end windows take its place.</summary>
public class LastHintJourneys
{
    [Fact]
    public async Task TheLastHintGoesWhenTheFailWindowOpensAndStaysGoneOnTheRetry()
    {
        var game = await Game.PlayShowcase("short-clock");
        game.WaitForLayer<TimeOverLayer>();
        game.Tap("TimeOverLayer/Close").WaitForStatus(BoardStatus.GameOver).Wait(0.5f);
        Assert.Equal("So close! This pair was still open.", game.Text("HintQuib/bubble"));
        Assert.Equal(2, game.FindAll("BlockHintBoxForTimeover").Count);

        game.WaitForLayer<ResultFailLayer>();
        AssertHintGone("the fail window");
        game.Tap("Center/Retry").WaitForLayer("StageInfo_Layer");
        AssertHintGone("the retry's stage window");
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        AssertHintGone("the retry's ready window");

        void AssertHintGone(string window)
        {
            Assert.True(game.Find("HintQuib") is null, $"The guide's balloon stands behind {window}.");
            Assert.True(game.Find("BlockHintBoxForTimeover") is null, $"The pair's mark stands behind {window}.");
        }
    }
}
