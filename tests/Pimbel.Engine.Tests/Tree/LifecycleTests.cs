namespace Pimbel.Engine.Tests;

public class LifecycleTests : FreshGame
{
    private readonly List<string> log = [];

    [Fact]
    public void HooksAndRoutinesRunInFrameOrder()
    {
        GameTime.FixedDelta = GameTime.StepSeconds;
        var probe = NewProbe();
        probe.StartRoutine(Steps());
        probe.CallLater(() => log.Add("call"), 0);
        probe.Object.Destroy();
        log.Add("|");

        GameLoop.Step();

        Assert.Equal("created enabled first | started fixed update call second late end disabled destroyed", string.Join(' ', log));

        IEnumerator Steps()
        {
            log.Add("first");
            yield return null;
            log.Add("second");
            yield return Wait.EndOfFrame;
            log.Add("end");
        }
    }

    [Fact]
    public void AnInactiveObjectIsCreatedWhenFirstShownAndLosesItsRoutinesWhenHidden()
    {
        var parent = new SceneObject();
        parent.SetActive(false);
        var probe = NewProbe(parent);
        Assert.Empty(log);

        parent.SetActive(true);
        var routine = probe.StartRoutine(Forever());
        probe.Enabled = false;
        Assert.False(routine.IsDone);

        parent.SetActive(false);
        Assert.True(routine.IsDone);
        Assert.Equal(["created", "enabled", "disabled"], log);
    }

    [Fact]
    public void ADestroyedObjectEqualsNullAndIsHarmless()
    {
        var parent = new SceneObject("Parent");
        var probe = NewProbe(parent);
        parent.Destroy(0.5f);
        Run(29);
        Assert.True(probe != null);

        Run(1);
        log.Clear();
        Assert.True(parent == null && probe == null);
        probe!.SetActive(true);
        probe.Get("Missing").LocalX = 3;
        Assert.True(probe.StartRoutine(Forever()).IsDone);
        Run(1);
        Assert.Empty(log);
        Assert.Empty(SceneObject.Roots);
    }

    [Fact]
    public void WaitsFollowTheirOwnClock()
    {
        var probe = NewProbe();
        GameTime.Scale = 0.5f;
        List<long> frames = [];
        probe.StartRoutine(Outer());

        Run(100);

        Assert.Equal([60, 90, 92], frames);

        IEnumerator Outer()
        {
            yield return Wait.Seconds(0.5f);
            frames.Add(GameTime.Frame);
            yield return probe.StartRoutine(Inner(Wait.RealSeconds(0.5f)));
            frames.Add(GameTime.Frame);
            yield return Inner(Wait.Frames(2));
            frames.Add(GameTime.Frame);
        }

        static IEnumerator Inner(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void RoutinesAndCallsAreStoppedByName()
    {
        var probe = NewProbe();
        var routine = probe.StartRoutine(Forever());
        probe.CallRepeating(nameof(Probe.Tick), 0.5f, 0.25f);
        Run(60);

        probe.StopRoutine(nameof(Forever));
        probe.CancelCall(nameof(Probe.Tick));
        Run(60);

        Assert.True(routine.IsDone);
        Assert.Equal(3, log.Count(entry => entry == "tick"));
    }

    [Fact]
    public void AnExceptionIsReportedAndTheFrameGoesOn()
    {
        var probe = NewProbe();
        probe.CallLater(() => throw new InvalidOperationException("boom"), 0);

        Run(1);

        Assert.Contains("boom", Assert.Single(Faults.Take()));
        Assert.Equal("late", log[^1]);
    }

    [Fact]
    public void AHeldSceneLoadWaitsAndThenSparesOnlyKeptObjects()
    {
        Assets.Supply("Scenes/Next", Template.Parse("""<Template name="Scenes/Next"><Node name="Root/Child"/></Template>"""));
        var (kept, passing) = (new SceneObject(), new SceneObject());
        kept.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("Next");
        load.AllowActivation = false;
        Run(10);
        Assert.Equal(0.9f, load.Progress);

        load.AllowActivation = true;
        Run(1);

        Assert.Equal("Next", Scenes.Current);
        Assert.True(kept != null && passing == null);
        Assert.Equal("/Root", SceneObject.FindAnywhere("/Root/Child")!.Find("..")!.Path);
    }

    // A slow connection holds back answers alone, and answers that arrive together are heard in the order their work began, whatever
    // order the other threads finished in: a seed plays the same game again.
    [Fact]
    public void AnswersWaitOutTheLatencyInTheOrderTheirWorkBeganAndPostedWorkDoesNotWait()
    {
        GameLoop.AnswerLatencyFrames = 2;
        try
        {
            var (first, second) = (GameLoop.BeginBackgroundWork(), GameLoop.BeginBackgroundWork());
            var worker = new Thread(() =>
            {
                second.Answer(() => log.Add("second"));
                first.Answer(() => log.Add("first"));
            });
            worker.Start();
            worker.Join();
            first.Dispose();
            second.Dispose();
            GameLoop.Post(() => log.Add("posted"));

            var heard = new List<string>();
            for (var frame = 0; frame < 3; frame++)
            {
                GameLoop.Step();
                heard.Add(string.Join(' ', log));
            }

            Assert.Equal(["posted", "posted", "posted first second"], heard);
        }
        finally
        {
            GameLoop.AnswerLatencyFrames = 0;
        }
    }

    [Fact]
    public void WhatAnAnswerPostsWaitsForTheNextFrame()
    {
        using (var job = GameLoop.BeginBackgroundWork())
        {
            job.Answer(() =>
            {
                log.Add("answer");
                GameLoop.Post(() => log.Add("after"));
            });
        }

        var heard = new List<string>();
        for (var frame = 0; frame < 2; frame++)
        {
            GameLoop.Step();
            heard.Add(string.Join(' ', log));
        }

        Assert.Equal(["answer", "answer after"], heard);
    }

    private static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Step();
    }

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    private Probe NewProbe(SceneObject? parent = null) => new SceneObject("Probe", parent).AddComponent<Probe>(probe => probe.Log = log);

    private sealed class Probe : Component
    {
        public List<string> Log { get; set; } = [];

        public void Tick() => Log.Add("tick");

        protected override void OnCreated() => Log.Add("created");

        protected override void OnEnabled() => Log.Add("enabled");

        protected override void OnStarted() => Log.Add("started");

        protected override void OnFixedUpdate() => Log.Add("fixed");

        protected override void OnUpdate() => Log.Add("update");

        protected override void OnLateUpdate() => Log.Add("late");

        protected override void OnDisabled() => Log.Add("disabled");

        protected override void OnDestroyed() => Log.Add("destroyed");
    }
}
