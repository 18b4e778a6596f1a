using System.Collections.Concurrent;

namespace Pimbel.Engine;

/// <summary>One frame of logic. The host calls <see cref="Step"/> sixty times a second and draws whenever it likes.</summary>
public static class GameLoop
{
    private const int MostFixedStepsPerFrame = 8;

    private static readonly ConcurrentQueue<Action> posted = new();
    private static readonly ConcurrentQueue<(long Ticket, Action Action)> arriving = new();

    // Answers from other threads, with the frame in which they are heard, kept in the order their jobs began.
    private static readonly List<(long Ticket, long Due, Action Action)> answers = [];
    private static long frames;
    private static BackgroundWork backgroundWork = new();
    private static double fixedTimeOwed;

    /// <summary>First thing in a frame, even while the game is held.</summary>
    public static event Action? FrameBegan;

    /// <summary>
    /// After what was posted and is due has run, and just before touches are dispatched: where a host that must know what its input
    /// meets, as a test's driver does with a poke that only lands while something still plays, feeds it (<see cref="Input.LatchLate"/>).
    /// </summary>
    public static event Action? InputDue;

    /// <summary>After pending components have started and before any update: the place to dispatch input.</summary>
    public static event Action? BeforeUpdate;

    /// <summary>After each round of fixed updates: the place to step physics.</summary>
    public static event Action? FixedStepped;

    public static event Action? AfterLateUpdate;

    public static event Action? FrameEnded;

    public static event Action<bool>? PauseChanged;

    /// <summary>True while the window is minimised.</summary>
    public static bool Paused { get; private set; }

    /// <summary>While set, a frame runs this in place of the game and game time stands still, as a full-screen movie needs.</summary>
    public static Action<float>? Hold { get; set; }

    /// <summary>True while a request or download is under way on another thread.</summary>
    public static bool HasBackgroundWork => backgroundWork.Any;

    public static bool HasPostedWork => !posted.IsEmpty || !arriving.IsEmpty || answers.Count > 0;

    /// <summary>
    /// Whether a frame is being stepped. Between two frames, as a host or a test builds something, what is done counts in the frame
    /// to come, and work posted then runs at its start.
    /// </summary>
    public static bool InStep { get; private set; }

    /// <summary>When the latest frame's step began, in <see cref="System.Diagnostics.Stopwatch"/> ticks: what the frame has spent so far is counted from it.</summary>
    public static long StepBegan { get; private set; }

    /// <summary>
    /// For how many frames an answer from another thread waits after the frame in which it arrives, so that a test can play a slow
    /// connection that is still repeatable. Only answers wait: what the game posts for itself runs in the next frame as ever.
    /// </summary>
    public static int AnswerLatencyFrames { get; set; }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Callable from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Marks work on another thread until the result is disposed, so that a test can hold time for it. Its answer goes through
    /// <see cref="BackgroundJob.Answer"/>, and answers that are heard in one frame are heard in the order their jobs began.
    /// </summary>
    /// <param name="what">What the job is, such as a request's method and path, for <see cref="BackgroundWorkBegun"/>.</param>
    public static BackgroundJob BeginBackgroundWork(string what = "")
    {
        var job = backgroundWork.Begin(BackgroundWorkInTurn);
        BackgroundWorkBegun?.Invoke(what);
        return job;
    }

    /// <summary>
    /// Raised on the main thread as a job begins, with what it is. Jobs on other threads reach the outside world in any order, and
    /// a job that is called off may never reach it at all; this is the order in which the game sent them, which a test can trust.
    /// </summary>
    public static event Action<string>? BackgroundWorkBegun;

    /// <summary>
    /// Whether each job waits for those begun before it to end (<see cref="BackgroundJob.Turn"/>): a test sets it, so that what the
    /// server does with requests sent in one frame, which it may otherwise handle in any order, is the same from run to run.
    /// </summary>
    public static bool BackgroundWorkInTurn { get; set; }

    internal static void PostAnswer(long ticket, Action action) => arriving.Enqueue((ticket, action));

    public static void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        Faults.Guard(() => PauseChanged?.Invoke(paused));
        foreach (var component in SceneObject.FindAllOfType<Component>())
            component.NotifyPaused(paused);
    }

    public static void Step(float realSeconds = GameTime.StepSeconds)
    {
        InStep = true;
        try
        {
            StepFrame(realSeconds);
        }
        finally
        {
            InStep = false;
        }
    }

    private static void StepFrame(float realSeconds)
    {
        StepBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        Input.Latch();
        Mixer.Advance(realSeconds);
        if (Hold is { } hold)
        {
            StepHeld(hold, realSeconds);
            return;
        }

        GameTime.Advance(realSeconds);
        Faults.Guard(FrameBegan);
        Scenes.Step();
        RunPosted();
        Lifecycle.StartPending();
        RunFixedSteps();
        Faults.Guard(InputDue);
        Faults.Guard(UiEvents.Dispatch);
        Faults.Guard(BeforeUpdate);
        Lifecycle.Run(Hooks.Update);
        DelayedCalls.Step();
        RoutineRunner.Step();
        Lifecycle.Run(Hooks.LateUpdate);
        Faults.Guard(AfterLateUpdate);
        Lifecycle.StartPending();
        RoutineRunner.StepEndOfFrame();
        Lifecycle.DestroyDue();
        Faults.Guard(WidgetInspection.Run);
        Faults.Guard(FrameEnded);
    }

    private static void StepHeld(Action<float> hold, float realSeconds)
    {
        GameTime.SkipRealTime(realSeconds);
        Faults.Guard(FrameBegan);
        try
        {
            hold(realSeconds);
        }
        catch (Exception exception)
        {
            Hold = null;
            Faults.Report(exception);
        }
        Faults.Guard(FrameEnded);
    }

    private static void RunPosted()
    {
        frames++;

        // What these post in turn waits for the next frame, and so does what an answer posts: a window that fills itself in the
        // frame after its reply does not fill itself in the reply's frame.
        var left = posted.Count;
        RunAnswersDue();
        for (; left > 0 && posted.TryDequeue(out var action); left--)
            Faults.Guard(action);
    }

    private static void RunAnswersDue()
    {
        var arrived = false;
        while (arriving.TryDequeue(out var answer))
        {
            answers.Add((answer.Ticket, frames + AnswerLatencyFrames, answer.Action));
            arrived = true;
        }

        if (answers.Count == 0)
            return;
        if (arrived)
            answers.Sort((one, other) => one.Ticket.CompareTo(other.Ticket));

        var due = answers.Where(answer => answer.Due <= frames).ToList();
        if (due.Count == 0)
            return;

        answers.RemoveAll(answer => answer.Due <= frames);
        foreach (var answer in due)
            Faults.Guard(answer.Action);
    }

    private static void RunFixedSteps()
    {
        fixedTimeOwed = Math.Min(fixedTimeOwed + GameTime.Delta, Math.Max(GameTime.Delta, GameTime.FixedDelta) * MostFixedStepsPerFrame);
        GameTime.InFixedStep = true;
        while (fixedTimeOwed + GameTime.Tolerance >= GameTime.FixedDelta)
        {
            fixedTimeOwed -= GameTime.FixedDelta;
            Lifecycle.Run(Hooks.FixedUpdate);
            Faults.Guard(FixedStepped);
        }
        GameTime.InFixedStep = false;
    }
}
