/*
 * Plays the newcomer's login pages in a headless game and checks the window, the server's record
 * of paid days and the session's calendar against one another. The first journey moves the clock
 * through seven days, the second watches the heart counter around the second day's gift, and the
 * third puts a calendar with a missing day straight into the session and opens the window by hand.
 * LoginPagesState.Session is the shared state: a calendar in it feeds the window, and it is null
 * again once the pages have closed. The swipe rule is checked apart from the scene, with plain
 * numbers.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class LoginPagesJourneys
{
    [Fact]
    public async Task ANewcomerWhoLogsInOnSevenDaysHasEachPageStampedInOrderAndPaidOnce()
    {
        var game = await Game.Start(Preset.Named("newcomer-login"));
        Assert.False(PimbelUtils.User!.IsNewbie);
        for (int day = 1; day <= 7; day++)
        {
            // Day 1 uses the login that Game.Start has made. On later days the clock has to move
            // before the restart, so that the new login falls on the next day.
            if (day > 1)
                game.AdvanceClock(TimeSpan.FromDays(1)).Restart();

            var pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
            // The list may still be short, or hold a null, while the window fills.
            // ElementAtOrDefault and the null check keep the wait going then, where an index would
            // throw.
            game.WaitUntil(() => pages.rewardList.ElementAtOrDefault(day - 1)?.IsStamped == true, what: "today's stamp");
            Assert.Equal(day, pages.targetDay);
            Assert.Equal(7, pages.totalPage);
            // On day 3, for example, slots 1 to 3 must be stamped and 4 to 7 must not.
            Assert.All(pages.rewardList, slot => Assert.Equal(slot!.Day <= day, slot.IsStamped));
            // The whole list is compared, so a day paid twice fails as surely as a day left out:
            // after day 3 it must read 1, 2, 3.
            Assert.Equal(Enumerable.Range(1, day), game.Server.Ask(call => call.Section<NewcomerLoginPages>().Paid));
            if (day == 1)
                Assert.Equal("Coins x1,000", pages.rewardList[0]!.Object.Find<Label>("Name")!.Text);

            // Today's page stands in the middle of three; a card before the first day and after the last keeps either side filled.
            if (day is 1 or 7)
                AssertCardBeside(pages, day == 1 ? "First" : "Last", pages.rewardList[day - 1]!.Object, day == 1 ? -1 : 1);
            game.WaitUntilIdle().Tap("Buttons/Accept");
            // Day 7 has no tomorrow to show, so its Accept alone must close the window, while the
            // other days need Confirm as well.
            if (day < 7)
            {
                // Tomorrow's page is shown as a teaser, and the confirm button closes the window.
                game.WaitUntil(() => pages.currentPage == day + 1, what: "tomorrow's page").WaitFor("Body/Date/Tomorrow");
                game.Tap("Buttons/Confirm");
            }

            game.WaitUntil(() => game.TopLayer is not NewbieAttendanceRewardLayer, what: "the pages to close");
            Assert.Null(LoginPagesState.Session.newUserCumulativeLoginRewards);
            game.CloseLobbyPopups();
        }

        // Days 4 and 7 gave Mopples; the same day again pays nothing more and shows no pages.
        Assert.True(game.Server.Ask(call => call.Section<Pimbel.Server.Mopples.MoppleRoster>().Levels.ContainsKey("P-2") && call.Section<Pimbel.Server.Mopples.MoppleRoster>().Levels.ContainsKey("G-3")));
        // Read after the seventh day's gift and before a restart without a clock change, so any
        // rise in coins would be a second payment for the same day.
        var coins = game.Server.Player.Coins;
        game.Restart().WaitForLobby();
        game.CloseLobbyPopups();
        Assert.Equal(coins, game.Server.Player.Coins);
        Assert.True(NewcomerLoginFeature.IsWhole());
    }

    /// <summary>The second day's hearts are paid with the lobby's reply, but the counter counts them only once their page has said so.</summary>
    [Fact]
    public async Task TheCountersLeaveTodaysGiftOutUntilItsPageCloses()
    {
        var game = await Game.Start(Preset.Named("newcomer-login"));
        game.ReadTheLoginPages();
        game.CloseLobbyPopups();
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();

        var pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
        // Index 1 is day 2. Its page already offers three hearts while the counter still reads
        // FULL, which shows that the gift is being held back.
        Assert.Equal(("Hearts x3", "FULL"), (pages.rewardList[1]!.Object.Find<Label>("Name")!.Text, game.Text("Top/Heart/Time")));
        Assert.True(pages.rewardList[0]!.IsStamped, "yesterday's page keeps its stamp");
        game.WaitUntilIdle().Tap("Buttons/Accept").WaitFor("Body/Date/Tomorrow");
        // Accepting is not enough to release the hearts: the counter must hold FULL while
        // tomorrow's page is up, and turn to 3 only after Confirm has closed the window.
        Assert.Equal("FULL", game.Text("Top/Heart/Time"));

        game.Tap("Buttons/Confirm").WaitUntil(() => game.TopLayer is not NewbieAttendanceRewardLayer, what: "the pages to close");
        Assert.Equal("3", game.Text("Top/Heart/Time"));
    }

    private static void AssertCardBeside(NewbieAttendanceRewardLayer pages, string name, SceneObject day, int side)
    {
        var card = pages.Get($"Body/ListPanel/{name}");
        Assert.True(card.ActiveInTree, $"the {name} card is shown");
        // The slot's x counts from its own parent and the card's from the list panel, so the
        // parent's offset is added before the two are compared. With side -1 the card must stand
        // one page width to the left, with 1 one page width to the right, give or take half a
        // unit.
        var dayX = day.Parent!.LocalX + day.LocalX;
        Assert.Equal(dayX + (side * LoginPageRules.PageWidth), card.LocalX, 0.5f);
    }

    [Fact]
    public async Task ACalendarWithAGapSkipsTheMissingStampAndGivesTouchBack()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // Days 1, 2, 4 and 5 are present and day 3 is not, while the player's login count below is
        // 3, so the day to be stamped is the very one that has no entry.
        LoginPagesState.Session.newUserCumulativeLoginRewards = new NewUserCumulativeLoginRewards
        {
            newUserCumulativeLoginRewards =
            [
                Day(1, GoodsType.COIN), Day(2, GoodsType.HEART), Day(4, GoodsType.DIAMOND),
                new NewUserAttendRewardItem { day = 5, reward = new EventReward { moppleId = "NONE" } },
            ],
        };
        PimbelUtils.User!.newUserLoginDays = 3;
        var pages = game.ShowLayer("NewbieAttendanceRewards_Layer") as NewbieAttendanceRewardLayer;
        // No stamp can come for the missing day, so there is no condition to wait on and a fixed
        // time is given instead.
        game.Wait(3);

        Assert.NotNull(pages);
        Assert.Equal((3, 3), (pages.targetDay, pages.totalPage));
        // The gap stays in the list as a null, which keeps day and index in step (day 3 at index
        // 2). Code that walks rewardList must therefore allow for null slots.
        Assert.Null(pages.rewardList[2]);
        Assert.Equal([1, 2], pages.rewardList.Where(slot => slot?.IsStamped == true).Select(slot => slot!.Day));
        Assert.True(TouchGate.IsOpen);
        Assert.Equal("", game.Get<Label>("Body/Tip").Text);
        game.Tap("Buttons/Accept").WaitUntil(() => game.TopLayer is not NewbieAttendanceRewardLayer, what: "the pages to close");
    }

    /// <summary>
    /// Dragging left goes forward and dragging right goes back, by one page. A move of exactly 50
    /// leaves page 2 in place, 51 turns it, and pages 1 and 7 hold however far the drag goes
    /// outwards.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 0, -50, 2)]
    [InlineData(2, 7, 0, -51, 3)]
    [InlineData(2, 7, 0, 51, 1)]
    [InlineData(1, 7, 0, 80, 1)]
    [InlineData(7, 7, 0, -80, 7)]
    public void ASwipeTurnsAPageOnlyPastItsThresholdAndStopsAtTheEnds(int page, int total, float from, float to, int after) =>
        Assert.Equal(after, LoginPageRules.AfterSwipe(page, total, from, to));

    private static NewUserAttendRewardItem Day(int day, GoodsType goods) =>
        new() { day = day, reward = new EventReward { goodsList = [new Goods { goodsType = goods, amount = 1 }] } };
}
