using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Dev;

/// <summary>The social-power window, part way and full.</summary>
internal static class SocialPowerShots
{
    [Shot("CollectMopplePowerLayer", Preset = "social-power", From = StartAt.Lobby, Settle = 3)]
    private static IEnumerable<string> Power(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_POWER);
        game.Server.Edit(call => call.Section<SocialPower>().Mine = 4);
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
