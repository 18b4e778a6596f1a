namespace Pimbel.Model;

/// <summary>The lobby icons that have something new behind them.</summary>
public class ApiResultNewIcon : ApiResult
{
    public List<NewIconType>? newIcons { get; set; }
}

public enum NewIconType
{
    None = -1,
    EXPLORE = 0,
}
