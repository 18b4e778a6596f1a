namespace Pimbel.Model;

/// <summary>The coin world.</summary>
public class QuibWorld
{
    public long begin { get; set; }
    public long end { get; set; }
    public int rewardType { get; set; }
    public int minStageNum { get; set; }
    public int remainSeconds { get; set; }
    public bool available { get; set; }
    public List<int>? rewardsCoinPouchList { get; set; }

    /// <summary>The result of each stage, counted from <see cref="minStageNum"/>.</summary>
    public List<int>? clearGrades { get; set; }

    public List<int>? itemPouchRateList { get; set; }
}
