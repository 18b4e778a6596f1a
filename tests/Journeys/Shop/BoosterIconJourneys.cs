/*
 * Follows the badges of two booster events from the window before a stage into the play itself.
 * The tests with a game take the same road, from the stage's information through Ready to
 * StageReadyLayer, and differ in whether the events run, end while the window is open, or are
 * missing. What a badge promises is checked against the server's record of the play and against
 * the wallet. The countdown's format is tested by itself, without a game.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

public sealed class BoosterIconJourneys
{
    private const int Stage = 20;
    /// <summary>
    /// The hours may have more than two digits, because days are counted in them: "100:00:00"
    /// matches too.
    /// </summary>
    private const string Countdown = @"^\d{2,}:\d\d:\d\d$";
    private const string FreeTime = "EquipBoard/ItemList/Item1/ItemFreeTimeShopIcon";
    private const string HintBoost = "BuyBoard/ItemList/Item1/HintBoostShopIcon";

    /// <summary>
    /// Five hints are more than the three the test uses, so it is not the stock that ends them.
    /// </summary>
    private static Preset Events => Preset.Named("booster-events").With(GoodsKind.HINT_ITEM, 5);

    [Fact]
    public async Task TheBadgesCountDownAtTheStartTheFreeBoostersComeFreeAndAThirdHintIsAllowed()
    {
        var game = await Game.Start(Events);
        // Counted before the start, so that the boosters can be seen to take part in the play
        // without leaving the wallet.
        var (easy, autoHint) = (Owned(game, GoodsKind.EASY_ITEM), Owned(game, GoodsKind.AUTO_HINT_ITEM));
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle();
        Assert.Equal(2, game.FindAll("ItemFreeTimeShopIcon").Count);
        Assert.NotNull(game.Find($"{FreeTime}/activated/Free"));

        var before = (game.Text($"{FreeTime}/activated/RemainTime"), game.Text($"{HintBoost}/activated/r"));
        // A little over two seconds, so that a countdown in whole seconds must have moved on
        // between the two readings.
        game.Wait(2.1f);
        var after = (game.Text($"{FreeTime}/activated/RemainTime"), game.Text($"{HintBoost}/activated/r"));
        Assert.Matches(Countdown, after.Item1);
        Assert.Matches(Countdown, after.Item2);
        Assert.NotEqual(before, after);

        // The help explains the event through its tutorial, which is a page of the help.
        game.Tap($"{HintBoost}/activated/Help").WaitForLayer<SimpleTutorialLayer>();
        game.WaitForText("Hint boost").Back().WaitUntil(() => game.TopLayer is StageReadyLayer);

        game.TapStart();
        // The play's own record proves that both boosters were used; the unchanged counts below
        // prove that they were free.
        var play = game.Server.Ask(call => call.Section<PlayHistory>().Latest(Stage))!;
        Assert.Contains(GoodsKind.EASY_ITEM, play.Boosters);
        Assert.Contains(GoodsKind.AUTO_HINT_ITEM, play.Boosters);
        Assert.Equal((easy, autoHint), (Owned(game, GoodsKind.EASY_ITEM), Owned(game, GoodsKind.AUTO_HINT_ITEM)));

        var badge = game.Get<HintBoostIngameIcon>("HintBoostIngameIcon");
        Assert.Equal((3, "ingame_eventusage_text3"), (badge.Amount, game.Get<Sprite>("HintBoostIngameIcon/count/1").SpriteName));
        // The badge has to be active before each hint, the third included, and turns to its
        // disabled form only after that one. The two seconds let a hint finish before the badge is
        // looked at again.
        for (var hint = 1; hint <= 3; hint++)
        {
            Assert.NotNull(game.Find("HintBoostIngameIcon/activated"));
            game.TapItem(GoodsType.HINT_ITEM).Wait(2);
        }

        Assert.Null(game.Find("HintBoostIngameIcon/activated"));
        Assert.NotNull(game.Find("HintBoostIngameIcon/disabled"));
    }

    [Fact]
    public async Task WhenTheEventsEndTheBadgesGreyOut()
    {
        var game = await Game.Start(Events);
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle();
        // Fifteen days carry the clock past the end of both events while the window stays open, so
        // the badges have to change where they stand; the wait gives them time to do so.
        game.AdvanceClock(TimeSpan.FromDays(15)).Wait(1.1f);
        Assert.Null(game.Find($"{FreeTime}/activated"));
        Assert.Null(game.Find($"{HintBoost}/activated"));
        Assert.NotNull(game.Find($"{FreeTime}/disabled"));
        Assert.NotNull(game.Find($"{HintBoost}/disabled"));
    }

    [Fact]
    public async Task WithoutTheEventsThereAreNoBadgesAndTwoHints()
    {
        var game = await Game.Start(Preset.AtStage(Stage));
        game.OpenStageInfo(Stage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.WaitUntilIdle();
        // Searched by bare name over everything shown, so a badge on any item would be found, not
        // just one on Item1.
        Assert.Empty(game.FindAll("ItemFreeTimeShopIcon"));
        Assert.Empty(game.FindAll("HintBoostShopIcon"));
        game.TapStart();
        Assert.Null(game.Find("HintBoostIngameIcon"));
    }

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second, and the day in them stays in the hours. A
    /// negative remainder, as -5, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(360000, "100:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    public void TheCountdownCountsDaysInItsHours(long seconds, string shown) => Assert.Equal(shown, Readout.HoursMinutesSeconds(seconds));

    private static int Owned(Game game, GoodsKind kind) => game.Server.Player.Wallet.Count(kind);
}
