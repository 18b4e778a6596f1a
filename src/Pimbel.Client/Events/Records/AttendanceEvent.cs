namespace Pimbel;

public class AttendanceEvent : Event
{
    /// <summary>The number of cells in one row.</summary>
    public int rowCount { get; set; }
}

/// <summary>One day of the attendance book.</summary>
public class AttendanceRewardInfo
{
    public int step { get; set; }
    public int day { get; set; }
    public bool isSpecial { get; set; }
    public bool isTag { get; set; }
    public List<CommonRewardView>? commonRewardViews { get; set; }
    public bool confirmed { get; set; }
    public bool today { get; set; }
}

public class UserAttendance
{
    public int step { get; set; }
    public int day { get; set; }
    public bool allFinished { get; set; }
}
