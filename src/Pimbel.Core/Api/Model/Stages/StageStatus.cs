namespace Pimbel.Model;

/// <summary>How the player and their friends stand on one stage.</summary>
public class StageStatus
{
    public bool active { get; set; }
    public int clearGrade { get; set; }
    public List<Ranking>? friendRankings { get; set; }
}

/// <summary>The reward for reaching a stage.</summary>
public class StageReward
{
    public int stageNum { get; set; }
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
}

public class StageSpecialGift
{
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
    public int stageNum { get; set; }
}

public class StagePassApiResult : ApiResult
{
    public int diceCount { get; set; }
}
