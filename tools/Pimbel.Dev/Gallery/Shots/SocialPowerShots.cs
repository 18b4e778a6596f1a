using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Dev;

/// <summary>The social-power window, part way and full.</summary>
internal static class SocialPowerShots
{
    /// <summary>
    /// The preset's run is held open for its whole cycle, by which time the members have long filled the gauge; a day into the next
    /// run they have filled a fifth of it, as in play, and five days on it is full.
    /// </summary>
    [Shot("CollectMopplePowerLayer", Preset = "social-power", From = StartAt.Lobby, Settle = 3)]
    private static IEnumerable<string> Power(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_POWER);
        game.AdvanceClock(TimeSpan.FromDays(34)).Restart().WaitForLobby();
        game.CloseLobbyPopups();
        game.Server.Edit(call =>
        {
            var power = call.Section<SocialPower>();
            (power.Run, power.Mine) = (call.Calendar.Require("social-power").Key, 4);
        });
        game.ShowLayer("CollectMopplePowerLayer");
        game.Wait(3);
        yield return "part";
        game.Back().WaitForNoLayer().AdvanceClock(TimeSpan.FromDays(5));
        game.ShowLayer("CollectMopplePowerLayer");
        game.Wait(3);
        yield return "full";
    }

    /// <summary>The same window under the name that the notices' link word opens.</summary>
    [Shot("CollectFriendPowerLayer", Preset = "social-power", From = StartAt.Lobby, Settle = 3)]
    private static IEnumerable<string> Linked(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_POWER);
        game.Server.Edit(call => call.Section<SocialPower>().Mine = 4);
        game.ShowLayer("CollectFriendPowerLayer");
        game.Wait(3);
        yield return "part";
    }
}
