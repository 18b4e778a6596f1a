namespace Pimbel.Model;

/// <summary>Points from stages earn rewards on a free and a paid track.</summary>
public class SpecialDay2Event : Event
{
    public string? sd2_assetTheme { get; set; }
    public SpecialDay2EventRewardType sd2_rewardType { get; set; }
    public CategoryType sd2_categoryType { get; set; }
    public double sd2_gainProb { get; set; }
    public double sd2_alreadyGainProb { get; set; }
}

/// <summary>The player's points, and the steps already received on each track.</summary>
public class SpecialDay2EventProgress
{
    public int point { get; set; }
    public List<string>? normalReceiveRewardStepData { get; set; }
    public List<string>? battlepassReceiveRewardStepData { get; set; }
}

/// <summary>The reward of each step of the two tracks.</summary>
public class SpecialDay2EventReward
{
    public SortedDictionary<string, CommonRewardView>? normalRewardMap { get; set; }
    public SortedDictionary<string, CommonRewardView>? battlepassRewardMap { get; set; }
}

/// <summary>The points of one play.</summary>
public class SpecialDay2EventResult : SectionedRecord
{
    public int gainVal { get; set; }
}

public enum SpecialDay2EventRewardType
{
    NORMAL = 1,
    BATTLE_PASS = 2,
}
