/*
 * Walks the co-op mission's screens by tapping the running game, with a preset season as the
 * starting point. The two iterators, for the running season and the ended one, move through
 * several states in one session and yield a label at each. The void methods open a single window
 * and leave it up when they return, mostly through Popup. States that taps alone would not give
 * are made beforehand by editing the server's record or moving the clock, and that has to come
 * before the mission is opened.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The co-op mission's screen while its season runs and once it is over, its popups, and its reward.</summary>
internal static class CoopShots
{
    private const string Season = "coop-mission";

    /// <summary>
    /// Moves the clock to 01:00 on the Sunday that closes the current week, counted from Monday.
    /// Adding 6 to DayOfWeek modulo 7 makes Monday 0 and Sunday 6, so on a Wednesday it gives (3 +
    /// 6) % 7 = 2 and 7 - 2 - 1 = 4 days are added to today's midnight. Subtracting Clock.Now turns
    /// that date into the span AdvanceClock takes.
    /// </summary>
    private static void ToThePlayEnd(Game game) =>
        game.AdvanceClock(Clock.Now.Date.AddDays(7 - (((int)Clock.Now.DayOfWeek + 6) % 7) - 1) - Clock.Now + TimeSpan.FromHours(1));

    [Shot("CoopMissionLayer", Preset = Season, From = StartAt.Lobby)]
    private static IEnumerable<string> Screen(Game game)
    {
        game.OpenCoop();
        yield return "";
        game.Tap("p/1/moodButton").WaitForLayer<CoopMissionEmoticonLayer>();
        game.Wait(0.5f);
        yield return "Mood";
        // The heart button lies on the mission's own screen, so the mood popup has to be gone
        // before the next tap.
        game.Tap("CoopMissionEmoticonLayer/Close").WaitForLayer<CoopMissionLayer>();
        game.Tap("p/list/grid/1/sendHeart1").WaitForLayer<CoopMissionHeartConfirmLayer>();
        game.Wait(0.5f);
        yield return "Heart";
        game.Tap("CoopMissionHeartConfirmLayer/Close");
        game.Tap("buttons/Guide").WaitForLayer<CoopMissionRewardGuideLayer>();
        game.Wait(0.5f);
        yield return "Guide";
        game.Tap("CoopMissionRewardGuideLayer/Close");
        game.Tap("buttons/Contribution").WaitForLayer<CoopMissionContributionRewardLayer>();
        game.Wait(0.5f);
        yield return "Shares";
    }

    [Shot("CoopMissionLayer.Over", Preset = Season, From = StartAt.Lobby)]
    private static IEnumerable<string> Over(Game game)
    {
        // The stars go into the membership while the season still runs and the mission is closed,
        // so the screen opens on a finished season with 40 stars to pay for.
        game.Server.Edit(call => call.Section<Server.Coop.CoopMembership>().Stars = 40);
        ToThePlayEnd(game);
        game.OpenCoop();
        yield return "";

        // What the reward pays is the bag that the guide lists as earned and the band of the player's share.
        game.Tap("buttons/Guide").WaitForLayer<CoopMissionRewardGuideLayer>();
        game.Wait(0.5f);
        yield return "Guide";
        game.Tap("CoopMissionRewardGuideLayer/Close");
        game.Tap("buttons/Contribution").WaitForLayer<CoopMissionContributionRewardLayer>();
        game.Wait(0.5f);
        yield return "Shares";
        game.Tap("CoopMissionContributionRewardLayer/Close").WaitForLayer<CoopMissionLayer>();
        game.Tap("reward/complete/button2").WaitForLayer<CoopMissionRewardLayer>();
        game.Wait(0.6f);
        game.TapThroughRewards();
        game.Wait(0.5f);
        yield return "Reward";
    }

    [Shot("CoopMissionEmoticonLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Mood(Game game) => Popup<CoopMissionEmoticonLayer>(game, "p/1/moodButton");

    [Shot("CoopMissionHeartConfirmLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Heart(Game game) => Popup<CoopMissionHeartConfirmLayer>(game, "p/list/grid/1/sendHeart1");

    [Shot("CoopMissionRewardGuideLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Guide(Game game) => Popup<CoopMissionRewardGuideLayer>(game, "buttons/Guide");

    [Shot("CoopMissionContributionRewardLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Shares(Game game) => Popup<CoopMissionContributionRewardLayer>(game, "buttons/Contribution");

    [Shot("CoopMissionRewardLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Reward(Game game)
    {
        game.Server.Edit(call => call.Section<Server.Coop.CoopMembership>().Stars = 40);
        ToThePlayEnd(game);
        Popup<CoopMissionRewardLayer>(game, "reward/complete/button2");
    }

    /// <summary>
    /// Opens the mission and then one popup from it. Waiting for T, not just for any window, makes
    /// a button that leads elsewhere fail here, and the half second lets the opening movement end.
    /// </summary>
    private static void Popup<T>(Game game, string button) where T : WindowBase
    {
        game.OpenCoop();
        game.Tap(button).WaitForLayer<T>();
        game.Wait(0.5f);
    }

    /// <summary>The proposal is the server's: a cleared stage of the player's own map that still lacks a star.</summary>
    [Shot("CoopMissionStageLayer", Preset = Season, From = StartAt.Lobby)]
    private static void Stage(Game game)
    {
        // A grade of 2 gives the server a stage to propose. It must be set before Popup, which
        // opens the mission and asks for the proposal.
        game.Server.Edit(call => call.Player.Progress.Grades[11] = 2);
        Popup<CoopMissionStageLayer>(game, "buttons/1");
    }
}
