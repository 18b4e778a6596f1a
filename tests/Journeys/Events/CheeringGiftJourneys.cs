/*
 * Checks a heart gift through a full start and restart, comparing the server's pending gift with
 * the client's reserved hearts, and the comeback day's window, whose rows are worked out from its
 * number of goods.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class CheeringGiftJourneys
{
    [Fact]
    public async Task AHeartGiftIsPaidAtTheWorldRequestAndShownOnceWithTheHeartGivenBackOnClose()
    {
        var game = await Game.Start(Preset.Named("cheering-gift"));
        game.WaitForLayer<CheeringGiftLayer>();
        Assert.True(game.Get("CheeringGiftLayer/heart").ActiveSelf);
        Assert.Null(game.Server.Ask(call => call.Section<CheeringGift>().Pending));
        // Read while the window is still open, so that the rise of one can be put down to the
        // close.
        var held = PimbelUtils.User!.reservedHeart;
        game.Tap("CheeringGiftLayer/Ok");
        game.WaitUntil(() => game.Find("CheeringGiftLayer") == null, what: "the gift to close");
        Assert.Equal(held + 1, PimbelUtils.User!.reservedHeart);

        game.Restart().WaitForLobby();
        Assert.DoesNotContain("CheeringGiftLayer", game.LayerNames);
    }

    /// <summary>
    /// This is no plain division by three: 7 items make 4 rows, as rows of two would.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 4)]
    public void TheComebackDaysRowsFollowItsItemCount(int items, int rows) => Assert.Equal(rows, ComebackRewardInfoLayer.RowCount(items));

    [Fact]
    public async Task AComebackDayOfTwoRewardsOfThreeGoodsShowsTheFirstGoodsOfEachInTwoRows()
    {
        var game = await Game.StartBare(Preset.Stage14);
        EventReward Three() => new() { goodsList = [Goods.Of(GoodsType.COIN, 100), Goods.Of(GoodsType.HEART, 1), Goods.Of(GoodsType.DIAMOND, 2)] };
        var day = new DayReward { day = 2, rewards = [Three(), Three()] };
        // Two rewards of three goods count as 6 items, which by the rule above make 2 rows.
        Assert.Equal(6, ComebackRewardInfoLayer.ItemCount(day.rewards));
        game.ShowLayer("ComebackRewardInfoLayer", day);
        game.WaitUntilIdle();
        Assert.Equal(2, game.Get("ComebackRewardInfoLayer/items").Children.Count);
    }
}
