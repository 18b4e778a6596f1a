namespace Pimbel.Desktop;

/// <summary>Turns the time between displayed frames into logic steps at 60 Hz, whatever the display does.</summary>
internal sealed class StepPacer
{
    public const double StepSeconds = 1.0 / 60;

    // After a longer stall the game slows down rather than leaping ahead.
    private const int MostCatchUpSteps = 6;

    // A step may run this early. Without it, a 60 Hz display's jitter would give frames of no step and of two.
    private const double Slack = StepSeconds / 4;

    private double owed;

    public TimeSpan UntilNextStep => TimeSpan.FromSeconds(Math.Max(0, StepSeconds - owed));

    public int StepsDue(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds, MostCatchUpSteps * StepSeconds);
        var steps = (int)((owed + Slack) / StepSeconds);
        owed -= steps * StepSeconds;
        return steps;
    }
}
