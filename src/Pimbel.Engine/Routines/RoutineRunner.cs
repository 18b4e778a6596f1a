/*
 * Holds suspended routines in start order and resumes them in two passes, split by whether they
 * wait for the end of the frame.
 */
namespace Pimbel.Engine;

/// <summary>Steps the routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> running = [];

    public static void Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
            running.Add(routine);
    }

    public static void Step()
    {
        running.RemoveAll(static routine => routine.IsDone);
        Resume(atEndOfFrame: false);
    }

    public static void StepEndOfFrame() => Resume(atEndOfFrame: true);

    private static void Resume(bool atEndOfFrame)
    {
        // The count is fixed first: a routine started meanwhile has already run to its first wait.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].WaitsForEndOfFrame == atEndOfFrame)
                running[i].Resume();
        }
    }
}
