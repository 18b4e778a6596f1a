/*
 * Drives single widgets in a bare game and checks what they show, sound or report as time passes
 * or their state changes. Most are built from a template by the test, which sets their inputs,
 * calls the update or lets game time run, and then reads labels, active objects and sounds. Order
 * matters throughout: inputs are set before the update or wait that reads them, and waits add up
 * along a widget's own timeline.
 */
using Pimbel.Common;
using Pimbel.Model;
using static Pimbel.AnniversaryEventTargetObject;

namespace Pimbel.Headless.Journeys;

/// <summary>The shell's widgets and effects that keep time or state of their own.</summary>
public class EffectJourneys
{
    /// <summary>
    /// The count stops at 5 and the surplus moves to the time label, so 7 reads as 5 and +2. Below
    /// that the label counts down: 754 seconds are 12 × 60 + 34, or 12:34, and a negative wait
    /// leaves it blank. A running free pass blanks the count and shows minutes instead, 59 seconds
    /// as 1m and 7200 as 60m.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, "5", "MAX")]
    [InlineData(7, 0, 0, "5", "+2")]
    [InlineData(2, 754, 0, "2", "12:34")]
    [InlineData(2, -1, 0, "2", "")]
    [InlineData(2, 754, 59, "", "1m")]
    [InlineData(2, 754, 7200, "", "60m")]
    public async Task TheHeaderTellsTheSpadesAndTheirWait(int spades, int wait, int freePass, string count, string time)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var header = game.ShowTemplate("CurrencyHeader").GetComponent<Header>();
        (game.User.totalSpade, game.User.spadeGenRemainSeconds, game.User.spadeFreePassRemainSec) = (spades, wait, freePass);

        header.UpdateSpade();

        Assert.Equal((count, time), (header.Get<Label>("Top/Spade/Spade_Amount").Text, header.Get<Label>("Top/Spade/Spade_Time").Text));
    }

    [Fact]
    public async Task TheHeartGaugeChargesOnlyOnTheWayUp()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var gauge = game.ShowTemplate("HeartSaveGauge").GetComponent<HeartSaveGauge>();

        // The values go up, down and up again; 7 is more than the five slots, so it fills them all
        // and turns the heart on.
        foreach (var (value, filled) in ((int, int)[])[(3, 3), (1, 1), (7, 5)])
        {
            gauge.UpdateGauge(value, effect: true);
            game.Wait(2);
            Assert.Equal(filled, Enumerable.Range(1, 5).Count(slot => gauge.Get($"bar/{slot}/s").ActiveSelf));
            Assert.Equal(filled == 5, gauge.Get<Toggle>("heart").IsOn);
        }

        // Three updates but two sounds: 3 and 7 raised the gauge, while 1 lowered it.
        Assert.Equal(2, game.Sounds.Count(sound => sound == "heartsave_charge"));
    }

    [Fact]
    public async Task BannersThatAreQueuedMeanwhileJoinTheRun()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var mission = new RankingMission { type = RankingMissionType.NEW_STAGE_CLEAR, achieveValue = 3 };
        var controller = EventBanners.Run!;

        controller.ShowNotification([new() { mission = mission, currentValue = 2 }, new()], false);
        game.Wait(1);
        // Queued one second into the run, while the first two banners are still being shown. The
        // checks below fall at about 1.5, 2.5 and 4.5 seconds from the start.
        controller.ShowNotification([new() { mission = mission, currentValue = 3, achieved = true }], false);

        Assert.NotNull(game.Wait(0.5f).Find("p/bg_incomplete"));
        Assert.NotNull(game.Wait(1).Find("p/border"));
        Assert.Null(game.Wait(2).Find("p/description"));
        Assert.True(MissionRankingState.Session.reservedExistMissionRankingReward);
    }

    [Fact]
    public async Task ASwitchObeysItsVetoAndATabPutsTheOthersOut()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var tabs = game.ShowTemplate("WidgetSheet").FindAllInChildren<RadioButton>();
        // The check hands back the wanted state, so it allows turning on and refuses turning off.
        // Once the switch is on, further taps change nothing, and a single true is heard.
        var (toggle, heard) = (game.Get<UIOnOff>("Switch"), new List<bool>());
        (toggle.statusChanged, toggle.checkTurnOnOff) = (heard.Add, wanted => wanted);
        MGRRadioButtons.SetGroup("Tabs", [.. tabs]);

        toggle.Toggle();
        toggle.SetEnabled(true);
        game.Tap("Switch").Tap("Switch").Tap("First").Tap("Third");

        Assert.Equal([true], heard);
        Assert.Equal([false, false, true], tabs.Select(tab => tab.Get("On").ActiveSelf));
    }

    [Fact]
    public async Task AButtonsShineRunsThroughItsStepsAgainAndAgain()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var effect = game.ShowTemplate("WidgetSheet").FindInChildren<ButtonEffect>()!;

        for (var round = 0; round < 2; round++)
        {
            SceneObject[] steps = [effect.twinkle1, effect.shine.Object, effect.twinkle3];
            foreach (var step in steps)
            {
                game.WaitUntil(() => step.ActiveSelf, seconds: 2.5f);
                // Comparing the whole list of active steps also fails if two of them are lit at
                // once.
                Assert.Equal([step], steps.Where(each => each.ActiveSelf));
                game.WaitUntil(() => !step.ActiveSelf, seconds: 1);
            }
        }
    }

    /// <summary>
    /// TARGET_FRONT adds the cake and keeps the widget, CHANGE_OBJECT swaps one for the other, and
    /// without a running event the widget stays as it was.
    /// </summary>
    [Theory]
    [InlineData(ApplyTargetType.TARGET_FRONT, true, true, true)]
    [InlineData(ApplyTargetType.CHANGE_OBJECT, true, true, false)]
    [InlineData(ApplyTargetType.CHANGE_OBJECT, false, false, true)]
    public async Task AWidgetDressesUpOnceTheAnniversaryIsKnownToRun(ApplyTargetType type, bool runs, bool showsCake, bool showsWidget)
    {
        var game = await Game.StartBare(Preset.Stage14);
        // A span from 0 to the largest long holds whatever the game's clock says; null stands for
        // no event.
        AnniversaryAssetEvent.instance.SetEventData(runs ? new Event { begin = 0, end = long.MaxValue } : null);
        var sheet = Assets.Get<Template>("EffectSheet")!.Instantiate(game.UiRoot);
        sheet.FindInChildren<AnniversaryEventTargetObject>()!.applyTargetType = type;

        game.Wait(1);

        Assert.Equal((showsCake, showsWidget), (game.Find("AnniversaryCake") != null, game.Find("Dressed") != null));
    }
}
