namespace Pimbel;

/// <summary>
/// A reminder that a feature schedules as the player leaves the game, from the state they leave in. Any number of features give one.
/// </summary>
public interface ILeavingReminder
{
    /// <summary>
    /// Schedules the reminder, or logs why not. <paramref name="lobby"/> is the last world reply, null before the first;
    /// <paramref name="heartGap"/> is the seconds to the hearts' reminder, 0 without one.
    /// </summary>
    void Remind(User user, Result? lobby, long heartGap);
}
