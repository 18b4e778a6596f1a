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

    /// <summary>
    /// The player is back in the game: takes back what the device still holds of the reminder, where it is no use once the player is back.
    /// A reminder keeps its own id (<see cref="LocalPushManager"/>: one reminder to an id).
    /// </summary>
    void Withdraw()
    {
    }
}
