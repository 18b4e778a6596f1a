namespace Pimbel;

/// <summary>A buff won with tower levels.</summary>
public class TowerBuff
{
    public TowerBuffType towerBuffType { get; set; }

    /// <summary>Seconds for time, percent for score.</summary>
    public int buffVal { get; set; }

    public int oldValue { get; set; }
}

public enum TowerBuffType
{
    None = 0,
    TIME_PLUS = 1,
    SCORE_PLUS = 2,
}
