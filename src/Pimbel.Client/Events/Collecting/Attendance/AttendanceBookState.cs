namespace Pimbel;

/// <summary>What the lobby's reply said of the attendance books: the usual one, the new player's and the chain.</summary>
public sealed class AttendanceBookState : FeatureState
{
    public static AttendanceBookState Session => SharedData.instance.StateOf<AttendanceBookState>();

    public AttendanceEvent? attendanceNormalEvent { get; set; }
    public AttendanceEvent? attendanceNewUserEvent { get; set; }
    public UserAttendance? userAttendanceNormal { get; set; }
    public UserAttendance? userAttendanceNewUser { get; set; }
    public List<AttendanceRewardInfo>? attendanceNormalRewards { get; set; }
    public List<AttendanceRewardInfo>? attendanceNewUserRewards { get; set; }
    public Event? continuousAttendanceEvent { get; set; }
}
