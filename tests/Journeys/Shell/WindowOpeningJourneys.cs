/*
 * Pins down, frame by frame, how a window opens: hidden while it fills, then shown, then followed
 * by what waits for its first sight. Most tests build a Probe through Open, whose delegate runs
 * inside Initialize and decides whether the window fills in steps, shows, closes, throws or
 * stalls. The tests then step the game and compare what was heard, the window's state and whether
 * the stack accepts another window. The first test watches the real hub instead, by recording its
 * state at each frame's end.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>A window's opening where every frame is drawn, as in play: the frames in which it waits unseen are the ones that ready it.</summary>
public sealed class WindowOpeningJourneys
{
    [Fact]
    public async Task TheHubWaitsUnseenThroughItsFillAndItsReadyingAndItsHelpPageComesAfterItsFirstSight()
    {
        var game = await Game.Start(Preset.Stage14);
        using var drawn = game.DrawFrames();
        List<(long Frame, bool Opening, float Alpha, bool HelpOpen)> seen = [];
        MoppleMainLayer? hub = null;
        // Hooked up before the tap, so that the hub's very first frame is recorded. The hub is
        // looked up until found and then kept, and frames after its destruction are skipped
        // because its DrawGroup is read each time.
        game.FrameEnded += () =>
        {
            hub ??= game.Layers.OfType<MoppleMainLayer>().FirstOrDefault();
            if (hub is not null && !hub.IsDestroyed)
                seen.Add((GameTime.Frame, hub.IsOpening, hub.FindComponent<DrawGroup>()!.Alpha, game.Layers.Any(layer => layer is SimpleTutorialLayer)));
        };

        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.WaitForLayer<SimpleTutorialLayer>();

        // Takes only the leading run of opening frames, all of which must have an alpha of 0.
        var unseen = seen.TakeWhile(frame => frame.Opening).ToList();
        Assert.All(unseen, frame => Assert.Equal(0, frame.Alpha));
        // The frame that builds it, its reply's, its fill's, and a few at most while its labels and pictures get ready.
        Assert.InRange(unseen.Count, 3, 12);
        // Without this check the frame counts could pass in a run where nothing was drawn.
        Assert.True(drawn.Count >= unseen.Count, "Frames were not drawn while the hub opened.");
        var firstInSight = seen.First(frame => !frame.Opening).Frame;
        // Strictly later: a help page in the same frame as the hub's first sight fails.
        Assert.True(seen.First(frame => frame.HelpOpen).Frame > firstInSight, "The help page opened in the hub's first frame in sight.");
    }

    [Fact]
    public async Task AShowInTheFrameOfTheFillWaitsForTheNextAndASecondShowMeanwhileJoinsIt()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        List<string> heard = [];
        // The steps run one to a frame. Frame 1 gives nothing, frame 2 "first True", frame 3
        // "second", frame 4 both shown callbacks, and frame 5 "after". Both Show calls are made in
        // frame 3, yet are answered together in frame 4.
        var window = Open(game, "A", probe => probe.Steps(() => heard.Add($"first {probe.IsOpening}"), () =>
        {
            heard.Add("second");
            probe.Show(() => heard.Add("shown"), withAnimation: false);
            probe.Show(() => heard.Add("shown too"), withAnimation: false);
            probe.AfterSight(() => heard.Add("after"));
        }));

        // Built between two frames, it counts in the next, and its first step comes in the one after.
        game.Step();
        Assert.Empty(heard);
        game.Step();
        Assert.Equal(["first True"], heard);
        game.Step();
        Assert.Equal(["first True", "second"], heard);
        // Show has been asked for by now, but the window still counts as opening and stays
        // invisible until the next frame.
        Assert.True(window.IsOpening && window.FindComponent<DrawGroup>()!.Alpha == 0);
        // An opening window holds the stack, so another window is refused with null.
        Assert.Null(SceneManager.instance.ShowLayer("PopupLayer"));
        game.Step();
        Assert.Equal(["first True", "second", "shown", "shown too"], heard);
        Assert.False(window.IsOpening);
        game.Step();
        Assert.Equal(["first True", "second", "shown", "shown too", "after"], heard);
    }

    [Fact]
    public async Task AWindowThatClosesOrThrowsWhileItFillsGoesNoFurtherAndLeavesTheStackFree()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        List<string> heard = [];
        // The first step closes the window, so the second step must not run, nor the callback of
        // the Show asked for from outside on the next line.
        var closing = Open(game, "A", probe => probe.Steps(() => probe.CloseSelf(), () => heard.Add("filled")));
        closing.Show(() => heard.Add("shown"));
        game.Step(3);
        Assert.Empty(heard);

        Open(game, "B", probe => probe.Steps(() => throw new InvalidOperationException("A reply it cannot read"), () => heard.Add("filled")));
        // Faults are not collected in this test, so the step's exception comes out of game.Step
        // wrapped in a DriverException.
        Assert.Contains("A reply it cannot read", Assert.Throws<DriverException>(() => game.Step(3)).Message, StringComparison.Ordinal);
        game.Step(3);
        Assert.Empty(heard);
        Assert.Empty(game.LayerNames);
        // A popup that opens is the proof that neither the closed window nor the one that threw
        // still holds the stack.
        Assert.NotNull(SceneManager.instance.ShowGeneralPopup("Free again"));
    }

    [Fact]
    public async Task AnOpeningWhoseRoutineEndsOrWhoseOnlyMotionRepeatsGivesUpAndFreesTheStack()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        using var drawn = game.DrawFrames();
        // Giving up is reported as a fault. Collecting faults lets the waits go on, and the report
        // is read back with Faults.Take.
        game.CollectsFaults = true;
        (string Name, Action<Probe> Opening)[] stalls =
        [
            ("Routine", probe => probe.StartRoutine(Frames(10))),
            ("Motion", probe => AlphaTween.Begin(probe.Object, 1, 0.5f).Style = TweenStyle.Loop),
        ];

        // Neither opening calls Show. The routine ends after ten frames with the window still
        // unseen, and the looping tween has no end to wait for, so both windows must close by
        // themselves.
        foreach (var (name, opening) in stalls)
        {
            var window = Open(game, name, opening);
            game.WaitUntil(() => window.IsClosed, 5, $"the {name} window to give up");
            Assert.Contains(Faults.Take(), fault => fault.Contains($"{name} ended its opening", StringComparison.Ordinal));
            game.WaitUntil(() => game.StackIsFree, 1, "the stack to be free");
        }

        static IEnumerator Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                yield return null;
        }
    }

    [Fact]
    public async Task ATutorialAskedForWhileAnotherWindowOpensOpensAfterItWithItsPages()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        using var drawn = game.DrawFrames();
        var first = Open(game, "A", probe => probe.Steps(() => probe.Show()));
        // Null means only that no window opened now: the request is kept, and the tutorial appears
        // once the first window has shown.
        Assert.Null(SimpleTutorialLayer.ShowTutorial(true, [TutorialType.KEY_BLOCK]));

        game.WaitUntil(() => !first.IsOpening, 5, "the first window to show");
        var tutorial = game.WaitForLayer<SimpleTutorialLayer>(5);
        Assert.NotNull(tutorial.GetCurrentObject());
        game.TapThroughTutorial().WaitUntil(() => game.TopLayer == first && game.StackIsFree, 5, "the tutorial to close");
    }

    [Fact]
    public async Task AWindowThatOnlyItsCallerFillsIsRefusedWhileAnotherOpensAndNeverStandsEmpty()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        using var drawn = game.DrawFrames();
        var first = Open(game, "A", probe => probe.Steps(() => probe.Show()));
        // Here the null is final, unlike the tutorial's: the thirty extra frames below would
        // reveal a reward window that had been put off.
        Assert.Null(RewardWindow.Open());

        // Opened later, the reward window would have shown with nothing in it and no OK, taking every tap.
        game.WaitUntil(() => !first.IsOpening, 5, "the first window to show").Step(30);
        Assert.Same(first, game.TopLayer);
        Assert.True(game.StackIsFree);
        Assert.True(TouchGate.IsOpen);
    }

    /// <summary>
    /// Builds an inactive holder under the layer parent and shows it by name. The name and the
    /// Opening delegate must both be set before ShowLayer, which finds the window by that name and
    /// leads to Initialize. If the stack refuses the window, the null surfaces in the caller at its
    /// first use.
    /// </summary>
    private static Probe Open(Game game, string name, Action<Probe> opening)
    {
        var holder = Template.Instantiate("Layer", SceneManager.instance.layerParent)!;
        holder.Name = name;
        holder.SetActive(false);
        holder.AddComponent<Probe>(probe => probe.Opening = opening);
        return (Probe)SceneManager.instance.ShowLayer(name)!;
    }

    /// <summary>
    /// A window whose opening is whatever the test passes in. Steps and AfterSight hand their
    /// actions on to the inherited FillInSteps and AfterFirstSight, so a test can reach them from
    /// its delegate.
    /// </summary>
    private sealed class Probe : WindowBase
    {
        public Action<Probe> Opening { get; set; } = null!;

        public override void Initialize(object?[]? param)
        {
            // The base goes first, so that the delegate acts on a window already initialized.
            base.Initialize(param);
            Opening(this);
        }

        public void Steps(params Action[] steps) => FillInSteps(steps);

        public void AfterSight(Action next) => AfterFirstSight(next);
    }
}
