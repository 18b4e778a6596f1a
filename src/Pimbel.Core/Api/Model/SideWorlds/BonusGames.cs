namespace Pimbel.Model;

/// <summary>How often the whack-a-mole bonus stage opens.</summary>
public class BonusStageInfo
{
    public int maxBonusStageCount { get; set; } = 2;

    /// <summary>The hearts to spend for one bonus stage.</summary>
    public int requireHeartMileage { get; set; } = 10;
}

public class BonusGameUserData
{
    public int dailyHeartMileage { get; set; }
    public int bonusStageCount { get; set; }
    public int topScore { get; set; }
}

/// <summary>The roulette after a stage.</summary>
public class BonusRouletteEvent
{
    public EventType eventType { get; set; }
    public DateTime begin { get; set; }
    public DateTime end { get; set; }
    public EventReward? reward { get; set; }
    public bool active { get; set; }
    public double probability { get; set; }
}

/// <summary>The boxes of the plain spin and of the spin after an ad.</summary>
public class BonusRouletteReward
{
    public GoodsType randomBoxType { get; set; }
    public GoodsType admobRandomBoxType { get; set; }
}
