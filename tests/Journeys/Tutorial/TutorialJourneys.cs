/*
 * Plays whole headless games by taps and reads the screen, the server and the device's records
 * back, to check the newcomer's guide and practice, a new block's pages, a feature's help page and
 * the equipped Mopple's page. Each fact starts a game of its own from a preset, while within a
 * fact every step relies on the screen that the step before it left. Restarting or relaunching in
 * mid-fact shows what is remembered between runs. The two assert helpers examine passing moments
 * of the newcomer's path, so they must be called exactly there.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;
using Pimbel.Server.Tutorials;
using Pimbel.Vendors;
using SkiaSharp;

namespace Pimbel.Headless.Journeys;

public sealed class TutorialJourneys
{
    /// <summary>
    /// Entering this stage brings up the KEY_BLOCK pages; the preset and the taps must agree on the
    /// number.
    /// </summary>
    private const int KeyStage = 11;

    [Fact]
    public async Task ANewPlayerPicksAMoppleAndPractisesAndNeitherReturns()
    {
        var game = (await Game.Launch(Preset.New)).PlayToLobby();
        game.Tap("AgeGateLayer/Ok");
        // The seat must give a Mopple other than B-1, or the check before the picnic fails.
        var id = game.ChooseFirstMopple(seat: 3);
        Assert.Equal(id, game.Server.Ask(call => call.Section<MoppleRoster>().Equipped));

        game.Tap("NewbieTutorial/1/Ready").WaitUntil(() => game.CanTap("NewbieTutorial/2/Start"), 10, "the start button's copy");
        // Needs the ready screen and the guide's second panel up together, so it comes before the
        // tap that leaves them.
        AssertTheBonusLineIsDrawnOnce(game);
        game.Tap("NewbieTutorial/2/Start").WaitForLayer<SimpleTutorialLayer>();
        AssertTheRevealHasNoHardEdge(game);
        // Touch turns a page that only speaks, and a pair of tiles turns a practice page: Touch
        // leads from page 1 to 2, t1 and t2 to 3, Touch to 4, and so on; page 6 wants two pairs.
        game.Tap("Touch").Tap("t1").Tap("t2").Tap("Touch").Tap("t1").Tap("t2").Tap("Touch");
        game.Tap("t1").Tap("t2").Tap("t3").Tap("t4").Tap("Touch").Tap("Touch");

        // The picnic of the last page has the chosen Mopple in the middle.
        Assert.NotEqual("B-1", id);
        Assert.Equal($"Mopple_{id}", game.Get<Skeleton>("complete/Middle").Data?.Name);
        game.Tap("Touch").WaitForPlay();
        // Step 1 marks the practice as done, so after the relaunch the start button leads straight
        // to play.
        Assert.Equal(1, game.Server.Ask(call => call.Section<TutorialProgress>().Step));
        Assert.NotEqual(SoundFileName.BGM_TUTORIAL, SoundManager.instance.currentBgmClipName);

        game.Relaunch().PlayToLobby();
        game.Tap("NewbieTutorial/1/Ready").Tap("NewbieTutorial/2/Start").WaitForPlay();
        game.SolveBoard().TapThroughResults();
        game.ReadTheLoginPages().CloseLobbyPopups();

        Assert.Equal(2, game.Server.Player.ActiveStage);
        // Single also fails when a second Mopple stands active at the gate.
        Assert.Equal(id, game.Lobby.FindStageGate(2)!.Object.FindAllInChildren<Mopple>(includeInactive: false).Single().code);
    }

    /// <summary>The guide's pulsing copy of the start button leaves the words beside the button still, over their original, once, and legible on the shade.</summary>
    private static void AssertTheBonusLineIsDrawnOnce(Game game)
    {
        var line = game.TopLayer!.Object.Get<Label>("Child/Start/Progress/Towards");
        Assert.True(line.Object.ActiveInTree, "The ready screen writes no bonus line beside its start button.");
        // Copies are found by their text among active labels, so a second one drawn anywhere in
        // the panel fails the test.
        var copies = game.Get("NewbieTutorial/2").FindAllInChildren<Label>(includeInactive: false).Where(label => label.Text == line.Text).ToList();
        var copy = Assert.Single(copies);
        Assert.False(copy.Object.IsWithin(game.Get("NewbieTutorial/2/Start")), "The bonus line pulses with the copy of the button.");
        Assert.True(Vector2.Distance(line.Object.Position.XY(), copy.Object.Position.XY()) < 1e-4f, "The bonus line leaves its original's place.");
        // Over the shade, the window's brown caption ink would hardly read.
        Assert.True(copy.Outline > 0 && copy.Color == Color.White, $"The bonus line over the shade is written in {copy.Color} with an edge of {copy.Outline}.");
    }

    /// <summary>The page opens as a growing square whose edges fade in, rather than as a bare cream rectangle cut out of it.</summary>
    private static void AssertTheRevealHasNoHardEdge(Game game)
    {
        var clip = game.Get<SimpleTutorialLayer>("SimpleTutorialLayer").GetComponent<Panel>();
        game.WaitUntil(() => clip.ClipSize.X >= 400, seconds: 2);

        // Along the middle row, just inside and just outside the square's left edge, which lies over the page's inset.
        using var screen = SceneRenderer.Capture();
        // With a clip 400 wide the edge is at x = -200, and the samples fall at -197 and -203.
        var (inside, outside) = (PixelAt(clip, -clip.ClipSize.X / 2 + 3), PixelAt(clip, -clip.ClipSize.X / 2 - 3));
        // Summed over three channels: a difference of 9 in each gives 27 and passes, 10 in each
        // gives 30 and fails.
        var step = Math.Abs(inside.Red - outside.Red) + Math.Abs(inside.Green - outside.Green) + Math.Abs(inside.Blue - outside.Blue);
        Assert.True(step < 30, $"The reveal's edge steps from {outside} to {inside}.");

        SKColor PixelAt(Panel panel, float x)
        {
            var point = Camera.ScreenPointOf(panel.Object.ToWorld(new Vector2(x, 0)));
            // Screen points count y from the bottom and bitmap rows from the top, so y = 0 reads
            // the last row.
            return screen.GetPixel((int)point.X, screen.Height - 1 - (int)point.Y);
        }
    }

    [Fact]
    public async Task ANewBlockIsExplainedOnceAndTheMenuExplainsItAgain()
    {
        var game = await Game.Start(Preset.AtStage(KeyStage));
        // The extra wait shows that the board stays in its tutorial state until the reader moves
        // on.
        EnterByTaps(game).WaitForText("Keys and locks").Wait(10);
        Assert.Equal(BoardController.BoardStatus.Tutorial, game.Stage.boardStatus);
        game.TapThroughTutorial().WaitForPlay();

        EnterByTaps(game.Restart()).WaitForPlay();

        game.Restart().Tap("Setting").Tap("SettingLayer/tutorial").Tap("TutorialSelectionLayer/KEY_BLOCK").WaitForText("Keys and locks");
        game.Tap("skip").WaitForLayer<TutorialSelectionLayer>();
        // One entry, though the pages were shown twice: the replay adds none, and neither showing
        // reports to the server.
        Assert.Equal([TutorialType.KEY_BLOCK], PimbelUtils.GetTutorialsShown());
        Assert.DoesNotContain(game.Server.Requests, request => $"{request}".Contains("completeTutorial"));
    }

    [Fact]
    public async Task AFeatureIsExplainedOnItsHelpPage()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer("TutorialSelectionLayer");
        Assert.Null(game.Find("KING_CONTEST")); // It has no page.
        game.Tap("EXPLORE").WaitForText("expedition");
        Assert.NotNull(VendorScreen.Front);

        game.Back().WaitForLayer<TutorialSelectionLayer>();
        game.Back().WaitForNoLayer();
    }

    [Fact]
    public async Task TheMoppleIsExplainedOnItsOwnPageWhileTheStageWaitsForTheReader()
    {
        const int MoppleStage = 2;
        var game = await Game.Start(Preset.AtStage(MoppleStage));
        var mine = game.User.GetEquipPet()!.moppleId;
        game.OpenStageInfo(MoppleStage);
        game.Tap("Child/Ready").Tap("StageReady_Layer/Start").WaitForLayer<SimpleTutorialLayer>();
        // The page lies over the tutorial layer; waiting for another icon than vendor_page keeps
        // the checks from reading it too early.
        var page = game.WaitUntil(() => VendorScreen.Front is VendorPage { Icon.SpriteName: not "vendor_page" }).Get<VendorPage>("VendorPage");
        Assert.Equal("Your Mopple", page.RibbonTitle.Text);
        Assert.Equal($"{mine}_s", page.Icon.SpriteName);
        Assert.Contains("its own tiles", page.Body.Text);

        // A slow reader loses no time.
        var left = IngameTimeManager.instance.RemainTime;
        game.Wait(20);
        Assert.Equal(left, IngameTimeManager.instance.RemainTime);
        Assert.Equal(BoardController.BoardStatus.Tutorial, game.Stage.boardStatus);

        game.Tap("VendorPage/Done").WaitForPlay();
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.PET));
        // Proves that the clock does run in play, without which the equality above would mean
        // nothing.
        game.Wait(3);
        Assert.True(IngameTimeManager.instance.RemainTime < left);
    }

    /// <summary>
    /// Stops at the start tap without waiting, because the caller expects either the pages or play.
    /// </summary>
    private static Game EnterByTaps(Game game)
    {
        game.OpenStageInfo(KeyStage);
        return game.Tap("Child/Ready").Tap("StageReady_Layer/Start");
    }
}
