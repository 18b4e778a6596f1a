/*
 * Registers the attendance layers, their greetings and the chain's menu entry, and keeps the
 * session's attendance state up to date. Take copies each world reply into
 * AttendanceBookState.Session, and the greeting conditions read that state to decide whether a
 * book is due. The chain's condition also records in Prefs that the run has been greeted.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the attendance books, and the chain's button in the lobby.</summary>
internal sealed class AttendanceBookFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._2_8, "ChainAttendanceBookLayer", "ChainAttendanceBookFailLayer", "AttendanceBookLayer");
        on.CoverMenu("AttendanceBookLayer");
        on.Greeting(500, "AttendanceBookLayer", _ => AttendanceBookLayer.IsDue(AttendanceBookState.Session));
        // Unlike IsDue above, which only reads, this condition uses up the greeting when it
        // returns true, so evaluating it has a lasting effect.
        on.Greeting(700, "ChainAttendanceBookLayer", _ => TakeChainAttendance());
        on.Reply(ReplyKind.World, Take);
        on.MenuEntry(MenuSlot.BottomGrid, "ChainAttendance", before: "Setting");
    }

    // A reply that leaves a book out keeps what was said of it.
    private static void Take(Result result)
    {
        var books = AttendanceBookState.Session;
        books.continuousAttendanceEvent = result.Events().continuousAttendanceEvent ?? books.continuousAttendanceEvent;
        // The event decides for its whole set: progress and rewards are replaced with it, even by
        // null, so they are not left over from an earlier event. The new player's set below
        // follows the same rule.
        if (result.Events().attendanceNormalEvent != null)
        {
            books.attendanceNormalEvent = result.Events().attendanceNormalEvent;
            books.userAttendanceNormal = result.Events().userAttendanceNormal;
            books.attendanceNormalRewards = result.Events().attendanceNormalRewards;
        }

        if (result.Events().attendanceNewUserEvent != null)
        {
            books.attendanceNewUserEvent = result.Events().attendanceNewUserEvent;
            books.userAttendanceNewUser = result.Events().userAttendanceNewUser;
            books.attendanceNewUserRewards = result.Events().attendanceNewUserRewards;
        }
    }

    private const string ChainAttendanceKey = "ContinuousAttendanceEvent";

    /// <summary>The chain's book greets once for each run of the event.</summary>
    private static bool TakeChainAttendance()
    {
        if (AttendanceBookState.Session.continuousAttendanceEvent is not { IsOK: true } running)
            return false;

        // A run is recognised by the day of the year on which it begins: a begin on 1 February is
        // stored as "32".
        var firstDay = $"{PimbelUtils.JavaTimeStampToDateTime(running.begin).DayOfYear}";
        if (Prefs.GetString(ChainAttendanceKey) == firstDay)
            return false;

        Prefs.SetString(ChainAttendanceKey, firstDay);
        return true;
    }
}
