/*
 * Covers the gem pot event: buying one gem pack plants the pot, each day allows one watering,
 * certain days add a coin bonus, and a summary follows once the seven days are over. The long
 * journey plays that whole course through the windows; the others look at the shop badge, the dock
 * timer's layout, impatient tapping, the server's refusals and the rule that picks the day's
 * button. Windows are tapped only once their reply is in and HoldsTouch is off. What was really
 * watered is read from the server's GemPot section.
 */
using System.Drawing;
using Pimbel.Server;
using Pimbel.Server.Calendar;
using static Pimbel.OneStoreLayer;

namespace Pimbel.Headless.Journeys;

public sealed class GemPotJourneys
{
    private const string Icon = "Bottom/grid/GemPotWorldIcon";

    // While the pot runs, the card of the gem pack that plants it wears the pot's badge in the shop, and no other card does.
    [Fact]
    public async Task TheGemPacksCardWearsThePotsBadgeAndNoOtherCardDoes()
    {
        var game = await Game.Start(Preset.Named("gem-pot"));
        game.CloseLobbyPopups();
        game.OpenShop(OneStoreIconType.Diamond);

        var cards = game.TopLayer!.Object.FindAllInChildren<OneStoreShopItem>().Where(card => card.product != null).ToList();
        // Distinct lets a product that appears on more than one card count as a single Id.
        var badged = cards.Where(card => card.Object.FindAllInChildren<GemPotIcon>().Count > 0).Select(card => card.product!.Id).Distinct();
        Assert.Equal(["DP003"], badged);
    }

    [Fact]
    public async Task APotBoughtWateredAndMissedOnceGivesFlowersACalendarAndASummaryThatAgreeWithTheBalance()
    {
        var game = await Game.Start(Preset.Named("gem-pot"));
        game.CloseLobbyPopups();
        // Counts the pot's tutorial as already seen, so the taps below go to the pot itself.
        PimbelUtils.SetTutorialShown(TutorialType.GemPot);
        var gems = game.Server.Player.Diamonds;

        // Not joined: the intro leads to the product, and buying it opens the pot.
        game.Tap(Icon).WaitForLayer<GemPotLayer>();
        game.WaitFor("step1/Shop");
        Assert.Equal("DP003", game.Get<GemPotLayer>("GemPotLayer").apiResult?.product?.productId);
        Assert.Equal("Buy the gem pack in the shop's Gems tab to plant the pot.", game.Get<Label>("GemPotLayer/step1/l4").Text);
        game.Tap("step1/Shop").WaitForShop().TapBuy("DP003").Tap("PopupLayer/Confirm/Ok");
        game.WaitForLayer<OneStorePurhcaseResultLayer>();
        game.Tap("OneStorePurhcaseResultLayer/Ok");
        var pot = game.WaitForLayer<GemPotLayer>();
        // userWaterFlowers stays null until the player has joined, so waiting for it tells the
        // planted pot from the intro.
        game.WaitUntil(() => pot.apiResult?.userWaterFlowers != null && !pot.HoldsTouch, what: "the joined pot");
        // The day of purchase is day 1, which is why the loop below waters once before it moves
        // the clock.
        Assert.Equal(Pot(game).Begin, DateOnly.FromDateTime(Clock.Now.Date));
        Assert.Equal(["1,000", "2,000", "3,000"], [.. new[] { 1, 2, 3 }.Select(n => game.Get<Label>($"GemPotLayer/step2/bonus/i{n}/a/a").Text)]);

        // Day 3 is left out on purpose, to give one missed day in the middle of the period.
        int[] watered = [1, 2, 4, 5, 6, 7];
        for (int day = 1; day <= 7; day++)
        {
            // On day 1 the pot is still open from the purchase. Later days need the clock moved
            // and a restart, and the missed day does both as well before it is skipped, so the
            // period keeps running.
            if (day > 1)
            {
                game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
                game.CloseLobbyPopups();
                if (!watered.Contains(day))
                    continue;

                game.Tap(Icon);
                pot = game.WaitForLayer<GemPotLayer>();
                game.WaitUntil(() => pot.apiResult != null && !pot.HoldsTouch, what: "the pot");
            }

            // The day follows the calendar and not the number of waterings: on day 4 only two
            // waterings have been done, yet currentDay is 4.
            Assert.Equal(day, pot.apiResult!.userWaterFlowers!.currentDay);
            var before = (game.Server.Player.Coins, game.Server.Player.Diamonds);
            game.Tap("button/1").WaitForLayer<RewardWindow>();
            game.TapThroughRewards();
            // Of the three bonuses shown, this run earns only 2,000 on day 5 and 3,000 on day 7.
            // With day 3 missed, the 1,000 is not paid on any of the watered days.
            int bonus = day switch { 5 => 2000, 7 => 3000, _ => 0 };
            Assert.Equal((before.Coins + bonus, before.Diamonds + 10), (game.Server.Player.Coins, game.Server.Player.Diamonds));
            game.WaitUntil(() => game.TopLayer is GemPotLayer { HoldsTouch: false }, what: "the pot after its rewards");
            pot = game.Get<GemPotLayer>("GemPotLayer");
            // Once the day is watered, the watering button gives way to button 2, or to button 3
            // on the last day.
            Assert.True(game.Find("button/2") != null || game.Find("button/3") != null);
            game.Back().WaitUntilIdle();
        }

        Assert.Equal(watered, Pot(game).Watered);
        // Six waterings at 10 gems make 60, and the other 55 are left for the gem pack bought at
        // the start.
        Assert.Equal(gems + 55 + 60, game.Server.Player.Diamonds);

        // The pot on its last day: six days watered and one missed, with a flower for each reward and each bonus gathered.
        game.Tap(Icon);
        pot = game.WaitForLayer<GemPotLayer>();
        game.WaitUntil(() => pot.apiResult != null && !pot.HoldsTouch, what: "the pot").Wait(1);
        // Six daily rewards and two bonuses give 8 flowers, so two of the ten slots stay empty.
        Assert.Equal(8, Enumerable.Range(1, 10).Count(slot => game.Find($"c/pot/f{slot}/f") != null));
        var days = pot.Object.FindAllInChildren<GemPotCalendar>().Where(cell => cell.Object.ActiveSelf).Select(cell => cell.status).ToList();
        // False sorts before true, so the failed day moves to the front and this line checks only
        // the counts: one failed, six complete. The next line pins the failure to the third cell,
        // which is day 3.
        Assert.Equal([.. watered.Select(_ => GemPotCalendar.Status.Complete).Prepend(GemPotCalendar.Status.Failed)], days.OrderBy(status => status != GemPotCalendar.Status.Failed));
        Assert.Equal(GemPotCalendar.Status.Failed, days[2]);
        Assert.NotNull(game.Find("button/3"));
        game.Back().WaitUntilIdle();

        // The next day the period is over: the lobby tells once what was gathered.
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        // The lobby popups are not closed first here, because the summary itself comes up with the
        // lobby.
        var summary = game.WaitForLayer<GemPotFailLayer>();
        game.WaitFor("a/c/1");
        // Seven days at 10 gems could have given 70, and the missed day makes it 60. The coin
        // bonuses are not part of this sum.
        Assert.Equal(("60", "/70"), (game.Text("GemPotFailLayer/a/c/1"), game.Text("GemPotFailLayer/a/c/2")));
        var joins = summary.Object.FindAllInChildren<GemPotCalendar>().Where(cell => cell.Object.ActiveSelf).Select(cell => cell.status).ToList();
        Assert.Equal(6, joins.Count(status => status == GemPotCalendar.Status.Complete));
        Assert.Equal(GemPotCalendar.Status.Failed, joins[2]);
        game.Tap("GemPotFailLayer/Ok");
        game.CloseLobbyPopups();
        game.Restart();
        game.CloseLobbyPopups();
        // The mark is kept on the server, so it is still there after the second restart.
        Assert.True(game.Server.Ask(call => call.Section<GemPot>().Summarised));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task TheDocksPotTimerKeepsClearOfTheOtherButtonsLabels(SystemLanguage language)
    {
        var game = await Game.Start(Preset.Named("gem-pot"), new GameOptions { Language = language });
        game.CloseLobbyPopups();
        var timer = game.Get<Label>($"{Icon}/timer");
        // An empty label has no extent and could not run into anything, so the check would pass
        // without having measured the timer.
        game.WaitUntil(() => timer.Text.Length > 0, what: "the pot's timer");
        // The timer is left out because it would overlap itself, and hidden or empty labels
        // because they draw nothing.
        var others = game.Get("Bottom").FindAllInChildren<Label>(includeInactive: false).Where(label => label != timer && label.Text.Length > 0);
        Assert.All(others, label => Assert.False(InkOf(timer).IntersectsWith(InkOf(label)), $"\"{timer.Text}\" runs into \"{label.Text}\""));
    }

    /// <summary>
    /// Gives the area the text itself covers, taking the label's position as its centre. A text 50
    /// wide at scale 2 becomes 100 wide, so at x 300 it spans 250 to 350. Areas that only touch at
    /// an edge do not count as intersecting.
    /// </summary>
    private static RectangleF InkOf(Label label)
    {
        var scale = label.Object.WorldScale;
        var (width, height) = (label.TextSize.X * scale.X, label.TextSize.Y * scale.Y);
        return new RectangleF(label.Object.Position.X - (width / 2), label.Object.Position.Y - (height / 2), width, height);
    }

    // The watering, its reply, the pot asked again, the flower and the reward play out as one: the "+" above the pot, the day's button
    // and the back key thrown at it meanwhile open nothing, water nothing twice and leave no reward unseen.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheWateringShortNorWatersTwice()
    {
        var game = await Game.Start(Preset.Named("gem-pot"));
        game.CloseLobbyPopups();
        game.JoinGemPot();
        PimbelUtils.SetTutorialShown(TutorialType.GemPot);
        game.Tap(Icon);
        var pot = game.WaitForLayer<GemPotLayer>();
        game.WaitUntil(() => pot.apiResult?.userWaterFlowers != null && !pot.HoldsTouch, what: "the joined pot").Wait(1);
        // Read after joining, so that the difference at the end comes from the watering alone.
        var gems = game.Server.Player.Diamonds;
        // Both points are fixed before the first tap, so the later pokes land on the same spots
        // even when the button there has changed.
        var (plus, water) = (game.TopBarPlus, Game.PointOf(game.Get("GemPotLayer/button/1")));
        using var drawn = game.DrawFrames();

        // A slow reply stretches the time between the tap and the reward, which gives the pokes
        // room to do harm. It goes back to 0 once the reward window is up.
        game.LatencyFrames = 40;
        game.TapAt(water);
        game.PokeWhile(() => game.TopLayer == pot, "the watering", plus, water);
        game.LatencyFrames = 0;
        // Just the pot and its reward are open: the "+" has opened no shop, and the back key has
        // not closed the pot.
        Assert.Equal([typeof(GemPotLayer), typeof(RewardWindow)], game.Layers.Select(open => open.GetType()));
        game.TapThroughRewards();
        game.WaitUntil(() => game.TopLayer is GemPotLayer { HoldsTouch: false }, what: "the pot after its reward");
        Assert.Equal(gems + 10, game.Server.Player.Diamonds);
        Assert.Equal([1], Pot(game).Watered);
    }

    [Fact]
    public async Task TheServerRefusesAWateringOfAnotherDayOrASecondOneToday()
    {
        var game = await Game.StartBare(Preset.Named("gem-pot"));
        game.JoinGemPot();
        // On the first day a watering for day 2 is refused, day 1 is accepted once, and its repeat
        // is refused too. The list at the end holds the single accepted day.
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GemPotTakeReward<WaterFlowerGiveWaterApiResult>(2)));
        game.Call(EventsRequests.GemPotTakeReward<WaterFlowerGiveWaterApiResult>(1));
        Assert.Equal(ApiErrorType.GENERAL_ERROR, game.CallError(EventsRequests.GemPotTakeReward<WaterFlowerGiveWaterApiResult>(1)));
        Assert.Equal([1], game.Server.Ask(call => call.Section<GemPot>().Watered));
    }

    /// <summary>
    /// Button 1 is for a day still to be watered, 2 for a day already watered with more to come,
    /// and 3 for the end. The end is reached either by watering on the last day, 7 of 7, or by
    /// being past it unwatered, 8 of 7.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 7, 1)]
    [InlineData(false, 8, 7, 3)]
    [InlineData(true, 6, 7, 2)]
    [InlineData(true, 7, 7, 3)]
    public void TheDaysButtonFollowsTodayAndTheWatering(bool given, int currentDay, int days, int button) =>
        Assert.Equal(button, GemPotRules.Button(new UserWaterFlowers { todayGiven = given, currentDay = currentDay }, days));

    /// <summary>
    /// Asks the server at each call, so it has to be called after the action whose effect is being
    /// checked.
    /// </summary>
    private static GemPot Pot(Game game) => game.Server.Ask(call => call.Section<GemPot>());
}
