namespace Pimbel;

/// <summary>Bags of rewards lie on the stages ahead.</summary>
public class ArrivedStage2Event : Event;

/// <summary>One bag.</summary>
public class ArrivedStage2RewardInfo
{
    public int seq { get; set; }

    /// <summary>The content stays hidden until the bag is received.</summary>
    public bool blind { get; set; }

    public int stageNum { get; set; }
    public List<CommonRewardView>? commonRewardViewList { get; set; }
    public bool confirmed { get; set; }
    public List<CommonRewardResult>? receivedRewardResults { get; set; }
}
