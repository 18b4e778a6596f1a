/*
 * Plays the letter collecting event, in which cleared stages yield the nine letters of a word and
 * the full word pays coins. The first journey follows a new letter and then a duplicate, the
 * second completes the word and compares the window's gauge with the server's count, and the third
 * asks for the social phase. The letter's index arrives with the stage's start result, and the
 * server's PuzzleProgress holds what has been gathered. Both stage journeys mark the tutorials as
 * seen before starting.
 */
using Pimbel.Server;
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Journeys;

public sealed class LetterJourneys
{
    /// <summary>
    /// In the first journey stage 20 yields a letter not yet held, and stage 19, played after it,
    /// yields the same one again.
    /// </summary>
    private const int NewStage = 20;
    private const int OldStage = 19;

    [Fact]
    public async Task ALetterFliesIntoTheWordAndADuplicateFallsAway()
    {
        var game = await Game.Start(Preset.Named("collect-letters"));
        KnowTheRules();
        // The start is tapped through step by step, because the letter's popup has to be caught
        // before play begins.
        game.OpenStageInfo(NewStage);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        // Either the popup or a tutorial may come up first. Waiting for both keeps the journey
        // from stalling, and a tutorial is tapped away before the popup is looked for.
        game.Tap("StageReady_Layer/Start").WaitUntil(() => SceneObject.FindOfType<CollectBlockABCAnimation>() != null || game.TopLayer is SimpleTutorialLayer);
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();
        var popup = game.WaitFor(() => SceneObject.FindOfType<CollectBlockABCAnimation>(), what: "the letter's popup");
        var letter = SharedData.instance.gameStartResult!.puzzleIndex;
        Assert.True(popup.Find("word/border")!.ActiveSelf);
        // All nine letters are still grey, since the popup only announces the letter and the board
        // has yet to be solved.
        Assert.Equal(9, popup.Object.FindInChildren<CollectableEventAlphabet>()!.Greyed.Count);
        game.WaitForPlay();

        var flying = game.SolveBoard().WaitForPiece<CollectBlockABCResultAnimation>();
        Assert.True(flying.IsNewPiece);
        game.TapThroughResults();
        Assert.Equal([letter], game.Server.Ask(call => call.Section<PuzzleProgress>().Pieces));

        game.StartStage(OldStage);
        // The same index as before makes this a duplicate, which the result animation must then
        // show as not new.
        Assert.Equal(letter, SharedData.instance.gameStartResult!.puzzleIndex);
        var falling = game.SolveBoard().WaitForPiece<CollectBlockABCResultAnimation>();
        Assert.False(falling.IsNewPiece);
        game.TapThroughResults();

        var window = game.Tap("EventProgress").WaitForLayer<EventAlphabetLayer>();
        var word = SceneObject.FindOfType<CollectableEventAlphabet>()!;
        // Two pieces were won but only one letter is lit, leaving 9 - 1 = 8 grey.
        Assert.Equal(8, word.Greyed.Count);
        Assert.DoesNotContain(letter, word.Greyed);
    }

    [Fact]
    public async Task TheLastLetterPaysOnceAndTheGaugeAgreesWithTheServer()
    {
        var game = await Game.Start(Preset.Named("collect-letters-last"));
        KnowTheRules();
        int coins = game.Server.Player.Coins;
        game.StartStage(NewStage);
        // Letters count from 0, so index 8 is the ninth and last.
        Assert.Equal(8, SharedData.instance.gameStartResult!.puzzleIndex);
        Assert.True(game.SolveBoard().WaitForPiece<CollectBlockABCResultAnimation>().IsNewPiece);
        // The separators are stripped first, so that a reward written as "3,000" matches as well.
        Assert.Contains(game.WaitForLayer<RewardWindow>() is not null ? game.TapThroughRewards() : [], text => text.Replace(",", "", StringComparison.Ordinal).Contains("3000", StringComparison.Ordinal));
        game.TapThroughResults();

        var paid = game.Server.Ask(call => call.Section<PuzzleProgress>());
        // Paying for the word empties the pieces, so collecting begins anew. That is why all nine
        // letters are grey again in the window below.
        Assert.Equal((1, 0), (paid.RewardsPaid, paid.Pieces.Count));
        // The word pays 3,000, and the range leaves up to 1,000 more for coins earned by clearing
        // the stage itself.
        Assert.InRange(game.Server.Player.Coins - coins, 3000, 3000 + 1000);

        var gauge = game.Tap("EventProgress").WaitForLayer<EventAlphabetLayer>().Gauge!;
        Assert.Equal([true, false, false], gauge.Units.Select(unit => unit.IsReceived));
        // The expected bar is worked out from the server's count of paid rewards, so a gauge drawn
        // from a stale count would fail here.
        Assert.Equal(gauge.BarWidth, CollectionRules.AlphabetBar(460, 3, paid.RewardsPaid, 9, 0).Bar);
        Assert.Equal(9, SceneObject.FindOfType<CollectableEventAlphabet>()!.Greyed.Count);

        // A restart sends the kept save again, and nothing is paid twice.
        int after = game.Server.Player.Coins;
        game.Restart().WaitForLobby();
        Assert.Equal((1, after), (game.Server.Ask(call => call.Section<PuzzleProgress>().RewardsPaid), game.Server.Player.Coins));
    }

    [Theory]
    [InlineData("collect-letters", true)]
    [InlineData("collect-jigsaw", true)]
    [InlineData("collect-jigsaw-2", false)]
    public async Task TheSocialPhaseIsAskedOfTheFirstGenerationOnly(string preset, bool answered)
    {
        var game = await Game.Start(Preset.Named(preset));
        var lobby = CollectingState.Session.puzzleEvent!;
        if (!answered)
        {
            // The request fails for the second generation, and the session must keep the very same
            // event object it had from the lobby.
            Assert.Throws<DriverException>(() => game.Call(EventsRequests.PuzzleEventSocial()));
            Assert.Same(lobby, CollectingState.Session.puzzleEvent);
            return;
        }

        game.Call(EventsRequests.PuzzleEventSocial());
        var phase = CollectingState.Session.puzzleEvent!;
        // The reply puts a new object into the session, with the type and period unchanged.
        Assert.NotSame(lobby, phase);
        Assert.Equal((lobby.puzzleType, lobby.begin, lobby.end), (phase.puzzleType, phase.begin, phase.end));
        // The social phase ends the moment the event begins, so it has no length and never shows,
        // while the event itself is running.
        Assert.Equal(phase.begin, phase.socialPowerEnd);
        Assert.False(phase.IsShowingSocialPower);
        Assert.True(PuzzleEvent.EventIsHolding);
    }

    private static void KnowTheRules()
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_BLOCK_ALPHABET);
        PrefsUtils.SetObject(GachaTutorial.PreferenceKey, "true");
    }
}
