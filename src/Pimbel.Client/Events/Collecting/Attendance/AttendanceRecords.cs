namespace Pimbel.Model;

/// <summary>The player's chain of days in a row.</summary>
public sealed class UserContinuousAttendance
{
    public int step { get; set; }
    public int day { get; set; }
    public int lastAttendanceDay { get; set; }
    public bool allFinished { get; set; }

    /// <summary>The chain broke: the streak reached before is not below the current one.</summary>
    public bool IsBroken => !allFinished && lastAttendanceDay >= day;
}

/// <summary>One day of the chain book.</summary>
public sealed class ContinuousAttendanceRewardInfo
{
    public int day { get; set; }
    public List<CommonRewardView>? commonRewardViews { get; set; }
    public bool confirmed { get; set; }
}

public sealed class ContinuousAttendanceApiResult : ApiResult
{
    public Event? continuousAttendanceEvent { get; set; }
    public UserContinuousAttendance? userContinuousAttendanceDay { get; set; }
    public List<ContinuousAttendanceRewardInfo>? continuousAttendanceRewardViews { get; set; }
}

public sealed class ContinuousAttendanceApiRewardResult : ApiResult
{
    public UserContinuousAttendance? userContinuousAttendanceDay { get; set; }
    public Event? continuousAttendanceEvent { get; set; }
    public List<CommonRewardResult>? continuousAttendanceRewardResults { get; set; }
}
