/*
 * Plays a range of stages in one game and tells whether all of them were cleared. Run checks the
 * range, starts the game and calls Clear for one stage after another, until one stays uncleared or
 * the driver fails. Clear first has ReachTheMap answer the lobby's windows, then opens a gate if
 * the player stands at one, and only then starts the stage. The stars and retries gathered on the
 * way go into the closing tally.
 */
using Pimbel.Server;
using Pimbel.Tutorial;
using Pimbel.World;

namespace Pimbel.Headless.Dev;

/// <summary>Walks the picnic road by taps alone, at a person's pace. It buys nothing but the way through each gate.</summary>
internal sealed class Autoplayer(Game game, float pace)
{
    private const int MostTries = 3;
    private const int MostPopupsInARow = 30;
    private const float LobbySettles = 1.5f;

    private int stars;
    private int retries;

    public static async Task<bool> Run(int from, int to, float pace, int seed)
    {
        if (from < 1 || to < from || to > Worlds.LastStage || pace <= 0)
        {
            Console.Error.WriteLine($"Expected stages from 1 to {Worlds.LastStage} in rising order, and a pace above 0.");
            return false;
        }

        // A run from stage 1 starts as a new player, so it also meets the welcome and the
        // walkthroughs.
        using var game = await Game.Start(from == 1 ? Preset.New : Preset.AtStage(from), GameOptions.Default with { Seed = seed });
        var player = new Autoplayer(game, pace);
        int stage = from;
        try
        {
            // The stage moves on only after a clear, so it ends as the first uncleared one. From 5
            // to 8 with a failure at 7, the tally says 2 of 4 and the result is false.
            while (stage <= to && player.Clear(stage))
                stage++;
        }
        catch (DriverException failure)
        {
            // A driver failure ends the walk but not the method, so the tally of the stages
            // cleared before it is still printed.
            Console.WriteLine($"FAILED at stage {stage}: {failure.Message}");
        }

        Console.WriteLine($"{stage - from} of {to - from + 1} stages cleared, {player.stars} stars, {player.retries} retries");
        return stage > to;
    }

    private bool Clear(int stage)
    {
        // The retries grow only after a failed attempt, because a clear returns first: a stage
        // cleared on its third attempt adds 2.
        for (int attempt = 1; attempt <= MostTries; attempt++, retries++)
        {
            ReachTheMap();
            if (game.Server.Player.Progress.IsAtGate())
                game.OpenGate();

            game.StartStage(stage).SolveBoard(pace);
            // Read before the results are tapped away, while the stage that the time belongs to is
            // still up.
            int secondsLeft = IngameTimeManager.instance.RemainTime;
            game.TapThroughResults();

            // The server's record decides, not the screen. A grade of 0 means not cleared and adds
            // no stars.
            int grade = game.Server.Player.Progress.GradeOf(stage);
            stars += grade;
            Console.WriteLine($"stage {stage,3}: {(grade > 0 ? "cleared" : "failed ")} {secondsLeft,3} s left {new string('*', grade)}");
            if (grade > 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The lobby is awaited a second time because a popup or a walkthrough may begin during the
    /// pause.
    /// </summary>
    private WindowBase? SettledTopLayer() => game.WaitForLobby().Wait(LobbySettles).WaitForLobby().TopLayer;

    /// <summary>Answers whatever the lobby brings up, short of a stage's or a gate's own window.</summary>
    private void ReachTheMap()
    {
        // The settling call stands first, so the walkthrough flags are read only once the lobby is
        // at rest. A walkthrough keeps the loop going even with no window open, and its rounds
        // count towards the limit too.
        for (int answered = 0; SettledTopLayer() is not (null or StageInfoLayer or GateLayer) || game.IsWalkingThroughTheFirstDraw || game.IsWalkingToTheTolmos; answered++)
        {
            if (answered > MostPopupsInARow)
                throw game.Failure("The lobby's popups do not end.");

            if (game.IsWalkingThroughTheFirstDraw)
            {
                game.FollowGachaWalkthrough();
                continue;
            }

            // With a window on top the walk cannot go on, so the switch below answers that window
            // first.
            if (game.IsWalkingToTheTolmos && game.TopLayer is null)
            {
                game.FollowTolmoWalkthrough();
                continue;
            }

            switch (game.TopLayer)
            {
                case WelcomeLayer:
                    game.ChooseFirstMopple();
                    break;
                case SimpleTutorialLayer:
                    game.TapThroughTutorial();
                    break;
                case RewardWindow:
                    game.TapThroughRewards();
                    break;
                case NewbieAttendanceRewardLayer:
                    game.ReadTheLoginPages();
                    break;
                // Without a Close button that can be tapped, such a window falls through to the
                // back key below.
                case { Closeable: false } kept when game.CanTap($"{kept.Object.Name}/Close"):
                    // A screen that the back key leaves open, such as the Tolmos' at the end of their walk, has its own button.
                    game.Tap($"{kept.Object.Name}/Close");
                    break;
                default:
                    game.Back();
                    break;
            }
        }
    }
}
