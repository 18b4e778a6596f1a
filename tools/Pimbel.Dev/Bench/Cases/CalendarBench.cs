namespace Pimbel.Headless.Dev;

internal static class CalendarBench
{
    [Bench("explore-rush")]
    private static async Task RushWalk(Bench bench)
    {
        // Every goal reached since the last visit: Bruko walks the whole road, stopping at each step.
        var game = await Game.StartBare(Preset.Named("explore-burning"));
        game.SetExploreBurningScore(1500);
        game.ShowLayer("ExploreBurningEventLayer");
        bench.Frames(game);
    }

    [Bench("login-pages")]
    private static async Task LoginPages(Bench bench)
    {
        // The fourth morning over the lobby: the day's stamp comes down while the title's and the frame's lights go round, and halfway
        // the player takes the day and the pages slide on to tomorrow's.
        var game = await Game.Start(Preset.Named("newcomer-login"));
        for (var day = 0; day < 3; day++)
            game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        game.WaitForLayer<NewbieAttendanceRewardLayer>();
        bench.Frames(game, frame =>
        {
            if (frame == 450)
                game.Tap("Buttons/Accept");
            return false;
        });
    }

    [Bench("gem-pot")]
    private static async Task GemPotWatering(Bench bench)
    {
        // A pot on its fourth day with three flowers up: Quib waters it, the day's flower grows, and the pot rests with its figures
        // moving. The reward window between is measured in a case of its own, and is passed by unmeasured.
        var game = await Game.Start(Preset.Named("gem-pot"));
        game.CloseLobbyPopups();
        game.JoinGemPot();
        for (var day = 1; day <= 3; day++)
        {
            game.Call(EventsRequests.GemPotTakeReward<WaterFlowerGiveWaterApiResult>(day));
            game.AdvanceClock(TimeSpan.FromDays(1));
        }

        var pot = (GemPotLayer)game.ShowLayer("GemPotLayer");
        game.WaitUntil(() => pot.apiResult != null && !pot.HoldsTouch, what: "the pot");
        if (game.WaitUntilIdle().TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();
        bench.Frames(game, frame =>
        {
            if (frame == 30)
                game.Tap("button/1");
            else if (game.TopLayer is RewardWindow)
                game.TapThroughRewards();
            return false;
        });
    }
}
