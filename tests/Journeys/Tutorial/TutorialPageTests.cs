/*
 * Opens the tutorial layer directly, mostly on a bare game, and checks its rules: which types have
 * pages, how next, prev and skip move, what a practice board accepts, and what is recorded or
 * reported at the end. A replay and a first showing differ in their page order and in what skip
 * does, so the isReplay argument matters in each test. Several tests read the device's record
 * through CheckTutorial, which is true while a tutorial is still due and false once it has been
 * shown.
 */
using Pimbel.Server;
using Pimbel.Tutorial;
using static Pimbel.Model.TutorialType;

namespace Pimbel.Headless.Journeys;

public sealed class TutorialPageTests
{
    /// <summary>
    /// Serves both as the path on which a fault is set and as the text sought in the recorded
    /// requests.
    /// </summary>
    private const string Report = "/api/user/completeTutorial";

    [Fact]
    public async Task EveryStageTutorialHasPagesWhoseSketchesPlayToTheirEnd()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // The Mopple's own tutorial is a help page rather than pages of ours.
        Assert.Empty(Enumerable.Range((int)NORMAL, (int)MOVE_BLOCKS).Cast<TutorialType>().Except([PET, .. SimpleTutorialLayer.Illustrated]));
        Assert.DoesNotContain(PET, SimpleTutorialLayer.Illustrated);

        // One replay of all the illustrated types, so that pressing next until the layer closes
        // visits their pages in a single run.
        var layer = SimpleTutorialLayer.ShowTutorial(isReplay: true, [.. SimpleTutorialLayer.Illustrated])!;
        while (!layer.IsClosed)
        {
            // Searched anew on each page, active sketches only; a page with none passes at once,
            // as TrueForAll holds for an empty list.
            var sketches = layer.Object.FindAllInChildren<BoardSketch>(includeInactive: false);
            game.WaitUntil(() => sketches.TrueForAll(sketch => sketch.Laps > 0));
            layer.OnClickNext();
        }
    }

    [Fact]
    public async Task ASketchDrawsThePieceThatItNames()
    {
        // "mine" is the mine bomb's own piece, whichever Mopple the player takes along.
        var game = await Game.StartBare(Preset.AtStage(30));
        SimpleTutorialLayer.ShowTutorial(isReplay: true, [MINEBOMB]);
        game.WaitUntil(() => game.Find("Sketch_mine") != null, 5, "the mine");
        Assert.Contains(game.Find("Sketch_mine")!.FindAllInChildren<Sprite>(), sprite => sprite.HasSprite);
    }

    /// <summary>
    /// Each move yields one word, the page then current or "closed". In the third case next goes
    /// from 2 to complete, passing over 4, yet prev from complete stops at 4. A first showing skips
    /// to last, while a replay skips to closed and goes from 2 straight to last.
    /// </summary>
    [Theory]
    [InlineData(false, "1 2 complete last", "next next next next", "2 complete last closed")]
    [InlineData(false, "1 2 last", "skip", "last")]
    [InlineData(false, "1 2 4 complete", "next next prev prev prev prev", "2 complete 4 2 1 closed")]
    [InlineData(true, "1 2 complete last", "next next prev", "2 last complete")]
    [InlineData(true, "1 2 complete last", "skip", "closed")]
    public async Task PagesTurnInOrder(bool isReplay, string pages, string moves, string expected)
    {
        await Game.StartBare(Preset.Stage14);
        var layer = SimpleTutorialLayer.ShowTutorial(isReplay, [IronNetBlock])!;
        // The layer has page 1 already; the others are added hidden, so only the layer's own moves
        // bring them up.
        foreach (var name in pages.Split(' ').Skip(1))
            new SceneObject(name, layer.GetCurrentObject()).SetActive(false);

        Dictionary<string, Action> buttons = new()
        {
            ["next"] = layer.OnClickNext,
            ["prev"] = layer.OnClickPrev,
            ["skip"] = layer.OnClickSkip,
        };
        // The query is lazy: the buttons are pressed as Join reads it, and reading it twice would
        // press them twice.
        var seen = moves.Split(' ').Select(move =>
        {
            buttons[move]();
            return layer.IsClosed ? "closed" : layer.GetObject(layer.currentPage)!.Name;
        });
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public async Task SeveralTutorialsRunTogetherAndLeaveNoTrace()
    {
        var game = await Game.StartBare(Preset.New);
        SimpleTutorialLayer.ShowTutorial(isReplay: false, [EQUIP_ITEM, EXPLORE, IronNetBlock]);
        game.Tap("bottom/next");
        // The closing button must stay out of reach while pages remain.
        Assert.False(game.CanTap("bottom/ok"));
        game.Tap("bottom/next").WaitForText("Iron nets").Tap("bottom/prev").WaitForText("Score Ball");
        game.TapThroughTutorial();

        // A group shown together records nothing, so EQUIP_ITEM is still due, unlike the types
        // shown singly in the step test.
        Assert.Null(PimbelUtils.GetTutorialsShown());
        Assert.True(PimbelUtils.CheckTutorial(EQUIP_ITEM));
    }

    [Theory]
    [InlineData(new TutorialType[0])]
    [InlineData(new[] { EXPLORE, TREASURE })]
    [InlineData(new[] { KING_CONTEST })]
    [InlineData(new[] { QUIBWORLD })]
    public async Task WithNothingToShowItClosesTellsItsCallerAndLeavesTheMusicAsItWas(TutorialType[] types)
    {
        var game = await Game.StartBare(Preset.New);
        // Two tracks in turn, so that a layer which brought back the earlier one would be noticed.
        SoundManager.instance.PlayBGM("tutorial_bgm");
        SoundManager.instance.PlayBGM("bgm_worldmap");

        var closings = 0;
        // The handler is attached after the call returns, so the closing has to come later than
        // that to be counted.
        SimpleTutorialLayer.ShowTutorial(isReplay: false, types)!.OnCloseLayer += () => closings++;
        game.WaitForNoLayer().WaitUntilIdle();

        Assert.Equal(1, closings);
        Assert.Equal("bgm_worldmap", SoundManager.instance.currentBgmClipName);
    }

    [Fact]
    public async Task TheServerHearsOfAStepOnlyWhenItIsNew()
    {
        var game = await Game.StartBare(Preset.New);
        foreach (var type in (TutorialType[])[EQUIP_ITEM, ACTIVE_ITEM, KEY_BLOCK])
        {
            SimpleTutorialLayer.ShowTutorial(isReplay: false, [type]);
            game.TapThroughTutorial();
            Assert.False(PimbelUtils.CheckTutorial(type));
        }

        // Counted before the direct call below, which sends a step itself. That call offers step 1
        // and gets 3 back, so a lower step does not set the player back.
        Assert.Single(game.Server.Requests, request => $"{request}".Contains(Report));
        Assert.Equal(3, game.Call(ApiRequest.CompleteTutorial(1)).user!.tutorialStep);
    }

    [Fact]
    public async Task ARefusedReportStillEndsTheTutorial()
    {
        var game = await Game.StartBare(Preset.New);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), Report);
        var isOver = false;
        SimpleTutorialLayer.ShowTutorial(isReplay: false, [BOSS])!.OnCloseLayer += () => isOver = true;
        game.Tap("skip").Tap("General/Ok").WaitUntil(() => isOver).WaitForNoLayer().WaitUntilIdle();
        // Without a request sent there would have been no refusal to survive.
        Assert.Contains(game.Server.Requests, request => request.Contains(Report, StringComparison.Ordinal));
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task APracticeBoardWantsBothTilesOfTheRightPair()
    {
        var game = await Game.StartBare(Preset.New);
        var layer = SimpleTutorialLayer.ShowTutorial(isReplay: true, [NORMAL])!;
        game.Tap("Touch");
        var apple = Game.PointOf(game.Get("ec1/1"));
        // With t1 chosen, neither the apple, an empty spot nor the back key may turn the page;
        // only t2 completes the pair.
        game.Tap("t1").TapAt(apple).TapAt(0, -500).Back();
        Assert.Equal(2, layer.currentPage);
        Assert.Equal(apple.Y, Game.PointOf(game.Get("bs1")).Y, tolerance: 0.1);

        // The second pair is tapped in reverse, as either order counts.
        game.Tap("t2").Tap("Touch").Tap("t2").Tap("t1").Tap("Touch");
        // On page 6 the second pair opens only after the first is cleared, and the page turns
        // after both.
        Assert.False(game.CanTap("t3"));
        game.Tap("t1").Tap("t2");
        Assert.Equal(6, layer.currentPage);
        game.Tap("t4").Tap("t3").WaitFor("ComboAngel");
        Assert.Equal(7, layer.currentPage);
    }

    [Fact]
    public async Task SkippingTheBasicsEndsThemWithoutAnotherTouch()
    {
        var game = await Game.StartBare(Preset.New);
        SimpleTutorialLayer.ShowTutorial(isReplay: false, [NORMAL]);
        // The closing words go away by themselves, and the skipped basics still count as step 1.
        game.Tap("skip").WaitForText("You're ready").WaitForNoLayer();
        Assert.Equal(1, game.User.tutorialStep);
    }
}
