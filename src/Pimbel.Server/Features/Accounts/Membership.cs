/*
 * Holds the player's identity, withdrawal mark, session hash and login counters, of which
 * CountLogin moves the counters and LastLoginDay together, once a day.
 */
namespace Pimbel.Server;

/// <summary>Who the player is, and how faithfully they come.</summary>
public sealed class Membership : IPlayerSection
{
    public string VelmarId { get; set; } = "";

    public string Nickname { get; set; } = "";

    public string PictureUrl { get; set; } = "";

    public bool IsGuest { get; set; }

    public DateTimeOffset JoinedAt { get; set; }

    public DateTimeOffset? WithdrawnAt { get; set; }

    public string? SessionHash { get; set; }

    public DateOnly? LastLoginDay { get; set; }

    public int LoginDays { get; set; }

    public int LoginDaysInARow { get; set; }

    public int LoginDaysThisMonth { get; set; }

    internal LoggedIn CountLogin(DateOnly today)
    {
        var daysAway = today.DayNumber - (LastLoginDay ?? today).DayNumber;
        // False for a first login, as null compares false, so that one is counted. A last day
        // later than today, after the clock went back, counts nothing.
        if (LastLoginDay >= today)
        {
            return new LoggedIn(IsFirstToday: false, DaysAway: 0);
        }

        // Read before LastLoginDay is overwritten; the year keeps the same month of another year
        // apart.
        var isSameMonth = (LastLoginDay?.Year, LastLoginDay?.Month) == (today.Year, today.Month);
        LoginDays++;
        // After a login on the 4th, one on the 5th extends the run, while one on the 7th (daysAway
        // 3) restarts it at 1.
        LoginDaysInARow = daysAway == 1 ? LoginDaysInARow + 1 : 1;
        LoginDaysThisMonth = isSameMonth ? LoginDaysThisMonth + 1 : 1;
        LastLoginDay = today;
        return new LoggedIn(IsFirstToday: true, daysAway);
    }
}
