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
        game.FrameEnded += () =>
        {
            hub ??= game.Layers.OfType<MoppleMainLayer>().FirstOrDefault();
            if (hub is not null && !hub.IsDestroyed)
                seen.Add((GameTime.Frame, hub.IsOpening, hub.FindComponent<DrawGroup>()!.Alpha, game.Layers.Any(layer => layer is SimpleTutorialLayer)));
        };

        game.Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.WaitForLayer<SimpleTutorialLayer>();

        var unseen = seen.TakeWhile(frame => frame.Opening).ToList();
        Assert.All(unseen, frame => Assert.Equal(0, frame.Alpha));
        // The frame that builds it, its reply's, its fill's, and a few at most while its labels and pictures get ready.
        Assert.InRange(unseen.Count, 3, 12);
        Assert.True(drawn.Count >= unseen.Count, "Frames were not drawn while the hub opened.");
        var firstInSight = seen.First(frame => !frame.Opening).Frame;
        Assert.True(seen.First(frame => frame.HelpOpen).Frame > firstInSight, "The help page opened in the hub's first frame in sight.");
    }

    [Fact]
    public async Task AShowInTheFrameOfTheFillWaitsForTheNextAndASecondShowMeanwhileJoinsIt()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        List<string> heard = [];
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
        Assert.True(window.IsOpening && window.FindComponent<DrawGroup>()!.Alpha == 0);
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
        var closing = Open(game, "A", probe => probe.Steps(() => probe.CloseSelf(), () => heard.Add("filled")));
        closing.Show(() => heard.Add("shown"));
        game.Step(3);
        Assert.Empty(heard);

        Open(game, "B", probe => probe.Steps(() => throw new InvalidOperationException("A reply it cannot read"), () => heard.Add("filled")));
        Assert.Contains("A reply it cannot read", Assert.Throws<DriverException>(() => game.Step(3)).Message, StringComparison.Ordinal);
        game.Step(3);
        Assert.Empty(heard);
        Assert.Empty(game.LayerNames);
        Assert.NotNull(SceneManager.instance.ShowGeneralPopup("Free again"));
    }

    private static Probe Open(Game game, string name, Action<Probe> opening)
    {
        var holder = Template.Instantiate("Layer", SceneManager.instance.layerParent)!;
        holder.Name = name;
        holder.SetActive(false);
        holder.AddComponent<Probe>(probe => probe.Opening = opening);
        return (Probe)SceneManager.instance.ShowLayer(name)!;
    }

    private sealed class Probe : WindowBase
    {
        public Action<Probe> Opening { get; set; } = null!;

        public override void Initialize(object?[]? param)
        {
            base.Initialize(param);
            Opening(this);
        }

        public void Steps(params Action[] steps) => FillInSteps(steps);

        public void AfterSight(Action next) => AfterFirstSight(next);
    }
}
