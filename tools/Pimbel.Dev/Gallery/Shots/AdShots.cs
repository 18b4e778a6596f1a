/*
 * Brings up the ad plane, the window with its reward, and the states of the reward ladder. Window
 * and Ladder are iterators: at each yield the screen must be ready for its picture, and the steps
 * after it run only when the next suffix is asked for.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The lobby's ad plane and its window, and the ladder of ad rewards.</summary>
internal static class AdShots
{
    private static AdReward Offer(AdType type) => AdReward.GetReward(type) ?? throw new DriverException($"The lobby offers no {type} ad.");

    /// <summary>
    /// No settling time is added, so the wait below alone decides where in its flight the plane is
    /// pictured.
    /// </summary>
    [Shot("WorldAdvertiseObject", From = StartAt.Lobby, Settle = 0)]
    private static void Flying(Game game)
    {
        var plane = game.WaitForLobby().WaitFor("WorldAdvertiseObject/1");
        game.WaitUntil(() => plane.FindComponent<PositionTween>() is not null).Wait(3.7f);
    }

    [Shot("WorldAdvertiseLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Window(Game game)
    {
        game.WaitForLobby().ShowLayer(nameof(WorldAdvertiseLayer), Offer(AdType.LOBBY));
        yield return "Offer";
        game.Tap("WorldAdvertiseLayer/Ok").WaitForLayer<RewardWindow>();
        yield return "Reward";
    }

    [Shot("StepRewardAdvertise", From = StartAt.Bare)]
    private static IEnumerable<string> Ladder(Game game)
    {
        // A bare game skips the lobby's start-up, so the world's answer and the ad tables are
        // filled in here before the window opens.
        var world = SharedData.instance.LastWorldResult = game.Call(ApiRequest.World());
        (AdReward.AdRewards, AdReward.AdInfos) = (world.Shop().adRewards, world.Shop().adInfos);

        // The ladder lies in the period missions' window, as its last tab, and asks through it.
        var missions = game.ShowLayer<PeriodMissionLayer>(nameof(PeriodMissionLayer));
        game.WaitUntilIdle();
        // FindIndex counts from 0 but the tabs' names from 1: an entry at index 3 is Tab_4.
        var tab = missions.Entries.ToList().FindIndex(entry => entry.periodType == PeriodMissionLayer.Ad);
        game.Tap($"PeriodMissionLayer/Tab/Tab_{tab + 1}").WaitUntilIdle();
        yield return "First";
        game.Tap("PeriodMissionObject_AD/button/ok").WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.Wait(1.5f);
        yield return "Cooling";
        AdReward.AdInfos = new() { ["STEP_REWARD"] = new AdInfo { availableCount = 0 } };
        game.Wait(1.5f);
        yield return "Complete";
    }
}
