using Pimbel.Server;
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Journeys;

public sealed class AttendanceJourneys
{
    [Fact]
    public async Task FiveDaysMissingTheFourthStampTheBookAndBreakTheChain()
    {
        var game = await Game.Start(Preset.Named("attendance"));
        Assert.False(PimbelUtils.User!.IsNewbie);
        int[] loginDays = [1, 2, 3, 5];
        for (int visit = 0; visit < loginDays.Length; visit++)
        {
            if (visit > 0)
                game.AdvanceClock(TimeSpan.FromDays(loginDays[visit] - loginDays[visit - 1])).Restart();

            // The book comes first in the lobby's popups, with today stamped.
            var book = game.WaitForLayer<AttendanceBookLayer>();
            var today = book.Items.Single(item => item.reward!.today);
            Assert.Equal(visit + 1, today.reward!.day);
            Assert.True(today.Get("complete").ActiveSelf);
            Assert.Equal(visit + 1, game.Server.Ask(call => call.Section<AttendanceStamps>().Stamped.Values.Single().Count));
            game.Tap("AttendanceBookLayer/Close");

            // The chain book opens by itself once in the event; later it is opened from its button.
            if (visit > 0)
            {
                CloseTheRest(game);
                game.Tap("Bottom/grid/ChainAttendance");
            }

            var chain = game.WaitForLayer<ChainAttendanceBookLayer>();
            game.WaitUntil(() => chain.Items.Count > 0, what: "the chain's days");
            if (loginDays[visit] == 5)
                break;

            var claimable = Assert.Single(chain.Items, item => item.CanClaim);
            Assert.Equal(visit + 1, claimable.Day);
            InsideItsRow(claimable.Object);
            game.Tap(claimable.Object).WaitForLayer<RewardWindow>();
            game.TapThroughRewards();
            Assert.Contains(visit + 1, game.Server.Ask(call => call.Section<AttendanceChain>().Claimed));
            game.Tap("ChainAttendanceBookLayer/Close");
            CloseTheRest(game);
        }

        // A day was missed: the book says that the streak of three is lost, and the first day is there again.
        game.WaitForLayer<ChainAttendanceBookFailLayer>();
        game.WaitForText("Day 3");
        string Shown(string path) => game.Get<Label>($"ChainAttendanceBookFailLayer/last/c/{path}").Text;
        Assert.Equal(("Day 3", "Day 1"), (Shown("2"), Shown("3")));
        game.Tap("ChainAttendanceBookFailLayer/Close");
        var broken = game.WaitForLayer<ChainAttendanceBookLayer>();
        Assert.Equal(1, Assert.Single(broken.Items, item => item.CanClaim).Day);
        Assert.Equal((1, 3), game.Server.Ask(call => (call.Section<AttendanceChain>().Day, call.Section<AttendanceChain>().LastAttendanceDay)));
    }

    // The chain book gives no touch back of its own accord: a claim whose answer takes longer than any timer would wait holds the book
    // until its answer is handled, then the reward comes over it, and touch comes back after.
    [Fact]
    public async Task ASlowClaimHoldsTheChainBookUntilItsAnswerLands()
    {
        var game = await Game.Start(Preset.Named("attendance"));
        game.WaitForLayer<AttendanceBookLayer>();
        game.Tap("AttendanceBookLayer/Close");
        var chain = game.WaitForLayer<ChainAttendanceBookLayer>();
        game.WaitUntil(() => chain.Items.Count > 0, what: "the chain's days").WaitUntilIdle();
        var claimable = Assert.Single(chain.Items, item => item.CanClaim);
        var (plus, day) = (game.TopBarPlus, Game.PointOf(claimable.Object));
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 6 * 60;
        game.TapAt(day);
        game.Wait(4.5f);
        Assert.False(game.TakesInput, "touch came back with the claim still out");
        Assert.Contains("ChainAttendanceBookLayer: a request in flight", TouchGate.Holders);
        game.PokeWhile(() => game.TopLayer == chain, "the claim", plus, day);
        game.LatencyFrames = 0;

        Assert.Equal([typeof(ChainAttendanceBookLayer), typeof(RewardWindow)], game.Layers.TakeLast(2).Select(open => open.GetType()));
        game.TapThroughRewards();
        game.WaitUntil(() => game.TopLayer == chain && game.TakesInput, what: "touch back on the book");
        Assert.Equal([1], game.Server.Ask(call => call.Section<AttendanceChain>().Claimed));
    }

    [Fact]
    public async Task TheNewcomersBookIsStampedOnEachLoginDay()
    {
        var game = await Game.Start(Preset.Named("attendance-new-user"));
        Assert.False(PimbelUtils.User!.IsNewbie);
        for (int day = 1; day <= 2; day++)
        {
            if (day > 1)
                game.AdvanceClock(TimeSpan.FromDays(1)).Restart();

            var book = game.WaitForLayer<AttendanceBookLayer>();
            Assert.True(book.ForNewUser);
            var today = book.Items.Single(item => item.reward!.today);
            Assert.Equal(day, today.reward!.day);
            Assert.True(today.Get("complete").ActiveSelf);
            Assert.Equal(day, book.Items.Count(item => item.Get("complete").ActiveSelf));
            var stamped = game.Server.Ask(call => call.Section<AttendanceStamps>().Stamped);
            Assert.Equal(day, Assert.Single(stamped, run => run.Key.StartsWith("attendance-new-user@", StringComparison.Ordinal)).Value.Count);
            game.Tap("AttendanceBookLayer/Close");
            CloseTheRest(game);
        }
    }

    [Fact]
    public async Task TodaysStampStaysOffUntilTheServerHasGivenTheDay()
    {
        var game = await Game.Start(Preset.Named("attendance"));
        var today = game.WaitForLayer<AttendanceBookLayer>().Items.Single(item => item.reward!.today);
        Assert.True(today.Get("complete").ActiveSelf);
        Assert.Contains("se_stamp_event", game.Wait(2).Sounds);

        // Where no stamp lands, none is heard.
        game.Sounds.Clear();
        today.reward!.confirmed = false;
        today.Initialize(today.reward, today.width, today.height, today.maxcol);
        game.Wait(2);
        Assert.False(today.Get("complete").ActiveSelf);
        Assert.DoesNotContain("se_stamp_event", game.Sounds);
    }

    [Fact]
    public async Task ADayIsStampedOnceHoweverOftenThePlayerComesBackToTheLobby()
    {
        var game = await Game.Start(Preset.Named("attendance"));
        game.WaitForLayer<AttendanceBookLayer>();
        Assert.Contains("se_stamp_event", game.Wait(2).Sounds);
        game.Tap("AttendanceBookLayer/Close");
        CloseTheRest(game);

        // Every lobby reply brings the book, today already stamped in it: neither the book nor its stamp comes again that day.
        game.Sounds.Clear();
        game.PlayStage(20).SolveBoard().TapThroughResults();
        var closed = CloseTheRest(game);
        game.Restart().WaitForLobby();
        closed.AddRange(CloseTheRest(game));
        Assert.DoesNotContain(nameof(AttendanceBookLayer), closed);
        Assert.DoesNotContain("se_stamp_event", game.Sounds);
        Assert.Equal(1, game.Server.Ask(call => call.Section<AttendanceStamps>().Stamped.Values.Single().Count));

        // The next day's stamp is news again.
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        var today = game.WaitForLayer<AttendanceBookLayer>().Items.Single(item => item.reward!.today);
        Assert.Equal(2, today.reward!.day);
        Assert.Contains("se_stamp_event", game.Wait(2).Sounds);
    }

    /// <summary>The lobby's other popups, which follow the books, and a walkthrough that one of them may bring.</summary>
    /// <returns>The names of the windows closed, in turn.</returns>
    private static List<string> CloseTheRest(Game game)
    {
        List<string> closed = [];
        for (int popups = 0; popups < 10 && game.WaitUntilIdle().TopLayer is { } top; popups++)
        {
            closed.Add(top.Object.Name);
            if (top is SimpleTutorialLayer)
                game.TapThroughTutorial();
            else
                game.Back();
        }

        game.WaitForNoLayer();
        return closed;
    }

    // Today's claim stands within its row, clear of the row's border and of the goods beside it.
    private static void InsideItsRow(SceneObject row)
    {
        var (tag, card) = (row.Get<Widget>("take").WorldCorners, row.Get<Widget>("bg").WorldCorners);
        Assert.True(tag.Min(c => c.Y) > card.Min(c => c.Y) && tag.Max(c => c.Y) < card.Max(c => c.Y), "the claim crosses the row's border");
        var goods = row.Get("products").FindAllInChildren<Widget>(includeInactive: false).SelectMany(widget => widget.WorldCorners);
        Assert.True(tag.Max(c => c.X) < goods.Min(c => c.X), "the claim runs into the day's goods");
    }
}
